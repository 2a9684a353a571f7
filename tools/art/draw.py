#!/usr/bin/env python3
"""Writes every picture of the game into content/sprites/ as SVG.

Objects are placed under the buttons of the game scene as the game lays it out (read from
`escape-hall-art layout`), so a changed layout only needs this script run again.
usage: draw.py [--layout FILE] [--out DIR] [--preview DIR]
(--preview writes each view with its lying and placed pictures and its buttons outlined)
"""

import json
import re
import os
import subprocess
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from style import (  # noqa: E402
    P, ROOM_FLOOR, ROOM_WALL, box, circle, ellipse, glyph, group, highlight, line, path, place, poly, rect, scaled, shade,
    soft_shadow, star_points, svg, word
)
from symbols import BUTTERFLY_COLOURS, LIGHT_COLOURS, arrow, butterfly, note, shape_key  # noqa: E402
from objects import (  # noqa: E402
    amber_piece, ammonite, cabinet, caliper, chest, crown, device, dial_box, dog, door, handle, hatch, instruments, lockbox,
    memo, mirror, necklace, plate, pot, pyramid, ring_shape, rock, rosetta, sheet_music, shelf, shield, slide_box,
    specimen_case, specimen_label, statue_shape, statue_stand, sword, tag_key, tile_label, weathervanes
)
from objects import armour as _armour_plain  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
VW, VH = 1080, 1350

# ---------------------------------------------------------------- layout

VIEWS = []  # every view node of the scene
CHILDREN = {}  # parent node -> [(name, cx, cy, w, h)] in picture coordinates (y down)


def load_layout(path):
    if path:
        data = json.load(open(path))
    else:
        out = subprocess.run(["dotnet", "run", "--project", os.path.join(ROOT, "tools/art/ArtTool"), "--", "layout"],
                             check=True, capture_output=True, text=True).stdout
        data = json.loads(out)

    def walk(node):
        kids = node.get("children", [])
        for k in kids:
            (x, y), (w, h) = k["rect"]["position"], k["rect"]["size"]
            CHILDREN.setdefault(node["name"], []).append((k["name"], VW / 2 + x, VH / 2 - y, w, h))
            walk(k)
    for n in data["nodes"]:
        walk(n)
        if re.match(r"R0\d_", n["name"]):
            VIEWS.append(n["name"])


def at(parent, name, default=(240, 270, 220, 220)):
    for n, x, y, w, h in CHILDREN.get(parent, []):
        if n == name:
            return (x, y, w, h)
    return default


def hotspots(parent):
    return [(n, x, y, w, h) for n, x, y, w, h in CHILDREN.get(parent, []) if n.startswith("Btn_")]


def buttons_named(parent, prefix):
    return [(n, x, y, w, h) for n, x, y, w, h in CHILDREN.get(parent, []) if n.startswith(prefix)]


# ---------------------------------------------------------------- backgrounds

FLOOR_Y = 860


def wall_bg(room):
    w, f = ROOM_WALL[room], ROOM_FLOOR[room]
    out = [rect(0, 0, VW, FLOOR_Y, w, stroke=None), rect(0, 0, VW, 60, shade(w, -0.12), stroke=None)]
    out += [rect(40 + i * 250, 560, 200, 240, shade(w, -0.05), rx=6, stroke=shade(w, -0.2), k=0.6) for i in range(4)]
    out += [rect(0, FLOOR_Y - 30, VW, 30, shade(f, -0.3), stroke=None), rect(0, FLOOR_Y, VW, VH - FLOOR_Y, f, stroke=None)]
    out += [line(0, FLOOR_Y + 80 + i * 110, VW, FLOOR_Y + 80 + i * 110, shade(f, -0.2), 0.6) for i in range(5)]
    out.append(ellipse(540, 1130, 380, 110, shade(f, 0.25), stroke=shade(f, -0.3), k=0.6))
    return "".join(out)


def closeup_bg(room):
    w = ROOM_WALL[room]
    return (rect(0, 0, VW, VH, shade(w, -0.04), stroke=None) + rect(40, 40, VW - 80, VH - 80, w, rx=30, stroke=shade(w, -0.2), k=0.8)
            + rect(0, 1180, VW, 170, shade(ROOM_FLOOR[room], 0.1), stroke=None) + rect(0, 1172, VW, 14, shade(ROOM_FLOOR[room], -0.3), stroke=None))


# ---------------------------------------------------------------- what each view shows

DOORS = {  # door view stem -> room it leads to, door colour, lock kind
    "R00_Room02Door00": (2, "red", "lights"),
    "R00_Room03Door00": (3, "blue", "suits"),
    "R01_Room04Door00": (4, "green", "letters"),
    "R01_Room05Door00": (5, "purple", "register"),
    "R01_Room06Door00": (6, "teal", "butterflies"),
}

MAIN = {}  # view -> function(cx, cy, w) drawing its main object, fitted to a width


def canvas(draw):
    """A main object drawn on the whole view, scaled down when it is shown as a detail elsewhere."""
    def fn(cx, cy, w):
        s = w / 860
        with scaled(s):
            body = draw()
        return group(body, cx - 540 * s, cy - 675 * s, s)
    return fn


