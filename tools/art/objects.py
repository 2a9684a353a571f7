"""Furniture and objects, each drawn centred on 0,0 in its own box, so every zoom level reuses the same drawing."""

import math
from style import OUT, P, box, circle, ellipse, group, highlight, line, ngon, path, poly, rect, scaled, shade, soft_shadow, star_points, sw, word
from symbols import LIGHT_COLOURS, arrow, box00_symbol, colour_mark, butterfly, diamond, note, painting_symbol, shape_key, shelf02_symbol, suit_symbol


# ---------------------------------------------------------------- shading shared by the objects
# Light comes from the upper left: a pale edge on the top and left, a darker band on the right and
# bottom, and a shadow cast down to the right onto the wall (hanging things) or onto the floor.

def shade_band(x, y, w, h, side="right", k=0.16, opacity=0.14, rx=0):
    """The darker side of a face, away from the light."""
    if side == "right":
        return rect(x + w * (1 - k), y, w * k, h, "#000000", rx=rx, stroke=None, opacity=opacity)
    return rect(x, y + h * (1 - k), w, h * k, "#000000", rx=rx, stroke=None, opacity=opacity)


def lit_edge(x, y, w, h):
    """The pale edges a face turns to the light: its top and its left."""
    return (rect(x + 4, y + 4, w - 8, max(h * 0.05, 3), "#ffffff", stroke=None, opacity=0.3)
            + rect(x + 4, y + 4, max(w * 0.035, 3), h - 8, "#ffffff", stroke=None, opacity=0.2))


def cast(shape_d, dx=12, dy=16, opacity=0.2):
    """The shadow a hanging thing casts on the wall behind it, down and to the right."""
    return f'<path d="{shape_d}" transform="translate({dx},{dy})" fill="#000000" fill-opacity="{opacity}" stroke="none"/>'


def grain(x, y, w, h, colour, n=4, k=0.35):
    """Wood grain: a few long wavy lines along a board."""
    c = shade(P(colour), -0.22)
    out = []
    for i in range(n):
        yy = y + h * (i + 0.6) / (n + 0.2)
        a = h * 0.06 * (1 if i % 2 else -1)
        out.append(path(f"M{x + w * 0.06:.1f},{yy:.1f} Q{x + w * 0.3:.1f},{yy + a:.1f} {x + w * 0.5:.1f},{yy:.1f} T{x + w * 0.94:.1f},{yy:.1f}", None, stroke=c, k=k))
    return "".join(out)


_clips = [0]


def clipped(content, x, y, w, h, rx=0):
    """Content cut to a rectangle, for a close-up drawn larger than its picture's frame."""
    _clips[0] += 1
    clip = f"clip-{_clips[0]}"
    return f'<clipPath id="{clip}"><rect x="{x:.1f}" y="{y:.1f}" width="{w:.1f}" height="{h:.1f}" rx="{rx:.1f}"/></clipPath><g clip-path="url(#{clip})">{content}</g>'


def rivets(points, r=6, colour="brass_d"):
    return "".join(circle(x, y, r, colour, k=0.5) + circle(x - r * 0.3, y - r * 0.3, r * 0.3, "#ffffff", stroke=None, opacity=0.6) for x, y in points)


def raised_panel(x, y, w, h, c, b=16):
    """A door's raised panel: its bevels lit on the top and left, in shade on the bottom and right."""
    c = P(c)
    return (rect(x, y, w, h, shade(c, -0.12), rx=4)
            + poly([(x, y), (x + w, y), (x + w - b, y + b), (x + b, y + b)], shade(c, 0.18), stroke=None)
            + poly([(x, y), (x + b, y + b), (x + b, y + h - b), (x, y + h)], shade(c, 0.1), stroke=None)
            + poly([(x + w, y), (x + w, y + h), (x + w - b, y + h - b), (x + w - b, y + b)], shade(c, -0.28), stroke=None)
            + poly([(x, y + h), (x + w, y + h), (x + w - b, y + h - b), (x + b, y + h - b)], shade(c, -0.35), stroke=None)
            + rect(x + b, y + b, w - 2 * b, h - 2 * b, c, k=0.5) + rect(x, y, w, h, None, rx=4))


@box(300, 600)
def door(colour="wood", state="closed", beyond="#000000", plate=True, ring=False):
    """A panelled door in its frame: the frame's architrave lit on its left, the leaf's faint grain, two
    raised panels, iron hinges, a brass knob on its rose; open, the leaf stands out into the room with
    its edge showing, and the room beyond shows its floor."""
    c = P(colour)
    fr = shade(c, -0.45)
    out = [rect(-165, -315, 330, 630, fr), rect(-160, -310, 8, 620, "#ffffff", stroke=None, opacity=0.18),
           rect(152, -310, 10, 620, "#000000", stroke=None, opacity=0.2), rect(-150, -300, 300, 600, "#2a2420")]
    if state == "open":
        out.append(rect(-140, -290, 280, 590, beyond, stroke=None))
        out.append(rect(-140, 150, 280, 150, shade(P(beyond), -0.25), stroke=None))
        out.append(poly([(-140, 150), (140, 150), (140, 158), (-140, 158)], "#000000", stroke=None, opacity=0.15))
        out.append(rect(-140, -290, 280, 30, "#000000", stroke=None, opacity=0.18))
        out.append(poly([(150, -300), (166, -308), (166, 308), (150, 300)], shade(c, -0.3)))
        leaf = [(166, -308), (210, -330), (210, 340), (166, 308)]
        out.append(poly(leaf, c))
        out.append(poly([(172, -290), (204, -306), (204, -40), (172, -34)], shade(c, -0.12), k=0.5))
        out.append(poly([(172, 10), (204, 10), (204, 300), (172, 282)], shade(c, -0.12), k=0.5))
        out.append(poly([(150, 300), (210, 340), (150, 340)], "#000000", stroke=None, opacity=0.15))
        out.append(circle(190, 10, 9, "brass") + circle(187, 7, 3, "#ffffff", stroke=None, opacity=0.6))
        return "".join(out)
    out.append(rect(-150, -300, 300, 600, c))
    out += [line(x, -296, x + (6 if i % 2 else -4), 296, shade(c, -0.1), 0.3) for i, x in enumerate((-128, -60, 8, 70, 132))]
    out.append(raised_panel(-115, -260, 230, 230, c))
    out.append(raised_panel(-115, 10, 230, 250, c))
    out += [shade_band(-150, -300, 300, 600, k=0.1, opacity=0.12), lit_edge(-150, -300, 300, 600)]
    out += [rect(-156, y, 14, 46, "#3a3532", rx=3, k=0.6) + circle(-149, y + 10, 2.5, "steel", stroke=None) + circle(-149, y + 36, 2.5, "steel", stroke=None)
            for y in (-250, 200)]
    out.append(ellipse(110, 0, 20, 26, "brass_d") + circle(112, 3, 14, "#000000", stroke=None, opacity=0.2) + circle(110, 0, 14, "brass")
               + circle(105, -5, 5, "#fff4c8", stroke=None, opacity=0.8))
    out.append(rect(-150, 292, 300, 8, "#000000", stroke=None, opacity=0.2))
    if plate:
        out.append(rect(-109, -226, 90, 108, "#000000", stroke=None, opacity=0.2, rx=7))
        out.append(lockbox(ring=ring, at=(-70, -180), s=0.3))
    out.append(colour_mark(colour, 45, -145, 50))
    return "".join(out)


def lockbox(ring=False, at=(0, 0), s=1.0):
    """The brass box with a ring socket that every side-room door carries."""
    x, y = at
    with scaled(s):
        body = [rect(-150, -180, 300, 360, "brass", rx=24), clipped(lit_edge(-150, -180, 300, 360), -150, -180, 300, 360, rx=24),
                shade_band(-150, -180, 300, 360, k=0.1, opacity=0.18, rx=24),
                rect(-120, -150, 240, 300, "brass_d", rx=14), rect(-116, -146, 232, 12, "#000000", stroke=None, opacity=0.25, rx=6),
                circle(0, 0, 90, None, stroke=shade(P("brass_d"), 0.35), k=0.7),
                circle(0, 0, 78, "#3a3532"), path("M-60,-40 A72,72 0 0 1 40,-64", None, stroke="#ffffff", k=0.6).replace("<path ", '<path stroke-opacity="0.35" ', 1),
                circle(0, 0, 52, "#1f1b18"), circle(4, 6, 40, "#000000", stroke=None, opacity=0.3)]
        if ring:
            body.append(ring_shape(0, 0, 70, "steel_l"))
        body += [screw(x, y, 9) for x in (-118, 118) for y in (-148, 148)]
    return group(body, x, y, s)


def ring_shape(cx, cy, r, colour="brass", gem=None):
    out = circle(cx, cy, r, colour, k=1.0) + circle(cx, cy, r * 0.62, "#00000000")
    out = path(f"M{cx - r:.1f},{cy:.1f} A{r:.1f},{r:.1f} 0 1 0 {cx + r:.1f},{cy:.1f} A{r:.1f},{r:.1f} 0 1 0 {cx - r:.1f},{cy:.1f} Z "
               f"M{cx - r * 0.66:.1f},{cy:.1f} A{r * 0.66:.1f},{r * 0.66:.1f} 0 1 1 {cx + r * 0.66:.1f},{cy:.1f} A{r * 0.66:.1f},{r * 0.66:.1f} 0 1 1 {cx - r * 0.66:.1f},{cy:.1f} Z", colour)
    out = out.replace("<path ", '<path fill-rule="evenodd" ', 1)
    # The band's shine on its upper left and its shade on the lower right.
    out += path(f"M{cx - r * 0.83:.1f},{cy + r * 0.1:.1f} A{r * 0.83:.1f},{r * 0.83:.1f} 0 0 1 {cx - r * 0.1:.1f},{cy - r * 0.83:.1f}", None, stroke="#ffffff", k=0.8).replace("<path ", '<path stroke-opacity="0.6" ', 1)
    out += path(f"M{cx + r * 0.83:.1f},{cy - r * 0.1:.1f} A{r * 0.83:.1f},{r * 0.83:.1f} 0 0 1 {cx + r * 0.1:.1f},{cy + r * 0.83:.1f}", None, stroke="#000000", k=1.4).replace("<path ", '<path stroke-opacity="0.18" ', 1)
    if gem:
        g = r * 0.35
        out += diamond(cx, cy - r * 0.95, g, gem)
        out += poly([(cx, cy - r * 0.95 - g), (cx - g * 0.7, cy - r * 0.95), (cx, cy - r * 0.95)], "#ffffff", stroke=None, opacity=0.35)
        out += poly([(cx, cy - r * 0.95 + g), (cx + g * 0.7, cy - r * 0.95), (cx, cy - r * 0.95)], "#000000", stroke=None, opacity=0.25)
        out += colour_mark(gem, cx, cy, r * 0.5)
    return out


@box(300, 220)
def table():
    return (rect(-150, -110, 300, 34, "wood") + rect(-130, -76, 24, 186, "wood_d") + rect(106, -76, 24, 186, "wood_d")
            + highlight(-150, -110, 300, 34))


@box(240, 180)
def dial_box(colour="red", state="closed"):
    c = P(colour)
    out = [soft_shadow(0, 92, 120, 12)]
    if state == "open":
        # The lid stands up behind on its hinges, its inside towards us; the box below shows its dark inside.
        out += [poly([(-120, -40), (120, -40), (100, -110), (-100, -110)], shade(c, -0.1)),
                poly([(-104, -48), (104, -48), (88, -102), (-88, -102)], shade(c, 0.12), k=0.6),
                poly([(-88, -102), (88, -102), (84, -96), (-84, -96)], "#ffffff", stroke=None, opacity=0.25)]
        out += [rect(x - 12, -48, 24, 12, "brass_d", rx=3, k=0.6) for x in (-70, 70)]
        out += [rect(-120, -40, 240, 130, c, rx=6), clipped(lit_edge(-120, -40, 240, 130), -120, -40, 240, 130, rx=6),
                shade_band(-120, -40, 240, 130, opacity=0.16, rx=6)]
        out += [rect(-108, -34, 216, 48, "#2a2420", k=0.6), rect(-108, -34, 216, 14, shade(c, -0.55), stroke=None),
                rect(-108, 4, 216, 10, "#000000", stroke=None, opacity=0.4)]
        out += [poly([(x, y), (x + 30 * sx, y), (x, y + 30 * sy)], "brass", k=0.6) for x, y, sx, sy in
                ((-120, 20, 1, 1), (120, 20, -1, 1), (-120, 90, 1, -1), (120, 90, -1, -1))]
        out.append(rect(-120, 14, 240, 8, shade(c, 0.25), stroke=None))
    else:
        out += [rect(-120, -60, 240, 150, c, rx=8), highlight(-120, -60, 240, 150), shade_band(-120, -60, 240, 150, opacity=0.16, rx=8)]
        # Brass corner brackets and a lid with a bevelled edge.
        out += [poly([(x, y), (x + 30 * sx, y), (x, y + 30 * sy)], "brass", k=0.6) for x, y, sx, sy in
                ((-120, -44, 1, 1), (120, -44, -1, 1), (-120, 90, 1, -1), (120, 90, -1, -1))]
        out += [rect(-130, -78, 260, 34, shade(c, 0.2), rx=8), rect(-130, -52, 260, 8, shade(c, -0.25), stroke=None)]
        out.append(rect(-78, -28, 156, 76, "brass_d", rx=10))
        out.append(rect(-70, -20, 140, 60, "#2a2420", rx=6))
        if colour == "purple":
            # The purple box's lock is three keys tapped in order, not dials.
            out += [circle(-40 + i * 40, 10, 15, "paper") for i in range(3)]
        else:
            out += [rect(-62 + i * 26, -12, 20, 44, "paper", rx=3) for i in range(5)]
        out.append(rect(-30, 54, 60, 12, "ink", rx=4))
    return "".join(out)


def shaded(d, fill, x=0, w=200, opacity=0.22, shine=None):
    """A curved plate: its face, the shade from x rightwards cut to its outline, a shine stroke."""
    out = path(d, fill) + clipped_to(rect(x, -400, w, 800, "#1a2330", stroke=None, opacity=opacity), d)
    if shine:
        out += path(shine, None, stroke="#ffffff", k=1.0).replace("<path ", '<path stroke-opacity="0.7" ', 1)
    return out


