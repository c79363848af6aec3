#!/usr/bin/env bash
# Remakes every sound of the game into content/audio, then prints a check table.
#   bash tools/audio/make_audio.sh            everything
#   bash tools/audio/make_audio.sh rub yay    only these sounds
# Needs (Debian): festival festvox-us-slt-hts sox fluidsynth fluid-soundfont-gm
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
missing=()
for tool in python3 text2wave sox soxi fluidsynth; do
  command -v "$tool" >/dev/null || missing+=("$tool")
done
[[ -d /usr/share/festival/voices/us/cmu_us_slt_arctic_hts ]] || missing+=("festvox-us-slt-hts")
ls /usr/share/sounds/sf2/FluidR3_GM.sf2 >/dev/null 2>&1 || missing+=("fluid-soundfont-gm")
if (( ${#missing[@]} )); then
  echo "missing: ${missing[*]}" >&2
  echo "install: apt-get update && apt-get install -y --no-install-recommends festival festvox-us-slt-hts sox fluidsynth fluid-soundfont-gm" >&2
  exit 1
fi
python3 "$here/make_audio.py" "$here/../../content/audio" "$@"
bash "$here/check_audio.sh"