def lock_face(stem, kind, room):
    """A door's lock face: the ring sits at the top, the lock's keys or dials below."""
    view = stem + "_03"
    out = [rect(60, 40, 960, 1270, "brass", rx=60), rect(110, 90, 860, 1170, "brass_d", rx=40)]
    # The ring sits in its socket at the top, as it was put in; the cover below it has opened on the keys.
    out.append(circle(540, 150, 62, "#3a3532") + ring_shape(540, 152, 44, "brass", gem=DOORS[stem][1]))
    keys = [b for b in CHILDREN.get(view, []) if "Button" in b[0]]
    if kind == "register":
        # The display under the game's number text, each digit key under its button, enter under its own.
        for n, x, y, w, h in CHILDREN.get(view, []):
            if n == "NumText":
                out.append(rect(x - w / 2 - 20, y - h / 2 - 10, w + 40, h + 20, "#1f1b18", rx=14) + rect(x - w / 2, y - h / 2, w, h, "#26331f", rx=8))
            elif n.startswith("Btn_R01_RegisterNum00Num_"):
                d = n.rsplit("_", 1)[1]
                out.append(rect(x - w / 2, y - h / 2, w, h, "paper", rx=14) + glyph(d, x - 18, y - 30, 60, "ink"))
            elif "Enter" in n:
                out.append(rect(x - w / 2, y - h / 2, w, h, "green", rx=24) + poly([(x - 40, y), (x + 10, y - 34), (x + 10, y + 34)], "white", stroke=None)
                           + rect(x + 10, y - 12, 50, 24, "white", stroke=None))
        return "".join(out)
    if has_lock_parts(view):
        keys = [b for b in keys if b[0].startswith("Btn_")]
        return "".join(out) + lock_parts(view)
    out.append(rect(200, 320, 680, 90, "#1f1b18", rx=14))
    out += [circle(260 + i * 80, 365, 20, "#3a3532", stroke=None) for i in range(8)]
    if keys:
        centres = [(x, y, w) for _, x, y, w, h in keys]
    elif kind in ("suits", "letters"):
        centres = [(240 + i * 200, 700, 150) for i in range(4)]
    elif kind == "lights":
        centres = [(240 + i * 200, 700, 150) for i in range(4)]
    else:
        centres = [(300 + i * 240, 700, 170) for i in range(3)]
    for i, (x, y, w) in enumerate(centres):
        if kind in ("suits", "letters"):
            out.append(rect(x - w / 2, y - w * 0.7, w, w * 1.4, "#1f1b18", rx=16) + poly([(x - 20, y - w * 0.9), (x + 20, y - w * 0.9), (x, y - w * 0.78)], "paper", stroke=None)
                       + poly([(x - 20, y + w * 0.9), (x + 20, y + w * 0.9), (x, y + w * 0.78)], "paper", stroke=None))
        elif kind == "lights":
            out.append(circle(x, y, w / 2, shade(P(LIGHT_COLOURS[i % 4]), -0.1)) + circle(x - w * 0.12, y - w * 0.12, w * 0.12, "#ffffff", stroke=None, opacity=0.5))
        else:
            out.append(circle(x, y, w / 2, "paper") + butterfly(x, y, w * 0.38, BUTTERFLY_COLOURS[i % 3]))
    out.append(rect(380, 950, 320, 110, "green", rx=14) + poly([(500, 1005), (560, 970), (560, 1040)], "white", stroke=None) + rect(560, 995, 60, 20, "white", stroke=None))
    return "".join(out)


def door_views():
    for stem, (target, colour, kind) in DOORS.items():
        room = int(stem[2])
        MAIN[stem + "_03"] = (lambda stem=stem, kind=kind, room=room: canvas(lambda: lock_face(stem, kind, room)))()


door_views()


def keyhole_plate(cx, cy, w):
    s = w / 200
    with scaled(s):
        body = [rect(-100, -150, 200, 300, "brass", rx=30), circle(0, -30, 40, "#1f1b18"), poly([(-22, -10), (22, -10), (34, 90), (-34, 90)], "#1f1b18")]
    return group(body, cx, cy, s)


MAIN["R02_Amber00_01"] = lambda cx, cy, w: amber_piece(cx, cy - 90, w / 260) + tile_label(cx, cy + w * 0.38, w * 0.72, [3, 2, 0, 1])

MAIN["R03_Painting00_01"] = lambda cx, cy, w: place(weathervanes, cx, cy, w * 0.8)


SHELF_COLOURS = ["red", "blue", "green"]


def shelf_lock(cx, cy, w, i):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -110, 300, 220, shade(P(SHELF_COLOURS[i]), -0.1)), rect(-60, -50, 120, 100, "brass", rx=12), rect(-12, -30, 24, 60, "#1f1b18", rx=6)]
    return group(body, cx, cy, s)


def shelf_open(cx, cy, w, i):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -110, 300, 220, shade(P(SHELF_COLOURS[i]), -0.1)), rect(-130, -90, 260, 180, "#2a2420")]
    return group(body, cx, cy, s)


def order_dots(cx, cy, n):
    return rect(cx - 70, cy - 30, 140, 60, "paper", rx=10) + "".join(circle(cx - (n - 1) * 18 + i * 36, cy, 12, "ink") for i in range(n))


def handle_socket(cx, cy, w, fitted):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -120, 300, 240, "brass_d", rx=18), circle(0, 0, 50, "#1f1b18")]
        if fitted:
            body.append(handle(0, 0, 0.7))
    return group(body, cx, cy, s)


MAIN["R04_MusicalInstruments00_02"] = lambda cx, cy, w: sheet_music(cx, cy, w * 0.9, [0, 1, 2, 0, 1, 0])


MAIN["R05_Shield00_01"] = lambda cx, cy, w: place(shield, cx, cy, w * 0.6)
MAIN["R05_Crown00_02"] = lambda cx, cy, w: place(crown, cx, cy, w * 0.9)
MAIN["R05_ButterflySpecimen00_01"] = lambda cx, cy, w: place(specimen_case, cx, cy, w * 0.9, [BUTTERFLY_COLOURS[v] for v in [0, 2, 1, 0, 1, 1, 0]])

MAIN["R06_Plate00_01"] = lambda cx, cy, w: place(plate, cx, cy, w * 0.7)
MAIN["R06_Pot00_03"] = lambda cx, cy, w: pot_mouth(cx, cy, w)
MAIN["R06_Pot00_03_01"] = lambda cx, cy, w: pot_mouth(cx, cy, w, key=False)
MAIN["R06_Object00_01"] = lambda cx, cy, w: place(plate, cx, cy, w * 0.95, arrows=[2, 3, 1, 2, 0, 3])
MAIN["R06_Memo00_01"] = lambda cx, cy, w: place(memo, cx, cy - 20, w * 0.85, symbols=[6, 1, 3, 4, 2])


def pot_mouth(cx, cy, w, key=True):
    """The pot's mouth seen from above, with the tag key inside until it is taken."""
    mouth = ellipse(cx, cy, w * 0.45, w * 0.3, "amber") + ellipse(cx, cy, w * 0.36, w * 0.22, "#3a2412")
    return mouth + (tag_key(cx + 40, cy + 10, w / 900, "green") if key else "")


# ---------------------------------------------------------------- placing objects on the layout's spots

# The part of each object's own box that is actually drawn (left, top, right, bottom), so an object
# can be fitted to its button's rectangle.
VISIBLE = {door: (-165, -315, 165, 315), necklace: (-150, -150, 150, 150), dog: (-140, -118, 140, 178),
           dial_box: (-130, -78, 130, 92), hatch: (-150, -150, 150, 150), pyramid: (-200, -190, 200, 180),
           cabinet: (-210, -150, 210, 150), device: (-160, -120, 160, 130), slide_box: (-140, -120, 140, 140),
           weathervanes: (-150, -150, 150, 150), statue_stand: (-100, -96, 100, 205), shelf: (-210, -260, 210, 270),
           mirror: (-140, -150, 140, 150), rock: (-110, -100, 110, 110), rosetta: (-170, -150, 170, 150),
           chest: (-180, -150, 180, 160), instruments: (-140, -270, 200, 220), crown: (-120, -90, 120, 110),
           shield: (-130, -160, 130, 180), specimen_case: (-180, -140, 180, 140), plate: (-140, -140, 140, 150),
           pot: (-140, -166, 140, 180), memo: (-120, -160, 120, 160)}


