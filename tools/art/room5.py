"""Room 5: the purple box, the sword stand, the shield, the crown and the butterfly case."""

from style import P, box, circle, line, path, place, poly, rect, shade, soft_shadow
from symbols import BUTTERFLY_COLOURS
from objects import crown, dial_box, lit_edge, shade_band, shield, specimen_case, sword
from common import dial_box_close, dial_box_open, hanging, obj, on_table, part, standing, visible

SWORD_STAND = (540, 730, 3.0)
# The butterflies of the case, in the order of the door to room 6's answer.
CASE_BUTTERFLIES = [0, 2, 1, 0, 1, 1, 0]


@visible(-140, -30, 140, 150)
@box(300, 300)
def sword_stand_obj(sword_in=False, open_=False):
    """A carved stone stand: a plinth with a groove round its front and nine brass-framed letter windows,
    an upper block with the sword's slot in a brass plate on its top; open, a compartment in the plinth."""
    st, sd = P("stone"), P("stone_d")
    body = [soft_shadow(0, 150, 150, 14),
            poly([(-140, 40), (140, 40), (128, 28), (-128, 28)], shade(st, 0.25)), rect(-140, 40, 280, 110, "stone"),
            rect(-128, 52, 256, 86, None, rx=6, stroke=shade(st, -0.3), k=0.5), shade_band(-140, 40, 280, 110, opacity=0.14), lit_edge(-140, 40, 280, 110)]
    body += [circle(x, y, 1.8, shade(st, -0.25), stroke=None) for x, y in ((-118, 60), (-70, 128), (40, 56), (96, 124), (122, 80), (-20, 132))]
    body += [poly([(-100, -20), (100, -20), (90, -32), (-90, -32)], shade(sd, 0.3)), rect(-100, -20, 200, 60, "stone_d"),
             shade_band(-100, -20, 200, 60, opacity=0.16), lit_edge(-100, -20, 200, 60), path("M-60,0 L-52,14 L-56,26", None, stroke=shade(sd, -0.35), k=0.4),
             rect(-26, -34, 52, 12, "brass_d", rx=3, k=0.6), rect(-16, -31, 32, 6, "#1f1b18", stroke=None)]
    if open_:
        body += [rect(-124, 58, 248, 84, "brass_d", rx=8), rect(-116, 64, 232, 72, "#1f1b18", rx=6), rect(-116, 64, 232, 12, "#000000", stroke=None, opacity=0.4)]
    else:
        for k in range(9):
            x = -121 + k * 27
            body += [rect(x - 2, 68, 26, 38, "brass", rx=4, k=0.5), rect(x + 1, 71, 20, 32, "#1f1b18", rx=3, stroke=None),
                     line(x + 2, 78, x + 20, 78, "#3a3532", 0.3), line(x + 2, 96, x + 20, 96, "#3a3532", 0.3)]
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
