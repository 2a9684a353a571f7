"""Room 2: the cabinet with its drawers, the pencil sharpener, the slide box, the amber and the ammonite."""

from style import P, box, circle, highlight, rect, shade, soft_shadow
from objects import SLIDE_WINDOW, amber_piece, ammonite, device, slide_box, slide_box_front, specimen_label, tile_label
from common import DEV, lying, obj, on_table, part, standing, visible

CAB = (540, 850, 2.2)
SLIDE = (540, 820, 2.6)


@visible(-210, -150, 210, 150)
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


def wall_objects(layout, changed):
    return {"R02_Drawer00_01": standing(cabinet2, bolt=not changed), "R02_Device00_01": on_table(device, "steel", "lcd", True), "R02_Box01_01": on_table(slide_box),
            "R02_Amber00_01": lying(lambda x, y, s: amber_piece(x, y, s), 200, 150), "R02_Ammonite00_01": lying(lambda x, y, s: ammonite(x, y, s), 190, 190)}


def main_objects(layout):
    return {"R02_Amber00_01": lambda cx, cy, w: amber_piece(cx, cy - 90, w / 260) + tile_label(cx, cy + w * 0.38, w * 0.72, [3, 2, 0, 1])}


def cabinet_far(view, layout):
    return [obj(cabinet2, 540, 900, 1.6)], {"Btn_R02_Drawer00_02": part(540, 900, 1.6, -210, -150, 210, 150)}


def cabinet_near(view, layout):
    if view.endswith("_02"):
        return [obj(cabinet2, *CAB, open_index=0)], {"Btn_R02_Drawer00_03": part(*CAB, -190, -46, 190, 36)}
    if view.endswith("_04"):
        return [obj(cabinet2, *CAB, bolt=False)], {"Btn_R02_Drawer00_05": part(*CAB, 60, 62, 100, 108)}
    return [obj(cabinet2, *CAB, open_index=2, bolt=False)], {}


def drawer_bolt(view, layout):
    return [drawer_face(bolt=True)], {"Btn_R02_Drawer00_04": (460, 590, 160, 160)}


def drawer_lock(view, layout):
    return [drawer_face(lock=True)], {"Btn_R02_Drawer00_06": (700, 570, 140, 180)}


def device_close(view, layout):
    if view.endswith("_01"):
        return [obj(device, *DEV, "steel", "lcd", True)], {"Btn_R02_Device00_02": part(*DEV, 107, -8, 143, 28)}
    # Opened: the screen's panel lifted off, the pliers inside.
    return [obj(device, *DEV, "steel", "#1f1b18", True), rect(228, 566, 624, 234, "#1f1b18", rx=16)], {}


def device_hole(view, layout):
    return [rect(140, 275, 800, 800, "steel", rx=40), highlight(140, 275, 800, 800), circle(540, 675, 120, "steel_d"), circle(540, 675, 80, "#1f1b18")], \
        {"Btn_R02_Device00_03": (460, 595, 160, 160)}


def slide_box_close(view, layout):
    if view.endswith("_01"):
        return [obj(slide_box, *SLIDE)], {"Btn_R02_Box01_02": part(*SLIDE, -140, -120, 140, 130)}
    return [obj(slide_box, *SLIDE, open_=True)], {}


def slide_box_near(view, layout):
    return [slide_box_front()], {"Btn_R02_Box01_03": SLIDE_WINDOW}


def ammonite_close(view, layout):
    # The second pencil lies on a little shelf below the ammonite.
    return [ammonite(540, 500, 2.9), specimen_label(540, 890, 480, "1855"), rect(90, 1150, 420, 24, "wood"), rect(110, 1174, 16, 40, "wood_d"), rect(474, 1174, 16, 40, "wood_d")], {}


def close_ups():
    return {"R02_Drawer00_01": cabinet_far, "R02_Drawer00_02": cabinet_near, "R02_Drawer00_04": cabinet_near, "R02_Drawer00_06": cabinet_near,
            "R02_Drawer00_03": drawer_bolt, "R02_Drawer00_05": drawer_lock, "R02_Device00_01": device_close, "R02_Device00_04": device_close,
            "R02_Device00_02": device_hole, "R02_Box01_01": slide_box_close, "R02_Box01_04": slide_box_close, "R02_Box01_02": slide_box_near,
            "R02_Ammonite00_01": ammonite_close}
