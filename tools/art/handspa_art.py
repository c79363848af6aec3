"""Hand spa and foot spa: the layers the spa steps switch on the girl's hand (and foot), the nail
close-ups and the nail tools. World art (100 px = 1 unit).

The whole-hand layers (dirt, foam, clay mask, water drops) are drawn on the canvas of
hands.py's drawing, from its finger and toe geometry, so they line up with the hand or foot when
both sit at the same position. The wrinkles and the lotion have small canvases centred on the
back of the hand (WRINKLES gives the centre in canvas px). Long nails use the standard nail
sprite of hands.py, stretched upwards: one sprite fits every nail through hands.world().

The close-ups (one finger, one big toe) show a neat short nail; over it lie the long nail tip
(cut away where the cutter's spots switch their masks on) and the rough cut edge (shown inside
the spots' masks until the file smooths it). CLOSE_SPOTS gives the spots in world units from the
close-up's centre; SPA_SPOTS the foam and mask spots from the hand's or foot's centre.
"""
import math
import random

from svglib import *  # noqa: F401,F403
import girls
import hands

W, H = hands.HAND_CANVAS

# The middle of the back of the hand / top of the foot (canvas px): wrinkles and lotion.
WRINKLES = {"hand": (368, 640), "foot": (380, 560)}

# The close-up canvas and its nail (centre x, centre y, width, height in px).
CLOSE = (600, 1000)
CLOSE_NAIL = {"finger": (300, 360, 230, 280), "toe": (300, 420, 300, 280)}
# How far the long nail grows past the free edge (px).
TIP = 100

DIRT = "#8A6A4A"


def digit_points(body):
    """Points along every finger (or toe) and over the back of the hand (canvas px): where foam,
    clay and dirt lie and where the spots go."""
    pts = []
    if body == "hand":
        for (fx, fy, length, width, ang) in hands.FINGERS:
            for k in (0.35, 0.72):
                pts.append(hands._turn((fx, fy), ang, (0, -length * k)))
        for (x, y) in ((300, 560), (420, 560), (280, 690), (370, 640), (460, 690), (320, 800), (430, 800)):
            pts.append((x, y))
    else:
        for (tx, ty, tw, th, ang) in hands.TOES:
            pts.append(hands._turn((tx, ty), ang, (0, 0)))
        for (x, y) in ((260, 420), (380, 410), (500, 430), (250, 560), (380, 540), (510, 560), (300, 690),
                       (430, 690), (330, 820), (440, 820)):
            pts.append((x, y))
    return pts


def spots(body):
    """The foam and mask spots: the spots the shower needs on the back of the hand, in world units
    from the drawing's centre (y up). Twelve on each."""
    pts = digit_points(body)
    step = len(pts) / 12
    chosen = [pts[int(i * step)] for i in range(12)]
    return [(round((x - W / 2) / 100, 2), round((H / 2 - y) / 100, 2)) for (x, y) in chosen]


def blobs(body, radius):
    """Soft round blobs over every digit and the back: the outline of foam or paste."""
    out = []
    if body == "hand":
        for (fx, fy, length, width, ang) in hands.FINGERS:
            for k in (0.2, 0.45, 0.7):
                out.append(hands._turn((fx, fy), ang, (0, -length * k)) + (width * 0.48,))
        for (x, y) in ((300, 560), (420, 560), (270, 670), (370, 640), (470, 670), (300, 790), (440, 790), (370, 860)):
            out.append((x, y, radius))
    else:
        for (tx, ty, tw, th, ang) in hands.TOES:
            out.append((tx, ty + th * 0.12, tw * 0.46))
        for (x, y) in ((260, 420), (380, 400), (500, 430), (240, 560), (380, 540), (520, 560), (290, 690),
                       (440, 690), (320, 820), (450, 820)):
            out.append((x, y, radius))
    return out


