"""Scene backgrounds, world art at 100 px per unit, 1100 x 2000 each.

Everything that matters sits inside the always-visible middle (about x 140..960, y 270..1730);
the rim only continues the scene for wider or taller windows.
"""
import math
import random

from svglib import *  # noqa: F401,F403
import ui

W, H = 1100, 2000


def wallpaper(s, top, bottom, stripe, dots=None, y1=H):
    items = [rect(0, 0, W, y1, fill=s.lin([(0, top), (1, bottom)], 0, 0, 0, y1))]
    for x in range(0, W, 110):
        items.append(rect(x + 30, 0, 50, y1, fill=stripe, opacity=0.35))
    if dots:
        for j, y in enumerate(range(60, int(y1), 110)):
            for i, x in enumerate(range(0, W + 110, 110)):
                xx = x + (55 if j % 2 else 0)
                items.append(path(heart_d(xx, y, 9) if (i + j) % 3 == 0 else sparkle_d(xx, y, 10),
                                  fill=dots, opacity=0.45))
    return items


def plant(s, cx, by, k, pot=PEACH, leaf="#9ED8B0"):
    ol = outline_of(leaf)
    items = []
    for ang, ln in ((-50, 1.0), (-25, 1.2), (0, 1.35), (25, 1.2), (50, 1.0), (-12, 0.9), (14, 0.95)):
        items.append(g([path("M0,0 C-34,-60 -30,-150 0,-200 C30,-150 34,-60 0,0Z", fill=s.vol(leaf, -34, -200, 34, 0, hi=0.3),
                             stroke=ol, stroke_width=5),
                        path("M0,-10 Q0,-100 0,-180", fill="none", stroke=darken(leaf, 0.15), stroke_width=4,
                             stroke_linecap="round", opacity=0.7)],
                       transform="translate(%s %s) rotate(%s) scale(%s)" % (f(float(cx)), f(float(by - 120 * k)), ang,
                                                                            "%.3g" % (k * ln))))
    pol = outline_of(pot)
    items.append(path("M%s L%s L%s L%s Z" % (pt((cx - 110 * k, by - 150 * k)), pt((cx + 110 * k, by - 150 * k)),
                                             pt((cx + 80 * k, by)), pt((cx - 80 * k, by))),
                      fill=s.vol(pot, cx - 110 * k, by - 150 * k, cx + 110 * k, by), stroke=pol, stroke_width=6,
                      stroke_linejoin="round"))
    items.append(path(rrect_d(cx - 122 * k, by - 170 * k, 244 * k, 46 * k, 18 * k), fill=lighten(pot, 0.2), stroke=pol,
                      stroke_width=6))
    items.append(path(heart_d(cx, by - 70 * k, 22 * k), fill=lighten(pot, 0.5), opacity=0.8))
    return items


def awning(s, y, col_a, col_b, n=10, depth=110):
    """Scalloped stripe valance across the top of the picture."""
    items = [rect(0, 0, W, y, fill=col_a)]
    step = W / n
    for i in range(n):
        c = col_a if i % 2 == 0 else col_b
        x = i * step
        items.append(path("M%s L%s L%s A%s %s 0 0 1 %s Z" % (pt((x, 0)), pt((x + step, 0)), pt((x + step, y)),
                                                             f(step / 2), f(step / 2), pt((x, y))),
                          fill=c, stroke=outline_of(col_a), stroke_width=4, stroke_linejoin="round"))
    items.append(rect(0, 0, W, 26, fill=darken(col_a, 0.08)))
    return items


