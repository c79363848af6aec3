"""Face spa level: the chosen girl's face close up, the layers the thirteen steps switch, and the
spa tools. World art (100 px = 1 unit).

The face canvas (FR) draws a girl from girls.py's parameters, three times as large as the wash
level. Every full-face layer (foam, mask paste, water drops, wrinkles) is drawn on the same
Frame, so it lines up with the face when both sit at the same position. Small layers (dark
circles, eye cream, cucumber slices, the nose's blackheads, lotion and strip) have their own
canvases centred on their feature; FEATURES gives each centre in head units. With the face
object at the world origin a head-unit point (x, y) lies at world (3 x, 1.6 - 3 y).
"""
import math
import random

from svglib import *  # noqa: F401,F403
import girls
import tools_art

# 300 px per head unit; the face centre is 1.6 units above the canvas centre.
FR = girls.Frame(1200, 1840, 600, 760, 300, 8)

FEATURES = {
    "eye0": (-0.4, 0.12), "eye1": (0.4, 0.12),
    "dark-circle0": (-0.4, 0.33), "dark-circle1": (0.4, 0.33),
    "brow0": (-0.4, -0.27), "brow1": (0.4, -0.27),
    "nose": (0.0, 0.33),
}

# Stray eyebrow hairs, relative to a brow's middle in head units: (dx, dy, tilt in degrees).
# Five per brow, mirrored for the second; the tweezers pluck them.
BROW_HAIRS = [(-0.14, -0.12, -30), (-0.04, -0.15, -10), (0.07, -0.15, 15), (-0.06, 0.05, 170), (0.1, 0.03, 195)]

# Wrinkle lines (head units); the roller's spots lie on the same points.
FOREHEAD = [(-0.24, -0.5), (0.0, -0.52), (0.24, -0.5)]
CROW_FEET = [(-0.68, 0.1), (0.68, 0.1)]
SMILE_LINES = [(-0.3, 0.64), (0.3, 0.64)]
WRINKLE_SPOTS = FOREHEAD + CROW_FEET + SMILE_LINES

WRINKLE = "#6E3B2C"


NOTES = {
    "face": "the girl close up (hair, face, cape, spa headband); face centre 1.6 units above the canvas centre",
    "brow-hair": "one stray eyebrow hair, upright (ten are placed and turned in the scene)",
    "foam": "face foam, eyes and mouth left free (full-face layer, shown inside masks)",
    "face-mask": "green clay mask, eyes and mouth left free (full-face layer, shown inside masks)",
    "water-drops": "water drops on the face (full-face layer, faded)",
    "wrinkles-forehead": "three soft forehead lines (full-face layer, hidden inside masks)",
    "wrinkles-face": "crow's feet and smile lines (full-face layer, hidden inside masks)",
    "dark-circle": "purple shadow under one eye", "eye-cream": "white cream under one eye",
    "cucumber": "cucumber slice (tool and the slice on the eye)", "blackheads": "dots on the nose",
    "nose-lotion": "white lotion on the nose", "nose-strip": "pink butterfly nose strip (tool and on the nose)",
    "foam-pump": "face wash: lilac foam pump bottle, foam on the spout at the top",
    "roller": "jade face roller, drum at the top", "cream": "eye cream tube, nozzle up", "tweezers": "pink tweezers, tips down",
    "lotion": "pump bottle of lotion", "brush": "mask brush, green paste on the bristles at the top",
    "steamer": "hand-held face steamer, nozzle at the top", "rub-hand": "open hand, fingers up (rubbing hand)",
    "hint-hand": "pointing hint hand; fingertip 80 px from the centre, 30 degrees above the x axis",
    "tray": "peach ledge the tools stand on (in front of the girl), stones and a candle",
    "clock": "red alarm clock (timer) without its hand", "clock-hand": "the timer's hand; turns about the canvas centre",
}


def world_of(q):
    return (round(q[0] * FR.s / 100, 2), round(1.6 - q[1] * FR.s / 100, 2))


def face_doc():
    return SVG(FR.w, FR.h)


# ================================================================= the girl
def face(girl):
    s = face_doc()
    s.add(girls.paint_hair(s, FR, girl, "back"), girls.paint_head(s, FR, girl, cape=True),
          girls.paint_hair(s, FR, girl, "front"), headband())
    return s