def obj(fn, cx, cy, s, *a, **k):
    """Object fn with its own origin at cx, cy, scaled by s."""
    return place(fn, cx, cy, fn.W * s, *a, **k)


def part(cx, cy, s, x0, y0, x1, y1):
    """Where a part of an object drawn by obj(fn, cx, cy, s) lies in the picture: left, top, width, height."""
    return (cx + s * x0, cy + s * y0, s * (x1 - x0), s * (y1 - y0))


def fitted(fn, spot, bottom=False):
    """Origin and scale that fit fn's drawn part into a spot, centred, or standing on the spot's bottom edge."""
    L, T, W, H = spot
    x0, y0, x1, y1 = VISIBLE.get(fn, (-fn.W / 2, -fn.H / 2, fn.W / 2, fn.H / 2))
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
    """Rests on a little table that reaches down to the floor."""
    def draw(spot):
        cx, cy, s = fitted(fn, spot, bottom=True)
        L, T, W, H = spot
        top = T + H - 4
        legs = FLOOR_Y + 10 - top
        table_top = rect(L - W * 0.08, top, W * 1.16, 26, "wood") + highlight(L - W * 0.08, top, W * 1.16, 26)
        table_legs = rect(L + W * 0.02, top + 26, 20, legs - 26, "wood_d") + rect(L + W * 0.98 - 20, top + 26, 20, legs - 26, "wood_d")
        return table_legs + table_top + obj(fn, cx, cy, s, *a, **k)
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


def on_table_only(spot):
    L, T, W, H = spot
    top = T + H - 4
    legs = FLOOR_Y + 10 - top
    return (rect(L + W * 0.02, top + 26, 20, legs - 26, "wood_d") + rect(L + W * 0.98 - 20, top + 26, 20, legs - 26, "wood_d")
            + rect(L - W * 0.08, top, W * 1.16, 26, "wood") + highlight(L - W * 0.08, top, W * 1.16, 26))


@box(300, 300)
def sword_stand_obj(sword_in=False, open_=False):
    body = [soft_shadow(0, 150, 140, 14), rect(-140, 40, 280, 110, "stone"), rect(-100, -20, 200, 60, "stone_d"), rect(-16, -30, 32, 20, "#1f1b18")]
    if open_:
        body.append(rect(-120, 60, 240, 80, "#1f1b18", rx=6))
    else:
        body += [rect(-120 + k * 27, 70, 22, 34, "#1f1b18", rx=4) for k in range(9)]
    if sword_in:
        # the blade's tip in the slot
        body.append(sword(0, -80, 0.4))
    return "".join(body)


VISIBLE[sword_stand_obj] = (-140, -30, 140, 150)


@box(420, 300)
def cabinet2(open_index=None, bolt=True):
    """Room 2's cabinet: the top drawer holds the pencil, an eye bolt is screwed into the middle
    drawer where its handle should be, and the bottom drawer has a small lock."""
    c = P("wood")
    out = [soft_shadow(0, 150, 200, 14), rect(-210, -150, 420, 290, c), highlight(-210, -150, 420, 290)]
    for i in range(3):
        y = -140 + i * 90
        if open_index == i:
            out.append(rect(-190, y + 4, 380, 82, "#2a2420"))
        else:
            out.append(rect(-190, y + 4, 380, 82, shade(c, -0.12)))
            if i == 1:
                out.append(circle(0, y + 45, 9, "#1f1b18"))
                if bolt:
                    out.append(circle(0, y + 45, 22, None, stroke="steel", k=3.5))
            else:
                out.append(rect(-30, y + 38, 60, 14, "brass", rx=6))
            if i == 2:
                out += [rect(60, y + 22, 40, 46, "brass", rx=6), circle(80, y + 40, 6, "#1f1b18"), rect(77, y + 42, 6, 14, "#1f1b18", stroke=None)]
    for i in range(3):
        if open_index == i:
            y = -140 + i * 90
            out.append(rect(-200, y + 20, 400, 78, shade(c, 0.15)))
            out.append(rect(-30, y + 50, 60, 14, "brass", rx=6) if i != 1 else "")
    return "".join(out)


VISIBLE[cabinet2] = (-210, -150, 210, 150)


def wall_objects(room, changed=False):
    return {
        0: {"R00_Room02Door00_01": standing(door, "red"), "R00_Room03Door00_01": standing(door, "blue"), "R00_Necklace00_01": hanging(necklace, cut=changed),
            "R00_Door00_01": standing(door, "wood_d", plate=False), "R00_Armor00_01": standing(armour, sword_shown=not changed), "R00_Dog00_01": standing(dog)},
        1: {"R01_Box00_01": on_table(dial_box, "red"), "R01_Ceiling00_01": hanging(hatch, open_=changed), "R01_Room04Door00_01": standing(door, "green"),
            "R01_Pyramid00_01": on_table(pyramid), "R01_Room05Door00_01": standing(door, "purple"), "R01_Room06Door00_01": standing(door, "teal")},
        2: {"R02_Drawer00_01": standing(cabinet2, bolt=not changed), "R02_Device00_01": on_table(device, "steel", "lcd", True), "R02_Box01_01": on_table(slide_box),
            "R02_Amber00_01": lying(lambda x, y, s: amber_piece(x, y, s), 200, 150), "R02_Ammonite00_01": lying(lambda x, y, s: ammonite(x, y, s), 190, 190)},
        3: {"R03_Painting00_01": hanging(weathervanes), "R03_StatueStand00_01": standing(statue_stand, statue=changed), "R03_ShelfAll00_01": standing(shelf),
            "R03_Mirror00_01": hanging(mirror, reflect=statue_shape(0, 10, 1.6) if changed else None), "R03_Meteorite00_01": on_table(rock)},
        4: {"R04_RosettaStone00_01": on_table(rosetta), "R04_Device01_01": on_table(device, "brass_d", "#1f1b18", socket=True),
            "R04_Chest00_01": standing(chest, "open" if changed else "closed"), "R04_MusicalInstruments00_01": standing(instruments), "R04_Gemstone00_01": on_table(rock, gem=True)},
        5: {"R05_Box02_01": on_table(dial_box, "purple"), "R05_SwordStand00_01": standing(sword_stand_obj, sword_in=changed),
            "R05_Shield00_01": hanging(shield), "R05_Crown00_01": on_table(crown), "R05_ButterflySpecimen00_01": hanging(specimen_case, [BUTTERFLY_COLOURS[v] for v in [0, 2, 1, 0, 1, 1, 0]])},
        6: {"R06_Plate00_01": hanging(plate), "R06_Pot00_01": standing(pot), "R06_Object00_01": hanging(plate, arrows=[2, 3, 1, 2, 0, 3]), "R06_Memo00_01": hanging(memo, symbols=[6, 1, 3, 4, 2])},
    }[room]


