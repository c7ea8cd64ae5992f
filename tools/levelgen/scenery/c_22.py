"""Scenery of classic levels 22 to 24.

22 (building site): the site office tower north-west of the tower crane, whose roof the shooter lies on, looking
south over the hoist line (the one content level 3's crate hangs from) to the half-built frame.
"""
import random

rng = random.Random(2224)

# level 22: the office tower's centre, its height, and the shooter's corner of the roof
LV22_TOWER = (-17.0, 61.0)
LV22_TOWER_H = 10.0


def site_office(lib):
    box, node = lib.box, lib.node
    w, d, h = 8.0, 8.0, LV22_TOWER_H
    kids = [box("Body", [0, h / 2, 0], [w, h, d], lib.PAPER_EDGE),
            box("Roof", [0, h + 0.1, 0], [w + 0.3, 0.2, d + 0.3], lib.GRAY_DARK, False),
            # a low rim on the south edge only, the shooter's side, so that it frames the bottom of the view
            box("RimS", [0, h + 0.45, -d / 2 + 0.1], [w, 0.5, 0.2], lib.PAPER, False),
            box("Tank", [2.2, h + 1.0, 2.0], [1.4, 1.6, 1.4], lib.GRAY, False),
            box("Sign", [0, h - 1.2, -d / 2 - 0.04], [5.0, 0.9, 0.06], lib.ORANGE, False)]
    for f in range(3):
        y = 1.8 + f * 3.0
        kids.append(box("WinS%d" % f, [0, y, -d / 2 - 0.03], [w * 0.75, 1.2, 0.06], lib.CYAN_DARK if rng.random() > 0.2 else lib.CYAN, False))
        kids.append(box("WinE%d" % f, [w / 2 + 0.03, y, 0], [0.06, 1.2, d * 0.75], lib.CYAN_DARK, False))
        kids.append(box("WinW%d" % f, [-w / 2 - 0.03, y, 0], [0.06, 1.2, d * 0.75], lib.CYAN_DARK, False))
    x, z = LV22_TOWER
    return node("Lv22Office", [x, 0, z], None, None, None, kids)


def extend(index, env, lib):
    if index == 2:
        env["children"].append(site_office(lib))
