"""Small soft effect sprites (particles, drops, masks) and the game icon."""
import math
import random

from svglib import *  # noqa: F401,F403
import ui
import girls


def particle_soft():
    s = SVG(64, 64)
    s.add(circle(32, 32, 32, fill=s.rad([(0, "#FFFFFF", 1), (0.35, "#FFFFFF", 0.8), (1, "#FFFFFF", 0)], 32, 32, 32)))
    return s


def star():
    s = SVG(64, 64)
    c = SUNFLOWER
    s.add(path(star_d(32, 34, 28, 14, round_r=5), fill=s.vol(c, 6, 6, 58, 60, hi=0.45), stroke=outline_of(c), stroke_width=4),
          ellipse(25, 24, 6, 3.5, fill="#FFFFFF", opacity=0.7, transform="rotate(-35 25 24)"))
    return s


def sparkle():
    s = SVG(64, 64)
    s.add(circle(32, 32, 20, fill=s.rad([(0, "#FFFFFF", 0.7), (1, "#FFFFFF", 0)], 32, 32, 20)),
          path(sparkle_d(32, 32, 30, 0.2), fill="#FFFFFF"),
          path(sparkle_d(32, 32, 14, 0.3), fill="#FFFDF0"))
    return s


def heart():
    s = SVG(64, 64)
    c = "#FF6F96"
    s.add(path(heart_d(32, 33, 26), fill=s.vol(c, 6, 8, 58, 58, hi=0.4), stroke=outline_of(c), stroke_width=4),
          ellipse(21, 23, 6, 4, fill="#FFFFFF", opacity=0.7, transform="rotate(-35 21 23)"))
    return s


def bubble():
    s = SVG(64, 64)
    s.add(circle(32, 32, 28, fill=s.rad([(0, "#FFFFFF", 0.05), (0.75, "#E6F7FA", 0.25), (1, "#BFE9EF", 0.6)], 32, 32, 28),
                 stroke="#BFE3F0", stroke_width=3.5),
          path("M14,30 A18 18 0 0 1 30,14", fill="none", stroke="#FFFFFF", stroke_width=5, stroke_linecap="round"),
          circle(40, 44, 3, fill="#FFFFFF", opacity=0.8),
          path("M46,22 A16 16 0 0 1 50,30", fill="none", stroke="#F8BBD0", stroke_width=2.5, stroke_linecap="round", opacity=0.7))
    return s


# Celebration bursts fly out over light walls and pale hair: they get a deep rim and full colour.
BURST_RIM = "#7A3E8E"


def burst_sparkle():
    s = SVG(64, 64)
    c = SUNFLOWER
    s.add(path(sparkle_d(32, 32, 29, 0.24), fill=s.vol(c, 4, 4, 60, 60, hi=0.5), stroke=BURST_RIM, stroke_width=3.5,
               stroke_linejoin="round"),
          path(sparkle_d(32, 32, 11, 0.3), fill="#FFFFFF", opacity=0.85))
    return s


def burst_bubble():
    s = SVG(64, 64)
    c = "#7FD6E0"
    s.add(circle(32, 32, 27, fill=s.rad([(0, "#FFFFFF", 0.35), (0.7, c, 0.45), (1, darken(c, 0.1), 0.85)], 32, 32, 27),
                 stroke=darken(c, 0.45), stroke_width=4),
          path("M15,30 A17 17 0 0 1 30,15", fill="none", stroke="#FFFFFF", stroke_width=5.5, stroke_linecap="round"),
          circle(41, 43, 3.5, fill="#FFFFFF"),
          path("M45,21 A16 16 0 0 1 49,29", fill="none", stroke="#FF8FB1", stroke_width=3, stroke_linecap="round"))
    return s


def drop_path(cx, cy, r):
    """Drop whose round bottom has centre (cx, cy) and radius r; the point is above."""
    return "M%s C%s %s %s A%s %s 0 1 1 %s C%s %s %s Z" % (
        pt((cx, cy - r * 2.0)), pt((cx + r * 0.25, cy - r * 1.4)), pt((cx + r, cy - r * 0.7)), pt((cx + r, cy)),
        f(float(r)), f(float(r)), pt((cx - r, cy)), pt((cx - r, cy - r * 0.7)), pt((cx - r * 0.25, cy - r * 1.4)), pt((cx, cy - r * 2.0)))


def water_drop():
    s = SVG(48, 48)
    c = "#7FD3F0"
    s.add(path(drop_path(24, 30, 13), fill=s.lin([(0, "#D9F4FC"), (1, c)], 0, 4, 0, 44), stroke="#4FB3D9", stroke_width=3,
               stroke_linejoin="round"),
          ellipse(19, 30, 3.5, 5.5, fill="#FFFFFF", opacity=0.9))
    return s


def steam_puff():
    s = SVG(128, 128)
    for (x, y, r, op) in ((64, 70, 40, 0.35), (44, 60, 28, 0.45), (84, 58, 30, 0.45), (64, 46, 30, 0.55), (64, 66, 22, 0.5)):
        s.add(circle(x, y, r, fill=s.rad([(0, "#FFFFFF", op * 1.6 if op * 1.6 < 1 else 1), (0.7, "#FFFFFF", op), (1, "#FFFFFF", 0)], x, y, r)))
    return s


def confetti():
    s = SVG(32, 32)
    s.add(path(rrect_d(8, 4, 16, 24, 5), fill="#FFFFFF", transform="rotate(20 16 16)"),
          path(rrect_d(10, 6, 5, 20, 2.5), fill="#EDEDF5", transform="rotate(20 16 16)"))
    return s


