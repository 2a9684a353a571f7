"""Room 6: the plates on the wall, the pot with the last tag key, and the memo."""

from style import ellipse, place
from objects import memo, plate, pot, tag_key
from common import hanging, obj, part, standing


def pot_mouth(cx, cy, w, key=True):
    """The pot's mouth seen from above, with the tag key inside until it is taken."""
    mouth = ellipse(cx, cy, w * 0.45, w * 0.3, "amber") + ellipse(cx, cy, w * 0.36, w * 0.22, "#3a2412")
    return mouth + (tag_key(cx + 40, cy + 10, w / 900, "green") if key else "")


def wall_objects(layout, changed):
    return {"R06_Plate00_01": hanging(plate), "R06_Pot00_01": standing(pot), "R06_Object00_01": hanging(plate, arrows=[2, 3, 1, 2, 0, 3]),
            "R06_Memo00_01": hanging(memo, symbols=[6, 1, 3, 4, 2])}


def main_objects(layout):
    return {"R06_Plate00_01": lambda cx, cy, w: place(plate, cx, cy, w * 0.7),
            "R06_Pot00_03": lambda cx, cy, w: pot_mouth(cx, cy, w),
            "R06_Pot00_03_01": lambda cx, cy, w: pot_mouth(cx, cy, w, key=False),
            "R06_Object00_01": lambda cx, cy, w: place(plate, cx, cy, w * 0.95, arrows=[2, 3, 1, 2, 0, 3]),
            "R06_Memo00_01": lambda cx, cy, w: place(memo, cx, cy - 20, w * 0.85, symbols=[6, 1, 3, 4, 2])}


def pot_close(view, layout):
    if view.endswith("_01"):
        return [obj(pot, 540, 860, 1.9)], {"Btn_R06_Pot00_02": part(540, 860, 1.9, -140, -166, 140, 170)}
    return [obj(pot, 540, 825, 2.7, band=True, open_=True)], {"Btn_R06_Pot00_03": part(540, 825, 2.7, -72, -166, 72, -134)}


def close_ups():
    return {"R06_Pot00_01": pot_close, "R06_Pot00_02": pot_close}
