"""Hair layers of the hair cut and style levels, drawn for each girl in the wash level's frame
(girls.LARGE), so they line up with her head and hair:

- tangles: flyaway strands and little knots over the hair; the comb spots reveal them through
  their masks until the comb has been over them;
- locks: loose over-long ends that the scissors cut (small canvases, hanging from their top);
- long hair: the hair that grows in, long enough to lie over the shoulders, in two looks: curly
  (grown and curled) and straight (after the straightener). Each look is two pictures: the crown
  with the fringe, and the long side curtains. Both frame the face and never cover it, so the
  level can draw them above everything else on the girl.
"""
import math
import random

from svglib import *  # noqa: F401,F403
import girls
from girls import GIRLS, LARGE, arc_pts, hair_shapes, mirror

# Lock canvases: the lock hangs from (LOCK_W / 2, 24) and is LOCK_H long.
LOCK_W, LOCK_H = 120, 240

# How far the long hair reaches out to the sides, per hair type (head units).
WIDTH = {"straight": 1.0, "wavy": 1.06, "curly": 1.18, "coily": 1.3}
# The ends of the long hair (head units below the face centre).
HAIR_END = 2.45


def hair_grad(s, fr, col):
    x0, y0 = fr.p((-1.8, -2.0))
    x1, y1 = fr.p((1.8, HAIR_END))
    return s.lin([(0, lighten(col, 0.28)), (0.5, col), (1, darken(col, 0.18))], x0, y0, x1, y1)


# ---------------------------------------------------------------- long hair
def curtain_outline(kind, side):
    """The long side curtain (head units) on one side: from the temple over the shoulder to the ends."""
    w = WIDTH[kind]
    outer = [(1.05, -0.3), (1.24 * w, 0.3), (1.33 * w, 0.9), (1.37 * w, 1.5), (1.33 * w, 2.05), (1.2 * w, HAIR_END)]
    ends = [(0.98, HAIR_END + 0.06), (0.84, HAIR_END - 0.02)]
    inner = [(0.74, 2.0), (0.74, 1.5), (0.8, 1.05), (0.9, 0.7), (0.96, 0.3), (0.94, -0.1)]
    pts = outer + ends + inner
    return pts if side > 0 else mirror(pts)


def crown_outline(kind):
    """The crown with the fringe: the girl's own front hair outline, so the new hair covers the old."""
    style, pts = hair_shapes(kind)["front"][0]
    return pts


def dense(pts, step=0.12, closed=True):
    """The outline with extra points so that a scalloped edge gets small, even bumps."""
    out = []
    n = len(pts)
    for i in range(n if closed else n - 1):
        a, b = pts[i], pts[(i + 1) % n]
        k = max(1, int(math.hypot(b[0] - a[0], b[1] - a[1]) / step))
        for j in range(k):
            t = j / k
            out.append((a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t))
    if not closed:
        out.append(pts[-1])
    return out


def ringlet(fr, x, y, r, col):
    """A spring curl seen from the front: a loop that winds down."""
    cx, cy = fr.p((x, y))
    R = r * fr.s
    d = "M%s C%s %s %s C%s %s %s" % (
        pt((cx - R, cy - R * 1.4)), pt((cx - R * 1.6, cy)), pt((cx + R * 1.2, cy + R * 0.4)), pt((cx + R * 0.6, cy - R * 0.6)),
        pt((cx, cy - R * 1.2)), pt((cx - R * 1.2, cy + R * 0.9)), pt((cx + R * 0.2, cy + R * 1.5)))
    return path(d, fill="none", stroke=col, stroke_width=fr.sw * 0.9, stroke_linecap="round", opacity=0.65)


def curly_curtain(s, fr, girl, side):
    col = girl["hair"]
    ol = outline_of(col)
    pts = curtain_outline(girl["kind"], side)
    items = [path(scallop_d(fr.ps(dense(pts, 0.2)), bulge=1.25), fill=hair_grad(s, fr, col), stroke=ol, stroke_width=fr.sw,
                  stroke_linejoin="round")]
    strand = darken(col, 0.24)
    for row, y in enumerate((0.55, 0.95, 1.35, 1.75, 2.15)):
        for k, x in enumerate((0.9, 1.1, 1.28)):
            xx = side * (x * (WIDTH[girl["kind"]] if k else 1.0) + (0.04 if row % 2 else 0))
            items.append(ringlet(fr, xx, y, 0.085, strand))
    # bouncy spiral ends
    for x in (0.9, 1.05 * WIDTH[girl["kind"]], 1.2 * WIDTH[girl["kind"]]):
        cx, cy = fr.p((side * x, HAIR_END - 0.04))
        items.append(circle(cx, cy, 0.11 * fr.s, fill=col, stroke=ol, stroke_width=fr.sw * 0.8))
        items.append(path("M%s A%s %s 0 1 1 %s" % (pt((cx - 0.06 * fr.s, cy)), f(0.06 * fr.s), f(0.06 * fr.s), pt((cx, cy + 0.06 * fr.s))),
                          fill="none", stroke=strand, stroke_width=fr.sw * 0.8, stroke_linecap="round"))
    hl = lighten(col, 0.45)
    for y in (0.5, 1.1, 1.7):
        cx, cy = fr.p((side * 1.12 * WIDTH[girl["kind"]], y))
        r = 0.1 * fr.s
        items.append(path("M%s A%s %s 0 0 1 %s" % (pt((cx - r, cy + r * 0.3)), f(r), f(r), pt((cx + r * 0.3, cy - r))),
                          fill="none", stroke=hl, stroke_width=fr.sw * 1.3, stroke_linecap="round", opacity=0.7))
    return items