# armour is drawn with or without its sword

# Where the close-up's pick-up lays the sword, in the armour's own units: the close-up draws the armour
# at ARMOUR_CLOSE_UP and the sword's lying picture (160 x 160) centred on its pick-up button, so the wall
# draws the same sword at the same place in the armour's hand.
ARMOUR_CLOSE_UP = (540, 634, 2.1)


def armour_sword():
    from items import item
    cx, cy, s = ARMOUR_CLOSE_UP
    L, T, W, H = spot_of("R00_Armor00_01", "Btn_R00_Get_Sword00_00")
    return item("Sword00_00", (L + W / 2 - cx) / s, (T + H / 2 - cy) / s, 160 * 0.82 / s)


@box(260, 520)
def armour(sword_shown=True):
    out = _armour_plain()
    if sword_shown:
        out += armour_sword()
    return out


VISIBLE[armour] = (-125, -290, 125, 258)


def spot_of(parent, name):
    """A button's rectangle in the picture (left, top, width, height), from the layout dump."""
    for n, x, y, w, h in CHILDREN.get(parent, []):
        if n == name:
            return (x - w / 2, y - h / 2, w, h)
    return None


def wall_view(view, changed=False):
    room = int(view[2])
    objects = wall_objects(room, changed)
    out = [wall_bg(room)]
    for name, x, y, w, h in hotspots(view):
        target = name[len("Btn_"):]
        if target in objects:
            out.append(objects[target]((x - w / 2, y - h / 2, w, h)))
            CLAIMS.setdefault(view, {})[name] = (x - w / 2, y - h / 2, w, h)
    return svg(VW, VH, out)


FACE_COLOURS = {"R01_Box00_03": "red", "R02_Device00_03": "steel", "R02_Box01_03": "teal", "R03_Shelf00_03": "red", "R03_Shelf01_03": "blue",
                "R03_Shelf02_03": "green", "R04_Device01_03": "brass_d", "R05_Box02_02": "purple", "R05_SwordStand00_02": "stone", "R03_Painting00_02": "brass"}
TAP_KEYS = {"R00_Room02Door00_03": lambda v, x, y, r: circle(x, y, r, LIGHT_COLOURS[v]),
            "R03_Shelf01_03": lambda v, x, y, r: circle(x, y, r, "paper") + note(v, x, y, r * 0.7),
            "R05_Box02_02": lambda v, x, y, r: circle(x, y, r, "paper") + shape_key(v, x, y, r * 0.6, "ink"),
            "R01_Room06Door00_03": lambda v, x, y, r: circle(x, y, r, "paper") + butterfly(x, y, r * 0.75, BUTTERFLY_COLOURS[v]),
            "R04_Device01_03": lambda v, x, y, r: circle(x, y, r, "paper") + arrow(v, x, y, r * 0.7, "blue")}


def lock_parts(view):
    """Keys, dial windows, tap markers and the enter key, each under the button or picture the game puts there."""
    out = []
    for n, x, y, w, h in CHILDREN.get(view, []):
        if "Ct_" in n and n.startswith("Image_"):
            out.append(circle(x, y, w * 0.4, "#1f1b18"))
        elif "Enter" in n:
            out.append(rect(x - w / 2, y - h / 2, w, h, "green", rx=24) + poly([(x - 40, y), (x + 10, y - 34), (x + 10, y + 34)], "white", stroke=None)
                       + rect(x + 10, y - 12, 50, 24, "white", stroke=None))
        elif "Button" in n or "ImageRotate" in n:
            i = int(n.rsplit("_", 1)[1])
            if view in TAP_KEYS:
                out.append(circle(x, y + 6, w * 0.46, "#1f1b18", stroke=None) + TAP_KEYS[view](i, x, y, w * 0.44))
            elif "ImageRotate" in n:
                out.append(circle(x, y, w * 0.5, "#1f1b18"))
            else:
                out.append(rect(x - w / 2 - 8, y - h / 2 - 8, w + 16, h + 16, "#1f1b18", rx=14)
                           + poly([(x - 16, y - h / 2 - 16), (x + 16, y - h / 2 - 16), (x, y - h / 2 - 34)], "paper", stroke=None))
    return "".join(out)


def has_lock_parts(view):
    return any("Enter" in n for n, *_ in CHILDREN.get(view, []))


def set_tray(view, name):
    """The slot or tray where a placed item shows on a lock face, under the placed picture."""
    sp = spot_of(view, name)
    if sp is None:
        return ""
    L, T, W, H = sp
    return rect(L - 60, T + H * 0.45, W + 120, 36, "#1f1b18", rx=10)


def lock_face_view(view, room):
    c = P(FACE_COLOURS[view])
    # The plate holds every part of the lock with a margin: a long row of dials widens it.
    xs = [(x - w / 2, x + w / 2) for n, x, y, w, h in CHILDREN.get(view, [])]
    left = max(10, min([60] + [l - 40 for l, _ in xs]))
    right = min(VW - 10, max([VW - 60] + [r + 40 for _, r in xs]))
    inset = 50 if left >= 60 else 25
    body = [closeup_bg(room), rect(left, 40, right - left, 1270, c, rx=60),
            rect(left + inset, 40 + inset, right - left - 2 * inset, 1270 - 2 * inset, shade(c, -0.15), rx=40)]
    if view.startswith("R03_Shelf"):
        body.append(tag_key(900, 240, 0.6, SHELF_COLOURS[int(view[10])]))
    if view == "R05_SwordStand00_02":
        body.append(sword(540, 300, 0.5, rot=90))
    if view == "R01_Box00_03":
        body.append(set_tray(view, "Set_CardKey00_00"))
    if view == "R05_Box02_02":
        body.append(set_tray(view, "Set_Paper01_00"))
    body.append(lock_parts(view))
    return svg(VW, VH, body)


CLAIMS = {}  # view -> {button: the rectangle of the drawn object the button stands for}
SCENES = {}  # close-up -> function drawing it, returning (pictures, {button: drawn part})


def scene(*names):
    def deco(fn):
        for n in names:
            SCENES[n] = (lambda n=n: fn(n))
        return fn
    return deco


DOOR_C, DOOR_S = (540, 629), 1.75
PLATE = (-115, -234, -25, -126)


@scene(*[stem + "_01" for stem in DOORS], "R00_Door00_01")
def _door_closed(view):
    stem = view[:-3]
    if stem == "R00_Door00":
        pl = part(*DOOR_C, DOOR_S, *PLATE)
        body = obj(door, *DOOR_C, DOOR_S, "wood_d", plate=False) + keyhole_plate(pl[0] + pl[2] / 2, pl[1] + pl[3] / 2, pl[3] / 1.5)
    else:
        body = obj(door, *DOOR_C, DOOR_S, DOORS[stem][1])
        pl = part(*DOOR_C, DOOR_S, *PLATE)
    return [body], {"Btn_" + stem + "_02": pl}


