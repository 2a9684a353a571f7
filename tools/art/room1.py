"""Room 1: the red dial box, the hatch in the ceiling, the pyramid and three doors to the side rooms."""

from style import P, circle, highlight, line, path, poly, rect, shade
from objects import clipped, clipped_to, dial_box, door, hatch, lit_edge, pyramid, rivets, screw, shade_band
from common import dial_box_close, dial_box_open, hanging, obj, on_table, part, standing
import doors


def wall_objects(layout, changed):
    return {"R01_Box00_01": on_table(dial_box, "red"), "R01_Ceiling00_01": hanging(hatch, open_=changed), "R01_Room04Door00_01": standing(door, "green"),
            "R01_Pyramid00_01": on_table(pyramid), "R01_Room05Door00_01": standing(door, "purple"), "R01_Room06Door00_01": standing(door, "teal")}


def main_objects(layout):
    return doors.main_objects(layout, 1)


def box_front(colour, dial_xs):
    """The red box's front seen close: the lid's bevelled edge above, brass corner brackets, the face
    lit on its top left and shaded on its right, its dial window in a brass frame over the card slot's
    brass plate, as on the box itself."""
    c = P(colour)
    out = [rect(76, 120, 960, 1050, "#000000", stroke=None, opacity=0.22, rx=30), rect(60, 100, 960, 1050, colour, rx=30),
           clipped(lit_edge(60, 100, 960, 1050), 60, 100, 960, 1050, rx=30), shade_band(60, 100, 960, 1050, k=0.1, opacity=0.16, rx=30),
           rect(40, 60, 1000, 90, shade(c, 0.2), rx=24), rect(50, 66, 980, 14, "#ffffff", stroke=None, opacity=0.3, rx=7),
           rect(40, 126, 1000, 24, shade(c, -0.25), stroke=None)]
    out += [poly([(x, y), (x + 120 * sx, y), (x, y + 120 * sy)], "brass", k=0.8) for x, y, sx, sy in
            ((60, 150, 1, 1), (1020, 150, -1, 1), (60, 1150, 1, -1), (1020, 1150, -1, -1))]
    out += [rivets([(x + 30 * sx, y + 30 * sy)], r=9) for x, y, sx, sy in ((60, 150, 1, 1), (1020, 150, -1, 1), (60, 1150, 1, -1), (1020, 1150, -1, -1))]
    x0, x1 = min(dial_xs) - 80, max(dial_xs) + 80
    out += [rect(x0 - 26, 394, x1 - x0 + 52, 292, "brass_d", rx=24), clipped(lit_edge(x0 - 26, 394, x1 - x0 + 52, 292), x0 - 26, 394, x1 - x0 + 52, 292, rx=24),
            rect(x0, 420, x1 - x0, 240, "#2a2420", rx=16), rect(x0 + 8, 426, x1 - x0 - 16, 16, "#000000", stroke=None, opacity=0.4, rx=8)]
    out += [rect(x - 45, 450, 90, 180, "paper", rx=10) for x in dial_xs]
    out += [rect(330, 826, 420, 108, "brass_d", rx=14), clipped(lit_edge(330, 826, 420, 108), 330, 826, 420, 108, rx=14)]
    out += [screw(x, 880, 10) for x in (356, 724)]
    out += [rect(390, 858, 300, 44, "ink", rx=10), rect(396, 862, 288, 10, "#000000", stroke=None, opacity=0.4, rx=5)]
    return "".join(out)


def box00_slot(view, layout):
    xs = [x for n, x, y, w, h in layout.kids("R01_Box00_03") if n.startswith("Btn_R01_ButtonBox00_")] or [320, 430, 540, 650, 760]
    return [box_front("red", xs)], {"Btn_R01_Box00_03": (390, 850, 300, 60)}


def hatch_close(view, layout):
    if view.endswith("_01"):
        return [obj(hatch, 540, 600, 2.6)], {"Btn_R01_Ceiling00_02": (150, 210, 780, 780)}
    # After the sword's cutscene: the hatch pried open and empty; the sword went back to the player.
    return [obj(hatch, 540, 600, 2.6, open_=True)], {}


def pyramid_close(view, layout):
    return [obj(pyramid, 540, 700, 2.2)], {"Btn_R01_Pyramid00_02": part(540, 700, 2.2, -130, 90, 130, 130)}


def pyramid_face(view, layout):
    """Close to the pyramid's lights: the blocks of its faces, the shade on the right, a brass bezel
    round each light's socket (the game lays the lights on them)."""
    lights = layout.buttons_named(view, "Anime_Light00")
    sand = P("sand")
    left, right = "M540,40 L760,1300 L20,1300 Z", "M540,40 L1060,1300 L760,1300 Z"
    out = [path(left, shade(sand, 0.12)), path(right, shade(sand, -0.22))]
    courses = []
    for i, y in enumerate(range(200, 1300, 160)):
        half = (y - 40) * 0.41
        courses.append(line(540 - half, y, 540 + half, y, shade(sand, -0.35), 0.6))
        x = 540 - half + (0 if i % 2 else 70)
        while x < 540 + half:
            courses.append(line(x, y, x, y + 160, shade(sand, -0.35), 0.45))
            x += 140
    out.append(clipped_to("".join(courses), left + " " + right))
    out.append(path("M30,1290 L536,60", None, stroke="#ffffff", k=2).replace("<path ", '<path stroke-opacity="0.45" ', 1))
    for _, x, y, w, h in lights:
        out += [circle(x + 8, y + 10, w * 0.62, "#000000", stroke=None, opacity=0.2), circle(x, y, w * 0.62, "brass_d"),
                circle(x, y, w * 0.54, None, stroke="brass", k=0.8), circle(x, y, w * 0.45, "#3a3532")]
    # The replay button is its own picture; it sits in a round recess cut into the stone, in a bezel.
    parts = {}
    for n, x, y, w, h in layout.buttons_named(view, "Btn_R01_ReplayPyramid"):
        out += [circle(x + 6, y + 8, w * 0.6, "#000000", stroke=None, opacity=0.2), circle(x, y, w * 0.6, "brass_d"), circle(x, y, w * 0.56, "#3a3532")]
        parts[n] = (x - w * 0.56, y - h * 0.56, w * 1.12, h * 1.12)
    return out, parts


def close_ups():
    return {**doors.close_ups(1), "R01_Box00_01": dial_box_close, "R01_Box00_02": box00_slot, "R01_Box00_04": dial_box_open,
            "R01_Ceiling00_01": hatch_close, "R01_Ceiling00_02": hatch_close, "R01_Pyramid00_01": pyramid_close, "R01_Pyramid00_02": pyramid_face}
