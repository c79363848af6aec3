"""User-interface art: round buttons, page dots, slider, popup, stars, ribbons, logo, panels."""
import math

from svglib import *  # noqa: F401,F403
import letters


# ================================================================= icons
# Icons live in a 100 x 100 box centred on (0, 0). Each takes the colour to paint with,
# an extra outline width (0 for the face, > 0 for the soft rim drawn underneath) and the
# colour of holes cut into the icon (normally the button colour).

def _fill(col, ow):
    if ow:
        return dict(fill=col, stroke=col, stroke_width=ow, stroke_linejoin="round")
    return dict(fill=col)


def _line(col, w, ow):
    return dict(fill="none", stroke=col, stroke_width=w + ow, stroke_linecap="round",
                stroke_linejoin="round")


def icon_play(col, ow, hole):
    return [path(rounded_poly_d([(-20, -34), (36, 0), (-20, 34)], 13), **_fill(col, ow))]


def icon_home(col, ow, hole):
    return [
        rect(16, -38, 12, 26, 4, **_fill(col, ow)),
        path(rounded_poly_d([(-44, -2), (0, -40), (44, -2)], 8), **_fill(col, ow)),
        path(rrect_d(-30, -12, 60, 48, 9), **_fill(col, ow)),
        path(rrect_d(-10, 8, 20, 28, 8), fill=hole),
    ]


def icon_replay(col, ow, hole):
    r = 28
    a0, a1 = math.radians(-62), math.radians(25)
    s = (r * math.cos(a0), r * math.sin(a0) + 4)
    e = (r * math.cos(a1), r * math.sin(a1) + 4)
    d = "M%s A%s %s 0 1 0 %s" % (pt(s), r, r, pt(e))
    # arrow head at the start, pointing clockwise
    tx, ty = -math.sin(a0), math.cos(a0)
    nx, ny = math.cos(a0), math.sin(a0)
    tip = (s[0] + tx * 16, s[1] + ty * 16)
    b1 = (s[0] - tx * 6 + nx * 17, s[1] - ty * 6 + ny * 17)
    b2 = (s[0] - tx * 6 - nx * 17, s[1] - ty * 6 - ny * 17)
    return [path(d, **_line(col, 15, ow)),
            path(rounded_poly_d([tip, b1, b2], 5), **_fill(col, ow))]


def icon_next(col, ow, hole):
    return [path(rounded_poly_d([(-32, -32), (18, 0), (-32, 32)], 11), **_fill(col, ow)),
            path(rrect_d(20, -32, 15, 64, 7.5), **_fill(col, ow))]


def icon_back(col, ow, hole):
    return [path("M-14,-12 H10 A21 21 0 0 1 10,30 H-4", **_line(col, 15, ow)),
            path(rounded_poly_d([(-42, -12), (-12, -36), (-12, 12)], 6), **_fill(col, ow))]


def icon_arrow_left(col, ow, hole):
    return [path("M12,-30 L-18,0 L12,30", **_line(col, 21, ow))]


def icon_arrow_right(col, ow, hole):
    return [path("M-12,-30 L18,0 L-12,30", **_line(col, 21, ow))]


def _notes(col, ow):
    return [
        path(poly_d([(-12, -26), (30, -38), (30, -24), (-12, -12)]), **_fill(col, ow)),
        rect(-16, -24, 10, 54, 4, **_fill(col, ow)),
        rect(26, -36, 10, 54, 4, **_fill(col, ow)),
        ellipse(-22, 28, 15, 11, transform="rotate(-22 -22 28)", **_fill(col, ow)),
        ellipse(20, 16, 15, 11, transform="rotate(-22 20 16)", **_fill(col, ow)),
    ]


def icon_music_on(col, ow, hole):
    return _notes(col, ow)


def icon_music_off(col, ow, hole):
    items = [g(_notes(col, ow), opacity=0.55 if not ow else 0.6)]
    if ow:
        items.append(path("M-36,-36 L36,36", **_line(col, 13, ow)))
    else:
        items.append(path("M-36,-36 L36,36", **_line(CHERRY, 13, 0)))
    return items


