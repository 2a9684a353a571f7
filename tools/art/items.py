"""Items (close-up, lying, placed), cutscene frames, buttons, lock symbols and small game pictures."""

import math
from style import (
    P, ROOM_FLOOR, ROOM_WALL, circle, ellipse, glyph, group, line, ngon, path, place, poly, rect, scaled, shade,
    star_points, svg
)
from symbols import LIGHT_COLOURS, box00_symbol, colour_mark, painting_symbol, shelf02_symbol, suit_symbol
from objects import (
    SLIDE_TILE_COLOURS, caliper, card, chest, coin, device, dog, eyebolt, handle, hatch, key_shape, necklace, paper_sheet,
    pencil, pliers, pot, ring_shape, rosetta, screwdriver, slide_box, statue_shape, statue_stand, sword, tag_key, tile_arrow
)
from common import DEV, obj
from room2 import CAB, cabinet2, drawer_face
from locks import entry_marks

RING_GEMS = {"Ring00_00": "red", "Ring01_00": "blue", "Ring02_00": "green", "Ring03_00": "purple", "Ring04_00": "teal"}
TAG_COLOURS = {"TagKey00_00": "red", "TagKey01_00": "blue", "TagKey02_00": "green"}


def item(thing, cx, cy, size):
    """An item drawn to fit a square of the given size."""
    s = size / 400
    if thing.startswith("Sword00"):
        # Centred on its length, pommel to tip, so the whole sword stays on its card.
        k = s * 1.0
        return sword(cx - 60.5 * k, cy + 60.5 * k, k, rot=45, back=thing.endswith("_01"))
    if thing.startswith("Coin"):
        return coin(cx, cy, 150 * s, int(thing[4:6]))
    if thing == "CardKey00_00":
        return card(cx, cy, s * 1.3)
    if thing in RING_GEMS:
        return ring_shape(cx, cy + 20 * s, 120 * s, "brass", gem=RING_GEMS[thing])
    if thing == "Pencil00_00":
        return pencil(cx, cy, s * 1.3, sharp=False, rot=45)
    if thing.startswith("SharpenedPencil"):
        return pencil(cx, cy, s * 1.3, sharp=True, rot=45)
    if thing == "NosePliers00_00":
        return pliers(cx, cy + 20 * s, s * 1.3, rot=30)
    if thing == "EyeBolt00_00":
        return eyebolt(cx, cy + 20 * s, s * 1.5, rot=30)
    if thing == "Screwdriver00_00":
        return screwdriver(cx, cy, s * 1.3, rot=45)
    if thing in TAG_COLOURS:
        return tag_key(cx, cy + 60 * s, s * 1.1, TAG_COLOURS[thing])
    if thing == "SmallKey00_00":
        return key_shape(cx, cy, s * 1.3, "steel", rot=30)
    if thing == "DigitalCaliper00_00":
        return caliper(cx, cy, s * 0.9)
    if thing == "DigitalCaliper00_01":
        body = [rect(-200, -20, 400, 40, "steel_l"), rect(-150, -80, 150, 100, "steel_d", rx=10)]
        body += [circle(-130, -60, 8, "steel_l"), circle(-20, -60, 8, "steel_l"), circle(-130, 0, 8, "steel_l"), circle(-20, 0, 8, "steel_l")]
        return group(body, cx, cy, s * 0.9)
    if thing == "DigitalCaliper01_00":
        return caliper(cx, cy, s * 0.9, "88888")
    if thing == "Paper00_00":
        return paper_sheet(cx, cy, s * 1.15)
    if thing == "Paper01_00":
        return paper_sheet(cx, cy, s * 1.15, rubbed=True)
    if thing == "Handle00_00":
        return handle(cx - 40 * s, cy + 10 * s, s * 1.6)
    if thing == "Statue00_00":
        return statue_shape(cx, cy + 30 * s, s * 3.2)
    if thing == "LastKey00_00":
        return group([circle(0, -100, 70, "brass"), circle(0, -100, 30, "#00000000"), poly(star_points(0, -100, 26), "red"),
                      rect(-16, -30, 32, 200, "brass"), rect(16, 110, 50, 22, "brass"), rect(16, 145, 36, 22, "brass")], cx, cy, s * 1.15, rot=30)
    if thing.startswith("ExtraItem"):
        return bracelet(cx, cy, 160 * s, int(thing[9:11]))
    raise KeyError(thing)


BRACELET_GEMS = ["red", "blue", "green", "purple", "teal"]  # the five bonus items, Item_ExtraItem00..04, in their rooms' door colours


