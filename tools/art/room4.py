"""Room 4: the Rosetta stone, the brass device with its crank, the chest, the instruments and the gemstone."""

from style import circle, group, rect, scaled
from objects import chest, device, handle, instruments, rock, rosetta, sheet_music
from common import DEV, obj, on_table, part, rock_close, standing

ROSE_FAR, ROSE_NEAR = (540, 860, 2.0), (540, 780, 2.6)
CHEST = (540, 796, 2.4)


def handle_socket(cx, cy, w, fitted):
    s = w / 300
    with scaled(s):
        body = [rect(-150, -120, 300, 240, "brass_d", rx=18), circle(0, 0, 50, "#1f1b18")]
        if fitted:
            body.append(handle(0, 0, 0.7))
    return group(body, cx, cy, s)


def wall_objects(layout, changed):
    return {"R04_RosettaStone00_01": on_table(rosetta), "R04_Device01_01": on_table(device, "brass_d", "#1f1b18", socket=True),
            "R04_Chest00_01": standing(chest, "open" if changed else "closed"), "R04_MusicalInstruments00_01": standing(instruments), "R04_Gemstone00_01": on_table(rock, gem=True)}


def main_objects(layout):
    return {"R04_MusicalInstruments00_02": lambda cx, cy, w: sheet_music(cx, cy, w * 0.9, [0, 1, 2, 0, 1, 0])}


def rosetta_close(view, layout):
    face = (-170, -150, 170, 140)
    if view.endswith("_01"):
        return [obj(rosetta, *ROSE_FAR)], {"Btn_R04_RosettaStone00_02": part(*ROSE_FAR, *face)}
    if view.endswith("_02"):
        # The paper laid on the stone, ready to be rubbed.
        return [obj(rosetta, *ROSE_NEAR, paper=True)], {"Btn_R04_RosettaStone00_03": part(*ROSE_NEAR, *face)}
    # Rubbed and taken: the stone is bare again.
    return [obj(rosetta, *ROSE_NEAR)], {}


def brass_device(view, layout):
    if view.endswith("_01"):
        return [obj(device, *DEV, "brass_d", "#1f1b18", socket=True)], {"Btn_R04_Device01_02": part(*DEV, 100, 20, 140, 60)}
    return [obj(device, *DEV, "brass_d", "#1f1b18", socket=True), rect(228, 566, 624, 234, "#1f1b18", rx=16), handle(852, 904, 0.5)], {}


def brass_socket(view, layout):
    return [handle_socket(540, 675, 860, False)], {"Btn_R04_Device01_03": (397, 532, 286, 286)}


def chest_close(view, layout):
    if view.endswith("_01"):
        return [obj(chest, *CHEST)], {"Btn_R04_Chest00_02": part(*CHEST, -180, -150, 180, 160)}
    if view.endswith("_02"):
        return [obj(chest, 540, 693, 2.9)], {"Btn_R04_Chest00_03": part(540, 693, 2.9, -25, -40, 25, 20)}
    return [obj(chest, *CHEST, "open")], {}


def instruments_close(view, layout):
    return [obj(instruments, 480, 700, 2.4)], {"Btn_R04_MusicalInstruments00_02": part(480, 700, 2.4, 60, -193, 210, -88)}


def close_ups():
    return {"R04_RosettaStone00_01": rosetta_close, "R04_RosettaStone00_02": rosetta_close, "R04_RosettaStone00_03": rosetta_close,
            "R04_Device01_01": brass_device, "R04_Device01_04": brass_device, "R04_Device01_02": brass_socket,
            "R04_Chest00_01": chest_close, "R04_Chest00_02": chest_close, "R04_Chest00_03": chest_close,
            "R04_MusicalInstruments00_01": instruments_close,
            "R04_Gemstone00_01": rock_close, "R04_Gemstone00_02": rock_close, "R04_Gemstone00_03": rock_close}
