"""Hair wash tools. World art (100 px = 1 unit). Each canvas is laid out so that the point a
child holds (the grip) is the centre of the image; TIPS gives the working tip's offset from the
centre in canvas pixels (x right, y down) for the manifest and the scene files."""
import math

from svglib import *  # noqa: F401,F403
import ui

TIPS = {}


def _v(s, c, x0, y0, x1, y1, hi=0.38, lo=0.12):
    return s.vol(c, x0, y0, x1, y1, hi=hi, lo=lo)


def gloss(x, y, w, h, op=0.45):
    return path(rrect_d(x, y, w, h, min(w, h) / 2), fill="#FFFFFF", opacity=op)


# ================================================================= bottles
def shampoo(open_):
    W, H = 200, 260
    s = SVG(W, H)
    body = TURQUOISE
    ol = outline_of(body)
    cap = CHERRY
    col = outline_of(cap)
    # bottle body with rounded shoulders
    d = "M62,78 C62,62 78,58 86,58 H114 C122,58 138,62 138,78 L160,104 C166,112 168,118 168,130 V226 C168,244 156,252 140,252 H60 C44,252 32,244 32,226 V130 C32,118 34,112 40,104 Z"
    s.add(path(d, fill=_v(s, body, 32, 58, 168, 252), stroke=ol, stroke_width=6, stroke_linejoin="round"))
    s.add(path("M50,120 C50,112 56,106 64,104 V230 C56,228 50,222 50,214 Z", fill="#FFFFFF", opacity=0.35))
    # label with bubbles
    s.add(path(rrect_d(58, 140, 96, 82, 22), fill="#FFFFFF", stroke=darken(body, 0.1), stroke_width=4))
    for (x, y, r, c) in ((92, 184, 20, LILAC), (120, 170, 13, BLUSH), (116, 200, 9, MINT)):
        s.add(circle(x, y, r, fill=c, stroke=darken(c, 0.2), stroke_width=3), circle(x - r * 0.35, y - r * 0.35, r * 0.3, fill="#FFFFFF"))
    s.add(path(heart_d(134, 200, 6), fill=CHERRY, opacity=0.8))
    # neck and flip cap
    s.add(path(rrect_d(78, 44, 44, 20, 6), fill=_v(s, "#FFFFFF", 78, 44, 122, 64), stroke=darken(LILAC, 0.3), stroke_width=5))
    if not open_:
        s.add(path("M72,48 V30 C72,18 82,12 100,12 C118,12 128,18 128,30 V48 Z", fill=_v(s, cap, 72, 12, 128, 48), stroke=col,
                   stroke_width=6, stroke_linejoin="round"),
              path(rrect_d(68, 42, 64, 12, 6), fill=darken(cap, 0.12), stroke=col, stroke_width=5),
              gloss(82, 20, 10, 20, 0.5))
    else:
        # cap flipped back on its hinge, nozzle showing, a drop of shampoo at the top
        s.add(path("M128,46 L150,30 C160,22 170,26 172,36 L176,52 C178,60 172,64 166,62 L134,54 Z", fill=_v(s, cap, 128, 22, 178, 64),
                   stroke=col, stroke_width=6, stroke_linejoin="round"),
              path(rrect_d(70, 40, 60, 12, 6), fill=darken(cap, 0.12), stroke=col, stroke_width=5),
              path("M90,42 L94,22 C95,18 105,18 106,22 L110,42 Z", fill=_v(s, "#FFFFFF", 90, 18, 110, 42), stroke=darken(LILAC, 0.3),
                   stroke_width=5, stroke_linejoin="round"))
        s.add(drop(s, 100, 6, 9, "#C9B5F0"))
    TIPS["shampoo.svg"] = TIPS["shampoo-open.svg"] = (0, 12 - H / 2)
    return s


def drop(s, cx, cy, r, col):
    """A small drop hanging with its round bottom at (cx, cy + r)."""
    ol = outline_of(col)
    d = "M%s C%s %s %s A%s %s 0 1 1 %s C%s %s %s Z" % (
        pt((cx, cy - r * 1.9)), pt((cx + r * 0.2, cy - r * 1.3)), pt((cx + r, cy - r * 0.6)), pt((cx + r, cy)),
        f(float(r)), f(float(r)), pt((cx - r, cy)), pt((cx - r, cy - r * 0.6)), pt((cx - r * 0.2, cy - r * 1.3)), pt((cx, cy - r * 1.9)))
    return [path(d, fill=_v(s, col, cx - r, cy - 2 * r, cx + r, cy + r), stroke=ol, stroke_width=3, stroke_linejoin="round"),
            circle(cx - r * 0.35, cy - r * 0.1, r * 0.3, fill="#FFFFFF", opacity=0.85)]


