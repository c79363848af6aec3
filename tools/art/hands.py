"""The chosen girl's hand and foot, shared by the hand spa, the foot spa and the nail painting.

World art (100 px = 1 unit). Each girl gets `hands/girl{i}-hand.svg` (the back of her right hand,
fingers up, thumb on the left, her sleeve at the wrist) and `hands/girl{i}-foot.svg` (her right
foot seen from above, toes up, big toe on the left), in her skin tone from girls.GIRLS. Both
drawings have bare natural nails; every nail state a level shows (dirt, long nails, polish,
decorations) is a sprite of its own laid over a nail.

The nails are exported as constants so every level places its nail sprites the same way:
HAND_NAILS and FOOT_NAILS list the five nails (thumb or big toe first) in canvas px (centre,
width, height, clockwise tilt in degrees); `world(nail, canvas)` gives the nail's offset from
the drawing's centre in world units, its rotation for the scene (counter-clockwise degrees) and
the x and y scales that fit a NAIL_W x NAIL_H nail sprite onto it. `nail_d` is the nail's outline and
`nail_doc` a blank canvas of the standard nail sprite, so nail layers drawn with them cover the
bare nail exactly.
"""
import math

from svglib import *  # noqa: F401,F403
import girls

HAND_CANVAS = (700, 1000)
FOOT_CANVAS = (700, 1000)

# The standard nail sprite: a NAIL_W x NAIL_H nail centred on a NAIL_CANVAS canvas.
NAIL_W, NAIL_H = 64, 80
NAIL_CANVAS = (84, 100)

# Fingers: (base x, base y, length, width, clockwise tilt); thumb, index, middle, ring, little.
FINGERS = [(232, 655, 200, 100, -46), (264, 482, 258, 94, -8), (348, 466, 292, 96, 0),
           (432, 482, 262, 92, 8), (503, 516, 204, 80, 17)]

# Toes: (centre x, centre y, width, height, clockwise tilt); big toe to little toe.
TOES = [(236, 280, 136, 166, -4), (350, 250, 94, 120, 4), (436, 266, 86, 110, 10),
        (506, 300, 76, 98, 18), (560, 350, 64, 82, 27)]


def _turn(base, ang, local):
    """A point given in a digit's own frame (origin at its base, y down) in canvas px."""
    a = math.radians(ang)
    x, y = local
    return (base[0] + x * math.cos(a) - y * math.sin(a), base[1] + x * math.sin(a) + y * math.cos(a))


def _finger_nail(fx, fy, length, width, ang):
    w, h = width * 0.64, width * 0.8
    cx, cy = _turn((fx, fy), ang, (0, -length + h / 2 + width * 0.1))
    return dict(x=round(cx, 1), y=round(cy, 1), w=round(w, 1), h=round(h, 1), rot=ang)


def _toe_nail(tx, ty, tw, th, ang):
    w, h = tw * 0.62, tw * 0.66
    cx, cy = _turn((tx, ty), ang, (0, -th * 0.2))
    return dict(x=round(cx, 1), y=round(cy, 1), w=round(w, 1), h=round(h, 1), rot=ang)


HAND_NAILS = [_finger_nail(*f) for f in FINGERS]
FOOT_NAILS = [_toe_nail(*t) for t in TOES]


def world(nail, canvas):
    """(x, y, rotation, sx, sy): the nail's offset from the drawing's centre in world units (y up),
    its scene rotation (counter-clockwise degrees) and the scale of a standard nail sprite on it."""
    return (round((nail["x"] - canvas[0] / 2) / 100, 3), round((canvas[1] / 2 - nail["y"]) / 100, 3),
            -nail["rot"], round(nail["w"] / NAIL_W, 3), round(nail["h"] / NAIL_H, 3))


HAND_NAILS_WORLD = [world(n, HAND_CANVAS) for n in HAND_NAILS]
FOOT_NAILS_WORLD = [world(n, FOOT_CANVAS) for n in FOOT_NAILS]


def nail_d(cx, cy, w, h):
    """An upright nail: a rounded free edge at the top, the cuticle's soft arc at the bottom."""
    def P(x, y):
        return pt((cx + x * w, cy + y * h))
    return ("M" + P(-0.5, 0.02) + "C" + P(-0.5, -0.36) + " " + P(-0.3, -0.5) + " " + P(0, -0.5) +
            "C" + P(0.3, -0.5) + " " + P(0.5, -0.36) + " " + P(0.5, 0.02) + "L" + P(0.5, 0.3) +
            "C" + P(0.4, 0.5) + " " + P(-0.4, 0.5) + " " + P(-0.5, 0.3) + "Z")


