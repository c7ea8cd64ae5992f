"""Scenery of classic levels 44 to 49.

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


def extend(index, env, lib):
    if index == 3:
        env["children"].append(warehouse_hoist(lib))
        env["children"].append(perch_block(lib))
