"""The reward screens' pictures: fingers, glows, prize pictures, task icons, the wheel, the help pages and the
dice board's textures, drawn in the palette of docs/ART.md."""
import math
import os
from PIL import Image, ImageDraw, ImageFont

INK, PANEL, EDGE, PAPER, PAPER_EDGE = "#1B2333", "#2B3A55", "#5B7DB1", "#F2EBDD", "#C9B99A"
ORANGE, ORANGE_DARK, GREEN, GREEN_DARK = "#F29F05", "#B86E00", "#3FAE5A", "#237A3A"
GRAY, GRAY_DARK, GOLD, GOLD_DARK = "#8A94A6", "#5A6478", "#F5C542", "#C88A12"
CYAN, CYAN_DARK, RED, RED_DARK, WHITE = "#4FD1E8", "#1E88B8", "#E84A5F", "#A8233A", "#FFFFFF"
FONT = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
S = 4  # drawn at four times the size, then scaled down for smooth edges


def rgba(hexcolor, a=255):
    h = hexcolor.lstrip("#")
    return (int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16), a)


def canvas(w, h):
    img = Image.new("RGBA", (w * S, h * S), (0, 0, 0, 0))
    return img, ImageDraw.Draw(img)


def save(img, folder, name, w, h):
    os.makedirs(folder, exist_ok=True)
    img.resize((w, h), Image.LANCZOS).save(os.path.join(folder, name + ".png"))
    return name


def font(px):
    return ImageFont.truetype(FONT, int(px * S))


def centred(d, cx, cy, s, px, fill):
    f = font(px)
    box = d.textbbox((0, 0), s, font=f)
    d.text((cx * S - (box[2] - box[0]) / 2 - box[0], cy * S - (box[3] - box[1]) / 2 - box[1]), s, font=f, fill=rgba(fill))


