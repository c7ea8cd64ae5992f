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


CAR_PARK_FLOOR = -27.2


def car_park(lib):
    """Level 19: a deep car park under the building site (its floor so low that a standing man's waist is at world
    height -26.3, where the bullet catch turns from a low catch to a high one), closed by walls and a lit ceiling."""
    box, node = lib.box, lib.node
    y0, h = CAR_PARK_FLOOR, 4.8
    concrete, wall, band = "#9A9C9E", "#D9D3C4", lib.GOLD
    kids = [box("Floor", [0, y0 - 0.25, 18], [34, 0.5, 46], concrete, tag="Plane"),
            box("Ceiling", [0, y0 + h + 0.2, 18], [34, 0.4, 46], "#6A6E76", False)]
    for name, pos, size in [("WallN", [0, y0 + h / 2, 41], [34, h, 0.4]), ("WallS", [0, y0 + h / 2, -5], [34, h, 0.4]),
                            ("WallW", [-17, y0 + h / 2, 18], [0.4, h, 46]), ("WallE", [17, y0 + h / 2, 18], [0.4, h, 46])]:
        kids.append(box(name, pos, size, wall))
    # a yellow and black band round the walls at bumper height, and the level's name in big letters
    for name, pos, size in [("BandN", [0, y0 + 1.0, 40.78], [33.6, 0.35, 0.04]), ("BandW", [-16.78, y0 + 1.0, 18], [0.04, 0.35, 45.6]),
                            ("BandE", [16.78, y0 + 1.0, 18], [0.04, 0.35, 45.6])]:
        kids.append(box(name, pos, size, band, False))
    kids.append(box("LevelSign", [-9, y0 + 2.8, 40.76], [3.2, 1.6, 0.04], lib.CYAN_DARK, False))
    kids.append(box("LevelSignB", [-9.6, y0 + 2.8, 40.72], [0.5, 1.0, 0.02], lib.WHITE, False, emission=lib.WHITE))
    kids.append(box("LevelSign3", [-8.5, y0 + 2.8, 40.72], [0.5, 1.0, 0.02], lib.WHITE, False, emission=lib.WHITE))
    # rows of lamps in the ceiling
    for i in range(5):
        for x in (-8, 0, 8):
            kids.append(box("Lamp%d_%d" % (i, x), [x, y0 + h - 0.05, 2 + i * 9], [0.3, 0.08, 3.0], lib.WHITE, False, emission="#FFF6DD"))
    # pillars with a painted foot
    for x in (-6, 6):
        for z in (6, 16, 26, 36):
            kids.append(box("Pillar%d_%d" % (x, z), [x, y0 + h / 2, z], [0.8, h, 0.8], wall))
            kids.append(box("PillarFoot%d_%d" % (x, z), [x, y0 + 0.6, z], [0.84, 1.2, 0.84], band, False))
    # bay lines and parked cars along both walls
    for i in range(8):
        z = 3 + i * 4.5
        for x in (-12.5, 12.5):
            kids.append(box("Bay%d_%g" % (i, x), [x, y0 + 0.01, z - 2.25], [5, 0.02, 0.12], lib.WHITE, False))
    cars = [(-12.5, 9.8, lib.RED, 90), (-12.5, 18.8, lib.CYAN_DARK, 90), (-12.5, 27.8, lib.GRAY, 90), (12.5, 5.3, lib.GOLD, -90),
            (12.5, 14.3, lib.PANEL_EDGE, -90), (12.5, 32.3, lib.GREEN_DARK, -90), (-12.5, 36.8, lib.PAPER, 90)]
    for i, (x, z, c, r) in enumerate(cars):
        car = lib.parked_car("ParkCar%d" % i, x, z, c, r)
        car["position"][1] = y0
        kids.append(car)
    # arrows painted on the driving aisle
    for i, z in enumerate((4, 14, 24, 34)):
        kids.append(box("Arrow%d" % i, [0, y0 + 0.01, z], [0.5, 0.02, 2.0], lib.WHITE, False))
    # the landing of the stairs at the south end, where the shooter kneels, its edge painted
    kids.append(box("Landing", [0, y0 + 1.0, -3], [8, 2.0, 4], "#B7B2A5"))
    kids.append(box("LandingEdge", [0, y0 + 2.02, -1.1], [8, 0.04, 0.2], band, False))
    return node("CarPark", None, None, None, None, kids)


