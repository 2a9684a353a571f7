#!/usr/bin/env python3
"""Writes every picture of the game into content/sprites/ as SVG.

Objects are placed under the buttons of the game scene as the game lays it out (read from
`escape-hall-art layout`), so a changed layout only needs this script run again.
usage: draw.py [--layout FILE] [--out DIR]
"""

import json
import re
import os
import subprocess
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from style import *        # noqa: E402
from symbols import *      # noqa: E402
from objects import *      # noqa: E402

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


def inset(x, y, w, h, room, content):
    """A detail framed on a close-up: what the player zooms into next."""
    pad = 8
    return (rect(x - w / 2 + pad, y - h / 2 + pad, w - 2 * pad, h - 2 * pad, shade(ROOM_WALL[room], 0.35), rx=22, k=1.0)
            + content + rect(x - w / 2 + pad, y - h / 2 + pad, w - 2 * pad, h - 2 * pad, None, rx=22, stroke="brass", k=1.4))


# ---------------------------------------------------------------- what each view shows

DOORS = {  # door view stem -> room it leads to, door colour, lock kind
    "R00_Room02Door00": (2, "red", "lights"),
    "R00_Room03Door00": (3, "blue", "suits"),
    "R01_Room04Door00": (4, "green", "letters"),
    "R01_Room05Door00": (5, "purple", "register"),
    "R01_Room06Door00": (6, "teal", "butterflies"),
}

MAIN = {}  # view -> function(cx, cy, w) drawing its main object, fitted to a width


def main(view):
    def deco(fn):
        MAIN[view] = fn
        return fn
    return deco


def fit(fn, cx, cy, w, h, *a, **k):
    width = min(w, h * fn.W / fn.H)
    return place(fn, cx, cy, width, *a, **k)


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
    out.append(ring_shape(900, 200, 60, "steel_l"))
    keys = [b for b in CHILDREN.get(view, []) if "Button" in b[0]]
    if kind == "register":
        out.append(rect(180, 320, 720, 160, "#1f1b18", rx=14) + rect(200, 340, 680, 120, "lcd", rx=8))
        for i, d in enumerate("1234567890"):
            x, y = 300 + (i % 5) * 120, 600 + (i // 5) * 150
            out.append(rect(x - 50, y - 55, 100, 110, "paper", rx=14) + glyph(d, x - 18, y - 30, 60, "ink"))
        out.append(rect(380, 930, 320, 110, "green", rx=14) + poly([(500, 985), (560, 950), (560, 1020)], "white", stroke=None) + rect(560, 975, 60, 20, "white", stroke=None))
        return "".join(out)
    if has_lock_parts(view):
        keys = [b for b in keys if b[0].startswith("Btn_")]
        if view in TAP_KEYS:
            return "".join(out[:2]) + lock_parts(view)
        return "".join(out[:2]) + lock_parts(view)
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

        def d01(cx, cy, w, colour=colour):
            return place(door, cx, cy, w * 0.62, colour)

        def d02(cx, cy, w):
            return group(lockbox(), cx, cy, w / 300)

        MAIN[stem + "_01"] = d01
        MAIN[stem + "_02"] = d02
        MAIN[stem + "_03"] = (lambda stem=stem, kind=kind, room=room: canvas(lambda: lock_face(stem, kind, room)))()
        MAIN[stem + "_04"] = (lambda colour=colour, target=target: lambda cx, cy, w: place(door, cx, cy, w * 0.62, colour, "open", ROOM_WALL[target]))()


door_views()


@main("R00_Necklace00_01")
def _(cx, cy, w):
    return place(necklace, cx, cy, w * 0.7)


MAIN["R00_Necklace00_02"] = lambda cx, cy, w: place(necklace, cx, cy, w * 0.85)
MAIN["R00_Necklace00_03"] = lambda cx, cy, w: place(necklace, cx, cy, w * 0.85, bolt=True, hung=True)
MAIN["R00_Necklace00_04"] = lambda cx, cy, w: place(necklace, cx, cy, w * 0.85, bolt=True, hung=True, cut=True)
MAIN["R00_Door00_01"] = lambda cx, cy, w: place(door, cx, cy, w * 0.62, "wood_d", plate=False) + keyhole_plate(cx - w * 0.15, cy - w * 0.35, w * 0.18)
MAIN["R00_Door00_02"] = lambda cx, cy, w: keyhole_plate(cx, cy, w * 0.7)
MAIN["R00_Door00_03"] = lambda cx, cy, w: place(door, cx, cy, w * 0.62, "wood_d", "open", "#fff6d0")
MAIN["R00_Armor00_01"] = lambda cx, cy, w: place(armour, cx, cy, w * 0.55)
MAIN["R00_Dog00_01"] = lambda cx, cy, w: place(dog, cx, cy, w * 0.7)


def keyhole_plate(cx, cy, w):
    s = w / 200
    with scaled(s):
        body = [rect(-100, -150, 200, 300, "brass", rx=30), circle(0, -30, 40, "#1f1b18"), poly([(-22, -10), (22, -10), (34, 90), (-34, 90)], "#1f1b18")]
    return group(body, cx, cy, s)


MAIN["R01_Box00_01"] = lambda cx, cy, w: place(dial_box, cx, cy, w * 0.8, "red")
MAIN["R01_Box00_02"] = lambda cx, cy, w: card_slot(cx, cy, w)
MAIN["R01_Box00_03"] = lambda cx, cy, w: box00_face(cx, cy, w)
MAIN["R01_Box00_04"] = lambda cx, cy, w: place(dial_box, cx, cy, w * 0.8, "red", "open")


def card_slot(cx, cy, w):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -110, 300, 220, "red", rx=14), rect(-90, -20, 180, 30, "#1f1b18", rx=6), rect(-60, 40, 120, 40, "#2a2420", rx=6)]
    return group(body, cx, cy, s)


