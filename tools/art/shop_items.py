"""The fifteen things on the shopping list, each on a 140 x 140 canvas (1.4 world units), centred.

The same drawing serves the shelf, the list bubble and the trolley (the scene scales it). They are
drawn to be told apart at a glance by a small child: strong silhouettes and one main colour each.
ITEMS is in shopping order; the scene's item k is ITEMS[k].
"""
import math

from svglib import *  # noqa: F401,F403

SIZE = 140
OW = 5  # outline width at this size


def _s():
    return SVG(SIZE, SIZE)


def _leaf(cx, cy, ang, ln=26, w=12, col="#6CC070"):
    a = math.radians(ang)
    tip = (cx + ln * math.cos(a), cy + ln * math.sin(a))
    n = (-math.sin(a) * w, math.cos(a) * w)
    mid = ((cx + tip[0]) / 2, (cy + tip[1]) / 2)
    d = "M%s Q%s %s Q%s %s Z" % (pt((cx, cy)), pt((mid[0] + n[0], mid[1] + n[1])), pt(tip),
                                 pt((mid[0] - n[0], mid[1] - n[1])), pt((cx, cy)))
    return path(d, fill=col, stroke=outline_of(col), stroke_width=OW - 1, stroke_linejoin="round")


def _shine(x, y, w, h, rot=-30, op=0.45):
    return ellipse(x, y, w, h, fill="#FFFFFF", opacity=op, transform="rotate(%d %s %s)" % (rot, f(x), f(y)))


def apple():
    s = _s()
    c = "#F0414E"
    d = ("M70,40 C84,26 118,30 120,66 C122,100 98,126 82,122 C76,120 74,118 70,118 C66,118 64,120 58,122 "
         "C42,126 18,100 20,66 C22,30 56,26 70,40 Z")
    s.add(path("M70,42 Q68,26 78,14", fill="none", stroke="#8A5A3A", stroke_width=7, stroke_linecap="round"),
          _leaf(74, 26, -20, 30, 11),
          path(d, fill=s.vol(c, 20, 30, 120, 124), stroke=outline_of(c), stroke_width=OW, stroke_linejoin="round"),
          _shine(44, 62, 10, 18, 20))
    return s


def banana():
    s = _s()
    c = "#FFD64A"
    ol = outline_of(c)
    for k, (dx, dy, rot) in enumerate(((0, 8, 8), (0, 0, 0), (2, -8, -8))):
        d = "M24,44 C34,96 84,118 120,92 C122,88 120,84 116,84 C86,100 50,88 36,40 Z"
        s.add(g([path(d, fill=s.vol(c, 24, 40, 120, 110), stroke=ol, stroke_width=OW, stroke_linejoin="round"),
                 path("M40,56 C52,84 80,96 106,92", fill="none", stroke=darken(c, 0.15), stroke_width=3, opacity=0.6)],
                transform="rotate(%d 70 70) translate(%d %d)" % (rot, dx, dy)))
    s.add(path(rrect_d(22, 32, 16, 16, 4), fill="#7A5A2E", stroke=darken("#7A5A2E", 0.3), stroke_width=3))
    return s


def carrot():
    s = _s()
    c = "#FF8A2A"
    for a in (-120, -95, -70):
        s.add(_leaf(86, 36, a, 30, 9))
    d = "M62,40 C76,30 100,34 100,50 C100,66 60,112 34,124 C30,126 28,122 30,118 C42,92 48,52 62,40 Z"
    s.add(path(d, fill=s.vol(c, 30, 30, 100, 126), stroke=outline_of(c), stroke_width=OW, stroke_linejoin="round"))
    for (x0, y0, x1, y1) in ((62, 60, 76, 64), (54, 80, 66, 84), (46, 98, 56, 100)):
        s.add(path("M%d,%d L%d,%d" % (x0, y0, x1, y1), stroke=darken(c, 0.25), stroke_width=3, stroke_linecap="round"))
    s.add(_shine(80, 48, 6, 12, 40))
    return s


