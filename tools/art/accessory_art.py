"""Hair accessory levels: the chosen girl's new hair styles, the flowers, hair bands and ribbons,
the brush, the shine spray, the salon room and the buttons of the two accessory scenes.
World art (100 px = 1 unit).

Every style is the girl's whole head (her back hair, face and front hair) drawn from girls.py's
parameters on one Frame, so a new style painted over the old one lines up with it and keeps
her face. Styles are files named with their number (the game reads the number). The first
scene's styles change the colour of her own hair; the second scene's change its shape (buns,
tails, braids) in her own colour. In the first scene odd and even styles sit at different
heights (y = -1.0 and -1.6), so even styles have 120 px more canvas below the head: the face
lands on the same spot either way.
"""
import math

from svglib import *  # noqa: F401,F403
import girls

S = 150                                    # px per head unit
HEAD_ODD = girls.Frame(700, 750, 350, 405, S, 5)
HEAD_EVEN = girls.Frame(700, 870, 350, 405, S, 5)
BODY = girls.Frame(700, 760, 350, -55, S, 5)   # the face centre sits 435 px above the canvas centre

# The first scene's colour styles: (tint, how far the girl's own colour moves to it, streaks).
COLOURS = [
    ("#FF6FA8", 0.68, None), ("#A58BE0", 0.68, None), ("#35C6DA", 0.62, None), ("#FFD54F", 0.55, "#FFFFFF"),
    ("#EC407A", 0.5, "#FFE3EE"), ("#66BB6A", 0.58, None), ("#FF7043", 0.55, "#FFF3C4"), ("#7E57C2", 0.5, "#D8F7FF"),
]
# The second scene's shape styles.
SHAPES = ["bun", "pigtails", "ponytail", "braid", "space-buns", "long", "side-tail", "bob"]

NOTES = {
    "styles": "level3/girlN/K.svg: girl N's head with colour style K (0 = her own hair); odd K 720 px tall, even K 840 px",
    "shapes": "level5/girlN/K.svg: girl N's head with shape style K (0 = her own hair), all 720 px tall",
    "body": "girlN-body.svg: arms and dress, drawn over the heads' back hair and neck (face centre 435 px above the centre)",
    "decorations": "flowerK, bandK (arcs over the crown), band-cardK (a band on a tag), ribbonK: twelve of each",
    "tools": "brush (bristles up), paint-splash, spray (nozzle top left), mist, shine, palette (the colour button), deco-button",
    "panel": "panel (the column the lists sit on), panel-cap (its top, over items scrolled under it), style-frame, slot",
    "portrait": "portrait-frame: the photo frame on the wall behind the girl's picture from before the salon (160 x 240 px)",
    "ui": "tick, tab-flowers, tab-bands, tab-ribbons (canvas buttons)",
}


# ================================================================= heads
def head_items(s, fr, girl):
    """Neck, ears, face and features (the body, drawn over the head, covers the neck's foot)."""
    skin = girl["skin"]
    ol = girls.skin_outline(skin)
    grad = girls.skin_grad(s, fr, skin)
    nx, ny = fr.p((-0.33, 0.6))
    items = [path(rrect_d(nx, ny, 0.66 * S, 1.05 * S, 0.2 * S), fill=grad, stroke=ol, stroke_width=fr.sw)]
    cx, cy = fr.p((0, 0.98))
    items.append(ellipse(cx, cy, 0.36 * S, 0.2 * S, fill=darken(skin, 0.16), opacity=0.55))
    for sg in (-1, 1):
        ex, ey = fr.p((sg * 0.97, 0.14))
        items.append(ellipse(ex, ey, 0.17 * S, 0.23 * S, fill=grad, stroke=ol, stroke_width=fr.sw))
        items.append(ellipse(ex + sg * 0.02 * S, ey, 0.08 * S, 0.13 * S, fill=darken(skin, 0.12), opacity=0.7))
    items.append(path(girls.face_path(fr), fill=grad, stroke=ol, stroke_width=fr.sw))
    hx, hy = fr.p((-0.55, -0.35))
    items.append(ellipse(hx, hy, 0.22 * S, 0.14 * S, fill="#FFFFFF", opacity=0.18, transform="rotate(-30 %s %s)" % (f(hx), f(hy))))
    items.extend(girls.features(s, fr, girl))
    return items


def hair_fill(s, fr, col):
    x0, y0 = fr.p((-1.8, -2.0))
    x1, y1 = fr.p((1.8, 1.5))
    return s.lin([(0, lighten(col, 0.28)), (0.5, col), (1, darken(col, 0.16))], x0, y0, x1, y1)


