#!/usr/bin/env python3
"""Writes the lobby's templates (page, grid cell, grid items, tab bar, attribute panel and the lobby dialogs)
from one place, so their shared look stays consistent. Run from the repository root; the JSON is committed."""
import json, os

INK, PAPER, GOLD, WHITE, CYAN, RED, GREEN = "#1B2333", "#F2EBDD", "#F5C542", "#FFFFFF", "#4FD1E8", "#E84A5F", "#3FAE5A"


def rect(size=None, pos=None, amin=None, amax=None, pivot=None):
    r = {"type": "UiRect"}
    if amin is not None: r["AnchorMin"] = amin
    if amax is not None: r["AnchorMax"] = amax
    if pivot is not None: r["Pivot"] = pivot
    if size is not None: r["SizeDelta"] = size
    if pos is not None: r["AnchoredPosition"] = pos
    return r


FULL = dict(size=[0, 0], amin=[0, 0], amax=[1, 1])


def img(sprite, color=None, sliced=False, ray=True, **kw):
    c = {"type": "UiImage", "Sprite": sprite}
    if sliced: c["Kind"] = "Sliced"
    if color: c["Color"] = color
    if not ray: c["RaycastTarget"] = False
    c.update(kw)
    return c


def node(name, comps, children=None, active=True, tag=None, scale=None):
    n = {"name": name, "components": comps}
    if tag: n["tag"] = tag
    if not active: n["active"] = False
    if scale: n["scale"] = scale
    if children: n["children"] = children
    return n


def text(name, s, size, color=WHITE, r=None, align="MiddleCenter"):
    return node(name, [r or rect(**FULL), {"type": "UiText", "Text": s, "FontSize": size, "Alignment": align, "Color": color, "Wrap": False, "RaycastTarget": False}])


def button(name, label, size, pos, sprite="ui_btn_orange", font=44, color=INK, children=None, active=True):
    kids = [text("Text", label, font, color, rect(size=[0, -14], amin=[0, 0], amax=[1, 1], pos=[0, 7]))] + (children or [])
    return node(name, [rect(size=size, pos=pos), img(sprite, sliced=True), {"type": "UiButton", "TargetGraphic": "."}], kids, active=active)


def write(path, n):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(n, f, ensure_ascii=False, indent=1)
        f.write("\n")


# --- grid items and cell ---

def gun_item(name):
    return node(name, [rect(size=[150, 100]), img("ui_white", "#FFFFFF", PreserveAspect=True),
                       {"type": "DragOnPic", "_id": "LevelBg/Text", "levelBg": "LevelBg", "image": "."}], [
        node("LevelBg", [rect(size=[54, 40], pos=[-52, -44]), img("ui_toast", sliced=True, ray=False)], [
            text("Text", "1", 28, GOLD)])])


def gift_item(name):
    return node(name, [rect(size=[110, 96]), img("ui_panel_light", sliced=True),
                       {"type": "DragOnPic", "id": -1, "image": "."}, {"type": "ClipPlayer", "playAutomatically": False, "clips": ["GiftBox"]}], [
        node("RibbonV", [rect(size=[22, 96]), img("ui_white", "#E84A5F", ray=False)]),
        node("RibbonH", [rect(size=[110, 20]), img("ui_white", "#E84A5F", ray=False)]),
        node("Bow", [rect(size=[40, 28], pos=[0, 52]), img("ui_btn_orange", sliced=False, ray=False)])])


def cell():
    return node("GunCell", [rect(size=[166, 132]),
                            {"type": "Box", "airPort": "Slot", "bg": "Glow", "upText": "Income", "img1": "Clash1", "img2": "Clash2",
                             "giftObj": "GiftItem", "tankeObj": "GunItem"}], [
        node("Back", [rect(**FULL), img("ui_panel", sliced=True, ray=False)]),
        node("Glow", [rect(size=[12, 12], amin=[0, 0], amax=[1, 1]), img("ui_white", "#F5C54266", ray=False)], active=False),
        node("Slot", [rect(size=[0, 0], amin=[0, 0], amax=[1, 1]), img("ui_white", "#00000000")], tag="Box"),
        node("Clash1", [rect(size=[150, 100]), img("ui_white", ray=False, PreserveAspect=True)], active=False),
        node("Clash2", [rect(size=[150, 100]), img("ui_white", ray=False, PreserveAspect=True)], active=False),
        node("Income", [rect(size=[200, 40], pos=[0, 20]), {"type": "UiText", "Text": "", "FontSize": 30, "Alignment": "MiddleCenter", "Color": GOLD, "Wrap": False, "RaycastTarget": False}])])


