"""Spoken reactions, greetings and the kids' cheer.

Speech comes from festival with the US English 'slt' HTS voice; sox raises the
pitch a few semitones (which also lifts the formants, so the voice sounds
younger), speeds it a touch, trims the silence and converts to 44.1 kHz mono.
Loudness and fades are then set here, the same way as for the effects.
"""
import os
import shutil
import subprocess
import tempfile

from dsp import (RATE, bell, env_exp, fade, filt, mix_into, mul, n_samples,
                 normalise, read_wav, rng_for, silence, white, write_wav)

# file name -> exact words
REACTIONS = {
    "wow": "Wow!",
    "so-pretty": "So pretty!",
    "yay": "Yay!",
    "i-love-it": "I love it!",
    "beautiful": "Beautiful!",
    "amazing": "Amazing!",
}
GREETINGS = {
    "hello-pick-a-girl": "Hello! Who wants a makeover?",
    "pick-a-level": "Let's pick a treat!",
    "welcome": "Welcome to Petal Salon!",
}

VOICE = "(voice_cmu_us_slt_arctic_hts)"
PITCH_CENTS = 300      # "a little" higher: three semitones
REACTION_TEMPO = 1.0
GREETING_TEMPO = 1.1   # greetings are longer sentences; a brisker pace keeps them short


SENTENCE_GAP = 0.12    # festival pauses long between sentences; a short gap keeps the line lively


def sentences(text):
    """Split "Hello! Who wants a makeover?" into its sentences, keeping the marks."""
    out, cur = [], ""
    for ch in text:
        cur += ch
        if ch in "!?.":
            out.append(cur.strip())
            cur = ""
    if cur.strip():
        out.append(cur.strip())
    return out


def run(cmd, **kw):
    subprocess.run(cmd, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, **kw)


def say(text, path):
    """festival text2wave with the slt voice -> WAV at the voice's own rate."""
    run(["text2wave", "-eval", VOICE, "-o", path], input=text.encode("utf-8"))


def sox_voice(src, dst, cents, tempo):
    """Pitch up, tempo, 44.1 kHz mono, and trim leading and trailing silence.
    -D turns sox's random dither off, so every rebuild is bit-identical."""
    run(["sox", "-D", src, "-r", str(RATE), "-c", "1", "-b", "16", dst,
         "pitch", str(cents), "tempo", "-s", "%.3f" % tempo,
         "highpass", "70",
         "silence", "1", "0.01", "0.5%", "reverse",
         "silence", "1", "0.01", "0.5%", "reverse"])


def load_mono(path):
    rate, ch, s = read_wav(path)
    assert rate == RATE and ch == 1, path
    return s


def finish(sig):
    return normalise(fade(sig, 0.006, 0.04), -3.0, -15.0)


def clap(rng):
    """A soft hand clap: a short band-passed noise burst with a tiny double hit."""
    d = 0.06
    burst = filt(filt(white(d, rng), "bp", rng.uniform(1000.0, 1600.0), q=1.2), "lp", 5000.0)
    env = env_exp(d, 0.011, attack=0.0008)
    second = [0.0] * n_samples(0.006) + env[: len(env) - n_samples(0.006)]
    return mul(burst, [a + 0.5 * b for a, b in zip(env, second)])


def cheer(tmp):
    """Kids' 'yaaay' crowd: several copies of "Yay!" at different pitches and
    lengths, a little apart in time, over scattered soft claps, with a touch of
    room reverb so it sounds like a group."""
    rng = rng_for("cheer")
    raw = os.path.join(tmp, "cheer-raw.wav")
    say("Yaaay!", raw)
    # (pitch cents, tempo, start s, gain): slower tempo stretches the "aaay"
    kids = [(450, 0.72, 0.00, 1.0), (700, 0.80, 0.06, 0.8), (250, 0.70, 0.11, 0.75),
            (900, 0.86, 0.16, 0.6), (550, 0.76, 0.22, 0.65), (800, 0.70, 0.03, 0.5)]
    mix = silence(1.9)
    for k, (cents, tempo, at, gain) in enumerate(kids):
        out = os.path.join(tmp, "cheer-%d.wav" % k)
        sox_voice(raw, out, cents, tempo)
        mix_into(mix, fade(load_mono(out), 0.01, 0.08), at, gain)
    # several children clapping, each at their own pace, from just after the
    # first "yay" until the cheer fades
    for _ in range(5):
        t = rng.uniform(0.1, 0.25)
        period = rng.uniform(0.16, 0.24)
        while t < 1.6:
            mix_into(mix, clap(rng), t + rng.uniform(-0.01, 0.01), rng.uniform(0.2, 0.35))
            t += period
    mix = mix[: n_samples(1.9)]
    dry = os.path.join(tmp, "cheer-dry.wav")
    wet = os.path.join(tmp, "cheer-wet.wav")
    write_wav(dry, normalise(mix, -6.0, 0.0))
    run(["sox", "-D", dry, wet, "reverb", "35", "50", "60", "100", "10", "trim", "0", "1.9"])
    sig = load_mono(wet)
    return normalise(fade(sig, 0.005, 0.35), -3.0, -15.0)


def build(out_dir, only=None):
    for tool in ("text2wave", "sox"):
        if not shutil.which(tool):
            raise SystemExit("missing %s (see tools/audio/README.md)" % tool)
    tmp = tempfile.mkdtemp(prefix="petal-voices-")
    try:
        for table, tempo in ((REACTIONS, REACTION_TEMPO), (GREETINGS, GREETING_TEMPO)):
            for name, text in table.items():
                if only and name not in only:
                    continue
                sig = []
                for k, sentence in enumerate(sentences(text)):
                    raw = os.path.join(tmp, "%s-%d-raw.wav" % (name, k))
                    pitched = os.path.join(tmp, "%s-%d.wav" % (name, k))
                    say(sentence, raw)
                    sox_voice(raw, pitched, PITCH_CENTS, tempo)
                    if sig:
                        sig += silence(SENTENCE_GAP)
                    sig += fade(load_mono(pitched), 0.004, 0.02)
                sig = finish(sig)
                write_wav(os.path.join(out_dir, name + ".wav"), sig)
                print("  voice  %-18s %.2f s  \"%s\"" % (name, len(sig) / RATE, text))
        if not only or "cheer" in only:
            sig = cheer(tmp)
            write_wav(os.path.join(out_dir, "cheer.wav"), sig)
            print("  voice  %-18s %.2f s  (crowd of \"Yay!\" with claps)" % ("cheer", len(sig) / RATE))
    finally:
        shutil.rmtree(tmp, ignore_errors=True)
