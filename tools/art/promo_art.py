"""Art of the cross-promotion panels and the aquarium menu: the ad picture's frame and badge, the
smart banner's own look, the native ad card and its AdChoices mark, the more-games tiles, the
aquarium lounge background, its fish and the touch ripple, and the menu's round buttons."""
import math

from svglib import *  # noqa: F401,F403
import ui

SEA = "#7FD3E0"
DEEP = "#3E9DB8"


# ================================================================= panels
def promo_frame():
    """The advertised game's picture sits inside this frame (inner window 600 x 780 at 40, 40)."""
    s = SVG(680, 860)
    rim = TURQUOISE
    s.add(path(rrect_d(10, 22, 660, 830, 56), fill=darken(rim, 0.3), opacity=0.35),
          path(rrect_d(10, 10, 660, 830, 56), fill=s.vol(rim, 10, 10, 670, 840, hi=0.35), stroke=outline_of(rim), stroke_width=6),
          path(rrect_d(34, 34, 612, 792, 36), fill=CREAM, stroke=darken(rim, 0.25), stroke_width=5))
    for (x, y, r) in ((40, 40, 16), (640, 40, 16), (40, 820, 16), (640, 820, 16)):
        s.add(path(sparkle_d(x, y, r), fill=SUNFLOWER))
    return s


def title_panel():
    """The popup card for panels that write their title on the ribbon ("More games", "Try this
    game!"): the ribbon's stars sit on its tails, clear of the words."""
    return ui.popup_panel(ribbon_stars=ui.TAIL_STARS)


def badge():
    """The 'play it' badge on an ad picture: a sunflower disc with a play triangle."""
    s = SVG(180, 180)
    disc, cy = ui.candy_disc(s, 90, 90, 90, SUNFLOWER)
    s.add(disc)
    s.add(ui.icon_on_disc(ui.icon_play, SUNFLOWER, 96, cy, 1.1))
    return s


def banner_holder():
    """The smart banner's card: the cached game's picture sits in the window at the left, hearts,
    stars and a play arrow to its right say 'a game to try'."""
    s = SVG(600, 170)
    s.add(path(rrect_d(6, 16, 588, 148, 50), fill=darken(LILAC, 0.3), opacity=0.35),
          path(rrect_d(6, 6, 588, 148, 50), fill=s.lin([(0, WHITE), (1, lighten(LILAC, 0.45))], 0, 6, 0, 154),
               stroke=outline_of(LILAC), stroke_width=6),
          path(rrect_d(22, 12, 150, 136, 28), fill=CREAM, stroke=darken(LILAC, 0.15), stroke_width=4))
    for i, x in enumerate((230, 300, 370)):
        if i % 2 == 0:
            s.add(path(heart_d(x, 82, 24), fill=lighten(CHERRY, 0.25), stroke=outline_of(CHERRY), stroke_width=4))
        else:
            s.add(path(star_d(x, 80, 28, 13, round_r=4), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=4))
    disc, cy = ui.candy_disc(s, 500, 80, 58, TURQUOISE)
    s.add(disc)
    s.add(ui.icon_on_disc(ui.icon_play, TURQUOISE, 505, cy, 0.7))
    return s


def native_card():
    """The native ad's card: a cream card with a mint rim; the icon sits at the left."""
    s = SVG(940, 300)
    s.add(path(rrect_d(6, 18, 928, 276, 50), fill=darken(MINT, 0.3), opacity=0.35),
          path(rrect_d(6, 6, 928, 276, 50), fill=CREAM, stroke=outline_of(MINT), stroke_width=6),
          path(rrect_d(32, 32, 236, 236, 36), fill=WHITE, stroke=darken(MINT, 0.2), stroke_width=5))
    return s


def ad_choices():
    """The small AdChoices mark in the corner of an ad: a sky-blue triangle with an i."""
    s = SVG(60, 60)
    c = "#4FA3D9"
    s.add(path(rounded_poly_d([(8, 6), (54, 30), (8, 54)], 8), fill=c, stroke=outline_of(c), stroke_width=3),
          circle(22, 20, 4, fill=WHITE),
          path(rrect_d(19, 27, 6, 18, 3), fill=WHITE))
    return s


