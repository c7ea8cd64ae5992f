#!/usr/bin/env python3
"""Writes the outfit part tables and the outfit set table (content/tables/*.tsv) in the importer's column order.

Ids are the row positions and the lobby mesh numbers: coats 0-31 (0 none, 31 the base shirt), trousers 0-23,
hair 0-29 (4 is the empty model), expressions 0-29, shoes 0-19 (1 is the empty model), glasses 0-3.
Prices rise with the part's level: level 1 parts cost coins, level 2 coins or a video, level 3 diamonds.
Run from the repository root: python3 tools/outfits/make_outfit_tables.py
"""
import os

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
TABLES = os.path.join(ROOT, "content", "tables")
PART_HEAD = ["id", "buyType", "price", "iocnId", "characterName", "lv", "des"]
SET_HEAD = ["id", "title", "des", "iconId", "all", "waiyiId", "kuziId", "toufaId", "biaoqingId", "xieziId"]

VIDEO, COINS, DIAMONDS = 0, 1, 2

COAT_NAMES = ["无", "白衬衫", "格子衬衫", "牛仔夹克", "皮夹克", "运动外套", "红色连衣裙", "警用制服", "风衣",
              "西装", "蓝色长裙", "夏威夷衫", "卫衣", "马甲", "毛衣", "迷彩服", "工装夹克", "红色外套", "黑色西装",
              "黄色雨衣", "白大褂", "酒红毛衣", "米色针织衫", "橙色夹克", "金色礼服", "黑色皮衣", "绿色军装",
              "深灰外套", "晚礼服", "紫色外套", "橙色运动服", "基础衬衫"]
TROUSER_NAMES = ["无", "黑色长裤", "黄色短裤", "黑色西裤", "米色休闲裤", "橙色运动裤", "白色长裤", "警用长裤",
                 "青色短裤", "蓝色牛仔裤", "灰色工装裤", "绿色迷彩裤", "黑色皮裤", "金色长裤", "橙色工装裤",
                 "白色西裤", "酒红长裤", "浅灰长裤", "深蓝牛仔裤", "青色运动裤", "湖蓝长裤", "宝蓝长裤", "藏青西裤",
                 "灰色运动裤"]
HAIR_NAMES = ["短寸头", "中分", "金色卷发", "棕色背头", "无", "红色刺猬头", "栗色短发", "黑色长发", "三七分",
              "棕色蓬松头", "红色长发", "深棕平头", "黑色侧分", "栗色卷发", "黑色短发", "灰色背头", "浅棕波浪",
              "金色长发", "酒红短发", "深棕短发", "特别发型", "棕色碎发", "金色马尾", "浅棕寸头", "深棕莫西干",
              "红色波波头", "栗色丸子头", "黑色狼尾", "栗色长卷发", "棕色脏辫"]
FACE_NAMES = ["微笑", "大笑", "严肃", "眨眼", "惊讶", "生气", "得意", "害羞", "冷酷", "无奈", "酷炫", "面具",
              "坚定", "困倦", "疑惑", "开心", "吐舌", "自信", "委屈", "思考", "憨笑", "愤怒", "紧张", "高冷",
              "兴奋", "沉着", "傲娇", "暗笑", "惊恐", "狡黠"]
SHOE_NAMES = ["黑色皮鞋", "无", "黄色球鞋", "黑色靴子", "白色帆布鞋", "橙色跑鞋", "灰色运动鞋", "棕色皮靴",
              "青色球鞋", "蓝色运动鞋", "黑色高帮鞋", "绿色登山鞋", "黑色军靴", "金色球鞋", "橙色板鞋", "白色皮鞋",
              "酒红皮鞋", "浅灰跑鞋", "深蓝帆布鞋", "青色凉鞋"]
GLASSES_NAMES = ["黑框眼镜", "墨镜", "圆框眼镜", "金丝眼镜"]

DES = {
    "coat": "只有套装里才能获得的上衣，穿上它出任务更有底气。",
    "kuzi": "只有套装里才能获得的裤子，行动起来干净利落。",
    "hair": "换个发型换个心情，侦探也要有自己的风格。",
    "face": "表情也是伪装的一部分。",
    "shoe": "合脚的鞋子让潜伏更安静。",
    "glasses": "一副好眼镜，看清真相。",
}


def level(i, n):
    # the first third level 1, then level 2, the last fifth level 3
    if i < n * 0.4:
        return 1
    if i < n * 0.8:
        return 2
    return 3