def icon_rate(col, ow, hole):
    return [path(star_d(0, 3, 44, 21, round_r=7), **_fill(col, ow)),
            path(heart_d(0, 5, 11), fill=hole if not ow else col)]


def icon_more(col, ow, hole):
    out = []
    for (x, y) in ((-33, -33), (3, -33), (-33, 3), (3, 3)):
        out.append(path(rrect_d(x, y, 30, 30, 9), **_fill(col, ow)))
    return out


def icon_close(col, ow, hole):
    return [path("M-24,-24 L24,24 M24,-24 L-24,24", **_line(col, 17, ow))]


def icon_settings(col, ow, hole):
    pts = []
    for k in range(8):
        a = k * 45.0
        for da, r in ((-23, 27), (-12, 41), (12, 41), (23, 27)):
            t = math.radians(a + da)
            pts.append((r * math.cos(t), r * math.sin(t)))
    return [path(rounded_poly_d(pts, 4), **_fill(col, ow)),
            circle(0, 0, 12, fill=hole)]


ICONS = {
    "play": (icon_play, TURQUOISE),
    "home": (icon_home, CHERRY),
    "replay": (icon_replay, SUNFLOWER),
    "next": (icon_next, TURQUOISE),
    "back": (icon_back, PLUM),
    "arrow-left": (icon_arrow_left, PLUM),
    "arrow-right": (icon_arrow_right, PLUM),
    "music-on": (icon_music_on, SUNFLOWER),
    "music-off": (icon_music_off, SUNFLOWER),
    "rate": (icon_rate, CHERRY),
    "more-games": (icon_more, TURQUOISE),
    "close": (icon_close, CHERRY),
    "settings": (icon_settings, PLUM),
}


# ================================================================= buttons
def candy_disc(s, cx, cy, r, base):
    """A round, glossy, pressable disc of radius r (outline included) centred on (cx, cy)."""
    ol = outline_of(base)
    depth = r * 0.07
    rr = r - 3 - depth / 2
    cy0 = cy - depth / 2
    items = [
        circle(cx, cy0 + depth, rr, fill=darken(base, 0.22), stroke=ol, stroke_width=6),
        circle(cx, cy0, rr, fill=s.vol(base, cx - rr, cy0 - rr, cx + rr, cy0 + rr, hi=0.38, lo=0.10),
               stroke=ol, stroke_width=6),
        circle(cx, cy0, rr * 0.84, fill="none", stroke=lighten(base, 0.45), stroke_width=r * 0.035,
               opacity=0.55),
        ellipse(cx - rr * 0.32, cy0 - rr * 0.45, rr * 0.42, rr * 0.2, fill="#FFFFFF", opacity=0.38,
                transform="rotate(-28 %s %s)" % (f(cx - rr * 0.32), f(cy0 - rr * 0.45))),
        circle(cx + rr * 0.55, cy0 - rr * 0.52, rr * 0.06, fill="#FFFFFF", opacity=0.6),
    ]
    return items, cy0


def icon_on_disc(fn, base, cx, cy, scale, white=WHITE):
    rim = darken(base, 0.26)
    return [
        g(fn(darken(base, 0.4), 9, darken(base, 0.4)), opacity=0.35,
          transform=tr(cx, cy + 6 * scale, sx=scale)),
        g(fn(rim, 9, rim), transform=tr(cx, cy, sx=scale)),
        g(fn(white, 0, base), transform=tr(cx, cy, sx=scale)),
    ]


def button(name, size=160, icon_scale=None):
    fn, base = ICONS[name]
    s = SVG(size, size)
    disc, cy = candy_disc(s, size / 2, size / 2, size / 2, base)
    s.add(disc)
    sc = icon_scale if icon_scale else size / 160.0 * 0.92
    s.add(icon_on_disc(fn, base, size / 2, cy, sc))
    return s