write("content/templates/lobby/GunItem.json", gun_item("GunItem"))
write("content/templates/lobby/GiftItem.json", gift_item("GiftItem"))
# the half second before a box opens: it shakes, squashes and swells, and the gun takes its place at the swell
write("content/clips/GiftBox.json", {"length": 0.5, "curves": [
    {"path": "", "property": "localScale", "keys": [[0, 1, 1, 1], [0.1, 1.12, 0.88, 1], [0.2, 0.9, 1.1, 1], [0.3, 1.08, 0.94, 1],
                                                    [0.4, 0.96, 1.04, 1], [0.5, 1.25, 1.25, 1]]},
    {"path": "", "property": "localRotation", "keys": [[0, 0, 0, 0], [0.1, 0, 0, -9], [0.2, 0, 0, 8], [0.3, 0, 0, -6], [0.4, 0, 0, 3],
                                                       [0.5, 0, 0, 0]]}]})
write("content/resources/TankUIPrefabs/Tank.json", gun_item("Tank"))
write("content/templates/lobby/GunCell.json", cell())

# --- the lobby page ---

cells = [{"include": "GunCell", "name": "Box%d" % i} for i in range(12)]


def skyline():
    """A row of city blocks along the sky's lower edge, with a few lit windows, behind the grid."""
    import random
    rnd = random.Random(7)
    blocks, x = [], -560
    while x < 560:
        w = rnd.choice([70, 90, 110, 130])
        h = rnd.choice([120, 170, 220, 260, 300, 340])
        kids = []
        for wy in range(h - 40, 20, -46):
            for wx in range(14, w - 20, 28):
                if rnd.random() < 0.35:
                    kids.append(node("W", [rect(size=[12, 18], amin=[0, 0], amax=[0, 0], pos=[wx + 6, wy])], ) | {"components": [rect(size=[12, 18], amin=[0, 0], amax=[0, 0], pos=[wx + 6, wy]), img("ui_white", "#F5C54299", ray=False)]})
        blocks.append(node("Block", [rect(size=[w, h], amin=[0.5, 0], amax=[0.5, 0], pivot=[0, 0], pos=[x, 0]), img("ui_white", rnd.choice(["#22324F", "#263A5C", "#1E2C47"]), ray=False)], kids))
        x += w + rnd.choice([0, 6, 12])
    return blocks
boxes = ["Grid/Box%d" % i for i in range(12)]


def readout(name, label, value, pos, size=(300, 110)):
    return node(name, [rect(size=list(size), pos=pos), img("ui_counter", sliced=True, ray=False)], [
        text("Label", label, 28, PAPER, rect(size=[0, -60], amin=[0, 1], amax=[1, 1], pos=[0, -26])),
        text("Value", value, 40, GOLD, rect(size=[0, -50], amin=[0, 0], amax=[1, 1], pos=[0, -18]))])


def boost(name, label, pos, timer, active=True):
    return button(name, label, [230, 110], pos, "ui_btn_green", 38, children=[
        text(timer, "", 30, WHITE, rect(size=[230, 40], pos=[0, -78]))] if timer else None, active=active)


