"""Scenery of classic levels 47 to 49.

47 (building site): a second block going up south of the road, behind the office block the shooter lies on (every
other level on the site looks north, so it stays out of their views): two floors of slab on columns, with the
cabins, bricks, a cement mixer, a pickup and a floodlight mast of its yard, and a row of blocks on the far side.
48 (warehouse yard): a lorry depot east of the yard: a hall whose flat roof the hostage is held on (her chair, a
stair hut, a tank), a lorry at its door, pallets and drums, the office block south-west of it the shooter lies on, and
blocks further east.
49 (city crossing): the street east of the crossing, past its last block: the road running on, a row of shops with
a cafe's terrace (two tables and their chairs), a bus stop, lamps and trees, and the low hotel at the
street's start whose roof the shooter lies on.
"""
import random

# one generator per place, so a place added later moves nothing in the others
rng = random.Random(4748)
rng48 = random.Random(4848)
rng49 = random.Random(4949)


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


# level 48: the hostage's chair on the depot hall's roof; she sits on it facing the shooter's perch
LV48_ROOF = 6.0
LV48_CHAIR = (57.0, 10.0)


def lorry_depot(lib):
    box, cyl, node = lib.box, lib.cyl, lib.node
    y = LV48_ROOF
    kids = [box("Apron", [56, 0.03, 9], [30, 0.04, 32], "#BDB5A1", False)]
    # the hall whose flat roof the gang holds her on. A shot through a head up there meets the roof, never the
    # ground, within the bullet's step, so a kill does not also count as a shot into the ground
    hall = [box("Body", [0, y / 2, 0], [14, y, 18], lib.PAPER_EDGE),
            box("Band", [0, y - 0.6, -9.03], [14, 0.4, 0.06], lib.ORANGE, False),
            box("Band2", [-7.03, y - 0.6, 0], [0.06, 0.4, 18], lib.ORANGE, False),
            box("Door", [-7.04, 2.0, 3.0], [0.06, 4.0, 4.0], lib.GRAY_DARK, False),
            box("Door2", [-7.04, 2.0, -4.0], [0.06, 4.0, 4.0], lib.GRAY_DARK, False),
            box("RoofTop", [0, y + 0.02, 0], [13.8, 0.04, 17.8], "#9A9C98", False),
            box("ParapetN", [0, y + 0.45, 8.8], [14, 0.9, 0.4], lib.PAPER),
            box("ParapetE", [6.8, y + 0.45, 0], [0.4, 0.9, 18], lib.PAPER),
            box("RimW", [-6.9, y + 0.12, 0], [0.2, 0.24, 18], lib.PAPER, False),
            box("RimS", [0, y + 0.12, -8.9], [14, 0.24, 0.2], lib.PAPER, False),
            box("StairHut", [4.5, y + 1.3, 5.5], [3, 2.6, 3], lib.GRAY), box("HutDoor", [2.98, y + 1.1, 5.5], [0.05, 2.1, 1.0], lib.INK, False),
            cyl("Tank", [4.8, y + 1.2, -5.5], 2.2, 2.4, lib.GRAY_DARK), box("Unit0", [1.5, y + 0.5, -6.8], [1.6, 1.0, 1.0], lib.GRAY),
            box("Unit1", [-1.0, y + 0.5, -6.8], [1.6, 1.0, 1.0], lib.GRAY)]
    kids.append(node("Hall", [59, 0, 9], None, None, None, hall))
    cx, cz = LV48_CHAIR
    kids.append(node("Chair", [cx, y, cz], [0, 210, 0], None, None, [
        box("Seat", [0, 0.42, -0.08], [0.5, 0.06, 0.5], lib.ORANGE_DARK, False),
        box("Back", [0, 0.75, -0.32], [0.5, 0.7, 0.06], lib.ORANGE_DARK, False)] +
        [box("Leg%d" % i, [0.2 * sx, 0.2, -0.08 + 0.2 * sz], [0.05, 0.4, 0.05], lib.INK, False)
         for i, (sx, sz) in enumerate([(-1, -1), (-1, 1), (1, -1), (1, 1)])]))
    # a lorry at the hall's door: a trailer (a container on a chassis) and its cab
    lorry = [box("Chassis", [0, 0.85, 0.5], [2.2, 0.3, 9.0], lib.INK, False), lib.container("Trailer", 0, 1.1, 0, lib.RED_DARK, 0),
             box("Cab", [0, 1.6, 4.6], [2.3, 2.2, 1.8], lib.PAPER), box("Windscreen", [0, 2.1, 5.52], [2.0, 0.9, 0.05], lib.CYAN, False),
             box("Bumper", [0, 0.55, 5.55], [2.3, 0.3, 0.1], lib.GRAY_DARK, False)]
    for i, z in enumerate([-2.2, -1.0, 4.4]):
        for side in (-1, 1):
            lorry.append(cyl("Wheel%d%s" % (i, "LR"[side > 0]), [side * 1.05, 0.5, z], 1.0, 0.35, lib.INK, rot=[0, 0, 90]))
    kids.append(node("Lorry", [49.0, 0, 10.0], None, None, None, lorry))
    for i in range(3):
        kids.append(box("Pallet%d" % i, [47.5 + i * 1.5, 0.5, 21.0], [1.3, 1.0, 1.3], lib.ORANGE_DARK))
    for i, (x, z) in enumerate([(51.0, -3.5), (51.8, -2.8), (51.1, -2.1), (46.0, 2.0)]):
        kids.append(cyl("Drum%d" % i, [x, 0.5, z], 0.75, 1.0, lib.CYAN_DARK if i % 2 else lib.GRAY))
    kids.append(lib.lamp("DepotLamp", 47.5, 16.5))
    # the office block south-west of the hall that the shooter lies on, a rim round its roof but for the corner
    perch = lib.building("Lv48Perch", 46, -8, 8, 8, 11, lib.GRAY, rng48, roof=lib.GRAY_DARK)
    perch["children"].append(box("RimS", [0, 11.6, -3.9], [8.2, 0.6, 0.25], lib.PAPER_EDGE, False))
    perch["children"].append(box("RimW", [-3.9, 11.6, 0], [0.25, 0.6, 8.0], lib.PAPER_EDGE, False))
    kids.append(perch)
    for i, (x, z, w, d, h, c) in enumerate([(86, -6, 12, 14, 16, lib.BRICK), (90, 16, 14, 12, 24, lib.PAPER),
                                            (84, 36, 12, 12, 12, lib.GRAY), (62, 44, 16, 10, 18, lib.BRICK)]):
        kids.append(lib.building("East%d" % i, x, z, w, d, h, c, rng48))
    for i, (x, z) in enumerate([(70, -4), (70, 24), (50, 30)]):
        kids.append(lib.tree("DepotTree%d" % i, x, z, 5))
    return node("Lv48Depot", None, None, None, None, kids)