def milk():
    s = _s()
    w = "#FFFFFF"
    b = "#4FA3E8"
    s.add(path("M38,40 L52,18 H88 L102,40 Z", fill=s.vol(w, 38, 18, 102, 40), stroke=outline_of(b), stroke_width=OW, stroke_linejoin="round"),
          path(rrect_d(56, 8, 28, 12, 3), fill=b, stroke=outline_of(b), stroke_width=3),
          path(rrect_d(38, 40, 64, 88, 8), fill=s.vol(w, 38, 40, 102, 128, lo=0.08), stroke=outline_of(b), stroke_width=OW),
          path("M38,84 C52,74 62,92 76,82 C88,74 96,86 102,80 V120 C102,125 98,128 94,128 H46 C42,128 38,125 38,120 Z", fill=b),
          ellipse(70, 64, 16, 12, fill="#FFE8EE", stroke="#E08AA0", stroke_width=3),
          circle(64, 62, 2.5, fill="#5A3D3D"), circle(76, 62, 2.5, fill="#5A3D3D"),
          ellipse(70, 69, 5, 3, fill="#F7A8BC"),
          path("M50,48 V118", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.5))
    return s


def cheese():
    s = _s()
    c = "#FFCB3D"
    ol = outline_of(c)
    s.add(path("M14,96 L112,40 L128,70 V112 H14 Z", fill=s.vol(c, 14, 40, 128, 112), stroke=ol, stroke_width=OW, stroke_linejoin="round"),
          path("M14,96 H128", stroke=ol, stroke_width=OW - 1),
          path("M112,40 L128,70 L14,96", fill=lighten(c, 0.35), stroke=ol, stroke_width=OW - 1, stroke_linejoin="round"))
    for (x, y, r) in ((40, 106, 6), (70, 102, 8), (104, 106, 5), (92, 80, 6), (116, 90, 4)):
        s.add(ellipse(x, y, r, r * 0.8, fill=darken(c, 0.18)))
    return s


def eggs():
    s = _s()
    box = "#C9A27A"
    ol = outline_of(box)
    for k, x in enumerate((38, 70, 102)):
        s.add(ellipse(x, 62, 15, 20, fill=s.vol("#FFF3E2", x - 15, 42, x + 15, 82), stroke="#D9B890", stroke_width=OW - 1),
              _shine(x - 5, 54, 4, 7, 20, 0.7))
    s.add(path("M14,74 H126 L116,118 C114,124 110,126 104,126 H36 C30,126 26,124 24,118 Z",
               fill=s.vol(box, 14, 74, 126, 126), stroke=ol, stroke_width=OW, stroke_linejoin="round"))
    for x in (54, 86):
        s.add(path("M%d,78 V124" % x, stroke=darken(box, 0.15), stroke_width=3))
    s.add(path(heart_d(70, 100, 9), fill=CHERRY, opacity=0.85))
    return s


def bread():
    s = _s()
    c = "#E3A25A"
    ol = outline_of(c)
    d = "M20,100 C14,70 22,46 48,40 C60,28 80,28 92,40 C118,46 126,70 120,100 C118,112 110,116 100,116 H40 C30,116 22,112 20,100 Z"
    s.add(path(d, fill=s.vol(c, 14, 30, 126, 116), stroke=ol, stroke_width=OW, stroke_linejoin="round"))
    for x in (44, 64, 84):
        s.add(path("M%d,56 Q%d,64 %d,76" % (x, x + 8, x + 12), fill="none", stroke=lighten(c, 0.45), stroke_width=6, stroke_linecap="round"))
    s.add(_shine(40, 54, 8, 5, -20, 0.4))
    return s


def cupcake():
    s = _s()
    cup = "#4DC3D8"
    cream = "#FFB3CF"
    s.add(path("M34,74 H106 L96,126 H44 Z", fill=s.vol(cup, 34, 74, 106, 126), stroke=outline_of(cup), stroke_width=OW, stroke_linejoin="round"))
    for x in (52, 70, 88):
        s.add(path("M%d,78 L%d,124" % (x, x - (x - 70) * 0.15), stroke=darken(cup, 0.15), stroke_width=3))
    d = "M28,78 C18,66 30,50 44,54 C44,36 62,30 72,40 C82,28 102,36 98,54 C112,52 120,68 110,78 Z"
    s.add(path(d, fill=s.vol(cream, 18, 30, 120, 80), stroke=outline_of(cream), stroke_width=OW, stroke_linejoin="round"),
          circle(72, 26, 10, fill="#E53960", stroke=outline_of("#E53960"), stroke_width=3), _shine(69, 23, 3, 4, 0, 0.7))
    for (x, y, c) in ((48, 64, SUNFLOWER), (64, 52, TURQUOISE), (86, 60, "#9C6ADE"), (96, 70, SUNFLOWER), (58, 72, "#7BD389")):
        s.add(path(rrect_d(x - 5, y - 2, 10, 4, 2), fill=c))
    return s


