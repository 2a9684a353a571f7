#!/usr/bin/env python3
"""Measures the decoded clips as a player's device would play them: length, peak, RMS, loudest
50 ms, DC offset, clipped samples, the loudest sample in the first and last 5 ms (a clip that ends
above silence clicks), spectral centroid, and for the music the loop seam (the step from the last
decoded sample back to the first, against the largest steps anywhere inside).

usage: measure.py FILE.mp3...   (decodes with sox; prints one line per clip, exits 1 on a fault)
"""

import array
import math
import subprocess
import sys

RATE = 44100


def decode(path):
    raw = subprocess.run(["sox", path, "-t", "f32", "-r", str(RATE), "-c", "1", "-"], check=True, capture_output=True).stdout
    return array.array("f", raw)


def db(v):
    return 20 * math.log10(v) if v > 0 else -120.0


def centroid(x):
    """Spectral centroid of the loudest 4096 samples (a plain DFT over 64 bands is enough to tell a bark from a click)."""
    n = 4096
    if len(x) < n:
        n = 1 << max(6, (len(x).bit_length() - 1))
    best, start = -1.0, 0
    for i in range(0, max(1, len(x) - n), n // 4):
        e = sum(v * v for v in x[i:i + n:8])
        if e > best:
            best, start = e, i
    seg = x[start:start + n]
    num = den = 0.0
    for k in range(1, 128):
        f = k * RATE / (4 * 128)  # up to 11 kHz, below the half-rate of the every-other-sample sum
        w = 2 * math.pi * f / RATE
        re = sum(seg[j] * math.cos(w * j) for j in range(0, len(seg), 2))
        im = sum(seg[j] * math.sin(w * j) for j in range(0, len(seg), 2))
        p = re * re + im * im
        num += f * p
        den += p
    return num / den if den else 0.0


def measure(path, music):
    x = decode(path)
    n = len(x)
    peak = max(abs(v) for v in x)
    rms = math.sqrt(sum(v * v for v in x) / n)
    w = int(0.05 * RATE)
    loud = 0.0
    acc = sum(v * v for v in x[:w])
    loud = acc
    for i in range(w, n):
        acc += x[i] * x[i] - x[i - w] * x[i - w]
        loud = max(loud, acc)
    loud50 = math.sqrt(loud / w)
    dc = sum(x) / n
    clipped = sum(1 for v in x if abs(v) >= 0.999)
    steps = sorted(abs(x[i + 1] - x[i]) for i in range(n - 1))
    seam = abs(x[0] - x[-1])
    line = (f"{path.rsplit('/', 1)[-1]:28s} {n / RATE:7.3f}s peak {db(peak):6.1f} dBFS  rms {db(rms):6.1f}  50ms {db(loud50):6.1f}"
            f"  dc {dc:+.5f}  clipped {clipped}  centroid {centroid(x):6.0f} Hz")
    faults = []
    if peak >= 0.999 or clipped:
        faults.append("clips")
    if abs(dc) > 0.002:
        faults.append("dc offset")
    ends = max(abs(v) for v in x[:220] + x[-220:])
    line += f"  ends {ends:.4f}"
    if ends > 0.002:
        faults.append("ends on a click")
    if music:
        typical = steps[int(len(steps) * 0.999)]
        line += f"  seam step {seam:.5f} (99.9% of steps below {typical:.5f}; ends {x[0]:+.5f} {x[-1]:+.5f})"
        if seam > typical:
            faults.append("seam clicks")
    print(line + ("  FAULT: " + ", ".join(faults) if faults else ""))
    return not faults


if __name__ == "__main__":
    ok = True
    for p in sys.argv[1:]:
        ok &= measure(p, music=p.rsplit("/", 1)[-1] in ("yureruomoi.mp3", "dobasong.mp3"))
    sys.exit(0 if ok else 1)
