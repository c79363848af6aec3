"""Style overlays, guide arrows and rooms of the hair cut and style levels.

The style overlays are drawn in the wash level's girl frame (girls.LARGE) so they sit on the long
hair of every girl: "Level2" (the cut salon) gets a ribbon band, side flowers with streamers, a
big bow and daisies; "Level4" (the style studio) a braided crown band, star clips and a tiara.
The guide arrows are white with a grey rim so a scene can tint them in its own colour.
"""
import math

from svglib import *  # noqa: F401,F403
import girls
from girls import LARGE, arc_pts
import ui

W, H = 1100, 2000

NOTES = {
    "level2-band": "pink ribbon band over the crown (Level2: the first style's parent)",
    "level2-side-flowers": "flower cluster at the left temple", "level2-streamers": "two ribbon streamers down the left side",
    "level2-bow": "big cherry bow on the right", "level2-daisies-left": "three daisies down the left curtain",
    "level2-daisies-right": "three daisies down the right curtain",
    "level4-braid": "golden braided band over the crown", "level4-braid-gems": "turquoise gems at the braid's ends",
    "level4-star-clips": "three sunflower star clips on the right", "level4-tiara": "golden tiara with a pink gem",
    "level4-glitter": "pale gold sparkles over the long hair",
    "guide-arrow-down": "curved guide arrow pointing down (tint in the scene)", "guide-arrow-arc": "guide arrow arching over the crown, pointing right",
}
BG_NOTES = {
    "salon-cut": "cut salon: peach striped wallpaper, gold mirror with bulbs behind the girl (x 180..920, y 190..1340), counter from y 1440",
    "salon-style": "style studio: lilac starry wall, arched night window with pink curtains, fairy lights, vanity from y 1440",
}


# ---------------------------------------------------------------- small pieces
def flower(fr, x, y, r, petal, centre=SUNFLOWER, n=5, rot=0):
    cx, cy = fr.p((x, y))
    R = r * fr.s
    items = []
    for k in range(n):
        a = math.radians(rot + k * 360.0 / n)
        px, py = cx + R * 0.62 * math.cos(a), cy + R * 0.62 * math.sin(a)
        items.append(circle(px, py, R * 0.5, fill=petal, stroke=outline_of(petal), stroke_width=fr.sw * 0.7))
    items.append(circle(cx, cy, R * 0.36, fill=centre, stroke=outline_of(centre), stroke_width=fr.sw * 0.6))
    items.append(circle(cx - R * 0.12, cy - R * 0.12, R * 0.1, fill="#FFFFFF", opacity=0.7))
    return items


def leaf(fr, x, y, r, ang):
    cx, cy = fr.p((x, y))
    R = r * fr.s
    d = "M0,0 C%s %s 0,%s C%s %s 0,0 Z" % (pt((R * 0.6, -R * 0.4)), pt((R * 0.5, -R * 1.4)), f(-R * 1.6),
                                          pt((-R * 0.5, -R * 1.4)), pt((-R * 0.6, -R * 0.4)))
    return path(d, fill="#8ED39A", stroke="#4E9C6A", stroke_width=fr.sw * 0.6, transform="translate(%s %s) rotate(%s)" % (f(cx), f(cy), f(ang)))


def bow(s, fr, x, y, r, col):
    cx, cy = fr.p((x, y))
    R = r * fr.s
    ol = outline_of(col)
    grad = s.vol(col, cx - R, cy - R, cx + R, cy + R)
    items = []
    for sg in (-1, 1):
        tail = "M%s L%s L%s L%s Z" % (pt((cx, cy)), pt((cx + sg * R * 0.5, cy + R * 1.2)), pt((cx + sg * R * 0.25, cy + R * 1.05)),
                                      pt((cx + sg * R * 0.15, cy + R * 1.25)))
        items.append(path(tail, fill=darken(col, 0.08), stroke=ol, stroke_width=fr.sw * 0.8, stroke_linejoin="round"))
    for sg in (-1, 1):
        lobe = "M%s C%s %s %s C%s %s %s Z" % (pt((cx, cy)), pt((cx + sg * R * 0.5, cy - R * 0.9)), pt((cx + sg * R * 1.15, cy - R * 0.45)),
                                             pt((cx + sg * R * 1.05, cy)), pt((cx + sg * R * 1.15, cy + R * 0.45)),
                                             pt((cx + sg * R * 0.5, cy + R * 0.8)), pt((cx, cy)))
        items.append(path(lobe, fill=grad, stroke=ol, stroke_width=fr.sw, stroke_linejoin="round"))
        items.append(path("M%s Q%s %s" % (pt((cx + sg * R * 0.3, cy - R * 0.3)), pt((cx + sg * R * 0.7, cy - R * 0.45)),
                                          pt((cx + sg * R * 0.85, cy - R * 0.15))),
                          fill="none", stroke="#FFFFFF", stroke_width=fr.sw, stroke_linecap="round", opacity=0.5))
    items.append(path(rrect_d(cx - R * 0.25, cy - R * 0.3, R * 0.5, R * 0.6, R * 0.2), fill=lighten(col, 0.15), stroke=ol,
                      stroke_width=fr.sw * 0.8))
    return items