def paste(body, base, edge, dots, seed, foamy):
    """A thick layer over the hand or foot (full canvas), bumpy where the blobs meet."""
    s = SVG(W, H)
    bl = blobs(body, 105 if body == "hand" else 112)
    fill = s.lin([(0, lighten(base, 0.45)), (0.6, base), (1, darken(base, 0.06))], 0, 300, 0, 900)
    for (x, y, r) in bl:
        s.add(circle(x, y, r + 6, fill=edge))
    for (x, y, r) in bl:
        s.add(circle(x, y, r, fill=fill))
    rnd = random.Random(seed)
    for (x, y, r) in bl:
        for _ in range(3 if foamy else 2):
            a = rnd.uniform(0, 2 * math.pi)
            rr = rnd.uniform(0, r * 0.6)
            cx, cy = x + rr * math.cos(a), y + rr * math.sin(a)
            if foamy:
                br = rnd.uniform(10, 24)
                s.add(circle(cx, cy, br, fill=WHITE, stroke=dots, stroke_width=3),
                      circle(cx - br * 0.35, cy - br * 0.35, br * 0.3, fill=WHITE))
            else:
                s.add(circle(cx, cy, rnd.uniform(5, 9), fill=dots, opacity=0.6))
    if not foamy:
        cx, cy = WRINKLES[body]
        for (a0, a1, r) in ((200, 250, 150), (290, 340, 150), (20, 70, 120), (110, 160, 120)):
            p = [(cx + r * math.cos(math.radians(a)), cy + r * 0.8 * math.sin(math.radians(a))) for a in range(a0, a1 + 1, 10)]
            s.add(path(smooth_d(p, closed=False), fill="none", stroke=lighten(base, 0.35), stroke_width=14,
                       stroke_linecap="round", opacity=0.7))
    return s


def dirt(body):
    """Muddy smudges and specks from playing outside, faded out by the shower."""
    s = SVG(W, H)
    rnd = random.Random(5 if body == "hand" else 6)
    for (x, y, r) in blobs(body, 90)[::2]:
        rx, ry = r * rnd.uniform(0.45, 0.7), r * rnd.uniform(0.3, 0.45)
        s.add(ellipse(x, y, rx, ry, fill=DIRT, opacity=0.38, transform="rotate(%d %s %s)" % (rnd.randint(-40, 40), f(x), f(y))))
        for _ in range(4):
            s.add(circle(x + rnd.uniform(-r, r) * 0.6, y + rnd.uniform(-r, r) * 0.5, rnd.uniform(4, 10), fill=darken(DIRT, 0.2), opacity=0.55))
    return s


def water_drops(body):
    s = SVG(W, H)
    rnd = random.Random(3 if body == "hand" else 4)
    for (x, y, r) in blobs(body, 95):
        for _ in range(2):
            cx, cy = x + rnd.uniform(-0.6, 0.6) * r, y + rnd.uniform(-0.6, 0.6) * r
            d = rnd.uniform(12, 20)
            s.add(path("M%s C%s %s %s C%s %s %s Z" % (
                pt((cx, cy - d * 1.6)), pt((cx + d, cy - d * 0.2)), pt((cx + d * 0.8, cy + d)), pt((cx, cy + d)),
                pt((cx - d * 0.8, cy + d)), pt((cx - d, cy - d * 0.2)), pt((cx, cy - d * 1.6))),
                fill="#BDE9FF", stroke="#6CB8E0", stroke_width=3, opacity=0.9),
                ellipse(cx - d * 0.3, cy, d * 0.2, d * 0.32, fill=WHITE, opacity=0.85))
    return s


def wrinkles():
    """Fine dry lines on the back of the hand (the lotion's target)."""
    s = SVG(300, 200)
    col = "#7A4A36"
    for (y, amp, w) in ((60, 10, 210), (100, 12, 240), (140, 9, 190)):
        p = [(150 - w / 2 + i * w / 6, y + (amp if i % 2 else -amp) * 0.6) for i in range(7)]
        s.add(path(smooth_d(p, closed=False), fill="none", stroke=col, stroke_width=7, stroke_linecap="round", opacity=0.55))
    return s


def lotion_drop():
    """A dollop of white lotion with a shine; it spreads (grows) while the hand rubs it in."""
    s = SVG(220, 160)
    d = "M30,90 C20,50 70,30 100,40 C120,20 170,30 180,60 C205,80 195,130 150,132 C120,150 70,146 50,130 C24,126 18,108 30,90 Z"
    s.add(path(d, fill=s.lin([(0, WHITE), (1, "#EAF4FF")], 0, 30, 0, 150), stroke="#BFD4EA", stroke_width=5, stroke_linejoin="round"),
          ellipse(90, 70, 26, 12, fill=WHITE, opacity=0.95), circle(140, 64, 8, fill=WHITE))
    return s