def quay_west(lib):
    """Level 20: the west end of the harbour quay: an old harbour office (the shooter's perch), a tea kiosk with a
    bench against the container stacks, and a speedboat moored at the quay edge."""
    box, cyl, node = lib.box, lib.cyl, lib.node
    office = lib.building("HarbourOffice", -52.5, 27.5, 9, 9, 15, lib.BRICK, rng, roof=lib.GRAY_DARK)
    office["children"].append(box("RoofDeck", [0, 15.35, 0], [9.2, 0.1, 9.2], lib.PAPER_EDGE, False))
    kiosk = node("TeaKiosk", [-13.4, 0, 24.9], None, None, None, [
        box("Body", [0, 1.2, 0], [2.4, 2.4, 1.8], lib.GREEN),
        box("Counter", [-1.25, 1.05, 0], [0.12, 0.12, 1.6], lib.PAPER, False),
        box("Hatch", [-1.23, 1.6, 0], [0.05, 0.9, 1.4], lib.INK, False),
        box("Roof", [0, 2.5, 0], [2.9, 0.18, 2.3], lib.RED, False),
        box("Sign", [0, 2.85, -0.92], [1.8, 0.5, 0.06], lib.GOLD, False, emission="#7A5A10")])
    bench = node("KioskBench", [-16.15, 0, 25.6], [0, 90, 0], None, None, [
        box("Seat", [0, 0.45, 0], [1.6, 0.08, 0.5], lib.ORANGE_DARK, False),
        box("Back", [0, 0.75, 0.23], [1.6, 0.5, 0.06], lib.ORANGE_DARK, False),
        box("LegL", [-0.7, 0.22, 0], [0.08, 0.44, 0.45], lib.INK, False),
        box("LegR", [0.7, 0.22, 0], [0.08, 0.44, 0.45], lib.INK, False),
        cyl("Cup", [0.55, 0.53, -0.05], 0.12, 0.1, lib.PAPER)])
    boat = node("Speedboat", [-31.6, 0, 35.7], [0, 90, 0], None, None, [
        box("Hull", [0, -0.4, 0], [4.2, 0.8, 1.8], lib.WHITE), box("Stripe", [0, -0.3, 0], [4.25, 0.12, 1.85], lib.RED_DARK, False),
        box("Deck", [0, 0.02, 0], [4.0, 0.04, 1.6], lib.PANEL_EDGE, False),
        box("Screen", [0.5, 0.35, 0], [0.06, 0.5, 1.4], lib.CYAN, False),
        box("Seat", [-0.4, 0.25, 0], [0.6, 0.4, 1.2], lib.INK, False),
        box("Motor", [-2.2, -0.1, 0], [0.4, 0.7, 0.5], lib.INK, False)])
    return [office, kiosk, bench, boat]


def crane_container(env, lib):
    """Level 29: the container on the city crane becomes a load a shot drops. The body (tag "DownBoxItem", falling
    with gravity once shot) carries the visual and the solid box; a slightly larger trigger under it, named like the
    heavy load, shrinks whoever it falls on before the box can rest on them; the holder's `Ai` owns both colliders."""
    box, node = lib.box, lib.node
    holder = next(c for c in env["children"] if c["name"] == "Lv29Container")
    path = "Environments/Scenes0/Lv29Container"
    holder["components"].append({"type": "Ai"})
    ribs = [box("Shell", [0, 0, 0], [2.4, 2.6, 6.0], lib.RED_DARK, False)]
    for i in range(5):
        ribs.append(box("Rib%d" % i, [1.22, 0, -2.4 + i * 1.2], [0.05, 2.5, 0.15], lib.INK, False))
        ribs.append(box("RibL%d" % i, [-1.22, 0, -2.4 + i * 1.2], [0.05, 2.5, 0.15], lib.INK, False))
    ribs.append(box("Doors", [0, 0, -3.02], [2.3, 2.5, 0.05], lib.BRICK, False))
    load = node("jizhuangxiang", [0, 0, 0], None, None, [
        {"type": "Body", "IsKinematic": True, "UseGravity": False, "Mass": 400},
        {"type": "BoxCollider", "Size": [2.4, 2.6, 6.0]},
        {"type": "myMeshCollider", "ai": path, "rig": path + "/jizhuangxiang"},
        {"type": "HangingLoad"}], ribs + [
        node("jizhuangxiang", [0, -0.9, 0], None, None, [
            {"type": "BoxCollider", "Size": [2.8, 1.6, 6.4], "IsTrigger": True},
            {"type": "myMeshCollider", "ai": path}])], tag="DownBoxItem")
    holder["children"] = [load if c["name"] == "Box" else c for c in holder["children"]]


def extend(index, env, lib):
    if index == 0:
        env["children"].append(tea_house(lib))
        crane_container(env, lib)
    if index == 1:
        env["children"].append(office_tower(lib))
    if index == 2:
        env["children"].append(car_park(lib))
    if index == 3:
        env["children"].extend(quay_west(lib))
