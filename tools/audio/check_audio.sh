#!/usr/bin/env bash
# Prints format, length, peak and RMS of every WAV in content/audio, and with
# --png DIR also writes a spectrogram per file (and one of each loop played
# twice, to show the seam) for looking at.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
audio="${AUDIO_DIR:-$here/../../content/audio}"
png=""
if [[ "${1:-}" == "--png" ]]; then png="${2:?--png needs a directory}"; mkdir -p "$png"; fi

printf "%-22s %4s %3s %6s %8s %8s %8s\n" file rate ch bits seconds "peak dB" "RMS dB"
for f in "$audio"/*.wav; do
  name="$(basename "$f" .wav)"
  rate=$(soxi -r "$f"); ch=$(soxi -c "$f"); bits=$(soxi -b "$f"); dur=$(soxi -D "$f")
  stats=$(sox "$f" -n stats 2>&1)
  pk=$(awk '/^Pk lev dB/ {print $4}' <<<"$stats")
  rms=$(awk '/^RMS lev dB/ {print $4}' <<<"$stats")
  printf "%-22s %4s %3s %6s %8.3f %8s %8s\n" "$name" "$rate" "$ch" "$bits" "$dur" "$pk" "$rms"
  if [[ -n "$png" ]]; then
    sox "$f" -n remix - spectrogram -x 800 -y 257 -t "$name" -o "$png/$name.png"
    case "$name" in
      rub|shower|dryer|music-menu|music-salon)
        sox "$f" "$f" -n remix - spectrogram -x 1200 -y 257 -t "$name twice" -o "$png/$name-twice.png" ;;
    esac
  fi
done
python3 "$here/loopcheck.py" "$audio"
