"""Parts every room shares: the backgrounds, fitting objects to their buttons, and the close-ups two rooms have alike."""

import math

from layout import VW, VH
from style import P, ROOM_FLOOR, ROOM_WALL, circle, ellipse, group, highlight, line, place, poly, rect, scaled, shade, star_points
from objects import (
    cabinet, chest, crown, device, dial_box, dog, door, hatch, instruments, memo, mirror, necklace, plate, pot, pyramid,
    rock, rosetta, shelf, shield, slide_box, specimen_case, statue_stand, weathervanes, caliper
)

FLOOR_Y = 860
SHELF_COLOURS = ["red", "blue", "green"]
# The devices of rooms 2 and 4 stand at the same place in their close-ups and cutscenes.
DEV = (540, 800, 2.6)


# ---------------------------------------------------------------- backgrounds

# Each room's own look: the pattern of its lower wall under the dado rail, its floor, and where its
# lamp hangs. The upper wall stays plain: the ad panels hang there (x chosen clear of them).
ROOM_LOOK = {
    0: ("wainscot", "boards", 820), 1: ("wainscot", "boards", 260), 2: ("stripes", "checker", 300),
    3: ("lattice", "slabs", 300), 4: ("planks", "carpet", 540), 5: ("dots", "parquet", 540), 6: ("tiles", "hex", 300),
}
RAIL_Y = 420


