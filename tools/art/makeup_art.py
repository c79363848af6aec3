"""The makeup levels: the chosen girl's face close up, every makeup and accessory choice, the
four brushes, the grid tiles and the two dressing rooms.

Face layers share the FACE frame of the girls' parametric drawing, so they line up with the face.
Makeup and accessory pictures are cut to their own small canvases (less to draw, and the same
picture serves as its grid button's icon); PLACES gives each one's centre in head units, and
`offset(name)` its offset in world units from the face canvas's centre, for the scene files.
"""
import math

from svglib import *  # noqa: F401,F403
import girls
import ui
from girls import Frame, GIRLS

# The face fills most of the screen's width: 280 px (2.8 world units) per head unit.
FACE = Frame(1000, 1640, 500, 640, 280, 7)

# Centre (head units) and canvas size (px) of each cut-out layer family.
PLACES = {
    "lips": ((0.0, 0.78), (200, 150)),
    "blush": ((-0.6, 0.46), (150, 110)),     # the first child shows the other cheek, mirrored
    "lashes": ((-0.4, 0.02), (190, 150)),
    "shades": ((-0.4, 0.0), (190, 130)),
    "lens": ((0.0, 0.145), (330, 120)),
    "liner": ((-0.4, 0.08), (200, 120)),
    "glasses": ((0.0, 0.12), (600, 210)),
    "ribbon": ((0.62, -1.12), (300, 240)),
    "crown": ((0.0, -1.36), (320, 200)),
    "necklace": ((0.0, 1.72), (340, 170)),
    "dress": ((0.0, 2.45), (1000, 620)),
}

LIPSTICKS = ["#E53960", "#FF6F91", "#C2185B", "#FF8A65", "#AB47BC", "#D84315", "#F06292", "#8E24AA"]
BLUSHES = ["#FF8FAB", "#FFAB91", "#F48FB1", "#FF7043", "#CE93D8", "#FFB74D"]
LASHES = ["#3E2723", "#1A237E", "#6A1B9A", "#AD1457", "#00695C", "#5D4037"]
SHADES = ["#B39DDB", "#80DEEA", "#F8BBD0", "#FFCC80", "#A5D6A7", "#90CAF9"]
LENSES = ["#42A5F5", "#26A69A", "#8E24AA", "#FFB300", "#EC407A", "#78909C"]
LINERS = [("#4A148C", False), ("#FFC928", True), ("#E0E0E0", True), ("#FF6FA8", True), ("#1DB9C3", True), ("#212121", False)]
GLASSES = [("heart", CHERRY), ("star", SUNFLOWER), ("round", TURQUOISE), ("cat", PLUM), ("sun", "#37474F"), ("flower", "#FF8A65")]
DRESSES = [("#F8A5C2", "#E53960", "hearts"), ("#B2DFDB", "#1DB9C3", "flowers"), ("#D1C4E9", "#9C6ADE", "stars"),
           ("#FFE082", "#F5A623", "dots"), ("#FFCCBC", "#FF7043", "flowers"), ("#BBDEFB", "#42A5F5", "hearts")]
RIBBONS = [(CHERRY, "dots"), ("#9C6ADE", "plain"), (TURQUOISE, "stripes"), (SUNFLOWER, "dots"), ("#FF8FAB", "hearts"), ("#66BB6A", "plain")]
CROWNS = ["gold", "silver", "flowers", "stars", "hearts", "rainbow"]
NECKLACES = ["pearls", "hearts", "star", "beads", "gem", "flowers"]

# The second dressing room picks its own choices from the same drawings.
LEVEL7_ORDER = [3, 0, 5, 1, 4, 2]


def frame_for(kind, mirror=False):
    """The FACE frame moved so that the family's centre is its canvas's centre."""
    (hx, hy), (w, h) = PLACES[kind]
    if mirror:
        hx = -hx
    s = FACE.s
    return Frame(w, h, w / 2 - hx * s, h / 2 - hy * s, s, FACE.sw)


def offset(kind, mirror=False):
    """World offset (units, y up) of a family's picture from the face canvas's centre."""
    (hx, hy), _ = PLACES[kind]
    if mirror:
        hx = -hx
    face_centre_y = (FACE.h / 2 - FACE.cy) / FACE.s
    return (round(hx * FACE.s / 100, 3), round(-(hy - face_centre_y) * FACE.s / 100, 3))


def new(kind, mirror=False):
    fr = frame_for(kind, mirror)
    return SVG(fr.w, fr.h), fr


# ================================================================= the face (per girl)
def face_layers(i, girl):
    files = []
    for name, fn in (
        ("hair-back", lambda s: girls.paint_hair(s, FACE, girl, "back")),
        ("body", lambda s: girls.paint_body(s, FACE, girl)),
        ("dress", lambda s: girls.paint_dress(s, FACE, girl)),
        ("head", lambda s: girls.paint_head(s, FACE, girl, cape=False)),
        ("hair", lambda s: girls.paint_hair(s, FACE, girl, "front")),
    ):
        d = SVG(FACE.w, FACE.h)
        d.add(fn(d))
        files.append(d.save(out("makeup/girl%d-face-%s.svg" % (i, name))))
    return files


