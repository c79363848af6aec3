"""Synthesised sound effects for Petal Salon (standard library only).

Each function returns a mono signal; build() normalises, fades and writes them.
All randomness is seeded per sound, so a rebuild gives identical files.
Sounds are kept soft: low-passed noise, rounded attacks, no harsh highs.
"""
import math
import os

from dsp import (RATE, bell, env_bell_curve, env_exp, env_points, fade, filt,
                 make_loop, mix_into, mul, n_samples, normalise, onepole_lp,
                 dc_block, filt_loop, rng_for, scale, silence, tone, white, write_wav)

# Gentle glockenspiel-like struck tone: (ratio, amplitude, decay scale).
CHIME = ((1.0, 1.0, 1.0), (2.0, 0.22, 0.5), (3.0, 0.07, 0.3), (4.17, 0.04, 0.2))


def midi_hz(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


# ---------------------------------------------------------------- taps

def touch():
    """Soft pop/tap: a quick downward pitch drop with a rounded body."""
    rng = rng_for("touch")
    d = 0.16
    body = tone(lambda t: 330.0 + 560.0 * math.exp(-t / 0.010), d, ((1, 1.0), (2, 0.12)))
    s = mul(body, env_exp(d, 0.032, attack=0.0015))
    tick = mul(filt(white(d, rng), "lp", 2200), env_exp(d, 0.004, attack=0.0005))
    return [a + 0.18 * b for a, b in zip(s, tick)]


def click():
    """UI button: a small rounded wooden tick, shorter and higher than touch."""
    d = 0.10
    s = bell(1150.0, d, 0.016, ((1.0, 1.0, 1.0), (2.71, 0.25, 0.5)), attack=0.001)
    low = mul(tone(520.0, d), env_exp(d, 0.012, attack=0.001))
    return [a + 0.6 * b for a, b in zip(s, low)]


def pop():
    """Bubble pop: a short rising sine blip."""
    d = 0.18
    s = tone(lambda t: 320.0 + 900.0 * (1.0 - math.exp(-t / 0.025)), d, ((1, 1.0), (2, 0.08)))
    return mul(s, env_exp(d, 0.035, attack=0.002))


def drop():
    """Liquid blip: the rising 'bloop' of a drop, then a tiny splash echo."""
    d = 0.34
    main = tone(lambda t: 420.0 * (1.0 + 2.6 * (1.0 - math.exp(-t / 0.03))), d)
    s = mul(main, env_exp(d, 0.05, attack=0.003))
    small = mul(tone(lambda t: 900.0 * (1.0 + 1.0 * (1.0 - math.exp(-t / 0.02))), 0.12),
                env_exp(0.12, 0.025, attack=0.002))
    mix_into(s, small, 0.13, 0.35)
    return s[:n_samples(d)]


# ---------------------------------------------------------------- loops

def rub():
    """Soft sponge squish, 1 s loop: two squishes a second (periodic in the loop),
    band-passed noise whose centre swings up and down, plus wet bubble ticks."""
    rng = rng_for("rub")
    loop, xf = 1.0, 0.15
    period = 0.5
    d = loop + xf
    squish = lambda t: 0.5 - 0.5 * math.cos(2 * math.pi * t / period)
    noise = white(d, rng)
    band = filt(noise, "bp", lambda t: 600.0 + 900.0 * squish(t), q=2.2)
    body = filt(filt(noise, "lp", 320.0), "lp", 320.0)
    env = [0.25 + 0.75 * squish(i / RATE) ** 1.5 for i in range(len(noise))]
    s = [(1.6 * a + 2.5 * b) * e for a, b, e in zip(band, body, env)]
    s = make_loop(s, loop, xf)
    for _ in range(26):
        f = rng.uniform(1300.0, 2600.0)
        blip = mul(tone(lambda t, f=f: f * (1.0 + 0.6 * t / 0.015), 0.015),
                   env_exp(0.015, 0.004, attack=0.001))
        mix_into(s, blip, rng.uniform(0.0, loop), rng.uniform(0.03, 0.09), wrap=True)
    return filt_loop(s, "lp", 3200.0)


def shower():
    """Gentle water spray, 2 s seamless loop: soft band-limited hiss plus many
    tiny droplet plinks wrapped around the loop."""
    rng = rng_for("shower")
    loop, xf = 2.0, 0.25
    d = loop + xf
    s = filt(filt(white(d, rng), "hp", 1000.0), "lp", 6500.0)
    s = filt(s, "lp", 7500.0)
    s = make_loop(s, loop, xf)
    # slow, loop-periodic swell so the spray feels alive (period 1 s)
    s = [x * (0.9 + 0.1 * math.sin(2 * math.pi * i / RATE)) for i, x in enumerate(s)]
    for _ in range(240):
        f = rng.uniform(2200.0, 5200.0)
        drop_ = bell(f, 0.03, 0.005, ((1.0, 1.0, 1.0),), attack=0.0008)
        mix_into(s, drop_, rng.uniform(0.0, loop), rng.uniform(0.05, 0.22), wrap=True)
    return s


def dryer():
    """Soft fan whoosh, 2 s seamless loop: warm low noise, a faint motor hum
    with a whole number of cycles in the loop, and a gentle blade flutter."""
    rng = rng_for("dryer")
    loop, xf = 2.0, 0.3
    d = loop + xf
    noise = white(d, rng)
    warm = onepole_lp(onepole_lp(noise, 700.0), 700.0)
    air = filt(noise, "bp", 900.0, q=0.6)
    s = [6.0 * a + 0.5 * b for a, b in zip(warm, air)]
    s = filt(s, "lp", 1800.0)
    s = make_loop(dc_block(s), loop, xf)
    out = []
    for i, x in enumerate(s):
        t = i / RATE
        flutter = 1.0 + 0.06 * math.sin(2 * math.pi * 25.0 * t)  # 50 cycles per loop
        hum = 0.03 * math.sin(2 * math.pi * 120.0 * t) + 0.012 * math.sin(2 * math.pi * 240.0 * t)
        out.append(x * flutter + hum)
    return out


# ---------------------------------------------------------------- hiss and air

def steamer():
    """Soft steam puff then a mellow hiss that dies away (about 2 s)."""
    rng = rng_for("steamer")
    d = 2.0
    noise = white(d, rng)
    hiss = filt(filt(noise, "bp", 3200.0, q=0.7), "lp", 6000.0)
    hiss = mul(hiss, env_points(d, [(0, 0), (0.08, 1.0), (0.35, 0.7), (1.5, 0.5), (2.0, 0.0)]))
    puff = filt(filt(noise, "lp", 700.0), "lp", 700.0)
    puff = mul(puff, env_points(d, [(0, 0), (0.03, 1.0), (0.4, 0.0), (2.0, 0.0)]))
    return [a + 2.2 * b for a, b in zip(hiss, puff)]


def staightner():
    """Warm, sizzle-free 'tssss': smooth band-limited hiss, no crackle."""
    rng = rng_for("Staightner")
    d = 0.8
    noise = white(d, rng)
    hiss = filt(filt(noise, "bp", 3800.0, q=0.8), "lp", 6000.0)
    warm = filt(noise, "lp", 900.0)
    env = env_points(d, [(0, 0), (0.05, 1.0), (0.45, 0.65), (0.8, 0.0)])
    return [(a + 0.25 * b) * e for a, b, e in zip(hiss, warm, env)]


def spray():
    """Pump mist: a soft plastic pump click, then a short 'pssht'."""
    rng = rng_for("spray")
    d = 0.55
    s = silence(d)
    pump = bell(1500.0, 0.05, 0.007, ((1.0, 1.0, 1.0), (1.9, 0.3, 0.6)), attack=0.001)
    mix_into(s, pump, 0.0, 0.5)
    mix_into(s, mul(tone(380.0, 0.05), env_exp(0.05, 0.01, attack=0.001)), 0.0, 0.4)
    mist = filt(filt(filt(white(d, rng), "hp", 2500.0), "lp", 7000.0), "lp", 9000.0)
    mist = mul(mist, env_points(d, [(0, 0), (0.025, 0), (0.06, 1.0), (0.25, 0.55), (0.52, 0.0), (0.55, 0)]))
    return [a + 1.3 * b for a, b in zip(s, mist)][:n_samples(d)]


def _swish(d, rng, f_lo, f_hi, peak_at=0.45):
    """One band-passed noise sweep with a grainy, rustling texture."""
    noise = white(d, rng)
    grain = onepole_lp([abs(x) for x in white(d, rng)], 70.0)
    sweep = lambda t: f_lo + (f_hi - f_lo) * math.sin(math.pi * min(1.0, t / d))
    s = filt(noise, "bp", sweep, q=1.1)
    env = env_bell_curve(d, peak_at, 1.5)
    return [x * e * (0.6 + 1.6 * g) for x, e, g in zip(s, env, grain)]


def towel():
    """Soft fabric swish: a swish and a smaller one back."""
    rng = rng_for("towel")
    s = _swish(0.36, rng, 700.0, 2400.0, 0.4)
    mix_into(s, _swish(0.34, rng, 600.0, 1900.0, 0.5), 0.36, 0.7)
    return filt(s, "lp", 5000.0)


def whoosh():
    """Page slide: a single smooth airy sweep, lower and rounder than the towel."""
    rng = rng_for("whoosh")
    d = 0.45
    noise = white(d, rng)
    sweep = lambda t: 350.0 + 1100.0 * math.sin(math.pi * min(1.0, t / d)) ** 1.5
    s = filt(noise, "bp", sweep, q=0.9)
    s = mul(s, env_bell_curve(d, 0.45, 1.6))
    return filt(s, "lp", 3000.0)


def comb():
    """Comb through hair: a soft swish with a run of tiny tooth ticks."""
    rng = rng_for("comb")
    d = 0.55
    s = scale(_swish(d, rng, 1500.0, 2600.0, 0.5), 0.45)
    n_ticks = 22
    for k in range(n_ticks):
        x = (k + 0.5) / n_ticks
        t = 0.04 + 0.46 * (x - 0.12 * math.sin(2 * math.pi * x) / (2 * math.pi))
        amp = 0.6 * math.sin(math.pi * x) ** 0.7 * rng.uniform(0.7, 1.0)
        f = rng.uniform(2800.0, 3800.0)
        tick = bell(f, 0.02, 0.0035, ((1.0, 1.0, 1.0), (1.47, 0.4, 0.7)), attack=0.0005)
        mix_into(s, tick, t, amp)
    return filt(s[:n_samples(d)], "lp", 7000.0)


def scessor():
    """Scissors snip-snip: a short blade slide then a small metallic close, twice."""
    rng = rng_for("scessor")
    d = 0.5
    s = silence(d)
    for at, amp in ((0.02, 1.0), (0.24, 0.85)):
        slide_d = 0.07
        slide = filt(white(slide_d, rng), "bp", lambda t: 2200.0 + 2600.0 * t / slide_d, q=1.5)
        slide = mul(slide, env_points(slide_d, [(0, 0), (0.06, 1.0), (0.07, 0.0)]))
        mix_into(s, slide, at, 0.35 * amp)
        ring = bell(2900.0, 0.12, 0.022, ((1.0, 1.0, 1.0), (1.53, 0.55, 0.7), (2.32, 0.25, 0.5)),
                    attack=0.0008)
        mix_into(s, ring, at + slide_d, 0.5 * amp)
        tick = mul(filt(white(0.01, rng), "hp", 1800.0), env_exp(0.01, 0.002, attack=0.0003))
        mix_into(s, tick, at + slide_d, 0.6 * amp)
    return filt(s[:n_samples(d)], "lp", 7500.0)


# ---------------------------------------------------------------- chimes

def completion():
    """Happy chime arpeggio up a major chord (C5 E5 G5 C6), last note rings."""
    d = 1.3
    s = silence(d)
    notes = (72, 76, 79, 84)
    for k, note in enumerate(notes):
        last = k == len(notes) - 1
        ring = bell(midi_hz(note), 0.95 if last else 0.6, 0.35 if last else 0.18, CHIME)
        mix_into(s, ring, 0.09 * k, 1.0 if last else 0.8)
    # a soft third above the top note for a shimmering finish
    mix_into(s, bell(midi_hz(88), 0.8, 0.3, CHIME), 0.27, 0.35)
    return s[:n_samples(d)]


def star():
    """Twinkle: two quick high chime notes with a faint shimmer after."""
    rng = rng_for("star")
    d = 0.75
    s = silence(d)
    mix_into(s, bell(midi_hz(88), 0.6, 0.16, CHIME), 0.0, 0.8)   # E6
    mix_into(s, bell(midi_hz(95), 0.6, 0.2, CHIME), 0.07, 1.0)   # B6
    for k in range(5):
        note = rng.choice((96, 98, 100, 103))
        mix_into(s, bell(midi_hz(note), 0.25, 0.05, CHIME), 0.16 + 0.07 * k, 0.2 * (1 - k / 6))
    return s[:n_samples(d)]


def sparkle():
    """Magic shimmer: a cascade of tiny pentatonic chimes drifting downwards,
    over a whisper of airy noise."""
    rng = rng_for("sparkle")
    d = 1.3
    s = silence(d)
    penta = [n for n in range(84, 104) if n % 12 in (0, 2, 4, 7, 9)]
    count = 30
    for k in range(count):
        x = k / count
        t = 1.0 * x ** 1.15 + rng.uniform(0.0, 0.02)
        top = len(penta) - 1 - int(x * (len(penta) - 4))
        note = penta[max(0, min(len(penta) - 1, top - rng.randint(0, 3)))]
        amp = 0.55 * (1.0 - 0.7 * x) * rng.uniform(0.6, 1.0)
        mix_into(s, bell(midi_hz(note), 0.3, rng.uniform(0.06, 0.12), CHIME), t, amp)
    air = filt(filt(white(d, rng), "hp", 5000.0), "lp", 9000.0)
    air = mul(air, env_points(d, [(0, 0), (0.1, 1.0), (0.9, 0.4), (1.3, 0.0)]))
    mix_into(s, air, 0.0, 0.12)
    return s[:n_samples(d)]


def clock():
    """Timer tick-tock, 1 s seamless loop: a high wooden tick, then a lower tock half a second on."""
    d = 1.0
    s = silence(d)
    for at, hz in ((0.0, 1900.0), (0.5, 1350.0)):
        tick = bell(hz, 0.12, 0.012, ((1.0, 1.0, 1.0), (2.4, 0.3, 0.5)), attack=0.001)
        body = mul(tone(hz * 0.35, 0.12), env_exp(0.12, 0.01, attack=0.001))
        mix_into(s, [a + 0.5 * b for a, b in zip(tick, body)], at, 1.0)
    return s[:n_samples(d)]


# ---------------------------------------------------------------- build

# name -> (function, loudest-window target dB, is_loop)
# Loops run for as long as a tool is held, so they sit a little lower.
EFFECTS = {
    "touch": (touch, -16.0, False),
    "click": (click, -16.0, False),
    "pop": (pop, -16.0, False),
    "drop": (drop, -16.0, False),
    "rub": (rub, -19.0, True),
    "shower": (shower, -19.5, True),
    "dryer": (dryer, -19.5, True),
    "steamer": (steamer, -18.0, False),
    "towel": (towel, -18.0, False),
    "comb": (comb, -18.0, False),
    "scessor": (scessor, -17.0, False),
    "Staightner": (staightner, -17.5, False),
    "spray": (spray, -18.0, False),
    "whoosh": (whoosh, -17.0, False),
    "completion": (completion, -14.5, False),
    "star": (star, -14.5, False),
    "sparkle": (sparkle, -15.0, False),
    "clock": (clock, -19.0, True),
}


def build(out_dir, only=None, table=None):
    for name, (fn, loud, is_loop) in (table or EFFECTS).items():
        if only and name not in only:
            continue
        sig = dc_block(fn()) if not is_loop else fn()
        if not is_loop:
            sig = fade(sig, 0.003, 0.03)
        sig = normalise(sig, -3.0, loud)
        write_wav(os.path.join(out_dir, name + ".wav"), sig)
        print("  effect %-11s %.2f s%s" % (name, len(sig) / RATE, " (loop)" if is_loop else ""))
