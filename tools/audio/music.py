"""Background music and the level-up fanfare.

The pieces are written here as notes, saved as standard MIDI files by a tiny
writer, and rendered by fluidsynth with the General MIDI soundfont.

Seamless loops: each tune is rendered once with several seconds of silence
after it, cut to exactly L samples (a whole number of bars), and the tail past L
(the last notes' release and the reverb) is added back onto the start. Mixing
is linear, so this is exactly what the start of the tune sounds like when it
follows its own end: the last sample runs straight on into the first, and the
loop has no seam and no dip.
"""
import os
import shutil
import struct
import subprocess
import tempfile

from dsp import RATE, fade, normalise, read_wav, write_wav

SOUNDFONT_CANDIDATES = ("/usr/share/sounds/sf2/FluidR3_GM.sf2",
                        "/usr/share/sounds/sf2/default-GM.sf2")

# General MIDI programs (0-based)
CELESTA, GLOCKENSPIEL, VIBRAPHONE, MARIMBA = 8, 9, 11, 12
ACOUSTIC_BASS, PIZZICATO, HARP, STRINGS, FRENCH_HORN, WARM_PAD = 32, 45, 46, 48, 60, 89
DRUMS = 9          # MIDI channel 10
MARACAS = 70       # GM percussion key

NOTE_BASE = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def n(name):
    """'C5' -> 72, 'Bb4' -> 70, 'F#3' -> 54."""
    pc = NOTE_BASE[name[0]]
    rest = name[1:]
    while rest and rest[0] in "#b":
        pc += 1 if rest[0] == "#" else -1
        rest = rest[1:]
    return 12 * (int(rest) + 1) + pc


# ---------------------------------------------------------------- MIDI writer

def vlq(value):
    """MIDI variable-length quantity."""
    out = [value & 0x7F]
    value >>= 7
    while value:
        out.append(0x80 | (value & 0x7F))
        value >>= 7
    return bytes(reversed(out))


class Midi:
    """Format-0 standard MIDI file built from beat-timed events."""

    def __init__(self, bpm, tpq=480):
        self.bpm, self.tpq = bpm, tpq
        self.events = []  # (tick, order, bytes): note-offs sort before note-ons

    def tick(self, beats):
        return int(round(beats * self.tpq))

    def instrument(self, ch, program, volume=100, pan=64, reverb=60, chorus=0):
        for ctl, val in ((7, volume), (10, pan), (91, reverb), (93, chorus)):
            self.events.append((0, 0, bytes([0xB0 | ch, ctl, val])))
        if ch != DRUMS:
            self.events.append((0, 1, bytes([0xC0 | ch, program])))

    def note(self, ch, beat, beats, pitch, vel):
        on, off = self.tick(beat), self.tick(beat + beats)
        vel = max(1, min(127, int(round(vel))))
        self.events.append((on, 3, bytes([0x90 | ch, pitch, vel])))
        self.events.append((max(on + 1, off), 2, bytes([0x80 | ch, pitch, 0])))

    def save(self, path, end_beats=None):
        track = bytearray()
        tempo = int(round(60_000_000 / self.bpm))
        track += vlq(0) + b"\xFF\x51\x03" + tempo.to_bytes(3, "big")
        track += vlq(0) + b"\xFF\x58\x04\x04\x02\x18\x08"  # 4/4
        last = 0
        for t, _, data in sorted(self.events, key=lambda e: (e[0], e[1])):
            track += vlq(t - last) + data
            last = t
        end = max(last, self.tick(end_beats)) if end_beats is not None else last
        track += vlq(end - last) + b"\xFF\x2F\x00"  # end of track (after the tail)
        with open(path, "wb") as f:
            f.write(b"MThd" + struct.pack(">IHHH", 6, 0, 1, self.tpq))
            f.write(b"MTrk" + struct.pack(">I", len(track)) + bytes(track))


# ---------------------------------------------------------------- writing helpers

