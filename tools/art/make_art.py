"""Writes every SVG of Petal Salon's art into content/art/.

    python3 tools/art/make_art.py

Each group lives in its own module; this script just runs them all in order.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import ui  # noqa: E402

GROUPS = [("ui", ui)]
for extra in ("backgrounds", "girls", "tools_art", "fx", "icon"):
    try:
        GROUPS.append((extra, __import__(extra)))
    except ImportError:
        pass


def main():
    total = 0
    for name, mod in GROUPS:
        files = mod.build()
        total += len(files)
        print("%-12s %3d files" % (name, len(files)))
    print("total        %3d files" % total)


if __name__ == "__main__":
    main()
