#!/usr/bin/env python3
"""Writes the shooting range: the range's scene template (environment, routes, stage groups, player rig, sight
overlay), the target templates, the decoy, the bullet, the clips, the result dialog, the HUD's target-mode panel,
and the two stage tables. Run from the repository root: python3 tools/range/make_range.py
The stage groups come from a few stage templates; which template a stage uses and its numbers rise with the rank.
"""
import json, math, os, random

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
C = lambda *p: os.path.join(ROOT, "content", *p)
rng = random.Random(19)

RANKS = 100
PER_RANK = 3                      # stages per rank: two normal, one boss
NORMAL_GROUPS = RANKS * (PER_RANK - 1)
BOSS_GROUPS = RANKS
GUN_LEVELS = 40

# palette (docs/ART.md) and a few natural shades that sit with it
INK, PANEL, PANEL_EDGE = "#1B2333", "#2B3A55", "#5B7DB1"
PAPER, PAPER_EDGE = "#F2EBDD", "#C9B99A"
ORANGE, ORANGE_DARK = "#F29F05", "#B86E00"
GREEN, GREEN_DARK = "#3FAE5A", "#237A3A"
GRAY, GRAY_DARK = "#8A94A6", "#5A6478"
GOLD, GOLD_DARK = "#F5C542", "#C88A12"
CYAN, CYAN_DARK = "#4FD1E8", "#1E88B8"
RED, RED_DARK = "#E84A5F", "#A8233A"
WHITE = "#FFFFFF"
GRASS, DIRT, SAND = "#4C9A52", "#8C6B4A", "#D8C69E"


def write(path, obj):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(obj, f, ensure_ascii=False, indent=1)
        f.write("\n")


def r3(v):
    return [round(x, 4) for x in v]


def box(name, pos, scale, color, rot=None, prim="Box", **extra):
    n = {"name": name, "position": r3(pos), "scale": r3(scale),
         "components": [{"type": "MeshRenderer", "Primitive": prim, "Material": dict({"Color": color}, **extra)}]}
    if rot: n["rotation"] = r3(rot)
    return n


def node(name, pos=(0, 0, 0), children=None, comps=None, rot=None, active=None, tag=None):
    n = {"name": name}
    if tuple(pos) != (0, 0, 0): n["position"] = r3(pos)
    if rot: n["rotation"] = r3(rot)
    if active is not None: n["active"] = active
    if tag: n["tag"] = tag
    if comps: n["components"] = comps
    if children: n["children"] = children
    return n


# --- clips ---------------------------------------------------------------------------------------------------------

def clips():
    def scale_pulse(length, peak):
        return {"length": length, "curves": [{"path": "", "property": "localScale",
                                              "keys": [[0, 1, 1, 1], [length * 0.35, peak, peak, 1], [length, 1, 1, 1]]}]}
    for i, (peak, shake) in enumerate([(1.04, 3), (1.07, 5), (1.1, 8)], start=1):
        c = scale_pulse(0.3, peak)
        c["curves"].append({"path": "", "property": "localRotation",
                            "keys": [[0, 0, 0, 0], [0.08, 0, 0, shake], [0.16, 0, 0, -shake], [0.3, 0, 0, 0]]})
        write(C("clips", f"yuanHit{i}.json"), c)
    write(C("clips", "BrickHit.json"), {"length": 0.35, "curves": [{"path": "", "property": "localRotation",
          "keys": [[0, 0, 0, 0], [0.06, -4, 0, 2], [0.14, 3, 0, -2], [0.24, -1.5, 0, 1], [0.35, 0, 0, 0]]}]})
    write(C("clips", "GumAnimIdle.json"), {"length": 2, "loop": True, "curves": [{"path": "Kick", "property": "localPosition",
          "keys": [[0, 0, 0, 0], [1, 0, 0.004, 0], [2, 0, 0, 0]]}]})
    write(C("clips", "GumAnimfire.json"), {"length": 0.35, "curves": [
        {"path": "Kick", "property": "localPosition", "keys": [[0, 0, 0, 0], [0.05, 0, 0.01, -0.09], [0.35, 0, 0, 0]]},
        {"path": "Kick", "property": "localRotation", "keys": [[0, 0, 0, 0], [0.05, -7, 0, 0], [0.35, 0, 0, 0]]}]})
    write(C("clips", "BossTipAnim.json"), {"length": 1.6, "curves": [
        {"path": "", "property": "localScale", "keys": [[0, 2.2, 2.2, 1], [0.25, 1, 1, 1], [0.5, 1.08, 1.08, 1],
                                                        [0.75, 1, 1, 1], [1.0, 1.08, 1.08, 1], [1.25, 1, 1, 1], [1.6, 0.9, 0.9, 1]]}]})
    write(C("clips", "TragetCentre.json"), scale_pulse(0.45, 1.35))
    write(C("clips", "Game2ResultIn.json"), {"length": 0.3, "curves": [{"path": "", "property": "localScale",
          "keys": [[0, 0.3, 0.3, 1], [0.2, 1.06, 1.06, 1], [0.3, 1, 1, 1]]}]})
    write(C("clips", "Game2ResultOut.json"), {"length": 0.2, "curves": [{"path": "", "property": "localScale",
          "keys": [[0, 1, 1, 1], [0.08, 1.05, 1.05, 1], [0.2, 0.2, 0.2, 1]]}]})
    write(C("clips", "Now_Success.json"), {"length": 0.8, "curves": [
        {"path": "", "property": "localScale", "keys": [[0, 0.4, 0.4, 1], [0.35, 1.3, 1.3, 1], [0.6, 0.95, 0.95, 1], [0.8, 1, 1, 1]]},
        {"path": "", "property": "localRotation", "keys": [[0, 0, 0, -20], [0.35, 0, 0, 8], [0.8, 0, 0, 0]]}]})


# --- targets -------------------------------------------------------------------------------------------------------

def traget_item(kind, move_obj="MoveObj", anim=None, face=None):
    c = {"type": "TragetItem", "tragetType": kind, "moveObj": move_obj}
    if anim: c["tragetAnim"] = anim
    if face: c["tragetStart"] = face
    return c


def piece(name, pos, size, tag, item=True, wall=None, extra_children=None, color=None, scale=None):
    comps = [{"type": "BoxCollider", "Size": r3(size)}, {"type": "Traget"}]
    if item: comps[1]["tragetItem"] = ""
    if wall: comps[1]["wallAnim"] = wall
    n = node(name, pos, extra_children, comps, tag=tag)
    return n


def rings(prefix, radius, colors, z0):
    """Concentric discs facing the player (-Z), outermost first."""
    out = []
    for i, col in enumerate(colors):
        rad = radius * (1 - i / len(colors))
        out.append(box(f"{prefix}{i}", (0, 0, z0 - 0.004 * (i + 1)), (rad * 2, 0.01, rad * 2), col, rot=(90, 0, 0), prim="Cylinder"))
    return out


