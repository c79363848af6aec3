"""Nail painting: the designs, the close-up finger and toe, the brush, the nail circles, the bars'
icons and panels, and the nail salon's background. World art (100 px = 1 unit).

Every nail design is drawn on the close-up nail's canvas, NAIL_K times the standard nail sprite
of hands.py (252x300, the nail 192x240 in the middle), so the one picture serves the close-up
nail (scale 1) and the hand or foot view's nails (scaled by hands.HAND_NAILS_WORLD / NAIL_K).
Decorations (stickers, gems, charms) have small canvases of their own; DECO_SPOTS says where on
the close-up nail each category sits, in nail-local world units.

CATEGORIES lists the nail painting's six categories (0 to 2 are brushed on, 3 to 5 placed at
once); COLOUR_FAMILIES the nail colour scene's six, all brushed on.
"""
import math
import random

from svglib import *  # noqa: F401,F403
import girls
import hands

NAIL_K = 3
NAIL_CANVAS = (hands.NAIL_CANVAS[0] * NAIL_K, hands.NAIL_CANVAS[1] * NAIL_K)
NAIL_W, NAIL_H = hands.NAIL_W * NAIL_K, hands.NAIL_H * NAIL_K
NCX, NCY = NAIL_CANVAS[0] / 2, NAIL_CANVAS[1] / 2

# Where the decorations of categories 3, 4 and 5 sit on the close-up nail (nail-local world units).
DECO_SPOTS = {3: (0.0, 0.15), 4: (0.0, -0.62), 5: (0.0, 0.82)}

GOLD = "#F5C542"


# ================================================================= geometry
def _bez(p0, p1, p2, p3, n):
    out = []
    for i in range(n):
        t = i / n
        u = 1 - t
        out.append((u ** 3 * p0[0] + 3 * u * u * t * p1[0] + 3 * u * t * t * p2[0] + t ** 3 * p3[0],
                    u ** 3 * p0[1] + 3 * u * u * t * p1[1] + 3 * u * t * t * p2[1] + t ** 3 * p3[1]))
    return out


def nail_poly(inset=0.0):
    """The close-up nail's outline as a convex polygon (the same curves as hands.nail_d)."""
    w, h = NAIL_W - 2 * inset, NAIL_H - 2 * inset

    def P(x, y):
        return (NCX + x * w, NCY + y * h)
    segs = [(P(-0.5, 0.02), P(-0.5, -0.36), P(-0.3, -0.5), P(0, -0.5)),
            (P(0, -0.5), P(0.3, -0.5), P(0.5, -0.36), P(0.5, 0.02)),
            (P(0.5, 0.02), P(0.5, 0.1), P(0.5, 0.2), P(0.5, 0.3)),
            (P(0.5, 0.3), P(0.4, 0.5), P(-0.4, 0.5), P(-0.5, 0.3)),
            (P(-0.5, 0.3), P(-0.5, 0.2), P(-0.5, 0.1), P(-0.5, 0.02))]
    pts = []
    for sg in segs:
        pts += _bez(*sg, 10)
    return pts


def clip_convex(subject, clip):
    """Sutherland-Hodgman: the part of polygon `subject` inside the convex polygon `clip`."""
    def side(a, b, p):
        return (b[0] - a[0]) * (p[1] - a[1]) - (b[1] - a[1]) * (p[0] - a[0])
    orient = 1 if sum(side(clip[0], clip[1], q) for q in clip[2:]) > 0 else -1
    out = subject
    for i in range(len(clip)):
        a, b = clip[i], clip[(i + 1) % len(clip)]
        src, out = out, []
        if not src:
            break
        for j in range(len(src)):
            p, q = src[j - 1], src[j]
            ip, iq = side(a, b, p) * orient >= 0, side(a, b, q) * orient >= 0
            if iq:
                if not ip:
                    out.append(_cross(a, b, p, q))
                out.append(q)
            elif ip:
                out.append(_cross(a, b, p, q))
    return out


def _cross(a, b, p, q):
    x1, y1, x2, y2 = a[0], a[1], b[0], b[1]
    x3, y3, x4, y4 = p[0], p[1], q[0], q[1]
    den = (x1 - x2) * (y3 - y4) - (y1 - y2) * (x3 - x4)
    t = ((x1 - x3) * (y3 - y4) - (y1 - y3) * (x3 - x4)) / den
    return (x1 + t * (x2 - x1), y1 + t * (y2 - y1))


def inside(poly, p):
    n, c = len(poly), False
    for i in range(n):
        a, b = poly[i], poly[i - 1]
        if (a[1] > p[1]) != (b[1] > p[1]) and p[0] < (b[0] - a[0]) * (p[1] - a[1]) / (b[1] - a[1]) + a[0]:
            c = not c
    return c


