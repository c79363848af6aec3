"""The four girls, drawn from one parametric drawing.

All geometry is written in 'head units': the face centre is (0, 0), y points down and the face
is 2 units wide. A Frame maps head units onto one canvas, so every layer of one canvas family
lines up exactly (they share the same Frame). Only the parameters in GIRLS differ between girls.
"""
import math

from svglib import *  # noqa: F401,F403
from svglib import _rgb

# ---------------------------------------------------------------- the girls
GIRLS = [
    dict(skin="#FCDCC8", hair="#F2C14E", kind="straight", eyes="#4F86D6", dress=LILAC, accent="#B39DDB", pattern="hearts"),
    dict(skin="#EDB98A", hair="#B8502E", kind="wavy", eyes="#4E9C6A", dress=MINT, accent="#6FC7BE", pattern="flowers"),
    dict(skin="#B97A4E", hair="#34304A", kind="curly", eyes="#7A4A2E", dress="#F8A5C2", accent=CHERRY, pattern="dots"),
    dict(skin="#8A5634", hair="#4E3224", kind="coily", eyes="#5A3522", dress="#FFD878", accent="#F5A623", pattern="stars"),
]

CAPE = "#E6D8F4"
MOUTH = "#C9485F"


def skin_outline(skin):
    """Skin gets a soft rosy-brown rim rather than the saturated outline other fills get."""
    return mix(skin, "#5A2E2A", 0.38)


class Frame:
    def __init__(self, w, h, cx, cy, s, sw):
        self.w, self.h, self.cx, self.cy, self.s, self.sw = w, h, cx, cy, s, sw

    def p(self, q):
        return (self.cx + q[0] * self.s, self.cy + q[1] * self.s)

    def ps(self, pts):
        return [self.p(q) for q in pts]

    def L(self, v):
        return v * self.s


LARGE = Frame(900, 1100, 450, 520, 205, 6)     # hair wash level
SMALL = Frame(500, 800, 250, 250, 112, 5)      # selection portraits

# Hair area (head units) that the target spots of the wash level are laid out over.
HAIR_AREA = dict(centre=(0.0, -0.85), radii=(1.0, 0.42))


# ---------------------------------------------------------------- geometry helpers
def arc_pts(cx, cy, rx, ry, a0, a1, n):
    """Points on an ellipse from angle a0 to a1 (degrees; 270 is the top, angles grow clockwise)."""
    out = []
    for i in range(n + 1):
        a = math.radians(a0 + (a1 - a0) * i / n)
        out.append((cx + rx * math.cos(a), cy + ry * math.sin(a)))
    return out


def sway(pts, amp, top=-1.6, span=3.2):
    """Bend hair sideways as if blown: the crown stays, lower points move more."""
    if not amp:
        return pts
    out = []
    for (x, y) in pts:
        t = max(0.0, min(1.0, (y - top) / span))
        out.append((x + amp * (t ** 1.25), y - abs(amp) * 0.12 * t))
    return out


def mirror(pts):
    return [(-x, y) for (x, y) in reversed(pts)]


