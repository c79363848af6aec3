"""Seam check for the looping sounds: the step from the last sample back to the
first should be no bigger than the steps between neighbouring samples on either
side of the seam. Also checks that one-shot sounds start and end near silence."""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from dsp import read_wav  # noqa: E402

LOOPS = ("rub", "shower", "dryer", "music-menu", "music-salon")


def main(audio_dir):
    bad = 0
    for fn in sorted(os.listdir(audio_dir)):
        if not fn.endswith(".wav"):
            continue
        name = fn[:-4]
        _, ch, s = read_wav(os.path.join(audio_dir, fn))
        chans = [s[c::ch] for c in range(ch)]
        if name in LOOPS:
            worst = 0.0
            for x in chans:
                near = x[-64:] + x[:64]
                local = max(abs(near[i + 1] - near[i]) for i in range(len(near) - 1)
                            if i != 63)
                seam = abs(x[0] - x[-1])
                worst = max(worst, seam / max(local, 1e-9))
            ok = worst <= 1.5
            print("loop  %-14s seam step = %.2f x the largest step within 64 samples of it  %s"
                  % (name, worst, "ok" if ok else "SEAM"))
        else:
            edge = max(max(abs(x[0]), abs(x[-1])) for x in chans)
            ok = edge < 0.01
            if not ok:
                print("edge  %-14s first/last sample %.3f  NOT SILENT" % (name, edge))
        bad += 0 if ok else 1
    print("all loops seamless and all one-shots start and end silent" if bad == 0
          else "%d file(s) need a look" % bad)
    return 1 if bad else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