def cafe_street(lib):
    box, cyl, node = lib.box, lib.cyl, lib.node
    kids = [lib.street("StreetEast", 64, 14, 10, 40, rot=90),
            box("Pavement", [64, 0.05, 23.5], [40, 0.1, 5], lib.PAPER_EDGE, False),
            box("PavementS", [64, 0.05, 5.0], [40, 0.1, 4], lib.PAPER_EDGE, False)]
    # the shop row along the north side; the cafe is the one with the red awning
    for i, (x, w, h, c) in enumerate([(50.5, 9, 12, lib.PAPER), (60.0, 10, 9, lib.BRICK), (70.0, 10, 14, lib.GRAY),
                                      (79.0, 8, 10, lib.PANEL_EDGE)]):
        b = lib.building("Shop%d" % i, x, 30.5, w, 10, h, c, rng49)
        b["children"].append(box("Front", [0, 1.5, -5.03], [w * 0.8, 2.6, 0.06], lib.CYAN_DARK, False))
        b["children"].append(box("Awning", [0, 3.2, -5.6], [w * 0.85, 0.15, 1.3], [lib.GREEN, lib.RED, lib.GOLD, lib.CYAN][i], False,
                                 rot=[12, 0, 0]))
        kids.append(b)
    kids.append(box("CafeDoor", [58.0, 1.2, 25.44], [1.4, 2.4, 0.05], lib.INK, False))
    kids.append(box("CafeSign", [60.0, 4.2, 25.42], [4.0, 0.7, 0.06], lib.PAPER, False, emission="#3A2A20"))
    for i, (x, z) in enumerate(LV49_TABLES):
        kids.append(node("Table%d" % i, [x, 0, z], None, None, None, [
            cyl("Top", [0, 0.75, 0], 0.9, 0.05, lib.PAPER), cyl("Leg", [0, 0.37, 0], 0.1, 0.74, lib.INK)]))
    for i, (x, z, r) in enumerate(LV49_CHAIRS):
        kids.append(node("Chair%d" % i, [x, 0, z], [0, r, 0], None, None, [
            box("Seat", [0, 0.42, -0.08], [0.5, 0.06, 0.5], lib.ORANGE_DARK, False),
            box("Back", [0, 0.75, -0.32], [0.5, 0.7, 0.06], lib.ORANGE_DARK, False)]))
    # the bus stop on the north pavement, east of the cafe
    kids.append(node("BusStop", [68.5, 0, 23.8], None, None, None, [
        box("Roof", [0, 2.6, 0], [3.6, 0.1, 1.6], lib.GRAY_DARK, False), box("Back", [0, 1.4, 0.75], [3.6, 2.2, 0.05], lib.CYAN, False),
        box("PostL", [-1.75, 1.3, 0.7], [0.08, 2.6, 0.08], lib.GRAY_DARK, False), box("PostR", [1.75, 1.3, 0.7], [0.08, 2.6, 0.08], lib.GRAY_DARK, False),
        box("Bench", [0, 0.45, 0.45], [2.6, 0.08, 0.45], lib.ORANGE_DARK, False),
        box("Sign", [2.2, 2.4, -0.3], [0.6, 0.6, 0.05], lib.CYAN_DARK, False), box("SignPole", [2.2, 1.2, -0.3], [0.06, 2.4, 0.06], lib.GRAY_DARK, False)]))
    for i, x in enumerate([53.0, 72.5, 80.0]):
        kids.append(lib.lamp("EastLamp%d" % i, x, 21.4))
    for i, x in enumerate([48.0, 73.0, 83.0]):
        kids.append(lib.tree("EastTree%d" % i, x, 22.0, 4.5))
    kids.append(lib.parked_car("EastCar", 55.5, 17.6, lib.GOLD, 90))
    # the low hotel at the street's start the shooter lies on, a rim along its far edges
    hotel = lib.building("Lv49Hotel", 44, 3, 8, 8, 8, lib.PAPER_EDGE, rng49, roof=lib.GRAY_DARK)
    hotel["children"].append(box("RimS", [0, 8.6, -3.9], [8.2, 0.6, 0.25], lib.BRICK, False))
    hotel["children"].append(box("RimW", [-3.9, 8.6, 0], [0.25, 0.6, 8.0], lib.BRICK, False))
    kids.append(hotel)
    kids.append(lib.building("SouthShops", 64, -3, 24, 10, 10, lib.PAPER, rng49))
    return node("Lv49Street", None, None, None, None, kids)


# level 49: the cafe's two tables, and chairs for its two guests and one spare (x, z, facing)
LV49_TABLES = [(59.6, 22.6), (63.4, 22.4)]
LV49_CHAIRS = [(58.8, 22.6, 90), (60.4, 22.6, 270), (62.6, 22.4, 90)]


def extend(index, env, lib):
    if index == 0:
        env["children"].append(cafe_street(lib))
    if index == 1:
        env["children"].append(lorry_depot(lib))
    if index == 2:
        env["children"].append(storage_yard(lib))