def _ring(cx, cy, rx, ry, irx, iry, icy, fill, k=1.0):
    """An elliptic band: the outer ellipse with the inner one cut out, so what lies under shows through."""
    d = (f"M{cx - rx:.1f},{cy:.1f} a{rx:.1f},{ry:.1f} 0 1,0 {2 * rx:.1f},0 a{rx:.1f},{ry:.1f} 0 1,0 {-2 * rx:.1f},0 Z "
         f"M{cx - irx:.1f},{icy:.1f} a{irx:.1f},{iry:.1f} 0 1,0 {2 * irx:.1f},0 a{irx:.1f},{iry:.1f} 0 1,0 {-2 * irx:.1f},0 Z")
    return path(d, fill, k=k).replace("<path ", '<path fill-rule="evenodd" ', 1)


def bracelet(cx, cy, r, n):
    """Bonus item n: a gold bangle seen from above at a slant, with a gem of its own colour at the front
    and n + 1 small stones of that colour round the band, so the five tell apart by colour and count."""
    gem = BRACELET_GEMS[n]
    ry, irx, iry, icy = r * 0.6, r * 0.72, r * 0.34, cy - r * 0.1
    out = [ellipse(cx, cy + r * 0.1, r * 1.02, ry * 1.05, "#000000", stroke=None, opacity=0.12)]
    # The band's depth first, then its top face.
    out.append(_ring(cx, cy + r * 0.14, r, ry, irx, iry, icy + r * 0.14, shade(P("brass"), -0.3)))
    out.append(_ring(cx, cy, r, ry, irx, iry, icy, "brass"))
    # A glint along the far side of the band.
    out.append(path(f"M{cx - r * 0.7:.1f},{cy - r * 0.32:.1f} Q{cx:.1f},{cy - r * 0.72:.1f} {cx + r * 0.7:.1f},{cy - r * 0.32:.1f}",
                    None, stroke="#fff4c8", k=0.5))
    # The gem at the front and the small stones spaced evenly round the rest of the band.
    brx, bry, bcy = (r + irx) / 2, (ry + iry) / 2, (cy + icy) / 2
    for i in range(n + 1):
        a = math.radians(90 + 360 * (i + 1) / (n + 2))
        sx, sy = cx + math.cos(a) * brx, bcy + math.sin(a) * bry
        out.append(circle(sx, sy, r * 0.085, shade(P(gem), -0.35), stroke=None) + circle(sx, sy, r * 0.06, gem, stroke=None))
    gy = bcy + bry
    out.append(poly([(cx, gy - r * 0.2), (cx + r * 0.2, gy), (cx, gy + r * 0.17), (cx - r * 0.2, gy)], gem))
    out.append(poly([(cx - r * 0.07, gy - r * 0.07), (cx, gy - r * 0.14), (cx + r * 0.04, gy - r * 0.05)], "white", stroke=None, opacity=0.8))
    return "".join(out)


def item_svg(thing, size, bg=True):
    """An item in a square picture. Its drawings scale themselves, so their outlines are in their own
    units (the look of the items, lying and in close-up, was made that way)."""
    body = []
    if bg:
        body.append(rect(6, 6, size - 12, size - 12, "paper", rx=size * 0.06, k=1.0))
    with scaled(1.0):
        body.append(item(thing, size / 2, size / 2, size * 0.82))
    return svg(size, size, body)


def movie(room, parts):
    bg = (rect(0, 0, 1080, 1350, "#1f1b18", stroke=None) + rect(40, 40, 1000, 1270, shade(ROOM_WALL[room], -0.05), rx=30)
          + rect(40, 1100, 1000, 210, ROOM_FLOOR[room], stroke=None))
    return svg(1080, 1350, [bg] + parts)


def motion(x1, y1, x2, y2):
    return line(x1, y1, x2, y2, "white", 1.6) + line(x1 + 30, y1 + 10, x2 + 30, y2 + 10, "white", 1.0)


def spark(cx, cy, r):
    return poly(star_points(cx, cy, r, n=8, inner=0.35), "yellow")