def blob(s, fr, col, pts, style="smooth"):
    d = smooth_d(fr.ps(pts)) if style == "smooth" else scallop_d(fr.ps(pts), bulge=1.2)
    return path(d, fill=hair_fill(s, fr, col), stroke=outline_of(col), stroke_width=fr.sw, stroke_linejoin="round")


def ball(s, fr, col, c, r, curly):
    pts = girls.arc_pts(c[0], c[1], r, r, 0, 360, 12 if curly else 24)[:-1]
    return blob(s, fr, col, pts, "scallop" if curly else "smooth")


def tail(s, fr, col, root, tip, width):
    """A smooth hanging tail of hair from root to tip, widest a third of the way down (curly
    hair gets puffs instead)."""
    (x0, y0), (x1, y1) = root, tip
    dx, dy = x1 - x0, y1 - y0
    ln = math.hypot(dx, dy)
    nx, ny = -dy / ln, dx / ln
    pts = []
    for t, w in ((0.0, 0.45), (0.3, 1.0), (0.65, 0.8), (1.0, 0.15)):
        pts.append((x0 + dx * t + nx * width * w, y0 + dy * t + ny * width * w))
    back = [(x0 + dx * t - nx * width * w, y0 + dy * t - ny * width * w) for t, w in ((1.0, 0.15), (0.65, 0.8), (0.3, 1.0), (0.0, 0.45))]
    return blob(s, fr, col, pts + back)


def tie(fr, at, col):
    cx, cy = fr.p(at)
    return [ellipse(cx, cy, 0.16 * S, 0.1 * S, fill=col, stroke=outline_of(col), stroke_width=fr.sw * 0.8),
            ellipse(cx - 0.05 * S, cy - 0.03 * S, 0.05 * S, 0.025 * S, fill="#FFFFFF", opacity=0.6)]


def braid(s, fr, col, root, n):
    items = []
    for i in range(n):
        c = (root[0] + 0.03 * (i % 2), root[1] + 0.27 * i)
        items.append(ball(s, fr, col, c, 0.2 - 0.008 * i, False))
        x0, y0 = fr.p((c[0] - 0.14, c[1] - 0.04))
        x1, y1 = fr.p((c[0] + 0.12, c[1] + 0.08))
        items.append(path("M%s Q%s %s" % (pt((x0, y0)), pt(((x0 + x1) / 2, y0 + 0.12 * S)), pt((x1, y1))), fill="none",
                          stroke=darken(col, 0.25), stroke_width=fr.sw * 0.8, stroke_linecap="round", opacity=0.6))
    return items


def shape_extras(s, fr, girl, shape, col):
    """Hair pieces of a shape style: (behind the head, over the front hair)."""
    curly = girl["kind"] in ("curly", "coily")
    top = -1.45 if girl["kind"] in ("straight", "wavy") else -1.85
    accent = girl["accent"]
    behind, front = [], []
    if shape == "bun":
        front += [ball(s, fr, col, (0, top - 0.25), 0.48, curly)] + tie(fr, (0, top + 0.12), accent)
    elif shape == "space-buns":
        for sg in (-1, 1):
            front += [ball(s, fr, col, (sg * 0.78, top + 0.05), 0.38, curly)] + tie(fr, (sg * 0.62, top + 0.32), accent)
    elif curly and shape in ("pigtails", "ponytail", "side-tail"):
        puffs = {"pigtails": [(-1.45, -0.45), (1.45, -0.45)], "ponytail": [(1.1, top + 0.1)], "side-tail": [(-1.4, 0.55)]}[shape]
        for c in puffs:
            front += [ball(s, fr, col, c, 0.5, True)] + tie(fr, (c[0] * 0.8, c[1] + 0.25), accent)
    elif shape == "pigtails":
        for sg in (-1, 1):
            behind.append(tail(s, fr, col, (sg * 1.0, -0.55), (sg * 1.95, 1.25), 0.36))
            front += tie(fr, (sg * 1.12, -0.35), accent)
    elif shape == "ponytail":
        behind.append(tail(s, fr, col, (0.75, top + 0.2), (1.85, 1.35), 0.42))
        front += tie(fr, (0.82, top + 0.3), accent)
    elif shape == "side-tail":
        behind.append(tail(s, fr, col, (-0.95, -0.2), (-1.35, 1.9), 0.4))
        front += tie(fr, (-1.02, 0.0), accent)
    elif shape == "braid":
        front += braid(s, fr, col, (1.08, -0.05), 7) + tie(fr, (1.12, 1.75), accent)
    elif shape == "long":
        pts = girls.arc_pts(0, -0.3, 1.35, 1.25, 180, 360, 14) + [(1.42, 0.6), (1.38, 1.6), (1.1, 2.25), (0.4, 2.3), (0, 2.2),
                                                                  (-0.4, 2.3), (-1.1, 2.25), (-1.38, 1.6), (-1.42, 0.6)]
        behind.append(blob(s, fr, col, pts, "scallop" if curly else "smooth"))
    elif shape == "bob":
        for sg in (-1, 1):
            pts = [(sg * 0.9, -0.3), (sg * 1.22, 0.1), (sg * 1.25, 0.55), (sg * 1.05, 0.78), (sg * 0.82, 0.6), (sg * 0.86, 0.1)]
            front.append(blob(s, fr, col, pts, "scallop" if curly else "smooth"))
    return behind, front


