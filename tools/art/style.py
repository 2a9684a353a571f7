"""The style library: one palette, flat shapes with a dark outline, light from the upper left."""

import math

OUT = "#2b2622"  # the one outline colour
PAL = {
    "ink": OUT,
    "paper": "#f6f0e1",
    "cream": "#e9dcc2",
    "sand": "#d6c29b",
    "wood": "#a0683a",
    "wood_d": "#6e4424",
    "wood_l": "#c98d57",
    "brass": "#e0b140",
    "brass_d": "#a37a1e",
    "steel": "#9fb0bd",
    "steel_d": "#607080",
    "steel_l": "#d3dde4",
    "red": "#c4473a",
    "red_d": "#8a2c24",
    "green": "#4f9460",
    "green_d": "#2f6140",
    "blue": "#3f73b5",
    "blue_d": "#274c7c",
    "yellow": "#f2cf3c",
    "purple": "#7d5aa8",
    "teal": "#3f9a9a",
    "stone": "#a9a295",
    "stone_d": "#77705f",
    "black": "#3a3532",
    "white": "#ffffff",
    "glass": "#bfe3ee",
    "amber": "#e89a2c",
    "lcd": "#b9d89a",
    "lcd_d": "#2e4a24",
}

# Each room keeps its own wall and floor colours so the player always knows where they stand: the
# hall's two walls share a warm cream, and each side room takes the colour of its door (room 2 behind
# the red door is red, 3 blue, 4 green, 5 purple, 6 teal), since the hints name the rooms by colour.
ROOM_WALL = ["#e6d7b8", "#e2d2b0", "#e8aea4", "#a9c2e4", "#b5d69c", "#cdb6e2", "#a6dccb"]
ROOM_FLOOR = ["#9a6a44", "#946443", "#7c3a30", "#4d5e78", "#56743e", "#5e4a78", "#3f7a6a"]

# Outline width in the current drawing's units; objects drawn at another scale set it through scaled().
_sw = [6.0]


def sw(k=1.0):
    return _sw[-1] * k


class scaled:
    """Keeps outlines the same on-screen width inside a scaled group."""

    def __init__(self, scale):
        self.scale = scale

    def __enter__(self):
        _sw.append(_sw[-1] / self.scale)

    def __exit__(self, *a):
        _sw.pop()


def shade(color, f):
    """Lighter (f > 0) or darker (f < 0) version of a palette colour."""
    c = color.lstrip("#")
    r, g, b = (int(c[i:i + 2], 16) for i in (0, 2, 4))
    if f >= 0:
        r, g, b = (int(v + (255 - v) * f) for v in (r, g, b))
    else:
        r, g, b = (int(v * (1 + f)) for v in (r, g, b))
    return "#%02x%02x%02x" % (r, g, b)


def P(name):
    return PAL.get(name, name)


def _stroke(stroke, width):
    if stroke is None:
        return ' stroke="none"'
    return f' stroke="{P(stroke)}" stroke-width="{width:.2f}" stroke-linejoin="round" stroke-linecap="round"'


def _fill(fill, opacity=None):
    f = "none" if fill is None else P(fill)
    return f' fill="{f}"' + (f' fill-opacity="{opacity}"' if opacity is not None else "")


def rect(x, y, w, h, fill, rx=0, stroke=OUT, k=1.0, opacity=None):
    return f'<rect x="{x:.1f}" y="{y:.1f}" width="{w:.1f}" height="{h:.1f}" rx="{rx:.1f}"{_fill(fill, opacity)}{_stroke(stroke, sw(k))}/>'


def circle(cx, cy, r, fill, stroke=OUT, k=1.0, opacity=None):
    return f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{r:.1f}"{_fill(fill, opacity)}{_stroke(stroke, sw(k))}/>'


def ellipse(cx, cy, rx, ry, fill, stroke=OUT, k=1.0, opacity=None):
    return f'<ellipse cx="{cx:.1f}" cy="{cy:.1f}" rx="{rx:.1f}" ry="{ry:.1f}"{_fill(fill, opacity)}{_stroke(stroke, sw(k))}/>'