# ================================================================= small pieces
def page_dot(on):
    s = SVG(40, 40)
    if on:
        s.add(circle(20, 20, 16, fill=s.vol(CHERRY, 4, 4, 36, 36), stroke=outline_of(CHERRY), stroke_width=5),
              circle(15, 14, 4.5, fill="#FFFFFF", opacity=0.6))
    else:
        s.add(circle(20, 20, 14, fill="#FFFFFF", stroke=darken(BLUSH, 0.12), stroke_width=5, opacity=0.95))
    return s


def slider_track():
    s = SVG(700, 60)
    ol = darken(BLUSH, 0.28)
    s.add(path(rrect_d(4, 4, 692, 52, 26), fill=s.lin([(0, darken(BLUSH, 0.08)), (0.35, "#FFFFFF"), (1, "#FFF1F5")], 0, 4, 0, 56),
               stroke=ol, stroke_width=6),
          path(rrect_d(16, 12, 668, 10, 5), fill=darken(BLUSH, 0.1), opacity=0.35))
    return s


def slider_fill():
    s = SVG(700, 60)
    base = CHERRY
    s.add(path(rrect_d(4, 4, 692, 52, 26), fill=s.lin([(0, lighten(base, 0.35)), (0.5, base), (1, darken(base, 0.12))], 0, 4, 0, 56),
               stroke=outline_of(base), stroke_width=6))
    # soft candy stripes, clipped to the bar's straight middle part by construction
    for x in range(40, 660, 56):
        poly = clip_poly_rect([(x, 10), (x + 24, 10), (x + 4, 50), (x - 20, 50)], 26, 10, 674, 50)
        if len(poly) > 2:
            s.add(path(poly_d(poly), fill="#FFFFFF", opacity=0.16))
    s.add(path(rrect_d(22, 12, 656, 12, 6), fill="#FFFFFF", opacity=0.42))
    return s


def slider_handle():
    s = SVG(90, 90)
    base = SUNFLOWER
    s.add(path(star_d(45, 49, 41, 21, round_r=7), fill=darken(base, 0.25), stroke=outline_of(base), stroke_width=6),
          path(star_d(45, 45, 41, 21, round_r=7), fill=s.vol(base, 10, 8, 80, 80, hi=0.4), stroke=outline_of(base), stroke_width=6),
          ellipse(36, 34, 9, 5, fill="#FFFFFF", opacity=0.55, transform="rotate(-35 36 34)"),
          circle(37, 48, 3.5, fill=darken(base, 0.55)), circle(53, 48, 3.5, fill=darken(base, 0.55)),
          path("M39,56 Q45,61 51,56", fill="none", stroke=darken(base, 0.55), stroke_width=3, stroke_linecap="round"))
    return s


def star_big(full):
    s = SVG(200, 200)
    if full:
        base = SUNFLOWER
        ol = darken(base, 0.32)
        s.add(path(star_d(100, 110, 92, 46, round_r=16), fill=darken(base, 0.22), stroke=ol, stroke_width=7),
              path(star_d(100, 102, 92, 46, round_r=16), fill=s.vol(base, 20, 20, 180, 180, hi=0.45, lo=0.05),
                   stroke=ol, stroke_width=7),
              path(star_d(100, 104, 58, 29, round_r=10), fill=lighten(base, 0.35), opacity=0.5),
              ellipse(74, 70, 20, 10, fill="#FFFFFF", opacity=0.6, transform="rotate(-35 74 70)"),
              circle(130, 64, 5, fill="#FFFFFF", opacity=0.7))
    else:
        base = "#E8E0F0"
        ol = darken(LILAC, 0.2)
        s.add(path(star_d(100, 108, 92, 46, round_r=16), fill=darken(base, 0.12), stroke=ol, stroke_width=7),
              path(star_d(100, 102, 92, 46, round_r=16), fill=s.lin([(0, "#F3EEF8"), (1, "#DCD2E8")], 30, 20, 170, 180),
                   stroke=ol, stroke_width=7),
              path(star_d(100, 106, 56, 27, round_r=10), fill=darken(base, 0.08), opacity=0.6))
    return s


