"""Scenery of data-driven levels 115 to 122."""
import random


def gate_barrier(lib):
    """The boom across the east half of the site gate. The arm is in the level controller's hide list: it is down on
    every level but content level 121, where it is up and the dealer's jeep drives in. The west half stays open, as
    walkers of other levels pass there; nothing here stops a bullet."""
    stripes = [lib.box("Stripe%d" % i, [0.45 + i * 0.9, 0, 0], [0.45, 0.13, 0.13], lib.RED, False) for i in range(4)]
    arm = lib.node("Arm", [0.3, 1.05, 2.2], None, None, None,
                   [lib.box("Boom", [1.8, 0, 0], [3.8, 0.12, 0.12], lib.WHITE, False)] + stripes)
    return lib.node("GateBarrier", None, None, None, None, [
        lib.box("Post", [4.35, 0.6, 2.2], [0.3, 1.2, 0.3], lib.GRAY_DARK, False),
        lib.box("Weight", [4.35, 1.05, 2.2], [0.5, 0.3, 0.3], lib.GOLD, False), arm])


def extend(index, env, lib):
    if index != 2:
        return
    rng = random.Random(122)
    env["children"].append(gate_barrier(lib))
    # the site office block east of the fence, clear of the road: content level 121 is watched from its roof
    env["children"].append(lib.building("SiteOffice", 35, 8, 8, 10, 11, lib.PAPER_EDGE, rng, rot=0.0))