@box(260, 520)
def armour():
    """A suit of plate armour on its stone plinth: plumed helmet with a slit visor, pauldrons of
    rivetted lames, a ridged breastplate carrying box 0's five shapes, a belted skirt of plates, knee
    cops and greaves, every plate lit on its left and shaded on its right. Its right hand is raised
    to the hip, where it holds the sword."""
    st, sd, sl = P("steel"), P("steel_d"), P("steel_l")
    out = [soft_shadow(10, 258, 120, 14), rect(-96, 240, 192, 18, shade(P("stone_d"), -0.15)), rect(-85, 222, 170, 22, "stone_d"),
           rect(-85, 222, 170, 6, "stone", stroke=None), rect(-90, 238, 180, 4, "#ffffff", stroke=None, opacity=0.2),
           rect(50, 224, 34, 18, "#000000", stroke=None, opacity=0.15)]
    # Legs: greaves with knee cops, sabatons of lames on the plinth.
    for side in (-1, 1):
        x = side * 40
        g = f"M{x - 26},90 L{x + 26},90 L{x + 20},205 L{x - 20},205 Z"
        out.append(shaded(g, st, x + 6, opacity=0.25, shine=f"M{x - 16},150 L{x - 14},198"))
        out.append(line(x, 150, x, 200, sd, 0.5))
        out.append(shaded(f"M{x - 24},132 A24,18 0 1 1 {x + 24},132 A24,18 0 1 1 {x - 24},132 Z", sl, x + 4, opacity=0.2))
        out.append(circle(x, 132, 8, st, k=0.6) + circle(x - 2, 130, 2.5, "#ffffff", stroke=None, opacity=0.7))
        out.append(shaded(f"M{x - 22},{205} L{x + 22},{205} Q{x + 22 + side * 18},{212} {x + 26 + side * 14},{222} L{x - 26 + side * 2},{222} Z", sd, x + 8, opacity=0.2))
        out.append(path(f"M{x - 20},212 Q{x},208 {x + 20 + side * 6},212", None, stroke=shade(sd, -0.3), k=0.45))
    # Skirt of plates and the brass belt with its buckle.
    out.append(shaded("M-80,52 L80,52 L88,84 L-88,84 Z", sd, 30, opacity=0.2))
    out.append(shaded("M-86,84 L86,84 L92,112 L-92,112 Z", st, 30, opacity=0.22))
    out += [line(x, 52, x * 1.1, 112, shade(sd, -0.2), 0.4) for x in (-40, 0, 40)]
    out.append(rivets([(x, 96) for x in (-70, -20, 20, 70)], r=3.5, colour="steel_l"))
    out.append(rect(-84, 40, 168, 16, "brass", rx=4) + rect(-80, 42, 100, 4, "#fff4c8", stroke=None, opacity=0.6)
               + rect(-12, 38, 24, 20, "brass_d", rx=4) + rect(-6, 43, 12, 10, None, rx=2, stroke="brass", k=0.6))
    # Arms: the left hangs by the side, the right bends to the hip.
    out += [shaded("M-124,-82 Q-124,-96 -107,-96 Q-90,-96 -90,-82 L-90,-20 Q-90,-6 -107,-6 Q-124,-6 -124,-20 Z", sd, -102, opacity=0.22, shine="M-116,-80 L-116,-24"),
            shaded("M-122,-2 Q-122,-10 -107,-10 Q-92,-10 -92,-2 L-92,60 Q-92,70 -107,70 Q-122,70 -122,60 Z", st, -102, opacity=0.22, shine="M-114,0 L-114,58"),
            shaded("M-127,-8 A20,14 0 1 1 -87,-8 A20,14 0 1 1 -127,-8 Z", sl, -104, opacity=0.2),
            shaded("M-124,70 L-92,70 L-94,100 Q-108,112 -122,100 Z", sd, -104, opacity=0.2)]
    out += [line(-122, 84, -93, 84, shade(sd, -0.3), 0.4)]
    out += [shaded("M90,-82 Q90,-96 107,-96 Q124,-96 124,-82 L124,-26 Q124,-12 107,-12 Q90,-12 90,-26 Z", sd, 112, opacity=0.22, shine="M98,-80 L98,-30"),
            shaded("M87,-12 A20,14 0 1 1 127,-12 A20,14 0 1 1 87,-12 Z", sl, 110, opacity=0.2),
            shaded("M92,-10 L124,-4 L108,62 L80,52 Z", st, 108, opacity=0.22),
            shaded("M64,62 A22,18 0 1 1 108,62 A22,18 0 1 1 64,62 Z", sd, 90, opacity=0.2)]
    # Breastplate with its middle ridge, the light on its upper left, rivets round its edge.
    bp = "M-86,-126 L86,-126 Q96,-40 76,44 L-76,44 Q-96,-40 -86,-126 Z"
    out.append(path(bp, st))
    out.append(clipped_to(rect(0, -130, 100, 180, "#1a2330", stroke=None, opacity=0.12) + rect(40, -130, 60, 180, "#1a2330", stroke=None, opacity=0.14)
                          + ellipse(-40, -90, 40, 26, "#ffffff", stroke=None, opacity=0.25), bp))
    out.append(path("M-66,-112 Q-76,-60 -62,-40", None, stroke="#ffffff", k=1.2))
    out.append(path("M-60,20 Q-40,34 -4,36", None, stroke="#ffffff", k=0.6).replace("<path ", '<path stroke-opacity="0.5" ', 1))
    out.append(line(0, -122, 0, 40, sd, 0.5) + line(-3, -120, -3, -56, "#ffffff", 0.3))
    out.append(rivets([(-78, -112), (78, -112), (-74, 30), (74, 30)], r=4, colour="steel_l"))
    # The five shapes on a paper band in a brass frame across the chest, in the order box 0 wants them.
    out.append(rect(-90, -54, 180, 48, "brass_d", rx=10) + rect(-86, -52, 172, 5, "#fff4c8", stroke=None, opacity=0.4))
    out.append(rect(-86, -50, 172, 40, "paper", rx=8))
    out += [box00_symbol(v, -64 + i * 32, -30, 13) for i, v in enumerate([4, 1, 2, 3, 5])]
    # Pauldrons over the shoulders, each of three lames.
    for side in (-1, 1):
        d = f"M{side * 60},-132 Q{side * 130},-150 {side * 128},-90 Q{side * 110},-80 {side * 86},-96 Z"
        out.append(shaded(d, sl, 70 if side > 0 else -100, w=60, opacity=0.2))
        out += [path(f"M{side * (88 + k * 12)},{-96 - k * 10} Q{side * (116 + k * 3)},{-104 - k * 10} {side * (124 - k * 2)},{-92 - k * 14}", None, stroke=sd, k=0.45) for k in range(2)]
        out.append(rivets([(side * 78, -128)], r=3.5, colour="steel"))
    out.append(path("M-62,-132 Q-96,-146 -118,-120", None, stroke="#ffffff", k=0.8).replace("<path ", '<path stroke-opacity="0.6" ', 1))
    # Gorget, helmet, visor with its slits and rivets, plume.
    out.append(shaded("M-38,-140 L38,-140 L38,-120 L-38,-120 Z", sd, 14, opacity=0.2))
    out.append(line(-34, -130, 34, -130, shade(sd, -0.3), 0.4))
    helm = "M-54,-150 L-56,-196 Q-54,-246 0,-248 Q54,-246 56,-196 L54,-150 Q0,-136 -54,-150 Z"
    out.append(path(helm, st))
    out.append(clipped_to(rect(14, -260, 60, 130, "#1a2330", stroke=None, opacity=0.2) + rect(36, -260, 40, 130, "#1a2330", stroke=None, opacity=0.12), helm))
    out.append(line(0, -246, 0, -208, sd, 0.45))
    out.append(shaded("M-50,-206 Q0,-222 50,-206 L48,-176 Q0,-164 -48,-176 Z", sd, 14, opacity=0.2))
    out += [line(-36 + i * 18, -198, -36 + i * 18, -184, "#1f1b18", 0.9) for i in range(5)]
    out.append(rivets([(-44, -192), (44, -192), (-44, -160), (44, -160)], r=3.5, colour="steel_l"))
    out.append(path("M-30,-228 Q-22,-240 -12,-240", None, stroke="#ffffff", k=1.2))
    out.append(path("M0,-248 Q10,-292 60,-286 Q30,-270 34,-240 Q18,-254 0,-248 Z", "red"))
    out += [path(f"M{4 + k * 8},{-252 - k * 2} Q{14 + k * 8},{-274 + k * 2} {34 + k * 6},{-280 + k * 3}", None, stroke="red_d", k=0.45) for k in range(3)]
    out.append(path("M6,-256 Q14,-282 46,-284", None, stroke="#ffffff", k=0.6).replace("<path ", '<path stroke-opacity="0.5" ', 1))
    out.append(rect(-8, -252, 16, 8, "brass_d", rx=2))
    return "".join(out)


@box(300, 360)
def dog(mood="sit"):
    """A brown and cream hound sitting on its round cushion: haunch and chest, front legs with paws,
    long dark ears, a cream muzzle and blaze, a red collar with its brass tag, lit from the upper left
    and darker round its right side. Happy, it grins with its tongue out and its tail up; barking, its
    mouth is open."""
    fur, dark, cream = P("wood_l"), P("wood_d"), P("sand")
    out = [soft_shadow(0, 172, 140, 16),
           ellipse(0, 150, 140, 30, shade(P("red"), -0.35)), ellipse(0, 142, 134, 24, P("red_d")),
           path("M-126,140 Q0,120 126,140", None, stroke=shade(P("red"), 0.2), k=0.6)]
    out += [circle(x, 142, 3, shade(P("red"), -0.5), stroke=None) for x in (-70, 0, 70)]
    # The tail curled round on the cushion, or up and wagging.
    if mood == "happy":
        out.append(path("M92,96 Q150,50 146,-16 Q160,40 104,112 Z", fur))
        out.append(path("M150,-30 Q166,-10 162,12", None, k=0.6))
    else:
        out.append(path("M80,128 Q150,130 140,92 Q128,114 70,112 Z", fur))
    # Haunch, body and chest.
    out += [ellipse(44, 82, 74, 64, fur), path("M76,40 Q124,70 110,126 Q90,144 64,140 Q104,110 76,40 Z", "#000000", stroke=None, opacity=0.14),
            path("M-70,130 Q-84,40 -40,0 L40,0 Q66,50 60,130 Z", fur), path("M-44,130 Q-54,60 -20,24 L16,24 Q34,70 28,130 Z", cream, stroke=None)]
    # Front legs with their paws.
    for x in (-48, 8):
        out += [rect(x, 50, 32, 88, fur, rx=14), ellipse(x + 16, 138, 22, 11, cream),
                line(x + 9, 132, x + 9, 142, dark, 0.4), line(x + 23, 132, x + 23, 142, dark, 0.4)]
    # Head: ears behind, skull, blaze and muzzle, eyes and nose.
    out += [path("M-66,-86 Q-106,-60 -94,10 Q-80,24 -62,6 Q-58,-40 -44,-78 Z", dark),
            path("M46,-86 Q86,-60 74,10 Q60,24 42,6 Q38,-40 24,-78 Z", dark),
            path("M-84,-40 Q-86,-118 -10,-120 Q66,-118 64,-40 Q60,10 -10,14 Q-80,10 -84,-40 Z", fur),
            path("M30,-108 Q66,-90 64,-40 Q60,0 20,12 Q50,-20 30,-108 Z", "#000000", stroke=None, opacity=0.12),
            path("M-22,-118 Q-10,-124 2,-118 L-2,-60 L-18,-60 Z", cream, stroke=None),
            ellipse(-10, -14, 42, 30, cream), path("M-60,-96 Q-40,-112 -20,-112", None, stroke="#ffffff", k=1.2)]
    for ex in (-38, 18):
        out += [ellipse(ex, -62, 9, 10, "ink"), circle(ex - 3, -66, 3, "#ffffff", stroke=None), path(f"M{ex - 12},-80 Q{ex},-86 {ex + 12},-80", None, stroke=dark, k=0.7)]
    out += [ellipse(-10, -30, 15, 11, "ink"), ellipse(-14, -33, 5, 3, "#ffffff", stroke=None, opacity=0.7), line(-10, -19, -10, -8, "ink", 0.6)]
    if mood == "happy":
        out += [path("M-34,-8 Q-10,22 14,-8 Q-10,4 -34,-8 Z", "#3a1f1a"), path("M-20,4 Q-10,30 0,4 Z", "#e87a86", k=0.6)]
    elif mood == "bark":
        out.append(ellipse(-10, 4, 16, 12, "#3a1f1a"))
        out += [line(-100, -60, -140, -80, "ink", 1.2), line(-100, -40, -150, -40, "ink", 1.2), line(-100, -20, -140, 0, "ink", 1.2)]
    else:
        out.append(path("M-30,-6 Q-20,2 -10,-8 Q0,2 10,-6", None, k=0.7))
    # The collar and its tag.
    out += [path("M-62,18 Q-10,40 44,18 L44,34 Q-10,56 -62,34 Z", "red"), path("M-58,22 Q-10,42 40,22", None, stroke="#ffffff", k=0.6).replace("<path ", '<path stroke-opacity="0.4" ', 1),
            circle(-10, 50, 12, "brass"), circle(-13, 47, 4, "#ffffff", stroke=None, opacity=0.6)]
    return "".join(out)


def chain(p0, c, p1, near=False):
    """A brass chain along a curve (p0 to p1 about c): one line from afar, its links seen close."""
    if not near:
        return path(f"M{p0[0]},{p0[1]} Q{c[0]},{c[1]} {p1[0]},{p1[1]}", None, stroke="brass", k=1.5)
    pts = []
    n = 24
    for i in range(n + 1):
        t = i / n
        x = (1 - t) ** 2 * p0[0] + 2 * t * (1 - t) * c[0] + t * t * p1[0]
        y = (1 - t) ** 2 * p0[1] + 2 * t * (1 - t) * c[1] + t * t * p1[1]
        pts.append((x, y))
    length = sum(math.dist(pts[i], pts[i + 1]) for i in range(n))
    links = max(4, int(length / 8))
    out = []
    for i in range(links):
        t = (i + 0.5) / links
        x = (1 - t) ** 2 * p0[0] + 2 * t * (1 - t) * c[0] + t * t * p1[0]
        y = (1 - t) ** 2 * p0[1] + 2 * t * (1 - t) * c[1] + t * t * p1[1]
        dx = 2 * (1 - t) * (c[0] - p0[0]) + 2 * t * (p1[0] - c[0])
        dy = 2 * (1 - t) * (c[1] - p0[1]) + 2 * t * (p1[1] - c[1])
        a = math.degrees(math.atan2(dy, dx))
        if i % 2:
            out.append(group(line(-4, 0, 4, 0, "brass_d", 0.9), x, y, rot=a))
        else:
            out.append(group(ellipse(0, 0, 5.5, 3.2, None, stroke="brass_d", k=0.9) + ellipse(0, 0, 5.5, 3.2, None, stroke="brass", k=0.5), x, y, rot=a))
    return "".join(out)


