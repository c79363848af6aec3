"""Writes the makeup level's two scene files, content/scenes/Level6.yaml and Level7.yaml.

    python3 tools/scenes/makeup_scenes.py

The face layers, the cut-out makeup pictures and the mask spots must sit exactly where the art
puts the face, and the two scenes share their whole structure, so both files are written from
the art's own numbers (tools/art/makeup_art.py) rather than by hand. Edit this script, not the
YAML.
"""
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "art"))

import makeup_art as art  # noqa: E402

ROOT = os.path.abspath(os.path.join(HERE, "..", ".."))
GIRL_POS = (0.0, 1.06)
GIRL_SCALE = 0.7
N_GIRLS = len(art.GIRLS)

# Sorting orders of the face layers; each painted makeup's masks reveal only its own two layers.
ORDER = dict(hair_back=1, body=2, dress=3, new_dress=4, head=5, necklace=6, lens=7, shades=8, liner=10, lashes=11,
             blush=13, lips=15, hair=18, glasses=19, ribbon=20, crown=20)

# The pages of choices: (page name, manager operation, icon pictures, applied pictures or None).
# Applied pictures are what an accessory button's first child shows and the girl then wears.
def pages(order):
    def pick(items):
        return [items[i] for i in order if i < len(items)] if order else items

    lips_n = list(range(len(art.LIPSTICKS)))
    six = list(range(6))
    return [
        ("lipstick", "LipstickClick", ["art/makeup/lipstick-%d.svg" % k for k in lips_n]),
        ("lenses", "LensesClick", ["art/makeup/lens-icon-%d.svg" % k for k in pick(six)]),
        ("blush", "BlushOnClick", ["art/makeup/blush-icon-%d.svg" % k for k in six]),
        ("lashes", "lashesClick", ["art/makeup/lashes-icon-%d.svg" % k for k in six]),
        ("shades", "shadesClick", ["art/makeup/shade-icon-%d.svg" % k for k in six]),
        ("liner", "shadeClick2", ["art/makeup/liner-icon-%d.svg" % k for k in pick(six)]),
        ("glasses", "ApplyGlasses", ["art/makeup/glasses-%d.svg" % k for k in pick(six)]),
        ("dress", "ApplyDress", ["art/makeup/dress-%d.svg" % k for k in pick(six)]),
        ("ribbon", "ApplyRibbon", ["art/makeup/ribbon-%d.svg" % k for k in pick(six)]),
        ("crown", "ApplyCrown", ["art/makeup/crown-%d.svg" % k for k in pick(six)]),
        ("necklace", "ApplyNecklace", ["art/makeup/necklace-%d.svg" % k for k in pick(six)]),
    ]


CATEGORY_ICONS = ["art/makeup/lipstick-0.svg", "art/makeup/lens-icon-0.svg", "art/makeup/blush-icon-0.svg",
                  "art/makeup/lashes-icon-0.svg", "art/makeup/shade-icon-0.svg", "art/makeup/liner-icon-1.svg",
                  "art/makeup/glasses-0.svg", "art/makeup/dress-0.svg", "art/makeup/ribbon-0.svg", "art/makeup/crown-0.svg",
                  "art/makeup/necklace-0.svg"]


def local(hx, hy):
    """Head units to the girl's local world units (the face canvas's centre is her origin)."""
    centre_y = (art.FACE.h / 2 - art.FACE.cy) / art.FACE.s
    return (round(hx * art.FACE.s / 100, 3), round(-(hy - centre_y) * art.FACE.s / 100, 3))


def sunflower(cx, cy, rx, ry, n):
    """n points spread evenly inside an ellipse (head units)."""
    golden = math.pi * (3 - math.sqrt(5))
    return [(cx + rx * math.sqrt((i + 0.5) / n) * math.cos(i * golden), cy + ry * math.sqrt((i + 0.5) / n) * math.sin(i * golden))
            for i in range(n)]


