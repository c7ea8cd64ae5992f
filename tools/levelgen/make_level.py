#!/usr/bin/env python3
"""Writes the story level template content/templates/level/Level.json and its effect templates.

The template holds the level controller and its pools, the four story environments (built of primitives),
the level lights, the story player rig with its gun view, the kill-cam objects, and the spawn groups, player
spawn points and arrival triggers of every classic content level found in content/levels/classic/NNN.json.

Run: python3 tools/levelgen/make_level.py   (from the repository root; the output is committed)
"""
import json
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "common"))
from jsonfile import json_writer  # noqa: E402
from scenenodes import box, mesh, node  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
CONTENT = os.path.join(ROOT, "content")
OUT = os.path.join(CONTENT, "templates", "level")
LEVELS = os.path.join(CONTENT, "levels", "classic")
DATA_LEVELS = os.path.join(CONTENT, "levels", "data")

# world colours, from the palette of docs/ART.md plus a few natural tones
INK = "#1B2333"
PANEL = "#2B3A55"
PANEL_EDGE = "#5B7DB1"
PAPER = "#F2EBDD"
PAPER_EDGE = "#C9B99A"
ORANGE = "#F29F05"
ORANGE_DARK = "#B86E00"
GREEN = "#3FAE5A"
GREEN_DARK = "#237A3A"
GRAY = "#8A94A6"
GRAY_DARK = "#5A6478"
GOLD = "#F5C542"
CYAN = "#4FD1E8"
CYAN_DARK = "#1E88B8"
RED = "#E84A5F"
RED_DARK = "#A8233A"
WHITE = "#FFFFFF"
ASPHALT = "#3A4150"
BRICK = "#A65A3C"
SAND = "#D8C7A0"
WATER = "#2A6F9E"
SKIN = "#E0B48C"

PEOPLE_IDS = ["qvz", "kvx", "car1", "car2", "downBoxItem", "bzp", "langan", "hyxs", "zqk", "jvt", "ygbh",
              "zhangpeng", "kaiguan", "car3", "youtong", "Taxi", "Kongtiao", "DianXiang", "Zhongwu", "Chache",
              "Car4", "Shouliudan", "YangTou"]
GUN_LEVELS = 35
EFFECTS = 33


def cyl(name, pos, diameter, height, color, collide=False, rot=None):
    comps = [mesh("Cylinder", color)]
    if collide:
        comps.append({"type": "CapsuleCollider", "Radius": 0.5, "Height": 2})
    return node(name, pos, rot, [diameter, height / 2, diameter], comps)


def sphere(name, pos, d, color, collide=False):
    comps = [mesh("Sphere", color)]
    if collide:
        comps.append({"type": "SphereCollider", "Radius": 0.5})
    return node(name, pos, None, [d, d, d], comps)


# --- pieces of scenery -------------------------------------------------------------------------------

def building(name, x, z, w, d, h, wall, rng, roof=GRAY_DARK, window=CYAN_DARK, rot=0.0):
    """A block with window rows on its four faces and a roof rim."""
    kids = [box("Body", [0, h / 2, 0], [w, h, d], wall),
            box("Roof", [0, h + 0.15, 0], [w + 0.4, 0.3, d + 0.4], roof, collide=False)]
    floors = max(1, int(h / 3.2))
    lit = rng.random()
    for f in range(floors):
        y = 1.8 + f * 3.2
        if y > h - 0.8:
            break
        # one long glazed strip per face and floor keeps the count of drawn parts low
        kids.append(box("WinS%d" % f, [0, y, -d / 2 - 0.03], [w * 0.8, 1.3, 0.06], window if rng.random() > 0.15 else CYAN, False))
        kids.append(box("WinN%d" % f, [0, y, d / 2 + 0.03], [w * 0.8, 1.3, 0.06], window, False))
        kids.append(box("WinW%d" % f, [-w / 2 - 0.03, y, 0], [0.06, 1.3, d * 0.8], window, False))
        kids.append(box("WinE%d" % f, [w / 2 + 0.03, y, 0], [0.06, 1.3, d * 0.8], window if lit > 0.3 else CYAN, False))
        if f % 2 == 0:
            kids.append(box("Band%d" % f, [0, y + 1.25, -d / 2 - 0.05], [w + 0.1, 0.2, 0.1], PAPER_EDGE, False))
    if rng.random() > 0.4:
        kids.append(box("Tank", [w * 0.25, h + 1.1, d * 0.2], [1.6, 1.6, 1.6], GRAY, False))
    return node(name, [x, 0, z], [0, rot, 0], None, None, kids)


def tree(name, x, z, h=4.0):
    return node(name, [x, 0, z], None, None, None, [
        cyl("Trunk", [0, h * 0.3, 0], 0.35, h * 0.6, ORANGE_DARK),
        sphere("Crown", [0, h * 0.75, 0], h * 0.55, GREEN),
        sphere("Crown2", [0.5, h * 0.62, 0.3], h * 0.4, GREEN_DARK)])


def lamp(name, x, z):
    return node(name, [x, 0, z], None, None, None, [
        cyl("Pole", [0, 2.2, 0], 0.15, 4.4, GRAY_DARK),
        box("Head", [0.4, 4.4, 0], [0.9, 0.15, 0.3], GRAY_DARK, False),
        box("Light", [0.6, 4.3, 0], [0.4, 0.08, 0.25], GOLD, False, emission=GOLD)])


def parked_car(name, x, z, color, rot=0.0):
    return node(name, [x, 0, z], [0, rot, 0], None, None, [
        box("Body", [0, 0.55, 0], [1.8, 0.7, 4.0], color, tag="Car"),
        box("Cabin", [0, 1.15, -0.2], [1.6, 0.55, 2.0], PANEL, False),
        box("Glass", [0, 1.15, 0.82], [1.5, 0.45, 0.05], CYAN, False),
        cyl("WheelFL", [0.85, 0.35, 1.3], 0.7, 0.3, INK, rot=[0, 0, 90]),
        cyl("WheelFR", [-0.85, 0.35, 1.3], 0.7, 0.3, INK, rot=[0, 0, 90]),
        cyl("WheelBL", [0.85, 0.35, -1.3], 0.7, 0.3, INK, rot=[0, 0, 90]),
        cyl("WheelBR", [-0.85, 0.35, -1.3], 0.7, 0.3, INK, rot=[0, 0, 90])])


def container(name, x, y, z, color, rot=0.0):
    kids = [box("Body", [0, 1.3, 0], [2.4, 2.6, 6.0], color)]
    for i in range(5):
        kids.append(box("Rib%d" % i, [1.22, 1.3, -2.4 + i * 1.2], [0.05, 2.5, 0.15], INK, False))
        kids.append(box("RibL%d" % i, [-1.22, 1.3, -2.4 + i * 1.2], [0.05, 2.5, 0.15], INK, False))
    return node(name, [x, y, z], [0, rot, 0], None, None, kids)


