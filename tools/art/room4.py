"""Room 4: the Rosetta stone, the brass device with its crank, the chest, the instruments and the gemstone."""

from style import P, circle, ellipse, group, line, path, poly, rect, scaled, shade
from objects import chest, chest_lock, device, grain, handle, instruments, lit_edge, rivets, rock, rosetta, screw, shade_band, sheet_music
from common import DEV, obj, on_table, part, rock_close, standing

ROSE_FAR, ROSE_NEAR = (540, 860, 2.0), (540, 780, 2.6)
CHEST = (540, 796, 2.4)


def handle_socket(cx, cy, w, fitted):
    """Close to the brass device's socket: a bevelled plate with its screws, a turned ring round the
    socket, its brass bezel and the square drive deep in it."""
    s = w / 300
    with scaled(s):
        body = [rect(-150, -120, 300, 240, "brass_d", rx=18), lit_edge(-150, -120, 300, 240), shade_band(-150, -120, 300, 240, opacity=0.16, rx=18),
                circle(0, 0, 80, None, stroke=shade(P("brass_d"), -0.3), k=0.6),
                circle(3, 4, 56, "#000000", stroke=None, opacity=0.2), circle(0, 0, 56, "brass"), path("M-44,-24 A50,50 0 0 1 -10,-50", None, stroke="#fff4c8", k=1.2),
                circle(0, 0, 44, "#1f1b18"), rect(-12, -12, 24, 24, "#3a3532", rx=3, k=0.5)]
        body += [screw(x, y, 9) for x in (-126, 126) for y in (-96, 96)]
        if fitted:
            body.append(handle(0, 0, 0.7))
    return group(body, cx, cy, s)


def wall_objects(layout, changed):
    return {"R04_RosettaStone00_01": on_table(rosetta), "R04_Device01_01": on_table(device, "brass_d", "#1f1b18", socket=True),
            "R04_Chest00_01": standing(chest, "open" if changed else "closed"), "R04_MusicalInstruments00_01": standing(instruments), "R04_Gemstone00_01": on_table(rock, gem=True)}


def main_objects(layout):
    return {"R04_MusicalInstruments00_02": music_close}


def music_close(cx, cy, w):
    """Close to the music stand: its black back plate and ledge, the pole going down, the sheet resting
    on the ledge with its shadow on the plate, one staff large enough to read."""
    sw_, sh_ = w * 0.9, w * 0.9 * 0.7
    L, T = cx - sw_ / 2, cy - sh_ / 2
    return (rect(cx - 22, T + sh_, 44, 520, "#3a3532") + rect(cx - 16, T + sh_, 8, 520, "#ffffff", stroke=None, opacity=0.2)
            + path(f"M{L - 30},{T + 60} L{L + sw_ + 30},{T + 60} L{L + sw_ + 14},{T + sh_ + 20} L{L - 14},{T + sh_ + 20} Z", "#3a3532")
            + rect(L - 20, T + 70, sw_ + 40, 8, "#ffffff", stroke=None, opacity=0.15)
            + rect(L + 18, T + 22, sw_, sh_, "#000000", stroke=None, opacity=0.25)
            + sheet_music(cx, cy, sw_, [0, 1, 2, 0, 1, 0])
            + rect(L - 40, T + sh_ - 6, sw_ + 80, 34, "#3a3532", rx=8) + rect(L - 34, T + sh_, sw_ + 68, 6, "#ffffff", stroke=None, opacity=0.3))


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
        return [chest_front()], {"Btn_R04_Chest00_03": LOCK_PLATE}
    return [obj(chest, *CHEST, "open")], {}


LOCK_PLATE = (416, 488, 248, 363)


def chest_front():
    """Close to the chest's front: the lid's edge and its rivetted brass rim, the straps, the planks'
    grain and nails, and the lock plate large enough to see its keyhole, where the small key goes."""
    wd, wl = P("wood"), P("wood_l")
    out = [ellipse(540, 1190, 620, 40, "#000000", stroke=None, opacity=0.2)]
    # The lid: its domed top curving away above, three planks.
    out.append(path("M-20,560 L-20,300 Q540,40 1100,300 L1100,560 Z", wl))
    out += [path(f"M-20,{y} Q540,{y - 250} 1100,{y}", None, stroke=shade(wl, -0.3), k=0.6) for y in (380, 470)]
    out.append(path("M60,290 Q540,70 1020,290", None, stroke="#ffffff", k=2).replace("<path ", '<path stroke-opacity="0.35" ', 1))
    out.append(path("M860,560 L860,196 Q1000,240 1100,300 L1100,560 Z", "#000000", stroke=None, opacity=0.12))
    # The body: planks with grain and nail heads, down to its feet on the floor.
    out.append(rect(-20, 560, 1120, 610, wd))
    for i in range(3):
        y = 600 + i * 190
        out.append(grain(-20, y, 1120, 190, "wood", n=3, k=0.5))
        if i:
            out.append(line(-20, y, 1100, y, "wood_d", 0.8))
        out += [circle(x, y + 95, 7, "#3a3532", k=0.5) for x in (60, 1020)]
    out += [shade_band(-20, 560, 1120, 610, opacity=0.12), lit_edge(-20, 560, 1120, 610)]
    out.append(rect(-20, 1150, 1120, 30, shade(wd, -0.35), stroke=None))
    # The straps over lid and body, and the rim where the lid meets the body.
    for x in (110, 880):
        top = [300 - 520 * t * (1 - t) + 4 for t in ((x + 20) / 1120, (x + 110) / 1120)]
        out.append(path(f"M{x},1170 L{x},{top[0]:.0f} L{x + 90},{top[1]:.0f} L{x + 90},1170 Z", "brass_d", k=0.8))
        out.append(rivets([(x + 45, y) for y in (330, 430, 700, 860, 1020)], r=10, colour="brass"))
        out.append(rect(x + 8, 340, 10, 800, "#ffffff", stroke=None, opacity=0.18))
    out += [rect(-20, 530, 1120, 64, "brass"), rect(-20, 536, 1120, 12, "#fff4c8", stroke=None, opacity=0.6),
            rect(-20, 578, 1120, 16, "brass_d", stroke=None, opacity=0.6)]
    out.append(rivets([(x, 562) for x in (50, 230, 350, 730, 850, 1030)], r=9))
    # The lock plate, with scratches round the keyhole where keys have missed.
    L, T, W, H = LOCK_PLATE
    out.append(chest_lock(L + W / 2, T + 190, W / 60))
    out += [line(525, 640, 505, 700, "brass_d", 0.5), line(560, 650, 578, 700, "brass_d", 0.5), line(548, 760, 560, 780, "brass_d", 0.5)]
    return "".join(out)


def instruments_close(view, layout):
    return [obj(instruments, 480, 700, 2.4)], {"Btn_R04_MusicalInstruments00_02": part(480, 700, 2.4, 60, -193, 210, -88)}


def close_ups():
    return {"R04_RosettaStone00_01": rosetta_close, "R04_RosettaStone00_02": rosetta_close, "R04_RosettaStone00_03": rosetta_close,
            "R04_Device01_01": brass_device, "R04_Device01_04": brass_device, "R04_Device01_02": brass_socket,
            "R04_Chest00_01": chest_close, "R04_Chest00_02": chest_close, "R04_Chest00_03": chest_close,
            "R04_MusicalInstruments00_01": instruments_close,
            "R04_Gemstone00_01": rock_close, "R04_Gemstone00_02": rock_close, "R04_Gemstone00_03": rock_close}