@scene(*[stem + "_02" for stem in DOORS])
def _door_lockbox(view):
    stem = view[:-3]
    # The ring's socket at the centre, where the placed ring shows.
    return [lockbox(at=(540, 675), s=1.6)], {"Btn_" + stem + "_03": (540 - 125, 675 - 125, 250, 250)}


@scene(*[stem + "_04" for stem in DOORS])
def _door_open(view):
    stem = view[:-3]
    target, colour, _ = DOORS[stem]
    go = [n for n, *_ in CHILDREN.get(view, []) if "GoRoom" in n]
    return [obj(door, *DOOR_C, DOOR_S, colour, "open", ROOM_WALL[target])], {go[0]: part(*DOOR_C, DOOR_S, -140, -290, 140, 300)} if go else {}


@scene("R00_Door00_02")
def _exit_keyhole(view):
    return [keyhole_plate(540, 640, 400)], {"Btn_R00_Door00_03": (460, 500, 160, 320)}


@scene("R00_Door00_03")
def _exit_open(view):
    return [obj(door, *DOOR_C, DOOR_S, "wood_d", "open", "#fff6d0")], {}


@scene("R00_Necklace00_01")
def _necklace_far(view):
    return [obj(necklace, 540, 600, 2.0)], {"Btn_R00_Necklace00_02": (240, 300, 600, 600)}


NECK = (540, 640, 2.8)


@scene("R00_Necklace00_02", "R00_Necklace00_03", "R00_Necklace00_04")
def _necklace_near(view):
    if view.endswith("_02"):
        # The empty hole at the frame's upper left, where the chain should hang from.
        return [obj(necklace, *NECK)], {"Btn_R00_Necklace00_03": part(*NECK, -102, -102, -78, -78)}
    if view.endswith("_03"):
        return [obj(necklace, *NECK, bolt=True, hung=True)], {"Btn_R00_Necklace00_04": part(*NECK, -100, -80, 100, 157)}
    return [obj(necklace, *NECK, bolt=True, hung=True, cut=True)], {}


@scene("R00_Armor00_01")
def _armour(view):
    # No sword drawn here: the sword is the pick-up's own picture, held in the armour's right hand.
    return [obj(armour, *ARMOUR_CLOSE_UP, sword_shown=False)], {}


@scene("R00_Dog00_01")
def _dog(view):
    return [obj(dog, 540, 753, 2.4)], {"Btn_R00_Dog00_02": part(540, 753, 2.4, -140, -118, 140, 178)}


@scene("R01_Box00_01", "R05_Box02_01")
def _dial_box(view):
    colour = "red" if view.startswith("R01") else "purple"
    nxt = "Btn_R01_Box00_02" if view.startswith("R01") else "Btn_R05_Box02_02"
    return [obj(dial_box, 540, 640, 3.2, colour)], {nxt: part(540, 640, 3.2, -120, -60, 120, 90)}


def box_front(colour, dial_xs):
    """The red box's front seen close: its dial window over the card slot, as on the box itself."""
    out = [rect(60, 100, 960, 1050, colour, rx=30), rect(40, 60, 1000, 90, shade(P(colour), 0.2), rx=24), highlight(60, 100, 960, 1050)]
    out.append(rect(min(dial_xs) - 80, 420, max(dial_xs) - min(dial_xs) + 160, 240, "#2a2420", rx=16))
    out += [rect(x - 45, 450, 90, 180, "paper", rx=10) for x in dial_xs]
    out.append(rect(390, 858, 300, 44, "ink", rx=10))
    return "".join(out)


@scene("R01_Box00_02")
def _box00_slot(view):
    xs = [x for n, x, y, w, h in CHILDREN.get("R01_Box00_03", []) if n.startswith("Btn_R01_ButtonBox00_")] or [320, 430, 540, 650, 760]
    return [box_front("red", xs)], {"Btn_R01_Box00_03": (390, 850, 300, 60)}


@scene("R01_Box00_04", "R05_Box02_03", "R05_Box02_04")
def _dial_box_open(view):
    colour = "red" if view.startswith("R01") else "purple"
    if view == "R05_Box02_04":
        # The inside of the lid, seen close: a star where the shapes were pressed.
        return [rect(120, 200, 840, 900, shade(P(colour), 0.2), rx=30), rect(180, 260, 720, 780, shade(P(colour), -0.2), rx=20),
                poly(star_points(540, 650, 220), "brass")], {}
    claims = {}
    if view == "R05_Box02_03":
        claims["Btn_R05_Box02_04"] = part(540, 700, 3.2, -120, -110, 120, -40)
    return [obj(dial_box, 540, 700, 3.2, colour, "open")], claims


@scene("R01_Ceiling00_01", "R01_Ceiling00_02")
def _hatch(view):
    if view.endswith("_01"):
        return [obj(hatch, 540, 600, 2.6)], {"Btn_R01_Ceiling00_02": (150, 210, 780, 780)}
    # After the sword's cutscene: the hatch pried open and empty; the sword went back to the player.
    return [obj(hatch, 540, 600, 2.6, open_=True)], {}


@scene("R01_Pyramid00_01")
def _pyramid(view):
    return [obj(pyramid, 540, 700, 2.2)], {"Btn_R01_Pyramid00_02": part(540, 700, 2.2, -130, 90, 130, 130)}


@scene("R01_Pyramid00_02")
def _pyramid_face(view):
    lights = buttons_named(view, "Anime_Light00")
    out = [poly([(540, 40), (1060, 1300), (20, 1300)], "sand"), poly([(540, 40), (1060, 1300), (760, 1300)], shade(P("sand"), -0.2))]
    out += [line(540 - (y - 40) * 0.41, y, 540 + (y - 40) * 0.41, y, shade(P("sand"), -0.25), 0.5) for y in range(240, 1300, 200)]
    out += [circle(x, y, w * 0.45, "#3a3532") for _, x, y, w, h in lights]
    return out, {}


CAB = (540, 850, 2.2)


@scene("R02_Drawer00_01")
def _cabinet_far(view):
    return [obj(cabinet2, 540, 880, 2.0)], {"Btn_R02_Drawer00_02": part(540, 880, 2.0, -210, -150, 210, 150)}


@scene("R02_Drawer00_02", "R02_Drawer00_04", "R02_Drawer00_06")
def _cabinet_near(view):
    if view.endswith("_02"):
        return [obj(cabinet2, *CAB, open_index=0)], {"Btn_R02_Drawer00_03": part(*CAB, -190, -46, 190, 36)}
    if view.endswith("_04"):
        return [obj(cabinet2, *CAB, bolt=False)], {"Btn_R02_Drawer00_05": part(*CAB, 60, 62, 100, 108)}
    return [obj(cabinet2, *CAB, open_index=2, bolt=False)], {}


