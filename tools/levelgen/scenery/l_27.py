"""Scenery of classic levels 27, 28 and 50 to 52.

27 (building site): a hoist line off the tower crane's jib that the level's weight hangs from, a striped hatch
tagged "Ground" under it (a weight that misses lands there and goes still, so nobody walks into it later), and a
low block east of the site that the shooter lies on.
"""
import random

rng = random.Random(2728)

# level 27: the weight's bottom hangs here, under the tower crane's jib (its underside at y 33.4, z 34)
LV27_WEIGHT = (8.0, 3.4, 34.0)


def crane_hoist(lib):
    box = lib.box
    x, y, z = LV27_WEIGHT
    top = 33.4
    kids = [box("Trolley", [x, top - 0.2, z], [0.7, 0.4, 0.9], lib.GRAY_DARK, False),
            box("Cable", [x, (top + y + 1.4) / 2, z], [0.06, top - y - 1.4, 0.06], lib.INK, False),
            box("Hook", [x, y + 1.25, z], [0.3, 0.3, 0.3], lib.RED, False),
            box("Hatch", [x, 0.03, z], [2.6, 0.06, 2.0], lib.GOLD, True, tag="Ground")]
    for i in range(4):
        kids.append(box("Stripe%d" % i, [x - 0.975 + i * 0.65, 0.065, z], [0.22, 0.02, 2.0], lib.INK, False))
    return lib.node("Lv27Hoist", None, None, None, None, kids)


def perch_block(lib):
    block = lib.building("Lv27Block", 36, 40, 8, 8, 10, lib.PAPER_EDGE, rng, roof=lib.GRAY)
    block["children"].append(lib.box("Hut", [2.0, 11.2, 2.0], [2.2, 2.0, 2.2], lib.GRAY_DARK, False))
    return block


def extend(index, env, lib):
    if index == 2:
        env["children"].append(crane_hoist(lib))
        env["children"].append(perch_block(lib))