# ---------------------------------------------------------------- hair shapes
def hair_shapes(kind, wet=False):
    """Return dict(back=[(style, pts)], front=[(style, pts)], strands=[pts], shine=[pts]) in head units."""
    if kind == "straight":
        top = arc_pts(0, -0.2, 1.17, 1.13, 180, 360, 16)
        right = [(1.2, 0.4), (1.22, 1.1), (1.22, 1.75), (1.05, 2.02), (0.7, 1.96), (0.35, 2.04), (0.0, 1.97)]
        back = [("smooth", top + right + mirror(right)[1:] + [(-1.2, 0.4)])]
        outer = [(-1.08, 0.66), (-1.13, 0.2)] + arc_pts(0, -0.2, 1.13, 1.1, 168, 372, 18) + [(1.13, 0.2), (1.08, 0.66)]
        inner = [(1.0, 0.78), (0.9, 0.62), (0.9, 0.1), (0.86, -0.3), (0.8, -0.5), (0.6, -0.62), (0.36, -0.8),
                 (0.12, -0.64), (-0.2, -0.52), (-0.52, -0.42), (-0.78, -0.22), (-0.9, -0.1), (-0.9, 0.62), (-1.0, 0.78)]
        front = [("smooth", outer + inner)]
        strands = [[(0.36, -0.98), (0.0, -0.85), (-0.45, -0.62), (-0.78, -0.32)],
                   [(0.36, -0.98), (0.1, -1.02), (-0.4, -0.9), (-0.85, -0.55), (-1.0, -0.1)],
                   [(0.4, -0.95), (0.7, -0.78), (0.95, -0.35), (1.0, 0.3)],
                   [(-1.0, 0.0), (-1.0, 0.6)], [(1.0, 0.2), (1.0, 0.65)]]
        shine = [arc_pts(0, -0.2, 1.0, 0.96, 208, 250, 6)]
    elif kind == "wavy":
        top = arc_pts(0, -0.2, 1.2, 1.15, 180, 360, 16)
        right = [(1.26, 0.35), (1.16, 0.75), (1.32, 1.15), (1.22, 1.55), (1.32, 1.9), (1.02, 2.12), (0.62, 1.98), (0.3, 2.12), (0.0, 2.0)]
        back = [("smooth", top + right + mirror(right)[1:] + [(-1.26, 0.35)])]
        side = [(1.12, 0.15), (1.2, 0.5), (1.08, 0.82), (1.2, 1.12), (1.02, 1.26)]
        outer = mirror(side)[:-1] + arc_pts(0, -0.2, 1.15, 1.12, 168, 372, 18) + side
        inner_r = [(0.86, 1.1), (0.98, 0.82), (0.88, 0.5), (0.94, 0.2), (0.86, -0.2), (0.62, -0.52), (0.3, -0.72), (0.06, -0.8)]
        front = [("smooth", outer + inner_r + mirror(inner_r))]
        strands = [[(0.0, -1.22), (0.04, -0.95)],
                   [(0.08, -1.15), (0.5, -0.9), (0.85, -0.45), (1.02, 0.1)],
                   [(-0.08, -1.15), (-0.5, -0.9), (-0.85, -0.45), (-1.02, 0.1)],
                   [(1.05, 0.2), (1.1, 0.55), (1.0, 0.85), (1.08, 1.1)],
                   [(-1.05, 0.2), (-1.1, 0.55), (-1.0, 0.85), (-1.08, 1.1)]]
        shine = [arc_pts(0, -0.2, 1.02, 0.98, 205, 252, 6)]
    elif kind == "curly":
        base = arc_pts(0, 0.05, 1.5, 1.55, -90, 270, 22)[:-1]
        back = [("scallop", base)]
        outer = [(-1.12, 0.42), (-1.22, 0.05)] + arc_pts(0, -0.22, 1.22, 1.15, 168, 372, 13) + [(1.22, 0.05), (1.12, 0.42)]
        inner = [(0.9, 0.4), (0.92, 0.0), (0.82, -0.34), (0.55, -0.52), (0.2, -0.58), (-0.2, -0.58), (-0.55, -0.52),
                 (-0.82, -0.34), (-0.92, 0.0), (-0.9, 0.4)]
        front = [("scallop", outer + inner)]
        strands = []
        for (x, y) in ((-0.6, -0.95), (-0.1, -1.1), (0.45, -0.98), (0.85, -0.6), (-0.95, -0.5), (0.3, -0.7), (-0.4, -0.7),
                       (1.02, -0.1), (-1.02, -0.1)):
            strands.append(("curl", (x, y)))
        shine = [("dot", (-0.62, -0.92)), ("dot", (-0.25, -1.12)), ("dot", (-0.92, -0.55))]
    else:  # coily
        base = arc_pts(0, -0.38, 1.78, 1.64, -90, 270, 34)[:-1]
        back = [("scallop", base)]
        outer = [(-1.12, 0.18), (-1.3, -0.1)] + arc_pts(0, -0.42, 1.36, 1.3, 172, 368, 24) + [(1.3, -0.1), (1.12, 0.18)]
        inner = [(0.92, 0.2), (0.92, -0.12), (0.8, -0.42), (0.5, -0.58), (0.17, -0.63), (-0.17, -0.63), (-0.5, -0.58),
                 (-0.8, -0.42), (-0.92, -0.12), (-0.92, 0.2)]
        front = [("scallop", outer + inner)]
        strands = []
        for (x, y) in ((-0.7, -1.1), (-0.2, -1.3), (0.35, -1.22), (0.85, -0.9), (-1.05, -0.62), (1.08, -0.35), (0.0, -0.9),
                       (-0.5, -0.85), (0.55, -0.75), (-1.45, -0.2), (1.45, -0.3), (-1.2, 0.5), (1.2, 0.5), (-0.9, -1.5),
                       (0.9, -1.5), (0.0, -1.65)):
            strands.append(("coil", (x, y)))
        shine = [("dot", (-0.75, -1.15)), ("dot", (-0.35, -1.35)), ("dot", (-1.05, -0.8)), ("dot", (-0.5, -1.0))]
    return dict(back=back, front=front, strands=strands, shine=shine)


# ---------------------------------------------------------------- painters
# In the dryer's air the hair keeps its outline (only its ends stir a little); the strands inside
# it swing with the full amount.
OUTLINE_SWAY = 0.2


def _shape_d(fr, style, pts, wet=False):
    P = fr.ps(pts)
    if style == "smooth":
        return smooth_d(P)
    return scallop_d(P, bulge=1.2)


def _luminance(c):
    r, g, b = _rgb(c)
    return (0.2126 * r + 0.7152 * g + 0.0722 * b) / 255


def wet_colour(col):
    """Wet hair is a shade darker; dark hair only a little, so it does not turn into a black cap."""
    return darken(col, 0.3 if _luminance(col) > 0.3 else 0.1)


def paint_hair(s, fr, girl, part, amp=0.0, wet=False):
    """part is 'back' or 'front'. amp bends the hair sideways (dryer wind). The wet hair has the
    dry hair's outline and shape, so where it shows it is the same hair, wet."""
    sh = hair_shapes(girl["kind"], wet)
    dry = girl["hair"]
    if part == "back":
        dry = darken(dry, 0.1)
    col = wet_colour(dry) if wet else dry
    ol = outline_of(dry)
    x0, y0 = fr.p((-1.8, -2.0))
    x1, y1 = fr.p((1.8, 1.5))
    grad = s.lin([(0, lighten(col, 0.28 if not wet else 0.12)), (0.5, col), (1, darken(col, 0.16))], x0, y0, x1, y1)
    items = []
    shapes = sh[part]
    for style, pts in shapes:
        pts = sway(pts, amp * OUTLINE_SWAY)
        d = _shape_d(fr, style, pts, wet)
        items.append(path(d, fill=grad, stroke=ol, stroke_width=fr.sw, stroke_linejoin="round"))
    sc = fr.s
    if part == "front":
        # soft shadow the fringe throws on the forehead (drawn under the strands, over the face edge)
        strand_col = darken(col, 0.22)
        for st in sh["strands"]:
            if isinstance(st, tuple) and st[0] == "curl":
                (x, y) = sway([st[1]], amp)[0]
                cx, cy = fr.p((x, y))
                r = 0.1 * sc
                items.append(path("M%s A%s %s 0 1 1 %s" % (pt((cx - r, cy)), f(r), f(r), pt((cx + r * 0.2, cy + r))),
                                  fill="none", stroke=strand_col, stroke_width=fr.sw * 0.8, stroke_linecap="round",
                                  opacity=0.7))
            elif isinstance(st, tuple) and st[0] == "coil":
                (x, y) = sway([st[1]], amp)[0]
                cx, cy = fr.p((x, y))
                r = 0.06 * sc
                items.append(path("M%s a%s %s 0 1 1 %s 0 a%s %s 0 1 1 %s 0" % (
                    pt((cx - 2 * r, cy)), f(r), f(r), f(2 * r), f(r), f(r), f(2 * r)),
                    fill="none", stroke=strand_col, stroke_width=fr.sw * 0.7, stroke_linecap="round", opacity=0.6))
            else:
                pts = sway(st, amp)
                items.append(path(smooth_d(fr.ps(pts), closed=False), fill="none", stroke=strand_col,
                                  stroke_width=fr.sw * (0.9 if not wet else 0.7), stroke_linecap="round", opacity=0.55))
        hl = lighten(col, 0.45 if not wet else 0.6)
        for sp in sh["shine"]:
            if isinstance(sp, tuple) and sp[0] == "dot":
                (x, y) = sway([sp[1]], amp)[0]
                cx, cy = fr.p((x, y))
                r = 0.11 * sc
                items.append(path("M%s A%s %s 0 0 1 %s" % (pt((cx - r, cy + r * 0.3)), f(r), f(r), pt((cx + r * 0.3, cy - r))),
                                  fill="none", stroke=hl, stroke_width=fr.sw * 1.4, stroke_linecap="round", opacity=0.75))
            else:
                pts = sway(sp, amp)
                items.append(path(smooth_d(fr.ps(pts), closed=False), fill="none", stroke=hl,
                                  stroke_width=0.16 * sc, stroke_linecap="round", opacity=0.55 if not wet else 0.35))
        if wet:
            items.extend(wet_gloss(s, fr, girl, amp))
    else:
        # inner shade where the back hair disappears behind the head
        cx, cy = fr.p((0, 0.35))
        items.append(ellipse(cx, cy, 1.0 * sc, 1.05 * sc, fill=darken(col, 0.25), opacity=0.35))
    return items