def streak_items(fr, girl, col):
    """Bright locks through the front hair."""
    items = []
    for a0, a1, r in ((200, 236, 1.0), (262, 292, 1.04), (305, 338, 0.98)):
        pts = girls.arc_pts(0, -0.22, r * 1.05, r, a0, a1, 6)
        items.append(path(smooth_d(fr.ps(pts), closed=False), fill="none", stroke=col, stroke_width=0.13 * S,
                          stroke_linecap="round", opacity=0.85))
    return items


def head(girl, colour=None, shape=None, even=False):
    """Girl's head with one style: her own shape in another colour, or another shape in her colour."""
    fr = HEAD_EVEN if even else HEAD_ODD
    s = SVG(fr.w, fr.h)
    col = girl["hair"] if colour is None else mix(girl["hair"], colour[0], colour[1])
    styled = dict(girl, hair=col)
    behind, front = shape_extras(s, fr, girl, shape, col) if shape else ([], [])
    short = shape in ("bun", "space-buns", "ponytail", "bob")
    s.add(behind)
    if not short:
        s.add(girls.paint_hair(s, fr, styled, "back"))
    s.add(head_items(s, fr, girl))
    s.add(girls.paint_hair(s, fr, styled, "front"))
    if colour is not None and colour[2]:
        s.add(streak_items(fr, girl, colour[2]))
    s.add(front)
    return s


def body(girl):
    s = SVG(BODY.w, BODY.h)
    s.add(girls.paint_body(s, BODY, girl), girls.paint_dress(s, BODY, girl))
    return s


# ================================================================= decorations
FLOWER_COLOURS = ["#FF7AA8", "#FFD24A", "#B39DDB", "#FF8A65", "#4DD0E1", "#F06292", "#FFFFFF", "#81C784", "#FFB74D",
                  "#E57373", "#9FA8DA", "#F8BBD0"]
BAND_COLOURS = ["#E53960", "#1DB9C3", "#9C6ADE", "#FFC928", "#FF8FB8", "#4CAF8F", "#FF7043", "#5C6BC0", "#F48FB1",
                "#26A69A", "#AB47BC", "#FFA726"]
BAND_DECOR = ["dots", "hearts", "stars", "pearls", "flowers", "bow", "plain", "crown", "dots", "hearts", "stars", "pearls"]
RIBBON_COLOURS = ["#F06292", "#7E57C2", "#29B6F6", "#FFCA28", "#EF5350", "#66BB6A", "#FF8A65", "#EC407A", "#5C6BC0",
                  "#26C6DA", "#D4E157", "#FFB3C7"]


