"""The photo studio: the room, four backdrops and their button thumbnails, four effect machines and
their buttons, the camera, the flash, the printed photo's card and the shopping button.

World art at 100 px per unit; button art in canvas px. BACKDROP_W x BACKDROP_H is the backdrop
picture; PHOTO_WINDOW is where the picture sits inside the photo card (x, y, w, h in card px).
"""
import math
import random

from svglib import *  # noqa: F401,F403
import girls
import shop_art
import ui

BACKDROP_W, BACKDROP_H = 700, 640
CARD_W, CARD_H = 620, 760
PHOTO_WINDOW = (40, 40, 540, 560)
CAMERA_W, CAMERA_H = 300, 280
CAMERA_SCREEN = (64, 60, 172, 112)  # x, y, w, h of the screen window in camera px
MACHINES = ("bubbles", "hearts", "stars", "confetti")
BACKDROPS = ("beach", "hearts", "night", "garden")


# ================================================================= the room
def studio_room():
    s = SVG(1000, 1500)
    s.add(rect(0, 0, 1000, 1100, fill=s.lin([(0, "#FDE8F1"), (1, "#F4D9EC")], 0, 0, 0, 1100)))
    for x in range(0, 1000, 125):
        s.add(rect(x + 40, 0, 45, 1100, fill="#FFFFFF", opacity=0.3))
    s.add(rect(0, 1080, 1000, 420, fill=s.lin([(0, "#E9C9A8"), (1, "#D9B28A")], 0, 1080, 0, 1500)))
    for y in range(1120, 1500, 60):
        s.add(path("M0,%d H1000" % y, stroke="#C99C74", stroke_width=3, opacity=0.5))
    # the backdrop stand: a bar across with two poles
    s.add(path("M110,230 V1100 M890,230 V1100", stroke="#8E8AAE", stroke_width=14, stroke_linecap="round"),
          path("M90,230 H910", stroke="#6E6A8E", stroke_width=18, stroke_linecap="round"))
    # soft-box lamps on stands at the sides
    for cx, flip in ((70, 1), (930, -1)):
        s.add(path("M%d,700 L%d,1120 M%d,1120 L%d,1160 M%d,1120 L%d,1160" % (cx, cx, cx, cx - 40, cx, cx + 40),
                   stroke="#6E6A8E", stroke_width=8, stroke_linecap="round"))
        s.add(path("M%s L%s L%s L%s Z" % (pt((cx - 60, 520)), pt((cx + 60, 520)), pt((cx + 40 * flip, 700)), pt((cx - 10 * flip, 700))),
                   fill="#FFFFFF", stroke="#B8A9CF", stroke_width=6, stroke_linejoin="round"),
              ellipse(cx, 610, 34, 50, fill="#FFF6C8", opacity=0.9))
    for (x, y) in ((200, 140), (500, 110), (800, 150)):
        s.add(path(star_d(x, y, 26, 11), fill=SUNFLOWER, opacity=0.8))
    return s