def box00_face(cx, cy, w):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -200, 300, 400, "red", rx=14), rect(-70, -60, 140, 120, "#1f1b18", rx=8)]
        body += [rect(-130 + i * 54, 100, 44, 70, "#1f1b18", rx=6) for i in range(5)]
    return group(body, cx, cy, s)


MAIN["R01_Ceiling00_01"] = lambda cx, cy, w: place(hatch, cx, cy, w * 0.7)
MAIN["R01_Ceiling00_02"] = lambda cx, cy, w: place(hatch, cx, cy, w * 0.85)
MAIN["R01_Pyramid00_01"] = lambda cx, cy, w: place(pyramid, cx, cy, w * 0.8)
MAIN["R01_Pyramid00_02"] = canvas(lambda: pyramid_face())


def pyramid_face():
    lights = buttons_named("R01_Pyramid00_02", "Anime_Light00") or [("", 300 + i * 160, 115, 120, 120) for i in range(4)]
    ys = [y for _, x, y, w, h in lights]
    top = min(ys) - 90
    out = [poly([(540, top - 200), (1060, 1300), (20, 1300)], "sand"), poly([(540, top - 200), (1060, 1300), (760, 1300)], shade(P("sand"), -0.2))]
    out.append(rect(160, top, 760, 180, "stone_d", rx=20))
    out += [circle(x, y, w * 0.45, "#3a3532") for _, x, y, w, h in lights]
    out += [rect(300 + i * 130, 700 + (i % 2) * 120, 70, 70, "stone", rx=10) for i in range(4)]
    return "".join(out)


MAIN["R02_Drawer00_01"] = lambda cx, cy, w: place(cabinet, cx, cy, w * 0.85, "wood", 3)
MAIN["R02_Drawer00_02"] = lambda cx, cy, w: place(cabinet, cx, cy, w * 0.85, "wood", 3, 0)
MAIN["R02_Drawer00_03"] = lambda cx, cy, w: place(cabinet, cx, cy, w * 0.85, "wood", 3, 1)
MAIN["R02_Drawer00_04"] = lambda cx, cy, w: drawer_front(cx, cy, w, bolt=True)
MAIN["R02_Drawer00_05"] = lambda cx, cy, w: drawer_front(cx, cy, w, bolt=False, lock=True)
MAIN["R02_Drawer00_06"] = lambda cx, cy, w: place(cabinet, cx, cy, w * 0.85, "wood", 3, 2)


def drawer_front(cx, cy, w, bolt=False, lock=False):
    s = w / 400
    with scaled(s):
        body = [rect(-200, -110, 400, 220, shade(P("wood"), -0.12))]
        if bolt:
            body.append(eyebolt(0, 0, 0.8, rot=90))
        else:
            body.append(circle(-100, 0, 12, "#1f1b18"))
        if lock:
            body += [rect(40, -50, 100, 100, "brass", rx=12), circle(90, -12, 14, "#1f1b18"), rect(84, -10, 12, 36, "#1f1b18")]
    return group(body, cx, cy, s)


MAIN["R02_Device00_01"] = lambda cx, cy, w: place(device, cx, cy, w * 0.8, "steel", "lcd", True)
MAIN["R02_Device00_02"] = lambda cx, cy, w: pencil_sharpener(cx, cy, w)
MAIN["R02_Device00_03"] = lambda cx, cy, w: device00_face(cx, cy, w)
MAIN["R02_Device00_04"] = lambda cx, cy, w: place(device, cx, cy, w * 0.8, "steel", "#1f1b18", False) + rect(cx - w * 0.3, cy + w * 0.05, w * 0.6, w * 0.2, "#1f1b18", rx=10)


