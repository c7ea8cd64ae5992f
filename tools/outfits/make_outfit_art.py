#!/usr/bin/env python3
"""Draws the outfit pictures: one icon per part (coats, trousers, hair, expressions, shoes, glasses), one picture
per outfit set, the face pictures of the lobby figures and the level map's sprites, in the palette of docs/ART.md.
Part colours come from the outfit library (content/templates/people/OutfitLibrary.json), so an icon shows the
colour the figure wears.

Run from the repository root with the system python (Pillow): /usr/bin/python3 tools/outfits/make_outfit_art.py
"""
import csv
import json
import os
import re
from PIL import Image, ImageDraw

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
CONTENT = os.path.join(ROOT, "content")
RES = os.path.join(CONTENT, "resources", "Character")
SPRITES = os.path.join(CONTENT, "sprites")
INK, PANEL, EDGE, PAPER, PAPER_EDGE = "#1B2333", "#2B3A55", "#5B7DB1", "#F2EBDD", "#C9B99A"
ORANGE, GREEN, GRAY, GOLD, GOLD_DARK, CYAN, RED, WHITE = "#F29F05", "#3FAE5A", "#8A94A6", "#F5C542", "#C88A12", "#4FD1E8", "#E84A5F", "#FFFFFF"
SKIN = "#E8B894"
S = 4


def rgba(h, a=255):
    h = h.lstrip("#")
    return (int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16), a)


def shade(h, f):
    r, g, b, _ = rgba(h)
    return "#%02X%02X%02X" % (min(255, int(r * f)), min(255, int(g * f)), min(255, int(b * f)))


def canvas(w, h):
    img = Image.new("RGBA", (w * S, h * S), (0, 0, 0, 0))
    return img, ImageDraw.Draw(img)


def save(img, folder, name, w, h):
    os.makedirs(folder, exist_ok=True)
    img.resize((w, h), Image.LANCZOS).save(os.path.join(folder, name + ".png"))


def box(d, x0, y0, x1, y1, fill, r=0, outline=None, width=0):
    d.rounded_rectangle([x0 * S, y0 * S, x1 * S, y1 * S], radius=r * S, fill=rgba(fill) if fill else None,
                        outline=rgba(outline) if outline else None, width=width * S)


def ellipse(d, x0, y0, x1, y1, fill, outline=None, width=0):
    d.ellipse([x0 * S, y0 * S, x1 * S, y1 * S], fill=rgba(fill) if fill else None,
              outline=rgba(outline) if outline else None, width=width * S)


def poly(d, pts, fill):
    d.polygon([(x * S, y * S) for x, y in pts], fill=rgba(fill))


def backdrop(d, size):
    # a light tile with a soft rim, as the kit's light panel
    box(d, 2, 2, size - 2, size - 2, PAPER, r=16, outline=PAPER_EDGE, width=3)


def library_colours():
    lib = json.load(open(os.path.join(CONTENT, "templates", "people", "OutfitLibrary.json"), encoding="utf-8"))
    out = {}
    for entry in lib.get("children", []):
        comps = entry.get("components", [])
        pieces = comps[0].get("pieces", []) if comps else []
        if pieces:
            out[entry["name"]] = pieces[0]["color"]
    return out


def enum_names(enum):
    src = open(os.path.join(ROOT, "src", "Game", "people", "Constants.Outfit.cs"), encoding="utf-8").read()
    body = re.search(r"enum %s\s*\{(.*?)\}" % enum, src, re.S).group(1)
    return {int(v): n for n, v in re.findall(r"(\w+)\s*=\s*(\d+)", body)}


def rows(table):
    with open(os.path.join(CONTENT, "tables", table + ".tsv"), encoding="utf-8") as f:
        return list(csv.DictReader(f, delimiter="\t"))


def empty_mark(d, size):
    c = size / 2
    ellipse(d, c - 30, c - 30, c + 30, c + 30, None, outline=GRAY, width=6)
    d.line([((c - 21) * S, (c + 21) * S), ((c + 21) * S, (c - 21) * S)], fill=rgba(GRAY), width=6 * S)