def door(name, pos, width, height, color, rot=0.0):
    """A swinging door: the hinge node turns, the leaf (with its panel lines) hangs off it."""
    ribs = [box("Rib%d%s" % (i, "ab"[k]), [width / 2, 0.4 + i * (height - 0.6) / 5, (-0.08, 0.08)[k]], [width * 0.92, 0.08, 0.04], INK, False)
            for i in range(6) for k in range(2)]
    # the door returns to startQu whenever it is switched on and swings to rotationV3 (the environments are unrotated)
    return node(name, pos, [0, rot, 0], None, [{"type": "OpenDoor", "startQu": [0, rot, 0], "rotationV3": [0, rot - 100, 0]}], [
        box("Leaf", [width / 2, height / 2, 0], [width, height, 0.12], color)] + ribs)


def ground(size, color, y=0.0, name="Ground"):
    return node(name, [0, y - 0.25, 0], None, [size, 0.5, size], [mesh("Box", color), {"type": "BoxCollider"}], tag="Plane")


def street(name, x, z, w, l, rot=0.0):
    kids = [box("Road", [0, 0.06, 0], [w, 0.04, l], ASPHALT, False)]
    for i in range(int(l / 5)):
        kids.append(box("Dash%d" % i, [0, 0.09, -l / 2 + 2.5 + i * 5], [0.2, 0.02, 2.2], PAPER, False))
    kids.append(box("CurbL", [w / 2 + 1, 0.08, 0], [2, 0.16, l], PAPER_EDGE, False))
    kids.append(box("CurbR", [-w / 2 - 1, 0.08, 0], [2, 0.16, l], PAPER_EDGE, False))
    return node(name, [x, 0, z], [0, rot, 0], None, None, kids)


def hills(rng, radius, count, color):
    """Far low shapes on the horizon, so the fog has something to swallow."""
    kids = []
    for i in range(count):
        a = math.pi * (0.1 + 0.8 * i / max(1, count - 1))
        r = radius + rng.uniform(-10, 10)
        h = rng.uniform(8, 22)
        kids.append(box("Far%d" % i, [math.cos(a) * r, h / 2, math.sin(a) * r],
                        [rng.uniform(14, 30), h, rng.uniform(10, 20)], color, False, rot=[0, rng.uniform(0, 90), 0]))
    return node("Skyline", None, None, None, None, kids)


def sniper_roof(x, z, h, w, d, wall):
    """The building the sniper lies on: its roof edge frames the bottom of the view."""
    return node("SniperRoof", [x, 0, z], None, None, None, [
        box("Body", [0, h / 2, 0], [w, h, d], wall),
        box("Parapet", [0, h + 0.35, d / 2 - 0.2], [w, 0.7, 0.4], PAPER_EDGE),
        box("Vent", [w * 0.3, h + 0.6, -d * 0.2], [1.2, 1.2, 1.2], GRAY_DARK, False)])


def markers_group(name, items):
    return node(name, None, None, None, None, items)


# --- environments ------------------------------------------------------------------------------------

def lists_nodes(prefix, count, make):
    return [make("%s%d" % (prefix, i), i) for i in range(count)]


def environment(index, name, kids, doors, hide_count, show_count, hide_make, show_make, lighting, extra_comp=None):
    path = "Environments/" + name
    hide = lists_nodes("Hide", hide_count, hide_make)
    show = lists_nodes("Show", show_count, show_make)
    comp = {"type": "Scenes",
            "outPoint": path + "/OutPoint",
            "lookAtObj": path + "/LookAt",
            "openDoorList": [path + "/Doors/" + d["name"] for d in doors],
            "hideObjList": [path + "/HideList/" + h["name"] for h in hide],
            "showObjList": [path + "/ShowList/" + s["name"] for s in show]}
    if extra_comp:
        comp.update(extra_comp)
    children = kids + [
        node("Doors", None, None, None, None, doors),
        node("HideList", None, None, None, None, hide),
        node("ShowList", None, None, None, None, show),
        node("OutPoint", None, None, None, None, [node("Out%d" % i, p) for i, p in enumerate(lighting["out"])]),
        node("LookAt", lighting["look"])]
    settings = {"Mode": "ThreeColour", "AmbientColor": lighting["sky"], "AmbientEquator": lighting["eq"],
                "AmbientGround": lighting["gnd"], "SkyTop": lighting["top"], "SkyHorizon": lighting["hor"],
                "FogColor": lighting["hor"], "FogEnabled": True, "FogStart": 40, "FogEnd": 160}
    # ScenesInit: the spawner of the data-driven levels set in this environment
    return node(name, None, None, None, [comp, {"type": "SceneLighting", "Settings": settings}, {"type": "ScenesInit"}],
                children, active=False)


def small_prop(color, spots):
    """Small things a level may switch (crates, barrels, barriers, signs), set in tidy rows at the given spots."""
    def make(n, i):
        x, z, r = spots[i % len(spots)]
        k = i % 4
        if k == 0:
            return node(n, [x, 0, z], [0, r, 0], None, None, [box("Crate", [0, 0.55, 0], [1.1, 1.1, 1.1], ORANGE_DARK),
                                                             box("Band", [0, 0.55, 0], [1.14, 0.12, 1.14], INK, False)])
        if k == 1:
            return node(n, [x, 0, z], [0, r, 0], None, None, [cyl("Barrel", [0, 0.5, 0], 0.75, 1.0, color, True),
                                                             cyl("Rim", [0, 0.95, 0], 0.78, 0.06, INK)])
        if k == 2:
            return node(n, [x, 0, z], [0, r, 0], None, None, [box("Barrier", [0, 0.45, 0], [2.0, 0.9, 0.35], color),
                                                             box("Stripe", [0, 0.6, -0.18], [2.0, 0.18, 0.02], PAPER, False)])
        return node(n, [x, 0, z], [0, r, 0], None, None, [cyl("Pole", [0, 1, 0], 0.1, 2, GRAY_DARK),
                                                         box("Board", [0, 2, 0], [1.2, 0.8, 0.08], color, False)])
    return make


def row_spots(x0, x1, z, count, rot=0.0):
    return [(x0 + (x1 - x0) * i / max(1, count - 1), z, rot) for i in range(count)]


def sky_backdrop(top, horizon, dist=170):
    """An unlit gradient wall behind the far side, for the views whose camera does not clear to the sky."""
    bands = []
    steps = 8
    for i in range(steps):
        t = i / (steps - 1)
        c = "#%02X%02X%02X" % tuple(int(int(horizon[j:j + 2], 16) * (1 - t) + int(top[j:j + 2], 16) * t) for j in (1, 3, 5))
        bands.append(node("Band%d" % i, [0, 8 + i * 14, dist], None, [700, 14.5, 1], [mesh("Box", c, unlit=True)]))
    for side in (-1, 1):
        for i in range(steps):
            t = i / (steps - 1)
            c = "#%02X%02X%02X" % tuple(int(int(horizon[j:j + 2], 16) * (1 - t) + int(top[j:j + 2], 16) * t) for j in (1, 3, 5))
            bands.append(node("Side%d_%d" % (side, i), [side * 170, 8 + i * 14, 40], [0, 90, 0], [500, 14.5, 1], [mesh("Box", c, unlit=True)]))
    bands.append(node("Floor", [0, 0.5, dist - 1], None, [700, 1, 1], [mesh("Box", horizon, unlit=True)]))
    return node("SkyBackdrop", None, None, None, None, bands)