def pencil_sharpener(cx, cy, w):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -120, 300, 240, "steel", rx=18), circle(0, 0, 70, "steel_d"), circle(0, 0, 30, "#1f1b18")]
    return group(body, cx, cy, s)


def device00_face(cx, cy, w):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -200, 300, 400, "steel", rx=18), rect(-120, -170, 240, 110, "#1f1b18", rx=8)]
        body += [rect(-125 + i * 64, -20, 54, 90, "#1f1b18", rx=6) for i in range(4)]
        body.append(rect(-50, 110, 100, 50, "green", rx=10))
    return group(body, cx, cy, s)


MAIN["R02_Box01_01"] = lambda cx, cy, w: place(slide_box, cx, cy, w * 0.8)
MAIN["R02_Box01_02"] = lambda cx, cy, w: place(slide_box, cx, cy, w * 0.9)
MAIN["R02_Box01_03"] = lambda cx, cy, w: slide_face(cx, cy, w)
MAIN["R02_Box01_04"] = lambda cx, cy, w: place(slide_box, cx, cy, w * 0.8, open_=True)


def slide_face(cx, cy, w):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -200, 300, 400, "teal", rx=14), rect(-130, -120, 260, 240, "#1f1b18", rx=8), rect(-50, 150, 100, 40, "green", rx=10)]
    return group(body, cx, cy, s)


# The amber's label is the slide box's clue: its tiles in the answer's order 3 2 0 1
# (yellow hexagon, green pentagon, red triangle, blue square).
MAIN["R02_Amber00_01"] = lambda cx, cy, w: amber_piece(cx, cy - 90, w / 260) + tile_label(cx, cy + w * 0.38, w * 0.72, [3, 2, 0, 1])
MAIN["R02_Ammonite00_01"] = lambda cx, cy, w: ammonite(cx, cy - 80, w / 260) + specimen_label(cx, cy + w * 0.45, w * 0.6, "1855")

MAIN["R03_Painting00_01"] = lambda cx, cy, w: place(weathervanes, cx, cy, w * 0.8)
MAIN["R03_Painting00_02"] = lambda cx, cy, w: painting_face(cx, cy, w)
MAIN["R03_Painting00_03"] = lambda cx, cy, w: place(painting, cx, cy, w * 0.8, open_=True)


def painting_face(cx, cy, w):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -150, 300, 300, "brass", rx=6), rect(-125, -125, 250, 250, "#8fb7d4")]
        body += [rect(-118 + i * 48, -30, 40, 60, "#1f1b18", rx=6) for i in range(5)]
    return group(body, cx, cy, s)


MAIN["R03_StatueStand00_01"] = lambda cx, cy, w: place(statue_stand, cx, cy, w * 0.45)
MAIN["R03_StatueStand00_02"] = lambda cx, cy, w: place(statue_stand, cx, cy, w * 0.45, statue=True)
MAIN["R03_ShelfAll00_01"] = lambda cx, cy, w: place(shelf, cx, cy, w * 0.7)
for i in range(3):
    MAIN[f"R03_Shelf0{i}_02"] = (lambda i=i: lambda cx, cy, w: shelf_lock(cx, cy, w, i))()
    MAIN[f"R03_Shelf0{i}_03"] = (lambda i=i: lambda cx, cy, w: shelf_face(cx, cy, w, i))()
    MAIN[f"R03_Shelf0{i}_04"] = (lambda i=i: lambda cx, cy, w: shelf_open(cx, cy, w, i))()

SHELF_COLOURS = ["red", "blue", "green"]


def shelf_lock(cx, cy, w, i):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -110, 300, 220, shade(P(SHELF_COLOURS[i]), -0.1)), rect(-60, -50, 120, 100, "brass", rx=12), rect(-12, -30, 24, 60, "#1f1b18", rx=6)]
    return group(body, cx, cy, s)