def poly(points, fill, stroke=OUT, k=1.0, opacity=None, closed=True):
    pts = " ".join(f"{x:.1f},{y:.1f}" for x, y in points)
    tag = "polygon" if closed else "polyline"
    return f'<{tag} points="{pts}"{_fill(fill if closed else None, opacity)}{_stroke(stroke, sw(k))}/>'


def line(x1, y1, x2, y2, stroke=OUT, k=1.0):
    return f'<line x1="{x1:.1f}" y1="{y1:.1f}" x2="{x2:.1f}" y2="{y2:.1f}"{_stroke(stroke, sw(k))}/>'


def path(d, fill, stroke=OUT, k=1.0, opacity=None):
    return f'<path d="{d}"{_fill(fill, opacity)}{_stroke(stroke, sw(k))}/>'


def group(content, x=0, y=0, s=1.0, rot=0, flip=False):
    t = f"translate({x:.1f},{y:.1f})"
    if rot:
        t += f" rotate({rot:.1f})"
    if s != 1.0 or flip:
        t += f" scale({-s if flip else s:.4f},{s:.4f})"
    return f'<g transform="{t}">{"".join(content) if isinstance(content, list) else content}</g>'


# Every object placed at the top level of the picture being drawn: (fn, cx, cy, scale), so the art
# script can check that each lies inside its picture's frame.
placed = []
_depth = [0]


def place(fn, cx, cy, width, *args, **kw):
    """Draws object fn (which draws in its own box of fn.W x fn.H, centred on 0,0) centred at cx, cy."""
    s = width / fn.W
    if _depth[0] == 0:
        placed.append((fn, cx, cy, s))
    _depth[0] += 1
    try:
        with scaled(s):
            body = fn(*args, **kw)
    finally:
        _depth[0] -= 1
    return group(body, cx, cy, s)


def box(w, h):
    def deco(fn):
        fn.W, fn.H = w, h
        return fn
    return deco


def soft_shadow(cx, cy, rx, ry):
    return ellipse(cx, cy, rx, ry, "#000000", stroke=None, opacity=0.18)


def highlight(x, y, w, h, rx=0):
    """The light from the upper left: a pale band on the top edge."""
    return rect(x + w * 0.06, y + h * 0.06, w * 0.88, max(h * 0.08, 2), "#ffffff", rx=rx, stroke=None, opacity=0.28)


def svg(width, height, body, bg=None):
    head = f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">'
    b = rect(0, 0, width, height, bg, stroke=None) if bg else ""
    return head + b + "".join(body if isinstance(body, list) else [body]) + "</svg>\n"