def drawer_face(bolt=False, lock=False, hole=False):
    """One drawer front seen close (900 wide at the view's centre): the middle one with its eye bolt
    (or the hole the bolt leaves), the bottom one with its handle and lock."""
    out = [rect(90, 412, 900, 496, shade(P("wood"), -0.12)), highlight(90, 412, 900, 496)]
    if bolt:
        out += [circle(540, 670, 30, "#1f1b18"), circle(540, 670, 80, None, stroke="steel", k=5), circle(540, 670, 80, None, stroke="steel_l", k=1.5)]
    elif hole:
        out.append(circle(540, 670, 30, "#1f1b18"))
    else:
        out += [rect(440, 640, 200, 40, "brass", rx=14)]
    if lock:
        out += [rect(700, 570, 140, 180, "brass", rx=18), circle(770, 640, 22, "#1f1b18"), rect(762, 650, 16, 50, "#1f1b18", stroke=None)]
    return "".join(out)


@scene("R02_Drawer00_03")
def _drawer_bolt(view):
    return [drawer_face(bolt=True)], {"Btn_R02_Drawer00_04": (460, 590, 160, 160)}


@scene("R02_Drawer00_05")
def _drawer_lock(view):
    return [drawer_face(lock=True)], {"Btn_R02_Drawer00_06": (700, 570, 140, 180)}


DEV = (540, 800, 2.6)


@scene("R02_Device00_01", "R02_Device00_04")
def _device(view):
    if view.endswith("_01"):
        return [obj(device, *DEV, "steel", "lcd", True)], {"Btn_R02_Device00_02": part(*DEV, 107, -8, 143, 28)}
    # Opened: the screen's panel lifted off, the pliers inside.
    return [obj(device, *DEV, "steel", "#1f1b18", True), rect(228, 566, 624, 234, "#1f1b18", rx=16)], {}


@scene("R02_Device00_02")
def _device_hole(view):
    return [rect(140, 275, 800, 800, "steel", rx=40), highlight(140, 275, 800, 800), circle(540, 675, 120, "steel_d"), circle(540, 675, 80, "#1f1b18")], \
        {"Btn_R02_Device00_03": (460, 595, 160, 160)}


SLIDE = (540, 820, 2.6)


@scene("R02_Box01_01", "R02_Box01_04")
def _slide_box(view):
    if view.endswith("_01"):
        return [obj(slide_box, *SLIDE)], {"Btn_R02_Box01_02": part(*SLIDE, -140, -120, 140, 130)}
    return [obj(slide_box, *SLIDE, open_=True)], {}


@scene("R02_Box01_02")
def _slide_box_near(view):
    return [obj(slide_box, 540, 680, 3.4)], {"Btn_R02_Box01_03": part(540, 680, 3.4, -110, -70, 110, 80)}


@scene("R02_Ammonite00_01")
def _ammonite(view):
    # The second pencil lies on a little shelf below the ammonite.
    return [ammonite(540, 500, 2.9), specimen_label(540, 890, 480, "1855"), rect(90, 1150, 420, 24, "wood"), rect(110, 1174, 16, 40, "wood_d"), rect(474, 1174, 16, 40, "wood_d")], {}


PAINT = (540, 675, 688 / 300)


@scene("R03_Painting00_03")
def _painting_open(view):
    cx, cy, s = PAINT
    L, T = cx - 150 * s, cy - 150 * s
    # The painting swung open on its left edge, the recess behind it.
    return [rect(L, T, 300 * s, 300 * s, "#1f1b18", rx=6), rect(L + 30, T + 30, 300 * s - 60, 300 * s - 60, "#2a2420"),
            poly([(L, T), (L - 150, T + 60), (L - 150, T + 300 * s - 60), (L, T + 300 * s)], "brass"),
            poly([(L - 20, T + 30), (L - 130, T + 78), (L - 130, T + 300 * s - 78), (L - 20, T + 300 * s - 30)], "#8fb7d4")], {}


STAND = (540, 647, 2.6)


@scene("R03_StatueStand00_01", "R03_StatueStand00_02")
def _statue_stand(view):
    if view.endswith("_01"):
        return [obj(statue_stand, *STAND)], {"Btn_R03_StatueStand00_02": part(*STAND, -42, -150, 42, -86)}
    return [obj(statue_stand, *STAND, statue=True)], {}


SHELF = (540, 608, 2.2)


@scene("R03_ShelfAll00_01")
def _shelves(view):
    claims = {f"Btn_R03_Shelf0{i}_02": part(*SHELF, -190, -240 + i * 165, 190, -90 + i * 165) for i in range(3)}
    return [obj(shelf, *SHELF)], claims


@scene("R03_Shelf00_02", "R03_Shelf01_02", "R03_Shelf02_02", "R03_Shelf00_04", "R03_Shelf01_04", "R03_Shelf02_04")
def _shelf_door(view):
    i = int(view[10])
    if view.endswith("_02"):
        return [shelf_lock(540, 675, 860, i)], {f"Btn_R03_Shelf0{i}_03": (368, 532, 344, 286)}
    return [shelf_open(540, 675, 860, i)], {}


MIRROR = (540, 640, 2.6)


@scene("R03_Mirror00_01", "R03_Mirror00_02", "R03_Mirror00_03")
def _mirror(view):
    glass = part(*MIRROR, -115, -125, 115, 125)
    if view.endswith("_01"):
        return [obj(mirror, *MIRROR)], {"Btn_R03_Mirror00_02": glass}
    if view.endswith("_02"):
        return [obj(mirror, *MIRROR, reflect=sword(0, 0, 0.32, rot=90) + word("BKHX", 0, 60, 34, "ink", gap=0.3))], {"Btn_R03_Mirror00_03": glass}
    return [obj(mirror, *MIRROR, reflect=statue_shape(0, 10, 1.6))], {}


@scene("R03_Meteorite00_01", "R03_Meteorite00_02", "R03_Meteorite00_03", "R04_Gemstone00_01", "R04_Gemstone00_02", "R04_Gemstone00_03")
def _rock(view):
    gem = view.startswith("R04")
    stem = view[:-3]
    body = (-90, -85, 90, 60)
    if view.endswith("_01"):
        return [obj(rock, 540, 860, 2.4, gem=gem)], {"Btn_" + stem + "_02": part(540, 860, 2.4, *body)}
    near = [obj(rock, 540, 800, 3.4, gem=gem)]
    if view.endswith("_02"):
        return near, {"Btn_" + stem + "_03": part(540, 800, 3.4, *body)}
    # Measured: the caliper's jaws round the stone and its display, the dots saying which part comes first.
    text, dots = ("MORIG", 1) if gem else ("MSON", 2)
    return near + [caliper(540, 330, 1.4, text), order_dots(540, 1110, dots)], {}


