"""Scenery of story levels 13 to 16.

13 (city): the shopfront on the south face of the crossing's north-west block, the brackets of the air conditioner
that hangs over its pavement, and a pavement strip tagged "Ground" under it, so a unit that misses lies still.
14 (harbour): the two hook lines under the quay gantry's beam that carry that level's weights, and the car parked
beneath them, whose roof edge one weight overhangs.
26 (harbour): the points around the police car where the gunmen's stray rounds strike (the level controller's
lv26TeXiaoPoint).
25 (warehouse yard): a table by the warehouse's west door, and entry 1 of the yard's hide list, which that
level's reader takes up and puts back, becomes the file lying on it.
"""

# level 14: where its two weights hang (their bottom), under the gantry's beam (x -19..-5, z 19..43, y 17.3)
LV14_HOOKS = [(-12.6, 4.6, 27.6), (-8.5, 4.6, 31.0)]

def shopfront(lib):
    """Level 13: the corner shop of Block1 (x -23..-11, z 22..34), its awning, sign and the unit's brackets."""
    kids = [
        lib.box("Door", [-21.2, 1.2, 21.97], [1.6, 2.4, 0.06], lib.INK, False),
        lib.box("Window", [-18.6, 1.3, 21.97], [2.8, 1.6, 0.06], lib.CYAN, False),
        lib.box("Sill", [-18.6, 0.45, 21.9], [3.0, 0.12, 0.2], lib.PAPER, False),
        lib.box("Sign", [-20, 3.0, 21.92], [5.2, 0.7, 0.12], lib.RED_DARK, False),
        lib.box("SignText", [-20, 3.0, 21.85], [4.2, 0.3, 0.02], lib.GOLD, False, emission=lib.GOLD),
        # the awning shades the door only: the air conditioner further east has nothing under it but the pavement
        lib.box("Awning", [-20.6, 2.55, 21.45], [3.4, 0.08, 1.1], lib.GREEN, False, rot=[-12, 0, 0]),
        lib.box("AwningEdge", [-20.6, 2.45, 20.9], [3.4, 0.22, 0.04], lib.PAPER, False),
        lib.box("BracketL", [-15.85, 6.15, 21.75], [0.06, 0.06, 0.5], lib.GRAY_DARK, False),
        lib.box("BracketR", [-15.15, 6.15, 21.75], [0.06, 0.06, 0.5], lib.GRAY_DARK, False),
        lib.box("Pipe", [-15.1, 4.0, 21.95], [0.06, 4.2, 0.06], lib.PAPER, False),
        # the pavement strip along the block: the unit lands on "Ground" and goes still
        lib.box("Pavement", [-17, 0.03, 21.45], [12, 0.06, 1.1], lib.GRAY, True, tag="Ground"),
        lib.box("Bench", [-12.6, 0.45, 21.5], [1.6, 0.1, 0.45], lib.ORANGE_DARK, False),
        lib.box("BenchLegs", [-12.6, 0.2, 21.5], [1.4, 0.4, 0.3], lib.INK, False),
    ]
    return lib.node("Lv13Shop", None, None, None, None, kids)


def gantry_hooks(lib):
    """Level 14: a trolley, a cable and a hook block over each weight, and the car parked under the first."""
    kids = []
    for i, (x, y, z) in enumerate(LV14_HOOKS):
        top = 17.3
        kids.append(lib.box("Trolley%d" % i, [x, top - 0.25, z], [1.0, 0.5, 1.4], lib.GRAY_DARK, False))
        # the weight's own hook ends 1.1 above its bottom; the block it hangs from sits just over it
        kids.append(lib.box("Cable%d" % i, [x, (top + y + 1.4) / 2, z], [0.07, top - y - 1.4, 0.07], lib.INK, False))
        kids.append(lib.box("Block%d" % i, [x, y + 1.25, z], [0.35, 0.3, 0.35], lib.GOLD, False))
    kids.append(lib.parked_car("Lv14Car", -12.6, 26.5, lib.RED_DARK, 90))
    return lib.node("Lv14Hooks", None, None, None, None, kids)


def file_table(lib, env, slot):
    """Level 25: a table by the warehouse's west door; the hide-list entry the file's reader toggles is the file on it."""
    x, _, z = slot["position"]
    env["children"].append(lib.node("Lv25Table", [x, 0, z], None, None, None, [
        lib.box("Top", [0, 0.72, 0], [1.2, 0.06, 0.7], lib.ORANGE_DARK),
        lib.box("Legs", [0, 0.35, 0], [1.0, 0.7, 0.5], lib.INK, False)]))
    slot["children"] = [
        lib.box("File", [0.15, 0.77, -0.05], [0.32, 0.04, 0.24], lib.GOLD, False),
        lib.box("FileBand", [0.15, 0.795, -0.05], [0.33, 0.01, 0.05], lib.RED, False)]


def extend(index, env, lib):
    if index == 0:
        env["children"].append(shopfront(lib))
    if index == 1:
        hide = next(n for n in env["children"] if n["name"] == "HideList")
        file_table(lib, env, next(n for n in hide["children"] if n["name"] == "Hide1"))
    if index == 3:
        env["children"].append(gantry_hooks(lib))
        # level 26: where stray rounds strike round the police car in front of the second warehouse (ParkedCar3)
        env["children"].append(lib.node("Lv26Impacts", None, None, None, None, [
            lib.node("Hit%d" % i, p, [-90, 0, 0]) for i, p in enumerate(
                [[23.2, 1.5, 2.4], [25.0, 0.9, 3.4], [21.6, 0.05, 3.9], [24.4, 0.05, 4.6], [20.4, 0.05, 2.2]])]))