# ================================================================= painted makeup
def lips(col):
    """Closed, smiling lips in the lipstick's colour, covering the open smile of the face."""
    s, fr = new("lips")
    sc = fr.s
    ol = darken(col, 0.3)
    l, r = fr.p((-0.27, 0.7)), fr.p((0.27, 0.7))
    upper = "M%s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
        pt(l), pt(fr.p((-0.17, 0.58))), pt(fr.p((-0.07, 0.6))), pt(fr.p((0, 0.64))), pt(fr.p((0.07, 0.6))),
        pt(fr.p((0.17, 0.58))), pt(r), pt(fr.p((0.12, 0.75))), pt(fr.p((0, 0.75))), pt(fr.p((-0.12, 0.75))), pt(l))
    lower = "M%s Q%s %s Q%s %s Q%s %s Z" % (pt(l), pt(fr.p((-0.12, 0.75))), pt(fr.p((0, 0.75))), pt(fr.p((0.12, 0.75))), pt(r),
                                           pt(fr.p((0, 1.0))), pt(l))
    fill = s.vol(col, l[0], l[1] - 0.15 * sc, r[0], l[1] + 0.3 * sc, hi=0.3, lo=0.12)
    s.add(path(lower, fill=fill, stroke=ol, stroke_width=0.03 * sc, stroke_linejoin="round"),
          path(upper, fill=darken(col, 0.06), stroke=ol, stroke_width=0.03 * sc, stroke_linejoin="round"))
    # the smile line between the lips, curling up at the corners
    s.add(path("M%s Q%s %s Q%s %s" % (pt(fr.p((-0.28, 0.68))), pt(fr.p((-0.12, 0.77))), pt(fr.p((0, 0.76))), pt(fr.p((0.12, 0.77))),
                                      pt(fr.p((0.28, 0.68)))), fill="none", stroke=darken(col, 0.4), stroke_width=0.025 * sc,
               stroke_linecap="round"))
    # the gloss sits on the fullest part of the lower lip
    gx, gy = fr.p((-0.07, 0.82))
    s.add(ellipse(gx, gy, 0.07 * sc, 0.02 * sc, fill="#FFFFFF", opacity=0.6, transform="rotate(-6 %s %s)" % (f(gx), f(gy))))
    s.add(circle(*fr.p((0.09, 0.81)), 0.014 * sc, fill="#FFFFFF", opacity=0.7))
    return s


def blush(col, mirror=False):
    s, fr = new("blush", mirror)
    sg = 1 if mirror else -1
    cx, cy = fr.p((sg * 0.6, 0.46))
    sc = fr.s
    grad = s.rad([(0, col, 0.85), (0.6, col, 0.5), (1, col, 0.0)], cx, cy, 0.22 * sc)
    s.add(ellipse(cx, cy, 0.22 * sc, 0.15 * sc, fill=grad))
    for k, (dx, dy) in enumerate(((-0.06, -0.02), (0.02, 0.03), (0.08, -0.03))):
        px, py = fr.p((sg * 0.6 + dx, 0.46 + dy))
        s.add(path(sparkle_d(px, py, 0.03 * sc), fill="#FFFFFF", opacity=0.7 - k * 0.15))
    return s


def lash_set(s, fr, col, mirror):
    sg = 1 if mirror else -1
    sc = fr.s
    cx, cy = fr.p((sg * 0.4, 0.12))
    items = [path("M%s Q%s %s" % (pt((cx - 0.21 * sc, cy + 0.01 * sc)), pt((cx, cy - 0.35 * sc)), pt((cx + 0.21 * sc, cy + 0.01 * sc))),
                  fill="none", stroke=col, stroke_width=0.07 * sc, stroke_linecap="round")]
    for k in range(6):
        t = (k + 0.5) / 6
        # along the lid from the inner to the outer corner, longer and more curled outwards
        u = t if sg > 0 else 1 - t
        bx = cx - 0.2 * sc + 0.4 * sc * u
        by = cy + 0.01 * sc - 0.34 * sc * 2 * u * (1 - u) * 1.0
        outward = (u - 0.5) * 2
        length = (0.1 + 0.07 * (t ** 1.4)) * sc
        ang = math.radians(-90 + outward * 45)
        ex, ey = bx + math.cos(ang) * length, by + math.sin(ang) * length
        mx, my = bx + math.cos(ang) * length * 0.5 + sg * 0.02 * sc, by + math.sin(ang) * length * 0.5
        items.append(path("M%s Q%s %s" % (pt((bx, by)), pt((mx, my)), pt((ex, ey))), fill="none", stroke=col,
                          stroke_width=0.03 * sc, stroke_linecap="round"))
    return items


def lashes(col, mirror=False):
    s, fr = new("lashes", mirror)
    s.add(lash_set(s, fr, col, mirror))
    return s


def shade_lid(col, mirror=False):
    s, fr = new("shades", mirror)
    sg = 1 if mirror else -1
    sc = fr.s
    cx, cy = fr.p((sg * 0.4, 0.12))
    d = "M%s Q%s %s Q%s %s Z" % (pt((cx - 0.23 * sc, cy + 0.01 * sc)), pt((cx, cy - 0.52 * sc)), pt((cx + 0.23 * sc, cy + 0.01 * sc)),
                                pt((cx, cy - 0.3 * sc)), pt((cx - 0.23 * sc, cy + 0.01 * sc)))
    grad = s.lin([(0, lighten(col, 0.3), 0.9), (1, col, 0.75)], 0, cy - 0.4 * sc, 0, cy)
    s.add(path(d, fill=grad))
    hx, hy = cx - sg * 0.05 * sc, cy - 0.24 * sc
    s.add(ellipse(hx, hy, 0.06 * sc, 0.02 * sc, fill="#FFFFFF", opacity=0.45))
    return s