ROSE_FAR, ROSE_NEAR = (540, 844, 2.4), (540, 780, 2.6)


@scene("R04_RosettaStone00_01", "R04_RosettaStone00_02", "R04_RosettaStone00_03")
def _rosetta(view):
    face = (-170, -150, 170, 140)
    if view.endswith("_01"):
        return [obj(rosetta, *ROSE_FAR)], {"Btn_R04_RosettaStone00_02": part(*ROSE_FAR, *face)}
    if view.endswith("_02"):
        # The paper laid on the stone, ready to be rubbed.
        return [obj(rosetta, *ROSE_NEAR, paper=True)], {"Btn_R04_RosettaStone00_03": part(*ROSE_NEAR, *face)}
    # Rubbed and taken: the stone is bare again.
    return [obj(rosetta, *ROSE_NEAR)], {}


@scene("R04_Device01_01", "R04_Device01_04")
def _brass_device(view):
    if view.endswith("_01"):
        return [obj(device, *DEV, "brass_d", "#1f1b18", socket=True)], {"Btn_R04_Device01_02": part(*DEV, 100, 20, 140, 60)}
    return [obj(device, *DEV, "brass_d", "#1f1b18", socket=True), rect(228, 566, 624, 234, "#1f1b18", rx=16), handle(852, 904, 0.5)], {}


@scene("R04_Device01_02")
def _brass_socket(view):
    return [handle_socket(540, 675, 860, False)], {"Btn_R04_Device01_03": (397, 532, 286, 286)}


CHEST = (540, 796, 2.4)


@scene("R04_Chest00_01", "R04_Chest00_02", "R04_Chest00_03")
def _chest(view):
    if view.endswith("_01"):
        return [obj(chest, *CHEST)], {"Btn_R04_Chest00_02": part(*CHEST, -180, -150, 180, 160)}
    if view.endswith("_02"):
        return [obj(chest, 540, 700, 3.6)], {"Btn_R04_Chest00_03": part(540, 700, 3.6, -25, -40, 25, 20)}
    return [obj(chest, *CHEST, "open")], {}


@scene("R04_MusicalInstruments00_01")
def _instruments(view):
    return [obj(instruments, 480, 700, 2.4)], {"Btn_R04_MusicalInstruments00_02": part(480, 700, 2.4, 60, -193, 210, -88)}


SWORD_STAND = (540, 730, 3.0)


@scene("R05_SwordStand00_01", "R05_SwordStand00_03")
def _sword_stand(view):
    if view.endswith("_01"):
        return [obj(sword_stand_obj, *SWORD_STAND)], {"Btn_R05_SwordStand00_02": part(*SWORD_STAND, -100, -30, 100, 40)}
    return [obj(sword_stand_obj, *SWORD_STAND, sword_in=True, open_=True)], {}


@scene("R05_Crown00_01")
def _crown(view):
    return [obj(crown, 540, 800, 2.6)], {"Btn_R05_Crown00_02": part(540, 800, 2.6, -120, -90, 120, 110)}


@scene("R06_Pot00_01", "R06_Pot00_02")
def _pot(view):
    if view.endswith("_01"):
        return [obj(pot, 540, 772, 2.4)], {"Btn_R06_Pot00_02": part(540, 772, 2.4, -140, -166, 140, 170)}
    return [obj(pot, 540, 900, 3.2, band=True, open_=True)], {"Btn_R06_Pot00_03": part(540, 900, 3.2, -72, -166, 72, -134)}


LOCK_FACES = {"R01_Box00_03", "R02_Device00_03", "R02_Box01_03", "R03_Shelf00_03", "R03_Shelf01_03", "R03_Shelf02_03",
              "R04_Device01_03", "R05_Box02_02", "R05_SwordStand00_02", "R03_Painting00_02"}


def closeup_view(view):
    room = int(view[2])
    if view in LOCK_FACES and has_lock_parts(view) and view in FACE_COLOURS:
        return lock_face_view(view, room)
    out = [closeup_bg(room)]
    if view in SCENES:
        pictures, claims = SCENES[view]()
        out += pictures
        CLAIMS[view] = claims
    elif view in MAIN:
        out.append(MAIN[view](540, 675, 860))
    return svg(VW, VH, out)


def check_claims():
    """Every button of a view lies over the object drawn for it: the drawn part's centre is under the
    button and the button's centre on the drawn part. Pick-ups are their own pictures."""
    problems = []
    for view in VIEWS + ViewRoom:
        claims = CLAIMS.get(view, {})
        for n, x, y, w, h in CHILDREN.get(view, []):
            if not n.startswith("Btn_") or "_Get_" in n or view in LOCK_FACES or n.startswith("Btn_Get_"):
                continue
            if any(k in n for k in ("Button", "Enter", "ImageRotate", "Box01Replace", "RegisterNum")):
                continue
            c = claims.get(n)
            if c is None:
                problems.append(f"{view}: {n} has nothing drawn under it")
                continue
            L, T, W, H = c
            bx0, by0 = x - w / 2, y - h / 2
            inside = lambda px, py, l, t, ww, hh: l - 8 <= px <= l + ww + 8 and t - 8 <= py <= t + hh + 8
            if not inside(L + W / 2, T + H / 2, bx0, by0, w, h) or not inside(x, y, L, T, W, H):
                problems.append(f"{view}: {n} at {bx0:.0f},{by0:.0f} {w:.0f}x{h:.0f} misses its object at {L:.0f},{T:.0f} {W:.0f}x{H:.0f}")
    return problems


def room_screen(room, changed=False):
    """The room from its middle: wall 0 on the left in perspective, wall 1 ahead, each as its wall view shows it."""
    out = [rect(0, 0, VW, VH, shade(ROOM_WALL[room], -0.35), stroke=None)]
    names = [f"R0{room}_R0{room}Wall00_00", f"R0{room}_R0{room}Wall01_00"]
    pictures = []
    for wall in names:
        shown = CHANGED_WALLS[wall] if changed and wall in CHANGED_WALLS else wall
        text = wall_view(shown, changed=changed and wall in CHANGED_WALLS)
        pictures.append(text[text.index(">") + 1:text.rindex("</svg>")])
    # The side wall leans in from the left edge to x 300, the back wall spans the rest; the layout's
    # two wall buttons lie over these parts.
    split, top = 300, 60
    s_back = (VW - split) / VW
    side_s = split / VW
    out.append(f'<g transform="matrix({side_s:.4f},{-80 / VW:.5f},0,{s_back:.4f},0,{top + 80:.1f})">{pictures[0]}</g>')
    out.append(group(pictures[1], split, top, s_back))
    floor_y = top + FLOOR_Y * s_back
    out.append(poly([(0, floor_y + 80), (split, floor_y), (VW, floor_y), (VW, VH), (0, VH)], ROOM_FLOOR[room], stroke=None))
    out += [line(split - i * 180, floor_y, split - i * 180 - 500, VH, shade(ROOM_FLOOR[room], -0.2), 0.6) for i in range(-3, 3)]
    out.append(ellipse(640, floor_y + (VH - floor_y) * 0.55, 380, 100, shade(ROOM_FLOOR[room], 0.25), stroke=shade(ROOM_FLOOR[room], -0.3), k=0.6))
    out.append(line(split, top, split, floor_y, shade(ROOM_WALL[room], -0.45), 0.8))
    out.append(rect(0, 0, VW, top + 4, shade(ROOM_WALL[room], -0.25), stroke=None))
    for name, x, y, w, h in hotspots(ViewRoom[room]):
        if "Wall" in name:
            CLAIMS.setdefault(ViewRoom[room], {})[name] = (5, 140, 290, 540) if "Wall00" in name else (305, 70, 770, 610)
    return svg(VW, VH, out)


