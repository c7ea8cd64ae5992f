"""Scenery of data-driven levels 74 to 79.

74 (warehouse yard): the old water-tower house at the yard's south-west corner, across the lane, whose flat roof
is the player's point over the yard and up the lane.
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


def extend(index, env, lib):
    if index == 1:
        env["children"].append(water_tower(lib))