def strawberries():
    s = _s()
    basket = "#8FD0A0"
    for (x, y) in ((46, 58), (94, 58), (70, 48)):
        d = "M%s C%s %s %s C%s %s %s Z" % (pt((x, y + 34)), pt((x - 26, y + 10)), pt((x - 20, y - 12)), pt((x, y - 10)),
                                          pt((x + 20, y - 12)), pt((x + 26, y + 10)), pt((x, y + 34)))
        s.add(path(d, fill=s.vol("#F2385A", x - 22, y - 12, x + 22, y + 34), stroke=outline_of("#F2385A"), stroke_width=OW - 1))
        for (dx, dy) in ((-8, 4), (6, 2), (-2, 14), (10, 16), (-10, 18), (2, 26)):
            s.add(ellipse(x + dx, y + dy, 1.8, 2.6, fill="#FFE27A"))
        s.add(_leaf(x, y - 10, -150, 14, 6), _leaf(x, y - 10, -30, 14, 6), _leaf(x, y - 10, -90, 12, 5))
    s.add(path("M16,86 H124 L112,128 H28 Z", fill=s.vol(basket, 16, 86, 124, 128), stroke=outline_of(basket), stroke_width=OW, stroke_linejoin="round"))
    for y in (98, 112):
        s.add(path("M20,%d H120" % y, stroke=darken(basket, 0.15), stroke_width=3))
    return s


def juice():
    s = _s()
    c = "#FF9F1C"
    glass = "#FFF4E0"
    s.add(path(rrect_d(56, 6, 28, 14, 4), fill="#7BD389", stroke=outline_of("#7BD389"), stroke_width=3),
          path("M58,20 H82 V34 C100,40 104,52 104,66 V118 C104,124 100,128 94,128 H46 C40,128 36,124 36,118 V66 C36,52 40,40 58,34 Z",
               fill=s.vol(c, 36, 20, 104, 128), stroke=outline_of(c), stroke_width=OW, stroke_linejoin="round"),
          path(rrect_d(44, 64, 52, 44, 10), fill=glass, stroke=darken(c, 0.1), stroke_width=3),
          circle(70, 86, 14, fill="#FFB238", stroke=outline_of("#FFB238"), stroke_width=3))
    for a in range(0, 360, 60):
        r = math.radians(a)
        s.add(path("M70,86 L%s" % pt((70 + 12 * math.cos(r), 86 + 12 * math.sin(r))), stroke="#FFE7A8", stroke_width=2.5))
    s.add(_leaf(80, 70, -40, 14, 5), path("M48,42 V118", stroke="#FFFFFF", stroke_width=5, stroke_linecap="round", opacity=0.4))
    return s


def cereal():
    s = _s()
    c = "#9C6ADE"
    s.add(path(rrect_d(30, 12, 80, 118, 8), fill=s.vol(c, 30, 12, 110, 130), stroke=outline_of(c), stroke_width=OW),
          path(rrect_d(30, 12, 80, 20, 6), fill=lighten(c, 0.3)),
          ellipse(70, 84, 30, 22, fill="#FFFFFF", stroke=darken(c, 0.15), stroke_width=3),
          path("M42,84 C42,106 98,106 98,84 Z", fill="#4FA3E8", stroke=outline_of("#4FA3E8"), stroke_width=3))
    for (x, y, col) in ((56, 78, SUNFLOWER), (70, 72, "#FF8A2A"), (84, 78, CHERRY), (64, 86, "#7BD389"), (80, 88, SUNFLOWER)):
        s.add(circle(x, y, 6, fill=col, stroke=outline_of(col), stroke_width=2), circle(x, y, 2, fill="#FFFFFF"))
    s.add(path(star_d(70, 44, 12, 5.5), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=2))
    return s


def watermelon():
    s = _s()
    rind = "#3FAE5C"
    s.add(path("M10,50 A60,60 0 0 0 130,50 Z", fill=rind, stroke=outline_of(rind), stroke_width=OW, stroke_linejoin="round"),
          path("M20,50 A50,50 0 0 0 120,50 Z", fill="#E8FFD8"),
          path("M26,50 A44,44 0 0 0 114,50 Z", fill=s.vol("#FF5470", 26, 50, 114, 94)))
    for (x, y) in ((46, 62), (62, 74), (78, 74), (94, 62), (70, 60), (54, 86), (86, 86)):
        s.add(ellipse(x, y, 3, 5, fill="#3A2A2A"))
    s.add(path("M30,54 H110", stroke="#FFFFFF", stroke_width=4, stroke_linecap="round", opacity=0.45))
    return s


