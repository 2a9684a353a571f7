"""Room 2: the cabinet with its drawers, the pencil sharpener, the slide box, the amber and the ammonite."""

from style import OUT, P, box, circle, ellipse, group, highlight, line, path, poly, rect, scaled, shade, soft_shadow
from objects import SLIDE_WINDOW, amber_piece, ammonite, clipped, device, escutcheon, grain, lit_edge, screw, shade_band, slide_box, slide_box_front, specimen_label, tile_label
from common import DEV, lying, obj, on_table, part, standing, visible

CAB = (540, 850, 2.2)
SLIDE = (540, 820, 2.6)


def wood_drawer(y, h, near=False):
    """A drawer front of the cabinet: a wooden board lit on its top and left edges and dark on its
    right and bottom, with its grain when seen close."""
    c = P("wood")
    out = [rect(-190, y, 380, h, shade(c, -0.08)), rect(-186, y + 3, 372, 4, shade(c, 0.35), stroke=None),
           rect(-186, y + 3, 4, h - 6, shade(c, 0.25), stroke=None), rect(-190, y + h - 6, 380, 6, shade(c, -0.35), stroke=None),
           rect(184, y + 3, 6, h - 6, shade(c, -0.3), stroke=None), rect(-190, y, 380, h, None)]
    if near:
        out.append(grain(-190, y, 380, h, "wood", n=3, k=0.25))
    return "".join(out)


def bail_handle(cx, cy, near=False):
    """A brass pull: two round posts and the bar between them, lit on top."""
    out = [circle(cx - 26, cy, 6, "brass_d", k=0.6), circle(cx + 26, cy, 6, "brass_d", k=0.6), rect(cx - 30, cy - 6, 60, 14, "brass", rx=6),
           rect(cx - 26, cy - 4, 52, 3, "#fff4c8", stroke=None, opacity=0.7)]
    if near:
        out += [line(cx - 28, cy - 1, cx - 24, cy + 3, "brass_d", 0.3), line(cx + 24, cy - 1, cx + 28, cy + 3, "brass_d", 0.3)]
    return "".join(out)


def eye_bolt(cx, cy, near=False):
    """The eye bolt screwed into the middle drawer where its handle should be: a steel ring on its
    washer, lit on its upper left."""
    out = [circle(cx + 3, cy + 4, 24, None, stroke="#000000", k=2.5).replace("<circle ", '<circle stroke-opacity="0.2" ', 1),
           circle(cx, cy, 10, "steel_d", k=0.6), circle(cx, cy, 5, "#1f1b18", stroke=None),
           circle(cx, cy, 22, None, stroke=OUT, k=4.6), circle(cx, cy, 22, None, stroke="steel", k=3.2),
           path(f"M{cx - 19:.1f},{cy - 10:.1f} A22,22 0 0 1 {cx - 4:.1f},{cy - 21:.1f}", None, stroke="steel_l", k=1.2)]
    if near:
        out.append(path(f"M{cx + 16:.1f},{cy + 14:.1f} A22,22 0 0 1 {cx + 4:.1f},{cy + 21:.1f}", None, stroke="steel_d", k=0.8))
    return "".join(out)


