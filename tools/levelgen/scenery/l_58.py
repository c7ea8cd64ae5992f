"""Scenery of data-driven levels 58 to 73."""


def extend(index, env, lib):
    if index == 1:
        # the back gate in the warehouse yard's west fence: shut on every level but content level 66, where the level
        # controller takes it away (its hide list) and two gunmen walk in through the gap
        env["children"].append(lib.node("BackGate", [-25, 0, 11], None, None, None, [
            lib.box("Leaf", [0, 0.95, 0], [0.12, 1.7, 3.2], lib.GRAY_DARK),
            lib.box("Bar", [0, 1.5, 0], [0.16, 0.12, 3.2], lib.GOLD, False),
            lib.box("Lock", [0.1, 1.0, 0.9], [0.1, 0.25, 0.2], lib.INK, False)]))
        return
    if index != 2:
        return
    # a material hoist beside the site cabins: a crate of bricks hangs over the path to the frame (content level 63)
    posts = [lib.box("Post%d" % i, [x, 3.5, z], [0.3, 7, 0.3], lib.ORANGE) for i, (x, z) in
             enumerate([(-14.2, 19.8), (-11.8, 19.8), (-14.2, 26.2), (-11.8, 26.2)])]
    beams = [lib.box("BeamW", [-14.2, 7.1, 23], [0.3, 0.3, 6.7], lib.ORANGE_DARK),
             lib.box("BeamE", [-11.8, 7.1, 23], [0.3, 0.3, 6.7], lib.ORANGE_DARK),
             lib.box("Cross", [-13, 7.3, 23], [2.7, 0.3, 0.3], lib.ORANGE_DARK),
             lib.box("Winch", [-13, 7.6, 23], [0.6, 0.4, 0.6], lib.GRAY_DARK, False),
             lib.box("Cable", [-13, 6.2, 23], [0.05, 2.0, 0.05], lib.INK, False),
             lib.box("Sign", [-11.6, 2.2, 19.8], [0.05, 0.6, 0.9], lib.GOLD, False)]
    env["children"].append(lib.node("MaterialHoist", None, None, None, None, posts + beams))