def wet_gloss(s, fr, girl, amp):
    """Long glossy streaks and a few drips: the wet look."""
    items = []
    for a0, a1, r, w, op in ((200, 246, 1.0, 0.07, 0.55), (256, 300, 1.02, 0.05, 0.4), (305, 335, 0.98, 0.05, 0.35),
                             (196, 215, 0.88, 0.035, 0.5)):
        pts = sway(arc_pts(0, -0.25, r * 1.05, r, a0, a1, 6), amp)
        items.append(path(smooth_d(fr.ps(pts), closed=False), fill="none", stroke="#FFFFFF", stroke_width=w * fr.s,
                          stroke_linecap="round", opacity=op))
    for (x, y) in ((-0.95, 0.42), (0.98, 0.3), (-0.35, -0.38), (0.55, -0.45)):
        cx, cy = fr.p(sway([(x, y)], amp)[0])
        r = 0.055 * fr.s
        items.append(path("M%s C%s %s %s C%s %s %s Z" % (
            pt((cx, cy - r * 1.8)), pt((cx + r * 0.2, cy - r)), pt((cx + r, cy - r * 0.2)), pt((cx + r, cy + r * 0.3)),
            pt((cx + r, cy + r * 1.3)), pt((cx - r, cy + r * 1.3)), pt((cx - r, cy + r * 0.3))),
            fill="#CFEFFF", stroke="#8FC7E8", stroke_width=2, opacity=0.9))
        items.append(circle(cx - r * 0.35, cy + r * 0.1, r * 0.28, fill="#FFFFFF", opacity=0.9))
    return items


def face_path(fr):
    pts = [(0, -1.02), (0.58, -0.92), (0.93, -0.55), (1.0, 0.05), (0.9, 0.55), (0.6, 0.9), (0.0, 1.05)]
    pts = pts + [(-x, y) for (x, y) in reversed(pts[1:-1])]
    return smooth_d(fr.ps(pts))


def skin_grad(s, fr, skin):
    x0, y0 = fr.p((-1.0, -1.0))
    x1, y1 = fr.p((1.0, 1.1))
    return s.lin([(0, lighten(skin, 0.14)), (0.55, skin), (1, darken(skin, 0.1))], x0, y0, x1, y1)


def paint_head(s, fr, girl, cape):
    """Neck (and cape or bare shoulders), ears and the face with its features."""
    skin = girl["skin"]
    ol = skin_outline(skin)
    sc = fr.s
    items = []
    grad = skin_grad(s, fr, skin)
    # neck
    nx0, ny0 = fr.p((-0.33, 0.6))
    items.append(path(rrect_d(nx0, ny0, 0.66 * sc, 1.05 * sc, 0.2 * sc), fill=grad, stroke=ol, stroke_width=fr.sw))
    cx, cy = fr.p((0, 0.98))
    items.append(ellipse(cx, cy, 0.36 * sc, 0.2 * sc, fill=darken(skin, 0.16), opacity=0.55))
    if cape:
        items.extend(paint_cape(s, fr))
    # ears
    for sg in (-1, 1):
        ex, ey = fr.p((sg * 0.97, 0.14))
        items.append(ellipse(ex, ey, 0.17 * sc, 0.23 * sc, fill=grad, stroke=ol, stroke_width=fr.sw))
        items.append(ellipse(ex + sg * 0.02 * sc, ey, 0.08 * sc, 0.13 * sc, fill=darken(skin, 0.12), opacity=0.7))
    # face
    items.append(path(face_path(fr), fill=grad, stroke=ol, stroke_width=fr.sw))
    hx, hy = fr.p((-0.55, -0.35))
    items.append(ellipse(hx, hy, 0.22 * sc, 0.14 * sc, fill="#FFFFFF", opacity=0.18,
                         transform="rotate(-30 %s %s)" % (f(hx), f(hy))))
    items.extend(features(s, fr, girl))
    return items


