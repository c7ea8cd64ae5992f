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


def extend(index, env, lib):
    if index == 0:
        _city(env, lib)
