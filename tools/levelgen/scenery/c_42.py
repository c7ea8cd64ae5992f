"""Scenery of classic levels 42, 43, 53 and 54.

42 (city): a railway station far south-east of the crossing, out of every other view there: the station hall with
its clock and entrance, the forecourt, the road in front where the jeep pulls up, and the block across the road the
shooter lies on.
54 (city): a back-street drug lab far south-west of the crossing: the brick works with its loading door and the
hoist beam over it that carries that level's weight (its bottom at LV54_WEIGHT), the yard with a van and crates, the
police cars at the yard's gate, and the tower the shooter lies on.
"""
import random

rng = random.Random(4253)

# level 42: the middle of the station's entrance, on the forecourt's side of the hall's front wall
LV42_ENTRANCE = (100.0, -86.0)


def station(lib):
    box, cyl, node = lib.box, lib.cyl, lib.node
    ex, front = LV42_ENTRANCE
    hall = "#C98F5E"
    kids = [box("Paving", [ex, 0.012, -104], [96, 0.024, 64], "#9C9488", False),
            box("Forecourt", [ex, 0.03, -92], [48, 0.04, 11.6], "#D9CDB4", False),
            lib.street("Road", ex, -103.5, 8, 90, rot=90)]
    # forecourt tiles in two tones, so the ground reads at every zoom
    for i in range(12):
        kids.append(box("Tile%d" % i, [ex - 22 + i * 4, 0.055, -92], [2, 0.01, 11.6], "#C8BA9C", False))
    # the hall: a long low body set back, a taller middle with the entrance, the clock over it, a canopy on posts
    kids += [box("Hall", [ex, 4.5, front + 6.9], [44, 9, 13], hall),
             box("HallRoof", [ex, 9.15, front + 6.9], [44.6, 0.3, 13.6], lib.GRAY_DARK, False),
             box("Middle", [ex, 7, front + 5.5], [14, 14, 11], lib.PAPER),
             box("MiddleRoof", [ex, 14.2, front + 5.5], [14.6, 0.4, 11.6], lib.RED_DARK, False),
             box("Entrance", [ex, 1.9, front - 0.02], [5, 3.8, 0.04], lib.INK, False),
             box("EntranceFrame", [ex, 3.95, front - 0.06], [5.6, 0.3, 0.08], lib.GOLD, False),
             cyl("Clock", [ex, 10.8, front - 0.08], 2.6, 0.1, lib.WHITE, rot=[90, 0, 0]),
             cyl("ClockRim", [ex, 10.8, front - 0.05], 2.9, 0.06, lib.INK, rot=[90, 0, 0]),
             box("HandH", [ex, 11.2, front - 0.16], [0.14, 0.8, 0.03], lib.INK, False),
             box("HandM", [ex + 0.45, 10.8, front - 0.16], [0.9, 0.1, 0.03], lib.INK, False),
             box("Sign", [ex, 5.0, front - 0.08], [8, 1.0, 0.08], lib.PANEL, False),
             box("SignText", [ex, 5.0, front - 0.13], [6.6, 0.4, 0.02], lib.GOLD, False),
             box("Canopy", [ex, 3.9, front - 1.6], [12, 0.25, 3.2], lib.PANEL_EDGE, False)]
    for i, dx in enumerate((-5.6, 5.6)):
        kids.append(cyl("CanopyPost%d" % i, [ex + dx, 1.95, front - 3.0], 0.2, 3.9, lib.GRAY_DARK))
    for side in (-1, 1):
        for k in range(3):
            x = ex + side * (10 + k * 4.5)
            kids.append(box("Arch%d_%d" % (side + 1, k), [x, 2.6, front + 0.38], [2.4, 3.6, 0.04], lib.CYAN_DARK, False))
            kids.append(box("High%d_%d" % (side + 1, k), [x, 6.6, front + 0.38], [2.4, 1.4, 0.04], lib.CYAN_DARK, False))
    # the platforms' roofs and the town behind the station fill the view above the hall
    for i, (x, z, w, d, h, c) in enumerate([(72, -70, 14, 12, 16, lib.PAPER_EDGE), (128, -72, 12, 12, 20, lib.GRAY),
                                            (92, -58, 16, 10, 24, lib.PANEL_EDGE), (114, -56, 14, 10, 18, lib.BRICK)]):
        kids.append(lib.building("Town%d" % i, x, z, w, d, h, c, rng))
    kids.append(box("PlatformRoof", [ex, 5.5, front + 16], [60, 0.3, 6], lib.GRAY_DARK, False))
    # the forecourt's furniture, kept off the walks of the people
    for i, x in enumerate((84, 116)):
        kids.append(lib.tree("Tree%d" % i, x, -95.5, 4.6))
        kids.append(box("Planter%d" % i, [x, 0.3, -95.5], [2.2, 0.6, 2.2], lib.GRAY, False))
    for i, x in enumerate((90, 110)):
        kids.append(lib.lamp("Lamp%d" % i, x, -97.6))
    for i, x in enumerate((80, 120)):
        kids.append(node("Bench%d" % i, [x, 0, -88.2], None, None, None, [
            box("Seat", [0, 0.45, 0], [1.8, 0.08, 0.5], lib.ORANGE_DARK, False),
            box("Back", [0, 0.75, 0.23], [1.8, 0.5, 0.06], lib.ORANGE_DARK, False)]))
    for i in range(8):
        kids.append(cyl("Bollard%d" % i, [ex - 21 + i * 6, 0.4, -97.9], 0.3, 0.8, lib.INK))
    # a taxi sign and a bus shelter at the ends of the kerb
    kids.append(node("TaxiSign", [118, 0, -97.4], None, None, None, [
        cyl("Pole", [0, 1.2, 0], 0.1, 2.4, lib.GRAY_DARK), box("Board", [0, 2.4, 0], [1.0, 0.5, 0.08], lib.GOLD, False)]))
    kids.append(node("Shelter", [80, 0, -97.2], None, None, None, [
        box("Roof", [0, 2.5, 0], [4, 0.15, 1.6], lib.PANEL_EDGE, False), box("Back", [0, 1.3, 0.7], [4, 2.2, 0.06], lib.CYAN, False),
        box("PostL", [-1.9, 1.25, -0.6], [0.1, 2.5, 0.1], lib.GRAY_DARK, False), box("PostR", [1.9, 1.25, -0.6], [0.1, 2.5, 0.1], lib.GRAY_DARK, False)]))
    # across the road: parked cars clear of the line of sight, shops, and the block the shooter lies on
    kids.append(lib.parked_car("Parked0", 78, -110.6, lib.GOLD, 90))
    kids.append(lib.parked_car("Parked1", 124, -110.6, lib.PANEL_EDGE, 270))
    for i, (x, c) in enumerate([(76, lib.BRICK), (126, lib.PAPER)]):
        kids.append(lib.building("Shop%d" % i, x, -122, 14, 10, 8, c, rng))
    perch = lib.building("Perch", 102, -133, 12, 10, 12, lib.GRAY, rng, roof=lib.GRAY_DARK)
    perch["children"].append(box("Rim", [0, 12.5, 4.8], [12.2, 0.5, 0.3], lib.PAPER_EDGE, False))
    kids.append(perch)
    return node("Lv42Station", None, None, None, None, kids)