# ================================================================= ribbons
def ribbon_shape(s, cx, cy, w, h, base, tail=70, drop=26):
    """Banner with folded tails; (cx, cy) is the centre of the front band."""
    ol = outline_of(base)
    dark = darken(base, 0.2)
    darker = darken(base, 0.38)
    x0, x1 = cx - w / 2, cx + w / 2
    y0, y1 = cy - h / 2, cy + h / 2
    items = []
    for sgn in (-1, 1):
        xe = cx + sgn * (w / 2 + tail)
        xi = cx + sgn * (w / 2 - 30)
        notch = cx + sgn * (w / 2 + tail - 30)
        tailp = [(xi, y0 + drop), (xe, y0 + drop), (notch, y1 / 2 + y0 / 2 + drop), (xe, y1 + drop), (xi, y1 + drop)]
        items.append(path(rounded_poly_d(tailp, 6), fill=dark, stroke=ol, stroke_width=6))
        fold = [(cx + sgn * (w / 2 - 30), y1), (cx + sgn * (w / 2 - 30), y1 + drop), (cx + sgn * w / 2, y1)]
        items.append(path(poly_d(fold), fill=darker, stroke=ol, stroke_width=6, stroke_linejoin="round"))
    band = ("M%s Q%s %s L%s Q%s %s Z" % (pt((x0, y0)), pt((cx, y0 - h * 0.28)), pt((x1, y0)),
                                          pt((x1, y1)), pt((cx, y1 - h * 0.28)), pt((x0, y1))))
    items.append(path(band, fill=s.lin([(0, lighten(base, 0.3)), (0.6, base), (1, darken(base, 0.1))], 0, y0 - h * 0.2, 0, y1),
                      stroke=ol, stroke_width=6, stroke_linejoin="round"))
    hi = ("M%s Q%s %s" % (pt((x0 + 24, y0 + 14)), pt((cx, y0 - h * 0.28 + 14)), pt((x1 - 24, y0 + 14))))
    items.append(path(hi, fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.45))
    # stitched edge
    st = ("M%s Q%s %s" % (pt((x0 + 16, y1 - 14)), pt((cx, y1 - h * 0.28 - 14)), pt((x1 - 16, y1 - 14))))
    items.append(path(st, fill="none", stroke=lighten(base, 0.5), stroke_width=3.5, stroke_dasharray="10 9",
                      stroke_linecap="round", opacity=0.8))
    return items


def level_up_ribbon():
    s = SVG(700, 200)
    s.add(ribbon_shape(s, 350, 108, 470, 110, CHERRY, tail=100, drop=24))
    # a crown in the middle and sparkles beside it: "you went up a level"
    c = SUNFLOWER
    ol = outline_of(c)
    crown = rounded_poly_d([(300, 128), (292, 72), (322, 96), (350, 58), (378, 96), (408, 72), (400, 128)], 6)
    s.add(path(crown, fill=s.vol(c, 290, 58, 410, 130, hi=0.45), stroke=ol, stroke_width=6),
          path(rrect_d(298, 120, 104, 18, 8), fill=darken(c, 0.08), stroke=ol, stroke_width=6),
          circle(350, 102, 8, fill=CHERRY, stroke=outline_of(CHERRY), stroke_width=3),
          circle(322, 112, 5, fill=TURQUOISE), circle(378, 112, 5, fill=TURQUOISE),
          circle(292, 70, 6, fill=lighten(c, 0.3), stroke=ol, stroke_width=3),
          circle(350, 56, 6, fill=lighten(c, 0.3), stroke=ol, stroke_width=3),
          circle(408, 70, 6, fill=lighten(c, 0.3), stroke=ol, stroke_width=3))
    for (x, y, r) in ((200, 104, 22), (500, 104, 22), (248, 86, 11), (452, 86, 11), (250, 128, 8), (450, 128, 8)):
        s.add(path(sparkle_d(x, y, r), fill="#FFFFFF", opacity=0.92))
    s.add(path(star_d(155, 104, 18, 9), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=3),
          path(star_d(545, 104, 18, 9), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=3))
    return s


