"""The spa hub: the spa room behind the menu and one picture card per spa scene (face spa, hand
spa, foot spa, nail painting). UI art for the cards (420x480 canvas px), world art for the room.
The face, hand and foot cards show the girl's own skin, so each comes once per girl
(card-face-0 ... card-foot-3); the nail painting card shows no skin and is drawn once.
"""
import math
import random

from svglib import *  # noqa: F401,F403
import girls
import hands
import nails_art

CARD_W, CARD_H = 420, 480


def card(colour, items_fn):
    """A rounded card with a soft top light, a scalloped frame and the scene's picture inside."""
    s = SVG(CARD_W, CARD_H)
    s.add(path(rrect_d(10, 10, CARD_W - 20, CARD_H - 20, 60), fill=s.lin([(0, lighten(colour, 0.55)), (1, colour)], 0, 0, 0, CARD_H),
               stroke=outline_of(colour), stroke_width=12),
          path(rrect_d(34, 34, CARD_W - 68, CARD_H - 68, 44), fill=WHITE, opacity=0.55),
          path(rrect_d(50, 44, CARD_W - 100, 30, 15), fill=WHITE, opacity=0.6))
    items_fn(s)
    rnd = random.Random(len(colour))
    for _ in range(4):
        s.add(path(sparkle_d(rnd.uniform(50, CARD_W - 50), rnd.uniform(50, CARD_H - 50), rnd.uniform(10, 18)), fill=WHITE, opacity=0.9))
    return s


def _bubbles(s, pts):
    for (x, y, r) in pts:
        s.add(circle(x, y, r, fill=WHITE, opacity=0.5, stroke="#9ADCF0", stroke_width=3),
              circle(x - r * 0.35, y - r * 0.35, r * 0.25, fill=WHITE))


def face_items(s, girl):
    skin, ol = girl["skin"], girls.skin_outline(girl["skin"])
    cx, cy = 210, 250
    s.add(ellipse(cx, cy, 120, 136, fill=skin, stroke=ol, stroke_width=8),
          path(scallop_d([(cx - 110 + i * 27.5, cy - 70) for i in range(9)] + [(cx + 110 - i * 27.5, cy - 150) for i in range(9)], 1.1),
               fill="#F9C5DA", stroke="#E07BA0", stroke_width=6),
          ellipse(cx, cy + 20, 96, 84, fill="#9FD89A", opacity=0.9))
    for sg in (-1, 1):
        x = cx + sg * 44
        s.add(circle(x, cy + 4, 30, fill="#C8E6A0", stroke="#5FA860", stroke_width=5), circle(x, cy + 4, 20, fill="#E8F5C8"))
        s.add([circle(x + 10 * math.cos(a), cy + 4 + 10 * math.sin(a), 2.5, fill="#8FBF60") for a in (0, 2.1, 4.2)])
    s.add(path("M%s Q%s %s" % (pt((cx - 26, cy + 70)), pt((cx, cy + 92)), pt((cx + 26, cy + 70))), fill="none", stroke=girls.MOUTH,
               stroke_width=8, stroke_linecap="round"))


def hand_items(s, girl):
    k = 0.36
    s.add(g(hands.draw_hand(s, girl), transform="translate(%s %s) scale(%s)" % (f(210 - 350 * k), f(60), f(k))))
    _bubbles(s, [(90, 360, 28), (330, 330, 22), (300, 410, 16), (120, 150, 18), (340, 140, 14)])


def foot_items(s, girl):
    k = 0.3
    s.add(path("M70,330 H350 L330,440 H90 Z", fill=s.lin([(0, "#9ADCF0"), (1, "#4FB3D9")], 0, 330, 0, 440), stroke="#2E86AB", stroke_width=8,
               stroke_linejoin="round"))
    s.add(g(hands.draw_foot(s, girl), transform="translate(%s %s) scale(%s)" % (f(210 - 350 * k), f(50), f(k))))
    s.add(path("M60,330 H360", stroke="#2E86AB", stroke_width=14, stroke_linecap="round"))
    _bubbles(s, [(100, 320, 26), (150, 300, 18), (300, 310, 24), (340, 290, 14), (250, 300, 16)])