def in_nail(cx, cy, pts):
    """Keep the design elements whose centre and rim points lie inside the nail."""
    poly = nail_poly(4)
    return [p for p in pts if inside(poly, p)]


# ================================================================= polishes
def _nail_base(s, colour, outline=None):
    d = hands.nail_d(NCX, NCY, NAIL_W, NAIL_H)
    fill = s.lin([(0, lighten(colour, 0.3)), (0.45, colour), (1, darken(colour, 0.16))], 0, NCY - NAIL_H / 2, 0, NCY + NAIL_H / 2)
    return d, path(d, fill=fill, stroke=outline or darken(colour, 0.3), stroke_width=6, stroke_linejoin="round")


def _shine(s):
    return [path("M%s Q%s %s" % (pt((NCX - 58, NCY + 40)), pt((NCX - 66, NCY - 40)), pt((NCX - 30, NCY - 90))),
                 fill="none", stroke=WHITE, stroke_width=16, stroke_linecap="round", opacity=0.55),
            circle(NCX + 40, NCY - 78, 9, fill=WHITE, opacity=0.7)]


def _outline_over(colour):
    return path(hands.nail_d(NCX, NCY, NAIL_W, NAIL_H), fill="none", stroke=darken(colour, 0.3), stroke_width=6, stroke_linejoin="round")


def cream(colour):
    s = SVG(*NAIL_CANVAS)
    s.add(_nail_base(s, colour)[1], _shine(s))
    return s


def glitter(colour, flecks, seed):
    s = SVG(*NAIL_CANVAS)
    s.add(_nail_base(s, colour)[1])
    rnd = random.Random(seed)
    poly = nail_poly(10)
    for _ in range(140):
        p = (rnd.uniform(NCX - NAIL_W / 2, NCX + NAIL_W / 2), rnd.uniform(NCY - NAIL_H / 2, NCY + NAIL_H / 2))
        if not inside(poly, p):
            continue
        c = rnd.choice(flecks)
        if rnd.random() < 0.12:
            s.add(path(sparkle_d(p[0], p[1], rnd.uniform(9, 15)), fill=WHITE, opacity=0.95))
        else:
            s.add(circle(p[0], p[1], rnd.uniform(2.5, 6.5), fill=c, opacity=rnd.uniform(0.75, 1)))
    s.add(_shine(s))
    return s


def _band(poly_pts, colour, **kw):
    pts = clip_convex(poly_pts, nail_poly(3))
    return path(poly_d(pts), fill=colour, **kw) if len(pts) > 2 else None


def pattern(kind):
    s = SVG(*NAIL_CANVAS)
    x0, x1 = NCX - NAIL_W, NCX + NAIL_W
    top, bot = NCY - NAIL_H / 2, NCY + NAIL_H / 2
    if kind == "french":
        base = "#F4B6C2"
        s.add(_nail_base(s, base)[1])
        smile = [(NCX + NAIL_W * 0.6 * math.cos(a), NCY - 72 + 30 * math.sin(a)) for a in
                 [math.radians(180 - i * 10) for i in range(19)]]
        s.add(_band(smile + [(x1, top - 40), (x0, top - 40)], WHITE))
    elif kind == "stripes":
        s.add(_nail_base(s, "#FFF3F8")[1])
        for i, c in enumerate([CHERRY, "#FF9EC4", CHERRY, "#FF9EC4", CHERRY]):
            y = top + 30 + i * 50
            s.add(_band([(x0, y + 30), (x1, y - 40), (x1, y - 10), (x0, y + 60)], c))
    elif kind == "dots":
        s.add(_nail_base(s, "#4FC3F7")[1])
        rnd = random.Random(4)
        for (x, y) in in_nail(0, 0, [(NCX + dx, NCY + dy) for dy in range(-90, 100, 42) for dx in range(-80, 90, 40)]):
            s.add(circle(x + rnd.uniform(-3, 3), y, 11, fill=WHITE))
    elif kind == "hearts":
        s.add(_nail_base(s, "#FFD1E3")[1])
        for i, (x, y) in enumerate(in_nail(0, 0, [(NCX + dx + (22 if k % 2 else 0), NCY + dy) for k, dy in enumerate(range(-80, 100, 52))
                                                  for dx in range(-66, 70, 44)])):
            s.add(path(heart_d(x, y, 13), fill=CHERRY if i % 2 else "#FF6FA5"))
    elif kind == "rainbow":
        s.add(_nail_base(s, "#FFFFFF")[1])
        cols = ["#FF5C7A", "#FF9F43", "#FFD93D", "#6BCB77", "#4D96FF", "#9B5DE5"]
        for i, c in enumerate(cols):
            y = top + i * NAIL_H / len(cols)
            s.add(_band([(x0, y - 1), (x1, y - 1), (x1, y + NAIL_H / len(cols) + 1), (x0, y + NAIL_H / len(cols) + 1)], c))
    elif kind == "ombre":
        d = hands.nail_d(NCX, NCY, NAIL_W, NAIL_H)
        s.add(path(d, fill=s.lin([(0, "#FFC1E3"), (0.5, "#C77DFF"), (1, "#5A4FCF")], 0, top, 0, bot)))
        rnd = random.Random(9)
        for _ in range(26):
            p = (rnd.uniform(NCX - 80, NCX + 80), rnd.uniform(top + 20, NCY))
            if inside(nail_poly(12), p):
                s.add(circle(p[0], p[1], rnd.uniform(2, 5), fill=WHITE, opacity=0.9))
    s.add(_outline_over("#C9A0B4" if kind != "dots" else "#4FC3F7"), _shine(s))
    return s