# ================================================================= main menu
def main_menu():
    s = SVG(W, H)
    s.add(wallpaper(s, "#FDE9F1", "#F7DDEA", "#FFFFFF", dots="#F4C6D8", y1=1540))
    # wainscot and floor
    s.add(rect(0, 1540, W, 460, fill=s.lin([(0, "#F3E3F7"), (1, "#E7D5F0")], 0, 1540, 0, 2000)))
    for x in range(0, W, 92):
        s.add(rect(x + 8, 1570, 76, 150, 18, fill="none", stroke="#DCC6E8", stroke_width=4))
    s.add(rect(0, 1528, W, 30, fill="#FFFFFF", opacity=0.8), rect(0, 1552, W, 6, fill="#E1CDEB"))
    s.add(rect(0, 1750, W, 250, fill=s.lin([(0, "#F8E1D6"), (1, "#F1D2C4")], 0, 1750, 0, 2000)))
    for i, y in enumerate(range(1750, 2000, 62)):
        for x in range(-60 if i % 2 else 0, W, 240):
            s.add(rect(x, y, 236, 58, 10, fill="none", stroke="#E9C4B3", stroke_width=4, opacity=0.8))
    s.add(awning(s, 150, "#F8BBD0", "#FFF3F7"))
    # big arched mirror with a cream frame and bulb lights
    cx, top, bot, hw = 550, 330, 1390, 330
    arch = "M%s V%s A%s %s 0 0 1 %s V%s Z" % (pt((cx - hw, bot)), f(top + hw), f(hw), f(hw), pt((cx + hw, top + hw)), f(bot))
    s.add(path(arch, fill="#E9C9D9", transform="translate(0 16)", opacity=0.6))
    s.add(path(arch, fill=s.vol("#FFF1DA", cx - hw, top, cx + hw, bot, hi=0.5), stroke="#E8C9A8", stroke_width=6))
    hw2 = hw - 46
    arch2 = "M%s V%s A%s %s 0 0 1 %s V%s Z" % (pt((cx - hw2, bot - 40)), f(top + hw), f(hw2), f(hw2),
                                            pt((cx + hw2, top + hw)), f(bot - 40))
    s.add(path(arch2, fill=s.lin([(0, "#EAF7F8"), (0.6, "#D6EEF1"), (1, "#C9E6EC")], cx - hw2, top, cx + hw2, bot),
               stroke="#E3C7A6", stroke_width=6))
    s.add(path("M%s L%s L%s L%s Z" % (pt((cx - 200, 820)), pt((cx - 20, 520)), pt((cx + 40, 540)), pt((cx - 150, 880))),
               fill="#FFFFFF", opacity=0.35),
          path("M%s L%s L%s L%s Z" % (pt((cx - 120, 1000)), pt((cx + 110, 640)), pt((cx + 140, 660)), pt((cx - 90, 1030))),
               fill="#FFFFFF", opacity=0.25))
    for i in range(13):
        a = math.radians(180 + i * 15)
        x, y = cx + (hw - 23) * math.cos(a), top + hw + (hw - 23) * math.sin(a)
        s.add(circle(x, y, 13, fill="#FFF8D8", stroke="#EBCB8F", stroke_width=4),
              circle(x - 3, y - 3, 4, fill="#FFFFFF"))
    for y in range(top + hw + 60, bot - 60, 110):
        for x in (cx - hw + 23, cx + hw - 23):
            s.add(circle(x, y, 13, fill="#FFF8D8", stroke="#EBCB8F", stroke_width=4), circle(x - 3, y - 3, 4, fill="#FFFFFF"))
    # vanity counter with bottles
    s.add(path(rrect_d(90, 1380, 920, 70, 26), fill=s.vol("#FFFFFF", 90, 1380, 1010, 1450), stroke="#E2C6D6", stroke_width=6))
    s.add(path(rrect_d(130, 1440, 840, 110, 20), fill="#F9E4EE", stroke="#E2C6D6", stroke_width=6))
    for x in (200, 470, 740):
        s.add(path(rrect_d(x, 1462, 160, 66, 16), fill="#FCEFF5", stroke="#E8CFDC", stroke_width=4),
              circle(x + 80, 1495, 9, fill="#EBCB8F"))
    bottles = [(190, 1300, 60, 84, MINT), (262, 1320, 46, 64, LILAC), (820, 1290, 56, 94, BLUSH), (888, 1318, 44, 66, PEACH)]
    for (x, y, w, h, c) in bottles:
        ol = outline_of(c)
        s.add(path(rrect_d(x + w * 0.3, y - 24, w * 0.4, 30, 8), fill=darken(c, 0.12), stroke=ol, stroke_width=4),
              path(rrect_d(x, y, w, h, 16), fill=s.vol(c, x, y, x + w, y + h), stroke=ol, stroke_width=4),
              rect(x + 9, y + 10, 9, h - 24, 4.5, fill="#FFFFFF", opacity=0.5))
    # plants in the corners and a hanging lamp on each side
    s.add(plant(s, 120, 1760, 1.0, pot=PEACH, leaf="#A8DCC0"))
    s.add(plant(s, 980, 1760, 0.9, pot=LILAC, leaf="#9CD3C4"))
    for x in (110, 990):
        s.add(path("M%s V%s" % (pt((x, 150)), f(380)), stroke="#E2B9CB", stroke_width=5),
              path("M%s A70 70 0 0 1 %s Z" % (pt((x - 70, 450)), pt((x + 70, 450))), fill=s.vol("#FFE7A8", x - 70, 380, x + 70, 450),
                   stroke="#E8C27A", stroke_width=5),
              circle(x, 460, 18, fill="#FFF6D5", stroke="#EACB8A", stroke_width=4),
              circle(x, 470, 90, fill=s.rad([(0, "#FFF6D5", 0.55), (1, "#FFF6D5", 0)], x, 470, 90)))
    return s


