#!/usr/bin/env python3
"""Writes every picture of the game into content/sprites/ as SVG.

Objects are placed under the buttons of the game scene as the game lays it out (read from
`escape-hall-art layout`), so a changed layout only needs this script run again. Each room's
module (room0.py to room6.py) says what its walls and close-ups show; this script puts the
views, rooms and the other pictures together and writes them.
usage: draw.py [--layout FILE] [--out DIR] [--preview DIR]
(--preview writes each view with its lying and placed pictures and its buttons outlined)
"""

import os
import re
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from layout import ROOT, VH, VW, load_layout  # noqa: E402
from style import ROOM_FLOOR, ROOM_WALL, ellipse, group, line, poly, rect, shade, svg  # noqa: E402
import style  # noqa: E402
import symbols  # noqa: E402
from common import FLOOR_Y, ROOM_LOOK, VISIBLE, closeup_bg, floor, hanging, on_table, standing, wall_bg  # noqa: E402
from objects import device, dial_box, door, necklace, painting, shelf, slide_box  # noqa: E402
from room5 import sword_stand_obj  # noqa: E402
from locks import LOCK_FACES, is_lock_face, lock_face_view  # noqa: E402
import items  # noqa: E402
import screens  # noqa: E402
import room0  # noqa: E402
import room1  # noqa: E402
import room2  # noqa: E402
import room3  # noqa: E402
import room4  # noqa: E402
import room5  # noqa: E402
import room6  # noqa: E402

ROOMS = [room0, room1, room2, room3, room4, room5, room6]
ViewRoom = ["Room00", "Room01", "Room02", "Room03", "Room04", "Room05", "Room06"]
PictureRoom = {f"Room0{r}": f"room0{r}_00" for r in range(7)}
CHANGED_WALLS = {"R00_R00Wall01_00": "R00_R00Wall01_01", "R01_R01Wall00_00": "R01_R01Wall00_01", "R02_R02Wall00_00": "R02_R02Wall00_01",
                 "R03_R03Wall00_00": "R03_R03Wall00_01", "R03_R03Wall01_00": "R03_R03Wall01_01", "R05_R05Wall00_00": "R05_R05Wall00_01",
                 "R04_R04Wall01_00": "R04_R04Wall01_01"}
# Changed pictures that are no view of the game's registry (RestoreTable's own pictures): the game lays
# them on the view named here, which keeps its buttons.
STATE_PICTURES = {"R04_R04Wall01_01": "R04_R04Wall01_00", "R06_Pot00_03_01": "R06_Pot00_03"}
# What a wall draws for an object once it is open or solved (RestoreTable.StatePictures, by the name of
# its picture without "State_": the object, and its part where it changes in steps), given every step
# done by then. The game lays each as a cut of the wall and of the room screen over them; a cut is drawn
# with the steps before it on its wall done too, as the game reaches them in that order.
SHELF = "R03_ShelfAll00_01"
OPENED = {
    "R01_Box00_01": lambda done: on_table(dial_box, "red", "open"),
    "R00_Room02Door00_01": lambda done: standing(door, "red", state="open", beyond=ROOM_WALL[2]),
    "R02_Device00_01": lambda done: on_table(device, "steel", "#1f1b18", True),
    "R00_Necklace00_01_Bolt": lambda done: hanging(necklace, bolt=True, hung=True),
    "R00_Necklace00_01_Cut": lambda done: hanging(necklace, bolt=True, hung=True, cut=True),
    "R00_Room03Door00_01": lambda done: standing(door, "blue", state="open", beyond=ROOM_WALL[3]),
    "R02_Box01_01": lambda done: on_table(slide_box, open_=True),
    "R01_Room04Door00_01": lambda done: standing(door, "green", state="open", beyond=ROOM_WALL[4]),
    "R01_Room05Door00_01": lambda done: standing(door, "purple", state="open", beyond=ROOM_WALL[5]),
    "R05_SwordStand00_01": lambda done: standing(sword_stand_obj, sword_in=True, open_=True),
    "R05_Box02_01": lambda done: on_table(dial_box, "purple", "open"),
    "R01_Room06Door00_01": lambda done: standing(door, "teal", state="open", beyond=ROOM_WALL[6]),
    "R04_Device01_01": lambda done: on_table(device, "brass_d", "yellow", socket=True),
    "R03_Painting00_01": lambda done: hanging(painting, open_=True),
    **{f"{SHELF}_{i}": (lambda done: standing(shelf, open_=[f"{SHELF}_{k}" in done for k in range(3)])) for i in range(3)},
}
# Done before their room's changed picture comes (the grey device at stage 10, the drawer's bolt at 12;
# the shelves before the statue at 46): cut from the room as it was.
BEFORE_ROOM_CHANGE = {"R02_Device00_01", f"{SHELF}_0", f"{SHELF}_1", f"{SHELF}_2"}
CHANGED_ROOMS = {0, 1, 2, 3, 4, 5}
# A room screen draws wall 0 leaning in from the left edge to SPLIT and wall 1 ahead beyond it, from TOP
# down (the game's StatePicture places its cuts by the same numbers; state_pictures checks they agree).
SPLIT, TOP = 300, 60
# Pictures whose source file is named otherwise than the view the game looks them up by; the same
# table is ContentNames.SourceNames, from which the builder names their entries (a content test
# checks the two agree).
SOURCE_NAMES = {"R05_ButterflySpecimen00_01": "R05_ButterflyCase00_01"}
# The folders this script owns: a picture it no longer draws is removed from them.
OWNED = ["common", "rooms", "views", "buttons", "items", "get", "set", "movies", "locks", "ui", "credits", "packaged", "assist"]
# The colour assist's pictures: every picture that the assist pass draws otherwise, as "Assist_" + the
# name the game looks the plain one up by.
ASSIST_FOLDER, ASSIST_PREFIX = "assist", "Assist_"


