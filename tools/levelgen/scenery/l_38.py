"""Scenery of classic levels 38 to 43.

41 (warehouse yard): a hoist beam out of the warehouse's roof over the loading bay, and the cable and hook block
that carry that level's load (its bottom at LV41_LOAD).
"""

LV41_LOAD = (-5.0, 5.6, 19.6)


def hoist(lib):
    x, y, z = LV41_LOAD
    top = 8.6
    return lib.node("Lv41Hoist", None, None, None, None, [
        lib.box("Beam", [x, top, z + 1.3], [0.35, 0.35, 3.2], lib.ORANGE, False),
        lib.box("Trolley", [x, top - 0.3, z], [0.6, 0.3, 0.7], lib.GRAY_DARK, False),
        # the load's own hook ends 1.1 above its bottom; the block it hangs from sits just over it
        lib.box("Cable", [x, (top - 0.45 + y + 1.4) / 2, z], [0.06, top - 0.45 - y - 1.4, 0.06], lib.INK, False),
        lib.box("Block", [x, y + 1.25, z], [0.35, 0.3, 0.35], lib.GOLD, False)])


def extend(index, env, lib):
    if index == 1:
        env["children"].append(hoist(lib))