def band(s, fr, col, width, a0=196, a1=344, dots=True):
    """A band over the crown, ear to ear."""
    pts = arc_pts(0, -0.22, 1.08, 1.08, a0, a1, 16)
    d = smooth_d(fr.ps(pts), closed=False)
    w = width * fr.s
    items = [path(d, fill="none", stroke=outline_of(col), stroke_width=w + fr.sw * 2, stroke_linecap="round"),
             path(d, fill="none", stroke=col, stroke_width=w, stroke_linecap="round"),
             path(smooth_d(fr.ps(arc_pts(0, -0.22, 1.1, 1.1, a0 + 8, a1 - 40, 10)), closed=False), fill="none", stroke="#FFFFFF",
                  stroke_width=w * 0.22, stroke_linecap="round", opacity=0.5)]
    if dots:
        for (x, y) in pts[1:-1:2]:
            cx, cy = fr.p((x, y))
            items.append(circle(cx, cy, w * 0.14, fill="#FFFFFF", opacity=0.85))
    return items


def braid_band(s, fr, col):
    """A plaited band over the crown: overlapping beads along the arc, leaning left and right."""
    items = []
    pts = arc_pts(0, -0.22, 1.08, 1.08, 194, 346, 22)
    ol = outline_of(col)
    for i, (x, y) in enumerate(pts):
        cx, cy = fr.p((x, y))
        nx, ny = pts[min(i + 1, len(pts) - 1)]
        px, py = pts[max(i - 1, 0)]
        ang = math.degrees(math.atan2(ny - py, nx - px)) + (30 if i % 2 else -30)
        items.append(ellipse(cx, cy, 0.14 * fr.s, 0.075 * fr.s, fill=s.vol(col, cx - 30, cy - 15, cx + 30, cy + 15), stroke=ol,
                             stroke_width=fr.sw * 0.8, transform="rotate(%s %s %s)" % (f(ang), f(cx), f(cy))))
        items.append(ellipse(cx - 6, cy - 4, 0.05 * fr.s, 0.02 * fr.s, fill="#FFFFFF", opacity=0.6,
                             transform="rotate(%s %s %s)" % (f(ang), f(cx), f(cy))))
    return items


def gem(s, fr, x, y, r, col):
    cx, cy = fr.p((x, y))
    R = r * fr.s
    pts = [(cx, cy - R), (cx + R * 0.9, cy - R * 0.2), (cx + R * 0.55, cy + R), (cx - R * 0.55, cy + R), (cx - R * 0.9, cy - R * 0.2)]
    return [path(poly_d(pts), fill=s.vol(col, cx - R, cy - R, cx + R, cy + R, hi=0.5), stroke=outline_of(col), stroke_width=fr.sw * 0.8,
                 stroke_linejoin="round"),
            path(poly_d([(cx - R * 0.4, cy - R * 0.25), (cx, cy - R * 0.7), (cx + R * 0.2, cy - R * 0.2)]), fill="#FFFFFF", opacity=0.6)]


def star_clip(s, fr, x, y, r, col, rot=0):
    cx, cy = fr.p((x, y))
    R = r * fr.s
    return [path(star_d(cx, cy, R, R * 0.5, rot=-90 + rot), fill=s.vol(col, cx - R, cy - R, cx + R, cy + R, hi=0.45), stroke=outline_of(col),
                 stroke_width=fr.sw, stroke_linejoin="round"),
            circle(cx - R * 0.2, cy - R * 0.25, R * 0.14, fill="#FFFFFF", opacity=0.7)]


def sparkles(fr, spots, col="#FFFFFF"):
    out = []
    for (x, y, r) in spots:
        cx, cy = fr.p((x, y))
        out.append(path(sparkle_d(cx, cy, r * fr.s), fill=col, stroke=mix(col, "#B39DDB", 0.5), stroke_width=2))
    return out