page = node("MainLayer", [rect(**FULL), {
    "type": "MainLayer",
    "startBtn": "Bottom/StartBtn", "startBtnUnLock": "Bottom/StartBtn/Open", "startBtnLock": "Bottom/StartBtn/Locked", "startBtnLockText": "Bottom/StartBtn/Locked/Text",
    "game2UnLock": "Bottom/Game2Place/Game2StartBtn/Open", "game2Lock": "Bottom/Game2Place/Game2StartBtn/Locked",
    "game2StartBtn": "Bottom/Game2Place/Game2StartBtn", "game2StartBtnParent": ["Bottom/Game2Place", "Game2Guide"], "guideFinger": "Game2Guide/Finger",
    "nowLv": "Header/Mission/Value", "scenesBG": "Sky",
    "scenesBgSpriteList": ["lobby_sky_0", "lobby_sky_1", "lobby_sky_2", "lobby_sky_3"],
    "tipGunImgList": ["lobby_tip_0", "lobby_tip_1"],
    "proposalLv": "Header/Tip/Value", "tipGunImg": "Header/Tip/Mark",
    "game2LvText": "Header/Rank/Value", "game2LvIcon": "Header/Rank/Icon", "nextLvIcon": "Header/Rank/Next",
    "quickTimeText": "Boosts/QuickBtn/Time", "doubleTimeText": "Boosts/QuickBtn2/Time",
    "profitEffect": "Header/Boosted", "jinbiyu": "Header/Boosted/Rain",
    "airdrop": "Boosts/Airdrop", "airTime": "Boosts/Airdrop/Time",
    "showPlayer": "Header/Stand",
    "curBuyTankImg": "Bottom/BuyTankBtn/Gun", "lvText": "Bottom/BuyTankBtn/Lv", "cost": "Bottom/BuyTankBtn/Cost/Text",
    "getTankCoin": "Bottom/Sale", "coinPoint": "Bottom/DelArea",
}], [
    node("Bg", [rect(**FULL), img("ui_white", "#2E4468", ray=False)]),
    node("Sky", [rect(size=[0, 900], amin=[0, 1], amax=[1, 1], pivot=[0.5, 1]), img("lobby_sky_1", ray=False)]),
    node("Skyline", [rect(size=[1080, 0], pos=[0, 60])], skyline()),
    node("Header", [rect(size=[1020, 380], pos=[0, 540]), img("ui_panel", sliced=True, ray=False)], [
        node("Stand", [rect(size=[400, 330], pos=[-290, 0]), img("ui_panel_light", sliced=True)], [
            # the showcase's picture of the hero holding the equipped gun fills the stand (ShowPlayer adds it)
            # on a pill along the bottom edge, clear of the hero's head in the stage picture
            node("Label", [rect(size=[260, 44], pos=[0, -138]), img("ui_toast", sliced=True, ray=False)], [
                text("Text", "拖到这里装备", 28, GOLD)])], tag="AirportMain"),
        readout("Mission", "剧情关卡", "第1关", [130, 100]),
        node("Tip", [rect(size=[300, 110], pos=[130, -40]), img("ui_counter", sliced=True, ray=False)], [
            text("Label", "推荐枪械", 28, PAPER, rect(size=[0, -60], amin=[0, 1], amax=[1, 1], pos=[0, -26])),
            text("Value", "Lv.1", 40, GOLD, rect(size=[0, -50], amin=[0, 0], amax=[1, 1], pos=[0, -18])),
            node("Mark", [rect(size=[40, 40], pos=[116, -14]), img("lobby_tip_1", ray=False)])]),
        node("Rank", [rect(size=[200, 250], pos=[390, 30]), img("ui_counter", sliced=True, ray=False)], [
            text("Label", "警衔", 28, PAPER, rect(size=[200, 40], pos=[0, 100])),
            node("Icon", [rect(size=[96, 96], pos=[0, 20]), img("icon_coin", ray=False, PreserveAspect=True)]),
            node("Next", [rect(size=[48, 48], pos=[70, -30]), img("icon_coin", "#FFFFFF88", ray=False, PreserveAspect=True)]),
            text("Value", "等级1", 36, GOLD, rect(size=[200, 50], pos=[0, -80]))]),
        node("Boosted", [rect(size=[260, 44], pos=[130, -150]), img("ui_toast", sliced=True, ray=False)], [
            text("Text", "收益加成中", 28, GOLD),
            node("Rain", [rect(size=[40, 40], pos=[-150, 0]), img("icon_coin", ray=False)], active=False)], active=False),
    ]),
    node("Boosts", [rect(size=[1020, 140], pos=[0, 260])], [
        boost("QuickBtn", "收益加速", [-390, 0], "Time"),
        boost("QuickBtn2", "双倍收益", [-130, 0], "Time"),
        button("BulletBtn", "子弹特效", [230, 110], [130, 0], "ui_btn_orange", 38),
        boost("Airdrop", "空投", [390, 0], "Time", active=False),
    ]),
    node("Grid", [rect(size=[0, 0], pos=[0, 120]), {"type": "AirportManager", "layoutBox": ".", "boxItem": "GunCell"},
                  {"type": "LayoutBox", "boxes": boxes}], cells, scale=[1.38, 1.38, 1]),
    node("Drag", [rect(**FULL), {"type": "OutPoint", "_isDestory": True, "outPointParent": "Drag/Layer"}], [
        node("Layer", [rect(**FULL)], active=False)]),
    node("Bottom", [rect(size=[1020, 420], pos=[-0, -560])], [
        node("DelArea", [rect(size=[220, 200], pos=[-390, -40]), img("ui_panel_light", "#E84A5F", sliced=True), {"type": "DelArea", "image": "."}], [
            text("Text", "回收", 44, WHITE, rect(size=[200, 60], pos=[0, 20])),
            text("Hint", "拖枪出售", 32, PAPER, rect(size=[210, 44], pos=[0, -50]))], tag="DelArea"),
        node("BuyTankBtn", [rect(size=[420, 200], pos=[0, -40]), img("ui_btn_orange", sliced=True), {"type": "UiButton", "TargetGraphic": "."}], [
            node("Gun", [rect(size=[150, 100], pos=[-110, 16]), img("ui_white", ray=False, PreserveAspect=True)]),
            text("Lv", "Lv.1", 34, INK, rect(size=[150, 40], pos=[-110, -56])),
            text("Title", "购买", 52, INK, rect(size=[200, 70], pos=[90, 36])),
            node("Cost", [rect(size=[220, 60], pos=[90, -40]), img("ui_counter", sliced=True, ray=False)], [
                node("Icon", [rect(size=[50, 50], pos=[-84, 0]), img("icon_coin", ray=False)]),
                text("Text", "100", 34, WHITE, rect(size=[-50, 0], amin=[0, 0], amax=[1, 1], pos=[22, 0]))])]),
        node("StartBtn", [rect(size=[240, 200], pos=[390, -40]), img("ui_btn_green", sliced=True), {"type": "UiButton", "TargetGraphic": "."}], [
            text("Open", "开始任务", 44, INK, rect(size=[0, -20], amin=[0, 0], amax=[1, 1], pos=[0, 10])),
            node("Locked", [rect(**FULL), img("ui_btn_gray", sliced=True, ray=False)], [
                text("Text", "", 32, INK)], active=False)]),
        text("Sale", "", 40, GOLD, rect(size=[300, 60], pos=[-390, 100])),
        node("Game2Place", [rect(size=[230, 110], pos=[390, 130])], [
            node("Game2StartBtn", [rect(size=[230, 110]), img("ui_btn_orange", sliced=True), {"type": "UiButton", "TargetGraphic": "."}], [
                text("Open", "靶场", 40, INK, rect(size=[0, -14], amin=[0, 0], amax=[1, 1], pos=[0, 7])),
                node("Locked", [rect(**FULL), img("ui_btn_gray", sliced=True, ray=False)], [text("Text", "靶场", 40, INK)], active=False)])]),
        button("SignInBtn", "签到", [230, 110], [-390, 130], "ui_btn_green", 38),
        button("DayGiftBtn", "每日礼包", [230, 110], [-130, 130], "ui_btn_green", 36),
        button("HistoryBtn", "历史关卡", [230, 110], [130, 130], "ui_btn_orange", 36),
    ]),
    node("Game2Guide", [rect(size=[240, 110], pos=[390, -430])], [
        node("Finger", [rect(size=[60, 60], pos=[0, -90]), img("ui_white", GOLD, ray=False)], active=False)], active=False),
    node("Attribute", [rect(**FULL)], [{"include": "AttributePanel", "name": "Panel"}]),
])
write("content/bundles/pages/MainLayer.json", page)

