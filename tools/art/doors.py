"""The doors of the hall and room 1: each closed, its ring's lock box, its lock face and open onto its room."""

from style import P, ROOM_WALL, circle, glyph, group, line, poly, rect, scaled, shade
from symbols import BUTTERFLY_COLOURS, LIGHT_COLOURS, butterfly, colour_mark
from objects import clipped, door, lit_edge, lockbox, raised_panel, ring_shape, screw, shade_band
from common import canvas, obj, part
from locks import enter_key, has_lock_parts, lock_parts

DOORS = {  # door view stem -> room it leads to, door colour, lock kind
    "R00_Room02Door00": (2, "red", "lights"),
    "R00_Room03Door00": (3, "blue", "suits"),
    "R01_Room04Door00": (4, "green", "letters"),
    "R01_Room05Door00": (5, "purple", "register"),
    "R01_Room06Door00": (6, "teal", "butterflies"),
}

DOOR_C, DOOR_S = (540, 629), 1.75
PLATE = (-115, -234, -25, -126)


def door_surface(colour):
    """The door itself filling the view: its colour and the edges of its two recessed panels, so every
    close-up of a door's lock says which door it is on."""
    c = P(colour)
    return (rect(0, 0, 1080, 1350, c, stroke=None) + "".join(line(x, 0, x + 10, 1350, shade(c, -0.1), 0.4) for x in (60, 170, 1000))
            + raised_panel(250, -60, 900, 1130, colour, b=48)
            + rect(0, 0, 1080, 1350, "#ffffff", stroke=None, opacity=0.05) + rect(0, 0, 1080, 1350, None, stroke=shade(c, -0.45), k=2)
            + colour_mark(colour, 130, 190, 75))


def lock_face(layout, stem, kind):
    """A door's lock face on its door: the ring sits at the top, the lock's keys or dials below."""
    view = stem + "_03"
    out = [door_surface(DOORS[stem][1]), rect(74, 58, 960, 1270, "#000000", stroke=None, opacity=0.25, rx=60), rect(60, 40, 960, 1270, "brass", rx=60),
           clipped(lit_edge(60, 40, 960, 1270), 60, 40, 960, 1270, rx=60), shade_band(60, 40, 960, 1270, k=0.05, opacity=0.18, rx=60),
           rect(110, 90, 860, 1170, "brass_d", rx=40), rect(116, 96, 848, 14, "#000000", stroke=None, opacity=0.2, rx=6)]
    out += [screw(x, y, 16) for x in (85, 995) for y in (240, 1150)]
    # The ring sits in its socket at the top, as it was put in; the cover below it has opened on the keys.
    out.append(circle(540, 150, 62, "#3a3532") + ring_shape(540, 152, 44, "brass", gem=DOORS[stem][1]))
    keys = [b for b in layout.kids(view) if "Button" in b[0]]
    if kind == "register":
        # A brass register: the plate lit on its top left, screws, a sunk keypad; the display under the
        # game's number text behind glass, each digit a raised key under its button, enter under its own.
        digits = [(x, y, w, h) for n, x, y, w, h in layout.kids(view) if n.startswith("Btn_R01_RegisterNum00Num_")]
        if digits:
            x0, y0 = min(x - w / 2 for x, y, w, h in digits) - 40, min(y - h / 2 for x, y, w, h in digits) - 40
            x1, y1 = max(x + w / 2 for x, y, w, h in digits) + 40, max(y + h / 2 for x, y, w, h in digits) + 40
            out += [rect(x0 - 10, y0 - 10, x1 - x0 + 20, y1 - y0 + 20, "brass", rx=30), rect(x0, y0, x1 - x0, y1 - y0, "#3a2c12", rx=24),
                    rect(x0 + 8, y0 + 6, x1 - x0 - 16, 14, "#000000", stroke=None, opacity=0.35, rx=6)]
        for n, x, y, w, h in layout.kids(view):
            if n == "NumText":
                out.append(rect(x - w / 2 - 30, y - h / 2 - 20, w + 60, h + 40, "brass", rx=20) + rect(x - w / 2 - 20, y - h / 2 - 10, w + 40, h + 20, "#1f1b18", rx=14)
                           + rect(x - w / 2, y - h / 2, w, h, "#26331f", rx=8) + rect(x - w / 2 + 10, y - h / 2 + 8, w * 0.4, 10, "#ffffff", stroke=None, opacity=0.18, rx=5)
                           + poly([(x + w * 0.15, y - h / 2), (x + w * 0.3, y - h / 2), (x + w * 0.12, y + h / 2), (x - w * 0.03, y + h / 2)], "#ffffff", stroke=None, opacity=0.06))
            elif n.startswith("Btn_R01_RegisterNum00Num_"):
                d = n.rsplit("_", 1)[1]
                out.append(rect(x - w / 2, y - h / 2 + 10, w, h, shade(P("paper"), -0.35), rx=14) + rect(x - w / 2, y - h / 2, w, h - 4, "paper", rx=14)
                           + rect(x - w / 2 + 8, y - h / 2 + 6, w - 16, 8, "#ffffff", stroke=None, opacity=0.7, rx=4)
                           + rect(x - w / 2 + 4, y + h / 2 - 24, w - 8, 16, "#000000", stroke=None, opacity=0.08, rx=6) + glyph(d, x - 18, y - 30, 60, "ink"))
            elif "Enter" in n:
                out.append(enter_key(x, y, w, h))
        return "".join(out)
    if has_lock_parts(layout, view):
        return "".join(out) + lock_parts(layout, view)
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
            out.append(circle(x, y, w / 2, shade(P(LIGHT_COLOURS[i % 4]), -0.1)) + circle(x - w * 0.12, y - w * 0.12, w * 0.12, "#ffffff", stroke=None, opacity=0.5)
                       + colour_mark(LIGHT_COLOURS[i % 4], x, y, w * 0.28))
        else:
            out.append(circle(x, y, w / 2, "paper") + butterfly(x, y, w * 0.38, BUTTERFLY_COLOURS[i % 3]))
    out.append(rect(380, 950, 320, 110, "green", rx=14) + poly([(500, 1005), (560, 970), (560, 1040)], "white", stroke=None) + rect(560, 995, 60, 20, "white", stroke=None))
    return "".join(out)