def nail_doc():
    """A blank standard nail canvas; the nail is nail_d(*NAIL_BOX)."""
    return SVG(*NAIL_CANVAS)


NAIL_BOX = (NAIL_CANVAS[0] / 2, NAIL_CANVAS[1] / 2, NAIL_W, NAIL_H)


def bare_nail(s, cx, cy, w, h, rot, skin):
    """A clean natural nail: pink bed, pale free edge, a shine."""
    d = nail_d(0, 0, w, h)
    bed = s.lin([(0, "#FFF4F4"), (0.35, mix(skin, "#FFC9D3", 0.6)), (1, mix(skin, "#F4A9B8", 0.55))], 0, -h / 2, 0, h / 2)
    return g([path(d, fill=bed, stroke=darken(skin, 0.22), stroke_width=3, stroke_linejoin="round"),
              path("M%s Q%s %s" % (pt((-w * 0.42, -h * 0.2)), pt((0, -h * 0.3)), pt((w * 0.42, -h * 0.2))),
                   fill="none", stroke="#FFFFFF", stroke_width=3, opacity=0.8, stroke_linecap="round"),
              ellipse(-w * 0.18, h * 0.05, w * 0.08, h * 0.2, fill="#FFFFFF", opacity=0.55)],
             transform=tr(cx, cy, rot))


class _Items:
    """Collects a drawing's items while its gradients go into the document's defs."""
    def __init__(self, doc):
        self.doc, self.items = doc, []
        self.lin, self.rad, self.vol = doc.lin, doc.rad, doc.vol

    def add(self, *items):
        for it in items:
            if isinstance(it, (list, tuple)):
                self.add(*it)
            elif it:
                self.items.append(it)


def _skin(girl):
    skin = girl["skin"]
    return skin, girls.skin_outline(skin), skin


def glow(s, cx, cy, r):
    """A soft light on the back of the hand or the top of the foot (rounds it)."""
    return circle(cx, cy, r, fill=s.rad([(0, WHITE, 0.26), (1, WHITE, 0)], cx, cy, r))


def _digits_and_body(s, digits, body_d, ol, fill):
    """Outlines first, then every fill on top: the digits' bases melt into the body seamlessly."""
    s.add(path(body_d, fill=fill, stroke=ol, stroke_width=12, stroke_linejoin="round"))
    for d, t in digits:
        s.add(path(d, fill=fill, stroke=ol, stroke_width=6, stroke_linejoin="round", transform=t))
    s.add(path(body_d, fill=fill))


# ================================================================= the hand
def hand(girl):
    s = SVG(*HAND_CANVAS)
    s.add(draw_hand(s, girl))
    return s


def draw_hand(s, girl):
    """The hand's items on the HAND_CANVAS grid, added to the document s (a card may scale them)."""
    s, doc = _Items(s), s
    skin, ol, fill = _skin(girl)
    digits = []
    for (fx, fy, length, width, ang) in FINGERS:
        digits.append((rrect_d(-width / 2, -length, width, length + width * 0.8, width / 2), tr(fx, fy, ang)))
    palm = smooth_d([(222, 505), (300, 450), (420, 452), (528, 505), (548, 620), (520, 770), (488, 880),
                     (470, 1000), (282, 1000), (262, 880), (214, 770), (196, 640)])
    _digits_and_body(s, digits, palm, ol, fill)
    crease = darken(skin, 0.14)
    for (fx, fy, length, width, ang) in FINGERS[1:]:
        for k in (0.42, 0.68):
            a, b = _turn((fx, fy), ang, (-width * 0.22, -length * k)), _turn((fx, fy), ang, (width * 0.22, -length * k))
            m = _turn((fx, fy), ang, (0, -length * k + 5))
            s.add(path("M%s Q%s %s" % (pt(a), pt(m), pt(b)), fill="none", stroke=crease, stroke_width=3.5,
                       stroke_linecap="round", opacity=0.7))
    fx, fy, length, width, ang = FINGERS[0]
    a, b = _turn((fx, fy), ang, (-width * 0.22, -length * 0.45)), _turn((fx, fy), ang, (width * 0.22, -length * 0.45))
    s.add(path("M%s L%s" % (pt(a), pt(b)), stroke=crease, stroke_width=3.5, stroke_linecap="round", opacity=0.7))
    # soft knuckle dimples and a rosy glow on the back of the hand
    for x in (290, 350, 414, 478):
        s.add(path("M%s Q%s %s" % (pt((x - 14, 520)), pt((x, 512)), pt((x + 14, 520))), fill="none", stroke=crease,
                   stroke_width=3, stroke_linecap="round", opacity=0.45))
    s.add(glow(s, 370, 640, 170))
    for n in HAND_NAILS:
        s.add(bare_nail(s, n["x"], n["y"], n["w"], n["h"], n["rot"], skin))
    s.add(sleeve(doc, girl, 232, 520, 880))
    return s.items


