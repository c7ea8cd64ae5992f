"""Scenery of classic levels 32 to 37."""
import random

rng = random.Random(3237)


def police_car(lib, name, x, z, rot):
    """A patrol car with its light bar lit, red and blue."""
    car = lib.parked_car(name, x, z, lib.WHITE, rot)
    car["children"] += [lib.box("Stripe", [0, 0.62, 0], [1.84, 0.18, 3.2], lib.PANEL, False),
                        lib.box("BarRed", [0.35, 1.48, -0.2], [0.6, 0.14, 0.3], lib.RED, False, emission=lib.RED),
                        lib.box("BarBlue", [-0.35, 1.48, -0.2], [0.6, 0.14, 0.3], lib.CYAN_DARK, False, emission=lib.CYAN)]
    return car


def harbour_holdup(lib):
    """Level 32: on the east quay in front of the second warehouse a cash van has been stopped by a gang; two patrol
    cars block the quay east of it, and the shooter lies on the harbour master's tower further east."""
    box, node = lib.box, lib.node
    van = node("CashVan", [33.4, 0, 29.6], [0, 8, 0], None, None, [
        box("Body", [0, 1.25, 0], [2.1, 2.1, 5.0], lib.PAPER, tag="Car"),
        box("Band", [0, 1.3, 0], [2.14, 0.35, 5.04], lib.GREEN_DARK, False),
        box("Screen", [0, 1.75, 2.52], [1.8, 0.6, 0.04], lib.CYAN_DARK, False),
        box("DoorOpen", [0.55, 1.2, -2.9], [0.9, 1.9, 0.08], lib.PAPER_EDGE, False, rot=[0, -60, 0])] +
        [lib.cyl("Wheel%d" % i, [(-1.0, 1.0)[i % 2], 0.4, (-1.6, 1.6)[i // 2]], 0.8, 0.3, lib.INK, rot=[0, 0, 90])
         for i in range(4)] +
        [box("Bag%d" % i, [0.3 + i * 0.45, 0.22, -3.3], [0.4, 0.44, 0.3], lib.GRAY_DARK, False) for i in range(2)])
    kids = [van, police_car(lib, "PoliceCar0", 41.2, 22.6, 28), police_car(lib, "PoliceCar1", 41.6, 29.0, -24)]
    # striped tape between the two patrol cars
    for i in range(6):
        kids.append(box("Tape%d" % i, [41.3, 0.95, 23.8 + i * 0.9], [0.04, 0.08, 0.9], lib.GOLD if i % 2 else lib.RED_DARK, False))
    kids.append(lib.lamp("QuayLamp", 37.5, 31.2))
    tower = lib.building("MasterTower", 58, 25, 6, 6, 8, lib.BRICK, rng, roof=lib.GRAY_DARK)
    tower["children"].append(box("Parapet", [-2.8, 8.65, 0], [0.4, 0.7, 6.2], lib.PAPER, False))
    tower["children"].append(box("Mast", [1.5, 10.0, 1.5], [0.12, 4, 0.12], lib.INK, False))
    kids.append(tower)
    return node("Lv32Holdup", None, None, None, None, kids)




def yard_perch(lib):
    """Level 33: a small brick office on the lane south-west of the warehouse yard, the shooter on its roof."""
    office = lib.building("YardOffice", -27, -3, 5, 5, 8, lib.BRICK, rng, roof=lib.GRAY_DARK)
    office["children"].append(lib.box("Parapet", [2.3, 8.65, 0], [0.4, 0.7, 5.2], lib.PAPER, False))
    return office


def petrol_station(lib):
    """Level 34: a petrol station on the east side of the city's south street: a pickup parked by a pile of fuel
    drums at the front of the forecourt, a canopy over two pumps and a kiosk behind, seen from the roof of the block
    on the other side of the crossing."""
    box, cyl, node = lib.box, lib.cyl, lib.node
    kids = [box("Forecourt", [0, 0.05, 0], [12, 0.06, 10], "#B7B2A6", False),
            box("Line0", [-1, 0.09, -1], [0.12, 0.02, 6], lib.PAPER, False), box("Line1", [-4, 0.09, -1], [0.12, 0.02, 6], lib.PAPER, False)]
    # the canopy at the back, over the pumps
    for i, (x, z) in enumerate([(0.4, -3.6), (5.6, -3.6), (0.4, 1.6), (5.6, 1.6)]):
        kids.append(box("Post%d" % i, [x, 2.1, z], [0.3, 4.2, 0.3], lib.WHITE))
    kids += [box("Canopy", [3, 4.4, -1], [6.4, 0.4, 6.4], lib.WHITE, False),
             box("CanopyBand", [-0.22, 4.4, -1], [0.06, 0.42, 6.4], lib.RED, False),
             box("CanopyBandS", [3, 4.4, -4.22], [6.4, 0.42, 0.06], lib.RED, False)]
    for i, x in enumerate([2.0, 4.0]):
        kids.append(node("Pump%d" % i, [x, 0, -1], None, None, None, [
            box("Base", [0, 0.1, 0], [0.9, 0.2, 1.6], lib.GRAY_DARK, False), box("Body", [0, 0.9, 0], [0.6, 1.6, 0.9], lib.RED),
            box("Screen", [-0.31, 1.25, 0], [0.04, 0.35, 0.5], lib.CYAN, False, emission=lib.CYAN_DARK),
            box("Hose", [-0.35, 0.8, 0.35], [0.06, 0.9, 0.06], lib.INK, False)]))
    kids.append(node("Kiosk", [4.5, 0, 3.6], None, None, None, [
        box("Body", [0, 1.5, 0], [3, 3, 2.6], lib.PAPER), box("Roof", [0, 3.1, 0], [3.3, 0.2, 2.9], lib.RED_DARK, False),
        box("Window", [-1.52, 1.5, 0.5], [0.05, 1.2, 1.2], lib.CYAN_DARK, False), box("Door", [-1.52, 1.1, -0.7], [0.05, 2.2, 0.9], lib.INK, False),
        box("Sign", [0, 3.6, 0], [2.6, 0.8, 0.15], lib.GOLD, False, emission="#8A6A20")]))
    pickup = lib.parked_car("Pickup", -2.5, -2.0, lib.GREEN_DARK, 90)
    pickup["children"] = [c for c in pickup["children"] if c["name"] not in ("Cabin", "Glass")]
    pickup["children"] += [box("Cab", [0, 1.2, 0.9], [1.6, 0.7, 1.4], lib.GREEN_DARK, False),
                           box("Bed", [0, 1.0, -1.0], [1.7, 0.2, 2.0], lib.INK, False)]
    kids.append(pickup)
    for i, (x, z) in enumerate([(-5.3, -3.3), (-4.5, -3.3), (-4.9, -2.6), (-4.9, -2.95)]):
        kids.append(cyl("Drum%d" % i, [x, 0.45 if i < 3 else 1.35, z], 0.72, 0.9, lib.CYAN_DARK if i % 2 else lib.RED_DARK, True))
    return node("PetrolStation", [13, 0, -11], None, None, None, kids)


# the floor of level 35's basement: the blast there lays its victim at this height (a fixed pose under the people pool)
BASEMENT_FLOOR = -3.571


def basement(lib):
    """Level 35: a low basement car park under the building site, lit by ceiling strips; the shooter kneels on the
    stair landing at its west end. Its floor is where the level's blast lays its victim."""
    box, node = lib.box, lib.node
    y0, top = BASEMENT_FLOOR, -0.6
    h = top - y0
    wall, band = "#CFC8B8", lib.ORANGE
    kids = [box("Floor", [19, y0 - 0.25, 10], [30, 0.5, 24], "#8E9296", tag="Plane"),
            box("PassageFloor", [39, y0 - 0.25, -2.5], [10, 0.5, 13], "#7E8286", tag="Plane"),
            box("PassageCeiling", [39, top + 0.05, -2.5], [10, 0.1, 13], lib.PAPER_EDGE, False, emission="#6A665E"),
            box("Ceiling", [19, top + 0.05, 10], [30, 0.1, 24], lib.PAPER_EDGE, False, emission="#6A665E")]
    for name, pos, size in [("WallN", [19, y0 + h / 2, 22], [30, h, 0.4]), ("WallS", [19, y0 + h / 2, -2], [30, h, 0.4]),
                            ("WallW", [4, y0 + h / 2, 10], [0.4, h, 24]), ("WallE", [34, y0 + h / 2, 13], [0.4, h, 18]),
                            # the way out: a passage through the east wall's south end to the site's east exit
                            ("WallTW", [34, y0 + h / 2, -5.5], [0.4, h, 7]), ("WallTN", [39, y0 + h / 2, 4], [10, h, 0.4]),
                            ("WallTE", [44, y0 + h / 2, -2.5], [0.4, h, 13]), ("WallTS", [39, y0 + h / 2, -9], [10, h, 0.4])]:
        kids.append(box(name, pos, size, wall))
    for name, pos, size in [("BandN", [19, y0 + 0.9, 21.78], [29.6, 0.3, 0.04]), ("BandE", [33.78, y0 + 0.9, 10], [0.04, 0.3, 23.6]),
                            ("BandS", [19, y0 + 0.9, -1.78], [29.6, 0.3, 0.04])]:
        kids.append(box(name, pos, size, band, False))
    for i in range(4):
        for z in (4, 16):
            kids.append(box("Lamp%d_%d" % (i, z), [9 + i * 7, top - 0.04, z], [3.0, 0.06, 0.3], lib.WHITE, False, emission="#FFF6DD"))
    # ceiling beams over the pillars, a pipe run, and the bay lines on the floor
    for i, x in enumerate((8, 12, 16, 20, 24, 28, 32)):
        kids.append(box("Beam%d" % i, [x, top - 0.15, 10], [0.45, 0.3, 24], lib.GRAY, False))
    kids.append(lib.cyl("PipeN", [19, top - 0.25, 20.8], 0.25, 30, lib.RED_DARK, rot=[0, 0, 90]))
    kids.append(lib.cyl("PipeS", [19, top - 0.25, -0.8], 0.2, 30, lib.CYAN_DARK, rot=[0, 0, 90]))
    for i in range(7):
        x = 6.5 + i * 4
        kids.append(box("BayN%d" % i, [x, y0 + 0.01, 19.5], [0.12, 0.02, 4.6], lib.WHITE, False))
        kids.append(box("BayS%d" % i, [x, y0 + 0.01, 0.3], [0.12, 0.02, 4.2], lib.WHITE, False))
    kids.append(box("AisleLine", [19, y0 + 0.01, 10], [28, 0.02, 0.15], lib.GOLD, False))
    for x in (12, 20, 28):
        for z in (1, 19):
            kids.append(box("Pillar%d_%d" % (x, z), [x, y0 + h / 2, z], [0.7, h, 0.7], wall))
            kids.append(box("PillarFoot%d_%d" % (x, z), [x, y0 + 0.5, z], [0.74, 1.0, 0.74], lib.GOLD, False))
    for i, (x, c) in enumerate([(9.0, lib.GRAY), (17.5, lib.CYAN_DARK)]):
        car = lib.parked_car("ParkCar%d" % i, x, 19.6, c, 0)
        car["position"][1] = y0
        kids.append(car)
    # the green exit sign over the passage, and its arrows on the floor
    kids.append(box("ExitSign", [33.7, top - 0.3, 1.0], [0.06, 0.35, 1.4], lib.GREEN, False, emission=lib.GREEN_DARK))
    for i in range(3):
        kids.append(box("ExitArrow%d" % i, [30 + i * 1.6, y0 + 0.01, 1.0], [1.0, 0.02, 0.3], lib.WHITE, False))
    # a crate stack and an oil stain by the drum
    kids.append(box("CrateA", [15.0, y0 + 0.4, 13.6], [0.8, 0.8, 0.8], lib.ORANGE_DARK))
    kids.append(box("CrateB", [15.0, y0 + 1.2, 13.6], [0.8, 0.8, 0.8], lib.BRICK))
    kids.append(box("Stain", [20.2, y0 + 0.01, 10.3], [1.6, 0.01, 1.2], "#4A4E52", False))
    # the stair landing the shooter kneels on
    kids.append(box("Landing", [5.5, y0 + 0.3, 9], [3, 0.6, 4], "#B7B2A5"))
    kids.append(box("LandingEdge", [7.02, y0 + 0.62, 9], [0.06, 0.04, 4], band, False))
    return node("Basement", None, None, None, None, kids)


def site_perch(lib):
    """Level 36: a site office block south-east of the building site, the shooter on its roof looking north-west at
    the tower crane."""
    return lib.building("SiteOffice", 31, 8, 6, 6, 10, lib.PANEL_EDGE, rng, roof=lib.GRAY_DARK)


def extend(index, env, lib):
    if index == 0:
        env["children"].append(petrol_station(lib))
    if index == 1:
        env["children"].append(yard_perch(lib))
    if index == 2:
        env["children"].append(basement(lib))
        env["children"].append(site_perch(lib))
    if index == 3:
        env["children"].append(harbour_holdup(lib))