# --- tab bar ---

tabs = [("Btn1", "任务"), ("Btn2", "装扮"), ("Btn3", "主页"), ("Btn4", "骰子"), ("Btn5", "枪店")]
tab_nodes = []
for i, (name, label) in enumerate(tabs):
    kids = [node("Bg", [rect(size=[-8, -8], amin=[0, 0], amax=[1, 1]), img("ui_panel_light", "#F5C542", sliced=True, ray=False)], active=False),
            node("Icon", [rect(size=[84, 84], pos=[0, 0]), img(["lobby_tab_task", "lobby_tab_outfit", "lobby_tab_home", "icon_die", "lobby_tab_shop"][i], ray=False, PreserveAspect=True)]),
            text("Label", label, 34, WHITE, rect(size=[200, 44], pos=[0, -62]))]
    if name == "Btn1":
        kids.append(node("Red", [rect(size=[34, 34], amin=[1, 1], amax=[1, 1], pos=[-40, -24]), img("lobby_dot", ray=False)], active=False))
    if name == "Btn4":
        kids.append(node("Red", [rect(size=[34, 34], amin=[1, 1], amax=[1, 1], pos=[-40, -24]), img("lobby_dot", ray=False)], active=False))
    tab_nodes.append(node(name, [rect(size=[-12, -20], amin=[i / 5, 0], amax=[(i + 1) / 5, 1]), img("ui_white", "#00000000"), {"type": "UiButton"}], kids))