def long_nail():
    """A long, slightly yellowed nail on the standard nail sprite, grown past the fingertip."""
    cw, ch = hands.NAIL_CANVAS
    grow = 70
    s = SVG(cw, ch + 2 * grow)
    cx, cy, w, h = cw / 2, ch / 2 + grow, hands.NAIL_W, hands.NAIL_H
    top = cy - h / 2 - grow
    d = ("M%s L%s C%s %s %s C%s %s %s L%s C%s %s %s Z" % (
        pt((cx - w / 2, cy + h * 0.3)), pt((cx - w * 0.5, top + 24)), pt((cx - w * 0.5, top + 4)), pt((cx - w * 0.2, top)), pt((cx, top)),
        pt((cx + w * 0.2, top)), pt((cx + w * 0.5, top + 4)), pt((cx + w * 0.5, top + 24)), pt((cx + w / 2, cy + h * 0.3)),
        pt((cx + w * 0.4, cy + h / 2)), pt((cx - w * 0.4, cy + h / 2)), pt((cx - w / 2, cy + h * 0.3))))
    s.add(path(d, fill=s.lin([(0, "#FFF6DA"), (0.45, "#F6E7C4"), (1, "#F2C2C8")], 0, top, 0, cy + h / 2),
               stroke="#C9A878", stroke_width=3, stroke_linejoin="round"),
          path("M%s L%s" % (pt((cx - w * 0.5, cy - h / 2 + 6)), pt((cx + w * 0.5, cy - h / 2 + 6))), stroke="#D9BC8E", stroke_width=3, opacity=0.8),
          ellipse(cx - w * 0.2, top + grow * 0.6, w * 0.07, grow * 0.35, fill=WHITE, opacity=0.7))
    return s


def nail_circle():
    """The ring that marks a nail still to be treated (tapped to bring it close up)."""
    s = SVG(140, 140)
    s.add(circle(70, 70, 62, fill=WHITE, opacity=0.22),
          circle(70, 70, 58, fill="none", stroke=WHITE, stroke_width=12, opacity=0.9),
          circle(70, 70, 58, fill="none", stroke=SUNFLOWER, stroke_width=7, stroke_dasharray="18 12"))
    for a in (45, 165, 285):
        x, y = 70 + 60 * math.cos(math.radians(a)), 70 + 60 * math.sin(math.radians(a))
        s.add(path(sparkle_d(x, y, 14), fill=WHITE, stroke=SUNFLOWER, stroke_width=2))
    return s


# ================================================================= the close-ups
def close_up(girl, kind):
    """One finger (or the big toe) close up, its nail short and neat: how the nail looks filed."""
    s = SVG(*CLOSE)
    skin = girl["skin"]
    ol = girls.skin_outline(skin)
    cx, cy, w, h = CLOSE_NAIL[kind]
    grad = s.lin([(0, lighten(skin, 0.12)), (0.6, skin), (1, darken(skin, 0.08))], 0, 100, 0, 1000)
    if kind == "finger":
        d = rrect_d(cx - 175, cy - h / 2 - 60, 350, 1200, 170)
    else:
        d = ("M%s C%s %s %s C%s %s %s L%s L%s Z" % (
            pt((cx - 240, 1010)), pt((cx - 260, 500)), pt((cx - 230, cy - h / 2 - 110)), pt((cx, cy - h / 2 - 110)),
            pt((cx + 230, cy - h / 2 - 110)), pt((cx + 260, 500)), pt((cx + 240, 1010)), pt((cx + 240, 1010)), pt((cx - 240, 1010))))
    s.add(path(d, fill=grad, stroke=ol, stroke_width=10, stroke_linejoin="round"))
    crease = darken(skin, 0.14)
    for y in (cy + h * 0.95, cy + h * 1.05):
        s.add(path("M%s Q%s %s" % (pt((cx - 90, y)), pt((cx, y + 14)), pt((cx + 90, y))), fill="none", stroke=crease,
                   stroke_width=6, stroke_linecap="round", opacity=0.6))
    s.add(ellipse(cx - 90, cy + 300, 40, 160, fill=WHITE, opacity=0.12))
    s.add(hands.bare_nail(s, cx, cy, w, h, 0, skin))
    return s