def movies():
    M = {}
    M["Ceiling00_00"] = movie(1, [place(hatch, 540, 420, 700), sword(620, 820, 1.3, rot=-20), motion(760, 760, 860, 620)])
    # The sword's blade still in the hatch's edge, the lid swung open and the coin dropping out.
    M["Ceiling00_01"] = movie(1, [place(hatch, 540, 420, 700, open_=True), sword(760, 700, 1.3, rot=-40), coin(540, 900, 70), motion(500, 640, 500, 800)])
    M["DigitalCaliper00_00"] = movie(1, [item("DigitalCaliper00_01", 540, 620, 900), screwdriver(700, 860, 1.2, rot=-40)])
    M["DigitalCaliper00_01"] = movie(1, [item("DigitalCaliper00_00", 540, 560, 900), ring_shape(540, 880, 90, "brass", gem="purple"), spark(660, 800, 40),
                                          screwdriver(840, 960, 1.1, rot=60)])
    for n, reward in ((0, "CardKey00_00"), (1, "Screwdriver00_00"), (2, "Paper00_00")):
        # The coin tossed to the dog, then caught in its mouth, its tail wagging.
        M[f"Dog0{n}_00"] = movie(0, [place(dog, 540, 760, 700), coin(840, 360, 70), path("M780,420 Q680,480 600,620", None, stroke="white", k=1.4)])
        M[f"Dog0{n}_01"] = movie(0, [place(dog, 540, 760, 700, mood="happy"), coin(517, 782, 38), spark(260, 380, 50), spark(820, 330, 40),
                                     path("M820,820 Q870,790 860,740", None, stroke="white", k=1.2)])
        M[f"Dog0{n}_02"] = movie(0, [place(dog, 540, 820, 560, mood="happy"), rect(290, 150, 500, 420, "paper", rx=30), item(reward, 540, 360, 360)])
    M["Door00_00"] = movie(0, [keyhole_plate_big(540, 640, 520), item("LastKey00_00", 560, 520, 420)])
    # The key in the keyhole, turned: its bow stands out of the plate.
    M["Door00_01"] = movie(0, [keyhole_plate_big(540, 640, 520), item("LastKey00_00", 560, 430, 360), spark(360, 360, 50), spark(740, 900, 50)])
    M["Driver00_00"] = movie(2, [place(slide_box, 540, 700, 820), screwdriver(760, 420, 1.3, rot=30)])
    M["Driver00_01"] = movie(2, [place(slide_box, 540, 700, 820), rect(300, 1000, 180, 40, "teal", rx=8), circle(700, 1050, 10, "steel"), circle(760, 1060, 10, "steel"),
                                  screwdriver(860, 980, 1.1, rot=70)])
    # The brass device as its close-up draws it, the crank going into the socket at its lower right.
    M["Handle00_00"] = movie(4, [obj(device, *DEV, "brass_d", "#1f1b18", socket=True), handle(900, 640, 0.9, rot=-30)])
    # Frame _01 leaves the socket empty: the game lays the turning crank (Anime_Handle00_00) over it.
    M["Handle00_01"] = movie(4, [obj(device, *DEV, "brass_d", "#1f1b18", socket=True)])
    M["Handle00_02"] = movie(4, [obj(device, *DEV, "brass_d", "lcd", socket=True), handle(852, 904, 0.8), spark(300, 400, 50), spark(800, 420, 40)])
    M["Jar00_00"] = movie(6, [place(pot, 540, 760, 560), caliper(540, 330, 1.3, "88888")])
    M["Jar00_01"] = movie(6, [place(pot, 540, 820, 480, open_=True), tag_key(540, 480, 1.1, "green"), caliper(300, 1180, 0.8, "88888"), spark(760, 300, 40)])
    M["Necklace00_00"] = movie(0, [place(necklace, 540, 640, 860, bolt=True, hung=True), pliers(760, 920, 1.2, rot=-30)])
    M["Necklace00_01"] = movie(0, [place(necklace, 540, 640, 860, bolt=True, hung=True, cut=True), pliers(860, 800, 1.2, rot=-50), ring_shape(540, 1060, 80, "brass", gem="blue"),
                                    spark(660, 980, 40)])
    # The middle drawer as its close-up draws it: the pliers grip the eye bolt and pull it out.
    M["NosePliers00_00"] = movie(2, [drawer_face(bolt=True), pliers(640, 820, 1.3, rot=-30)])
    # The bolt out of its hole, held in the pliers' jaws.
    M["NosePliers00_01"] = movie(2, [drawer_face(hole=True), eyebolt(720, 900, 1.4, rot=60), pliers(840, 1080, 1.3, rot=-120), motion(560, 640, 640, 780)])
    M["Pencil00_00"] = movie(2, [pencil(500, 640, 2.2, sharp=False, rot=-30), sword(640, 640, 1.2, rot=40)])
    # The sword's edge has shaved the second point: the shavings fall, both ends now pointed.
    M["Pencil00_01"] = movie(2, [pencil(480, 640, 2.2, sharp=True, rot=-30), sword(760, 720, 1.1, rot=20), shavings(560, 1000), spark(380, 380, 50)])
    M["RosettaStone00_00"] = movie(4, [place(rosetta, 540, 720, 880, paper=True), pencil(720, 520, 1.6, rot=-40)])
    M["RosettaStone00_01"] = movie(4, [place(rosetta, 540, 720, 880, rubbed=True), pencil(900, 420, 1.4, rot=-40), spark(820, 1040, 40)])
    M["SmallKey00_00"] = movie(2, [drawer_face(lock=True), key_shape(800, 560, 1.2, "steel", rot=-20)])
    M["SmallKey00_01"] = movie(2, [obj(cabinet2, *CAB, open_index=2, bolt=False), key_shape(716, 990, 0.5, "steel", rot=-90), spark(540, 1000, 50)])
    M["Statue00_00"] = movie(3, [place(statue_stand, 540, 800, 420), statue_shape(540, 300, 3.0), motion(540, 420, 540, 520)])
    M["Statue00_01"] = movie(3, [place(statue_stand, 540, 800, 420, statue=True, open_=True), spark(300, 420, 50), spark(780, 420, 50)])
    M["Sword00_00"] = movie(4, [place(chest, 540, 760, 760), sword(700, 520, 1.2, rot=-60)])
    M["Sword00_01"] = movie(4, [place(chest, 540, 760, 760, "open"), tag_key(540, 900, 1.0, "blue"), sword(880, 760, 1.1, rot=-150), spark(720, 420, 40)])
    return M