def flower(i):
    """A flower clip: petals in rings around a sunny centre; petal count and shape vary."""
    s = SVG(200, 200)
    col = FLOWER_COLOURS[i]
    n = (5, 6, 8, 5, 7, 10, 6, 5, 9, 6, 8, 12)[i]
    c = 100
    ol = outline_of(col if col != "#FFFFFF" else "#D8D0E8")
    for ring, (r, pr, k) in enumerate(((52, 34, 1.0), (30, 22, 0.82))):
        if ring == 1 and i % 3 != 1:
            break
        pc = col if ring == 0 else lighten(col, 0.35)
        for j in range(n):
            a = math.radians(j * 360.0 / n + ring * 180.0 / n - 90)
            x, y = c + r * math.cos(a) * k, c + r * math.sin(a) * k
            rot = math.degrees(a) + 90
            s.add(ellipse(x, y, pr * (0.75 if n > 7 else 0.95), pr * 1.15, fill=s.vol(pc, x - pr, y - pr, x + pr, y + pr, hi=0.4),
                          stroke=ol, stroke_width=5, transform="rotate(%s %s %s)" % (f(rot), f(x), f(y))))
    mid = SUNFLOWER if i % 4 != 1 else "#FF8A65"
    s.add(circle(c, c, 26, fill=s.vol(mid, 74, 74, 126, 126, hi=0.45), stroke=outline_of(mid), stroke_width=5))
    for j in range(6):
        a = math.radians(j * 60 + 15)
        s.add(circle(c + 13 * math.cos(a), c + 13 * math.sin(a), 3.5, fill=darken(mid, 0.3), opacity=0.6))
    s.add(ellipse(88, 88, 9, 5, fill="#FFFFFF", opacity=0.7, transform="rotate(-35 88 88)"))
    return s


def band(i, card=False):
    """A hair band that arcs over the crown; its decoration varies. As a card it sits on a
    rounded tag (the second scene's list pictures)."""
    s = SVG(420, 220)
    col = BAND_COLOURS[i]
    ol = outline_of(col)
    pts = girls.arc_pts(210, 215, 190, 180, 200, 340, 16)
    d = smooth_d(pts, closed=False)
    s.add(path(d, fill="none", stroke=ol, stroke_width=40, stroke_linecap="round"),
          path(d, fill="none", stroke=col, stroke_width=30, stroke_linecap="round"),
          path(smooth_d(girls.arc_pts(210, 215, 190, 180, 212, 300, 10), closed=False), fill="none", stroke=lighten(col, 0.5),
               stroke_width=8, stroke_linecap="round", opacity=0.7))
    kind = BAND_DECOR[i]
    marks = girls.arc_pts(210, 215, 190, 180, 215, 325, 6)
    for k, (x, y) in enumerate(marks):
        if kind == "dots":
            s.add(circle(x, y, 7, fill="#FFFFFF", opacity=0.9))
        elif kind == "hearts":
            s.add(path(heart_d(x, y, 9), fill="#FFFFFF", opacity=0.9))
        elif kind == "stars":
            s.add(path(star_d(x, y, 11, 5), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=2))
        elif kind == "pearls":
            s.add(circle(x, y, 10, fill=s.rad([(0, "#FFFFFF"), (1, "#E8DFF0")], x - 3, y - 3, 12), stroke="#CFC3DD", stroke_width=2))
    top = girls.arc_pts(210, 215, 190, 180, 270, 270, 1)[0]
    if kind == "bow":
        s.add(bow_items(s, top[0], top[1] + 4, 0.55, lighten(col, 0.25)))
    elif kind == "flowers":
        for x, y in marks[1::2]:
            s.add(girls.pattern_mark("flowers", x, y, 13, col))
    elif kind == "crown":
        x, y = top
        pts2 = [(x - 50, y + 8), (x - 42, y - 34), (x - 20, y - 8), (x, y - 44), (x + 20, y - 8), (x + 42, y - 34), (x + 50, y + 8)]
        s.add(path(rounded_poly_d(pts2, 5), fill=s.vol(SUNFLOWER, x - 50, y - 44, x + 50, y + 8), stroke=outline_of(SUNFLOWER), stroke_width=5))
        for cx in (x - 42, x, x + 42):
            s.add(circle(cx, y - 36 if cx != x else y - 46, 6, fill=CHERRY))
    if not card:
        return s
    c = SVG(240, 240)
    # plain fills on the card: the band's own gradients keep their ids
    c.add(path(rrect_d(14, 14, 212, 212, 44), fill="#FFF6FA", stroke="#E8C8D8", stroke_width=6),
          path(rrect_d(30, 26, 180, 60, 30), fill="#FFFFFF", opacity=0.6))
    c.defs.extend(s.defs)
    c.add(g(s.body, transform="translate(120 150) scale(0.48) translate(-210 -150)"))
    return c


