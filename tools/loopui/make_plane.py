#!/usr/bin/env python3
"""Writes level 1's aeroplane set piece: content/templates/loop/Aeroplane.json (the aeroplane of primitives on its
flight path, door, propellers, engine sound, the jumper's marker, landing point and route), the door clips and the
engine sound content/sounds/PlaneEngine.wav.

Run from the repository root: python3 tools/loopui/make_plane.py. The output is committed.

The aeroplane comes in low over the far end of level 1's street, touches down and rolls to a stop facing the
player; the door on its left opens and the jumper hops down to the road, then walks to the pavement.
"""
import functools
import math
import os
import struct
import sys
import wave

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "common"))
from jsonfile import json_writer  # noqa: E402
import scenenodes  # noqa: E402
from scenenodes import mesh, node  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
WHITE, PAPER, EDGE, PANEL, INK = "#FFFFFF", "#F2EBDD", "#5B7DB1", "#2B3A55", "#1B2333"
RED, RED_DARK, CYAN, GRAY, GRAY_DARK, GOLD = "#E84A5F", "#A8233A", "#4FD1E8", "#8A94A6", "#5A6478", "#F5C542"

# where the aeroplane stops (its body's origin, on the road), and where the jumper lands
STOP = (0.5, 0.0, 33.0)
LAND = (-2.1, 0.0, 34.6)


# the aeroplane's parts collide only where asked
box = functools.partial(scenenodes.box, collide=False)


def cyl(name, pos, diameter, length, color, rot=(90, 0, 0)):
    # a cylinder is 2 high along its own Y; turned onto Z by default
    return node(name, pos, rot, [diameter, length / 2, diameter], [mesh("Cylinder", color)])


def propeller(name, pos):
    blades = node("Blades", None, None, None, None, [
        box("Blade0", (0, 0.55, 0), (0.16, 1.1, 0.05), INK),
        box("Blade1", (0, -0.55, 0), (0.16, 1.1, 0.05), INK),
        box("Blade2", (0.55, 0, 0), (1.1, 0.16, 0.05), INK),
    ])
    hub = node("Hub", None, None, None, None, [cyl("Spinner", (0, 0, 0.05), 0.34, 0.3, RED)])
    return node(name, pos, None, None, [{"type": "Rotate", "obj": "./Blades", "speed1": 10, "ve": [0, 0, 4]}], [blades, hub])


def aeroplane_body():
    # the body faces +Z in its own space; the path turns it
    parts = [
        box("Fuselage", (0, 1.55, 0), (1.7, 1.7, 7.2), WHITE, collide=True),
        box("Stripe", (0, 1.35, 0), (1.74, 0.28, 7.0), EDGE),
        box("Belly", (0, 0.85, -0.4), (1.4, 0.3, 5.6), PAPER),
        box("Nose", (0, 1.5, 3.95), (1.4, 1.4, 0.9), WHITE),
        box("NoseTip", (0, 1.45, 4.5), (0.9, 0.9, 0.4), PAPER),
        box("Cockpit", (0, 2.05, 3.1), (1.5, 0.55, 1.1), CYAN, emission="#1E88B8"),
        box("TailCone", (0, 1.8, -4.3), (1.1, 1.1, 1.8), WHITE),
        box("Fin", (0, 3.0, -4.7), (0.2, 1.9, 1.4), RED),
        box("FinTip", (0, 3.9, -4.9), (0.22, 0.2, 1.0), RED_DARK),
        box("Tailplane", (0, 1.95, -4.8), (3.6, 0.14, 0.9), WHITE),
        box("Wing", (0, 2.25, 0.6), (10.5, 0.22, 1.7), WHITE, collide=True),
        box("WingStripeL", (-4.6, 2.37, 0.6), (1.2, 0.04, 1.72), RED),
        box("WingStripeR", (4.6, 2.37, 0.6), (1.2, 0.04, 1.72), RED),
        cyl("EngineL", (-2.4, 2.0, 1.5), 0.75, 1.8, GRAY),
        cyl("EngineR", (2.4, 2.0, 1.5), 0.75, 1.8, GRAY),
        box("GearL", (-0.9, 0.35, 0.8), (0.12, 0.7, 0.12), GRAY_DARK),
        box("GearR", (0.9, 0.35, 0.8), (0.12, 0.7, 0.12), GRAY_DARK),
        cyl("WheelL", (-0.95, 0.22, 0.8), 0.44, 0.16, INK, rot=(0, 0, 90)),
        cyl("WheelR", (0.95, 0.22, 0.8), 0.44, 0.16, INK, rot=(0, 0, 90)),
        cyl("WheelNose", (0, 0.2, 3.6), 0.38, 0.14, INK, rot=(0, 0, 90)),
        box("GearNose", (0, 0.5, 3.6), (0.1, 0.6, 0.1), GRAY_DARK),
    ]
    for i, z in enumerate((1.6, 0.6, -0.4, -1.4, -2.4)):
        parts.append(box("WindowL%d" % i, (-0.86, 1.85, z), (0.04, 0.42, 0.55), CYAN, emission="#1E88B8"))
        if z > -1.0:
            parts.append(box("WindowR%d" % i, (0.86, 1.85, z), (0.04, 0.42, 0.55), CYAN, emission="#1E88B8"))
    # the door on the body's right (the player's left once it faces them), hinged at its front edge
    door = node("DoorHinge", (0.87, 1.45, -1.3), None, None, None, [
        box("Door", (0, 0, -0.5), (0.06, 1.35, 1.0), PAPER),
        box("DoorHandle", (0.05, 0, -0.85), (0.05, 0.08, 0.2), GRAY_DARK),
    ])
    doorway = box("Doorway", (0.84, 1.45, -1.8), (0.04, 1.3, 0.95), INK)
    engines = [propeller("PropellerL", (-2.4, 2.0, 2.45)), propeller("PropellerR", (2.4, 2.0, 2.45))]
    # the jumper stands in the doorway turned back to world +Z (the body faces -Z): the jump moves along its own axes
    jumper = node("JumperPoint", (0.45, 0.75, -1.8), (0, 180, 0), None, [{
        "type": "NoShowPeople", "peopleId": "jvt",
        "peopleInfo": {"peopleType": "civilian", "animName": "Walk_NoGun", "gunId": 99, "moveSpeed": 1.3,
                       "movePoint": "JumperRoute"},
        "characterCombineInfo": {"hairstyleId": "jvt_toufa", "glassesId": "No", "waiyiId": "zqk_waiyi",
                                 "underwearId": "jvt_liyi", "trousersId": "jvt_kuzii", "shoesId": "jvt_xiezi",
                                 "maozId": "maozi1", "faceInfo": {"faceId": 2}}}])
    # a little larger than life, so it reads from the player's rooftop
    return node("feiji", None, None, [1.35, 1.35, 1.35], None, parts + [doorway, door] + engines + [jumper])