def parse_line(text):
    """'E5:.5 G5:1 r:1' -> [(72, .5), (79, 1.0), (None, 1.0)]."""
    out = []
    for tok in text.split():
        name, dur = tok.split(":")
        out.append((None if name == "r" else n(name), float(dur)))
    return out


def play_line(midi, ch, start, line, vel, accent=8, octave=0, legato=0.95):
    """Melody from parse_line(); notes on the beat get a small accent."""
    t = start
    for pitch, dur in line:
        if pitch is not None:
            on_beat = abs(t - round(t)) < 1e-6
            midi.note(ch, t, dur * legato, pitch + 12 * octave, vel + (accent if on_beat else 0))
        t += dur
    return t


def bars_of(chords):
    """[('C', 4), ('F', 2), ('G', 2)] -> [(start_beat, beats, name), ...]."""
    out, t = [], 0.0
    for name, beats in chords:
        out.append((t, beats, name))
        t += beats
    return out


# ---------------------------------------------------------------- menu: playful, bouncy

MENU_BPM = 100
MENU_CHORDS = {  # name: (bass, chord tones for pad and marimba)
    "C": (n("C3"), (n("E4"), n("G4"), n("C5"))),
    "Am": (n("A2"), (n("E4"), n("A4"), n("C5"))),
    "F": (n("F2"), (n("F4"), n("A4"), n("C5"))),
    "G": (n("G2"), (n("D4"), n("G4"), n("B4"))),
    "Em": (n("E3"), (n("E4"), n("G4"), n("B4"))),
}
MENU_PROGRESSION = [
    # A
    ("C", 4), ("Am", 4), ("F", 4), ("G", 4),
    ("C", 4), ("Am", 4), ("F", 2), ("G", 2), ("C", 4),
    # B
    ("F", 4), ("G", 4), ("Em", 4), ("Am", 4),
    ("F", 4), ("G", 4), ("F", 4), ("G", 4),
    # A again, ending on G to lead back to the top
    ("C", 4), ("Am", 4), ("F", 4), ("G", 4),
]
MENU_MELODY = " ".join([
    # A
    "G4:.5 C5:.5 E5:.5 G5:.5 E5:1 C5:1",
    "A4:.5 C5:.5 E5:.5 A5:.5 G5:1 E5:1",
    "F5:.5 E5:.5 D5:.5 C5:.5 A4:1 C5:1",
    "D5:1.5 E5:.5 D5:1 r:1",
    "G4:.5 C5:.5 E5:.5 G5:.5 E5:1 C5:1",
    "A4:.5 C5:.5 E5:.5 A5:.5 G5:1 E5:1",
    "F5:.5 A5:.5 G5:.5 F5:.5 E5:.5 D5:.5 B4:1",
    "C5:2 r:2",
    # B
    "A5:1.5 G5:.5 F5:1 A5:1",
    "G5:1.5 F5:.5 E5:1 D5:1",
    "E5:1.5 D5:.5 B4:1 G4:1",
    "C5:1 E5:1 A5:2",
    "A5:.5 G5:.5 F5:.5 A5:.5 C6:1 A5:1",
    "B5:.5 A5:.5 G5:.5 B5:.5 D6:1 B5:1",
    "C6:1 A5:1 F5:1 A5:1",
    "G5:2 D5:1 r:1",
    # A again
    "G4:.5 C5:.5 E5:.5 G5:.5 E5:1 C5:1",
    "A4:.5 C5:.5 E5:.5 A5:.5 G5:1 E5:1",
    "F5:.5 E5:.5 D5:.5 C5:.5 A4:1 C5:1",
    "D5:.5 E5:.5 F5:.5 G5:.5 B4:1 r:1",
])


def check_lengths(melody, progression):
    mel = sum(d for _, d in melody)
    har = sum(b for _, b in progression)
    assert mel == har and har % 4 == 0, "melody %s beats, chords %s beats" % (mel, har)


