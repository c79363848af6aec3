"""Small sound-synthesis helpers on plain Python lists (standard library only).

Every signal is a list of floats in -1..1 at RATE samples per second, mono.
"""
import math
import random
import struct
import wave

RATE = 44100
TWO_PI = 2.0 * math.pi


def n_samples(seconds):
    return int(round(seconds * RATE))


def silence(seconds):
    return [0.0] * n_samples(seconds)


def db_to_gain(db):
    return 10.0 ** (db / 20.0)


def gain_to_db(g):
    return 20.0 * math.log10(max(g, 1e-12))


# ---------------------------------------------------------------- sources

def white(seconds, rng):
    return [rng.uniform(-1.0, 1.0) for _ in range(n_samples(seconds))]


def tone(freq, seconds, partials=((1.0, 1.0),), phase=0.0):
    """Sum of sine partials: partials = ((ratio, amplitude), ...), freq may be a
    callable t -> Hz for glides."""
    n = n_samples(seconds)
    out = [0.0] * n
    for ratio, amp in partials:
        ph = phase
        for i in range(n):
            f = freq(i / RATE) if callable(freq) else freq
            out[i] += amp * math.sin(ph)
            ph += TWO_PI * f * ratio / RATE
    return out


def bell(freq, seconds, decay, partials=((1.0, 1.0, 1.0),), attack=0.003):
    """Struck tone: partials = ((ratio, amplitude, decay_scale), ...); each partial
    decays exponentially with time constant decay * decay_scale."""
    n = n_samples(seconds)
    out = [0.0] * n
    na = max(1, n_samples(attack))
    for ratio, amp, dscale in partials:
        w = TWO_PI * freq * ratio / RATE
        k = math.exp(-1.0 / (decay * dscale * RATE))
        e = amp
        for i in range(n):
            a = e * (i / na if i < na else 1.0)
            out[i] += a * math.sin(w * i)
            e *= k
    # short release so a note cut before it has died away ends without a click
    nr = min(n // 4, n_samples(0.02))
    for i in range(nr):
        out[n - 1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / nr)
    return out


# ---------------------------------------------------------------- envelopes

def env_exp(seconds, decay, attack=0.002):
    n = n_samples(seconds)
    na = max(1, n_samples(attack))
    k = math.exp(-1.0 / (decay * RATE))
    out = []
    e = 1.0
    for i in range(n):
        out.append(e * (i / na if i < na else 1.0))
        if i >= na:
            e *= k
    return out


def env_points(seconds, points):
    """Piecewise-linear envelope through (time, level) points."""
    n = n_samples(seconds)
    out = [0.0] * n
    pts = sorted(points)
    j = 0
    for i in range(n):
        t = i / RATE
        while j < len(pts) - 2 and t > pts[j + 1][0]:
            j += 1
        (t0, v0), (t1, v1) = pts[j], pts[j + 1]
        if t <= t0:
            out[i] = v0
        elif t >= t1:
            out[i] = v1
        else:
            out[i] = v0 + (v1 - v0) * (t - t0) / (t1 - t0)
    return out


def env_bell_curve(seconds, peak_at=0.4, sharp=2.0):
    """Smooth rise and fall (sin-shaped), peak at fraction peak_at."""
    n = n_samples(seconds)
    out = []
    for i in range(n):
        x = i / max(1, n - 1)
        if x < peak_at:
            y = math.sin(0.5 * math.pi * x / peak_at)
        else:
            y = math.cos(0.5 * math.pi * (x - peak_at) / (1.0 - peak_at))
        out.append(max(0.0, y) ** sharp)
    return out


def mul(a, b):
    return [x * y for x, y in zip(a, b)]


def scale(a, g):
    return [x * g for x in a]


def mix_into(dst, src, at_seconds=0.0, gain=1.0, wrap=False):
    """Add src into dst starting at at_seconds; with wrap the overflow wraps to
    the start (for seamless loops), otherwise dst grows as needed."""
    start = n_samples(at_seconds)
    n = len(dst)
    for i, x in enumerate(src):
        j = start + i
        if wrap:
            dst[j % n] += x * gain
        else:
            if j >= len(dst):
                dst.extend([0.0] * (j - len(dst) + 1))
            dst[j] += x * gain
    return dst


# ---------------------------------------------------------------- filters

class Biquad:
    """RBJ cookbook biquad; set() may be called again to sweep the filter."""

    def __init__(self, kind, freq, q=0.707):
        self.kind = kind
        self.x1 = self.x2 = self.y1 = self.y2 = 0.0
        self.set(freq, q)

    def set(self, freq, q=None):
        if q is not None:
            self.q = q
        freq = min(max(freq, 10.0), RATE * 0.45)
        w0 = TWO_PI * freq / RATE
        cw, sw = math.cos(w0), math.sin(w0)
        alpha = sw / (2.0 * self.q)
        if self.kind == "lp":
            b0, b1, b2 = (1 - cw) / 2, 1 - cw, (1 - cw) / 2
        elif self.kind == "hp":
            b0, b1, b2 = (1 + cw) / 2, -(1 + cw), (1 + cw) / 2
        elif self.kind == "bp":  # constant 0 dB peak gain
            b0, b1, b2 = alpha, 0.0, -alpha
        else:
            raise ValueError(self.kind)
        a0, a1, a2 = 1 + alpha, -2 * cw, 1 - alpha
        self.b0, self.b1, self.b2 = b0 / a0, b1 / a0, b2 / a0
        self.a1, self.a2 = a1 / a0, a2 / a0

    def __call__(self, x):
        y = (self.b0 * x + self.b1 * self.x1 + self.b2 * self.x2
             - self.a1 * self.y1 - self.a2 * self.y2)
        self.x2, self.x1 = self.x1, x
        self.y2, self.y1 = self.y1, y
        return y


def filt(sig, kind, freq, q=0.707, block=32):
    """Filter sig; freq (and q) may be callables t -> value for sweeps."""
    f0 = freq(0.0) if callable(freq) else freq
    q0 = q(0.0) if callable(q) else q
    bq = Biquad(kind, f0, q0)
    out = []
    for i, x in enumerate(sig):
        if (callable(freq) or callable(q)) and i % block == 0:
            t = i / RATE
            bq.set(freq(t) if callable(freq) else freq, q(t) if callable(q) else None)
        out.append(bq(x))
    return out


def filt_loop(sig, kind, freq, q=0.707):
    """Filter a loop as if it were already playing round and round: the filter
    is run over two copies and the second is kept, so there is no start-up
    transient at the loop point."""
    return filt(sig + sig, kind, freq, q)[len(sig):]


def onepole_lp(sig, freq):
    a = math.exp(-TWO_PI * freq / RATE)
    y = 0.0
    out = []
    for x in sig:
        y = (1 - a) * x + a * y
        out.append(y)
    return out


def dc_block(sig, freq=20.0):
    r = math.exp(-TWO_PI * freq / RATE)
    x1 = y1 = 0.0
    out = []
    for x in sig:
        y = x - x1 + r * y1
        x1, y1 = x, y
        out.append(y)
    return out


# ---------------------------------------------------------------- shaping

def fade(sig, fade_in=0.004, fade_out=0.01):
    """Raised-cosine fades so the sound starts and ends at zero (no clicks)."""
    out = list(sig)
    n = len(out)
    ni = min(n // 2, n_samples(fade_in))
    no = min(n // 2, n_samples(fade_out))
    for i in range(ni):
        out[i] *= 0.5 - 0.5 * math.cos(math.pi * i / ni)
    for i in range(no):
        out[n - 1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / no)
    return out


def make_loop(sig, loop_seconds, xfade_seconds):
    """Seamless loop: sig must be at least loop + xfade long. The material just
    past the loop end is cross-faded (equal power, for noise-like sounds) into
    the loop start, so sample N-1 runs on into sample 0 without a seam."""
    n = n_samples(loop_seconds)
    f = n_samples(xfade_seconds)
    assert len(sig) >= n + f, "source too short for the loop"
    out = sig[:n]
    for i in range(f):
        x = i / f
        g_in = math.sin(0.5 * math.pi * x)
        g_out = math.cos(0.5 * math.pi * x)
        out[i] = sig[i] * g_in + sig[n + i] * g_out
    return out


def peak(sig):
    return max(abs(x) for x in sig) if sig else 0.0


def rms(sig):
    return math.sqrt(sum(x * x for x in sig) / max(1, len(sig)))


def short_term_rms(sig, window=0.3):
    """Loudest RMS over any window of the given length (a simple loudness
    measure that treats a short tap and a long hiss fairly)."""
    w = min(len(sig), n_samples(window))
    if w == 0:
        return 0.0
    sq = [x * x for x in sig]
    acc = sum(sq[:w])
    best = acc
    hop = 0
    for i in range(w, len(sq)):
        acc += sq[i] - sq[i - w]
        hop += 1
        if acc > best:
            best = acc
    return math.sqrt(max(best, 0.0) / w)


def normalise(sig, peak_db=-3.0, loud_db=-16.0):
    """Scale so the peak is at most peak_db and the loudest 300 ms window is at
    most loud_db: short taps reach the peak target, long hisses are held to the
    same loudness instead of sounding louder."""
    p = peak(sig)
    if p == 0.0:
        return list(sig)
    g = db_to_gain(peak_db) / p
    st = short_term_rms(sig)
    if st > 0.0:
        g = min(g, db_to_gain(loud_db) / st)
    return scale(sig, g)


# ---------------------------------------------------------------- files

def write_wav(path, sig, channels=1):
    """16-bit PCM WAV at RATE; sig is mono, or interleaved when channels == 2."""
    frames = bytearray()
    for x in sig:
        v = int(round(max(-1.0, min(1.0, x)) * 32767.0))
        frames += struct.pack("<h", v)
    with wave.open(path, "wb") as w:
        w.setnchannels(channels)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(bytes(frames))


def read_wav(path):
    """Read a 16-bit PCM WAV; returns (rate, channels, samples) with samples
    interleaved floats."""
    with wave.open(path, "rb") as w:
        assert w.getsampwidth() == 2, path + ": expected 16-bit PCM"
        rate, ch, n = w.getframerate(), w.getnchannels(), w.getnframes()
        data = w.readframes(n)
    vals = struct.unpack("<%dh" % (len(data) // 2), data)
    return rate, ch, [v / 32768.0 for v in vals]


def rng_for(name):
    """A fixed random generator per sound, so every rebuild gives the same file."""
    return random.Random("petal-salon:" + name)