# ================================================================= panels
def scallop_card(s, x, y, w, h, base, border, r=70):
    ol = outline_of(border)
    return [
        path(rrect_d(x, y + 14, w, h, r), fill=darken(border, 0.25), opacity=0.35),
        path(rrect_d(x, y, w, h, r), fill=border, stroke=ol, stroke_width=6),
        path(rrect_d(x + 22, y + 22, w - 44, h - 44, r - 20), fill=s.lin([(0, lighten(base, 0.6)), (1, base)], 0, y, 0, y + h),
             stroke=darken(border, 0.12), stroke_width=5),
        path(rrect_d(x + 38, y + 38, w - 76, h - 76, r - 34), fill="none", stroke=border, stroke_width=4,
             stroke_dasharray="2 16", stroke_linecap="round", opacity=0.9),
    ]


# The plain card's ribbon carries three stars in its middle; a card with a title on its ribbon
# moves them out to the ribbon's tails (TAIL_STARS), so the words stand on a clear band.
CENTRE_STARS = ((330, 108, 14), (570, 108, 14), (450, 100, 20))
TAIL_STARS = ((150, 144, 16), (750, 144, 16))


def popup_panel(ribbon_stars=CENTRE_STARS):
    s = SVG(900, 900)
    s.add(scallop_card(s, 40, 120, 820, 740, CREAM, BLUSH))
    # corner hearts and sparkles
    for (x, y) in ((110, 790), (790, 790)):
        s.add(path(heart_d(x, y, 20), fill=lighten(CHERRY, 0.45), opacity=0.8))
    for (x, y, r) in ((120, 230, 18), (780, 230, 18), (160, 270, 9), (740, 270, 9)):
        s.add(path(sparkle_d(x, y, r), fill=SUNFLOWER, opacity=0.8))
    s.add(ribbon_shape(s, 450, 118, 560, 118, CHERRY, tail=80, drop=26))
    for (x, y, r) in ribbon_stars:
        s.add(path(star_d(x, y, r, r * 0.5), fill="#FFFFFF", opacity=0.9))
    return s


def consent_card():
    s = SVG(900, 1100)
    s.add(scallop_card(s, 30, 110, 840, 960, "#FFFFFF", LILAC, r=80))
    # shield with a heart, sitting on the top edge
    c = TURQUOISE
    ol = outline_of(c)
    shield = ("M450,18 C510,48 560,56 616,56 C616,160 590,250 450,320 C310,250 284,160 284,56 C340,56 390,48 450,18Z")
    s.add(path(shield, fill=darken(c, 0.25), transform="translate(0 10)", stroke=ol, stroke_width=6),
          path(shield, fill=s.vol(c, 284, 18, 616, 320, hi=0.4), stroke=ol, stroke_width=6),
          path("M450,48 C500,72 540,80 586,82 C584,160 562,228 450,288 Z", fill="#FFFFFF", opacity=0.16),
          path(heart_d(450, 170, 70), fill=darken(CHERRY, 0.3), transform="translate(0 6)", opacity=0.5),
          path(heart_d(450, 170, 70), fill=s.vol(CHERRY, 380, 100, 520, 240, hi=0.4), stroke=outline_of(CHERRY), stroke_width=6),
          ellipse(420, 140, 18, 10, fill="#FFFFFF", opacity=0.55, transform="rotate(-35 420 140)"))
    for (x, y, r) in ((230, 120, 20), (670, 120, 20), (250, 180, 10), (650, 180, 10)):
        s.add(path(sparkle_d(x, y, r), fill=SUNFLOWER))
    return s


