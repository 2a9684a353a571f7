"""Parts every room shares: the backgrounds, fitting objects to their buttons, and the close-ups two rooms have alike."""

from layout import VW, VH
from style import P, ROOM_FLOOR, ROOM_WALL, circle, ellipse, group, highlight, line, place, poly, rect, scaled, shade, star_points
from objects import (
    cabinet, chest, crown, device, dial_box, dog, door, hatch, instruments, memo, mirror, necklace, plate, pot, pyramid,
    rock, rosetta, shelf, shield, slide_box, specimen_case, statue_stand, weathervanes, caliper
)

FLOOR_Y = 860
SHELF_COLOURS = ["red", "blue", "green"]
# The devices of rooms 2 and 4 stand at the same place in their close-ups and cutscenes.
DEV = (540, 800, 2.6)


# ---------------------------------------------------------------- backgrounds

def wall_bg(room):
    w, f = ROOM_WALL[room], ROOM_FLOOR[room]
    out = [rect(0, 0, VW, FLOOR_Y, w, stroke=None), rect(0, 0, VW, 60, shade(w, -0.12), stroke=None)]
    out += [rect(40 + i * 250, 560, 200, 240, shade(w, -0.05), rx=6, stroke=shade(w, -0.2), k=0.6) for i in range(4)]
    out += [rect(0, FLOOR_Y - 30, VW, 30, shade(f, -0.3), stroke=None), rect(0, FLOOR_Y, VW, VH - FLOOR_Y, f, stroke=None)]
    out += [line(0, FLOOR_Y + 80 + i * 110, VW, FLOOR_Y + 80 + i * 110, shade(f, -0.2), 0.6) for i in range(5)]
    out.append(ellipse(540, 1130, 380, 110, shade(f, 0.25), stroke=shade(f, -0.3), k=0.6))
    return "".join(out)


def closeup_bg(room):
    w = ROOM_WALL[room]
    return (rect(0, 0, VW, VH, shade(w, -0.04), stroke=None) + rect(40, 40, VW - 80, VH - 80, w, rx=30, stroke=shade(w, -0.2), k=0.8)
            + rect(0, 1180, VW, 170, shade(ROOM_FLOOR[room], 0.1), stroke=None) + rect(0, 1172, VW, 14, shade(ROOM_FLOOR[room], -0.3), stroke=None))


def canvas(draw):
    """A main object drawn on the whole view, scaled down when it is shown as a detail elsewhere."""
    def fn(cx, cy, w):
        s = w / 860
        with scaled(s):
            body = draw()
        return group(body, cx - 540 * s, cy - 675 * s, s)
    return fn


# ---------------------------------------------------------------- placing objects on the layout's spots

# The part of each object's own box that is actually drawn (left, top, right, bottom), so an object
# can be fitted to its button's rectangle; a room's own objects carry theirs through visible().
VISIBLE = {door: (-165, -315, 165, 315), necklace: (-150, -150, 150, 150), dog: (-140, -118, 140, 178),
           dial_box: (-130, -78, 130, 92), hatch: (-150, -150, 150, 150), pyramid: (-200, -190, 200, 180),
           cabinet: (-210, -150, 210, 150), device: (-160, -120, 160, 130), slide_box: (-140, -120, 140, 140),
           weathervanes: (-150, -150, 150, 150), statue_stand: (-100, -96, 100, 205), shelf: (-210, -260, 210, 270),
           mirror: (-140, -150, 140, 150), rock: (-110, -100, 110, 110), rosetta: (-170, -150, 170, 150),
           chest: (-180, -150, 180, 160), instruments: (-140, -270, 200, 220), crown: (-120, -90, 120, 110),
           shield: (-130, -160, 130, 180), specimen_case: (-180, -140, 180, 140), plate: (-140, -140, 140, 150),
           pot: (-140, -166, 140, 180), memo: (-120, -160, 120, 160)}


def visible(x0, y0, x1, y1):
    """Marks the drawn part of an object a room draws itself."""
    def deco(fn):
        fn.visible = (x0, y0, x1, y1)
        return fn
    return deco


def obj(fn, cx, cy, s, *a, **k):
    """Object fn with its own origin at cx, cy, scaled by s."""
    return place(fn, cx, cy, fn.W * s, *a, **k)


def part(cx, cy, s, x0, y0, x1, y1):
    """Where a part of an object drawn by obj(fn, cx, cy, s) lies in the picture: left, top, width, height."""
    return (cx + s * x0, cy + s * y0, s * (x1 - x0), s * (y1 - y0))


def fitted(fn, spot, bottom=False):
    """Origin and scale that fit fn's drawn part into a spot, centred, or standing on the spot's bottom edge."""
    L, T, W, H = spot
    x0, y0, x1, y1 = getattr(fn, "visible", None) or VISIBLE.get(fn, (-fn.W / 2, -fn.H / 2, fn.W / 2, fn.H / 2))
    s = min(W / (x1 - x0), H / (y1 - y0))
    cx = L + W / 2 - s * (x0 + x1) / 2
    cy = (T + H - s * y1) if bottom else (T + H / 2 - s * (y0 + y1) / 2)
    return cx, cy, s


