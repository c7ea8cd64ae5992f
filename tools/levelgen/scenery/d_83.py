"""Scenery of data-driven levels 83 to 89.

88 (harbour): the old harbour-master's office at the south-west corner of the car park, whose flat roof is the
player's point over the first warehouse's doors and the car park (west of the south roof that other harbour levels
look north from, and clear of their view).
"""


def harbour_master(lib):
    """Level 88: a squat two-storey office with a roof rim and a radio mast."""
    box = lib.box
    return lib.node("Lv88Office", [-16.5, 0, -7.5], None, None, None, [
        box("Body", [0, 4.5, 0], [6, 9, 6], lib.PAPER_EDGE),
        box("Rim", [0, 9.15, 0], [6.4, 0.3, 6.4], lib.GRAY_DARK, False),
        box("Parapet", [0, 9.6, -2.9], [6, 0.6, 0.3], lib.PAPER),
        box("Door", [3.02, 1.1, 1.2], [0.06, 2.2, 1.1], lib.INK, False),
        box("Band", [0, 6.5, 3.03], [6, 0.4, 0.05], lib.RED_DARK, False),
        box("WinN", [0, 3.2, 3.03], [4.4, 1.2, 0.05], lib.CYAN_DARK, False),
        box("WinE", [3.03, 6.0, -0.8], [0.05, 1.2, 3.0], lib.CYAN_DARK, False),
        box("Mast", [-2.2, 11.2, -2.2], [0.12, 3.6, 0.12], lib.INK, False)])


def extend(index, env, lib):
    if index == 3:
        env["children"].append(harbour_master(lib))