def bare_nail():
    """The close-up nail before any polish: the hand drawing's natural nail, NAIL_K times larger."""
    s = SVG(*NAIL_CANVAS)
    skin = girls.GIRLS[0]["skin"]
    s.add(g(hands.bare_nail(s, 0, 0, hands.NAIL_W, hands.NAIL_H, 0, skin), transform=tr(NCX, NCY, 0, NAIL_K)))
    return s


# ================================================================= decorations
def _sticker_rim(d, colour):
    return [path(d, fill=WHITE, stroke=WHITE, stroke_width=18, stroke_linejoin="round"),
            path(d, fill=WHITE, stroke="#D9CCE3", stroke_width=22, stroke_linejoin="round", opacity=0.35),
            path(d, fill=WHITE, stroke=WHITE, stroke_width=16, stroke_linejoin="round"),
            path(d, fill=colour, stroke=outline_of(colour), stroke_width=3, stroke_linejoin="round")]


def sticker(kind):
    s = SVG(130, 130)
    c = 65
    if kind == "heart":
        s.add(_sticker_rim(heart_d(c, c, 44), "#FF5C8A"))
    elif kind == "star":
        s.add(_sticker_rim(star_d(c, c + 3, 50, 24), SUNFLOWER))
    elif kind == "flower":
        petals = "".join(circle(c + 26 * math.cos(math.radians(a)), c + 26 * math.sin(math.radians(a)), 22) for a in range(0, 360, 72))
        s.add([circle(c + 26 * math.cos(math.radians(a)), c + 26 * math.sin(math.radians(a)), 30, fill=WHITE) for a in range(0, 360, 72)])
        s.add([circle(c + 26 * math.cos(math.radians(a)), c + 26 * math.sin(math.radians(a)), 22, fill="#B388FF", stroke="#7C4DFF",
                      stroke_width=3) for a in range(0, 360, 72)], circle(c, c, 16, fill=SUNFLOWER, stroke="#E0A800", stroke_width=3))
        del petals
    elif kind == "butterfly":
        wings = [ellipse(c - 26, c - 14, 26, 30, transform="rotate(-20 %d %d)" % (c - 26, c - 14)),
                 ellipse(c + 26, c - 14, 26, 30, transform="rotate(20 %d %d)" % (c + 26, c - 14)),
                 ellipse(c - 20, c + 22, 18, 20), ellipse(c + 20, c + 22, 18, 20)]
        for wgt in wings:
            s.add(wgt.replace("/>", ' fill="#FFFFFF" stroke="#FFFFFF" stroke-width="16"/>'))
        for i, wgt in enumerate(wings):
            s.add(wgt.replace("/>", ' fill="%s" stroke="#1E88A8" stroke-width="3"/>' % ("#4DD0E1" if i < 2 else "#80DEEA")))
        s.add(rect(c - 5, c - 34, 10, 70, 5, fill="#5E3A6E"), circle(c - 14, c - 18, 6, fill=WHITE), circle(c + 14, c - 18, 6, fill=WHITE))
    elif kind == "rainbow":
        for i, col in enumerate(["#FF5C7A", "#FFB347", "#FFE066", "#7BD389", "#6FA8FF"]):
            r = 52 - i * 9
            d = "M%s A%s %s 0 0 1 %s" % (pt((c - r, c + 18)), f(r), f(r), pt((c + r, c + 18)))
            if i == 0:
                s.add(path(d, fill="none", stroke=WHITE, stroke_width=26, stroke_linecap="round"))
            s.add(path(d, fill="none", stroke=col, stroke_width=9, stroke_linecap="round"))
        s.add(circle(c - 46, c + 26, 16, fill=WHITE, stroke="#D9CCE3", stroke_width=3), circle(c + 46, c + 26, 16, fill=WHITE, stroke="#D9CCE3", stroke_width=3))
    elif kind == "strawberry":
        body = "M%s C%s %s %s C%s %s %s Z" % (pt((c, c + 50)), pt((c - 60, c + 10)), pt((c - 44, c - 30)), pt((c, c - 24)),
                                              pt((c + 44, c - 30)), pt((c + 60, c + 10)), pt((c, c + 50)))
        s.add(_sticker_rim(body, "#FF4D6D"))
        s.add([ellipse(c + dx, c + dy, 3, 4.5, fill="#FFE8A3") for (dx, dy) in ((-18, -6), (0, 4), (18, -6), (-10, 20), (10, 20), (0, -14))],
              path(star_d(c, c - 28, 22, 9, n=5), fill="#5CC26E", stroke="#2E8B57", stroke_width=3))
    return s