def write_menu(midi, start):
    """One pass of the menu tune starting at beat `start`; returns its length."""
    mel = parse_line(MENU_MELODY)
    check_lengths(mel, MENU_PROGRESSION)
    end = play_line(midi, 0, start, mel, 84, legato=0.9)                 # celesta
    play_line(midi, 1, start, mel, 50, accent=4, octave=-1, legato=0.8)  # marimba below
    for t, beats, name in bars_of(MENU_PROGRESSION):
        bass, tones = MENU_CHORDS[name]
        s = start + t
        # pizzicato "oom" on 1 (and 3), marimba "pah" chords on the off beats
        midi.note(3, s, 0.6, bass, 88)
        if beats >= 4:
            midi.note(3, s + 2, 0.6, bass + 7, 74)
        for b in range(int(beats)):
            if b % 2 == 1:
                for p in tones:
                    midi.note(2, s + b, 0.4, p, 44)
        for p in tones:
            midi.note(4, s, beats, p - 12, 34)                            # soft pad
    # gentle maracas on the eighths, lighter off the beat
    for k in range(int((end - start) * 2)):
        midi.note(DRUMS, start + k * 0.5, 0.25, MARACAS, 34 if k % 2 == 0 else 22)
    return end - start


def menu_midi():
    midi = Midi(MENU_BPM)
    midi.instrument(0, CELESTA, volume=105, pan=58, reverb=70)
    midi.instrument(1, MARIMBA, volume=82, pan=72, reverb=55)
    midi.instrument(2, MARIMBA, volume=78, pan=44, reverb=50)
    midi.instrument(3, PIZZICATO, volume=100, pan=64, reverb=45)
    midi.instrument(4, WARM_PAD, volume=70, pan=64, reverb=80)
    midi.instrument(DRUMS, 0, volume=70, pan=84, reverb=40)
    return midi, write_menu(midi, 0.0)


# ---------------------------------------------------------------- salon: calm, spa-like

SALON_BPM = 90
SALON_CHORDS = {  # name: (bass, chord tones)
    "Fmaj7": (n("F2"), (n("A4"), n("C5"), n("E5"))),
    "Dm7": (n("D2"), (n("A4"), n("C5"), n("F5"))),
    "Bbmaj7": (n("Bb2"), (n("A4"), n("D5"), n("F5"))),
    "C": (n("C3"), (n("G4"), n("C5"), n("E5"))),
    "Csus4": (n("C3"), (n("G4"), n("C5"), n("F5"))),
    "Gm7": (n("G2"), (n("Bb4"), n("D5"), n("F5"))),
    "Am7": (n("A2"), (n("G4"), n("C5"), n("E5"))),
}
SALON_PROGRESSION = [
    ("Fmaj7", 4), ("Dm7", 4), ("Bbmaj7", 4), ("C", 4),
    ("Fmaj7", 4), ("Dm7", 4), ("Bbmaj7", 4), ("C", 4),
    ("Gm7", 4), ("Am7", 4), ("Bbmaj7", 4), ("C", 4),
    ("Gm7", 4), ("Am7", 4), ("Bbmaj7", 4), ("C", 4),
    ("Bbmaj7", 4), ("C", 4), ("Bbmaj7", 4), ("Csus4", 2), ("C", 2),
]
SALON_MELODY = " ".join([
    "A4:2 C5:1 E5:1", "F5:3 E5:1", "D5:2 F5:1 A5:1", "G5:3 r:1",
    "A5:2 G5:1 F5:1", "E5:2 D5:1 C5:1", "D5:2 C5:1 Bb4:1", "C5:4",
    "Bb4:1 D5:1 F5:2", "E5:1 C5:1 A4:2", "D5:1 F5:1 A5:1.5 G5:.5", "G5:2 E5:2",
    "F5:1 D5:1 Bb4:2", "C5:1 E5:1 G5:2", "F5:2 D5:1 F5:1", "E5:2 G5:2",
    "A5:2 F5:2", "G5:2 E5:2", "D5:2 F5:1 D5:1", "C5:4",
])
# harp arpeggio: indexes into the chord spread over two octaves, one per eighth
HARP_PATTERN = (0, 1, 2, 3, 4, 3, 2, 1)