def liner(col, glitter, mirror=False):
    s, fr = new("liner", mirror)
    sg = 1 if mirror else -1
    sc = fr.s
    cx, cy = fr.p((sg * 0.4, 0.12))
    out_x = cx + sg * 0.2 * sc
    d = "M%s Q%s %s L%s L%s Q%s %s Z" % (pt((cx - sg * 0.19 * sc, cy - 0.02 * sc)), pt((cx, cy - 0.2 * sc)), pt((out_x, cy - 0.03 * sc)),
                                        pt((out_x + sg * 0.13 * sc, cy - 0.13 * sc)), pt((out_x, cy + 0.03 * sc)),
                                        pt((cx, cy - 0.13 * sc)), pt((cx - sg * 0.19 * sc, cy - 0.02 * sc)))
    s.add(path(d, fill=col, stroke=darken(col, 0.25), stroke_width=0.012 * sc, stroke_linejoin="round"))
    if glitter:
        for k in range(7):
            t = k / 6
            px = cx - sg * 0.16 * sc + sg * t * 0.4 * sc
            py = cy - 0.1 * sc - math.sin(t * math.pi) * 0.05 * sc + (0.04 * sc if k % 2 else 0)
            s.add(path(sparkle_d(px, py, 0.028 * sc), fill="#FFFFFF", opacity=0.9))
    return s


def lens_pair(col):
    s, fr = new("lens")
    sc = fr.s
    for sg in (-1, 1):
        cx, cy = fr.p((sg * 0.4, 0.145))
        s.add(ellipse(cx, cy, 0.138 * sc, 0.168 * sc, fill=s.lin([(0, darken(col, 0.35)), (0.6, col), (1, lighten(col, 0.4))],
                                                                0, cy - 0.15 * sc, 0, cy + 0.2 * sc)))
        for a in range(0, 360, 30):
            r0, r1 = 0.09 * sc, 0.13 * sc
            ca, sa = math.cos(math.radians(a)), math.sin(math.radians(a))
            s.add(path("M%s L%s" % (pt((cx + ca * r0, cy + sa * r0 * 1.2)), pt((cx + ca * r1, cy + sa * r1 * 1.2))),
                       stroke=lighten(col, 0.35), stroke_width=3, opacity=0.6))
        s.add(ellipse(cx, cy + 0.005 * sc, 0.075 * sc, 0.095 * sc, fill=darken(col, 0.7)))
        s.add(circle(cx - 0.055 * sc, cy - 0.07 * sc, 0.055 * sc, fill="#FFFFFF"))
        s.add(circle(cx + 0.055 * sc, cy + 0.06 * sc, 0.025 * sc, fill="#FFFFFF", opacity=0.9))
    return s


# ================================================================= accessories
def glasses(style, col):
    s, fr = new("glasses")
    sc = fr.s
    ol = outline_of(col)
    lens_fill = "#37474F" if style == "sun" else "#FFFFFF"
    lens_op = 0.75 if style == "sun" else 0.22
    for sg in (-1, 1):
        cx, cy = fr.p((sg * 0.42, 0.14))
        r = 0.29 * sc
        if style == "heart":
            d = heart_d(cx, cy + 0.02 * sc, r * 0.62)
        elif style == "star":
            d = star_d(cx, cy, r * 1.15, r * 0.62, round_r=r * 0.12)
        elif style == "flower":
            pts = []
            for k in range(48):
                a = math.radians(k * 7.5)
                rr = r * (0.92 + 0.14 * math.cos(6 * a))
                pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
            d = smooth_d(pts)
        elif style == "cat":
            d = smooth_d([(cx - sg * r, cy - 0.1 * r), (cx, cy - 0.8 * r), (cx + sg * r * 1.25, cy - 0.95 * r),
                          (cx + sg * r * 0.95, cy + 0.55 * r), (cx, cy + 0.8 * r), (cx - sg * r * 0.9, cy + 0.5 * r)])
        elif style == "sun":
            d = rrect_d(cx - r * 1.05, cy - r * 0.75, r * 2.1, r * 1.5, r * 0.55)
        else:
            d = "M%s A%s %s 0 1 0 %s A%s %s 0 1 0 %s Z" % (pt((cx - r, cy)), f(r), f(r), pt((cx + r, cy)), f(r), f(r), pt((cx - r, cy)))
        s.add(path(d, fill=lens_fill, opacity=lens_op))
        s.add(path(d, fill="none", stroke=ol, stroke_width=0.085 * sc, stroke_linejoin="round"))
        s.add(path(d, fill="none", stroke=col, stroke_width=0.05 * sc, stroke_linejoin="round"))
        hx, hy = cx - 0.12 * sc, cy - 0.1 * sc
        s.add(ellipse(hx, hy, 0.07 * sc, 0.035 * sc, fill="#FFFFFF", opacity=0.7, transform="rotate(-30 %s %s)" % (f(hx), f(hy))))
        # the arm towards the ear
        ax0, ay0 = fr.p((sg * 0.75, 0.06))
        ax1, ay1 = fr.p((sg * 1.0, 0.02))
        s.add(path("M%s L%s" % (pt((ax0, ay0)), pt((ax1, ay1))), stroke=ol, stroke_width=0.07 * sc, stroke_linecap="round"),
              path("M%s L%s" % (pt((ax0, ay0)), pt((ax1, ay1))), stroke=col, stroke_width=0.035 * sc, stroke_linecap="round"))
    bx0, by0 = fr.p((-0.15, 0.06))
    bx1, by1 = fr.p((0.15, 0.06))
    s.add(path("M%s Q%s %s" % (pt((bx0, by0)), pt(fr.p((0, -0.02))), pt((bx1, by1))), fill="none", stroke=ol, stroke_width=0.07 * sc,
               stroke_linecap="round"),
          path("M%s Q%s %s" % (pt((bx0, by0)), pt(fr.p((0, -0.02))), pt((bx1, by1))), fill="none", stroke=col, stroke_width=0.035 * sc,
               stroke_linecap="round"))
    return s


