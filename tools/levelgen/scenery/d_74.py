"""Scenery of data-driven levels 74 to 79.

74 (warehouse yard): the old water-tower house at the yard's south-west corner, across the lane, whose flat roof
is the player's point over the yard and up the lane.
76 (harbour): the plant room on the roof of the second warehouse, at its north-west corner, whose top is the
player's point along the quay (from the roof itself the first warehouse's roof edge hides the quay).
"""


def water_tower(lib):
    """Level 74: a squat brick tower house with a tank on its roof, beyond the lane fence."""
    return lib.node("Lv74Tower", [-37, 0, -10], [0, 35, 0], None, None, [
        lib.box("Body", [0, 5, 0], [6, 10, 6], lib.BRICK),
        lib.box("Rim", [0, 10.15, 0], [6.4, 0.3, 6.4], lib.GRAY_DARK, False),
        lib.box("Parapet", [0, 10.6, 2.9], [6, 0.6, 0.3], lib.PAPER_EDGE),
        lib.box("Tank", [-1.6, 11.4, -1.6], [2.2, 2.2, 2.2], lib.GRAY, False),
        lib.box("Door", [0, 1.1, 3.02], [1.2, 2.2, 0.06], lib.INK, False),
        lib.box("Band", [0, 7.5, 3.03], [6, 0.4, 0.05], lib.PAPER_EDGE, False)])


def plant_room(lib):
    """Level 76: a low plant room with a vent on the second warehouse's roof (x 25..39, z 8..20, top 8.9)."""
    return lib.node("Lv76PlantRoom", [27.2, 8.6, 18.2], None, None, None, [
        lib.box("Body", [0, 1.2, 0], [3.2, 2.4, 2.6], lib.PAPER_EDGE),
        lib.box("Rim", [0, 2.45, 0], [3.4, 0.1, 2.8], lib.GRAY_DARK, False),
        lib.box("Vent", [1.0, 2.8, -0.6], [0.8, 0.7, 0.8], lib.GRAY, False),
        lib.box("Door", [-1.62, 1.0, 0], [0.06, 2.0, 1.0], lib.INK, False)])


def extend(index, env, lib):
    if index == 1:
        env["children"].append(water_tower(lib))
    if index == 3:
        env["children"].append(plant_room(lib))
