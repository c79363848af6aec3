"""The supermarket: the scrolling shop strip, the trolley, the checkout and its pieces, the list
bubble, the hint hand, balloons, and the shopper (the four girls of girls.py with legs that walk).

World art, 100 px per unit. The shop strip is six tiles of 1000 x 1500 px (10 x 15 units) laid side
by side; TILE_THEMES gives each tile's aisle from left to right. In a tile, the wall runs down to
FLOOR_Y and the three shelf boards are at SHELF_Y (canvas px, y down).
"""
import math
import random
import re

from svglib import *  # noqa: F401,F403
import girls
import shop_items

TW, TH = 1000, 1500
FLOOR_Y = 1050
SHELF_Y = (360, 550, 740)
WALL_TOP = 300

# name, wall colour, sign colour, sign icon (an item drawing), goods palette
TILE_THEMES = [
    ("fruit", "#FFF1D6", "#7BD389", "apple", ["#F0414E", "#FFB238", "#9ED860", "#FFD64A"]),
    ("fresh", "#E3F4FB", "#4FA3E8", "milk", ["#FFFFFF", "#4FA3E8", "#FFCB3D", "#F8BBD0"]),
    ("bakery", "#FFE9DC", "#E3A25A", "bread", ["#E3A25A", "#F5C98A", "#FFB3CF", "#C98B5A"]),
    ("breakfast", "#F3ECFF", "#9C6ADE", "juice", ["#FF9F1C", "#9C6ADE", "#7BD389", "#FF7AB0"]),
    ("toys", "#E6F8EF", "#1DB9C3", "teddy", ["#E53960", "#1DB9C3", "#FFC928", "#9C6ADE"]),
    ("entrance", "#FFF0F5", "#E53960", "lollipop", ["#FF7AB0", "#FFD64A", "#1DB9C3", "#FFFFFF"]),
]


# ================================================================= pieces of the strip
def floor(s):
    items = [rect(0, FLOOR_Y, TW, TH - FLOOR_Y, fill=s.lin([(0, "#F4E9F7"), (1, "#E4D4EE")], 0, FLOOR_Y, 0, TH))]
    for j, y in enumerate(range(FLOOR_Y, TH, 90)):
        for i, x in enumerate(range(0, TW, 100)):
            if (i + j) % 2 == 0:
                items.append(rect(x, y, 100, 90, fill="#FFFFFF", opacity=0.45))
    items.append(rect(0, FLOOR_Y - 14, TW, 22, fill="#D9C6E6"))
    return items


def wall(s, col):
    items = [rect(0, 0, TW, FLOOR_Y, fill=s.lin([(0, lighten(col, 0.3)), (1, col)], 0, 0, 0, FLOOR_Y))]
    for x in range(40, TW, 120):
        items.append(rect(x, 0, 40, FLOOR_Y, fill="#FFFFFF", opacity=0.22))
    # bunting along the ceiling
    cols = [CHERRY, SUNFLOWER, TURQUOISE, PLUM, "#7BD389"]
    items.append(path("M0,40 Q250,80 500,40 Q750,80 1000,40", fill="none", stroke="#C9B5E0", stroke_width=4))
    for i in range(10):
        x = 50 + i * 100
        y = 40 + 26 * math.sin(math.pi * ((x % 500) / 500.0))
        c = cols[i % len(cols)]
        items.append(path("M%s L%s L%s Z" % (pt((x - 26, y)), pt((x + 26, y)), pt((x, y + 50))), fill=c,
                          stroke=outline_of(c), stroke_width=3, stroke_linejoin="round"))
    return items


def embed(doc, prefix):
    """Another drawing's definitions and body, with its gradient ids made unique to this one."""
    def rename(text):
        text = re.sub(r'id="([^"]+)"', lambda m: 'id="%s-%s"' % (prefix, m.group(1)), text)
        return re.sub(r'url\(#([^)]+)\)', lambda m: 'url(#%s-%s)' % (prefix, m.group(1)), text)
    return [rename(d) for d in doc.defs], [rename(b) for b in doc.body]