ViewRoom = ["Room00", "Room01", "Room02", "Room03", "Room04", "Room05", "Room06"]
CHANGED_WALLS = {"R00_R00Wall01_00": "R00_R00Wall01_01", "R01_R01Wall00_00": "R01_R01Wall00_01", "R02_R02Wall00_00": "R02_R02Wall00_01",
                 "R03_R03Wall00_00": "R03_R03Wall00_01", "R03_R03Wall01_00": "R03_R03Wall01_01", "R05_R05Wall00_00": "R05_R05Wall00_01",
                 "R04_R04Wall01_00": "R04_R04Wall01_01"}
# Changed pictures that are no view of the game's registry (RestoreTable's own pictures): the game lays
# them on the view named here, which keeps its buttons.
STATE_PICTURES = {"R04_R04Wall01_01": "R04_R04Wall01_00", "R06_Pot00_03_01": "R06_Pot00_03"}


# Pictures whose source file is named otherwise than the view the game looks them up by; the same
# table is ContentNames.SourceNames, from which the builder names their entries (a content test
# checks the two agree).
SOURCE_NAMES = {"R05_ButterflySpecimen00_01": "R05_ButterflyCase00_01"}


def write(folder, name, text):
    d = os.path.join(OUT_DIR, folder)
    os.makedirs(d, exist_ok=True)
    with open(os.path.join(d, name + ".svg"), "w") as f:
        f.write(text)
    WRITTEN.add(os.path.join(folder, name + ".svg"))


WRITTEN = set()
OUT_DIR = os.path.join(ROOT, "content", "sprites")


def views():
    for view in VIEWS:
        file = SOURCE_NAMES.get(view, view)
        if view.endswith("_00") and "Wall" in view:
            write("views", file, wall_view(view))
        elif view in CHANGED_WALLS.values():
            base = [k for k, v in CHANGED_WALLS.items() if v == view][0]
            # The changed wall keeps the original wall's buttons: the game shows it in the same node.
            CHILDREN[view] = CHILDREN.get(base, [])
            write("views", file, wall_view(view, changed=True))
        else:
            write("views", file, closeup_view(view))
    for picture, view in STATE_PICTURES.items():
        CHILDREN[picture] = CHILDREN.get(view, [])
        write("views", picture, wall_view(picture, changed=True) if "Wall" in picture else closeup_view(picture))
    for room in range(7):
        write("rooms", f"room0{room}_00", room_screen(room))
    for room in (0, 1, 2, 3, 4, 5):
        write("rooms", f"Room0{room}_01", room_screen(room, changed=True))


def write_previews(folder):
    """Each view as the game shows it, with its lying and placed pictures, and every button outlined,
    to check by eye that the objects lie under their buttons (tools/art/contact-sheet.sh folder)."""
    os.makedirs(folder, exist_ok=True)

    def inner(path):
        text = open(path).read()
        return text[text.index(">") + 1:text.rindex("</svg>")]
    for view in VIEWS + ViewRoom:
        folder_of = "rooms" if view in ViewRoom else "views"
        name = PictureRoom.get(view, SOURCE_NAMES.get(view, view))
        src = os.path.join(OUT_DIR, folder_of, name + ".svg")
        if not os.path.exists(src):
            continue
        out = [inner(src)]
        for n, x, y, w, h in CHILDREN.get(view, []):
            pic = None
            if n.startswith("Set_"):
                pic = os.path.join(OUT_DIR, "set", n + ".svg")
            elif "_Get_" in n or n.startswith("Btn_Get_"):
                pic = os.path.join(OUT_DIR, "get", "Get_" + n.split("Get_")[1] + ".svg")
            elif n.startswith("Anime_Light"):
                pic = os.path.join(OUT_DIR, "ui", "Anime_Light00_0" + n[-1] + ".svg")
            if pic and os.path.exists(pic):
                with open(pic) as f:
                    head = f.read(300)
                vw = float(re.search(r'width="([0-9.]+)"', head).group(1))
                out.append(group(inner(pic), x - w / 2, y - h / 2, w / vw))
        for n, x, y, w, h in CHILDREN.get(view, []):
            if n.startswith("Btn_"):
                out.append(f'<rect x="{x - w / 2:.0f}" y="{y - h / 2:.0f}" width="{w:.0f}" height="{h:.0f}" fill="none" stroke="#ff0040" stroke-width="5" stroke-dasharray="18,10"/>')
        with open(os.path.join(folder, view + ".svg"), "w") as f:
            f.write(svg(VW, VH, out))


PictureRoom = {f"Room0{r}": f"room0{r}_00" for r in range(7)}


def main_entry():
    args = sys.argv[1:]
    layout = None
    preview = None
    global OUT_DIR
    for i, a in enumerate(args):
        if a == "--layout":
            layout = args[i + 1]
        if a == "--out":
            OUT_DIR = args[i + 1]
        if a == "--preview":
            preview = args[i + 1]
    load_layout(layout)
    import items
    views()
    items.write_all(write, sys.modules[__name__])
    import screens
    screens.write_all(write)
    owned = ["common", "rooms", "views", "buttons", "items", "get", "set", "movies", "locks", "ui", "credits", "packaged"]
    # Pictures this script no longer draws are removed, so a renamed picture cannot linger.
    for folder in owned:
        d = os.path.join(OUT_DIR, folder)
        if not os.path.isdir(d):
            continue
        for f in os.listdir(d):
            if f.endswith(".svg") and os.path.join(folder, f) not in WRITTEN:
                os.remove(os.path.join(d, f))
    if preview:
        write_previews(preview)
    problems = check_claims()
    for p in problems:
        print("art: " + p, file=sys.stderr)
    print(f"art: {len(WRITTEN)} pictures written to {OUT_DIR}")
    if problems:
        sys.exit(1)


if __name__ == "__main__":
    main_entry()
