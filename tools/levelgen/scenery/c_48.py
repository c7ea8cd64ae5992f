"""Scenery of classic levels 47 to 49.

47 (building site): a second block going up south of the road, behind the office block the shooter lies on (every
other level on the site looks north, so it stays out of their views): two floors of slab on columns, with the
cabins, bricks, a cement mixer, a pickup and a floodlight mast of its yard, and a row of blocks on the far side.
"""
import random

rng = random.Random(4748)


def storage_yard(lib):
    box, cyl, node = lib.box, lib.cyl, lib.node
    # the pad takes no shots itself: a miss falls through to the ground, which the shot rules know as ground
    kids = [box("Pad", [-2, 0.03, -43], [36, 0.04, 18], "#B3B0A6", False),
            box("PadEdgeN", [-2, 0.06, -34.1], [36, 0.06, 0.2], lib.PAPER_EDGE, False),
            box("Track", [0, 0.04, -31.5], [6, 0.04, 7], "#7E6B4E", False)]
    # the half-built block the hostages are held on: two floors of slab on columns, open at the front. Its slabs
    # take a shot without a sound, and the ground lies far enough below them that a bullet through a head on the
    # top floor never reaches it in the same step
    x0, z0 = 0.0, -44.0
    for fl in range(2):
        top = 3.5 * (fl + 1)
        kids.append(box("Slab%d" % fl, [x0, top - 0.2, z0], [20, 0.4, 12], "#A7ADB6" if fl else "#9AA3B0"))
        kids.append(box("SlabEdge%d" % fl, [x0, top - 0.45, z0 + 6.02], [20, 0.3, 0.06], lib.PAPER_EDGE, False))
        for cx in (-9.5, -3.2, 3.2, 9.5):
            for cz in (-5.5, 0, 5.5):
                kids.append(box("Col%d_%g_%g" % (fl, cx, cz), [x0 + cx, top - 1.95, z0 + cz], [0.5, 3.1, 0.5], "#7D8696", False))
    kids.append(box("BackWall", [x0 - 2.5, 8.4, z0 - 5.7], [13, 2.8, 0.3], lib.BRICK))
    kids.append(box("BackWallTop", [x0 - 2.5, 9.85, z0 - 5.7], [13, 0.1, 0.35], lib.GRAY_DARK, False))
    kids.append(box("Rail", [x0, 8.0, z0 + 5.9], [20, 0.08, 0.08], lib.ORANGE, False))
    for i in range(9):
        kids.append(box("RailPost%d" % i, [x0 - 9.6 + i * 2.4, 7.5, z0 + 5.9], [0.08, 1.0, 0.08], lib.ORANGE, False))
    # formwork boards and rebar bundles lying on the top floor, and a tarp over a stack of cement bags
    for i in range(4):
        kids.append(box("Board%d" % i, [x0 + 6.5, 7.05 + i * 0.1, z0 - 3.0], [3.2, 0.1, 1.2], lib.ORANGE_DARK, False))
    for i in range(6):
        kids.append(box("RebarTop%d" % i, [x0 - 7.5, 7.1 + (i // 3) * 0.15, z0 + 1.0 + (i % 3) * 0.2], [4, 0.12, 0.12], lib.BRICK, False))
    kids.append(box("Tarp", [x0 + 7.8, 7.45, z0 + 1.8], [1.8, 0.9, 1.4], lib.CYAN_DARK, False))
    # the ramp the gang came up by, along the east side
    kids.append(box("Ramp", [x0 + 11.6, 3.5, z0 + 1.0], [2.2, 0.25, 15.5], lib.GRAY_DARK, False, rot=[-27, 0, 0]))
    # the site cabins beside it, one on top of the other
    kids.append(lib.container("CabinLow", -14.5, 0, -44, lib.PANEL_EDGE, 0))
    kids.append(lib.container("CabinHigh", -14.5, 2.6, -44, lib.PAPER, 0))
    for i, z in enumerate([-45.8, -42.6]):
        kids.append(box("CabinWin%d" % i, [-13.28, 1.5, z], [0.05, 0.8, 1.1], lib.CYAN_DARK, False))
        kids.append(box("CabinWinUp%d" % i, [-13.28, 4.1, z + 0.8], [0.05, 0.8, 1.3], lib.CYAN_DARK, False))
    kids.append(box("CabinDoor", [-13.28, 1.1, -41.6], [0.05, 2.1, 0.9], lib.INK, False))
    # pallets of bricks and bags of cement along the west edge
    for i in range(4):
        x, z = -17.5, -36.5 - i * 2.6
        kids.append(box("Pallet%d" % i, [x, 0.08, z], [1.6, 0.16, 1.6], lib.ORANGE_DARK, False))
        kids.append(box("Bricks%d" % i, [x, 0.16 + 0.35 * (1 + i % 2), z], [1.4, 0.7 * (1 + i % 2), 1.4], lib.BRICK))
    for i in range(5):
        kids.append(box("Bag%d" % i, [-11.6, 0.2 + (i // 3) * 0.35, -37.5 + (i % 3) * 0.9], [0.8, 0.35, 0.6], lib.PAPER_EDGE, False))
    # the cement mixer and a pickup on the east side
    kids.append(node("Mixer", [13.5, 0, -34.5], [0, 20, 0], None, None, [
        box("Frame", [0, 0.45, 0], [1.2, 0.9, 1.8], lib.GRAY_DARK, False),
        cyl("Drum", [0, 1.35, 0.1], 1.2, 1.4, lib.ORANGE, rot=[60, 0, 0]),
        cyl("WheelL", [0.65, 0.3, -0.5], 0.6, 0.15, lib.INK, rot=[0, 0, 90]),
        cyl("WheelR", [-0.65, 0.3, -0.5], 0.6, 0.15, lib.INK, rot=[0, 0, 90])]))
    truck = lib.parked_car("Pickup", 6.5, -34.2, lib.GREEN_DARK, 170)
    truck["children"].append(box("Bed", [0, 0.95, -1.4], [1.7, 0.1, 1.4], lib.INK, False))
    kids.append(truck)
    # the floodlight mast at the yard's north-east corner
    kids.append(node("Floodlight", [-11.0, 0, -35.5], None, None, None, [
        cyl("Mast", [0, 3.5, 0], 0.2, 7, lib.GRAY_DARK),
        box("Lamps", [0, 7.1, 0], [1.6, 0.6, 0.4], lib.GRAY_DARK, False),
        box("Glow", [0, 7.1, -0.22], [1.4, 0.45, 0.04], lib.GOLD, False, emission=lib.GOLD)]))
    # a low block wall half built along the yard's south edge
    for i in range(6):
        h = 1.6 if i % 3 else 0.8
        kids.append(box("Wall%d" % i, [-12 + i * 4.4 + (9 if i > 2 else 0), h / 2, -55], [4.2, h, 0.3], lib.GRAY))
    # the blocks over the far side of the yard, so the view south is a street, not an empty plain
    far = [(-26, -78, 16, 12, 22, lib.PAPER), (-6, -82, 14, 10, 30, lib.BRICK), (14, -76, 12, 12, 18, lib.PANEL_EDGE),
           (32, -84, 14, 12, 26, lib.PAPER_EDGE), (-44, -88, 12, 10, 14, lib.GRAY)]
    for i, (x, z, w, d, h, c) in enumerate(far):
        kids.append(lib.building("South%d" % i, x, z, w, d, h, c, rng))
    for i, (x, z) in enumerate([(-18, -60), (-12, -62), (16, -61), (22, -58)]):
        kids.append(lib.tree("Tree%d" % i, x, z, 5.5))
    return node("Lv47Yard", None, None, None, None, kids)


def extend(index, env, lib):
    if index == 2:
        env["children"].append(storage_yard(lib))
