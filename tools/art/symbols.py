"""Lock symbols, shared by the dials and keys of the locks and by the clues that name them."""

import math
from style import P, circle, ellipse, line, ngon, path, poly, rect, shade, star_points, sw


def heart(cx, cy, r, fill, **kw):
    d = (f"M{cx:.1f},{cy + r * 0.9:.1f} C{cx - r * 1.6:.1f},{cy - r * 0.1:.1f} {cx - r * 0.7:.1f},{cy - r * 1.3:.1f} {cx:.1f},{cy - r * 0.45:.1f} "
         f"C{cx + r * 0.7:.1f},{cy - r * 1.3:.1f} {cx + r * 1.6:.1f},{cy - r * 0.1:.1f} {cx:.1f},{cy + r * 0.9:.1f} Z")
    return path(d, fill, **kw)


def spade(cx, cy, r, fill):
    d = (f"M{cx:.1f},{cy - r:.1f} C{cx - r * 1.7:.1f},{cy + r * 0.2:.1f} {cx - r * 0.6:.1f},{cy + r * 1.0:.1f} {cx:.1f},{cy + r * 0.35:.1f} "
         f"C{cx + r * 0.6:.1f},{cy + r * 1.0:.1f} {cx + r * 1.7:.1f},{cy + r * 0.2:.1f} {cx:.1f},{cy - r:.1f} Z")
    return path(d, fill) + poly([(cx, cy + r * 0.3), (cx - r * 0.4, cy + r), (cx + r * 0.4, cy + r)], fill)


def club(cx, cy, r, fill):
    q = r * 0.42
    return (circle(cx, cy - r * 0.45, q, fill) + circle(cx - r * 0.45, cy + r * 0.1, q, fill) + circle(cx + r * 0.45, cy + r * 0.1, q, fill)
            + poly([(cx, cy), (cx - r * 0.35, cy + r), (cx + r * 0.35, cy + r)], fill))


def diamond(cx, cy, r, fill):
    return poly([(cx, cy - r), (cx + r * 0.7, cy), (cx, cy + r), (cx - r * 0.7, cy)], fill)


def box00_symbol(v, cx, cy, r):
    """Box 0's dial: circle, triangle, square, star, heart, hexagon."""
    if v == 0:
        return circle(cx, cy, r * 0.8, "red")
    if v == 1:
        return poly(ngon(cx, cy + r * 0.15, r * 0.95, 3), "blue")
    if v == 2:
        return rect(cx - r * 0.72, cy - r * 0.72, r * 1.44, r * 1.44, "green")
    if v == 3:
        return poly(star_points(cx, cy + r * 0.05, r), "yellow")
    if v == 4:
        return heart(cx, cy, r * 0.85, "purple")
    return poly(ngon(cx, cy, r * 0.85, 6, rot=0), "teal")


def suit_symbol(v, cx, cy, r):
    """The door to room 3: spade, heart, diamond, club."""
    return [spade, heart, diamond, club][v](cx, cy, r * 0.8, ["black", "red", "red", "black"][v])


def shelf02_symbol(v, cx, cy, r):
    """Shelf 2: circle, triangle, square, pentagon, hexagon (one more corner each)."""
    if v == 0:
        return circle(cx, cy, r * 0.8, "brass")
    if v == 2:
        return rect(cx - r * 0.7, cy - r * 0.7, r * 1.4, r * 1.4, "brass")
    return poly(ngon(cx, cy + (r * 0.12 if v == 1 else 0), r * 0.9, v + 2), "brass")


