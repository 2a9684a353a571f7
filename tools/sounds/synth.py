#!/usr/bin/env python3
"""Synthesises the game's sound effects and the dry tracks of its two music pieces as WAV files.

    synth.py OUT_DIR NAME...      writes OUT_DIR/NAME.wav for each clip name
    synth.py --list               prints every clip name this file can make
    synth.py --frame-check FILE...  fails unless each file starts with an MPEG audio frame
    synth.py --loudest            dB of the loudest 50 ms of raw 32-bit float mono 44.1 kHz on stdin

Effects come out mastered (mono, 16 bit, 44.1 kHz, peak near -1 dBFS, similar loudness, short
fades). Music comes out dry (stereo, one exact loop); make-sounds.sh adds the room and the level.
Only the standard library is used, and every noise source is seeded from the clip's name, so a
run gives the same samples every time.
"""

import math
import random
import struct
import sys
import wave
import zlib
from collections import deque

SR = 44100
TAU = 2.0 * math.pi


def n(sec):
    return int(round(sec * SR))


def rng_for(name):
    return random.Random(zlib.crc32(name.encode("utf-8")))


# Building blocks ----------------------------------------------------------------------------


def zeros(sec):
    return [0.0] * n(sec)


def mix(dst, src, at=0.0, gain=1.0):
    i0 = n(at)
    need = i0 + len(src)
    if need > len(dst):
        dst.extend([0.0] * (need - len(dst)))
    for i, v in enumerate(src):
        dst[i0 + i] += v * gain
    return dst


def noise(rng, sec):
    u = rng.uniform
    return [u(-1.0, 1.0) for _ in range(n(sec))]


def env(length, attack, decay, hold=0.0):
    """Linear attack, optional hold, then exponential decay with time constant `decay` seconds."""
    a = max(1, n(attack))
    h = n(hold)
    k = math.exp(-1.0 / (decay * SR))
    out = [0.0] * length
    level = 1.0
    for i in range(length):
        if i < a:
            out[i] = i / a
        elif i < a + h:
            out[i] = 1.0
        else:
            level *= k
            out[i] = level
    return out


def shape(length, points):
    """Piecewise-linear envelope through (time, level) points."""
    out = [0.0] * length
    pts = [(n(t), v) for t, v in points]
    for (i0, v0), (i1, v1) in zip(pts, pts[1:]):
        span = max(1, i1 - i0)
        for i in range(max(0, i0), min(length, i1)):
            out[i] = v0 + (v1 - v0) * (i - i0) / span
    last_i, last_v = pts[-1]
    for i in range(max(0, last_i), length):
        out[i] = last_v
    return out


def normalise(x, to=1.0):
    peak = max((abs(v) for v in x), default=0.0)
    return [v * to / peak for v in x] if peak else x


def mul(x, e):
    return [a * b for a, b in zip(x, e)]


def curve(length, points):
    return shape(length, points)


def svf(x, cutoff, q=0.707, mode="low"):
    """State-variable filter (trapezoidal); cutoff is a number or a per-sample list."""
    varying = isinstance(cutoff, list)
    k = 1.0 / q
    ic1 = ic2 = 0.0
    out = [0.0] * len(x)

    def coeffs(fc):
        g = math.tan(math.pi * min(fc, SR * 0.45) / SR)
        a1 = 1.0 / (1.0 + g * (g + k))
        return a1, g * a1, g * g * a1

    a1, a2, a3 = coeffs(cutoff[0] if varying else cutoff)
    for i, v0 in enumerate(x):
        if varying and (i & 15) == 0:
            a1, a2, a3 = coeffs(cutoff[i])
        v3 = v0 - ic2
        v1 = a1 * ic1 + a2 * v3
        v2 = ic2 + a2 * ic1 + a3 * v3
        ic1 = 2.0 * v1 - ic1
        ic2 = 2.0 * v2 - ic2
        if mode == "low":
            out[i] = v2
        elif mode == "band":
            out[i] = k * v1
        else:
            out[i] = v0 - k * v1 - v2
    return out


def resonate(x, modes, tail=0.0):
    """A struck body: the excitation x rung through damped resonators (freq Hz, decay s, gain)."""
    length = len(x) + n(tail)
    out = [0.0] * length
    for f, decay, g in modes:
        if f >= SR * 0.45:
            continue
        r = math.exp(-1.0 / (decay * SR))
        c1 = 2.0 * r * math.cos(TAU * f / SR)
        c2 = -r * r
        b = g * math.sin(TAU * f / SR)  # so an impulse rings at about g, whatever the decay
        y1 = y2 = 0.0
        for i in range(length):
            xi = x[i] if i < len(x) else 0.0
            y = b * xi + c1 * y1 + c2 * y2
            y2 = y1
            y1 = y
            out[i] += y
    return out


def burst(rng, sec, bright=6000.0, decay=None):
    """A short noise excitation, the contact of a strike."""
    x = noise(rng, sec)
    x = mul(x, env(len(x), 0.0002, decay or sec / 3))
    x = svf(x, bright, 0.7, "low") if bright < SR * 0.45 else x
    return normalise(x)


def hit(rng, modes, tail, exc=0.002, bright=8000.0, direct=0.15):
    """One impact: excitation plus body modes; `direct` keeps some of the contact noise."""
    e = burst(rng, exc, bright)
    body = resonate(e, modes, tail)
    return normalise(mix(body, e, 0.0, direct * 3.0))


def jitter_modes(rng, modes, spread=0.04):
    return [(f * (1.0 + rng.uniform(-spread, spread)), d, g) for f, d, g in modes]


def osc(freqs, partials=((1, 1.0),), phase=0.0):
    """Additive oscillator over a per-sample frequency list."""
    out = [0.0] * len(freqs)
    ph = phase
    for i, f in enumerate(freqs):
        ph += TAU * f / SR
        s = 0.0
        for h, a in partials:
            if h * f < SR * 0.45:
                s += a * math.sin(h * ph)
        out[i] = s
    return out


def saw(freqs):
    out = [0.0] * len(freqs)
    ph = 0.0
    for i, f in enumerate(freqs):
        ph += f / SR
        ph -= math.floor(ph)
        out[i] = 2.0 * ph - 1.0
    return out


def stick_slip(rng, sec, rate, irregular=0.25):
    """A train of tiny slips (creaks, friction): `rate` is slips per second, a number or a list."""
    length = n(sec)
    out = [0.0] * length
    t = 0.0
    while True:
        i = int(t)
        if i >= length:
            break
        r = rate[i] if isinstance(rate, list) else rate
        out[i] += rng.uniform(0.6, 1.0)
        t += SR / r * (1.0 + rng.uniform(-irregular, irregular))
    return out