def bow_items(s, cx, cy, k, col):
    ol = outline_of(col)
    items = []
    for sg in (-1, 1):
        lobe = "M%s C%s %s %s C%s %s %s Z" % (pt((cx, cy)), pt((cx + sg * 40 * k, cy - 70 * k)), pt((cx + sg * 110 * k, cy - 50 * k)),
                                             pt((cx + sg * 100 * k, cy)), pt((cx + sg * 110 * k, cy + 50 * k)),
                                             pt((cx + sg * 40 * k, cy + 70 * k)), pt((cx, cy)))
        items.append(path(lobe, fill=s.vol(col, cx - 110 * k, cy - 70 * k, cx + 110 * k, cy + 70 * k, hi=0.4), stroke=ol,
                          stroke_width=6, stroke_linejoin="round"))
        items.append(path("M%s Q%s %s" % (pt((cx + sg * 18 * k, cy - 8 * k)), pt((cx + sg * 60 * k, cy - 30 * k)), pt((cx + sg * 88 * k, cy - 10 * k))),
                          fill="none", stroke=darken(col, 0.18), stroke_width=5, stroke_linecap="round", opacity=0.6))
    items.append(path(rrect_d(cx - 20 * k, cy - 24 * k, 40 * k, 48 * k, 14 * k), fill=lighten(col, 0.15), stroke=ol, stroke_width=6))
    return items


def ribbon(i):
    """A ribbon bow with two tails; pattern varies (plain, dots, stripes, hearts)."""
    s = SVG(260, 240)
    col = RIBBON_COLOURS[i]
    ol = outline_of(col)
    cx, cy = 130, 100
    for sg in (-1, 1):
        s.add(path("M%s L%s L%s L%s Z" % (pt((cx, cy + 10)), pt((cx + sg * 56, cy + 128)), pt((cx + sg * 34, cy + 118)),
                                          pt((cx + sg * 18, cy + 134))), fill=darken(col, 0.08), stroke=ol, stroke_width=6,
                   stroke_linejoin="round"))
    s.add(bow_items(s, cx, cy, 1.0, col))
    kind = i % 4
    for sg in (-1, 1):
        for j in range(3):
            x, y = cx + sg * (45 + 20 * j), cy - 12 + 14 * j
            if kind == 1:
                s.add(circle(x, y, 6, fill="#FFFFFF", opacity=0.85))
            elif kind == 2:
                s.add(path("M%s L%s" % (pt((x - 8, y - 16)), pt((x + 8, y + 16))), stroke="#FFFFFF", stroke_width=6, opacity=0.6,
                           stroke_linecap="round"))
            elif kind == 3 and j != 1:
                s.add(path(heart_d(x, y, 8), fill="#FFFFFF", opacity=0.9))
    s.add(ellipse(98, 74, 14, 7, fill="#FFFFFF", opacity=0.5, transform="rotate(-30 98 74)"))
    return s


# ================================================================= tools
def brush():
    """The paint brush, bristles up (the tip is at the top: 0, +1.0 from the centre)."""
    s = SVG(120, 280)
    wood = "#C98B5E"
    s.add(path(rrect_d(44, 120, 32, 150, 16), fill=s.vol(wood, 44, 120, 76, 270), stroke=outline_of(wood), stroke_width=6),
          path(rrect_d(36, 92, 48, 40, 8), fill=s.vol("#CFD8DC", 36, 92, 84, 132, hi=0.5), stroke="#90A4AE", stroke_width=6),
          path("M38,96 C30,60 46,24 60,10 C74,24 90,60 82,96 Z", fill=s.lin([(0, "#FF8FB8"), (0.55, "#B39DDB"), (1, "#4DD0E1")], 0, 10, 0, 96),
               stroke="#8E6FC0", stroke_width=6, stroke_linejoin="round"),
          path("M52,30 C50,50 50,70 52,88", stroke="#FFFFFF", stroke_width=5, stroke_linecap="round", opacity=0.6),
          circle(60, 250, 6, fill="#FFFFFF", opacity=0.5))
    return s


def paint_splash():
    """The paint dab on the brush while it paints (a soft rainbow blob)."""
    s = SVG(140, 140)
    s.add(circle(70, 70, 60, fill=s.rad([(0, "#FFFFFF", 0.9), (0.4, "#FF8FB8", 0.7), (1, "#B39DDB", 0)], 70, 70, 60)))
    return s


def spray():
    """The shine spray bottle, nozzle at the top left."""
    s = SVG(180, 300)
    c = "#7FD6E8"
    s.add(path(rrect_d(36, 100, 108, 190, 40), fill=s.vol(c, 36, 100, 144, 290), stroke=outline_of(c), stroke_width=6),
          path(rrect_d(52, 150, 76, 90, 20), fill="#FFFFFF", opacity=0.85),
          path(star_d(90, 195, 28, 12, round_r=4), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=4),
          path(rrect_d(66, 70, 48, 36, 10), fill=s.vol(PLUM, 66, 70, 114, 106), stroke=outline_of(PLUM), stroke_width=6),
          path("M66,44 H124 C134,44 134,72 124,72 H66 Z", fill=s.vol(PLUM, 66, 44, 134, 72), stroke=outline_of(PLUM), stroke_width=6),
          path("M66,52 H34 V64 H66 Z", fill="#CFD8DC", stroke="#90A4AE", stroke_width=5),
          ellipse(70, 140, 12, 34, fill="#FFFFFF", opacity=0.35))
    return s