bar = node("Bottom", [rect(size=[0, 190], amin=[0, 0], amax=[1, 0], pivot=[0.5, 0], pos=[0, 0]), img("ui_panel", sliced=True),
                      {"type": "MainBottom", "_isDestory": True, "centerObj": "Btn3",
                       "BgList": ["%s/Bg" % t for t, _ in tabs], "textList": ["%s/Label" % t for t, _ in tabs],
                       "iconList": ["%s/Icon" % t for t, _ in tabs], "taskRed": "Btn1/Red", "diceRed": "Btn4/Red"}], tab_nodes)
write("content/templates/lobby/MainBottom.json", bar)

# --- attribute panel ---

def stat(name, label, y):
    return node(name, [rect(size=[560, 70], pos=[0, y])], [
        text("Label", label, 32, PAPER, rect(size=[160, 60], pos=[-200, 0]), align="MiddleLeft"),
        node("Bar", [rect(size=[300, 28], pos=[40, 0]), img("ui_bar_bg", sliced=True, ray=False)], [
            node("Fill", [rect(**FULL), img("ui_white", GOLD, ray=False, Kind="Filled", FillMethod="Horizontal", FillAmount=0)])]),
        text("Value", "", 32, WHITE, rect(size=[100, 60], pos=[240, 0]))])


attr = node("AttributePanel", [rect(**FULL), {
    "type": "Attribute", "_isDestory": True, "bg": "Shade", "infoObj": "Info", "obj": "Info/Body", "teachBG1": "Info/Body/Hint",
    "startPosition": "Info/Body/Reward", "target": "Info/Body/Stars", "gunImg": "Info/Body/Gun", "gunName": "Info/Body/Name",
    "diamNumText": "Info/Body/Reward/Text", "hurtNum": "Info/Body/Hurt/Value", "timeNum": "Info/Body/Time/Value", "bulletNum": "Info/Body/Clip/Value",
    "hurtNumFill": "Info/Body/Hurt/Bar/Fill", "timeFill": "Info/Body/Time/Bar/Fill", "bulletNumFill": "Info/Body/Clip/Bar/Fill",
    "closeBtn": "Info/Body/CloseBtn", "closeBtn1": "Info/Body/CloseBtn1", "doubleBtn": "Info/Body/DoubleBtn"}], [
    node("Shade", [rect(**FULL), img("ui_mask")], active=False),
    node("Info", [rect(**FULL)], [
        node("Body", [rect(size=[760, 900], pos=[0, -221]), img("ui_panel", sliced=True)], [
            text("Title", "新枪解锁", 56, GOLD, rect(size=[600, 80], pos=[0, 380])),
            node("Stars", [rect(size=[10, 10], pos=[0, -400])]),
            node("Gun", [rect(size=[360, 240], pos=[0, 200]), img("ui_white", ray=False, PreserveAspect=True)]),
            text("Name", "", 44, WHITE, rect(size=[640, 60], pos=[0, 50])),
            stat("Hurt", "伤害", -30), stat("Time", "换弹", -100), stat("Clip", "弹夹", -170),
            node("Reward", [rect(size=[260, 70], pos=[0, -250]), img("ui_counter", sliced=True, ray=False)], [
                node("Icon", [rect(size=[60, 60], pos=[-90, 0]), img("icon_diamond", ray=False)]),
                text("Text", "0", 40, WHITE, rect(size=[160, 60], pos=[20, 0]))]),
            text("Hint", "合成新枪可领取钻石", 30, PAPER, rect(size=[600, 40], pos=[0, -300])),
            button("CloseBtn1", "领取", [340, 120], [0, -380], "ui_btn_green"),
            button("DoubleBtn", "双倍领取", [340, 120], [0, -380], "ui_btn_orange", 44),
            # a plain claim too, kept small beside the title
            button("CloseBtn", "领取", [150, 70], [290, 380], "ui_btn_gray", 30)])])])
write("content/templates/lobby/AttributePanel.json", attr)


# --- dialogs ---