# ---------------------------------------------------------------- the cut salon's styles (Level2)
def l2_band(s, fr):
    return band(s, fr, "#FF8FB8", 0.16)


def l2_side_flowers(s, fr):
    items = [leaf(fr, -1.05, -0.3, 0.12, -120), leaf(fr, -0.8, -0.72, 0.12, -30)]
    items += flower(fr, -1.02, -0.6, 0.16, "#FFFFFF", rot=10)
    items += flower(fr, -0.8, -0.38, 0.12, "#FFB3CF", rot=30)
    items += flower(fr, -1.15, -0.28, 0.1, LILAC, rot=0)
    return items


def l2_streamers(s, fr):
    items = []
    for (dx, col) in ((0.0, "#FF8FB8"), (0.12, "#8ED8F0")):
        pts = [(-1.0 - dx, -0.3), (-1.15 - dx, 0.3), (-1.05 - dx, 0.9), (-1.2 - dx, 1.5), (-1.1 - dx, 1.95)]
        d = smooth_d(fr.ps(pts), closed=False)
        items.append(path(d, fill="none", stroke=outline_of(col), stroke_width=0.09 * fr.s + fr.sw * 2, stroke_linecap="round"))
        items.append(path(d, fill="none", stroke=col, stroke_width=0.09 * fr.s, stroke_linecap="round"))
    return items


def l2_bow(s, fr):
    return bow(s, fr, 1.0, -0.62, 0.3, CHERRY)


def l2_daisies(s, fr, side):
    items = []
    for (x, y) in ((1.05, 0.5), (1.22, 1.15), (1.02, 1.8)):
        items += flower(fr, side * x, y, 0.1, "#FFFFFF", rot=x * 40)
    return items


# ---------------------------------------------------------------- the style studio's styles (Level4)
def l4_braid(s, fr):
    return braid_band(s, fr, "#FFD27A")


def l4_braid_gems(s, fr):
    return gem(s, fr, -1.02, -0.4, 0.1, TURQUOISE) + gem(s, fr, 1.02, -0.4, 0.1, TURQUOISE)


def l4_star_clips(s, fr):
    items = []
    for (x, y, r, rot) in ((0.72, -1.0, 0.13, 8), (0.95, -0.72, 0.12, -10), (1.12, -0.4, 0.11, 14)):
        items += star_clip(s, fr, x, y, r, SUNFLOWER, rot)
    return items


def l4_tiara(s, fr):
    col = "#FFE08A"
    ol = outline_of(col)
    base = arc_pts(0, -0.2, 0.72, 0.8, 235, 305, 10)
    top = []
    for i, (x, y) in enumerate(base):
        h = 0.32 if i == 5 else (0.2 if i % 2 == 0 else 0.1)
        top.append((x, y - h))
    pts = base + list(reversed(top))
    items = [path(smooth_d(fr.ps(pts), tension=0.5), fill=s.vol(col, *fr.p((-0.7, -1.4)), *fr.p((0.7, -0.9)), hi=0.45), stroke=ol,
                  stroke_width=fr.sw, stroke_linejoin="round")]
    items += gem(s, fr, 0.0, -1.12, 0.1, "#FF7AA8")
    for x in (-0.38, 0.38):
        items += gem(s, fr, x, -1.04, 0.06, TURQUOISE)
    return items


def l4_glitter(s, fr):
    spots = [(-1.2, 0.2, 0.08), (-0.95, 0.9, 0.06), (-1.3, 1.5, 0.07), (1.25, 0.4, 0.07), (1.05, 1.1, 0.06), (1.3, 1.75, 0.08),
             (-0.5, -1.2, 0.06), (0.55, -1.25, 0.05)]
    return sparkles(fr, spots, "#FFF6C8")


# ---------------------------------------------------------------- guide arrows
def arrow_path_items(d, w, head):
    rim = "#B8AFC8"
    return [path(d, fill="none", stroke=rim, stroke_width=w + 12, stroke_linecap="round"),
            path(d, fill="none", stroke="#FFFFFF", stroke_width=w, stroke_linecap="round"),
            path(d, fill="none", stroke=rim, stroke_width=w * 0.22, stroke_linecap="round", stroke_dasharray="2 %s" % f(w * 0.9),
                 opacity=0.6),
            path(head, fill="#FFFFFF", stroke=rim, stroke_width=6, stroke_linejoin="round")]