def gem(kind):
    s = SVG(90, 90)
    c = 45
    cols = {"diamond": "#CFEFFF", "ruby": "#E5384F", "emerald": "#2BB673", "sapphire": "#2F6FE4", "amethyst": "#9B59D0"}
    if kind == "pearl":
        s.add(circle(c, c, 34, fill=s.rad([(0, WHITE), (0.6, "#F7EEF4"), (1, "#D9C6D6")], c - 10, c - 12, 44), stroke="#BFA8BC", stroke_width=3),
              circle(c - 12, c - 12, 8, fill=WHITE, opacity=0.9))
        return s
    col = cols[kind]
    n = {"diamond": 8, "ruby": 6, "emerald": 8, "sapphire": 10, "amethyst": 6}[kind]
    rx, ry = (36, 36) if kind != "sapphire" else (30, 38)
    outer = [(c + rx * math.cos(math.radians(90 + i * 360 / n)), c + ry * math.sin(math.radians(90 + i * 360 / n))) for i in range(n)]
    if kind == "ruby":
        outer = [(c + x * 38, c + y * 38) for (x, y) in ((0, 0.95), (-0.9, 0.05), (-0.55, -0.7), (0, -0.35), (0.55, -0.7), (0.9, 0.05))]
    table = [(c + (x - c) * 0.5, c - 4 + (y - c) * 0.5) for (x, y) in outer]
    s.add(path(poly_d(outer), fill=col, stroke=darken(col, 0.35), stroke_width=3, stroke_linejoin="round"))
    for i in range(len(outer)):
        a, b = outer[i], outer[(i + 1) % len(outer)]
        ta, tb = table[i], table[(i + 1) % len(table)]
        shade = lighten(col, 0.35) if i % 2 == 0 else darken(col, 0.12)
        s.add(path(poly_d([a, b, tb, ta]), fill=shade, stroke=darken(col, 0.25), stroke_width=1.5, stroke_linejoin="round"))
    s.add(path(poly_d(table), fill=lighten(col, 0.5), stroke=darken(col, 0.2), stroke_width=1.5),
          path(sparkle_d(c - 10, c - 14, 12), fill=WHITE, opacity=0.95))
    return s