def teddy():
    s = _s()
    c = "#C98B5A"
    ol = outline_of(c)
    fill = s.vol(c, 20, 10, 120, 130)
    for (x, y, r) in ((38, 22, 14), (102, 22, 14)):
        s.add(circle(x, y, r, fill=fill, stroke=ol, stroke_width=OW), circle(x, y, r * 0.5, fill="#F2C9A0"))
    s.add(ellipse(70, 100, 36, 30, fill=fill, stroke=ol, stroke_width=OW))
    for (x, y) in ((32, 112), (108, 112), (36, 86), (104, 86)):
        s.add(circle(x, y, 12, fill=fill, stroke=ol, stroke_width=OW - 1))
    s.add(circle(70, 46, 32, fill=fill, stroke=ol, stroke_width=OW),
          ellipse(70, 58, 14, 11, fill="#F2C9A0"), ellipse(70, 53, 6, 4, fill="#4A2E22"),
          circle(58, 40, 4, fill="#2E2222"), circle(82, 40, 4, fill="#2E2222"),
          circle(57, 39, 1.4, fill="#FFFFFF"), circle(81, 39, 1.4, fill="#FFFFFF"),
          path("M64,63 Q70,68 76,63", fill="none", stroke="#4A2E22", stroke_width=2.5, stroke_linecap="round"),
          path("M54,80 L70,88 L86,80 L86,92 L70,86 L54,92 Z", fill=CHERRY, stroke=outline_of(CHERRY), stroke_width=3, stroke_linejoin="round"),
          ellipse(70, 104, 16, 14, fill="#F2C9A0", opacity=0.8))
    return s


def ball():
    s = _s()
    s.add(circle(70, 70, 56, fill="#FFFFFF", stroke="#5A7AC8", stroke_width=OW))
    for (a0, col) in ((0, CHERRY), (120, SUNFLOWER), (240, TURQUOISE)):
        a1 = a0 + 60
        p0 = (70 + 53 * math.cos(math.radians(a0)), 70 + 53 * math.sin(math.radians(a0)))
        p1 = (70 + 53 * math.cos(math.radians(a1)), 70 + 53 * math.sin(math.radians(a1)))
        s.add(path("M70,70 L%s A53,53 0 0 1 %s Z" % (pt(p0), pt(p1)), fill=col))
    s.add(circle(70, 70, 14, fill="#FFFFFF", stroke="#5A7AC8", stroke_width=3),
          circle(70, 70, 56, fill="none", stroke="#5A7AC8", stroke_width=OW),
          _shine(48, 44, 14, 8, -35, 0.55))
    return s


def lollipop():
    s = _s()
    s.add(path(rrect_d(64, 70, 12, 66, 5), fill="#FFFFFF", stroke="#C9B5E8", stroke_width=3))
    s.add(circle(70, 52, 42, fill="#FF7AB0", stroke=outline_of("#FF7AB0"), stroke_width=OW))
    pts = []
    for i in range(80):
        t = i / 79.0
        r = 38 * t
        a = t * 5.2 * math.pi
        pts.append((70 + r * math.cos(a), 52 + r * math.sin(a)))
    s.add(path(poly_d(pts, closed=False), fill="none", stroke="#FFFFFF", stroke_width=9, stroke_linecap="round"),
          path(poly_d(pts, closed=False), fill="none", stroke="#FFD64A", stroke_width=3.5, stroke_linecap="round", opacity=0.9),
          _shine(50, 32, 10, 6, -35, 0.6),
          path("M60,94 L70,100 L80,94 L80,106 L70,100 L60,106 Z", fill=TURQUOISE, stroke=outline_of(TURQUOISE), stroke_width=3,
               stroke_linejoin="round"))
    return s


ITEMS = [("apple", apple), ("banana", banana), ("carrot", carrot), ("milk", milk), ("cheese", cheese),
         ("eggs", eggs), ("bread", bread), ("cupcake", cupcake), ("strawberries", strawberries), ("juice", juice),
         ("cereal", cereal), ("watermelon", watermelon), ("teddy", teddy), ("ball", ball), ("lollipop", lollipop)]


def build():
    return [fn().save(out("shop/items/%02d-%s.svg" % (k, name))) for k, (name, fn) in enumerate(ITEMS)]
