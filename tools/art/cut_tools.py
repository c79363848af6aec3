"""Tools of the hair cut and style levels, in two colour sets: "cut" (Level2, cherry and
turquoise) and "style" (Level4, plum and mint), so the two scenes look different. World art
(100 px = 1 unit); every canvas has the grip at its centre and the working end at the top.

Animated tools come as frames the scenes' clips switch between: the scissors open and closed,
the straightener's plates open and pressed, the curler's barrel in two turns.
"""
from svglib import *  # noqa: F401,F403

SETS = {
    "cut": dict(main="#F06C9B", second=TURQUOISE, accent=SUNFLOWER, metal="#E3EEF3"),
    "style": dict(main=PLUM, second="#6FC7BE", accent="#FFB74D", metal="#EEE8F6"),
}


NOTES = {}
for _key, _what in (("cut", "cherry and turquoise, Level2"), ("style", "plum and mint, Level4")):
    NOTES.update({
        "%s-comb" % _key: "wide-tooth comb, %s" % _what,
        "%s-scissors" % _key: "scissors closed (blades up, screw at the centre), %s" % _what,
        "%s-scissors-open" % _key: "the same scissors open", "%s-grow-oil" % _key: "hair-grow oil with a dropper and a sprout label",
        "%s-straightener" % _key: "flat iron, plates open (pointing up)", "%s-straightener-pressed" % _key: "the same, plates pressed, light on",
        "%s-curler" % _key: "curling wand, barrel up", "%s-curler-turn" % _key: "the same, barrel stripe a half turn on",
        "%s-brush" % _key: "paddle brush for the last styling",
    })


def _v(s, c, x0, y0, x1, y1, hi=0.38, lo=0.12):
    return s.vol(c, x0, y0, x1, y1, hi=hi, lo=lo)


def gloss(x, y, w, h, op=0.45):
    return path(rrect_d(x, y, w, h, min(w, h) / 2), fill="#FFFFFF", opacity=op)


def metal(s, x0, y0, x1, y1, base):
    return s.lin([(0, "#FFFFFF"), (0.5, base), (1, darken(base, 0.18))], x0, y0, x1, y1)


# ================================================================= comb
def comb(p):
    W, H = 300, 130
    s = SVG(W, H)
    c = p["main"]
    ol = outline_of(c)
    # teeth first, under the spine
    for i, x in enumerate(range(36, 268, 16)):
        h = 66 if i % 2 == 0 else 60
        s.add(path(rrect_d(x - 5, 44, 10, h, 5), fill=_v(s, lighten(c, 0.15), x - 5, 44, x + 5, 44 + h), stroke=ol, stroke_width=4))
    s.add(path(rrect_d(20, 16, 260, 42, 21), fill=_v(s, c, 20, 16, 280, 58), stroke=ol, stroke_width=6))
    s.add(gloss(40, 24, 150, 9, 0.5))
    for x in (226, 246):
        s.add(path(heart_d(x, 38, 7), fill="#FFFFFF", opacity=0.85))
    return s


# ================================================================= scissors
def scissors(p, open_):
    W, H = 220, 280
    s = SVG(W, H)
    blade = p["metal"]
    bol = "#8FAAB8"
    c = p["second"]
    ol = outline_of(c)
    spread = -16 if open_ else 0
    cx, cy = 110, 138
    for sg in (-1, 1):
        rot = "rotate(%d %d %d)" % (sg * spread, cx, cy)
        # blade from the screw up to the point
        bd = "M%d,%d C%d,%d %d,%d %d,%d C%d,%d %d,%d %d,%d Z" % (
            cx - sg * 12, cy, cx - sg * 16, cy - 60, cx - sg * 10, cy - 110, cx + sg * 4, cy - 132,
            cx + sg * 10, cy - 100, cx + sg * 12, cy - 50, cx + sg * 8, cy)
        ring_x = cx + sg * 48
        s.add(g([
            path(bd, fill=metal(s, cx - 20, 0, cx + 20, 0, blade), stroke=bol, stroke_width=5, stroke_linejoin="round"),
            path("M%d,%d L%d,%d" % (cx + sg * 4, cy + 8, ring_x - sg * 10, cy + 62), stroke=ol, stroke_width=26, stroke_linecap="round"),
            path("M%d,%d L%d,%d" % (cx + sg * 4, cy + 8, ring_x - sg * 10, cy + 62), stroke=c, stroke_width=16, stroke_linecap="round"),
            circle(ring_x, cy + 90, 34, fill="none", stroke=ol, stroke_width=24),
            circle(ring_x, cy + 90, 34, fill="none", stroke=_v(s, c, ring_x - 40, cy + 50, ring_x + 40, cy + 130), stroke_width=14),
            path("M%d,%d A30 30 0 0 1 %d,%d" % (ring_x - 26, cy + 78, ring_x - 10, cy + 60), fill="none", stroke="#FFFFFF",
                 stroke_width=5, stroke_linecap="round", opacity=0.6),
        ], transform=rot))
    s.add(circle(cx, cy, 12, fill=p["accent"], stroke=outline_of(p["accent"]), stroke_width=5),
          circle(cx - 3, cy - 3, 4, fill="#FFFFFF", opacity=0.7))
    return s