def write_salon(midi, start):
    mel = parse_line(SALON_MELODY)
    check_lengths(mel, SALON_PROGRESSION)
    end = play_line(midi, 0, start, mel, 70, accent=6, legato=1.0)      # vibraphone
    bar_index = 0
    for t, beats, name in bars_of(SALON_PROGRESSION):
        bass, tones = SALON_CHORDS[name]
        s = start + t
        spread = [bass + 12, tones[0] - 12, tones[1] - 12, tones[2] - 12, tones[0], tones[1]]
        spread = sorted(spread)
        for k in range(int(beats * 2)):
            p = spread[HARP_PATTERN[k % len(HARP_PATTERN)]]
            midi.note(2, s + 0.5 * k, 1.0, p, 46 if k % 4 == 0 else 38)
        midi.note(3, s, min(beats, 2.0) * 0.95, bass, 62)                  # soft bass
        if beats >= 4:
            midi.note(3, s + 2, 1.9, bass + 7, 52)
        for p in tones:
            midi.note(4, s, beats, p - 12, 40)                            # warm pad
        # a little celesta sparkle at the end of each four-bar phrase
        if beats >= 4 and bar_index % 4 == 3:
            for k, p in enumerate((tones[0] + 12, tones[1] + 12, tones[2] + 12)):
                midi.note(1, s + 2.5 + 0.5 * k, 1.0, p, 40)
        bar_index += 1
    return end - start


def salon_midi():
    midi = Midi(SALON_BPM)
    midi.instrument(0, VIBRAPHONE, volume=100, pan=60, reverb=85)
    midi.instrument(1, CELESTA, volume=80, pan=80, reverb=90)
    midi.instrument(2, HARP, volume=85, pan=46, reverb=80)
    midi.instrument(3, ACOUSTIC_BASS, volume=90, pan=64, reverb=40)
    midi.instrument(4, WARM_PAD, volume=78, pan=64, reverb=90)
    return midi, write_salon(midi, 0.0)


# ---------------------------------------------------------------- level-up fanfare

def win_midi():
    """'Ta-da-da-daaa' on celesta and glockenspiel over a harp glissando, then a
    soft C major chord on vibraphone, horn and strings that rings out."""
    midi = Midi(120)
    midi.instrument(0, CELESTA, volume=110, pan=58, reverb=70)
    midi.instrument(1, GLOCKENSPIEL, volume=70, pan=72, reverb=70)
    midi.instrument(2, HARP, volume=90, pan=46, reverb=70)
    midi.instrument(3, VIBRAPHONE, volume=95, pan=64, reverb=80)
    midi.instrument(4, FRENCH_HORN, volume=70, pan=60, reverb=80)
    midi.instrument(5, STRINGS, volume=75, pan=68, reverb=85)
    motif = [("G5", 0.0, 0.3), ("G5", 0.333, 0.3), ("G5", 0.667, 0.3), ("C6", 1.0, 2.5)]
    for name, t, d in motif:
        midi.note(0, t, d, n(name), 92 if d > 1 else 80)
        midi.note(1, t, d, n(name), 50 if d > 1 else 42)
    scale_up = [n(x) for x in "C4 D4 E4 F4 G4 A4 B4 C5 D5 E5 F5 G5 A5 B5 C6".split()]
    for k, p in enumerate(scale_up):
        midi.note(2, k / len(scale_up), 1.2, p, 40 + 2 * k)
    for p in (n("C4"), n("E4"), n("G4"), n("C5"), n("E5")):
        midi.note(3, 1.0, 4.0, p, 62)
    for p in (n("C3"), n("G3"), n("E4")):
        midi.note(4, 1.0, 3.5, p, 48)
    for p in (n("C3"), n("G3"), n("C4"), n("E4"), n("G4")):
        midi.note(5, 1.0, 4.0, p, 52)
    return midi


# ---------------------------------------------------------------- rendering

def soundfont():
    for sf in SOUNDFONT_CANDIDATES:
        if os.path.exists(sf):
            return sf
    raise SystemExit("no General MIDI soundfont found (install fluid-soundfont-gm)")