def conditioner_bottle(open_):
    W, H = 200, 260
    s = SVG(W, H)
    body = "#F06C9B"
    ol = outline_of(body)
    cap = SUNFLOWER
    col = outline_of(cap)
    # a round-bellied squeeze bottle
    d = "M80,70 H120 C124,92 170,110 170,170 C170,222 140,250 100,250 C60,250 30,222 30,170 C30,110 76,92 80,70 Z"
    s.add(path(d, fill=_v(s, body, 30, 70, 170, 250), stroke=ol, stroke_width=6, stroke_linejoin="round"))
    s.add(path("M52,150 C54,124 66,110 78,104 C70,122 66,150 66,190 C58,184 52,170 52,150 Z", fill="#FFFFFF", opacity=0.35))
    # label: a round sticker with a heart and a drop
    s.add(circle(104, 178, 44, fill="#FFFFFF", stroke=darken(body, 0.1), stroke_width=4),
          path(heart_d(104, 180, 22), fill=s.vol(BLUSH, 82, 158, 126, 200), stroke=darken(BLUSH, 0.25), stroke_width=3),
          circle(96, 172, 5, fill="#FFFFFF", opacity=0.8))
    s.add(path(rrect_d(76, 58, 48, 18, 6), fill=lighten(body, 0.5), stroke=ol, stroke_width=5))
    if not open_:
        s.add(path("M74,62 V34 C74,22 86,16 100,16 C114,16 126,22 126,34 V62 Z", fill=_v(s, cap, 74, 16, 126, 62), stroke=col,
                   stroke_width=6, stroke_linejoin="round"),
              path("M84,30 V54 M100,26 V56 M116,30 V54", stroke=darken(cap, 0.15), stroke_width=4, stroke_linecap="round"),
              gloss(78, 24, 8, 24, 0.4))
    else:
        s.add(path("M90,60 L94,30 C95,24 105,24 106,30 L110,60 Z", fill=_v(s, "#FFFFFF", 90, 24, 110, 60), stroke=darken(BLUSH, 0.35),
                   stroke_width=5, stroke_linejoin="round"))
        # the cap lies tilted beside the nozzle
        s.add(g([path("M-26,22 V-6 C-26,-18 -14,-24 0,-24 C14,-24 26,-18 26,-6 V22 Z", fill=_v(s, cap, -26, -24, 26, 22), stroke=col,
                      stroke_width=6, stroke_linejoin="round"),
                 path("M-10,-10 V14 M6,-12 V16", stroke=darken(cap, 0.15), stroke_width=4, stroke_linecap="round")],
                transform="translate(158 44) rotate(38)"))
        s.add(drop(s, 100, 14, 9, "#FFC2D6"))
    TIPS["conditioner.svg"] = TIPS["conditioner-open.svg"] = (0, 18 - H / 2)
    return s


def oil():
    W, H = 140, 220
    s = SVG(W, H)
    glass = "#F5B841"
    ol = outline_of(glass)
    d = "M50,84 H90 V96 C110,104 118,118 118,140 V186 C118,202 108,210 94,210 H46 C32,210 22,202 22,186 V140 C22,118 30,104 50,96 Z"
    s.add(path(d, fill=s.lin([(0, lighten(glass, 0.45)), (0.5, glass), (1, darken(glass, 0.15))], 22, 84, 118, 210),
               stroke=ol, stroke_width=6, stroke_linejoin="round"),
          path("M34,140 C34,124 40,114 50,108 V196 C40,194 34,188 34,178 Z", fill="#FFFFFF", opacity=0.45),
          path(rrect_d(40, 140, 60, 46, 14), fill=CREAM, stroke=darken(glass, 0.15), stroke_width=4),
          path(drop_d(70, 170, 11), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=3),
          circle(66, 166, 3, fill="#FFFFFF"))
    # collar, rubber bulb and the little dropper tip on top
    s.add(path(rrect_d(42, 66, 56, 24, 8), fill=_v(s, "#FFFFFF", 42, 66, 98, 90), stroke=darken(LILAC, 0.3), stroke_width=5),
          path("M52,68 V44 C52,26 60,16 70,16 C80,16 88,26 88,44 V68 Z", fill=_v(s, CHERRY, 52, 16, 88, 68), stroke=outline_of(CHERRY),
               stroke_width=6, stroke_linejoin="round"),
          path("M58,52 H82 M58,60 H82", stroke=darken(CHERRY, 0.18), stroke_width=3.5, stroke_linecap="round"),
          gloss(58, 24, 7, 18, 0.5))
    TIPS["oil.svg"] = (0, 16 - H / 2)
    return s