def tile():
    """A more-games tile: a white rounded square with a peach rim; the game's picture sits inside."""
    s = SVG(300, 300)
    s.add(path(rrect_d(8, 20, 284, 272, 50), fill=darken(PEACH, 0.3), opacity=0.35),
          path(rrect_d(8, 8, 284, 272, 50), fill=WHITE, stroke=outline_of(PEACH), stroke_width=6))
    return s


# ================================================================= the aquarium lounge
def aquarium():
    """The lounge's aquarium wall, 1100 x 2000: water with light rays, sand, plants and shells,
    the salon's pink wall framing it at the bottom."""
    s = SVG(1100, 2000)
    s.add(rect(0, 0, 1100, 2000, fill=s.lin([(0, "#CFF1F4"), (0.55, SEA), (1, DEEP)], 0, 0, 0, 1500)))
    for x in (160, 430, 720, 960):
        s.add(path(poly_d([(x - 40, 0), (x + 40, 0), (x + 190, 1500), (x + 20, 1500)]), fill=WHITE, opacity=0.12))
    for (x, y, r) in ((140, 300, 18), (180, 220, 11), (900, 520, 16), (940, 430, 9), (520, 160, 12), (610, 900, 14), (250, 1100, 10)):
        s.add(circle(x, y, r, fill="none", stroke=WHITE, stroke_width=4, opacity=0.6),
              circle(x - r * 0.35, y - r * 0.35, r * 0.25, fill=WHITE, opacity=0.7))
    sand = [(0, 1380)] + [(x, 1380 + 40 * math.sin(x / 140.0)) for x in range(0, 1101, 50)] + [(1100, 1540), (0, 1540)]
    s.add(path(smooth_d(sand[1:-2], closed=False) + " L1100,1540 L0,1540 Z", fill=s.lin([(0, "#FBE3B6"), (1, "#EBC68A")], 0, 1340, 0, 1540)))
    for (x, h, col) in ((90, 330, "#5CC49A"), (180, 240, "#7ED6A8"), (880, 380, "#5CC49A"), (990, 260, "#7ED6A8"), (620, 200, "#8FDCB3")):
        pts = [(x + 18 * math.sin(t / 2.0), 1400 - t * h / 8.0) for t in range(9)]
        s.add(path(smooth_d(pts, closed=False), fill="none", stroke=outline_of(col), stroke_width=34, stroke_linecap="round"),
              path(smooth_d(pts, closed=False), fill="none", stroke=col, stroke_width=24, stroke_linecap="round"))
    for (x, y, col) in ((330, 1440, PEACH), (760, 1450, BLUSH)):
        s.add(path("M%s,%s a50,40 0 0 1 100,0 Z" % (f(x), f(y)), fill=col, stroke=outline_of(col), stroke_width=5))
        for k in range(4):
            s.add(path("M%s,%s L%s,%s" % (f(x + 50), f(y), f(x + 14 + k * 24), f(y - 34 + abs(k - 1.5) * 8)),
                       stroke=outline_of(col), stroke_width=4, fill="none"))
    s.add(rect(0, 1540, 1100, 460, fill=s.lin([(0, "#F7DDEA"), (1, "#F1CADB")], 0, 1540, 0, 2000)),
          rect(0, 1530, 1100, 30, fill=WHITE, opacity=0.9),
          rect(0, 1556, 1100, 10, fill=darken(BLUSH, 0.15), opacity=0.6))
    return s


FISH = {
    "fish-1": (SUNFLOWER, CHERRY),
    "fish-2": (CHERRY, CREAM),
    "fish-3": (PLUM, MINT),
}