def charm(kind):
    s = SVG(100, 100)
    c = 50
    metal = s.lin([(0, "#FFF2B0"), (0.5, GOLD), (1, "#C8901E")], 0, 10, 0, 90)
    mol = "#A8741A"
    if kind == "bow":
        for sg in (-1, 1):
            s.add(path("M%s C%s %s %s C%s %s %s Z" % (pt((c, c)), pt((c + sg * 20, c - 36)), pt((c + sg * 48, c - 26)), pt((c + sg * 44, c)),
                                                    pt((c + sg * 48, c + 26)), pt((c + sg * 20, c + 36)), pt((c, c))),
                       fill="#FF7BAC", stroke="#D6336C", stroke_width=3, stroke_linejoin="round"))
        s.add(circle(c, c, 11, fill=metal, stroke=mol, stroke_width=3))
    elif kind == "crown":
        d = poly_d([(c - 38, c + 22), (c - 42, c - 18), (c - 20, c), (c, c - 30), (c + 20, c), (c + 42, c - 18), (c + 38, c + 22)])
        s.add(path(d, fill=metal, stroke=mol, stroke_width=3, stroke_linejoin="round"),
              circle(c, c + 8, 7, fill="#E5384F", stroke="#9E1F33", stroke_width=2),
              circle(c - 24, c + 12, 5, fill="#2F6FE4"), circle(c + 24, c + 12, 5, fill="#2BB673"))
        s.add([circle(x, y, 5, fill=metal, stroke=mol, stroke_width=2) for (x, y) in ((c - 42, c - 20), (c, c - 32), (c + 42, c - 20))])
    elif kind == "moon":
        d = "M%s A38 38 0 1 0 %s A40 40 0 0 1 %s Z" % (pt((c + 14, c - 35)), pt((c + 14, c + 35)), pt((c + 14, c - 35)))
        s.add(path(d, fill=metal, stroke=mol, stroke_width=3, stroke_linejoin="round"),
              path(star_d(c + 24, c - 6, 12, 5), fill=metal, stroke=mol, stroke_width=2))
    elif kind == "cherry":
        s.add(path("M%s Q%s %s Q%s %s" % (pt((c - 20, c + 16)), pt((c - 10, c - 20)), pt((c + 16, c - 36)), pt((c + 10, c - 10)), pt((c + 20, c + 14))),
                   fill="none", stroke="#3E8E41", stroke_width=5, stroke_linecap="round"),
              path("M%s q18 -10 26 4 q-14 10 -26 -4Z" % pt((c + 14, c - 34)), fill="#5CC26E", stroke="#2E8B57", stroke_width=2))
        for (x, y) in ((c - 20, c + 22), (c + 20, c + 20)):
            s.add(circle(x, y, 17, fill=s.rad([(0, "#FF8A8A"), (1, "#C9182B")], x - 6, y - 6, 22), stroke="#8E1020", stroke_width=3),
                  circle(x - 6, y - 6, 4, fill=WHITE, opacity=0.85))
    elif kind == "shell":
        fan = [(c + 40 * math.cos(math.radians(a)), c + 12 - 40 * math.sin(math.radians(a))) for a in range(10, 171, 20)]
        s.add(path(scallop_d(fan + [(c + 8, c + 34), (c - 8, c + 34)], bulge=1.2), fill="#FFC6D9", stroke="#E0709A", stroke_width=3))
        for (x, y) in fan[1:-1]:
            s.add(path("M%s L%s" % (pt((c, c + 30)), pt((x * 0.8 + c * 0.2, y * 0.8 + (c + 30) * 0.2))), stroke="#E0709A", stroke_width=2.5))
        s.add(circle(c, c + 8, 6, fill=WHITE))
    elif kind == "clover":
        for a in (0, 90, 180, 270):
            x, y = c + 18 * math.cos(math.radians(a - 45)), c - 4 + 18 * math.sin(math.radians(a - 45))
            s.add(path(heart_d(x, y, 16), fill="#5CC26E", stroke="#2E8B57", stroke_width=3, transform="rotate(%d %s %s)" % (a + 135, f(x), f(y))))
        s.add(path("M%s Q%s %s" % (pt((c, c + 6)), pt((c + 4, c + 30)), pt((c + 16, c + 42))), fill="none", stroke="#2E8B57", stroke_width=5,
                   stroke_linecap="round"), circle(c, c - 4, 6, fill=metal))
    return s


# ================================================================= the categories
POLISH_COLOURS = [("cherry", "#E0233E"), ("pink", "#FF5FA2"), ("coral", "#FF7F5C"), ("lilac", "#B388EB"),
                  ("turquoise", "#1DB9C3"), ("sunshine", "#FFC928"), ("mint", "#7ED9B0"), ("navy", "#2E3A87")]
GLITTERS = [("gold", "#F2C14E", ["#FFF3B0", "#E0A82E", "#FFFFFF"]), ("silver", "#C9CED6", ["#FFFFFF", "#8E96A3", "#E9EDF2"]),
            ("pink", "#FF8CC6", ["#FFFFFF", "#FF3D8B", "#FFD6EA"]), ("blue", "#5AA9F0", ["#FFFFFF", "#1E5FBF", "#BDE3FF"]),
            ("purple", "#9C6ADE", ["#FFFFFF", "#5B2A9E", "#E3D1FF"]), ("rainbow", "#FFFFFF", ["#FF5C7A", "#FFB347", "#FFE066", "#7BD389", "#6FA8FF", "#B388FF"])]
PATTERNS = ["french", "stripes", "dots", "hearts", "rainbow", "ombre"]
STICKERS = ["heart", "star", "flower", "butterfly", "rainbow", "strawberry"]
GEMS = ["diamond", "ruby", "emerald", "sapphire", "pearl", "amethyst"]
CHARMS = ["bow", "crown", "moon", "cherry", "shell", "clover"]

# The nail painting's categories: (icon, design file names). 0 to 2 brushed on, 3 to 5 placed.
CATEGORIES = [("polish", ["polish-" + n for n, _ in POLISH_COLOURS]),
              ("glitter", ["glitter-" + n for n, _, _ in GLITTERS]),
              ("pattern", ["pattern-" + n for n in PATTERNS]),
              ("sticker", ["sticker-" + n for n in STICKERS]),
              ("gem", ["gem-" + n for n in GEMS]),
              ("charm", ["charm-" + n for n in CHARMS])]

# The nail colour scene: six families of six shades, all brushed on; the last two shimmer.
COLOUR_FAMILIES = [("reds", ["#FFB3B3", "#FF7A7A", "#F0394F", "#C8102E", "#9E1B32", "#E0233E"]),
                   ("pinks", ["#FFD1E3", "#FFA3C8", "#FF6FA5", "#E83E8C", "#C2185B", "#FF5FA2"]),
                   ("purples", ["#E6D4FF", "#C9A7F5", "#A77BE6", "#7E57C2", "#5B2A9E", "#B388EB"]),
                   ("blues", ["#CDEBFF", "#8FD3FE", "#4FB3F6", "#1E88E5", "#283593", "#1DB9C3"]),
                   ("greens", ["#D4F5E0", "#A5E6BA", "#6BCB77", "#2E9E5B", "#1B5E3C", "#7ED9B0"]),
                   ("sunny", ["#FFF1A8", "#FFE066", "#FFC928", "#FF9F43", "#F57C00", "#FF7F5C"])]