# ================================================================= backdrops
def backdrop(kind):
    W, H = BACKDROP_W, BACKDROP_H
    s = SVG(W, H)
    rnd = random.Random(kind)
    if kind == "beach":
        s.add(rect(0, 0, W, H, fill=s.lin([(0, "#8FD8FF"), (1, "#D8F4FF")], 0, 0, 0, 380)),
              circle(560, 110, 62, fill=SUNFLOWER, stroke=outline_of(SUNFLOWER), stroke_width=6))
        for a in range(0, 360, 30):
            r = math.radians(a)
            s.add(path("M%s L%s" % (pt((560 + 76 * math.cos(r), 110 + 76 * math.sin(r))), pt((560 + 100 * math.cos(r), 110 + 100 * math.sin(r)))),
                       stroke=SUNFLOWER, stroke_width=8, stroke_linecap="round"))
        for (x, y) in ((140, 90), (320, 150)):
            s.add(path(scallop_d([(x - 60, y), (x - 30, y - 30), (x + 20, y - 34), (x + 60, y), (x, y + 14)], 1.3), fill="#FFFFFF", opacity=0.9))
        s.add(path("M0,330 Q175,300 350,330 T700,330 V460 H0 Z", fill="#3FB6E0"),
              path("M0,360 Q175,330 350,360 T700,360", fill="none", stroke="#FFFFFF", stroke_width=6, opacity=0.7),
              path("M0,440 Q200,400 420,430 T700,420 V640 H0 Z", fill=s.lin([(0, "#FFE6A8"), (1, "#F5CF82")], 0, 420, 0, 640)))
        s.add(path("M560,640 Q560,500 600,440", fill="none", stroke="#B07A48", stroke_width=20, stroke_linecap="round"))
        for a in (-160, -120, -60, -20):
            s.add(g(path("M0,0 C40,-30 110,-20 150,20 C100,0 50,0 0,0 Z", fill="#5CC46E", stroke="#3E9A50", stroke_width=4),
                    transform="translate(600 440) rotate(%d)" % (a + 180)))
        for (x, y, c) in ((120, 560, CHERRY), (300, 600, "#FF9F1C")):
            s.add(path(star_d(x, y, 26, 12), fill=c, stroke=outline_of(c), stroke_width=4))
    elif kind == "hearts":
        s.add(rect(0, 0, W, H, fill=s.rad([(0, "#FFF0F6"), (1, "#FFB3CF")], W / 2, H / 2, 460)))
        for j in range(7):
            for i in range(8):
                x = 45 + i * 90 + (45 if j % 2 else 0)
                y = 50 + j * 95
                c = (CHERRY, "#FF7AB0", "#FFFFFF")[(i + j) % 3]
                s.add(path(heart_d(x, y, 22 + ((i * 7 + j * 3) % 3) * 4), fill=c, opacity=0.75))
        s.add(path(heart_d(W / 2, H / 2, 150), fill="none", stroke="#FFFFFF", stroke_width=14, opacity=0.8))
    elif kind == "night":
        s.add(rect(0, 0, W, H, fill=s.lin([(0, "#2E2A6E"), (1, "#6A5ACD")], 0, 0, 0, H)),
              circle(140, 130, 70, fill="#FFF3B0"), circle(175, 110, 62, fill="#3A3580"))
        for k in range(40):
            x, y, r = rnd.uniform(10, W - 10), rnd.uniform(10, H - 120), rnd.uniform(6, 16)
            s.add(path(star_d(x, y, r, r * 0.45), fill=rnd.choice(("#FFFFFF", "#FFE27A", "#B3E5FC"))))
        s.add(path("M0,560 Q180,480 360,540 T700,520 V640 H0 Z", fill="#4A3F9A"),
              path("M0,600 Q200,540 420,590 T700,580 V640 H0 Z", fill="#3A3080"))
    else:  # garden with a rainbow
        s.add(rect(0, 0, W, H, fill=s.lin([(0, "#C8F0FF"), (1, "#F0FFF4")], 0, 0, 0, H)))
        for k, c in enumerate((CHERRY, "#FF9F1C", SUNFLOWER, "#7BD389", "#4FA3E8", "#9C6ADE")):
            r = 330 - k * 30
            s.add(path("M%s A%s %s 0 0 1 %s" % (pt((W / 2 - r, 460)), f(float(r)), f(float(r)), pt((W / 2 + r, 460))),
                       fill="none", stroke=c, stroke_width=30))
        s.add(path("M0,440 Q175,400 350,440 T700,430 V640 H0 Z", fill="#8FDA8A"),
              path("M0,500 Q200,470 420,500 T700,490 V640 H0 Z", fill="#6CC070"))
        for k in range(16):
            x, y = 30 + k * 44 + rnd.uniform(-10, 10), rnd.uniform(500, 620)
            c = rnd.choice((CHERRY, "#FF7AB0", SUNFLOWER, "#FFFFFF", PLUM))
            s.add(path("M%s V%s" % (pt((x, y)), f(y + 40.0)), stroke="#3E9A50", stroke_width=5))
            for a in range(0, 360, 72):
                r = math.radians(a)
                s.add(circle(x + 11 * math.cos(r), y + 11 * math.sin(r), 9, fill=c, stroke=outline_of(c), stroke_width=2))
            s.add(circle(x, y, 7, fill=SUNFLOWER))
    return s


def rounded_thumb(drawing, w, h, size=200):
    """A button picture: the drawing inside a white rounded frame."""
    s = SVG(size, size)
    defs, body = shop_art.embed(drawing, "t")
    s.defs.extend(defs)
    inner = size - 36
    k = min(inner / float(w), inner / float(h))
    s.add(path(rrect_d(4, 4, size - 8, size - 8, 30), fill="#FFFFFF", stroke="#B39DDB", stroke_width=8),
          g(body, transform="translate(%s %s) scale(%.4f %.4f)" % (f(18.0), f(18.0), inner / float(w), inner / float(h))),
          path(rrect_d(18, 18, inner, inner, 18), fill="none", stroke="#E9DFF7", stroke_width=5))
    return s