def straight_curtain(s, fr, girl, side):
    col = girl["hair"]
    ol = outline_of(col)
    pts = curtain_outline(girl["kind"], side)
    # a blunt, even cut at the ends
    items = [path(smooth_d(fr.ps(pts)), fill=hair_grad(s, fr, col), stroke=ol, stroke_width=fr.sw, stroke_linejoin="round")]
    strand = darken(col, 0.2)
    w = WIDTH[girl["kind"]]
    for t in (0.2, 0.45, 0.7):
        x0 = 0.8 + (1.18 * w - 0.8) * t
        line = [(side * (0.98 + (x0 - 0.98) * 0.3), 0.2), (side * x0, 1.2), (side * (x0 - 0.02), HAIR_END - 0.08)]
        items.append(path(smooth_d(fr.ps(line), closed=False), fill="none", stroke=strand, stroke_width=fr.sw * 0.8,
                          stroke_linecap="round", opacity=0.5))
    # the glossy band a straightener leaves
    band = [(side * 0.95, 0.5), (side * 1.02 * w, 1.1), (side * 1.0 * w, 1.6)]
    items.append(path(smooth_d(fr.ps(band), closed=False), fill="none", stroke="#FFFFFF", stroke_width=0.09 * fr.s,
                      stroke_linecap="round", opacity=0.45))
    return items


def curly_crown(s, fr, girl):
    col = girl["hair"]
    ol = outline_of(col)
    pts = crown_outline(girl["kind"])
    items = [path(scallop_d(fr.ps(dense(pts, 0.24)), bulge=1.22), fill=hair_grad(s, fr, col), stroke=ol, stroke_width=fr.sw,
                  stroke_linejoin="round")]
    strand = darken(col, 0.24)
    for (x, y) in ((-0.6, -0.98), (-0.1, -1.12), (0.45, -1.0), (0.86, -0.62), (-0.92, -0.5), (0.25, -0.72), (-0.4, -0.75),
                   (1.02, -0.05), (-1.02, -0.05)):
        items.append(ringlet(fr, x, y, 0.08, strand))
    hl = lighten(col, 0.45)
    for (x, y) in ((-0.62, -0.92), (-0.25, -1.12), (-0.92, -0.55)):
        cx, cy = fr.p((x, y))
        r = 0.11 * fr.s
        items.append(path("M%s A%s %s 0 0 1 %s" % (pt((cx - r, cy + r * 0.3)), f(r), f(r), pt((cx + r * 0.3, cy - r))),
                          fill="none", stroke=hl, stroke_width=fr.sw * 1.4, stroke_linecap="round", opacity=0.75))
    return items


def straight_crown(s, fr, girl):
    col = girl["hair"]
    ol = outline_of(col)
    pts = crown_outline(girl["kind"])
    items = [path(smooth_d(fr.ps(pts)), fill=hair_grad(s, fr, col), stroke=ol, stroke_width=fr.sw, stroke_linejoin="round")]
    strand = darken(col, 0.2)
    top = min(y for (_, y) in pts)
    for x in (-0.7, -0.35, 0.0, 0.35, 0.7):
        line = [(x * 0.5, top + 0.12), (x, -0.6), (x * 1.25, -0.35)]
        items.append(path(smooth_d(fr.ps(line), closed=False), fill="none", stroke=strand, stroke_width=fr.sw * 0.8,
                          stroke_linecap="round", opacity=0.45))
    # a wide, mirror-like shine across the crown
    shine = arc_pts(0, -0.2, 0.98, 0.94, 205, 300, 8)
    items.append(path(smooth_d(fr.ps(shine), closed=False), fill="none", stroke="#FFFFFF", stroke_width=0.12 * fr.s,
                      stroke_linecap="round", opacity=0.5))
    return items