def family_files(name):
    return ["shade-%s%d" % (name, i) for i in range(6)]


# ================================================================= tools and views
# The brush's bristles in the brush body's own coordinates (the ferrule ends at y 38, the point is
# at y 104), and how the body sits on the brush picture: translate x, y, rotate, scale.
BRISTLES_D = "M-12,38 C-14,70 -6,96 0,104 C6,96 14,70 12,38 Z"
BRUSH_BODY = (205, 150, 40, 1.3)


def brush_body_transform(dx=0, dy=0):
    """The body's transform on a canvas whose origin is (dx, dy) on the brush picture."""
    x, y, a, k = BRUSH_BODY
    return "translate(%s %s) rotate(%s) scale(%s)" % (f(x - dx), f(y - dy), f(a), f(k))


def brush():
    """The polish brush: the bottle's cap as the handle, clean bristles at the lower left (the tip;
    the scene lays the chosen polish's tip picture over them, see brush_tips.py)."""
    s = SVG(360, 360)
    body = [path(rrect_d(-22, -120, 44, 120, 18), fill=s.lin([(0, "#5E4B8B"), (0.5, "#8E7CC3"), (1, "#4A3A72")], -22, 0, 22, 0),
                 stroke="#34285A", stroke_width=5),
            path(rrect_d(-14, -110, 8, 96, 4), fill=WHITE, opacity=0.4),
            rect(-10, 0, 20, 40, fill="#D8D8E0", stroke="#8A8A99", stroke_width=4),
            path(BRISTLES_D, fill=s.lin([(0, WHITE), (1, "#E6E0EC")], 0, 38, 0, 104),
                 stroke="#9A90A8", stroke_width=4, stroke_linejoin="round")]
    s.add(g(body, transform=brush_body_transform()))
    return s


# The tip of the brush from the picture's centre, px (x right, y down).
BRUSH_TIP = (round(205 - 180 - 130 * math.sin(math.radians(40))), round(150 - 180 + 130 * math.cos(math.radians(40))))


def nail_circle():
    """The nail-picking circle: a dashed white ring with a soft glow and a sparkle."""
    s = SVG(140, 140)
    s.add(circle(70, 70, 60, fill=s.rad([(0, WHITE, 0), (0.7, WHITE, 0.05), (1, "#FF9EC4", 0.45)], 70, 70, 64)),
          circle(70, 70, 56, fill="none", stroke=WHITE, stroke_width=8, stroke_dasharray="18 10", stroke_linecap="round"),
          path(sparkle_d(116, 22, 16), fill=WHITE), path(sparkle_d(24, 112, 10), fill="#FFE066"))
    return s


FINGER_CANVAS = (460, 980)
# The close-up nail's centre in the finger picture, px; the scene puts the nail object there.
FINGER_NAIL = (230, 250)


def finger(girl):
    """The close-up finger for a girl: fingertip up, the nail bed at FINGER_NAIL (the nail itself is
    a sprite of its own, the bare-nail picture at scale 1)."""
    s = SVG(*FINGER_CANVAS)
    skin = girl["skin"]
    ol = girls.skin_outline(skin)
    w = 300
    d = rrect_d(FINGER_NAIL[0] - w / 2, 60, w, 1000, w / 2)
    s.add(path(d, fill=skin, stroke=ol, stroke_width=10),
          circle(230, 420, 200, fill=s.rad([(0, WHITE, 0.22), (1, WHITE, 0)], 230, 420, 200)))
    crease = darken(skin, 0.14)
    for y in (560, 600, 760):
        s.add(path("M%s Q%s %s" % (pt((150, y)), pt((230, y + 14)), pt((310, y))), fill="none", stroke=crease, stroke_width=6,
                   stroke_linecap="round", opacity=0.6))
    s.add(path(hands.nail_d(FINGER_NAIL[0], FINGER_NAIL[1] + 6, NAIL_W + 20, NAIL_H + 18), fill=darken(skin, 0.06), opacity=0.7))
    return s


TOE_CANVAS = (620, 760)
TOE_NAIL = (310, 260)