class Pictures:
    """One run of the script: the layout it draws on, where it writes, what it wrote, and per view the
    rectangle of the drawn object each button stands for (checked at the end)."""

    def __init__(self, layout, out_dir, plain=None):
        self.layout = layout
        self.out_dir = out_dir
        # On the assist pass, the plain pass's texts: only pictures that differ from them are written.
        self.plain = plain
        self.texts = {}
        self.written = set()
        self.claims = {}
        self.frame_problems = []

    def framed(self, name, text, frame):
        """Notes each object placed in a picture that leaves the picture's frame (left, top, right, bottom)."""
        L, T, R, B = frame
        for fn, cx, cy, s in style.placed:
            x0, y0, x1, y1 = getattr(fn, "visible", None) or VISIBLE.get(fn, (-fn.W / 2, -fn.H / 2, fn.W / 2, fn.H / 2))
            box = (cx + s * x0, cy + s * y0, cx + s * x1, cy + s * y1)
            if box[0] < L - 8 or box[1] < T - 8 or box[2] > R + 8 or box[3] > B + 8:
                self.frame_problems.append(f"{name}: {fn.__name__} at {box[0]:.0f},{box[1]:.0f} to {box[2]:.0f},{box[3]:.0f} leaves the frame {L},{T} to {R},{B}")
        style.placed.clear()
        return text

    def write(self, folder, name, text):
        if self.plain is not None:
            style.placed.clear()
            # The packaged pictures show before any download, when no setting has been read.
            if folder != "packaged" and self.plain.get((folder, name), text) != text:
                looked_up = {v: k for k, v in SOURCE_NAMES.items()}.get(name, name)
                self.save(ASSIST_FOLDER, ASSIST_PREFIX + looked_up, text)
            return
        self.texts[(folder, name)] = text
        # Views and their close-ups fill the whole picture; a cutscene frame draws inside its border.
        frame = {"views": (0, 0, VW, VH), "movies": (40, 40, VW - 40, VH - 40)}.get(folder)
        if frame:
            self.framed(folder + "/" + name, text, frame)
        style.placed.clear()
        self.save(folder, name, text)

    def save(self, folder, name, text):
        d = os.path.join(self.out_dir, folder)
        os.makedirs(d, exist_ok=True)
        with open(os.path.join(d, name + ".svg"), "w") as f:
            f.write(text)
        self.written.add(os.path.join(folder, name + ".svg"))

    def wall_view(self, view, changed=False, opened=()):
        room = int(view[2])
        objects = ROOMS[room].wall_objects(self.layout, changed)
        for target in opened:
            objects["_".join(target.split("_")[:3])] = OPENED[target](opened)
        out = [wall_bg(room)]
        for name, x, y, w, h in self.layout.hotspots(view):
            target = name[len("Btn_"):]
            if target in objects:
                out.append(objects[target]((x - w / 2, y - h / 2, w, h)))
                self.claims.setdefault(view, {})[name] = (x - w / 2, y - h / 2, w, h)
        return svg(VW, VH, out)

    def closeup_view(self, view):
        room = int(view[2])
        if is_lock_face(self.layout, view):
            return lock_face_view(self.layout, view)
        out = [closeup_bg(room)]
        close_ups = ROOMS[room].close_ups()
        main_objects = ROOMS[room].main_objects(self.layout)
        if view in close_ups:
            pictures, claims = close_ups[view](view, self.layout)
            out += pictures
            self.claims[view] = claims
        elif view in main_objects:
            out.append(main_objects[view](540, 675, 860))
        return svg(VW, VH, out)
    def room_screen(self, room, changed=False, opened=()):
        """The room from its middle: wall 0 on the left in perspective, wall 1 ahead, each as its wall view shows it."""
        out = [rect(0, 0, VW, VH, shade(ROOM_WALL[room], -0.35), stroke=None)]
        names = [f"R0{room}_R0{room}Wall00_00", f"R0{room}_R0{room}Wall01_00"]
        pictures = []
        for wall in names:
            shown = CHANGED_WALLS[wall] if changed and wall in CHANGED_WALLS else wall
            text = self.wall_view(shown, changed=changed and wall in CHANGED_WALLS, opened=opened)
            pictures.append(text[text.index(">") + 1:text.rindex("</svg>")])
        # The side wall leans in from the left edge to x 300, the back wall spans the rest; the layout's
        # two wall buttons lie over these parts.
        split, top = SPLIT, TOP
        s_back = (VW - split) / VW
        side_s = split / VW
        out.append(f'<g transform="matrix({side_s:.4f},{-80 / VW:.5f},0,{s_back:.4f},0,{top + 80:.1f})">{pictures[0]}</g>')
        out.append(group(pictures[1], split, top, s_back))
        floor_y = top + FLOOR_Y * s_back
        floor_pts = [(0, floor_y + 80), (split, floor_y), (VW, floor_y), (VW, VH), (0, VH)]
        out.append(poly(floor_pts, ROOM_FLOOR[room], stroke=None))
        # The room's own floor, as its walls show it, laid back in the same perspective.
        clip = f"floor{room}"
        pts = " ".join(f"{x:.1f},{y:.1f}" for x, y in floor_pts)
        out.append(f'<clipPath id="{clip}"><polygon points="{pts}"/></clipPath>')
        pattern = "".join(floor(room, ROOM_FLOOR[room]))
        if ROOM_LOOK[room][1] != "carpet":
            pattern += group(pattern, VW, 0)  # a tiled floor carries on across the wider perspective
        k = (VH - floor_y) / (VH - FLOOR_Y)
        out.append(f'<g clip-path="url(#{clip})"><g transform="matrix(1,0,{-0.6:.2f},{k:.4f},{0.6 * floor_y:.1f},{floor_y - FLOOR_Y * k:.1f})">{pattern}</g></g>')
        out += [line(split - i * 180, floor_y, split - i * 180 - 500, VH, shade(ROOM_FLOOR[room], -0.2), 0.4) for i in range(-3, 3)]
        out.append(ellipse(640, floor_y + (VH - floor_y) * 0.55, 380, 100, shade(ROOM_FLOOR[room], 0.25), stroke=shade(ROOM_FLOOR[room], -0.3), k=0.6, opacity=0.7))
        out.append(line(split, top, split, floor_y, shade(ROOM_WALL[room], -0.45), 0.8))
        out.append(rect(0, 0, VW, top + 4, shade(ROOM_WALL[room], -0.25), stroke=None))
        for name, x, y, w, h in self.layout.hotspots(ViewRoom[room]):
            if "Wall" in name:
                self.claims.setdefault(ViewRoom[room], {})[name] = (5, 140, 290, 540) if "Wall00" in name else (305, 70, 770, 610)
        return svg(VW, VH, out)

    def views(self):
        for view in self.layout.views:
            file = SOURCE_NAMES.get(view, view)
            if view.endswith("_00") and "Wall" in view:
                self.write("views", file, self.wall_view(view))
            elif view in CHANGED_WALLS.values():
                base = [k for k, v in CHANGED_WALLS.items() if v == view][0]
                # The changed wall keeps the original wall's buttons: the game shows it in the same node.
                self.layout.share(view, base)
                self.write("views", file, self.wall_view(view, changed=True))
            else:
                self.write("views", file, self.closeup_view(view))
        for picture, view in STATE_PICTURES.items():
            self.layout.share(picture, view)
            self.write("views", picture, self.wall_view(picture, changed=True) if "Wall" in picture else self.closeup_view(picture))
        for room in range(7):
            self.write("rooms", f"room0{room}_00", self.room_screen(room))
        for room in (0, 1, 2, 3, 4, 5):
            self.write("rooms", f"Room0{room}_01", self.room_screen(room, changed=True))
        self.state_pictures()

    def on_room_screen(self, wall, L, T, W, H):
        """Where a rectangle of a wall lies on its room screen: the box around its corners there."""
        s_back = (VW - SPLIT) / VW
        corners = [(L, T), (L + W, T), (L, T + H), (L + W, T + H)]
        if wall.endswith("Wall01_00"):
            pts = [(SPLIT + s_back * x, TOP + s_back * y) for x, y in corners]
        else:
            pts = [(SPLIT / VW * x, -80 / VW * x + s_back * y + TOP + 80) for x, y in corners]
        xs, ys = [p[0] for p in pts], [p[1] for p in pts]
        return min(xs), min(ys), max(xs) - min(xs), max(ys) - min(ys)

    def state_pictures(self):
        """Each open or solved object cut from its wall and its room screen, where the game lays it."""
        walls = {n: (v, x - w / 2, y - h / 2, w, h) for v in self.layout.views for n, x, y, w, h in self.layout.kids(v) if n.startswith("State_")}
        for parent in [v for v in self.layout.views if v.endswith("_00") and "Wall" in v] + ViewRoom:
            done = []
            for n, x, y, w, h in self.layout.kids(parent):
                if not n.startswith("State_"):
                    continue
                target = n[len("State_"):].removesuffix("_Room")
                done.append(target)
                room = int(target[2])
                changed = room in CHANGED_ROOMS and target not in BEFORE_ROOM_CHANGE
                if parent in ViewRoom:
                    whole = self.room_screen(room, changed=changed, opened=done)
                    wall, *rect_ = walls[n.removesuffix("_Room")]
                    want = self.on_room_screen(wall, *rect_)
                    if any(abs(a - b) > 2 for a, b in zip(want, (x - w / 2, y - h / 2, w, h))):
                        self.frame_problems.append(f"{parent}: {n} is laid at {x - w / 2:.0f},{y - h / 2:.0f} {w:.0f}x{h:.0f}, "
                                                   f"but its wall's cut shows at {want[0]:.0f},{want[1]:.0f} {want[2]:.0f}x{want[3]:.0f}")
                else:
                    shown = CHANGED_WALLS[parent] if changed and parent in CHANGED_WALLS else parent
                    whole = self.wall_view(shown, changed=changed and parent in CHANGED_WALLS, opened=done)
                L, T = x - w / 2, y - h / 2
                cut = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w:.0f}" height="{h:.0f}" viewBox="{L:.0f} {T:.0f} {w:.0f} {h:.0f}">'
                       + whole[whole.index(">") + 1:])
                style.placed.clear()
                self.write("views", n, cut)

    def remove_stale(self):
        """Pictures this script no longer draws are removed, so a renamed picture cannot linger."""
        for folder in OWNED:
            d = os.path.join(self.out_dir, folder)
            if not os.path.isdir(d):
                continue
            for f in os.listdir(d):
                if f.endswith(".svg") and os.path.join(folder, f) not in self.written:
                    os.remove(os.path.join(d, f))

    def check_claims(self):
        """Every button of a view lies over the object drawn for it: the drawn part's centre is under the
        button and the button's centre on the drawn part. Pick-ups are their own pictures."""
        problems = []
        for view in self.layout.views + ViewRoom:
            claims = self.claims.get(view, {})
            for n, x, y, w, h in self.layout.kids(view):
                if not n.startswith("Btn_") or "_Get_" in n or view in LOCK_FACES or n.startswith("Btn_Get_"):
                    continue
                if any(k in n for k in ("Button", "Enter", "ImageRotate", "Box01Replace", "RegisterNum")):
                    continue
                c = claims.get(n)
                if c is None:
                    problems.append(f"{view}: {n} has nothing drawn under it")
                    continue
                L, T, W, H = c
                if view not in ViewRoom and (L < -8 or T < -8 or L + W > VW + 8 or T + H > VH + 8):
                    problems.append(f"{view}: the part under {n} at {L:.0f},{T:.0f} {W:.0f}x{H:.0f} leaves the picture")
                bx0, by0 = x - w / 2, y - h / 2
                if not inside(L + W / 2, T + H / 2, bx0, by0, w, h) or not inside(x, y, L, T, W, H):
                    problems.append(f"{view}: {n} at {bx0:.0f},{by0:.0f} {w:.0f}x{h:.0f} misses its object at {L:.0f},{T:.0f} {W:.0f}x{H:.0f}")
        return problems

    def write_previews(self, folder):
        """Each view as the game shows it, with its lying and placed pictures, and every button outlined,
        to check by eye that the objects lie under their buttons (tools/art/contact-sheet.sh folder)."""
        os.makedirs(folder, exist_ok=True)

        def inner(path):
            with open(path) as f:
                text = f.read()
            return text[text.index(">") + 1:text.rindex("</svg>")]
        for view in self.layout.views + ViewRoom:
            folder_of = "rooms" if view in ViewRoom else "views"
            name = PictureRoom.get(view, SOURCE_NAMES.get(view, view))
            src = os.path.join(self.out_dir, folder_of, name + ".svg")
            if not os.path.exists(src):
                continue
            out = [inner(src)]
            for n, x, y, w, h in self.layout.kids(view):
                pic = None
                if n.startswith("Set_"):
                    pic = os.path.join(self.out_dir, "set", n + ".svg")
                elif "_Get_" in n or n.startswith("Btn_Get_"):
                    pic = os.path.join(self.out_dir, "get", "Get_" + n.split("Get_")[1] + ".svg")
                elif n.startswith("Anime_Light"):
                    pic = os.path.join(self.out_dir, "ui", "Anime_Light00_0" + n[-1] + ".svg")
                if pic and os.path.exists(pic):
                    with open(pic) as f:
                        head = f.read(300)
                    vw = float(re.search(r'width="([0-9.]+)"', head).group(1))
                    out.append(group(inner(pic), x - w / 2, y - h / 2, w / vw))
            for n, x, y, w, h in self.layout.kids(view):
                if n.startswith("Btn_"):
                    out.append(f'<rect x="{x - w / 2:.0f}" y="{y - h / 2:.0f}" width="{w:.0f}" height="{h:.0f}" fill="none" stroke="#ff0040" stroke-width="5" stroke-dasharray="18,10"/>')
            with open(os.path.join(folder, view + ".svg"), "w") as f:
                f.write(svg(VW, VH, out))