def eye(s, fr, girl, sg):
    """One open eye; sg = -1 for the girl's right (left on screen), +1 for the other."""
    sc = fr.s
    cx, cy = fr.p((sg * 0.4, 0.12))
    lash = darken(mix(girl["hair"], "#3A2A2A", 0.6), 0.2)
    items = [ellipse(cx, cy, 0.17 * sc, 0.205 * sc, fill="#FFFFFF", stroke=skin_outline(girl["skin"]), stroke_width=fr.sw * 0.5)]
    ir = girl["eyes"]
    items.append(ellipse(cx, cy + 0.025 * sc, 0.138 * sc, 0.168 * sc,
                         fill=s.lin([(0, darken(ir, 0.35)), (0.6, ir), (1, lighten(ir, 0.35))], 0, cy - 0.15 * sc, 0, cy + 0.2 * sc)))
    items.append(ellipse(cx, cy + 0.03 * sc, 0.075 * sc, 0.095 * sc, fill=darken(ir, 0.7)))
    items.append(circle(cx - 0.055 * sc, cy - 0.045 * sc, 0.055 * sc, fill="#FFFFFF"))
    items.append(circle(cx + 0.055 * sc, cy + 0.085 * sc, 0.025 * sc, fill="#FFFFFF", opacity=0.9))
    # upper lid line and two lashes at the outer corner
    a = (cx - 0.2 * sc, cy - 0.0 * sc)
    b = (cx + 0.2 * sc, cy - 0.0 * sc)
    items.append(path("M%s Q%s %s" % (pt(a), pt((cx, cy - 0.33 * sc)), pt(b)), fill="none", stroke=lash,
                      stroke_width=0.055 * sc, stroke_linecap="round"))
    ox = cx + sg * 0.18 * sc
    oy = cy - 0.08 * sc
    items.append(path("M%s Q%s %s" % (pt((ox, oy)), pt((ox + sg * 0.06 * sc, oy - 0.02 * sc)), pt((ox + sg * 0.1 * sc, oy - 0.08 * sc))),
                      fill="none", stroke=lash, stroke_width=0.035 * sc, stroke_linecap="round"))
    ox2 = cx + sg * 0.12 * sc
    oy2 = cy - 0.15 * sc
    items.append(path("M%s Q%s %s" % (pt((ox2, oy2)), pt((ox2 + sg * 0.04 * sc, oy2 - 0.04 * sc)), pt((ox2 + sg * 0.06 * sc, oy2 - 0.1 * sc))),
                      fill="none", stroke=lash, stroke_width=0.03 * sc, stroke_linecap="round"))
    return items


def brows(fr, girl):
    sc = fr.s
    col = darken(girl["hair"], 0.25)
    items = []
    for sg in (-1, 1):
        cx, cy = fr.p((sg * 0.4, 0.12))
        items.append(path("M%s Q%s %s" % (pt((cx - sg * 0.14 * sc, cy - 0.34 * sc)), pt((cx, cy - 0.44 * sc)),
                                          pt((cx + sg * 0.15 * sc, cy - 0.38 * sc))),
                          fill="none", stroke=col, stroke_width=0.05 * sc, stroke_linecap="round"))
    return items


def cheeks(fr, op=0.4):
    sc = fr.s
    items = []
    for sg in (-1, 1):
        cx, cy = fr.p((sg * 0.6, 0.46))
        items.append(ellipse(cx, cy, 0.16 * sc, 0.095 * sc, fill="#FF7FA0", opacity=op))
    return items


def features(s, fr, girl):
    sc = fr.s
    skin = girl["skin"]
    items = []
    items.extend(cheeks(fr))
    for sg in (-1, 1):
        items.extend(eye(s, fr, girl, sg))
    items.extend(brows(fr, girl))
    # nose
    nx, ny = fr.p((0, 0.42))
    items.append(path("M%s Q%s %s" % (pt((nx - 0.06 * sc, ny)), pt((nx, ny + 0.06 * sc)), pt((nx + 0.06 * sc, ny))),
                      fill="none", stroke=darken(skin, 0.28), stroke_width=0.035 * sc, stroke_linecap="round"))
    items.append(circle(nx - 0.03 * sc, ny - 0.05 * sc, 0.025 * sc, fill="#FFFFFF", opacity=0.35))
    # mouth: small open smile with teeth and tongue
    a, b = fr.p((-0.2, 0.62)), fr.p((0.2, 0.62))
    top_c, bot_c = fr.p((0, 0.68)), fr.p((0, 0.95))
    d = "M%s Q%s %s Q%s %s Z" % (pt(a), pt(top_c), pt(b), pt(bot_c), pt(a))
    items.append(path(d, fill=MOUTH, stroke=darken(MOUTH, 0.3), stroke_width=0.03 * sc, stroke_linejoin="round"))
    tx, ty = fr.p((0, 0.745))
    items.append(ellipse(tx, ty, 0.085 * sc, 0.032 * sc, fill="#F48FA3"))
    items.append(path("M%s Q%s %s" % (pt(fr.p((-0.13, 0.655))), pt(fr.p((0, 0.7))), pt(fr.p((0.13, 0.655)))),
                      fill="none", stroke="#FFFFFF", stroke_width=0.035 * sc, stroke_linecap="round", opacity=0.95))
    return items