def fish(body, stripe):
    """A round, friendly fish facing left (it swims towards its own -x), 180 x 120."""
    s = SVG(180, 120)
    ol = outline_of(body)
    tail = path(rounded_poly_d([(128, 60), (174, 22), (168, 98)], 12), fill=darken(body, 0.1), stroke=ol, stroke_width=6)
    fin = path("M78,30 C92,6 118,8 124,30 Z", fill=darken(body, 0.12), stroke=ol, stroke_width=5)
    s.add(tail, fin,
          ellipse(82, 62, 68, 44, fill=s.vol(body, 14, 18, 150, 106, hi=0.35), stroke=ol, stroke_width=6),
          path("M96,22 C110,40 110,84 96,102", fill="none", stroke=stripe, stroke_width=12, stroke_linecap="round"),
          path("M60,78 C70,92 86,94 96,86", fill="none", stroke=darken(body, 0.2), stroke_width=5, stroke_linecap="round"),
          circle(48, 52, 15, fill=WHITE, stroke=ol, stroke_width=4),
          circle(44, 52, 8, fill="#3A2A40"),
          circle(41, 48, 3, fill=WHITE),
          path("M22,70 C28,76 36,76 40,70", fill="none", stroke=darken(body, 0.35), stroke_width=5, stroke_linecap="round"),
          ellipse(70, 38, 18, 8, fill=WHITE, opacity=0.5, transform="rotate(-20 70 38)"))
    return s


def ripple():
    """The touch ripple's particle: a soft white ring."""
    s = SVG(128, 128)
    s.add(circle(64, 64, 52, fill="none", stroke=WHITE, stroke_width=10, opacity=0.9),
          circle(64, 64, 40, fill="none", stroke=WHITE, stroke_width=4, opacity=0.5))
    return s


# ================================================================= menu buttons
def icon_fish(col, ow, hole):
    body = [ellipse(-6, 0, 30, 20, **ui._fill(col, ow)),
            path(rounded_poly_d([(20, 0), (40, -18), (40, 18)], 5), **ui._fill(col, ow))]
    return body + [circle(-18, -4, 5, fill=hole)]


def icon_door(col, ow, hole):
    return [path(rrect_d(-26, -36, 44, 72, 8), **ui._fill(col, ow)),
            circle(8, 2, 5, fill=hole),
            path(rounded_poly_d([(26, -14), (44, 0), (26, 14)], 4), **ui._fill(col, ow))]


def icon_info(col, ow, hole):
    return [circle(0, -24, 10, **ui._fill(col, ow)), path(rrect_d(-9, -6, 18, 44, 8), **ui._fill(col, ow))]


def icon_gift(col, ow, hole):
    return [path(rrect_d(-32, -8, 64, 44, 6), **ui._fill(col, ow)),
            path(rrect_d(-38, -24, 76, 18, 6), **ui._fill(col, ow)),
            path(rrect_d(-5, -24, 10, 60, 2), fill=hole),
            path("M0,-24 C-10,-46 -34,-44 -26,-30 C-22,-24 -10,-24 0,-24 Z", **ui._fill(col, ow)),
            path("M0,-24 C10,-46 34,-44 26,-30 C22,-24 10,-24 0,-24 Z", **ui._fill(col, ow))]


def round_button(icon, base):
    s = SVG(160, 160)
    disc, cy = ui.candy_disc(s, 80, 80, 80, base)
    s.add(disc)
    s.add(ui.icon_on_disc(icon, base, 80, cy, 0.92))
    return s


def build():
    files = [
        promo_frame().save(out("ui/promo-frame.svg")),
        title_panel().save(out("ui/title-panel.svg")),
        badge().save(out("ui/promo-badge.svg")),
        banner_holder().save(out("ui/banner-holder.svg")),
        native_card().save(out("ui/native-card.svg")),
        ad_choices().save(out("ui/ad-choices.svg")),
        tile().save(out("ui/game-tile.svg")),
        aquarium().save(out("bg/aquarium.svg")),
        ripple().save(out("fx/ripple.svg")),
        round_button(icon_fish, TURQUOISE).save(out("ui/aquarium.svg")),
        round_button(icon_door, CHERRY).save(out("ui/quit.svg")),
        round_button(icon_info, PLUM).save(out("ui/info.svg")),
        round_button(icon_gift, SUNFLOWER).save(out("ui/new-game.svg")),
    ]
    for name, (body, stripe) in FISH.items():
        files.append(fish(body, stripe).save(out("fx/%s.svg" % name)))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