def shelf_face(cx, cy, w, i):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -200, 300, 400, shade(P(SHELF_COLOURS[i]), -0.1), rx=10), tag_key(0, -130, 0.3, SHELF_COLOURS[i])]
        if i == 0:
            body += [circle(-90 + (k % 3) * 90, -10 + (k // 3) * 100, 38, "#1f1b18") for k in range(6)]
        elif i == 1:
            body += [rect(-120, -60, 240, 40, "#1f1b18", rx=8)] + [rect(-110 + k * 80, 20, 60, 60, "paper", rx=10) + note(k, -80 + k * 80, 50, 24) for k in range(3)]
        else:
            body += [rect(-110 + k * 80, -30, 60, 90, "#1f1b18", rx=8) for k in range(3)]
        body.append(rect(-50, 150, 100, 36, "green", rx=10))
    return group(body, cx, cy, s)


def shelf_open(cx, cy, w, i):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -110, 300, 220, shade(P(SHELF_COLOURS[i]), -0.1)), rect(-130, -90, 260, 180, "#2a2420")]
    return group(body, cx, cy, s)


MAIN["R03_Mirror00_01"] = lambda cx, cy, w: place(mirror, cx, cy, w * 0.7)
MAIN["R03_Mirror00_02"] = lambda cx, cy, w: place(mirror, cx, cy, w * 0.8, reflect=sword(0, 0, 0.32, rot=90) + word("BKHX", 0, 60, 34, "ink", gap=0.3))
MAIN["R03_Mirror00_03"] = lambda cx, cy, w: place(mirror, cx, cy, w * 0.8, reflect=statue_shape(0, 10, 1.6))
MAIN["R03_Meteorite00_01"] = lambda cx, cy, w: place(rock, cx, cy, w * 0.7)
MAIN["R03_Meteorite00_02"] = lambda cx, cy, w: place(rock, cx, cy, w * 0.85)
MAIN["R03_Meteorite00_03"] = lambda cx, cy, w: place(rock, cx, cy, w * 0.7) + caliper(cx, cy - w * 0.45, w / 520, "MSON") + order_dots(cx, cy + w * 0.42, 2)
MAIN["R04_Gemstone00_01"] = lambda cx, cy, w: place(rock, cx, cy, w * 0.7, gem=True)
MAIN["R04_Gemstone00_02"] = lambda cx, cy, w: place(rock, cx, cy, w * 0.85, gem=True)
MAIN["R04_Gemstone00_03"] = lambda cx, cy, w: place(rock, cx, cy, w * 0.7, gem=True) + caliper(cx, cy - w * 0.45, w / 520, "MORIG") + order_dots(cx, cy + w * 0.42, 1)


def order_dots(cx, cy, n):
    return rect(cx - 70, cy - 30, 140, 60, "paper", rx=10) + "".join(circle(cx - (n - 1) * 18 + i * 36, cy, 12, "ink") for i in range(n))


MAIN["R04_RosettaStone00_01"] = lambda cx, cy, w: place(rosetta, cx, cy, w * 0.8)
MAIN["R04_RosettaStone00_02"] = lambda cx, cy, w: place(rosetta, cx, cy, w * 0.9)
MAIN["R04_RosettaStone00_03"] = lambda cx, cy, w: place(rosetta, cx, cy, w * 0.9, paper=True)
MAIN["R04_Device01_01"] = lambda cx, cy, w: place(device, cx, cy, w * 0.8, "brass_d", "#1f1b18")
MAIN["R04_Device01_02"] = lambda cx, cy, w: handle_socket(cx, cy, w, False)
MAIN["R04_Device01_03"] = lambda cx, cy, w: device01_face(cx, cy, w)
MAIN["R04_Device01_04"] = lambda cx, cy, w: place(device, cx, cy, w * 0.8, "brass_d", "#1f1b18") + rect(cx - w * 0.3, cy + w * 0.02, w * 0.6, w * 0.22, "#1f1b18", rx=10)


def handle_socket(cx, cy, w, fitted):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -120, 300, 240, "brass_d", rx=18), circle(0, 0, 50, "#1f1b18")]
        if fitted:
            body.append(handle(0, 0, 0.7))
    return group(body, cx, cy, s)


def device01_face(cx, cy, w):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -200, 300, 400, "brass_d", rx=18), rect(-120, -170, 240, 60, "#1f1b18", rx=8), handle(110, 130, 0.35)]
        body += [rect(-110 + k * 58, -60, 48, 48, "paper", rx=8) + arrow(k, -86 + k * 58, -36, 18, "blue") for k in range(4)]
        body.append(rect(-50, 40, 100, 40, "green", rx=10))
    return group(body, cx, cy, s)


MAIN["R04_Chest00_01"] = lambda cx, cy, w: place(chest, cx, cy, w * 0.7)
MAIN["R04_Chest00_02"] = lambda cx, cy, w: place(chest, cx, cy, w * 0.85)
MAIN["R04_Chest00_03"] = lambda cx, cy, w: place(chest, cx, cy, w * 0.85, "open")
MAIN["R04_MusicalInstruments00_01"] = lambda cx, cy, w: place(instruments, cx, cy, w * 0.7)
MAIN["R04_MusicalInstruments00_02"] = lambda cx, cy, w: sheet_music(cx, cy, w * 0.9, [0, 1, 2, 0, 1, 0])