def nail_items(s):
    s.add(nails_art.bottle(s, 130, 300, 2.0, CHERRY))
    pol = nails_art.cream("#FF5FA2")
    s.defs += pol.defs
    s.add(g(pol.body, transform="translate(220 110) rotate(12) scale(0.62)"))
    st = nails_art.sticker("star")
    s.add(g(st.body, transform="translate(262 170) scale(0.7)"))


NOTES = {
    "card-face": "hub card, one per girl (card-face-N): her face with a green mask and cucumber slices (face spa)",
    "card-hand": "hub card, one per girl (card-hand-N): her hand among soap bubbles (hand spa)",
    "card-foot": "hub card, one per girl (card-foot-N): her foot in a bubbly tub (foot spa)",
    "card-nails": "hub card: a polish bottle and a painted nail with a star (nail painting)",
}


def note(name):
    """The manifest note of a hub file; a per-girl card ("card-foot-2") shares its family's note."""
    return NOTES.get(name) or NOTES.get(name.rsplit("-", 1)[0], "")


def room():
    """The spa room: mint and lilac, an arched window with a view of sky, plants, rolled towels."""
    s = SVG(1100, 2000)
    s.add(rect(0, 0, 1100, 2000, fill=s.lin([(0, "#E8F7F1"), (0.6, "#EDE4FA"), (1, "#F8DDEB")], 0, 0, 0, 2000)))
    s.add(path("M300,620 V330 A250 250 0 0 1 800,330 V620 Z", fill=s.lin([(0, "#BFE6FF"), (1, "#FFF1D6")], 0, 80, 0, 620),
               stroke="#C9B4E6", stroke_width=22),
          path("M550,90 V620 M300,400 H800", stroke="#C9B4E6", stroke_width=12))
    for (x, y, r) in ((420, 250, 50), (470, 230, 60), (640, 300, 44), (690, 290, 52)):
        s.add(circle(x, y, r, fill=WHITE, opacity=0.9))
    for x in (130, 970):
        s.add(path("M%d,1880 C%d,1700 %d,1600 %d,1500" % (x, x - 30, x + 30, x), fill="none", stroke="#4E9C6A", stroke_width=14),
              rect(x - 70, 1820, 140, 140, 24, fill="#F9C5DA", stroke="#E07BA0", stroke_width=8))
        for i in range(6):
            a = math.radians(200 + i * 28)
            s.add(ellipse(x + 70 * math.cos(a), 1560 + 70 * math.sin(a), 60, 22, fill="#7BD389", stroke="#4E9C6A", stroke_width=5,
                          transform="rotate(%d %s %s)" % (math.degrees(a), f(x + 70 * math.cos(a)), f(1560 + 70 * math.sin(a)))))
    s.add(rect(0, 1880, 1100, 120, fill="#E7C7A5"))
    for i, c in enumerate(("#FFFFFF", "#F9C5DA", "#B2DFDB")):
        s.add(circle(470 + i * 80, 1850, 40, fill=c, stroke=outline_of(c), stroke_width=6), circle(470 + i * 80, 1850, 14, fill=outline_of(c), opacity=0.5))
    return s


def build():
    files = []
    for i, girl in enumerate(girls.GIRLS):
        for name, colour, items in (("face", "#9FD89A", face_items), ("hand", "#9ADCF0", hand_items),
                                    ("foot", "#C9A7F5", foot_items)):
            files.append(card(colour, lambda s, items=items, girl=girl: items(s, girl)).save(out("hub/card-%s-%d.svg" % (name, i))))
    files += [card("#FFA3C8", nail_items).save(out("hub/card-nails.svg")),
              room().save(out("bg/spa-hub.svg"))]
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