def dialog(name, comp, panel_size, children, title):
    comp = dict(comp)
    comp["type"] = name
    comp["id"] = {"AdvancedDlg": "DlgAdvanced", "MergeDlg": "DlgMerge"}.get(name, name)
    return node(name, [rect(**FULL), comp], [
        node("Mask", [rect(**FULL), img("ui_mask")]),
        node("Panel", [rect(size=panel_size), img("ui_panel", sliced=True), {"type": "ClipPlayer", "clip": "CenterIn", "clips": ["CenterIn", "CenterOut"]}],
             [text("Title", title, 54, GOLD, rect(size=[600, 80], pos=[0, panel_size[1] / 2 - 70]))] + children)])


write("content/bundles/dialogs/AdvancedDlg.json", dialog("AdvancedDlg", {
    "curTank": "Panel/Cur/Gun", "nextTank": "Panel/Next/Gun", "curName": "Panel/Cur/Name", "nextName": "Panel/Next/Name",
    "curLV": "Panel/Cur/Lv", "nextLV": "Panel/Next/Lv", "des": "Panel/Des", "hideBtn": "Panel/HideBtn", "target": "Panel/Stars"}, [860, 760], [
    node("Stars", [rect(size=[10, 10], pos=[0, 0])]),
    text("Des", "", 40, WHITE, rect(size=[800, 60], pos=[0, 210])),
    node("Cur", [rect(size=[320, 320], pos=[-210, 10]), img("ui_counter", sliced=True, ray=False)], [
        node("Gun", [rect(size=[270, 180], pos=[0, 30]), img("ui_white", ray=False, PreserveAspect=True)]),
        text("Name", "", 34, WHITE, rect(size=[300, 44], pos=[0, -90])), text("Lv", "", 34, GOLD, rect(size=[300, 44], pos=[0, -130]))]),
    text("Arrow", "→", 80, GOLD, rect(size=[100, 100], pos=[0, 10])),
    node("Next", [rect(size=[320, 320], pos=[210, 10]), img("ui_counter", sliced=True, ray=False)], [
        node("Gun", [rect(size=[270, 180], pos=[0, 30]), img("ui_white", ray=False, PreserveAspect=True)]),
        text("Name", "", 34, WHITE, rect(size=[300, 44], pos=[0, -90])), text("Lv", "", 34, GOLD, rect(size=[300, 44], pos=[0, -130]))]),
    button("AdReceiveBtn", "看视频领取", [420, 120], [0, -250], "ui_btn_green", 44),
    button("HideBtn", "放弃", [200, 80], [330, 300], "ui_btn_gray", 34, active=False)], "惊喜升级"))

write("content/bundles/dialogs/MergeDlg.json", dialog("MergeDlg", {
    "plane1": "Panel/Plane1", "plane2": "Panel/Plane2", "planeMsg": "Panel/Msg", "hide": "Panel/Hide", "hideBg": "Panel/HideBg",
    "namePlane": "Panel/Msg/Name", "fireUp": "Panel/Msg/Fire", "speed": "Panel/Msg/SpeedRow/Bar", "profit": "Panel/Msg/ProfitRow/Bar",
    "rawImage": "Panel/View", "dizuo": "Panel/Plinth"}, [900, 900], [
    node("Plinth", [rect(size=[380, 36], pos=[0, 96]), img("ui_toast", sliced=True, ray=False)], active=False),
    node("View", [rect(size=[420, 280], pos=[0, 230]), {"type": "EquippedGun"}, img("ui_white", ray=False, PreserveAspect=True)], active=False),
    node("Plane1", [rect(size=[300, 200], pos=[-260, 230]), img("ui_white", ray=False, PreserveAspect=True)]),
    node("Plane2", [rect(size=[300, 200], pos=[260, 230]), img("ui_white", ray=False, PreserveAspect=True)]),
    node("Msg", [rect(size=[800, 400], pos=[0, -150])], [
        text("Name", "", 48, WHITE, rect(size=[700, 60], pos=[0, 150])),
        text("Fire", "", 36, GOLD, rect(size=[700, 50], pos=[0, 90])),
        node("SpeedRow", [rect(size=[700, 60], pos=[800, -139 + 150])], [
            text("Label", "射速", 32, PAPER, rect(size=[120, 50], pos=[-280, 0])),
            node("Bar", [rect(size=[440, 30], pos=[40, 0]), img("ui_bar_bg", sliced=True, ray=False), {"type": "UiSlider", "FillRect": "./Fill", "Interactable": False}], [
                node("Fill", [rect(**FULL), img("ui_bar_fill", sliced=True, ray=False)])])]),
        node("ProfitRow", [rect(size=[700, 60], pos=[800, -217 + 150])], [
            text("Label", "收益", 32, PAPER, rect(size=[120, 50], pos=[-280, 0])),
            node("Bar", [rect(size=[440, 30], pos=[40, 0]), img("ui_bar_bg", sliced=True, ray=False), {"type": "UiSlider", "FillRect": "./Fill", "Interactable": False}], [
                node("Fill", [rect(**FULL), img("ui_bar_fill", sliced=True, ray=False)])])])], active=False),
    node("HideBg", [rect(size=[500, 60], pos=[0, -380]), img("ui_toast", sliced=True, ray=False)], active=False),
    text("Hide", "即将查看枪械属性", 32, WHITE, rect(size=[500, 60], pos=[0, -380]))], "合成新枪"))