def headband():
    """A fluffy towel band over her hairline that keeps the hair off her face."""
    sc = FR.s
    d = smooth_d(FR.ps(girls.arc_pts(0, -0.22, 1.0, 0.76, 196, 344, 16)), closed=False)
    c = "#F9C5DA"
    return [path(d, fill="none", stroke=outline_of(c), stroke_width=0.26 * sc + 12, stroke_linecap="round"),
            path(d, fill="none", stroke=c, stroke_width=0.26 * sc, stroke_linecap="round"),
            path(d, fill="none", stroke="#FFFFFF", stroke_width=0.05 * sc, stroke_linecap="round", opacity=0.55,
                 stroke_dasharray="%s %s" % (f(0.04 * sc), f(0.1 * sc)))]


def brow_hair(girl):
    """One stray eyebrow hair, upright; the scene turns and places ten of them."""
    s = SVG(40, 80)
    col = darken(girl["hair"], 0.35)
    s.add(path("M20,74 Q12,42 22,6", fill="none", stroke=col, stroke_width=8, stroke_linecap="round"))
    return s


# ================================================================= full-face layers
def face_region():
    """The skin the foam and the mask paste cover (head units): the face inside the hairline."""
    return [(0, -0.66), (0.5, -0.62), (0.86, -0.36), (0.95, 0.05), (0.86, 0.52), (0.58, 0.86), (0.0, 1.0),
            (-0.58, 0.86), (-0.86, 0.52), (-0.95, 0.05), (-0.86, -0.36), (-0.5, -0.62)]


# The eyes and the mouth stay free of foam and paste: (centre, rx, ry) in head units.
OPENINGS = [((-0.4, 0.12), 0.25, 0.27), ((0.4, 0.12), 0.25, 0.27), ((0, 0.79), 0.27, 0.17)]


def in_opening(x, y, pad):
    return any((x - q[0]) ** 2 / (rx + pad) ** 2 + (y - q[1]) ** 2 / (ry + pad) ** 2 < 1 for (q, rx, ry) in OPENINGS)


def paste(base, edge, dots, seed, foamy):
    """A thick layer over the face with a scalloped edge, the eyes and mouth cut out."""
    s = face_doc()
    sc = FR.s
    d = scallop_d(FR.ps(face_region()), bulge=1.12)
    for (q, rx, ry) in OPENINGS:
        cx, cy = FR.p(q)
        a, b = rx * sc, ry * sc
        d += " M%s A%s %s 0 1 0 %s A%s %s 0 1 0 %s Z" % (pt((cx - a, cy)), f(a), f(b), pt((cx + a, cy)), f(a), f(b), pt((cx - a, cy)))
    x0, y0 = FR.p((-1, -0.7))
    x1, y1 = FR.p((1, 1.0))
    s.add(path(d, fill=s.lin([(0, lighten(base, 0.45)), (0.6, base), (1, darken(base, 0.06))], x0, y0, x1, y1),
               fill_rule="evenodd", stroke=edge, stroke_width=FR.sw, stroke_linejoin="round"))
    rnd = random.Random(seed)
    for _ in range(70):
        a = rnd.uniform(0, 2 * math.pi)
        rr = math.sqrt(rnd.uniform(0, 1))
        x, y = 0.8 * rr * math.cos(a), 0.16 + 0.74 * rr * math.sin(a)
        if in_opening(x, y, 0.07):
            continue
        cx, cy = FR.p((x, y))
        if foamy:
            r = rnd.uniform(0.03, 0.08) * sc
            s.add(circle(cx, cy, r, fill="#FFFFFF", stroke=dots, stroke_width=FR.sw * 0.5),
                  circle(cx - r * 0.35, cy - r * 0.35, r * 0.3, fill="#FFFFFF"))
        else:
            s.add(circle(cx, cy, rnd.uniform(0.015, 0.03) * sc, fill=dots, opacity=0.6))
    if not foamy:
        # smooth strokes the brush left in the paste
        for (a0, a1, r) in ((200, 250, 0.7), (290, 340, 0.7), (20, 70, 0.62), (110, 160, 0.62)):
            pts = girls.arc_pts(0, 0.16, r * 1.05, r, a0, a1, 6)
            s.add(path(smooth_d(FR.ps(pts), closed=False), fill="none", stroke=lighten(base, 0.35), stroke_width=0.05 * sc,
                       stroke_linecap="round", opacity=0.7))
    return s


def foam():
    return paste("#F6F1FF", "#CFC1EA", "#DCD0F0", 8, foamy=True)


