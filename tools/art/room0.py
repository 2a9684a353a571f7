"""The hall (room 0): its doors, the necklace, the armour with the sword and the dog."""

from style import box
from objects import armour as plain_armour, dog, door, necklace
from items import item
from common import hanging, obj, part, standing, visible
from doors import DOOR_C, DOOR_S, door_closed, keyhole_plate
import doors

# Where the close-up's pick-up lays the sword, in the armour's own units: the close-up draws the armour
# at ARMOUR_CLOSE_UP and the sword's lying picture (160 x 160) centred on its pick-up button, so the wall
# draws the same sword at the same place in the armour's hand.
ARMOUR_CLOSE_UP = (540, 634, 2.1)
# The necklace close: the eye bolt's hole under its button, the frame whole, its links and grain showing.
NECK = (576, 676, 3.2)


def armour_sword(layout):
    cx, cy, s = ARMOUR_CLOSE_UP
    L, T, W, H = layout.spot_of("R00_Armor00_01", "Btn_R00_Get_Sword00_00")
    return item("Sword00_00", (L + W / 2 - cx) / s, (T + H / 2 - cy) / s, 160 * 0.82 / s)


@visible(-125, -290, 125, 258)
@box(260, 520)
def armour(layout=None, sword_shown=True):
    """The armour, holding the sword until it is taken."""
    out = plain_armour()
    if sword_shown:
        out += armour_sword(layout)
    return out


def wall_objects(layout, changed):
    return {"R00_Room02Door00_01": standing(door, "red"), "R00_Room03Door00_01": standing(door, "blue"), "R00_Necklace00_01": hanging(necklace, cut=changed),
            "R00_Door00_01": standing(door, "wood_d", plate=False), "R00_Armor00_01": standing(armour, layout=layout, sword_shown=not changed),
            "R00_Dog00_01": standing(dog)}


def main_objects(layout):
    return doors.main_objects(layout, 0)


def exit_keyhole(view, layout):
    return [keyhole_plate(540, 640, 400)], {"Btn_R00_Door00_03": (460, 500, 160, 320)}


def exit_open(view, layout):
    return [obj(door, *DOOR_C, DOOR_S, "wood_d", "open", "#fff6d0")], {}


def necklace_far(view, layout):
    return [obj(necklace, 540, 600, 2.0)], {"Btn_R00_Necklace00_02": (240, 300, 600, 600)}


def necklace_near(view, layout):
    if view.endswith("_02"):
        # The empty hole at the frame's upper left, where the chain should hang from.
        return [obj(necklace, *NECK, near=True)], {"Btn_R00_Necklace00_03": part(*NECK, -102, -102, -78, -78)}
    if view.endswith("_03"):
        return [obj(necklace, *NECK, bolt=True, hung=True, near=True)], {"Btn_R00_Necklace00_04": part(*NECK, -100, -80, 100, 157)}
    return [obj(necklace, *NECK, bolt=True, hung=True, cut=True, near=True)], {}


def armour_close(view, layout):
    # No sword drawn here: the sword is the pick-up's own picture, held in the armour's right hand.
    return [obj(armour, *ARMOUR_CLOSE_UP, sword_shown=False)], {}


def dog_close(view, layout):
    return [obj(dog, 540, 753, 2.4)], {"Btn_R00_Dog00_02": part(540, 753, 2.4, -140, -118, 140, 178)}


def close_ups():
    return {**doors.close_ups(0), "R00_Door00_01": door_closed, "R00_Door00_02": exit_keyhole, "R00_Door00_03": exit_open,
            "R00_Necklace00_01": necklace_far, "R00_Necklace00_02": necklace_near, "R00_Necklace00_03": necklace_near,
            "R00_Necklace00_04": necklace_near, "R00_Armor00_01": armour_close, "R00_Dog00_01": dog_close}