shop_row = node("Row", [rect(size=[1000, 160]), {"type": "TankShopItem",
    "tankName": "./Content/Name", "tankLv": "./Content/Lv", "profit": "./Content/Profit", "tankCost": "./Content/Buttons/BuyBtn/Cost",
    "tankImg": "./Content/Gun", "costImg": "./Content/Buttons/BuyBtn/Icon", "coinImg": "icon_coin", "diamImg": "icon_diamond",
    "costLock": "./Content/Buttons/Lock", "content": "./Content", "buyBtn": "./Content/Buttons/BuyBtn", "adBtn": "./Content/Buttons/AdBtn",
    "tankPrefitTip": "./Content/ProfitTip", "curMaxTankLevel": "./Content/Best"}], [
    node("Content", [rect(size=[1000, 150]), img("ui_panel_light", sliced=True, ray=False)], [
        node("Gun", [rect(size=[180, 120], pos=[-380, 0]), img("ui_white", ray=False, PreserveAspect=True)]),
        text("Lv", "LV.1", 34, INK, rect(size=[120, 44], pos=[-200, 40]), align="MiddleLeft"),
        text("Name", "", 40, INK, rect(size=[300, 50], pos=[-60, 40]), align="MiddleLeft"),
        text("ProfitTip", "收益", 28, "#5A6478", rect(size=[80, 40], pos=[-200, -30]), align="MiddleLeft"),
        text("Profit", "", 32, "#B86E00", rect(size=[300, 44], pos=[-40, -30]), align="MiddleLeft"),
        node("Best", [rect(size=[120, 40], pos=[-380, 60]), img("ui_toast", sliced=True, ray=False)], [text("Text", "最高", 26, GOLD)], active=False),
        # the row code places the buttons at (176, 6) or (176, 0) inside this holder
        node("Buttons", [rect(size=[0, 0], pos=[150, 0])], [
            node("BuyBtn", [rect(size=[260, 110], pos=[176, 6]), img("ui_btn_green", sliced=True), {"type": "UiButton", "TargetGraphic": "."}], [
                node("Icon", [rect(size=[56, 56], pos=[-80, 4]), img("icon_coin", ray=False)]),
                text("Cost", "", 36, INK, rect(size=[170, 50], pos=[30, 4]))]),
            node("AdBtn", [rect(size=[260, 110], pos=[176, 6]), img("ui_btn_orange", sliced=True, ray=False)], active=False),
            node("Lock", [rect(size=[264, 114], pos=[176, 3]), img("ui_btn_gray", sliced=True)], [text("Text", "未解锁", 36, INK)], active=False)])])])

write("content/bundles/dialogs/TankShopDlg.json", node("TankShopDlg", [rect(**FULL), {
    "type": "TankShopDlg", "id": "DlgTankShop", "item": "Panel/List/Content/Row", "content": "Panel/List/Content"}], [
    node("Mask", [rect(**FULL), img("ui_mask")]),
    node("Panel", [rect(size=[1060, 1400], pos=[0, -20]), img("ui_panel", sliced=True), {"type": "ClipPlayer", "clips": ["CenterIn"]}], [
        text("Title", "枪支商店", 56, GOLD, rect(size=[600, 80], pos=[0, 640])),
        node("List", [rect(size=[1020, 1180], pos=[0, -20]), {"type": "UiMask"}, {"type": "UiScroll", "Content": "./Content"}], [
            node("Content", [rect(size=[1000, 6000], amin=[0.5, 1], amax=[0.5, 1], pivot=[0.5, 1]),
                             {"type": "UiGridLayout", "CellSize": [1000, 160], "Spacing": [0, 10]}], [shop_row])]),
        button("HideBtn", "关闭", [200, 90], [400, 640], "ui_btn_gray", 36)])]))