def target_templates():
    tdir = C("templates", "targetmode", "targets")
    # round board on a post: the board centre is the piece's origin, so a centre hit is measured from the bullseye
    face = box("Face", (0, 0, 0.02), (1.0, 0.02, 1.0), PAPER, rot=(90, 0, 0), prim="Cylinder")
    face["children"] = []
    round_rings = rings("Ring", 0.45, [RED, PAPER, RED, PAPER, GOLD], -0.01)
    hit_look = node("Rings", (0, 0, 0), [box("Rim", (0, 0, 0.015), (1.02, 0.02, 1.02), INK, rot=(90, 0, 0), prim="Cylinder")]
                    + [box(f"Hole{i}", (x, y, -0.05), (0.07, 0.07, 0.02), INK) for i, (x, y) in enumerate([(0.18, 0.1), (-0.12, -0.2), (0.05, 0.28)])],
                    [{"type": "ClipPlayer", "playAutomatically": False, "clips": ["yuanHit1", "yuanHit2", "yuanHit3"]}], active=False)
    board = node("MoveObj", (0, 1.45, 0), [
        box("Post", (0, -0.75, 0.08), (0.08, 0.75, 0.08), ORANGE_DARK),
        box("Foot", (0, -1.42, 0.08), (0.5, 0.06, 0.3), GRAY_DARK),
        face, *round_rings, hit_look,
        piece("Piece", (0, 0, 0), (0.95, 0.95, 0.12), "TragetObj"),
    ])
    round_t = node("Traget_Round", comps=[traget_item("Traget_0", anim="MoveObj/Rings", face="MoveObj/Face")], children=[board])
    fix_items(round_t)
    write(os.path.join(tdir, "Traget_Round.json"), round_t)

    def figure(name, kind, body, head, badge, size=1.0, item_comps=True):
        s = size
        hit = node("Rings", (0, 0, 0), [box(f"Crack{i}", (x * s, y * s, -0.16 * s), (0.08 * s, 0.08 * s, 0.02), GOLD)
                                       for i, (x, y) in enumerate([(0.12, 0.05), (-0.1, -0.15), (0.02, 0.22)])],
                   [{"type": "ClipPlayer", "playAutomatically": False, "clips": ["yuanHit1", "yuanHit2", "yuanHit3"]}], active=False)
        parts = [
            box("Legs", (0, -0.85 * s, 0), (0.42 * s, 0.7 * s, 0.16 * s), INK),
            box("Torso", (0, 0, 0), (0.62 * s, 0.95 * s, 0.18 * s), body),
            box("Head", (0, 0.72 * s, 0), (0.36 * s, 0.4 * s, 0.36 * s), head, prim="Sphere"),
            box("Badge", (0, 0.08 * s, -0.1 * s), (0.2 * s, 0.02, 0.2 * s), badge, rot=(90, 0, 0), prim="Cylinder"),
            box("Dot", (0, 0.08 * s, -0.11 * s), (0.08 * s, 0.02, 0.08 * s), RED, rot=(90, 0, 0), prim="Cylinder"),
            hit,
            piece("Piece", (0, 0.08 * s, 0), (0.62 * s, 0.95 * s, 0.2 * s), "TragetObj"),
            piece("HeadPiece", (0, 0.72 * s, 0), (0.36 * s, 0.4 * s, 0.36 * s), "TragetObj"),
        ]
        mo = node("MoveObj", (0, 1.4 * s, 0), parts)
        t = node(name, comps=[traget_item(kind, anim="MoveObj/Rings", face="MoveObj/Torso")] if item_comps else None, children=[mo])
        return t

    fig = figure("Traget_Figure", "Traget_0", PANEL, PAPER_EDGE, PAPER)
    fix_items(fig)
    write(os.path.join(tdir, "Traget_Figure.json"), fig)
    boss = figure("Traget_Boss", "Traget_Boss", RED_DARK, PAPER_EDGE, GOLD, size=1.25)
    fix_items(boss)
    write(os.path.join(tdir, "Traget_Boss.json"), boss)

    # decoy: a hostage figure whose pieces belong to no target
    decoy = figure("MoveObjBoss2", None, CYAN_DARK, PAPER_EDGE, WHITE, size=1.25, item_comps=False)
    decoy = decoy["children"][0]
    decoy["name"] = "MoveObjBoss2"
    decoy["position"] = [0, 0, 0]
    for c in decoy["children"]:
        if c["name"] == "Rings": c["components"] = []
        for comp in c.get("components", []):
            comp.pop("tragetItem", None)  # decoy pieces belong to no target
    write(C("resources", "Game2", "Traget", "MoveObjBoss2.json"), decoy)

    # glass pane in a frame: the frame stays, the pane goes
    glass = node("Glass", comps=[traget_item("Glass", move_obj="Pane")], children=[
        box("FrameL", (-0.62, 1.2, 0), (0.08, 1.5, 0.1), GRAY_DARK), box("FrameR", (0.62, 1.2, 0), (0.08, 1.5, 0.1), GRAY_DARK),
        box("FrameT", (0, 1.95, 0), (1.32, 0.08, 0.1), GRAY_DARK), box("FrameB", (0, 0.45, 0), (1.32, 0.08, 0.1), GRAY_DARK),
        node("Pane", (0, 1.2, 0), [dict(node("Glass", tag="Glass"), scale=[1.16, 1.42, 0.04],
                                       components=[{"type": "BoxCollider", "Size": [1, 1, 1]}, {"type": "Traget", "tragetItem": ""},
                                                   {"type": "MeshRenderer", "Primitive": "Box", "Material": {"Color": "#BFEFF7"}}]),
                                  box("Shine", (-0.3, 0.25, -0.02), (0.06, 0.6, 0.01), WHITE, rot=(0, 0, 30))]),
    ])
    fix_items(glass)
    write(os.path.join(tdir, "Glass.json"), glass)

    wood = node("Wood", comps=[traget_item("Wood", move_obj="Board")], children=[
        node("Board", (0, 0.7, 0), [
            dict(piece("Crate", (0, 0, 0), (1.2, 1.4, 0.3), "Wood"),
                 children=[box("Front", (0, 0, -0.13), (1.2, 1.4, 0.06), ORANGE_DARK)]
                 + [box(f"Slat{i}", (0, -0.55 + i * 0.37, -0.17), (1.24, 0.1, 0.04), "#8A5200") for i in range(4)]
                 + [box("Brace", (0, 0, -0.19), (0.12, 1.6, 0.03), "#8A5200", rot=(0, 0, 40))]),
        ])])
    fix_items(wood)
    write(os.path.join(tdir, "Wood.json"), wood)

    metal = node("Metal", comps=[traget_item("Metal", move_obj="Plate")], children=[
        box("Stand", (0, 0.45, 0.1), (0.1, 0.9, 0.1), GRAY_DARK),
        node("Plate", (0, 1.2, 0), [dict(piece("Steel", (0, 0, 0), (1.1, 1.3, 0.1), "TragetObj"),
                                         children=[box("Face", (0, 0, 0), (1.1, 1.3, 0.08), GRAY),
                                                   box("Stripe", (0, 0.35, -0.05), (1.1, 0.14, 0.01), ORANGE),
                                                   box("Stripe2", (0, -0.35, -0.05), (1.1, 0.14, 0.01), ORANGE)]
                                         + [box(f"Bolt{i}", (x, y, -0.05), (0.07, 0.07, 0.02), GRAY_DARK, prim="Sphere")
                                            for i, (x, y) in enumerate([(-0.45, 0.55), (0.45, 0.55), (-0.45, -0.55), (0.45, -0.55)])])])])
    fix_items(metal)
    write(os.path.join(tdir, "Metal.json"), metal)

    bricks = []
    for row in range(6):
        for col in range(4):
            off = 0.15 if row % 2 else 0
            x = -0.9 + col * 0.6 + off
            if x > 0.95: continue
            bricks.append(box(f"B{row}_{col}", (x, -0.75 + row * 0.3, 0), (0.56, 0.26, 0.32), RED_DARK if (row + col) % 3 else "#B8474C"))
    wall = node("Wall", (0, 0.85, 0), bricks + [
        node("Piece", (0, 0, 0), comps=[{"type": "BoxCollider", "Size": [2.0, 1.8, 0.34]}, {"type": "Traget", "wallAnim": "Wall"}], tag="TragetObj")],
        [{"type": "ClipPlayer", "playAutomatically": False, "clips": ["BrickHit"]}])
    brick = node("Brick", comps=[traget_item("Brick", move_obj="Wall")], children=[wall])
    write(os.path.join(tdir, "Brick.json"), brick)