def keyhole_plate(cx, cy, w):
    s = w / 200
    with scaled(s):
        body = [rect(-100, -150, 200, 300, "brass", rx=30), circle(0, -30, 40, "#1f1b18"), poly([(-22, -10), (22, -10), (34, 90), (-34, 90)], "#1f1b18")]
    return group(body, cx, cy, s)


def door_closed(view, layout):
    stem = view[:-3]
    if stem == "R00_Door00":
        pl = part(*DOOR_C, DOOR_S, *PLATE)
        body = obj(door, *DOOR_C, DOOR_S, "wood_d", plate=False) + keyhole_plate(pl[0] + pl[2] / 2, pl[1] + pl[3] / 2, pl[3] / 1.5)
    else:
        body = obj(door, *DOOR_C, DOOR_S, DOORS[stem][1])
        pl = part(*DOOR_C, DOOR_S, *PLATE)
    return [body], {"Btn_" + stem + "_02": pl}


def door_lockbox(view, layout):
    stem = view[:-3]
    # The ring's socket at the centre, where the placed ring shows, on the door's own colour.
    return [door_surface(DOORS[stem][1]), rect(316, 407, 480, 576, "#000000", stroke=None, opacity=0.22, rx=38), lockbox(at=(540, 675), s=1.6)], {"Btn_" + stem + "_03": (540 - 125, 675 - 125, 250, 250)}


def door_open(view, layout):
    stem = view[:-3]
    target, colour, _ = DOORS[stem]
    go = [n for n, *_ in layout.kids(view) if "GoRoom" in n]
    return [obj(door, *DOOR_C, DOOR_S, colour, "open", ROOM_WALL[target])], {go[0]: part(*DOOR_C, DOOR_S, -140, -290, 140, 300)} if go else {}


def close_ups(room):
    """The close-ups of the side-room doors in a hub room."""
    out = {}
    for stem in DOORS:
        if int(stem[2]) == room:
            out[stem + "_01"] = door_closed
            out[stem + "_02"] = door_lockbox
            out[stem + "_04"] = door_open
    return out


def main_objects(layout, room):
    """The lock faces of the side-room doors in a hub room."""
    return {stem + "_03": canvas(lambda stem=stem, kind=kind: lock_face(layout, stem, kind))
            for stem, (_, _, kind) in DOORS.items() if int(stem[2]) == room}
