"""Scenery of classic levels 44 to 49.

45 (city): a hotel's basement bar far west of the crossing (closed by walls and a ceiling), its floor at the height
where that level's bomb case is put down.
46 (harbour): dark doorways behind the third door of the first warehouse and the first of the second, and a tall
signal tower south of the car park that the shooter lies on.
44 (harbour): the loading hoist over the first warehouse's second door (a jib, its trolley and the hook line the
weight hangs from), dark doorways behind the warehouse's first two doors, and the office block south-east of the
car park that the shooter lies on.
"""
import random

rng = random.Random(4449)

# level 44: the weight's bottom hangs here, over the spot where the man waits at the door
LV44_WEIGHT = (14.3, 3.4, 7.0)


def warehouse_hoist(lib):
    box = lib.box
    x, y, z = LV44_WEIGHT
    kids = [box("Doorway0", [10.8, 2.25, 7.985], [2.6, 4.5, 0.02], lib.INK, False),
            box("Doorway1", [14.3, 2.25, 7.985], [2.6, 4.5, 0.02], lib.INK, False),
            box("Jib", [x, 7.3, 6.9], [0.4, 0.4, 2.4], lib.GOLD, False),
            box("JibStay", [x, 6.5, 7.6], [0.15, 1.4, 0.15], lib.GRAY_DARK, False),
            box("Trolley", [x, 6.95, z], [0.6, 0.3, 0.6], lib.GRAY_DARK, False),
            box("Cable", [x, (6.8 + y + 1.4) / 2, z], [0.06, 6.8 - y - 1.4, 0.06], lib.INK, False),
            box("Hook", [x, y + 1.25, z], [0.3, 0.3, 0.3], lib.GOLD, False),
            # yellow and black warning stripes on the quay under the hoist
            box("Hatch", [x, 0.045, z], [2.4, 0.02, 1.6], lib.GOLD, False)]
    for i in range(4):
        kids.append(box("Stripe%d" % i, [x - 0.9 + i * 0.6, 0.06, z], [0.2, 0.02, 1.6], lib.INK, False))
    return lib.node("Lv44Hoist", None, None, None, None, kids)


def perch_block(lib):
    block = lib.building("Lv44Block", 30, -16, 10, 8, 12, lib.BRICK, rng, roof=lib.GRAY_DARK)
    # a low rim along the roof's south and east edges only: the shooter lies at the north-west corner
    block["children"].append(lib.box("RimS", [0, 12.6, -3.9], [10.2, 0.6, 0.25], lib.PAPER_EDGE, False))
    block["children"].append(lib.box("RimE", [4.9, 12.6, 0], [0.25, 0.6, 8.0], lib.PAPER_EDGE, False))
    block["children"].append(lib.box("Hut", [2.5, 13.4, -2], [2.4, 2.2, 2.0], lib.GRAY, False))
    return block


# level 45: the bar's floor; the bomb case stands on it at (-141.415, 39.2935)
LV45_FLOOR = -26.855