def face_happy(s, fr, girl):
    """Closed happy eyes and a big smile, painted over the face only."""
    sc = fr.s
    skin = girl["skin"]
    grad = skin_grad(s, fr, skin)
    lash = darken(mix(girl["hair"], "#3A2A2A", 0.6), 0.2)
    items = []
    for sg in (-1, 1):
        cx, cy = fr.p((sg * 0.4, 0.12))
        items.append(ellipse(cx + sg * 0.03 * sc, cy - 0.02 * sc, 0.29 * sc, 0.265 * sc, fill=grad))
        items.append(path("M%s Q%s %s" % (pt((cx - 0.17 * sc, cy + 0.05 * sc)), pt((cx, cy - 0.2 * sc)),
                                          pt((cx + 0.17 * sc, cy + 0.05 * sc))),
                          fill="none", stroke=lash, stroke_width=0.055 * sc, stroke_linecap="round"))
        ox, oy = cx + sg * 0.15 * sc, cy - 0.02 * sc
        items.append(path("M%s L%s" % (pt((ox, oy)), pt((ox + sg * 0.08 * sc, oy - 0.06 * sc))), stroke=lash,
                          stroke_width=0.032 * sc, stroke_linecap="round"))
    items.extend(cheeks(fr, op=0.55))
    a, b = fr.p((-0.3, 0.58)), fr.p((0.3, 0.58))
    d = "M%s Q%s %s Q%s %s Z" % (pt(a), pt(fr.p((0, 0.65))), pt(b), pt(fr.p((0, 1.06))), pt(a))
    items.append(path(d, fill=MOUTH, stroke=darken(MOUTH, 0.3), stroke_width=0.03 * sc, stroke_linejoin="round"))
    tx, ty = fr.p((0, 0.76))
    items.append(ellipse(tx, ty, 0.14 * sc, 0.05 * sc, fill="#F48FA3"))
    items.append(path("M%s Q%s %s" % (pt(fr.p((-0.2, 0.615))), pt(fr.p((0, 0.67))), pt(fr.p((0.2, 0.615)))),
                      fill="none", stroke="#FFFFFF", stroke_width=0.05 * sc, stroke_linecap="round"))
    return items


def paint_cape(s, fr):
    sc = fr.s
    ol = outline_of(CAPE)
    pts = [(-0.5, 1.4), (0.5, 1.4)]
    d = "M%s Q%s %s C%s %s %s L%s L%s C%s %s %s Z" % (
        pt(fr.p((-0.48, 1.38))), pt(fr.p((0, 1.6))), pt(fr.p((0.48, 1.38))),
        pt(fr.p((1.4, 1.5))), pt(fr.p((2.0, 1.9))), pt(fr.p((2.15, 3.0))),
        pt(fr.p((2.15, 3.6))), pt(fr.p((-2.15, 3.6))),
        pt(fr.p((-2.15, 3.0))), pt(fr.p((-2.0, 1.9))), pt(fr.p((-1.4, 1.5))))
    x0, y0 = fr.p((-2.2, 1.4))
    x1, y1 = fr.p((2.2, 3.4))
    items = [path(d, fill=s.vol(CAPE, x0, y0, x1, y1, hi=0.4, lo=0.08), stroke=ol, stroke_width=fr.sw, stroke_linejoin="round")]
    # soft folds and dots
    for x in (-1.3, -0.6, 0.6, 1.3):
        items.append(path("M%s Q%s %s" % (pt(fr.p((x * 0.7, 1.75))), pt(fr.p((x * 1.02, 2.5))), pt(fr.p((x * 1.1, 3.4)))),
                          fill="none", stroke=darken(CAPE, 0.1), stroke_width=fr.sw * 1.2, stroke_linecap="round", opacity=0.6))
    for j, y in enumerate((1.95, 2.35, 2.75, 3.15)):
        for i in range(-6, 7):
            x = i * 0.34 + (0.17 if j % 2 else 0)
            half = 0.6 + (y - 1.5) * 1.05
            if abs(x) < half - 0.15 and not (abs(x) < 0.7 and y < 1.9):
                cx, cy = fr.p((x, y))
                items.append(circle(cx, cy, 0.045 * sc, fill="#FFFFFF", opacity=0.7))
    # collar band with a snap
    items.append(path("M%s Q%s %s" % (pt(fr.p((-0.5, 1.42))), pt(fr.p((0, 1.66))), pt(fr.p((0.5, 1.42)))),
                      fill="none", stroke=ol, stroke_width=0.2 * sc + fr.sw * 2, stroke_linecap="round"))
    items.append(path("M%s Q%s %s" % (pt(fr.p((-0.5, 1.42))), pt(fr.p((0, 1.66))), pt(fr.p((0.5, 1.42)))),
                      fill="none", stroke="#FFFFFF", stroke_width=0.2 * sc, stroke_linecap="round"))
    cx, cy = fr.p((0, 1.53))
    items.append(circle(cx, cy, 0.07 * sc, fill=TURQUOISE, stroke=outline_of(TURQUOISE), stroke_width=fr.sw * 0.6))
    return items


# ---------------------------------------------------------------- selection portrait body and dress
def paint_body(s, fr, girl):
    """Arms and the neckline skin for the selection portrait (under the dress)."""
    skin = girl["skin"]
    ol = skin_outline(skin)
    sc = fr.s
    items = []
    grad = skin_grad(s, fr, skin)
    for sg in (-1, 1):
        # a tapered arm from under the puff sleeve down to a mitten hand with a thumb
        arm = [(sg * 0.98, 1.8), (sg * 1.22, 2.45), (sg * 1.3, 2.95), (sg * 1.42, 3.22), (sg * 1.6, 3.18),
               (sg * 1.64, 2.95), (sg * 1.58, 2.4), (sg * 1.45, 1.8)]
        if sg > 0:
            arm = list(reversed(arm))
        items.append(path(smooth_d(fr.ps(arm)), fill=grad, stroke=ol, stroke_width=fr.sw, stroke_linejoin="round"))
        hx, hy = fr.p((sg * 1.47, 3.2))
        items.append(ellipse(hx, hy, 0.2 * sc, 0.24 * sc, fill=grad, stroke=ol, stroke_width=fr.sw,
                             transform="rotate(%d %s %s)" % (-sg * 12, f(hx), f(hy))))
        tx, ty = fr.p((sg * 1.32, 3.08))
        items.append(ellipse(tx, ty, 0.07 * sc, 0.11 * sc, fill=grad, stroke=ol, stroke_width=fr.sw * 0.8,
                             transform="rotate(%d %s %s)" % (sg * 30, f(tx), f(ty))))
        items.append(path("M%s Q%s %s" % (pt(fr.p((sg * 1.4, 3.34))), pt(fr.p((sg * 1.5, 3.4))), pt(fr.p((sg * 1.6, 3.3)))),
                          fill="none", stroke=darken(skin, 0.15), stroke_width=fr.sw * 0.6, stroke_linecap="round", opacity=0.6))
    # shoulders / chest under the neckline
    d = "M%s Q%s %s L%s L%s Z" % (pt(fr.p((-1.15, 1.65))), pt(fr.p((0, 1.3))), pt(fr.p((1.15, 1.65))),
                                   pt(fr.p((0.9, 2.2))), pt(fr.p((-0.9, 2.2))))
    items.append(path(d, fill=grad, stroke=ol, stroke_width=fr.sw, stroke_linejoin="round"))
    return items


