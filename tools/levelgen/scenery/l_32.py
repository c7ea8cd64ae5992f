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


def extend(index, env, lib):
    if index == 1:
        env["children"].append(yard_perch(lib))
    if index == 3:
        env["children"].append(harbour_holdup(lib))