def dress(col, acc, pattern, girl):
    s, fr = new("dress")
    variant = dict(girl, dress=col, accent=acc, pattern=pattern)
    s.add(girls.paint_dress(s, fr, variant))
    return s


def ribbon(col, pattern):
    s, fr = new("ribbon")
    sc = fr.s
    cx, cy = fr.p((0.62, -1.12))
    ol = outline_of(col)
    grad = s.vol(col, cx - 0.5 * sc, cy - 0.35 * sc, cx + 0.5 * sc, cy + 0.35 * sc, hi=0.38, lo=0.12)
    s.add(g([
        path("M0,0 L-40,80 L-18,76 L-8,96 Z", fill=darken(col, 0.08), stroke=ol, stroke_width=6, stroke_linejoin="round"),
        path("M0,0 L40,80 L18,76 L8,96 Z", fill=darken(col, 0.08), stroke=ol, stroke_width=6, stroke_linejoin="round"),
        path("M0,0 C-30,-60 -110,-70 -110,-10 C-110,40 -40,40 0,0 Z", fill=grad, stroke=ol, stroke_width=6, stroke_linejoin="round"),
        path("M0,0 C30,-60 110,-70 110,-10 C110,40 40,40 0,0 Z", fill=grad, stroke=ol, stroke_width=6, stroke_linejoin="round"),
        path("M-88,-24 C-80,-44 -52,-46 -36,-30", fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.5),
    ], transform="translate(%s %s) rotate(18)" % (f(cx), f(cy))))
    marks = []
    if pattern == "dots":
        marks = [circle(x, y, 7, fill="#FFFFFF", opacity=0.85) for (x, y) in ((-70, -20), (-50, 5), (60, -25), (78, 4), (40, -5))]
    elif pattern == "hearts":
        marks = [path(heart_d(x, y, 9), fill="#FFFFFF", opacity=0.85) for (x, y) in ((-68, -14), (66, -16), (-44, 8), (46, 6))]
    elif pattern == "stripes":
        marks = [path("M%d,-40 L%d,20" % (x, x - 14), stroke="#FFFFFF", stroke_width=7, stroke_linecap="round", opacity=0.7)
                 for x in (-80, -56, 56, 80)]
    if marks:
        s.add(g(marks, transform="translate(%s %s) rotate(18)" % (f(cx), f(cy))))
    s.add(circle(cx, cy, 0.1 * sc, fill=s.vol(col, cx - 20, cy - 20, cx + 20, cy + 20, hi=0.5, lo=0.1), stroke=ol, stroke_width=6))
    return s