def toe(girl):
    """The close-up big toe: the nail bed at TOE_NAIL (the scene widens the nail to fit it)."""
    s = SVG(*TOE_CANVAS)
    skin = girl["skin"]
    ol = girls.skin_outline(skin)
    s.add(path(smooth_d([(110, 300), (150, 130), (310, 70), (470, 130), (510, 300), (500, 520), (520, 760), (100, 760), (120, 520)]),
               fill=skin, stroke=ol, stroke_width=10),
          circle(310, 360, 220, fill=s.rad([(0, WHITE, 0.22), (1, WHITE, 0)], 310, 360, 220)))
    s.add(path("M200,560 Q310,590 420,560", fill="none", stroke=darken(skin, 0.14), stroke_width=6, stroke_linecap="round", opacity=0.6))
    s.add(path(hands.nail_d(TOE_NAIL[0], TOE_NAIL[1] + 6, NAIL_W * 1.2 + 20, NAIL_H + 18), fill=darken(skin, 0.06), opacity=0.7))
    return s


def ring():
    """A little gold ring with a heart gem, worn on the close-up finger or toe."""
    s = SVG(340, 90)
    metal = s.lin([(0, "#FFF2B0"), (0.5, GOLD), (1, "#C8901E")], 0, 20, 0, 80)
    s.add(path("M12,30 Q170,70 328,30 L328,58 Q170,98 12,58 Z", fill=metal, stroke="#A8741A", stroke_width=5, stroke_linejoin="round"),
          path("M30,40 Q170,74 310,40", fill="none", stroke=WHITE, stroke_width=4, opacity=0.6),
          path(heart_d(170, 48, 30), fill="#FF5C8A", stroke="#C2185B", stroke_width=4),
          path(sparkle_d(160, 38, 9), fill=WHITE))
    return s


def towel():
    """A folded spa towel, white with mint stripes and a rolled edge, the hand rests on."""
    s = SVG(900, 520)
    c, stripe = "#FBFFFD", "#8FD9C4"
    s.add(path(rrect_d(20, 60, 860, 440, 60), fill=s.vol(c, 0, 60, 0, 500, hi=0.1, lo=0.08), stroke="#9CCFC0", stroke_width=8))
    for y in (230, 262, 380, 412):
        s.add(rect(24, y, 852, 14, fill=stripe, opacity=0.85))
    s.add(path(rrect_d(20, 40, 860, 130, 64), fill=s.lin([(0, WHITE), (1, "#E3F4EE")], 0, 40, 0, 170), stroke="#9CCFC0", stroke_width=8),
          path("M70,100 Q450,84 830,100", fill="none", stroke="#C9EBDF", stroke_width=10, stroke_linecap="round"))
    for x in range(60, 860, 50):
        s.add(rect(x, 470, 14, 44, 6, fill=WHITE, stroke="#9CCFC0", stroke_width=3))
    return s


def panel(w, h, colour):
    """A rounded bar or grid panel for the UI."""
    s = SVG(w, h)
    s.add(path(rrect_d(8, 8, w - 16, h - 16, 48), fill=s.lin([(0, lighten(colour, 0.5)), (1, colour)], 0, 0, 0, h),
               stroke=outline_of(colour), stroke_width=8),
          path(rrect_d(26, 22, w - 52, 28, 14), fill=WHITE, opacity=0.45))
    return s


def bottle(s, x, y, k, colour):
    """A nail polish bottle centred at (x, y), k times 100 px tall."""
    glass = s.lin([(0, lighten(colour, 0.35)), (0.5, colour), (1, darken(colour, 0.2))], x - 40 * k, 0, x + 40 * k, 0)
    return [path(rrect_d(x - 40 * k, y - 8 * k, 80 * k, 62 * k, 22 * k), fill=glass, stroke=darken(colour, 0.35), stroke_width=4),
            path(rrect_d(x - 28 * k, y, 12 * k, 42 * k, 6 * k), fill=WHITE, opacity=0.45),
            path(rrect_d(x - 16 * k, y - 56 * k, 32 * k, 50 * k, 8 * k), fill=s.lin([(0, "#6D5BA3"), (1, "#3C2F66")], x - 16 * k, 0, x + 16 * k, 0),
                 stroke="#2A2048", stroke_width=4)]


def icon(kind, colour=None):
    """A category button: a white disc with the category's picture."""
    s = SVG(180, 180)
    ring = colour or {"polish": CHERRY, "glitter": GOLD, "pattern": TURQUOISE, "sticker": "#FF7BAC", "gem": "#5AA9F0", "charm": PLUM}[kind]
    s.add(circle(90, 90, 82, fill=s.lin([(0, WHITE), (1, lighten(ring, 0.7))], 0, 0, 0, 180), stroke=ring, stroke_width=10))
    if kind == "polish" or colour:
        s.add(bottle(s, 90, 92, 1.1, colour or CHERRY))
    elif kind == "glitter":
        s.add(bottle(s, 90, 92, 1.1, "#F2C14E"))
        s.add([path(sparkle_d(x, y, r), fill=WHITE) for (x, y, r) in ((80, 110, 12), (104, 124, 8), (96, 98, 6))])
    else:
        inner = {"pattern": pattern("stripes"), "sticker": sticker("heart"), "gem": gem("diamond"), "charm": charm("bow")}[kind]
        k = {"pattern": 0.42, "sticker": 0.95, "gem": 1.3, "charm": 1.2}[kind]
        cw, ch = inner.w * k, inner.h * k
        s.defs += inner.defs
        s.add(g(inner.body, transform="translate(%s %s) scale(%s)" % (f(90 - cw / 2), f(90 - ch / 2), f(k))))
    return s


