"""Room 3: the painting, the statue's stand, the three shelves, the mirror and the meteorite."""

from style import P, line, path, place, poly, rect, shade, word
from objects import drawer_front, escutcheon, grain, mirror, painting, rock, shelf, statue_shape, statue_stand, sword, weathervanes
from symbols import colour_mark
from common import SHELF_COLOURS, hanging, obj, on_table, part, rock_close, standing

PAINT = (540, 675, 688 / 300)
STAND = (540, 647, 2.6)
SHELF = (540, 608, 2.2)
MIRROR = (540, 640, 2.6)


def shelf_rows(i, drawer_top, drawer_bottom):
    """The cabinet round one drawer seen close: the carcass above and below it and the edge of the
    drawer (or moulded top, or plinth) beyond."""
    wd = P("wood_d")
    out = [rect(0, 0, 1080, 1350, wd, stroke=None), grain(0, 0, 1080, 1350, "wood_d", n=9, k=0.5)]
    gap = 60
    if i > 0:
        out.append(drawer_front(-200, drawer_top - gap - 600, 1480, 600, SHELF_COLOURS[i - 1]))
    else:
        out += [rect(-20, -20, 1120, drawer_top - gap + 20, "wood"), rect(-20, drawer_top - gap - 24, 1120, 20, "#ffffff", stroke=None, opacity=0.3)]
    if i < 2:
        out.append(drawer_front(-200, drawer_bottom + gap, 1480, 600, SHELF_COLOURS[i + 1]))
    else:
        out += [rect(-20, drawer_bottom + gap, 1120, 600, "wood"), rect(-20, drawer_bottom + gap, 1120, 14, "#ffffff", stroke=None, opacity=0.3)]
    return "".join(out)


def shelf_lock(i):
    """Close to one drawer's lock: the painted panel filling the view and the brass plate large, its
    keyhole where the tag key goes."""
    L, T, W, H = SHELF_LOCK
    c = P(SHELF_COLOURS[i])
    # The drawer at the scale of its lock plate: a lock four times as wide as on the cabinet, so the
    # drawer reaches past both sides of the view.
    s = W / 80
    top, h = T + H / 2 - s * 75, s * 150
    out = [shelf_rows(i, top, top + h), drawer_front(540 - s * 190, top, s * 380, h, SHELF_COLOURS[i])]
    out += [path(f"M{-60 + k * 90},{top + 130 + k * 90} q120,-24 240,0 t240,0 t240,0 t240,0 t240,0", None, stroke=shade(c, -0.2), k=0.5) for k in range(4) if k != 1]
    out.append(escutcheon(L, T, W, H))
    out += [line(L + W * 0.38, T + H * 0.9, L + W * 0.3, T + H * 1.1, shade(c, 0.35), 0.5), line(L + W * 0.6, T + H * 0.92, L + W * 0.7, T + H * 1.08, shade(c, 0.35), 0.5)]
    out.append(colour_mark(SHELF_COLOURS[i], 870, T + H / 2, 70))
    return "".join(out)


def shelf_open(i):
    """The drawer pulled out: its front at the bottom, the pale inside with its item, the dark carcass behind."""
    c = P(SHELF_COLOURS[i])
    out = [shelf_rows(i, 250, 1100), rect(60, 250, 960, 850, "#1f1b18"),
           poly([(150, 400), (930, 400), (1010, 880), (70, 880)], "wood_l"),
           poly([(150, 400), (70, 880), (40, 880), (120, 380)], shade(P("wood_l"), -0.25)),
           poly([(930, 400), (1010, 880), (1040, 880), (960, 380)], shade(P("wood_l"), -0.35)),
           rect(120, 370, 840, 34, shade(P("wood_l"), -0.15)), grain(150, 420, 780, 440, "wood_l", n=4, k=0.4),
           poly([(150, 404), (930, 404), (936, 440), (144, 440)], "#000000", stroke=None, opacity=0.15)]
    out.append(drawer_front(20, 880, 1040, 330, SHELF_COLOURS[i]))
    out.append(escutcheon(470, 990, 140, 110))
    out.append(colour_mark(SHELF_COLOURS[i], 860, 1045, 60))
    return "".join(out)


# The lock plate in a drawer's lock close-up, round its button and the tag key placed in it.
SHELF_LOCK = (386, 520, 308, 300)


# Once the statue stands, the weathercocks have turned away into a row of five dials.
DIAL_WINDOWS = [rect(-112 + i * 46, -34, 40, 68, "#1f1b18", rx=6) + rect(-106 + i * 46, -26, 28, 52, "paper", rx=4) for i in range(5)]


def wall_objects(layout, changed):
    return {"R03_Painting00_01": hanging(painting, symbols=DIAL_WINDOWS) if changed else hanging(weathervanes),
            "R03_StatueStand00_01": standing(statue_stand, statue=changed, open_=changed), "R03_ShelfAll00_01": standing(shelf),
            "R03_Mirror00_01": hanging(mirror, reflect=statue_shape(0, 10, 1.6) if changed else None), "R03_Meteorite00_01": on_table(rock)}


def main_objects(layout):
    return {"R03_Painting00_01": lambda cx, cy, w: place(weathervanes, cx, cy, w * 0.8)}


def painting_open(view, layout):
    cx, cy, s = PAINT
    W = 300 * s
    L, T = cx - W / 2, cy - W / 2
    # The painting swung open on its left edge: the recess behind it lined in dark boards, the frame
    # seen from its back edge, its canvas side in shade.
    return [rect(L, T, W, W, "#1f1b18", rx=6), rect(L + 30, T + 30, W - 60, W - 60, "#2a2420"),
            rect(L + 30, T + 30, W - 60, 40, "#000000", stroke=None, opacity=0.35), rect(L + 30, T + 30, 30, W - 60, "#000000", stroke=None, opacity=0.25),
            "".join(line(L + 30, T + 30 + k * (W - 60) / 4, L + W - 30, T + 30 + k * (W - 60) / 4, "#3a3230", 0.5) for k in range(1, 4)),
            poly([(L, T + W), (L - 150, T + W - 60), (L - 150, T + W + 20), (L, T + W + 60)], "#000000", stroke=None, opacity=0.15),
            poly([(L, T), (L - 150, T + 60), (L - 150, T + W - 60), (L, T + W)], "brass"),
            poly([(L, T), (L - 150, T + 60), (L - 150, T + 80), (L, T + 24)], "#fff4c8", stroke=None, opacity=0.35),
            poly([(L - 20, T + 30), (L - 130, T + 78), (L - 130, T + W - 78), (L - 20, T + W - 30)], shade(P("#8fb7d4"), -0.2)),
            poly([(L - 20, T + W - 90), (L - 130, T + W - 118), (L - 130, T + W - 78), (L - 20, T + W - 30)], shade(P("green"), -0.2), stroke=None)], {}


def statue_stand_close(view, layout):
    if view.endswith("_01"):
        return [obj(statue_stand, *STAND)], {"Btn_R03_StatueStand00_02": part(*STAND, -42, -150, 42, -86)}
    return [obj(statue_stand, *STAND, statue=True, open_=True)], {}


def shelves(view, layout):
    claims = {f"Btn_R03_Shelf0{i}_02": part(*SHELF, -190, -240 + i * 165, 190, -90 + i * 165) for i in range(3)}
    return [obj(shelf, *SHELF)], claims


def shelf_door(view, layout):
    i = int(view[10])
    if view.endswith("_02"):
        return [shelf_lock(i)], {f"Btn_R03_Shelf0{i}_03": SHELF_LOCK}
    return [shelf_open(i)], {}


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