def lid_arc(cx, cy, n, lift=0.0):
    """n points along an upper eyelid (head units)."""
    return [(cx - 0.17 + 0.34 * t, cy - lift - 0.6 * 0.34 * t * (1 - t) * 1.6) for t in (k / (n - 1) for k in range(n))]


SPOTS = {
    "Mask": (15, sunflower(0.0, 0.79, 0.27, 0.16, 20)),
    "BlushOnMask": (13, sunflower(-0.6, 0.46, 0.17, 0.1, 9) + sunflower(0.6, 0.46, 0.17, 0.1, 9)),
    "lashesMask": (11, lid_arc(-0.4, 0.0, 6) + lid_arc(0.4, 0.0, 6)),
    "shadesMask": (8, lid_arc(-0.4, -0.02, 6, 0.06) + lid_arc(0.4, -0.02, 6, 0.06) + lid_arc(-0.4, -0.1, 4, 0.1) + lid_arc(0.4, -0.1, 4, 0.1)),
}
SPOT_SCALE = {"Mask": 0.3, "BlushOnMask": 0.36, "lashesMask": 0.26, "shadesMask": 0.3}


def fmt(v):
    return ("%.3f" % v).rstrip("0").rstrip(".") if isinstance(v, float) else str(v)


def vec(p):
    return "[%s]" % ", ".join(fmt(float(x)) for x in p)


class Writer:
    def __init__(self):
        self.lines = []

    def __call__(self, indent, text):
        self.lines.append("  " * indent + text)

    def text(self):
        return "\n".join(self.lines) + "\n"


def girl_sprites(part):
    return "[%s]" % ", ".join("art/makeup/girl%d-face-%s.svg" % (i, part) for i in range(N_GIRLS))


def layer(w, ind, name, kind, order, sprite=None, mirrored_child=False, extra=""):
    """A cut-out layer at its art place; with a mirrored first child for the other side."""
    pos = art.offset(kind)
    img = ("image: %s, " % sprite) if sprite else ""
    w(ind, "- name: %s" % name)
    w(ind, "  position: %s" % vec(pos))
    w(ind, "  sprite: { %sorder: %d%s }" % (img, order, extra))
    if mirrored_child:
        other = art.offset(kind, mirror=True)
        w(ind, "  children:")
        w(ind, "    - { name: OtherSide, position: %s, sprite: { %sorder: %d, flipX: true%s } }" % (
            vec((other[0] - pos[0], other[1] - pos[1])), img, order, extra))