def sign(s, cx, cy, col, icon):
    """An aisle sign hanging on two strings, with a picture of what the aisle sells."""
    ol = outline_of(col)
    defs, body = embed(dict(shop_items.ITEMS)[icon](), "sign")
    items = [path("M%s L%s M%s L%s" % (pt((cx - 90, cy - 50)), pt((cx - 90, 0)), pt((cx + 90, cy - 50)), pt((cx + 90, 0))),
                  stroke="#B9A8CC", stroke_width=4),
             path(rrect_d(cx - 150, cy - 56, 300, 112, 40), fill=s.vol(col, cx - 150, cy - 56, cx + 150, cy + 56), stroke=ol, stroke_width=6),
             circle(cx, cy, 46, fill="#FFFFFF", stroke=ol, stroke_width=4)]
    s.defs.extend(defs)
    items.append(g(body, transform="translate(%s %s) scale(0.6)" % (f(float(cx - 42)), f(float(cy - 42)))))
    for sx in (-105, 105):
        items.append(path(star_d(cx + sx, cy, 20, 9), fill="#FFFFFF", opacity=0.85))
    return items


def shelving(s, x0, x1, col):
    """A white shelf unit with coloured shelf lips from WALL_TOP down to the floor."""
    ol = "#B8A9CF"
    items = [path(rrect_d(x0, WALL_TOP, x1 - x0, FLOOR_Y - WALL_TOP + 10, 16), fill="#FBF8FF", stroke=ol, stroke_width=6),
             rect(x0 + 16, WALL_TOP + 16, x1 - x0 - 32, FLOOR_Y - WALL_TOP - 130, fill=lighten(col, 0.78))]
    for y in SHELF_Y:
        items.append(path(rrect_d(x0 + 6, y, x1 - x0 - 12, 26, 8), fill=s.vol(col, x0, y, x1, y + 26), stroke=outline_of(col), stroke_width=4))
        for px in range(int(x0) + 60, int(x1) - 40, 150):
            items.append(path(rrect_d(px, y + 4, 40, 18, 5), fill="#FFFFFF", opacity=0.9))
    # base cabinet
    by = FLOOR_Y - 120
    items.append(path(rrect_d(x0 + 6, by, x1 - x0 - 12, 126, 10), fill=s.vol(lighten(col, 0.4), x0, by, x1, FLOOR_Y), stroke=ol, stroke_width=5))
    for px in range(int(x0) + 40, int(x1) - 40, 200):
        items.append(path(rrect_d(px, by + 40, 60, 14, 7), fill=darken(lighten(col, 0.4), 0.15)))
    return items


