"""Tiny SVG writer shared by the Petal Salon art generators.

Only plain SVG features the game's rasteriser handles well are produced: paths, circles,
ellipses, rects, groups with transforms, opacity and linear/radial gradients. No text, no
filters, no masks or clip paths.
"""
import colorsys
import math
import os

# ---------------------------------------------------------------- palette
BLUSH = "#F8BBD0"
LILAC = "#D1C4E9"
MINT = "#B2DFDB"
PEACH = "#FFCCBC"
CREAM = "#FFF8E1"
CHERRY = "#E53960"
TURQUOISE = "#1DB9C3"
SUNFLOWER = "#FFC928"
WHITE = "#FFFFFF"
PLUM = "#9C6ADE"      # a deeper lilac accent for secondary buttons


# ---------------------------------------------------------------- colours
def _rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def _hex(rgb):
    return "#%02X%02X%02X" % tuple(max(0, min(255, round(v * 255))) for v in rgb)


def mix(a, b, t):
    """Blend colour a toward b by t (0..1)."""
    ra, rb = _rgb(a), _rgb(b)
    return _hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def lighten(c, t):
    return mix(c, "#FFFFFF", t)


def darken(c, t):
    """Darker tint that keeps (and slightly deepens) the hue, never black."""
    r, g, b = _rgb(c)
    h, l, s = colorsys.rgb_to_hls(r, g, b)
    l = l * (1 - t)
    s = min(1.0, s * (1 + t * 0.35) + 0.04)
    return _hex(colorsys.hls_to_rgb(h, l, s))


def outline_of(c):
    """The soft outline colour for a fill: a darker tint, about a third darker."""
    r, g, b = _rgb(c)
    h, l, s = colorsys.rgb_to_hls(r, g, b)
    return darken(c, 0.34 if l > 0.35 else 0.30)


def desaturate(c, t):
    r, g, b = _rgb(c)
    h, l, s = colorsys.rgb_to_hls(r, g, b)
    return _hex(colorsys.hls_to_rgb(h, l, s * (1 - t)))


# ---------------------------------------------------------------- numbers
def f(v):
    """Compact number formatting for path data."""
    if isinstance(v, float):
        s = ("%.2f" % v) if abs(v) < 10 else ("%.1f" % v)
        if "." in s:
            s = s.rstrip("0").rstrip(".")
        if s == "-0":
            s = "0"
        return s
    return str(v)


def pt(p):
    return "%s,%s" % (f(p[0]), f(p[1]))


