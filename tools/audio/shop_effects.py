"""Sound effects of the supermarket and the photo studio (standard library only).

`scanner`: the checkout scanner's friendly beep-beep, a 1 s loop that runs while it scans.
`cash`: the till's drawer taking a note, a soft "cha-ching".
`shutter`: the camera's click with a tiny wind-on whirr.
Built, normalised and faded like the other effects (see effects.build).
"""
import math

from dsp import bell, env_exp, filt, mix_into, mul, n_samples, rng_for, silence, tone, white
from effects import CHIME, midi_hz


def scanner():
    """Two soft beeps, the second a third higher, then quiet to the end of the 1 s loop."""
    d = 1.0
    s = silence(d)
    for at, hz in ((0.0, 1760.0), (0.18, 2200.0)):
        beep = mul(tone(hz, 0.12, ((1, 1.0), (2, 0.05))), env_exp(0.12, 0.05, attack=0.004))
        nr = n_samples(0.01)
        for i in range(nr):
            beep[-1 - i] *= i / nr
        mix_into(s, beep, at, 0.8)
    return s[:n_samples(d)]


def cash():
    """A drawer slides with a soft rattle, then a bright two-note bell rings."""
    rng = rng_for("cash")
    d = 1.1
    s = silence(d)
    slide = mul(filt(filt(white(0.22, rng), "bp", 900.0, q=1.2), "lp", 3000.0), env_exp(0.22, 0.08, attack=0.02))
    mix_into(s, slide, 0.0, 0.5)
    for k in range(3):
        tick = mul(filt(white(0.03, rng), "hp", 2500.0), env_exp(0.03, 0.006, attack=0.0005))
        mix_into(s, tick, 0.05 + 0.05 * k, 0.3)
    mix_into(s, bell(midi_hz(91), 0.9, 0.3, CHIME), 0.2, 0.9)
    mix_into(s, bell(midi_hz(96), 0.8, 0.35, CHIME), 0.32, 1.0)
    return s[:n_samples(d)]


def shutter():
    """Click-clack of a camera shutter and a short whirr winding on."""
    rng = rng_for("shutter")
    d = 0.5
    s = silence(d)
    for at, f_, g in ((0.0, 2400.0, 1.0), (0.07, 1800.0, 0.8)):
        click = mul(filt(white(0.04, rng), "bp", f_, q=2.0), env_exp(0.04, 0.008, attack=0.0005))
        mix_into(s, click, at, g)
    whirr = mul(tone(lambda t: 320.0 + 140.0 * t, 0.28, ((1, 1.0), (2, 0.4), (3, 0.2))),
                [0.5 - 0.5 * math.cos(2 * math.pi * i / n_samples(0.28)) for i in range(n_samples(0.28))])
    mix_into(s, filt(whirr, "lp", 1500.0), 0.16, 0.25)
    return s[:n_samples(d)]


# name -> (function, loudest-window target dB, is_loop)
EFFECTS = {
    "scanner": (scanner, -18.0, True),
    "cash": (cash, -15.0, False),
    "shutter": (shutter, -16.0, False),
}