def painting_symbol(v, cx, cy, r):
    """The painting: sun, moon, star, cloud, drop, leaf, flame."""
    if v == 0:
        rays = "".join(line(cx + r * 0.62 * math.cos(a), cy + r * 0.62 * math.sin(a), cx + r * 0.95 * math.cos(a), cy + r * 0.95 * math.sin(a), "amber", 1.2)
                       for a in [i * math.pi / 4 for i in range(8)])
        return rays + circle(cx, cy, r * 0.5, "yellow")
    if v == 1:
        # a crescent: the outer arc round the left from tip to tip, the inner one back a little way in
        tx, ty = cx + r * 0.4, r * 0.69
        return path(f"M{tx:.1f},{cy - ty:.1f} A{r * 0.8:.1f},{r * 0.8:.1f} 0 1 0 {tx:.1f},{cy + ty:.1f} "
                    f"A{r * 0.72:.1f},{r * 0.72:.1f} 0 0 1 {tx:.1f},{cy - ty:.1f} Z", "paper")
    if v == 2:
        return poly(star_points(cx, cy, r * 0.9), "yellow")
    if v == 3:
        # a cloud: three puffs on a flat base, drawn outlined and then filled again inside so only
        # the outer edge keeps its line
        puffs = [(cx - r * 0.45, cy + r * 0.08, r * 0.36), (cx + r * 0.42, cy + r * 0.05, r * 0.4), (cx - r * 0.02, cy - r * 0.22, r * 0.5)]
        base = (cx - r * 0.82, cy + r * 0.02, r * 1.64, r * 0.46)
        out = [rect(*base, "white", rx=r * 0.23)] + [circle(x, y, q, "white") for x, y, q in puffs]
        inset = sw(0.5)
        out += [rect(base[0] + inset, base[1] + inset, base[2] - 2 * inset, base[3] - 2 * inset, "white", rx=r * 0.2, stroke=None)]
        out += [circle(x, y, q - inset, "white", stroke=None) for x, y, q in puffs]
        return "".join(out)
    if v == 4:
        return path(f"M{cx:.1f},{cy - r * 0.9:.1f} C{cx + r * 0.2:.1f},{cy - r * 0.4:.1f} {cx + r * 0.7:.1f},{cy:.1f} {cx + r * 0.7:.1f},{cy + r * 0.35:.1f} "
                    f"A{r * 0.7:.1f},{r * 0.7:.1f} 0 0 1 {cx - r * 0.7:.1f},{cy + r * 0.35:.1f} C{cx - r * 0.7:.1f},{cy:.1f} {cx - r * 0.2:.1f},{cy - r * 0.4:.1f} {cx:.1f},{cy - r * 0.9:.1f} Z", "blue")
    if v == 5:
        return (path(f"M{cx - r * 0.8:.1f},{cy + r * 0.8:.1f} Q{cx - r * 0.8:.1f},{cy - r * 0.8:.1f} {cx + r * 0.8:.1f},{cy - r * 0.8:.1f} "
                     f"Q{cx + r * 0.8:.1f},{cy + r * 0.8:.1f} {cx - r * 0.8:.1f},{cy + r * 0.8:.1f} Z", "green")
                + line(cx - r * 0.8, cy + r * 0.8, cx + r * 0.4, cy - r * 0.4, "green_d"))
    return (path(f"M{cx:.1f},{cy - r * 0.95:.1f} C{cx + r * 0.9:.1f},{cy - r * 0.1:.1f} {cx + r * 0.8:.1f},{cy + r * 0.9:.1f} {cx:.1f},{cy + r * 0.9:.1f} "
                 f"C{cx - r * 0.8:.1f},{cy + r * 0.9:.1f} {cx - r * 0.9:.1f},{cy - r * 0.1:.1f} {cx:.1f},{cy - r * 0.95:.1f} Z", "red")
            + path(f"M{cx:.1f},{cy - r * 0.2:.1f} C{cx + r * 0.4:.1f},{cy + r * 0.2:.1f} {cx + r * 0.35:.1f},{cy + r * 0.85:.1f} {cx:.1f},{cy + r * 0.85:.1f} "
                   f"C{cx - r * 0.35:.1f},{cy + r * 0.85:.1f} {cx - r * 0.4:.1f},{cy + r * 0.2:.1f} {cx:.1f},{cy - r * 0.2:.1f} Z", "yellow"))


# The colour assist: each colour that carries meaning (lights, keys, ring stones, doors, tags) also
# gets its own symbol, on a pale badge so it reads on any colour. The script draws the pictures once
# plain and once with ASSIST on; the pictures that change become the "Assist_" pictures the game shows
# when its colour assist is on.
ASSIST = [False]
COLOUR_MARKS = ["red", "blue", "green", "yellow", "purple", "teal"]


