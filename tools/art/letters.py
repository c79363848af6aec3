"""Chunky rounded 'bubble' letters built from stroked skeleton paths (no fonts, no text).

Skeletons use a box with the baseline at y = 0, x-height at y = -60 and cap height at y = -100.
Only the letters the game's name needs are defined.
"""
from svglib import darken, lighten, outline_of, g, path, f

STROKE = 23

# letter: (skeleton path, width of the skeleton)
GLYPHS = {
    "P": ("M0,-100 V0 M0,-100 H22 A26 26 0 0 1 22,-48 H0", 48),
    "e": ("M2,-30 H56 A28 28 0 1 0 47.8,-10.2", 56),
    "t": ("M14,-90 V-16 Q14,0 31,0 M0,-58 H32", 32),
    "a": ("M0,-30 A28 28 0 1 0 56,-30 A28 28 0 1 0 0,-30 M56,-58 V-10 Q56,0 62,0", 62),
    "l": ("M8,-104 V-16 Q8,0 23,0", 23),
    "S": ("M58,-86 C48,-102 6,-104 6,-75 C6,-50 60,-54 60,-25 C60,4 12,6 0,-14", 60),
    "o": ("M0,-30 A28 28 0 1 0 56,-30 A28 28 0 1 0 0,-30", 56),
    "n": ("M0,-58 V0 M0,-30 C0,-52 12,-60 28,-60 C44,-60 54,-52 54,-34 V0", 54),
}

GAP = 9
WOBBLE = [(-3, 0), (2, -3), (-2, 2), (3, -2), (-1, 1), (2, -1)]


def word(s, text, cx, baseline, k, base, slant=-9):
    """Paint a word centred on cx with its baseline at y = baseline, scale k."""
    advs = [GLYPHS[ch][1] + STROKE + GAP for ch in text]
    total = sum(advs) - GAP - STROKE
    x = -total / 2.0
    placed = []
    for i, ch in enumerate(text):
        d, w = GLYPHS[ch]
        rot, dy = WOBBLE[i % len(WOBBLE)]
        placed.append((d, x, dy, rot, w))
        x += advs[i]
    ol = outline_of(base)
    grad = s.lin([(0, lighten(base, 0.35)), (0.6, base), (1, darken(base, 0.12))], 0, -104, 0, 6)

    def layer(extra, col, op=1, dx=0, dy0=0, width=None):
        items = []
        for d, lx, dy, rot, w in placed:
            t = "translate(%s %s) scale(%s) skewX(%s) translate(%s %s) rotate(%s %s -40)" % (
                f(float(cx)), f(float(baseline)), "%.4g" % k, slant, f(lx + dx), f(dy + dy0), rot, f(w / 2.0))
            items.append(path(d, fill="none", stroke=col, stroke_width=width if width else STROKE + extra,
                              stroke_linecap="round", stroke_linejoin="round", transform=t))
        return g(items, opacity=op) if op != 1 else g(items)

    return [
        layer(16, darken(base, 0.45), op=0.25, dy0=6),
        layer(14, "#FFFFFF"),
        layer(8, ol),
        layer(0, grad),
        layer(0, "#FFFFFF", op=0.5, dx=-2.5, dy0=-3, width=STROKE * 0.26),
    ]