MAIN["R05_Box02_01"] = lambda cx, cy, w: place(dial_box, cx, cy, w * 0.8, "purple")
MAIN["R05_Box02_02"] = lambda cx, cy, w: box02_face(cx, cy, w)
MAIN["R05_Box02_03"] = lambda cx, cy, w: place(dial_box, cx, cy, w * 0.8, "purple", "open")
MAIN["R05_Box02_04"] = lambda cx, cy, w: place(dial_box, cx, cy, w * 0.9, "purple", "open")


def box02_face(cx, cy, w):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -200, 300, 400, "purple", rx=14), rect(-80, -70, 160, 130, "paper", opacity=0.35, rx=8)]
        body += [rect(-120, 90, 240, 26, "#1f1b18", rx=8)]
        body += [rect(-110 + k * 80, 130, 60, 60, "paper", rx=10) + shape_key(k, -80 + k * 80, 160, 22, "ink") for k in range(3)]
    return group(body, cx, cy, s)


MAIN["R05_SwordStand00_01"] = lambda cx, cy, w: sword_stand(cx, cy, w, sword_in=False)
MAIN["R05_SwordStand00_02"] = lambda cx, cy, w: sword_stand_face(cx, cy, w)
MAIN["R05_SwordStand00_03"] = lambda cx, cy, w: sword_stand(cx, cy, w, sword_in=True, open_=True)


def sword_stand(cx, cy, w, sword_in=False, open_=False):
    s = w / 300
    with scaled(s):
        body = [soft_shadow(0, 150, 140, 14), rect(-140, 40, 280, 110, "stone"), rect(-100, -20, 200, 60, "stone_d"), rect(-16, -30, 32, 20, "#1f1b18")]
        body += [rect(-120 + k * 27, 70, 22, 34, "#1f1b18", rx=4) for k in range(9)]
        if sword_in:
            body.append(sword(0, -170, 0.55))
        if open_:
            body.append(rect(-60, 110, 120, 30, "#1f1b18"))
    return group(body, cx, cy, s)


def sword_stand_face(cx, cy, w):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -150, 300, 300, "stone", rx=10), sword(0, -220, 0.4)]
        body += [rect(-140 + k * 31, -20, 27, 60, "#1f1b18", rx=4) for k in range(9)]
        body.append(rect(-50, 80, 100, 36, "green", rx=10))
    return group(body, cx, cy, s)


MAIN["R05_Shield00_01"] = lambda cx, cy, w: place(shield, cx, cy, w * 0.6)
MAIN["R05_Crown00_01"] = lambda cx, cy, w: place(crown, cx, cy, w * 0.7)
MAIN["R05_Crown00_02"] = lambda cx, cy, w: place(crown, cx, cy, w * 0.9)
MAIN["R05_ButterflySpecimen00_01"] = lambda cx, cy, w: place(specimen_case, cx, cy, w * 0.9, [BUTTERFLY_COLOURS[v] for v in [0, 2, 1, 0, 1, 1, 0]])

MAIN["R06_Plate00_01"] = lambda cx, cy, w: place(plate, cx, cy, w * 0.7)
MAIN["R06_Pot00_01"] = lambda cx, cy, w: place(pot, cx, cy, w * 0.55)
MAIN["R06_Pot00_02"] = lambda cx, cy, w: place(pot, cx, cy, w * 0.65, band=True, open_=True)
MAIN["R06_Pot00_03"] = lambda cx, cy, w: pot_mouth(cx, cy, w)
MAIN["R06_Object00_01"] = lambda cx, cy, w: place(plate, cx, cy, w * 0.7, arrows=[2, 3, 1, 2, 0, 3])
MAIN["R06_Memo00_01"] = lambda cx, cy, w: place(memo, cx, cy, w * 0.6, symbols=[6, 1, 3, 4, 2])


def pot_mouth(cx, cy, w):
    return ellipse(cx, cy, w * 0.45, w * 0.3, "amber") + ellipse(cx, cy, w * 0.36, w * 0.22, "#3a2412") + tag_key(cx + 40, cy + 10, w / 900, "green")


# ---------------------------------------------------------------- walls: what hangs or stands where

WALL_OBJECT = {}  # the view a wall's hotspot opens -> how it looks standing on the wall at cell (x, y, w)