def drop_d(cx, cy, r):
    return "M%s C%s %s %s A%s %s 0 1 1 %s C%s %s %s Z" % (
        pt((cx, cy - r * 1.9)), pt((cx + r * 0.2, cy - r * 1.3)), pt((cx + r, cy - r * 0.6)), pt((cx + r, cy)),
        f(float(r)), f(float(r)), pt((cx - r, cy)), pt((cx - r, cy - r * 0.6)), pt((cx - r * 0.2, cy - r * 1.3)), pt((cx, cy - r * 1.9)))


# ================================================================= towel
def towel(open_):
    c1 = "#F7A8C4"
    c2 = "#FFFFFF"
    ol = outline_of(c1)
    if not open_:
        W, H = 240, 180
        s = SVG(W, H)
        # folded: two stacked rolls of a striped towel
        for (y, h) in ((92, 70), (28, 72)):
            s.add(path(rrect_d(18, y, 204, h, 30), fill=_v(s, c1, 18, y, 222, y + h, hi=0.3), stroke=ol, stroke_width=6))
            for x in (70, 160):
                s.add(rect(x, y + 3, 22, h - 6, fill=c2, opacity=0.85))
            s.add(path("M40,%s H200" % f(float(y + 16)), stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.5))
            s.add(path("M26,%s Q120,%s 214,%s" % (f(float(y + h - 16)), f(float(y + h - 4)), f(float(y + h - 16))), fill="none",
                       stroke=darken(c1, 0.12), stroke_width=4, opacity=0.6))
        s.add(path(heart_d(120, 64, 12), fill=CHERRY, opacity=0.85))
        TIPS["towel.svg"] = (0, 0)
        return s
    W, H = 260, 260
    s = SVG(W, H)
    d = "M30,40 C30,26 40,18 54,18 H206 C220,18 230,26 230,40 V214 C230,226 222,232 210,230 C186,226 160,236 130,236 C100,236 74,226 50,230 C38,232 30,226 30,214 Z"
    s.add(path(d, fill=_v(s, c1, 30, 18, 230, 236, hi=0.3), stroke=ol, stroke_width=6, stroke_linejoin="round"))
    for x in (70, 118, 166):
        s.add(path("M%s V%s" % (pt((x + 12, 24)), f(226)), stroke=c2, stroke_width=22, opacity=0.8))
    s.add(path("M40,48 Q130,60 220,48", fill="none", stroke=darken(c1, 0.12), stroke_width=5, opacity=0.5),
          path("M44,30 H150", stroke="#FFFFFF", stroke_width=7, stroke_linecap="round", opacity=0.55))
    for x in range(44, 222, 14):
        s.add(path("M%s V%s" % (pt((x, 228 + 4 * math.sin(x))), f(248)), stroke=darken(c1, 0.1), stroke_width=5, stroke_linecap="round"))
    s.add(path(heart_d(130, 132, 18), fill=CHERRY, opacity=0.8))
    TIPS["towel-open.svg"] = (0, 0)
    return s


