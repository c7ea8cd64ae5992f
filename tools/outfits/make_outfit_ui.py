#!/usr/bin/env python3
"""Writes the templates of the outfit screen, the level map and the lobby showcase:

- content/bundles/dialogs/CharacterCombineDlg.json and its item templates (content/templates/lobby/outfits/);
- content/bundles/pages/HistoryDlg.json with its ten pages, and the level button, empty slot and gate row templates;
- content/templates/lobby/outfits/Showcase.json: the 3D stage (hero with the gun models, outfit figures, talk
  figures, disc and turntable) far from the levels, drawn by its own cameras into ShowcaseRT and OutfitRT.

The figures copy the hero's rig and outfit library from the people templates (content/templates/people/units).
Run from the repository root: python3 tools/outfits/make_outfit_ui.py
"""
import copy
import json
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "common"))
from jsonfile import json_writer  # noqa: E402
from uinodes import image, text  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
CONTENT = os.path.join(ROOT, "content")
OUT_T = os.path.join(CONTENT, "templates", "lobby", "outfits")
INK, PANEL, EDGE, PAPER, PAPER_EDGE = "#1B2333", "#2B3A55", "#5B7DB1", "#F2EBDD", "#C9B99A"
ORANGE, GREEN, GRAY, GOLD, CYAN, RED, WHITE = "#F29F05", "#3FAE5A", "#8A94A6", "#F5C542", "#4FD1E8", "#E84A5F", "#FFFFFF"
STAGE = [3000, -3000, 0]