write("content/bundles/dialogs/QuickDoubleDlg.json", dialog("QuickDoubleDlg", {
    "centerAnim": "Panel", "title": "Panel/Title2", "icon": "Panel/Icon", "diamText": "Panel/DiamBtn/Cost", "des1": "Panel/Des1", "des2": "Panel/Des2",
    "iocnList": ["icon_boost", "icon_coin"]}, [800, 760], [
    node("Title2", [rect(size=[10, 10], pos=[0, 300]), img("ui_white", "#00000000", ray=False)]),
    node("Icon", [rect(size=[180, 180], pos=[0, 150]), img("icon_coin", ray=False)]),
    text("Des1", "30秒内收益速度翻倍", 40, WHITE, rect(size=[700, 60], pos=[0, 10])),
    text("Des2", "30秒内每次收益翻倍", 40, WHITE, rect(size=[700, 60], pos=[0, 10])),
    text("Cap", "最多累计30分钟", 30, PAPER, rect(size=[700, 44], pos=[0, -50])),
    button("AdBtn", "看视频", [300, 120], [-170, -200], "ui_btn_green", 44),
    button("DiamBtn", "", [300, 120], [170, -200], "ui_btn_orange", 44, children=[
        node("Icon", [rect(size=[60, 60], pos=[-70, 4]), img("icon_diamond", ray=False)]),
        text("Cost", "20", 44, INK, rect(size=[150, 60], pos=[40, 4]))]),
    button("CloseBtn", "关闭", [180, 80], [300, 320], "ui_btn_gray", 34)], "收益加成"))

write("content/bundles/dialogs/AirdropDlg.json", dialog("AirdropDlg", {"centerAnim": "Panel"}, [760, 640], [
    node("Icon", [rect(size=[180, 160], pos=[0, 110])], [gift_item("Crate") | {"components": [rect(size=[180, 160]), img("ui_panel_light", sliced=True, ray=False)]}]),
    text("Des", "看视频获得4个空投箱", 40, WHITE, rect(size=[700, 60], pos=[0, -40])),
    button("AdBtn", "看视频", [320, 120], [0, -190], "ui_btn_green", 44),
    button("CloseBtn", "关闭", [180, 80], [260, 260], "ui_btn_gray", 34)], "空投补给"))

sets = ["标准弹", "烈焰弹", "极光弹"]
write("content/bundles/dialogs/BulletEfDlg.json", dialog("BulletEfDlg", {
    "centerAnim": "Panel", "okList": ["Panel/Item%d/Ok" % i for i in range(3)], "icon": "Panel/Preview",
    "iconList": ["lobby_bullet_%d" % i for i in range(3)],
    "btnList": ["Panel/AdBtn", "Panel/UseBtn", "Panel/InUse"], "nowList": ["Panel/Item%d/Now" % i for i in range(3)]}, [900, 860], [
    node("PreviewBack", [rect(size=[520, 190], pos=[0, 200]), img("ui_counter", sliced=True, ray=False)]),
    node("Preview", [rect(size=[480, 192], pos=[0, 200]), img("lobby_bullet_0", ray=False, PreserveAspect=True)]),
    *[node("Item%d" % i, [rect(size=[240, 180], pos=[-270 + 270 * i, -10]), img("ui_panel_light", sliced=True), {"type": "UiButton"}], [
        node("Swatch", [rect(size=[200, 80], pos=[0, 30]), img("lobby_bullet_%d" % i, ray=False, PreserveAspect=True)]),
        text("Name", sets[i], 34, INK, rect(size=[220, 44], pos=[0, -40])),
        node("Ok", [rect(size=[-8, -8], amin=[0, 0], amax=[1, 1]), img("ui_white", "#3FAE5A55", ray=False)], active=False),
        node("Now", [rect(size=[100, 36], pos=[0, 100]), img("ui_toast", sliced=True, ray=False)], [text("Text", "使用中", 24, GOLD)], active=False)]) for i in range(3)],
    button("AdBtn", "看视频解锁", [360, 120], [0, -250], "ui_btn_green", 42),
    button("UseBtn", "使用", [360, 120], [0, -250], "ui_btn_orange", 42, active=False),
    node("InUse", [rect(size=[360, 120], pos=[0, -250]), img("ui_btn_gray", sliced=True, ray=False)], [text("Text", "使用中", 42, INK)], active=False),
    button("CloseBtn", "关闭", [180, 80], [330, 360], "ui_btn_gray", 34)], "子弹特效"))
print("lobby templates written")