@visible(-210, -150, 210, 150)
@box(420, 300)
def cabinet2(open_index=None, bolt=True, near=False):
    """Room 2's cabinet: the top drawer holds the pencil, an eye bolt is screwed into the middle
    drawer where its handle should be, and the bottom drawer has a small lock. Seen close (near), its
    boards show their grain."""
    c = P("wood")
    out = [soft_shadow(0, 152, 210, 14), rect(-200, 134, 30, 18, "wood_d", rx=4), rect(170, 134, 30, 18, "wood_d", rx=4),
           rect(-210, -150, 420, 290, shade(c, -0.2)), shade_band(-210, -150, 420, 290, k=0.06, opacity=0.2),
           rect(-220, -160, 440, 18, "wood_l", rx=4), rect(-216, -158, 432, 4, "#ffffff", stroke=None, opacity=0.35),
           rect(-214, 130, 428, 10, "wood_d", stroke=None)]
    if near:
        out.append(grain(-210, -150, 420, 290, "wood", n=6, k=0.25))
    for i in range(3):
        y = -140 + i * 90
        if open_index == i:
            out.append(rect(-190, y + 4, 380, 82, "#2a2420"))
            continue
        out.append(wood_drawer(y + 4, 82, near))
        if i == 1:
            out.append(circle(0, y + 45, 9, "#1f1b18") if not bolt else eye_bolt(0, y + 45, near))
        else:
            out.append(bail_handle(0, y + 45, near))
        if i == 2:
            out.append(escutcheon(60, y + 22, 40, 46))
    for i in range(3):
        if open_index == i:
            # The drawer pulled out and seen from above: its pale bottom and sides over the dark
            # opening, where its item lies, and its front lower down.
            y = -140 + i * 90
            out += [poly([(-176, y + 8), (176, y + 8), (196, y + 58), (-196, y + 58)], "wood_l"),
                    poly([(-176, y + 8), (-196, y + 58), (-186, y + 58), (-168, y + 8)], shade(P("wood_l"), -0.3), stroke=None),
                    poly([(176, y + 8), (196, y + 58), (186, y + 58), (168, y + 8)], shade(P("wood_l"), -0.35), stroke=None),
                    rect(-176, y + 8, 352, 8, "#000000", stroke=None, opacity=0.2)]
            out.append(wood_drawer(y + 56, 44, near))
            out.append(bail_handle(0, y + 78, near) if i != 1 else "")
            if i == 2:
                out.append(escutcheon(64, y + 60, 32, 36))
    return "".join(out)


def drawer_face(bolt=False, lock=False, hole=False):
    """Close to one drawer: the middle one with its eye bolt (or the hole the bolt leaves), or the
    bottom one's lock; the cabinet drawn at the scale of the close-up, grain and all, so the drawers
    round it show as they are."""
    s = NEAR_S
    if lock:
        at = (770 - s * 80, 660 - s * 85)
    else:
        at = (540, 670 - s * (-50 + 45))
    with scaled(s):
        body = cabinet2(bolt=bolt and not hole, near=True)
    # Cut to the frame a cutscene draws in, so the same drawing serves the close-up and the cutscene.
    return clipped(group(body, at[0], at[1], s), 40, 40, 1000, 1270, 30)


NEAR_S = 3.6  # the cabinet's scale in the drawer close-ups: the eye bolt and the lock at their buttons


def wall_objects(layout, changed):
    return {"R02_Drawer00_01": standing(cabinet2, bolt=not changed), "R02_Device00_01": on_table(device, "steel", "lcd", True), "R02_Box01_01": on_table(slide_box),
            "R02_Amber00_01": lying(lambda x, y, s: amber_piece(x, y, s), 200, 150), "R02_Ammonite00_01": lying(lambda x, y, s: ammonite(x, y, s), 190, 190)}


def main_objects(layout):
    return {"R02_Amber00_01": amber_close}