def standing(fn, *a, height_factor=1.0, **k):
    """Stands on the floor and reaches up under its button; a low piece gets a plinth to reach."""
    def draw(x, y, w):
        top = y - w * 0.35
        height = (FLOOR_Y + 10 - top) * height_factor
        width = min(w * 1.25, height * fn.W / fn.H)
        h = width * fn.H / fn.W
        if h < height * 0.8:
            plinth_top = top + h
            return (rect(x - width * 0.45, plinth_top - 6, width * 0.9, FLOOR_Y + 10 - plinth_top, "stone_d")
                    + highlight(x - width * 0.45, plinth_top - 6, width * 0.9, FLOOR_Y + 10 - plinth_top)
                    + place(fn, x, top + h / 2, width, *a, **k))
        return place(fn, x, FLOOR_Y + 10 - h / 2, width, *a, **k)
    return draw


def on_table(fn, *a, **k):
    def draw(x, y, w):
        th = FLOOR_Y - (y + w * 0.5)
        out = place(table, x, FLOOR_Y - th / 2 + 10, w * 1.15) if th > 40 else ""
        width = w * 1.05
        return out + place(fn, x, y + w * 0.5 - width * fn.H / fn.W / 2, width, *a, **k)
    return draw


def hanging(fn, *a, **k):
    return lambda x, y, w: place(fn, x, y, w * 0.95, *a, **k)


def wall_objects(room, changed=False):
    return {
        0: {"R00_Room02Door00_01": standing(door, "red"), "R00_Room03Door00_01": standing(door, "blue"), "R00_Necklace00_01": hanging(necklace),
            "R00_Door00_01": standing(door, "wood_d", plate=False), "R00_Armor00_01": standing(armour, sword_shown=not changed), "R00_Dog00_01": standing(dog)},
        1: {"R01_Box00_01": on_table(dial_box, "red"), "R01_Ceiling00_01": hanging(hatch, open_=changed), "R01_Room04Door00_01": standing(door, "green"),
            "R01_Pyramid00_01": on_table(pyramid), "R01_Room05Door00_01": standing(door, "purple"), "R01_Room06Door00_01": standing(door, "teal")},
        2: {"R02_Drawer00_01": standing(cabinet, "wood", 3), "R02_Device00_01": on_table(device, "steel", "lcd", True), "R02_Box01_01": on_table(slide_box),
            "R02_Amber00_01": lambda x, y, w: place(table, x, FLOOR_Y - 100, w * 1.1) + amber_piece(x, y, w / 300), "R02_Ammonite00_01": lambda x, y, w: place(table, x, FLOOR_Y - 100, w * 1.1) + ammonite(x, y, w / 280)},
        3: {"R03_Painting00_01": hanging(weathervanes), "R03_StatueStand00_01": standing(statue_stand, statue=changed), "R03_ShelfAll00_01": standing(shelf),
            "R03_Mirror00_01": hanging(mirror, reflect=statue_shape(0, 10, 1.6) if changed else None), "R03_Meteorite00_01": on_table(rock)},
        4: {"R04_RosettaStone00_01": on_table(rosetta), "R04_Device01_01": on_table(device, "brass_d", "#1f1b18"),
            "R04_Chest00_01": standing(chest), "R04_MusicalInstruments00_01": standing(instruments), "R04_Gemstone00_01": on_table(rock, gem=True)},
        5: {"R05_Box02_01": on_table(dial_box, "purple"), "R05_SwordStand00_01": lambda x, y, w: sword_stand(x, y + w * 0.4, w * 1.1, sword_in=changed),
            "R05_Shield00_01": hanging(shield), "R05_Crown00_01": on_table(crown), "R05_ButterflySpecimen00_01": hanging(specimen_case, [BUTTERFLY_COLOURS[v] for v in [0, 2, 1, 0, 1, 1, 0]])},
        6: {"R06_Plate00_01": hanging(plate), "R06_Pot00_01": standing(pot), "R06_Object00_01": hanging(plate, arrows=[2, 3, 1, 2, 0, 3]), "R06_Memo00_01": hanging(memo, symbols=[6, 1, 3, 4, 2])},
    }[room]


# armour is drawn with or without its sword
_armour_plain = armour


@box(260, 520)
def armour(sword_shown=True):
    out = _armour_plain()
    if sword_shown:
        out += sword(120, -40, 0.7, rot=-20)
    return out


# ---------------------------------------------------------------- composing pictures

def thumb(view, x, y, w, room):
    fn = MAIN.get(view)
    if fn is None:
        return inset(x, y, w, w, room, "")
    return inset(x, y, w, w, room, group(fn(0, 0, 300), x, y, (w - 30) / 300))


def wall_view(view, changed=False):
    room = int(view[2])
    objects = wall_objects(room, changed)
    out = [wall_bg(room)]
    for name, x, y, w, h in hotspots(view):
        target = name[len("Btn_"):]
        if target in objects:
            out.append(objects[target](x, y, w))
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