def bubbles(s, w, h, n, seed, colours, rmin, rmax, alpha=(0.25, 0.55)):
    import random
    rnd = random.Random(seed)
    items = []
    for i in range(n):
        x, y = rnd.uniform(0, w), rnd.uniform(0, h)
        r = rnd.uniform(rmin, rmax)
        c = rnd.choice(colours)
        a = rnd.uniform(*alpha)
        items.append(circle(x, y, r, fill=c, opacity=a * 0.5))
        items.append(circle(x, y, r, fill="none", stroke="#FFFFFF", stroke_width=max(2, r * 0.08), opacity=a))
        items.append(path("M%s A%s %s 0 0 1 %s" % (pt((x - r * 0.62, y - r * 0.1)), f(r * 0.65), f(r * 0.65),
                                                   pt((x - r * 0.1, y - r * 0.62))),
                          fill="none", stroke="#FFFFFF", stroke_width=max(2, r * 0.12), stroke_linecap="round",
                          opacity=min(1, a + 0.25)))
    return items


def loading_bg():
    s = SVG(1080, 1920)
    s.add(rect(0, 0, 1080, 1920, fill=s.lin([(0, "#FDE7F0"), (0.5, "#F1E6FA"), (1, "#E2F4F2")], 0, 0, 300, 1920)))
    s.add(circle(540, 900, 640, fill=s.rad([(0, "#FFFFFF", 0.7), (1, "#FFFFFF", 0)], 540, 900, 640)))
    s.add(bubbles(s, 1080, 1920, 38, 7, ["#FFFFFF", LILAC, BLUSH, MINT], 18, 90))
    return s


def spinner():
    s = SVG(200, 200)
    cols = [CHERRY, "#FF8FB1", SUNFLOWER, "#8DD8C8", TURQUOISE, "#B39DDB"]
    for i, c in enumerate(cols):
        a = i * 60
        s.add(g([ellipse(0, -52, 30, 42, fill=s.vol(c, -30, -94, 30, -10, hi=0.4), stroke=outline_of(c), stroke_width=6),
                 ellipse(-8, -64, 8, 14, fill="#FFFFFF", opacity=0.45)],
                transform="translate(100 100) rotate(%d)" % a))
    s.add(circle(100, 100, 34, fill=s.vol(SUNFLOWER, 66, 66, 134, 134, hi=0.4), stroke=outline_of(SUNFLOWER), stroke_width=6),
          circle(100, 100, 34, fill="none", stroke=darken(SUNFLOWER, 0.15), stroke_width=3, stroke_dasharray="1 9",
                 stroke_linecap="round", opacity=0.0),
          circle(90, 96, 4, fill=darken(SUNFLOWER, 0.55)), circle(110, 96, 4, fill=darken(SUNFLOWER, 0.55)),
          path("M90,108 Q100,116 110,108", fill="none", stroke=darken(SUNFLOWER, 0.55), stroke_width=3.5, stroke_linecap="round"),
          circle(84, 106, 5, fill=CHERRY, opacity=0.35), circle(116, 106, 5, fill=CHERRY, opacity=0.35),
          ellipse(88, 82, 9, 5, fill="#FFFFFF", opacity=0.6, transform="rotate(-30 88 82)"))
    return s


# ================================================================= test ads
def _stripes(x0, y0, x1, y1, step, width, col, op):
    items = []
    h = y1 - y0
    x = x0 - h
    while x < x1:
        poly = clip_poly_rect([(x, y1), (x + width, y1), (x + width + h, y0), (x + h, y0)], x0, y0, x1, y1)
        if len(poly) > 2:
            items.append(path(poly_d(poly), fill=col, opacity=op))
        x += step
    return items


def test_ad_bg():
    s = SVG(1080, 1920)
    s.add(rect(0, 0, 1080, 1920, fill="#D5DEE8"))
    s.add(_stripes(0, 0, 1080, 1920, 120, 56, "#C3CEDB", 1))
    s.add(path(rrect_d(90, 300, 900, 1320, 60), fill="#9FB0C3", opacity=0.35, transform="translate(0 14)"),
          path(rrect_d(90, 300, 900, 1320, 60), fill="#EEF2F7", stroke="#8FA1B6", stroke_width=6))
    s.add(_stripes(130, 340, 950, 520, 90, 36, "#DCE3EC", 1))
    s.add(path(rrect_d(130, 340, 820, 180, 36), fill="none", stroke="#B7C4D3", stroke_width=4))
    # a plain picture frame where a real ad would show its image
    s.add(path(rrect_d(250, 640, 580, 520, 40), fill="#DDE5EE", stroke="#A9B8C9", stroke_width=6),
          path("M300,1100 L450,900 L560,1030 L640,950 L780,1100Z", fill="#BFCCDA"),
          circle(690, 760, 48, fill="#C9D4E1"))
    # button slot at the bottom
    s.add(path(rrect_d(290, 1330, 500, 150, 75), fill="#7F93AA", stroke="#6A7E96", stroke_width=6))
    return s