def paint_dress(s, fr, girl):
    col = girl["dress"]
    acc = girl["accent"]
    ol = outline_of(col)
    sc = fr.s
    items = []
    x0, y0 = fr.p((-2.0, 1.4))
    x1, y1 = fr.p((2.0, 5.0))
    grad = s.vol(col, x0, y0, x1, y1, hi=0.35, lo=0.1)
    # skirt
    d = "M%s L%s C%s %s %s L%s C%s %s %s Z" % (
        pt(fr.p((-0.84, 2.8))), pt(fr.p((0.84, 2.8))), pt(fr.p((1.3, 3.5))), pt(fr.p((1.75, 4.2))), pt(fr.p((2.0, 5.2))),
        pt(fr.p((-2.0, 5.2))), pt(fr.p((-1.75, 4.2))), pt(fr.p((-1.3, 3.5))), pt(fr.p((-0.84, 2.8))))
    items.append(path(d, fill=grad, stroke=ol, stroke_width=fr.sw, stroke_linejoin="round"))
    for x in (-1.1, -0.45, 0.25, 0.95):
        items.append(path("M%s Q%s %s" % (pt(fr.p((x * 0.55, 3.0))), pt(fr.p((x * 0.9, 4.0))), pt(fr.p((x * 1.3, 5.2)))),
                          fill="none", stroke=darken(col, 0.12), stroke_width=fr.sw * 1.3, stroke_linecap="round", opacity=0.5))
    # pattern on the skirt
    for j, y in enumerate((3.35, 3.8, 4.25, 4.7)):
        half = 0.84 + (y - 2.8) * 0.55
        n = int(half / 0.38)
        for i in range(-n, n + 1):
            x = i * 0.38 + (0.19 if j % 2 else 0)
            if abs(x) > half - 0.2:
                continue
            cx, cy = fr.p((x, y))
            items.append(pattern_mark(girl["pattern"], cx, cy, 0.075 * sc, col))
    # bodice
    bd = rounded_poly_d(fr.ps([(-0.46, 1.46), (0.46, 1.46), (1.18, 1.62), (1.22, 1.95), (0.86, 2.92), (-0.86, 2.92),
                               (-1.22, 1.95), (-1.18, 1.62)]), 0.16 * sc)
    items.append(path(bd, fill=grad, stroke=ol, stroke_width=fr.sw, stroke_linejoin="round"))
    # neckline scoop (skin shows through: drawn as the body's chest already, so cut with the body's colour)
    nd = "M%s Q%s %s Z" % (pt(fr.p((-0.5, 1.47))), pt(fr.p((0, 1.95))), pt(fr.p((0.5, 1.47))))
    items.append(path(nd, fill=skin_grad(s, fr, girl["skin"]), stroke=skin_outline(girl["skin"]), stroke_width=fr.sw * 0.8, stroke_linejoin="round"))
    # white collar lobes
    for sg in (-1, 1):
        cd = "M%s Q%s %s Q%s %s Z" % (pt(fr.p((sg * 0.05, 1.86))), pt(fr.p((sg * 0.25, 2.05))), pt(fr.p((sg * 0.62, 1.75))),
                                      pt(fr.p((sg * 0.6, 1.5))), pt(fr.p((sg * 0.5, 1.45))))
        items.append(path(cd, fill="#FFFFFF", stroke=darken(col, 0.2), stroke_width=fr.sw * 0.8, stroke_linejoin="round"))
    # puff sleeves
    for sg in (-1, 1):
        cx, cy = fr.p((sg * 1.2, 1.8))
        items.append(ellipse(cx, cy, 0.38 * sc, 0.33 * sc, fill=grad, stroke=ol, stroke_width=fr.sw))
        items.append(path("M%s Q%s %s" % (pt(fr.p((sg * 0.95, 2.02))), pt(fr.p((sg * 1.25, 2.18))), pt(fr.p((sg * 1.52, 1.98)))),
                          fill="none", stroke=acc, stroke_width=0.09 * sc, stroke_linecap="round"))
        items.append(ellipse(cx - 0.1 * sc, cy - 0.12 * sc, 0.14 * sc, 0.07 * sc, fill="#FFFFFF", opacity=0.4))
    # sash and bow
    sx, sy = fr.p((-0.9, 2.74))
    items.append(path(rrect_d(sx, sy, 1.8 * sc, 0.22 * sc, 0.1 * sc), fill=acc, stroke=outline_of(acc), stroke_width=fr.sw * 0.8))
    bx, by = fr.p((0, 2.85))
    for sg in (-1, 1):
        lobe = "M%s C%s %s %s C%s %s %s Z" % (pt((bx, by)), pt((bx + sg * 0.2 * sc, by - 0.32 * sc)), pt((bx + sg * 0.42 * sc, by - 0.12 * sc)),
                                             pt((bx + sg * 0.38 * sc, by + 0.02 * sc)), pt((bx + sg * 0.42 * sc, by + 0.16 * sc)),
                                             pt((bx + sg * 0.2 * sc, by + 0.3 * sc)), pt((bx, by)))
        items.append(path(lobe, fill=s.vol(acc, bx - 0.4 * sc, by - 0.3 * sc, bx + 0.4 * sc, by + 0.3 * sc), stroke=outline_of(acc),
                          stroke_width=fr.sw * 0.8, stroke_linejoin="round"))
        tail = "M%s L%s L%s Z" % (pt((bx, by)), pt((bx + sg * 0.28 * sc, by + 0.5 * sc)), pt((bx + sg * 0.08 * sc, by + 0.52 * sc)))
        items.append(path(tail, fill=acc, stroke=outline_of(acc), stroke_width=fr.sw * 0.8, stroke_linejoin="round"))
    items.append(circle(bx, by, 0.1 * sc, fill=lighten(acc, 0.2), stroke=outline_of(acc), stroke_width=fr.sw * 0.8))
    # a highlight down the bodice
    hx, hy = fr.p((-0.55, 2.1))
    items.append(ellipse(hx, hy, 0.1 * sc, 0.3 * sc, fill="#FFFFFF", opacity=0.25, transform="rotate(12 %s %s)" % (f(hx), f(hy))))
    return items