def goods(s, x0, x1, shelf_y, palette, rnd, theme):
    """A row of small packets, jars, cans, bottles or fruit standing on a shelf board."""
    items = []
    x = x0 + 24
    while x < x1 - 70:
        kind = rnd.choice(("box", "jar", "can", "bottle", "fruit") if theme not in ("fruit",) else ("fruit", "fruit", "crate"))
        c = rnd.choice(palette)
        ol = outline_of(c) if c != "#FFFFFF" else "#B8A9CF"
        if kind == "box":
            w, h = rnd.randint(50, 70), rnd.randint(80, 110)
            items += [path(rrect_d(x, shelf_y - h, w, h, 8), fill=s.vol(c, x, shelf_y - h, x + w, shelf_y), stroke=ol, stroke_width=4),
                      rect(x + 4, shelf_y - h * 0.6, w - 8, h * 0.22, fill="#FFFFFF", opacity=0.7),
                      circle(x + w / 2, shelf_y - h * 0.49, 7, fill=rnd.choice(palette))]
        elif kind == "jar":
            w, h = 54, 70
            items += [path(rrect_d(x, shelf_y - h, w, h, 14), fill=s.vol(c, x, shelf_y - h, x + w, shelf_y), stroke=ol, stroke_width=4),
                      path(rrect_d(x - 3, shelf_y - h - 14, w + 6, 18, 6), fill="#F3E6FF", stroke="#B8A9CF", stroke_width=3),
                      path(heart_d(x + w / 2, shelf_y - h / 2, 9), fill="#FFFFFF", opacity=0.8)]
        elif kind == "can":
            w, h = 48, 64
            items += [path(rrect_d(x, shelf_y - h, w, h, 6), fill=s.vol(c, x, shelf_y - h, x + w, shelf_y), stroke=ol, stroke_width=4),
                      rect(x + 2, shelf_y - h + 14, w - 4, 10, fill="#FFFFFF", opacity=0.65)]
        elif kind == "bottle":
            w, h = 40, 110
            d = "M%s H%s V%s C%s %s %s V%s C%s %s %s H%s C%s %s %s V%s C%s %s %s Z" % (
                pt((x + 13, shelf_y - h)), f(x + 27.0), f(shelf_y - h + 26.0), pt((x + 27, shelf_y - h + 34)), pt((x + w, shelf_y - h + 38)),
                pt((x + w, shelf_y - h + 52)), f(shelf_y - 6.0), pt((x + w, shelf_y - 2)), pt((x + w - 2, shelf_y)), pt((x + w - 6, shelf_y)),
                f(x + 6.0), pt((x + 2, shelf_y)), pt((x, shelf_y - 2)), pt((x, shelf_y - 6)), f(shelf_y - h + 52.0),
                pt((x, shelf_y - h + 38)), pt((x + 13, shelf_y - h + 34)), pt((x + 13, shelf_y - h + 26)))
            items += [path(d, fill=s.vol(c, x, shelf_y - h, x + w, shelf_y), stroke=ol, stroke_width=4),
                      rect(x + 4, shelf_y - 56, w - 8, 22, fill="#FFFFFF", opacity=0.75)]
        elif kind == "crate":
            w, h = 110, 50
            items += [path(rrect_d(x, shelf_y - h, w, h, 6), fill="#E3B07A", stroke="#B07A48", stroke_width=4)]
            for k in range(4):
                items.append(circle(x + 16 + k * 26, shelf_y - h - 8, 15, fill=c, stroke=outline_of(c), stroke_width=3))
            for k in range(3):
                items.append(circle(x + 29 + k * 26, shelf_y - h - 28, 15, fill=rnd.choice(palette), stroke="#C06050", stroke_width=3))
        else:
            w = 90
            for k in range(3):
                items.append(circle(x + 16 + k * 28, shelf_y - 16, 16, fill=c, stroke=outline_of(c), stroke_width=3))
            items.append(circle(x + 30, shelf_y - 42, 16, fill=rnd.choice(palette), stroke="#C06050", stroke_width=3))
            items.append(circle(x + 58, shelf_y - 42, 16, fill=c, stroke=outline_of(c), stroke_width=3))
        x += w + rnd.randint(10, 26)
    return items


def doors(s, x0, x1):
    """Glass sliding doors with a heart over them and a welcome mat."""
    y0, y1 = 330, FLOOR_Y
    frame = "#B8A9CF"
    items = [path(rrect_d(x0 - 20, y0 - 20, x1 - x0 + 40, y1 - y0 + 30, 20), fill="#FFFFFF", stroke=frame, stroke_width=6)]
    mid = (x0 + x1) / 2
    for a, b in ((x0, mid), (mid, x1)):
        items += [rect(a + 8, y0, b - a - 16, y1 - y0 - 10, fill=s.lin([(0, "#CFF3FF"), (1, "#9ED8F0")], a, y0, b, y1), stroke=frame, stroke_width=5),
                  path("M%s L%s" % (pt((a + 40, y0 + 60)), pt((a + 90, y0 + 10))), stroke="#FFFFFF", stroke_width=14, stroke_linecap="round", opacity=0.6),
                  path(rrect_d(b - 40 if a == x0 else a + 24, (y0 + y1) / 2 - 40, 16, 80, 8), fill=frame)]
    items.append(path(heart_d(mid, y0 - 70, 40), fill=CHERRY, stroke=outline_of(CHERRY), stroke_width=5))
    items.append(path(rrect_d(x0 + 10, y1 + 30, x1 - x0 - 20, 60, 24), fill="#9ED860", stroke=outline_of("#9ED860"), stroke_width=5))
    for k in range(5):
        items.append(path(heart_d(x0 + 60 + k * (x1 - x0 - 120) / 4, y1 + 60, 10), fill="#FFFFFF", opacity=0.8))
    return items


def tile(k):
    name, col, sign_col, icon, palette = TILE_THEMES[k]
    s = SVG(TW, TH)
    rnd = random.Random(100 + k)
    s.add(wall(s, col), floor(s))
    if name == "entrance":
        # a low sweets stand on the left, the doors on the right
        s.add(shelving(s, 220, 680, sign_col), sign(s, 450, 220, sign_col, icon))
        for y in SHELF_Y:
            for (a, b) in ((236, 330), (570, 664)):
                s.add(goods(s, a, b + 60, y, palette, rnd, name))
        s.add(doors(s, 720, 980))
        s.add(plant_pot(s, 110, FLOOR_Y + 10))
    else:
        s.add(shelving(s, 0, TW, sign_col), sign(s, 500, 220, sign_col, icon))
        for y in SHELF_Y:
            s.add(goods(s, 10, TW - 10, y, palette, rnd, name))
    return s