def coat_icon(d, colour, dress):
    dark = shade(colour, 0.75)
    if dress:
        poly(d, [(44, 30), (84, 30), (92, 58), (104, 110), (24, 110), (36, 58)], colour)
        box(d, 54, 26, 74, 36, SKIN, r=4)
    else:
        poly(d, [(40, 28), (88, 28), (112, 52), (100, 64), (90, 56), (90, 108), (38, 108), (38, 56), (28, 64), (16, 52)], colour)
        poly(d, [(56, 28), (64, 46), (72, 28)], SKIN)
        d.line([(64 * S, 46 * S), (64 * S, 106 * S)], fill=rgba(dark), width=3 * S)
        for y in (60, 76, 92):
            ellipse(d, 60, y, 68, y + 8, dark)


def trousers_icon(d, colour):
    dark = shade(colour, 0.75)
    poly(d, [(38, 22), (90, 22), (96, 110), (70, 110), (64, 50), (58, 110), (32, 110)], colour)
    box(d, 38, 22, 90, 32, dark, r=2)


def hair_icon(d, colour, long_hair):
    ellipse(d, 36, 40, 92, 104, SKIN)
    ellipse(d, 32, 24, 96, 76, colour)
    box(d, 36, 50, 92, 60, colour)
    if long_hair:
        box(d, 30, 50, 42, 108, colour, r=6)
        box(d, 86, 50, 98, 108, colour, r=6)
    ellipse(d, 50, 70, 58, 78, INK)
    ellipse(d, 70, 70, 78, 78, INK)


def shoe_icon(d, colour):
    dark = shade(colour, 0.7)
    poly(d, [(20, 60), (54, 60), (60, 74), (104, 82), (108, 98), (20, 98)], colour)
    box(d, 18, 96, 110, 104, dark, r=3)
    for x in (30, 40):
        d.line([(x * S, 66 * S), ((x + 10) * S, 66 * S)], fill=rgba(WHITE), width=3 * S)


def glasses_icon(d, colour, kind):
    c = colour
    if kind == 1:
        box(d, 18, 50, 58, 80, c, r=10)
        box(d, 70, 50, 110, 80, c, r=10)
    elif kind == 2:
        ellipse(d, 20, 46, 58, 84, None, outline=c, width=5)
        ellipse(d, 70, 46, 108, 84, None, outline=c, width=5)
    else:
        box(d, 18, 50, 58, 80, None, r=6, outline=c, width=6)
        box(d, 70, 50, 110, 80, None, r=6, outline=c, width=6)
    d.line([(58 * S, 60 * S), (70 * S, 60 * S)], fill=rgba(c), width=5 * S)


FACES = 30