# ================================================================= grow oil
def grow_oil(p):
    W, H = 180, 280
    s = SVG(W, H)
    glass = "#9EE3B5"
    gol = outline_of(glass)
    s.add(path("M46,120 C46,104 58,96 74,96 H106 C122,96 134,104 134,120 L150,150 C156,160 158,168 158,180 V246 C158,262 146,270 130,270 H50 "
               "C34,270 22,262 22,246 V180 C22,168 24,160 30,150 Z", fill=_v(s, glass, 22, 96, 158, 270), stroke=gol, stroke_width=6,
               stroke_linejoin="round"))
    s.add(path("M36,170 C36,160 42,154 50,152 V252 C42,250 36,244 36,236 Z", fill="#FFFFFF", opacity=0.4))
    # label with a sprouting leaf
    s.add(path(rrect_d(50, 172, 80, 70, 20), fill="#FFFFFF", stroke=darken(glass, 0.15), stroke_width=4))
    s.add(path("M90,232 C90,214 90,204 90,196", stroke="#4E9C6A", stroke_width=6, stroke_linecap="round"),
          path("M90,204 C76,204 66,194 66,182 C80,182 90,190 90,204 Z", fill="#7BC67E", stroke="#4E9C6A", stroke_width=4),
          path("M90,198 C104,198 114,188 114,176 C100,176 90,184 90,198 Z", fill="#7BC67E", stroke="#4E9C6A", stroke_width=4))
    # dropper: collar, glass pipe and a squeezy bulb
    c = p["main"]
    s.add(path(rrect_d(62, 80, 56, 22, 8), fill=_v(s, p["accent"], 62, 80, 118, 102), stroke=outline_of(p["accent"]), stroke_width=5),
          path(rrect_d(80, 20, 20, 64, 10), fill=_v(s, "#FFFFFF", 80, 20, 100, 84), stroke=gol, stroke_width=4),
          path("M70,60 C70,30 76,10 90,10 C104,10 110,30 110,60 Z", fill=_v(s, c, 70, 10, 110, 60), stroke=outline_of(c), stroke_width=6,
               stroke_linejoin="round"),
          gloss(78, 20, 8, 26, 0.5))
    return s


# ================================================================= straightener
def straightener(p, pressed):
    W, H = 200, 340
    s = SVG(W, H)
    c = p["main"]
    ol = outline_of(c)
    plate = p["metal"]
    gap = 6 if pressed else 26
    for sg in (-1, 1):
        x_in = 100 + sg * gap / 2
        x_out = 100 + sg * (gap / 2 + 36)
        arm = "M%s L%s C%s %s %s L%s Z" % (pt((x_in, 300)), pt((x_in, 40)), pt((x_in, 22)), pt((x_out, 22)), pt((x_out, 40)), pt((x_out, 300)))
        s.add(path(arm, fill=_v(s, c, min(x_in, x_out), 22, max(x_in, x_out), 300), stroke=ol, stroke_width=6, stroke_linejoin="round"))
        px = x_in - (14 if sg > 0 else 0)
        s.add(path(rrect_d(px if sg < 0 else x_in, 44, 14, 150, 6), fill=metal(s, 0, 44, 0, 194, plate), stroke="#A8B8C6", stroke_width=4))
        s.add(gloss(min(x_in, x_out) + 10, 60, 7, 110, 0.45))
    # hinge and the grip band with a little light
    s.add(path(rrect_d(100 - gap / 2 - 40, 280, gap + 80, 44, 20), fill=_v(s, p["second"], 40, 280, 160, 324), stroke=outline_of(p["second"]),
               stroke_width=6))
    s.add(circle(100, 250, 10, fill=CHERRY if pressed else "#FFFFFF", stroke=outline_of(CHERRY), stroke_width=4))
    return s