# ================================================================= load splash
def load():
    s = SVG(W, H)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#FCE4EC"), (0.55, "#EFE5FA"), (1, "#DDF3F0")], 0, 0, 300, H)))
    s.add(circle(550, 960, 700, fill=s.rad([(0, "#FFFFFF", 0.85), (0.6, "#FFFFFF", 0.25), (1, "#FFFFFF", 0)], 550, 960, 700)))
    # rays
    for i in range(16):
        a = i * 22.5
        s.add(path("M0,0 L-60,-720 L60,-720Z", fill="#FFFFFF", opacity=0.22,
                   transform="translate(550 960) rotate(%s)" % a))
    s.add(ui.bubbles(s, W, H, 40, 11, ["#FFFFFF", LILAC, BLUSH, MINT], 16, 80))
    # a big friendly flower with leaves
    for ang in (-40, 40):
        s.add(g(path("M0,0 C-60,-40 -80,-150 0,-220 C80,-150 60,-40 0,0Z", fill=s.vol("#A8DCC0", -80, -220, 80, 0),
                     stroke=outline_of("#A8DCC0"), stroke_width=6),
                transform="translate(550 1120) rotate(%s) scale(1.3)" % (180 + ang)))
    s.add(path("M550,1100 C540,1250 560,1350 550,1480", fill="none", stroke="#8CCBA5", stroke_width=22, stroke_linecap="round"))
    s.add(ui.flower(s, 550, 960, 5.0, CHERRY, petals=6))
    for (x, y, r, c) in ((260, 700, 46, SUNFLOWER), (850, 760, 34, "#FFFFFF"), (300, 1260, 30, "#FFFFFF"),
                         (860, 1200, 48, SUNFLOWER), (700, 560, 22, SUNFLOWER), (420, 520, 18, "#FFFFFF")):
        s.add(path(sparkle_d(x, y, r), fill=c, opacity=0.95))
    return s