# the pivot comes last in these templates
def rect(size=(100, 100), pos=(0, 0), anchor=(0.5, 0.5), pivot=None, stretch=False):
    if stretch:
        return {"type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}
    r = {"type": "UiRect", "AnchorMin": list(anchor), "AnchorMax": list(anchor), "SizeDelta": list(size), "AnchoredPosition": list(pos)}
    if pivot:
        r["Pivot"] = list(pivot)
    return r


def img(sprite, color=None, sliced=False, ray=False, **extra):
    return image(sprite, color, "Sliced" if sliced else None, ray, **extra)


# an empty component list is left out of these templates
def node(name, comps=None, children=None, active=True, **extra):
    n = {"name": name}
    if not active:
        n["active"] = False
    n.update(extra)
    if comps:
        n["components"] = comps
    if children:
        n["children"] = children
    return n


def label(name, s, size, color, r, align="MiddleCenter", wrap=False, active=True):
    return node(name, [r, text(s, size, color, align, wrap)], active=active)


def button(name, label_text, size, pos, sprite="ui_btn_orange", font=40, children=None, active=True, color=INK):
    kids = [label("Text", label_text, font, color, rect(size=(size[0] - 20, size[1] - 20), pos=(0, 4)))] if label_text else []
    kids += children or []
    return node(name, [rect(size=size, pos=pos), img(sprite, sliced=True, ray=True), {"type": "UiButton"}], kids, active=active)


write = json_writer(indent=1)


# --- outfit screen ---

def close_button():
    b = button("CloseBtn", "关", (100, 100), (465, 675), "ui_btn_gray", 44)
    b["components"].append({"type": "ClipPlayer", "playAutomatically": False, "clips": ["CloseBtnOut"]})
    return b


def character_item():
    # one hair, shoes, expression or glasses tile: owned look with its pick button, locked look with a price
    badges = [node("Lv%d" % i, [rect(size=(36, 36), pos=(62, 86)), img("ui_white", c)], [label("T", str(i), 24, INK, rect(size=(36, 36)))], active=False)
              for i, c in enumerate([GRAY, GRAY, CYAN, GOLD])]
    return node("CharacterItem", [rect(size=(180, 230)), {
        "type": "CharacterItem",
        "nameText": "Name", "icon": "UnLock/Icon", "lockIcon": "Lock/Icon",
        "lvObjList": ["Badges/Lv0", "Badges/Lv1", "Badges/Lv2", "Badges/Lv3"],
        "priceTextList": ["Lock/Coin/Text", "Lock/Diam/Text"],
        "lockObj": "Lock", "unLockObj": "UnLock", "lockIconBtn": "Lock/LockIconBtn", "choseBtn": "UnLock/ChoseBtn",
        "selectOk": "SelectOk", "nowSelectParent": "NowSelect", "suoAnim": "Lock/Suo", "lock_1": "Lock1"}], [
        node("Back", [rect(size=(176, 226)), img("ui_panel_light", sliced=True)]),
        node("NowSelect", [rect(size=(184, 234)), img("ui_panel_light", ORANGE, sliced=True)], active=False),
        node("UnLock", [rect(size=(176, 226))], [
            node("ChoseBtn", [rect(size=(176, 226)), img("ui_white", "#FFFFFF00", ray=True), {"type": "UiButton"}], active=False),
            node("Icon", [rect(size=(128, 128), pos=(0, 18)), img("ui_white")]),
        ]),
        node("Lock", [rect(size=(176, 226))], [
            node("LockIconBtn", [rect(size=(176, 226)), img("ui_white", "#FFFFFF00", ray=True), {"type": "UiButton"}]),
            node("Icon", [rect(size=(128, 128), pos=(0, 18)), img("ui_white", "#FFFFFF88")]),
            node("Suo", [rect(size=(44, 52), pos=(-58, 80)), img("ui_white", GRAY), {"type": "ClipPlayer", "playAutomatically": False, "clips": ["SuoAnim"]}],
                 [label("T", "锁", 28, WHITE, rect(size=(44, 52)))]),
            node("Coin", [rect(size=(150, 40), pos=(0, -56))], [
                node("I", [rect(size=(34, 34), pos=(-52, 0)), img("icon_coin")]),
                label("Text", "0", 28, INK, rect(size=(110, 40), pos=(18, 0)))]),
            node("Diam", [rect(size=(150, 40), pos=(0, -56))], [
                node("I", [rect(size=(34, 34), pos=(-52, 0)), img("icon_diamond")]),
                label("Text", "0", 28, INK, rect(size=(110, 40), pos=(18, 0)))]),
        ]),
        label("Name", "", 26, INK, rect(size=(170, 36), pos=(0, -92))),
        node("Badges", [rect(size=(176, 226))], badges),
        node("SelectOk", [rect(size=(96, 34), pos=(-40, 92)), img("ui_btn_green", sliced=True)],
             [label("T", "使用中", 22, WHITE, rect(size=(96, 34)))], active=False),
        node("Lock1", [rect(size=(10, 10)), {"type": "ParticleEffect", "Duration": 0.5, "Burst": 24, "Lifetime": 0.6, "Speed": 2,
                                            "Spread": 180, "StartSize": 0.1, "EndSize": 0.02, "StartColor": "#F5C542", "EndColor": "#F5C54200", "PlayOnEnable": False}], active=False),
    ])


def tz_detailed_item():
    return node("TZDetailedItem", [rect(size=(136, 150)), {
        "type": "TZDetailedItem", "icon": "UnLock/Icon", "lockIcon": "Lock/Icon", "lockObj": "Lock", "unLockObj": "UnLock",
        "selectOk": "SelectOk", "nowClick": "NowClick", "suoAnim": "Lock/Suo", "lock_1": "Lock1"}], [
        node("NowClick", [rect(size=(136, 150)), img("ui_panel_light", ORANGE, sliced=True)], active=False),
        node("Btn", [rect(size=(128, 142)), img("ui_panel_light", sliced=True, ray=True), {"type": "UiButton"}]),
        node("UnLock", [rect(size=(128, 142))], [node("Icon", [rect(size=(100, 100)), img("ui_white")])]),
        node("Lock", [rect(size=(128, 142))], [
            node("Icon", [rect(size=(100, 100)), img("ui_white", "#FFFFFF88")]),
            node("Suo", [rect(size=(36, 40), pos=(-42, 48)), img("ui_white", GRAY), {"type": "ClipPlayer", "playAutomatically": False, "clips": ["SuoAnim"]}],
                 [label("T", "锁", 22, WHITE, rect(size=(36, 40)))])]),
        node("SelectOk", [rect(size=(86, 30), pos=(0, -58)), img("ui_btn_green", sliced=True)],
             [label("T", "穿戴中", 20, WHITE, rect(size=(86, 30)))], active=False),
        node("Lock1", [rect(size=(10, 10))], active=False),
    ])


def taozhuang_item():
    return node("TaoZhuangItem", [rect(size=(960, 300)), {
        "type": "TaoZhuangItem", "icon": "Icon", "title": "Title", "des": "Des", "all": "Count/All", "have": "Count/Have",
        "selectImg": "SelectImg", "detailed": "Detailed", "tzDetailedItem": "TZDetailedItem", "tzInfo": "Detailed/Parts",
        "adBtn": "AdBtn", "wearBtn": "WearBtn"}], [
        node("SelectImg", [rect(size=(968, 308)), img("ui_panel_light", ORANGE, sliced=True)], active=False),
        node("SelectBtn", [rect(size=(956, 296)), img("ui_panel_light", sliced=True, ray=True), {"type": "UiButton"}]),
        node("Icon", [rect(size=(200, 260), pos=(-360, 0)), img("ui_white")]),
        label("Title", "", 44, INK, rect(size=(460, 60), pos=(20, 90)), align="MiddleLeft"),
        label("Des", "", 28, "#5A6478", rect(size=(460, 110), pos=(20, 0)), align="UpperLeft", wrap=True),
        node("Count", [rect(size=(220, 50), pos=(-110, -100))], [
            label("Label", "收集", 30, INK, rect(size=(80, 50), pos=(-60, 0))),
            label("Have", "0", 36, ORANGE, rect(size=(60, 50), pos=(10, 0)), align="MiddleRight"),
            label("All", "/5", 36, INK, rect(size=(70, 50), pos=(75, 0)), align="MiddleLeft")]),
        button("AdBtn", "看视频解锁", (260, 110), (320, -70), "ui_btn_green", 34, active=False),
        button("WearBtn", "一键穿戴", (260, 110), (320, -70), "ui_btn_orange", 34),
        node("Detailed", [rect(size=(960, 180), pos=(0, -250)), img("ui_panel", sliced=True), {"type": "ClipPlayer", "playAutomatically": False, "clips": ["DetailedAnim"]}], [
            node("Parts", [rect(size=(920, 160)), {"type": "UiGridLayout", "CellSize": [136, 150], "Spacing": [12, 0], "ChildAlignment": "MiddleCenter"}])],
             active=False),
    ])


def outfit_dialog():
    tabs = ["套装", "鞋子", "发型", "表情"]
    tab_nodes, bg_nodes = [], []
    for i, t in enumerate(tabs):
        tab_nodes.append(node("Btn%d" % i, [rect(size=(137, 57), pos=(0, 0)), img("ui_btn_gray", sliced=True, ray=True), {"type": "UiButton"}],
                              [node("Bg", [rect(size=(137, 57)), img("ui_btn_orange", sliced=True)], active=i == 0),
                               label("Text", t, 32, INK, rect(stretch=True))]))
        bg_nodes.append("Panel/Tabs/Btn%d/Bg" % i)

    def list_view(name, item_size, cols, active):
        return node(name, [rect(size=(980, 560), pos=(0, -450)), {"type": "UiMask"}, {"type": "UiScroll", "Content": "./Content", "Horizontal": False}], [
            node("Content", [rect(size=(980, 3200), anchor=(0.5, 1), pivot=(0.5, 1)),
                             {"type": "UiGridLayout", "CellSize": list(item_size), "Spacing": [16, 16], "Padding": [10, 10, 10, 10],
                              "Constraint": "FixedColumnCount", "ConstraintCount": cols}])], active=active)

    return node("CharacterCombineDlg", [rect(stretch=True), img("ui_mask", ray=True), {
        "type": "CharacterCombineDlg", "id": "CharacterCombineDlg",
        "btnList": ["Panel/Tabs/Btn0", "Panel/Tabs/Btn1", "Panel/Tabs/Btn2", "Panel/Tabs/Btn3"],
        "bgList": bg_nodes,
        "scrollViewList": ["Panel/List0", "Panel/List1", "Panel/List2", "Panel/List3"],
        "taoZhuangItem": "TaoZhuangItem", "waiyiContent": "Panel/List0/Content", "characterItem": "CharacterItem",
        "toufaContent": "Panel/List2/Content", "xieziContent": "Panel/List1/Content", "biaoqingContent": "Panel/List3/Content",
        "characterName": "Panel/Attr/Name", "lv": "Panel/Attr/Lv/Text", "des": "Panel/Attr/Des",
        "buyBtn": "Panel/Buy/BuyBtn", "coinObj": "Panel/Buy/BuyBtn/Coin", "dimaObj": "Panel/Buy/BuyBtn/Diam", "adImg": "Panel/Buy/BuyBtn/Ad",
        "numText": "Panel/Buy/BuyBtn/Price", "buyText": "Panel/Buy/BuyBtn/Label", "useIng": "Panel/Buy/UseIng",
        "TaoZhuangHave": "Panel/Buy/Have", "anim": "Panel", "closeAnim": "Panel/CloseBtn", "previewTexture": "OutfitRT", "previewView": "Panel/Stage/View", "nullObj": "Panel/List0/Content/Spacer", "poepleAnim": "Panel/Stage/View"}], [
        node("Panel", [rect(size=(1040, 1460), pos=(0, -90)), img("ui_panel", sliced=True), {"type": "ClipPlayer", "playAutomatically": False, "clips": ["CenterOut"]}], [
            label("Title", "装扮", 56, WHITE, rect(size=(400, 80), pos=(0, 680))),
            close_button(),
            node("Stage", [rect(size=(470, 640), pos=(-250, 300)), img("ui_panel_light", sliced=True)], [
                node("View", [rect(size=(450, 620)), {"type": "UiRawImage", "RaycastTarget": False},
                              {"type": "ClipPlayer", "playAutomatically": False, "clips": ["ShowPeopleSize"]}]),
                node("RotateBtn", [rect(size=(450, 620)), img("ui_white", "#FFFFFF00", ray=True), {"type": "UIRotate"}]),
                label("Hint", "滑动旋转", 26, "#5A6478", rect(size=(300, 40), pos=(0, -290)))]),
            node("Attr", [rect(size=(500, 400), pos=(255, 400)), img("ui_counter", sliced=True)], [
                label("Name", "", 44, GOLD, rect(size=(460, 60), pos=(0, 150))),
                node("Lv", [rect(size=(200, 44), pos=(0, 95))], [label("Label", "等级", 28, PAPER, rect(size=(90, 44), pos=(-40, 0))),
                                                                 label("Text", "1", 30, WHITE, rect(size=(80, 44), pos=(40, 0)))]),
                label("Des", "", 30, WHITE, rect(size=(440, 230), pos=(0, -60)), align="UpperLeft", wrap=True)]),
            node("Buy", [rect(size=(500, 200), pos=(255, 90))], [
                node("BuyBtn", [rect(size=(380, 130)), img("ui_btn_orange", sliced=True, ray=True), {"type": "UiButton"}], [
                    node("Coin", [rect(size=(56, 56), pos=(-120, 6)), img("icon_coin")]),
                    node("Diam", [rect(size=(56, 56), pos=(-120, 6)), img("icon_diamond")], active=False),
                    node("Ad", [rect(size=(300, 70), pos=(0, 6)), img("ui_btn_green", sliced=True)], [label("T", "看视频解锁", 36, WHITE, rect(size=(300, 70)))], active=False),
                    label("Price", "0", 40, INK, rect(size=(170, 60), pos=(10, 24))),
                    label("Label", "购买", 30, INK, rect(size=(170, 40), pos=(10, -24)))], active=False),
                node("UseIng", [rect(size=(300, 90)), img("ui_btn_green", sliced=True)], [label("T", "使用中", 40, WHITE, rect(size=(300, 90)))], active=False),
                label("Have", "已全部解锁", 36, GOLD, rect(size=(420, 70)))]),
            node("Tabs", [rect(size=(860, 70), pos=(-290, -60), anchor=(0.5, 0.5))], tab_nodes),
            list_view("List0", (960, 300), 1, True),
            list_view("List1", (180, 230), 5, False),
            list_view("List2", (180, 230), 5, False),
            list_view("List3", (180, 230), 5, False),
        ]),
    ])


def add_spacer(dlg):
    # the spacer the sets list opens behind a selected set, for its detail panel
    for c in dlg["children"][0]["children"]:
        if c["name"] == "List0":
            c["children"][0]["children"] = [node("Spacer", [rect(size=(960, 200))], active=False)]


# --- level map ---

def history_item():
    return node("HistoryItem", [rect(size=(170, 170)), img("map_lv_now", ray=True), {"type": "UiButton"},
                                {"type": "HistoryItem", "lv": "Text", "bg": ".", "bg2": "Glow", "lockObj": "Lock"}], [
        node("Glow", [rect(size=(180, 180)), img("ui_white", "#FFFFFF40")], active=False),
        label("Text", "1", 56, WHITE, rect(size=(160, 100))),
        node("Lock", [rect(size=(40, 40), pos=(50, -50)), img("ui_white", GRAY)], active=False),
    ])


def game2_lv_item():
    # the gate fills its row: its slot is the row's last, the banner reaches back over the four empty slots
    return node("Game2LvItem", [rect(size=(170, 170)), {
        "type": "Game2LvItem", "lvText": "Banner/Text", "icon": "Banner/Icon", "bg": "Banner",
        "bgList": ["map_gate_closed", "map_gate_open"], "game2LvBtn": "Banner/Game2LvBtn",
        "lockGame2LvBtn": "Banner/LockGame2LvBtn", "unLock": "Banner/UnLock"}], [
        node("Banner", [rect(size=(960, 150), pos=(-395, 0)), img("map_gate_closed", sliced=True)], [
            node("Icon", [rect(size=(110, 110), pos=(-400, 0)), img("icon_coin", PreserveAspect=True)]),
            label("Text", "完成警衔等级Lv.1", 40, WHITE, rect(size=(480, 80), pos=(-60, 0)), align="MiddleLeft"),
            button("Game2LvBtn", "看视频解锁", (260, 100), (320, 0), "ui_btn_green", 32, active=False),
            node("LockGame2LvBtn", [rect(size=(260, 100), pos=(320, 0)), img("ui_btn_gray", sliced=True)],
                 [label("T", "未解锁", 34, INK, rect(size=(240, 90)))]),
            node("UnLock", [rect(size=(260, 100), pos=(320, 0))], [label("T", "已解锁", 40, GOLD, rect(size=(240, 90)))], active=False)]),
    ])


def history_dialog():
    pages = [node("Page%d" % i, [rect(size=(1000, 840)),
                                 {"type": "UiGridLayout", "CellSize": [170, 170], "Spacing": [28, 28], "Padding": [20, 20, 20, 20],
                                  "Constraint": "FixedColumnCount", "ConstraintCount": 5}]) for i in range(10)]
    dots = [node("Dot%d" % i, [rect(size=(36, 36), pos=(-420 + i * 60, 0)), img("map_dot_ahead"),
                               {"type": "ClipPlayer", "playAutomatically": False, "clips": ["LvObjIdle", "LvObjSize"]}], active=False) for i in range(15)]
    return node("HistoryDlg", [rect(stretch=True), img("ui_mask", ray=True), {
        "type": "HistoryDlg", "id": "HistoryDlg", "content": "Panel/Pages/Content",
        "historyItem": "HistoryItem", "objNull": "HistoryNull", "game2LvItem": "Game2LvItem", "pageItem": "HistoryPage",
        "itemNum": 164,
        "scenesImg": "Panel/Header/Picture", "scenesImgList": ["map_scene_0", "map_scene_1", "map_scene_2", "map_scene_3", "map_scene_4"],
        "nowScenes": "Panel/Header/Now", "nextScenes": "Panel/Header/Next", "nowText": "Panel/Header/NowText",
        "lvObj": "Panel/Header/Dots", "anim": "Panel", "hanggangList": ["map_dot_ahead", "map_dot_passed", "map_dot_now"], "nowTop": "Panel/Header/Marker"}], [
        node("Panel", [rect(size=(1040, 1460), pos=(0, -90)), img("ui_panel", sliced=True), {"type": "ClipPlayer", "playAutomatically": False, "clips": ["CenterOut"]}], [
            label("Title", "关卡地图", 56, WHITE, rect(size=(400, 80), pos=(0, 680))),
            button("CloseBtn", "关", (100, 100), (465, 675), "ui_btn_gray", 44),
            node("Header", [rect(size=(980, 380), pos=(0, 440)), img("ui_panel_light", sliced=True)], [
                node("Picture", [rect(size=(300, 160), pos=(-320, 80)), img("map_scene_0")]),
                node("Now", [rect(size=(300, 160), pos=(0, 80)), img("map_scene_0")]),
                node("Next", [rect(size=(300, 160), pos=(320, 80)), img("map_scene_1", "#FFFFFFAA")]),
                label("NowLabel", "当前关卡", 30, INK, rect(size=(200, 44), pos=(-100, -40))),
                label("NowText", "1关", 44, ORANGE, rect(size=(200, 56), pos=(80, -40))),
                node("Dots", [rect(size=(900, 60), pos=(0, -130))], dots),
                node("Marker", [rect(size=(48, 60)), img("map_marker")], active=False)]),
            node("Pages", [rect(size=(1000, 860), pos=(0, -210)), {"type": "UiMask"},
                           {"type": "UiScroll", "Content": "./Content", "Vertical": False},
                           {"type": "ScrollRectHelper", "historyDlg": "", "listItem": "./Content", "pageCount": 1}], [
                node("Content", [rect(size=(10000, 860), anchor=(0, 0.5), pivot=(0, 0.5)),
                                 {"type": "UiGridLayout", "CellSize": [1000, 840], "Constraint": "FixedRowCount", "ConstraintCount": 1}], pages)]),
            label("Swipe", "左右滑动查看更多关卡", 28, PAPER, rect(size=(600, 40), pos=(0, -680))),
        ]),
    ])


# --- the showcase stage ---

STRIP = {"Body", "AIFrameEvent", "CapsuleCollider", "BoxCollider", "SphereCollider", "myMeshCollider", "Ragdoll", "LookAtSolver", "AimSolver"}


def strip(n):
    n = copy.deepcopy(n)
    if "components" in n:
        n["components"] = [c for c in n["components"] if c.get("type") not in STRIP]
    for c in n.get("children", []):
        pass
    n["children"] = [strip(c) for c in n.get("children", [])]
    if not n["children"]:
        del n["children"]
    if "tag" in n:
        del n["tag"]
    if "layer" in n:
        del n["layer"]
    return n


def figure(name, unit, prefix, pos, rot, scale=1.0, extra=None, active=True, controller="ShowcaseFigure"):
    u = json.load(open(os.path.join(CONTENT, "templates", "people", "units", unit + ".json"), encoding="utf-8"))
    body = next(c for c in u["children"] if c["name"] == "Body")
    combine = copy.deepcopy(next(c for c in u["components"] if c["type"] == "CharacterCombine"))
    combine["uiTaoZhuang"] = True

    def local(v):
        # the unit's paths start at its root, which is this figure's node here
        if isinstance(v, str):
            return prefix + "/" + v if v.startswith("Body") or v.startswith("OutfitLibrary") else v
        if isinstance(v, list):
            return [local(x) for x in v]
        if isinstance(v, dict):
            return {k: local(x) for k, x in v.items()}
        return v
    for k in ("sourceTransList", "targetObj", "changeObjList", "characterCombineInfo"):
        if k in combine:
            combine[k] = local(combine[k])
    body = strip(body)

    def repath(n):
        for c in n.get("components", []):
            for k, v in list(c.items()):
                if k != "type":
                    c[k] = local(v)
        for ch in n.get("children", []):
            repath(ch)
    repath(body)
    for c in body.get("components", []):
        if c.get("type") == "Animator":
            c["controller"] = controller
    if extra:
        body["components"] = body.get("components", []) + extra
    f = {"name": name, "position": list(pos), "rotation": list(rot), "scale": scale, "components": [combine],
         "children": [body, {"include": "OutfitLibrary", "name": "OutfitLibrary"}]}
    if not active:
        f["active"] = False
    return f


def add_child(n, path, child):
    for name in path:
        n = next(c for c in n["children"] if c["name"] == name)
    n.setdefault("children", []).append(child)


def guns():
    level = json.load(open(os.path.join(CONTENT, "templates", "level", "Level.json"), encoding="utf-8"))
    found = []

    def walk(n):
        kids = n.get("children", [])
        if kids and kids[0].get("name") == "Gun1" and len(kids) >= 35:
            found.append(kids)
            return
        for c in kids:
            walk(c)
    walk(level)
    out = []
    for g in found[0][:35]:
        g = copy.deepcopy(g)
        g["active"] = False
        out.append(g)
    return out


def showcase():
    hand = "Stage/Hero/Body/Hips/Spine/Chest/Arm_R/Forearm_R/Hand_R/ShowGun"
    hero = figure("Hero", "kvx", "Stage/Hero", (0, 0, 0), (0, 200, 0), extra=[{"type": "FrameEvent"}], controller="ShowcaseHero")
    # the gun is held across the body, its barrel to the hero's left, so the stage's camera sees it side on
    add_child(hero, ["Body", "Hips", "Spine", "Chest", "Arm_R", "Forearm_R", "Hand_R"], node("ShowGun", position=[0, -0.04, 0.06], rotation=[0, -90, 0]))
    # the jets sit under the hero's feet and fly out with him
    hero["children"].append(
        node("Jets", children=[
                    node("Jet0", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#5A6478"}}], position=[-0.15, 0.05, 0], scale=[0.12, 0.05, 0.12], active=False),
                    node("Jet1", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#5A6478"}}], position=[0.15, 0.05, 0], scale=[0.12, 0.05, 0.12], active=False),
                    node("Flame", [{"type": "ParticleEffect", "Loop": True, "Rate": 60, "Lifetime": 0.4, "Speed": -2, "Spread": 15, "StartSize": 0.1,
                                    "EndSize": 0.02, "StartColor": "#F29F05", "EndColor": "#E84A5F00"}], active=False)]))
    preview = figure("Preview", "kvx", "Outfit/Preview", (0, 0, 0), (0, 180, 0))
    # the talk figures' bodies are what the stage shows, hides and places (at startV4 and startV3)
    talk_hero = figure("TeachKVX", "kvx", "Stage/TeachKVX", (0, 0, 0), (0, 200, 0), extra=[{"type": "FrameEvent"}])
    sidekick = figure("TeachBZP", "bzp", "Stage/TeachBZP", (0, 0, 0), (0, 160, 0), extra=[{"type": "FrameEvent"}])
    reward = figure("RewardFigure", "kvx", "Reward/RewardFigure", (0, 0, 0), (0, 180, 0))
    # the scene's UI manager presents a rewarded part with this figure's size clip
    reward["components"].append({"type": "ClipPlayer", "playAutomatically": False, "clips": ["ShowPeopleSize"]})
    return node("Showcase", [
        {"type": "ShowPlayer", "anim": "Stage/Hero/Body", "peopleObj": "Stage/Hero", "yuanpan": "Stage/Disc",
         "gunMain": "Stage/Guns", "gunParent": "Stage/MergeGuns", "mainObj": "Stage/Guns", "mergeObj": "Stage/MergeGuns",
         "gun": "Stage/Guns", "qiang": hand, "obj": "Stage/Target", "dizuoPointList": ["Stage/Hero/Jets/Jet0", "Stage/Hero/Jets/Jet1"],
         "pensheObj": "Stage/Hero/Jets/Flame",
         "characterCombineList": ["Outfit/Preview", "Stage/Hero", "Stage/TeachKVX", "Reward/RewardFigure"],
         "kvx_Anim": "Stage/TeachKVX/Body", "bzp_Anim": "Stage/TeachBZP/Body"},
        {"type": "ShowMainPlayer"},
        {"type": "MainTanks", "rotateObj": "Stage/Turntable", "m_yuanzhu": "Stage/Disc/Glow"}], [
        node("Stage", children=[
            node("Camera", [{"type": "Camera", "FieldOfView": 32, "Near": 0.1, "Far": 20, "Clear": "Color", "Background": "#2B3A55",
                             "TargetTexture": "ShowcaseRT", "Depth": -6}], position=[0, 1.45, -4.6], rotation=[9, 0, 0]),
            node("Disc", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#5B7DB1"}}],
                 [node("Glow", [{"type": "ParticleEffect", "Duration": 0.6, "Burst": 30, "Lifetime": 0.8, "Speed": 1.2, "Spread": 30,
                                 "Gravity": -0.5, "StartSize": 0.08, "EndSize": 0.01, "StartColor": "#4FD1E8", "EndColor": "#4FD1E800",
                                 "PlayOnEnable": False}], position=[0, 0.6, 0])],
                 position=[0, -0.05, 0], scale=[1.6, 0.05, 1.6]),
            node("Turntable", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#C9B99A"}}], position=[0, -0.12, 0], scale=[1.9, 0.04, 1.9]),
            node("Back", [{"type": "MeshRenderer", "Primitive": "Box", "Material": {"Color": "#3F6AA0"}}], position=[0, 1.5, 2.5], scale=[8, 5, 0.1]),
            node("Stripe", [{"type": "MeshRenderer", "Primitive": "Box", "Material": {"Color": "#F5C542"}}], position=[0, 0.4, 2.44], scale=[8, 0.06, 0.02]),
            hero,
            talk_hero,
            sidekick,
            node("Guns", children=guns()),
            node("MergeGuns", children=[dict(g, name=g["name"]) for g in guns()], active=False, position=[0, 1.2, -1]),
            node("Target", [{"type": "MeshRenderer", "Primitive": "Sphere", "Material": {"Color": "#E84A5F"}}], position=[1.5, 1.2, 1.5], scale=[0.2, 0.2, 0.2], active=False),
        ], position=[0, 0, 0]),
        node("Outfit", children=[
            node("Camera", [{"type": "Camera", "FieldOfView": 30, "Near": 0.1, "Far": 12, "Clear": "Color", "Background": "#F2EBDD",
                             "TargetTexture": "OutfitRT", "Depth": -7}], position=[0, 1.0, -4.2], rotation=[3, 0, 0], active=False),
            node("Disc", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#C9B99A"}}], position=[0, -0.03, 0], scale=[1.3, 0.04, 1.3]),
            preview,
        ], position=[40, 0, 0]),
        # the story result's set reward: its own figure and camera, shown by the reward dialog
        node("Reward", children=[
            node("Camera", [{"type": "Camera", "FieldOfView": 30, "Near": 0.1, "Far": 12, "Clear": "Color", "Background": "#F2EBDD",
                             "TargetTexture": "RewardRT", "Depth": -8}], position=[0, 1.0, -4.2], rotation=[3, 0, 0], active=False),
            node("Disc", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#C9B99A"}}], position=[0, -0.03, 0], scale=[1.3, 0.04, 1.3]),
            reward], position=[80, 0, 0]),
    ], position=STAGE)


def main():
    write(os.path.join(OUT_T, "CharacterItem.json"), character_item())
    write(os.path.join(OUT_T, "TZDetailedItem.json"), tz_detailed_item())
    write(os.path.join(OUT_T, "TaoZhuangItem.json"), taozhuang_item())
    dlg = outfit_dialog()
    add_spacer(dlg)
    write(os.path.join(CONTENT, "bundles", "dialogs", "CharacterCombineDlg.json"), dlg)
    write(os.path.join(OUT_T, "HistoryItem.json"), history_item())
    write(os.path.join(OUT_T, "HistoryNull.json"), node("HistoryNull", [rect(size=(170, 170))]))
    write(os.path.join(OUT_T, "HistoryPage.json"), node("HistoryPage", [rect(size=(1000, 840)),
        {"type": "UiGridLayout", "CellSize": [170, 170], "Spacing": [28, 28], "Padding": [20, 20, 20, 20], "Constraint": "FixedColumnCount", "ConstraintCount": 5}]))
    write(os.path.join(OUT_T, "Game2LvItem.json"), game2_lv_item())
    h = history_dialog()
    write(os.path.join(CONTENT, "bundles", "pages", "HistoryDlg.json"), h)
    write(os.path.join(OUT_T, "Showcase.json"), showcase())
    # a part's presentation: the preview shrinks back and swells to its size, then the part's own state plays
    write(os.path.join(CONTENT, "clips", "ShowPeopleSize.json"), {"length": 0.45, "curves": [
        {"path": "", "property": "localScale", "keys": [[0, 1, 1, 1], [0.12, 0.86, 0.86, 0.86], [0.3, 1.08, 1.08, 1.08], [0.45, 1, 1, 1]]}]})
    for name, (w, hgt) in {"ShowcaseRT": (800, 660), "OutfitRT": (600, 828), "RewardRT": (600, 828)}.items():
        write(os.path.join(CONTENT, "rendertextures", name + ".json"), {"width": w, "height": hgt})


if __name__ == "__main__":
    main()