def amber_close(cx, cy, w):
    """The amber on a velvet cushion on its walnut block, and its label pinned on the wall below."""
    s = w / 260
    ay = cy - 90
    out = [ellipse(cx + 20, ay + 240, 260, 22, "#000000", stroke=None, opacity=0.2),
           rect(cx - 230, ay + 150, 460, 90, "#5a3420"), grain(cx - 230, ay + 150, 460, 90, "#5a3420", n=2, k=0.4), lit_edge(cx - 230, ay + 150, 460, 90),
           shade_band(cx - 230, ay + 150, 460, 90, opacity=0.15), ellipse(cx, ay + 140, 250, 40, "#7a2838"),
           ellipse(cx - 60, ay + 128, 120, 12, "#ffffff", stroke=None, opacity=0.18), amber_piece(cx, ay - 78, s * 0.95)]
    lw, lx, ly = w * 0.72, cx, cy + w * 0.38
    out += [rect(lx - lw / 2 + 12, ly - lw * 0.21 + 14, lw, lw * 0.42, "#000000", stroke=None, opacity=0.2), tile_label(lx, ly, lw, [3, 2, 0, 1]),
            circle(lx - lw / 2 + 18, ly - lw * 0.21 + 18, 9, "red", k=0.6), circle(lx + lw / 2 - 18, ly - lw * 0.21 + 18, 9, "red", k=0.6)]
    return "".join(out)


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
    """Close to the sharpener's side: a brushed steel panel with its screws, the hole in a raised
    bezel, and the blade inside it that shaves the pencil."""
    out = [rect(140, 275, 800, 800, "steel", rx=40), lit_edge(140, 275, 800, 800), shade_band(140, 275, 800, 800, k=0.08, opacity=0.16, rx=40)]
    out += [line(180, y, 900, y, shade(P("steel"), 0.15), 0.3) for y in range(320, 1060, 36)]
    out += [screw(x, y, 22) for x in (200, 880) for y in (335, 1015)]
    out += [circle(548, 684, 138, "#000000", stroke=None, opacity=0.18), circle(540, 675, 132, "steel_l"), circle(540, 675, 112, "steel_d"),
            path("M430,610 A126,126 0 0 1 560,552", None, stroke="#ffffff", k=2.2), circle(540, 675, 86, "#3a3532"), circle(540, 675, 60, "#1f1b18"),
            poly([(470, 640), (600, 610), (604, 628), (476, 660)], "steel_l", k=0.7), circle(590, 622, 6, "steel_d", k=0.5)]
    return out, {"Btn_R02_Device00_03": (460, 595, 160, 160)}


def slide_box_close(view, layout):
    if view.endswith("_01"):
        return [obj(slide_box, *SLIDE)], {"Btn_R02_Box01_02": part(*SLIDE, -140, -120, 140, 130)}
    return [obj(slide_box, *SLIDE, open_=True)], {}


def slide_box_near(view, layout):
    return [slide_box_front()], {"Btn_R02_Box01_03": SLIDE_WINDOW}


def ammonite_close(view, layout):
    """The ammonite on its cradle on a little display table, its label on a brass plate in the table's
    apron, and the second pencil on the shelf between the legs."""
    top, leg = "#7a3b2a", "#4e2418"
    out = [rect(100, 980, 36, 400, leg), rect(944, 980, 36, 400, leg), rect(106, 990, 8, 380, "#ffffff", stroke=None, opacity=0.15),
           rect(70, 1150, 940, 30, top), rect(70, 1150, 940, 6, "#ffffff", stroke=None, opacity=0.2), rect(70, 1180, 940, 14, "#000000", stroke=None, opacity=0.18),
           rect(120, 830, 840, 150, top), grain(120, 830, 840, 150, top, n=3, k=0.4), shade_band(120, 830, 840, 150, opacity=0.12),
           rect(90, 796, 900, 36, shade(P(top), 0.15)), rect(96, 800, 880, 6, "#ffffff", stroke=None, opacity=0.25),
           rect(310, 842, 460, 96, "brass_d", rx=8), lit_edge(310, 842, 460, 96)]
    out += [screw(x, 890, 8) for x in (332, 748)]
    out.append(specimen_label(540, 890, 380, "1855"))
    out.append(ammonite(540, 530, 2.9))
    return out, {}


def close_ups():
    return {"R02_Drawer00_01": cabinet_far, "R02_Drawer00_02": cabinet_near, "R02_Drawer00_04": cabinet_near, "R02_Drawer00_06": cabinet_near,
            "R02_Drawer00_03": drawer_bolt, "R02_Drawer00_05": drawer_lock, "R02_Device00_01": device_close, "R02_Device00_04": device_close,
            "R02_Device00_02": device_hole, "R02_Box01_01": slide_box_close, "R02_Box01_04": slide_box_close, "R02_Box01_02": slide_box_near,
            "R02_Ammonite00_01": ammonite_close}