def crown(kind):
    s, fr = new("crown")
    sc = fr.s
    cx, cy = fr.p((0.0, -1.34))
    w, h = 0.95 * sc, 0.5 * sc
    base_y = cy + h * 0.45
    if kind in ("gold", "silver", "stars"):
        col = {"gold": SUNFLOWER, "silver": "#CFD8DC", "stars": "#FFB74D"}[kind]
        ol = outline_of(col)
        pts = [(cx - w / 2, base_y), (cx - w / 2, cy - h * 0.2), (cx - w * 0.27, cy + h * 0.05), (cx - w * 0.14, cy - h * 0.5),
               (cx, cy - h * 0.05), (cx + w * 0.14, cy - h * 0.5), (cx + w * 0.27, cy + h * 0.05), (cx + w / 2, cy - h * 0.2),
               (cx + w / 2, base_y)]
        s.add(path(rounded_poly_d(pts, 8), fill=s.vol(col, cx - w / 2, cy - h / 2, cx + w / 2, base_y), stroke=ol, stroke_width=6,
                   stroke_linejoin="round"))
        s.add(path(rrect_d(cx - w / 2 - 4, base_y - 26, w + 8, 30, 14), fill=darken(col, 0.08), stroke=ol, stroke_width=6))
        gems = [(cx - w * 0.3, base_y - 11, CHERRY), (cx, base_y - 11, TURQUOISE), (cx + w * 0.3, base_y - 11, PLUM)]
        for (x, y, c) in gems:
            s.add(circle(x, y, 10, fill=c, stroke=outline_of(c), stroke_width=3), circle(x - 3, y - 3, 3, fill="#FFFFFF"))
        tips = [(cx - w / 2, cy - h * 0.2), (cx - w * 0.14, cy - h * 0.5), (cx + w * 0.14, cy - h * 0.5), (cx + w / 2, cy - h * 0.2)]
        for (x, y) in tips:
            if kind == "stars":
                s.add(path(star_d(x, y - 6, 20, 9), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=3))
            else:
                s.add(circle(x, y - 4, 10, fill="#FFFFFF", stroke=ol, stroke_width=3))
    elif kind == "hearts":
        col = "#F48FB1"
        ol = outline_of(col)
        s.add(path("M%s Q%s %s" % (pt((cx - w / 2, base_y)), pt((cx, cy - h * 0.6)), pt((cx + w / 2, base_y))), fill="none", stroke=ol,
                   stroke_width=20, stroke_linecap="round"),
              path("M%s Q%s %s" % (pt((cx - w / 2, base_y)), pt((cx, cy - h * 0.6)), pt((cx + w / 2, base_y))), fill="none", stroke=col,
                   stroke_width=10, stroke_linecap="round"))
        for k, t in enumerate((0.15, 0.35, 0.5, 0.65, 0.85)):
            x = cx - w / 2 + w * t
            y = base_y - (4 * t * (1 - t)) * (base_y - (cy - h * 0.6)) * 0.5 - 8
            r = 22 if k == 2 else 15
            c = CHERRY if k == 2 else "#FF8FAB"
            s.add(path(heart_d(x, y - r * 0.4, r), fill=s.vol(c, x - r, y - r, x + r, y + r), stroke=outline_of(c), stroke_width=4))
    elif kind == "flowers":
        cols = ["#FF8FAB", SUNFLOWER, "#B39DDB", "#FF8A65", "#80DEEA", "#FF8FAB", SUNFLOWER]
        for k in range(7):
            t = k / 6
            x = cx - w / 2 + w * t
            y = base_y - math.sin(t * math.pi) * h * 0.45
            for a in range(0, 360, 72):
                px, py = x + 14 * math.cos(math.radians(a)), y + 14 * math.sin(math.radians(a))
                s.add(circle(px, py, 13, fill=cols[k], stroke=outline_of(cols[k]), stroke_width=3))
            s.add(circle(x, y, 9, fill="#FFF3B0", stroke=outline_of(SUNFLOWER), stroke_width=3))
            if k < 6:
                lx, ly = x + w / 12, y - 10
                s.add(ellipse(lx, ly + 18, 10, 6, fill="#81C784", stroke="#4E9C5A", stroke_width=3))
    else:  # rainbow
        for k, c in enumerate(["#FF6F91", "#FFB74D", "#FFE082", "#A5D6A7", "#81D4FA", "#B39DDB"]):
            r = w / 2 - k * 11
            s.add(path("M%s A%s %s 0 0 1 %s" % (pt((cx - r, base_y)), f(r), f(r * 0.75), pt((cx + r, base_y))), fill="none", stroke=c,
                       stroke_width=12, stroke_linecap="round"))
        for sg in (-1, 1):
            x, y = cx + sg * w / 2, base_y
            for (dx, dy, r) in ((0, 0, 16), (sg * 14, -6, 12), (-sg * 12, -4, 11)):
                s.add(circle(x + dx, y + dy, r, fill="#FFFFFF", stroke="#CFD8DC", stroke_width=3))
    return s


def necklace(kind):
    s, fr = new("necklace")
    sc = fr.s
    cx, cy = fr.p((0.0, 1.42))
    rx, ry = 0.52 * sc, 0.36 * sc

    def along(n, a0=15, a1=165):
        return [(cx + rx * math.cos(math.radians(a0 + (a1 - a0) * k / (n - 1))), cy + ry * math.sin(math.radians(a0 + (a1 - a0) * k / (n - 1))))
                for k in range(n)]

    if kind in ("pearls", "beads"):
        cols = ["#FFFFFF"] if kind == "pearls" else ["#FF6F91", "#FFB74D", "#FFE082", "#81C784", "#4FC3F7", "#B39DDB"]
        for k, (x, y) in enumerate(along(15)):
            c = cols[k % len(cols)]
            s.add(circle(x, y, 13, fill=s.vol(c, x - 13, y - 13, x + 13, y + 13, hi=0.3, lo=0.12), stroke=darken(c, 0.25) if kind == "beads" else "#CFC6D8",
                         stroke_width=3), circle(x - 4, y - 4, 4, fill="#FFFFFF", opacity=0.8))
    else:
        chain = "#F5B841"
        s.add(path("M%s A%s %s 0 0 1 %s" % (pt(along(2)[0]), f(rx), f(ry), pt(along(2)[1])), fill="none", stroke=outline_of(chain),
                   stroke_width=9, stroke_linecap="round"))
        s.add(path("M%s A%s %s 0 0 1 %s" % (pt(along(2)[0]), f(rx), f(ry), pt(along(2)[1])), fill="none", stroke=chain,
                   stroke_width=5, stroke_linecap="round"))
        px, py = cx, cy + ry + 22
        if kind == "hearts":
            for (x, y) in along(7)[1:-1]:
                s.add(path(heart_d(x, y - 4, 10), fill="#FF8FAB", stroke=outline_of("#FF8FAB"), stroke_width=3))
            s.add(path(heart_d(px, py - 10, 26), fill=s.vol(CHERRY, px - 26, py - 26, px + 26, py + 26), stroke=outline_of(CHERRY), stroke_width=5))
        elif kind == "star":
            s.add(path(star_d(px, py, 34, 15, round_r=4), fill=s.vol(SUNFLOWER, px - 34, py - 34, px + 34, py + 34), stroke=outline_of(SUNFLOWER),
                       stroke_width=5))
            s.add(path(sparkle_d(px + 36, py - 22, 10), fill="#FFFFFF"))
        elif kind == "gem":
            d = "M%s L%s L%s L%s Z" % (pt((px, py - 28)), pt((px + 24, py)), pt((px, py + 30)), pt((px - 24, py)))
            s.add(path(d, fill=s.lin([(0, "#B2EBF2"), (1, TURQUOISE)], px - 24, py - 28, px + 24, py + 30), stroke=outline_of(TURQUOISE),
                       stroke_width=5, stroke_linejoin="round"),
                  path("M%s L%s L%s Z" % (pt((px, py - 28)), pt((px - 24, py)), pt((px, py - 4))), fill="#FFFFFF", opacity=0.5))
        else:  # flowers
            for k, (x, y) in enumerate(along(7)):
                c = ["#FF8FAB", SUNFLOWER, "#B39DDB"][k % 3]
                for a in range(0, 360, 72):
                    s.add(circle(x + 9 * math.cos(math.radians(a)), y + 9 * math.sin(math.radians(a)), 8, fill=c, stroke=outline_of(c), stroke_width=2))
                s.add(circle(x, y, 6, fill="#FFF3B0"))
    return s


