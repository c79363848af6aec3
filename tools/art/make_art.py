"""Writes every SVG of Petal Salon's art into content/art/ and the manifest beside them.

    python3 tools/art/make_art.py

Each group lives in its own module; this script runs them all in order, then writes
content/art/MANIFEST.md from the files actually written.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import accessory_art  # noqa: E402
import backgrounds  # noqa: E402
import brush_tips  # noqa: E402
import cut_hair  # noqa: E402
import cut_styles  # noqa: E402
import cut_tools  # noqa: E402
import facespa_art  # noqa: E402
import fx  # noqa: E402
import girls  # noqa: E402
import hands  # noqa: E402
import handspa_art  # noqa: E402
import makeup_art  # noqa: E402
import manifest  # noqa: E402
import nails_art  # noqa: E402
import parents_art  # noqa: E402
import photo_art  # noqa: E402
import promo_art  # noqa: E402
import shop_art  # noqa: E402
import spa_hub_art  # noqa: E402
import tools_art  # noqa: E402
import ui  # noqa: E402

GROUPS = [("ui", ui), ("backgrounds", backgrounds), ("girls", girls), ("tools", tools_art), ("fx+icon", fx), ("parents", parents_art),
          ("face spa", facespa_art), ("shop", shop_art), ("photo", photo_art), ("cut hair", cut_hair), ("cut tools", cut_tools),
          ("cut styles", cut_styles), ("makeup", makeup_art), ("promo", promo_art),
          ("accessory", accessory_art), ("hands", hands),
          ("nails", nails_art), ("brush tips", brush_tips), ("spa hub", spa_hub_art),
          ("hand spa", handspa_art)]


def main():
    written = []
    for name, mod in GROUPS:
        files = mod.build()
        written.extend(files)
        print("%-12s %3d files" % (name, len(files)))
    path = manifest.write(written)
    print("total        %3d files; manifest: %s" % (len(written), os.path.relpath(path, manifest.ROOT)))


if __name__ == "__main__":
    main()