def lower_wall(room, w, rail=RAIL_Y, bottom=FLOOR_Y - 30):
    kind = ROOM_LOOK[room][0]
    top = rail + 14
    RAIL = rail
    d, l = shade(w, -0.14), shade(w, 0.25)
    out = []
    if kind == "wainscot":
        wood = shade(P("wood"), 0.1) if room == 0 else shade(P("wood"), 0.2)
        out.append(rect(0, top, VW, bottom - top, wood, stroke=None))
        out += [rect(30 + i * 262, top + 40, 232, bottom - top - 80, shade(wood, -0.12), rx=4, stroke=shade(wood, -0.35), k=0.6) for i in range(4)]
        out += [rect(30 + i * 262, top + 40, 232, 6, shade(wood, 0.3), stroke=None) for i in range(4)]
    elif kind == "stripes":
        out += [rect(x, top, 45, bottom - top, d, stroke=None) for x in range(0, VW, 90)]
    elif kind == "lattice":
        step = 90
        for i in range(-6, 14):
            x = i * step
            out.append(line(x, top, x + (bottom - top), bottom, d, 0.5))
            out.append(line(x + (bottom - top), top, x, bottom, d, 0.5))
    elif kind == "planks":
        wood = shade(w, -0.18)
        out.append(rect(0, top, VW, bottom - top, wood, stroke=None))
        out += [line(x, top, x, bottom, shade(wood, -0.25), 0.5) for x in range(60, VW, 120)]
    elif kind == "dots":
        out += [circle(x + (45 if (y // 80) % 2 else 0), y, 9, d, stroke=None) for y in range(top + 40, bottom, 80) for x in range(30, VW + 60, 90)]
    elif kind == "tiles":
        out.append(rect(0, top, VW, bottom - top, l, stroke=None))
        out += [line(0, y, VW, y, d, 0.4) for y in range(top + 60, bottom, 60)]
        out += [line(x, top, x, bottom, d, 0.4) for x in range(60, VW, 60)]
    # The dado rail over the pattern.
    out.append(rect(0, RAIL, VW, 16, shade(w, -0.3), stroke=None) + rect(0, RAIL, VW, 4, shade(w, 0.35), stroke=None))
    return out


def floor(room, f):
    kind = ROOM_LOOK[room][1]
    top = FLOOR_Y
    out = [rect(0, top, VW, VH - top, f, stroke=None)]
    if kind == "boards":
        out += [line(0, top + 80 + i * 110, VW, top + 80 + i * 110, shade(f, -0.2), 0.6) for i in range(5)]
        out += [line(x + (i % 2) * 180, top + 80 + i * 110, x + (i % 2) * 180, top + 190 + i * 110, shade(f, -0.2), 0.5)
                for i in range(4) for x in range(150, VW, 360)]
    elif kind == "checker":
        light = shade(f, 0.3)
        out += [rect(x, y, 120, 98, light, stroke=None) for j, y in enumerate(range(top, VH, 98)) for i, x in enumerate(range(0, VW, 120)) if (i + j) % 2 == 0]
    elif kind == "slabs":
        out += [line(0, y, VW, y, shade(f, -0.35), 0.7) for y in range(top + 120, VH, 160)]
        out += [line(x + (j % 2) * 130, top + (120 + 160 * (j - 1) if j else 0), x + (j % 2) * 130, top + 120 + 160 * j, shade(f, -0.35), 0.7)
                for j in range(4) for x in range(130, VW, 260)]
    elif kind == "carpet":
        out.append(rect(60, top + 60, VW - 120, VH - top - 100, shade(f, 0.15), rx=20, stroke=shade(f, -0.3), k=0.6))
        out.append(rect(100, top + 100, VW - 200, VH - top - 180, None, rx=14, stroke=shade(P("yellow"), -0.2), k=0.5))
    elif kind == "parquet":
        c = shade(f, -0.25)
        for j, y in enumerate(range(top, VH, 80)):
            for i, x in enumerate(range(0, VW, 80)):
                if (i + j) % 2:
                    out += [line(x + 20 * k, y, x + 20 * k, y + 80, c, 0.4) for k in range(1, 4)]
                else:
                    out += [line(x, y + 20 * k, x + 80, y + 20 * k, c, 0.4) for k in range(1, 4)]
    elif kind == "hex":
        c = shade(f, 0.18)
        for j, y in enumerate(range(top + 40, VH + 60, 90)):
            for x in range(0 if j % 2 else 52, VW + 104, 104):
                out.append(poly([(x + 52 * math.cos(math.radians(30 + 60 * k)) * 0.95, y + 52 * math.sin(math.radians(30 + 60 * k)) * 0.95) for k in range(6)],
                                c, stroke=shade(f, -0.3), k=0.4))
    return out


def lamp(room, w):
    """The room's own light: a hanging lamp, its glow and the pale cone it throws down the wall."""
    x = ROOM_LOOK[room][2]
    shade_c = {0: "brass", 1: "brass", 2: "red", 3: "blue", 4: "green", 5: "purple", 6: "teal"}[room]
    out = [poly([(x - 40, 150), (x + 40, 150), (x + 200, FLOOR_Y), (x - 200, FLOOR_Y)], "#fffbe6", stroke=None, opacity=0.16),
           line(x, 0, x, 100, "ink", 0.6), circle(x, 160, 34, "#fff6c8", stroke=None, opacity=0.6),
           poly([(x - 24, 100), (x + 24, 100), (x + 58, 152), (x - 58, 152)], shade_c), circle(x, 156, 12, "#fff6c8")]
    return out


def wall_bg(room):
    """A wall's background; the wall's furniture drawn after it takes the room's own make."""
    _room[0] = room
    w, f = ROOM_WALL[room], ROOM_FLOOR[room]
    out = [rect(0, 0, VW, FLOOR_Y, w, stroke=None), rect(0, 0, VW, 60, shade(w, -0.12), stroke=None)]
    out += lower_wall(room, w)
    out += [rect(0, FLOOR_Y - 30, VW, 30, shade(f, -0.3), stroke=None)]
    out += floor(room, f)
    out += lamp(room, w)
    # A soft shadow where the furniture stands.
    out.append(rect(0, FLOOR_Y, VW, 24, "#000000", stroke=None, opacity=0.12))
    return "".join(out)


def closeup_bg(room):
    w = ROOM_WALL[room]
    # The room's lower wall and dado rail just above the floor, so a close-up shows whose room it is in.
    return (rect(0, 0, VW, VH, shade(w, -0.04), stroke=None) + rect(40, 40, VW - 80, VH - 80, w, rx=30, stroke=shade(w, -0.2), k=0.8)
            + "".join(lower_wall(room, w, rail=1020, bottom=1172))
            + rect(0, 1180, VW, 170, shade(ROOM_FLOOR[room], 0.1), stroke=None) + rect(0, 1172, VW, 14, shade(ROOM_FLOOR[room], -0.3), stroke=None))


def canvas(draw):
    """A main object drawn on the whole view, scaled down when it is shown as a detail elsewhere."""
    def fn(cx, cy, w):
        s = w / 860
        with scaled(s):
            body = draw()
        return group(body, cx - 540 * s, cy - 675 * s, s)
    return fn


# ---------------------------------------------------------------- placing objects on the layout's spots

# The part of each object's own box that is actually drawn (left, top, right, bottom), so an object
# can be fitted to its button's rectangle; a room's own objects carry theirs through visible().
VISIBLE = {door: (-165, -315, 165, 315), necklace: (-150, -150, 150, 150), dog: (-140, -118, 140, 178),
           dial_box: (-130, -78, 130, 92), hatch: (-150, -150, 150, 150), pyramid: (-200, -190, 200, 180),
           cabinet: (-210, -150, 210, 150), device: (-160, -120, 160, 130), slide_box: (-140, -120, 140, 140),
           weathervanes: (-150, -150, 150, 150), statue_stand: (-100, -96, 100, 205), shelf: (-210, -260, 210, 270),
           mirror: (-140, -150, 140, 150), rock: (-110, -100, 110, 110), rosetta: (-170, -150, 170, 150),
           chest: (-180, -150, 180, 160), instruments: (-140, -270, 200, 220), crown: (-120, -90, 120, 110),
           shield: (-130, -160, 130, 180), specimen_case: (-180, -140, 180, 140), plate: (-140, -140, 140, 150),
           pot: (-140, -166, 140, 180), memo: (-120, -160, 120, 160)}


def visible(x0, y0, x1, y1):
    """Marks the drawn part of an object a room draws itself."""
    def deco(fn):
        fn.visible = (x0, y0, x1, y1)
        return fn
    return deco


def obj(fn, cx, cy, s, *a, **k):
    """Object fn with its own origin at cx, cy, scaled by s."""
    return place(fn, cx, cy, fn.W * s, *a, **k)


def part(cx, cy, s, x0, y0, x1, y1):
    """Where a part of an object drawn by obj(fn, cx, cy, s) lies in the picture: left, top, width, height."""
    return (cx + s * x0, cy + s * y0, s * (x1 - x0), s * (y1 - y0))


def fitted(fn, spot, bottom=False):
    """Origin and scale that fit fn's drawn part into a spot, centred, or standing on the spot's bottom edge."""
    L, T, W, H = spot
    x0, y0, x1, y1 = getattr(fn, "visible", None) or VISIBLE.get(fn, (-fn.W / 2, -fn.H / 2, fn.W / 2, fn.H / 2))
    s = min(W / (x1 - x0), H / (y1 - y0))
    cx = L + W / 2 - s * (x0 + x1) / 2
    cy = (T + H - s * y1) if bottom else (T + H / 2 - s * (y0 + y1) / 2)
    return cx, cy, s


def standing(fn, *a, **k):
    """Stands on the floor under its button; a spot that ends above the floor gets a plinth."""
    def draw(spot):
        cx, cy, s = fitted(fn, spot, bottom=True)
        L, T, W, H = spot
        out = ""
        if T + H < FLOOR_Y - 4:
            out = rect(L + W * 0.08, T + H - 6, W * 0.84, FLOOR_Y + 10 - (T + H), "stone_d") + highlight(L + W * 0.08, T + H - 6, W * 0.84, FLOOR_Y + 10 - (T + H))
        return out + obj(fn, cx, cy, s, *a, **k)
    return draw


def on_table(fn, *a, **k):
    """Rests on a little table that reaches down to the floor, made the room's own way."""
    def draw(spot):
        cx, cy, s = fitted(fn, spot, bottom=True)
        return on_table_only(spot) + obj(fn, cx, cy, s, *a, **k)
    return draw


def hanging(fn, *a, **k):
    def draw(spot):
        cx, cy, s = fitted(fn, spot)
        return obj(fn, cx, cy, s, *a, **k)
    return draw


def lying(draw_at, w, h):
    """A small thing drawn by draw_at(cx, cy, scale) in a w x h box, put on a table in the spot."""
    def draw(spot):
        L, T, W, H = spot
        s = min(W / w, H / h)
        return on_table_only(spot) + draw_at(L + W / 2, T + H - s * h / 2, s)
    return draw


# Each room's tables: top and leg colours and the way they stand (the hall's plain wood, room 2's
# dark mahogany, room 3's stone pedestal, room 4's pine trestle, room 5's gilt legs, room 6's painted metal).
TABLES = {0: ("wood", "wood_d", "legs"), 1: ("wood", "wood_d", "legs"), 2: ("#7a3b2a", "#4e2418", "turned"),
          3: ("stone", "stone_d", "pedestal"), 4: ("wood_l", "wood", "trestle"), 5: ("#5b3f7a", "brass", "legs"),
          6: ("#e8f4ef", "teal", "pedestal")}
_room = [0]


def on_table_only(spot):
    L, T, W, H = spot
    top = T + H - 4
    legs = FLOOR_Y + 10 - top
    top_c, leg_c, kind = TABLES[_room[0]]
    out = ""
    if kind == "pedestal":
        out += rect(L + W / 2 - 18, top + 26, 36, legs - 40, leg_c) + rect(L + W * 0.2, FLOOR_Y - 14, W * 0.6, 24, leg_c, rx=6)
    elif kind == "trestle":
        out += poly([(L + W * 0.08, top + 26), (L + W * 0.08 + 22, top + 26), (L + W * 0.92, FLOOR_Y + 10), (L + W * 0.92 - 22, FLOOR_Y + 10)], leg_c)
        out += poly([(L + W * 0.92, top + 26), (L + W * 0.92 - 22, top + 26), (L + W * 0.08, FLOOR_Y + 10), (L + W * 0.08 + 22, FLOOR_Y + 10)], leg_c)
    else:
        for x in (L + W * 0.02, L + W * 0.98 - 20):
            out += rect(x, top + 26, 20, legs - 26, leg_c)
            if kind == "turned":
                out += ellipse(x + 10, top + 26 + (legs - 26) * 0.4, 16, 12, leg_c) + ellipse(x + 10, FLOOR_Y + 2, 14, 8, leg_c)
    out += rect(L - W * 0.08, top, W * 1.16, 26, top_c) + highlight(L - W * 0.08, top, W * 1.16, 26)
    return out


# ---------------------------------------------------------------- close-ups two rooms share
# Each returns the pictures of the view and, per button, the drawn part it stands for.

def dial_box_close(view, layout):
    colour = "red" if view.startswith("R01") else "purple"
    nxt = "Btn_R01_Box00_02" if view.startswith("R01") else "Btn_R05_Box02_02"
    return [obj(dial_box, 540, 640, 3.2, colour)], {nxt: part(540, 640, 3.2, -120, -60, 120, 90)}


def dial_box_open(view, layout):
    colour = "red" if view.startswith("R01") else "purple"
    if view == "R05_Box02_04":
        # The inside of the lid, seen close: a star where the shapes were pressed.
        c = P(colour)
        out = [rect(136, 220, 840, 900, "#000000", stroke=None, opacity=0.22, rx=30), rect(120, 200, 840, 900, shade(c, 0.2), rx=30),
               rect(130, 208, 820, 14, "#ffffff", stroke=None, opacity=0.3, rx=7), rect(180, 260, 720, 780, shade(c, -0.2), rx=20),
               rect(186, 266, 708, 18, "#000000", stroke=None, opacity=0.2, rx=9), rect(186, 266, 18, 768, "#000000", stroke=None, opacity=0.14, rx=9)]
        out += [rect(x - 50, 1080, 100, 50, "brass_d", rx=6) + rect(x - 44, 1084, 88, 8, "#fff4c8", stroke=None, opacity=0.4) for x in (320, 760)]
        out += [poly(star_points(552, 666, 220), "#000000", stroke=None, opacity=0.25), poly(star_points(540, 650, 220), "brass"),
                poly(star_points(540, 650, 130), "brass_d", stroke=None, opacity=0.35), poly(star_points(532, 640, 60), "#fff4c8", stroke=None, opacity=0.45)]
        return out, {}
    claims = {}
    if view == "R05_Box02_03":
        claims["Btn_R05_Box02_04"] = part(540, 700, 3.2, -120, -110, 120, -40)
    return [obj(dial_box, 540, 700, 3.2, colour, "open")], claims


def order_dots(cx, cy, n):
    return rect(cx - 70, cy - 30, 140, 60, "paper", rx=10) + "".join(circle(cx - (n - 1) * 18 + i * 36, cy, 12, "ink") for i in range(n))


ROCK_NEAR = (540, 780, 4.0)  # the stone close, its stand on the floor, its surface in detail


def rock_close(view, layout):
    """The meteorite of room 3 and the gemstone of room 4, measured with the caliper in the last close-up."""
    gem = view.startswith("R04")
    stem = view[:-3]
    body = (-90, -85, 90, 60)
    if view.endswith("_01"):
        return [obj(rock, 540, 860, 2.4, gem=gem)], {"Btn_" + stem + "_02": part(540, 860, 2.4, *body)}
    near = [obj(rock, *ROCK_NEAR, gem=gem, near=True)]
    if view.endswith("_02"):
        return near, {"Btn_" + stem + "_03": part(*ROCK_NEAR, *body)}
    # Measured: the caliper's jaws round the stone and its display, the dots saying which part comes first.
    text, dots = ("MORIG", 1) if gem else ("MSON", 2)
    return near + [caliper(540, 330, 1.4, text), order_dots(540, 1110, dots)], {}
