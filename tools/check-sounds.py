#!/usr/bin/env python3
"""Inspect the rendered sounds: duration, peak and RMS level of each file as
decoded, whether anything comes near clipping, and for the loops whether the
seam (last sample -> first sample) jumps more than the sound itself does.

Usage: tools/check-sounds.py [SOUNDS_DIR]   (needs sox to decode the OGGs)
Exit status 1 if a sound peaks above -1 dBFS or a loop seam clicks.
"""
import array
import math
import os
import subprocess
import sys

LOOPS = {"menu_music", "gameplay_music", "heartbeat", "enemy_breath",
         "piano_play", "water_ambience"}
RATE = 22050


def decode(path):
    raw = subprocess.run(["sox", path, "-t", "raw", "-e", "floating-point", "-b", "32",
                          "-c", "1", "-r", str(RATE), "-"],
                         check=True, capture_output=True).stdout
    a = array.array("f")
    a.frombytes(raw)
    return a


def db(x):
    return 20 * math.log10(x) if x > 0 else -200.0


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    folder = sys.argv[1] if len(sys.argv) > 1 else os.path.join(here, "..", "src", "Hideout", "assets", "sounds")
    bad = 0
    total = 0
    print(f"{'file':24} {'size':>7} {'dur s':>7} {'peak dB':>8} {'rms dB':>7}  loop seam")
    for name in sorted(os.listdir(folder)):
        if not name.endswith(".ogg"):
            continue
        path = os.path.join(folder, name)
        size = os.path.getsize(path)
        total += size
        s = decode(path)
        peak = max(abs(v) for v in s)
        rms = math.sqrt(sum(v * v for v in s) / len(s))
        note = ""
        if peak > 10 ** (-1 / 20):
            note = "  PEAK ABOVE -1 dBFS"
            bad += 1
        stem = name[:-4]
        if stem in LOOPS:
            # typical step between neighbouring samples near the seam
            win = s[-2000:] + s[:2000]
            steps = [abs(win[i + 1] - win[i]) for i in range(len(win) - 1)]
            typical = sorted(steps)[int(len(steps) * 0.99)]
            jump = abs(s[0] - s[-1])
            head = math.sqrt(sum(v * v for v in s[:2205]) / 2205)
            tail = math.sqrt(sum(v * v for v in s[-2205:]) / 2205)
            ok = jump <= max(typical * 1.5, 1e-3)
            note += (f"  jump {jump:.4f} (99% step {typical:.4f}), "
                     f"rms end/start {db(tail):.1f}/{db(head):.1f} dB {'ok' if ok else 'CLICK'}")
            if not ok:
                bad += 1
        print(f"{name:24} {size / 1024:6.1f}K {len(s) / RATE:7.3f} {db(peak):8.2f} {db(rms):7.1f}{note}")
    print(f"total {total / 1024:.0f} KB")
    return 1 if bad else 0


if __name__ == "__main__":
    sys.exit(main())