def basement_bar(lib):
    box, cyl, node = lib.box, lib.cyl, lib.node
    y0, h = LV45_FLOOR, 4.6
    x0, z0 = -141.0, 36.0
    wall, carpet = "#7A2E2E", "#3E5A4A"
    kids = [box("Floor", [0, -0.25, 0], [26, 0.5, 28], "#6B4A34", tag="Plane"),
            box("Carpet", [-0.4, 0.01, 3.0], [12, 0.02, 10], carpet, False),
            box("Ceiling", [0, h + 0.2, 0], [26, 0.4, 28], "#2A2226", False)]
    for name, pos, size in [("WallN", [0, h / 2, 14], [26, h, 0.4]), ("WallS", [0, h / 2, -14], [26, h, 0.4]),
                            ("WallW", [-13, h / 2, 0], [0.4, h, 28]), ("WallE", [13, h / 2, 0], [0.4, h, 28])]:
        kids.append(box(name, pos, size, wall))
    # wood panelling at the foot of the walls, a gold rail over it
    for name, pos, size in [("PanelN", [0, 0.6, 13.78], [25.6, 1.2, 0.04]), ("PanelW", [-12.78, 0.6, 0], [0.04, 1.2, 27.6]),
                            ("PanelE", [12.78, 0.6, 0], [0.04, 1.2, 27.6])]:
        kids.append(box(name, pos, size, "#4A2E1A", False))
        kids.append(box(name + "Rail", [pos[0], 1.25, pos[2]], [max(size[0], 0.06), 0.08, max(size[2], 0.06)], lib.GOLD, False))
    # the doors the man comes in and leaves by, lit over their frames
    for name, z in (("DoorW", -1.0), ):
        kids.append(box(name, [-12.76, 1.2, z], [0.06, 2.4, 1.6], lib.INK, False))
        kids.append(box(name + "Sign", [-12.74, 2.7, z], [0.04, 0.3, 0.9], lib.GREEN, False, emission=lib.GREEN))
    kids.append(box("DoorE", [12.76, 1.2, 0.0], [0.06, 2.4, 1.6], lib.INK, False))
    kids.append(box("DoorESign", [12.74, 2.7, 0.0], [0.04, 0.3, 0.9], lib.GREEN, False, emission=lib.GREEN))
    # the bar counter along the north wall, bottles on the shelf behind it
    kids.append(box("Counter", [6.5, 0.55, 11.2], [8, 1.1, 0.8], "#5A3A22"))
    kids.append(box("CounterTop", [6.5, 1.12, 11.2], [8.2, 0.06, 0.9], lib.PAPER_EDGE, False))
    kids.append(box("Shelf", [6.5, 2.0, 13.6], [7, 0.06, 0.35], "#4A2E1A", False))
    for i in range(12):
        kids.append(cyl("Bottle%d" % i, [3.4 + i * 0.55, 2.2, 13.6], 0.12, 0.34, [lib.GREEN, lib.GOLD, lib.RED_DARK, lib.CYAN][i % 4]))
    kids.append(box("Mirror", [6.5, 3.0, 13.78], [6.5, 1.2, 0.03], "#9FB8C8", False, emission="#30404A"))
    # the round table of the meeting, its chairs, and more tables about the room
    tables = [(-0.2, 5.0, 1.2), (-7.5, 6.5, 0.9), (-7.5, -2.0, 0.9), (5.0, 3.0, 0.9), (6.5, -4.5, 0.9)]
    for i, (x, z, d) in enumerate(tables):
        kids.append(node("Table%d" % i, [x, 0, z], None, None, None, [
            cyl("Post", [0, 0.38, 0], 0.14, 0.76, lib.INK), cyl("Top", [0, 0.78, 0], d, 0.05, lib.PAPER),
            cyl("Lamp", [0, 0.9, 0], 0.14, 0.18, lib.GOLD)]))
    for i, (x, z) in enumerate([(-7.5, 7.4), (-6.6, 6.5), (-7.5, -1.1), (5.0, 3.9), (5.9, 3.0), (6.5, -3.6)]):
        kids.append(box("Chair%d" % i, [x, 0.25, z], [0.45, 0.5, 0.45], lib.RED_DARK, False))
    # pillars and ceiling lamps
    for x in (-5.0, 5.0):
        for z in (-6.0, 8.0):
            kids.append(box("Pillar%g_%g" % (x, z), [x, h / 2, z], [0.7, h, 0.7], "#C9B99A"))
    for i in range(3):
        for x in (-6.0, 0.0, 6.0):
            kids.append(box("Lamp%d_%g" % (i, x), [x, h - 0.05, -1 + i * 6.5], [0.5, 0.08, 0.5], lib.WHITE, False, emission="#FFE6B0"))
    # the gallery at the south end, where the shooter lies
    kids.append(box("Gallery", [0, 1.4, -12.0], [10, 2.8, 4], "#5A3A22"))
    kids.append(box("GalleryRail", [0, 2.9, -10.1], [10, 0.1, 0.1], lib.GOLD, False))
    kids.append(box("Rug", [0, 0.015, -6.5], [3.0, 0.02, 5.0], lib.RED, False))
    return node("Lv45Bar", [x0, y0, z0], None, None, None, kids)


def signal_tower(lib):
    box = lib.box
    tower = lib.building("Lv46Tower", 12, -42, 6, 6, 28, lib.PAPER_EDGE, rng, roof=lib.GRAY_DARK)
    tower["children"] += [box("RimS", [0, 28.6, -2.9], [6.2, 0.6, 0.2], lib.RED, False),
                          box("Mast", [2.2, 30.5, -2.2], [0.15, 4.6, 0.15], lib.INK, False),
                          box("MastLamp", [2.2, 32.9, -2.2], [0.3, 0.3, 0.3], lib.RED, False, emission=lib.RED)]
    doors = [box("Doorway2", [17.8, 2.25, 7.985], [2.6, 4.5, 0.02], lib.INK, False),
             box("Doorway3", [28.8, 2.25, 7.985], [2.6, 4.5, 0.02], lib.INK, False)]
    return [tower, lib.node("Lv46Doorways", None, None, None, None, doors)]


def extend(index, env, lib):
    if index == 0:
        env["children"].append(basement_bar(lib))
    if index == 3:
        env["children"].append(warehouse_hoist(lib))
        env["children"].append(perch_block(lib))
        env["children"].extend(signal_tower(lib))