def arrow_down():
    """A gently curving arrow pointing down, for combing along a side."""
    s = SVG(200, 420)
    d = "M100,30 C150,120 60,210 100,320"
    head = "M60,300 L100,400 L142,300 Q100,322 60,300 Z"
    s.add(arrow_path_items(d, 30, head))
    return s


def arrow_arc():
    """An arch over the crown, pointing right."""
    s = SVG(600, 260)
    d = "M50,230 C90,60 380,10 500,150"
    head = "M460,112 L570,220 L452,204 Z"
    s.add(arrow_path_items(d, 30, head))
    return s


# ---------------------------------------------------------------- rooms
def salon_cut():
    """The cut salon: peach wallpaper with blush stripes, a lit mirror behind the girl, a counter."""
    s = SVG(W, H)
    s.add(rect(0, 0, W, H, fill="#FFE9DE"))
    for x in range(0, W, 120):
        s.add(rect(x, 0, 60, 1500, fill="#FFDCCF", opacity=0.8))
    for y in range(80, 1480, 160):
        for x in range(90, W, 240):
            s.add(path(heart_d(x + (120 if (y // 160) % 2 else 0), y, 10), fill="#FFC2B0", opacity=0.6))
    # the lit mirror
    s.add(path(rrect_d(180, 190, 740, 1150, 360), fill=s.vol("#FFD27A", 180, 190, 920, 1340, hi=0.4), stroke=outline_of("#FFD27A"),
               stroke_width=8))
    s.add(path(rrect_d(220, 230, 660, 1070, 330), fill=s.lin([(0, "#F4FBFF"), (1, "#DDEFF6")], 0, 230, 0, 1300)))
    s.add(path("M300,480 L420,330", stroke="#FFFFFF", stroke_width=30, stroke_linecap="round", opacity=0.6),
          path("M330,560 L480,380", stroke="#FFFFFF", stroke_width=14, stroke_linecap="round", opacity=0.6))
    for k in range(14):
        a = math.radians(180 + k * (180 / 13.0))
        x, y = 550 + 345 * math.cos(a), 555 + 345 * math.sin(a)
        s.add(circle(x, y, 22, fill="#FFF8D6", stroke="#F2C14E", stroke_width=5), circle(x - 6, y - 6, 7, fill="#FFFFFF"))
    for y in range(640, 1300, 110):
        for x in (200, 900):
            s.add(circle(x, y, 22, fill="#FFF8D6", stroke="#F2C14E", stroke_width=5), circle(x - 6, y - 6, 7, fill="#FFFFFF"))
    # side shelves with hair products
    for (x0, items) in ((20, ((60, 120, MINT), (110, 90, BLUSH))), (960, ((1000, 110, LILAC), (1050, 80, "#FFCC80")))):
        s.add(path(rrect_d(x0, 900, 130, 22, 10), fill="#FFFFFF", stroke="#F0C9B8", stroke_width=5))
        for (x, h, c) in items:
            s.add(path(rrect_d(x - 20, 900 - h, 40, h, 14), fill=s.vol(c, x - 20, 900 - h, x + 20, 900), stroke=outline_of(c), stroke_width=4),
                  rect(x - 7, 900 - h - 18, 14, 20, 5, fill=darken(c, 0.15)))
    # counter and cabinet
    s.add(rect(0, 1480, W, 520, fill=s.lin([(0, "#F7D3E4"), (1, "#EFC2D8")], 0, 1480, 0, 2000)))
    s.add(path(rrect_d(-20, 1440, W + 40, 70, 30), fill=s.vol("#FFFFFF", 0, 1440, W, 1510, hi=0, lo=0.08), stroke="#EBC3D3", stroke_width=6))
    for x in range(40, W, 270):
        s.add(path(rrect_d(x, 1560, 240, 380, 40), fill="none", stroke="#E6B4CB", stroke_width=6),
              circle(x + 120, 1600, 12, fill="#FFFFFF", stroke="#E6B4CB", stroke_width=5))
    s.add(ui.bubbles(s, W, 1400, 10, 11, ["#FFFFFF", "#FFD6C8"], 12, 32, alpha=(0.3, 0.5)))
    return s


def salon_style():
    """The style studio: lilac walls with stars, an arched window with curtains, fairy lights."""
    s = SVG(W, H)
    s.add(rect(0, 0, W, H, fill="#EDE3FA"))
    for j, y in enumerate(range(60, 1500, 130)):
        for x in range(40 + (65 if j % 2 else 0), W, 130):
            s.add(path(star_d(x, y, 14, 6), fill="#DCCBF5", opacity=0.9))
    # arched window with a night sky and a moon
    s.add(path("M190,1320 V560 C190,330 360,190 550,190 C740,190 910,330 910,560 V1320 Z", fill=s.vol("#C6B2EC", 190, 190, 910, 1320),
               stroke=outline_of("#C6B2EC"), stroke_width=8))
    s.add(path("M230,1290 V570 C230,360 380,230 550,230 C720,230 870,360 870,570 V1290 Z",
               fill=s.lin([(0, "#7F6BC9"), (0.6, "#B8A3E8"), (1, "#F3C6E0")], 0, 230, 0, 1290)))
    s.add(circle(700, 400, 60, fill="#FFF3C4"), circle(726, 384, 56, fill="#9C86D8"))
    for (x, y, r) in ((330, 380, 10), (420, 300, 7), (800, 560, 9), (300, 620, 6), (640, 520, 7), (470, 470, 5)):
        s.add(path(sparkle_d(x, y, r * 2), fill="#FFFFFF", opacity=0.9))
    # curtains
    for sg, x0 in ((-1, 150), (1, 950)):
        d = "M%d,150 C%d,500 %d,900 %d,1340 L%d,1340 C%d,900 %d,500 %d,150 Z" % (
            x0 - sg * 60, x0 - sg * 40, x0 + sg * 60, x0 + sg * 20, x0 - sg * 130, x0 - sg * 170, x0 - sg * 150, x0 - sg * 130)
        s.add(path(d, fill=s.vol("#F8A5C2", min(x0 - 170, x0 + 170), 150, max(x0 - 170, x0 + 170), 1340), stroke=outline_of("#F8A5C2"),
                   stroke_width=6))
    s.add(path(rrect_d(80, 120, 940, 60, 30), fill=s.vol("#F8A5C2", 80, 120, 1020, 180), stroke=outline_of("#F8A5C2"), stroke_width=6))
    # fairy lights
    pts = [(60 + i * 82, 230 + 40 * math.sin(i * 0.9)) for i in range(13)]
    s.add(path(smooth_d(pts, closed=False), fill="none", stroke="#9C86D8", stroke_width=4))
    for i, (x, y) in enumerate(pts):
        c = (SUNFLOWER, "#FF8FB8", "#7FE0D6")[i % 3]
        s.add(circle(x, y + 16, 12, fill=c, stroke=outline_of(c), stroke_width=3), circle(x - 3, y + 12, 4, fill="#FFFFFF"))
    # vanity table
    s.add(rect(0, 1480, W, 520, fill=s.lin([(0, "#D9CCF0"), (1, "#CDBEE8")], 0, 1480, 0, 2000)))
    s.add(path(rrect_d(-20, 1440, W + 40, 70, 30), fill=s.vol("#FFFFFF", 0, 1440, W, 1510, hi=0, lo=0.08), stroke="#C9B8E6", stroke_width=6))
    for x in range(60, W, 330):
        s.add(path(rrect_d(x, 1560, 300, 360, 50), fill="none", stroke="#BBA8DE", stroke_width=6),
              path(heart_d(x + 150, 1610, 14), fill="#FFFFFF", opacity=0.8))
    s.add(ui.bubbles(s, W, 1400, 8, 5, ["#FFFFFF", "#F8D7EA"], 12, 30, alpha=(0.3, 0.5)))
    return s


# ---------------------------------------------------------------- files
def build():
    fr = LARGE
    files = []
    for name, fn in (
        ("level2-band", l2_band), ("level2-side-flowers", l2_side_flowers), ("level2-streamers", l2_streamers),
        ("level2-bow", l2_bow), ("level2-daisies-left", lambda s_, fr_: l2_daisies(s_, fr_, -1)),
        ("level2-daisies-right", lambda s_, fr_: l2_daisies(s_, fr_, 1)),
        ("level4-braid", l4_braid), ("level4-braid-gems", l4_braid_gems), ("level4-star-clips", l4_star_clips),
        ("level4-tiara", l4_tiara), ("level4-glitter", l4_glitter),
    ):
        d = girls.doc(fr)
        d.add(fn(d, fr))
        files.append(d.save(out("styles/%s.svg" % name)))
    files.append(arrow_down().save(out("styles/guide-arrow-down.svg")))
    files.append(arrow_arc().save(out("styles/guide-arrow-arc.svg")))
    files.append(salon_cut().save(out("bg/salon-cut.svg")))
    files.append(salon_style().save(out("bg/salon-style.svg")))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