def face(d, x0, y0, size, n, face_colour=SKIN):
    # thirty expressions from a few eye and mouth shapes
    u = size / 128
    ellipse(d, x0 + 14 * u, y0 + 14 * u, x0 + 114 * u, y0 + 114 * u, face_colour, outline=shade(face_colour, 0.8), width=max(1, int(3 * u)))
    eye = n % 5
    mouth = (n // 5) % 6
    for ex in (46, 82):
        cx, cy = x0 + ex * u, y0 + 56 * u
        if eye == 0:
            ellipse(d, cx - 6 * u, cy - 6 * u, cx + 6 * u, cy + 6 * u, INK)
        elif eye == 1:
            d.arc([(cx - 9 * u) * S, (cy - 6 * u) * S, (cx + 9 * u) * S, (cy + 8 * u) * S], 200, 340, fill=rgba(INK), width=int(4 * u * S))
        elif eye == 2:
            box(d, cx - 9 * u, cy - 2 * u, cx + 9 * u, cy + 3 * u, INK)
        elif eye == 3:
            ellipse(d, cx - 9 * u, cy - 9 * u, cx + 9 * u, cy + 9 * u, WHITE, outline=INK, width=max(1, int(2 * u)))
            ellipse(d, cx - 4 * u, cy - 4 * u, cx + 4 * u, cy + 4 * u, INK)
        else:
            d.line([((cx - 8 * u) * S, (cy - 6 * u) * S), ((cx + 8 * u) * S, (cy + 2 * u) * S)], fill=rgba(INK), width=int(4 * u * S))
            ellipse(d, cx - 4 * u, cy, cx + 4 * u, cy + 8 * u, INK)
    mx, my = x0 + 64 * u, y0 + 86 * u
    if mouth == 0:
        d.arc([(mx - 18 * u) * S, (my - 14 * u) * S, (mx + 18 * u) * S, (my + 10 * u) * S], 20, 160, fill=rgba("#9A3030"), width=int(4 * u * S))
    elif mouth == 1:
        d.chord([(mx - 18 * u) * S, (my - 12 * u) * S, (mx + 18 * u) * S, (my + 14 * u) * S], 0, 180, fill=rgba("#9A3030"))
    elif mouth == 2:
        box(d, mx - 14 * u, my - 2 * u, mx + 14 * u, my + 3 * u, "#9A3030")
    elif mouth == 3:
        ellipse(d, mx - 8 * u, my - 8 * u, mx + 8 * u, my + 8 * u, "#9A3030")
    elif mouth == 4:
        d.arc([(mx - 18 * u) * S, (my - 2 * u) * S, (mx + 18 * u) * S, (my + 20 * u) * S], 200, 340, fill=rgba("#9A3030"), width=int(4 * u * S))
    else:
        d.line([((mx - 16 * u) * S, my * S), ((mx - 4 * u) * S, (my - 4 * u) * S), ((mx + 4 * u) * S, my * S), ((mx + 16 * u) * S, (my - 4 * u) * S)], fill=rgba("#9A3030"), width=int(4 * u * S))
    if n == 11:
        # the masked face
        box(d, x0 + 26 * u, y0 + 40 * u, x0 + 102 * u, y0 + 70 * u, INK, r=8 * u)


def level_badge(d, lv):
    colour = {1: GRAY, 2: CYAN, 3: GOLD}.get(lv, GRAY)
    ellipse(d, 96, 6, 122, 32, colour, outline=WHITE, width=2)


def main():
    colours = library_colours()
    hair_names = enum_names("UITouFaId")
    coat_names = enum_names("UIWaiyiId")
    trouser_names = enum_names("UIKuZiID")
    shoe_names = enum_names("UIShoesID")
    size = 128
    for r in rows("WaiyiConfig"):
        i = int(r["id"])
        img, d = canvas(size, size)
        backdrop(d, size)
        name = coat_names.get(i, "No")
        if name == "No":
            empty_mark(d, size)
        else:
            coat_icon(d, colours.get(name, EDGE), name in ("waiyi_6", "waiyi_10", "waiyi_28"))
        save(img, os.path.join(RES, "WaiYi"), str(i), size, size)
    for r in rows("KuziConfig"):
        i = int(r["id"])
        img, d = canvas(size, size)
        backdrop(d, size)
        name = trouser_names.get(i, "No")
        if name == "No":
            empty_mark(d, size)
        else:
            trousers_icon(d, colours.get(name, EDGE))
        save(img, os.path.join(RES, "KuZi"), str(i), size, size)
    for r in rows("ToufaConfig"):
        i, icon = int(r["id"]), int(r["iocnId"])
        img, d = canvas(size, size)
        backdrop(d, size)
        name = hair_names.get(i, "No")
        if name == "No":
            empty_mark(d, size)
        else:
            hair_icon(d, colours.get(name, "#303030"), i % 3 == 0)
        save(img, os.path.join(RES, "TouFa"), str(icon), size, size)
    for r in rows("XieziConfig"):
        i, icon = int(r["id"]), int(r["iocnId"])
        img, d = canvas(size, size)
        backdrop(d, size)
        name = shoe_names.get(i, "No")
        if name == "No":
            empty_mark(d, size)
        else:
            shoe_icon(d, colours.get(name, INK))
        save(img, os.path.join(RES, "XieZi"), str(icon), size, size)
    for r in rows("BiaoqingConfig"):
        i, icon = int(r["id"]), int(r["iocnId"])
        img, d = canvas(size, size)
        backdrop(d, size)
        face(d, 0, 0, size, i)
        save(img, os.path.join(RES, "BiaoQing"), str(icon), size, size)
        # the lobby figures' face picture of the same expression
        img, d = canvas(64, 64)
        face(d, 0, 0, 64, i)
        save(img, os.path.join(RES, "Face"), str(i), 64, 64)
    glasses_colours = ["#101010", "#1B2333", "#603010", GOLD_DARK]
    for r in rows("YanjingConfig"):
        i, icon = int(r["id"]), int(r["iocnId"])
        img, d = canvas(size, size)
        backdrop(d, size)
        glasses_icon(d, glasses_colours[i % 4], i)
        save(img, os.path.join(RES, "YanJing"), str(icon), size, size)
    sets(colours, hair_names, coat_names, trouser_names, shoe_names)
    map_sprites()


def sets(colours, hair_names, coat_names, trouser_names, shoe_names):
    # a standing figure in the set's colours on a panel
    w, h = 200, 260
    for r in rows("TaoZhuangConfig"):
        img, d = canvas(w, h)
        box(d, 2, 2, w - 2, h - 2, PANEL, r=20, outline=EDGE, width=4)
        def first(cell, names, fallback):
            ids = [int(p) for p in cell.split(";") if p != "-1"]
            return colours.get(names.get(ids[0], ""), fallback) if ids else None
        coat = first(r["waiyiId"], coat_names, EDGE) or WHITE
        trousers = first(r["kuziId"], trouser_names, INK)
        hair = first(r["toufaId"], hair_names, "#303030") or "#303030"
        shoes = first(r["xieziId"], shoe_names, INK) or INK
        coat_ids = [int(p) for p in r["waiyiId"].split(";") if p != "-1"]
        dress = bool(coat_ids) and coat_names.get(coat_ids[0]) in ("waiyi_6", "waiyi_10", "waiyi_28")
        cx = w / 2
        ellipse(d, cx - 60, 226, cx + 60, 246, shade(PANEL, 0.7))
        # legs, shoes, body, arms, head, hair
        leg = trousers or SKIN
        box(d, cx - 26, 140, cx - 4, 226, SKIN if dress else leg, r=6)
        box(d, cx + 4, 140, cx + 26, 226, SKIN if dress else leg, r=6)
        box(d, cx - 30, 220, cx - 2, 234, shoes, r=5)
        box(d, cx + 2, 220, cx + 30, 234, shoes, r=5)
        if dress:
            poly(d, [(cx - 30, 76), (cx + 30, 76), (cx + 44, 180), (cx - 44, 180)], coat)
        else:
            box(d, cx - 34, 76, cx + 34, 150, coat, r=10)
        box(d, cx - 50, 80, cx - 34, 144, coat, r=7)
        box(d, cx + 34, 80, cx + 50, 144, coat, r=7)
        ellipse(d, cx - 24, 24, cx + 24, 76, SKIN)
        ellipse(d, cx - 27, 16, cx + 27, 54, hair)
        ellipse(d, cx - 12, 46, cx - 5, 53, INK)
        ellipse(d, cx + 5, 46, cx + 12, 53, INK)
        save(img, os.path.join(RES, "WaiTao2"), "putong_" + r["iconId"], w, h)


def map_sprites():
    # level buttons: cleared, current, locked; progress dots: ahead, passed, current; gate rows: closed, open
    out = SPRITES
    for name, fill, rim in (("map_lv_done", GREEN, "#237A3A"), ("map_lv_now", ORANGE, "#B86E00"), ("map_lv_lock", GRAY, "#5A6478")):
        img, d = canvas(150, 150)
        ellipse(d, 6, 10, 144, 148, rim)
        ellipse(d, 6, 4, 144, 142, fill, outline=WHITE, width=5)
        save(img, out, name, 150, 150)
    for name, fill in (("map_dot_ahead", GRAY), ("map_dot_passed", GREEN), ("map_dot_now", ORANGE)):
        img, d = canvas(36, 36)
        ellipse(d, 2, 2, 34, 34, fill, outline=WHITE, width=3)
        save(img, out, name, 36, 36)
    for name, fill in (("map_gate_closed", PANEL), ("map_gate_open", "#237A3A")):
        img, d = canvas(96, 96)
        box(d, 2, 2, 94, 94, fill, r=28, outline=GOLD, width=4)
        save(img, out, name, 96, 96)
        with open(os.path.join(out, name + ".slice"), "w") as f:
            f.write("32 32 32 32\n")
    img, d = canvas(48, 60)
    poly(d, [(4, 4), (44, 4), (44, 40), (24, 58), (4, 40)], RED)
    save(img, out, "map_marker", 48, 60)
    # chapter scenery: city, harbour, containers, hills, night
    scenes = [("#3F6AA0", "#2B3A55"), ("#5B7DB1", "#1E88B8"), ("#C88A12", "#6B3A3A"), ("#3FAE5A", "#237A3A"), ("#1B2333", "#5B7DB1")]
    for k, (sky, ground) in enumerate(scenes):
        img, d = canvas(300, 160)
        box(d, 0, 0, 300, 160, sky, r=18)
        for i in range(9):
            x = 10 + i * 32
            top = 60 + ((i * 37 + k * 13) % 50)
            box(d, x, top, x + 26, 160, ground)
            for wy in range(top + 8, 150, 16):
                box(d, x + 6, wy, x + 11, wy + 6, GOLD if (wy + i + k) % 3 == 0 else shade(ground, 1.3))
        save(img, out, "map_scene_%d" % k, 300, 160)


if __name__ == "__main__":
    main()