# ================================================================= girl selection stage
def curtain(s, x0, x1, y0, y1, col, side):
    items = []
    n = 5
    w = (x1 - x0) / n
    ol = outline_of(col)
    # the whole drape, tied back near the bottom
    tie_y = y0 + (y1 - y0) * 0.62
    inner = x1 if side < 0 else x0
    outer = x0 if side < 0 else x1
    tie_x = outer + (inner - outer) * 0.45
    d = "M%s L%s C%s %s %s C%s %s %s L%s Z" % (
        pt((outer, y0)), pt((inner, y0)),
        pt((inner, y0 + 400)), pt((tie_x + side * -10, tie_y - 200)), pt((tie_x, tie_y)),
        pt((tie_x - side * 40, tie_y + 200)), pt((inner - side * 40, y1 - 80)), pt((inner - side * 60, y1)),
        pt((outer, y1)))
    items.append(path(d, fill=s.lin([(0, lighten(col, 0.15)), (1, darken(col, 0.08))], x0, 0, x1, 0),
                      stroke=ol, stroke_width=6))
    # folds: soft light and dark bands converging at the tie
    for i in range(1, n):
        fx = x0 + i * w
        fy_tx = outer + (fx - outer) * 0.45 + (tie_x - outer) * 0.0
        items.append(path("M%s C%s %s %s" % (pt((fx, y0 + 10)), pt((fx, y0 + 500)), pt((tie_x + (fx - tie_x) * 0.2, tie_y - 150)),
                                            pt((tie_x + (fx - tie_x) * 0.1, tie_y))),
                          fill="none", stroke=darken(col, 0.12), stroke_width=14, stroke_linecap="round", opacity=0.35))
        items.append(path("M%s C%s %s %s" % (pt((fx + 22, y0 + 10)), pt((fx + 22, y0 + 500)), pt((tie_x + (fx - tie_x) * 0.25, tie_y - 150)),
                                            pt((tie_x + (fx - tie_x) * 0.12, tie_y - 10))),
                          fill="none", stroke="#FFFFFF", stroke_width=10, stroke_linecap="round", opacity=0.25))
    # golden tie-back
    items.append(ellipse(tie_x, tie_y, 60, 24, fill=s.vol(SUNFLOWER, tie_x - 60, tie_y - 24, tie_x + 60, tie_y + 24),
                         stroke=outline_of(SUNFLOWER), stroke_width=5))
    items.append(circle(tie_x, tie_y + 40, 16, fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=5))
    return items


def girl_selection():
    s = SVG(W, H)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#EFE3F8"), (1, "#F9E3EE")], 0, 0, 0, H)))
    # soft back wall panels and spotlights
    for x in range(60, W, 250):
        s.add(path(rrect_d(x, 300, 200, 1150, 40), fill="#FFFFFF", opacity=0.22))
    for (x, y, r) in ((330, 760, 330), (770, 760, 330), (330, 1300, 330), (770, 1300, 330)):
        s.add(circle(x, y, r, fill=s.rad([(0, "#FFFFFF", 0.55), (1, "#FFFFFF", 0)], x, y, r)))
    # stage floor
    s.add(path("M0,1580 L1100,1580 L1100,2000 L0,2000Z", fill=s.lin([(0, "#FFE1D3"), (1, "#F6CBB8")], 0, 1580, 0, 2000)))
    for x in range(-400, 1500, 120):
        s.add(path("M%s L%s" % (pt((550 + (x - 550) * 0.6, 1580)), pt((x, 2000))), stroke="#EDBBA5", stroke_width=4, opacity=0.7))
    s.add(path(rrect_d(-20, 1560, 1140, 44, 20), fill=s.vol("#F6D2E0", 0, 1560, 0, 1604), stroke="#E3AFC4", stroke_width=5))
    for (x, y) in ((550, 1790), (250, 1850), (850, 1850)):
        s.add(ellipse(x, y, 200, 50, fill="#FFFFFF", opacity=0.25))
    # curtains
    s.add(curtain(s, -20, 250, 100, 1620, "#F48FB1", -1))
    s.add(curtain(s, 850, 1120, 100, 1620, "#F48FB1", 1))
    # valance
    s.add(rect(0, 0, W, 150, fill=s.vol("#F06292", 0, 0, 0, 150, hi=0.25)))
    for i in range(8):
        x = i * W / 8
        s.add(path("M%s A%s %s 0 0 0 %s Z" % (pt((x, 140)), f(W / 16), f(W / 16 * 0.9), pt((x + W / 8, 140))),
                   fill=s.vol("#F06292", x, 140, x + W / 8, 240, hi=0.2), stroke=outline_of("#F06292"), stroke_width=5))
        s.add(circle(x + W / 16, 140 + W / 16 * 0.9 + 8, 12, fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=4))
    s.add(rect(0, 128, W, 16, fill=SUNFLOWER), rect(0, 0, W, 28, fill=darken("#F06292", 0.1)))
    # string of little lights and stars on the wall
    d = "M0,250 Q275,330 550,250 Q825,330 1100,250"
    s.add(path(d, fill="none", stroke="#D8B8E6", stroke_width=4))
    for i in range(11):
        t = i / 10.0
        x = t * 1100
        seg = (t * 2) % 1
        y = 250 + 80 * 2 * seg * (1 - seg) * 0.5 * 2
        c = [CHERRY, SUNFLOWER, TURQUOISE, "#B39DDB"][i % 4]
        s.add(circle(x, y + 14, 12, fill=lighten(c, 0.35), stroke=outline_of(c), stroke_width=3, opacity=0.85))
    return s


