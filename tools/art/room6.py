"""Room 6: the plates on the wall, the pot with the last tag key, and the memo."""

from style import place
from objects import memo, plate, pot, pot_neck, pot_top
from common import hanging, obj, part, standing


def wall_objects(layout, changed):
    return {"R06_Plate00_01": hanging(plate), "R06_Pot00_01": standing(pot), "R06_Object00_01": hanging(plate, arrows=[2, 3, 1, 2, 0, 3]),
            "R06_Memo00_01": hanging(memo, symbols=[6, 1, 3, 4, 2])}


def main_objects(layout):
    return {"R06_Plate00_01": lambda cx, cy, w: place(plate, cx, cy, w * 0.7),
            "R06_Pot00_03": lambda cx, cy, w: pot_top(cx, cy, w),
            "R06_Pot00_03_01": lambda cx, cy, w: pot_top(cx, cy, w, key=False),
            "R06_Object00_01": lambda cx, cy, w: place(plate, cx, cy, w * 0.95, arrows=[2, 3, 1, 2, 0, 3]),
            "R06_Memo00_01": lambda cx, cy, w: place(memo, cx, cy - 20, w * 0.85, symbols=[6, 1, 3, 4, 2])}


def pot_close(view, layout):
    if view.endswith("_01"):
        return [obj(pot, 540, 860, 1.9)], {"Btn_R06_Pot00_02": part(540, 860, 1.9, -140, -166, 140, 170)}
    return [pot_neck(POT_MOUTH)], {"Btn_R06_Pot00_03": POT_MOUTH}


POT_MOUTH = (340, 360, 400, 120)  # the rim in the close-up over the pot's neck


def close_ups():
    return {"R06_Pot00_01": pot_close, "R06_Pot00_02": pot_close}