# ================================================================= machines
def machine(kind):
    """An effect machine standing on the floor; its nozzle is at the top centre."""
    s = SVG(200, 220)
    col = {"bubbles": TURQUOISE, "hearts": "#FF7AB0", "stars": SUNFLOWER, "confetti": PLUM}[kind]
    ol = outline_of(col)
    s.add(path(rrect_d(30, 90, 140, 110, 24), fill=s.vol(col, 30, 90, 170, 200), stroke=ol, stroke_width=6),
          circle(62, 206, 12, fill="#5B5575"), circle(138, 206, 12, fill="#5B5575"),
          path(rrect_d(46, 108, 108, 50, 14), fill="#FFFFFF", stroke=ol, stroke_width=4))
    if kind == "bubbles":
        s.add(path("M100,90 V54", stroke=ol, stroke_width=10), circle(100, 44, 26, fill="none", stroke=ol, stroke_width=8))
        for (x, y, r) in ((70, 133, 12), (100, 128, 15), (130, 135, 10)):
            s.add(circle(x, y, r, fill="#CFF3FF", stroke="#6FC7E8", stroke_width=3), circle(x - r * 0.35, y - r * 0.35, r * 0.3, fill="#FFFFFF"))
    elif kind == "hearts":
        s.add(path("M70,90 L80,44 H120 L130,90 Z", fill=lighten(col, 0.3), stroke=ol, stroke_width=6, stroke_linejoin="round"),
              path(heart_d(100, 133, 18), fill=CHERRY))
    elif kind == "stars":
        s.add(circle(100, 60, 34, fill="#FFFFFF", stroke=ol, stroke_width=6))
        for a in range(0, 360, 60):
            s.add(g(path("M0,0 C8,-14 22,-26 30,-22 C28,-12 14,-4 0,0 Z", fill=col, stroke=ol, stroke_width=3),
                    transform="translate(100 60) rotate(%d)" % a))
        s.add(path(star_d(100, 133, 20, 9), fill=SUNFLOWER, stroke=ol, stroke_width=3))
    else:
        s.add(g(path(rrect_d(-22, -64, 44, 70, 10), fill=lighten(col, 0.3), stroke=ol, stroke_width=6), transform="translate(100 96) rotate(20)"))
        for (x, y, c) in ((68, 126, CHERRY), (92, 140, SUNFLOWER), (114, 124, TURQUOISE), (134, 142, "#7BD389")):
            s.add(path(rrect_d(x - 7, y - 4, 14, 8, 2), fill=c, transform="rotate(30 %d %d)" % (x, y)))
    return s


def disc_button(drawing, w, h, base, size=170):
    s = SVG(size, size)
    disc, cy = ui.candy_disc(s, size / 2, size / 2, size / 2, base)
    s.add(disc)
    defs, body = shop_art.embed(drawing, "d")
    s.defs.extend(defs)
    k = (size * 0.64) / max(w, h)
    s.add(g(body, transform="translate(%s %s) scale(%.4f)" % (f(size / 2 - w * k / 2), f(cy - h * k / 2), k)))
    return s


# ================================================================= camera, flash, photo card
def camera():
    W, H = CAMERA_W, CAMERA_H
    s = SVG(W, H)
    body = "#5B5575"
    sx, sy, sw, sh = CAMERA_SCREEN
    s.add(path("M150,200 L80,276 M150,200 L220,276 M150,200 V276", stroke="#8E8AAE", stroke_width=12, stroke_linecap="round"),
          path(rrect_d(96, 14, 64, 36, 10), fill="#6E6A8E", stroke="#3E3A54", stroke_width=5),
          path(rrect_d(200, 18, 44, 28, 8), fill=CHERRY, stroke=outline_of(CHERRY), stroke_width=5),
          path(rrect_d(24, 38, 252, 166, 30), fill=s.vol(body, 24, 38, 276, 204), stroke="#3E3A54", stroke_width=6),
          path(rrect_d(sx - 8, sy - 8, sw + 16, sh + 16, 14), fill="#2E2A44"),
          circle(256, 120, 10, fill=SUNFLOWER), circle(256, 150, 10, fill=TURQUOISE))
    return s


def camera_glass():
    """A glint over the camera's screen."""
    sx, sy, sw, sh = CAMERA_SCREEN
    s = SVG(CAMERA_W, CAMERA_H)
    s.add(path("M%s L%s L%s L%s Z" % (pt((sx + 10, sy + sh - 10)), pt((sx + 60, sy + 6)), pt((sx + 90, sy + 6)), pt((sx + 40, sy + sh - 10))),
               fill="#FFFFFF", opacity=0.25),
          path(rrect_d(sx, sy, sw, sh, 8), fill="none", stroke="#8E8AAE", stroke_width=4))
    return s