def mist():
    s = SVG(64, 64)
    s.add(circle(32, 32, 28, fill=s.rad([(0, "#FFFFFF", 0.95), (0.5, "#D8F7FF", 0.6), (1, "#D8F7FF", 0)], 32, 32, 28)))
    return s


def shine():
    """A glint on the hair: a bright four-point star with a rainbow halo."""
    s = SVG(80, 80)
    s.add(circle(40, 40, 30, fill=s.rad([(0, "#FFFFFF", 0.8), (0.6, "#FFE3F5", 0.35), (1, "#D8F7FF", 0)], 40, 40, 30)),
          path(sparkle_d(40, 40, 36, 0.16), fill="#FFFFFF"),
          path(sparkle_d(40, 40, 16, 0.3), fill="#FFF6C8"))
    return s


def palette():
    """The colour button: a painter's palette with round paint wells."""
    s = SVG(220, 200)
    wood = "#F3D3B0"
    d = "M110,14 C176,14 206,60 206,100 C206,132 180,146 156,136 C140,130 128,140 134,160 C140,182 120,190 100,188 C48,184 14,146 14,100 C14,52 56,14 110,14 Z"
    s.add(path(d, fill=s.vol(wood, 14, 14, 206, 190), stroke=outline_of(wood), stroke_width=7, stroke_linejoin="round"))
    for (x, y, col) in ((62, 64, "#FF7AA8"), (108, 48, SUNFLOWER), (154, 66, TURQUOISE), (52, 118, "#9C6ADE"), (88, 150, "#81C784")):
        s.add(circle(x, y, 19, fill=s.vol(col, x - 19, y - 19, x + 19, y + 19, hi=0.45), stroke=outline_of(col), stroke_width=5),
              ellipse(x - 6, y - 7, 6, 3.5, fill="#FFFFFF", opacity=0.7, transform="rotate(-35 %s %s)" % (x - 6, y - 7)))
    return s


def deco_button():
    """The next-grid button: a round candy disc with a bow on it (on to the accessories)."""
    s = SVG(200, 200)
    base = "#FF8FB8"
    ol = outline_of(base)
    s.add(circle(100, 104, 88, fill=darken(base, 0.2), stroke=ol, stroke_width=6),
          circle(100, 98, 88, fill=s.vol(base, 12, 10, 188, 186), stroke=ol, stroke_width=6))
    s.add(bow_items(s, 100, 100, 0.62, "#FFFFFF"))
    s.add(circle(100, 100, 9, fill=CHERRY))
    return s


def panel():
    """The column the style grid and the accessory lists sit on: a tall rounded shelf."""
    W, H = 230, 1500
    s = SVG(W, H)
    s.add(path(rrect_d(8, 8, W - 16, H - 16, 50), fill=s.lin([(0, "#FFF6FA"), (1, "#F3E5F5")], 0, 0, 0, H), stroke="#E1BEE7", stroke_width=8),
          path(rrect_d(24, 24, W - 48, H - 48, 38), fill="none", stroke="#FFFFFF", stroke_width=6, opacity=0.8))
    return s


