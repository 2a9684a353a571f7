"""Pictures of the screens around the rooms: the two endings, the credits' buttons, the hint board's
buttons and the app icon.

The game tints the credits' and the hint board's button pictures with the colour their scene gives
the button (multiplying it), and writes their label over the middle, so those pictures are drawn in
light greys with their marks kept to the edges: the tint gives the colour, the marks stay readable.
"""

import math
from style import P, ROOM_FLOOR, ROOM_WALL, circle, ellipse, group, highlight, line, path, place, poly, rect, shade, star_points, svg
from objects import card, dog

from items import bracelet, item_svg  # noqa: E402


def sparkle(cx, cy, r, colour="white"):
    return poly([(cx, cy - r), (cx + r * 0.25, cy - r * 0.25), (cx + r, cy), (cx + r * 0.25, cy + r * 0.25),
                 (cx, cy + r), (cx - r * 0.25, cy + r * 0.25), (cx - r, cy), (cx - r * 0.25, cy - r * 0.25)], colour, stroke=None)


def image_credit():
    """The normal ending: the entrance hall's exit door stands open on a warm evening, light pouring in."""
    W, H = 1000, 700
    wall, floor = ROOM_WALL[0], ROOM_FLOOR[0]
    fy = 470  # floor line
    out = [rect(0, 0, W, fy, wall, stroke=None), rect(0, 0, W, 40, shade(wall, -0.12), stroke=None),
           rect(0, fy - 22, W, 22, shade(floor, -0.3), stroke=None), rect(0, fy, W, H - fy, floor, stroke=None)]
    out += [line(0, fy + 50 + i * 70, W, fy + 50 + i * 70, shade(floor, -0.2), 0.6) for i in range(4)]
    # The doorway and the evening outside it.
    dx, dw, dt = 500, 250, 90
    out.append(rect(dx - dw / 2 - 22, dt - 22, dw + 44, fy - dt + 22, shade(P("wood_d"), -0.3)))
    sky = [rect(dx - dw / 2, dt, dw, fy - dt, "#f7c873", stroke=None),
           rect(dx - dw / 2, dt, dw, 110, "#f2a65a", stroke=None),
           circle(dx + 30, fy - 150, 54, "#fff1b8", stroke=None),
           circle(dx + 30, fy - 150, 80, "#fff1b8", stroke=None, opacity=0.35),
           path(f"M{dx - dw / 2},{fy - 70} Q{dx - 40},{fy - 140} {dx + 40},{fy - 90} Q{dx + 90},{fy - 60} {dx + dw / 2},{fy - 95} L{dx + dw / 2},{fy} L{dx - dw / 2},{fy} Z",
                "#8fb86a", stroke=None),
           path(f"M{dx - 20},{fy} Q{dx},{fy - 60} {dx + 10},{fy - 80} L{dx + 22},{fy - 80} Q{dx + 30},{fy - 50} {dx + 60},{fy} Z", "#e8d3a0", stroke=None)]
    out += sky
    out.append(rect(dx - dw / 2, dt, dw, fy - dt, None))
    # The door leaf swung into the room, with its keyhole plate.
    out.append(poly([(dx + dw / 2, dt), (dx + dw / 2 + 110, dt - 40), (dx + dw / 2 + 110, fy + 50), (dx + dw / 2, fy)], "wood_d"))
    out.append(poly([(dx + dw / 2 + 30, dt + 60), (dx + dw / 2 + 85, dt + 40), (dx + dw / 2 + 85, fy - 200), (dx + dw / 2 + 30, fy - 185)], shade(P("wood_d"), -0.15), k=0.7))
    out.append(rect(dx + dw / 2 + 40, fy - 170, 26, 40, "brass", rx=6))
    # The light falling through the door onto the floor.
    out.append(poly([(dx - dw / 2, fy), (dx + dw / 2, fy), (dx + dw / 2 + 170, H), (dx - dw / 2 - 120, H)], "#fff1b8", stroke=None, opacity=0.45))
    out.append(poly([(dx - dw / 2, fy), (dx - dw / 2 - 40, dt + 10), (dx - dw / 2 - 120, fy + 30)], "#fff1b8", stroke=None, opacity=0.18))
    # The dog waits by the open door, happy.
    out.append(place(dog, 230, fy + 20, 240, "happy"))
    out += [sparkle(dx - 60, dt + 80, 12), sparkle(dx + 80, dt + 40, 9), sparkle(dx - 20, dt + 180, 7)]
    return svg(W, H, out)


