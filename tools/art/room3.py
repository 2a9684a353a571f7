"""Room 3: the painting, the statue's stand, the three shelves, the mirror and the meteorite."""

from style import P, group, place, poly, rect, scaled, shade, word
from objects import mirror, rock, shelf, statue_shape, statue_stand, sword, weathervanes
from common import SHELF_COLOURS, hanging, obj, on_table, part, rock_close, standing

PAINT = (540, 675, 688 / 300)
STAND = (540, 647, 2.6)
SHELF = (540, 608, 2.2)
MIRROR = (540, 640, 2.6)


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


def wall_objects(layout, changed):
    return {"R03_Painting00_01": hanging(weathervanes), "R03_StatueStand00_01": standing(statue_stand, statue=changed), "R03_ShelfAll00_01": standing(shelf),
            "R03_Mirror00_01": hanging(mirror, reflect=statue_shape(0, 10, 1.6) if changed else None), "R03_Meteorite00_01": on_table(rock)}


def main_objects(layout):
    return {"R03_Painting00_01": lambda cx, cy, w: place(weathervanes, cx, cy, w * 0.8)}


def painting_open(view, layout):
    cx, cy, s = PAINT
    L, T = cx - 150 * s, cy - 150 * s
    # The painting swung open on its left edge, the recess behind it.
    return [rect(L, T, 300 * s, 300 * s, "#1f1b18", rx=6), rect(L + 30, T + 30, 300 * s - 60, 300 * s - 60, "#2a2420"),
            poly([(L, T), (L - 150, T + 60), (L - 150, T + 300 * s - 60), (L, T + 300 * s)], "brass"),
            poly([(L - 20, T + 30), (L - 130, T + 78), (L - 130, T + 300 * s - 78), (L - 20, T + 300 * s - 30)], "#8fb7d4")], {}


def statue_stand_close(view, layout):
    if view.endswith("_01"):
        return [obj(statue_stand, *STAND)], {"Btn_R03_StatueStand00_02": part(*STAND, -42, -150, 42, -86)}
    return [obj(statue_stand, *STAND, statue=True)], {}


def shelves(view, layout):
    claims = {f"Btn_R03_Shelf0{i}_02": part(*SHELF, -190, -240 + i * 165, 190, -90 + i * 165) for i in range(3)}
    return [obj(shelf, *SHELF)], claims


def shelf_door(view, layout):
    i = int(view[10])
    if view.endswith("_02"):
        return [shelf_lock(540, 675, 860, i)], {f"Btn_R03_Shelf0{i}_03": (368, 532, 344, 286)}
    return [shelf_open(540, 675, 860, i)], {}


def mirror_close(view, layout):
    glass = part(*MIRROR, -115, -125, 115, 125)
    if view.endswith("_01"):
        return [obj(mirror, *MIRROR)], {"Btn_R03_Mirror00_02": glass}
    if view.endswith("_02"):
        return [obj(mirror, *MIRROR, reflect=sword(0, 0, 0.32, rot=90) + word("BKHX", 0, 60, 34, "ink", gap=0.3))], {"Btn_R03_Mirror00_03": glass}
    return [obj(mirror, *MIRROR, reflect=statue_shape(0, 10, 1.6))], {}


def close_ups():
    out = {"R03_Painting00_03": painting_open, "R03_StatueStand00_01": statue_stand_close, "R03_StatueStand00_02": statue_stand_close,
           "R03_ShelfAll00_01": shelves, "R03_Mirror00_01": mirror_close, "R03_Mirror00_02": mirror_close, "R03_Mirror00_03": mirror_close,
           "R03_Meteorite00_01": rock_close, "R03_Meteorite00_02": rock_close, "R03_Meteorite00_03": rock_close}
    for i in range(3):
        out[f"R03_Shelf0{i}_02"] = shelf_door
        out[f"R03_Shelf0{i}_04"] = shelf_door
    return out