def shavings(cx, cy):
    return "".join(poly([(cx + dx, cy + dy), (cx + dx + 40, cy + dy - 14), (cx + dx + 30, cy + dy + 12)], "sand", k=0.6)
                   for dx, dy in ((-60, 0), (0, 30), (50, -10), (-20, 60)))


def keyhole_plate_big(cx, cy, w):
    s = w / 200
    with scaled(s):
        body = [rect(-100, -150, 200, 300, "brass", rx=30), circle(0, -30, 40, "#1f1b18"), poly([(-22, -10), (22, -10), (34, 90), (-34, 90)], "#1f1b18")]
    return group(body, cx, cy, s)


def nav_button(kind):
    body = [circle(170, 170, 150, "#000000", stroke="white", k=2.0, opacity=0.5)]
    if kind == "left":
        body.append(path("M205,95 L125,170 L205,245", None, stroke="white", k=6))
    elif kind == "right":
        body.append(path("M135,95 L215,170 L135,245", None, stroke="white", k=6))
    elif kind == "back":
        body.append(path("M95,135 L170,215 L245,135", None, stroke="white", k=6))
    return svg(340, 340, body)


def round_button(content):
    return svg(160, 160, [circle(80, 80, 72, "#000000", stroke="white", k=1.0, opacity=0.5)] + content)


def lock_glow():
    """The light of a lock that opens, laid over its whole face: rays and rings of warm light from the
    middle, a few sparkles, flat shapes that the game fades in and out."""
    w, h = 540, 675
    cx, cy = w / 2, h * 0.45
    body = []
    for i in range(16):
        a = math.radians(i * 22.5 + 6)
        spread = math.radians(4 if i % 2 else 7)
        far = 620
        body.append(poly([(cx, cy), (cx + far * math.cos(a - spread), cy + far * math.sin(a - spread)),
                          (cx + far * math.cos(a + spread), cy + far * math.sin(a + spread))], "#fff2b0", stroke=None, opacity=0.22))
    for r, o in ((250, 0.10), (190, 0.14), (130, 0.2), (80, 0.28), (40, 0.45)):
        body.append(circle(cx, cy, r, "#ffe27a", stroke=None, opacity=o))
    for x, y, r in ((120, 130, 18), (430, 170, 14), (90, 470, 12), (455, 520, 20), (300, 90, 10), (210, 600, 12)):
        body.append(poly([(x, y - r), (x + r * 0.25, y - r * 0.25), (x + r, y), (x + r * 0.25, y + r * 0.25),
                          (x, y + r), (x - r * 0.25, y + r * 0.25), (x - r, y), (x - r * 0.25, y - r * 0.25)], "#fffbe6", stroke=None, opacity=0.9))
    return svg(w, h, body)