def long_tip(kind):
    """The part of the long nail past the free edge; the cutter's spots hide it piece by piece."""
    s = SVG(*CLOSE)
    cx, cy, w, h = CLOSE_NAIL[kind]
    edge = cy - h / 2 + 10
    top = edge - TIP
    d = ("M%s L%s C%s %s %s C%s %s %s L%s Z" % (
        pt((cx - w / 2, edge + 30)), pt((cx - w * 0.5, top + 50)), pt((cx - w * 0.48, top + 6)), pt((cx - w * 0.2, top)), pt((cx, top)),
        pt((cx + w * 0.2, top)), pt((cx + w * 0.48, top + 6)), pt((cx + w * 0.5, top + 50)), pt((cx + w / 2, edge + 30))))
    s.add(path(d, fill=s.lin([(0, "#FFF6DA"), (1, "#F3E1BC")], 0, top, 0, edge), stroke="#C9A878", stroke_width=6, stroke_linejoin="round"),
          ellipse(cx - w * 0.25, top + TIP * 0.45, w * 0.05, TIP * 0.28, fill=WHITE, opacity=0.75))
    return s


def rough_edge(kind):
    """The jagged edge a fresh cut leaves; the file smooths it away."""
    s = SVG(*CLOSE)
    cx, cy, w, h = CLOSE_NAIL[kind]
    edge = cy - h / 2 + 6
    pts = [(cx - w * 0.5 + i * w / 12, edge - (14 if i % 2 else 0) - 10) for i in range(13)]
    d = "M" + pt((cx - w * 0.52, edge + 22)) + "".join("L" + pt(p) for p in pts) + "L" + pt((cx + w * 0.52, edge + 22)) + "Z"
    s.add(path(d, fill="#FFF1D6", stroke="#B99366", stroke_width=5, stroke_linejoin="round"))
    return s


def close_spots(kind):
    """The five nail spots along the free edge (world units from the close-up's centre)."""
    cx, cy, w, h = CLOSE_NAIL[kind]
    y = cy - h / 2 - 25
    return [(round((cx - w * 0.4 + i * w * 0.2 - CLOSE[0] / 2) / 100, 2), round((CLOSE[1] / 2 - y) / 100, 2)) for i in range(5)]


CLOSE_SPOTS = {k: close_spots(k) for k in CLOSE_NAIL}


# ================================================================= the nail tools
METAL = "#C9D3E0"


def cutter(pressed):
    """Nail clipper, jaws up: open (lever raised) or pressed (lever down on the body)."""
    s = SVG(300, 500)
    steel = s.lin([(0, "#F4F7FB"), (0.5, METAL), (1, "#9AA8BA")], 60, 0, 240, 0)
    ol = "#6F7E93"
    # lower jaw and body
    s.add(path("M110,60 L190,60 L200,430 C200,470 100,470 100,430 Z", fill=steel, stroke=ol, stroke_width=8, stroke_linejoin="round"),
          rect(104, 40, 92, 34, 10, fill="#E9EEF4", stroke=ol, stroke_width=6))
    # the lever, pink grip
    lever = "M120,90 L180,90 L210,470 C212,488 168,492 160,476 Z"
    tf = "" if pressed else "rotate(-14 150 90)"
    s.add(path(lever, fill=s.lin([(0, "#FFB3CB"), (1, "#F06A98")], 120, 0, 210, 0), stroke=darken("#F06A98", 0.3), stroke_width=7,
               stroke_linejoin="round", transform=tf),
          circle(150, 92, 16, fill="#E9EEF4", stroke=ol, stroke_width=6))
    s.add(path(heart_d(178, 380, 22), fill=WHITE, opacity=0.9, transform=tf))
    # the cutting edge shines
    s.add(path("M108,44 L192,44", stroke=WHITE, stroke_width=6, stroke_linecap="round"))
    return s


def clipping():
    """A crescent of nail snipped off, flying away."""
    s = SVG(80, 50)
    s.add(path("M6,30 Q40,2 74,30 Q40,16 6,30 Z", fill="#FFF3D9", stroke="#B99366", stroke_width=4, stroke_linejoin="round"))
    return s