# ================================================================= shower
def shower():
    W, H = 220, 260
    s = SVG(W, H)
    chrome = "#E3EEF3"
    ol = "#8FAAB8"
    acc = TURQUOISE
    # hose stub out of the bottom of the handle
    s.add(path("M110,236 V250", fill="none", stroke="#B9CCD6", stroke_width=24, stroke_linecap="round"),
          path("M110,236 V250", fill="none", stroke="#9FB4C0", stroke_width=24, stroke_dasharray="3 6"))
    # handle (the grip, centred on the canvas)
    s.add(path("M92,96 L98,236 C98,244 122,244 122,236 L128,96 Z", fill=s.lin([(0, "#FFFFFF"), (0.5, chrome), (1, "#B9CCD6")], 92, 0, 128, 0),
               stroke=ol, stroke_width=6, stroke_linejoin="round"),
          path(rrect_d(94, 150, 32, 40, 12), fill=_v(s, acc, 94, 150, 126, 190), stroke=outline_of(acc), stroke_width=5))
    # round head seen from the front, with spray holes
    s.add(circle(110, 76, 72, fill=s.lin([(0, "#FFFFFF"), (0.55, chrome), (1, "#B9CCD6")], 40, 4, 180, 148), stroke=ol, stroke_width=6),
          circle(110, 76, 54, fill=_v(s, acc, 56, 22, 164, 130, hi=0.35), stroke=outline_of(acc), stroke_width=5))
    for ring, n in ((0, 1), (18, 6), (36, 12)):
        for k in range(n):
            a = math.radians(k * 360.0 / n + 15)
            x, y = 110 + ring * math.cos(a), 76 + ring * math.sin(a)
            s.add(circle(x, y, 5, fill="#FFFFFF", stroke=darken(acc, 0.3), stroke_width=2))
    s.add(ellipse(78, 40, 18, 9, fill="#FFFFFF", opacity=0.6, transform="rotate(-35 78 40)"))
    TIPS["shower.svg"] = (0, 76 - H / 2)
    return s


# ================================================================= dryer
NOZZLE_DROP = 35  # degrees below the horizontal


def dryer():
    W, H = 280, 280
    s = SVG(W, H)
    c = "#F06C9B"
    ol = outline_of(c)
    # cord stub
    s.add(path("M140,190 C140,230 110,240 96,262", fill="none", stroke=darken(LILAC, 0.25), stroke_width=12, stroke_linecap="round"))
    # handle: its middle is the canvas centre (140, 140)
    s.add(path("M118,84 L124,186 C124,196 156,196 156,186 L162,84 Z", fill=_v(s, c, 118, 84, 162, 196), stroke=ol, stroke_width=6,
               stroke_linejoin="round"),
          path(rrect_d(132, 112, 16, 34, 8), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=4))
    # barrel and nozzle pointing right and down by NOZZLE_DROP, so that with the tilt the dryer
    # takes in the hand (40 degrees) the nozzle points across at the head, not up past it
    turn = "rotate(%d 118 75)" % NOZZLE_DROP
    s.add(path("M186,46 L246,52 C254,53 258,58 258,64 V86 C258,92 254,97 246,98 L186,104 Z", fill=_v(s, lighten(c, 0.2), 186, 46, 258, 104),
               stroke=ol, stroke_width=6, stroke_linejoin="round", transform=turn),
          path(rrect_d(244, 48, 24, 54, 10), fill=_v(s, "#FFFFFF", 244, 48, 268, 102), stroke=ol, stroke_width=6, transform=turn),
          path("M196,58 H236", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.5, transform=turn))
    s.add(circle(118, 75, 62, fill=_v(s, c, 56, 13, 180, 137), stroke=ol, stroke_width=6),
          path("M96,75 A22 22 0 0 1 118,53", fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.5))
    # air vent rings at the back
    s.add(circle(118, 75, 36, fill=lighten(c, 0.35), stroke=ol, stroke_width=5))
    for r in (24, 12):
        s.add(circle(118, 75, r, fill="none", stroke=darken(c, 0.1), stroke_width=5))
    s.add(ellipse(86, 40, 18, 9, fill="#FFFFFF", opacity=0.5, transform="rotate(-35 86 40)"))
    a = math.radians(NOZZLE_DROP)
    TIPS["dryer.svg"] = (118 + 150 * math.cos(a) - W / 2, 75 + 150 * math.sin(a) - H / 2)
    return s