def image_bonus():
    """The bonus ending: the five bracelets together on the velvet of a lit case that fills the frame.
    The credits write their lines below the picture, so the bracelets spread over the whole velvet."""
    W, H = 1000, 700
    velvet = "#5a2f3a"
    out = [rect(0, 0, W, H, "wood_d", stroke=None), rect(26, 26, W - 52, H - 52, velvet, rx=12),
           highlight(26, 26, W - 52, H - 52, rx=12)]
    out.append(ellipse(500, 350, 470, 310, "#fff1b8", stroke=None, opacity=0.14))
    # Three at the back, two in front, each on its own dent in the velvet.
    places = [(190, 215), (500, 190), (810, 215), (345, 480), (655, 480)]
    for n, (x, y) in enumerate(places):
        out.append(ellipse(x, y + 30, 150, 70, shade(P(velvet), -0.25), stroke=None))
        out.append(bracelet(x, y, 140, n))
    out += [sparkle(100, 90, 16), sparkle(650, 70, 12), sparkle(905, 380, 15), sparkle(500, 620, 12), sparkle(890, 600, 11),
            sparkle(95, 420, 13), sparkle(120, 630, 9)]
    return svg(W, H, out)


# ---------------------------------------------------------------- buttons the scenes tint and label

PLATE = "#f3f1ec"


def plate(w, h, marks=()):
    """A light plate the scene tints; its marks sit at the ends, away from the label in the middle."""
    rx = min(h * 0.28, 36)
    return svg(w, h, [rect(3, 3, w - 6, h - 6, PLATE, rx=rx, k=0.5), rect(rx * 0.6, 9, w - rx * 1.2, h * 0.2, "#ffffff", rx=h * 0.1, stroke=None, opacity=0.8),
                      rect(rx * 0.6, h - 17, w - rx * 1.2, 7, "#c9c6bf", rx=3.5, stroke=None)] + list(marks))


def play_mark(cx, cy, r, colour="#8f8c86"):
    return circle(cx, cy, r, None, stroke=colour, k=0.8) + poly([(cx - r * 0.3, cy - r * 0.45), (cx + r * 0.5, cy), (cx - r * 0.3, cy + r * 0.45)], colour, stroke=None)


def star_mark(cx, cy, r, colour="#8f8c86"):
    return poly(star_points(cx, cy, r), colour, stroke=None)


def credit_buttons():
    g = "#8f8c86"
    B = {}
    # The wide buttons of the credits (480 x 120): next game, play again, title. One mark at the left
    # end, the way the small buttons carry theirs; the scene keeps the label to the right of it.
    B["Button_NextGame"] = plate(480, 120, [star_mark(56, 60, 26, g)])
    B["Button_Start"] = plate(480, 120, [play_mark(56, 60, 26, g)])
    B["Button_Title"] = plate(480, 120, [path("M32,66 L56,42 L80,66 M38,62 L38,84 L74,84 L74,62", None, stroke=g, k=0.9)])
    # The small buttons (240 x 100, the review one also 104 x 104): their mark at the right end or, on
    # the review one, along the bottom; the scene keeps each label clear of its mark.
    B["Button_ReviewGame"] = plate(200, 140, [star_mark(100 + (i - 1) * 26, 118, 10, g) for i in range(3)])
    B["Button_SNS"] = plate(240, 100, [circle(206, 32, 6, g, stroke=None), circle(218, 50, 6, g, stroke=None), circle(206, 68, 6, g, stroke=None),
                                       line(206, 32, 218, 50, g, 0.4), line(218, 50, 206, 68, g, 0.4)])
    B["Button_Line"] = plate(240, 100, [group(path("M198,30 L232,30 Q236,30 236,34 L236,56 Q236,60 232,60 L212,60 L202,70 L204,60 L198,60 Q194,60 194,56 L194,34 Q194,30 198,30 Z", g, stroke=None), -14, 2)])
    B["Button_EscapeGame"] = plate(240, 100, [rect(194, 28, 24, 44, None, stroke=g, k=0.5), poly([(194, 28), (207, 33), (207, 77), (194, 72)], g, stroke=None)])
    return B


def hint_buttons():
    """The hint board's three looks (180 x 240), tinted blue, orange and grey by the board; the label
    fills the middle and the play mark sits near the bottom, so the mark of each look is at the top."""
    g = "#8f8c86"

    def card(marks):
        return svg(180, 240, [rect(3, 3, 174, 234, PLATE, rx=22, k=0.5), rect(16, 10, 148, 58, "#ffffff", rx=14, stroke=None, opacity=0.8),
                              rect(12, 12, 156, 216, None, rx=16, stroke="#c9c6bf", k=0.4)] + marks)

    def bulb(cx, cy, lit):
        out = [circle(cx, cy, 15, "#ffffff" if lit else "#d9d6cf", stroke=g, k=0.6), rect(cx - 7, cy + 13, 14, 9, g, rx=2, stroke=None)]
        if lit:
            out += [line(cx + math.cos(a) * 20, cy + math.sin(a) * 20, cx + math.cos(a) * 28, cy + math.sin(a) * 28, g, 0.5)
                    for a in [math.radians(d) for d in (-160, -125, -90, -55, -20)]]
        return "".join(out)

    H = {}
    # Before watching: the hint is locked behind an ad; a closed padlock beside the bulb.
    H["Button_Hint00"] = card([bulb(72, 40, False), rect(100, 36, 26, 20, g, rx=4, stroke=None),
                               path("M104,37 L104,30 Q113,20 122,30 L122,37", None, stroke=g, k=0.6)])
    # After watching: the hint is open; a lit bulb.
    H["Button_Hint01"] = card([bulb(90, 40, True)])
    # Unavailable: not yet reachable; a crossed-out bulb.
    H["Button_Hint02"] = card([bulb(90, 40, False), line(70, 20, 110, 62, g, 0.7)])
    return H