# ================================================================= curler
def curler(p, turn):
    W, H = 160, 340
    s = SVG(W, H)
    c = p["main"]
    ol = outline_of(c)
    barrel = p["metal"]
    # barrel with a spiral stripe; the two turns shift the stripe so it seems to spin
    s.add(path(rrect_d(52, 30, 56, 190, 28), fill=metal(s, 52, 0, 108, 0, barrel), stroke="#A8B8C6", stroke_width=5))
    off = 0 if turn == 0 else 19
    for y in range(36 + off, 214, 38):
        s.add(path("M56,%d L104,%d" % (y + 14, y), stroke=p["accent"], stroke_width=9, stroke_linecap="round", opacity=0.85))
    s.add(gloss(60, 44, 8, 150, 0.55))
    s.add(path(rrect_d(64, 10, 32, 26, 12), fill=_v(s, p["second"], 64, 10, 96, 36), stroke=outline_of(p["second"]), stroke_width=5))
    # the clamp lever along the barrel
    s.add(path("M108,60 C124,60 128,70 128,84 V196 C128,206 122,212 112,212", fill="none", stroke=ol, stroke_width=14, stroke_linecap="round"),
          path("M108,60 C124,60 128,70 128,84 V196 C128,206 122,212 112,212", fill="none", stroke=c, stroke_width=7, stroke_linecap="round"))
    # handle
    s.add(path("M46,222 H114 L108,318 C108,328 52,328 52,318 Z", fill=_v(s, c, 46, 222, 114, 328), stroke=ol, stroke_width=6,
               stroke_linejoin="round"),
          gloss(60, 236, 9, 70, 0.45),
          circle(80, 250, 8, fill=p["accent"], stroke=outline_of(p["accent"]), stroke_width=3))
    return s


# ================================================================= styling brush
def brush(p):
    W, H = 190, 330
    s = SVG(W, H)
    c = p["second"]
    ol = outline_of(c)
    # paddle head with a cushion and bristle dots
    s.add(path(rrect_d(22, 14, 146, 176, 70), fill=_v(s, c, 22, 14, 168, 190), stroke=ol, stroke_width=6))
    s.add(path(rrect_d(40, 30, 110, 144, 54), fill=_v(s, lighten(p["main"], 0.35), 40, 30, 150, 174), stroke=darken(p["main"], 0.1),
               stroke_width=4))
    for row in range(6):
        for col in range(4):
            x = 62 + col * 22 + (11 if row % 2 else 0)
            y = 52 + row * 21
            if x < 140:
                s.add(circle(x, y, 5, fill="#FFFFFF", stroke=darken(p["main"], 0.2), stroke_width=2))
    s.add(gloss(36, 40, 10, 80, 0.45))
    # handle
    s.add(path("M78,186 H112 L118,306 C118,322 72,322 72,306 Z", fill=_v(s, c, 72, 186, 118, 322), stroke=ol, stroke_width=6,
               stroke_linejoin="round"),
          gloss(82, 204, 8, 80, 0.45),
          path(heart_d(95, 290, 9), fill=p["accent"]))
    return s


def build():
    files = []
    for key, p in SETS.items():
        pre = "tools/%s-" % key
        files += [
            comb(p).save(out(pre + "comb.svg")),
            scissors(p, True).save(out(pre + "scissors-open.svg")),
            scissors(p, False).save(out(pre + "scissors.svg")),
            grow_oil(p).save(out(pre + "grow-oil.svg")),
            straightener(p, False).save(out(pre + "straightener.svg")),
            straightener(p, True).save(out(pre + "straightener-pressed.svg")),
            curler(p, 0).save(out(pre + "curler.svg")),
            curler(p, 1).save(out(pre + "curler-turn.svg")),
            brush(p).save(out(pre + "brush.svg")),
        ]
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