def fix_items(t):
    """Points every piece's tragetItem at the template root."""
    def walk(n):
        for c in n.get("components", []):
            if c["type"] == "Traget" and "tragetItem" in c: c["tragetItem"] = t["name"] and "."
        for ch in n.get("children", []): walk(ch)
    walk(t)
    # the root reference of a template is the path "" (the template root)
    def fix(n):
        for c in n.get("components", []):
            if c["type"] == "Traget" and c.get("tragetItem") == ".": c["tragetItem"] = ""
        for ch in n.get("children", []): fix(ch)
    fix(t)


# --- stages --------------------------------------------------------------------------------------------------------

def tgt(template, pos, name, motion=None, points=None, extra=None):
    """One target of a group: a template instance, optionally with a motion and its point children."""
    n = {"include": template, "name": name, "position": r3(pos)}
    if motion:
        ov = {"path": "", "type": "TragetItem", "moveBool": True}
        ov.update(motion)
        if points is not None: ov["pointList"] = "./Points"
        n["overrides"] = [ov]
    kids = []
    if points is not None:
        kids.append(node("Points", children=[node(f"P{i}", p) for i, p in enumerate(points)]))
    if extra: kids.extend(extra)
    if kids: n["children"] = kids
    return n


def t(x): return round(x, 2)


def stage_normal(r, k, lift):
    """Normal stage k (0 or 1) of rank r. Returns (targets, counted, obstacles)."""
    y0 = lift
    speed = t(1.0 + 0.025 * r)
    shown = t(max(0.9, 1.9 - 0.01 * r))
    hidden = t(max(0.5, 1.1 - 0.006 * r))
    tier = 0 if r <= 5 else 1 if r <= 12 else 2 if r <= 25 else 3 if r <= 45 else 4 if r <= 70 else 5
    tier = max(0, tier - (1 if k == 0 and tier > 0 and r % 2 else 0))
    kinds = ["Traget_Round", "Traget_Figure"]
    a = kinds[(r + k) % 2]
    b = kinds[(r + k + 1) % 2]
    out = []
    if tier == 0:
        xs = [-2.0, 0.0, 2.0] if k == 0 else [-2.6, -0.9, 0.9, 2.6][: 3 + (r > 3)]
        for i, x in enumerate(xs):
            out.append(tgt(a if i % 2 == 0 else b, (x, y0, 0.5 * (i % 2)), f"T{i}"))
    elif tier == 1:
        out += [tgt(a, (-2.2, y0, 0), "T0"), tgt(b, (0, y0, 0.6), "T1"), tgt(a, (2.2, y0, 0), "T2")]
        out.append(tgt("Glass", (0, y0, -1.4), "G0"))
        if k == 1: out.append(tgt("Wood", (-2.2, y0, -1.2), "W0"))
    elif tier == 2:
        out += [tgt(a, (-2.4, y0, 0), "T0"), tgt(b, (2.4, y0, 0), "T1")]
        out.append(tgt(a, (0, y0, 1.0), "T2", {"tragetMoveType": "PointMove", "pointMoveInfo": {
            "tragetPointMoveType": "PingPong", "pointMoveOrder": "0-1", "pointMoveSpeed": f"{speed}-{speed}",
            "pointStopTime": f"{t(0.6)}-{t(0.6)}"}}, [(-2.0, 1.45 + y0, 1.0), (2.0, 1.45 + y0, 1.0)]))
        out.append(tgt("Glass" if k == 0 else "Wood", (2.4, y0, -1.3), "O0"))
    elif tier == 3:
        pts = [(-2.4, 1.4 + y0, 0.5), (0, 1.4 + y0, 0.5), (2.4, 1.4 + y0, 0.5)]
        out.append(tgt("Traget_Figure", (0, y0, 0.5), "T0", {"tragetMoveType": "SuddenlyMove", "suddenlyMoveInfo": {
            "randomAndOrderly": "RandomType", "suddenlyStopTmie": "-".join([str(shown)] * 3),
            "suddenlyHiddenTmie": "-".join([str(hidden)] * 3)}}, pts))
        out += [tgt("Wood", (-2.4, y0, -0.9), "W0"), tgt("Wood", (2.4, y0, -0.9), "W1")]
        out += [tgt(a, (-1.2, y0, 2.0), "T1"), tgt(b, (1.2, y0, 2.0), "T2")]
        if k == 1: out.append(tgt("Metal", (0, y0, -0.9), "M0"))
    elif tier == 4:
        circle = [[t(1.3 * math.cos(a_ * math.pi / 4)), t(1.45 + 0.6 * math.sin(a_ * math.pi / 4)), 0] for a_ in range(8)]
        out.append(tgt("Traget_Round", (0, y0, 1.0), "T0", {"tragetMoveType": "CircleMove", "circleMoveInfo": {
            "vecList": circle, "vecList2": [circle[0], circle[4]], "circleSpee": t(1.6 + 0.02 * r),
            "circleStopId": "1", "circleStopTime": "0.5"}}))
        out += [tgt(a, (-2.6, y0, 0.3), "T1"), tgt(b, (2.6, y0, 0.3), "T2")]
        out.append(tgt("Brick", (-2.6, y0, -1.6), "B0"))
        out.append(tgt("Metal" if k == 0 else "Glass", (2.6, y0, -1.4), "O0"))
    else:
        out.append(tgt(a, (0, y0, 0.5), "T0", {"tragetMoveType": "PointMove", "pointMoveInfo": {
            "tragetPointMoveType": "Loop", "pointMoveOrder": "0-1-2", "pointMoveSpeed": f"{speed}-{speed}-{speed}",
            "pointStopTime": "0.3-0.3-0.3"}}, [(-2.4, 1.45 + y0, 0.5), (2.4, 1.45 + y0, 0.5), (0, 2.4 + y0, 1.5)]))
        pts = [(-2.6, 1.4 + y0, 1.8), (-0.9, 1.4 + y0, 2.2), (0.9, 1.4 + y0, 2.2), (2.6, 1.4 + y0, 1.8)]
        out.append(tgt("Traget_Figure", (0, y0, 2), "T1", {"tragetMoveType": "SuddenlyMove", "suddenlyMoveInfo": {
            "randomAndOrderly": "OrderlyType" if k else "RandomType", "suddenlyOrderlyID": "0-2-1-3" if k else "",
            "suddenlyStopTmie": "-".join([str(shown)] * 4), "suddenlyHiddenTmie": "-".join([str(hidden)] * 4)}}, pts))
        out += [tgt(b, (-2.6, y0, -0.2), "T2"), tgt("Brick", (0, y0, -1.8), "B0"), tgt("Wood", (2.6, y0, -1.0), "W0")]
        out.append(tgt(b, (2.6, y0, 0.6), "T3"))
    counted = sum(1 for n in out if n["include"].startswith("Traget"))
    obstacles = len(out) - counted
    return out, counted, obstacles


