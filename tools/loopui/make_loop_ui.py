#!/usr/bin/env python3
"""Writes the result screen, the boost offer, the multiplier reel and the floating UI items (emote bubbles,
countdown notice, praise popups, flying reward icons) and their clips.

Run from the repository root: python3 tools/loopui/make_loop_ui.py. The output is committed; rerun after changing
this file. Sprites come from tools/uikit (ResultPainter), colours from docs/ART.md.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "common"))
from jsonfile import json_writer  # noqa: E402
from uinodes import image, node, rect, text  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
INK, PANEL, EDGE, PAPER = "#1B2333", "#2B3A55", "#5B7DB1", "#F2EBDD"
ORANGE, GOLD, RED, GREEN, WHITE, GRAY = "#F29F05", "#F5C542", "#E84A5F", "#3FAE5A", "#FFFFFF", "#8A94A6"


def clips(*names, first=None):
    return {"type": "ClipPlayer", "clip": first or names[0], "clips": list(names), "playAutomatically": False}


def label(name, s, size, pos, width=700, height=None, color=WHITE, active=True, align="MiddleCenter"):
    return node(name, [rect((width, height or int(size * 1.5)), pos), text(s, size, color, align)], active=active)


def button(name, size, pos, sprite, caption, caption_size=44, caption_color=WHITE, children=None, active=True):
    kids = [node("Label", [rect(stretch=True), text(caption, caption_size, caption_color)])] + list(children or [])
    return node(name, [rect(size, pos), image(sprite, kind="Sliced", ray=True), {"type": "UiButton", "TargetGraphic": "./"}], kids, active)


write = json_writer(ROOT, indent=2)


def scale_clip(keys, loop=False):
    return {"length": keys[-1][0], "loop": loop,
            "curves": [{"path": "", "property": "localScale", "keys": [[t, s, s, 1] for t, s in keys]}]}


# --- clips ---------------------------------------------------------------------------------------------------

CLIPS = {
    # a bubble pops up, is read, and then closes (dot bubbles stay)
    "BiaoQingShow": scale_clip([(0, 0), (0.18, 1.15), (0.3, 1), (1.6, 1)]),
    "BiaoQingHide": scale_clip([(0, 1), (0.2, 0)]),
    "ResultIn": scale_clip([(0, 0.5), (0.22, 1.05), (0.35, 1)]),
    "ResultOut": scale_clip([(0, 1), (0.1, 1.04), (0.25, 0.4)]),
    "FailImgTipIn": scale_clip([(0, 0), (0.2, 1.1), (0.3, 1)]),
    "FailImgTipIdle": scale_clip([(0, 1), (0.5, 1.06), (1, 1)], loop=True),
    "ChangeBG": scale_clip([(0, 1), (0.15, 1.12), (0.3, 1), (0.45, 1.08), (0.6, 1)]),
}

# --- the multiplier reel -------------------------------------------------------------------------------------

REEL_STEP = 110  # label spacing in canvas points


def strip(name, y):
    labels = [label("Label%d" % i, "%d倍领取" % (2 + i), 54, (0, REEL_STEP * (1 - i)), width=440, color=GOLD) for i in range(3)]
    # the strip's rectangle is one label tall, so the scroll view's elastic pull centres its middle label
    return node(name, [rect((440, REEL_STEP), (0, y))], labels)


def luck_draw():
    window = node("Columns", [
        rect((460, REEL_STEP + 10), (0, 0)),
        image("ui_panel", kind="Sliced", color="#1B2333"),
        {"type": "UiMask"},
        {"type": "UiScroll", "Viewport": "./", "Horizontal": False, "Vertical": True, "Movement": "Elastic", "Elasticity": 0.1, "Inertia": False},
    ], [strip("Row0", 0), strip("Row1", 300)])
    reel = node("LuckDraw", [
        rect((520, 170)),
        {"type": "LuckDraw",
         "showCount0": ["./Columns/Row0/Label0", "./Columns/Row0/Label1", "./Columns/Row0/Label2"],
         "showCount1": ["./Columns/Row1/Label0", "./Columns/Row1/Label1", "./Columns/Row1/Label2"],
         "targets": ["./Columns/Top"], "columns": "./Columns", "worldUnit": 100},
    ], [
        node("Frame", [rect((520, 170)), image("ui_panel", kind="Sliced")]),
        window,
        node("Arrows", [rect((520, 20), (0, 0))], [
            node("Left", [rect((26, 26), (-250, 0)), image("ui_white", color=GOLD)]),
            node("Right", [rect((26, 26), (250, 0)), image("ui_white", color=GOLD)]),
        ]),
    ])
    # the point strips jump back to at the top, inside the wrap distance
    window["children"].append(node("Top", [rect((10, 10), (0, 270))]))
    return reel


# --- the result screen ---------------------------------------------------------------------------------------

def result_dlg():
    # the coin picture sits under the amount, so it shows only with it (a win); the flying coins start there
    coin_row = node("CoinRow", [rect((700, 110), (0, 125))], [
        node("CoinNum", [rect((520, 100), (60, 0)), text("+0金币", 72, GOLD)], [
            node("JinbiImg", [rect((90, 90), (-290, 0)), image("icon_coin", PreserveAspect=True)]),
        ]),
    ])
    loss = node("Describe", [rect((760, 110), (0, 125)), text("任务失败！", 50, RED, wrap=True)], [
        node("TipGun", [rect((760, 60), (0, -150)), text("", 38, ORANGE)]),
        button("AbBtn", (340, 96), (0, -250), "ui_btn_orange", "查看攻略", 40,
               children=[node("Video", [rect((46, 46), (-130, 0)), image("hud_pause", color=WHITE)])]),
    ])
    reward = node("RewardTaoZhuang", [rect((700, 90), (0, -330))], [
        label("Title", "套装进度", 36, (0, 38), color=PAPER),
        node("Bar", [rect((620, 40), (0, -12)), image("ui_bar_bg", kind="Sliced")], [
            node("Fill", [rect((608, 28)), image("ui_bar_fill", kind="Filled", FillMethod="Horizontal", FillAmount=0)]),
        ]),
    ])
    double_btn = button("AdDoubleBtn", (420, 110), (0, -200), "ui_btn_green", "多倍领取", 46,
                        children=[node("Max", [rect((200, 60), (230, 40)), image("ui_toast", kind="Sliced")], [
                            node("Text", [rect(stretch=True), text("最高9倍", 32, GOLD)])])])
    reel = luck_draw()
    reel["active"] = False
    reel["components"][0]["AnchoredPosition"] = [0, -60]
    num_text = label("NumText", "", 40, (0, -275), width=500, color=GOLD, active=False)
    buttons = node("Buttons", [rect((900, 140), (0, -470))], [
        node("ExitHome", [rect((260, 110), (-290, 0))], [button("ExitBtn", (260, 110), (0, 0), "ui_btn_gray", "返回大厅", 40)]),
        button("RestartBtn", (260, 110), (0, 0), "ui_btn_orange", "重新开始", 40),
        node("NextHome", [rect((260, 110), (290, 0))], [button("NextBtn", (260, 110), (0, 0), "ui_btn_green", "下一关", 44)]),
        node("Highlight", [rect((300, 150), (290, 0)), image("ui_toast", kind="Sliced", color=GOLD), clips("ChangeBG")], active=False),
        node("GuideFinger", [rect((120, 120), (-230, -80)), image("ui_finger")], active=False),
    ])
    panel = node("Panel", [rect((920, 1300), (0, 20)), image("ui_panel", kind="Sliced"), clips("ResultIn", "ResultOut")], [
        node("Caidai", [rect((980, 760), (0, 330)), image("result_confetti")], active=False),
        node("TopBg", [rect((800, 180), (0, 650)), image("result_head_win")], [
            node("TopText", [rect((560, 140), (0, 14)), image("result_title_win")]),
        ]),
        node("Jiangbei", [rect((256, 256), (0, 430)), image("result_trophy_win")]),
        node("TargetBg", [rect((820, 120), (0, 235)), image("ui_counter", kind="Sliced")], [
            node("Target", [rect((780, 110)), text("", 36, PAPER, wrap=True)]),
        ]),
        coin_row, loss,
        node("Counters", [rect((820, 60), (0, 45))], [
            node("CoinIcon", [rect((44, 44), (-330, 0)), image("icon_coin", PreserveAspect=True)]),
            node("CoinCount", [rect((380, 60), (-205, 0)), text("", 34, GOLD)]),
            node("AverageProfit", [rect((380, 60), (205, 0)), text("", 34, PAPER)]),
        ]),
        double_btn, reel, num_text, reward,
        node("FailImgTip", [rect((700, 90), (0, -330)), image("ui_toast", kind="Sliced"), clips("FailImgTipIn", "FailImgTipIdle")],
             [node("Text", [rect(stretch=True), text("打中目标还不够，要找准时机！", 34, GOLD)])], active=False),
        buttons,
    ])
    strategy = node("Strategy", [rect(stretch=True), image("ui_mask", ray=True),
                                 {"type": "Strategy", "strategyDescribe": "./Panel/Tip", "strategyCenter": "./Panel"}], [
        node("Panel", [rect((820, 600)), image("ui_panel_light", kind="Sliced"), clips("CenterIn", "CenterOut")], [
            label("Title", "攻略", 52, (0, 220), color=INK),
            node("Tip", [rect((720, 300), (0, 20)), text("", 38, INK, "UpperLeft", True)]),
            button("StrategyCloseBtn", (300, 100), (0, -220), "ui_btn_orange", "知道了", 40),
        ]),
    ], active=False)
    return node("ResultDlg", [
        rect(stretch=True),
        {"type": "ResultDlg", "anim": "Panel",
         "jiangbei": "Panel/Jiangbei", "jiangbeiList": ["result_trophy_win", "result_trophy_lose"],
         "topBg": "Panel/TopBg", "topBgList": ["result_head_win", "result_head_lose"],
         "topText": "Panel/TopBg/TopText", "topTextList": ["result_title_win", "result_title_lose"],
         "coinNum": "Panel/CoinRow/CoinNum", "describe": "Panel/Describe", "target": "Panel/TargetBg/Target",
         "tipGun": "Panel/Describe/TipGun", "coinCount": "Panel/Counters/CoinCount", "averageProfit": "Panel/Counters/AverageProfit",
         "caidai": "Panel/Caidai", "failSound": "FailSound", "failImgTip": "Panel/FailImgTip",
         "nextBtn": "Panel/Buttons/NextHome/NextBtn", "exitBtn": "Panel/Buttons/ExitHome/ExitBtn",
         "nextBtnParentList": ["Panel/Buttons/NextHome", "Panel/Buttons/Highlight", "Panel/Buttons/ExitHome"],
         "btnList": ["Panel/Buttons/ExitHome/ExitBtn", "Panel/Buttons/RestartBtn", "Panel/Buttons/NextHome/NextBtn"],
         "guideFinger": "Panel/Buttons/GuideFinger", "strategy": "Strategy", "jinbiImg": "Panel/CoinRow/CoinNum/JinbiImg",
         "adDoubleBtn": "Panel/AdDoubleBtn", "luckDraw": "Panel/LuckDraw", "max": "Panel/AdDoubleBtn/Max",
         "numText": ["Panel/NumText"], "rewardTaoZhuang": "Panel/RewardTaoZhuang", "rewardSlider": "Panel/RewardTaoZhuang/Bar/Fill"},
    ], [
        node("Mask", [rect(stretch=True), image("ui_mask", ray=True)]),
        panel,
        strategy,
        node("FailSound", [{"type": "AudioSource", "Clip": "Fail", "PlayOnEnable": True}], active=False),
    ])


# --- the boost offer -----------------------------------------------------------------------------------------

def boost_dlg():
    box = node("Center", [rect((860, 980), (0, 40)), image("ui_panel", kind="Sliced"), clips("CenterIn", "CenterOut")], [
        label("Title", "特别助力", 64, (0, 400), color=GOLD),
        node("Badge", [rect((200, 200), (0, 220)), image("icon_boost")]),
        node("Rows", [rect((700, 240), (0, 0))], [
            node("Hurt", [rect((700, 100), (0, 60)), image("ui_counter", kind="Sliced")], [
                label("Name", "伤害加成", 40, (-170, 0), width=300, color=PAPER),
                node("AddHurtNum", [rect((300, 90), (170, 0)), text("100%", 52, GOLD)]),
            ]),
            node("Bullet", [rect((700, 100), (0, -60)), image("ui_counter", kind="Sliced")], [
                label("Name", "额外子弹", 40, (-170, 0), width=300, color=PAPER),
                node("AddBulletNum", [rect((300, 90), (170, 0)), text("5", 52, GOLD)]),
            ]),
        ]),
        button("AdBtn", (480, 120), (0, -230), "ui_btn_green", "免费领取", 50),
        button("CloseBtn", (300, 90), (0, -370), "ui_btn_gray", "直接开始", 38),
        node("Timer", [rect((110, 110), (340, 400)), image("ui_toast", kind="Sliced")], [
            node("TimeText", [rect(stretch=True), text("12", 52, WHITE)]),
        ]),
    ])
    return node("AdAddAttackDlg", [
        rect(stretch=True),
        {"type": "AdAddAttackDlg", "id": "AdAddAttackDlg", "centerAnim": "Center",
         "addBulletNum": "Center/Rows/Bullet/AddBulletNum", "addHurtNum": "Center/Rows/Hurt/AddHurtNum", "timeText": "Center/Timer/TimeText"},
    ], [node("Mask", [rect(stretch=True), image("ui_mask", ray=True)]), box])


# --- floating items ------------------------------------------------------------------------------------------

def ui_item(name, comps_extra, children, anim=True):
    comps = [rect((10, 10))]
    if anim:
        comps.append(clips("BiaoQingShow", "BiaoQingHide"))
    comps.append(comps_extra)
    return node(name, comps, children)


def bubble():
    return ui_item("UIPoolBubble", {"type": "UIItem", "anim": "./", "img": "Bg/Img", "dian": "Dot", "textObj": "Bg/Text", "kai_x": 20, "kai_y": 100}, [
        node("Bg", [rect((128, 128)), image("ui_bubble")], [
            node("Img", [rect((64, 64), (0, 8)), image("emote_0")]),
            node("Text", [rect((128, 60), (0, 8)), text("站住！", 30, RED)], active=False),
        ]),
        node("Dot", [rect((48, 48), (0, 0)), image("emote_dot")], active=False),
    ])


def notice():
    return ui_item("UIPoolNotice", {"type": "UIItem", "time1": 45}, [
        node("Crack", [rect((220, 220)), image("ui_crack")]),
    ], anim=False)


def praise(name, sprite):
    return ui_item(name, {"type": "UIItem", "img": "Img"}, [node("Img", [rect((256, 128)), image(sprite)])], anim=False)


def icon(name, sprite, size, component="UIAnimItem"):
    return node(name, [rect((size, size)), image(sprite), {"type": component}])


# the countdown notices stay under its pool object, which sits below the dialogs: the HUD's scope overlay and
# the panels over it draw on top (bubbles and praise popups move under the HUD and the sight themselves)
def notice_pool():
    return node("UIPool", [rect(stretch=True),
                           {"type": "UIPool",
                            "uiItemPrefab": ["UIPoolNotice", "UIPoolNotice", "UIPoolNotice", "UIPoolBubble", "UIPoolNotice", "UIPoolPraise5", "UIPoolPraise6"],
                            "biaoqingImgList": ["emote_0", "emote_1", "emote_2", "emote_3"],
                            "praiseList": ["hud_headshot"]}])


def floating_ui():
    return node("FloatingUi", [rect(stretch=True)], [
        node("UIAnimPool", [rect(stretch=True),
                            {"type": "UIAnimPool",
                             "uiAnimItemPrefab": ["UIAnimDiamond", "UIAnimCoin", "UIAnimHeart", "UIAnimStar", "UIAnimDice", "UIAnimLarge"],
                             "spreadUnit": 100}]),
    ])


# --- confetti ------------------------------------------------------------------------------------------------

RIBBONS = 28
RIBBON_COLOURS = [ORANGE, RED, "#4FD1E8", GOLD, GREEN]


def confetti_clip():
    """Ribbons burst up from the upper middle, spread and tumble down out of the picture; they rest at scale 0."""
    import random
    rng = random.Random(1103)
    curves = []
    for i in range(RIBBONS):
        x0, x1 = rng.uniform(-120, 120), rng.uniform(-520, 520)
        end = round(rng.uniform(1.6, 2.2), 2)
        drift = rng.uniform(-160, 160)
        spin = rng.choice([-1, 1]) * rng.uniform(360, 900)
        path = "R%d" % i
        curves += [
            {"path": path, "property": "localPosition", "keys": [[0, round(x0), 560, 0], [0.4, round(x1), round(rng.uniform(700, 900)), 0],
                                                                  [end, round(x1 + drift), -1080, 0]]},
            {"path": path, "property": "localRotation", "keys": [[0, 0, 0, 0], [end, 0, 0, round(spin)]]},
            {"path": path, "property": "localScale", "keys": [[0, 0, 0, 1], [0.08, 1, 1, 1], [end - 0.05, 1, 1, 1], [end, 0, 0, 1]]},
        ]
    return {"length": 2.2, "curves": curves}


def confetti(name, offset):
    """The UI manager's confetti: full-screen ribbons that take no touches; enabling it plays the burst."""
    ribbons = [node("R%d" % i, [rect((18, 42)), image("ui_white", RIBBON_COLOURS[(i + offset) % len(RIBBON_COLOURS)])], scale=[0, 0, 1])
               for i in range(RIBBONS)]
    return node(name, [rect(stretch=True), clips("UICaiDai")], ribbons, active=False)