def write_scene(name, room, order, title):
    w = Writer()
    pg = pages(order)
    w(0, "# The makeup level \"%s\": %s. Written by tools/scenes/makeup_scenes.py; edit that script." % (name, title))
    w(0, "# The girl's face fills the upper screen; page buttons at the bottom open a grid of choices")
    w(0, "# above them; a chosen colour's brush comes in on the left of the face.")
    w(0, "camera: { size: 7.3, background: \"#FCE4EC\" }")
    w(0, "objects:")
    w(1, "- name: Background")
    w(1, "  sprite: { image: art/bg/makeup-%s.svg, order: -10 }" % room)
    # ---------------------------------------------------------------- the girl
    w(1, "- name: Girl")
    w(1, "  position: %s" % vec(GIRL_POS))
    w(1, "  scale: %s" % fmt(GIRL_SCALE))
    w(1, "  components:")
    w(1, "    girlManager: { dresses: [%s] }" % ", ".join("./Dress%d" % i for i in range(N_GIRLS)))
    w(1, "  children:")
    for part, key in (("hair-back", "hair_back"), ("body", "body")):
        w(2, "- name: %s" % part.title().replace("-", ""))
        w(2, "  sprite: { image: art/makeup/girl0-face-%s.svg, order: %d }" % (part, ORDER[key]))
        w(2, "  components: { GirlSprite: { sprites: %s } }" % girl_sprites(part))
    for i in range(N_GIRLS):
        w(2, "- { name: Dress%d, sprite: { image: art/makeup/girl%d-face-dress.svg, order: %d } }" % (i, i, ORDER["dress"]))
    w(2, "- name: NewDress")
    w(2, "  position: %s" % vec(art.offset("dress")))
    w(2, "  sprite: { image: art/makeup/dress-0.svg, order: %d, Enabled: false }" % ORDER["new_dress"])
    w(2, "- name: Head")
    w(2, "  sprite: { image: art/makeup/girl0-face-head.svg, order: %d }" % ORDER["head"])
    w(2, "  components: { GirlSprite: { sprites: %s } }" % girl_sprites("head"))
    layer(w, 2, "Necklace", "necklace", ORDER["necklace"])
    layer(w, 2, "Lenses", "lens", ORDER["lens"])
    for (base, kind, key) in (("shades", "shades", "shades"), ("lashes", "lashes", "lashes"), ("BlushOn", "blush", "blush")):
        layer(w, 2, "%sUpper" % base, kind, ORDER[key], mirrored_child=True)
        layer(w, 2, "%sLower" % base, kind, ORDER[key] + 1, mirrored_child=True, extra=", mask: VisibleInsideMask")
    layer(w, 2, "Liner", "liner", ORDER["liner"], mirrored_child=True)
    layer(w, 2, "UpperLayer", "lips", ORDER["lips"])
    layer(w, 2, "LowerLayer", "lips", ORDER["lips"] + 1, extra=", mask: VisibleInsideMask")
    w(2, "- name: Hair")
    w(2, "  sprite: { image: art/makeup/girl0-face-hair.svg, order: %d }" % ORDER["hair"])
    w(2, "  components: { GirlSprite: { sprites: %s } }" % girl_sprites("hair"))
    layer(w, 2, "Glasses", "glasses", ORDER["glasses"])
    layer(w, 2, "Ribbon", "ribbon", ORDER["ribbon"])
    layer(w, 2, "Crown", "crown", ORDER["crown"])
    # mask spots: hidden until their page is open; each group's masks reveal only its own layers
    for group, (first_order, points) in SPOTS.items():
        w(2, "- name: %s" % group)
        w(2, "  active: false")
        w(2, "  children:")
        for k, (hx, hy) in enumerate(points):
            w(3, "- { prefab: prefabs/makeup-mask-spot.yaml, name: Spot%d, position: %s, scale: %s, mask: { range: true, backOrder: %d, frontOrder: %d } }"
              % (k, vec(local(hx, hy)), fmt(SPOT_SCALE[group]), first_order, first_order + 1))
    # ---------------------------------------------------------------- the brushes
    w(1, "# The brushes wait off screen to the left; a colour choice brings its brush in beside the face.")
    w(1, "- name: Brushes")
    w(1, "  position: [-1.2, 4.0]")
    w(1, "  children:")
    tip_y = -art.BRUSH_TIP[1] / 100
    for (brush, tip, picture) in (("PaintBrush", "BrushCollider", "lipstick-0"), ("BushOnTool", "BlushOnCollider", "blush-brush-0"),
                                  ("lashesTool", "EyeLashesCollider", "mascara-0"), ("shadeTool", "shadesCollider", "shade-brush-0")):
        w(2, "- name: %s" % brush)
        w(2, "  position: %s" % vec((-3.88, -1.85)))
        w(2, "  scale: 0.8")
        w(2, "  sprite: { image: art/makeup/%s.svg, order: 40 }" % picture)
        w(2, "  box: { size: [1.3, 2.9] }")
        w(2, "  components: { Level6Drag: {} }")
        w(2, "  children:")
        w(3, "- { prefab: prefabs/makeup-brush-tip.yaml, name: %s, position: %s }" % (tip, vec((0, tip_y))))
    # ---------------------------------------------------------------- effects and sounds
    w(1, "- name: Bursts")
    w(1, "  position: [0, 2.6]")
    w(1, "  children:")
    w(2, "- { prefab: prefabs/level1-burst.yaml, name: StarBurst }")
    w(2, "- { prefab: prefabs/level1-burst.yaml, name: HeartBurst, particles: { image: art/fx/heart.svg } }")
    w(2, "- { prefab: prefabs/level1-burst.yaml, name: SparkleBurst, particles: { image: art/fx/sparkle.svg, StartColor: \"#FFE27A\" } }")
    w(2, "- { prefab: prefabs/level1-burst.yaml, name: BubbleBurst, particles: { image: art/fx/bubble.svg, GravityModifier: -0.2 } }")
    w(2, "- { prefab: prefabs/level1-burst.yaml, name: DoneParticles, position: [0, 1.0], particles: { image: art/fx/sparkle.svg, StartColor: \"#FFFFFF\" } }")
    w(1, "- name: SoundManager")
    w(1, "  components:")
    w(1, "    SoundManager:")
    w(1, "      Audios: [./touch, ./rub, ./completion, ./towel]")
    w(1, "      expressions: [./Voices/wow, ./Voices/so-pretty, ./Voices/yay, ./Voices/i-love-it, ./Voices/beautiful, ./Voices/amazing]")
    w(1, "  children:")
    w(2, "- { name: touch, sound: audio/touch.wav }")
    w(2, "- { name: rub, sound: { clip: audio/rub.wav, volume: 0.8 } }")
    w(2, "- { name: completion, sound: audio/completion.wav }")
    w(2, "- { name: towel, sound: audio/towel.wav }")
    w(2, "- name: Voices")
    w(2, "  children:")
    for v in ("wow", "so-pretty", "yay", "i-love-it", "beautiful", "amazing"):
        w(3, "- { name: %s, sound: audio/%s.wav }" % (v, v))
    w(1, "- { name: Music, sound: { clip: audio/music-salon.wav, loop: true, volume: 0.45, playOnStart: true } }")
    w(1, "- { name: Done, sound: audio/sparkle.wav }")
    w(1, "- { name: Click, sound: audio/click.wav }")
    w(1, "- { name: Capture, sound: audio/shutter.wav }")
    # ---------------------------------------------------------------- the manager
    w(1, "- name: Manager")
    w(1, "  components:")
    w(1, "    AutoResolution: {}")
    w(1, "    Level6Manager:")
    fields = [
        ("StatusSlider", "/Canvas/StatusSlider"),
        ("explosion", "[/Bursts/StarBurst, /Bursts/HeartBurst, /Bursts/SparkleBurst, /Bursts/BubbleBurst]"),
        ("SoundOn", "art/ui/music-on.svg"), ("SoundOff", "art/ui/music-off.svg"), ("bgSound", "/Music"),
        ("Grids", "[%s]" % ", ".join("/Canvas/Grids/Grid%d" % k for k in range(len(pg)))),
        ("GridPos", "/Canvas/GridPos"), ("GridposBack", "/Canvas/GridposBack"),
        ("MakeUpMasks", "[/Girl/Mask, ~, /Girl/BlushOnMask, /Girl/lashesMask, /Girl/shadesMask, ~, ~, ~, ~, ~, ~]"),
        ("ToolsBrushes", "[/Brushes/PaintBrush, /Brushes/BushOnTool, /Brushes/lashesTool, /Brushes/shadeTool]"),
        ("DoneParticles", "/Bursts/DoneParticles"), ("doneSound", "/Done"), ("ClickSound", "/Click"), ("CaptureSound", "/Capture"),
        ("Blink", "/Canvas/Blink"), ("HideItems", "[/Canvas/TopBar, /Canvas/Pages, /Canvas/Grids, /Canvas/StatusSlider]"),
        ("PaintBrush", "/Brushes/PaintBrush"), ("Mask", "/Girl/Mask"), ("UpperLayer", "/Girl/UpperLayer"), ("LowerLayer", "/Girl/LowerLayer"),
        ("LipsSticks", "[%s]" % ", ".join("art/makeup/lipstick-%d.svg" % k for k in range(len(art.LIPSTICKS)))),
        ("Lips", "[%s]" % ", ".join("art/makeup/lips-%d.svg" % k for k in range(len(art.LIPSTICKS)))),
        ("BushOnTool", "/Brushes/BushOnTool"), ("BlushOnMask", "/Girl/BlushOnMask"),
        ("BlushOnUpper", "/Girl/BlushOnUpper"), ("BlushOnLower", "/Girl/BlushOnLower"),
        ("BlushOnBrushes", "[%s]" % ", ".join("art/makeup/blush-brush-%d.svg" % k for k in range(6))),
        ("BlushesOrginal", "[%s]" % ", ".join("art/makeup/blush-%d.svg" % k for k in range(6))),
        ("lashesTool", "/Brushes/lashesTool"), ("lashesMask", "/Girl/lashesMask"),
        ("lashesUpper", "/Girl/lashesUpper"), ("lashesLower", "/Girl/lashesLower"),
        ("LashesBrushes", "[%s]" % ", ".join("art/makeup/mascara-%d.svg" % k for k in range(6))),
        ("LashesOrginal", "[%s]" % ", ".join("art/makeup/lashes-%d.svg" % k for k in range(6))),
        ("shadeTool", "/Brushes/shadeTool"), ("shadesMask", "/Girl/shadesMask"),
        ("shadesUpper", "/Girl/shadesUpper"), ("shadesLower", "/Girl/shadesLower"),
        ("shadesBrushes", "[%s]" % ", ".join("art/makeup/shade-brush-%d.svg" % k for k in range(6))),
        ("shadesOrginal", "[%s]" % ", ".join("art/makeup/shade-%d.svg" % k for k in range(6))),
        ("Lenses", "/Girl/Lenses"),
        ("LensSprites", "[%s]" % ", ".join("art/makeup/lens-%d.svg" % k for k in (order or range(6)))),
        ("shade", "/Girl/Liner"),
        ("shadeSprites", "[%s]" % ", ".join("art/makeup/liner-%d.svg" % k for k in (order or range(6)))),
        ("Glasses", "/Girl/Glasses"), ("Dreass", "/Girl/NewDress"), ("Ribbon", "/Girl/Ribbon"), ("Crown", "/Girl/Crown"),
        ("Necklace", "/Girl/Necklace"),
    ]
    for k, v in fields:
        w(4, "%s: %s" % (k, v))
    # ---------------------------------------------------------------- the UI canvas
    w(1, "- name: Canvas")
    w(1, "  canvas: 0")
    w(1, "  children:")
    w(2, "- name: TopBar")
    w(2, "  rect: stretch")
    w(2, "  children:")
    w(3, "- { name: Home, rect: { anchor: top-left, position: [110, -110], size: [160, 160] }, image: art/ui/home.svg, button: { onClick: [ { target: /Manager, call: Home } ] }, backKey: {} }")
    w(3, "- { name: Replay, rect: { anchor: top-left, position: [290, -110], size: [150, 150] }, image: art/ui/replay.svg, button: { onClick: [ { target: /Manager, call: Replay } ] } }")
    w(3, "- { name: Music, rect: { anchor: top-right, position: [-110, -110], size: [160, 160] }, image: art/ui/music-on.svg, button: { onClick: [ { target: /Manager, call: SoundSwitch } ] } }")
    w(3, "- { name: Camera, rect: { anchor: top-right, position: [-110, -290], size: [160, 160] }, image: art/makeup/camera-button.svg, button: { onClick: [ { target: /Manager, call: CaptureScreenShot } ] } }")
    w(3, "- { name: Next, rect: { anchor: top-right, position: [-110, -470], size: [160, 160] }, image: art/ui/next.svg, button: { onClick: [ { target: /Manager, call: Next } ] } }")
    w(2, "- name: StatusSlider")
    w(2, "  rect: { anchor: top, position: [80, -115], size: [460, 56] }")
    w(2, "  image: art/ui/slider-track.svg")
    w(2, "  slider: { value: 0, interactable: false, fill: ./FillArea/Fill, handle: ./HandleArea/Handle }")
    w(2, "  children:")
    w(3, "- { name: FillArea, rect: { anchor: stretch, size: [0, 0] }, children: [ { name: Fill, rect: { anchor: stretch, size: [0, 0] }, image: art/ui/slider-fill.svg } ] }")
    w(3, "- { name: HandleArea, rect: { anchor: stretch, size: [-60, 0] }, children: [ { name: Handle, rect: { anchorMin: [0, 0], anchorMax: [0, 1], size: [90, 34] }, image: { sprite: art/ui/slider-handle.svg, preserveAspect: true } } ] }")
    # page buttons: two rows at the bottom
    w(2, "- name: Pages")
    w(2, "  rect: { anchor: bottom, position: [0, 175], size: [1060, 330] }")
    w(2, "  image: { sprite: art/ui/popup-panel.svg, color: \"#FFFFFFD0\" }")
    w(2, "  children:")
    for k in range(len(pg)):
        row, col = divmod(k, 6)
        cols = 6 if row == 0 else len(pg) - 6
        x = (col - (cols - 1) / 2) * 168
        y = 80 - row * 160
        w(3, "- { name: \"%d\", rect: { anchor: center, position: %s, size: [150, 150] }, image: art/makeup/tile.svg, button: { onClick: [ { target: /Manager, call: showDecoGrids } ] }, children: [ { name: Icon, rect: { anchor: stretch, size: [-24, -24] }, image: { sprite: %s, preserveAspect: true, raycast: false } } ] }"
          % (k, vec((x, y)), CATEGORY_ICONS[k]))
    # grid markers and the grids
    w(2, "- { name: GridPos, rect: { anchor: bottom-left, position: [540, 560], size: [10, 10] } }")
    w(2, "- { name: GridposBack, rect: { anchor: bottom-left, position: [1700, 560], size: [10, 10] } }")
    w(2, "- name: Grids")
    w(2, "  rect: stretch")
    w(2, "  children:")
    for k, (page, op, icons) in enumerate(pg):
        rows = (len(icons) + 3) // 4
        content_h = rows * 190 + 10
        w(3, "- name: Grid%d" % k)
        w(3, "  rect: { anchor: bottom-left, position: [1700, 560], size: [1000, 390] }")
        w(3, "  scroll: { content: ./Viewport/Content, viewport: ./Viewport, horizontal: false, vertical: true, verticalBar: ./Bar }")
        w(3, "  children:")
        w(4, "- { name: Panel, rect: stretch, image: art/makeup/grid-panel.svg }")
        w(4, "- name: Viewport")
        w(4, "  rect: { anchor: stretch, size: [-60, -20] }")
        w(4, "  children:")
        w(5, "- name: Content")
        w(5, "  rect: { anchor: top, pivot: [0.5, 1], size: [900, %d] }" % content_h)
        w(5, "  children:")
        for i, icon in enumerate(icons):
            r, c = divmod(i, 4)
            x = (c - 1.5) * 220
            y = -(r * 190 + 100)
            w(6, "- { name: \"%d\", rect: { anchor: top, position: %s, size: [180, 180] }, image: art/makeup/tile.svg, button: { onClick: [ { target: /Manager, call: %s } ] }, children: [ { name: Picture, rect: { anchor: stretch, size: [-30, -30] }, image: { sprite: %s, preserveAspect: true, raycast: false } } ] }"
              % (i, vec((x, y)), op, icon))
        w(4, "- { name: Bar, rect: { anchor: right, position: [-22, 0], size: [20, 340] }, image: { color: \"#F8BBD0\" }, scrollbar: { value: 1, direction: BottomToTop } }")
    w(2, "- { name: Blink, rect: stretch, image: { color: \"#FFFFFF\", Enabled: false, raycast: false } }")
    return w.text()


def main():
    for name, room, order, title in (("Level6", "vanity", None, "the vanity with the lit mirror"),
                                     ("Level7", "stage", art.LEVEL7_ORDER, "the stage dressing room")):
        text = write_scene(name, room, order, title)
        path = os.path.join(ROOT, "content", "scenes", name + ".yaml")
        with open(path, "w", encoding="utf-8") as fh:
            fh.write(text)
        print(path)


if __name__ == "__main__":
    main()