# ================================================================= brushes (world tools)
BRUSH_W, BRUSH_H = 150, 300
# The working tip's offset from the centre (px, y down) of every brush drawing.
BRUSH_TIP = (0, -120)


def lipstick(col):
    s = SVG(BRUSH_W, BRUSH_H)
    case = "#F5B841"
    s.add(path(rrect_d(35, 150, 80, 140, 20), fill=s.vol("#F8A5C2", 35, 150, 115, 290), stroke=outline_of("#F8A5C2"), stroke_width=6))
    s.add(path(rrect_d(42, 110, 66, 50, 10), fill=s.vol(case, 42, 110, 108, 160), stroke=outline_of(case), stroke_width=6))
    s.add(path("M50,112 V60 C50,40 70,22 100,16 V112 Z", fill=s.vol(col, 50, 16, 100, 112), stroke=darken(col, 0.3), stroke_width=6,
               stroke_linejoin="round"))
    s.add(path("M60,100 V66 C60,52 70,40 82,34", fill="none", stroke="#FFFFFF", stroke_width=7, stroke_linecap="round", opacity=0.45))
    s.add(path(heart_d(75, 222, 16), fill="#FFFFFF", opacity=0.7))
    return s


def blush_brush(col):
    s = SVG(BRUSH_W, BRUSH_H)
    wood = "#B39DDB"
    s.add(path("M62,140 L88,140 L96,284 C96,292 54,292 54,284 Z", fill=s.vol(wood, 54, 140, 96, 290), stroke=outline_of(wood),
               stroke_width=6, stroke_linejoin="round"))
    s.add(path(rrect_d(54, 118, 42, 34, 8), fill=s.vol("#CFD8DC", 54, 118, 96, 152), stroke="#90A4AE", stroke_width=5))
    d = "M56,124 C20,100 18,40 50,20 C64,10 86,10 100,20 C132,40 130,100 94,124 Z"
    s.add(path(d, fill=s.vol("#FFF3E0", 20, 10, 130, 124), stroke="#D7B99A", stroke_width=6, stroke_linejoin="round"))
    s.add(path("M40,40 C50,16 100,14 110,40 C104,54 46,54 40,40 Z", fill=col, opacity=0.9))
    s.add(path("M58,60 C60,80 62,100 66,116 M76,58 V118 M92,60 C90,80 88,100 84,116", fill="none", stroke="#E6CCB2", stroke_width=4,
               stroke_linecap="round"))
    return s


def mascara(col):
    s = SVG(BRUSH_W, BRUSH_H)
    cap = "#9C6ADE"
    s.add(path(rrect_d(52, 150, 46, 140, 20), fill=s.vol(cap, 52, 150, 98, 290), stroke=outline_of(cap), stroke_width=6))
    s.add(path(sparkle_d(75, 220, 14), fill="#FFFFFF", opacity=0.8))
    s.add(path("M71,150 V70 H79 V150 Z", fill="#B0BEC5", stroke="#78909C", stroke_width=4))
    s.add(path(rrect_d(60, 18, 30, 60, 14), fill=col, stroke=darken(col, 0.3), stroke_width=5))
    for y in range(24, 76, 8):
        s.add(path("M56,%d H94" % y, stroke=darken(col, 0.25), stroke_width=3, stroke_linecap="round"))
    return s


def shade_brush(col):
    s = SVG(BRUSH_W, BRUSH_H)
    stick = "#FF8FAB"
    s.add(path("M68,100 H82 L86,286 C86,292 64,292 64,286 Z", fill=s.vol(stick, 64, 100, 86, 290), stroke=outline_of(stick), stroke_width=6,
               stroke_linejoin="round"))
    d = "M75,12 C100,26 104,70 88,104 H62 C46,70 50,26 75,12 Z"
    s.add(path(d, fill=s.vol(col, 46, 12, 104, 104, hi=0.3, lo=0.1), stroke=darken(col, 0.3), stroke_width=6, stroke_linejoin="round"))
    s.add(path("M64,40 C66,30 72,24 78,22", fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.5))
    return s