def plant_pot(s, cx, by):
    leaf = "#7BD389"
    items = []
    for ang in (-40, -15, 10, 35):
        items.append(g(path("M0,0 C-30,-50 -26,-130 0,-170 C26,-130 30,-50 0,0Z", fill=s.vol(leaf, -30, -170, 30, 0), stroke=outline_of(leaf),
                            stroke_width=5), transform="translate(%s %s) rotate(%d)" % (f(float(cx)), f(float(by - 100)), ang)))
    items.append(path("M%s L%s L%s L%s Z" % (pt((cx - 70, by - 110)), pt((cx + 70, by - 110)), pt((cx + 50, by)), pt((cx - 50, by))),
                      fill=s.vol(PEACH, cx - 70, by - 110, cx + 70, by), stroke=outline_of(PEACH), stroke_width=5, stroke_linejoin="round"))
    return items


# ================================================================= the trolley
TROLLEY_W, TROLLEY_H = 360, 300
STEEL = "#9FB3D9"


def trolley(front):
    """Side view, handle on the left. The back layer holds the frame, wheels and the basket's back
    wires; the front layer the front wires and the rim, drawn over the items inside."""
    s = SVG(TROLLEY_W, TROLLEY_H)
    red = CHERRY
    ol = outline_of(red)
    basket = [(70, 60), (344, 60), (318, 200), (96, 200)]
    if not front:
        # wheels and chassis
        s.add(path("M96,200 L90,250 M318,200 L320,250", stroke=darken(STEEL, 0.2), stroke_width=10, stroke_linecap="round"),
              path("M80,250 H336", stroke=red, stroke_width=12, stroke_linecap="round"))
        for x in (96, 318):
            s.add(circle(x, 272, 22, fill="#5B5575", stroke="#3E3A54", stroke_width=5), circle(x, 272, 8, fill="#D9D3EA"))
        # the handle
        s.add(path("M70,60 L24,26", stroke=red, stroke_width=12, stroke_linecap="round"),
              path("M24,26 L6,14", stroke=SUNFLOWER, stroke_width=20, stroke_linecap="round"),
              path(poly_d(basket), fill="#E9EEFA", opacity=0.55, stroke="none"))
        for i in range(1, 8):
            t = i / 8.0
            s.add(path("M%s L%s" % (pt((70 + 274 * t, 60)), pt((96 + 222 * t, 200))), stroke=lighten(STEEL, 0.25), stroke_width=4))
        return s
    for i in range(1, 6):
        t = i / 6.0
        y = 60 + 140 * t
        xa = 70 + 26 * t
        xb = 344 - 26 * t
        s.add(path("M%s L%s" % (pt((xa, y)), pt((xb, y))), stroke=STEEL, stroke_width=5, opacity=0.9))
    for i in range(1, 8):
        t = i / 8.0
        s.add(path("M%s L%s" % (pt((70 + 274 * t, 60)), pt((96 + 222 * t, 200))), stroke=STEEL, stroke_width=5, opacity=0.9))
    s.add(path(poly_d(basket), fill="none", stroke=red, stroke_width=12, stroke_linejoin="round"),
          path("M70,60 H344", stroke=lighten(red, 0.3), stroke_width=5, stroke_linecap="round"),
          path(heart_d(207, 130, 20), fill=red, stroke=ol, stroke_width=4))
    return s


# ================================================================= the checkout
COUNTER_W, COUNTER_H = 820, 430


