#!/usr/bin/env python3
"""Draws the reward screens' pictures and writes their templates: the dice board (its dialog and its 3D board),
the sign-in, the task list, the reward popup, the offline income, the video offers, the lucky wheel, the talk
and help dialogs and the guide mask, with the clips they play.

Run from the repository root with the system python (Pillow): /usr/bin/python3 tools/rewardart/make_rewards.py.
The output is committed; rerun after changing this file.
"""
import functools
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "common"))
import art  # noqa: E402
import uinodes  # noqa: E402
from jsonfile import json_writer  # noqa: E402
from uinodes import image, node, text  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
CONTENT = os.path.join(ROOT, "content")
INK, PANEL, EDGE, PAPER, PAPER_EDGE = art.INK, art.PANEL, art.EDGE, art.PAPER, art.PAPER_EDGE
ORANGE, GREEN, GRAY, GOLD, CYAN, RED, WHITE = art.ORANGE, art.GREEN, art.GRAY, art.GOLD, art.CYAN, art.RED, art.WHITE
SHADE = "#000000B4"
BOARD_LAYER = 20
TOP_BAR, TAB_BAR = 200, 190


# --- UI node helpers ---

# stretched rects always carry their inset, zero or not
rect = functools.partial(uinodes.rect, inset=(0, 0, 0, 0))


def label(name, s, size, color=WHITE, size_box=(300, 80), pos=(0, 0), anchor=(0.5, 0.5), align="MiddleCenter", wrap=False, active=True):
    return node(name, [rect(size_box, pos, anchor), text(s, size, color, align, wrap)], active=active)


def button(name, size, pos, sprite="ui_btn_orange", caption=None, anchor=(0.5, 0.5), caption_size=44, caption_color=WHITE,
           children=None, active=True, extra=None):
    kids = []
    if caption:
        kids.append(node("Label", [rect(stretch=True, inset=(0, 10, 0, 0)), text(caption, caption_size, caption_color)]))
    kids += children or []
    sliced = sprite.startswith("ui_btn") or sprite.startswith("ui_panel")
    comps = [rect(size, pos, anchor), image(sprite, kind="Sliced" if sliced else None, ray=True), {"type": "UiButton"}]
    comps += extra or []
    return node(name, comps, kids, active)


def panel(name, size, pos=(0, 0), sprite="ui_panel", children=None, anchor=(0.5, 0.5), active=True, color=None):
    return node(name, [rect(size, pos, anchor), image(sprite, color, kind="Sliced")], children, active)


def pic(name, sprite, size, pos=(0, 0), anchor=(0.5, 0.5), active=True, color=None, children=None, **extra):
    return node(name, [rect(size, pos, anchor), image(sprite, color, PreserveAspect=True, **extra)], children, active)


def clips(names, auto=None):
    c = {"type": "ClipPlayer", "clips": names, "playAutomatically": auto is not None}
    if auto:
        c["clip"] = auto
    return c


def close_x(pos, anchor=(1, 1), name="CloseBtn"):
    return button(name, (96, 96), pos, "ui_btn_gray", "X", anchor=anchor, caption_size=44)


def shade():
    return node("Shade", [rect(stretch=True), image("ui_white", SHADE, ray=True)])


def dialog(name, comps, children, shade_bg=True):
    kids = [shade()] if shade_bg else []
    return node(name, [rect(stretch=True)] + comps, kids + children)


write = json_writer(CONTENT, indent=1)


def clip(name, length, curves, loop=False, events=None):
    data = {"length": length, "loop": loop, "curves": curves}
    if events:
        data["events"] = events
    write("clips/%s.json" % name, data)


def scale_curve(keys, path=""):
    return {"path": path, "property": "localScale", "keys": [[t, s, s, 1] for t, s in keys]}


# --- clips ---

def write_clips():
    clip("DiceDlgIn", 0.25, [scale_curve([(0, 0.92), (0.15, 1.02), (0.25, 1)])])
    clip("DiceDlgOut", 0.18, [scale_curve([(0, 1), (0.18, 0.92)])])
    clip("ModelAnima", 0.35, [scale_curve([(0, 0), (0.22, 1.12), (0.35, 1)])])
    clip("ModelAnimaLoop", 1.2, [scale_curve([(0, 1), (0.6, 1.06), (1.2, 1)])], loop=True)
    clip("rewardAnima", 0.6, [{"path": "", "property": "localRotation", "keys": [[0, 0, 0, 0], [0.1, 0, 0, 12], [0.2, 0, 0, -12], [0.3, 0, 0, 10], [0.4, 0, 0, -8], [0.6, 0, 0, 0]]},
                              scale_curve([(0, 1), (0.3, 1.3), (0.6, 1)])])
    clip("DiceRotate", 0.7, [{"path": "", "property": "localRotation", "keys": [[0, 0, 0, 0], [0.35, 200, 160, 90], [0.7, 360, 360, 180]]},
                             {"path": "", "property": "localPosition", "keys": [[0, 0, 2.2, 0], [0.35, 0, 3.6, 0], [0.7, 0, 2.2, 0]]}],
         events=[{"time": 0.02, "function": "PlayThrowAudio"}])
    clip("TurntableOut", 0.2, [scale_curve([(0, 1), (0.2, 0.2)])])
    clip("CloseBtnOut", 0.15, [scale_curve([(0, 1), (0.15, 0)])])
    clip("LightWave", 0.6, [scale_curve([(0, 0.8), (0.6, 1.2)])], events=[{"time": 0.6, "function": "SetPlayBtnLightState", "parameter": 0}])
    clip("FingerMove", 1.4, [{"path": "", "property": "localPosition", "keys": [[0, -140, -50, 0], [0.9, 160, -50, 0], [1.4, 160, -50, 0]]}], loop=True)
    clip("FingerTap", 0.8, [scale_curve([(0, 1), (0.4, 0.82), (0.8, 1)])], loop=True)


# --- the dice board ---

def cell_pos(i):
    side, step = divmod(i, 4)
    a = -2.5 + 1.25 * step
    return [(a, -2.5), (2.5, a), (-a, 2.5), (-2.5, -a)][side]