def sleeve(s, girl, x0, x1, y0):
    """Her sleeve over the wrist: dress colour, a frilly cuff in her accent colour."""
    dress, acc = girl["dress"], girl["accent"]
    w, h = HAND_CANVAS
    body = path("M%s L%s L%s L%s Z" % (pt((x0 - 30, h + 10)), pt((x0, y0)), pt((x1, y0)), pt((x1 + 30, h + 10))),
                fill=s.vol(dress, x0, y0, x1, h), stroke=outline_of(dress), stroke_width=8, stroke_linejoin="round")
    frill = scallop_d([(x0 - 6 + i * (x1 - x0 + 12) / 8, y0 + 4) for i in range(9)] +
                      [(x1 + 6 - i * (x1 - x0 + 12) / 8, y0 + 36) for i in range(9)], bulge=1.1)
    dots = [circle(x0 + 40 + i * (x1 - x0 - 80) / 3, y0 + 80, 9, fill=WHITE, opacity=0.85) for i in range(4)]
    return [body, path(frill, fill=lighten(acc, 0.35), stroke=outline_of(acc), stroke_width=6, stroke_linejoin="round")] + dots


# ================================================================= the foot
def foot(girl):
    s = SVG(*FOOT_CANVAS)
    s.add(draw_foot(s, girl))
    return s


def draw_foot(s, girl):
    """The foot's items on the FOOT_CANVAS grid, added to the document s."""
    s = _Items(s)
    skin, ol, fill = _skin(girl)
    digits = [(path_ellipse(tw, th), tr(tx, ty, ang)) for (tx, ty, tw, th, ang) in TOES]
    body = smooth_d([(172, 350), (260, 330), (400, 330), (520, 352), (592, 400), (584, 500), (546, 620),
                     (516, 730), (500, 850), (482, 1000), (298, 1000), (282, 860), (236, 740), (186, 610), (160, 470)])
    _digits_and_body(s, digits, body, ol, fill)
    crease = darken(skin, 0.14)
    for (tx, ty, tw, th, ang) in TOES:
        a, b = _turn((tx, ty), ang, (-tw * 0.25, th * 0.3)), _turn((tx, ty), ang, (tw * 0.25, th * 0.3))
        m = _turn((tx, ty), ang, (0, th * 0.36))
        s.add(path("M%s Q%s %s" % (pt(a), pt(m), pt(b)), fill="none", stroke=crease, stroke_width=3.5,
                   stroke_linecap="round", opacity=0.6))
    s.add(glow(s, 380, 540, 190),
          path("M300,780 Q390,800 470,780", fill="none", stroke=crease, stroke_width=4, stroke_linecap="round", opacity=0.4))
    for n in FOOT_NAILS:
        s.add(bare_nail(s, n["x"], n["y"], n["w"], n["h"], n["rot"], skin))
    s.add(anklet(girl))
    return s.items


def path_ellipse(w, h):
    """An ellipse as a path, centred on the origin (toes are drawn as paths with transforms)."""
    return "M%s A%s %s 0 1 0 %s A%s %s 0 1 0 %sZ" % (pt((-w / 2, 0)), f(w / 2), f(h / 2), pt((w / 2, 0)), f(w / 2), f(h / 2),
                                                    pt((-w / 2, 0)))


def anklet(girl):
    """A bead anklet in her accent colour with a little heart charm."""
    acc = girl["accent"]
    out = []
    for i in range(11):
        t = i / 10
        x, y = 292 + t * 196, 900 + math.sin(t * math.pi) * 26
        out.append(circle(x, y, 11, fill=lighten(acc, 0.2) if i % 2 else WHITE, stroke=outline_of(acc), stroke_width=3))
    out.append(path(heart_d(390, 952, 18), fill=CHERRY, stroke=outline_of(CHERRY), stroke_width=3))
    return out


NOTES = {
    "hand": "the girl's right hand, back view, fingers up, thumb left, sleeve at the wrist; bare nails at HAND_NAILS (tools/art/hands.py)",
    "foot": "the girl's right foot from above, toes up, big toe left, bead anklet; bare toenails at FOOT_NAILS (tools/art/hands.py)",
}


def build():
    files = []
    for i, girl in enumerate(girls.GIRLS):
        files.append(hand(girl).save(out("hands/girl%d-hand.svg" % i)))
        files.append(foot(girl).save(out("hands/girl%d-foot.svg" % i)))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
    for name, nails in (("hand", HAND_NAILS_WORLD), ("foot", FOOT_NAILS_WORLD)):
        for i, q in enumerate(nails):
            print(name, i, q)
