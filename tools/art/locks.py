"""Lock faces: the plates of the code locks, with their keys, dials and markers under the game's buttons."""

from layout import VW, VH
from style import P, circle, line, poly, rect, shade, svg, sw
from symbols import BUTTERFLY_COLOURS, LIGHT_COLOURS, arrow, butterfly, colour_mark, note, shape_key
from objects import clipped, lit_edge, screw, shade_band, sword, tag_key
from common import SHELF_COLOURS, closeup_bg

FACE_COLOURS = {"R01_Box00_03": "red", "R02_Device00_03": "steel", "R02_Box01_03": "teal", "R03_Shelf00_03": "red", "R03_Shelf01_03": "blue",
                "R03_Shelf02_03": "green", "R04_Device01_03": "brass_d", "R05_Box02_02": "purple", "R05_SwordStand00_02": "stone", "R03_Painting00_02": "brass"}
TAP_KEYS = {"R00_Room02Door00_03": lambda v, x, y, r: circle(x, y, r, LIGHT_COLOURS[v]) + colour_mark(LIGHT_COLOURS[v], x, y, r * 0.55),
            "R03_Shelf01_03": lambda v, x, y, r: circle(x, y, r, "paper") + note(v, x, y, r * 0.7),
            "R05_Box02_02": lambda v, x, y, r: circle(x, y, r, "paper") + shape_key(v, x, y, r * 0.6, "ink"),
            "R01_Room06Door00_03": lambda v, x, y, r: circle(x, y, r, "paper") + butterfly(x, y, r * 0.75, BUTTERFLY_COLOURS[v]),
            "R04_Device01_03": lambda v, x, y, r: circle(x, y, r, "paper") + arrow(v, x, y, r * 0.7, "blue")}
# The tap locks by name and face, with their number of keys: each key gets a small copy as the marker that shows it was pressed.
TAP_LOCKS = {"Room02Door00": ("R00_Room02Door00_03", 4), "Shelf01": ("R03_Shelf01_03", 3), "Box02": ("R05_Box02_02", 3),
             "Room06Door00": ("R01_Room06Door00_03", 3), "Device01": ("R04_Device01_03", 4)}
LOCK_FACES = {"R01_Box00_03", "R02_Device00_03", "R02_Box01_03", "R03_Shelf00_03", "R03_Shelf01_03", "R03_Shelf02_03",
              "R04_Device01_03", "R05_Box02_02", "R05_SwordStand00_02", "R03_Painting00_02"}


def enter_key(x, y, w, h):
    """A green key with a white tick: it confirms, so it must not look like the back arrow."""
    s = min(w, h) * 0.32
    tick = [(x - s, y + s * 0.05), (x - s * 0.3, y + s * 0.7), (x + s, y - s * 0.65)]
    k = s * 0.34 / sw()
    return (rect(x - w / 2, y - h / 2, w, h, "green", rx=24) + poly(tick, None, k=k + 2.0, closed=False)
            + poly(tick, None, stroke="white", k=k, closed=False))


def lock_parts(layout, view):
    """Keys, dial windows, tap markers and the enter key, each under the button or picture the game puts there."""
    out = []
    for n, x, y, w, h in layout.kids(view):
        if "Ct_" in n and n.startswith("Image_"):
            out.append(circle(x, y, w * 0.4, "#1f1b18"))
        elif "Enter" in n:
            out.append(enter_key(x, y, w, h))
        elif "Button" in n or "ImageRotate" in n:
            i = int(n.rsplit("_", 1)[1])
            if view in TAP_KEYS:
                out.append(circle(x, y + 6, w * 0.46, "#1f1b18", stroke=None) + TAP_KEYS[view](i, x, y, w * 0.44))
            elif "ImageRotate" in n:
                out.append(circle(x, y, w * 0.5, "#1f1b18"))
            else:
                out.append(rect(x - w / 2 - 8, y - h / 2 - 8, w + 16, h + 16, "#1f1b18", rx=14)
                           + poly([(x - 16, y - h / 2 - 16), (x + 16, y - h / 2 - 16), (x, y - h / 2 - 34)], "paper", stroke=None))
    return "".join(out)


def has_lock_parts(layout, view):
    return any("Enter" in n for n, *_ in layout.kids(view))


def is_lock_face(layout, view):
    return view in LOCK_FACES and has_lock_parts(layout, view) and view in FACE_COLOURS


def set_tray(layout, view, name):
    """The slot or tray where a placed item shows on a lock face, under the placed picture."""
    sp = layout.spot_of(view, name)
    if sp is None:
        return ""
    L, T, W, H = sp
    return rect(L - 60, T + H * 0.45, W + 120, 36, "#1f1b18", rx=10)