def face_mask():
    return paste("#9FD89A", "#5FA860", "#4F8F4E", 13, foamy=False)


def water_drops():
    s = face_doc()
    rnd = random.Random(5)
    sc = FR.s
    n = 0
    while n < 34:
        x, y = rnd.uniform(-0.85, 0.85), rnd.uniform(-0.6, 0.95)
        if in_opening(x, y, 0.02) or (x / 0.95) ** 2 + ((y - 0.15) / 0.9) ** 2 > 1:
            continue
        n += 1
        cx, cy = FR.p((x, y))
        r = rnd.uniform(0.028, 0.05) * sc
        s.add(path(tools_art.drop_d(cx, cy, r), fill=s.lin([(0, "#FFFFFF"), (1, "#A9DCF5")], cx, cy - 2 * r, cx, cy + r),
                   stroke="#6FB7DE", stroke_width=3, stroke_linejoin="round", opacity=0.92),
              circle(cx - r * 0.35, cy - r * 0.1, r * 0.3, fill="#FFFFFF"))
    return s


def wavy(q, half, amp, n=4):
    """A soft wavy line centred on q (head units)."""
    pts = [(q[0] - half + 2 * half * i / (n * 2), q[1] + (amp if i % 2 else -amp) * 0.5) for i in range(n * 2 + 1)]
    return smooth_d(FR.ps(pts), closed=False)


def line(d, w, op):
    return path(d, fill="none", stroke=WRINKLE, stroke_width=w, stroke_linecap="round", opacity=op)


def wrinkles_forehead():
    s = face_doc()
    for i, dy in enumerate((-0.06, 0.0, 0.06)):
        half = 0.3 - abs(i - 1) * 0.06
        s.add(line(wavy((0, -0.5 + dy), half, 0.025), 8, 0.34))
    return s


def wrinkles_face():
    """Crow's feet at the outer eye corners and the lines beside the smile."""
    s = face_doc()
    for sg in (-1, 1):
        ox, oy = FR.p((sg * 0.62, 0.1))
        for a in (-25, 0, 25):
            r = math.radians(a)
            x1, y1 = ox + sg * 0.14 * FR.s * math.cos(r), oy + 0.14 * FR.s * math.sin(r)
            s.add(line("M%s Q%s %s" % (pt((ox, oy)), pt(((ox + x1) / 2, (oy + y1) / 2 - 6)), pt((x1, y1))), 7, 0.32))
        a, b, c = FR.p((sg * 0.24, 0.5)), FR.p((sg * 0.33, 0.64)), FR.p((sg * 0.3, 0.78))
        s.add(line("M%s Q%s %s" % (pt(a), pt(b), pt(c)), 7, 0.24))
    return s


# ================================================================= small layers on the features
def dark_circle():
    s = SVG(200, 100)
    s.add(path("M10,26 Q100,110 190,26 Q100,64 10,26 Z", fill=s.lin([(0, "#5E3C7C", 0.1), (0.5, "#5E3C7C", 0.8), (1, "#5E3C7C", 0.1)], 10, 0, 190, 0)),
          path("M30,44 Q100,92 170,44", fill="none", stroke="#4A2A66", stroke_width=6, stroke_linecap="round", opacity=0.5))
    return s