def flash():
    s = SVG(900, 900)
    s.add(circle(450, 450, 450, fill=s.rad([(0, "#FFFFFF", 1), (0.35, "#FFFFFF", 0.95), (0.7, "#FFF8E0", 0.55), (1, "#FFF8E0", 0)], 450, 450, 450)))
    for a in range(0, 360, 45):
        r = math.radians(a)
        s.add(path("M450,450 L%s L%s Z" % (pt((450 + 440 * math.cos(r - 0.05), 450 + 440 * math.sin(r - 0.05))),
                                          pt((450 + 440 * math.cos(r + 0.05), 450 + 440 * math.sin(r + 0.05)))), fill="#FFFFFF", opacity=0.5))
    return s


def photo_card():
    s = SVG(CARD_W, CARD_H)
    x, y, w, h = PHOTO_WINDOW
    s.add(path(rrect_d(14, 18, CARD_W - 20, CARD_H - 20, 22), fill="#5A3D7A", opacity=0.18),
          path(rrect_d(4, 4, CARD_W - 16, CARD_H - 16, 20), fill="#FFFFFF", stroke="#D9CDE8", stroke_width=6),
          rect(x, y, w, h, fill="#EDE6F6"))
    for k, c in enumerate((CHERRY, SUNFLOWER, TURQUOISE)):
        s.add(path(heart_d(CARD_W / 2 - 60 + k * 60, CARD_H - 70, 16), fill=c, opacity=0.85))
    return s


def photo_edge():
    """The card's inner edge, drawn over the picture and the girl so both end cleanly at the window."""
    s = SVG(CARD_W, CARD_H)
    x, y, w, h = PHOTO_WINDOW
    d = "M0,0 H%d V%d H0 Z M%d,%d V%d H%d V%d Z" % (CARD_W, CARD_H, x, y, y + h, x + w, y)
    s.add(path(d, fill="#FFFFFF", fill_rule="evenodd"),
          rect(x, y, w, h, fill="none", stroke="#D9CDE8", stroke_width=5))
    for k, c in enumerate((CHERRY, SUNFLOWER, TURQUOISE)):
        s.add(path(heart_d(CARD_W / 2 - 60 + k * 60, CARD_H - 70, 16), fill=c, opacity=0.85))
    return s


def studio_girl(girl, part):
    """The girl for the studio and the photo, on the shopper's canvas so she stands on her feet:
    'body' is all of her but the dress (legs, hair, arms, head), 'dress' the dress over it."""
    fr = shop_art.SHOPPER
    s = SVG(fr.w, fr.h)
    if part == "body":
        s.add(girls.paint_hair(s, fr, girl, "back"), shop_art.legs(s, fr, girl, 0), girls.paint_body(s, fr, girl),
              girls.paint_head(s, fr, girl, cape=False), girls.paint_hair(s, fr, girl, "front"))
    else:
        s.add(girls.paint_dress(s, fr, girl))
    return s


def shopping_button():
    return disc_button(shop_art.trolley(False), shop_art.TROLLEY_W, shop_art.TROLLEY_H, CHERRY, size=160)


# ================================================================= build
def build():
    files = [studio_room().save(out("photo/studio.svg"))]
    for k, kind in enumerate(BACKDROPS):
        files.append(backdrop(kind).save(out("photo/backdrop-%d-%s.svg" % (k, kind))))
        files.append(rounded_thumb(backdrop(kind), BACKDROP_W, BACKDROP_H).save(out("photo/backdrop-button-%d.svg" % k)))
    for k, kind in enumerate(MACHINES):
        files.append(machine(kind).save(out("photo/machine-%d-%s.svg" % (k, kind))))
        base = {"bubbles": TURQUOISE, "hearts": "#FF7AB0", "stars": SUNFLOWER, "confetti": PLUM}[kind]
        files.append(disc_button(machine(kind), 200, 220, lighten(base, 0.55)).save(out("photo/machine-button-%d.svg" % k)))
    files.append(camera().save(out("photo/camera.svg")))
    files.append(camera_glass().save(out("photo/camera-glass.svg")))
    files.append(flash().save(out("photo/flash.svg")))
    files.append(photo_card().save(out("photo/photo-card.svg")))
    files.append(photo_edge().save(out("photo/photo-edge.svg")))
    files.append(shopping_button().save(out("ui/shopping.svg")))
    for i, girl in enumerate(girls.GIRLS):
        for part in ("body", "dress"):
            files.append(studio_girl(girl, part).save(out("girls/girl%d-studio-%s.svg" % (i, part))))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