def ui_pictures():
    P_ = {}
    P_["Button_Menu"] = round_button([rect(44, 50 + i * 24, 72, 10, "white", rx=5, stroke=None) for i in range(3)])
    camera = [rect(36, 56, 88, 60, "white", rx=10, stroke=None), rect(60, 44, 40, 18, "white", rx=4, stroke=None), circle(80, 86, 20, "#3a3532", stroke=None), circle(80, 86, 11, "white", stroke=None)]
    # The album: two photos fanned out, the front one a little landscape; no camera, so it never reads as the shutter.
    album = [rect(40, 48, 70, 56, "white", rx=6, stroke=None, opacity=0.55),
             rect(52, 60, 72, 58, "white", rx=6, stroke=None), rect(58, 66, 60, 40, "#3a3532", rx=3, stroke=None),
             poly([(60, 104), (80, 82), (94, 96), (102, 88), (116, 104)], "#9fc9e8", stroke=None), circle(104, 76, 6, "yellow", stroke=None)]
    P_["Button_Camera"] = round_button(album)
    # The shutter: the camera with its flash lit.
    P_["HintCamera"] = round_button(camera + [circle(122, 44, 18, "yellow", stroke=None)])
    P_["Image_Complete"] = round_button([path("M44,84 L70,110 L118,54", None, stroke="yellow", k=2.0)])
    P_["Button_Password"] = svg(60, 60, [circle(30, 30, 22, "yellow")])
    P_["Image_LockGlow"] = lock_glow()
    # Lit, each light glows in its own strong colour with a white-hot centre, so the four read apart at a glance.
    bright = {"red": "#ff3526", "blue": "#2a7dff", "green": "#22d34f", "yellow": "#ffd60a"}
    for i, c in enumerate(LIGHT_COLOURS):
        b = bright[c]
        P_[f"Anime_Light00_0{i}"] = svg(120, 120, [circle(60, 60, 58, b, stroke=None, opacity=0.3), circle(60, 60, 50, b, stroke=None, opacity=0.45),
                                                   circle(60, 60, 40, b, stroke="#ffffff", k=0.8), circle(60, 60, 20, shade(b, 0.6), stroke=None),
                                                   circle(50, 48, 9, "white", stroke=None, opacity=0.9), colour_mark(c, 60, 60, 30)])
    # Plays the pyramid's light show again: a round arrow about a play mark.
    P_["Button_Replay"] = round_button([path("M80,36 A44,44 0 1,1 41,60", None, stroke="white", k=1.6),
                                        poly([(74, 20), (100, 36), (74, 52)], "white", stroke=None), poly([(68, 62), (68, 98), (100, 80)], "white", stroke=None)])
    # An item that turns over in its close-up: two arrows chasing each other round it.
    P_["Image_TurnOver"] = round_button([path("M38,74 A44,44 0 0,1 116,56", None, stroke="white", k=1.6), poly([(104, 40), (128, 60), (100, 70)], "white", stroke=None),
                                         path("M122,86 A44,44 0 0,1 44,104", None, stroke="white", k=1.6), poly([(56, 120), (32, 100), (60, 90)], "white", stroke=None)])
    # The crank as the frames draw it, its hub at the centre it turns about; shown at 240 it matches handle(..., 0.8).
    P_["Anime_Handle00_00"] = svg(300, 300, [handle(150, 150, 1.0)])
    return P_


def lock_pictures():
    L = {}
    for v in range(6):
        L[f"Button_Box00_0{v}"] = svg(120, 160, [rect(4, 4, 112, 152, "paper", rx=12), box00_symbol(v, 60, 80, 40)])
    for v in range(4):
        L[f"Button_ROOM03Door_0{v}"] = svg(140, 190, [rect(4, 4, 132, 182, "paper", rx=14), suit_symbol(v, 70, 95, 52)])
    for v in range(5):
        L[f"Button_Shelf02_0{v}"] = svg(120, 160, [rect(4, 4, 112, 152, "#2a2420", rx=12), shelf02_symbol(v, 60, 80, 42)])
    for v in range(7):
        L[f"Button_Painting0{v}"] = svg(120, 160, [rect(4, 4, 112, 152, "#2f4f6a", rx=12), painting_symbol(v, 60, 80, 42)])
    L["Button_shelf00"] = svg(160, 160, [circle(80, 80, 72, "paper"), tile_arrow(80, 80, 56, 0)])
    for v in range(4):
        L[f"Button_Box01_0{v}"] = svg(120, 240, [rect(4, 4, 112, 232, "paper", rx=10), poly(ngon(60, 120, 40, 3 + v), SLIDE_TILE_COLOURS[v])])
    return L