def price_of(i, n, kind_rank):
    lv = level(i, n)
    if lv == 1:
        return COINS, 2000 * (1 + i) * kind_rank
    if lv == 2:
        # every third level-2 part is a video, the rest coins
        return (VIDEO, 0) if i % 3 == 0 else (COINS, 20000 * (1 + i) * kind_rank)
    return DIAMONDS, 20 + 10 * (i - int(n * 0.8))


def part_rows(names, des, free, kind_rank):
    rows = []
    for i, name in enumerate(names):
        if i in free:
            buy, price = COINS, 0
        else:
            buy, price = price_of(i, len(names), kind_rank)
        rows.append([i, buy, price, i, name, level(i, len(names)), des])
    return rows


def write(name, head, rows):
    path = os.path.join(TABLES, name + ".tsv")
    with open(path, "w", encoding="utf-8") as f:
        f.write("\t".join(head) + "\n")
        for r in rows:
            f.write("\t".join(str(c) for c in r) + "\n")


def cell(ids):
    return ";".join(str(i) for i in ids) if ids else "-1"


# set: title, description, coats, trousers, hair, expressions, shoes
SETS = [
    ("初入警队", "警队发的第一身行头，朴素但可靠。", [7], [7], [14], [17], [9]),
    ("街头便衣", "混进人群里，谁也认不出你。", [3], [9], [0], [0], [2]),
    ("私家侦探", "风衣一披，案子就有了眉目。", [8], [3], [3], [8], [7]),
    ("运动达人", "跑得比嫌犯还快。", [5], [5], [5], [15], [5]),
    ("夏日度假", "海边的卧底任务也要穿得轻松。", [11], [2], [2], [1], [4]),
    ("红裙佳人", "一袭红裙，目光都在你身上。", [6], [], [7], [6], [0]),
    ("夜行黑衣", "黑夜是最好的掩护。", [25], [12], [27], [8], [3]),
    ("丛林迷彩", "藏身林间，静候目标。", [15], [11], [11], [12], [11]),
    ("商务精英", "西装革履，出入高档场所不露破绽。", [9], [22], [8], [17], [15]),
    ("蓝裙少女", "蓝色长裙，温柔中藏着锋芒。", [10], [], [22], [3], [8]),
    ("工地老手", "工装一穿，工地上没人怀疑你。", [16], [10], [1], [9], [10]),
    ("实验室", "白大褂下藏着缜密的头脑。", [20], [6], [15], [19], [6]),
    ("雨夜追踪", "雨衣挡得住雨，挡不住你的视线。", [19], [13], [18], [22], [13]),
    ("金色传说", "闪耀全场的传奇侦探。", [24], [13], [17], [24], [13]),
    ("军装硬汉", "一身军装，气场全开。", [26], [11], [23], [12], [12]),
    ("冬日暖阳", "酒红毛衣，冬天也不怕冷。", [21], [16], [21], [0], [16]),
    ("晚宴之星", "晚宴上的卧底，优雅又危险。", [28], [], [28], [26], [14]),
]

NO_COAT, BASE_COAT = 0, 31


def main():
    coats = part_rows(COAT_NAMES, DES["coat"], {NO_COAT, 7, BASE_COAT}, 3)
    write("WaiyiConfig", PART_HEAD, coats)
    write("NeiyiConfig", PART_HEAD, coats)
    write("KuziConfig", PART_HEAD, part_rows(TROUSER_NAMES, DES["kuzi"], {0, 7}, 2))
    write("ToufaConfig", PART_HEAD, part_rows(HAIR_NAMES, DES["hair"], {4, 14}, 1))
    write("BiaoqingConfig", PART_HEAD, part_rows(FACE_NAMES, DES["face"], {17}, 1))
    write("XieziConfig", PART_HEAD, part_rows(SHOE_NAMES, DES["shoe"], {1, 9}, 1))
    glasses = [[0, COINS, 8000, 0, GLASSES_NAMES[0], 1, DES["glasses"]],
               [1, VIDEO, 0, 1, GLASSES_NAMES[1], 2, DES["glasses"]],
               [2, COINS, 60000, 2, GLASSES_NAMES[2], 2, DES["glasses"]],
               [3, DIAMONDS, 50, 3, GLASSES_NAMES[3], 3, DES["glasses"]]]
    write("YanjingConfig", PART_HEAD, glasses)
    rows = []
    for k, (title, des, c, t, h, e, s) in enumerate(SETS):
        parts = len(c) + len(t) + len(h) + len(e) + len(s)
        rows.append([k, title, des, k, parts, cell(c), cell(t), cell(h), cell(e), cell(s)])
    write("TaoZhuangConfig", SET_HEAD, rows)


if __name__ == "__main__":
    main()