def counter():
    """The checkout counter: a conveyor belt on the left, the till on the right (its screen is left
    blank for the price tag; the open drawer is a separate picture)."""
    s = SVG(COUNTER_W, COUNTER_H)
    body = "#7FD8D0"
    ol = outline_of(body)
    top = 170
    s.add(path(rrect_d(10, top, 800, 250, 26), fill=s.vol(body, 10, top, 810, 420), stroke=ol, stroke_width=6),
          path(rrect_d(10, top + 70, 800, 30, 8), fill=CHERRY, opacity=0.85))
    for x in range(60, 800, 110):
        s.add(path(star_d(x, top + 170, 16, 7), fill="#FFFFFF", opacity=0.5))
    # belt
    s.add(path(rrect_d(0, top - 40, 560, 56, 24), fill="#6E6A8E", stroke="#4E4A6E", stroke_width=6))
    for x in range(30, 540, 40):
        s.add(path("M%d,%d V%d" % (x, top - 30, top + 6), stroke="#8E8AAE", stroke_width=5))
    # till
    s.add(path(rrect_d(590, 30, 200, 150, 22), fill=s.vol("#F8BBD0", 590, 30, 790, 180), stroke=outline_of("#F8BBD0"), stroke_width=6),
          path(rrect_d(606, 44, 168, 90, 14), fill="#FFFDF4", stroke=outline_of("#F8BBD0"), stroke_width=4))
    for i in range(4):
        s.add(circle(616 + i * 48, 156, 10, fill=[SUNFLOWER, TURQUOISE, CHERRY, PLUM][i], stroke="#FFFFFF", stroke_width=3))
    s.add(path(rrect_d(570, top - 6, 240, 24, 10), fill=darken("#F8BBD0", 0.1), stroke=outline_of("#F8BBD0"), stroke_width=5))
    return s


def drawer():
    s = SVG(230, 120)
    c = "#F8BBD0"
    s.add(path(rrect_d(6, 6, 218, 108, 16), fill=s.vol(c, 6, 6, 224, 114), stroke=outline_of(c), stroke_width=6),
          path(rrect_d(18, 16, 194, 70, 10), fill="#FFF4F8", stroke=outline_of(c), stroke_width=4))
    for i in range(1, 4):
        s.add(path("M%d,18 V84" % (18 + i * 48), stroke=outline_of(c), stroke_width=4))
    for i, col in enumerate(("#7BD389", "#B39DDB", "#FFB38A", "#7BD389")):
        s.add(path(rrect_d(24 + i * 48, 30, 36, 44, 5), fill=col, opacity=0.55))
    s.add(path(rrect_d(90, 92, 50, 12, 6), fill=darken(c, 0.2)))
    return s


NOTE_COLOURS = ("#7BD389", "#B39DDB", "#FFB38A")


def note(k):
    s = SVG(190, 104)
    c = NOTE_COLOURS[k]
    ol = outline_of(c)
    s.add(path(rrect_d(6, 6, 178, 92, 12), fill=s.vol(c, 6, 6, 184, 98), stroke=ol, stroke_width=5),
          path(rrect_d(18, 18, 154, 68, 8), fill="none", stroke="#FFFFFF", stroke_width=4, opacity=0.8),
          circle(95, 52, 26, fill=lighten(c, 0.5), stroke=ol, stroke_width=4))
    for a in range(0, 360, 72):
        r = math.radians(a - 90)
        s.add(circle(95 + 13 * math.cos(r), 52 + 13 * math.sin(r), 9, fill="#FFFFFF", stroke=ol, stroke_width=2))
    s.add(circle(95, 52, 7, fill=SUNFLOWER))
    for x in (36, 154):
        s.add(path(star_d(x, 52, 12, 5), fill="#FFFFFF", opacity=0.85))
    return s


def price_tag():
    """The till's screen: three little notes, the price of the shopping."""
    s = SVG(160, 80)
    s.add(path(rrect_d(4, 4, 152, 72, 12), fill="#E9FFF4", stroke="#6FC7BE", stroke_width=4))
    for i, c in enumerate(NOTE_COLOURS):
        x = 14 + i * 46
        s.add(path(rrect_d(x, 24, 40, 28, 5), fill=c, stroke=outline_of(c), stroke_width=3), circle(x + 20, 38, 6, fill="#FFFFFF"))
    return s