def dab(w, h, outline_d, tint, edge, shine_d, dots):
    """A glossy dab of cream or lotion: a white-to-tint blob, one shine stroke, two dots."""
    s = SVG(w, h)
    s.add(path(outline_d, fill=s.lin([(0, "#FFFFFF"), (1, tint)], 0, 20, 0, h - 10), stroke=edge, stroke_width=5,
               stroke_linejoin="round", opacity=0.95),
          path(shine_d, fill="none", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round"),
          [circle(x, y, r, fill="#FFFFFF") for (x, y, r) in dots])
    return s


def eye_cream():
    return dab(200, 100, "M14,32 C40,40 60,20 80,30 C100,40 120,22 140,30 C160,38 176,26 188,34 C176,78 130,92 100,90 C66,90 24,74 14,32 Z",
               "#FBE3EE", "#E9B8CF", "M48,54 Q100,74 152,54", ((70, 50, 6), (130, 58, 4)))


def cucumber():
    """A cucumber slice: it is the tool on the tray and the slice lying on the eye."""
    s = SVG(180, 180)
    c = "#5FAE4E"
    s.add(circle(90, 90, 82, fill=s.vol(c, 8, 8, 172, 172, hi=0.2), stroke=outline_of(c), stroke_width=6),
          circle(90, 90, 70, fill=s.rad([(0, "#F3FBD9"), (0.7, "#DDF1B5"), (1, "#B9DE8A")], 90, 90, 70)),
          circle(90, 90, 40, fill="#CDE89C", opacity=0.7))
    for k in range(8):
        a = math.radians(k * 45 + 22)
        x, y = 90 + 26 * math.cos(a), 90 + 26 * math.sin(a)
        s.add(ellipse(x, y, 5, 9, fill="#F8FCE8", stroke="#A8CF7A", stroke_width=2,
                      transform="rotate(%d %s %s)" % (k * 45 + 112, f(x), f(y))))
    s.add(ellipse(62, 54, 18, 9, fill="#FFFFFF", opacity=0.5, transform="rotate(-35 62 54)"))
    return s


def blackheads():
    s = SVG(160, 140)
    rnd = random.Random(3)
    for _ in range(26):
        x, y = rnd.uniform(28, 132), rnd.uniform(30, 118)
        if ((x - 80) / 54) ** 2 + ((y - 74) / 46) ** 2 > 1:
            continue
        s.add(circle(x, y, rnd.uniform(2.2, 3.6), fill="#4A3630", opacity=0.75))
    return s


def nose_lotion():
    return dab(160, 140, "M30,60 C30,30 60,18 80,22 C104,18 132,32 130,62 C136,92 112,122 80,120 C46,122 24,94 30,60 Z",
               "#D9F2F0", "#9ED6D2", "M52,56 Q80,40 108,56", ((64, 86, 6), (100, 92, 4)))


def nose_strip():
    """The nose strip: a butterfly-shaped pink plaster."""
    s = SVG(200, 140)
    c = "#F7A8C4"
    ol = outline_of(c)
    d = "M100,40 C120,40 136,14 166,16 C190,18 194,50 186,70 C194,92 188,124 164,124 C134,126 120,100 100,100 C80,100 66,126 36,124 C12,124 6,92 14,70 C6,50 10,18 34,16 C64,14 80,40 100,40 Z"
    s.add(path(d, fill=s.vol(c, 6, 14, 194, 126, hi=0.35), stroke=ol, stroke_width=6, stroke_linejoin="round"))
    for (x, y) in ((40, 50), (40, 90), (160, 50), (160, 90), (84, 70), (116, 70)):
        s.add(circle(x, y, 4, fill="#FFFFFF", opacity=0.8))
    s.add(path(heart_d(100, 72, 12), fill="#FFFFFF", opacity=0.85))
    return s


# ================================================================= tools
def vol(s, c, x0, y0, x1, y1):
    return s.vol(c, x0, y0, x1, y1, hi=0.38, lo=0.12)


def roller():
    """A jade face roller; the roller drum at the top is its working tip."""
    s = SVG(200, 260)
    jade = "#7FD1AE"
    metal = "#C7D4DC"
    s.add(path("M70,70 L100,110 L130,70", fill="none", stroke=darken(metal, 0.3), stroke_width=16, stroke_linejoin="round",
               stroke_linecap="round"),
          path("M70,70 L100,110 L130,70", fill="none", stroke=metal, stroke_width=9, stroke_linejoin="round", stroke_linecap="round"),
          path(rrect_d(30, 22, 140, 56, 28), fill=vol(s, jade, 30, 22, 170, 78), stroke=outline_of(jade), stroke_width=6),
          path("M48,36 H150", stroke="#FFFFFF", stroke_width=7, stroke_linecap="round", opacity=0.55))
    for x in (70, 100, 130):
        s.add(path("M%s V%s" % (pt((x, 28)), f(72)), stroke=darken(jade, 0.15), stroke_width=3, opacity=0.5))
    s.add(path(rrect_d(84, 104, 32, 146, 16), fill=vol(s, jade, 84, 104, 116, 250), stroke=outline_of(jade), stroke_width=6),
          path(rrect_d(80, 104, 40, 18, 8), fill=vol(s, metal, 80, 104, 120, 122), stroke=darken(metal, 0.3), stroke_width=4),
          path("M94,130 V232", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.5))
    return s


def foam_pump():
    """The face wash: a lilac foam pump bottle with a dab of foam on its spout (the top is its tip)."""
    s = SVG(200, 260)
    c = "#B9A3E8"
    ol = outline_of(c)
    s.add(path("M50,112 C50,96 62,88 78,88 H122 C138,88 150,96 150,112 V226 C150,244 138,252 120,252 H80 C62,252 50,244 50,226 Z",
               fill=vol(s, c, 50, 88, 150, 252), stroke=ol, stroke_width=6, stroke_linejoin="round"),
          path("M64,120 V232", stroke="#FFFFFF", stroke_width=9, stroke_linecap="round", opacity=0.45),
          circle(102, 176, 32, fill="#FFFFFF", stroke=darken(c, 0.15), stroke_width=4))
    # a smiling face of bubbles on the label
    for (x, y, r) in ((92, 168, 10), (112, 164, 8), (104, 186, 7)):
        s.add(circle(x, y, r, fill=MINT, stroke=darken(MINT, 0.25), stroke_width=3), circle(x - r * 0.35, y - r * 0.35, r * 0.3, fill="#FFFFFF"))
    s.add(path(rrect_d(80, 70, 40, 22, 6), fill=vol(s, "#FFFFFF", 80, 70, 120, 92), stroke=darken(LILAC, 0.3), stroke_width=5),
          path(rrect_d(92, 40, 16, 32, 6), fill=vol(s, "#FFFFFF", 92, 40, 108, 72), stroke=darken(LILAC, 0.3), stroke_width=4),
          path("M70,44 H120 C128,44 130,36 124,30 H76 C70,30 66,38 70,44 Z", fill=vol(s, CHERRY, 66, 30, 130, 44),
               stroke=outline_of(CHERRY), stroke_width=4, stroke_linejoin="round"))
    for (x, y, r) in ((78, 22, 10), (92, 14, 12), (108, 18, 10), (84, 8, 7)):
        s.add(circle(x, y, r, fill="#FFFFFF", stroke="#CFC1EA", stroke_width=3))
    return s


def cream_tube():
    """Eye cream in a pink tube, nozzle up."""
    s = SVG(160, 260)
    c = "#F59FC0"
    s.add(path("M36,250 H124 L116,90 C116,78 108,70 96,70 H64 C52,70 44,78 44,90 Z", fill=vol(s, c, 36, 70, 124, 250),
               stroke=outline_of(c), stroke_width=6, stroke_linejoin="round"),
          path(rrect_d(30, 236, 100, 20, 6), fill=darken(c, 0.12), stroke=outline_of(c), stroke_width=5),
          path("M56,100 V226", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", opacity=0.45),
          circle(82, 160, 28, fill="#FFFFFF", stroke=darken(c, 0.15), stroke_width=4))
    # a sleepy eye with a sparkle on the label: cream for the eyes
    s.add(path("M66,158 Q82,172 98,158", fill="none", stroke=PLUM, stroke_width=5, stroke_linecap="round"),
          path("M70,166 L66,172 M82,170 V177 M94,166 L98,172", stroke=PLUM, stroke_width=3.5, stroke_linecap="round"),
          path(sparkle_d(100, 144, 8), fill=SUNFLOWER))
    s.add(path(rrect_d(62, 44, 36, 30, 8), fill=vol(s, "#FFFFFF", 62, 44, 98, 74), stroke=darken(LILAC, 0.3), stroke_width=5),
          path("M72,46 L76,18 C77,12 83,12 84,18 L88,46 Z", fill=vol(s, "#FFFFFF", 72, 12, 88, 46), stroke=darken(LILAC, 0.3),
               stroke_width=4, stroke_linejoin="round"))
    return s


def tweezers():
    s = SVG(120, 280)
    metal = "#F3B7CC"
    ol = outline_of(metal)
    for sg in (-1, 1):
        d = "M60,20 C%s,40 %s,120 %s,210 L%s,268 L%s,266 C%s,210 %s,120 60,36 Z" % (
            f(60 + sg * 30), f(60 + sg * 34), f(60 + sg * 22), f(60 + sg * 6), f(60 + sg * 2), f(60 + sg * 12), f(60 + sg * 22))
        s.add(path(d, fill=vol(s, metal, 20, 20, 100, 268), stroke=ol, stroke_width=5, stroke_linejoin="round"))
    s.add(path(rrect_d(38, 8, 44, 26, 12), fill=vol(s, metal, 38, 8, 82, 34), stroke=ol, stroke_width=5),
          path("M40,90 L46,170 M80,90 L74,170", stroke="#FFFFFF", stroke_width=5, stroke_linecap="round", opacity=0.6),
          path(heart_d(60, 120, 9), fill=CHERRY, opacity=0.8))
    return s


def lotion_bottle():
    """A small pump bottle of nose lotion."""
    s = SVG(160, 260)
    c = "#7ED3E0"
    s.add(path("M40,110 C40,96 50,88 64,88 H96 C110,88 120,96 120,110 V228 C120,244 110,252 94,252 H66 C50,252 40,244 40,228 Z",
               fill=vol(s, c, 40, 88, 120, 252), stroke=outline_of(c), stroke_width=6, stroke_linejoin="round"),
          path("M54,120 V230", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", opacity=0.45),
          path(rrect_d(56, 150, 48, 60, 14), fill="#FFFFFF", stroke=darken(c, 0.15), stroke_width=4),
          path(tools_art.drop_d(80, 188, 11), fill=TURQUOISE, stroke=outline_of(TURQUOISE), stroke_width=3),
          circle(76, 184, 3, fill="#FFFFFF"))
    s.add(path(rrect_d(62, 66, 36, 26, 6), fill=vol(s, "#FFFFFF", 62, 66, 98, 92), stroke=darken(LILAC, 0.3), stroke_width=5),
          path("M74,66 V40 H118 V54", fill="none", stroke=darken(LILAC, 0.3), stroke_width=16, stroke_linecap="round", stroke_linejoin="round"),
          path("M74,66 V40 H118 V54", fill="none", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", stroke_linejoin="round"),
          path(rrect_d(60, 28, 40, 22, 10), fill=vol(s, CHERRY, 60, 28, 100, 50), stroke=outline_of(CHERRY), stroke_width=5))
    return s


def mask_brush():
    """A wide mask brush with green paste on its bristles (the bristles are the tip)."""
    s = SVG(160, 300)
    wood = "#F2C38B"
    s.add(path("M66,130 L94,130 L100,286 C100,294 60,294 60,286 Z", fill=vol(s, wood, 60, 130, 100, 294), stroke=outline_of(wood),
               stroke_width=6, stroke_linejoin="round"),
          circle(80, 270, 7, fill=darken(wood, 0.3)),
          path(rrect_d(46, 100, 68, 40, 10), fill=vol(s, "#D6DEE4", 46, 100, 114, 140), stroke="#8FA3B0", stroke_width=5),
          path("M52,104 C44,70 40,40 50,14 H110 C120,40 116,70 108,104 Z", fill=vol(s, "#F7EBDD", 40, 14, 120, 104),
               stroke="#C9B39A", stroke_width=5, stroke_linejoin="round"),
          path("M50,14 H110 C116,30 116,44 112,56 C100,46 60,46 48,56 C44,44 44,30 50,14 Z", fill=vol(s, "#9FD89A", 44, 14, 116, 56),
               stroke="#5FA860", stroke_width=4, stroke_linejoin="round"))
    for x in (62, 80, 98):
        s.add(path("M%s V%s" % (pt((x, 60)), f(98)), stroke="#D9C6AE", stroke_width=3, stroke_linecap="round"))
    return s


def steamer():
    """A hand-held face steamer: round tank, a cone nozzle at the top where the steam comes out."""
    s = SVG(220, 260)
    c = MINT
    ol = outline_of(darken(c, 0.1))
    s.add(path("M78,40 L142,40 L128,100 H92 Z", fill=vol(s, "#FFFFFF", 78, 40, 142, 100), stroke=ol, stroke_width=6, stroke_linejoin="round"),
          ellipse(110, 40, 34, 12, fill="#E8F7F5", stroke=ol, stroke_width=5),
          circle(110, 168, 80, fill=vol(s, c, 30, 88, 190, 248), stroke=ol, stroke_width=6),
          circle(110, 168, 48, fill=s.rad([(0, "#FFFFFF"), (1, "#D8F3EE")], 100, 160, 48), stroke=darken(c, 0.15), stroke_width=4))
    for k in range(3):
        x = 92 + k * 18
        s.add(path("M%s C%s %s %s" % (pt((x, 186)), pt((x - 8, 172)), pt((x + 8, 162)), pt((x, 148))), fill="none",
                   stroke="#9ED6D2", stroke_width=5, stroke_linecap="round"))
    s.add(ellipse(72, 120, 16, 9, fill="#FFFFFF", opacity=0.55, transform="rotate(-40 72 120)"),
          circle(176, 206, 10, fill=CHERRY, stroke=outline_of(CHERRY), stroke_width=3))
    return s


def rub_hand():
    """An open hand, palm down, fingers up: the rubbing hand of the eye and nose steps."""
    s = SVG(220, 260)
    skin = "#FFD9C2"
    ol = girls.skin_outline(skin)
    grad = vol(s, skin, 30, 20, 190, 250)
    fingers = [(62, 70, -12), (92, 46, -4), (124, 48, 5), (152, 74, 14)]
    for (x, y, a) in fingers:
        s.add(path(rrect_d(x - 15, y, 30, 96, 15), fill=grad, stroke=ol, stroke_width=6, transform="rotate(%d %s %s)" % (a, x, y + 90)))
    s.add(path("M48,140 C48,118 70,108 110,108 C150,108 172,118 172,140 V196 C172,232 146,250 110,250 C74,250 48,232 48,196 Z",
               fill=grad, stroke=ol, stroke_width=6, stroke_linejoin="round"),
          path(rrect_d(150, 150, 30, 80, 15), fill=grad, stroke=ol, stroke_width=6, transform="rotate(-40 165 190)"),
          path("M80,150 Q110,140 140,150", fill="none", stroke=darken(skin, 0.12), stroke_width=4, stroke_linecap="round"))
    for (x, y, a) in fingers:
        s.add(ellipse(x, y + 16, 9, 11, fill="#FFF1F5", stroke=darken(skin, 0.1), stroke_width=2,
                      transform="rotate(%d %s %s)" % (a, x, y + 90)))
    return s


def hint_hand():
    """The pointing hint hand. The index finger points up to the right (30 degrees above the x
    axis); its tip lies 80 px from the canvas centre, where the scene places the hint."""
    s = SVG(240, 240)
    skin = "#FFE0CC"
    ol = "#B0705A"
    grad = vol(s, skin, 0, 0, 240, 240)
    hand = [path(rrect_d(-10, -20, 102, 34, 17), fill=grad, stroke=ol, stroke_width=6),
            path("M-70,-28 C-70,-40 -60,-46 -40,-46 H10 C26,-46 30,-30 30,-16 V44 C30,62 18,70 0,70 H-46 C-62,70 -76,58 -76,40 Z",
                 fill=grad, stroke=ol, stroke_width=6, stroke_linejoin="round"),
            path("M-10,14 H16 M-14,38 H14", stroke=ol, stroke_width=5, stroke_linecap="round", opacity=0.6),
            ellipse(70, -10, 10, 7, fill="#FFF4F7", stroke="#E9C3B3", stroke_width=2),
            path("M-60,-30 C-40,-62 -10,-52 -4,-30", fill=grad, stroke=ol, stroke_width=6, stroke_linejoin="round")]
    s.add(circle(120 + 80 * math.cos(math.radians(30)), 120 - 80 * math.sin(math.radians(30)), 26, fill="#FFFFFF", opacity=0.6),
          g(hand, transform="translate(120 120) rotate(-30) translate(-12 4)"))
    return s


def clock():
    """The spa timer: a round alarm clock; its hand is a sprite of its own so it can turn."""
    s = SVG(240, 260)
    c = CHERRY
    ol = outline_of(c)
    for sg in (-1, 1):
        s.add(circle(120 + sg * 62, 44, 30, fill=vol(s, SUNFLOWER, 90, 14, 150, 74), stroke=outline_of(SUNFLOWER), stroke_width=6))
    s.add(path("M70,236 L52,254 M170,236 L188,254", stroke=ol, stroke_width=12, stroke_linecap="round"),
          circle(120, 144, 100, fill=vol(s, c, 20, 44, 220, 244), stroke=ol, stroke_width=6),
          circle(120, 144, 80, fill="#FFFFFF", stroke=darken(c, 0.2), stroke_width=4),
          path(rrect_d(108, 20, 24, 22, 6), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=5))
    for k in range(12):
        a = math.radians(k * 30)
        r0 = 62 if k % 3 else 56
        s.add(path("M%s L%s" % (pt((120 + r0 * math.sin(a), 144 - r0 * math.cos(a))), pt((120 + 72 * math.sin(a), 144 - 72 * math.cos(a)))),
                   stroke=PLUM, stroke_width=6 if k % 3 == 0 else 4, stroke_linecap="round"))
    s.add(ellipse(66, 96, 20, 10, fill="#FFFFFF", opacity=0.5, transform="rotate(-40 66 96)"))
    return s


def clock_hand():
    """The timer's hand; the canvas centre is the clock's centre (the hand turns about it)."""
    s = SVG(240, 260)
    s.add(path("M120,152 L120,84", stroke=TURQUOISE, stroke_width=10, stroke_linecap="round"),
          circle(120, 144, 12, fill=TURQUOISE, stroke=outline_of(TURQUOISE), stroke_width=4))
    return s


# ================================================================= the room
def background():
    """A calm spa room behind the girl: lilac tiles and a bamboo stem at each side."""
    W, H = 900, 1500
    s = SVG(W, H)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#EDE4F7"), (1, "#DCEFEA")], 0, 0, 0, H)))
    for j in range(0, 15):
        for i in range(0, 9):
            x = i * 100 + (50 if j % 2 else 0)
            s.add(path(rrect_d(x + 4, j * 100 + 4, 92, 92, 16), fill="#FFFFFF", opacity=0.16))
    for x in (60, 840):
        s.add(path("M%s V%s" % (pt((x, -20)), f(1520)), stroke="#A5D68F", stroke_width=26, stroke_linecap="round"),
              path("M%s V%s" % (pt((x, -20)), f(1520)), stroke="#7FB86B", stroke_width=28, stroke_dasharray="5 150"))
        for y in (260, 700, 1120):
            s.add(ellipse(x + (30 if x < 450 else -30), y, 34, 12, fill="#9FD48A", stroke="#7FB86B", stroke_width=4,
                          transform="rotate(%d %s %s)" % (-30 if x < 450 else 30, x, y)))
    return s


def tray():
    """The peach ledge in front of the girl that the tools stand on, with spa stones and a candle."""
    W, H = 940, 480
    s = SVG(W, H)
    s.add(path(rrect_d(10, 20, W - 20, H, 46), fill=s.vol("#F7D9C4", 0, 20, 0, H, hi=0.25), stroke="#D9A98F", stroke_width=8),
          path("M60,58 H880", stroke="#FFFFFF", stroke_width=12, stroke_linecap="round", opacity=0.55))
    for (x, y, r, c) in ((70, 420, 34, "#B9A7C9"), (120, 440, 24, "#D3C6DF"), (880, 430, 30, "#A9C7BD")):
        s.add(ellipse(x, y, r * 1.3, r, fill=s.vol(c, x - r, y - r, x + r, y + r), stroke=darken(c, 0.2), stroke_width=5))
    s.add(path(rrect_d(800, 340, 56, 60, 14), fill=s.vol(CREAM, 800, 340, 856, 400), stroke="#D9B98F", stroke_width=5),
          path("M828,340 V326", stroke="#6B4A3A", stroke_width=4, stroke_linecap="round"),
          path("M828,296 C840,310 836,324 828,326 C820,324 816,310 828,296 Z", fill=SUNFLOWER, stroke="#F5A623", stroke_width=3))
    return s


# ================================================================= files
def build():
    files = []
    for i, girl in enumerate(girls.GIRLS):
        files.append(face(girl).save(out("facespa/girl%d-face.svg" % i)))
        files.append(brow_hair(girl).save(out("facespa/girl%d-brow-hair.svg" % i)))
    for name, fn in (("foam", foam), ("face-mask", face_mask), ("water-drops", water_drops),
                     ("wrinkles-forehead", wrinkles_forehead), ("wrinkles-face", wrinkles_face),
                     ("dark-circle", dark_circle), ("eye-cream", eye_cream), ("cucumber", cucumber),
                     ("blackheads", blackheads), ("nose-lotion", nose_lotion), ("nose-strip", nose_strip),
                     ("foam-pump", foam_pump), ("roller", roller), ("cream", cream_tube), ("tweezers", tweezers), ("lotion", lotion_bottle),
                     ("brush", mask_brush), ("steamer", steamer), ("rub-hand", rub_hand), ("hint-hand", hint_hand),
                     ("clock", clock), ("clock-hand", clock_hand)):
        files.append(fn().save(out("facespa/%s.svg" % name)))
    files.append(tray().save(out("facespa/tray.svg")))
    files.append(background().save(out("bg/face-spa.svg")))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
    for k, q in FEATURES.items():
        print(k, world_of(q))