# ---------------------------------------------------------------- tangles
def tangles(s, fr, girl):
    """Frizz and knots all over the hair, in a lighter and a darker shade of it."""
    col = girl["hair"]
    rnd = random.Random(7 + len(girl["kind"]))
    items = []
    shades = (darken(col, 0.3), lighten(col, 0.35))
    for i in range(46):
        a = rnd.uniform(0, 2 * math.pi)
        rr = math.sqrt(rnd.uniform(0, 1))
        x = 1.25 * rr * math.cos(a)
        y = -0.8 + 0.62 * rr * math.sin(a)
        pts = [(x, y)]
        ang = rnd.uniform(0, 2 * math.pi)
        for _ in range(5):
            ang += rnd.uniform(-1.6, 1.6)
            x += 0.09 * math.cos(ang)
            y += 0.09 * math.sin(ang)
            pts.append((x, y))
        items.append(path(smooth_d(fr.ps(pts), closed=False), fill="none", stroke=shades[i % 2], stroke_width=fr.sw * 0.9,
                          stroke_linecap="round", opacity=0.9))
    # knots: little scribbled balls
    for (x, y) in ((-0.7, -1.0), (0.2, -1.15), (0.8, -0.75), (-1.0, -0.3), (1.05, -0.1), (-0.25, -0.7), (0.5, -0.45)):
        cx, cy = fr.p((x, y))
        r = 0.09 * fr.s
        d = "M%s" % pt((cx - r, cy))
        for k in range(1, 10):
            t = k * 1.35
            d += " Q%s %s" % (pt((cx + r * 1.4 * math.cos(t - 0.6), cy + r * 1.4 * math.sin(t - 0.6))),
                              pt((cx + r * math.cos(t), cy + r * math.sin(t))))
        items.append(path(d, fill="none", stroke=shades[0], stroke_width=fr.sw * 0.9, stroke_linecap="round"))
    # flyaways sticking out over the outline
    for (x, y, dx, dy) in ((-1.1, -0.7, -0.25, -0.2), (1.12, -0.75, 0.25, -0.18), (-0.4, -1.25, -0.1, -0.28), (0.45, -1.22, 0.14, -0.26),
                           (0.0, -1.3, 0.0, -0.3), (-1.2, 0.1, -0.28, 0.05), (1.2, 0.15, 0.28, 0.02)):
        a = fr.p((x, y))
        b = fr.p((x + dx, y + dy))
        m = fr.p((x + dx * 0.5 + dy * 0.3, y + dy * 0.5 - dx * 0.3))
        items.append(path("M%s Q%s %s" % (pt(a), pt(m), pt(b)), fill="none", stroke=darken(col, 0.15), stroke_width=fr.sw * 0.9,
                          stroke_linecap="round"))
    return items


# ---------------------------------------------------------------- locks
def lock(girl, variant):
    """One loose lock, hanging from the top centre of its canvas; variant 'a' sways, 'b' flicks out."""
    s = SVG(LOCK_W, LOCK_H)
    col = girl["hair"]
    ol = outline_of(col)
    cx = LOCK_W / 2
    top, bot = 24, LOCK_H - 16
    sw = 30 if variant == "a" else 34
    # centre line of the lock
    if variant == "a":
        spine = [(cx, top), (cx + 14, top + 60), (cx - 12, top + 120), (cx + 10, bot - 30), (cx - 6, bot)]
    else:
        spine = [(cx, top), (cx - 6, top + 70), (cx + 4, top + 130), (cx + 22, bot - 26), (cx + 38, bot - 6)]
    left, right = [], []
    for i, (x, y) in enumerate(spine):
        t = i / (len(spine) - 1)
        w = sw * (1 - 0.85 * t)
        left.append((x - w, y))
        right.append((x + w, y))
    pts = left + list(reversed(right))
    grad = s.lin([(0, lighten(col, 0.25)), (0.5, col), (1, darken(col, 0.15))], 0, 0, LOCK_W, LOCK_H)
    curly = girl["kind"] in ("curly", "coily")
    d = scallop_d(dense(pts, 22), bulge=1.25) if curly else smooth_d(pts)
    s.add(path(d, fill=grad, stroke=ol, stroke_width=5, stroke_linejoin="round"))
    s.add(path(smooth_d(spine[:-1], closed=False), fill="none", stroke=darken(col, 0.22), stroke_width=4, stroke_linecap="round",
               opacity=0.55))
    s.add(path(smooth_d([(x - 6, y) for (x, y) in spine[:3]], closed=False), fill="none", stroke=lighten(col, 0.5),
               stroke_width=5, stroke_linecap="round", opacity=0.6))
    return s


# ---------------------------------------------------------------- files
def build():
    files = []
    fr = LARGE
    for i, girl in enumerate(GIRLS):
        for name, fn in (
            ("tangles", lambda s_: tangles(s_, fr, girl)),
            ("long-curly", lambda s_: curly_crown(s_, fr, girl)),
            ("long-curly-sides", lambda s_: [curly_curtain(s_, fr, girl, -1), curly_curtain(s_, fr, girl, 1)]),
            ("long-straight", lambda s_: straight_crown(s_, fr, girl)),
            ("long-straight-sides", lambda s_: [straight_curtain(s_, fr, girl, -1), straight_curtain(s_, fr, girl, 1)]),
        ):
            d = girls.doc(fr)
            d.add(fn(d))
            files.append(d.save(out("girls/girl%d-%s.svg" % (i, name))))
        for v in ("a", "b"):
            files.append(lock(girl, v).save(out("girls/girl%d-lock-%s.svg" % (i, v))))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
