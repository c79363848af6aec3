"""The nail brush's tip in the look of every brushed-on design: one small picture per polish,
glitter, pattern and nail colour shade, named like the design (content/art/nails/tips/). The
scene's BrushTip shows the picture of the design being brushed on over the brush's clean
bristles, so the brush carries the chosen polish."""
from svglib import *  # noqa: F401,F403
import nails_art as na

# The tip picture's canvas and its top-left corner on the brush picture (360 x 360, px).
TIP_CANVAS = (120, 120)
TIP_ORIGIN = (88, 160)
# Where the tip picture's centre sits from the brush picture's centre, world units (x right, y up).
TIP_OFFSET = ((TIP_ORIGIN[0] + TIP_CANVAS[0] / 2 - 180) / 100, -(TIP_ORIGIN[1] + TIP_CANVAS[1] / 2 - 180) / 100)

# Flecks and dots on a tip, in the bristles' coordinates.
FLECKS = [(-5, 50), (5, 58), (-2, 68), (6, 76), (-6, 82), (2, 90), (-1, 98)]


def bands(colours):
    """Hard-edged bands along the bristles (stripes, rainbow)."""
    n = len(colours)
    stops = []
    for i, c in enumerate(colours):
        stops += [(i / n, c), ((i + 1) / n, c)]
    return stops


def shaded(colour):
    return [(0, lighten(colour, 0.45)), (0.5, colour), (1, darken(colour, 0.12))]


def tip(stops, outline, dots=()):
    """The bristles filled with `stops` from the ferrule to the point, with `dots` (colours) on them."""
    s = SVG(*TIP_CANVAS)
    body = [path(na.BRISTLES_D, fill=s.lin(stops, 0, 38, 0, 104), stroke=outline, stroke_width=4, stroke_linejoin="round")]
    for (x, y), c in zip(FLECKS, dots):
        body.append(circle(x, y, 2.6, fill=c))
    body.append(path("M-7,44 C-8,62 -5,80 -2,92", fill="none", stroke=WHITE, stroke_width=3, stroke_linecap="round", opacity=0.5))
    s.add(g(body, transform=na.brush_body_transform(*TIP_ORIGIN)))
    return s


def cream_tip(colour):
    return tip(shaded(colour), darken(colour, 0.35))


def glitter_tip(colour, flecks):
    return tip(shaded(colour), darken(colour if colour != "#FFFFFF" else "#C9CED6", 0.35), [flecks[i % len(flecks)] for i in range(len(FLECKS))])


PATTERN_TIPS = {
    "french": lambda: tip([(0, "#F4B6C2"), (0.62, "#F4B6C2"), (0.62, WHITE), (1, WHITE)], "#C9A0B4"),
    "stripes": lambda: tip(bands([CHERRY, "#FF9EC4", CHERRY, "#FF9EC4"]), darken(CHERRY, 0.3)),
    "dots": lambda: tip(shaded("#4FC3F7"), darken("#4FC3F7", 0.35), [WHITE] * len(FLECKS)),
    "hearts": lambda: tip(shaded("#FFD1E3"), "#C9A0B4", [CHERRY, "#FF6FA5"] * 4),
    "rainbow": lambda: tip(bands(["#FF5C7A", "#FF9F43", "#FFD93D", "#6BCB77", "#4D96FF", "#9B5DE5"]), "#9B5DE5"),
    "ombre": lambda: tip([(0, "#FFC1E3"), (0.5, "#C77DFF"), (1, "#5A4FCF")], "#5A4FCF"),
}


def build():
    files = []
    for n, c in na.POLISH_COLOURS:
        files.append(cream_tip(c).save(out("nails/tips/polish-%s.svg" % n)))
    for n, c, fl in na.GLITTERS:
        files.append(glitter_tip(c, fl).save(out("nails/tips/glitter-%s.svg" % n)))
    for n in na.PATTERNS:
        files.append(PATTERN_TIPS[n]().save(out("nails/tips/pattern-%s.svg" % n)))
    for fam, shades in na.COLOUR_FAMILIES:
        for i, (name, c) in enumerate(zip(na.family_files(fam), shades)):
            tip_art = cream_tip(c) if i < 4 else glitter_tip(c, [WHITE, lighten(c, 0.5)])
            files.append(tip_art.save(out("nails/tips/%s.svg" % name)))
    return files


if __name__ == "__main__":
    for p in build():
        print(p)
    print("tip offset", TIP_OFFSET)
