"""Builds every WAV of the game into content/audio (or the directory given).

    python3 tools/audio/make_audio.py [OUT_DIR] [NAME ...]

With names, only those sounds are rebuilt (e.g. `rub music-salon`).
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import effects  # noqa: E402
import music  # noqa: E402
import shop_effects  # noqa: E402
import voices  # noqa: E402

# Every sound the scenes look up by name; the build fails if one is missing.
EXPECTED = sorted(
    list(effects.EFFECTS) + list(shop_effects.EFFECTS) + list(voices.REACTIONS) + list(voices.GREETINGS)
    + ["cheer", "music-menu", "music-salon", "music-win"])


def main(argv):
    here = os.path.dirname(os.path.abspath(__file__))
    out_dir = os.path.join(here, "..", "..", "content", "audio")
    if argv and not argv[0] in EXPECTED:
        out_dir, argv = argv[0], argv[1:]
    unknown = [a for a in argv if a not in EXPECTED]
    if unknown:
        raise SystemExit("unknown sound(s): %s" % " ".join(unknown))
    only = set(argv) or None
    os.makedirs(out_dir, exist_ok=True)
    print("effects"); effects.build(out_dir, only)
    print("shop effects"); effects.build(out_dir, only, shop_effects.EFFECTS)
    print("voices"); voices.build(out_dir, only)
    print("music"); music.build(out_dir, only)
    missing = [n for n in EXPECTED if not os.path.exists(os.path.join(out_dir, n + ".wav"))]
    if missing:
        raise SystemExit("missing after build: %s" % " ".join(missing))
    print("%d sounds in %s" % (len(EXPECTED), os.path.normpath(out_dir)))


if __name__ == "__main__":
    main(sys.argv[1:])