# ================================================================= grid icons and tiles
def tile():
    """The cream tile every grid choice sits on."""
    s = SVG(180, 180)
    base = CREAM
    s.add(path(rrect_d(8, 14, 164, 158, 40), fill=darken(BLUSH, 0.12)),
          path(rrect_d(8, 8, 164, 158, 40), fill=s.vol(base, 8, 8, 172, 166, hi=0.3, lo=0.05), stroke=darken(BLUSH, 0.2), stroke_width=6),
          path(rrect_d(22, 18, 70, 20, 10), fill="#FFFFFF", opacity=0.6))
    return s


def grid_panel():
    """The card the grids of choices sit on: opaque, so nothing shows through between the rows."""
    W, H = 1000, 390
    s = SVG(W, H)
    s.add(path(rrect_d(6, 14, W - 12, H - 20, 48), fill=darken(BLUSH, 0.15)),
          path(rrect_d(6, 6, W - 12, H - 20, 48), fill=s.lin([(0, "#FFFDFE"), (1, "#FFF0F6")], 0, 6, 0, H), stroke=darken(BLUSH, 0.2),
               stroke_width=8),
          path(rrect_d(40, 22, 240, 18, 9), fill="#FFFFFF", opacity=0.7))
    return s


def compact(col):
    s = SVG(160, 160)
    s.add(circle(80, 84, 64, fill=s.vol("#F8A5C2", 16, 20, 144, 148), stroke=outline_of("#F8A5C2"), stroke_width=6),
          circle(80, 82, 46, fill=s.rad([(0, lighten(col, 0.3)), (1, col)], 70, 70, 50), stroke=darken(col, 0.2), stroke_width=4),
          path(sparkle_d(64, 66, 10), fill="#FFFFFF", opacity=0.8))
    return s


def lash_icon(col):
    s = SVG(160, 160)
    fr = Frame(160, 160, 80 + 0.4 * 200, 100 - 0.12 * 200, 200, 6)
    s.add(ellipse(80, 100, 34, 40, fill="#FFFFFF", stroke="#D7B99A", stroke_width=4),
          ellipse(80, 104, 26, 30, fill="#8D6E63"), circle(74, 96, 8, fill="#FFFFFF"))
    s.add(lash_set(s, fr, col, mirror=False))
    return s


def pan_icon(col):
    s = SVG(160, 160)
    s.add(path(rrect_d(14, 24, 132, 112, 26), fill=s.vol("#455A64", 14, 24, 146, 136), stroke="#263238", stroke_width=6),
          circle(80, 80, 40, fill=s.rad([(0, lighten(col, 0.35)), (1, col)], 68, 66, 44), stroke=darken(col, 0.25), stroke_width=4),
          ellipse(66, 66, 12, 6, fill="#FFFFFF", opacity=0.6))
    return s


def eye_icon(col):
    s = SVG(160, 160)
    s.add(path("M14,80 Q80,10 146,80 Q80,150 14,80 Z", fill="#FFFFFF", stroke="#D7B99A", stroke_width=6),
          circle(80, 80, 32, fill=s.lin([(0, darken(col, 0.3)), (1, lighten(col, 0.3))], 0, 48, 0, 112)),
          circle(80, 80, 15, fill=darken(col, 0.7)), circle(70, 70, 9, fill="#FFFFFF"))
    return s


def glitter_icon(col, glitter):
    s = SVG(160, 160)
    s.add(path(rrect_d(40, 50, 80, 96, 18), fill=s.vol(col, 40, 50, 120, 146, hi=0.35, lo=0.1), stroke=darken(col, 0.3), stroke_width=6),
          path(rrect_d(48, 20, 64, 36, 10), fill=s.vol("#F5B841", 48, 20, 112, 56), stroke=outline_of("#F5B841"), stroke_width=5))
    if glitter:
        for (x, y, r) in ((62, 82, 9), (96, 96, 7), (72, 120, 8), (100, 70, 6)):
            s.add(path(sparkle_d(x, y, r), fill="#FFFFFF"))
    return s