def blob_drop(size, col, r_scale=1.0):
    s = SVG(size, size)
    c = size / 2
    r = size * 0.26 * r_scale
    ol = outline_of(col)
    s.add(ellipse(c, c + r * 1.3, r * 1.0, r * 0.25, fill=darken(col, 0.3), opacity=0.2))
    s.add(path(drop_path(c, c + r * 0.45, r), fill=s.vol(col, c - r, c - r * 1.7, c + r, c + r * 1.3, hi=0.45), stroke=ol,
               stroke_width=max(3, size / 20.0), stroke_linejoin="round"))
    s.add(ellipse(c - r * 0.4, c + r * 0.25, r * 0.22, r * 0.38, fill="#FFFFFF", opacity=0.85),
          circle(c + r * 0.35, c + r * 0.7, r * 0.12, fill="#FFFFFF", opacity=0.6))
    return s


def mask_circle():
    s = SVG(200, 200)
    s.add(circle(100, 100, 100, fill=s.rad([(0, "#FFFFFF", 1), (0.93, "#FFFFFF", 1), (1, "#FFFFFF", 0)], 100, 100, 100)))
    return s


def white_square():
    s = SVG(64, 64)
    s.add(rect(0, 0, 64, 64, fill="#FFFFFF"))
    return s


def wet_spot():
    s = SVG(200, 200)
    s.add(circle(100, 100, 100, fill=s.rad([(0, "#1E4E8C", 0.45), (0.55, "#2A5F9E", 0.32), (1, "#2A5F9E", 0)], 100, 100, 100)))
    return s


def foam_blob():
    s = SVG(160, 160)
    rnd = random.Random(5)
    cl = [(80, 84, 40), (50, 92, 28), (110, 92, 28), (64, 58, 26), (98, 60, 26), (80, 112, 24), (36, 70, 16), (126, 70, 16)]
    for (x, y, r) in cl:
        s.add(circle(x, y, r + 3, fill="#D6CAEE"))
    for (x, y, r) in cl:
        s.add(circle(x, y, r, fill=s.lin([(0, "#FFFFFF"), (1, "#EFE8FA")], 0, y - r, 0, y + r)))
    for i in range(12):
        x, y = rnd.uniform(40, 120), rnd.uniform(55, 115)
        r = rnd.uniform(5, 12)
        s.add(circle(x, y, r, fill="#FFFFFF", stroke="#DCD0F0", stroke_width=2),
              circle(x - r * 0.35, y - r * 0.35, r * 0.3, fill="#FFFFFF"))
    s.add(circle(132, 36, 8, fill="#FFFFFF", fill_opacity=0.4, stroke="#CFC1EA", stroke_width=2),
          circle(26, 120, 6, fill="#FFFFFF", fill_opacity=0.4, stroke="#CFC1EA", stroke_width=2))
    return s


# ================================================================= icon
def icon():
    s = SVG(256, 256)
    s.add(path(rrect_d(8, 8, 240, 240, 56), fill=s.lin([(0, "#FFD9E6"), (1, "#E9DDF8")], 0, 8, 0, 248), stroke=darken(BLUSH, 0.25),
               stroke_width=6))
    s.add(circle(128, 128, 100, fill=s.rad([(0, "#FFFFFF", 0.7), (1, "#FFFFFF", 0)], 128, 128, 100)))
    # the first girl's face, drawn by the same code as the game's girls
    fr = girls.Frame(256, 256, 128, 142, 64, 4)
    gl = girls.GIRLS[0]
    # face + features (no neck or cape)
    skin = gl["skin"]
    grad = girls.skin_grad(s, fr, skin)
    ol = girls.skin_outline(skin)
    for sg in (-1, 1):
        ex, ey = fr.p((sg * 0.97, 0.14))
        s.add(ellipse(ex, ey, 0.17 * fr.s, 0.23 * fr.s, fill=grad, stroke=ol, stroke_width=4))
    s.add(path(girls.face_path(fr), fill=grad, stroke=ol, stroke_width=4))
    s.add(girls.features(s, fr, gl))
    s.add(girls.paint_hair(s, fr, gl, "front"))
    s.add(ui.flower(s, 196, 66, 0.62, CHERRY))
    s.add(path(sparkle_d(56, 60, 18), fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=2.5),
          path(sparkle_d(212, 196, 13), fill="#FFFFFF", stroke=darken(BLUSH, 0.25), stroke_width=2))
    return s


def build():
    files = [
        particle_soft().save(out("fx/particle-soft.svg")),
        star().save(out("fx/star.svg")),
        sparkle().save(out("fx/sparkle.svg")),
        heart().save(out("fx/heart.svg")),
        bubble().save(out("fx/bubble.svg")),
        burst_sparkle().save(out("fx/burst-sparkle.svg")),
        burst_bubble().save(out("fx/burst-bubble.svg")),
        water_drop().save(out("fx/water-drop.svg")),
        steam_puff().save(out("fx/steam-puff.svg")),
        confetti().save(out("fx/confetti.svg")),
        blob_drop(80, "#C3AEF0").save(out("fx/shampoo-drop.svg")),
        blob_drop(80, "#F9A9C6").save(out("fx/conditioner-drop.svg")),
        blob_drop(64, "#FFC93C", 0.95).save(out("fx/oil-drop.svg")),
        mask_circle().save(out("fx/mask-circle.svg")),
        white_square().save(out("fx/white-square.svg")),
        wet_spot().save(out("fx/wet-spot.svg")),
        foam_blob().save(out("fx/foam-blob.svg")),
        icon().save(out("icon.svg")),
    ]
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
