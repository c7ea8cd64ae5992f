"""Scenery of classic levels 17 to 20."""
import random

rng = random.Random(1720)


def tea_house(lib):
    """Level 17: a tea house on the north-west corner of the city plaza, its terrace in front of the tall block."""
    box, cyl, node = lib.box, lib.cyl, lib.node
    kids = [box("Terrace", [0, 0.04, 0], [8.4, 0.06, 5.6], "#B89A72", False),
            box("Kerb", [0, 0.1, -2.85], [8.4, 0.16, 0.12], lib.PAPER_EDGE, False),
            # shop front on the block's south wall: a dark doorway, a lit window and a striped awning
            box("Doorway", [1.6, 1.3, 2.72], [1.6, 2.6, 0.08], lib.INK, False),
            box("Window", [-1.6, 1.5, 2.72], [3.2, 1.6, 0.08], lib.GOLD, False, emission="#8A6A20"),
            box("Sign", [0, 3.35, 2.7], [5.2, 0.7, 0.12], lib.RED_DARK, False),
            box("SignText", [0, 3.35, 2.62], [3.6, 0.3, 0.04], lib.GOLD, False, emission=lib.GOLD)]
    for i in range(7):
        kids.append(box("Awning%d" % i, [-3.3 + i * 1.1, 2.75, 2.35], [1.1, 0.08, 1.1], lib.RED if i % 2 == 0 else lib.PAPER, False,
                        rot=[-14, 0, 0]))
    # standing tea tables: a top on a post
    for i, (x, z) in enumerate([(-1.4, -0.35), (0.75, 0.9), (-3.3, 0.9), (2.9, -0.6)]):
        kids.append(node("Table%d" % i, [x, 0, z], None, None, None, [
            cyl("Post", [0, 0.5, 0], 0.12, 1.0, lib.INK), cyl("Top", [0, 1.02, 0], 0.8, 0.05, lib.ORANGE_DARK),
            cyl("Pot", [0.15, 1.1, 0.1], 0.14, 0.12, lib.PAPER)]))
    for i, x in enumerate([-4.0, 4.0]):
        kids.append(node("Planter%d" % i, [x, 0, -2.4], None, None, None, [
            box("Box", [0, 0.3, 0], [0.7, 0.6, 0.7], lib.BRICK, False), lib.sphere("Shrub", [0, 0.85, 0], 0.9, lib.GREEN)]))
    kids.append(node("Menu", [-4.0, 0, -0.9], [0, 20, 0], None, None, [
        box("Board", [0, 0.7, 0], [0.6, 0.9, 0.06], lib.INK, False), box("Chalk", [0, 0.75, -0.04], [0.45, 0.5, 0.02], lib.PAPER, False)]))
    return node("TeaHouse", [-9.8, 0, 38.2], None, None, None, kids)


def office_tower(lib):
    """Level 18: an office tower south-east of the warehouse yard, the shooter's perch over the whole yard."""
    tower = lib.building("PerchTower", 41, -23, 9, 9, 14, lib.PAPER_EDGE, rng, roof=lib.GRAY_DARK)
    tower["children"].append(lib.box("Parapet", [0, 14.65, 0], [9.4, 0.7, 9.4], lib.PAPER, False))
    tower["children"].append(lib.box("Aerial", [2.5, 16.5, 2.5], [0.12, 4, 0.12], lib.INK, False))
    return tower


def extend(index, env, lib):
    if index == 0:
        env["children"].append(tea_house(lib))
    if index == 1:
        env["children"].append(office_tower(lib))