def test_ad_banner():
    s = SVG(1080, 160)
    s.add(rect(0, 0, 1080, 160, fill="#D5DEE8"))
    s.add(_stripes(0, 0, 1080, 160, 70, 30, "#C3CEDB", 1))
    s.add(rect(0, 0, 1080, 6, fill="#8FA1B6"), rect(0, 154, 1080, 6, fill="#8FA1B6"))
    s.add(path(rrect_d(24, 24, 112, 112, 24), fill="#DDE5EE", stroke="#A9B8C9", stroke_width=5),
          path("M36,124 L70,80 L92,104 L106,92 L124,124Z", fill="#BFCCDA"))
    s.add(path(rrect_d(860, 40, 190, 80, 40), fill="#7F93AA", stroke="#6A7E96", stroke_width=5))
    return s


# ================================================================= title logo
def logo():
    s = SVG(900, 500)
    # soft cloud plaque behind everything
    cl = []
    for (x, y, r) in ((200, 250, 150), (340, 180, 135), (500, 170, 140), (660, 185, 135), (790, 175, 90),
                      (770, 285, 115), (640, 345, 130), (450, 345, 130), (270, 345, 125)):
        cl.append((x, y, r))
    for (x, y, r) in cl:
        s.add(circle(x, y + 12, r, fill=darken(BLUSH, 0.12), opacity=0.5))
    for (x, y, r) in cl:
        s.add(circle(x, y, r + 6, fill=darken(BLUSH, 0.14)))
    for (x, y, r) in cl:
        s.add(circle(x, y, r, fill="#FFFFFF"))
    s.add(ellipse(450, 255, 330, 160, fill=s.rad([(0, "#FFF3F8"), (1, "#FFFFFF", 0)], 450, 255, 330)))
    # hand mirror emblem on the left
    s.add(mirror_emblem(s, 170, 238, 1.0))
    # the words
    s.add(letters.word(s, "Petal", 548, 232, 1.35, CHERRY, slant=-9))
    s.add(letters.word(s, "Salon", 580, 410, 1.3, TURQUOISE, slant=-9))
    # flower and sparkles
    s.add(flower(s, 838, 98, 0.72, CHERRY))
    for (x, y, r, c) in ((852, 440, 18, SUNFLOWER), (318, 78, 18, SUNFLOWER), (860, 236, 11, SUNFLOWER),
                         (300, 430, 14, SUNFLOWER), (62, 120, 12, LILAC)):
        s.add(path(sparkle_d(x, y, r), fill=c, stroke=outline_of(c) if c != "#FFFFFF" else darken(BLUSH, 0.2),
                   stroke_width=2.5, stroke_linejoin="round"))
    return s