def stage_boss(r, lift):
    y0 = lift
    tier = 0 if r <= 10 else 1 if r <= 30 else 2 if r <= 60 else 3
    speed = t(0.9 + 0.02 * r)
    out = []
    counted = 1
    if tier == 0:
        out.append(tgt("Traget_Boss", (0, y0, 1.0), "Boss"))
        out += [tgt("Traget_Round", (-2.3, y0, 0), "T0"), tgt("Traget_Round", (2.3, y0, 0), "T1")]
        counted = 3
    elif tier == 1:
        out.append(tgt("Traget_Boss", (0, y0, 1.5), "Boss", {"tragetMoveType": "PointMove", "pointMoveInfo": {
            "tragetPointMoveType": "PingPong", "pointMoveOrder": "0-1-2", "pointMoveSpeed": f"{speed}-{speed}-{speed}",
            "pointStopTime": "0.5-0.3-0.5"}}, [(-2.2, 1.75 + y0, 1.5), (0, 1.75 + y0, 1.5), (2.2, 1.75 + y0, 1.5)]))
        out += [tgt("Glass", (-1.2, y0, -0.8), "G0"), tgt("Glass", (1.2, y0, -0.8), "G1")]
        out.append(tgt("Traget_Figure", (0, y0, -0.4), "T0"))
        counted = 2
    else:
        bosses = 2 if tier == 2 else 3
        groups = [[(-2.4, 1.75 + y0, 1.5), (0, 1.75 + y0, 1.5), (2.4, 1.75 + y0, 1.5)],
                  [(-1.8, 1.75 + y0, 2.5), (-0.6, 1.75 + y0, 2.2), (0.6, 1.75 + y0, 2.2), (1.8, 1.75 + y0, 2.5)]]
        shown = t(max(1.2, 2.4 - 0.01 * r))
        spots = [node(f"Spots{g}", children=[node(f"S{i}", p) for i, p in enumerate(gp)]) for g, gp in enumerate(groups)]
        out.append(tgt("Traget_Boss", (0, y0, 1.5), "Boss", {"tragetMoveType": "SuddenlyMoreGroup", "suddenlyMoreGroupInfo": {
            "randomAndOrderly": "RandomType", "bossNum": bosses, "moreGroupList": ["./Spots0", "./Spots1"],
            "moveGroupId": "0-1", "moveGrountStopTime": f"{shown}-{shown}", "moveGrountHiddenTmie": "0.6-0.6"}},
            [(0, 1.75 + y0, 1.5)], spots))
        out.append(tgt("Metal", (-2.6, y0, -1.2), "M0"))
        out.append(tgt("Wood" if tier == 2 else "Brick", (2.6, y0, -1.2), "O0"))
        counted = bosses
    return out, counted, len(out) - counted


# --- routes, environment -------------------------------------------------------------------------------------------

ROUTES = [
    # (name, stand points: (x, z, yaw))
    ("RouteA", [(-5.0, 0.0, 0.0), (-5.5, 16.0, 6.0), (-4.5, 32.0, -4.0)]),
    ("RouteB", [(5.0, 0.0, -8.0), (6.0, 16.0, 0.0), (4.0, 32.0, 8.0)]),
]


def forward(yaw):
    return (math.sin(math.radians(yaw)), math.cos(math.radians(yaw)))