def done_button():
    """The done button: a mint disc with a big white tick."""
    s = SVG(200, 200)
    c = "#3CC48B"
    s.add(circle(100, 100, 90, fill=s.vol(c, 10, 10, 190, 190), stroke=outline_of(c), stroke_width=10),
          path("M55,104 L88,136 L148,68", fill="none", stroke=outline_of(c), stroke_width=34, stroke_linecap="round", stroke_linejoin="round"),
          path("M55,104 L88,136 L148,68", fill="none", stroke=WHITE, stroke_width=22, stroke_linecap="round", stroke_linejoin="round"),
          ellipse(70, 50, 30, 14, fill=WHITE, opacity=0.4))
    return s


def background():
    """The nail salon: a soft lilac wall with hearts, a shelf of polish bottles, a pink table."""
    s = SVG(1100, 2000)
    s.add(rect(0, 0, 1100, 2000, fill=s.lin([(0, "#F6EEFF"), (1, "#FFE3EF")], 0, 0, 0, 2000)))
    rnd = random.Random(3)
    for i in range(40):
        x, y = rnd.uniform(0, 1100), rnd.uniform(0, 1300)
        s.add(path(heart_d(x, y, rnd.uniform(10, 22)), fill=WHITE, opacity=0.55))
    s.add(path("M0,300 Q550,420 1100,300", fill="none", stroke="#C9A7F5", stroke_width=6))
    for i in range(11):
        t = (i + 0.5) / 11
        x, y = t * 1100, 300 + 120 * 4 * t * (1 - t) * 0.5 * 2 / 2
        c = [CHERRY, SUNFLOWER, TURQUOISE, "#B388EB"][i % 4]
        s.add(path(poly_d([(x - 34, y - 6), (x + 34, y - 6), (x, y + 60)]), fill=c, stroke=outline_of(c), stroke_width=4, stroke_linejoin="round"))
    s.add(rect(0, 1380, 1100, 620, fill=s.lin([(0, "#FFC6DA"), (1, "#F59BBE")], 0, 1380, 0, 2000)),
          rect(0, 1380, 1100, 30, fill="#FFE0EC"))
    return s


def build():
    files = []
    for n, c in POLISH_COLOURS:
        files.append(cream(c).save(out("nails/polish-%s.svg" % n)))
    for i, (n, c, fl) in enumerate(GLITTERS):
        files.append(glitter(c, fl, 20 + i).save(out("nails/glitter-%s.svg" % n)))
    for n in PATTERNS:
        files.append(pattern(n).save(out("nails/pattern-%s.svg" % n)))
    for n in STICKERS:
        files.append(sticker(n).save(out("nails/sticker-%s.svg" % n)))
    for n in GEMS:
        files.append(gem(n).save(out("nails/gem-%s.svg" % n)))
    for n in CHARMS:
        files.append(charm(n).save(out("nails/charm-%s.svg" % n)))
    for fam, shades in COLOUR_FAMILIES:
        for i, (name, c) in enumerate(zip(family_files(fam), shades)):
            files.append((cream(c) if i < 4 else glitter(c, [WHITE, lighten(c, 0.5)], 40 + i)).save(out("nails/%s.svg" % name)))
        files.append(icon("polish", shades[2]).save(out("nails/icon-%s.svg" % fam)))
    for kind, _ in CATEGORIES:
        files.append(icon(kind).save(out("nails/icon-%s.svg" % kind)))
    files.append(bare_nail().save(out("nails/bare-nail.svg")))
    files.append(brush().save(out("nails/brush.svg")))
    files.append(done_button().save(out("nails/done.svg")))
    files.append(nail_circle().save(out("nails/nail-circle.svg")))
    files.append(towel().save(out("nails/towel.svg")))
    files.append(ring().save(out("nails/ring.svg")))
    files.append(panel(1000, 300, "#E7D7FF").save(out("nails/bar-panel.svg")))
    files.append(panel(760, 520, "#FFE1EE").save(out("nails/grid-panel.svg")))
    for i, girl in enumerate(girls.GIRLS):
        files.append(finger(girl).save(out("nails/girl%d-finger.svg" % i)))
        files.append(toe(girl).save(out("nails/girl%d-toe.svg" % i)))
    files.append(background().save(out("bg/nail-salon.svg")))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
    print("brush tip", BRUSH_TIP)