def closeup_view(view):
    room = int(view[2])
    if has_lock_parts(view) and view in FACE_COLOURS:
        c = P(FACE_COLOURS[view])
        body = [closeup_bg(room), rect(60, 40, 960, 1270, c, rx=60), rect(110, 90, 860, 1170, shade(c, -0.15), rx=40)]
        if view.startswith("R03_Shelf"):
            body.append(tag_key(900, 240, 0.6, SHELF_COLOURS[int(view[9])]))
        if view == "R05_SwordStand00_02":
            body.append(sword(540, 420, 0.6, rot=90))
        body.append(lock_parts(view))
        for name, x, y, w, h in CHILDREN.get(view, []):
            if name.startswith("Btn_") and "_Get_" not in name and name[4:] in MAIN:
                body.append(thumb(name[4:], x, y, w, room))
        return svg(VW, VH, body)
    out = [closeup_bg(room)]
    kids = CHILDREN.get(view, [])
    if view in DOOR_CLOSEUPS:
        # The door itself, large, with its lock plate lying under the button that zooms into it.
        spot = at(view, "Btn_" + DOOR_CLOSEUPS[view][0], DOOR_CLOSEUPS[view][2]() if len(DOOR_CLOSEUPS[view]) > 2 else None)
        if spot is not None:
            out.append(DOOR_CLOSEUPS[view][1](*spot))
            for name, x, y, w, h in kids:
                if name.startswith("Btn_") and "GoRoom" in name:
                    out.append(inset(x, y, w, w, room, poly([(x - 40, y - 50), (x + 50, y), (x - 40, y + 50)], "white")))
            return svg(VW, VH, out)
    top_used = any(y < 420 for _, x, y, w, h in kids if not _.startswith("Set_"))
    centred = any(n.startswith("Set_") for n, *_ in kids) or view.endswith("_03") and view[4:-3] in [s[4:] for s in DOORS] or view in LOCK_FACES
    if view in MAIN:
        if centred or not top_used:
            out.append(MAIN[view](540, 675, 860))
        else:
            out.append(MAIN[view](540, 830, 760))
    for name, x, y, w, h in kids:
        if name.startswith("Btn_") and "_Get_" not in name and name[4:] in MAIN:
            out.append(thumb(name[4:], x, y, w, room))
        elif "_Get_" in name:
            out.append(rect(x - w * 0.7, y + w * 0.38, w * 1.4, 24, shade(ROOM_FLOOR[room], 0.2), rx=8)
                       + poly([(x - w * 0.5, y + w * 0.38 + 24), (x - w * 0.3, y + w * 0.38 + 24), (x - w * 0.5, y + w * 0.9)], shade(ROOM_FLOOR[room], -0.1))
                       + poly([(x + w * 0.5, y + w * 0.38 + 24), (x + w * 0.3, y + w * 0.38 + 24), (x + w * 0.5, y + w * 0.9)], shade(ROOM_FLOOR[room], -0.1)))
        elif name.startswith("Btn_") and "GoRoom" in name:
            out.append(inset(x, y, w, w, room, poly([(x - 40, y - 50), (x + 50, y), (x - 40, y + 50)], "white")))
    return svg(VW, VH, out)


def door_under_plate(colour, plate_at, plate_w, keyhole=False):
    """A door drawn so that its plate (at plate_at in the door's own box, plate_w wide there) lies under a button."""
    def draw(x, y, w, h):
        s = w * 0.8 / plate_w
        cx, cy = x - plate_at[0] * s, y - plate_at[1] * s
        body = place(door, cx, cy, door.W * s, colour, plate=not keyhole)
        if keyhole:
            body += keyhole_plate(x, y, w * 0.62)
        return body
    return draw


# door view -> (the button over its lock plate, how the door is drawn under it)
DOOR_CLOSEUPS = {stem + "_01": (stem + "_02", door_under_plate(colour, (-70, -180), 90)) for stem, (_, colour, _k) in DOORS.items()}
DOOR_CLOSEUPS["R00_Door00_01"] = ("R00_Door00_02", door_under_plate("wood_d", (-70, -180), 90, keyhole=True))


def necklace_under_hole(**kw):
    """The framed necklace drawn large with the hole for the eye bolt (and the chain's end) under the button."""
    def draw(x, y, w, h):
        s = w * 0.8 / 80
        return place(necklace, x + 90 * s, y + 90 * s, necklace.W * s, **kw)
    return draw


# The necklace's bolt and pliers close-ups: the button lies over the hole where the bolt goes and the chain hangs.
DOOR_CLOSEUPS["R00_Necklace00_02"] = ("R00_Necklace00_03", necklace_under_hole())
DOOR_CLOSEUPS["R00_Necklace00_03"] = ("R00_Necklace00_04", necklace_under_hole(bolt=True, hung=True))
# After the cut there is no button left; the necklace stays where the pliers' close-up showed it.
DOOR_CLOSEUPS["R00_Necklace00_04"] = ("R00_Necklace00_05", necklace_under_hole(bolt=True, hung=True, cut=True), lambda: at("R00_Necklace00_03", "Btn_R00_Necklace00_04"))