def scanner():
    s = SVG(170, 170)
    body = "#5B5575"
    s.add(path("M40,150 H130 L118,120 H52 Z", fill="#8E8AAE", stroke="#4E4A6E", stroke_width=5, stroke_linejoin="round"),
          path("M70,124 L84,70 H108 L100,124 Z", fill=s.vol(body, 70, 70, 108, 124), stroke="#3E3A54", stroke_width=5, stroke_linejoin="round"),
          path("M30,40 C30,24 40,18 56,18 H140 C152,18 158,28 156,40 L150,74 C148,84 140,88 130,88 H60 C44,88 30,80 30,64 Z",
               fill=s.vol(SUNFLOWER, 30, 18, 158, 88), stroke=outline_of(SUNFLOWER), stroke_width=5),
          path(rrect_d(128, 26, 20, 54, 8), fill="#FF5470", stroke="#C03050", stroke_width=4),
          circle(70, 50, 12, fill="#FFFFFF", opacity=0.6))
    return s


def scan_beam():
    s = SVG(240, 120)
    s.add(path("M10,60 L230,8 L230,112 Z", fill=s.lin([(0, "#FF5470", 0.9), (1, "#FF5470", 0.1)], 10, 0, 230, 0)),
          path("M10,60 L230,60", stroke="#FF2050", stroke_width=4, opacity=0.9))
    return s


def paper_bag():
    s = SVG(180, 200)
    c = "#E3B07A"
    ol = outline_of(c)
    s.add(path("M40,40 Q42,20 56,30 M130,40 Q128,20 112,30", fill="none", stroke=ol, stroke_width=6),
          _veg_top(s),
          path("M24,60 H156 L146,190 H34 Z", fill=s.vol(c, 24, 60, 156, 190), stroke=ol, stroke_width=6, stroke_linejoin="round"),
          path(heart_d(90, 126, 22), fill=CHERRY, opacity=0.85))
    return s


def _veg_top(s):
    return [circle(70, 52, 22, fill="#F0414E", stroke=outline_of("#F0414E"), stroke_width=4),
            path("M104,64 L118,20 L130,24 L116,64 Z", fill="#FFB238", stroke=outline_of("#FFB238"), stroke_width=4)]


# ================================================================= list bubble, hint hand, balloons
def bubble():
    """The shopping-list speech bubble; its tail points down-left at the girl's head."""
    s = SVG(250, 230)
    ol = "#B39DDB"
    d = ("M60,20 H210 C226,20 238,32 238,48 V168 C238,184 226,196 210,196 H90 L40,226 L56,196 H50 "
         "C34,196 22,184 22,168 V48 C22,32 34,20 50,20 Z")
    s.add(path(d, fill=s.lin([(0, "#FFFFFF"), (1, "#F6F0FF")], 0, 20, 0, 226), stroke=ol, stroke_width=7, stroke_linejoin="round"))
    for (x, y) in ((44, 44), (214, 44), (214, 172)):
        s.add(path(sparkle_d(x, y, 10), fill=SUNFLOWER))
    return s


def hint_hand():
    """A pointing hand, finger down; its fingertip is at the bottom centre of the canvas."""
    s = SVG(140, 180)
    skin = "#FFE0CC"
    ol = "#D9927A"
    fill = s.vol(skin, 20, 0, 130, 180)
    s.add(path(rrect_d(28, 0, 84, 40, 12), fill="#B39DDB", stroke=outline_of("#B39DDB"), stroke_width=5),
          path("M30,36 H110 C122,36 126,50 124,62 L118,104 C116,116 106,120 96,118 L84,116 V160 C84,176 56,176 56,160 V112 "
               "L44,110 C32,108 26,98 26,86 V44 C26,38 28,36 30,36 Z", fill=fill, stroke=ol, stroke_width=6, stroke_linejoin="round"),
          path("M56,60 V96 M76,58 V100 M96,58 V98", stroke=darken(skin, 0.15), stroke_width=4, stroke_linecap="round"),
          ellipse(70, 164, 9, 6, fill="#FFFFFF", opacity=0.6))
    return s


def balloons():
    s = SVG(220, 360)
    for (x, y, c) in ((60, 90, CHERRY), (150, 80, TURQUOISE), (106, 40, SUNFLOWER)):
        s.add(path("M%s Q%s %s" % (pt((x, y + 60)), pt((x + (110 - x) * 0.4, y + 160)), pt((110, 350))), fill="none", stroke="#B9A8CC", stroke_width=4))
    for (x, y, c) in ((60, 90, CHERRY), (150, 80, TURQUOISE), (106, 40, SUNFLOWER)):
        s.add(ellipse(x, y, 48, 58, fill=s.vol(c, x - 48, y - 58, x + 48, y + 58), stroke=outline_of(c), stroke_width=5),
              path("M%s L%s L%s Z" % (pt((x - 8, y + 66)), pt((x + 8, y + 66)), pt((x, y + 56))), fill=c, stroke=outline_of(c), stroke_width=3),
              ellipse(x - 16, y - 22, 10, 18, fill="#FFFFFF", opacity=0.5, transform="rotate(25 %s %s)" % (f(float(x - 16)), f(float(y - 22)))))
    return s


