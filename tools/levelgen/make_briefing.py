#!/usr/bin/env python3
"""Writes the level briefing dialog content/bundles/dialogs/ReadyDlg.json and its two gun check icons
(content/sprites/ready_gun_low.png, ready_gun_ok.png). Standard library only.

Run: python3 tools/levelgen/make_briefing.py   (from the repository root; the output is committed)
"""
import json
import math
import os
import struct
import zlib

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
INK = "#1B2333"
PANEL = "#2B3A55"
PANEL_EDGE = "#5B7DB1"
PAPER = "#F2EBDD"
ORANGE_DARK = "#B86E00"
GREEN = "#3FAE5A"
RED = "#E84A5F"


def rect(size, pos=(0, 0), amin=None, amax=None, pivot=None):
    r = {"type": "UiRect", "SizeDelta": list(size), "AnchoredPosition": list(pos)}
    if amin is not None:
        r["AnchorMin"] = list(amin)
    if amax is not None:
        r["AnchorMax"] = list(amax)
    if pivot is not None:
        r["Pivot"] = list(pivot)
    return r


def text(t, size, color, align="MiddleCenter", wrap=False, rich=False):
    c = {"type": "UiText", "Text": t, "FontSize": size, "Alignment": align, "Color": color, "Wrap": wrap}
    if rich:
        c["RichText"] = True
    return c


def label(name, t, size, color, box, pos, align="MiddleLeft", wrap=False, rich=False):
    return {"name": name, "components": [rect(box, pos), text(t, size, color, align, wrap, rich)]}


def dialog():
    panel = "Panel"
    children = [
        {"name": "Header", "components": [rect((0, 150), (0, 0), (0, 1), (1, 1), (0.5, 1)),
                                          {"type": "UiImage", "Sprite": "ui_panel", "Kind": "Sliced"}],
         "children": [{"name": "Lv", "components": [rect((0, 0), (0, 0), (0, 0), (1, 1)), text("第1关", 72, "#FFFFFF")]}]},
        {"name": "Picture", "components": [rect((840, 472), (0, 240)), {"type": "UiImage", "Sprite": "ui_panel", "Kind": "Sliced"}],
         "children": [{"name": "Img", "components": [rect((816, 448), (0, 0)), {"type": "UiImage", "Sprite": "ui_white", "RaycastTarget": False}]}]},
        label("Target", "目标:", 54, INK, (840, 90), (0, -50), "MiddleLeft"),
        label("Describe", "", 42, PANEL, (840, 200), (0, -200), "UpperLeft", True, True),
        {"name": "Gun", "components": [rect((840, 90), (0, -360))], "children": [
            label("Label", "推荐枪械", 44, INK, (260, 90), (-290, 0)),
            {"name": "TanHao", "components": [rect((64, 64), (-110, 0)), {"type": "UiImage", "Sprite": "ready_gun_ok"}]},
            label("TipGun", "Lv.1", 54, GREEN, (300, 90), (90, 0))]},
        {"include": "BigButton", "name": "StartGameBtn", "overrides": [
            {"path": "", "type": "UiRect", "SizeDelta": [560, 170], "AnchoredPosition": [0, -520]},
            {"path": "Text", "type": "UiText", "Text": "开始狙击"}]},
        {"name": "CloseBtn", "components": [rect((110, 110), (-20, -20), (1, 1), (1, 1)),
                                            {"type": "UiImage", "Sprite": "ui_btn_gray", "Kind": "Sliced"},
                                            {"type": "UiButton", "TargetGraphic": panel + "/CloseBtn"}],
         "children": [{"name": "Text", "components": [rect((0, -8), (0, 4), (0, 0), (1, 1)), text("关", 48, INK)]}]},
    ]
    root = {"name": "ReadyDlg",
            "components": [{"type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]},
                           {"type": "UiImage", "Sprite": "ui_mask"},
                           {"type": "ReadyDlg", "id": "ReadyDlg", "anim": panel, "lv": panel + "/Header/Lv",
                            "scenesImg": panel + "/Picture/Img", "target": panel + "/Target", "describe": panel + "/Describe",
                            "tipGun": panel + "/Gun/TipGun", "tanHao": panel + "/Gun/TanHao",
                            "imgList": ["ready_gun_low", "ready_gun_ok"], "colorList": [RED, GREEN],
                            "closeBtn": panel + "/CloseBtn"}],
            "children": [{"name": "Panel",
                          "components": [rect((940, 1300), (0, 40)), {"type": "UiImage", "Sprite": "ui_panel_light", "Kind": "Sliced"},
                                         {"type": "ClipPlayer", "clip": "CenterIn", "clips": ["CenterIn", "CenterOut"],
                                          "playAutomatically": True}],
                          "children": children}]}
    return root


# --- the two icons -------------------------------------------------------------------------------------

def hex_rgb(h):
    return tuple(int(h[i:i + 2], 16) for i in (1, 3, 5))


def icon(path, fill, mark):
    n = 64
    rows = []
    f = hex_rgb(fill)
    w = hex_rgb("#FFFFFF")
    for y in range(n):
        row = bytearray([0])
        for x in range(n):
            cx, cy = x + 0.5 - n / 2, y + 0.5 - n / 2
            d = math.hypot(cx, cy)
            a = max(0.0, min(1.0, (30 - d) + 0.5))
            c = f
            if mark(cx, cy):
                c = w
            row += bytes(c) + bytes([int(a * 255)])
        rows.append(bytes(row))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", n, n, 8, 6, 0, 0, 0))
    data += chunk(b"IDAT", zlib.compress(b"".join(rows), 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as fh:
        fh.write(data)


def exclamation(x, y):
    # top is y < 0 in the file's rows
    return (abs(x) < 4 and -20 < y < 6) or (x * x + (y - 14) ** 2 < 20)


def check(x, y):
    # two strokes of a tick
    def near(ax, ay, bx, by):
        dx, dy = bx - ax, by - ay
        t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy)))
        return math.hypot(x - (ax + t * dx), y - (ay + t * dy)) < 4.5
    return near(-14, 0, -4, 11) or near(-4, 11, 15, -12)


def main():
    out = os.path.join(ROOT, "content", "bundles", "dialogs", "ReadyDlg.json")
    with open(out, "w", encoding="utf-8") as fh:
        json.dump(dialog(), fh, ensure_ascii=False, indent=1)
        fh.write("\n")
    sprites = os.path.join(ROOT, "content", "sprites")
    icon(os.path.join(sprites, "ready_gun_low.png"), RED, exclamation)
    icon(os.path.join(sprites, "ready_gun_ok.png"), GREEN, check)


if __name__ == "__main__":
    main()