def pattern_mark(kind, cx, cy, r, col):
    c = "#FFFFFF"
    if kind == "hearts":
        return path(heart_d(cx, cy, r), fill=c, opacity=0.8)
    if kind == "stars":
        return path(star_d(cx, cy, r * 1.3, r * 0.6), fill=c, opacity=0.85)
    if kind == "flowers":
        items = [circle(cx + r * 0.8 * math.cos(math.radians(a)), cy + r * 0.8 * math.sin(math.radians(a)), r * 0.55,
                        fill=c, opacity=0.85) for a in range(0, 360, 72)]
        items.append(circle(cx, cy, r * 0.45, fill=SUNFLOWER))
        return g(items)
    return circle(cx, cy, r * 0.8, fill=c, opacity=0.8)


# ---------------------------------------------------------------- shared hair-area layers (wash level)
def hair_cap_outline(k=1.0, top=-1.55, rx=1.36):
    """Closed outline (head units) of a cap sitting on the hair, with its lower edge following the hairline."""
    upper = arc_pts(0, -0.32, rx * k, (-0.32 - top) * k, 178, 362, 18)
    lower = [(1.2 * k, 0.0), (1.02, 0.1), (0.9, -0.25), (0.6, -0.5), (0.2, -0.56), (-0.2, -0.56), (-0.6, -0.5),
             (-0.9, -0.25), (-1.02, 0.1), (-1.2 * k, 0.0)]
    return upper + lower


def foam(s, fr):
    sc = fr.s
    items = []
    base = hair_cap_outline(top=-1.85, rx=1.5)
    P = fr.ps(base)
    lil = "#EEE6FA"
    items.append(path(scallop_d(P, bulge=1.3), fill=s.lin([(0, "#FFFFFF"), (0.7, "#F7F2FD"), (1, lil)], 0, P[9][1], 0, fr.p((0, 0.1))[1]),
                      stroke="#CFC1EA", stroke_width=fr.sw, stroke_linejoin="round"))
    # bubbles inside the foam
    import random
    rnd = random.Random(21)
    for i in range(70):
        a = rnd.uniform(0, 2 * math.pi)
        rr = math.sqrt(rnd.uniform(0, 1))
        x = 1.3 * rr * math.cos(a)
        y = -0.98 + 0.72 * rr * math.sin(a)
        r = rnd.uniform(0.05, 0.16)
        cx, cy = fr.p((x, y))
        items.append(circle(cx, cy, r * sc, fill="#FFFFFF", stroke="#DCD0F0", stroke_width=fr.sw * 0.6))
        items.append(circle(cx - r * sc * 0.35, cy - r * sc * 0.35, r * sc * 0.28, fill="#FFFFFF"))
        if i % 3 == 0:
            items.append(path("M%s A%s %s 0 0 0 %s" % (pt((cx + r * sc * 0.6, cy - r * sc * 0.1)), f(r * sc * 0.7), f(r * sc * 0.7),
                                                      pt((cx - r * sc * 0.1, cy + r * sc * 0.6))),
                              fill="none", stroke="#D9CDF0", stroke_width=fr.sw * 0.6, stroke_linecap="round"))
    for (x, y, r) in ((-1.3, -0.1, 0.14), (1.35, -0.25, 0.12), (-0.5, -2.05, 0.1), (0.7, -2.0, 0.13), (1.1, 0.15, 0.08), (-1.45, -0.9, 0.1)):
        cx, cy = fr.p((x, y))
        items.append(circle(cx, cy, r * sc, fill="#FFFFFF", fill_opacity=0.35, stroke="#D4C6EE", stroke_width=fr.sw * 0.6))
        items.append(circle(cx - r * sc * 0.35, cy - r * sc * 0.35, r * sc * 0.25, fill="#FFFFFF"))
    return items