DIAMOND_CELLS = {4: 10, 8: 20, 12: 30}


def board():
    cells = []
    for i in range(16):
        x, z = cell_pos(i)
        yaw = [90, 0, 270, 180][i // 4]
        if i == 0:
            colour, kind = "#E84A5F", "OriPoint"
        elif i in DIAMOND_CELLS:
            colour, kind = "#4FD1E8", "Cube"
        else:
            colour, kind = ("#F29F05" if i % 2 else "#F2EBDD"), "Cube"
        comps = [
            {"type": "MeshRenderer", "Primitive": "Box", "Material": {"Color": colour}},
            {"type": "BoxCollider"},
            {"type": "DiceItem", "pieceType": kind, "ItemDirection": [0, yaw, 0]},
        ]
        cells.append(node("Cell%d" % i, comps, position=[x, 0.15, z], scale=[1.1, 0.3, 1.1], layer=BOARD_LAYER))
        reward = {"type": "DiceReward", "rewardType": "Gold"}
        if i in DIAMOND_CELLS:
            reward.update({"rewardType": "Diamond", "rewardNum": DIAMOND_CELLS[i]})
        comps.append(reward)
    return cells


def dice_board():
    cells = board()
    decor = [
        node("Table", [{"type": "MeshRenderer", "Primitive": "Box", "Material": {"Color": "#5E9E4E"}}], position=[0, -0.1, 0], scale=[7.6, 0.2, 7.6], layer=BOARD_LAYER),
        node("Rim", [{"type": "MeshRenderer", "Primitive": "Box", "Material": {"Color": "#B86E00"}}], position=[0, -0.25, 0], scale=[8.2, 0.3, 8.2], layer=BOARD_LAYER),
        node("Island", [{"type": "MeshRenderer", "Primitive": "Box", "Material": {"Color": "#3FAE5A"}}], position=[0, 0.05, 0], scale=[3, 0.1, 3], layer=BOARD_LAYER),
        node("Tree0", [], position=[-0.9, 0, 0.8], layer=BOARD_LAYER, children=[
            node("Trunk", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#8B5A2B"}}], position=[0, 0.35, 0], scale=[0.15, 0.3, 0.15], layer=BOARD_LAYER),
            node("Crown", [{"type": "MeshRenderer", "Primitive": "Sphere", "Material": {"Color": "#237A3A"}}], position=[0, 0.85, 0], scale=[0.7, 0.7, 0.7], layer=BOARD_LAYER)]),
        node("Tree1", [], position=[0.9, 0, 0.9], layer=BOARD_LAYER, children=[
            node("Trunk", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#8B5A2B"}}], position=[0, 0.3, 0], scale=[0.12, 0.25, 0.12], layer=BOARD_LAYER),
            node("Crown", [{"type": "MeshRenderer", "Primitive": "Sphere", "Material": {"Color": "#3FAE5A"}}], position=[0, 0.7, 0], scale=[0.55, 0.55, 0.55], layer=BOARD_LAYER)]),
        node("Coins", [], position=[0.7, 0.1, -0.8], layer=BOARD_LAYER, children=[
            node("Coin%d" % k, [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#F5C542"}}],
                 position=[0.05 * (k % 2), 0.06 * k, 0], scale=[0.5, 0.03, 0.5], layer=BOARD_LAYER) for k in range(5)]),
        node("Gem", [{"type": "MeshRenderer", "Primitive": "Sphere", "Material": {"Color": "#4FD1E8", "Emission": "#1E88B8"}}],
             position=[-0.7, 0.35, -0.7], scale=[0.45, 0.45, 0.45], rotation=[45, 45, 0], layer=BOARD_LAYER),
    ]
    pawn = node("People", [{"type": "DiceItem", "pieceType": "People"}, {"type": "DicePeopleCtr"}], position=[-2.5, 0.3, -2.5], layer=BOARD_LAYER, children=[
        node("Body", [{"type": "MeshRenderer", "Primitive": "Capsule", "Material": {"Color": "#2B3A55"}}], position=[0, 0.42, 0], scale=[0.42, 0.3, 0.42], layer=BOARD_LAYER),
        node("Head", [{"type": "MeshRenderer", "Primitive": "Sphere", "Material": {"Color": "#E0B48C"}}], position=[0, 0.95, 0], scale=[0.36, 0.36, 0.36], layer=BOARD_LAYER),
        node("Hat", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#1B2333"}}], position=[0, 1.13, 0], scale=[0.42, 0.05, 0.42], layer=BOARD_LAYER),
        node("HatTop", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#1B2333"}}], position=[0, 1.22, 0], scale=[0.26, 0.08, 0.26], layer=BOARD_LAYER),
        node("Nose", [{"type": "MeshRenderer", "Primitive": "Box", "Material": {"Color": "#F29F05"}}], position=[0, 0.55, 0.2], scale=[0.12, 0.12, 0.1], layer=BOARD_LAYER),
    ])
    flag = node("Flag", [{"type": "DiceItem", "pieceType": "Flag"}], position=[-3.05, 0.3, -3.05], layer=BOARD_LAYER, children=[
        node("Pole", [{"type": "MeshRenderer", "Primitive": "Cylinder", "Material": {"Color": "#F2EBDD"}}], position=[0, 0.6, 0], scale=[0.06, 0.6, 0.06], layer=BOARD_LAYER),
        node("Cloth", [{"type": "MeshRenderer", "Primitive": "Quad", "Material": {"Color": "#FFFFFF", "Texture": "dice_flag", "Unlit": True}}],
             position=[0.3, 1.0, 0], rotation=[0, 180, 0], scale=[0.6, 0.45, 1], layer=BOARD_LAYER),
    ])
    die = node("DiceGo", [{"type": "DiceItem", "pieceType": "DiceGo"}, {"type": "DiceGoCtr", "ani": "./", "DiceSprites": ["dice_%d" % n for n in range(1, 7)]},
                          clips(["DiceRotate"])], position=[0, 2.2, 0], layer=BOARD_LAYER, children=[
        node("Cube", [{"type": "MeshRenderer", "Primitive": "Box", "Material": {"Color": "#FFFFFF", "Texture": "dice_1"}}], scale=[0.8, 0.8, 0.8], layer=BOARD_LAYER)])
    # the display spins to 495 degrees about its up axis; its face is turned back by that much and tilted to the camera,
    # so it ends square to the view
    nums = [node("Num%d" % n, [], [
        node("Face", [{"type": "MeshRenderer", "Primitive": "Quad", "Material": {"Color": "#FFFFFF", "Texture": "dice_num_%d" % n, "Unlit": True}}],
             rotation=[46, -135, 0], scale=[1.7, 1.7, 1], layer=BOARD_LAYER)],
        active=False, position=[0, 1.9, -0.9], layer=BOARD_LAYER) for n in range(1, 7)]
    confetti = node("Caidai", [{"type": "ParticleEffect", "PlayOnEnable": False, "Duration": 0.6, "Burst": 40, "Lifetime": 1.2, "Speed": 5,
                                "Spread": 40, "Gravity": 4, "StartSize": 0.12, "EndSize": 0.08, "StartColor": "#F5C542", "EndColor": "#E84A5F80", "MaxParticles": 64}],
                    active=False, position=[0, 0.5, 0], rotation=[-90, 0, 0], layer=BOARD_LAYER)
    demo = {"type": "DiceDemo", "list_ChessItem": ["Board/Cell%d" % i for i in range(16)], "list_Num": ["Board/Num%d" % n for n in range(1, 7)],
            "totalDisTime": 0.8, "everyStepTime": 0.19, "DiceGo": "Board/DiceGo", "People": "Board/People", "Flag": "Board/Flag", "go_Caidai": "Board/Caidai"}
    camera = node("DiceCamera", [{"type": "Camera", "FieldOfView": 50, "Near": 0.3, "Far": 60, "Clear": "Color", "Background": "#2B3A55",
                                  "CullingMask": 1 << BOARD_LAYER, "TargetTexture": "DiceRT", "Depth": -5}],
                  position=[0, 12.4, -11.4], rotation=[46, 0, 0])
    light = node("DiceLight", [{"type": "SceneLighting", "Settings": {"Mode": "ThreeColour", "AmbientColor": "#D8E2F0", "AmbientEquator": "#B9C4D6",
                                                                        "AmbientGround": "#6A7060", "FogEnabled": False}}])
    root = node("DiceBoard", [], [node("Board", [demo], cells + decor + [pawn, flag, die] + nums + [confetti], layer=BOARD_LAYER), camera, light],
                active=False, position=[0, -500, 0])
    return root


def dice_dlg():
    top = 1920 - TOP_BAR
    labels = [node("Label%d" % i, [rect((128, 46), (0, 0)), image("ui_counter", kind="Sliced")], [label("Text", "+0", 28, CYAN if i in DIAMOND_CELLS else GOLD, (128, 46))], active=False) for i in range(16)]
    view_h = top - TAB_BAR
    prizes = []
    for k, (lap, amount, field) in enumerate(((2, "+100", "coin"), (5, "+300", "dia"), (10, "+800", "coin2"))):
        x = -400 + 800 * lap / 10
        prizes.append(node("Prize%d" % k, [rect((130, 150), (x, -10)), clips(["rewardAnima"])], [
            pic("Gift", "rw_gift", (110, 110), (0, 20)),
            label("Amount", amount, 32, GOLD, (160, 44), (0, -58)),
            pic("Got", "rw_check", (56, 56), (40, 0), active=False),
        ]))
    header = panel("Header", (1000, 300), (0, top - 170), "ui_panel", anchor=(0.5, 0), children=[
        label("Title", "大富翁", 60, GOLD, (400, 80), (0, 100)),
        label("Hint", "每跑完一圈都有奖励，跑到第2、5、10圈得钻石", 30, PAPER, (900, 50), (0, 50)),
        node("Bar", [rect((820, 44), (0, -40)), image("ui_bar_bg", kind="Sliced")], [
            node("Fill", [rect(stretch=True, inset=(6, 6, 6, 6)), image("ui_bar_fill", kind="Filled", FillMethod="Horizontal", FillAmount=0)]),
            node("Laps", [rect((190, 60), (330, 140)), image("ui_counter", kind="Sliced")], [label("Num", "0/10次", 32, GOLD, (190, 56), (0, 0))]),
        ]),
        node("Prizes", [rect((1000, 150), (0, -40))], prizes),
    ])
    bottom_y = TAB_BAR
    play = button("PlayBtn", (380, 170), (0, bottom_y + 150), "ui_btn_orange", anchor=(0.5, 0), children=[
        node("Model", [rect(stretch=True), clips(["ModelAnima", "ModelAnimaLoop"])], [
            node("Label", [rect((360, 80), (20, 22)), text("摇骰子", 52, WHITE)]),
            pic("Die", "icon_die", (80, 80), (-130, 22)),
        ]),
        node("Glow", [rect((520, 300), (0, 10)), image("rw_glow", "#FFFFFFAA"), clips(["LightWave"], "LightWave"), {"type": "DicePlayBtnLightWave"}], active=False),
        node("Badge", [rect((80, 80), (-20, -20), (1, 1)), image("ui_btn_green", kind="Sliced")], [label("Num", "3", 40, WHITE, (80, 70), (0, 4))]),
    ], extra=[clips([])])
    toggle = node("AutoToggle", [rect((170, 76), (340, bottom_y + 190), (0.5, 0)), image("ui_counter", kind="Sliced", ray=True),
                                 {"type": "UiToggle", "IsOn": False}, {"type": "DiceAutoToggle", "CheckPoint": "./Knob", "moveLength": -90}], [
        label("Label", "自动摇", 32, PAPER, (200, 50), (0, 70)),
        node("Knob", [rect((64, 64), (-45, 0)), image("ui_btn_green", kind="Sliced")]),
    ])
    dice_info = panel("DiceInfo", (300, 90), (-330, bottom_y + 200), "ui_counter", anchor=(0.5, 0), children=[
        pic("Icon", "icon_die", (70, 70), (-100, 0)),
        label("Text", "3", 44, WHITE, (140, 80), (30, 0)),
        pic("Target", "icon_die", (10, 10), (-100, 0), color="#FFFFFF00"),
    ])
    count = node("CountDown", [rect((420, 50), (0, bottom_y + 40), (0.5, 0)), text("30:00", 34, PAPER)], [
        label("Label", "免费骰子", 30, GOLD, (200, 50), (-170, 0))], active=False)
    # right of the dice count, which stays in view while the dice are out
    buy = node("BuyDice", [rect((640, 200), (160, bottom_y + 150), (0.5, 0)), clips(["ModelAnima"])], [
        label("Note", "骰子用完了", 36, PAPER, (600, 50), (0, 86)),
        button("AdBuy", (300, 130), (-160, -10), "ui_btn_green", children=[
            pic("Video", "rw_video", (60, 60), (-100, 6)),
            label("Label", "看视频", 40, WHITE, (200, 60), (10, 14)),
            label("Num", "+1", 32, WHITE, (200, 40), (10, -24)),
        ]),
        button("DiaBuy", (300, 130), (160, -10), "ui_btn_orange", children=[
            pic("Diamond", "icon_diamond", (60, 60), (-100, 6)),
            label("Price", "50", 40, WHITE, (200, 60), (10, 14)),
            label("Num", "+1", 32, WHITE, (200, 40), (10, -24)),
        ]),
    ], active=False)
    tomorrow = label("Tomorrow", "今天的骰子用完了，明天再来吧", 38, PAPER, (620, 60), (160, bottom_y + 150), (0.5, 0), active=False)
    tip = node("RewardTip", [rect((260, 90), (0, 0)), {"type": "DiceRewardTip", "array_tips": ["icon_diamond", "icon_coin"],
                                                                  "image_tip": "./Icon", "text_addNum": "./Text"}], [
        pic("Icon", "icon_coin", (70, 70), (-80, 0)),
        node("Text", [rect((180, 80), (30, 0)), text("+0", 44, GOLD)]),
    ])
    glow = pic("NumGlow", "rw_glow", (700, 700), (0, 1080), (0.5, 0), active=False, color="#FFFFFFCC")
    view = node("BoardView", [rect(stretch=True, inset=(0, TAB_BAR, 0, TOP_BAR)),
                              {"type": "UiRawImage", "RaycastTarget": False}])
    back = button("Btn3", (150, 80), (-400, top - 80), "ui_btn_gray", "返回", anchor=(0.5, 0), caption_size=34)
    comps = [
        {"type": "DiceDlg", "id": "DiceDlg",
         "coinReward": "Header/Prizes/Prize0/Amount", "diaReward": "Header/Prizes/Prize1/Amount", "coinReward2": "Header/Prizes/Prize2/Amount",
         "coinAnima": "Header/Prizes/Prize0", "diaAnima": "Header/Prizes/Prize1", "coinAnima2": "Header/Prizes/Prize2",
         "gotCoin": "Header/Prizes/Prize0/Got", "gotDia": "Header/Prizes/Prize1/Got", "gotCoin2": "Header/Prizes/Prize2/Got",
         "PlayBtn": "PlayBtn", "playBtnAnim": "PlayBtn/Model", "anim": "./",
         "image_Progress": "Header/Bar/Fill", "text_ProgressNum": "Header/Bar/Laps/Num",
         "text_DiceNum": "DiceInfo/Text", "text_DiceInfo": "PlayBtn/Badge/Num", "autoToggle": "AutoToggle",
         "diceRewardTip": "RewardTip", "numLightWava": "NumGlow", "playBtnLightWave": "PlayBtn/Glow",
         "buyDiceBtn": "BuyDice", "tomorrowObj": "Tomorrow", "btn_Back": "Btn3",
         "adAddDiceNumText": "BuyDice/AdBuy/Num", "buyAddDiceNumText": "BuyDice/DiaBuy/Num", "diamNumText": "BuyDice/DiaBuy/Price",
         "countDown": "CountDown", "boardView": "BoardView", "cellLabels": ["Labels/Label%d/Text" % i for i in range(16)],
         "cure_EndJump": {"Times": [0, 0.6, 1], "Values": [0, 0.8, 1]}, "cure_EndDown": {"Times": [0, 0.5, 1], "Values": [0, 1.2, 1]}},
        clips(["DiceDlgIn", "DiceDlgOut"]),
    ]
    dlg = dialog("DiceDlg", comps, [view, node("Labels", [rect(stretch=True)], labels), header, dice_info, toggle, play, buy, tomorrow, count, glow, tip, back], shade_bg=False)
    return dlg


# --- sign-in ---

def sign_in():
    cells = []
    for i in range(7):
        if i < 4:
            x, y = -360 + 240 * i, 250
            w = 220
        elif i < 6:
            x, y = -360 + 240 * (i - 4), -60
            w = 220
        else:
            x, y, w = 240, -60, 460
        cells.append(node("Day%d" % i, [rect((w, 280), (x, y)), image("ui_panel_light", kind="Sliced"),
                                        {"type": "SignInItem", "index": i, "nowObj": "./Now", "okObj": "./Ok", "dayText": "./Day", "num": "./Num",
                                         "iconList": ["./Diamond", "./Coin"]}], [
            node("Now", [rect(stretch=True, inset=(-10, -10, -10, -10)), image("ui_panel_light", "#F29F05", kind="Sliced")], active=False),
            node("Inner", [rect(stretch=True, inset=(6, 6, 6, 6)), image("ui_panel_light", kind="Sliced")]),
            label("Day", "第%d天" % (i + 1), 36, INK, (200, 56), (0, 100)),
            pic("Diamond", "icon_diamond", (120, 120), (0, 6), active=False),
            pic("Coin", "icon_coin", (120, 120), (0, 6), active=False),
            label("Num", "X0", 38, INK, (200, 56), (0, -96)),
            node("Ok", [rect(stretch=True), image("ui_white", "#1B233399")], [pic("Check", "rw_check", (110, 110))], active=False),
        ]))
    body = panel("Panel", (1000, 1200), (0, 40), "ui_panel", children=[
        panel("Title", (520, 110), (0, 600), "ui_btn_orange", children=[label("Text", "七日签到", 56, WHITE, (480, 100), (0, 6))]),
        label("Hint", "每天登录领取奖励，看视频可领双倍", 34, PAPER, (900, 60), (0, 470)),
        node("Days", [rect((1000, 700), (0, 60))], cells),
        button("HaveBtn", (380, 140), (-210, -460), "ui_btn_green", "普通领取", caption_size=46),
        node("HaveGrey", [rect((380, 140), (-210, -460)), image("ui_btn_gray", kind="Sliced")], [label("Label", "已领取", 46, WHITE, (360, 100), (0, 6))], active=False),
        button("ADHaveBtn", (380, 140), (210, -460), "ui_btn_orange", children=[
            pic("Video", "rw_video", (64, 64), (-130, 6)), label("Label", "双倍领取", 46, WHITE, (260, 100), (30, 6))]),
        node("AdHaveGrey", [rect((380, 140), (210, -460)), image("ui_btn_gray", kind="Sliced")], [label("Label", "已领取", 46, WHITE, (360, 100), (0, 6))], active=False),
        close_x((-20, -20)),
    ])
    body["components"].append(clips(["CenterIn", "CenterOut"]))
    comps = [{"type": "SignInDlg", "id": "SignInDlg", "siginItemList": ["Panel/Days/Day%d" % i for i in range(7)], "anim": "Panel",
              "haveBtn": "Panel/HaveBtn", "aDHaveBtn": "Panel/ADHaveBtn", "haveGrey": "Panel/HaveGrey", "adHaveGrey": "Panel/AdHaveGrey"}]
    return dialog("SignInDlg", comps, [body])


# --- tasks ---

def task_dlg():
    row = node("Row", [rect((900, 190), (0, 0), (0.5, 1)), image("ui_panel_light", kind="Sliced"),
                       {"type": "TaskItem", "icon": "./Icon", "_name": "./Name", "des": "./Des", "diamNumText": "./Reward/Num", "diamImg": "./Reward/Icon",
                        "btnList": ["./OkBtn", "./NotBtn", "./DoneBtn"]}], [
        node("Icon", [rect((130, 130), (-370, 0)), image("task_0", PreserveAspect=True)]),
        label("Name", "任务", 44, INK, (420, 60), (-90, 36), align="MiddleLeft"),
        label("Des", "", 32, PANEL, (480, 50), (-60, -30), align="MiddleLeft"),
        node("Reward", [rect((150, 60), (130, -30))], [
            pic("Icon", "icon_diamond", (56, 56), (-40, 0)),
            label("Num", "0", 34, "#1E88B8", (100, 56), (30, 0), align="MiddleLeft")]),
        button("OkBtn", (200, 100), (330, 0), "ui_btn_green", "领取", caption_size=40, active=False),
        node("NotBtn", [rect((200, 100), (330, 0)), image("ui_btn_gray", kind="Sliced")], [label("Label", "未完成", 38, WHITE, (180, 80), (0, 6))], active=False),
        node("DoneBtn", [rect((200, 100), (330, 0)), image("ui_btn_gray", kind="Sliced")], [
            label("Label", "已领取", 38, WHITE, (180, 80), (14, 6)), pic("Check", "rw_check", (50, 50), (-80, 30))], active=False),
    ], active=False)
    content = node("Content", [rect((900, 1040), (0, -40)), {"type": "UiGridLayout", "CellSize": [900, 190], "Spacing": [0, 18],
                                                            "Horizontal": False, "Constraint": "FixedColumnCount", "ConstraintCount": 1, "ChildAlignment": "UpperCenter"}])
    body = panel("Panel", (1000, 1360), (0, 0), "ui_panel", children=[
        panel("Title", (520, 110), (0, 680), "ui_btn_orange", children=[label("Text", "每日任务", 56, WHITE, (480, 100), (0, 6))]),
        label("Hint", "完成任务领取钻石，每天零点刷新", 34, PAPER, (900, 60), (0, 560)),
        content, row, close_x((-20, -20)),
        node("Home", [rect((10, 10), (0, 0))], active=False, tag=""),
    ])
    body["children"][-1]["name"] = "Btn3"
    body["components"].append(clips(["CenterIn", "CenterOut"]))
    comps = [{"type": "TaskDlg", "id": "TaskDlg", "taskItem": "Panel/Row", "content": "Panel/Content", "anim": "Panel",
              "iconSpeiteList": ["task_%d" % i for i in range(6)], "Btn1": "Panel/Btn3"}]
    return dialog("TaskDlg", comps, [body])


# --- reward popup ---

def reward_tip():
    pictures = [pic("Img0", "icon_heart", (260, 260), (0, 40), active=False), pic("Img1", "rw_gun", (400, 200), (0, 40), active=False),
                node("Img2", [rect((10, 10))], active=False), node("Img3", [rect((10, 10))], active=False),
                pic("Img4", "icon_coin", (260, 260), (0, 40), active=False), pic("Img5", "icon_diamond", (260, 260), (0, 40), active=False)]
    info = node("Info", [rect(stretch=True)], [
        shade(),
        pic("Glow", "rw_glow", (900, 900), (0, 140)),
        panel("Panel", (820, 760), (0, -40), "ui_panel", children=[
            panel("Title", (480, 100), (0, 380), "ui_btn_orange", children=[label("Text", "恭喜获得", 52, WHITE, (440, 90), (0, 6))]),
            node("Pictures", [rect((500, 360), (0, 100))], pictures),
            label("Text", "", 46, WHITE, (760, 80), (0, -140)),
            button("CloseTipBtn", (360, 130), (0, -280), "ui_btn_green", "领取", caption_size=50, active=False),
        ]),
    ], active=False)
    comps = [{"type": "RewardTip", "id": "RewardTip", "infoObj": "Info", "startPosition": [0, 0, 0],
              "turntTipInfo": {"bG_Guang": "Info/Glow", "imgList": ["Info/Panel/Pictures/Img%d" % i for i in range(6)],
                               "closeTipBtn": "Info/Panel/CloseTipBtn", "tipText": "Info/Panel/Text"}}]
    return dialog("RewardTip", comps, [info], shade_bg=False)


def reward_tip2():
    body = panel("Panel", (800, 600), (0, 0), "ui_panel", children=[
        label("Text", "恭喜获得", 52, WHITE, (600, 80), (0, 150)),
        button("AdOpenBtn", (360, 130), (0, -100), "ui_btn_orange", "领取", caption_size=50), close_x((-20, -20))])
    return dialog("RewardTip2", [{"type": "RewardTip2", "id": "RewardTip2", "img": "Panel/AdOpenBtn"}], [body])


# --- offline income ---

def offline_dlg():
    body = panel("Panel", (960, 1080), (0, 40), "ui_panel", children=[
        panel("Title", (520, 110), (0, 540), "ui_btn_orange", children=[label("Text", "离线收益", 56, WHITE, (480, 100), (0, 6))]),
        label("Hint", "离开期间，枪支为你赚取了金币（最多5小时）", 32, PAPER, (900, 60), (0, 420)),
        pic("Coin", "icon_coin", (220, 220), (0, 250)),
        node("Amount", [rect((700, 100), (0, 90)), text("0", 72, GOLD)]),
        node("Max", [rect((700, 160), (0, -80))], [label("Text", "看视频最高可领9倍", 38, PAPER, (700, 60), (0, 0))]),
        node("Reel", [rect((520, 170), (0, -80))], [{"include": "LuckDraw"}], active=False),
        node("Marks", [rect((600, 60), (0, -190))], [label("Mark%d" % i, "%d倍" % k, 28, GOLD, (120, 50), (-200 + 100 * i, 0)) for i, k in enumerate((2, 3, 5, 7, 9))]),
        node("Times", [rect((700, 70), (0, -240)), text("", 44, GOLD)], active=False),
        button("AdOfflineBtn", (600, 140), (0, -340), "ui_btn_orange", children=[
            pic("Video", "rw_video", (64, 64), (-200, 6)), label("Label", "看视频翻倍领取", 46, WHITE, (440, 100), (30, 6))]),
        button("OfflineBtn", (380, 110), (-200, -470), "ui_btn_green", children=[
            pic("Diamond", "icon_diamond", (56, 56), (-130, 6)), label("Label", "30 双倍", 40, WHITE, (260, 90), (20, 6))]),
        button("HideBtn", (380, 110), (200, -470), "ui_btn_gray", "普通领取", caption_size=40),
    ])
    comps = [{"type": "OfflineDlg", "id": "NoneDlg", "offlineCoin": "Panel/Amount", "NumParent": "Panel/Marks", "luckDraw": "Panel/Reel",
              "max": "Panel/Max", "adOfflineBtn": "Panel/AdOfflineBtn", "numText": ["Panel/Times"],
              "middleLabels": ["Panel/Reel/LuckDraw/Columns/Row0/Label1", "Panel/Reel/LuckDraw/Columns/Row1/Label1"]}]
    return dialog("OfflineDlg", comps, [body])


# --- video offers ---

def get_diam():
    body = panel("Panel", (860, 760), (0, 0), "ui_panel", children=[
        panel("Title", (480, 100), (0, 380), "ui_btn_orange", children=[label("Text", "钻石不足", 52, WHITE, (440, 90), (0, 6))]),
        pic("Diamond", "icon_diamond", (220, 220), (0, 120)),
        node("Num", [rect((400, 80), (0, -40)), text("+10", 60, CYAN)]),
        button("AdBtn", (520, 140), (0, -210), "ui_btn_orange", children=[
            pic("Video", "rw_video", (64, 64), (-170, 6)), label("Label", "免费领取", 46, WHITE, (340, 100), (30, 6))]),
        close_x((-20, -20), name="HideBtn"),
    ])
    return dialog("GetDiamDlg", [{"type": "GetDiamDlg", "id": "GetDiamDlg", "diamondsObj": "Panel/Diamond", "dianText": "Panel/Num"}], [body])


def get_coin():
    body = panel("Panel", (860, 820), (0, 0), "ui_panel", children=[
        panel("Title", (480, 100), (0, 410), "ui_btn_orange", children=[label("Text", "金币不足", 52, WHITE, (440, 90), (0, 6))]),
        pic("Coin", "icon_coin", (220, 220), (0, 170)),
        label("Hint", "领取10分钟的金币收益", 40, PAPER, (800, 60), (0, 10)),
        button("AdReceiveBtn", (520, 130), (0, -140), "ui_btn_orange", children=[
            pic("Video", "rw_video", (64, 64), (-170, 6)), label("Label", "免费领取", 46, WHITE, (340, 100), (30, 6))]),
        button("ReceiveBtn", (520, 130), (0, -290), "ui_btn_green", children=[
            pic("Diamond", "icon_diamond", (60, 60), (-170, 6)), label("Label", "30钻石领取", 44, WHITE, (340, 100), (30, 6))]),
        close_x((-20, -20), name="HideBtn"),
    ])
    return dialog("GetCoinDlg", [{"type": "GetCoinDlg", "id": "GetCoinDlg", "rewardBtn": "Panel/ReceiveBtn"}], [body])


def day_gift():
    body = panel("Panel", (860, 900), (0, 0), "ui_panel", children=[
        panel("Title", (480, 100), (0, 450), "ui_btn_orange", children=[label("Text", "每日礼包", 52, WHITE, (440, 90), (0, 6))]),
        pic("Gift", "rw_gift", (260, 260), (0, 200)),
        node("Diamond", [rect((300, 90), (0, 10))], [pic("Icon", "icon_diamond", (80, 80), (-70, 0)), label("Num", "X20", 52, CYAN, (160, 80), (50, 0))]),
        node("Left", [rect((600, 60), (0, -100))], [label("Label", "今日剩余次数", 36, PAPER, (300, 60), (-60, 0)), label("Num", "5", 40, GOLD, (100, 60), (130, 0))]),
        button("AdBtn", (520, 140), (0, -250), "ui_btn_orange", children=[
            pic("Video", "rw_video", (64, 64), (-170, 6)), label("Label", "看视频领取", 46, WHITE, (340, 100), (30, 6))]),
        node("NoAdBtn", [rect((520, 140), (0, -250)), image("ui_btn_gray", kind="Sliced")], [label("Label", "明天再来", 46, WHITE, (400, 100), (0, 6))], active=False),
        close_x((-20, -20)),
    ])
    body["children"][-1]["active"] = False
    body["components"].append(clips(["CenterIn", "CenterOut"]))
    comps = [{"type": "DayGiftDlg", "id": "DayGiftDlg", "centerAnim": "Panel", "closeBtn": "Panel/CloseBtn", "dayGiftNum": "Panel/Left/Num",
              "diamIcon": "Panel/Diamond/Icon", "diamText": "Panel/Diamond/Num", "adBtn": "Panel/AdBtn", "noAdBtn": "Panel/NoAdBtn"}]
    return dialog("DayGiftDlg", comps, [body])


def reward_character():
    # with the video offer the unlock button stands above the confirm button, and the corner cross (shown only
    # with the offer) is a close button of its own inside the "Clost" holder
    body = panel("Panel", (860, 1000), (0, 0), "ui_panel", children=[
        panel("Title", (480, 100), (0, 500), "ui_btn_orange", children=[label("Text", "恭喜获得新装扮", 48, WHITE, (440, 90), (0, 6))]),
        node("Show", [rect((560, 560), (0, 160))], [pic("Glow", "rw_glow", (560, 560))], active=False),
        button("CloseBtn", (380, 110), (0, -400), "ui_btn_green", children=[label("Label", "确定", 42, WHITE, (360, 90), (0, 6))], extra=[]),
        button("AdBtn", (420, 130), (0, -250), "ui_btn_orange", children=[
            pic("Video", "rw_video", (64, 64), (-150, 6)), label("Label", "免费解锁", 46, WHITE, (300, 100), (30, 6))], active=False),
        node("Clost", [rect((96, 96), (-20, -20), (1, 1))], [close_x((0, 0), anchor=(0.5, 0.5))], active=False),
    ])
    body["components"].append(clips(["CenterIn", "CenterOut"]))
    comps = [{"type": "RewardCharacterDlg", "id": "RewardCharacterDlg", "anim": "Panel", "showPeople": "Panel/Show", "okText": "Panel/CloseBtn/Label",
              "adBtn": "Panel/AdBtn", "clostBtn": "Panel/Clost"}]
    return dialog("RewardCharacterDlg", comps, [body])


# --- lucky wheel ---

def turntable():
    slice_labels, icons = [], []
    for j in range(6):
        s = 2 * j + 1
        a = math.radians(90 - 30 * s)
        x, y = 230 * math.cos(a), 230 * math.sin(a)
        icons.append(node("Gun%d" % j, [rect((110, 60), (x, y + 20)), image("rw_gun", PreserveAspect=True)], rotation=[0, 0, -30 * s]))
        slice_labels.append(node("GunLv%d" % j, [rect((150, 40), (x * 0.78, y * 0.78)), text("1级枪", 28, INK)], rotation=[0, 0, -30 * s]))
    prizes = []
    for s, (spr, t) in {0: ("icon_diamond", "50"), 6: ("icon_diamond", "50"), 4: ("icon_diamond", "100"), 10: ("icon_diamond", "100"),
                        2: ("icon_coin", "1小时"), 8: ("icon_coin", "1小时")}.items():
        a = math.radians(90 - 30 * s)
        x, y = 230 * math.cos(a), 230 * math.sin(a)
        prizes.append(node("Prize%d" % s, [rect((90, 90), (x, y + 20)), image(spr, PreserveAspect=True)], [label("Num", t, 28, INK, (140, 40), (0, -60))], rotation=[0, 0, -30 * s]))
    wheel = node("Wheel", [rect((720, 720), (0, 120)), image("rw_wheel")], prizes + icons + slice_labels)
    pegs = []
    pointer = node("Pointer", [rect((80, 120), (0, 500)), image("rw_pointer"), {"type": "Pointer"}])
    body = panel("Panel", (960, 1300), (0, 0), "ui_panel", children=[
        panel("Title", (480, 100), (0, 650), "ui_btn_orange", children=[label("Text", "幸运转盘", 52, WHITE, (440, 90), (0, 6))]),
        wheel, pointer,
        button("FreeBtn", (460, 140), (0, -420), "ui_btn_green", "免费转一次", caption_size=46),
        button("AdBtn", (460, 140), (0, -420), "ui_btn_orange", children=[
            pic("Video", "rw_video", (64, 64), (-160, 6)), label("Label", "看视频转", 46, WHITE, (320, 100), (30, 6))], active=False),
        node("Btn3", [rect((10, 10))], active=False),
    ])
    body["components"].append(clips(["TurntableOut"]))
    body["children"].append(button("CloseBtn", (96, 96), (-20, -20), "ui_btn_gray", "X", anchor=(1, 1), extra=[clips(["CloseBtnOut"])]))
    comps = [{"type": "Turntable", "id": "TurntableDlg", "anim": "Panel", "closeAnim": "Panel/CloseBtn", "turnInfo": "Panel/Wheel",
              "pro": [12, 6, 12, 5, 8, 4, 12, 6, 12, 5, 8, 4], "qiangLvTextList": ["Panel/Wheel/GunLv%d" % j for j in range(6)],
              "adBtn": "Panel/AdBtn", "freeBtn": "Panel/FreeBtn", "Btn4": "Panel/Btn3", "pointer": "Panel/Pointer"}]
    return dialog("Turntable", comps, [body])


# --- talks and help ---

def talk_dlg():
    def bubble(name, x, colour):
        return node(name, [rect((900, 300), (x, 330), (0.5, 0)), image("ui_panel_light", kind="Sliced")], [
            node("Name", [rect((260, 70), (-300 if x <= 0 else 300, 150)), image("ui_btn_orange" if x <= 0 else "ui_btn_green", kind="Sliced")],
                 [label("Text", "石磊磊" if x <= 0 else "包租婆", 36, WHITE, (240, 60), (0, 4))]),
        ], active=False)
    comps = [{"type": "TeachTalkDlg", "id": "TeachTalkDlg", "bg": "Bg", "talkLeft": "Left", "talkRight": "Right", "talkText": "Text",
              "nextBtn": "Next", "closeBtn": "Close"}]
    kids = [node("Bg", [rect(stretch=True), image("ui_white", "#00000000", ray=True)]),
            bubble("Left", -40, ORANGE), bubble("Right", 40, GREEN),
            node("Text", [rect((800, 190), (0, 305), (0.5, 0)), text("", 42, INK, "UpperLeft", True)], active=False),
            node("Next", [rect(stretch=True), image("ui_white", "#00000001", ray=True), {"type": "UiButton"}],
                 [label("Hint", "点击继续", 34, PAPER, (400, 60), (0, 260), (0.5, 0))], active=False),
            button("Close", (200, 90), (-130, -290), "ui_btn_gray", "跳过", anchor=(1, 1), caption_size=38, active=False)]
    return node("TeachTalkDlg", [rect(stretch=True)] + comps, kids)


def teach_dlg():
    tabs = []
    dots = []
    for k in range(2):
        pages = [node("Page%d" % p, [rect((800, 860), (0, 0)), image("help_%d_%d" % (k, p), PreserveAspect=True)]) for p in range(3)]
        content = node("Content", [rect((840 * 3, 880), (0, 0), (0, 0.5), (0, 0.5)),
                                   {"type": "UiGridLayout", "CellSize": [800, 860], "Spacing": [40, 0], "Padding": [20, 20, 10, 10],
                                    "Horizontal": True, "Constraint": "FixedRowCount", "ConstraintCount": 1}], pages)
        view = node("View", [rect((840, 880), (0, 40)), image("ui_white", "#00000001", ray=True), {"type": "UiMask"},
                             {"type": "UiScroll", "Content": "./Content", "Vertical": False, "Inertia": False, "Movement": "Clamped"},
                             {"type": "ScrollRectHelper", "pageCount": 1, "listItem": "./Content", "teachDlg": "", "sensitivity": 0.8}], [content])
        row = [pic("Dot%d" % p, "rw_dot_on", (32, 32), (-50 + 50 * p, -460), active=(p == 0)) for p in range(3)]
        back = [pic("Off%d" % p, "rw_dot_off", (32, 32), (-50 + 50 * p, -460)) for p in range(3)]
        tabs.append(node("Tab%d" % k, [rect(stretch=True)], [view] + back + row, active=(k == 1)))
        dots.append(["Panel/Tab%d/Dot%d" % (k, p) for p in range(3)])
    body = panel("Panel", (960, 1340), (0, 0), "ui_panel", children=[
        panel("TitleBg0", (520, 110), (0, 670), "ui_btn_orange", children=[]),
        panel("TitleBg1", (520, 110), (0, 670), "ui_btn_green", children=[], active=False),
        label("Title", "警衔升级", 56, WHITE, (480, 100), (0, 676)),
        button("TypeBtn1", (300, 100), (-170, 560), "ui_btn_gray", "剧情模式", caption_size=40),
        button("TypeBtn2", (300, 100), (170, 560), "ui_btn_gray", "警衔升级", caption_size=40),
        tabs[0], tabs[1], close_x((-20, -20)),
    ])
    body["components"].append(clips(["CenterIn", "CenterOut"]))
    comps = [{"type": "TeachDlg", "id": "TeachDlg", "anim": "Panel", "showObjList": dots[1], "showObjList2": dots[0],
              "typeObjList": ["Panel/Tab0", "Panel/Tab1"], "typeText": "Panel/Title", "typeBGList": ["Panel/TitleBg0", "Panel/TitleBg1"]}]
    return dialog("TeachDlg", comps, [body])


def guide_mask():
    guides = node("Guides", [
        {"type": "GuideStartBtn", "id": "StartBtn", "lastId": "None", "targetName": "StartBtn", "guideFinger": "Finger"},
        {"type": "GuideBuyTankBtn", "id": "BuyTankBtn", "lastId": "StartBtn", "targetName": "BuyTankBtn", "guideFinger": "Finger"},
        {"type": "GuideSynthesisTank", "id": "SynthesisTank", "lastId": "BuyTankBtn", "targetName": "Box0", "target2Name": "Box1"},
    ])
    kids = [
        node("Mask", [rect(stretch=True), image("ui_white", "#00000000", ray=True)], active=False),
        node("Finger", [rect((150, 150)), image("rw_finger"), clips(["FingerTap"], "FingerTap")], active=False),
        node("MoveFinger", [rect((150, 150)), image("rw_finger"), clips(["FingerMove"], "FingerMove")], active=False),
        guides,
    ]
    comps = [{"type": "GuideMaskDlg", "id": "GuideMaskDlg", "guideMask": "Mask", "guideFinger": "Finger", "guideMoveFinger": "MoveFinger"}]
    return node("GuideMaskDlg", [rect(stretch=True)] + comps, kids)


def main():
    art.draw_all(os.path.join(CONTENT, "sprites"), os.path.join(CONTENT, "textures"))
    write_clips()
    write("rendertextures/DiceRT.json", {"width": 1080, "height": 1920})
    write("templates/rewards/DiceBoard.json", dice_board())
    dialogs = [dice_dlg(), sign_in(), task_dlg(), reward_tip(), reward_tip2(), offline_dlg(), get_diam(), get_coin(), day_gift(),
               reward_character(), turntable(), talk_dlg(), teach_dlg(), guide_mask()]
    for d in dialogs:
        write("bundles/dialogs/%s.json" % d["name"], d)
    print("rewards: wrote %d dialogs, the dice board and their pictures" % len(dialogs))


if __name__ == "__main__":
    main()