@box(300, 300)
def necklace(bolt=False, hung=False, cut=False, near=False):
    """The necklace in its velvet-lined frame: the frame lit on its top and left, the pendant of four
    suits and ring 1 on the chain; seen close (near), the chain's links, the frame's grain and the
    rimmed hole for the eye bolt show."""
    wd, vel = P("wood_d"), "#5a2f3a"
    out = [cast("M-150,-150 L150,-150 L150,150 L-150,150 Z", 10, 14), rect(-150, -150, 300, 300, "wood_d", rx=10),
           poly([(-146, -146), (146, -146), (130, -130), (-130, -130)], shade(wd, 0.3), stroke=None),
           poly([(-146, -146), (-130, -130), (-130, 130), (-146, 146)], shade(wd, 0.15), stroke=None),
           poly([(146, -146), (146, 146), (130, 130), (130, -130)], shade(wd, -0.3), stroke=None),
           rect(-130, -130, 260, 260, vel, rx=6), rect(-130, -130, 260, 10, "#000000", stroke=None, opacity=0.25),
           rect(-130, -130, 10, 260, "#000000", stroke=None, opacity=0.18)]
    if near:
        out.append(grain(-150, -150, 300, 20, "wood_d", n=1, k=0.3) + grain(-150, 130, 300, 20, "wood_d", n=1, k=0.3))
        out += [circle(-110 + (j % 2) * 10 + i * 20, -110 + j * 20, 1.2, shade(vel, 0.2), stroke=None) for i in range(12) for j in range(12)]
    # The hole for an eye bolt sits at the frame's upper left, where the chain should hang from.
    if near:
        out += [circle(-90, -90, 17, "brass_d", k=0.6), circle(-90, -90, 12, "#1f1b18"),
                path("M-98,-96 A10,10 0 0 1 -84,-98", None, stroke="#3a3532", k=0.5), path("M-99,-88 A10,10 0 0 1 -82,-92", None, stroke="#3a3532", k=0.5)]
    else:
        out.append(circle(-90, -90, 12, "#1f1b18"))
    if bolt:
        out += [circle(-90, -90, 18, None, stroke=OUT, k=3.6), circle(-90, -90, 18, None, stroke="steel_l", k=2.5), rect(-94, -78, 8, 26, "steel"),
                path("M-104,-100 A18,18 0 0 1 -92,-108", None, stroke="#ffffff", k=0.8)]
    if cut:
        # The pliers cut the chain on the right and took ring 1; the pendant stays hanging from the
        # bolt, so its suits can still be read at the door's lock.
        out.append(chain((-90, -72), (-40, 40), (0, 40), near))
        out.append(chain((14, 38), (40, 30), (58, 6), near))
        out.append(chain((90, -72), (84, -40), (74, -18), near))
        out += [line(60, 0, 70, -10, "steel_l", 0.8), line(66, 6, 78, -4, "steel_l", 0.8)]
    elif hung:
        out.append(chain((-90, -72), (-40, 40), (0, 40), near) + chain((0, 40), (40, 40), (90, -72), near))
    else:
        out.append(chain((-90, -10), (0, 60), (90, -10), near))
    py = 40 if hung or cut else 25
    out += [rect(-56, py + 6, 120, 70, "#000000", rx=18, stroke=None, opacity=0.25), rect(-60, py, 120, 70, "brass", rx=18),
            rect(-52, py + 6, 104, 6, "#fff4c8", rx=3, stroke=None, opacity=0.6), rect(-60, py, 120, 70, None, rx=18)]
    # Four gems in the order the door to room 3 wants its suits: diamond, spade, club, heart.
    out += [suit_symbol(v, -42 + i * 28, py + 35, 15) for i, v in enumerate([2, 0, 3, 1])]
    if not cut:
        # Ring 1 as the player will hold it: brass with its blue stone.
        out.append(ring_shape(0, py + 95, 22, "brass", gem="blue"))
    return "".join(out)


@box(420, 300)
def cabinet(colour="wood", drawers=3, open_index=None, inner=None):
    c = P(colour)
    out = [soft_shadow(0, 150, 200, 14), rect(-210, -150, 420, 290, c), highlight(-210, -150, 420, 290)]
    h = 270 / drawers
    for i in range(drawers):
        y = -140 + i * h
        if open_index == i:
            out.append(rect(-190, y + 4, 380, h - 8, "#2a2420"))
            out.append(rect(-200, y + 20, 400, h - 8, shade(c, 0.15)))
            if inner:
                out.append(inner)
        else:
            out.append(rect(-190, y + 4, 380, h - 8, shade(c, -0.12)))
            out.append(rect(-30, y + h / 2 - 6, 60, 14, "brass", rx=6))
    return "".join(out)


@box(320, 260)
def device(colour="steel", screen="lcd", slot=False, socket=False):
    c = P(colour)
    out = [soft_shadow(0, 130, 160, 12), rect(-140, 112, 40, 14, "#2a2420", rx=4), rect(100, 112, 40, 14, "#2a2420", rx=4),
           rect(-160, -120, 320, 240, colour, rx=18), rect(-146, -106, 292, 212, None, rx=12, stroke=shade(c, -0.3), k=0.5), highlight(-160, -120, 320, 240),
           rect(-120, -90, 240, 90, "#2a2420", rx=8), rect(-110, -80, 220, 70, screen, rx=4),
           rect(-104, -76, 60, 6, "#ffffff", stroke=None, opacity=0.3)]
    out += [shade_band(-160, -120, 320, 240, k=0.08, opacity=0.16, rx=18), shade_band(-160, -120, 320, 240, side="bottom", k=0.06, opacity=0.14, rx=18),
            rect(-110, -80, 220, 8, "#000000", stroke=None, opacity=0.25), rect(-120, -2, 240, 4, "#ffffff", stroke=None, opacity=0.2)]
    out += [screw(x, y, 6) for x in (-146, 146) for y in (-106, 106)]
    out += [rect(-120, 34, 200, 52, shade(c, -0.15), rx=10), rect(-116, 38, 192, 6, "#000000", stroke=None, opacity=0.2, rx=3)]
    for i in range(4):
        x = -80 + i * 54
        out += [circle(x + 2, 63, 19, "#000000", stroke=None, opacity=0.25), circle(x, 60, 18, "brass_d"), circle(x, 60, 13, "brass", k=0.5),
                line(x, 60, x + 8 * math.cos(0.8 + i * 1.3), 60 - 8 * math.sin(0.8 + i * 1.3), "#3a3532", 0.5),
                circle(x - 5, 55, 4, "#ffffff", stroke=None, opacity=0.45)]
    if slot:
        # the sharpener's hole in the side, where the pencil goes
        out += [circle(125, 10, 18, "steel_d"), circle(125, 10, 10, "#1f1b18")]
    if socket:
        # the crank's socket at the lower right, where the handle goes
        out += [circle(120, 40, 20, "#3a3532"), circle(120, 40, 11.5, "#1f1b18")]
    return "".join(out)


@box(300, 300)
def painting(symbols=None, frame="brass", open_=False):
    """A framed picture with its shadow on the wall; open, the dark recess behind it in shade."""
    out = [cast("M-150,-150 L150,-150 L150,150 L-150,150 Z", 10, 14)]
    out.append(gilt_frame(-150, -150, 300, 300) if frame == "brass" else rect(-150, -150, 300, 300, frame, rx=6))
    if open_:
        out += [rect(-125, -125, 250, 250, "#1f1b18"), rect(-125, -125, 250, 24, "#000000", stroke=None, opacity=0.35),
                rect(-125, -125, 20, 250, "#000000", stroke=None, opacity=0.25)]
        out += [line(-125, y, 125, y, "#3a3230", 0.5) for y in (-62, 0, 62)]
        return "".join(out)
    out += [rect(-125, -125, 250, 250, "#2f4f6a"), rect(-125, -125, 250, 70, shade(P("#2f4f6a"), -0.15), stroke=None),
            circle(60, -60, 34, "yellow", stroke=None), circle(52, -68, 14, "#ffffff", stroke=None, opacity=0.3),
            poly([(-125, 125), (-40, 0), (20, 60), (80, 10), (125, 70), (125, 125)], "green"),
            poly([(-40, 0), (20, 60), (-10, 125), (-125, 125)], "green_d", stroke=None, opacity=0.35),
            rect(-125, -125, 250, 250, None), rect(-125, -125, 250, 10, "#000000", stroke=None, opacity=0.2)]
    if symbols:
        out += symbols
    return "".join(out)


def gilt_frame(x, y, w, h, b=25):
    """A picture frame's moulding: its top and left lit, its bottom and right in shade, a bead inside."""
    g = P("brass")
    return (rect(x, y, w, h, g, rx=4)
            + poly([(x, y), (x + w, y), (x + w - b, y + b), (x + b, y + b)], shade(g, 0.25), stroke=None)
            + poly([(x, y), (x + b, y + b), (x + b, y + h - b), (x, y + h)], shade(g, 0.12), stroke=None)
            + poly([(x + w, y), (x + w, y + h), (x + w - b, y + h - b), (x + w - b, y + b)], shade(g, -0.25), stroke=None)
            + poly([(x, y + h), (x + w, y + h), (x + w - b, y + h - b), (x + b, y + h - b)], shade(g, -0.32), stroke=None)
            + rect(x + b * 0.45, y + b * 0.45, w - b * 0.9, h - b * 0.9, None, stroke="brass_d", k=0.5)
            + rect(x, y, w, h, None, rx=4) + rect(x + b, y + b, w - 2 * b, h - 2 * b, None))