# level 54: the weight's bottom hangs here, over the spot where the boss stops
LV54_WEIGHT = (-92.0, 3.4, -84.5)


def drug_lab(lib):
    box, cyl, node = lib.box, lib.cyl, lib.node
    x, y, z = LV54_WEIGHT
    front = -79.0
    kids = [box("Yard", [-95, 0.012, -96], [64, 0.024, 60], "#8E8A80", False),
            box("Works", [-95, 4.5, front + 5], [28, 9, 10], lib.BRICK),
            box("WorksRoof", [-95, 9.15, front + 5], [28.6, 0.3, 10.6], lib.GRAY_DARK, False),
            box("Chimney", [-104, 11, front + 7], [1.4, 4, 1.4], lib.BRICK, False),
            box("LoadingDoor", [-95.5, 1.8, front - 0.02], [4.2, 3.6, 0.04], lib.INK, False),
            box("DoorFrame", [-95.5, 3.7, front - 0.05], [4.8, 0.25, 0.06], lib.GOLD, False),
            box("Step", [-95.5, 0.12, front - 0.7], [5, 0.24, 1.4], lib.GRAY, False)]
    # boarded windows along the front: dark panes crossed by planks
    for i, wx in enumerate((-106, -102, -88, -84)):
        for k, wy in enumerate((2.4, 6.2)):
            kids.append(box("Pane%d_%d" % (i, k), [wx, wy, front - 0.02], [2, 1.4, 0.04], lib.INK, False))
            kids.append(box("Plank%d_%d" % (i, k), [wx, wy, front - 0.06], [2.3, 0.22, 0.04], lib.ORANGE_DARK, False, rot=[0, 0, 18]))
    # the hoist: a beam out of the wall over the yard, its trolley and the cable down to the weight's hook
    top = 6.9
    kids += [box("HoistBeam", [x, top, (front + z) / 2 - 0.4], [0.35, 0.35, front - z + 1.6], lib.ORANGE, False),
             box("HoistStay", [x, top - 0.9, front - 0.6], [0.2, 1.8, 0.2], lib.GRAY_DARK, False),
             box("Trolley", [x, top - 0.3, z], [0.6, 0.3, 0.7], lib.GRAY_DARK, False),
             box("Cable", [x, (top - 0.45 + y + 1.1) / 2, z], [0.06, top - 0.45 - y - 1.1, 0.06], lib.INK, False),
             # yellow and black stripes painted on the yard under the hoist; tagged as the ground a dropped weight
             # settles on, so one that missed cannot crush the boss when he walks into it later
             box("Hatch", [x, 0.04, z], [2.2, 0.02, 2.2], lib.GOLD, tag="Ground")]
    for i in range(4):
        kids.append(box("Stripe%d" % i, [x - 0.8 + i * 0.55, 0.055, z], [0.2, 0.02, 2.2], lib.INK, False))
    # the gunmen's cover from the gate: a white van across the yard and crates beside it
    kids.append(node("Van", [-103.0, 0, -91.0], [0, 0, 0], None, None, [
        box("Body", [0, 1.2, 0], [2.0, 1.9, 4.8], lib.PAPER), box("Cab", [0, 0.9, 2.8], [1.9, 1.3, 1.0], lib.PAPER),
        box("Glass", [0, 1.3, 3.31], [1.7, 0.5, 0.04], lib.CYAN, False), box("Stripe", [1.01, 1.2, 0], [0.02, 0.3, 4.6], lib.RED, False),
        cyl("WheelFL", [0.95, 0.38, 2.4], 0.76, 0.3, lib.INK, rot=[0, 0, 90]), cyl("WheelFR", [-0.95, 0.38, 2.4], 0.76, 0.3, lib.INK, rot=[0, 0, 90]),
        cyl("WheelBL", [0.95, 0.38, -1.6], 0.76, 0.3, lib.INK, rot=[0, 0, 90]), cyl("WheelBR", [-0.95, 0.38, -1.6], 0.76, 0.3, lib.INK, rot=[0, 0, 90])]))
    for i, (cx, cz, h) in enumerate([(-104.8, -95.6, 1.0), (-104.6, -86.6, 1.0), (-103.0, -85.4, 2.0), (-86.0, -89.0, 1.0)]):
        kids.append(box("Crate%d" % i, [cx, h / 2, cz], [1.1, h, 1.1], lib.ORANGE_DARK))
        kids.append(box("CrateBand%d" % i, [cx, h / 2, cz], [1.14, 0.12, 1.14], lib.INK, False))
    kids.append(box("Pallets", [-86.5, 0.3, -84.0], [2.4, 0.6, 1.2], lib.PAPER_EDGE, False))
    # the yard's fence and its gate to the west, where the police cars stand with their light bars
    for i in range(9):
        kids.append(box("FenceS%d" % i, [-123 + i * 7, 1.1, -118], [6.9, 2.2, 0.12], lib.GRAY if i % 2 else lib.PANEL_EDGE))
    for i, (px, pz, rot) in enumerate([(-121.0, -88.0, 60), (-122.5, -95.5, 110)]):
        car = lib.parked_car("Police%d" % i, px, pz, lib.WHITE, rot)
        car["children"].append(box("LightR", [-0.35, 1.5, -0.2], [0.6, 0.15, 0.3], lib.RED, False, emission=lib.RED))
        car["children"].append(box("LightB", [0.35, 1.5, -0.2], [0.6, 0.15, 0.3], lib.CYAN_DARK, False, emission=lib.CYAN))
        kids.append(car)
    # the town behind the works, and the tower south-east of the yard that the shooter lies on
    for i, (bx, bz, w, d, h, c) in enumerate([(-112, -62, 14, 12, 20, lib.PAPER_EDGE), (-84, -60, 16, 10, 26, lib.GRAY),
                                              (-130, -80, 10, 16, 14, lib.PANEL_EDGE), (-66, -84, 10, 14, 12, lib.PAPER)]):
        kids.append(lib.building("Block%d" % i, bx, bz, w, d, h, c, rng))
    tower = lib.building("Tower", -78, -121, 10, 10, 14, lib.PANEL_EDGE, rng, roof=lib.GRAY_DARK)
    tower["children"].append(box("Rim", [0, 14.5, 4.8], [10.2, 0.5, 0.3], lib.PAPER_EDGE, False))
    kids.append(tower)
    return node("Lv54Lab", None, None, None, None, kids)


def extend(index, env, lib):
    if index == 0:
        env["children"].append(station(lib))
        env["children"].append(drug_lab(lib))