def colour_symbol(colour, cx, cy, r, fill="ink"):
    """The colour's own symbol, flat ink with no outline so it stays clear however small it is drawn,
    each a different outline so they tell apart: plus, triangle, square, star, heart, ring."""
    v = COLOUR_MARKS.index(colour)
    flat = {"stroke": None}
    if v == 0:
        a, b = r * 0.85, r * 0.3
        return poly([(cx - b, cy - a), (cx + b, cy - a), (cx + b, cy - b), (cx + a, cy - b), (cx + a, cy + b), (cx + b, cy + b),
                     (cx + b, cy + a), (cx - b, cy + a), (cx - b, cy + b), (cx - a, cy + b), (cx - a, cy - b), (cx - b, cy - b)], fill, **flat)
    if v == 1:
        return poly(ngon(cx, cy + r * 0.15, r * 0.95, 3), fill, **flat)
    if v == 2:
        return rect(cx - r * 0.62, cy - r * 0.62, r * 1.24, r * 1.24, fill, **flat)
    if v == 3:
        return poly(star_points(cx, cy + r * 0.05, r * 0.98), fill, **flat)
    if v == 4:
        return heart(cx, cy + r * 0.05, r * 0.78, fill, **flat)
    return circle(cx, cy, r * 0.72, fill, **flat) + circle(cx, cy, r * 0.34, "paper", **flat)


def colour_mark(colour, cx, cy, r):
    """The colour's symbol on a badge of radius r, drawn only on the assist pass and only for colours that carry meaning."""
    if not ASSIST[0] or colour not in COLOUR_MARKS:
        return ""
    # A small badge gets a thinner rim, or the rim would eat the symbol.
    return circle(cx, cy, r, "paper", k=min(1.0, r / 45)) + colour_symbol(colour, cx, cy, r * 0.72)


LIGHT_COLOURS = ["red", "blue", "green", "yellow"]  # pyramid lights 0..3, and the keys of the door to room 2
BUTTERFLY_COLOURS = ["yellow", "blue", "red"]       # the keys of the door to room 6
SHAPE_KEYS = ["circle", "triangle", "square"]       # the keys of box 2


def shape_key(v, cx, cy, r, fill="paper", k=1.0):
    if v == 0:
        return circle(cx, cy, r * 0.75, fill, k=k)
    if v == 1:
        return poly(ngon(cx, cy + r * 0.15, r * 0.9, 3), fill, k=k)
    return rect(cx - r * 0.68, cy - r * 0.68, r * 1.36, r * 1.36, fill, k=k)


def note(v, cx, cy, r):
    """A note on a three-line staff: low, middle or high (the keys of shelf 1)."""
    out = [line(cx - r, cy + dy * r * 0.45, cx + r, cy + dy * r * 0.45, "ink", 0.5) for dy in (-1, 0, 1)]
    ny = cy + (1 - v) * r * 0.45
    out.append(ellipse(cx - r * 0.1, ny, r * 0.26, r * 0.2, "ink"))
    out.append(line(cx + r * 0.14, ny, cx + r * 0.14, ny - r * 0.8, "ink", 0.8))
    return "".join(out)


def arrow(v, cx, cy, r, fill="brass"):
    """An arrow turned v quarter turns clockwise from up (the keys of device 1: up, right, down, left)."""
    pts = [(0, -1), (0.6, -0.2), (0.25, -0.2), (0.25, 0.9), (-0.25, 0.9), (-0.25, -0.2), (-0.6, -0.2)]
    a = math.radians(90 * v)
    return poly([(cx + r * (x * math.cos(a) - y * math.sin(a)), cy + r * (x * math.sin(a) + y * math.cos(a))) for x, y in pts], fill)


def butterfly(cx, cy, r, colour):
    return (ellipse(cx - r * 0.45, cy - r * 0.25, r * 0.5, r * 0.4, colour) + ellipse(cx + r * 0.45, cy - r * 0.25, r * 0.5, r * 0.4, colour)
            + ellipse(cx - r * 0.35, cy + r * 0.35, r * 0.35, r * 0.3, shade(P(colour), -0.2)) + ellipse(cx + r * 0.35, cy + r * 0.35, r * 0.35, r * 0.3, shade(P(colour), -0.2))
            + ellipse(cx, cy, r * 0.1, r * 0.55, "ink") + colour_mark(colour, cx, cy + r * 0.05, r * 0.34))