# ================================================================= level map
LEVEL_SPOTS = [(550, 1690), (300, 1470), (720, 1290), (360, 1080), (720, 880), (380, 690), (700, 500), (480, 330)]


def level_map():
    s = SVG(W, H)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#DDF1FA"), (0.35, "#F3ECFA"), (1, "#FDE8EF")], 0, 0, 0, 800)))
    # clouds
    for (x, y, k) in ((190, 150, 1.0), (600, 110, 0.7), (980, 60, 0.5)):
        for (dx, dy, r) in ((-60, 10, 50), (0, -15, 65), (60, 10, 50), (0, 25, 45)):
            s.add(circle(x + dx * k, y + dy * k, r * k, fill="#FFFFFF", opacity=0.85))
    # rolling hills, far to near
    hills = [(360, "#D6EFE6"), (620, "#C9EBDD"), (980, "#BDE5D3"), (1380, "#B4E0CB")]
    for i, (y, c) in enumerate(hills):
        d = "M0,%s C%s %s %s L1100,2000 L0,2000Z" % (
            f(float(y + 60)), pt((300, y - 80 + 40 * i)), pt((700, y + 120)), pt((1100, float(y - 20))))
        s.add(path(d, fill=c, stroke=darken(c, 0.08), stroke_width=5))
    # a little salon house at the top of the path
    hx, hy = 870, 300
    s.add(path(rrect_d(hx - 110, hy - 40, 220, 170, 20), fill="#FFF3F7", stroke="#E7B7CB", stroke_width=6),
          path(rounded_poly_d([(hx - 140, hy - 30), (hx, hy - 150), (hx + 140, hy - 30)], 16), fill="#F8A8C4",
               stroke=outline_of("#F8A8C4"), stroke_width=6),
          path(rrect_d(hx - 30, hy + 40, 60, 90, 26), fill="#C9B3E6", stroke=outline_of(LILAC), stroke_width=5),
          circle(hx - 65, hy + 30, 24, fill="#D7F1F3", stroke="#E7B7CB", stroke_width=5),
          circle(hx + 65, hy + 30, 24, fill="#D7F1F3", stroke="#E7B7CB", stroke_width=5),
          path(heart_d(hx, hy - 60, 18), fill=CHERRY, opacity=0.8))
    # the winding path through the spots
    pts = [(550, 2010)] + LEVEL_SPOTS + [(640, 250), (760, 300)]
    d = smooth_d(pts, closed=False, tension=1.1)
    s.add(path(d, fill="none", stroke="#F1DCC6", stroke_width=150, stroke_linecap="round", stroke_linejoin="round"),
          path(d, fill="none", stroke="#FFF6E8", stroke_width=124, stroke_linecap="round", stroke_linejoin="round"),
          path(d, fill="none", stroke="#F6E5D0", stroke_width=8, stroke_dasharray="4 34", stroke_linecap="round"))
    # trees, bushes and flowers away from the path
    rnd = random.Random(4)
    trees = [(130, 1250, 1.0), (970, 1100, 0.9), (150, 800, 0.8), (960, 700, 0.75), (110, 1750, 1.1), (990, 1650, 1.0),
             (150, 450, 0.6)]
    for (x, y, k) in trees:
        s.add(ellipse(x, y + 10 * k, 70 * k, 18 * k, fill="#9FD1BB", opacity=0.6),
              rect(x - 12 * k, y - 90 * k, 24 * k, 100 * k, 10 * k, fill="#D9B59A", stroke="#C49A7C", stroke_width=4),
              circle(x, y - 150 * k, 85 * k, fill=s.vol("#9ED8B0", x - 85 * k, y - 235 * k, x + 85 * k, y - 65 * k),
                     stroke=outline_of("#9ED8B0"), stroke_width=5),
              circle(x - 30 * k, y - 185 * k, 26 * k, fill="#FFFFFF", opacity=0.25))
        for j in range(3):
            a = rnd.uniform(0, 6.28)
            s.add(circle(x + 45 * k * math.cos(a), y - 150 * k + 45 * k * math.sin(a), 9 * k, fill="#F8BBD0"))
    for i in range(46):
        x, y = rnd.uniform(30, 1070), rnd.uniform(500, 1990)
        if min(math.hypot(x - px, y - py) for (px, py) in LEVEL_SPOTS + [(550, 1900), (420, 1580), (540, 1180), (540, 780)]) < 150:
            continue
        c = rnd.choice([CHERRY, SUNFLOWER, "#B39DDB", "#FFFFFF", "#FF8FB1"])
        for k2 in range(5):
            a = k2 * 72
            s.add(circle(x + 9 * math.cos(math.radians(a)), y + 9 * math.sin(math.radians(a)), 7, fill=lighten(c, 0.3), opacity=0.9))
        s.add(circle(x, y, 5, fill=SUNFLOWER if c != SUNFLOWER else "#FFFFFF"))
    # soft round pads where the level buttons sit
    for (x, y) in LEVEL_SPOTS:
        s.add(ellipse(x, y + 14, 104, 52, fill="#E9D2BC", opacity=0.7),
              ellipse(x, y, 100, 50, fill="#FFFBF3", stroke="#EBD3BC", stroke_width=5))
    return s