# ================================================================= the dressing rooms
def room(kind):
    W, H = 900, 1600
    s = SVG(W, H)
    if kind == "vanity":
        wall, trim = "#FCE4EC", "#F8BBD0"
    else:
        wall, trim = "#EDE7F6", "#D1C4E9"
    s.add(rect(0, 0, W, H, fill=s.lin([(0, lighten(wall, 0.3)), (1, wall)], 0, 0, 0, H)))
    if kind == "vanity":
        # soft vertical stripes and a big mirror with round bulbs around the girl
        for x in range(0, W, 90):
            s.add(rect(x, 0, 45, H, fill="#FFFFFF", opacity=0.25))
        s.add(path(rrect_d(80, 170, 740, 940, 120), fill="#FFF8FB", stroke="#F5B841", stroke_width=26),
              path(rrect_d(110, 200, 680, 880, 100), fill=s.lin([(0, "#E3F2FD"), (1, "#FCE4EC")], 0, 200, 0, 1080)))
        for k in range(9):
            t = k / 8
            for (x, y) in ((80 + t * 740, 170), (80, 170 + t * 940), (820, 170 + t * 940)):
                s.add(circle(x, y, 22, fill="#FFF9C4", stroke="#F5B841", stroke_width=5), circle(x - 6, y - 6, 7, fill="#FFFFFF"))
    else:
        # a stage dressing room: curtains at the sides and stars on the wall
        for (x, y, r) in ((120, 260, 26), (760, 200, 20), (690, 520, 16), (200, 620, 18), (450, 150, 22), (820, 820, 18), (90, 900, 16)):
            s.add(path(star_d(x, y, r, r * 0.45, round_r=3), fill="#FFFFFF", opacity=0.8))
        for sg in (0, 1):
            x0 = 0 if sg == 0 else W - 170
            s.add(rect(x0, 0, 170, H, fill=s.lin([(0, "#B388FF"), (1, "#7E57C2")], x0, 0, x0 + 170, 0)))
            for k in range(4):
                s.add(path("M%d,0 V%d" % (x0 + 20 + k * 40, H), stroke="#FFFFFF", stroke_width=6, opacity=0.18))
        s.add(path("M0,0 H%d V90 Q%d,150 %d,90 Q%d,150 %d,90 Q%d,150 0,90 Z" % (W, W * 0.83, W * 0.66, W * 0.33, W * 0.16, W * 0.0),
                   fill="#9575CD", stroke="#7E57C2", stroke_width=8))
    # the dressing table below the mirror
    s.add(path(rrect_d(-20, 1180, W + 40, 60, 24), fill=s.vol(trim, 0, 1180, W, 1240), stroke=darken(trim, 0.25), stroke_width=8),
          rect(0, 1230, W, H - 1230, fill=s.lin([(0, lighten(trim, 0.2)), (1, trim)], 0, 1230, 0, H)))
    return s


# ================================================================= build
def build():
    files = []
    for i, girl in enumerate(GIRLS):
        files.extend(face_layers(i, girl))
    for k, col in enumerate(LIPSTICKS):
        files.append(lips(col).save(out("makeup/lips-%d.svg" % k)))
        files.append(lipstick(col).save(out("makeup/lipstick-%d.svg" % k)))
    for k, col in enumerate(BLUSHES):
        files.append(blush(col).save(out("makeup/blush-%d.svg" % k)))
        files.append(blush_brush(col).save(out("makeup/blush-brush-%d.svg" % k)))
        files.append(compact(col).save(out("makeup/blush-icon-%d.svg" % k)))
    for k, col in enumerate(LASHES):
        files.append(lashes(col).save(out("makeup/lashes-%d.svg" % k)))
        files.append(mascara(col).save(out("makeup/mascara-%d.svg" % k)))
        files.append(lash_icon(col).save(out("makeup/lashes-icon-%d.svg" % k)))
    for k, col in enumerate(SHADES):
        files.append(shade_lid(col).save(out("makeup/shade-%d.svg" % k)))
        files.append(shade_brush(col).save(out("makeup/shade-brush-%d.svg" % k)))
        files.append(pan_icon(col).save(out("makeup/shade-icon-%d.svg" % k)))
    for k, col in enumerate(LENSES):
        files.append(lens_pair(col).save(out("makeup/lens-%d.svg" % k)))
        files.append(eye_icon(col).save(out("makeup/lens-icon-%d.svg" % k)))
    for k, (col, glitter) in enumerate(LINERS):
        files.append(liner(col, glitter).save(out("makeup/liner-%d.svg" % k)))
        files.append(glitter_icon(col, glitter).save(out("makeup/liner-icon-%d.svg" % k)))
    for k, (style, col) in enumerate(GLASSES):
        files.append(glasses(style, col).save(out("makeup/glasses-%d.svg" % k)))
    for k, (col, acc, pattern) in enumerate(DRESSES):
        files.append(dress(col, acc, pattern, GIRLS[0]).save(out("makeup/dress-%d.svg" % k)))
    for k, (col, pattern) in enumerate(RIBBONS):
        files.append(ribbon(col, pattern).save(out("makeup/ribbon-%d.svg" % k)))
    for k, kind in enumerate(CROWNS):
        files.append(crown(kind).save(out("makeup/crown-%d.svg" % k)))
    for k, kind in enumerate(NECKLACES):
        files.append(necklace(kind).save(out("makeup/necklace-%d.svg" % k)))
    files.append(tile().save(out("makeup/tile.svg")))
    files.append(grid_panel().save(out("makeup/grid-panel.svg")))
    files.append(camera_button().save(out("makeup/camera-button.svg")))
    files.append(room("vanity").save(out("bg/makeup-vanity.svg")))
    files.append(room("stage").save(out("bg/makeup-stage.svg")))
    return files


def camera_button(size=160):
    s = SVG(size, size)
    disc, cy = ui.candy_disc(s, size / 2, size / 2, size / 2, TURQUOISE)
    s.add(disc)
    cx = size / 2
    s.add(path(rrect_d(cx - 44, cy - 26, 88, 60, 14), fill="#FFFFFF", stroke=darken(TURQUOISE, 0.3), stroke_width=5),
          path(rrect_d(cx - 18, cy - 38, 36, 16, 6), fill="#FFFFFF", stroke=darken(TURQUOISE, 0.3), stroke_width=5),
          circle(cx, cy + 4, 20, fill=s.vol(TURQUOISE, cx - 20, cy - 16, cx + 20, cy + 24), stroke=darken(TURQUOISE, 0.3), stroke_width=5),
          circle(cx - 6, cy - 2, 6, fill="#FFFFFF", opacity=0.8), circle(cx + 30, cy - 14, 5, fill=CHERRY))
    return s


if __name__ == "__main__":
    for p in build():
        print(p)
