"""Writes a small sample set of cross-promotion feeds and their pictures, for trying the game's
cross-promotion against a server of your own.

    python3 tools/feeds/make_samples.py https://your.server/petal-feeds/ [out-folder]

writes into out-folder (default tools/feeds/sample/) the six feeds the settings name and one
poster picture (PNG) per sample game, with every address in the feeds under the base address
given. Serve the folder over https at that address and point the `feeds:` settings at it
(README.md says how). Python 3 standard library only.
"""
import math
import os
import struct
import sys
import zlib

GAMES = [
    # name, store identifier, top colour, bottom colour, shape colour
    ("Bubble Bakery", "com.petalsalon.bubblebakery", (255, 204, 188), (248, 187, 208), (229, 57, 96)),
    ("Pony Picnic", "com.petalsalon.ponypicnic", (178, 223, 219), (209, 196, 233), (29, 185, 195)),
    ("Star Garden", "com.petalsalon.stargarden", (255, 248, 225), (255, 204, 188), (255, 201, 40)),
    ("Ocean Spa", "com.petalsalon.oceanspa", (209, 196, 233), (178, 223, 219), (156, 106, 222)),
    ("Kitty Cafe", "com.petalsalon.kittycafe", (255, 236, 179), (255, 204, 188), (255, 138, 101)),
    ("Rainbow Rides", "com.petalsalon.rainbowrides", (225, 245, 254), (209, 196, 233), (66, 165, 245)),
    ("Flower Shop", "com.petalsalon.flowershop", (232, 245, 233), (255, 248, 225), (102, 187, 106)),
    ("Snow Castle", "com.petalsalon.snowcastle", (237, 231, 246), (225, 245, 254), (126, 87, 194)),
]


def png(width, height, pixel):
    rows = b"".join(b"\x00" + b"".join(bytes(pixel(x, y)) for x in range(width)) for y in range(height))
    chunk = lambda kind, data: struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b""))


def star_polygon(cx, cy, r_out, r_in, n=5):
    return [(cx + (r_out if k % 2 == 0 else r_in) * math.cos(math.pi * k / n - math.pi / 2),
             cy + (r_out if k % 2 == 0 else r_in) * math.sin(math.pi * k / n - math.pi / 2)) for k in range(2 * n)]


def inside(poly, x, y):
    hit = False
    for (x0, y0), (x1, y1) in zip(poly, poly[1:] + poly[:1]):
        if (y0 > y) != (y1 > y) and x < x0 + (y - y0) * (x1 - x0) / (y1 - y0):
            hit = not hit
    return hit


def poster(top, bottom, accent, width, height):
    """A soft gradient with a big glossy disc and a white five-pointed star in it."""
    cx, cy, r = width / 2, height * 0.45, width * 0.34
    star = star_polygon(cx, cy + r * 0.05, r * 0.66, r * 0.3)

    def pixel(x, y):
        t = y / (height - 1)
        col = [round(top[i] + (bottom[i] - top[i]) * t) for i in range(3)]
        d = math.hypot(x - cx, y - cy)
        if d < r:
            col = list(accent)
            if math.hypot(x - (cx - r * 0.45), y - (cy - r * 0.5)) < r * 0.18:
                col = [min(255, c + 80) for c in col]
            if inside(star, x, y):
                col = [255, 255, 255]
        elif d < r + 6:
            col = [max(0, c - 60) for c in accent]
        return col

    return png(width, height, pixel)


def entry(tag, base, poster_file, link, show="1"):
    return (f"  <{tag}>\n    <potImg>{base}{poster_file}</potImg>\n    <landImg>{base}{poster_file}</landImg>\n"
            f"    <link>{link}</link>\n    <isAdShow>{show}</isAdShow>\n  </{tag}>\n")


def main():
    if len(sys.argv) < 2 or not sys.argv[1].startswith("https://"):
        sys.exit("usage: make_samples.py https://your.server/folder/ [out-folder]")
    base = sys.argv[1] if sys.argv[1].endswith("/") else sys.argv[1] + "/"
    out = sys.argv[2] if len(sys.argv) > 2 else os.path.join(os.path.dirname(os.path.abspath(__file__)), "sample")
    os.makedirs(out, exist_ok=True)
    for i, (name, app, top, bottom, accent) in enumerate(GAMES):
        with open(os.path.join(out, f"game{i + 1}.png"), "wb") as fh:
            fh.write(poster(top, bottom, accent, 300, 400))
    store = lambda app: f"market://details?id={app}"
    first, second, third = GAMES[0][1], GAMES[1][1], GAMES[2][1]
    # The in-house entries: picture, landscape picture, link, show flag. The smart-banner feed's
    # reader takes the link from the second child, so that feed leaves the landscape picture out.
    feeds = {
        "big-banner.xml": entry("game1", base, "game1.png", store(first)),
        "exit-banner.xml": entry("game1", base, "game2.png", store(second)),
        "exit-banner-2.xml": entry("game2", base, "game3.png", store(third)),
        "exit-banner-3.xml": entry("game3", base, "game4.png", store(GAMES[3][1])),
        "smart-banner.xml": f"  <game1>\n    <potImg>{base}game2.png</potImg>\n    <link>{store(second)}</link>\n    <isAdShow>1</isAdShow>\n  </game1>\n",
    }
    for file, body in feeds.items():
        with open(os.path.join(out, file), "w", encoding="utf-8") as fh:
            fh.write(f"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<data>\n{body}</data>\n")
    with open(os.path.join(out, "mobileGameAd2.xml"), "w", encoding="utf-8") as fh:
        fh.write("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<data>\n")
        for i, (name, app, *_rest) in enumerate(GAMES):
            fh.write(f"  <game>\n    <name>{name}</name>\n    <img>{base}game{i + 1}.png</img>\n    <link>{store(app)}</link>\n  </game>\n")
        fh.write("</data>\n")
    print(f"wrote {len(feeds) + 1} feeds and {len(GAMES)} pictures to {out}")


if __name__ == "__main__":
    main()