# ---------------------------------------------------------------- elements
def _attrs(kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        if isinstance(v, float):
            v = f(v)
        out.append('%s="%s"' % (k, v))
    return (" " + " ".join(out)) if out else ""


def circle(cx, cy, r, **kw):
    return "<circle cx=\"%s\" cy=\"%s\" r=\"%s\"%s/>" % (f(cx), f(cy), f(r), _attrs(kw))


def ellipse(cx, cy, rx, ry, **kw):
    return "<ellipse cx=\"%s\" cy=\"%s\" rx=\"%s\" ry=\"%s\"%s/>" % (
        f(cx), f(cy), f(rx), f(ry), _attrs(kw))


def rect(x, y, w, h, r=0, **kw):
    rr = (' rx="%s" ry="%s"' % (f(r), f(r))) if r else ""
    return "<rect x=\"%s\" y=\"%s\" width=\"%s\" height=\"%s\"%s%s/>" % (
        f(x), f(y), f(w), f(h), rr, _attrs(kw))


def path(d, **kw):
    return "<path d=\"%s\"%s/>" % (d, _attrs(kw))


def g(children, **kw):
    if isinstance(children, str):
        children = [children]
    return "<g%s>%s</g>" % (_attrs(kw), "".join(children))


def tr(x=0, y=0, rot=0, sx=1, sy=None, about=None):
    """Transform string: translate, then rotate (degrees), then scale."""
    parts = []
    if x or y:
        parts.append("translate(%s %s)" % (f(float(x)), f(float(y))))
    if rot:
        parts.append("rotate(%s)" % f(float(rot)))
    if sy is None:
        sy = sx
    if sx != 1 or sy != 1:
        parts.append("scale(%s %s)" % (("%.4g" % sx), ("%.4g" % sy)))
    return " ".join(parts) if parts else None


# ---------------------------------------------------------------- paths
def poly_d(points, closed=True):
    d = "M" + pt(points[0]) + "".join("L" + pt(p) for p in points[1:])
    return d + ("Z" if closed else "")


def smooth_d(points, closed=True, tension=1.0):
    """Catmull-Rom spline through the points, as cubic Beziers."""
    n = len(points)
    if n < 3:
        return poly_d(points, closed)
    d = ["M" + pt(points[0])]
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = points[(i - 1) % n] if (closed or i > 0) else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (closed or i + 2 < n) else p2
        k = tension / 6.0
        c1 = (p1[0] + (p2[0] - p0[0]) * k, p1[1] + (p2[1] - p0[1]) * k)
        c2 = (p2[0] - (p3[0] - p1[0]) * k, p2[1] - (p3[1] - p1[1]) * k)
        d.append("C%s %s %s" % (pt(c1), pt(c2), pt(p2)))
    if closed:
        d.append("Z")
    return "".join(d)


def scallop_d(points, bulge=1.15, closed=True):
    """Bumpy outline: an outward arc between each pair of points (clockwise polygon)."""
    n = len(points)
    d = ["M" + pt(points[0])]
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        a, b = points[i], points[(i + 1) % n]
        chord = math.hypot(b[0] - a[0], b[1] - a[1])
        r = max(chord / 2 * bulge, 0.1)
        d.append("A%s %s 0 0 1 %s" % (f(r), f(r), pt(b)))
    if closed:
        d.append("Z")
    return "".join(d)


def star_points(cx, cy, r_out, r_in, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 180.0 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def rounded_poly_d(points, r):
    """Polygon with every corner rounded by radius r (quadratic corner)."""
    n = len(points)
    d = []
    for i in range(n):
        p0, p1, p2 = points[i - 1], points[i], points[(i + 1) % n]
        v1 = (p0[0] - p1[0], p0[1] - p1[1])
        v2 = (p2[0] - p1[0], p2[1] - p1[1])
        l1, l2 = math.hypot(*v1), math.hypot(*v2)
        rr = min(r, l1 / 2.2, l2 / 2.2)
        a = (p1[0] + v1[0] / l1 * rr, p1[1] + v1[1] / l1 * rr)
        b = (p1[0] + v2[0] / l2 * rr, p1[1] + v2[1] / l2 * rr)
        d.append(("M" if i == 0 else "L") + pt(a))
        d.append("Q" + pt(p1) + " " + pt(b))
    return "".join(d) + "Z"


def star_d(cx, cy, r_out, r_in=None, n=5, round_r=None, rot=-90):
    if r_in is None:
        r_in = r_out * 0.5
    pts = star_points(cx, cy, r_out, r_in, n, rot)
    return rounded_poly_d(pts, round_r if round_r is not None else r_out * 0.12)


def heart_d(cx, cy, s):
    """Chunky heart of about 2s width, centred near (cx, cy)."""
    def P(x, y):
        return pt((cx + x * s, cy + y * s))
    return ("M" + P(0, 0.95) +
            "C" + P(-0.35, 0.65) + " " + P(-1.0, 0.25) + " " + P(-1.0, -0.25) +
            "C" + P(-1.0, -0.75) + " " + P(-0.45, -0.95) + " " + P(0, -0.5) +
            "C" + P(0.45, -0.95) + " " + P(1.0, -0.75) + " " + P(1.0, -0.25) +
            "C" + P(1.0, 0.25) + " " + P(0.35, 0.65) + " " + P(0, 0.95) + "Z")


def sparkle_d(cx, cy, r, thin=0.22):
    """Four-point sparkle with concave sides."""
    k = r * thin
    return ("M%s Q%s %s Q%s %s Q%s %s Q%s %sZ" % (
        pt((cx, cy - r)), pt((cx + k, cy - k)), pt((cx + r, cy)),
        pt((cx + k, cy + k)), pt((cx, cy + r)), pt((cx - k, cy + k)),
        pt((cx - r, cy)), pt((cx - k, cy - k)), pt((cx, cy - r))))


def rrect_d(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return ("M%s H%s A%s %s 0 0 1 %s V%s A%s %s 0 0 1 %s H%s A%s %s 0 0 1 %s V%s A%s %s 0 0 1 %sZ" % (
        pt((x + r, y)), f(x + w - r), f(r), f(r), pt((x + w, y + r)), f(y + h - r), f(r), f(r),
        pt((x + w - r, y + h)), f(x + r), f(r), f(r), pt((x, y + h - r)), f(y + r), f(r), f(r),
        pt((x + r, y))))


def ellipse_pts(cx, cy, rx, ry, n, a0=0.0, a1=360.0):
    out = []
    for i in range(n):
        a = math.radians(a0 + (a1 - a0) * i / n)
        out.append((cx + rx * math.cos(a), cy + ry * math.sin(a)))
    return out


def clip_poly_rect(poly, x0, y0, x1, y1):
    """Sutherland-Hodgman clip of a polygon to an axis-aligned rectangle."""
    def clip(pts, inside, inter):
        out = []
        for i in range(len(pts)):
            a, b = pts[i - 1], pts[i]
            ia, ib = inside(a), inside(b)
            if ib:
                if not ia:
                    out.append(inter(a, b))
                out.append(b)
            elif ia:
                out.append(inter(a, b))
        return out

    def ix(xv):
        return lambda a, b: (xv, a[1] + (b[1] - a[1]) * (xv - a[0]) / (b[0] - a[0]))

    def iy(yv):
        return lambda a, b: (a[0] + (b[0] - a[0]) * (yv - a[1]) / (b[1] - a[1]), yv)

    pts = poly
    for inside, inter in ((lambda p: p[0] >= x0, ix(x0)), (lambda p: p[0] <= x1, ix(x1)),
                          (lambda p: p[1] >= y0, iy(y0)), (lambda p: p[1] <= y1, iy(y1))):
        if not pts:
            break
        pts = clip(pts, inside, inter)
    return pts


# ---------------------------------------------------------------- document
class SVG:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self._n = 0

    def uid(self, p="g"):
        self._n += 1
        return "%s%d" % (p, self._n)

    def lin(self, stops, x1, y1, x2, y2):
        """Linear gradient in user space; stops = [(offset, colour[, opacity])]."""
        i = self.uid("l")
        self.defs.append('<linearGradient id="%s" gradientUnits="userSpaceOnUse" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>' % (
            i, f(float(x1)), f(float(y1)), f(float(x2)), f(float(y2)), _stops(stops)))
        return "url(#%s)" % i

    def rad(self, stops, cx, cy, r, fx=None, fy=None):
        i = self.uid("r")
        foc = ""
        if fx is not None:
            foc = ' fx="%s" fy="%s"' % (f(float(fx)), f(float(fy)))
        self.defs.append('<radialGradient id="%s" gradientUnits="userSpaceOnUse" cx="%s" cy="%s" r="%s"%s>%s</radialGradient>' % (
            i, f(float(cx)), f(float(cy)), f(float(r)), foc, _stops(stops)))
        return "url(#%s)" % i

    def vol(self, base, x0, y0, x1, y1, hi=0.32, lo=0.14):
        """The standard volume fill: lighter top-left to slightly darker bottom-right."""
        return self.lin([(0, lighten(base, hi)), (0.55, base), (1, darken(base, lo))], x0, y0, x1, y1)

    def add(self, *items):
        for it in items:
            if isinstance(it, (list, tuple)):
                self.add(*it)
            elif it:
                self.body.append(it)

    def text(self):
        head = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (
            self.w, self.h, self.w, self.h)
        defs = ("<defs>" + "".join(self.defs) + "</defs>") if self.defs else ""
        return head + "\n" + defs + "\n" + "\n".join(self.body) + "\n</svg>\n"

    def save(self, p):
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, "w", encoding="utf-8") as fh:
            fh.write(self.text())
        return p


def _stops(stops):
    out = []
    for s in stops:
        if len(s) == 2:
            out.append('<stop offset="%s" stop-color="%s"/>' % (f(float(s[0])), s[1]))
        else:
            out.append('<stop offset="%s" stop-color="%s" stop-opacity="%s"/>' % (
                f(float(s[0])), s[1], f(float(s[2]))))
    return "".join(out)


# ---------------------------------------------------------------- where files go
ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "content", "art")


def out(rel):
    return os.path.join(ART, rel)