# Glyphs are strokes on a 10 x 16 grid, so locks and clues never depend on a machine's fonts.
_G = {
    "A": ["M0 16 L5 0 L10 16", "M2 10 L8 10"],
    "B": ["M0 0 L0 16 L6 16 Q10 16 10 12 Q10 8 6 8 L0 8", "M0 0 L5 0 Q9 0 9 4 Q9 8 5 8"],
    "G": ["M10 3 Q8 0 5 0 Q0 0 0 8 Q0 16 5 16 Q10 16 10 10 L6 10"],
    "H": ["M0 0 L0 16", "M10 0 L10 16", "M0 8 L10 8"],
    "I": ["M5 0 L5 16", "M2 0 L8 0", "M2 16 L8 16"],
    "J": ["M9 0 L9 11 Q9 16 5 16 Q1 16 1 12"],
    "K": ["M0 0 L0 16", "M10 0 L0 9", "M3 6 L10 16"],
    "M": ["M0 16 L0 0 L5 9 L10 0 L10 16"],
    "N": ["M0 16 L0 0 L10 16 L10 0"],
    "O": ["M5 0 Q0 0 0 8 Q0 16 5 16 Q10 16 10 8 Q10 0 5 0"],
    "R": ["M0 16 L0 0 L6 0 Q10 0 10 4 Q10 8 6 8 L0 8", "M5 8 L10 16"],
    "S": ["M10 2 Q8 0 5 0 Q0 0 0 4 Q0 7 5 8 Q10 9 10 12 Q10 16 5 16 Q1 16 0 14"],
    "U": ["M0 0 L0 11 Q0 16 5 16 Q10 16 10 11 L10 0"],
    "X": ["M0 0 L10 16", "M10 0 L0 16"],
    "Y": ["M0 0 L5 8 L10 0", "M5 8 L5 16"],
    "C": ["M10 3 Q8 0 5 0 Q0 0 0 8 Q0 16 5 16 Q8 16 10 13"],
    "D": ["M0 0 L0 16 L4 16 Q10 16 10 8 Q10 0 4 0 Z"],
    "E": ["M10 0 L0 0 L0 16 L10 16", "M0 8 L7 8"],
    "F": ["M10 0 L0 0 L0 16", "M0 8 L7 8"],
    "L": ["M0 0 L0 16 L10 16"],
    "P": ["M0 16 L0 0 L6 0 Q10 0 10 4 Q10 8 6 8 L0 8"],
    "Q": ["M5 0 Q0 0 0 8 Q0 16 5 16 Q10 16 10 8 Q10 0 5 0", "M6 11 L10 16"],
    "T": ["M0 0 L10 0", "M5 0 L5 16"],
    "V": ["M0 0 L5 16 L10 0"],
    "W": ["M0 0 L2 16 L5 6 L8 16 L10 0"],
    "Z": ["M0 0 L10 0 L0 16 L10 16"],
}

# Seven segments: a top, b upper right, c lower right, d bottom, e lower left, f upper left, g middle.
_SEG = {"0": "abcdef", "1": "bc", "2": "abged", "3": "abgcd", "4": "fgbc", "5": "afgcd",
        "6": "afgedc", "7": "abc", "8": "abcdefg", "9": "abcdfg"}


def glyph(ch, x, y, h, color=OUT, k=None):
    """A letter or digit of height h with its top-left at x, y (stroke letters, seven-segment digits)."""
    s = h / 16.0
    width = (k if k is not None else h / 8.0)
    if ch in _SEG:
        out = []
        segs = {"a": (1, 0, 9, 0), "b": (10, 1, 10, 7), "c": (10, 9, 10, 15), "d": (1, 16, 9, 16),
                "e": (0, 9, 0, 15), "f": (0, 1, 0, 7), "g": (1, 8, 9, 8)}
        for sname in _SEG[ch]:
            x1, y1, x2, y2 = segs[sname]
            out.append(f'<line x1="{x + x1 * s:.1f}" y1="{y + y1 * s:.1f}" x2="{x + x2 * s:.1f}" y2="{y + y2 * s:.1f}" stroke="{P(color)}" stroke-width="{width:.1f}" stroke-linecap="round"/>')
        return "".join(out)
    d = " ".join(_G[ch])
    return f'<path d="{d}" transform="translate({x:.1f},{y:.1f}) scale({s:.4f})" fill="none" stroke="{P(color)}" stroke-width="{width / s:.2f}" stroke-linecap="round" stroke-linejoin="round"/>'


def word(text, cx, cy, h, color=OUT, gap=0.45, mirror=False):
    """A row of glyphs centred on cx, cy."""
    adv = h * (10 / 16) + h * gap
    total = adv * len(text) - h * gap
    x0 = cx - total / 2
    parts = [glyph(c, x0 + i * adv, cy - h / 2, h, color) for i, c in enumerate(text) if c != " "]
    if mirror:
        return f'<g transform="translate({2 * cx:.1f},0) scale(-1,1)">{"".join(parts)}</g>'
    return "".join(parts)


def star_points(cx, cy, r, n=5, inner=0.45, rot=-90):
    pts = []
    for i in range(n * 2):
        rr = r if i % 2 == 0 else r * inner
        a = math.radians(rot + i * 180 / n)
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return pts


def ngon(cx, cy, r, n, rot=-90):
    return [(cx + r * math.cos(math.radians(rot + i * 360 / n)), cy + r * math.sin(math.radians(rot + i * 360 / n))) for i in range(n)]