def inside(px, py, left, top, width, height):
    """A point on a rectangle, with a few pixels to spare."""
    return left - 8 <= px <= left + width + 8 and top - 8 <= py <= top + height + 8


def main_entry():
    args = sys.argv[1:]
    layout = None
    preview = None
    out_dir = os.path.join(ROOT, "content", "sprites")
    for i, a in enumerate(args):
        if a == "--layout":
            layout = args[i + 1]
        if a == "--out":
            out_dir = args[i + 1]
        if a == "--preview":
            preview = args[i + 1]
    run = Pictures(load_layout(layout), out_dir)
    run.views()
    items.write_all(run.write, run.layout)
    screens.write_all(run.write)
    symbols.ASSIST[0] = True
    assist = Pictures(run.layout, out_dir, plain=run.texts)
    assist.views()
    items.write_all(assist.write, assist.layout)
    screens.write_all(assist.write)
    symbols.ASSIST[0] = False
    run.written |= assist.written
    run.remove_stale()
    if preview:
        run.write_previews(preview)
    problems = run.check_claims() + run.frame_problems
    for p in problems:
        print("art: " + p, file=sys.stderr)
    print(f"art: {len(run.written)} pictures written to {run.out_dir}")
    if problems:
        sys.exit(1)


if __name__ == "__main__":
    main_entry()
