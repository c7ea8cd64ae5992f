"""Scenery of classic levels 27 and 28.

27 (building site): a hoist line off the tower crane's jib that the level's weight hangs from, a striped hatch
tagged "Ground" under it (a weight that misses lands there and goes still, so nobody walks into it later), and a
low block east of the site that the shooter lies on.
28 (warehouse yard): the back lot behind the warehouse: a portal gantry whose hoist the level's weight hangs from,
a striped pad tagged "Ground" under it, stacked pallets and a dark blue van.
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


# level 28: the weight's bottom hangs here, under the gantry's beam (along z, its underside at y 7.2)
LV28_WEIGHT = (0.0, 3.4, 43.0)


def back_lot(lib):
    box = lib.box
    x, y, z = LV28_WEIGHT
    top = 7.2
    kids = [box("Beam", [x, top + 0.25, z], [0.5, 0.5, 10.4], lib.GOLD, False),
            box("Trolley", [x, top - 0.2, z], [0.7, 0.4, 0.8], lib.GRAY_DARK, False),
            box("Cable", [x, (top + y + 1.4) / 2, z], [0.06, top - y - 1.4, 0.06], lib.INK, False),
            box("Hook", [x, y + 1.25, z], [0.3, 0.3, 0.3], lib.GOLD, False),
            box("Pad", [x, 0.03, z], [2.2, 0.06, 2.6], lib.GOLD, True, tag="Ground")]
    for i in range(4):
        kids.append(box("Stripe%d" % i, [x, 0.065, z - 0.975 + i * 0.65], [2.2, 0.02, 0.22], lib.INK, False))
    for dz in (-5.0, 5.0):
        for dx in (-1.6, 1.6):
            kids.append(box("Leg%g_%g" % (dx, dz), [x + dx, top / 2, z + dz], [0.35, top, 0.35], lib.GOLD, False))
        kids.append(box("Cross%g" % dz, [x, top + 0.25, z + dz], [3.6, 0.4, 0.4], lib.GOLD, False))
    for i, (px, pz) in enumerate([(-5.5, 40.5), (-5.5, 42.2), (-7.2, 40.5), (6.0, 46.5)]):
        kids.append(box("Pallets%d" % i, [px, 0.5, pz], [1.4, 1.0, 1.4], lib.ORANGE_DARK, False))
        kids.append(box("PalletTop%d" % i, [px, 1.05, pz], [1.45, 0.1, 1.45], lib.PAPER_EDGE, False))
    kids.append(lib.parked_car("Van", 4.0, 48.5, lib.PANEL, 90))
    return lib.node("Lv28BackLot", None, None, None, None, kids)


def extend(index, env, lib):
    if index == 1:
        env["children"].append(back_lot(lib))
    if index == 2:
        env["children"].append(crane_hoist(lib))
        env["children"].append(perch_block(lib))