def standing(fn, *a, **k):
    """Stands on the floor under its button; a spot that ends above the floor gets a plinth."""
    def draw(spot):
        cx, cy, s = fitted(fn, spot, bottom=True)
        L, T, W, H = spot
        out = ""
        if T + H < FLOOR_Y - 4:
            out = rect(L + W * 0.08, T + H - 6, W * 0.84, FLOOR_Y + 10 - (T + H), "stone_d") + highlight(L + W * 0.08, T + H - 6, W * 0.84, FLOOR_Y + 10 - (T + H))
        return out + obj(fn, cx, cy, s, *a, **k)
    return draw


def on_table(fn, *a, **k):
    """Rests on a little table that reaches down to the floor."""
    def draw(spot):
        cx, cy, s = fitted(fn, spot, bottom=True)
        L, T, W, H = spot
        top = T + H - 4
        legs = FLOOR_Y + 10 - top
        table_top = rect(L - W * 0.08, top, W * 1.16, 26, "wood") + highlight(L - W * 0.08, top, W * 1.16, 26)
        table_legs = rect(L + W * 0.02, top + 26, 20, legs - 26, "wood_d") + rect(L + W * 0.98 - 20, top + 26, 20, legs - 26, "wood_d")
        return table_legs + table_top + obj(fn, cx, cy, s, *a, **k)
    return draw


def hanging(fn, *a, **k):
    def draw(spot):
        cx, cy, s = fitted(fn, spot)
        return obj(fn, cx, cy, s, *a, **k)
    return draw


def lying(draw_at, w, h):
    """A small thing drawn by draw_at(cx, cy, scale) in a w x h box, put on a table in the spot."""
    def draw(spot):
        L, T, W, H = spot
        s = min(W / w, H / h)
        return on_table_only(spot) + draw_at(L + W / 2, T + H - s * h / 2, s)
    return draw


def on_table_only(spot):
    L, T, W, H = spot
    top = T + H - 4
    legs = FLOOR_Y + 10 - top
    return (rect(L + W * 0.02, top + 26, 20, legs - 26, "wood_d") + rect(L + W * 0.98 - 20, top + 26, 20, legs - 26, "wood_d")
            + rect(L - W * 0.08, top, W * 1.16, 26, "wood") + highlight(L - W * 0.08, top, W * 1.16, 26))


# ---------------------------------------------------------------- close-ups two rooms share
# Each returns the pictures of the view and, per button, the drawn part it stands for.

def dial_box_close(view, layout):
    colour = "red" if view.startswith("R01") else "purple"
    nxt = "Btn_R01_Box00_02" if view.startswith("R01") else "Btn_R05_Box02_02"
    return [obj(dial_box, 540, 640, 3.2, colour)], {nxt: part(540, 640, 3.2, -120, -60, 120, 90)}


def dial_box_open(view, layout):
    colour = "red" if view.startswith("R01") else "purple"
    if view == "R05_Box02_04":
        # The inside of the lid, seen close: a star where the shapes were pressed.
        return [rect(120, 200, 840, 900, shade(P(colour), 0.2), rx=30), rect(180, 260, 720, 780, shade(P(colour), -0.2), rx=20),
                poly(star_points(540, 650, 220), "brass")], {}
    claims = {}
    if view == "R05_Box02_03":
        claims["Btn_R05_Box02_04"] = part(540, 700, 3.2, -120, -110, 120, -40)
    return [obj(dial_box, 540, 700, 3.2, colour, "open")], claims


def order_dots(cx, cy, n):
    return rect(cx - 70, cy - 30, 140, 60, "paper", rx=10) + "".join(circle(cx - (n - 1) * 18 + i * 36, cy, 12, "ink") for i in range(n))


def rock_close(view, layout):
    """The meteorite of room 3 and the gemstone of room 4, measured with the caliper in the last close-up."""
    gem = view.startswith("R04")
    stem = view[:-3]
    body = (-90, -85, 90, 60)
    if view.endswith("_01"):
        return [obj(rock, 540, 860, 2.4, gem=gem)], {"Btn_" + stem + "_02": part(540, 860, 2.4, *body)}
    near = [obj(rock, 540, 800, 3.4, gem=gem)]
    if view.endswith("_02"):
        return near, {"Btn_" + stem + "_03": part(540, 800, 3.4, *body)}
    # Measured: the caliper's jaws round the stone and its display, the dots saying which part comes first.
    text, dots = ("MORIG", 1) if gem else ("MSON", 2)
    return near + [caliper(540, 330, 1.4, text), order_dots(540, 1110, dots)], {}