def panel_cap():
    """The top of the column, drawn over items that scroll up under it."""
    W, H = 240, 300
    s = SVG(W, H)
    s.add(path(rrect_d(6, -40, W - 12, H + 34, 56), fill=s.lin([(0, "#F8BBD0"), (1, "#F3D1E4")], 0, 0, 0, H), stroke="#E19AB8", stroke_width=8),
          path("M30,%s H210" % f(H - 30), stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", opacity=0.7))
    for x in (60, 120, 180):
        s.add(path(heart_d(x, H - 70, 16), fill="#FFFFFF", opacity=0.8))
    return s


def style_frame():
    """The round frame of a style button (the style's picture sits on it)."""
    s = SVG(160, 160)
    s.add(circle(80, 80, 74, fill=s.rad([(0, "#FFFFFF"), (1, "#FBE9F2")], 70, 64, 80), stroke="#F48FB1", stroke_width=7),
          circle(80, 80, 62, fill="none", stroke="#FFFFFF", stroke_width=5, opacity=0.9))
    return s


def portrait_frame():
    """The photo frame hung on the wall behind the girl's small picture: it shows her as she came
    in, before the new style. A warm wooden frame, a pale mat with a soft glow where she stands,
    and a little heart on top, so it reads as a photo, not as the girl now."""
    W, H = 160, 240
    s = SVG(W, H)
    s.add(path(rrect_d(4, 6, W - 8, H - 10, 18), fill="#8D6E63", opacity=0.25),
          path(rrect_d(2, 2, W - 6, H - 8, 18), fill=s.lin([(0, "#E6B980"), (0.5, "#C98E5A"), (1, "#A86F45")], 0, 0, W, H),
               stroke="#7B4F32", stroke_width=4),
          path(rrect_d(14, 14, W - 30, H - 32, 10), fill=s.rad([(0, "#FFFDF6"), (1, "#F3E3CF")], W / 2 - 2, H / 2, 110),
               stroke="#8A5A3B", stroke_width=3),
          path(rrect_d(20, 20, W - 42, H - 44, 7), fill="none", stroke="#FFFFFF", stroke_width=2, opacity=0.7),
          path("M12,10 H%s" % f(W - 22), stroke="#FFF1DC", stroke_width=3, stroke_linecap="round", opacity=0.6),
          path(heart_d(W / 2 - 2, 10, 9), fill="#F06292", stroke="#AD1457", stroke_width=2))
    return s


def slot():
    """Where an accessory goes on the girl: a soft dashed ring with a plus."""
    s = SVG(140, 140)
    s.add(circle(70, 70, 56, fill="#FFFFFF", fill_opacity=0.35, stroke="#FFFFFF", stroke_width=7, stroke_dasharray="14 10"),
          path("M70,48 V92 M48,70 H92", stroke="#FFFFFF", stroke_width=9, stroke_linecap="round", opacity=0.9))
    return s


# ================================================================= UI
def tick():
    s = SVG(180, 180)
    base = "#4CAF8F"
    ol = outline_of(base)
    s.add(circle(90, 96, 80, fill=darken(base, 0.2), stroke=ol, stroke_width=6),
          circle(90, 90, 80, fill=s.vol(base, 10, 10, 170, 170), stroke=ol, stroke_width=6),
          path("M52,92 L80,120 L130,62", fill="none", stroke=darken(base, 0.35), stroke_width=26, stroke_linecap="round",
               stroke_linejoin="round"),
          path("M52,92 L80,120 L130,62", fill="none", stroke="#FFFFFF", stroke_width=16, stroke_linecap="round",
               stroke_linejoin="round"),
          ellipse(62, 48, 26, 12, fill="#FFFFFF", opacity=0.35, transform="rotate(-28 62 48)"))
    return s


def tab(picture, base):
    """A page button of the accessory lists: a candy disc with the kind's picture."""
    s = SVG(170, 170)
    ol = outline_of(base)
    # plain fills on the disc: the picture's own gradients keep their ids
    s.add(circle(85, 90, 78, fill=darken(base, 0.2), stroke=ol, stroke_width=6),
          circle(85, 85, 78, fill=base, stroke=ol, stroke_width=6),
          ellipse(58, 50, 30, 14, fill="#FFFFFF", opacity=0.35, transform="rotate(-28 58 50)"))
    s.defs.extend(picture.defs)
    k = 110.0 / max(picture.w, picture.h)
    s.add(g(picture.body, transform="translate(85 88) scale(%.3f) translate(%s %s)" % (k, f(-picture.w / 2.0), f(-picture.h / 2.0))))
    return s


# ================================================================= the room
def room():
    """The styling room: a warm wall with a round mirror behind the girl and shelves of bottles."""
    W, H = 900, 1500
    s = SVG(W, H)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#FDE7EF"), (1, "#F5E1F7")], 0, 0, 0, H)))
    for i in range(0, 10):
        s.add(rect(i * 100 + 30, 0, 40, H, fill="#FFFFFF", opacity=0.18))
    s.add(ellipse(380, 430, 330, 380, fill="#F0C8DA", stroke="#E3A9C3", stroke_width=18),
          ellipse(380, 430, 300, 350, fill=s.lin([(0, "#E9F7FA"), (1, "#D6ECF3")], 0, 80, 0, 780)),
          path("M180,250 L260,170 M210,330 L330,210", stroke="#FFFFFF", stroke_width=18, stroke_linecap="round", opacity=0.6))
    for (x, y) in ((120, 800), (640, 800)):
        s.add(path(rrect_d(x - 100, y, 240, 22, 10), fill="#E8B9A0", stroke="#CF9A80", stroke_width=5))
        for k, col in enumerate(("#F48FB1", "#B39DDB", "#80DEEA")):
            bx = x - 70 + k * 70
            s.add(path(rrect_d(bx, y - 70, 40, 70, 12), fill=s.vol(col, bx, y - 70, bx + 40, y), stroke=outline_of(col), stroke_width=4),
                  path(rrect_d(bx + 10, y - 88, 20, 20, 5), fill=outline_of(col)))
    s.add(rect(0, 1180, W, 320, fill=s.lin([(0, "#E9CFE9"), (1, "#DCC0E0")], 0, 1180, 0, H)),
          path("M0,1180 H900", stroke="#FFFFFF", stroke_width=10, opacity=0.6))
    return s


def room_two():
    """The second accessory room: a mint boutique with a heart mirror and hanging bunting."""
    W, H = 900, 1500
    s = SVG(W, H)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#E3F6F1"), (1, "#FDF3E3")], 0, 0, 0, H)))
    for j in range(0, 16):
        for i in range(0, 10):
            if (i + j) % 2 == 0:
                s.add(circle(i * 100 + 50, j * 100 + 50, 10, fill="#FFFFFF", opacity=0.45))
    s.add(path(heart_d(380, 470, 380), fill="#F9D6E4", stroke="#EFB0C8", stroke_width=18),
          path(heart_d(380, 470, 340), fill=s.lin([(0, "#F1FBFD"), (1, "#DDF1F6")], 0, 120, 0, 820)))
    for k in range(9):
        x = 20 + k * 100
        col = (CHERRY, SUNFLOWER, TURQUOISE, PLUM)[k % 4]
        s.add(path("M%s L%s L%s Z" % (pt((x, 40)), pt((x + 80, 40)), pt((x + 40, 110))), fill=col, stroke=outline_of(col), stroke_width=4))
    s.add(path("M0,40 Q450,70 900,40", fill="none", stroke="#C9A27E", stroke_width=6))
    s.add(rect(0, 1180, W, 320, fill=s.lin([(0, "#CDEBE3"), (1, "#BFE0D6")], 0, 1180, 0, H)),
          path("M0,1180 H900", stroke="#FFFFFF", stroke_width=10, opacity=0.6))
    return s


# ================================================================= files
def build():
    files = []
    for i, girl in enumerate(girls.GIRLS):
        files.append(body(girl).save(out("accessory/girl%d-body.svg" % i)))
        files.append(head(girl, even=True).save(out("accessory/level3/girl%d/0.svg" % i)))
        for k, colour in enumerate(COLOURS, start=1):
            files.append(head(girl, colour=colour, even=(k % 2 == 0)).save(out("accessory/level3/girl%d/%d.svg" % (i, k))))
        files.append(head(girl).save(out("accessory/level5/girl%d/0.svg" % i)))
        for k, shape in enumerate(SHAPES, start=1):
            files.append(head(girl, shape=shape).save(out("accessory/level5/girl%d/%d.svg" % (i, k))))
    for k in range(len(FLOWER_COLOURS)):
        files.append(flower(k).save(out("accessory/flower%d.svg" % k)))
        files.append(band(k).save(out("accessory/band%d.svg" % k)))
        files.append(band(k, card=True).save(out("accessory/band-card%d.svg" % k)))
        files.append(ribbon(k).save(out("accessory/ribbon%d.svg" % k)))
    for name, fn in (("brush", brush), ("paint-splash", paint_splash), ("spray", spray), ("mist", mist), ("shine", shine),
                     ("palette", palette), ("deco-button", deco_button), ("panel", panel), ("panel-cap", panel_cap),
                     ("style-frame", style_frame), ("slot", slot), ("tick", tick), ("portrait-frame", portrait_frame)):
        files.append(fn().save(out("accessory/%s.svg" % name)))
    files.append(tab(flower(0), "#FFD54F").save(out("accessory/tab-flowers.svg")))
    files.append(tab(band(1), "#B39DDB").save(out("accessory/tab-bands.svg")))
    files.append(tab(ribbon(0), "#80DEEA").save(out("accessory/tab-ribbons.svg")))
    files.append(room().save(out("bg/accessory-room.svg")))
    files.append(room_two().save(out("bg/accessory-boutique.svg")))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
