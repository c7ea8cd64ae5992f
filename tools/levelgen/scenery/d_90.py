"""Scenery of data-driven levels 90 to 104.

94 (warehouse yard): the sky wall south of the yard. The yard's backdrop stands to the north and the sides only, so
a view down the lane to the south showed the bare clear colour above the roofs.
"""


def south_sky(lib, top, horizon, ground, dist=170):
    """An unlit gradient wall far to the south, matching the backdrop on the other sides."""
    bands = []
    steps = 8
    for i in range(steps):
        t = i / (steps - 1)
        c = "#%02X%02X%02X" % tuple(int(int(horizon[j:j + 2], 16) * (1 - t) + int(top[j:j + 2], 16) * t) for j in (1, 3, 5))
        bands.append(lib.node("Band%d" % i, [0, 8 + i * 14, -dist], None, [700, 14.5, 1], [lib.mesh("Box", c, unlit=True)]))
    # the strip of land between the ground's edge and the wall
    bands.append(lib.node("Floor", [0, 0.02, 20 - dist], None, [700, 0.04, 42], [lib.mesh("Box", ground, unlit=True)]))
    return lib.node("Lv94SouthSky", None, None, None, None, bands)


def extend(index, env, lib):
    if index == 1:
        env["children"].append(south_sky(lib, "#4F86CF", "#CFDCEB", "#8E8670"))