LOCK_FACES = {"R01_Box00_03", "R02_Device00_03", "R02_Box01_03", "R03_Shelf00_03", "R03_Shelf01_03", "R03_Shelf02_03",
              "R04_Device01_03", "R05_Box02_02", "R05_SwordStand00_02", "R03_Painting00_02", "R01_Pyramid00_02"}


def room_screen(room, changed=False):
    """The room from its middle: wall 0 on the left in perspective, wall 1 ahead, each as its wall view shows it."""
    out = [rect(0, 0, VW, VH, shade(ROOM_WALL[room], -0.35), stroke=None)]
    names = [f"R0{room}_R0{room}Wall00_00", f"R0{room}_R0{room}Wall01_00"]
    walls = {n: (x, y, w) for n, x, y, w, h in hotspots(ViewRoom[room])}
    pictures = []
    for wall in names:
        shown = CHANGED_WALLS[wall] if changed and wall in CHANGED_WALLS else wall
        text = wall_view(shown, changed=changed and wall in CHANGED_WALLS)
        pictures.append(text[text.index(">") + 1:text.rindex("</svg>")])
    # The back wall spans from just right of the left wall's button to the right edge; the side wall leans in.
    x0, _, w0 = walls.get("Btn_" + names[0], (240, 270, 220))
    x1, y1, w1 = walls.get("Btn_" + names[1], (540, 270, 220))
    split = min(x1 - w1 / 2 - 20, x0 + w0 / 2 + 60)
    top = max(20, y1 - w1 / 2 - 80)
    s_back = (VW - split) / VW
    back_h = VH * s_back
    side_s = split / VW
    out.append(f'<g transform="matrix({side_s:.4f},{-80 / VW:.5f},0,{s_back:.4f},0,{top + 80:.1f})">{pictures[0]}</g>')
    out.append(group(pictures[1], split, top, s_back))
    floor_y = top + FLOOR_Y * s_back
    out.append(poly([(0, floor_y + 80), (split, floor_y), (VW, floor_y), (VW, VH), (0, VH)], ROOM_FLOOR[room], stroke=None))
    out += [line(split - i * 180, floor_y, split - i * 180 - 500, VH, shade(ROOM_FLOOR[room], -0.2), 0.6) for i in range(-3, 3)]
    out.append(ellipse(640, floor_y + (VH - floor_y) * 0.55, 380, 100, shade(ROOM_FLOOR[room], 0.25), stroke=shade(ROOM_FLOOR[room], -0.3), k=0.6))
    out.append(line(split, top, split, floor_y, shade(ROOM_WALL[room], -0.45), 0.8))
    out.append(rect(0, 0, VW, top + 4, shade(ROOM_WALL[room], -0.25), stroke=None))
    return svg(VW, VH, out)


ViewRoom = ["Room00", "Room01", "Room02", "Room03", "Room04", "Room05", "Room06"]
CHANGED_WALLS = {"R00_R00Wall01_00": "R00_R00Wall01_01", "R01_R01Wall00_00": "R01_R01Wall00_01", "R02_R02Wall00_00": "R02_R02Wall00_01",
                 "R03_R03Wall00_00": "R03_R03Wall00_01", "R03_R03Wall01_00": "R03_R03Wall01_01", "R05_R05Wall00_00": "R05_R05Wall00_01"}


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
        if view.endswith("_00") and "Wall" in view:
            write("views", view, wall_view(view))
        elif view in CHANGED_WALLS.values():
            base = [k for k, v in CHANGED_WALLS.items() if v == view][0]
            # The changed wall keeps the original wall's buttons: the game shows it in the same node.
            CHILDREN[view] = CHILDREN.get(base, [])
            write("views", view, wall_view(view, changed=True))
        else:
            write("views", view, closeup_view(view))
    for room in range(7):
        write("rooms", f"room0{room}_00", room_screen(room))
    for room in (0, 1, 2, 3, 5):
        write("rooms", f"Room0{room}_01", room_screen(room, changed=True))


def main_entry():
    args = sys.argv[1:]
    layout = None
    global OUT_DIR
    for i, a in enumerate(args):
        if a == "--layout":
            layout = args[i + 1]
        if a == "--out":
            OUT_DIR = args[i + 1]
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
    print(f"art: {len(WRITTEN)} pictures written to {OUT_DIR}")


if __name__ == "__main__":
    main_entry()