def render(mid_path, wav_path):
    """fluidsynth to a 32-bit float WAV (no clipping inside the synth)."""
    subprocess.run(["fluidsynth", "-ni", "-q", "-r", str(RATE), "-g", "0.5",
                    "-o", "synth.reverb.active=1", "-o", "synth.chorus.active=0",
                    "-o", "synth.reverb.room-size=0.6", "-o", "synth.reverb.level=0.7",
                    "-o", "synth.polyphony=256",
                    "-T", "wav", "-O", "float", "-F", wav_path, soundfont(), mid_path],
                   check=True, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)


TAIL_SECONDS = 6


def cut(src, dst, start_samples, length_samples, headroom_db=-1.0):
    """Exact sample-accurate cut to 16-bit, peak-normalised with some headroom
    (the final level is set afterwards). -D: no random dither, so rebuilds
    are bit-identical."""
    subprocess.run(["sox", "-D", src, "-b", "16", "-e", "signed-integer", dst,
                    "trim", "%ds" % start_samples, "%ds" % length_samples,
                    "gain", "-n", "%.1f" % headroom_db],
                   check=True, stderr=subprocess.PIPE)


def fold_tail(s, loop_frames, ch=2):
    """Cut interleaved audio to loop_frames and add everything after that point
    back onto the start, wrapping round as often as needed."""
    n = loop_frames * ch
    out = s[:n]
    for j in range(n, len(s)):
        out[(j - n) % n] += s[j]
    return out


def finish(path, out_path, loop_frames, loud_db):
    """loop_frames: fold the tail into a loop of that length; None: one-shot
    with a fade-out."""
    rate, ch, s = read_wav(path)
    assert rate == RATE and ch == 2
    if loop_frames:
        s = fold_tail(s, loop_frames, ch)
    else:
        left, right = fade(s[0::2], 0.002, 0.8), fade(s[1::2], 0.002, 0.8)
        s = [v for pair in zip(left, right) for v in pair]
    s = normalise(s, -3.0, loud_db)
    write_wav(out_path, s, channels=2)
    return len(s) // 2


def build(out_dir, only=None):
    if not shutil.which("fluidsynth"):
        raise SystemExit("missing fluidsynth (see tools/audio/README.md)")
    tmp = tempfile.mkdtemp(prefix="petal-music-")
    try:
        for name, make, bpm in (("music-menu", menu_midi, MENU_BPM),
                                ("music-salon", salon_midi, SALON_BPM)):
            if only and name not in only:
                continue
            midi, beats = make()
            here = os.path.dirname(os.path.abspath(__file__))
            mid = os.path.join(here, "midi", name + ".mid")
            raw, cutf = (os.path.join(tmp, name + x) for x in ("-raw.wav", "-cut.wav"))
            os.makedirs(os.path.dirname(mid), exist_ok=True)
            tail_beats = TAIL_SECONDS * bpm / 60.0
            midi.save(mid, end_beats=beats + tail_beats)
            render(mid, raw)
            loop_exact = beats * 60.0 / bpm * RATE
            loop_samples = int(round(loop_exact))
            assert abs(loop_exact - loop_samples) < 1e-6, "loop is not a whole sample count"
            cut(raw, cutf, 0, loop_samples + TAIL_SECONDS * RATE, headroom_db=-6.0)
            frames = finish(cutf, os.path.join(out_dir, name + ".wav"), loop_samples, -16.0)
            print("  music  %-12s %.2f s  (%d bars at %d bpm, loop)" % (name, frames / RATE, beats / 4, bpm))
        if not only or "music-win" in only:
            mid, raw, cutf = (os.path.join(tmp, "win" + x) for x in (".mid", "-raw.wav", "-cut.wav"))
            win_midi().save(mid)
            render(mid, raw)
            cut(raw, cutf, 0, 3 * RATE)
            frames = finish(cutf, os.path.join(out_dir, "music-win.wav"), None, -15.0)
            print("  music  %-12s %.2f s  (fanfare)" % ("music-win", frames / RATE))
    finally:
        shutil.rmtree(tmp, ignore_errors=True)