def mirror_emblem(s, cx, cy, k):
    fr = SUNFLOWER
    ol = outline_of(fr)
    items = []
    # handle
    items.append(path(rrect_d(cx - 20 * k, cy + 70 * k, 40 * k, 130 * k, 20 * k),
                      fill=s.vol(fr, cx - 20 * k, cy, cx + 20 * k, cy + 200 * k), stroke=ol, stroke_width=6,
                      transform="rotate(18 %s %s)" % (f(cx), f(cy))))
    items.append(circle(cx, cy, 104 * k, fill=s.vol(fr, cx - 100 * k, cy - 100 * k, cx + 100 * k, cy + 100 * k, hi=0.45),
                        stroke=ol, stroke_width=6))
    # little bead ring on the frame
    for i in range(16):
        a = math.radians(i * 22.5)
        items.append(circle(cx + 92 * k * math.cos(a), cy + 92 * k * math.sin(a), 5 * k, fill=lighten(fr, 0.55)))
    items.append(circle(cx, cy, 80 * k, fill=s.lin([(0, "#E8FBFB"), (0.5, "#BDEFF2"), (1, "#8FDCE3")],
                                                     cx - 60 * k, cy - 80 * k, cx + 60 * k, cy + 80 * k),
                        stroke=darken(fr, 0.2), stroke_width=6))
    items.append(path("M%s L%s L%s L%s Z" % (pt((cx - 52 * k, cy - 30 * k)), pt((cx - 22 * k, cy - 64 * k)),
                                            pt((cx - 6 * k, cy - 54 * k)), pt((cx - 42 * k, cy - 12 * k))),
                      fill="#FFFFFF", opacity=0.75, stroke="#FFFFFF", stroke_width=8, stroke_linejoin="round"))
    items.append(path("M%s L%s" % (pt((cx - 30 * k, cy + 6 * k)), pt((cx + 10 * k, cy - 40 * k))),
                      stroke="#FFFFFF", stroke_width=9 * k, stroke_linecap="round", opacity=0.6))
    items.append(path(sparkle_d(cx + 34 * k, cy + 26 * k, 26 * k), fill="#FFFFFF"))
    items.append(path(heart_d(cx, cy - 108 * k, 20 * k), fill=CHERRY, stroke=outline_of(CHERRY), stroke_width=5))
    return items


def flower(s, cx, cy, k, base, petals=5):
    items = []
    ol = outline_of(base)
    for i in range(petals):
        a = i * 360.0 / petals
        items.append(g([ellipse(0, -30 * k, 22 * k, 30 * k, fill=s.vol(lighten(base, 0.25), -22 * k, -60 * k, 22 * k, 0),
                                stroke=ol, stroke_width=5),
                        ellipse(-6 * k, -38 * k, 6 * k, 10 * k, fill="#FFFFFF", opacity=0.4)],
                       transform="translate(%s %s) rotate(%s)" % (f(cx), f(cy), f(float(a)))))
    items.append(circle(cx, cy, 17 * k, fill=s.vol(SUNFLOWER, cx - 17 * k, cy - 17 * k, cx + 17 * k, cy + 17 * k),
                        stroke=outline_of(SUNFLOWER), stroke_width=5))
    items.append(circle(cx - 5 * k, cy - 5 * k, 5 * k, fill="#FFFFFF", opacity=0.6))
    return items


# ================================================================= write
def build():
    files = []
    for name in ICONS:
        files.append(button(name, 120 if name == "close" else 160).save(out("ui/%s.svg" % name)))
    files.append(button("play", 300).save(out("ui/play-big.svg")))
    files.append(page_dot(True).save(out("ui/page-dot-on.svg")))
    files.append(page_dot(False).save(out("ui/page-dot-off.svg")))
    files.append(slider_track().save(out("ui/slider-track.svg")))
    files.append(slider_fill().save(out("ui/slider-fill.svg")))
    files.append(slider_handle().save(out("ui/slider-handle.svg")))
    files.append(star_big(False).save(out("ui/star-empty.svg")))
    files.append(star_big(True).save(out("ui/star-full.svg")))
    files.append(level_up_ribbon().save(out("ui/level-up-ribbon.svg")))
    files.append(popup_panel().save(out("ui/popup-panel.svg")))
    files.append(logo().save(out("ui/title-logo.svg")))
    files.append(loading_bg().save(out("ui/loading-bg.svg")))
    files.append(spinner().save(out("ui/spinner.svg")))
    files.append(consent_card().save(out("ui/consent-card.svg")))
    files.append(test_ad_bg().save(out("ui/test-ad-bg.svg")))
    files.append(test_ad_banner().save(out("ui/test-ad-banner.svg")))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