# ================================================================= rubbing hands
def _glove(s):
    """The lilac glove shared by the rubbing hands: fingers up, thumb to the side, cuff below."""
    glove = "#C9B3F0"
    ol = outline_of(glove)
    gr = _v(s, glove, 30, 20, 190, 230, hi=0.35)
    # fingers (four up, thumb to the side) then the palm over their roots
    fingers = [(62, 40, 66, -8), (92, 22, 64, -2), (124, 24, 62, 4), (154, 46, 54, 10)]
    for (x, y, h, rot) in fingers:
        s.add(path(rrect_d(x - 16, y, 32, h + 50, 16), fill=gr, stroke=ol, stroke_width=6, transform="rotate(%d %s %s)" % (rot, x, y + h)))
    s.add(path("M62,206 C40,196 22,170 24,146 C26,130 44,126 54,138 L76,168 Z", fill=gr, stroke=ol, stroke_width=6,
               stroke_linejoin="round"))
    s.add(path("M44,110 C44,96 60,92 110,92 C160,92 176,96 176,112 V176 C176,214 150,236 110,236 C70,236 44,214 44,176 Z", fill=gr,
               stroke=ol, stroke_width=6, stroke_linejoin="round"))
    s.add(path(rrect_d(52, 214, 116, 30, 14), fill=lighten(glove, 0.3), stroke=ol, stroke_width=5))
    for (x, y) in ((62, 46), (92, 28), (124, 30), (154, 52)):
        s.add(ellipse(x - 5, y + 14, 5, 10, fill="#FFFFFF", opacity=0.35))


def hand():
    """The shampoo and conditioner hand: a foamy sponge in the palm."""
    W, H = 220, 250
    s = SVG(W, H)
    _glove(s)
    # a foamy sponge in the palm (the tip)
    s.add(path(rrect_d(70, 118, 82, 58, 22), fill=_v(s, SUNFLOWER, 70, 118, 152, 176), stroke=outline_of(SUNFLOWER), stroke_width=5))
    for (x, y) in ((90, 138), (120, 132), (136, 156), (104, 160)):
        s.add(circle(x, y, 5, fill=darken(SUNFLOWER, 0.15)))
    for (x, y, r) in ((84, 118, 18), (108, 110, 22), (134, 116, 17), (150, 128, 12), (72, 132, 11)):
        s.add(circle(x, y, r, fill="#FFFFFF", stroke="#D9CDF0", stroke_width=3),
              circle(x - r * 0.35, y - r * 0.35, r * 0.28, fill="#FFFFFF"))
    for (x, y, r) in ((168, 90, 9), (178, 112, 6), (52, 98, 7)):
        s.add(circle(x, y, r, fill="#FFFFFF", fill_opacity=0.4, stroke="#CFC1EA", stroke_width=2.5))
    TIPS["hand.svg"] = (110 - W / 2, 140 - H / 2)
    return s


def oil_hand():
    """The oil hand: the bare glove with a golden pool of oil shining in the palm, no foam."""
    W, H = 220, 250
    s = SVG(W, H)
    _glove(s)
    gold = "#F5B731"
    s.add(path("M72,150 C70,126 92,114 112,116 C136,118 154,128 150,152 C148,172 128,182 108,180 C86,178 74,168 72,150 Z",
               fill=s.rad([(0, "#FFF3B8"), (0.55, gold), (1, darken(gold, 0.2))], 100, 136, 44), stroke=outline_of(gold),
               stroke_width=5, stroke_linejoin="round"))
    s.add(path("M88,140 C92,130 104,126 114,127", fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.8),
          circle(132, 160, 5, fill="#FFFFFF", opacity=0.7))
    for (cx, cy, r) in ((110, 196, 9), (84, 94, 7)):
        s.add(path(drop_d(cx, cy, r), fill=gold, stroke=outline_of(gold), stroke_width=3),
              circle(cx - r * 0.3, cy, r * 0.3, fill="#FFFFFF", opacity=0.8))
    TIPS["hand-oil.svg"] = (110 - W / 2, 140 - H / 2)
    return s


# ================================================================= steamer
def steam_icon(col, ow, hole):
    w = 13 + ow
    return [path("M-22,30 C-36,14 -8,4 -22,-14 C-30,-26 -22,-36 -18,-40", fill="none", stroke=col, stroke_width=w, stroke_linecap="round"),
            path("M2,30 C-12,14 16,4 2,-14 C-6,-26 2,-36 6,-40", fill="none", stroke=col, stroke_width=w, stroke_linecap="round"),
            path("M26,30 C12,14 40,4 26,-14 C18,-26 26,-36 30,-40", fill="none", stroke=col, stroke_width=w, stroke_linecap="round")]