def conditioner(s, fr):
    sc = fr.s
    items = []
    base = hair_cap_outline(k=1.0, top=-1.8, rx=1.46)
    # a hand-spread, slightly lumpy edge
    wob = [0.0, 0.05, -0.03, 0.06, 0.0, -0.04, 0.05, 0.02, -0.05, 0.04, 0.0, 0.06, -0.03, 0.04, 0.0, -0.04, 0.05, 0.0, 0.03]
    pts = []
    for i, (x, y) in enumerate(base):
        if i < len(wob):
            dx, dy = x, y + 0.32
            ln = math.hypot(dx, dy) or 1
            pts.append((x + dx / ln * wob[i], y + dy / ln * wob[i]))
        else:
            pts.append((x, y))
    P = fr.ps(pts)
    pk = "#F9D3E0"
    x0, y0 = fr.p((-1.2, -1.8))
    x1, y1 = fr.p((1.2, 0.1))
    items.append(path(smooth_d(P), fill=s.lin([(0, "#FFEFF4"), (0.55, pk), (1, "#F4C0D3")], x0, y0, x1, y1),
                      stroke="#E9A9C1", stroke_width=fr.sw, stroke_linejoin="round", opacity=0.86))
    # drips of cream on the lower edge
    for (x, y, r) in ((-0.72, -0.42, 0.07), (0.35, -0.5, 0.06), (0.95, -0.12, 0.06)):
        cx, cy = fr.p((x, y))
        items.append(path("M%s Q%s %s Q%s %s Z" % (pt((cx - r * sc, cy - r * sc)), pt((cx, cy + r * sc * 3.2)),
                                                  pt((cx + r * sc, cy - r * sc)), pt((cx, cy - r * sc * 2)), pt((cx - r * sc, cy - r * sc))),
                          fill=pk, stroke="#E9A9C1", stroke_width=fr.sw * 0.7, opacity=0.92))
    # creamy swirls following the head
    for (a0, a1, r, op) in ((192, 348, 1.22, 0.75), (200, 340, 0.98, 0.65), (210, 330, 0.74, 0.6), (225, 315, 0.5, 0.55)):
        pts = arc_pts(0, -0.32, r * 1.08, r, a0, a1, 10)
        items.append(path(smooth_d(fr.ps(pts), closed=False), fill="none", stroke="#FFFFFF", stroke_width=0.075 * sc,
                          stroke_linecap="round", opacity=op))
        pts2 = arc_pts(0, -0.27, r * 1.08, r, a0 + 8, a1 - 8, 10)
        items.append(path(smooth_d(fr.ps(pts2), closed=False), fill="none", stroke="#EBA8C0", stroke_width=0.035 * sc,
                          stroke_linecap="round", opacity=0.45))
    for (x, y, r) in ((-0.6, -1.3, 0.07), (0.3, -1.5, 0.05), (0.85, -0.9, 0.06), (-1.05, -0.6, 0.05), (0.0, -1.05, 0.04)):
        cx, cy = fr.p((x, y))
        items.append(circle(cx, cy, r * sc, fill="#FFFFFF", opacity=0.85))
    return items


def oil_shine(s, fr):
    sc = fr.s
    items = []
    gold = "#FFCF5A"
    for (a0, a1, r, w, op) in ((198, 250, 1.08, 0.09, 0.75), (262, 320, 1.08, 0.08, 0.65), (205, 240, 0.86, 0.07, 0.7),
                               (280, 335, 0.86, 0.06, 0.6), (215, 300, 0.64, 0.06, 0.6), (190, 205, 1.0, 0.06, 0.6),
                               (335, 350, 1.0, 0.06, 0.6)):
        pts = arc_pts(0, -0.3, r * 1.08, r, a0, a1, 8)
        d = smooth_d(fr.ps(pts), closed=False)
        items.append(path(d, fill="none", stroke=gold, stroke_width=w * sc * 1.8, stroke_linecap="round", opacity=op * 0.45))
        items.append(path(d, fill="none", stroke="#FFE7A0", stroke_width=w * sc, stroke_linecap="round", opacity=op))
        items.append(path(d, fill="none", stroke="#FFFFFF", stroke_width=w * sc * 0.35, stroke_linecap="round", opacity=0.8))
    for (x, y, r) in ((-0.7, -1.1, 0.13), (0.45, -1.25, 0.1), (0.95, -0.55, 0.09), (-1.0, -0.35, 0.08), (0.0, -0.85, 0.07)):
        cx, cy = fr.p((x, y))
        items.append(path(sparkle_d(cx, cy, r * sc), fill="#FFFFFF"))
        items.append(circle(cx, cy, r * sc * 0.9, fill=gold, opacity=0.25))
    return items


# ---------------------------------------------------------------- files
def doc(fr):
    return SVG(fr.w, fr.h)


def build():
    files = []
    for i, girl in enumerate(GIRLS):
        # selection portrait family (500 x 800)
        fr = SMALL
        body = doc(fr)
        body.add(paint_hair(body, fr, girl, "back"), paint_body(body, fr, girl), paint_head(body, fr, girl, cape=False),
                 paint_hair(body, fr, girl, "front"))
        files.append(body.save(out("girls/girl%d-body.svg" % i)))
        dress = doc(fr)
        dress.add(paint_dress(dress, fr, girl))
        files.append(dress.save(out("girls/girl%d-dress.svg" % i)))
        sel = doc(fr)
        sel.add(paint_hair(sel, fr, girl, "back"), paint_body(sel, fr, girl), paint_head(sel, fr, girl, cape=False),
                paint_hair(sel, fr, girl, "front"), paint_dress(sel, fr, girl))
        files.append(sel.save(out("girls/girl%d-select.svg" % i)))
        # wash level family (900 x 1100)
        fr = LARGE
        for name, fn in (
            ("head", lambda s_: paint_head(s_, fr, girl, cape=True)),
            ("hair-back", lambda s_: paint_hair(s_, fr, girl, "back")),
            ("hair", lambda s_: paint_hair(s_, fr, girl, "front")),
            ("hair-move1", lambda s_: paint_hair(s_, fr, girl, "front", amp=-0.16)),
            ("hair-move2", lambda s_: paint_hair(s_, fr, girl, "front", amp=0.16)),
            ("hair-wet", lambda s_: paint_hair(s_, fr, girl, "front", wet=True)),
            ("face-happy", lambda s_: face_happy(s_, fr, girl)),
        ):
            d = doc(fr)
            d.add(fn(d))
            files.append(d.save(out("girls/girl%d-%s.svg" % (i, name))))
    for name, fn in (("foam", foam), ("conditioner", conditioner), ("oil-shine", oil_shine)):
        d = doc(LARGE)
        d.add(fn(d, LARGE))
        files.append(d.save(out("girls/%s.svg" % name)))
    return files


def hair_area_px(fr=LARGE):
    cx, cy = fr.p(HAIR_AREA["centre"])
    return (cx, cy, HAIR_AREA["radii"][0] * fr.s, HAIR_AREA["radii"][1] * fr.s)


if __name__ == "__main__":
    for p in build():
        print(p)