def env_city(rng):
    """Environment 0: a downtown crossing seen from a rooftop, with a crane and a hanging container."""
    kids = [ground(260, GREEN_DARK), hills(rng, 120, 9, GRAY),
            box("Plaza", [0, 0.02, 12], [70, 0.04, 70], PAPER_EDGE, False),
            street("StreetNS", 0, 12, 10, 80), street("StreetEW", 0, 14, 10, 80, rot=90)]
    walls = [PAPER, PAPER_EDGE, GRAY, BRICK, PANEL_EDGE]
    for i, (x, z, w, d, h) in enumerate([(-16, 0, 12, 10, 14), (-17, 28, 12, 12, 22), (16, 0, 12, 10, 10),
                                          (17, 30, 12, 12, 26), (-30, 14, 10, 14, 18), (31, 14, 10, 12, 16),
                                          (-8, 46, 14, 10, 30), (12, 48, 12, 10, 20)]):
        kids.append(building("Block%d" % i, x, z, w, d, h, walls[i % len(walls)], rng))
    for i, (x, z) in enumerate([(-7, 4), (7, 4), (-7, 24), (7, 24), (-24, 8), (24, 20)]):
        kids.append(tree("Tree%d" % i, x, z))
    for i, (x, z) in enumerate([(-6.5, 10), (6.5, 18), (-6.5, 30)]):
        kids.append(lamp("Lamp%d" % i, x, z))
    for i, (x, z, c, r) in enumerate([(3, 2, RED, 0), (-3, 26, GOLD, 180), (14, 16.5, PANEL_EDGE, 90), (-20, 12, GRAY, 90)]):
        kids.append(parked_car("Car%d" % i, x, z, c, r))
    # the crane of the corner site and the container it holds (content level 29)
    kids.append(node("Crane", [22, 0, 40], None, None, None, [
        box("Mast", [0, 15, 0], [1.2, 30, 1.2], ORANGE), box("Jib", [-8, 30, 0], [24, 1, 1], ORANGE),
        box("Counter", [5, 29, 0], [3, 2, 1.6], GRAY_DARK), box("Cab", [0, 28, -1.2], [1.6, 1.6, 1.4], PAPER)]))
    lv29 = node("Lv29Container", [6, 20, 40], None, None, [{"type": "ClipPlayer", "playAutomatically": False,
                                                            "clips": ["jizhuangxiangIdle"]}],
                [container("Box", 0, -1.3, 0, RED_DARK), box("Cable", [0, 3, 0], [0.08, 6, 0.08], INK, False)])
    kids.append(lv29)
    kids.append(sniper_roof(-2, -20.5, 14.8, 12, 8, GRAY))
    doors = [door("Door%d" % i, [-16 + 32 * (i % 2) - 2, 0, -5.05 + 10.1 * (i // 2) if i < 2 else 5.05], 2, 3, ORANGE_DARK) for i in range(3)]
    hide_spots = row_spots(-24, -8, 7.5, 7) + row_spots(8, 24, 7.5, 7) + row_spots(-24, -8, 20.5, 5)
    show_spots = row_spots(8, 24, 20.5, 5) + row_spots(-4, 4, 32, 4)
    return environment(0, "Scenes0", kids, doors, 19, 9, small_prop(RED, hide_spots), small_prop(GREEN, show_spots), {
        "sky": "#B9C9DE", "eq": "#9AA6B8", "gnd": "#4A4F40", "top": "#5C8FD6", "hor": "#CFE0F2",
        "out": [[-40, 0, 14], [40, 0, 14], [0, 0, 60]], "look": [0, 1.6, 14]},
        {"animLv29": "Environments/Scenes0/Lv29Container"})


def env_warehouse(rng):
    """Environment 1: a warehouse yard on the edge of town; a hostage scene plays at the loading doors."""
    kids = [ground(260, "#8E8670"), hills(rng, 110, 8, PANEL_EDGE), sky_backdrop("#4F86CF", "#CFDCEB"),
            box("Yard", [0, 0.02, 14], [60, 0.04, 40], "#ADA38A", False),
            box("Apron", [0, 0.03, 19], [34, 0.04, 6], "#C4BBA2", False),
            street("Lane", -20, 14, 8, 70)]
    # the warehouse: a long shed with a dark open bay in the middle
    shed = node("Warehouse", [0, 0, 28], None, None, None, [
        box("WallBack", [0, 4, 6], [30, 8, 0.4], GRAY), box("WallL", [-15, 4, 0], [0.4, 8, 12], GRAY),
        box("WallR", [15, 4, 0], [0.4, 8, 12], GRAY), box("FrontL", [-9, 4, -6], [12, 8, 0.4], GRAY),
        box("FrontR", [9, 4, -6], [12, 8, 0.4], GRAY), box("Lintel", [0, 7, -6], [6, 2, 0.4], GRAY),
        box("Roof", [0, 8.3, 0], [31, 0.6, 13], PANEL), box("Inside", [0, 0.03, 0], [29, 0.06, 11], GRAY_DARK, False),
        box("Stripe", [0, 6.2, -6.25], [30, 0.5, 0.1], ORANGE, False),
        box("Sign", [0, 8.4, -6.4], [8, 1.4, 0.1], PANEL_EDGE, False),
        box("CrateA", [-5, 0.75, 2], [1.5, 1.5, 1.5], ORANGE_DARK), box("CrateB", [-3.3, 0.75, 2.4], [1.5, 1.5, 1.5], ORANGE_DARK),
        box("CrateC", [-4.2, 2.25, 2.2], [1.5, 1.5, 1.5], BRICK), box("Pallet", [5, 0.15, 1], [2.4, 0.3, 2.4], PAPER_EDGE)])
    kids.append(shed)
    kids.append(sniper_roof(1.5, -11, 7, 14, 8, BRICK))
    for i, (x, z, w, d, h, c) in enumerate([(-34, 34, 14, 16, 10, BRICK), (30, 34, 12, 14, 12, PAPER_EDGE),
                                            (34, 8, 10, 12, 7, GRAY), (-10, 56, 20, 10, 16, PAPER), (16, 58, 14, 10, 22, PANEL_EDGE)]):
        kids.append(building("Block%d" % i, x, z, w, d, h, c, rng))
    for i, (x, z, c, r) in enumerate([(8, 12, CYAN_DARK, 20), (-8, 8, GRAY, -15), (-20, 24, RED, 0)]):
        kids.append(parked_car("Car%d" % i, x, z, c, r))
    for i, (x, z, c) in enumerate([(22, 20, GREEN), (25, 20, ORANGE), (22, 20, CYAN_DARK)]):
        kids.append(container("Container%d" % i, x if i < 2 else 23.5, 0 if i < 2 else 2.6, z, c, 90))
    for i, (x, z) in enumerate([(-28, 10), (-28, 20), (12, 2), (-14, 44)]):
        kids.append(tree("Tree%d" % i, x, z, 5))
    kids.append(node("Fence", [-25, 0, 14], [0, 90, 0], None, None,
                     [box("Post%d" % i, [-28 + i * 4, 0.9, 0], [0.15, 1.8, 0.15], GRAY_DARK, False) for i in range(15)] +
                     [box("Rail", [0, 1.6, 0], [56, 0.1, 0.1], GRAY_DARK, False), box("Rail2", [0, 0.8, 0], [56, 0.1, 0.1], GRAY_DARK, False)]))
    for i, (x, z) in enumerate([(-17, 6), (-17, 26)]):
        kids.append(lamp("Lamp%d" % i, x, z))
    doors = [door("Door0", [-3, 0, 21.8], 3, 6, ORANGE_DARK), door("Door1", [3, 0, 21.8], 3, 6, ORANGE_DARK, rot=180),
             # the side door hangs on the west wall's outer face, so it shows from the lane
             door("Door2", [-15.27, 0, 30], 1.2, 2.4, PANEL_EDGE, rot=90)]
    hide_spots = row_spots(-14, -5, 20.2, 7) + row_spots(5, 14, 20.2, 7) + row_spots(-14, 14, 35.5, 5)
    show_spots = row_spots(16.5, 16.5, 10, 1) + [(17, 2 + i * 2.5, 90) for i in range(8)]
    return environment(1, "Scenes1", kids, doors, 19, 9, small_prop(ORANGE, hide_spots), small_prop(PANEL_EDGE, show_spots), {
        "sky": "#C9C2B0", "eq": "#A59E8C", "gnd": "#5A5040", "top": "#6E9BD0", "hor": "#E6DCC6",
        "out": [[-20, 0, 50], [30, 0, -10], [-40, 0, 0]], "look": [0, 1.6, 20]})


def env_site(rng):
    """Environment 2: a building site with a half-built frame, scaffolds and a tower crane."""
    kids = [ground(240, "#6F5D43"), hills(rng, 100, 8, GRAY_DARK),
            box("Pit", [0, 0.02, 16], [46, 0.04, 34], "#8F7A58", False), street("Road", 0, -6, 9, 80, rot=90)]
    # the site fence along the road, open at the gate
    for i in range(16):
        x = -23 + i * 3
        if -4 < x < 4:
            continue
        kids.append(box("FencePanel%d" % i, [x, 1.1, 2.2], [2.9, 2.2, 0.12], PANEL_EDGE if i % 2 else PAPER))
    kids.append(node("Excavator", [-12, 0, 13], [0, 30, 0], None, None, [
        box("TrackL", [-1.1, 0.45, 0], [0.8, 0.9, 4], INK), box("TrackR", [1.1, 0.45, 0], [0.8, 0.9, 4], INK),
        box("Body", [0, 1.5, -0.3], [2.6, 1.3, 2.8], GOLD), box("Cab", [-0.6, 2.7, 0.3], [1.2, 1.2, 1.4], GOLD),
        box("Glass", [-0.6, 2.8, 1.02], [1.0, 0.8, 0.05], CYAN, False), box("Boom", [0.6, 3.2, 2.2], [0.5, 0.5, 3.6], ORANGE_DARK, False, rot=[-35, 0, 0]),
        box("Stick", [0.6, 2.6, 4.2], [0.4, 0.4, 2.4], ORANGE_DARK, False, rot=[40, 0, 0]), box("Bucket", [0.6, 1.3, 4.9], [1.1, 0.7, 0.8], GRAY_DARK, False)]))
    kids.append(node("Toilets", [15, 0, 12], None, None, None, [
        box("Cab%d" % i, [i * 1.4, 1.2, 0], [1.2, 2.4, 1.2], GREEN if i % 2 == 0 else CYAN_DARK) for i in range(3)]))
    kids.append(node("Rebar", [6, 0, 10], None, None, None, [
        box("Bar%d" % i, [0, 0.15 + (i // 6) * 0.2, -0.6 + (i % 6) * 0.24], [6, 0.12, 0.12], BRICK, False) for i in range(18)]))
    frame = []
    for fl in range(4):
        y = fl * 3.5
        frame.append(box("Slab%d" % fl, [0, y + 3.3, 0], [18, 0.4, 12], "#9AA3B0" if fl < 3 else PAPER_EDGE))
        for cx in (-8.5, -3, 3, 8.5):
            for cz in (-5.5, 5.5):
                frame.append(box("Col%d_%g_%g" % (fl, cx, cz), [cx, y + 1.65, cz], [0.5, 3.3, 0.5], "#7D8696", False))
        if fl < 2:
            frame.append(box("Wall%d" % fl, [-6, y + 1.65, 5.7], [6, 3.3, 0.3], BRICK))
    kids.append(sniper_roof(0, -22, 12, 14, 8, PAPER_EDGE))
    kids.append(node("Frame", [0, 0, 24], None, None, None, frame))
    scaff = [box("Pipe%d" % i, [-9.5 + i * 2.4, 7, 0], [0.1, 14, 0.1], ORANGE, False) for i in range(9)]
    scaff += [box("Plank%d" % i, [0, 1.8 + i * 3.5, 0], [20, 0.15, 1.2], ORANGE_DARK) for i in range(4)]
    kids.append(node("Scaffold", [0, 0, 17.4], None, None, None, scaff))
    kids.append(node("TowerCrane", [16, 0, 34], None, None, None, [
        box("Mast", [0, 17, 0], [1.4, 34, 1.4], GOLD), box("Jib", [-12, 34, 0], [32, 1.2, 1.2], GOLD),
        box("Counter", [6, 33, 0], [3.5, 2.4, 2], GRAY_DARK), box("Hook", [-14, 26, 0], [0.1, 16, 0.1], INK, False),
        box("Load", [-14, 17.5, 0], [3, 1, 1.5], PANEL_EDGE)]))
    for i, (x, z) in enumerate([(-14, 8), (-16, 12), (14, 8)]):
        kids.append(box("Sand%d" % i, [x, 0.6, z], [3, 1.2, 3], SAND))
    for i in range(6):
        kids.append(cyl("Pipe%d" % i, [-6 + i * 0.7, 0.35, 8], 0.7, 5, GRAY, rot=[90, 0, 0]))
    kids.append(node("Cabins", [-18, 0, 28], None, None, None, [
        box("Cabin0", [0, 1.3, 0], [3, 2.6, 6], PANEL_EDGE), box("Cabin1", [0, 3.9, 0], [3, 2.6, 6], PAPER)]))
    for i, (x, z, w, d, h, c) in enumerate([(-30, 46, 14, 12, 24, PAPER), (26, 52, 12, 12, 18, BRICK), (0, 60, 18, 10, 28, PANEL_EDGE)]):
        kids.append(building("Block%d" % i, x, z, w, d, h, c, rng))
    # a second hoist line off the crane's jib, for the crate content level 3 hangs on it, and the site office
    # tower west of the site that level's shooter lies on
    kids.append(box("HoistCable", [-1.4, 21.6, 34.3], [0.06, 23.6, 0.06], INK, False))
    kids.append(box("HoistBlock", [-1.4, 33.1, 34.3], [0.5, 0.6, 0.5], GRAY_DARK, False))
    kids.append(node("WestTower", [-33, 0, 27], [0, 90, 0], None, None, [
        box("Body", [0, 6, 0], [10, 12, 8], PAPER_EDGE), box("Parapet", [0, 12.35, 3.8], [10, 0.7, 0.4], PAPER),
        box("Band", [0, 9.5, 4.02], [10, 0.5, 0.05], ORANGE, False), box("Tank", [-3, 13.2, -2], [1.6, 2.4, 1.6], GRAY_DARK, False)] +
        [box("Win%d" % i, [-3.5 + (i % 4) * 2.3, 2.2 + (i // 4) * 3.0, 4.02], [1.3, 1.6, 0.05], CYAN_DARK, False) for i in range(12)]))
    for i, (x, z) in enumerate([(-8, 2), (8, 2), (-2, 12)]):
        kids.append(node("Cone%d" % i, [x, 0, z], None, None, None, [cyl("Cone", [0, 0.4, 0], 0.4, 0.8, ORANGE)]))
    # the fuel store in the pit where content level 7's gunmen meet: a pallet of drums (the one that blows is that
    # level's own unit, in front of them)
    store = [box("Pallet", [0, 0.08, 0], [3.2, 0.16, 1.4], ORANGE_DARK)]
    for i, (x, z) in enumerate([(-1.05, -0.3), (0, -0.3), (1.05, -0.3), (-0.5, 0.4), (0.55, 0.4)]):
        store.append(cyl("Drum%d" % i, [x, 0.61, z], 0.78, 0.9, GRAY if i % 2 else CYAN_DARK, True))
        store.append(cyl("DrumRim%d" % i, [x, 1.07, z], 0.8, 0.05, INK))
    kids.append(node("FuelStore", [0.2, 0, 13.6], [0, 8, 0], None, None, store))
    doors = [door("Door%d" % i, [-16.5, 0 if i < 4 else 2.6, 26 + (i % 4) * 1.3], 1.1, 2.2, GRAY_DARK, rot=90) for i in range(8)]
    hide_spots = row_spots(-20, -12, 4, 6) + row_spots(12, 20, 4, 6) + row_spots(-10, 10, 34, 7)
    show_spots = row_spots(-20, -12, 14, 5) + row_spots(12, 20, 14, 4)
    return environment(2, "Scenes2", kids, doors, 19, 9, small_prop(ORANGE, hide_spots), small_prop(GOLD, show_spots), {
        "sky": "#C4BCA8", "eq": "#9E9684", "gnd": "#5C4E38", "top": "#7AA0CF", "hor": "#E2D6BC",
        "out": [[-40, 0, -6], [40, 0, -6], [0, 0, 50]], "look": [0, 1.6, 18]})


def env_harbour(rng):
    """Environment 3: a harbour quay with container stacks, warehouses with several doors, and ships."""
    kids = [ground(260, GRAY_DARK), node("Sea", [0, -0.6, 70], None, [260, 0.4, 80], [mesh("Box", WATER)]),
            box("Quay", [0, 0.02, 14], [90, 0.04, 40], "#7D8696", False),
            box("QuayEdge", [0, 0.2, 33.5], [90, 0.4, 1], PAPER_EDGE, False)]
    colors = [RED, CYAN_DARK, GREEN, ORANGE, PANEL_EDGE, GOLD, RED_DARK]
    for row in range(3):
        for col in range(4):
            for lvl in range(1 + (row + col) % 3):
                kids.append(container("Stack%d_%d_%d" % (row, col, lvl), -30 + col * 7, lvl * 2.6, 6 + row * 7,
                                      colors[(row * 4 + col + lvl) % len(colors)], 0))
    for i in range(2):
        kids.append(node("Warehouse%d" % i, [14 + i * 18, 0, 14], None, None, None, [
            box("Body", [0, 4, 0], [14, 8, 12], PAPER if i == 0 else PAPER_EDGE),
            box("Roof", [0, 8.3, 0], [14.6, 0.6, 12.6], PANEL),
            box("Stripe", [0, 6.5, -6.05], [14, 0.4, 0.1], ORANGE, False)]))
    kids.append(node("Ship", [10, 0, 46], None, None, None, [
        box("Hull", [0, 1.5, 0], [40, 4, 9], RED_DARK), box("Deck", [0, 3.6, 0], [40, 0.2, 9], GRAY),
        box("Bridge", [14, 6.5, 0], [6, 6, 7], PAPER), box("Windows", [14, 8, -3.55], [5, 1, 0.1], CYAN, False),
        box("Stack", [16, 11, 0], [2, 3, 2], ORANGE)] +
        [container("Deck%d" % i, -14 + i * 6.5, 3.7, 0, colors[i % len(colors)], 90) for i in range(4)]))
    kids.append(node("Gantry", [-12, 0, 31], None, None, None, [
        box("LegA", [-6, 9, 0], [1, 18, 1], ORANGE), box("LegB", [6, 9, 0], [1, 18, 1], ORANGE),
        box("Beam", [0, 18, 6], [14, 1.4, 24], ORANGE), box("Cab", [0, 16.8, 4], [2, 1.4, 2], PAPER)]))
    for i in range(6):
        kids.append(cyl("Bollard%d" % i, [-25 + i * 10, 0.4, 33], 0.5, 0.8, INK))
    kids.append(hills(rng, 130, 6, PANEL_EDGE))
    # the car park in front of the first warehouse (content level 4's getaway car is the dark red one)
    for i, (x, c) in enumerate([(5.0, GRAY), (9.6, RED_DARK), (19.5, PANEL_EDGE), (24.0, GOLD)]):
        kids.append(parked_car("ParkedCar%d" % i, x, 2.4, c, 90))
    for i in range(6):
        kids.append(box("Bay%d" % i, [2.7 + i * 4.6, 0.03, 2.4], [0.12, 0.02, 4.4], PAPER, False))
    # the small garden beside the first warehouse, between the rows of site props (content level 8's suspect hides in it)
    park = [box("Lawn", [0, 0.05, 0], [10, 0.06, 5.6], GREEN_DARK, False),
            box("Path", [0, 0.09, 0], [10, 0.02, 1.2], SAND, False)]
    for i, (x, z) in enumerate([(-4.6, -1.2), (-4.3, 2.0), (4.3, 2.1), (0.6, 2.3), (4.4, -2.1)]):
        park.append(tree("Tree%d" % i, x, z, 4.2 if i % 2 else 3.6))
    for i, x in enumerate([-1.6, 2.4]):
        park.append(node("Bench%d" % i, [x, 0, 1.6], None, None, None, [
            box("Seat", [0, 0.45, 0], [1.6, 0.08, 0.5], ORANGE_DARK, False), box("Back", [0, 0.75, 0.23], [1.6, 0.5, 0.06], ORANGE_DARK, False),
            box("LegL", [-0.7, 0.22, 0], [0.08, 0.44, 0.45], INK, False), box("LegR", [0.7, 0.22, 0], [0.08, 0.44, 0.45], INK, False)]))
    park.append(lamp("LampW", -4.8, -0.8))
    park.append(lamp("LampE", 4.8, 0.8))
    park += [box("Hedge%d" % i, [-3.0 + i * 6.0, 0.35, -2.6], [3.0, 0.7, 0.4], GREEN, False) for i in range(2)]
    kids.append(node("Garden", [1.0, 0, 16.0], None, None, None, park))
    # a motor launch tied up at the quay below the garden (that level's suspect runs for it)
    kids.append(node("Launch", [2.6, 0, 36.2], [0, 90, 0], None, None, [
        box("Hull", [0, -0.45, 0], [5.2, 0.9, 2.2], PAPER), box("Keel", [0, -0.75, 0], [5.0, 0.3, 1.6], RED_DARK, False),
        box("Deck", [0, 0.02, 0], [5.0, 0.04, 2.0], ORANGE_DARK, False), box("Cabin", [-1.2, 0.55, 0], [1.6, 1.1, 1.7], PAPER_EDGE, False),
        box("Screen", [-0.38, 0.75, 0], [0.05, 0.5, 1.5], CYAN, False), box("Rail", [1.2, 0.35, 1.0], [2.4, 0.06, 0.06], INK, False),
        box("Rail2", [1.2, 0.35, -1.0], [2.4, 0.06, 0.06], INK, False)]))
    kids.append(sniper_roof(0, -20, 12, 16, 8, PAPER))
    doors = []
    for i in range(6):
        w = i // 3
        doors.append(door("Door%d" % i, [14 + w * 18 - 4.5 + (i % 3) * 3.5, 0, 7.9], 2.6, 4.5, GRAY_DARK if i % 2 else ORANGE_DARK))
    hide_spots = row_spots(-34, -10, 2, 8) + row_spots(2, 40, 24, 8) + row_spots(-34, -10, 29, 3)
    show_spots = row_spots(-8, 0, 12, 5) + row_spots(-8, 0, 20, 4)
    return environment(3, "Scenes3", kids, doors, 19, 9, small_prop(CYAN_DARK, hide_spots), small_prop(RED, show_spots), {
        "sky": "#B4C6DA", "eq": "#93A3B6", "gnd": "#3F4652", "top": "#4F86CF", "hor": "#D2E2F0",
        "out": [[-45, 0, 10], [45, 0, 10], [10, 0, 32]], "look": [0, 1.6, 16]})


# --- lights --------------------------------------------------------------------------------------------

def lights():
    kids = []
    for i, (rx, ry, color, inten) in enumerate([(48, 35, "#FFF1D6", 0.75), (40, -30, "#FFE6C4", 0.55),
                                                (52, 60, "#FFF4E0", 0.7), (45, 140, "#F4F0FF", 0.7)]):
        kids.append(node("DirectionalLight%d" % i, [0, 30, 0], [rx, ry, 0], None,
                         [{"type": "Light", "Color": color, "Intensity": inten}], active=False))
    return node("DirectionalLights", None, None, None, None, kids)


# --- the player rig ------------------------------------------------------------------------------------

def gun_model(name, level, second):
    """A sniper rifle of one gun level: longer, darker and better scoped as the level rises."""
    t = (level - 1) / (GUN_LEVELS - 1)
    body = [GRAY_DARK, PANEL, INK, GREEN_DARK, ORANGE_DARK][level % 5]
    trim = [GOLD, ORANGE, CYAN, RED, PAPER_EDGE][(level // 5) % 5]
    length = 0.55 + 0.25 * t
    kids = [box("Muzzle", [0, 0.02, length + 0.05], [0.03, 0.03, 0.06], INK, False),
            box("Barrel", [0, 0.02, length / 2], [0.025, 0.025, length], INK, False),
            box("Body", [0, 0, 0], [0.06, 0.09, 0.42], body, False),
            box("Stock", [0, -0.03, -0.32], [0.05, 0.11, 0.26], trim if second else body, False),
            box("Scope", [0, 0.08, 0.02], [0.045, 0.045, 0.22 + 0.1 * t], INK, False),
            box("Trim", [0, 0.05, 0.12], [0.062, 0.02, 0.1], trim, False),
            box("Grip", [0, -0.08, -0.08], [0.04, 0.1, 0.05], body, False)]
    return node(name, None, None, None, None, kids, active=False)


def player_rig(points):
    cam = "PlayerRig/Camera"
    gun1 = cam + "/Gun1"
    hand = gun1 + "/Hand"
    clips_out = {"type": "ClipPlayer", "playAutomatically": False, "clips": ["GunOut", "GunIn"]}
    camera_children = [
        node("Gun1", [0.2, -0.2, 0.5], [2, -6, 0], [0.5, 0.5, 0.5], None, [
            node("Guns0", None, None, None, None, [gun_model("Gun%d" % (i + 1), i + 1, False) for i in range(GUN_LEVELS)]),
            node("Hand", [0, 0, 0], None, None, [{"type": "ClipPlayer", "playAutomatically": False, "clips": ["Idle"]}], [
                node("GunObj", None, None, None, None, [
                    node("Guns1", [0, 0, 0], None, None, None,
                         [gun_model("Gun%d" % (i + 1), i + 1, True) for i in range(GUN_LEVELS)])]),
                box("HandR", [0, -0.1, -0.12], [0.07, 0.08, 0.1], SKIN, False),
                box("HandL", [0, -0.02, 0.2], [0.07, 0.06, 0.1], SKIN, False)]),
            node("Rockets", None, None, None, None, [
                node("Launcher", [0, 0, 0.1], None, None, None, [
                    cyl("Tube", [0, 0.05, 0.2], 0.12, 1.0, GREEN_DARK, rot=[90, 0, 0]),
                    box("Grip", [0, -0.06, 0], [0.04, 0.1, 0.05], INK, False)], active=False)]),
            node("MuzzleFlash", [0, 0.02, 0.95], None, None, [
                {"type": "ParticleEffect", "Duration": 0.08, "Burst": 14, "Lifetime": 0.08, "Speed": 3, "Spread": 25,
                 "StartSize": 0.12, "EndSize": 0.02, "StartColor": "#FFE08A", "EndColor": "#F29F0500"}], active=False)]),
        # the scope view: the HUD's lens picture draws the crosshair, so nothing here covers what is aimed at
        node("Gun2", None, None, None, None, [], active=False),
        node("GunPose0", [0, -0.5, 0.2]),
        node("GunPose1", [0.2, -0.2, 0.5], [2, -6, 0]),
        node("BulletPoint", [0, 0, 0.6]),
        node("Smoke", [0, 0.02, 0.9], None, None, [
            {"type": "ParticleEffect", "Duration": 0.6, "Burst": 8, "Lifetime": 0.9, "Speed": 0.4, "Spread": 40, "Gravity": -0.3,
             "StartSize": 0.05, "EndSize": 0.25, "StartColor": "#DDDDDDAA", "EndColor": "#FFFFFF00"}], active=False),
        node("ViewAnim", None, None, None, [{"type": "ClipPlayer", "playAutomatically": False}]),
        node("GunAnim", None, None, None, [clips_out])]
    player = {"type": "Player", "mCamera": cam, "zoomFOVLists": [18, 12, 8], "inputMoveObj": "PlayerRig/AimMarker",
              "inputMoveObj2": "PlayerRig/AimMarker", "qiangTexiao": gun1 + "/MuzzleFlash", "qiangYan": cam + "/Smoke",
              "anim1": cam + "/ViewAnim", "gunAnim": cam + "/GunAnim",
              "playerPointList": "PlayerPoints", "playerPointList2": "PlayerPoints2", "transfObj": "AimPivot",
              "shouObjList": [hand + "/HandR", hand + "/HandL"], "rocketObjList": [gun1 + "/Rockets/Launcher"],
              "rocketBulletPoint": cam + "/BulletPoint",
              "shootInfo": {"gun1": gun1, "gun2": cam + "/Gun2", "gunObj": hand + "/GunObj", "bulletPoint": cam + "/BulletPoint",
                            "gunPointList": [cam + "/GunPose0", cam + "/GunPose1"], "shouIdle": hand, "gunPoint": hand,
                            "gunParent0": gun1 + "/Guns0", "gunParent1": hand + "/GunObj/Guns1"}}
    rig = node("PlayerRig", None, None, None, [player, {"type": "CameraRange"}], [
        node("Camera", None, None, None, [{"type": "Camera", "FieldOfView": 60, "Near": 0.05, "Far": 400, "Clear": "Sky"}],
             camera_children),
        node("AimMarker", None, None, [0.3, 0.3, 0.3], [mesh("Sphere", RED, RED)], active=False)])
    return rig


def kill_cam():
    """The kill cam: its camera and speed lines, three waypoints near the target area and an end marker."""
    return node("KillCam", [0, 6, -10], None, None,
                [{"type": "TrackCamera", "trackCameraList": ["KillCam/View", "KillCam/Lines"],
                  "trackPoint": ["KillCam/Points/Point0", "KillCam/Points/Point1", "KillCam/Points/Point2"],
                  "veEndObj": "KillCam/Points/End"}],
                [node("View", None, None, None, [{"type": "Camera", "FieldOfView": 50, "Near": 0.05, "Far": 300, "Depth": 1}], active=False),
                 node("Lines", [0, 0, 2], None, None, [{"type": "ParticleEffect", "Loop": True, "Rate": 40, "Lifetime": 0.3,
                                                        "Speed": -12, "Spread": 60, "StartSize": 0.02, "EndSize": 0.01,
                                                        "StartColor": "#FFFFFF80", "EndColor": "#FFFFFF00"}], active=False),
                 node("Points", None, None, None, None, [
                     node("Point0", [1.5, 1.2, -4], [8, -15, 0]), node("Point1", [2.5, 1.6, -2.5], [10, -40, 0]),
                     node("Point2", [1.2, 1.7, -1.5], [12, -30, 0]), node("End", [3, 2.5, -5], [15, -25, 0])])])


# --- effects -------------------------------------------------------------------------------------------

def effect_templates():
    """One small template per effect index: blood, impacts, blasts, sparks, a briefcase."""
    out = {}
    blood = {"StartColor": "#C0202ACC", "EndColor": "#60101000", "Gravity": -6, "Speed": 2.5}
    dust = {"StartColor": "#BFB8A8CC", "EndColor": "#8A94A600", "Gravity": -1, "Speed": 1.5}
    blast = {"StartColor": "#FFB02EFF", "EndColor": "#3A3A3A00", "Gravity": 1, "Speed": 6, "Burst": 40, "StartSize": 0.6, "EndSize": 1.4, "Lifetime": 1.2}
    spark = {"StartColor": "#FFE08AFF", "EndColor": "#F29F0500", "Gravity": -8, "Speed": 5, "StartSize": 0.05, "EndSize": 0.01}
    kinds = {0: blood, 1: dust, 2: blast, 3: dust, 5: blood, 6: spark, 7: spark, 8: spark, 9: blast, 10: blast,
             11: spark, 12: dust, 14: {"StartColor": "#DDF4FFCC", "EndColor": "#4FD1E800", "Gravity": -6, "Speed": 3},
             15: blood, 16: dust, 17: spark, 28: spark, 29: blood, 30: blood, 31: blast}
    for i in range(EFFECTS):
        name = "LevelFx%d" % i
        if i == 4:
            n = node(name, None, None, None, [{"type": "EffectsItem"}], [box("Case", [0, 0.15, 0], [0.45, 0.3, 0.12], INK, False),
                                                                          box("Handle", [0, 0.33, 0], [0.15, 0.04, 0.03], GRAY_DARK, False)])
        else:
            p = {"type": "ParticleEffect", "Duration": 0.3, "Burst": 16, "Lifetime": 0.6, "Spread": 50,
                 "StartSize": 0.12, "EndSize": 0.03}
            p.update(kinds.get(i, dust))
            n = node(name, None, None, None, [{"type": "EffectsItem"}, p])
        out[name] = n
    return out


# --- classic levels ------------------------------------------------------------------------------------

def classic_levels():
    """Each level's points, spawn group, game-over points and second wave ("OutTimePeople": a group named
    "PeoplePoint" + level, spawned later by the level's own rule)."""
    files = sorted(f for f in os.listdir(LEVELS) if f.endswith(".json")) if os.path.isdir(LEVELS) else []
    players, people, overs, waves = [], [], [], []
    scene_points = {}
    for f in files:
        with open(os.path.join(LEVELS, f), encoding="utf-8") as fh:
            data = json.load(fh)
        # authored points a level's rules read from the level controller (level 18's impact points)
        scene_points.update(data.get("ScenesInfo", {}))
        for key, bucket in (("PlayerPoint", players), ("PeoplePoint", people), ("GameOverPoint", overs),
                            ("OutTimePeople", waves)):
            if key in data:
                # a level may bring several points of a group as a list (level 1: its glide target, then its spawn)
                if isinstance(data[key], list):
                    bucket.extend(data[key])
                else:
                    bucket.append(data[key])
    return players, people, overs, waves, scene_points


def data_levels():
    """content/levels/data/NNN.json: {"PlayerPoint": node, "LevelClip": node named "New" + level}."""
    files = sorted(f for f in os.listdir(DATA_LEVELS) if f.endswith(".json")) if os.path.isdir(DATA_LEVELS) else []
    players, clips = [], []
    for f in files:
        with open(os.path.join(DATA_LEVELS, f), encoding="utf-8") as fh:
            data = json.load(fh)
        if "PlayerPoint" in data:
            players.append(data["PlayerPoint"])
        if "LevelClip" in data:
            clip = dict(data["LevelClip"])
            clip["active"] = False
            clips.append(clip)
    return players, clips


def door_templates():
    """The door pool's templates: 0 the door controller, 1 the switch plate (a trigger a person steps on)."""
    controller = node("DoorController", None, None, None, [{"type": "DoorSwithcItem"}])
    plate = node("DoorPlate", None, None, None, [{"type": "DoorSwithcItem"}, {"type": "DoorSwitch"},
                                                  {"type": "BoxCollider", "Size": [1.4, 0.6, 1.4], "Center": [0, 0.3, 0], "IsTrigger": True}], [
        box("Plate", [0, 0.03, 0], [1.3, 0.06, 1.3], GRAY_DARK, False),
        box("Stripe", [0, 0.065, 0], [1.1, 0.01, 0.18], GOLD, False, emission=GOLD)])
    return {"DoorController": controller, "DoorPlate": plate}


def template_names():
    have = set()
    for dirpath, _, files in os.walk(os.path.join(CONTENT, "templates")):
        for f in files:
            if f.endswith(".json"):
                have.add(f[:-5])
    return have


def effect_names():
    """The effects pool's list by effect index: the effect templates ("Fx07_Muzzle") where they exist, else our own."""
    have = template_names()
    names = []
    for i in range(EFFECTS):
        found = sorted(n for n in have if n.startswith("Fx%02d_" % i))
        names.append(found[0] if found else "LevelFx%d" % i)
    return names


def standin_person():
    return {"name": "PersonStandIn", "include": "Person",
            "components": [{"type": "PeopleItem"}, {"type": "Ai", "anim": "."}]}


def people_templates():
    """The people pool's template list by PeopleId: the person templates where they exist, else a stand-in."""
    names = []
    have = set()
    for dirpath, _, files in os.walk(os.path.join(CONTENT, "templates")):
        for f in files:
            if f.endswith(".json"):
                have.add(f[:-5])
    for pid in PEOPLE_IDS:
        names.append(pid if pid in have else "PersonStandIn")
    return names


def scenery_modules():
    """tools/levelgen/scenery/*.py, in name order: each brings the scenery of its own levels as
    extend(index, env, lib), adding nodes to environment `index` (lib is this module, for its builders).
    A module draws from its own random generator, so adding one leaves the other places as they were."""
    import importlib.util
    folder = os.path.join(os.path.dirname(os.path.abspath(__file__)), "scenery")
    mods = []
    if os.path.isdir(folder):
        for f in sorted(os.listdir(folder)):
            if f.endswith(".py") and not f.startswith("_"):
                found = importlib.util.spec_from_file_location("scenery_" + f[:-3], os.path.join(folder, f))
                mod = importlib.util.module_from_spec(found)
                found.loader.exec_module(mod)
                mods.append(mod)
    return mods


def main():
    rng = random.Random(7)
    players, people, overs, waves, scene_points = classic_levels()
    data_players, clips = data_levels()
    envs = [env_city(rng), env_warehouse(rng), env_site(rng), env_harbour(rng)]
    lib = sys.modules[__name__]
    for mod in scenery_modules():
        for i, env in enumerate(envs):
            mod.extend(i, env, lib)
    managers = node("LevelManagers", None, None, None, None, [
        node("ScenesInfo", None, None, None, [{
            "type": "ScenesInfo", "scenesList": ["Environments/" + e["name"] for e in envs],
            "peoplePointList": "PeoplePoints", "outTimePeopleList": "OutTimePeople",
            "directionalLightList": "DirectionalLights", "gameOverPoint": "GameOverPoints",
            "characterJoint": "LevelManagers/CharacterJoint", "lv26TeXiaoPoint": "Environments/Scenes3/Lv26Impacts",
            "texiaoPointLv16": "LevelManagers/CharacterJoint", "hyxsSource": "LevelManagers/ScenesInfo", "plane": "Aeroplane",
            **scene_points},
            {"type": "AudioSource", "Clip": "Lv8Woman", "Loop": False, "PlayOnEnable": False}]),
        # the aeroplane's jumper lands when its height under the pool reaches -21.55, so the pool sits that high
        node("PeoplePool", [0, 21.55, 0], None, None, [{"type": "PeoplePool", "peopleItemPrefab": people_templates(), "runOutSpeed": 3}]),
        node("EffectsPool", None, None, None, [{"type": "EffectsPool", "itemPrefab": effect_names(),
                                                "camerObj": "PlayerRig/Camera"}]),
        {"include": "BulletPool", "name": "BulletPool"},
        node("RocketPool", None, None, None, [{"type": "RocketPool"}]),
        node("RestoreAll", None, None, None, [{"type": "RestoreAll"}]),
        node("ScenesInfo2", None, None, None, [{"type": "ScenesInfo2", "scenesList": ["Environments/" + e["name"] for e in envs],
                                                "levelPointList2": "LevelPoints2",
                                                # switched per level: 0 is off on content level 66 (the warehouse's back gate),
                                                # 1 on content level 121 (the boom of the site gate)
                                                "hideList": ["Environments/Scenes1/BackGate", "Environments/Scenes2/GateBarrier/Arm"]}]),
        node("DoorSwithcPool", None, None, None, [{"type": "DoorSwithcPool", "doorSwithcItemPrefab": ["DoorController", "DoorPlate"]}]),
        node("DefeatReason", None, None, None, [{"type": "DefeatReason"}]),
        node("ScenesTeXiao", None, None, None, [{"type": "ScenesTeXiao", "texiaoList": ["LevelManagers/ScenesTeXiao/Rain", "LevelManagers/ScenesTeXiao/Rain2"]}],
             [node("Rain", [0, 20, 15], [90, 0, 0], None, [{"type": "ParticleEffect", "Loop": True, "Rate": 200, "Lifetime": 1.5, "Speed": 14,
                                                            "Spread": 30, "StartSize": 0.04, "EndSize": 0.04, "StartColor": "#CFE0F2AA",
                                                            "EndColor": "#CFE0F255", "MaxParticles": 400}], active=False),
              # level 21's rain falls over the landlady's shop at the east end of the city crossing, from above the view
              node("Rain2", [20, 32, 11], [90, 0, 0], None, [{"type": "ParticleEffect", "Loop": True, "Rate": 500, "Lifetime": 2.1, "Speed": 16,
                                                             "Spread": 20, "StartSize": 0.06, "EndSize": 0.06, "StartColor": "#CFE0F2CC",
                                                             "EndColor": "#CFE0F277", "MaxParticles": 1100}], active=False)]),
        node("CharacterJoint")])
    level = node("Level", None, None, None, None, [
        managers,
        node("Environments", None, None, None, None, envs),
        lights(),
        node("PeoplePoints", None, None, None, None, people, active=False),
        node("OutTimePeople", None, None, None, None, waves, active=False),
        node("GameOverPoints", None, None, None, None, overs),
        node("PlayerPoints", None, None, None, None, players),
        node("PlayerPoints2", None, None, None, None, data_players),
        node("LevelPoints2", None, None, None, None, clips),
        node("AimPivot"),
        player_rig(players),
        kill_cam(),
        {"include": "Aeroplane", "name": "Aeroplane", "active": False}])
    os.makedirs(OUT, exist_ok=True)
    write(os.path.join(OUT, "Level.json"), level)
    fx_dir = os.path.join(OUT, "fx")
    used = [n for n in effect_names() if n.startswith("LevelFx")]
    if used:
        os.makedirs(fx_dir, exist_ok=True)
        for name, n in effect_templates().items():
            if name in used:
                write(os.path.join(fx_dir, name + ".json"), n)
    for name, n in door_templates().items():
        write(os.path.join(OUT, name + ".json"), n)
    if "PersonStandIn" in people_templates():
        write(os.path.join(OUT, "PersonStandIn.json"), standin_person())


write = json_writer(separators=(",", ":"))


if __name__ == "__main__":
    main()