# ---------------------------------------------------------------- the overlays' frame, plate and close icon

def ui_panel():
    """The card every overlay sits on: a dark wood frame with a brass inlay around the hall's night blue.
    Stretched to each panel's size, so the frame is kept thin and the middle plain: no title band, since
    most cards have no title and an empty band reads as something missing."""
    W, H = 900, 800
    return svg(W, H, [rect(2, 2, W - 4, H - 4, "#4a3226", rx=34, k=0.6), rect(14, 14, W - 28, H - 28, "#7a5338", rx=26, stroke=None),
                      rect(24, 24, W - 48, H - 48, "#262b3a", rx=20, stroke="#c9a45c", k=0.7)])


def ui_button():
    """The one button of the overlays: a light plate the scene tints (main colour, quiet colour, warning colour)."""
    W, H = 480, 140
    return svg(W, H, [rect(3, 5, W - 6, H - 8, "#6f6c66", rx=34, stroke=None), rect(3, 3, W - 6, H - 12, PLATE, rx=32, k=0.5),
                      rect(24, 12, W - 48, 26, "#ffffff", rx=13, stroke=None, opacity=0.85)])


def ui_close():
    """The close icon: a brass disc with a dark cross, the same in every overlay."""
    S = 160
    c = S / 2
    return svg(S, S, [circle(c, c + 4, 70, "#00000040", stroke=None), circle(c, c, 70, "brass", k=0.8), circle(c, c, 56, "#f3dc9a", stroke=None),
                      line(c - 26, c - 26, c + 26, c + 26, "#3a2a1e", 3.2), line(c + 26, c - 26, c - 26, c + 26, "#3a2a1e", 3.2)])


UI_PICTURES = {"Ui_Panel": ui_panel, "Ui_Button": ui_button, "Ui_Close": ui_close}


LOADING_PICTURES = ["LastKey00_00", "Coin00_00", "Ring00_00"]


def icon():
    """The app icon: the entrance hall's red door ajar with warm light and a key, on the hall's wall colour."""
    S = 512
    out = [rect(0, 0, S, S, "#3a2f45", rx=96, stroke=None), rect(24, 24, S - 48, S - 48, ROOM_WALL[0], rx=80, stroke=None),
           rect(24, 380, S - 48, S - 404, ROOM_FLOOR[0], rx=0, stroke=None), rect(24, 380, S - 48, 10, shade(ROOM_FLOOR[0], -0.3), stroke=None)]
    out.append(rect(150, 100, 212, 290, "#fff1b8", k=1.4))
    out.append(poly([(150, 390), (362, 390), (430, S - 40), (90, S - 40)], "#fff1b8", stroke=None, opacity=0.55))
    out.append(poly([(150, 100), (250, 70), (250, 420), (150, 390)], "red", k=1.4))
    out.append(circle(228, 250, 12, "brass", k=1.2))
    out.append(group([circle(0, -70, 40, "brass"), circle(0, -70, 16, "#00000000"), rect(-10, -30, 20, 130, "brass"),
                      rect(10, 60, 30, 14, "brass"), rect(10, 84, 22, 14, "brass")], 330, 270, 0.9, rot=35))
    out.append(rect(24, 24, S - 48, S - 48, None, rx=80, k=1.4))
    return svg(S, S, out)


def write_all(write):
    write("credits", "Image_Credit", image_credit())
    write("credits", "Image_Bonus", image_bonus())
    for name, text in credit_buttons().items():
        write("credits", name, text)
    for name, text in hint_buttons().items():
        write("ui", name, text)
    write("packaged", "Icon_Android", icon())
    # The overlays' pictures are packaged: the title and loading scenes show them before any download.
    for name, draw in UI_PICTURES.items():
        write("packaged", name, draw())
    # The loading scene turns one of these while the content downloads; they are packaged, since
    # nothing is downloaded yet.
    for i, thing in enumerate(LOADING_PICTURES):
        write("packaged", f"Loading_{i}", item_svg(thing, 160, bg=False))