def filer():
    """An emery board: a long rounded strip, pink grit with a lilac handle end, grit up."""
    s = SVG(110, 620)
    s.add(path(rrect_d(15, 10, 80, 600, 40), fill=s.lin([(0, "#FFC1D6"), (1, "#F48FB1")], 15, 0, 95, 0),
               stroke=darken("#F48FB1", 0.3), stroke_width=7))
    rnd = random.Random(11)
    for _ in range(60):
        s.add(circle(rnd.uniform(28, 82), rnd.uniform(30, 400), rnd.uniform(2, 4), fill=darken("#F48FB1", 0.25), opacity=0.55))
    s.add(path(rrect_d(15, 420, 80, 190, 40), fill=s.lin([(0, "#E1D2F5"), (1, "#B39DDB")], 15, 0, 95, 0),
               stroke=darken("#B39DDB", 0.3), stroke_width=7))
    for y in (460, 500, 540):
        s.add(path("M35,%d L75,%d" % (y, y), stroke=WHITE, stroke_width=6, stroke_linecap="round", opacity=0.8))
    return s


def done_button():
    """The done button: a round mint button with a white tick."""
    s = SVG(200, 200)
    s.add(circle(100, 104, 90, fill=darken(MINT, 0.35)),
          circle(100, 96, 90, fill=s.lin([(0, lighten("#5FCB9A", 0.3)), (1, "#3DAE7C")], 0, 6, 0, 186), stroke=WHITE, stroke_width=8),
          path("M58,100 L88,130 L146,70", fill="none", stroke=WHITE, stroke_width=22, stroke_linecap="round", stroke_linejoin="round"),
          ellipse(74, 50, 30, 12, fill=WHITE, opacity=0.4))
    return s


NOTES = {
    "dirt": "muddy smudges over the hand or foot (full layer on the hands.py canvas, faded by the shower)",
    "foam": "soap foam over the hand or foot (full layer, shown inside masks)",
    "mask": "green clay mask over the hand or foot (full layer, shown inside masks)",
    "water-drops": "water drops on the hand or foot (full layer, faded)",
    "wrinkles": "dry lines on the back of the hand or the top of the foot (centred at WRINKLES)",
    "lotion-drop": "a dollop of lotion (on the wrinkles)",
    "long-nail": "a long yellowed nail on the standard nail sprite, grown 70 px past its free edge (the canvas padded 70 px at both ends, so the pivot stays the nail centre)",
    "nail-circle": "the ring over a nail still to be treated",
    "finger": "one finger close up with a short neat nail (CLOSE_NAIL)", "toe": "the big toe close up with a short neat nail",
    "finger-tip": "the long nail past the free edge (close-up layer)", "toe-tip": "the long toenail past the free edge",
    "finger-rough": "the jagged edge left by the cutter (close-up layer, shown inside masks)", "toe-rough": "the same for the toe",
    "cutter": "nail clipper, jaws up, lever raised", "cutter-pressed": "nail clipper, lever pressed",
    "clipping": "a snipped-off nail crescent", "filer": "emery board, grit up", "done": "done button with a tick",
}


def build():
    files = []
    for body in ("hand", "foot"):
        files.append(dirt(body).save(out("handspa/%s-dirt.svg" % body)))
        files.append(paste(body, "#F6F1FF", "#CFC1EA", "#DCD0F0", 8, foamy=True).save(out("handspa/%s-foam.svg" % body)))
        files.append(paste(body, "#9FD89A", "#5FA860", "#4F8F4E", 13, foamy=False).save(out("handspa/%s-mask.svg" % body)))
        files.append(water_drops(body).save(out("handspa/%s-water-drops.svg" % body)))
    for kind in CLOSE_NAIL:
        for i, girl in enumerate(girls.GIRLS):
            files.append(close_up(girl, kind).save(out("handspa/girl%d-%s.svg" % (i, kind))))
        files.append(long_tip(kind).save(out("handspa/%s-tip.svg" % kind)))
        files.append(rough_edge(kind).save(out("handspa/%s-rough.svg" % kind)))
    for name, svg in (("wrinkles", wrinkles()), ("lotion-drop", lotion_drop()), ("long-nail", long_nail()),
                      ("nail-circle", nail_circle()), ("cutter", cutter(False)), ("cutter-pressed", cutter(True)),
                      ("clipping", clipping()), ("filer", filer()), ("done", done_button())):
        files.append(svg.save(out("handspa/%s.svg" % name)))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
    for body in ("hand", "foot"):
        print(body, "spots", spots(body))
        print(body, "wrinkles at", round((WRINKLES[body][0] - W / 2) / 100, 2), round((H / 2 - WRINKLES[body][1]) / 100, 2))
        print(body, "nails", hands.HAND_NAILS_WORLD if body == "hand" else hands.FOOT_NAILS_WORLD)
    print("close spots", CLOSE_SPOTS)