def main():
    write("content/clips/UICaiDai.json", confetti_clip())
    write("content/templates/loop/UICaiDai.json", confetti("UICaiDai", 0))
    write("content/templates/loop/UICaiDai2.json", confetti("UICaiDai2", 2))
    for name, clip in CLIPS.items():
        write("content/clips/%s.json" % name, clip)
    write("content/templates/loop/LuckDraw.json", luck_draw())
    write("content/bundles/dialogs/ResultDlg.json", result_dlg())
    write("content/bundles/dialogs/AdAddAttackDlg.json", boost_dlg())
    write("content/templates/loop/FloatingUi.json", floating_ui())
    write("content/templates/loop/NoticePool.json", notice_pool())
    write("content/templates/loop/UIPoolBubble.json", bubble())
    write("content/templates/loop/UIPoolNotice.json", notice())
    write("content/templates/loop/UIPoolPraise5.json", praise("UIPoolPraise5", "hud_headshot"))
    write("content/templates/loop/UIPoolPraise6.json", praise("UIPoolPraise6", "icon_star"))
    # icons start at a few points and grow 25 times (90 for the large one, 1.5 for the dice board's)
    write("content/templates/loop/UIAnimDiamond.json", icon("UIAnimDiamond", "icon_diamond", 3))
    write("content/templates/loop/UIAnimCoin.json", icon("UIAnimCoin", "icon_coin", 3))
    write("content/templates/loop/UIAnimHeart.json", icon("UIAnimHeart", "icon_heart", 3))
    write("content/templates/loop/UIAnimStar.json", icon("UIAnimStar", "icon_star", 48))
    write("content/templates/loop/UIAnimDice.json", icon("UIAnimDice", "icon_die", 50))
    write("content/templates/loop/UIAnimLarge.json", icon("UIAnimLarge", "icon_coin", 1))
    print("loopui: wrote the result screen, boost offer, reel, floating items and %d clips" % len(CLIPS))


if __name__ == "__main__":
    main()