def write_all(write, layout):
    for thing in [n[5:] for n in ITEMS]:
        write("items", "Item_" + thing, item_svg(thing, 800))
    for thing in GETS:
        write("get", "Get_" + thing, item_svg(thing, 160, bg=False))
    for thing in SETS:
        # Outlines as thick on screen as the view's: the picture is drawn at its spot's size.
        shown = [w for kids in layout.children.values() for n, x, y, w, h in kids if n == "Set_" + thing]
        with scaled(shown[0] / 200 if shown else 1.0):
            write("set", "Set_" + thing, set_svg(thing))
    for name, text in movies().items():
        write("movies", "Movie_" + name, text)
    write("buttons", "Button_Left", nav_button("left"))
    write("buttons", "Button_Right", nav_button("right"))
    write("buttons", "Button_Back", nav_button("back"))
    for name, text in ui_pictures().items():
        write("ui", name, text)
    for name, text in lock_pictures().items():
        write("locks", name, text)
    for name, text in entry_marks().items():
        write("locks", name, text)
    # The dials' letter and digit set: letters A to Z are 0 to 25, digits 0 to 9 are 26 to 35.
    for i, ch in enumerate("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789"):
        write("common", f"Button_Common00_{i}", svg(120, 160, [rect(4, 4, 112, 152, "paper", rx=12), glyph(ch, 35, 40, 80, "ink", k=11)]))


def set_svg(thing):
    """A placed item, drawn as it sits in its socket at the centre of the view."""
    if thing.startswith("Ring"):
        return svg(200, 200, [ring_shape(100, 100, 72, "brass", gem=RING_GEMS[thing])])
    if thing == "Sword00_00":
        return svg(200, 200, [sword(100, 150, 0.42)])
    if thing == "CardKey00_00":
        return svg(200, 200, [card(100, 100, 0.7)])
    if thing == "SharpenedPencil00_00":
        # its tip in the sharpener's hole at the picture's centre, the pencil reaching out to the right
        return svg(200, 200, [pencil(145.5, 100, 0.35, rot=90)])
    if thing.startswith("TagKey"):
        return svg(200, 200, [tag_key(100, 130, 0.5, TAG_COLOURS[thing])])
    if thing == "Paper01_00":
        return svg(200, 200, [paper_sheet(100, 100, 0.62, rubbed=True)])
    raise KeyError(thing)


ITEMS = ["Item_Sword00_00", "Item_Sword00_01", "Item_Coin00_00", "Item_CardKey00_00", "Item_Ring00_00", "Item_Pencil00_00",
         "Item_SharpenedPencil00_00", "Item_NosePliers00_00", "Item_SharpenedPencil01_00", "Item_EyeBolt00_00", "Item_Ring01_00",
         "Item_Coin01_00", "Item_Screwdriver00_00", "Item_TagKey00_00", "Item_SmallKey00_00", "Item_Ring02_00", "Item_TagKey01_00",
         "Item_DigitalCaliper00_00", "Item_DigitalCaliper00_01", "Item_DigitalCaliper01_00", "Item_Ring03_00", "Item_Coin02_00",
         "Item_Paper00_00", "Item_Paper01_00", "Item_Ring04_00", "Item_TagKey02_00", "Item_Handle00_00", "Item_Statue00_00",
         "Item_LastKey00_00", "Item_ExtraItem00_00", "Item_ExtraItem01_00", "Item_ExtraItem02_00", "Item_ExtraItem03_00", "Item_ExtraItem04_00"]
GETS = ["Sword00_00", "Ring00_00", "Pencil00_00", "NosePliers00_00", "SharpenedPencil01_00", "Coin01_00", "TagKey00_00", "SmallKey00_00",
        "Ring02_00", "DigitalCaliper00_00", "Ring03_00", "Coin02_00", "Ring04_00", "Handle00_00", "Statue00_00", "LastKey00_00",
        "ExtraItem00_00", "ExtraItem01_00", "ExtraItem02_00", "ExtraItem03_00", "ExtraItem04_00"]
SETS = ["Sword00_00", "CardKey00_00", "Ring00_00", "SharpenedPencil00_00", "Ring01_00", "TagKey00_00", "Ring02_00", "TagKey01_00",
        "Ring03_00", "Paper01_00", "Ring04_00", "TagKey02_00"]