@box(300, 300)
def weathervanes():
    """The painting of room 3, in a gilt frame with its shadow on the wall: a sky with clouds over
    green hills and six weathercocks on their poles; each points the way one tile of shelf 0 must face."""
    out = [cast("M-150,-150 L150,-150 L150,150 L-150,150 Z", 10, 14), gilt_frame(-150, -150, 300, 300)]
    out += [rect(-125, -125, 250, 185, "#8fb7d4", stroke=None), rect(-125, -125, 250, 60, shade(P("#8fb7d4"), -0.12), stroke=None),
            ellipse(-70, -95, 34, 10, "#ffffff", stroke=None, opacity=0.7), ellipse(60, -20, 40, 9, "#ffffff", stroke=None, opacity=0.6),
            path("M-125,70 Q-60,40 0,62 Q60,40 125,58 L125,125 L-125,125 Z", "green", stroke=None),
            path("M-125,92 Q-40,74 40,96 Q90,82 125,92 L125,125 L-125,125 Z", "green_d", stroke=None, opacity=0.6),
            rect(-125, -125, 250, 250, None), rect(-125, -125, 250, 10, "#000000", stroke=None, opacity=0.2)]
    for i, v in enumerate([6, 5, 2, 4, 7, 3]):
        x = -100 + (i % 3) * 100
        y = -60 + (i // 3) * 90
        out.append(line(x, y + 20, x, y + 42, "ink", 0.8))
        out.append(line(x - 8, y + 32, x + 8, y + 32, "ink", 0.5))
        out.append(tile_arrow(x, y, 26, v))
        out.append(circle(x, y, 3.5, "brass", k=0.4))
    return "".join(out)


def tile_arrow(cx, cy, r, eighths):
    """Shelf 0's tile after this many taps: each tap turns it an eighth clockwise (the game lowers the
    picture's angle on its y-up canvas), which is a positive angle on the y-down picture."""
    a = 45 * eighths
    pts = [(0, -1), (0.55, -0.1), (0.2, -0.1), (0.2, 0.8), (-0.2, 0.8), (-0.2, -0.1), (-0.55, -0.1)]
    ar = math.radians(a)
    return poly([(cx + r * (x * math.cos(ar) - y * math.sin(ar)), cy + r * (x * math.sin(ar) + y * math.cos(ar))) for x, y in pts], "red")


@box(220, 420)
def statue_stand(statue=False, open_=False):
    """A stone pedestal: a moulded cap with the statue's socket on top, a fluted shaft with a small
    compartment door that opens when the statue stands on it, and a stepped base."""
    st, sd = P("stone"), P("stone_d")
    out = [soft_shadow(0, 205, 100, 12), rect(-96, 180, 192, 25, sd), rect(-86, 160, 172, 22, st), highlight(-86, 160, 172, 22),
           rect(-72, -52, 144, 214, st), highlight(-72, -52, 144, 214)]
    out += [line(x, -40, x, 0, shade(st, -0.2), 0.5) for x in (-54, -36, 36, 54)]
    out += [line(x, 130, x, 158, shade(st, -0.2), 0.5) for x in (-54, -36, 36, 54)]
    out += [rect(-90, -74, 180, 24, st), rect(-100, -92, 200, 20, sd, rx=4), rect(-100, -92, 200, 5, "#ffffff", stroke=None, opacity=0.25)]
    out.append(rect(-40, -96, 80, 10, "#3a3532"))
    if statue:
        out.append(statue_shape(0, -150, 1.0))
    out.append(rect(-56, 4, 112, 122, shade(st, -0.25), rx=6))
    if open_:
        out.append(rect(-50, 10, 100, 110, "#1f1b18"))
        out.append(poly([(-50, 10), (-80, 0), (-80, 130), (-50, 120)], shade(st, -0.05)))
    else:
        out += [rect(-50, 10, 100, 110, shade(st, -0.1)), circle(34, 65, 6, "brass")]
    return "".join(out)


def statue_shape(cx, cy, s):
    """The brass statue: a bust on a turned foot, a draped chest, a laurel in its curled hair, brow, nose
    and ear, lit on its left and in shade on its right, with a shine down the left cheek and shoulder."""
    with scaled(s):
        return group(_statue(), cx, cy, s)


def _statue():
    b, bd = P("brass"), P("brass_d")
    chest_d = "M-38,36 Q-40,2 -14,-6 L14,-6 Q40,2 38,36 Z"
    head_d = "M0,-53 C12,-53 18,-42 17,-30 C16,-16 9,-9 0,-9 C-9,-9 -16,-16 -17,-30 C-18,-42 -12,-53 0,-53 Z"
    dark = rect(8, -60, 40, 120, "#5a3c08", stroke=None, opacity=0.3)
    out = [rect(-40, 44, 80, 14, bd, rx=2), rect(-36, 46, 30, 3, "#fff4c8", stroke=None, opacity=0.5), rect(-32, 36, 64, 10, b, rx=2),
           rect(-26, 38, 20, 2.5, "#fff4c8", stroke=None, opacity=0.6),
           path(chest_d, b), clipped_to(dark, chest_d),
           path("M-30,30 Q-20,8 -4,0", None, stroke=bd, k=0.45), path("M-16,34 Q-6,14 10,4", None, stroke=bd, k=0.45), path("M4,34 Q14,16 28,10", None, stroke=bd, k=0.45),
           path("M-34,28 Q-34,8 -18,-1", None, stroke="#fff4c8", k=0.7),
           rect(-8, -16, 16, 12, b, stroke=None), rect(2, -16, 6, 12, "#5a3c08", stroke=None, opacity=0.3),
           path(head_d, b), clipped_to(rect(4, -60, 30, 60, "#5a3c08", stroke=None, opacity=0.3), head_d),
           ellipse(15, -30, 3.5, 6, bd, k=0.4),
           path("M-6,-36 L-2,-36 M4,-36 L9,-36", None, stroke=bd, k=0.45), path("M1,-34 L-2,-25 L2,-24", None, stroke=bd, k=0.45),
           path("M-4,-18 Q0,-16 4,-18", None, stroke=bd, k=0.4),
           path("M-18,-34 Q-20,-54 0,-56 Q20,-54 18,-34 Q14,-46 0,-46 Q-14,-46 -18,-34 Z", bd, k=0.6)]
    out += [circle(x, y, 3.2, b, k=0.35) for x, y in ((-14, -46), (-8, -51), (0, -53), (8, -51), (14, -46))]
    out += [ellipse(x, y, 4.5, 2.2, "green_d", k=0.3) for x, y in ((-17, -40), (-12, -47), (-5, -51), (5, -51), (12, -47), (17, -40))]
    out += [path("M-11,-40 Q-14,-26 -7,-17", None, stroke="#fff4c8", k=0.7)]
    return out


def keyhole(cx, cy, r, colour="#1f1b18"):
    return circle(cx, cy - r * 0.2, r * 0.42, colour, k=0.6) + poly([(cx - r * 0.18, cy), (cx + r * 0.18, cy), (cx + r * 0.3, cy + r * 0.8), (cx - r * 0.3, cy + r * 0.8)], colour, stroke=None)


def escutcheon(x, y, w, h):
    """A brass lock plate with a keyhole and four screws, lit on its top and left."""
    return (rect(x, y, w, h, "brass", rx=w * 0.12) + rect(x + w * 0.08, y + h * 0.08, w * 0.84, h * 0.84, None, rx=w * 0.08, stroke="brass_d", k=0.4)
            + rect(x + 3, y + 3, w - 6, max(h * 0.06, 2), "#fff4c8", stroke=None, opacity=0.6) + shade_band(x, y, w, h, opacity=0.12, rx=w * 0.12)
            + keyhole(x + w / 2, y + h * 0.42, h * 0.34) + rivets([(x + w * 0.16, y + h * 0.18), (x + w * 0.84, y + h * 0.18), (x + w * 0.16, y + h * 0.82), (x + w * 0.84, y + h * 0.82)], r=max(w * 0.04, 2)))


SHELF_DRAWER_COLOURS = ["red", "blue", "green"]


def drawer_front(x, y, w, h, colour):
    """A painted drawer front with a raised, bevelled panel: lit on its top and left, dark on its right and bottom."""
    c = P(colour)
    i = min(w, h) * 0.11
    return (rect(x, y, w, h, shade(c, -0.15)) + poly([(x + i, y + i), (x + w - i, y + i), (x + w - i * 1.6, y + i * 1.6), (x + i * 1.6, y + i * 1.6)], shade(c, 0.3), stroke=None)
            + poly([(x + i, y + i), (x + i * 1.6, y + i * 1.6), (x + i * 1.6, y + h - i * 1.6), (x + i, y + h - i)], shade(c, 0.15), stroke=None)
            + poly([(x + w - i, y + i), (x + w - i, y + h - i), (x + w - i * 1.6, y + h - i * 1.6), (x + w - i * 1.6, y + i * 1.6)], shade(c, -0.3), stroke=None)
            + poly([(x + i, y + h - i), (x + w - i, y + h - i), (x + w - i * 1.6, y + h - i * 1.6), (x + i * 1.6, y + h - i * 1.6)], shade(c, -0.2), stroke=None)
            + rect(x + i * 1.6, y + i * 1.6, w - i * 3.2, h - i * 3.2, c, k=0.5) + rect(x + i, y + i, w - 2 * i, h - 2 * i, None, k=0.5))


@box(420, 520)
def shelf(open_=None, tags=(False, False, False)):
    """A tall cabinet of three locked drawers in the door colours: a moulded top, a plinth on feet, its
    right side in shade, each drawer a painted panel with a brass lock plate."""
    wd = P("wood_d")
    out = [soft_shadow(0, 266, 210, 14), rect(-200, 250, 36, 20, shade(wd, -0.3), rx=4), rect(164, 250, 36, 20, shade(wd, -0.3), rx=4),
           rect(-210, -250, 420, 504, "wood_d"), grain(-210, -250, 420, 504, "wood_d", n=6, k=0.3), shade_band(-210, -250, 420, 504, k=0.05, opacity=0.2),
           rect(-222, -264, 444, 24, "wood", rx=4), rect(-218, -262, 436, 6, "#ffffff", stroke=None, opacity=0.3),
           rect(-216, 240, 432, 16, "wood", rx=3)]
    for i in range(3):
        y = -240 + i * 165
        c = SHELF_DRAWER_COLOURS[i]
        if open_ is not None and open_[i]:
            out += [rect(-190, y, 380, 150, "#2a2420"), rect(-190, y, 380, 24, "#1f1b18", stroke=None)]
        else:
            out.append(drawer_front(-190, y, 380, 150, c))
            out.append(escutcheon(-40, y + 45, 80, 60))
            out.append(colour_mark(["red", "blue", "green"][i], 130, y + 75, 40))
            if tags[i]:
                out.append(tag_key(0, y + 80, 0.35, c))
    return "".join(out)


def tag_key(cx, cy, s, colour):
    """A key on a coloured tag; the tag's colour is its drawer's, and the key's bit has one, two or
    three teeth (red, blue, green), so the three tell apart by shape too."""
    teeth = {"red": 1, "blue": 2, "green": 3}.get(colour, 2)
    body = [rect(-14, -80, 28, 90 + max(0, teeth - 2) * 24, "brass"), rect(-8, -76, 6, 80 + max(0, teeth - 2) * 24, "#ffffff", stroke=None, opacity=0.45)]
    body += [rect(-14, i * 24, 40 - (i % 2) * 10, 14, "brass") for i in range(teeth)] + [
            circle(0, -100, 34, "brass"), path("M-24,-96 A24,24 0 0 1 -4,-124", None, stroke="#ffffff", k=0.8), circle(0, -100, 14, "#00000000"),
            line(0, -134, 40, -170, "ink", 1), rect(16, -252, 130, 90, "#000000", stroke=None, opacity=0.2, rx=10), rect(10, -260, 130, 90, colour, rx=10),
            rect(16, -254, 118, 12, "#ffffff", stroke=None, opacity=0.3, rx=6), rect(10, -184, 130, 14, "#000000", stroke=None, opacity=0.15, rx=6),
            circle(30, -240, 12, shade(P(colour), 0.4), k=0.5), circle(30, -240, 6, "paper", k=0.5), colour_mark(colour, 95, -215, 34)]
    return group(body, cx, cy, s)




@box(300, 300)
def mirror(reflect=None):
    """An oval mirror in a gilt frame: a crest at the top, a bead moulding round the glass, the glass
    a little darker below, two bands of shine, whatever it reflects, and its shadow on the wall."""
    _clips[0] += 1
    clip = f"mirror-glass-{_clips[0]}"
    br = P("brass")
    out = [ellipse(14, 18, 140, 150, "#000000", stroke=None, opacity=0.2), ellipse(0, 0, 140, 150, "brass"),
           path("M99,-106 A140,150 0 0 1 -99,106 A128,138 0 0 0 99,-106 Z", "#000000", stroke=None, opacity=0.16),
           path("M-120,-60 A140,150 0 0 1 -30,-144", None, stroke="#fff4c8", k=1.6),
           ellipse(0, 0, 124, 134, None, stroke="brass_d", k=0.6)]
    out += [circle(120 * math.cos(math.radians(i * 20)), 130 * math.sin(math.radians(i * 20)), 3.2, shade(br, -0.3), stroke=None) for i in range(18)]
    out += [path("M-34,-142 Q-20,-168 0,-170 Q20,-168 34,-142 Q0,-152 -34,-142 Z", "brass", k=0.8), circle(0, -156, 6, "brass_d", k=0.5)]
    out.append(f'<clipPath id="{clip}"><ellipse cx="0" cy="0" rx="115" ry="125"/></clipPath>')
    glass = [ellipse(0, 0, 115, 125, "glass", stroke=None), rect(-120, 40, 240, 90, "#7fa9b8", stroke=None, opacity=0.35),
             poly([(-120, -20), (-20, -130), (20, -130), (-120, 30)], "#ffffff", stroke=None, opacity=0.35),
             poly([(-80, 90), (60, -130), (80, -130), (-60, 110)], "#ffffff", stroke=None, opacity=0.22)]
    # What the glass reflects stays inside the glass.
    out.append(f'<g clip-path="url(#{clip})">{"".join(glass)}{reflect or ""}</g>')
    out += [ellipse(0, 0, 115, 125, None), path("M-112,-30 A115,125 0 0 1 30,-121", None, stroke="#000000", k=2.5).replace("<path ", '<path stroke-opacity="0.15" ', 1)]
    return "".join(out)


@box(300, 240)
def rock(colour="stone_d", gem=False, near=False):
    """The meteorite of room 3 or the gemstone of room 4 on its wooden stand. Seen close (near), the
    stand shows its grain, the meteorite its thumbprint dents, metal flecks and a crack, the gemstone
    the facets inside it, its sparkles and the colour it throws on the stand."""
    stand = soft_shadow(0, 100, 110, 12) + rect(-110, 60, 220, 40, "wood_d") + rect(-110, 60, 220, 6, "#ffffff", stroke=None, opacity=0.2)
    if near:
        stand += grain(-110, 66, 220, 34, "wood_d", n=2, k=0.3) + rect(-110, 60, 220, 40, None)
    if gem:
        pu = P("purple")
        out = (stand + poly([(-70, 60), (-90, -10), (-40, -80), (40, -80), (90, -10), (70, 60)], "purple")
               + poly([(-40, -80), (0, -10), (40, -80)], shade(pu, 0.35))
               + poly([(-90, -10), (-40, -80), (0, -10)], shade(pu, 0.15)) + poly([(90, -10), (40, -80), (0, -10)], shade(pu, -0.15))
               + poly([(0, -10), (70, 60), (90, -10)], shade(pu, -0.3)) + poly([(0, -10), (-70, 60), (-90, -10)], shade(pu, 0.05))
               + line(-90, -10, 90, -10, "ink", 0.6) + poly(star_points(-30, -50, 12, n=4, inner=0.3), "#ffffff", stroke=None))
        if near:
            out += (ellipse(0, 64, 80, 6, shade(pu, 0.3), stroke=None, opacity=0.5)
                    + "".join(line(x0, y0, x1, y1, shade(pu, 0.45), 0.35) for x0, y0, x1, y1 in ((-20, -80, -10, -10), (20, -80, 10, -10), (-60, -10, -30, 60), (60, -10, 30, 60), (0, -10, 0, 60)))
                    + poly([(-70, -14), (-40, -66), (-30, -62), (-58, -14)], "#ffffff", stroke=None, opacity=0.3)
                    + poly(star_points(50, 20, 7, n=4, inner=0.3), "#ffffff", stroke=None) + poly(star_points(-56, 30, 5, n=4, inner=0.3), "#ffffff", stroke=None, opacity=0.8))
        return out
    # The meteorite: a pitted, scorched lump with a lighter fused crust on its upper left, on a wooden stand.
    c = P(colour)
    craters = "".join(ellipse(x, y, r, r * 0.75, shade(c, -0.3), k=0.5) + path(f"M{x - r * 0.7:.1f},{y - r * 0.3:.1f} Q{x:.1f},{y - r:.1f} {x + r * 0.7:.1f},{y - r * 0.3:.1f}", None, stroke=shade(c, 0.3), k=0.4)
                      for x, y, r in ((-30, -20, 14), (30, 10, 11), (10, -50, 8), (-56, 24, 9), (52, -26, 7)))
    out = (stand + path("M-90,60 Q-110,-20 -50,-70 Q10,-100 70,-60 Q110,-10 90,60 Z", colour)
           + path("M-84,20 Q-92,-30 -48,-62 Q0,-86 40,-72", None, stroke=shade(c, 0.35), k=1.2)
           + path("M20,58 Q70,40 86,0", None, stroke=shade(c, -0.35), k=1.0))
    if near:
        out += "".join(ellipse(x, y, r, r * 0.7, shade(c, -0.12), stroke=None) for x, y, r in ((-60, -30, 12), (-6, 30, 10), (40, -44, 9), (68, 20, 8), (-20, -58, 7)))
        out += path("M-10,-10 L6,8 L0,22 L14,40", None, stroke=shade(c, -0.45), k=0.5)
        out += "".join(circle(x, y, 2.2, "steel_l", stroke=None) for x, y in ((-44, 0), (-12, -36), (22, 30), (58, -6), (-70, 40), (36, -66), (4, 48)))
    return out + craters


def caliper(cx, cy, s, text=None):
    """The digital caliper; its display shows letters once it measures."""
    body = [rect(-200, -20, 400, 40, "steel_l"), rect(-196, -16, 392, 6, "#ffffff", stroke=None, opacity=0.6), rect(-196, 10, 392, 6, "#000000", stroke=None, opacity=0.12),
            poly([(-200, 20), (-170, 20), (-170, 110), (-200, 90)], "steel"), poly([(-10, 20), (20, 20), (20, 110), (-10, 90)], "steel"),
            line(-194, 26, -194, 86, "#ffffff", 0.5), line(-4, 26, -4, 86, "#ffffff", 0.5),
            rect(-150, -80, 150, 100, "steel", rx=10), rect(-146, -76, 142, 8, "#ffffff", stroke=None, opacity=0.4, rx=4),
            rect(-150, 6, 150, 14, "#000000", stroke=None, opacity=0.15), rect(-135, -68, 120, 50, "lcd", rx=4),
            poly([(-125, -68), (-100, -68), (-120, -18), (-135, -18)], "#ffffff", stroke=None, opacity=0.25),
            circle(-128, 2, 6, "steel_d", k=0.5), circle(-22, 2, 6, "red", k=0.5)]
    for i in range(20):
        body.append(line(-180 + i * 19, -20, -180 + i * 19, -8 - (i % 2) * 6, "ink", 0.4))
    if text:
        body.append(word(text, -75, -43, min(30, 110 / (len(text) * 0.98)), "lcd_d", gap=0.35))
    return group(body, cx, cy, s)


def lid_y(x, left=-170, right=170, edge=-86, rise=148):
    """The top of the chest's domed lid over x (a quadratic arch from edge to edge)."""
    t = (x - left) / (right - left)
    return edge - rise * t * (1 - t)


def chest_lock(cx, cy, s):
    """The chest's brass lock plate: a shield-shaped plate with four pins and its keyhole."""
    with scaled(s):
        body = _chest_lock()
    return group(body, cx, cy, s)


def _chest_lock():
    body = [path("M-30,-46 L30,-46 L30,10 Q30,30 0,42 Q-30,30 -30,10 Z", "brass"),
            path("M-22,-38 L22,-38 L22,8 Q22,22 0,32 Q-22,22 -22,8 Z", None, stroke="brass_d", k=0.5),
            path("M-24,-40 L-24,6", None, stroke="#fff4c8", k=0.8),
            circle(0, -10, 8, "#1f1b18", k=0.6), poly([(-4, -6), (4, -6), (7, 14), (-7, 14)], "#1f1b18", stroke=None)]
    body += rivets([(-22, -38), (22, -38), (-20, 18), (20, 18)], r=3)
    return body


@box(360, 460)
def chest(state="closed"):
    """A wooden chest of three planks on little feet, a domed lid, brass straps, a rivetted rim and a
    lock plate; open, the lid stands up and shows the register's number on its inside."""
    wd, wl = P("wood"), P("wood_l")
    out = [soft_shadow(0, 154, 180, 14), rect(-168, 136, 44, 20, "wood_d", rx=4), rect(124, 136, 44, 20, "wood_d", rx=4)]
    if state == "open":
        # The lid stands up behind the body, its inside towards us, the number painted on it.
        out += [path("M-170,-20 L-170,-226 Q0,-256 170,-226 L170,-20 Z", shade(wd, -0.1)),
                path("M-150,-30 L-150,-206 Q0,-232 150,-206 L150,-30 Z", wl),
                rect(-140, -205, 280, 160, "sand", rx=6), shade_band(-140, -205, 280, 160, opacity=0.08),
                word("824679", 0, -125, 34, "ink", gap=0.5)]
        out += [rect(x, -222, 22, 200, "brass_d", k=0.6) for x in (-168, 146)]
        # The dark inside of the body over its front.
        out += [rect(-170, -40, 340, 30, "#2a2420"), rect(-160, -36, 320, 10, "#1f1b18", stroke=None)]
    else:
        lid = "M-170,-20 L-170,-86 Q0,-160 170,-86 L170,-20 Z"
        out.append(path(lid, wl))
        out += [path(f"M-170,{y} Q0,{y - 74} 170,{y}", None, stroke=shade(wl, -0.3), k=0.5) for y in (-44, -66)]
        out.append(path("M-150,-84 Q0,-142 150,-84", None, stroke="#ffffff", k=1.4).replace("<path ", '<path stroke-opacity="0.35" ', 1))
        # The side away from the light.
        out.append(path("M110,-20 L110,-106 Q150,-96 170,-86 L170,-20 Z", "#000000", stroke=None, opacity=0.12))
        for x0 in (-136, 110):
            x1 = x0 + 26
            out.append(poly([(x0, -18), (x0, lid_y(x0) - 2), (x1, lid_y(x1) - 2), (x1, -18)], "brass_d", k=0.6))
    # The body: three planks with their grain, the straps and the rim.
    out.append(rect(-170, -20, 340, 160, wd))
    out += [grain(-170, -20 + i * 53, 340, 53, "wood", n=2) for i in range(3)]
    out += [line(-170, -20 + i * 53, 170, -20 + i * 53, "wood_d", 0.5) for i in (1, 2)]
    out += [shade_band(-170, -20, 340, 160, opacity=0.13), lit_edge(-170, -20, 340, 160)]
    out += [rect(x, -20, 26, 160, "brass_d", k=0.6) + rivets([(x + 13, y) for y in (10, 60, 110)], r=4, colour="brass") for x in (-136, 110)]
    out += [poly([(-170, 140), (-170, 108), (-138, 140)], "brass", k=0.6), poly([(170, 140), (170, 108), (138, 140)], "brass", k=0.6)]
    out += [rect(-180, -28, 360, 22, "brass", rx=4), rect(-176, -26, 352, 5, "#fff4c8", stroke=None, opacity=0.6)]
    out.append(rivets([(x, -17) for x in (-160, -100, 100, 160)], r=4))
    if state != "open":
        out.append(chest_lock(0, -8, 1.0))
    else:
        out.append(chest_lock(0, 6, 0.8))
    return "".join(out)


def clipped_to(content, d):
    """Content cut to a path, for the light and shade of a curved face."""
    _clips[0] += 1
    clip = f"clip-{_clips[0]}"
    return f'<clipPath id="{clip}"><path d="{d}"/></clipPath><g clip-path="url(#{clip})">{content}</g>'


GUITAR = ("M-40,-55 C0,-55 30,-30 30,5 C30,30 12,38 14,52 C16,66 60,80 60,122 C60,180 14,215 -40,215 "
          "C-94,215 -140,180 -140,122 C-140,80 -96,66 -94,52 C-92,38 -110,30 -110,5 C-110,-30 -80,-55 -40,-55 Z")


@box(360, 460)
def instruments():
    """A guitar leaning beside a music stand that holds the sheet music, and a snare drum under it with
    its sticks: the guitar's spruce top lit on its left, its sides showing on the right, a rosette round
    the sound hole, frets and pegs; the drum's red shell, brass hoops and tension rods."""
    top, side = "#e3b673", P("wood_d")
    out = [soft_shadow(-30, 214, 130, 12), soft_shadow(130, 212, 80, 10)]
    # The music stand: tripod feet, a pole, the ledge and the sheet on it.
    out += [line(135, 150, 92, 216, "#3a3532", 0.9), line(135, 150, 178, 216, "#3a3532", 0.9), rect(130, -86, 10, 240, "#3a3532", rx=4),
            rect(132, -80, 3, 220, "#ffffff", stroke=None, opacity=0.25)]
    out.append(rect(68, -180, 134, 100, "#000000", stroke=None, opacity=0.18))
    out.append(sheet_music(135, -140, 150, [0, 1, 2, 0, 1, 0]))
    out += [rect(56, -92, 158, 12, "#3a3532", rx=4), rect(60, -90, 150, 3, "#ffffff", stroke=None, opacity=0.3)]
    # The snare drum: shell, hoops, rods, the head lit on its left, two sticks across it.
    sh = "M62,136 L62,196 Q130,222 198,196 L198,136 Z"
    out.append(path(sh, "red"))
    out.append(clipped_to(rect(160, 120, 40, 110, "#000000", stroke=None, opacity=0.18) + rect(64, 120, 14, 110, "#ffffff", stroke=None, opacity=0.22), sh))
    out += [path("M62,186 Q130,212 198,186 L198,198 Q130,224 62,198 Z", "brass_d", k=0.7)]
    out += [line(x, 140, x, 190 + 8 * (1 - abs(x - 130) / 68), "brass", 0.6) for x in (76, 103, 130, 157, 184)]
    out += [ellipse(130, 136, 68, 17, "brass", k=0.8), ellipse(130, 134, 60, 13, "#f4eee0", k=0.5),
            ellipse(112, 131, 30, 5, "#ffffff", stroke=None, opacity=0.7)]
    out += [line(84, 118, 170, 142, "wood_l", 1.4), line(92, 146, 176, 116, "wood_l", 1.4)]
    # The guitar: its sides, the top, light and shade, the sound hole and rosette, bridge, pickguard.
    out.append(path(GUITAR, side, k=1.0).replace("<path ", '<path transform="translate(9,7)" ', 1))
    out.append(path(GUITAR, top))
    out.append(clipped_to(ellipse(14, 100, 70, 150, "#000000", stroke=None, opacity=0.16)
                          + path("M-126,120 Q-124,60 -96,50", None, stroke="#ffffff", k=2.2).replace("<path ", '<path stroke-opacity="0.45" ', 1)
                          + path("M-96,-4 Q-92,-40 -56,-48", None, stroke="#ffffff", k=1.6).replace("<path ", '<path stroke-opacity="0.45" ', 1), GUITAR))
    out.append(path(GUITAR, None, stroke=side, k=0.45).replace("<path ", '<path transform="translate(0,0) scale(0.97) translate(-1.2,3)" ', 1))
    out.append(path("M-12,36 Q18,40 16,70 Q4,96 -20,86 Q-6,62 -12,36 Z", "#6e4424", k=0.5, opacity=0.85))
    out += [circle(-40, 20, 36, None, stroke=side, k=0.5), circle(-40, 20, 31, None, stroke="#3a3532", k=0.9),
            circle(-40, 20, 24, "#2a2420")]
    out += [rect(-74, 140, 68, 16, side, rx=5), line(-66, 146, -14, 146, "#f4eee0", 0.6)]
    # The neck, its frets and the headstock with six pegs.
    out.append(rect(-52, -236, 24, 184, "#5a3a20"))
    out += [line(-52, y, -28, y, "#d8d8d8", 0.45) for y in (-212, -190, -170, -151, -134, -118, -104, -91, -79)]
    out += [circle(-40, y, 2.5, "#f4eee0", stroke=None) for y in (-180, -143, -111, -85)]
    out.append(path("M-54,-236 L-62,-268 Q-40,-276 -18,-268 L-26,-236 Z", "#5a3a20"))
    out += [circle(x, y, 5, "brass", k=0.5) for x in (-66, -14) for y in (-262, -252, -242)]
    out.append(rect(-54, -240, 28, 6, "#f4eee0", k=0.5))
    out += [line(-49 + i * 3.6, -237, -58 + i * 7.2, 148, "#eae6dc", 0.22) for i in range(6)]
    return "".join(out)


def sheet_music(cx, cy, w, notes):
    """One sheet with one three-line staff across it, its notes low, middle or high on the lines, large
    enough to read from the instruments' close-up."""
    h = w * 0.7
    out = [rect(cx - w / 2, cy - h / 2, w, h, "paper"), rect(cx - w / 2, cy - h / 2, w, h * 0.1, shade(P("paper"), -0.08), stroke=None),
           shade_band(cx - w / 2, cy - h / 2, w, h, k=0.08, opacity=0.08), lit_edge(cx - w / 2, cy - h / 2, w, h)]
    sp = h * 0.2
    x0, x1 = cx - w * 0.44, cx + w * 0.44
    out += [line(x0, cy + dy * sp, x1, cy + dy * sp, "ink", 0.5) for dy in (-1, 0, 1)]
    out += [line(x, cy - sp, x, cy + sp, "ink", 0.6) for x in (x0, x1)]
    step = (x1 - x0) / len(notes)
    for i, v in enumerate(notes):
        nx, ny = x0 + step * (i + 0.5), cy + (1 - v) * sp
        out.append(ellipse(nx, ny, sp * 0.42, sp * 0.32, "ink"))
        out.append(line(nx + sp * 0.38, ny, nx + sp * 0.38, ny - sp * 1.6, "ink", 0.7))
    return "".join(out)


@box(300, 300)
def crown(gems=True):
    """A gold crown on a velvet cushion: three points with pearls, a band with a row of studs, and three
    set gems, red, blue and green from left to right."""
    out = [soft_shadow(0, 110, 120, 12), path("M-124,76 Q-120,62 -100,64 L100,64 Q120,62 124,76 L120,104 Q0,118 -120,104 Z", "red_d"),
           poly([(-100, 70), (-110, -60), (-50, 0), (0, -90), (50, 0), (110, -60), (100, 70)], "brass"),
           path("M-96,-30 L-88,40", None, stroke="#fff4c8", k=0.8), rect(-104, 48, 208, 22, "brass_d")]
    out += [circle(x, 59, 4, "#fff4c8", stroke=None) for x in range(-90, 100, 20)]
    out += [circle(x, y, 9, "paper") for x, y in ((-110, -66), (0, -96), (110, -66))]
    if gems:
        for x, c in ((-60, "red"), (0, "blue"), (60, "green")):
            out += [circle(x, 22, 17, "brass_d"), circle(x, 22, 13, c), circle(x - 4, 18, 4, "#ffffff", stroke=None, opacity=0.8)]
    return "".join(out)


SHIELD = "M-130,-160 L130,-160 L120,40 Q60,150 0,180 Q-60,150 -120,40 Z"


@box(300, 360)
def shield():
    """A heater shield hung on a peg: a rivetted steel rim, a blue field lit on its left and darker on
    its right, a few old scratches, and a brass star on a raised round boss."""
    out = [cast(SHIELD, 14, 18), path(SHIELD, "steel_l"),
           path("M-112,-142 L112,-142 L104,36 Q54,134 0,160 Q-54,134 -104,36 Z", "blue"),
           path("M0,-142 L112,-142 L104,36 Q54,134 0,160 Z", "#000000", stroke=None, opacity=0.16),
           path("M-100,-128 L-94,30 Q-60,100 -20,136", None, stroke="#ffffff", k=1.6).replace("<path ", '<path stroke-opacity="0.3" ', 1),
           path("M120,-150 L112,40 Q58,140 0,170", None, stroke="steel_d", k=1.2)]
    out += [line(-70, 60, -30, 96, shade(P("blue"), 0.35), 0.4), line(40, -110, 80, -86, shade(P("blue"), 0.35), 0.4), line(56, 70, 70, 100, shade(P("blue"), 0.35), 0.4)]
    out.append(rivets([(-120, -150), (-60, -150), (0, -150), (60, -150), (120, -150), (-124, -60), (124, -60), (-118, 30), (118, 30),
                       (-70, 110), (70, 110), (0, 168)], r=5, colour="steel"))
    out += [circle(4, -2, 64, "#000000", stroke=None, opacity=0.2), circle(0, -8, 62, "brass_d"), circle(0, -8, 52, "brass"),
            poly(star_points(0, -10, 44), "brass_d", k=0.8), poly(star_points(0, -10, 44)[:6] + [(0, -10)], "#fff4c8", stroke=None, opacity=0.5),
            path("M-40,-36 Q-30,-52 -10,-58", None, stroke="#ffffff", k=1.2)]
    return "".join(out)


@box(360, 280)
def specimen_case(colours):
    """A glazed case of pinned butterflies: a mitred wooden frame lit on its top and left, a cream
    mat, each butterfly on its pin, the glass's shine across the upper left, and its shadow on the wall."""
    wd = P("wood_d")
    out = [cast("M-180,-140 L180,-140 L180,140 L-180,140 Z", 12, 16), rect(-180, -140, 360, 280, "wood_d"),
           poly([(-180, -140), (180, -140), (160, -120), (-160, -120)], shade(wd, 0.3), stroke=None),
           poly([(-180, -140), (-160, -120), (-160, 120), (-180, 140)], shade(wd, 0.15), stroke=None),
           poly([(180, -140), (180, 140), (160, 120), (160, -120)], shade(wd, -0.3), stroke=None),
           poly([(-180, 140), (180, 140), (160, 120), (-160, 120)], shade(wd, -0.2), stroke=None)]
    out += [line(x0, y0, x1, y1, shade(wd, -0.45), 0.4) for x0, y0, x1, y1 in ((-180, -140, -160, -120), (180, -140, 160, -120), (-180, 140, -160, 120), (180, 140, 160, 120))]
    out += [rect(-180, -140, 360, 280, None), rect(-160, -120, 320, 240, "paper"), rect(-150, -110, 300, 220, None, stroke="sand", k=0.4),
            rect(-160, -120, 320, 8, "#000000", stroke=None, opacity=0.12), rect(-160, -120, 8, 240, "#000000", stroke=None, opacity=0.08)]
    n = len(colours)
    for i, c in enumerate(colours):
        # Four to a row, their wings inside the paper (a butterfly spans 1.9 times its size).
        x = -120 + (i % 4) * 80
        y = -60 + (i // 4) * 110 if n > 4 else 0
        out.append(ellipse(x + 4, y + 5, 30, 16, "#000000", stroke=None, opacity=0.1))
        out.append(butterfly(x, y, 30, c))
        out.append(circle(x, y - 15, 3.4, "steel_l", k=0.4))
        # Small dots say the reading order: one dot for the first, two for the second...
        out += [circle(x - (i * 4.5) + j * 9, y + 42, 3.8, "ink", stroke=None) for j in range(i + 1)] if n > 4 else []
    # The glass's shine kept to the corners, clear of the wings so their colours read true.
    out += [poly([(-160, -92), (-132, -120), (-112, -120), (-160, -72)], "#ffffff", stroke=None, opacity=0.45),
            poly([(160, 84), (124, 120), (110, 120), (160, 70)], "#ffffff", stroke=None, opacity=0.35)]
    out += [rect(-34, 124, 68, 12, "brass", rx=3, k=0.5), rect(-30, 125, 60, 3, "#fff4c8", stroke=None, opacity=0.6)]
    return "".join(out)


@box(300, 300)
def plate(arrows=None):
    """A glazed plate hung on the wall by its wire: a cream rim with a blue band of dots, the well a
    step lower (its upper left in the rim's shadow), a shine on the rim and its shadow on the wall."""
    cr = P("paper")
    out = [circle(14, 18, 140, "#000000", stroke=None, opacity=0.2),
           line(-60, -128, -34, -146, "steel_d", 0.6), line(60, -128, 34, -146, "steel_d", 0.6), line(-34, -146, 34, -146, "steel_d", 0.6),
           circle(0, 0, 140, cr), path("M99,-99 A140,140 0 0 1 -99,99 A126,126 0 0 0 99,-99 Z", "#000000", stroke=None, opacity=0.1),
           circle(0, 0, 124, None, stroke="blue", k=0.6)]
    out += [circle(118 * math.cos(math.radians(i * 15)), 118 * math.sin(math.radians(i * 15)), 3.5, "blue", stroke=None) for i in range(24)]
    out += [circle(0, 0, 104, None, stroke=shade(cr, -0.2), k=0.6), circle(0, 0, 100, "steel_l"),
            path("M-94,-34 A100,100 0 0 1 34,-94 A92,92 0 0 0 -94,-34 Z", "#000000", stroke=None, opacity=0.14),
            path("M-118,-40 A124,124 0 0 1 -40,-118", None, stroke="#ffffff", k=2.0), circle(62, 56, 10, "#ffffff", stroke=None, opacity=0.45)]
    if arrows:
        for i, v in enumerate(arrows):
            a = math.radians(-90 + i * 60)
            x, y = 66 * math.cos(a), 66 * math.sin(a)
            out.append(arrow(v, x, y, 22, "blue"))
            # order dots big enough to count on a phone: one for the first arrow, two for the second...
            out += [circle(x - (i * 4.5) + j * 9, y + 32, 3.6, "ink", stroke=None) for j in range(i + 1)]
    return "".join(out)


POT = "M-70,-150 L70,-150 L60,-110 Q140,-40 110,80 Q90,160 0,165 Q-90,160 -110,80 Q-140,-40 -60,-110 Z"


def pot_band(cy, shapes=True):
    """The pot's cream band with shelf 2's shapes in order: triangle, square, hexagon."""
    out = [rect(-118, cy - 35, 236, 70, "paper", rx=10), line(-112, cy - 26, 112, cy - 26, "amber", 0.6), line(-112, cy + 26, 112, cy + 26, "amber", 0.6)]
    if shapes:
        out += [shelf02_symbol(v, -60 + i * 60, cy, 24) for i, v in enumerate([1, 2, 4])]
    return "".join(out)


@box(260, 360)
def pot(band=True, open_=False):
    """A glazed clay pot: a round belly on a foot ring, a narrow neck with a thick rim, the glaze lit on
    its upper left and darker round its right side, a zigzag under its band."""
    am = P("amber")
    out = [soft_shadow(0, 170, 120, 14), ellipse(0, 158, 62, 12, shade(am, -0.35)), path(POT, "amber")]
    out.append(path("M56,-112 Q140,-40 110,80 Q90,160 0,165 Q78,136 90,66 Q112,-34 40,-104 Z", "#000000", stroke=None, opacity=0.16))
    out.append(path("M-70,-70 Q-110,-20 -104,50", None, stroke="#ffffff", k=2.2).replace("<path ", '<path stroke-opacity="0.45" ', 1))
    out.append(circle(-80, -84, 6, "#ffffff", stroke=None, opacity=0.6))
    out += [path("M-62,-116 Q0,-104 62,-116", None, stroke=shade(am, -0.3), k=0.6),
            path("M-96,96 " + " ".join(f"L{-96 + i * 16},{96 + (10 if i % 2 else 0)}" for i in range(1, 13)), None, stroke=shade(am, -0.35), k=0.6)]
    out += [ellipse(0, -150, 76, 18, shade(am, 0.25)), ellipse(0, -150, 58, 11, "#3a2412" if open_ else shade(am, -0.45), k=0.6)]
    if band:
        out.append(pot_band(15))
    return "".join(out)


def pot_neck(mouth):
    """Close over the pot's neck, looking down at its mouth: the thick rim, the dark inside, the glaze's
    shine and, below, the band with its three shapes large. mouth: the rim's rectangle."""
    am = P("amber")
    L, T, W, H = mouth
    cx, cy, rx, ry = L + W / 2, T + H / 2, W / 2, H / 2
    body = (f"M{cx - rx * 0.8:.0f},{cy:.0f} L{cx - rx * 0.68:.0f},{cy + 130:.0f} Q{cx - 500:.0f},{cy + 300:.0f} {cx - 470:.0f},{cy + 760:.0f} "
            f"L{cx - 440:.0f},{cy + 1100:.0f} L{cx + 440:.0f},{cy + 1100:.0f} L{cx + 470:.0f},{cy + 760:.0f} Q{cx + 500:.0f},{cy + 300:.0f} {cx + rx * 0.68:.0f},{cy + 130:.0f} L{cx + rx * 0.8:.0f},{cy:.0f} Z")
    out = [path(body, "amber")]
    out.append(path(f"M{cx + rx * 0.5:.0f},{cy + 140:.0f} Q{cx + 500:.0f},{cy + 300:.0f} {cx + 470:.0f},{cy + 760:.0f} L{cx + 440:.0f},{cy + 1100:.0f} L{cx + 310:.0f},{cy + 1100:.0f} L{cx + 330:.0f},{cy + 760:.0f} Q{cx + 380:.0f},{cy + 320:.0f} {cx + rx * 0.3:.0f},{cy + 150:.0f} Z",
                    "#000000", stroke=None, opacity=0.15))
    out.append(path(f"M{cx - 210:.0f},{cy + 230:.0f} Q{cx - 330:.0f},{cy + 320:.0f} {cx - 370:.0f},{cy + 480:.0f}", None, stroke="#ffffff", k=5).replace("<path ", '<path stroke-opacity="0.45" ', 1))
    out.append(circle(cx - 190, cy + 200, 16, "#ffffff", stroke=None, opacity=0.6))
    out.append(path(f"M{cx - rx * 0.74:.0f},{cy + 100:.0f} Q{cx:.0f},{cy + 150:.0f} {cx + rx * 0.74:.0f},{cy + 100:.0f}", None, stroke=shade(am, -0.3), k=1.2))
    # The band round the belly, curving with it, and shelf 2's shapes on it.
    out.append(path(f"M{cx - 440:.0f},{cy + 860:.0f} " + " ".join(f"L{cx - 440 + i * 40:.0f},{cy + 860 + (26 if i % 2 else 0):.0f}" for i in range(1, 23)), None, stroke=shade(am, -0.35), k=1.2))
    top, bot = cy + 540, cy + 720
    out.append(path(f"M{cx - 484:.0f},{top:.0f} Q{cx:.0f},{top + 60:.0f} {cx + 484:.0f},{top:.0f} L{cx + 472:.0f},{bot:.0f} Q{cx:.0f},{bot + 60:.0f} {cx - 472:.0f},{bot:.0f} Z", "paper"))
    out += [path(f"M{cx - 470:.0f},{y:.0f} Q{cx:.0f},{y + 60:.0f} {cx + 470:.0f},{y:.0f}", None, stroke="amber", k=1.0) for y in (top + 22, bot - 22)]
    out += [shelf02_symbol(v, cx + dx, (top + bot) / 2 + 26 - abs(dx) * 0.1, 56) for dx, v in ((-250, 1), (0, 2), (250, 4))]
    out.append(path(f"M{cx + 330:.0f},{top + 20:.0f} Q{cx + 420:.0f},{top + 10:.0f} {cx + 478:.0f},{top:.0f} L{cx + 472:.0f},{bot:.0f} Q{cx + 420:.0f},{bot + 12:.0f} {cx + 330:.0f},{bot + 24:.0f} Z",
                    "#000000", stroke=None, opacity=0.1))
    out += [ellipse(cx, cy, rx, ry, shade(am, 0.25)), ellipse(cx, cy + 4, rx * 0.78, ry * 0.62, "#3a2412"),
            path(f"M{cx - rx * 0.78:.0f},{cy + 4:.0f} A{rx * 0.78:.0f},{ry * 0.62:.0f} 0 0 1 {cx + rx * 0.78:.0f},{cy + 4:.0f} Q{cx:.0f},{cy - ry * 0.1:.0f} {cx - rx * 0.78:.0f},{cy + 4:.0f} Z", shade(am, -0.45), stroke=None),
            path(f"M{cx - rx * 0.9:.0f},{cy - ry * 0.3:.0f} Q{cx - rx * 0.5:.0f},{cy - ry * 0.95:.0f} {cx:.0f},{cy - ry * 0.98:.0f}", None, stroke="#ffffff", k=2.5).replace("<path ", '<path stroke-opacity="0.5" ', 1)]
    return "".join(out)


def pot_top(cx, cy, w, key=True):
    """The pot seen from straight above: its shoulder round the rim, the rim lit on its upper left, the
    inside's far wall catching the light, and the tag key down in it until it is taken."""
    am = P("amber")
    out = [ellipse(cx + 16, cy + 22, w * 0.5, w * 0.36, "#000000", stroke=None, opacity=0.16), ellipse(cx, cy, w * 0.5, w * 0.36, shade(am, -0.12)),
           path(f"M{cx + w * 0.2:.0f},{cy - w * 0.33:.0f} A{w * 0.5:.0f},{w * 0.36:.0f} 0 0 1 {cx + w * 0.2:.0f},{cy + w * 0.33:.0f} Q{cx + w * 0.42:.0f},{cy:.0f} {cx + w * 0.2:.0f},{cy - w * 0.33:.0f} Z",
                "#000000", stroke=None, opacity=0.14),
           ellipse(cx, cy, w * 0.38, w * 0.26, shade(am, 0.25)), ellipse(cx, cy, w * 0.3, w * 0.19, "#3a2412"),
           path(f"M{cx - w * 0.3:.0f},{cy:.0f} A{w * 0.3:.0f},{w * 0.19:.0f} 0 0 1 {cx + w * 0.3:.0f},{cy:.0f} Q{cx:.0f},{cy - w * 0.08:.0f} {cx - w * 0.3:.0f},{cy:.0f} Z", shade(am, -0.45), stroke=None),
           path(f"M{cx - w * 0.34:.0f},{cy - w * 0.08:.0f} Q{cx - w * 0.26:.0f},{cy - w * 0.22:.0f} {cx - w * 0.05:.0f},{cy - w * 0.245:.0f}", None, stroke="#ffffff", k=2.5).replace("<path ", '<path stroke-opacity="0.5" ', 1)]
    return "".join(out) + (tag_key(cx + 40, cy + 10, w / 900, "green") if key else "")


MEMO = "M-120,-160 L120,-160 L120,122 L84,160 L-120,160 Z"


@box(260, 340)
def memo(lines=True, symbols=None):
    """A memo pinned to the wall: a sheet with a yellow head, faint rules, its lower right corner
    curling off the wall, a red pin at the top and its shadow on the wall."""
    out = [cast(MEMO, 12, 16), path(MEMO, "paper"), rect(-120, -160, 240, 34, "yellow", stroke=None),
           line(-120, -126, 120, -126, shade(P("yellow"), -0.3), 0.5), rect(-116, -122, 6, 278, "#ffffff", stroke=None, opacity=0.5),
           path(MEMO, None)]
    out += [line(-100, -100 + i * 26, 100, -100 + i * 26, "#bcd3e0", 0.35) for i in range(10)]
    out += [path("M120,122 L84,160 Q92,132 120,122 Z", shade(P("paper"), -0.18), k=0.8),
            path("M84,160 Q92,132 120,122", None, stroke="#000000", k=0.4).replace("<path ", '<path stroke-opacity="0.25" ', 1)]
    if symbols:
        out += [painting_symbol(v, -88 + i * 44, 0, 20) for i, v in enumerate(symbols)]
    if lines:
        out += [path(f"M-90,{y} q14,-8 28,0 t28,0 t28,0 t28,0 t28,0" + (" t28,0" if i < 2 else ""), None, stroke="steel_d", k=0.45) for i, y in enumerate((60, 90, 120))]
    out += [ellipse(4, -140, 12, 6, "#000000", stroke=None, opacity=0.25), circle(0, -146, 12, "red"), circle(-4, -150, 4, "#ffffff", stroke=None, opacity=0.6)]
    return "".join(out)


@box(420, 420)
def pyramid(lit=False):
    """A sandstone pyramid on a slab: courses of blocks with staggered joints, the left face lit and the
    right in shade, a gilt capstone, and four lights in brass bezels along its lower course."""
    sand = P("sand")
    left, right = "M-200,170 L0,-190 L60,170 Z", "M0,-190 L200,170 L60,170 Z"
    out = [soft_shadow(10, 182, 215, 14), rect(-206, 164, 412, 18, "stone_d", rx=3), rect(-200, 166, 400, 4, "#ffffff", stroke=None, opacity=0.25)]
    out += [path(left, shade(sand, 0.12)), path(right, shade(sand, -0.22))]
    courses = []
    for i, y in enumerate(range(-130, 170, 50)):
        half = (y + 190) * 200 / 360
        courses.append(line(-half, y, half, y, shade(sand, -0.35), 0.45))
        step = 44
        off = 0 if i % 2 else step / 2
        x = -half + off
        while x < half:
            courses.append(line(x, y, x, y + 50, shade(sand, -0.35), 0.35))
            x += step
    out.append(clipped_to("".join(courses), left + " " + right))
    out.append(path("M-192,160 L-4,-176", None, stroke="#ffffff", k=1.3).replace("<path ", '<path stroke-opacity="0.5" ', 1))
    out += [path("M0,-190 L-34,-130 L10,-130 Z", "brass"), path("M0,-190 L10,-130 L34,-130 Z", "brass_d"),
            path("M-4,-182 L-24,-138", None, stroke="#fff4c8", k=0.8)]
    for i in range(4):
        x, c = -110 + i * 73, LIGHT_COLOURS[i]
        out.append(circle(x + 2, 112, 25, "#000000", stroke=None, opacity=0.2))
        out.append(circle(x, 110, 24, "brass_d", k=0.8))
        if lit:
            out += [circle(x, 110, 34, c, stroke=None, opacity=0.35), circle(x, 110, 18, c), circle(x - 6, 104, 5, "#ffffff", stroke=None, opacity=0.8)]
            out.append(colour_mark(c, x, 110, 14))
        else:
            out += [circle(x, 110, 18, "#3a3532"), path(f"M{x - 12},{106} Q{x - 8},{96} {x},{95}", None, stroke="#ffffff", k=0.5).replace("<path ", '<path stroke-opacity="0.35" ', 1)]
    return "".join(out)


ROSETTA = "M-160,140 L-170,-90 Q-120,-150 -20,-140 L40,-133 L52,-124 L66,-131 L150,-120 L158,-20 L150,-8 L162,4 L170,140 Z"


def carved(x, y, mark, h, stone):
    """One carved sign: a dark cut with a pale lip under it, where the light catches the far edge."""
    d = ["M0,0 L0,1", "M0,0 L1,1 L0,1", "M0,0 Q0.6,0.5 0,1", "M0,0.5 L1,0.5", "M0,0 L0.5,1 L1,0", "M0.5,0 L0.5,1 M0,0.4 L1,0.4"][mark % 6]
    k = sw(0.45) / h
    return (f'<path d="{d}" transform="translate({x + 1.5:.1f},{y + 2:.1f}) scale({h:.1f})" fill="none" stroke="#ffffff" stroke-opacity="0.22" stroke-width="{k:.3f}" stroke-linecap="round"/>'
            f'<path d="{d}" transform="translate({x:.1f},{y:.1f}) scale({h:.1f})" fill="none" stroke="{shade(stone, -0.35)}" stroke-width="{k:.3f}" stroke-linecap="round"/>')


@box(360, 300)
def rosetta(paper=False, rubbed=False):
    """A broken slab of dark stone: its thickness showing on the right, chips off its edge and a crack,
    the face lit on its top left, rows of carved signs, and the faint row of shapes along the bottom."""
    stone = P("stone_d")
    out = [soft_shadow(10, 146, 180, 12), path(ROSETTA, shade(stone, -0.4)).replace("<path ", '<path transform="translate(10,6)" ', 1),
           path(ROSETTA, stone)]
    face = [rect(90, -160, 100, 320, "#000000", stroke=None, opacity=0.14), rect(-180, -160, 360, 40, "#ffffff", stroke=None, opacity=0.1),
            rect(-180, -160, 26, 320, "#ffffff", stroke=None, opacity=0.12)]
    # Speckles of the stone's grain.
    face += [circle(-150 + (i * 67) % 300, -110 + (i * 41) % 240, 2 + i % 3, shade(stone, 0.18 if i % 2 else -0.2), stroke=None, opacity=0.6) for i in range(28)]
    for r in range(4):
        y = -100 + r * 42
        x = -128 + (r % 2) * 8
        n = 0
        while x < 120 - (r == 0) * 30:
            h = 16 if (n + r) % 5 else 11
            face.append(carved(x, y, (n * n + 3 * n + 5 * r) // 2, h, stone))
            x += h + 9 + (n % 3) * 2
            n += 1
    face.append(path("M118,-122 L104,-84 L112,-60 L96,-24", None, stroke=shade(stone, -0.4), k=0.5))
    out.append(clipped_to("".join(face), ROSETTA))
    out.append(path("M-164,130 L-172,-88 Q-124,-144 -28,-136", None, stroke="#ffffff", k=1.0).replace("<path ", '<path stroke-opacity="0.3" ', 1))
    # The carved row of shapes that the rubbing brings onto the paper: box 2's key order.
    # Cut so shallow it barely shows on the stone until a rubbing brings it out.
    carving = "".join(shape_key(v, -120 + i * 34, 90, 14, shade(P("stone_d"), 0.06), k=0.3) for i, v in enumerate([2, 1, 0, 2, 2, 1, 0, 1]))
    out.append(f'<g opacity="0.45">{carving}</g>')
    if paper or rubbed:
        out.append(rect(-140, -28, 300, 170, "#000000", stroke=None, opacity=0.2))
        out.append(rect(-150, -40, 300, 170, "paper", opacity=0.95))
        out.append(lit_edge(-150, -40, 300, 170))
        if rubbed:
            out.append(rect(-150, -40, 300, 170, "#4a4a4a", opacity=0.55, stroke=None))
            out += [shape_key(v, -120 + i * 34, 90, 14, "white") for i, v in enumerate([2, 1, 0, 2, 2, 1, 0, 1])]
    return "".join(out)


@box(300, 300)
def hatch(open_=False):
    """The hatch in the ceiling: a frame of dark beams with corner bolts; shut, a lid of three planks on
    iron hinges with a small brass pull; open, the dark hole with the lid hanging down on its hinges."""
    out = [rect(-150, -150, 300, 300, "wood_d"), grain(-150, -150, 300, 20, "wood_d", n=1, k=0.35), grain(-150, 130, 300, 20, "wood_d", n=1, k=0.35),
           highlight(-150, -150, 300, 300), shade_band(-150, -150, 300, 300, k=0.07, opacity=0.18)]
    out += [circle(x, y, 7, "steel_d") for x in (-138, 138) for y in (-138, 138)]
    if open_:
        # Up into the loft: the shaft's four sides in the dark, a roof beam far above, and the lid
        # swung down on its hinges from the left edge, its planks towards us.
        out += [rect(-130, -130, 260, 260, "#1f1b18"),
                poly([(-130, -130), (130, -130), (92, -92), (-92, -92)], "#3a3230", stroke=None),
                poly([(130, -130), (130, 130), (92, 92), (92, -92)], "#2a2420", stroke=None),
                poly([(-130, 130), (130, 130), (92, 92), (-92, 92)], "#171411", stroke=None),
                rect(-92, -30, 184, 22, "#2f2925", stroke=None), rect(-92, -30, 184, 4, "#4a403a", stroke=None),
                rect(-130, -130, 260, 260, None)]
        lid = [(-130, -130), (-40, -150), (-40, 150), (-130, 130)]
        out.append(poly(lid, "wood"))
        out += [line(-130 + 0, -130 + 87 * k * 260 / 260, -40, -150 + 100 * k, shade(P("wood_d"), 0.1), 0.5) for k in (1, 2)]
        out.append(poly([(-76, -142), (-40, -150), (-40, 150), (-76, 142)], "#000000", stroke=None, opacity=0.18))
        out += [poly([(-134, y - 8), (-70, y * 1.08 - 8), (-70, y * 1.08 + 10), (-134, y + 10)], "#3a3532", k=0.6) for y in (-90, 90)]
        out += [rect(-66, -14, 18, 30, "brass_d", rx=4, k=0.6)]
        return "".join(out)
    out.append(rect(-130, -130, 260, 260, "wood"))
    out += [rect(-130, -130 + i * 87, 260, 87, shade(P("wood"), 0.06 * (i % 2)), stroke=shade(P("wood_d"), 0.1), k=0.6) for i in range(3)]
    out += [line(-110 + j * 70, -120 + i * 87, -80 + j * 70, -120 + i * 87, shade(P("wood"), -0.2), 0.4) for i in range(3) for j in range(3)]
    for y in (-90, 90):
        out += [rect(-136, y - 10, 120, 20, "#3a3532", rx=4), circle(-120, y, 4, "steel_l", stroke=None), circle(-40, y, 4, "steel_l", stroke=None)]
    out += [rect(-18, -18, 36, 36, "brass_d", rx=6), circle(0, 14, 16, None, stroke="brass", k=1.4)]
    return "".join(out)


def screw(cx, cy, r, rot=35):
    """A slotted screw head, its slot turned a little, lit on its upper left."""
    a = math.radians(rot)
    dx, dy = r * 0.7 * math.cos(a), r * 0.7 * math.sin(a)
    return (circle(cx, cy, r, "steel", k=0.6) + circle(cx - r * 0.3, cy - r * 0.3, r * 0.35, "#ffffff", stroke=None, opacity=0.45)
            + line(cx - dx, cy - dy, cx + dx, cy + dy, "steel_d", 0.7))


def slide_tile(x, y, w, h):
    """One of the slide box's blank tiles in its track: a cream block with a finger groove."""
    return (rect(x, y, w, h, "paper", rx=w * 0.08, k=0.7) + rect(x + w * 0.78, y + 3, w * 0.18, h - 6, "#000000", stroke=None, opacity=0.1)
            + rect(x + 3, y + 3, w * 0.12, h - 6, "#ffffff", stroke=None, opacity=0.6)
            + rect(x + w * 0.3, y + h * 0.1, w * 0.4, h * 0.08, shade(P("paper"), -0.18), rx=h * 0.04, k=0.4))


@box(300, 300)
def slide_box(open_=False):
    """The teal box with the sliding tiles: painted wood on a dark plinth, brass corners, a screw at each
    corner of its front panel and the four tiles in a brass-framed track; open, its lid stands up
    behind the dark inside."""
    t = P("teal")
    out = [soft_shadow(0, 136, 150, 12), rect(-146, 118, 292, 18, shade(t, -0.45), rx=4)]
    if open_:
        out += [poly([(-128, -120), (128, -120), (116, -196), (-116, -196)], shade(t, 0.2)),
                poly([(-110, -126), (110, -126), (102, -186), (-102, -186)], shade(t, 0.05), k=0.5),
                poly([(-140, -60), (140, -60), (128, -120), (-128, -120)], "#1f1b18"),
                poly([(-124, -66), (124, -66), (116, -112), (-116, -112)], "#2a2420", stroke=None),
                rect(-128, -124, 256, 8, "brass_d", k=0.5)]
    else:
        out += [poly([(-140, -60), (140, -60), (128, -120), (-128, -120)], shade(t, 0.22)),
                line(-110, -74, 110, -74, shade(t, -0.1), 0.5), line(-116, -90, 116, -90, shade(t, -0.1), 0.5),
                rect(-20, -100, 40, 16, "brass_d", rx=4, k=0.6)]
    out += [rect(-140, -60, 280, 180, t), shade_band(-140, -60, 280, 180, opacity=0.14), lit_edge(-140, -60, 280, 180)]
    out += [poly([(x, y), (x + 26 * sx, y), (x, y + 26 * sy)], "brass", k=0.6) for x, y, sx, sy in
            ((-140, -60, 1, 1), (140, -60, -1, 1), (-140, 120, 1, -1), (140, 120, -1, -1))]
    out += [rect(-116, -44, 232, 150, "brass", rx=6), rect(-108, -36, 216, 134, "#1f1b18", rx=4),
            rect(-112, -42, 224, 4, "#fff4c8", stroke=None, opacity=0.6)]
    out += [slide_tile(-102 + i * 53, -30, 47, 122) for i in range(4)]
    out += [screw(x, y, 9) for x in (-122, 122) for y in (-44, 104)]
    return "".join(out)


def slide_box_front():
    """Close to the slide box's front: the panel's four screws, the brass track and its four tiles where
    the lock shows them, and a little plate with the arrows that say the tiles slide."""
    t = P("teal")
    out = [rect(30, 150, 1020, 1030, t), shade_band(30, 150, 1020, 1030, opacity=0.14), lit_edge(30, 150, 1020, 1030),
           poly([(30, 150), (1050, 150), (1010, 70), (70, 70)], shade(t, 0.22)), rect(30, 1150, 1020, 40, shade(t, -0.45), stroke=None)]
    out += [poly([(x, y), (x + 110 * sx, y), (x, y + 110 * sy)], "brass", k=0.8) for x, y, sx, sy in
            ((30, 150, 1, 1), (1050, 150, -1, 1), (30, 1150, 1, -1), (1050, 1150, -1, -1))]
    out += [screw(x, y, 30) for x in (120, 960) for y in (250, 1060)]
    # The arrows' plate: slide either way.
    out += [rect(390, 380, 300, 100, "brass", rx=14), rect(400, 388, 280, 8, "#fff4c8", stroke=None, opacity=0.5),
            poly([(420, 430), (470, 400), (470, 460)], "brass_d", stroke=None), poly([(660, 430), (610, 400), (610, 460)], "brass_d", stroke=None),
            rect(470, 422, 140, 16, "brass_d", stroke=None)]
    L, T, W, H = SLIDE_WINDOW
    out += [rect(L, T, W, H, "brass", rx=20), rect(L + 24, T + 24, W - 48, H - 48, "#1f1b18", rx=12),
            rect(L + 10, T + 8, W - 20, 12, "#fff4c8", stroke=None, opacity=0.6),
            line(L + 40, T + 50, L + W - 40, T + 50, "#3a3532", 0.6), line(L + 40, T + H - 50, L + W - 40, T + H - 50, "#3a3532", 0.6)]
    out += [slide_tile(x, 690, 180, 240) for x in (135, 345, 555, 765)]
    return "".join(out)


SLIDE_WINDOW = (100, 610, 880, 400)  # the track on the front close-up, round the lock's four tiles


def amber_piece(cx, cy, s):
    """A lump of amber: a warm, glossy stone with a darker rim, a cloudy inner glow, a small insect caught
    inside with air bubbles round it, and the light catching its upper left."""
    rim = "M-84,34 Q-104,-30 -44,-64 Q6,-88 62,-60 Q100,-30 92,16 Q86,66 14,70 Q-60,74 -84,34 Z"
    out = [ellipse(6, 68, 90, 12, "#000000", stroke=None, opacity=0.2), path(rim, shade(P("amber"), -0.2), k=1.0),
           path("M-66,26 Q-80,-22 -34,-48 Q6,-66 50,-46 Q78,-24 72,10 Q66,48 10,52 Q-48,56 -66,26 Z", "amber", stroke=None),
           clipped_to(ellipse(70, 50, 70, 50, "#7a3a08", stroke=None, opacity=0.35) + ellipse(-10, -10, 46, 34, "#ffe08a", stroke=None, opacity=0.55), rim),
           path("M-30,-20 Q0,-40 34,-24 Q44,10 8,26 Q-30,30 -30,-20 Z", shade(P("amber"), 0.25), stroke=None, opacity=0.6)]
    # The insect: body, head, wings and legs, and the bubbles of air caught with it.
    out += [ellipse(4, 6, 16, 7, "wood_d", k=0.6), circle(-14, 4, 6, "wood_d", k=0.6),
            ellipse(8, -6, 14, 6, "#ffffff", k=0.4, opacity=0.5), ellipse(14, -2, 12, 5, "#ffffff", k=0.4, opacity=0.5)]
    out += [line(-4 + i * 8, 12, -10 + i * 10, 22, "wood_d", 0.4) for i in range(3)]
    out += [circle(x, y, r, None, stroke="#fff4c8", k=0.35) for x, y, r in ((34, 20, 4), (42, 8, 2.5), (-38, 22, 3), (28, -30, 2.5), (-22, -34, 3.5))]
    out += [path("M-70,-14 Q-64,-44 -30,-54", None, stroke="#ffffff", k=1.4), circle(54, -34, 5, "#ffffff", stroke=None, opacity=0.8),
            path("M60,40 Q40,60 10,62", None, stroke="#ffd48a", k=0.6)]
    return group(out, cx, cy, s)


MATRIX = "M-90,16 Q-100,-30 -72,-62 L-46,-88 Q-10,-102 22,-92 L40,-96 L64,-76 Q96,-46 88,-8 L92,20 Q80,58 52,70 L-52,72 Q-70,60 -80,42 Z"


def ammonite(cx, cy, s):
    """An ammonite in its rock on a wooden cradle: the shell's coil as a spiral with ribs across each
    whorl, the rock round it rough and grey, lit from the upper left and shaded on its lower right."""
    shell_c = "#d9bf8c"
    out = [ellipse(6, 92, 80, 7, "#000000", stroke=None, opacity=0.2),
           path("M-62,62 L62,62 L70,90 L-70,90 Z", "wood_d"), rect(-56, 64, 50, 5, "#ffffff", stroke=None, opacity=0.25),
           path(MATRIX, "stone")]
    out.append(clipped_to("".join(circle(-70 + (i * 53) % 150, -80 + (i * 37) % 150, 2 + i % 3, shade(P("stone"), -0.25 if i % 2 else 0.25), stroke=None)
                                  for i in range(22)) + ellipse(60, 50, 80, 60, "#000000", stroke=None, opacity=0.16), MATRIX))
    # The shell: r(t) shrinks by the same share every turn; ribs run from each whorl to the next one in.
    b, r0, ox, oy = math.log(1 / 0.42) / (2 * math.pi), 64, 0, -6
    pts = [(ox + r0 * math.exp(-b * t) * math.cos(t), oy + r0 * math.exp(-b * t) * math.sin(t)) for t in [i * 0.12 for i in range(0, 230)]]
    spiral = "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts)
    out.append(circle(ox + 3, oy + 4, r0 + 4, "#000000", stroke=None, opacity=0.2))
    out.append(circle(ox, oy, r0, shell_c))
    ribs = []
    for i in range(0, 150):
        t = i * 0.16
        ra, rb = r0 * math.exp(-b * t), r0 * math.exp(-b * (t + 2 * math.pi))
        ribs.append(line(ox + ra * math.cos(t) * 0.97, oy + ra * math.sin(t) * 0.97, ox + rb * math.cos(t) * 1.04, oy + rb * math.sin(t) * 1.04, shade(shell_c, -0.3), 0.3))
    out.append(clipped_to("".join(ribs) + ellipse(ox + 30, oy + 34, 60, 50, "#000000", stroke=None, opacity=0.15)
                          + ellipse(ox - 26, oy - 30, 30, 18, "#ffffff", stroke=None, opacity=0.3), f"M{ox + r0},{oy} A{r0},{r0} 0 1 1 {ox - r0},{oy} A{r0},{r0} 0 1 1 {ox + r0},{oy} Z"))
    out.append(path(spiral, None, stroke="#6e5a3a", k=0.8))
    out.append(circle(ox, oy, r0, None, k=1.0))
    return group(out, cx, cy, s)


def tile_label(cx, cy, w, tiles):
    """The amber's label: the slide box's tiles in the order the box wants them, each drawn as its
    tile is (a tall card with its shape in its colour), left to right."""
    h = w * 0.42
    out = [rect(cx - w / 2, cy - h / 2, w, h, "paper")]
    step = w * 0.92 / len(tiles)
    for i, v in enumerate(tiles):
        x = cx - w * 0.46 + step * (i + 0.5)
        th = h * 0.84
        tw = min(step * 0.8, th / 2)
        out.append(rect(x - tw / 2, cy - th / 2, tw, th, shade(P("paper"), -0.05), rx=tw * 0.1, k=0.7))
        out.append(poly(ngon(x, cy, tw * 0.42, 3 + v), SLIDE_TILE_COLOURS[v]))
    return "".join(out)


SLIDE_TILE_COLOURS = ["red", "blue", "green", "yellow"]  # tile i of the slide box: a (3 + i)-sided shape


def specimen_label(cx, cy, w, digits):
    return rect(cx - w / 2, cy - w * 0.18, w, w * 0.36, "paper") + word(digits, cx, cy, w * 0.2, "ink", gap=0.6)


def sword(cx, cy, s, rot=0, back=False):
    """The sword made of stone: a knapped grey blade with chipped edges, a bound wooden grip. Its back
    carries the letters of the door to room 4 cut into the blade back to front, so they read only in
    the mirror."""
    left = [(-20, -200), (-22, -160), (-18, -120), (-23, -80), (-19, -40), (-24, 0), (-19, 40), (-22, 80), (-16, 115)]
    right = [(22, 95), (18, 60), (24, 20), (19, -20), (23, -60), (18, -100), (22, -140), (19, -180), (20, -200)]
    blade = left + [(0, 150)] + right
    facets = [poly([(-19, -40), (-6, -70), (-2, -10), (-19, 40)], "stone_d", stroke=None, opacity=0.35),
              poly([(19, 60), (6, 20), (4, 90), (12, 110)], "stone_d", stroke=None, opacity=0.35),
              poly([(-18, -120), (-4, -150), (-6, -110)], "white", stroke=None, opacity=0.35)]
    body = [poly(blade, "stone"), *facets, line(0, -190, 0, 120, "stone_d", 0.4),
            rect(-60, -220, 120, 20, "stone_d", rx=6), rect(-14, -300, 28, 80, "wood_d", rx=6)]
    body += [line(-14, -290 + i * 14, 14, -284 + i * 14, "sand", 0.5) for i in range(5)]
    body.append(circle(0, -305, 16, "stone_d"))
    if back:
        # Cut along the blade and flipped left to right as the sword is held (the letters are symmetric top
        # to bottom, so only that flip shows): the mirror in room 3 turns them the right way round.
        body.append(group(word("BKHX", 0, 0, 28, "ink", gap=0.3, mirror=True), 0, -30, 1, rot=-90))
    return group(body, cx, cy, s, rot=rot)


def key_shape(cx, cy, s, colour="brass", rot=0):
    return group([rect(-10, -30, 20, 130, colour), rect(-6, -28, 5, 124, "#ffffff", stroke=None, opacity=0.45),
                  rect(10, 60, 30, 14, colour), rect(10, 84, 22, 14, colour),
                  circle(0, -70, 40, colour), path("M-28,-64 A28,28 0 0 1 -6,-98", None, stroke="#ffffff", k=0.9).replace("<path ", '<path stroke-opacity="0.7" ', 1),
                  path("M28,-76 A28,28 0 0 1 6,-42", None, stroke="#000000", k=0.9).replace("<path ", '<path stroke-opacity="0.2" ', 1),
                  circle(0, -70, 16, "#00000000")], cx, cy, s, rot=rot)


def pencil(cx, cy, s, sharp=True, rot=0):
    """The pencil: unsharpened it has a flat cut end with its lead showing at both ends; sharpened, as its
    name says, it has a point on both sides. The lower point keeps its place, so a placed pencil's tip
    stays where it was."""
    y = P("yellow")

    def facets(top, bottom):
        # Three of the six faces show: the left one lit, the right one in shade.
        return [rect(-14, top, 28, bottom - top, y), rect(-14, top, 9, bottom - top, shade(y, 0.35), stroke=None),
                rect(5, top, 9, bottom - top, shade(y, -0.2), stroke=None), line(-5, top, -5, bottom, shade(y, -0.3), 0.4),
                line(5, top, 5, bottom, shade(y, -0.3), 0.4), rect(-14, top, 28, bottom - top, None)]
    if not sharp:
        body = facets(-120, 80) + [ellipse(0, 80, 14, 5, "sand"), circle(0, 80, 4, "ink", stroke=None), ellipse(0, -120, 14, 5, "sand"), circle(0, -120, 4, "ink", stroke=None)]
        return group(body, cx, cy, s, rot=rot)
    body = facets(-80, 80)
    body.append(poly([(-14, 80), (14, 80), (0, 130)], "sand"))
    body.append(poly([(4, 80), (14, 80), (0, 130)], "#000000", stroke=None, opacity=0.15))
    body.append(poly([(-4, 118), (4, 118), (0, 130)], "ink", stroke=None))
    body.append(poly([(-14, -80), (14, -80), (0, -130)], "sand"))
    body.append(poly([(4, -80), (14, -80), (0, -130)], "#000000", stroke=None, opacity=0.15))
    body.append(poly([(-4, -118), (4, -118), (0, -130)], "ink", stroke=None))
    return group(body, cx, cy, s, rot=rot)


def coin(cx, cy, r, mark=0):
    """A brass coin: a milled rim, the face sunk inside it with the star struck in relief, its shine."""
    out = [circle(cx + r * 0.04, cy + r * 0.06, r, "#000000", stroke=None, opacity=0.15), circle(cx, cy, r, "brass")]
    out += [line(cx + r * 0.9 * math.cos(a), cy + r * 0.9 * math.sin(a), cx + r * 0.99 * math.cos(a), cy + r * 0.99 * math.sin(a), "brass_d", 0.3)
            for a in [i * math.pi / 24 for i in range(48)]]
    out += [circle(cx, cy, r * 0.78, shade(P("brass"), -0.08), k=0.6),
            path(f"M{cx - r * 0.7:.1f},{cy:.1f} A{r * 0.7:.1f},{r * 0.7:.1f} 0 0 1 {cx:.1f},{cy - r * 0.7:.1f}", None, stroke="#000000", k=0.6).replace("<path ", '<path stroke-opacity="0.2" ', 1),
            poly(star_points(cx + r * 0.03, cy + r * 0.04, r * 0.45, n=5 + mark), "#000000", stroke=None, opacity=0.2),
            poly(star_points(cx, cy, r * 0.45, n=5 + mark), "brass_d"), poly(star_points(cx - r * 0.03, cy - r * 0.03, r * 0.25, n=5 + mark), "#fff4c8", stroke=None, opacity=0.35),
            path(f"M{cx - r * 0.9:.1f},{cy - r * 0.2:.1f} A{r * 0.92:.1f},{r * 0.92:.1f} 0 0 1 {cx - r * 0.2:.1f},{cy - r * 0.9:.1f}", None, stroke="#fff4c8", k=0.8)]
    return "".join(out)


def pliers(cx, cy, s, rot=0):
    """Long-nose pliers: red rubber grips with their shine, steel jaws with teeth down their inside and a
    rivet at the pivot."""
    return group([path("M-10,0 L-40,140 L-20,140 L0,20 Z", "red"), path("M10,0 L40,140 L20,140 L0,20 Z", "red_d"),
                  line(-14, 30, -34, 128, "#ffffff", 0.5), line(-32, 138, -20, 138, "#000000", 0.4),
                  poly([(-10, 0), (-4, -120), (0, -120), (0, 0)], "steel_l"), poly([(0, 0), (0, -120), (4, -120), (10, 0)], "steel"),
                  "".join(line(-2, -100 + i * 14, 2, -96 + i * 14, "steel_d", 0.3) for i in range(6)),
                  circle(0, 0, 13, "steel_d"), circle(-3, -3, 4, "#ffffff", stroke=None, opacity=0.6)], cx, cy, s, rot=rot)


def screwdriver(cx, cy, s, rot=0):
    """A screwdriver: a ribbed blue handle lit on its left, a steel ferrule, the shaft with its shine and
    a flat tip."""
    return group([rect(-6, -20, 12, 140, "steel"), line(-2, -16, -2, 116, "#ffffff", 0.4), poly([(-10, 120), (10, 120), (6, 136), (-6, 136)], "steel_d"),
                  rect(-22, -130, 44, 110, "blue", rx=16), rect(-16, -124, 8, 96, "#ffffff", stroke=None, opacity=0.35, rx=4),
                  rect(8, -124, 10, 96, "#000000", stroke=None, opacity=0.2, rx=4),
                  "".join(line(x, -112, x, -40, "blue_d", 0.35) for x in (-8, 0, 8)),
                  rect(-14, -26, 28, 14, "steel_l", rx=3)], cx, cy, s, rot=rot)


def eyebolt(cx, cy, s, rot=0):
    """An eye bolt: a round eye of steel bar lit on its upper left, a threaded shank and a hex nut."""
    return group([circle(0, -60, 40, None, stroke=OUT, k=5.2), circle(0, -60, 40, None, stroke="steel", k=4),
                  path("M-34,-50 A36,36 0 0 1 -10,-94", None, stroke="#ffffff", k=1.0).replace("<path ", '<path stroke-opacity="0.7" ', 1),
                  rect(-10, -20, 20, 120, "steel"), rect(-6, -18, 5, 116, "#ffffff", stroke=None, opacity=0.35)] +
                 [line(-10, 0 + i * 18, 10, 8 + i * 18, "steel_d", 0.6) for i in range(6)] +
                 [poly([(-24, -28), (24, -28), (24, -10), (-24, -10)], "steel_d"), rect(-20, -26, 14, 14, "#ffffff", stroke=None, opacity=0.3)], cx, cy, s, rot=rot)


def card(cx, cy, s):
    """The key card: blue plastic with a shine across it, a gold chip with its contacts, a printed
    arrow for the slot and the dark stripe."""
    return group([rect(-112, -66, 240, 152, "#000000", stroke=None, opacity=0.15, rx=14), rect(-120, -76, 240, 152, "blue", rx=14),
                  poly([(-60, -76), (10, -76), (-60, 76), (-120, 76), (-120, 40)], "#ffffff", stroke=None, opacity=0.12),
                  rect(-120, 30, 240, 22, "ink", stroke=None), rect(-120, -76, 240, 152, None, rx=14),
                  rect(-90, -40, 60, 44, "brass", rx=6), line(-90, -26, -30, -26, "brass_d", 0.4), line(-90, -10, -30, -10, "brass_d", 0.4),
                  line(-60, -40, -60, 4, "brass_d", 0.4), rect(-86, -38, 20, 6, "#fff4c8", stroke=None, opacity=0.6),
                  poly([(30, -28), (80, -28), (80, -40), (104, -18), (80, 4), (80, -8), (30, -8)], "#ffffff", stroke=None, opacity=0.55)], cx, cy, s)


def handle(cx, cy, s, rot=0):
    """The crank: a steel arm with its shine, the red wooden grip lit on its left, the hub with its square
    socket, drawn about the hub so the game can turn it there."""
    return group([rect(-12, -10, 24, 150, "steel"), line(-5, -4, -5, 134, "#ffffff", 0.4), rect(-12, -20, 140, 24, "steel"), line(-4, -14, 120, -14, "#ffffff", 0.4),
                  rect(110, -40, 36, 70, "red", rx=14), rect(115, -34, 8, 56, "#ffffff", stroke=None, opacity=0.35, rx=4),
                  rect(134, -34, 8, 56, "#000000", stroke=None, opacity=0.2, rx=4),
                  circle(0, 0, 26, "steel_d"), circle(-7, -7, 8, "#ffffff", stroke=None, opacity=0.3), rect(-9, -9, 18, 18, "#2a2420", rx=2, k=0.5)], cx, cy, s, rot=rot)


def paper_sheet(cx, cy, s, rubbed=False, rot=0):
    body = [rect(-142, -100, 300, 220, "#000000", stroke=None, opacity=0.15), rect(-150, -110, 300, 220, "paper"),
            rect(-150, 80, 300, 30, "#000000", stroke=None, opacity=0.05), rect(-146, -106, 292, 6, "#ffffff", stroke=None, opacity=0.7)]
    if rubbed:
        body.append(rect(-150, -110, 300, 220, "#4a4a4a", opacity=0.55, stroke=None))
        body += [shape_key(v, -122 + i * 35, 0, 15, "white") for i, v in enumerate([2, 1, 0, 2, 2, 1, 0, 1])]
    else:
        body += [line(-120, -60 + i * 40, 120, -60 + i * 40, "steel", 0.4) for i in range(4)]
    return group(body, cx, cy, s, rot=rot)
