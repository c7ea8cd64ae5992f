"""Scenery of classic levels 9 to 12: what their places need beyond the four environments."""
import random

_rng = random.Random(909)


def _city(env, lib):
    """Level 9: a bus shelter and a news kiosk on the north pavement of the east street, in front of the tall block."""
    box, node = lib.box, lib.node
    shelter = node("Lv9Shelter", [14.6, 0, 23.7], None, None, None, [
        box("Roof", [0, 2.55, -0.35], [3.2, 0.12, 1.3], lib.PANEL, False),
        box("Back", [0, 1.35, 0], [3.0, 2.3, 0.06], lib.CYAN, False),
        box("PostL", [-1.5, 1.25, -0.8], [0.1, 2.5, 0.1], lib.GRAY_DARK, False),
        box("PostR", [1.5, 1.25, -0.8], [0.1, 2.5, 0.1], lib.GRAY_DARK, False),
        box("Bench", [0, 0.45, -0.2], [2.4, 0.08, 0.45], lib.ORANGE_DARK, False),
        box("Ad", [1.35, 1.4, -0.02], [0.5, 1.6, 0.05], lib.ORANGE, False)])
    kiosk = node("Lv9Kiosk", [12.0, 0, 24.3], None, None, None, [
        box("Hut", [0, 1.1, 0], [1.8, 2.2, 1.0], lib.GREEN_DARK),
        box("Awning", [0, 2.3, -0.65], [2.0, 0.08, 0.5], lib.RED, False, rot=[-12, 0, 0]),
        box("Counter", [0, 0.95, -0.55], [1.6, 0.1, 0.2], lib.PAPER, False),
        box("Papers", [0, 1.05, -0.55], [1.2, 0.06, 0.15], lib.GOLD, False)])
    env["children"] += [shelter, kiosk]


def _yard(env, lib):
    """Level 10: the courier's van waiting in the middle of the yard, and pallets on its west side."""
    box, node = lib.box, lib.node
    van = node("Lv10Van", [13.3, 0, 4.6], [0, 90, 0], None, None, [
        box("Body", [0, 1.25, 0], [2.1, 2.1, 5.0], lib.PAPER, tag="Car"),
        box("Cab", [0, 1.0, 2.9], [2.0, 1.6, 1.0], lib.PAPER_EDGE, False),
        box("Glass", [0, 1.45, 3.42], [1.8, 0.6, 0.05], lib.CYAN, False),
        box("Stripe", [1.07, 1.3, 0], [0.02, 0.3, 4.8], lib.GREEN, False),
        box("Stripe2", [-1.07, 1.3, 0], [0.02, 0.3, 4.8], lib.GREEN, False)] +
        [lib.cyl("Wheel%d" % i, [0.95 * (1 if i % 2 else -1), 0.38, 1.8 if i < 2 else -1.6], 0.76, 0.3, lib.INK, rot=[0, 0, 90])
         for i in range(4)])
    pallets = node("Lv10Pallets", [-12.0, 0, 13.5], [0, 15, 0], None, None, [
        box("Pallet%d" % i, [(i % 2) * 1.5, 0.12 + (i // 2) * 0.25, 0], [1.3, 0.22, 1.3], lib.PAPER_EDGE, False) for i in range(5)] + [
        box("Sacks", [0.7, 0.95, 0], [2.6, 0.9, 1.2], lib.SAND)])
    # low sheds and trees across the lane, so the view west ends in a street rather than in the open
    sheds = [lib.building("Lv10Shed%d" % i, -41, z, 12, 14, h, c, _rng, roof=lib.PANEL)
             for i, (z, h, c) in enumerate([(-14, 7, lib.PAPER_EDGE), (2, 9, lib.BRICK), (18, 6, lib.GRAY), (34, 8, lib.PAPER)])]
    trees = [lib.tree("Lv10Tree%d" % i, -32, z, 5.5) for i, z in enumerate([-20, -6, 10, 26])]
    env["children"] += [van, pallets] + sheds + trees


def _site(env, lib):
    """Level 12: the block across the road south-east of the site gate, whose roof the sniper lies on."""
    block = lib.building("Lv12Block", 14, -17, 10, 10, 12, lib.PAPER, _rng, roof=lib.GRAY)
    env["children"].append(block)


def extend(index, env, lib):
    if index == 0:
        _city(env, lib)
    elif index == 1:
        _yard(env, lib)
    elif index == 2:
        _site(env, lib)