def device_front(layout, view, left, right, c):
    """A device's front seen close: its case with a bevelled rim lit on the top left, the face panel
    sunk into it (brushed steel or hammered brass), corner screws, vents, and a dark bezel round the
    row of code windows or lamps, so the lock reads as the front of the device it is."""
    w, h = right - left, 1270
    out = [rect(left + 14, 58, w, h, "#000000", stroke=None, opacity=0.25, rx=60), rect(left, 40, w, h, c, rx=60), clipped(lit_edge(left, 40, w, h), left, 40, w, h, rx=60),
           shade_band(left, 40, w, h, k=0.06, opacity=0.18, rx=60), shade_band(left, 40, w, h, side="bottom", k=0.03, opacity=0.18, rx=60)]
    L, T, W, H = left + 50, 90, w - 100, h - 100
    face = shade(c, -0.12)
    out += [rect(L, T, W, H, face, rx=40), rect(L + 6, T + 6, W - 12, 16, "#000000", stroke=None, opacity=0.18, rx=8),
            rect(L + 6, T + 6, 16, H - 12, "#000000", stroke=None, opacity=0.12, rx=8), rect(L + 20, T + H - 14, W - 40, 6, "#ffffff", stroke=None, opacity=0.2)]
    if view.startswith("R02"):
        out += [line(L + 40, y, L + W - 40, y, shade(c, 0.12), 0.3) for y in range(T + 50, T + H - 30, 26)]
    else:
        out += [circle(L + 40 + (i * 97) % (W - 80), T + 40 + (i * 61) % (H - 80), 7, shade(face, 0.1 if i % 2 else -0.12), stroke=None, opacity=0.35) for i in range(70)]
    out += [screw(x, y, 16) for x in (left + 25, right - 25) for y in (200, 1150)]
    out += [rect(L + 40 + i * 34, T + H - 150, 16, 90, "#1f1b18", rx=8) for i in range(4)]
    out += [rect(L + W - 40 - 16 - i * 34, T + H - 150, 16, 90, "#1f1b18", rx=8) for i in range(4)]
    kids = layout.kids(view)
    rows = {}
    for n, x, y, bw, bh in kids:
        if "Ct_" in n or ("Button" in n and "ImageRotate" not in n):
            rows.setdefault(y, []).append((x - bw / 2, y - bh / 2, x + bw / 2, y + bh / 2))
    for y, boxes in rows.items():
        x0, y0 = min(b[0] for b in boxes) - 34, min(b[1] for b in boxes) - 34
        x1, y1 = max(b[2] for b in boxes) + 34, max(b[3] for b in boxes) + 34
        out += [rect(x0 - 10, y0 - 10, x1 - x0 + 20, y1 - y0 + 20, shade(c, 0.2), rx=30), rect(x0, y0, x1 - x0, y1 - y0, shade(c, -0.45), rx=24),
                rect(x0 + 8, y0 + 6, x1 - x0 - 16, 12, "#000000", stroke=None, opacity=0.3, rx=6)]
    return out


DEVICE_FACES = {"R02_Device00_03", "R04_Device01_03"}


def lock_face_view(layout, view):
    room = int(view[2])
    c = P(FACE_COLOURS[view])
    # The plate holds every part of the lock with a margin: a long row of dials widens it.
    xs = [(x - w / 2, x + w / 2) for n, x, y, w, h in layout.kids(view)]
    left = max(10, min([60] + [l - 40 for l, _ in xs]))
    right = min(VW - 10, max([VW - 60] + [r + 40 for _, r in xs]))
    inset = 50 if left >= 60 else 25
    if view in DEVICE_FACES:
        body = [closeup_bg(room)] + device_front(layout, view, left, right, c)
    else:
        w, i2 = right - left, 2 * inset
        body = [closeup_bg(room), rect(left + 14, 58, w, 1270, "#000000", stroke=None, opacity=0.25, rx=60), rect(left, 40, w, 1270, c, rx=60),
                clipped(lit_edge(left, 40, w, 1270), left, 40, w, 1270, rx=60), shade_band(left, 40, w, 1270, k=0.05, opacity=0.18, rx=60),
                rect(left + inset, 40 + inset, w - i2, 1270 - i2, shade(c, -0.15), rx=40),
                rect(left + inset + 6, 46 + inset, w - i2 - 12, 14, "#000000", stroke=None, opacity=0.2, rx=7),
                rect(left + inset + 20, 1310 - inset - 12, w - i2 - 40, 6, "#ffffff", stroke=None, opacity=0.18)]
        if inset >= 40:
            body += [screw(x, y, 14) for x in (left + inset / 2, right - inset / 2) for y in (220, 1130)]
    if view.startswith("R03_Shelf"):
        body.append(tag_key(900, 240, 0.6, SHELF_COLOURS[int(view[10])]))
    if view == "R05_SwordStand00_02":
        body.append(sword(540, 300, 0.5, rot=90))
    if view == "R01_Box00_03":
        body.append(set_tray(layout, view, "Set_CardKey00_00"))
    if view == "R05_Box02_02":
        body.append(set_tray(layout, view, "Set_Paper01_00"))
    body.append(lock_parts(layout, view))
    return svg(VW, VH, body)


def entry_marks():
    """Mark_<lock>_<vv>: the key v of a tap lock, drawn small on the dark ring of a marker slot."""
    marks = {}
    for name, (face, keys) in TAP_LOCKS.items():
        for v in range(keys):
            marks[f"Mark_{name}_{v:02d}"] = svg(60, 60, [circle(30, 30, 28, "#1f1b18", stroke=None), TAP_KEYS[face](v, 30, 30, 25)])
    return marks