def environment():
    kids = [
        node("Sun", rot=(48, -32, 0), comps=[{"type": "Light", "Color": "#FFF1D6", "Intensity": 0.95}]),
        box("Ground", (0, 0, 30), (10, 1, 12), GRASS, prim="Plane"),
        box("Lane", (0, 0.01, 30), (1.3, 1, 8.5), "#5E8C47", prim="Plane"),
        box("LaneEdgeL", (-6.6, 0.015, 30), (0.25, 0.02, 85), PAPER), box("LaneEdgeR", (6.6, 0.015, 30), (0.25, 0.02, 85), PAPER),
    ]
    # lane markers every 5 units
    for i in range(16):
        kids.append(box(f"Mark{i}", (0, 0.02, -4 + i * 5), (13, 0.02, 0.12), PAPER))
    # side berms with grass tops
    for side, x in (("L", -17), ("R", 17)):
        kids.append(box(f"Berm{side}", (x, 1.2, 30), (6, 2.4, 96), DIRT))
        kids.append(box(f"BermTop{side}", (x, 2.42, 30), (6.2, 0.08, 96.2), GREEN_DARK))
    kids.append(box("Backstop", (0, 3.0, 64), (40, 6, 4), DIRT))
    kids.append(box("BackstopTop", (0, 6.05, 64), (40.2, 0.1, 4.2), GREEN_DARK))
    kids.append(box("BackWall", (0, 2.2, 61.8), (30, 4.4, 0.3), PANEL))
    for i in range(7):
        kids.append(box(f"Panel{i}", (-12 + i * 4, 2.2, 61.6), (3.6, 3.6, 0.1), PANEL_EDGE if i % 2 else "#3E5478"))
    # booths at every stand point of both routes
    for rname, pts in ROUTES:
        for k, (x, z, yaw) in enumerate(pts):
            kids.append(node(f"Booth{rname}{k}", (x, 0, z), rot=(0, yaw, 0), children=[
                box("Floor", (0, 0.05, 0), (2.4, 0.1, 2.0), "#6E7C90"),
                # the counter stays just below the view while the gun looks level, and shows when it looks down
                box("Counter", (0, 0.95, 0.75), (2.2, 0.12, 0.5), ORANGE_DARK),
                box("CounterFront", (0, 0.48, 0.98), (2.2, 0.9, 0.08), "#8A5200"),
                box("Sandbag0", (-1.5, 0.25, 1.4), (0.6, 0.3, 0.4), SAND), box("Sandbag1", (1.5, 0.25, 1.4), (0.6, 0.3, 0.4), SAND),
            ]))
    # lamp posts, flags and trees along the berms
    for i in range(8):
        z = -2 + i * 9
        for side, x in (("L", -12.5), ("R", 12.5)):
            kids.append(node(f"Lamp{side}{i}", (x, 0, z), children=[
                box("Pole", (0, 2.2, 0), (0.12, 2.2, 0.12), GRAY_DARK, prim="Cylinder"),
                box("Head", (0, 4.45, 0), (0.5, 0.2, 0.5), GOLD, Emission="#7A5A10"),
            ]))
    for i in range(5):
        kids.append(node(f"Flag{i}", (-9 + i * 4.5, 0, 58), children=[
            box("Pole", (0, 2.5, 0), (0.08, 2.5, 0.08), PAPER, prim="Cylinder"),
            box("Cloth", (0.45, 4.5, 0), (0.9, 0.55, 0.03), [ORANGE, RED, CYAN, GOLD, GREEN][i]),
        ]))
    for i in range(14):
        side = -1 if i % 2 == 0 else 1
        x = side * (22 + rng.uniform(0, 8))
        z = -6 + i * 6 + rng.uniform(-1.5, 1.5)
        h = rng.uniform(2.6, 4.2)
        kids.append(node(f"Tree{i}", (x, 0, z), children=[
            box("Trunk", (0, h * 0.35, 0), (0.35, h * 0.35, 0.35), "#6B4A2E", prim="Cylinder"),
            box("Crown", (0, h * 0.85, 0), (h * 0.7, h * 0.75, h * 0.7), GREEN_DARK if i % 3 else GREEN, prim="Sphere"),
        ]))
    # the range house, a tower and far buildings under the fog
    kids.append(node("RangeHouse", (-10, 0, -8), children=[
        box("Walls", (0, 1.8, 0), (7, 3.6, 5), PAPER), box("Roof", (0, 3.9, 0), (7.6, 0.6, 5.6), RED_DARK),
        box("Door", (2, 1.1, -2.52), (1.1, 2.2, 0.05), PANEL), box("Window", (-1.5, 2.1, -2.52), (2.2, 1.1, 0.05), CYAN_DARK),
        box("Sign", (0, 3.2, -2.55), (3.4, 0.5, 0.05), ORANGE),
    ]))
    kids.append(node("Tower", (12, 0, -6), children=[
        box("Leg0", (-1, 2.5, -1), (0.18, 2.5, 0.18), GRAY_DARK), box("Leg1", (1, 2.5, -1), (0.18, 2.5, 0.18), GRAY_DARK),
        box("Leg2", (-1, 2.5, 1), (0.18, 2.5, 0.18), GRAY_DARK), box("Leg3", (1, 2.5, 1), (0.18, 2.5, 0.18), GRAY_DARK),
        box("Cab", (0, 5.6, 0), (2.6, 1.4, 2.6), PANEL_EDGE), box("CabRoof", (0, 6.45, 0), (3.0, 0.3, 3.0), PANEL),
    ]))
    for i in range(9):
        x = -36 + i * 9 + rng.uniform(-1, 1)
        h = rng.uniform(6, 14)
        kids.append(box(f"Far{i}", (x, h / 2, 78 + rng.uniform(0, 6)), (rng.uniform(5, 8), h, 5), [PANEL, "#3E5478", PANEL_EDGE][i % 3]))
    # misses land on scenery: the ground, the berms and the backstop, and a net of invisible walls around the
    # range, so a shot into the sky also ends (and an empty magazine is noticed)
    catch = [("Ground", (0, -0.5, 30), (90, 1, 130)), ("BermL", (-17, 1.2, 30), (6, 2.4, 96)), ("BermR", (17, 1.2, 30), (6, 2.4, 96)),
             ("Backstop", (0, 3, 64), (40, 6, 4)), ("NetBack", (0, 20, 75), (120, 40, 1)), ("NetTop", (0, 32, 30), (120, 1, 130)),
             ("NetLeft", (-45, 20, 30), (1, 40, 130)), ("NetRight", (45, 20, 30), (1, 40, 130))]
    kids.append(node("Catch", children=[node(n, p, comps=[{"type": "BoxCollider", "Size": list(sz)}], tag="scene") for n, p, sz in catch]))
    lighting = {"type": "SceneLighting", "Settings": {"Mode": "ThreeColour", "AmbientColor": "#B9C9DE", "AmbientEquator": "#A7B3C2",
                "AmbientGround": "#4F5A3E", "SkyTop": "#4F86D0", "SkyHorizon": "#CFE0F2", "FogColor": "#C9D6E4", "FogEnabled": True,
                "FogStart": 20, "FogEnd": 40}}
    return node("Range", children=kids, comps=[{"type": "Scenes"}, lighting], active=False)


def routes():
    out = []
    for rname, pts in ROUTES:
        sp = [node(f"P{k}", (x, 0, z), rot=(0, yaw, 0)) for k, (x, z, yaw) in enumerate(pts)]
        out.append(node(rname, children=[node("Points", children=sp)]))
    return out


# --- the range's player rig ----------------------------------------------------------------------------------------

GUN_TIERS = [(INK, GRAY), (GRAY_DARK, PANEL_EDGE), (GREEN_DARK, GREEN), (ORANGE_DARK, ORANGE), (GOLD_DARK, GOLD),
             (CYAN_DARK, CYAN), (RED_DARK, RED), (PAPER_EDGE, PAPER)]


