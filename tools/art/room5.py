"""Room 5: the purple box, the sword stand, the shield, the crown and the butterfly case."""

from style import box, place, rect, soft_shadow
from symbols import BUTTERFLY_COLOURS
from objects import crown, dial_box, shield, specimen_case, sword
from common import dial_box_close, dial_box_open, hanging, obj, on_table, part, standing, visible

SWORD_STAND = (540, 730, 3.0)
# The butterflies of the case, in the order of the door to room 6's answer.
CASE_BUTTERFLIES = [0, 2, 1, 0, 1, 1, 0]


@visible(-140, -30, 140, 150)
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


def wall_objects(layout, changed):
    return {"R05_Box02_01": on_table(dial_box, "purple"), "R05_SwordStand00_01": standing(sword_stand_obj, sword_in=changed),
            "R05_Shield00_01": hanging(shield), "R05_Crown00_01": on_table(crown),
            "R05_ButterflySpecimen00_01": hanging(specimen_case, [BUTTERFLY_COLOURS[v] for v in CASE_BUTTERFLIES])}


def main_objects(layout):
    return {"R05_Shield00_01": lambda cx, cy, w: place(shield, cx, cy, w * 0.6),
            # Close to the crown's band, its three gems large.
            "R05_Crown00_02": lambda cx, cy, w: place(crown, cx, cy - 35, w * 1.5),
            "R05_ButterflySpecimen00_01": lambda cx, cy, w: place(specimen_case, cx, cy, w * 0.9, [BUTTERFLY_COLOURS[v] for v in CASE_BUTTERFLIES])}


def sword_stand_close(view, layout):
    if view.endswith("_01"):
        return [obj(sword_stand_obj, *SWORD_STAND)], {"Btn_R05_SwordStand00_02": part(*SWORD_STAND, -100, -30, 100, 40)}
    return [obj(sword_stand_obj, *SWORD_STAND, sword_in=True, open_=True)], {}


def crown_close(view, layout):
    return [obj(crown, 540, 800, 2.6)], {"Btn_R05_Crown00_02": part(540, 800, 2.6, -120, -90, 120, 110)}


def close_ups():
    return {"R05_Box02_01": dial_box_close, "R05_Box02_03": dial_box_open, "R05_Box02_04": dial_box_open,
            "R05_SwordStand00_01": sword_stand_close, "R05_SwordStand00_03": sword_stand_close, "R05_Crown00_01": crown_close}