def finger(out):
    w = h = 128
    img, d = canvas(w, h)
    k = S
    # a white glove pointing up and to the left, inked rim
    def poly(points, fill, outline=INK, width=5):
        d.polygon([(x * k, y * k) for x, y in points], fill=rgba(fill), outline=rgba(outline))
        d.line([(x * k, y * k) for x, y in points + [points[0]]], fill=rgba(outline), width=width * k // 2)
    poly([(30, 10), (44, 8), (50, 56), (92, 58), (110, 74), (106, 112), (64, 122), (40, 104), (22, 70), (30, 62), (40, 72)], WHITE)
    for y in (70, 84, 98):
        d.line([(62 * k, y * k), (100 * k, (y + 2) * k)], fill=rgba(PAPER_EDGE), width=3 * k)
    d.ellipse([(28 * k, 4 * k), (46 * k, 22 * k)], fill=rgba(WHITE), outline=rgba(INK), width=2 * k)
    return save(img, out, "rw_finger", w, h)


def glow(out):
    w = h = 512
    img, d = canvas(w, h)
    c = w * S / 2
    for i in range(16):
        a0 = i * math.tau / 16
        a1 = a0 + math.tau / 32
        r = c
        d.polygon([(c, c), (c + r * math.cos(a0), c + r * math.sin(a0)), (c + r * math.cos(a1), c + r * math.sin(a1))], fill=rgba(GOLD, 90))
    for rr, a in ((0.45, 60), (0.3, 90), (0.18, 120)):
        d.ellipse([(c - c * rr, c - c * rr), (c + c * rr, c + c * rr)], fill=rgba("#FFF4C2", a))
    return save(img, out, "rw_glow", w, h)


def gun(out):
    w, h = 256, 128
    img, d = canvas(w, h)
    k = S
    d.rounded_rectangle([(20 * k, 44 * k), (200 * k, 70 * k)], radius=8 * k, fill=rgba(PANEL), outline=rgba(INK), width=3 * k)
    d.rectangle([(196 * k, 52 * k), (246 * k, 60 * k)], fill=rgba(INK))
    d.polygon([(40 * k, 66 * k), (90 * k, 66 * k), (70 * k, 112 * k), (30 * k, 110 * k)], fill=rgba(ORANGE_DARK), outline=rgba(INK))
    d.polygon([(110 * k, 68 * k), (130 * k, 68 * k), (124 * k, 96 * k), (106 * k, 96 * k)], fill=rgba(PANEL), outline=rgba(INK))
    d.rounded_rectangle([(90 * k, 24 * k), (170 * k, 42 * k)], radius=8 * k, fill=rgba(INK))
    d.ellipse([(160 * k, 22 * k), (176 * k, 44 * k)], fill=rgba(CYAN))
    return save(img, out, "rw_gun", w, h)


def gift(out):
    w = h = 160
    img, d = canvas(w, h)
    k = S
    d.rounded_rectangle([(22 * k, 62 * k), (138 * k, 146 * k)], radius=10 * k, fill=rgba(ORANGE), outline=rgba(ORANGE_DARK), width=4 * k)
    d.rounded_rectangle([(14 * k, 42 * k), (146 * k, 72 * k)], radius=8 * k, fill=rgba("#FFB833"), outline=rgba(ORANGE_DARK), width=4 * k)
    d.rectangle([(70 * k, 42 * k), (90 * k, 146 * k)], fill=rgba(RED))
    d.ellipse([(40 * k, 14 * k), (80 * k, 46 * k)], outline=rgba(RED), width=9 * k)
    d.ellipse([(80 * k, 14 * k), (120 * k, 46 * k)], outline=rgba(RED), width=9 * k)
    return save(img, out, "rw_gift", w, h)


def check(out):
    w = h = 96
    img, d = canvas(w, h)
    k = S
    d.ellipse([(4 * k, 4 * k), (92 * k, 92 * k)], fill=rgba(GREEN), outline=rgba(GREEN_DARK), width=5 * k)
    d.line([(26 * k, 50 * k), (42 * k, 66 * k), (72 * k, 32 * k)], fill=rgba(WHITE), width=11 * k, joint="curve")
    return save(img, out, "rw_check", w, h)


def dots(out):
    for name, fill in (("rw_dot_on", ORANGE), ("rw_dot_off", GRAY)):
        img, d = canvas(32, 32)
        d.ellipse([(3 * S, 3 * S), (29 * S, 29 * S)], fill=rgba(fill))
        save(img, out, name, 32, 32)


def video(out):
    img, d = canvas(64, 64)
    k = S
    d.rounded_rectangle([(4 * k, 12 * k), (60 * k, 52 * k)], radius=8 * k, fill=rgba(WHITE))
    d.polygon([(26 * k, 22 * k), (26 * k, 42 * k), (42 * k, 32 * k)], fill=rgba(ORANGE))
    save(img, out, "rw_video", 64, 64)


def task_icons(out):
    size = 128
    k = S
    def base():
        img, d = canvas(size, size)
        d.rounded_rectangle([(6 * k, 6 * k), (122 * k, 122 * k)], radius=26 * k, fill=rgba(PANEL), outline=rgba(EDGE), width=4 * k)
        return img, d
    # 0 videos
    img, d = base()
    d.rounded_rectangle([(24 * k, 34 * k), (104 * k, 94 * k)], radius=10 * k, fill=rgba(WHITE))
    d.polygon([(54 * k, 48 * k), (54 * k, 80 * k), (80 * k, 64 * k)], fill=rgba(ORANGE))
    save(img, out, "task_0", size, size)
    # 1 a new level: a flag
    img, d = base()
    d.rectangle([(36 * k, 24 * k), (44 * k, 106 * k)], fill=rgba(PAPER))
    d.polygon([(44 * k, 26 * k), (98 * k, 40 * k), (44 * k, 62 * k)], fill=rgba(RED))
    save(img, out, "task_1", size, size)
    # 2 hits: a sight
    img, d = base()
    d.ellipse([(26 * k, 26 * k), (102 * k, 102 * k)], outline=rgba(RED), width=7 * k)
    d.ellipse([(52 * k, 52 * k), (76 * k, 76 * k)], fill=rgba(RED))
    for a, b in (((64, 14), (64, 40)), ((64, 88), (64, 114)), ((14, 64), (40, 64)), ((88, 64), (114, 64))):
        d.line([(a[0] * k, a[1] * k), (b[0] * k, b[1] * k)], fill=rgba(WHITE), width=6 * k)
    save(img, out, "task_2", size, size)
    # 3 merges: two arrows up
    img, d = base()
    for x in (42, 86):
        d.polygon([(x * k, 26 * k), ((x + 20) * k, 54 * k), ((x - 20) * k, 54 * k)], fill=rgba(GOLD))
        d.rectangle([((x - 8) * k, 54 * k), ((x + 8) * k, 102 * k)], fill=rgba(GOLD))
    save(img, out, "task_3", size, size)
    # 4 the wheel
    img, d = base()
    cols = [ORANGE, CYAN, GREEN, RED]
    for i in range(8):
        d.pieslice([(22 * k, 22 * k), (106 * k, 106 * k)], i * 45, i * 45 + 45, fill=rgba(cols[i % 4]))
    d.ellipse([(56 * k, 56 * k), (72 * k, 72 * k)], fill=rgba(WHITE))
    save(img, out, "task_4", size, size)
    # 5 the dice board: a die
    img, d = base()
    d.rounded_rectangle([(28 * k, 28 * k), (100 * k, 100 * k)], radius=14 * k, fill=rgba(PAPER), outline=rgba(PAPER_EDGE), width=4 * k)
    for x, y in ((46, 46), (82, 46), (64, 64), (46, 82), (82, 82)):
        d.ellipse([((x - 7) * k, (y - 7) * k), ((x + 7) * k, (y + 7) * k)], fill=rgba(INK))
    save(img, out, "task_5", size, size)


def wheel(out):
    w = h = 720
    img, d = canvas(w, h)
    k = S
    c = w / 2
    cols = [ORANGE, PAPER, CYAN, PAPER, GREEN, PAPER]
    d.ellipse([(4 * k, 4 * k), ((w - 4) * k, (h - 4) * k)], fill=rgba(INK))
    for i in range(12):
        # slice i centred at the top when the wheel turns by 30 x i
        start = -90 - 15 + i * 30
        d.pieslice([(24 * k, 24 * k), ((w - 24) * k, (h - 24) * k)], start, start + 30, fill=rgba(cols[i % 6]), outline=rgba(PAPER_EDGE))
    for i in range(12):
        a = math.radians(-90 + 15 + i * 30)
        x, y = c + (c - 26) * math.cos(a), c + (c - 26) * math.sin(a)
        d.ellipse([((x - 9) * k, (y - 9) * k), ((x + 9) * k, (y + 9) * k)], fill=rgba(GOLD), outline=rgba(GOLD_DARK), width=2 * k)
    d.ellipse([((c - 60) * k, (c - 60) * k), ((c + 60) * k, (c + 60) * k)], fill=rgba(GOLD), outline=rgba(GOLD_DARK), width=6 * k)
    save(img, out, "rw_wheel", w, h)
    img, d = canvas(80, 120)
    d.polygon([(40 * k, 118 * k), (6 * k, 30 * k), (74 * k, 30 * k)], fill=rgba(RED), outline=rgba(RED_DARK))
    d.ellipse([(10 * k, 2 * k), (70 * k, 62 * k)], fill=rgba(RED), outline=rgba(RED_DARK), width=4 * k)
    d.ellipse([(28 * k, 20 * k), (52 * k, 44 * k)], fill=rgba(WHITE))
    save(img, out, "rw_pointer", 80, 120)


HELP = {
    # tab 1: the police rank; tab 0: the story
    "help_1_0": ("打靶训练", "瞄准移动的靶子，击中靶心伤害更高", "target"),
    "help_1_1": ("警衔提升", "每三关为一个警衔，第三关是首领关", "rank"),
    "help_1_2": ("解锁案件", "警衔达到要求，就能解锁新的章节", "lock"),
    "help_0_0": ("按住瞄准", "按住屏幕开镜，拖动调整方向", "scope"),
    "help_0_1": ("松手射击", "松开手指开枪，找准真正的目标", "shot"),
    "help_0_2": ("制造意外", "击中油桶、吊物或电闸，让意外发生", "blast"),
}


def help_pages(out):
    w, h = 760, 820
    k = S
    for name, (title, line, kind) in HELP.items():
        img, d = canvas(w, h)
        d.rounded_rectangle([(8 * k, 8 * k), ((w - 8) * k, (h - 8) * k)], radius=34 * k, fill=rgba(PAPER), outline=rgba(PAPER_EDGE), width=6 * k)
        d.rounded_rectangle([(40 * k, 40 * k), ((w - 40) * k, 560 * k)], radius=24 * k, fill=rgba("#9FD3E8"))
        d.rectangle([(40 * k, 420 * k), ((w - 40) * k, 560 * k)], fill=rgba("#6FAE5A"))
        d.rounded_rectangle([(40 * k, 40 * k), ((w - 40) * k, 560 * k)], radius=24 * k, outline=rgba(EDGE), width=5 * k)
        cx, cy = w / 2, 300
        if kind in ("target", "scope", "shot"):
            for r, col in ((150, WHITE), (112, RED), (74, WHITE), (36, RED)):
                d.ellipse([((cx - r) * k, (cy - r) * k), ((cx + r) * k, (cy + r) * k)], fill=rgba(col))
            if kind != "target":
                d.ellipse([((cx - 200) * k, (cy - 200) * k), ((cx + 200) * k, (cy + 200) * k)], outline=rgba(INK), width=14 * k)
                d.line([((cx - 200) * k, cy * k), ((cx + 200) * k, cy * k)], fill=rgba(INK), width=4 * k)
                d.line([(cx * k, (cy - 200) * k), (cx * k, (cy + 200) * k)], fill=rgba(INK), width=4 * k)
            if kind == "shot":
                d.polygon([((cx + 170) * k, (cy + 120) * k), ((cx + 260) * k, (cy + 90) * k), ((cx + 230) * k, (cy + 170) * k)], fill=rgba(GOLD))
        elif kind == "rank":
            for i, hh in enumerate((120, 180, 260)):
                x0 = 150 + i * 170
                d.rounded_rectangle([(x0 * k, (470 - hh) * k), ((x0 + 120) * k, 470 * k)], radius=12 * k, fill=rgba([CYAN, ORANGE, RED][i]), outline=rgba(INK), width=4 * k)
                centred(d, x0 + 60, 440 - hh, "第%d关" % (i + 1) if i < 2 else "首领", 34, INK)
        elif kind == "lock":
            d.rounded_rectangle([((cx - 110) * k, (cy - 20) * k), ((cx + 110) * k, (cy + 150) * k)], radius=20 * k, fill=rgba(GOLD), outline=rgba(GOLD_DARK), width=6 * k)
            d.arc([((cx - 70) * k, (cy - 130) * k), ((cx + 70) * k, (cy + 60) * k)], 180, 360, fill=rgba(GRAY_DARK), width=24 * k)
            d.ellipse([((cx - 18) * k, (cy + 40) * k), ((cx + 18) * k, (cy + 76) * k)], fill=rgba(INK))
        elif kind == "blast":
            d.rounded_rectangle([((cx - 70) * k, (cy - 40) * k), ((cx + 70) * k, (cy + 120) * k)], radius=18 * k, fill=rgba(RED), outline=rgba(RED_DARK), width=6 * k)
            for i in range(10):
                a = i * math.tau / 10
                r = 150 if i % 2 == 0 else 90
                d.line([(cx * k, (cy - 60) * k), ((cx + r * math.cos(a)) * k, (cy - 60 + r * math.sin(a)) * k)], fill=rgba(ORANGE), width=16 * k)
        centred(d, w / 2, 630, title, 64, INK)
        centred(d, w / 2, 720, line, 36, PANEL)
        save(img, out, name, w, h)


def dice_textures(out):
    size = 128
    k = S
    pips = {1: [(2, 2)], 2: [(1, 1), (3, 3)], 3: [(1, 1), (2, 2), (3, 3)], 4: [(1, 1), (3, 1), (1, 3), (3, 3)],
            5: [(1, 1), (3, 1), (2, 2), (1, 3), (3, 3)], 6: [(1, 1), (3, 1), (1, 2), (3, 2), (1, 3), (3, 3)]}
    for n in range(1, 7):
        img, d = canvas(size, size)
        d.rounded_rectangle([(0, 0), (size * k, size * k)], radius=18 * k, fill=rgba(PAPER), outline=rgba(PAPER_EDGE), width=6 * k)
        for px, py in pips[n]:
            x, y = px * 32, py * 32
            col = RED if n == 1 else INK
            r = 15 if n == 1 else 11
            d.ellipse([((x - r) * k, (y - r) * k), ((x + r) * k, (y + r) * k)], fill=rgba(col))
        save(img, out, "dice_%d" % n, size, size)
        img, d = canvas(256, 256)
        d.ellipse([(8 * k, 8 * k), (248 * k, 248 * k)], fill=rgba(ORANGE), outline=rgba(WHITE), width=12 * k)
        centred(d, 128, 124, str(n), 170, WHITE)
        save(img, out, "dice_num_%d" % n, 256, 256)
    img, d = canvas(128, 96)
    d.rectangle([(0, 0), (128 * k, 96 * k)], fill=rgba(RED))
    centred(d, 64, 46, "起", 60, WHITE)
    save(img, out, "dice_flag", 128, 96)
    img, d = canvas(128, 128)
    d.rectangle([(0, 0), (128 * k, 128 * k)], fill=rgba("#5E9E4E"))
    for i in range(0, 128, 16):
        d.line([(i * k, 0), (i * k, 128 * k)], fill=rgba("#66A856"), width=3 * k)
    save(img, out, "dice_table", 128, 128)


def draw_all(sprites, textures):
    finger(sprites)
    glow(sprites)
    gun(sprites)
    gift(sprites)
    check(sprites)
    dots(sprites)
    video(sprites)
    task_icons(sprites)
    wheel(sprites)
    help_pages(sprites)
    dice_textures(textures)
