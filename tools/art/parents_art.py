"""Art for grown-ups: the parents' gate (card, answer slot, number keys), the menu's grown-ups
button, and the consent screen's pill buttons (deliberately unlike the round play button)."""
from svglib import *  # noqa: F401,F403
import ui


def padlock(s, cx, cy, k, base):
    """A chunky padlock with a heart keyhole, about 120 x 140 at k = 1, centred on (cx, cy)."""
    ol = outline_of(base)
    bw, bh = 120 * k, 92 * k
    bx, by = cx - bw / 2, cy - bh / 2 + 22 * k
    shackle = "M%s L%s A%s %s 0 0 1 %s L%s" % (
        pt((cx - 36 * k, by + 4 * k)), pt((cx - 36 * k, by - 26 * k)), f(36 * k), f(36 * k),
        pt((cx + 36 * k, by - 26 * k)), pt((cx + 36 * k, by + 4 * k)))
    return [
        path(shackle, fill="none", stroke=ol, stroke_width=26 * k, stroke_linecap="round"),
        path(shackle, fill="none", stroke=lighten(base, 0.55), stroke_width=14 * k, stroke_linecap="round"),
        path(rrect_d(bx, by + 6 * k, bw, bh, 22 * k), fill=darken(base, 0.25), stroke=ol, stroke_width=5 * k),
        path(rrect_d(bx, by, bw, bh, 22 * k), fill=s.vol(base, bx, by, bx + bw, by + bh, hi=0.4), stroke=ol, stroke_width=5 * k),
        path(heart_d(cx, by + bh * 0.48, 22 * k), fill=darken(base, 0.45)),
        ellipse(bx + bw * 0.28, by + bh * 0.25, 16 * k, 8 * k, fill="#FFFFFF", opacity=0.45,
                transform="rotate(-25 %s %s)" % (f(bx + bw * 0.28), f(by + bh * 0.25))),
    ]


def gate_card():
    """The gate's card: a scalloped lilac card with the padlock sitting on its top edge."""
    s = SVG(900, 1180)
    s.add(ui.scallop_card(s, 30, 120, 840, 1040, "#FFFFFF", LILAC, r=80))
    s.add(circle(450, 118, 104, fill=WHITE, stroke=outline_of(LILAC), stroke_width=6))
    s.add(padlock(s, 450, 106, 1.05, PLUM))
    for (x, y, r) in ((250, 110, 20), (650, 110, 20), (280, 170, 10), (620, 170, 10)):
        s.add(path(sparkle_d(x, y, r), fill=SUNFLOWER))
    return s


def answer_slot():
    """The slot the typed answer shows in."""
    s = SVG(360, 140)
    s.add(path(rrect_d(6, 14, 348, 120, 40), fill=darken(LILAC, 0.2), opacity=0.5),
          path(rrect_d(6, 6, 348, 120, 40), fill=WHITE, stroke=darken(LILAC, 0.25), stroke_width=6),
          path(rrect_d(24, 20, 312, 30, 15), fill=lighten(LILAC, 0.6), opacity=0.8))
    return s


def number_key():
    """A soft square number key: cream with a lilac rim, so it reads as a keypad, not a toy button."""
    s = SVG(150, 150)
    base = CREAM
    rim = darken(LILAC, 0.1)
    s.add(path(rrect_d(7, 16, 136, 127, 38), fill=darken(rim, 0.25), opacity=0.55),
          path(rrect_d(7, 7, 136, 127, 38), fill=s.lin([(0, WHITE), (1, base)], 0, 7, 0, 134),
               stroke=rim, stroke_width=6),
          path(rrect_d(23, 19, 104, 30, 15), fill=WHITE, opacity=0.8))
    return s


def grown_ups_button():
    """The menu's small grown-ups button: the padlock on a plum disc."""
    s = SVG(140, 140)
    disc, cy = ui.candy_disc(s, 70, 70, 70, PLUM)
    s.add(disc)
    s.add(padlock(s, 70, cy - 4, 0.5, WHITE))
    return s


def tick(col, ow):
    return path("M-26,2 L-8,20 L26,-18", fill="none", stroke=col, stroke_width=16 + ow,
                stroke_linecap="round", stroke_linejoin="round")


def cross(col, ow):
    return path("M-18,-18 L18,18 M18,-18 L-18,18", fill="none", stroke=col, stroke_width=14 + ow,
                stroke_linecap="round")


def pill(base, mark):
    """A wide pill button with a round badge at its left end; the label is drawn over the rest."""
    w, h = 440, 150
    s = SVG(w, h)
    ol = outline_of(base)
    s.add(path(rrect_d(6, 16, w - 12, h - 24, (h - 24) / 2), fill=darken(base, 0.28), stroke=ol, stroke_width=6),
          path(rrect_d(6, 6, w - 12, h - 24, (h - 24) / 2), fill=s.vol(base, 6, 6, w - 6, h - 18, hi=0.42, lo=0.08),
               stroke=ol, stroke_width=6),
          path(rrect_d(40, 16, w - 80, 26, 13), fill=WHITE, opacity=0.35))
    cx, cy = 69, 69
    s.add(circle(cx, cy, 44, fill=WHITE, stroke=darken(base, 0.2), stroke_width=5),
          g([mark(base, 0)], transform=tr(cx, cy, sx=0.95)))
    return s


def build():
    return [
        gate_card().save(out("ui/gate-card.svg")),
        answer_slot().save(out("ui/gate-slot.svg")),
        number_key().save(out("ui/gate-key.svg")),
        grown_ups_button().save(out("ui/grown-ups.svg")),
        pill(TURQUOISE, tick).save(out("ui/pill-allow.svg")),
        pill(CHERRY, cross).save(out("ui/pill-decline.svg")),
    ]


if __name__ == "__main__":
    for p in build():
        print(p)