def gun_model(level):
    body, trim = GUN_TIERS[(level - 1) // 5 % len(GUN_TIERS)]
    step = (level - 1) % 5
    barrel = 0.42 + 0.04 * step
    parts = [
        box("Stock", (0, -0.02, -0.32), (0.07, 0.11, 0.26), body),
        box("Body", (0, 0, -0.06), (0.08, 0.09, 0.32), trim),
        box("Barrel", (0, 0.015, 0.1 + barrel / 2), (0.032, barrel / 2, 0.032), INK, rot=(90, 0, 0), prim="Cylinder"),
        box("Scope", (0, 0.085, -0.04), (0.05, 0.13, 0.05), body, rot=(90, 0, 0), prim="Cylinder"),
        box("Lens", (0, 0.085, 0.095), (0.055, 0.01, 0.055), CYAN, rot=(90, 0, 0), prim="Cylinder"),
        box("Mag", (0, -0.09, -0.02), (0.05, 0.12, 0.08), body),
        box("Grip", (0, -0.08, -0.17), (0.05, 0.12, 0.06), INK, rot=(-15, 0, 0)),
    ]
    if step >= 2: parts.append(box("Rail", (0, 0.05, 0.1), (0.045, 0.02, 0.18), trim))
    if step >= 4: parts.append(box("Brake", (0, 0.015, 0.12 + barrel), (0.05, 0.04, 0.05), trim, rot=(90, 0, 0), prim="Cylinder"))
    return node(f"Gun{level}", children=parts, active=False)


def player_rig():
    guns = [gun_model(l) for l in range(1, GUN_LEVELS + 1)]
    muzzle = node("Muzzle", (0, 0.015, 0.75), comps=[{"type": "ParticleEffect", "Duration": 0.06, "Burst": 14, "Lifetime": 0.12,
                                                     "Speed": 3.5, "Spread": 25, "StartSize": 0.07, "EndSize": 0.01,
                                                     "StartColor": GOLD, "EndColor": "#F29F0500", "PlayOnEnable": False}],
                  active=False)
    rocket = node("Rocket", children=[
        box("Tube", (0, 0.02, 0.15), (0.11, 0.42, 0.11), GREEN_DARK, rot=(90, 0, 0), prim="Cylinder"),
        box("Sight", (0.07, 0.08, 0.05), (0.03, 0.05, 0.08), INK),
        box("Grip", (0, -0.08, 0), (0.05, 0.12, 0.06), INK),
        node("Load", (0, 0.02, 0.55)),
    ], active=False)
    # the clips move "Kick" inside the gun's holder, so the holder keeps its place at the lower right of the view
    gun = node("Gun", (0.17, -0.16, 0.5), [node("Kick", children=[node("Guns", children=guns), rocket, muzzle])],
               [{"type": "ClipPlayer", "clip": "GumAnimIdle", "clips": ["GumAnimIdle", "GumAnimfire"]}])
    aim = node("Aim", (0, 1.6, 0), [
        node("Camera", comps=[{"type": "Camera", "FieldOfView": 60, "Near": 0.1, "Far": 220, "Clear": "Sky", "Depth": 1}]),
        node("BulletPoint", (0, 0, 0.3)),
        node("SightPoint", (0, 0, 300)),
        gun,
    ])
    return node("Player2", children=[aim], comps=[{"type": "Player2", "bulletPoint": "./Aim/BulletPoint", "mCamera": "./Aim/Camera",
        "gunObj": "./Aim", "gumAnim": "./Aim/Gun", "qiiangkouguang": "./Aim/Gun/Kick/Muzzle", "sightPoint": "./Aim/SightPoint",
        "gunPoint": "./Aim/Gun/Kick/Guns", "rocketObj": "./Aim/Gun/Kick/Rocket", "rocketBulletPoint": "./Aim/Gun/Kick/Rocket/Load"}])


# --- UI ------------------------------------------------------------------------------------------------------------

def rect(size=None, pos=None, amin=None, amax=None, pivot=None):
    c = {"type": "UiRect"}
    if amin is not None: c["AnchorMin"] = amin
    if amax is not None: c["AnchorMax"] = amax
    if size is not None: c["SizeDelta"] = size
    if pos is not None: c["AnchoredPosition"] = pos
    if pivot is not None: c["Pivot"] = pivot
    return c


FULL = dict(amin=[0, 0], amax=[1, 1], size=[0, 0])


def img(sprite, color=None, ray=False, **kw):
    c = {"type": "UiImage", "Sprite": sprite, "RaycastTarget": ray}
    if color: c["Color"] = color
    c.update(kw)
    return c


def text(s, size, color=WHITE, align="MiddleCenter"):
    return {"type": "UiText", "Text": s, "FontSize": size, "Alignment": align, "Color": color, "Wrap": False, "RaycastTarget": False}


def ui(name, rc, comps=(), children=None, active=None):
    return node(name, comps=[rc, *comps], children=children, active=active)


def button(name, label, sprite, size, pos, font=48):
    return ui(name, rect(size, pos), [img(sprite, ray=True, Kind="Sliced"), {"type": "UiButton"}],
              [ui("Text", rect(**FULL), [text(label, font, INK)])])


def sight_canvas():
    ring = lambda n, col: ui(n, rect([330, 330]), [img("range_ring", col, Kind="Filled", FillMethod="Radial360", FillAmount=0)])
    sight = ui("Sight", rect([420, 420]), [img("range_sight")], [
        ui("Charge", rect(**FULL), children=[
            ui("Ring1Group", rect(**FULL), children=[ring("Ring1", GOLD)], active=False),
            ui("Ring2Group", rect(**FULL), children=[ring("Ring2", RED)], active=False),
        ], comps=[{"type": "SightAnim"}], active=False),
    ], active=False)
    imgs = ["./Sight"] * 7
    imgs[2] = "./Sight/Charge/Ring1Group/Ring1"
    imgs[6] = "./Sight/Charge/Ring2Group/Ring2"
    return node("SightCanvas", comps=[{"type": "Canvas", "SortOrder": -1}, rect(**FULL),
        {"type": "AdaptationCanvas", "sight": "./Sight", "sightAnim": "./Sight/Charge", "mCamera": "Player2/Aim/Camera",
         "point": "./Point", "sigthList": ["./Sight/Charge/Ring1Group", "./Sight/Charge/Ring2Group"], "imgList": imgs}],
        children=[ui("Point", rect(**FULL)), sight])


def hud_panel():
    """The HUD's target-mode panel; the HUD includes it and points its fields at these nodes."""
    sliders = []
    stops = {2: [-27.3, 28.6], 3: [-54.8, 0.6, 55.7], 4: [-83.4, -27.6, 27.2, 85.4], 5: [-111.5, -55.6, -0.8, 57.5, 112.3]}
    for n in (2, 3, 4, 5):
        width = 2 * abs(stops[n][0]) + 60
        sliders.append(ui(f"Slider{n}", rect([width, 26]), [img("ui_bar_bg", Kind="Sliced")], [
            ui("Fill", rect([width - 8, 18]), [img("ui_bar_fill", Kind="Filled", FillMethod="Horizontal", FillAmount=0)]),
            *[ui(f"Stop{i}", rect([22, 22], [x, 0]), [img("range_dot", PAPER)]) for i, x in enumerate(stops[n])],
            ui("Marker", rect([44, 44], [stops[n][0], 0]), [img("range_dot", GOLD)]),
        ], active=False))
    top = ui("Top", rect([760, 150], [0, -250], amin=[0.5, 1], amax=[0.5, 1]), [img("ui_panel", Kind="Sliced")], [
        ui("NowIcon", rect([110, 110], [-300, 0]), [img("range_rank")]),
        ui("NextIcon", rect([110, 110], [300, 0]), [img("range_rank")]),
        ui("LvText", rect([200, 50], [0, 42]), [text("Lv.1", 40, GOLD)]),
        ui("Sliders", rect([460, 40], [0, -12]), children=sliders),
        ui("StageLabel", rect([120, 40], [-60, -52]), [text("关卡", 28, PAPER)]),
        ui("StageText", rect([120, 40], [30, -52]), [text("1", 28, PAPER)]),
    ])
    bullets = ui("Bullets", rect([40, 520], [70, 200], amin=[0, 0], amax=[0, 0], pivot=[0.5, 0]),
                 children=[ui(f"B{i}", rect([64, 22], [0, 11 + i * 26], amin=[0.5, 0], amax=[0.5, 0]), [img("range_bullet")])
                           for i in range(20)])
    tip = ui("TipGun", rect([300, 110], [-190, 330], amin=[1, 0], amax=[1, 0]), [img("ui_counter", Kind="Sliced")], [
        ui("Label", rect([280, 40], [0, 22]), [text("推荐枪械等级", 30, PAPER)]),
        ui("Value", rect([200, 50], [0, -22]), [text("1", 44, WHITE)]),
    ])
    centre = ui("TragetCentre", rect([420, 110], [0, 420]), [img("ui_toast", Kind="Sliced"), {"type": "ClipPlayer", "playAutomatically": False, "clips": ["TragetCentre"]}], [
        ui("Label", rect([260, 70], [-50, 0]), [text("正中靶心", 46, GOLD)]),
        ui("Num", rect([110, 70], [140, 0]), [text("1", 54, WHITE)]),
    ], active=False)
    boss = ui("BossTip", rect([760, 180], [0, 220]), [img("ui_panel", RED_DARK, Kind="Sliced"), {"type": "ClipPlayer", "playAutomatically": False, "clips": ["BossTipAnim"]}], [
        ui("Text", rect(**FULL), [text("BOSS来袭", 84, GOLD)]),
    ], active=False)
    recovery = ui("Recovery", rect(**FULL), children=[
        ui("BG", rect(**FULL), [img("ui_white", "#1B233399", ray=True)], active=False),
        ui("Center", rect([760, 640]), [img("ui_panel", Kind="Sliced"), {"type": "ClipPlayer", "playAutomatically": False, "clips": ["CenterIn", "CenterOut"]}], [
            ui("Title", rect([600, 90], [0, 230]), [text("子弹耗尽", 64, GOLD)]),
            ui("Ring", rect([230, 230], [0, 50]), [img("range_ring", GRAY_DARK)], [
                ui("Fill", rect(**FULL), [img("range_ring", ORANGE, Kind="Filled", FillMethod="Radial360", FillAmount=1)]),
                ui("Label", rect(**FULL), [text("复活", 54, WHITE)]),
            ]),
            button("RecoveryBtn", "看视频复活", "ui_btn_green", [480, 130], [0, -140]),
            button("Game2CloseBtn", "跳过", "ui_btn_gray", [260, 96], [0, -265], 40),
        ]),
    ], active=False)
    pause = ui("Game2TipObj", rect(**FULL), [img("ui_mask", ray=True)], [
        ui("Panel", rect([720, 620]), [img("ui_panel", Kind="Sliced")], [
            ui("Title", rect([600, 90], [0, 220]), [text("暂停", 64, WHITE)]),
            button("ContinueBtn", "继续", "ui_btn_green", [460, 120], [0, 70]),
            button("RestartBtn", "重新开始", "ui_btn_orange", [460, 120], [0, -70]),
            button("ExitBtn", "返回大厅", "ui_btn_gray", [460, 120], [0, -210]),
        ]),
    ], active=False)
    stop = ui("StopBtn", rect([120, 120], [100, -110], amin=[0, 1], amax=[0, 1]), [img("hud_pause", ray=True), {"type": "UiButton"}])
    return ui("Game2Panel", rect(**FULL), children=[top, stop, bullets, tip, centre, boss, recovery, pause])


HUD_FIELDS = {
    "game2TipObj": "Game2TipObj", "game2LevelId": "Top/StageText", "nowIcon": "Top/NowIcon", "nextIcon": "Top/NextIcon",
    "lvSliderBg": ["Top/Sliders/Slider2", "Top/Sliders/Slider3", "Top/Sliders/Slider4", "Top/Sliders/Slider5"],
    "lvSliderImgList": [f"Top/Sliders/Slider{n}/Fill" for n in (2, 3, 4, 5)],
    "lvSliderPointList": [f"Top/Sliders/Slider{n}/Marker" for n in (2, 3, 4, 5)],
    "bossTipAnim": "BossTip", "game2Bullet": "Bullets", "game2Recovery": "Recovery", "countDownImg": "Recovery/Center/Ring/Fill",
    "game2Center": "Recovery/Center", "game2CloseBtn": "Recovery/Center/Game2CloseBtn", "BG": "Recovery/BG",
    "tragetCentre": "TragetCentre", "tragetCentreText": "TragetCentre/Num", "game2TipGun": "TipGun/Value", "game2LvText": "Top/LvText",
}


def result_dialog():
    icon = lambda n, pos, size, sprite="range_rank", kids=None: ui(n, rect([size, size], pos), [img(sprite)], kids)
    ribbons = [ui(f"R{i}", rect([18, 44], [rng.uniform(-330, 330), rng.uniform(-40, 300)]), [img("ui_white", [ORANGE, RED, CYAN, GOLD, GREEN][i % 5])])
               for i in range(24)]
    for r_ in ribbons: r_["rotation"] = [0, 0, rng.uniform(-60, 60)]
    # the video offer's hint rides on the offer, so a failure (no offer) shows no hint either
    ad_button = button("AdBtn", "看视频翻倍", "ui_btn_green", [560, 130], [0, -290])
    ad_button["children"].append(ui("Max", rect([700, 120], [0, 160]), [text("看视频最高9倍金币", 44, PAPER)]))
    panel = ui("Panel", rect([900, 1160], [0, 40]), [img("ui_panel", Kind="Sliced"),
                                                     {"type": "ClipPlayer", "playAutomatically": False, "clips": ["Game2ResultIn", "Game2ResultOut"]}], [
        ui("Texiao", rect([640, 640], [0, 230]), [img("range_burst", "#F5C54280")], active=False),
        ui("TopSuccess", rect([820, 150], [0, 500]), [img("ui_btn_orange", Kind="Sliced")], [ui("Text", rect(**FULL), [text("警衔提升", 76, INK)])], active=False),
        ui("TopFail", rect([820, 150], [0, 500]), [img("ui_btn_gray", Kind="Sliced")], [ui("Text", rect(**FULL), [text("挑战失败", 76, INK)])], active=False),
        # each arrow goes with the icon beside it, so a hidden icon takes its arrow along
        icon("OldImg", [-290, 230], 170, kids=[ui("Arrow0", rect([70, 40], [130, 0]), [text(">", 60, PAPER)])]),
        ui("Celebrate", rect([300, 300], [0, 230]), [{"type": "ClipPlayer", "playAutomatically": False, "clips": ["Now_Success"]}], [
            icon("NowSuccessImg", [0, 0], 280), icon("NowFailImg", [0, 0], 280),
        ]),
        icon("NextImg", [290, 230], 170, kids=[ui("Arrow1", rect([70, 40], [-130, 0]), [text(">", 60, PAPER)])]),
        ui("Caidai", rect([760, 420], [0, 200]), children=ribbons, active=False),
        ui("FailTip", rect([800, 70], [0, 20]), [text("提升枪械等级，再来挑战", 42, PAPER)], active=False),
        ui("AddCoin", rect([520, 100], [0, 10]), [img("ui_counter", Kind="Sliced")], [
            ui("Coin", rect([80, 80], [-190, 0]), [img("icon_coin")]),
            ui("Text", rect([400, 80], [40, 0]), [text("+0金币", 50, GOLD)]),
        ], active=False),
        ui("Reel", rect([700, 180], [0, -130]), children=[{"include": "LuckDraw", "name": "LuckDraw", "active": False}]),
        ad_button,
        button("NextBtn", "下一级", "ui_btn_orange", [400, 120], [200, -450]),
        button("RestartBtn", "再来一次", "ui_btn_orange", [400, 120], [200, -450]),
        button("BackMainBtn", "返回大厅", "ui_btn_gray", [360, 120], [-220, -450]),
        ui("Jinbi", rect([10, 10], [0, 10])),
    ])
    return node("Game2ResultDlg", comps=[rect(**FULL), {"type": "Game2ResultDlg", "id": "Game2ResultDlg",
        "game2ResultAnim": "Panel", "now_Success": "Panel/Celebrate", "oldImg": "Panel/OldImg", "now_SuccessImg": "Panel/Celebrate/NowSuccessImg",
        "now_FailImg": "Panel/Celebrate/NowFailImg", "nextImg": "Panel/NextImg", "nextBtn": "Panel/NextBtn", "RestartBtn": "Panel/RestartBtn",
        "topSuccess": "Panel/TopSuccess", "topFail": "Panel/TopFail", "failImgTip": "Panel/FailTip", "texiao": "Panel/Texiao",
        "caidai": "Panel/Caidai", "addCoin": "Panel/AddCoin", "addCoinNumText": "Panel/AddCoin/Text", "jinbiImg": "Panel/Jinbi",
        "adBtn": "Panel/AdBtn", "max": "Panel/AdBtn/Max", "luckDraw": "Panel/Reel/LuckDraw",
        "numText": ["Panel/Reel/LuckDraw/Columns/Row0/Label1", "Panel/Reel/LuckDraw/Columns/Row1/Label1"]}],
        children=[ui("Mask", rect(**FULL), [img("ui_mask", ray=True)]), panel])


# --- tables --------------------------------------------------------------------------------------------------------

def attack(level): return 90 + 18 * level


def tip_gun(r): return min(35, 1 + (r - 1) * 34 // 99)


def hits(r): return 0.9 + 1.5 * (r - 1) / 99


HEADER = "game2LevelId\tbulletNum\tbloodVolume\tcenterValue\ttipGun\taddCoin"


def rank_coins(r): return int(round(400 * 1.09 ** (r - 1), -1))


def tables(normal_counts, boss_counts):
    rows = [HEADER]
    for s in range(1, NORMAL_GROUPS + 1):
        r = (s + 1) // 2
        counted, obstacles = normal_counts[s]
        per = math.ceil(hits(r))
        slack = max(2, 6 - r // 20)
        bullets = min(20, counted * per + obstacles + slack)
        rows.append(f"{s}\t{bullets}\t{round(attack(tip_gun(r)) * hits(r))}\t2\t{tip_gun(r)}\t0")
    with open(C("tables", "Game2Config.tsv"), "w") as f: f.write("\n".join(rows) + "\n")
    rows = [HEADER]
    for r in range(1, BOSS_GROUPS + 1):
        counted, obstacles = boss_counts[r]
        boss_hits = 1.8 + 2.7 * (r - 1) / 99
        per = math.ceil(boss_hits)
        slack = max(2, 6 - r // 20)
        bullets = min(20, counted * per + obstacles + slack)
        rows.append(f"{r}\t{bullets}\t{round(attack(tip_gun(r)) * boss_hits)}\t2\t{tip_gun(r)}\t{rank_coins(r)}")
    with open(C("tables", "Game2BossConfig.tsv"), "w") as f: f.write("\n".join(rows) + "\n")


# --- the whole range -----------------------------------------------------------------------------------------------

def main():
    clips()
    target_templates()
    normal, boss = [], []
    normal_counts, boss_counts = {}, {}
    for s in range(1, NORMAL_GROUPS + 1):
        r, k = (s + 1) // 2, (s + 1) % 2
        # stage 1 shows 24 below its container (see Game2Level.ShowLevel), so its targets stand 24 higher
        kids, counted, obstacles = stage_normal(r, k, 24.0 if s == 1 else 0.0)
        normal_counts[s] = (counted, obstacles)
        normal.append(node(f"Normal{s}", children=kids, active=False))
    for r in range(1, BOSS_GROUPS + 1):
        kids, counted, obstacles = stage_boss(r, 24.0 if r == 1 else 0.0)
        boss_counts[r] = (counted, obstacles)
        boss.append(node(f"Boss{r}", children=kids, active=False))
    level = node("Game2Level", children=[
        node("Routes", children=routes()),
        node("Normal", children=normal),
        node("Boss", children=boss),
        node("RocketBlast", children=[box("Ring", (0, 0.03, 0), (0.6, 0.01, 0.6), ORANGE, prim="Cylinder", Unlit=True)], active=False),
    ], comps=[{"type": "Game2Level", "game2Point": "./Routes", "normalPointLv": "./Normal", "bossPointLv": "./Boss",
               "rocketBlast": "./RocketBlast"}, {"type": "TragetPool"}])
    root = node("TargetMode", children=[environment(), level, player_rig(), sight_canvas()])
    write(C("templates", "targetmode", "TargetMode.json"), root)
    write(C("templates", "targetmode", "Game2Panel.json"), hud_panel())
    write(C("bundles", "dialogs", "Game2ResultDlg.json"), result_dialog())
    write(C("templates", "targetmode", "Game2Bullet.json"), node("Game2Bullet", tag="Game2Bullet", comps=[
        {"type": "Body", "UseGravity": False, "Mass": 0.01},
        {"type": "SphereCollider", "Radius": 0.02, "IsTrigger": True},
        {"type": "Game2BulletItem", "rig": "."}], children=[box("Trace", (0, 0, 0), (0.03, 0.03, 0.3), GOLD, Unlit=True)]))
    tables(normal_counts, boss_counts)
    write(os.path.join(ROOT, "tools", "range", "hud_fields.json"), {k: v for k, v in HUD_FIELDS.items()})


if __name__ == "__main__":
    main()