def path_points():
    # positions in the path's (the level's) space; the aeroplane faces -Z, toward the player, along the street
    return [
        {"position": [STOP[0], 26.0, 190.0], "rotation": [6, 180, 0], "handlePrev": [0, 0, 0], "handleNext": [0, -14, -70]},
        {"position": list(STOP), "rotation": [0, 180, 0], "handlePrev": [0, 0, 55], "handleNext": [0, 0, -20]},
        {"position": [STOP[0], 30.0, -160.0], "rotation": [-10, 180, 0], "handlePrev": [0, -20, 60], "handleNext": [0, 0, 0]},
    ]


def aeroplane():
    route = node("JumperRoute", None, None, None, None, [node("P0", (-6.4, 0, 29.0))])
    land = node("EndPoint", LAND)
    return node("Aeroplane", None, None, None, [
        {"type": "Plane", "anim": "./", "noShowPeople": "./feiji/JumperPoint", "endPoint": "./EndPoint",
         "planeDown": "./", "hjw_CameraPath": "./", "feiji": "./feiji"},
        {"type": "HJW_CameraPath", "selectedCamera": "./feiji", "points": path_points(), "looped": False,
         "afterLoop": "Stop", "playOnEnable": True, "totalTime": 14},
        {"type": "ClipPlayer", "clip": "DoorOpen", "clips": ["DoorOpen", "CloseDoor"], "playAutomatically": False},
        {"type": "AudioSource", "Clip": "PlaneEngine", "Loop": True, "PlayOnEnable": True, "Volume": 0.8},
    ], [aeroplane_body(), land, route])


def door_clip(open_):
    a, b = (0, -100) if open_ else (-100, 0)
    return {"length": 0.8, "loop": False, "curves": [
        {"path": "feiji/DoorHinge", "property": "localRotation", "keys": [[0, 0, a, 0], [0.8, 0, b, 0]]}]}


def engine_sound(path, seconds=2.0, rate=22050):
    # a two-blade propeller drone: a low hum with a fast blade beat, loopable (whole periods)
    frames = int(seconds * rate)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(rate)
        data = bytearray()
        for i in range(frames):
            t = i / rate
            hum = math.sin(2 * math.pi * 55 * t) * 0.45 + math.sin(2 * math.pi * 110 * t) * 0.25 + math.sin(2 * math.pi * 165 * t) * 0.1
            beat = 0.6 + 0.4 * math.sin(2 * math.pi * 25 * t)
            data += struct.pack("<h", int(max(-1, min(1, hum * beat * 0.7)) * 32767))
        w.writeframes(bytes(data))


write = json_writer(ROOT, indent=1)


def main():
    write("content/templates/loop/Aeroplane.json", aeroplane())
    write("content/clips/DoorOpen.json", door_clip(True))
    write("content/clips/CloseDoor.json", door_clip(False))
    engine_sound(os.path.join(ROOT, "content", "sounds", "PlaneEngine.wav"))
    print("plane: wrote the aeroplane, its door clips and its engine sound")


if __name__ == "__main__":
    main()