def steamer_button():
    s = SVG(180, 180)
    disc, cy = ui.candy_disc(s, 90, 90, 90, TURQUOISE)
    s.add(disc)
    s.add(ui.icon_on_disc(steam_icon, TURQUOISE, 90, cy, 1.0))
    return s


def steamer_hood():
    W, H = 700, 500
    s = SVG(W, H)
    c = LILAC
    hood = "#E9DDF8"
    ol = outline_of(c)
    # arm from the hood's side to the stand at the right
    s.add(path("M520,180 C600,180 640,200 640,260 V500", fill="none", stroke=ol, stroke_width=46, stroke_linecap="round"),
          path("M520,180 C600,180 640,200 640,260 V500", fill="none", stroke=s.lin([(0, "#FFFFFF"), (1, "#D8CCE8")], 618, 0, 662, 0),
               stroke_width=34, stroke_linecap="round"),
          circle(640, 330, 30, fill=_v(s, TURQUOISE, 610, 300, 670, 360), stroke=outline_of(TURQUOISE), stroke_width=6))
    # dome: the opening faces down and covers the top of the head
    dome = "M40,330 C40,120 160,30 300,30 C440,30 560,120 560,330 Z"
    s.add(path(dome, fill=_v(s, hood, 40, 30, 560, 330, hi=0.5, lo=0.1), stroke=ol, stroke_width=6, stroke_linejoin="round"))
    s.add(path("M110,250 C110,150 180,86 270,72", fill="none", stroke="#FFFFFF", stroke_width=22, stroke_linecap="round", opacity=0.55))
    for x in (200, 300, 400):
        s.add(path(rrect_d(x - 30, 110, 60, 16, 8), fill=darken(hood, 0.12)), path(rrect_d(x - 30, 140, 60, 16, 8), fill=darken(hood, 0.12)))
    # rim with the open underside
    s.add(path(rrect_d(20, 310, 560, 56, 28), fill=_v(s, TURQUOISE, 20, 310, 580, 366), stroke=outline_of(TURQUOISE), stroke_width=6),
          path("M50,324 H550", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.5))
    for x in range(70, 540, 60):
        s.add(circle(x, 338, 7, fill="#FFFFFF", opacity=0.7))
    # a little dial on the front
    s.add(circle(300, 230, 34, fill="#FFFFFF", stroke=ol, stroke_width=6),
          path("M300,230 L318,212", stroke=CHERRY, stroke_width=7, stroke_linecap="round"), circle(300, 230, 7, fill=CHERRY))
    return s


# ================================================================= tray
def return_strip():
    W, H = 1000, 160
    s = SVG(W, H)
    c = "#F3E3F7"
    ol = darken(LILAC, 0.22)
    s.add(path(rrect_d(10, 30, 980, 124, 60), fill=darken(c, 0.12), opacity=0.6),
          path(rrect_d(10, 16, 980, 124, 60), fill=s.lin([(0, "#FFFFFF"), (0.4, c), (1, darken(c, 0.06))], 0, 16, 0, 140),
               stroke=ol, stroke_width=6),
          path(rrect_d(40, 40, 920, 76, 38), fill=darken(c, 0.05), stroke=darken(c, 0.12), stroke_width=4),
          path("M80,30 H920", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", opacity=0.7))
    for x in range(90, 920, 120):
        s.add(path(heart_d(x, 78, 8), fill=lighten(CHERRY, 0.6), opacity=0.8))
    return s


def build():
    files = [
        shampoo(False).save(out("tools/shampoo.svg")),
        shampoo(True).save(out("tools/shampoo-open.svg")),
        conditioner_bottle(False).save(out("tools/conditioner.svg")),
        conditioner_bottle(True).save(out("tools/conditioner-open.svg")),
        towel(False).save(out("tools/towel.svg")),
        towel(True).save(out("tools/towel-open.svg")),
        shower().save(out("tools/shower.svg")),
        dryer().save(out("tools/dryer.svg")),
        hand().save(out("tools/hand.svg")),
        oil_hand().save(out("tools/hand-oil.svg")),
        oil().save(out("tools/oil.svg")),
        steamer_button().save(out("tools/steamer-button.svg")),
        steamer_hood().save(out("tools/steamer-hood.svg")),
        return_strip().save(out("tools/return-strip.svg")),
    ]
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