# ================================================================= the shopper
SHOPPER = girls.Frame(500, 1000, 250, 250, 112, 5)


def legs(s, fr, girl, pose):
    """Two legs with socks and shoes under the skirt; pose 0 stands, 1 and 2 are the two steps."""
    skin = girl["skin"]
    ol = girls.skin_outline(skin)
    grad = girls.skin_grad(s, fr, skin)
    shoe = girl["accent"]
    items = []
    for sg in (-1, 1):
        lift = 0.0
        swing = 0.0
        if pose == 1:
            lift, swing = (0.22, 0.08) if sg < 0 else (0.0, -0.04)
        elif pose == 2:
            lift, swing = (0.22, -0.08) if sg > 0 else (0.0, 0.04)
        hx = sg * 0.42
        fx = hx + swing
        fy = 6.0 - lift
        leg = [(hx - 0.17, 4.6), (hx + 0.17, 4.6), (fx + 0.15, fy), (fx - 0.15, fy)]
        items.append(path(rounded_poly_d(fr.ps(leg), 0.08 * fr.s), fill=grad, stroke=ol, stroke_width=fr.sw))
        sx, sy = fr.p((fx - 0.17, fy - 0.3))
        items.append(path(rrect_d(sx, sy, 0.34 * fr.s, 0.32 * fr.s, 0.1 * fr.s), fill="#FFFFFF", stroke="#D9CDE8", stroke_width=fr.sw * 0.8))
        cx, cy = fr.p((fx + sg * 0.05, fy + 0.12))
        items.append(ellipse(cx, cy, 0.3 * fr.s, 0.17 * fr.s, fill=shoe, stroke=outline_of(shoe), stroke_width=fr.sw))
        items.append(ellipse(cx - 0.08 * fr.s, cy - 0.05 * fr.s, 0.1 * fr.s, 0.04 * fr.s, fill="#FFFFFF", opacity=0.5))
    return items


def shopper_body(girl):
    fr = SHOPPER
    s = SVG(fr.w, fr.h)
    s.add(girls.paint_hair(s, fr, girl, "back"), girls.paint_body(s, fr, girl), girls.paint_head(s, fr, girl, cape=False),
          girls.paint_hair(s, fr, girl, "front"), girls.paint_dress(s, fr, girl))
    return s


def shopper_legs(girl, pose):
    s = SVG(SHOPPER.w, SHOPPER.h)
    s.add(legs(s, SHOPPER, girl, pose))
    return s


# ================================================================= build
def build():
    files = shop_items.build()
    for k, theme in enumerate(TILE_THEMES):
        files.append(tile(k).save(out("shop/aisle-%d-%s.svg" % (k, theme[0]))))
    files.append(trolley(False).save(out("shop/trolley.svg")))
    files.append(trolley(True).save(out("shop/trolley-front.svg")))
    files.append(counter().save(out("shop/checkout.svg")))
    files.append(drawer().save(out("shop/drawer.svg")))
    for k in range(3):
        files.append(note(k).save(out("shop/note-%d.svg" % k)))
    files.append(price_tag().save(out("shop/price-tag.svg")))
    files.append(scanner().save(out("shop/scanner.svg")))
    files.append(scan_beam().save(out("shop/scan-beam.svg")))
    files.append(paper_bag().save(out("shop/paper-bag.svg")))
    files.append(bubble().save(out("shop/list-bubble.svg")))
    files.append(hint_hand().save(out("shop/hint-hand.svg")))
    files.append(balloons().save(out("shop/balloons.svg")))
    for i, girl in enumerate(girls.GIRLS):
        files.append(shopper_body(girl).save(out("girls/girl%d-shopper.svg" % i)))
        for pose, name in enumerate(("stand", "step1", "step2")):
            files.append(shopper_legs(girl, pose).save(out("girls/girl%d-legs-%s.svg" % (i, name))))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