# ================================================================= hair wash salon
BASIN_Y = 1230


def salon_wash():
    s = SVG(W, H)
    s.add(rect(0, 0, W, H, fill="#E6F4F1"))
    # tiles
    t = 110
    for j, y in enumerate(range(0, 1500, t)):
        for i, x in enumerate(range(-t // 2 if j % 2 else 0, W, t)):
            c = "#EEF8F6" if (i + j) % 2 == 0 else "#E2F2EF"
            s.add(path(rrect_d(x + 4, y + 4, t - 8, t - 8, 16), fill=c))
    s.add(rect(0, 0, W, 1500, fill=s.lin([(0, "#FFFFFF", 0.35), (0.5, "#FFFFFF", 0), (1, "#CFE8E4", 0.3)], 0, 0, 0, 1500)))
    # a pink band of tiles and the lower wall
    s.add(rect(0, 1480, W, 40, fill="#F6CADA"), rect(0, 1520, W, 480, fill=s.lin([(0, "#F3E2F4"), (1, "#E8D4EE")], 0, 1520, 0, 2000)))
    for x in range(0, W, 100):
        s.add(rect(x + 6, 1540, 88, 220, 20, fill="none", stroke="#DCC5E5", stroke_width=4))
    s.add(rect(0, 1760, W, 240, fill=s.lin([(0, "#DCEBEF"), (1, "#CDE0E6")], 0, 1760, 0, 2000)))
    # shelf with rolled towels on the upper left and a plant on the right
    s.add(path(rrect_d(90, 420, 330, 28, 12), fill="#FFFFFF", stroke="#CFE3DF", stroke_width=5))
    for i, c in enumerate((BLUSH, LILAC, PEACH)):
        x = 140 + i * 96
        s.add(circle(x, 376, 44, fill=s.vol(c, x - 44, 332, x + 44, 420), stroke=outline_of(c), stroke_width=5),
              circle(x, 376, 26, fill="none", stroke=darken(c, 0.1), stroke_width=5),
              circle(x, 376, 10, fill=darken(c, 0.12)))
    s.add(path(rrect_d(700, 420, 330, 28, 12), fill="#FFFFFF", stroke="#CFE3DF", stroke_width=5))
    for (x, h, c) in ((760, 110, MINT), (840, 80, BLUSH), (910, 120, LILAC)):
        s.add(path(rrect_d(x - 26, 420 - h, 52, h, 16), fill=s.vol(c, x - 26, 420 - h, x + 26, 420), stroke=outline_of(c), stroke_width=4),
              rect(x - 10, 420 - h - 22, 20, 26, 6, fill=darken(c, 0.12)),
              rect(x - 16, 420 - h + 12, 8, h - 30, 4, fill="#FFFFFF", opacity=0.55))
    # round mirror behind (soft, high on the wall)
    s.add(circle(550, 560, 250, fill="#FFFFFF", opacity=0.5), circle(550, 560, 226, fill="#E4F4F7", opacity=0.6))
    # the wash basin: a wide ceramic bowl behind the girl's neck
    by = BASIN_Y
    s.add(ellipse(550, by + 230, 420, 60, fill="#BFD9D6", opacity=0.5))
    s.add(path("M170,%s C170,%s 300,%s 550,%s C800,%s 930,%s 930,%s Z" % (
        f(by), f(by + 250), f(by + 270), f(by + 270), f(by + 270), f(by + 250), f(by)),
        fill=s.vol("#FFFFFF", 170, by, 930, by + 270, hi=0.0, lo=0.1), stroke="#C6DCE0", stroke_width=6))
    s.add(ellipse(550, by, 380, 70, fill=s.lin([(0, "#FFFFFF"), (1, "#E8F1F3")], 0, by - 70, 0, by + 70), stroke="#C6DCE0", stroke_width=6),
          ellipse(550, by + 6, 320, 44, fill=s.lin([(0, "#CFE3E8"), (1, "#E6F2F4")], 0, by - 40, 0, by + 50)))
    # chair back below the basin
    s.add(path(rrect_d(260, by + 290, 580, 520, 120), fill=s.vol("#DCCFEE", 260, by + 290, 840, by + 810, hi=0.25),
               stroke=outline_of("#DCCFEE"), stroke_width=6))
    s.add(path(rrect_d(310, by + 340, 480, 420, 90), fill="none", stroke=lighten("#DCCFEE", 0.4), stroke_width=5,
               stroke_dasharray="2 16", stroke_linecap="round"))
    # the faucet at the back of the bowl
    s.add(path("M720,%s V%s Q720,%s 680,%s H640" % (f(by - 20), f(by - 120), f(by - 160), f(by - 160)), fill="none",
               stroke="#C6DCE0", stroke_width=34, stroke_linecap="round"),
          path("M720,%s V%s Q720,%s 680,%s H640" % (f(by - 20), f(by - 120), f(by - 160), f(by - 160)), fill="none",
               stroke="#F2F8FA", stroke_width=20, stroke_linecap="round"))
    s.add(ui.bubbles(s, W, 1200, 14, 3, ["#FFFFFF", MINT], 14, 40, alpha=(0.25, 0.45)))
    return s


def build():
    files = [
        main_menu().save(out("bg/main-menu.svg")),
        load().save(out("bg/load.svg")),
        girl_selection().save(out("bg/girl-selection.svg")),
        level_map().save(out("bg/level-map.svg")),
        salon_wash().save(out("bg/salon-wash.svg")),
    ]
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