# Mastering ----------------------------------------------------------------------------------

CEILING = 10 ** (-1.3 / 20)  # decoded mp3 peaks land a little above the wav's, near -1 dBFS
TARGET = 10 ** (-13.0 / 20)  # loudest 50 ms window, so short and long effects sound alike


def loudest_window(x, win=0.05):
    w = n(win)
    hop = max(1, w // 5)
    best = 0.0
    for i in range(0, max(1, len(x) - w + 1), hop):
        seg = x[i:i + w]
        best = max(best, sum(v * v for v in seg) / len(seg))
    return math.sqrt(best)


def limit(x, ceiling, release=0.04):
    """Look-ahead peak limiter, so quiet-sounding clicks can be raised without clipping."""
    look = n(0.0015)
    need = [min(1.0, ceiling / abs(v)) if v else 1.0 for v in x]
    padded = need + [1.0] * look
    g = 1.0
    k = math.exp(-1.0 / (release * SR))
    out = [0.0] * len(x)
    # running minimum of the next `look` gains
    dq = deque()
    for j in range(look):
        while dq and padded[dq[-1]] >= padded[j]:
            dq.pop()
        dq.append(j)
    for i in range(len(x)):
        j = i + look
        while dq and padded[dq[-1]] >= padded[j]:
            dq.pop()
        dq.append(j)
        while dq[0] < i:
            dq.popleft()
        want = padded[dq[0]]
        g = want if want < g else want + (g - want) * k
        out[i] = x[i] * g
    return out


def master(x, level_db=0.0, fade_in=0.002, fade_out=0.015):
    # DC and rumble out
    x = svf(x, 30.0, 0.707, "high")
    # trim the silent tail
    peak = max(abs(v) for v in x) or 1.0
    last = len(x) - 1
    while last > 0 and abs(x[last]) < peak * 0.001:
        last -= 1
    x = x[:min(len(x), last + n(0.01))]
    peak = max(abs(v) for v in x)
    g_peak = CEILING / peak
    g_loud = TARGET * 10 ** (level_db / 20) / loudest_window(x)
    # never below plain peak normalising, never more than 6 dB of limiting
    g = max(g_peak, min(g_loud, g_peak * 2.0)) if g_loud > g_peak else g_loud
    x = [v * g for v in x]
    x = limit(x, CEILING)
    fi, fo = max(1, n(fade_in)), max(1, n(fade_out))
    for i in range(min(fi, len(x))):
        x[i] *= 0.5 - 0.5 * math.cos(math.pi * i / fi)
    for i in range(min(fo, len(x))):
        x[len(x) - 1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / fo)
    return x


def write_wav(path, channels, bits=16):
    frames = len(channels[0])
    with wave.open(path, "wb") as w:
        w.setnchannels(len(channels))
        w.setsampwidth(bits // 8)
        w.setframerate(SR)
        full = (1 << (bits - 1)) - 1
        fmt = "<h" if bits == 16 else "<i"
        data = bytearray()
        for i in range(frames):
            for ch in channels:
                v = max(-1.0, min(1.0, ch[i]))
                data += struct.pack(fmt, int(round(v * full)))
        w.writeframes(bytes(data))


# Effects ------------------------------------------------------------------------------------
# Each returns mono samples; the numbers are the sound's physics by ear: resonances of the
# material (Hz), how fast they die (s), and when each event happens (s).

METAL_SMALL = [(2300, 0.03, 1.0), (3900, 0.022, 0.7), (6100, 0.015, 0.45), (8200, 0.01, 0.3)]
WOOD = [(180, 0.06, 1.0), (410, 0.045, 0.7), (880, 0.03, 0.45), (1650, 0.018, 0.25)]
PLASTIC = [(1900, 0.012, 1.0), (3100, 0.009, 0.7), (4700, 0.006, 0.5)]


def latch_click(rng, bright=1.0):
    modes = [(f * bright, d, g) for f, d, g in jitter_modes(rng, METAL_SMALL)]
    return hit(rng, modes, 0.12, exc=0.0015, bright=9000.0, direct=0.1)


def creak(rng, sec, rates, body=(330, 760, 1450, 2500), q=9.0):
    pulses = stick_slip(rng, sec, curve(n(sec), rates), 0.3)
    e = svf(pulses, 5000.0, 0.7, "low")
    out = [0.0] * len(e)
    for i, f in enumerate(body):
        band = svf(e, f * rng.uniform(0.97, 1.03), q, "band")
        out = [a + b / (i + 1) ** 0.5 for a, b in zip(out, band)]
    return normalise(out)


def whoosh(rng, sec, path, q=1.2, level=None):
    x = noise(rng, sec)
    x = svf(x, curve(len(x), path), q, "band")
    if level:
        x = mul(x, curve(len(x), level))
    return normalise(x)


def beep(freq, sec, attack=0.004, decay=None, partials=((1, 1.0), (3, 0.12))):
    length = n(sec)
    e = env(length, attack, decay or sec / 2.5)
    return mul(osc([freq] * length, partials), e)


def bell(freq, sec, index=1.6, ratio=3.5, decay=0.35):
    """FM bell: the brightness fades faster than the tone, like a struck bar."""
    length = n(sec)
    out = [0.0] * length
    kc = math.exp(-1.0 / (decay * SR))
    km = math.exp(-1.0 / (decay * 0.35 * SR))
    a = 1.0
    m = index
    wc = TAU * freq / SR
    wm = wc * ratio
    att = n(0.002)
    for i in range(length):
        s = math.sin(wc * i + m * math.sin(wm * i))
        out[i] = s * a * (i / att if i < att else 1.0)
        a *= kc
        m *= km
    return out


def fx_decision1(rng):
    # a soft "pon": a bright bar tone with a touch of contact click
    out = bell(1318.5, 0.22, index=0.9, ratio=2.0, decay=0.055)
    mix(out, bell(1975.5, 0.12, index=0.4, ratio=2.0, decay=0.03), 0.0, 0.35)
    mix(out, burst(rng, 0.001, 7000.0), 0.0, 0.15)
    return out


def fx_decision2(rng):
    # two rising notes, rounder than decision1: a look opens
    out = bell(784.0, 0.25, index=0.8, ratio=2.0, decay=0.07)
    mix(out, bell(1046.5, 0.3, index=0.8, ratio=2.0, decay=0.09), 0.085)
    return out


def fx_decision3(rng):
    # picking up an item: a quick rising sparkle C E G C
    out = zeros(0.8)
    for i, f in enumerate((1046.5, 1318.5, 1568.0, 2093.0)):
        mix(out, bell(f, 0.6, index=1.2, ratio=3.0, decay=0.16 + 0.05 * i), 0.055 * i, 0.7 + 0.1 * i)
    for i in range(6):
        mix(out, bell(rng.uniform(4000, 6500), 0.2, index=0.3, ratio=2.0, decay=0.04), 0.2 + 0.05 * i, 0.12)
    return out


def fx_doornob(rng):
    # a locked knob: the latch knocks against the strike plate, the door panel shakes
    out = zeros(0.5)
    for t, g in ((0.0, 1.0), (0.13, 0.8), (0.24, 0.6)):
        metal = hit(rng, jitter_modes(rng, [(520, 0.04, 1.0), (1250, 0.03, 0.7), (2600, 0.02, 0.5), (4100, 0.012, 0.3)]), 0.1, 0.002, 7000.0, 0.1)
        panel = hit(rng, jitter_modes(rng, [(95, 0.07, 1.0), (190, 0.05, 0.6), (370, 0.03, 0.3)]), 0.12, 0.006, 1200.0, 0.0)
        mix(out, metal, t, g)
        mix(out, panel, t + 0.002, g * 1.6)
        for r in range(3):
            mix(out, hit(rng, jitter_modes(rng, METAL_SMALL, 0.1), 0.03, 0.0008, 9000.0, 0.1), t + 0.015 + 0.012 * r, g * 0.15)
    return out


def fx_futa(rng):
    # the lock lets go: latch click, bolt clack, a short hinge creak, the lid settles
    out = zeros(0.75)
    mix(out, latch_click(rng, 1.1), 0.0, 0.7)
    mix(out, hit(rng, jitter_modes(rng, [(700, 0.05, 1.0), (1500, 0.04, 0.7), (2900, 0.025, 0.5), (4400, 0.015, 0.3)]), 0.15, 0.003, 6000.0, 0.1), 0.08, 1.0)
    c = creak(rng, 0.32, [(0, 60), (0.15, 95), (0.32, 70)], body=(420, 900, 1700, 2900))
    c = mul(c, shape(len(c), [(0, 0), (0.06, 1), (0.25, 0.8), (0.32, 0)]))
    mix(out, c, 0.17, 0.5)
    mix(out, hit(rng, jitter_modes(rng, WOOD), 0.15, 0.006, 1500.0, 0.0), 0.52, 0.9)
    return out


def fx_knobAudio(rng):
    # a knob turned: a short metal squeak, then the latch springs back
    out = zeros(0.45)
    s = creak(rng, 0.24, [(0, 260), (0.12, 330), (0.24, 240)], body=(1900, 3100, 4600), q=14.0)
    s = mul(s, shape(len(s), [(0, 0), (0.04, 1), (0.18, 0.7), (0.24, 0)]))
    mix(out, s, 0.0, 0.35)
    mix(out, latch_click(rng, 0.8), 0.26, 1.0)
    return out


def fx_mobile_phone_pickup1(rng):
    # a keypad key: a plastic click and a short key tone
    out = hit(rng, jitter_modes(rng, PLASTIC), 0.03, 0.001, 9000.0, 0.1)
    mix(out, beep(1209.0, 0.09, 0.003, 0.03, ((1, 1.0), (2, 0.1))), 0.004, 0.5)
    return out


def fx_room_door_O(rng):
    # through a door: handle, a long creak as it swings, the air, then it shuts with a thud
    out = zeros(1.5)
    mix(out, latch_click(rng, 0.9), 0.0, 0.8)
    c = creak(rng, 0.75, [(0, 45), (0.2, 80), (0.45, 100), (0.75, 65)])
    c = mul(c, shape(len(c), [(0, 0), (0.1, 0.7), (0.4, 1.0), (0.65, 0.6), (0.75, 0)]))
    mix(out, c, 0.06, 0.45)
    mix(out, whoosh(rng, 0.7, [(0, 300), (0.35, 700), (0.7, 250)], 0.8, [(0, 0), (0.3, 1), (0.7, 0)]), 0.25, 0.25)
    thud = hit(rng, jitter_modes(rng, [(80, 0.12, 1.0), (135, 0.09, 0.8), (250, 0.06, 0.6), (520, 0.04, 0.35), (1100, 0.02, 0.15)]), 0.3, 0.008, 1400.0, 0.02)
    mix(out, thud, 1.05, 1.0)
    mix(out, latch_click(rng, 0.8), 1.07, 0.6)
    return out


def fx_button06(rng):
    # moving between views: a soft, airy swish
    w = whoosh(rng, 0.3, [(0, 450), (0.14, 1900), (0.3, 800)], 1.3, [(0, 0), (0.11, 1), (0.3, 0)])
    low = whoosh(rng, 0.3, [(0, 200), (0.15, 450), (0.3, 250)], 0.9, [(0, 0), (0.12, 1), (0.3, 0)])
    return mix(w, low, 0.0, 0.5)


def fx_keyopen(rng):
    # a key turns: a little grinding in the wards, then the bolt throws
    out = zeros(0.6)
    g = creak(rng, 0.16, [(0, 180), (0.16, 260)], body=(2200, 3500, 5200), q=10.0)
    g = mul(g, shape(len(g), [(0, 0), (0.03, 1), (0.16, 0.6)]))
    mix(out, g, 0.0, 0.5)
    mix(out, hit(rng, jitter_modes(rng, [(620, 0.06, 1.0), (1380, 0.045, 0.8), (2900, 0.03, 0.5), (4700, 0.018, 0.3)]), 0.2, 0.003, 6000.0, 0.1), 0.18, 1.0)
    mix(out, latch_click(rng, 1.2), 0.3, 0.4)
    return out


def fx_switchon(rng):
    # a firm mechanical switch: first contact, then the snap with a little spring ring
    out = zeros(0.3)
    mix(out, hit(rng, jitter_modes(rng, PLASTIC), 0.03, 0.001, 9000.0, 0.1), 0.0, 0.45)
    snap = hit(rng, jitter_modes(rng, [(950, 0.02, 1.0), (2400, 0.018, 0.8), (3300, 0.08, 0.25), (5200, 0.012, 0.4)]), 0.15, 0.0015, 9000.0, 0.12)
    mix(out, snap, 0.035, 1.0)
    return out


def fx_electricity_switch1(rng):
    # a device switched on: a rocker snaps, power hums in with a crackle of sparks
    out = zeros(0.5)
    mix(out, hit(rng, jitter_modes(rng, [(1400, 0.02, 1.0), (2600, 0.015, 0.7), (4300, 0.01, 0.4)]), 0.08, 0.0012, 9000.0, 0.12), 0.0, 1.0)
    length = n(0.4)
    hum = osc([100.0] * length, ((1, 0.4), (2, 1.0), (3, 0.6), (4, 0.35), (6, 0.2), (8, 0.1)))
    hum = mul(hum, shape(length, [(0, 0), (0.03, 1), (0.25, 0.7), (0.4, 0)]))
    mix(out, hum, 0.02, 0.25)
    for _ in range(7):
        mix(out, burst(rng, 0.0015, 12000.0), 0.02 + rng.uniform(0, 0.12), rng.uniform(0.1, 0.3))
    return out


def fx_keyin1(rng):
    # a key slides in past the pins, then seats
    out = zeros(0.45)
    s = whoosh(rng, 0.28, [(0, 3500), (0.28, 5000)], 2.5, [(0, 0), (0.04, 1), (0.28, 0.8)])
    mix(out, s, 0.0, 0.25)
    for i, t in enumerate((0.04, 0.09, 0.135, 0.175, 0.21, 0.24)):
        mix(out, hit(rng, jitter_modes(rng, METAL_SMALL, 0.12), 0.03, 0.0008, 9000.0, 0.1), t, 0.25 + 0.04 * i)
    mix(out, hit(rng, jitter_modes(rng, [(1700, 0.03, 1.0), (3300, 0.025, 0.7), (5400, 0.015, 0.4)]), 0.1, 0.0015, 8000.0, 0.1), 0.29, 0.9)
    return out


def fx_futaopen(rng):
    # a lid lifted off: a soft suction pop, a brush of friction, the hinge
    out = zeros(0.5)
    length = n(0.06)
    pop = mul(osc(curve(length, [(0, 110), (0.06, 230)])), env(length, 0.003, 0.018))
    mix(out, pop, 0.0, 1.0)
    mix(out, whoosh(rng, 0.3, [(0, 900), (0.3, 1600)], 1.5, [(0, 0), (0.05, 1), (0.3, 0)]), 0.02, 0.35)
    c = creak(rng, 0.18, [(0, 70), (0.18, 110)], body=(600, 1300, 2400))
    mix(out, mul(c, shape(len(c), [(0, 0), (0.05, 1), (0.18, 0)])), 0.12, 0.3)
    return out


def fx_Oku01(rng):
    # setting an object on a stand: a solid wooden thud and a small settle
    out = hit(rng, jitter_modes(rng, [(150, 0.07, 1.0), (330, 0.05, 0.8), (700, 0.03, 0.5), (1400, 0.015, 0.3)]), 0.3, 0.005, 2500.0, 0.03)
    mix(out, hit(rng, jitter_modes(rng, [(330, 0.03, 1.0), (900, 0.02, 0.6), (2000, 0.01, 0.3)]), 0.1, 0.002, 4000.0, 0.05), 0.065, 0.3)
    return out


def fx_cup_put1(rng):
    # a cup set down: the ceramic rings, a dull contact below, one small wobble
    ceramic = [(2150, 0.12, 1.0), (3450, 0.09, 0.7), (5250, 0.06, 0.5), (6900, 0.04, 0.3)]
    out = hit(rng, jitter_modes(rng, ceramic, 0.02), 0.35, 0.0012, 9000.0, 0.08)
    mix(out, hit(rng, [(210, 0.03, 1.0), (480, 0.02, 0.5)], 0.08, 0.004, 1500.0, 0.0), 0.0, 0.7)
    mix(out, hit(rng, jitter_modes(rng, ceramic, 0.02), 0.2, 0.0008, 9000.0, 0.08), 0.055, 0.3)
    return out


def bark(rng, sec, f0_path, formants):
    length = n(sec)
    f0 = curve(length, f0_path)
    # a rough voice: jitter and a growl of subharmonic modulation
    wob = osc([rng.uniform(38, 46)] * length)
    f0 = [f * (1.0 + 0.02 * w + rng.uniform(-0.01, 0.01)) for f, w in zip(f0, wob)]
    src = saw(f0)
    breath = noise(rng, sec)
    src = [s * (0.85 + 0.15 * w) + 0.4 * b for s, w, b in zip(src, wob, breath)]
    out = [0.0] * length
    for path, q, g in formants:
        band = svf(src, curve(length, path), q, "band")
        out = [a + g * b for a, b in zip(out, band)]
    return mul(out, shape(length, [(0, 0), (0.008, 1.0), (sec * 0.45, 0.85), (sec, 0)]))


def fx_dog1(rng):
    # two barks: "woof, woof"; the pitch jumps up and falls, the mouth opens and closes
    out = zeros(0.6)
    for t, up, sec in ((0.0, 1.0, 0.17), (0.27, 0.93, 0.15)):
        f0 = [(0, 330 * up), (0.025, 520 * up), (sec, 280 * up)]
        formants = [
            ([(0, 500), (0.03, 800), (sec, 450)], 4.0, 1.0),
            ([(0, 1100), (0.03, 1400), (sec, 1000)], 5.0, 0.6),
            ([(0, 2500), (sec, 2300)], 6.0, 0.25),
        ]
        mix(out, bark(rng, sec, f0, formants), t, 1.0)
    return svf(out, 4500.0, 0.7, "low")


def fx_dog_whine2(rng):
    # a whine through the nose: a short rise, then a longer one that falls away
    out = zeros(1.05)
    for t, sec, path in ((0.0, 0.32, [(0, 720), (0.2, 1050), (0.32, 980)]),
                         (0.38, 0.62, [(0, 900), (0.15, 1250), (0.45, 1000), (0.62, 760)])):
        length = n(sec)
        f0 = curve(length, path)
        vib = osc([6.5] * length)
        f0 = [f * (1.0 + 0.012 * v) for f, v in zip(f0, vib)]
        tone = osc(f0, ((1, 1.0), (2, 0.35), (3, 0.12), (4, 0.05)))
        breath = svf(noise(rng, sec), 2500.0, 1.0, "band")
        tone = [a + 0.08 * b for a, b in zip(tone, breath)]
        tone = mul(tone, shape(length, [(0, 0), (0.07, 0.8), (sec * 0.5, 1.0), (sec, 0)]))
        mix(out, tone, t)
    return out


def fx_Camera_Phone01_1(rng):
    # a shutter: the blade opens with a click, the curtain swishes, it closes
    out = zeros(0.3)
    mech1 = [(2800, 0.012, 1.0), (4500, 0.009, 0.7), (7000, 0.006, 0.4)]
    mix(out, hit(rng, jitter_modes(rng, mech1), 0.04, 0.0015, 12000.0, 0.2), 0.0, 1.0)
    mix(out, whoosh(rng, 0.06, [(0, 3000), (0.06, 6500)], 1.5, [(0, 0), (0.015, 1), (0.06, 0)]), 0.008, 0.4)
    mech2 = [(2100, 0.015, 1.0), (3600, 0.012, 0.7), (6200, 0.008, 0.4)]
    mix(out, hit(rng, jitter_modes(rng, mech2), 0.06, 0.002, 10000.0, 0.2), 0.075, 0.9)
    for i in range(3):
        mix(out, hit(rng, jitter_modes(rng, PLASTIC, 0.2), 0.02, 0.0006, 9000.0, 0.1), 0.1 + 0.018 * i, 0.12)
    return out


def fx_donotopen2(rng):
    # it will not open: two low, dull buzzes
    out = zeros(0.42)
    for t in (0.0, 0.2):
        length = n(0.15)
        b = osc([155.0] * length, ((1, 1.0), (3, 0.5), (5, 0.3), (7, 0.2), (9, 0.12)))
        b = mul(b, shape(length, [(0, 0), (0.006, 1), (0.13, 0.9), (0.15, 0)]))
        mix(out, b, t)
    return svf(out, 1800.0, 0.7, "low")


def fx_firewood_put1(rng):
    # a log put down: a hollow knock and two small bounces
    modes = [(190, 0.09, 1.0), (420, 0.06, 0.8), (910, 0.035, 0.5), (1650, 0.02, 0.3)]
    out = hit(rng, jitter_modes(rng, modes), 0.3, 0.005, 2500.0, 0.03)
    mix(out, hit(rng, jitter_modes(rng, modes), 0.2, 0.003, 2500.0, 0.03), 0.09, 0.4)
    mix(out, hit(rng, jitter_modes(rng, modes), 0.15, 0.002, 2500.0, 0.03), 0.15, 0.2)
    return out


def fx_oku(rng):
    # something soft put down on a surface
    out = hit(rng, jitter_modes(rng, [(120, 0.06, 1.0), (260, 0.04, 0.7), (520, 0.025, 0.4)]), 0.2, 0.008, 800.0, 0.02)
    rustle = svf(noise(rng, 0.12), 2500.0, 0.8, "band")
    mix(out, mul(rustle, env(len(rustle), 0.01, 0.03)), 0.0, 0.2)
    return out


def fx_kachako(rng):
    # "ka-cha-ko": a part fitted into place, three clicks falling in pitch
    out = zeros(0.32)
    for t, k, g in ((0.0, 1.25, 0.8), (0.05, 1.0, 1.0), (0.115, 0.55, 0.9)):
        modes = [(f * k, d, a) for f, d, a in jitter_modes(rng, [(1800, 0.025, 1.0), (3000, 0.02, 0.7), (4600, 0.012, 0.4)])]
        mix(out, hit(rng, modes, 0.08, 0.0012, 9000.0, 0.1), t, g)
    mix(out, hit(rng, [(420, 0.04, 1.0), (950, 0.03, 0.5)], 0.1, 0.004, 2000.0, 0.0), 0.115, 0.6)
    return out


def fx_sei_ge_magnet02(rng):
    # a magnet snapping on: two contacts a few milliseconds apart and a short ring
    out = zeros(0.28)
    modes = [(1700, 0.05, 0.6), (3200, 0.06, 1.0), (5100, 0.04, 0.6)]
    mix(out, hit(rng, jitter_modes(rng, modes), 0.2, 0.0008, 12000.0, 0.15), 0.0, 0.5)
    mix(out, hit(rng, jitter_modes(rng, modes), 0.2, 0.0008, 12000.0, 0.15), 0.008, 1.0)
    return out


def fx_kuwachaopen(rng):
    # a spring clasp snapping open: a clack with a buzzing spring
    out = zeros(0.45)
    clack = hit(rng, jitter_modes(rng, [(1300, 0.1, 0.6), (2200, 0.15, 1.0), (3600, 0.12, 0.6), (5400, 0.06, 0.3)]), 0.35, 0.002, 9000.0, 0.1)
    buzz = osc([62.0] * len(clack))
    clack = [c * (0.7 + 0.3 * b) for c, b in zip(clack, buzz)]
    mix(out, hit(rng, jitter_modes(rng, PLASTIC), 0.03, 0.001, 9000.0, 0.1), 0.0, 0.4)
    mix(out, clack, 0.02, 1.0)
    return out


def coin_ring(rng, g=1.0, decay=1.0):
    modes = [(4100, 0.25 * decay, 1.0), (6300, 0.18 * decay, 0.7), (8800, 0.12 * decay, 0.5), (2700, 0.1 * decay, 0.3)]
    return hit(rng, jitter_modes(rng, modes, 0.01), 0.4 * decay, 0.0008, 12000.0, 0.08)


def fx_zihanki_insert(rng):
    # a coin into a machine: it scrapes in the slot, rolls down, clunks into the box
    out = zeros(0.7)
    mix(out, whoosh(rng, 0.09, [(0, 3500), (0.09, 5000)], 3.0, [(0, 0), (0.02, 1), (0.09, 0)]), 0.0, 0.3)
    mix(out, coin_ring(rng, decay=0.4), 0.01, 0.5)
    for i, t in enumerate((0.14, 0.2, 0.25, 0.3, 0.34, 0.38)):
        mix(out, coin_ring(rng, decay=0.25), t, 0.25 - 0.02 * i)
    mix(out, hit(rng, jitter_modes(rng, [(900, 0.05, 1.0), (1900, 0.04, 0.6), (3400, 0.02, 0.3)]), 0.2, 0.003, 5000.0, 0.05), 0.44, 0.9)
    return out


def fx_sei_ge_atashu_op01(rng):
    # an attache case: left latch, right latch, the lid lifts off its seal
    out = zeros(0.7)
    for t in (0.0, 0.22):
        mix(out, hit(rng, jitter_modes(rng, PLASTIC), 0.02, 0.001, 9000.0, 0.1), t, 0.3)
        snap = hit(rng, jitter_modes(rng, [(1500, 0.07, 1.0), (2700, 0.09, 0.8), (4100, 0.05, 0.5)]), 0.2, 0.0015, 9000.0, 0.1)
        mix(out, snap, t + 0.025, 1.0)
    mix(out, hit(rng, [(180, 0.06, 1.0), (390, 0.04, 0.5)], 0.15, 0.01, 900.0, 0.0), 0.42, 0.8)
    return out


def fx_meka_ge_mezamashi_swi01(rng):
    # a small plastic slide switch on a clock
    out = zeros(0.12)
    modes = [(3000, 0.006, 1.0), (4800, 0.005, 0.7), (2000, 0.008, 0.4)]
    mix(out, hit(rng, jitter_modes(rng, modes), 0.03, 0.0006, 12000.0, 0.15), 0.0, 0.6)
    mix(out, hit(rng, jitter_modes(rng, modes), 0.03, 0.0008, 12000.0, 0.15), 0.025, 1.0)
    return out


def fx_sei_ge_coin_otosu04(rng):
    # a coin drops to the floor: bounces closer and closer, then it spins out
    out = zeros(1.1)
    t, gap, g = 0.0, 0.22, 1.0
    while gap > 0.012:
        mix(out, coin_ring(rng, decay=0.3 + 0.7 * g), t, g)
        t += gap
        gap *= 0.72
        g *= 0.75
    spin = 0.0
    step = 0.03
    while spin < 0.28:
        mix(out, coin_ring(rng, decay=0.12), t + spin, 0.12 * (1.0 - spin / 0.3))
        spin += step
        step = max(0.008, step * 0.85)
    return out


def fx_data_display(rng):
    # a display wakes: a faint hum and three rising digital tones
    out = zeros(0.4)
    square = ((1, 1.0), (3, 0.3), (5, 0.15))
    for t, f, sec in ((0.0, 1318.5, 0.05), (0.055, 1760.0, 0.05), (0.11, 2637.0, 0.16)):
        length = n(sec)
        b = mul(osc([f] * length, square), shape(length, [(0, 0), (0.003, 1), (sec - 0.01, 0.9), (sec, 0)]))
        mix(out, b, t, 0.6)
    length = n(0.35)
    hum = mul(osc([120.0] * length, ((1, 0.5), (2, 1.0), (3, 0.5))), shape(length, [(0, 0), (0.03, 1), (0.3, 0.6), (0.35, 0)]))
    mix(out, hum, 0.0, 0.08)
    return out


def fx_katana_gesture1(rng):
    # a quick blade swish with a thin metallic shine
    w = whoosh(rng, 0.35, [(0, 1500), (0.12, 5200), (0.35, 2200)], 3.0, [(0, 0), (0.1, 1), (0.16, 0.8), (0.35, 0)])
    shine = resonate(mul(noise(rng, 0.2), shape(n(0.2), [(0, 0), (0.1, 1), (0.2, 0)])), [(3150, 0.25, 1.0), (5300, 0.18, 0.6)], 0.2)
    return mix(w, shine, 0.0, 0.05)


def fx_sei_ge_hikidashi_op01(rng):
    # a wooden drawer pulled out: rumbling runners, the stop, the contents shift
    out = zeros(0.85)
    length = n(0.48)
    rub = stick_slip(rng, 0.48, curve(length, [(0, 30), (0.2, 55), (0.48, 40)]), 0.4)
    rub = [r + 0.15 * x for r, x in zip(rub, noise(rng, 0.48))]
    body = resonate(svf(rub, 1800.0, 0.7, "low"), jitter_modes(rng, [(180, 0.03, 1.0), (420, 0.02, 0.7), (900, 0.012, 0.4)]), 0.05)
    body = mul(body, shape(len(body), [(0, 0), (0.06, 0.8), (0.3, 1.0), (0.48, 0.7), (0.53, 0)]))
    mix(out, body, 0.0, 0.7)
    mix(out, hit(rng, jitter_modes(rng, [(160, 0.06, 1.0), (380, 0.045, 0.8), (800, 0.03, 0.5), (1600, 0.015, 0.25)]), 0.2, 0.006, 2000.0, 0.02), 0.5, 1.0)
    for t in (0.52, 0.56):
        mix(out, hit(rng, jitter_modes(rng, METAL_SMALL, 0.15), 0.05, 0.0008, 9000.0, 0.1), t, 0.12)
    return out


def fx_keyholder(rng):
    # keys on a ring jingling
    out = zeros(0.75)
    t = 0.0
    while t < 0.5:
        base = rng.uniform(2800, 5200)
        modes = [(base, rng.uniform(0.06, 0.16), 1.0), (base * 1.58, 0.07, 0.6), (base * 2.3, 0.04, 0.4)]
        mix(out, hit(rng, modes, 0.2, 0.0007, 12000.0, 0.1), t, rng.uniform(0.4, 1.0) * (1.0 - t))
        t += rng.uniform(0.02, 0.07)
    return out


def fx_paint_pencil(rng):
    # a pencil rubbed back and forth over paper: grainy strokes, up strokes a little brighter
    out = zeros(2.0)
    t = 0.0
    up = True
    strokes = 0
    while t < 1.8:
        sec = rng.uniform(0.09, 0.22)
        strokes += 1
        length = n(sec)
        grains = stick_slip(rng, sec, rng.uniform(500, 800), 0.6)
        hiss = noise(rng, sec)
        src = [0.6 * g + 0.25 * h for g, h in zip(grains, hiss)]
        centre = (4200 if up else 3300) * rng.uniform(0.95, 1.05)
        stroke = svf(svf(src, centre, 1.2, "band"), 1500.0, 0.7, "high")
        stroke = mul(stroke, [math.sin(math.pi * i / length) ** 1.5 for i in range(length)])
        mix(out, stroke, t, rng.uniform(0.8, 1.0))
        t += sec + rng.uniform(0.005, 0.03)
        if strokes % 5 == 0:
            t += rng.uniform(0.06, 0.12)  # the hand moves along the line
        up = not up
    return out


def fx_se_reel01(rng):
    # a reel wound: a ratchet clicking, speeding up and easing off
    out = zeros(0.85)
    t, rate = 0.0, 25.0
    while t < 0.78:
        modes = [(4200, 0.008, 1.0), (6100, 0.006, 0.6), (2600, 0.01, 0.4)]
        mix(out, hit(rng, jitter_modes(rng, modes, 0.03), 0.02, 0.0005, 12000.0, 0.15), t, rng.uniform(0.8, 1.0))
        rate = 25.0 + 30.0 * math.sin(math.pi * min(1.0, t / 0.78))
        t += 1.0 / rate
    length = n(0.8)
    hum = svf(noise(rng, 0.8), 700.0, 1.5, "band")
    mix(out, mul(hum, shape(length, [(0, 0), (0.1, 1), (0.7, 1), (0.8, 0)])), 0.0, 0.1)
    return out


# Music --------------------------------------------------------------------------------------


def mtof(m):
    return 440.0 * 2 ** ((m - 69) / 12.0)


class Track:
    """A loop of exact length: a note that rings past the end wraps round to the start."""

    def __init__(self, seconds):
        self.length = n(seconds)
        self.left = [0.0] * self.length
        self.right = [0.0] * self.length

    def add(self, at, samples, gain=1.0, pan=0.0):
        gl = gain * math.cos((pan + 1.0) * math.pi / 4)
        gr = gain * math.sin((pan + 1.0) * math.pi / 4)
        L, R, size = self.left, self.right, self.length
        i0 = n(at)
        for i, v in enumerate(samples):
            j = (i0 + i) % size
            L[j] += v * gl
            R[j] += v * gr


def make_table(partials, size=4096):
    return [sum(a * math.sin(TAU * h * i / size) for h, a in partials) for i in range(size)]


def pad_note(table, freq, sec, attack=0.9, release=1.6, detune=0.0):
    size = len(table)
    length = n(sec + release)
    inc = size * freq * 2 ** (detune / 1200.0) / SR
    out = [0.0] * length
    ph = 0.0
    a, hold = n(attack), n(sec)
    kr = math.exp(-1.0 / (release / 4.0 * SR))
    level = 0.0
    for i in range(length):
        if i < a:
            level = 0.5 - 0.5 * math.cos(math.pi * i / a)
        elif i >= hold:
            level *= kr
        out[i] = table[int(ph) & (size - 1)] * level
        ph += inc
    return out


def flute_note(rng, freq, sec):
    """A breathy, soft lead: slow attack, vibrato that comes in late."""
    length = n(sec + 0.25)
    out = [0.0] * length
    ph = 0.0
    a = n(0.07)
    hold = n(sec)
    kr = math.exp(-1.0 / (0.06 * SR))
    level = 0.0
    vib_start = n(0.25)
    w = TAU * 5.0 / SR
    for i in range(length):
        if i < a:
            level = i / a
        elif i >= hold:
            level *= kr
        depth = 0.004 * min(1.0, max(0.0, (i - vib_start) / SR / 0.3))
        f = freq * (1.0 + depth * math.sin(w * i))
        ph += TAU * f / SR
        out[i] = level * (math.sin(ph) + 0.18 * math.sin(2 * ph) + 0.06 * math.sin(3 * ph))
    breath = svf(noise(rng, (sec + 0.25)), freq * 2.0, 2.0, "band")
    return [o + 0.04 * b * (1.0 if i < hold else 0.0) for i, (o, b) in enumerate(zip(out, breath))]


def pluck(rng, freq, sec, bright=0.5):
    """Plucked string (Karplus-Strong, with a fractional delay so it stays in tune)."""
    period = SR / freq
    d = int(period - 0.5)
    frac = period - 0.5 - d
    c = (1.0 - frac) / (1.0 + frac)  # allpass tuning coefficient
    buf = [rng.uniform(-1, 1) for _ in range(d)]
    buf = svf(buf, 1500.0 + 5000.0 * bright, 0.7, "low")
    length = n(sec)
    out = [0.0] * length
    idx = 0
    prev = 0.0
    ap_x = ap_y = 0.0
    for i in range(length):
        cur = buf[idx]
        avg = 0.996 * 0.5 * (cur + prev)
        prev = cur
        y = c * avg + ap_x - c * ap_y
        ap_x, ap_y = avg, y
        buf[idx] = y
        out[i] = cur
        idx += 1
        if idx == d:
            idx = 0
    return mul(out, shape(length, [(0, 1), (sec - 0.05, 1), (sec, 0)]))


def bass_note(freq, sec):
    length = n(sec + 0.3)
    out = osc([freq] * length, ((1, 1.0), (2, 0.25), (3, 0.06)))
    return mul(out, shape(length, [(0, 0), (0.02, 1), (sec * 0.6, 0.6), (sec, 0.35), (sec + 0.3, 0)]))


def music_YureruOmoi(rng):
    # A minor, 72 per minute, 18 bars: a swaying music-box arpeggio over a soft pad and bass,
    # a flute-like tune in the middle; the last bar thins to a held chord so the loop breathes.
    beat = 60.0 / 72.0
    bar = 4 * beat
    chords = [
        (45, [57, 60, 64]), (41, [53, 57, 60, 64]), (48, [55, 60, 64]), (43, [55, 59, 62]),
        (45, [57, 60, 64]), (41, [53, 57, 60, 64]), (50, [53, 57, 60]), (40, [56, 59, 62]),
        (41, [53, 57, 60]), (43, [55, 59, 62]), (40, [55, 59, 64]), (45, [57, 60, 64]),
        (50, [53, 57, 62]), (43, [55, 59, 62]), (48, [55, 59, 64]), (40, [56, 59, 62]),
        (45, [57, 60, 64]), (45, [57, 59, 64]),
    ]
    melody = {
        4: [(0, 1.5, 76), (1.5, 0.5, 74), (2, 1, 72), (3, 1, 71)],
        5: [(0, 3, 72), (3, 1, 69)],
        6: [(0, 1.5, 74), (1.5, 0.5, 72), (2, 1, 69), (3, 1, 65)],
        7: [(0, 3, 68), (3, 1, 71)],
        8: [(0, 1.5, 72), (1.5, 0.5, 71), (2, 2, 69)],
        9: [(0, 1.5, 71), (1.5, 0.5, 72), (2, 2, 74)],
        10: [(0, 1.5, 76), (1.5, 0.5, 74), (2, 1, 71), (3, 1, 67)],
        11: [(0, 3, 69), (3, 1, 72)],
        12: [(0, 1.5, 74), (1.5, 0.5, 76), (2, 2, 77)],
        13: [(0, 1, 74), (1, 1, 71), (2, 2, 67)],
        14: [(0, 1.5, 71), (1.5, 0.5, 72), (2, 2, 76)],
        15: [(0, 2, 74), (2, 1, 71), (3, 1, 68)],
        16: [(0, 4, 69)],
    }
    track = Track(bar * len(chords))
    pad = make_table([(1, 1.0), (2, 0.3), (3, 0.12), (4, 0.05)])
    last = len(chords) - 1
    for b, (root, tones) in enumerate(chords):
        t0 = b * bar
        quiet = 0.6 if b == last else 1.0
        for k, m in enumerate(tones):
            for det, pan in ((-4.0, -0.5), (4.0, 0.5)):
                track.add(t0, pad_note(pad, mtof(m), bar, 0.9, 1.8, det), 0.05 * quiet, pan)
        track.add(t0, bass_note(mtof(root), bar * 0.9), 0.22 * quiet, 0.0)
        if b == last:
            continue
        up = tones[:3] + [tones[0] + 12]
        for k, idx in enumerate((0, 2, 3, 2, 1, 2, 3, 2)):
            swell = 0.9 + 0.1 * math.sin(math.pi * k / 4)
            track.add(t0 + k * beat / 2, bell(mtof(up[idx] + 12), 1.4, 1.1, 3.0, 0.45), 0.09 * swell, -0.35 + 0.1 * k)
        for beat_at, dur, m in melody.get(b, []):
            track.add(t0 + beat_at * beat, flute_note(rng, mtof(m), dur * beat * 0.95), 0.13, 0.1)
    return track


def music_dobasong(rng):
    # C major, 100 per minute, 25 bars: a plucked-guitar arpeggio, warm pad and bass, a lead that
    # states the tune, lifts it, and comes home to C.
    beat = 0.6
    bar = 4 * beat
    C, GB, AM, EMG, F, CE, DM7, G = (
        (48, [60, 64, 67]), (47, [59, 62, 67]), (45, [57, 60, 64]), (43, [59, 64, 67]),
        (41, [57, 60, 65]), (40, [55, 60, 64]), (50, [57, 60, 65]), (43, [55, 59, 62]))
    EM = (40, [59, 64, 67])
    prog = [C, GB, AM, EMG, F, CE, DM7, G]
    chords = [C, GB] + prog + prog + [F, G, EM, AM, DM7, G, C]
    tune_a = [
        [(0, 1, 76), (1, 1, 74), (2, 2, 72)],
        [(0, 1, 74), (1, 1, 72), (2, 1.5, 71), (3.5, 0.5, 67)],
        [(0, 1, 72), (1, 1, 71), (2, 2, 69)],
        [(0, 1, 71), (1, 1, 69), (2, 2, 67)],
        [(0, 1, 69), (1, 1, 72), (2, 1.5, 77), (3.5, 0.5, 76)],
        [(0, 2, 76), (2, 1, 74), (3, 1, 72)],
        [(0, 1, 74), (1, 1, 72), (2, 1, 69), (3, 1, 72)],
        [(0, 3, 74), (3, 1, 71)],
    ]
    tune_b = [
        [(0, 1.5, 79), (1.5, 0.5, 77), (2, 1, 76), (3, 1, 72)],
        [(0, 1.5, 74), (1.5, 0.5, 76), (2, 2, 74)],
        [(0, 1.5, 76), (1.5, 0.5, 74), (2, 1, 72), (3, 1, 69)],
        [(0, 3, 71), (3, 1, 67)],
        [(0, 1, 69), (1, 1, 72), (2, 1, 77), (3, 1, 81)],
        [(0, 1.5, 79), (1.5, 0.5, 77), (2, 2, 76)],
        [(0, 1, 77), (1, 1, 76), (2, 1, 74), (3, 1, 72)],
        [(0, 2, 74), (2, 2, 71)],
    ]
    tune_c = [
        [(0, 2, 72), (2, 2, 77)],
        [(0, 2, 74), (2, 2, 79)],
        [(0, 2, 76), (2, 1, 74), (3, 1, 71)],
        [(0, 3, 72), (3, 1, 69)],
        [(0, 2, 74), (2, 2, 77)],
        [(0, 2, 76), (2, 2, 74)],
        [(0, 4, 72)],
    ]
    tune = [[], []] + tune_a + tune_b + tune_c
    track = Track(bar * len(chords))
    pad = make_table([(1, 1.0), (2, 0.45), (3, 0.2), (4, 0.1), (5, 0.05)])
    last = len(chords) - 1
    for b, (root, tones) in enumerate(chords):
        t0 = b * bar
        # the last bar lets the chord die away, so the loop point falls in a quiet moment
        hold, soft = (bar * 0.4, 0.6) if b == last else (bar, 1.0)
        for m in tones:
            for det, pan in ((-5.0, -0.6), (5.0, 0.6)):
                track.add(t0, pad_note(pad, mtof(m - 12 if m > 64 else m), hold, 0.6, 1.0, det), 0.035 * soft, pan)
        track.add(t0, pluck(rng, mtof(root), bar * 0.95, 0.3), 0.3 * soft, 0.0)
        if b != last:
            track.add(t0 + 2.5 * beat, pluck(rng, mtof(root + 7), bar * 0.35, 0.3), 0.16, 0.0)
        up = tones + [tones[0] + 12]
        pattern = (0, 2, 1, 3, 2, 1, 3, 2) if b != last else (0, 1, 2, 3)
        for k, idx in enumerate(pattern):
            step = beat / 2 if b != last else beat / 4
            track.add(t0 + k * step, pluck(rng, mtof(up[idx]), 1.6, 0.6), 0.16 * soft, 0.25 - 0.08 * idx)
        for beat_at, dur, m in tune[b]:
            track.add(t0 + beat_at * beat, flute_note(rng, mtof(m), dur * beat * 0.92), 0.12, -0.1)
    return track


EFFECTS = {name[3:]: fn for name, fn in list(globals().items()) if name.startswith("fx_")}
# how much quieter than the common level: the sounds heard on every tap sit under the others
LEVELS = {"button06": -4.0, "decision1": -3.0, "mobile_phone_pickup1": -3.0, "paint_pencil": -3.0}
MUSIC = {name[6:]: fn for name, fn in list(globals().items()) if name.startswith("music_")}


def frame_check(path):
    """True when the file starts with an MPEG audio frame header (after an ID3 tag, if any)."""
    with open(path, "rb") as f:
        b = f.read(1 << 16)
    if b[:3] == b"ID3" and len(b) >= 10:
        size = (b[6] << 21) | (b[7] << 14) | (b[8] << 7) | b[9]
        b = b[10 + size + (10 if b[5] & 0x10 else 0):]
    if len(b) < 4 or b[0] != 0xFF or (b[1] & 0xE0) != 0xE0:
        return False
    version, layer = (b[1] >> 3) & 3, (b[1] >> 1) & 3
    bitrate, rate = b[2] >> 4, (b[2] >> 2) & 3
    return version != 1 and layer != 0 and bitrate not in (0, 15) and rate != 3


def main(argv):
    if argv[1:2] == ["--frame-check"]:
        bad = [p for p in argv[2:] if not frame_check(p)]
        for p in bad:
            print(f"not an mp3 (no MPEG frame header at its start): {p}", file=sys.stderr)
        return 1 if bad else 0
    if argv[1:] == ["--loudest"]:
        raw = sys.stdin.buffer.read()
        x = list(struct.unpack(f"<{len(raw) // 4}f", raw[:len(raw) // 4 * 4]))
        print(f"{20 * math.log10(max(loudest_window(x), 1e-9)):.1f}")
        return 0
    if argv[1:] == ["--list"]:
        for name in sorted(list(EFFECTS) + list(MUSIC), key=str.lower):
            print(name)
        return 0
    if len(argv) < 3:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    out_dir = argv[1]
    for name in argv[2:]:
        rng = rng_for(name)
        if name in EFFECTS:
            x = master(EFFECTS[name](rng), LEVELS.get(name, 0.0))
            write_wav(f"{out_dir}/{name}.wav", [x])
        elif name in MUSIC:
            track = MUSIC[name](rng)
            peak = max(max(abs(v) for v in track.left), max(abs(v) for v in track.right))
            # dry and with headroom: the room and the level come after
            write_wav(f"{out_dir}/{name}.wav", [[v * 0.5 / peak for v in track.left], [v * 0.5 / peak for v in track.right]], 32)
        else:
            print(f"synth.py: no recipe for {name}", file=sys.stderr)
            return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
