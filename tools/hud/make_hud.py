#!/usr/bin/env python3
"""Writes the in-level HUD template (content/bundles/dialogs/RuningDlg.json) and its clips and heart animator.

Run from the repository root: python3 tools/hud/make_hud.py. The output is committed; rerun after changing this file.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "common"))
from jsonfile import json_writer  # noqa: E402
from uinodes import image, node, rect, text  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
INK, PANEL, EDGE, PAPER = "#1B2333", "#2B3A55", "#5B7DB1", "#F2EBDD"
ORANGE, GOLD, RED, WHITE, SHADE = "#F29F05", "#F5C542", "#E84A5F", "#FFFFFF", "#00000096"
BULLET_ICONS = 10

# the target-mode panel's nodes, as the range's Game2Panel template names them
GAME2_FIELDS = {
    "game2TipObj": "Game2Panel/Game2TipObj", "game2LevelId": "Game2Panel/Top/StageText",
    "nowIcon": "Game2Panel/Top/NowIcon", "nextIcon": "Game2Panel/Top/NextIcon",
    "lvSliderBg": [f"Game2Panel/Top/Sliders/Slider{i}" for i in range(2, 6)],
    "lvSliderImgList": [f"Game2Panel/Top/Sliders/Slider{i}/Fill" for i in range(2, 6)],
    "lvSliderPointList": [f"Game2Panel/Top/Sliders/Slider{i}/Marker" for i in range(2, 6)],
    "bossTipAnim": "Game2Panel/BossTip", "game2Bullet": "Game2Panel/Bullets", "game2Recovery": "Game2Panel/Recovery",
    "countDownImg": "Game2Panel/Recovery/Center/Ring/Fill", "game2Center": "Game2Panel/Recovery/Center",
    "game2CloseBtn": "Game2Panel/Recovery/Center/Game2CloseBtn", "BG": "Game2Panel/Recovery/BG",
    "tragetCentre": "Game2Panel/TragetCentre", "tragetCentreText": "Game2Panel/TragetCentre/Num",
    "game2TipGun": "Game2Panel/TipGun/Value", "game2LvText": "Game2Panel/Top/LvText",
}


def button(name, size, pos, sprite, label=None, anchor=(0.5, 0.5), label_size=40, label_color=INK, children=None, active=True):
    kids = list(children or [])
    if label:
        kids.append(node("Label", [rect(stretch=True), text(label, label_size, label_color)]))
    return node(name, [rect(size, pos, anchor), image(sprite, kind="Sliced" if sprite.startswith("ui_btn") or sprite == "ui_panel" else None, ray=True), {"type": "UiButton"}], kids, active)


def clip_player(name, clips, auto=False):
    return {"type": "ClipPlayer", "clip": name, "clips": clips, "playAutomatically": auto}


def story_panel():
    bullets = [node(f"Bullet{i}", [rect((30, 76), (i * 40 + 15, 0), (0, 0.5), (0.5, 0.5)), image("hud_bullet")])
               for i in range(BULLET_ICONS)]
    top = node("Top", [rect((1080, 230), (0, 0), (0.5, 1), (0.5, 1))], [
        node("LvBg", [rect((250, 84), (150, -70), (0, 1)), image("ui_counter", kind="Sliced")], [
            node("LvText", [rect(stretch=True), text("第1关", 44, GOLD)]),
        ]),
        # the content level's number, a small tag hung under the level label
        node("LvvBg", [rect((96, 40), (150, -134), (0, 1)), image("ui_counter", kind="Sliced")], [
            node("Lvv", [rect(stretch=True), text("1", 26, PAPER)]),
        ]),
        node("TargetBg", [rect((520, 84), (0, -70), (0.5, 1)), image("ui_toast", kind="Sliced")], [
            node("Target", [rect((480, 70), (0, 0)), text("", 38, WHITE)]),
        ]),
        node("KillBg", [rect((250, 70), (0, -150), (0.5, 1)), image("ui_counter", kind="Sliced")], [
            node("KillText", [rect(stretch=True), text("击杀 0/1", 34, WHITE)]),
        ]),
        button("StopBtn", (110, 110), (-80, -75), "hud_pause", anchor=(1, 1)),
        node("CountDown", [rect((420, 60), (0, -215), (0.5, 1))], [
            node("Bg", [rect((360, 34), (20, 0)), image("ui_bar_bg", kind="Sliced")]),
            node("Fill", [rect((344, 22), (20, 0)), image("ui_bar_fill", kind="Filled", FillMethod="Horizontal", FillAmount=1)]),
            node("Heart", [rect((64, 64), (-185, 0)), image("icon_heart"),
                           {"type": "Animator", "controller": "HudHeart"}]),
        ], active=False),
    ])
    describe = node("Describe", [rect((900, 120), (0, -330), (0.5, 1)), text("", 30, PAPER, "UpperLeft", True)], active=False)
    bottom = node("Bottom", [rect((1080, 320), (0, 0), (0.5, 0), (0.5, 0))], [
        node("BulletBg", [rect((440, 100), (250, 70), (0, 0)), image("ui_counter", kind="Sliced")], [
            node("Bullet", [rect((420, 80), (0, 0))], bullets),
        ]),
        node("MagazineBg", [rect((200, 70), (250, 150), (0, 0)), image("ui_counter", kind="Sliced")], [
            node("MagazineText", [rect(stretch=True), text("弹匣 1/1", 30, WHITE)]),
        ]),
        node("LoadBullet", [rect((540, 110), (0, 250), (0.5, 0)), image("ui_counter", kind="Sliced")], [
            node("Label", [rect((520, 40), (0, 30)), text("装弹中", 30, GOLD)]),
            node("Bg", [rect((480, 36), (0, -16)), image("ui_bar_bg", kind="Sliced")]),
            node("Fill", [rect((464, 24), (0, -16)), image("ui_bar_fill", kind="Filled", FillMethod="Horizontal", FillAmount=0)]),
        ], active=False),
        node("RocketParent", [rect((150, 150), (-100, 110), (1, 0))], [
            button("AdBtnRocket", (140, 140), (0, 0), "ui_panel", children=[
                node("Icon", [rect((90, 90), (0, 8)), image("hud_rocket")]),
                node("AdIcon", [rect((60, 40), (40, -45)), image("ui_btn_orange", kind="Sliced")], [
                    node("Label", [rect(stretch=True), text("视频", 24, INK)]),
                ]),
                node("RocketBullet", [rect((120, 30), (0, -50))], [
                    node(f"Rocket{i}", [rect((26, 26), (i * 34 - 34, 0)), image("hud_rocket")]) for i in range(3)
                ]),
            ]),
        ]),
        button("AdTipBtn", (140, 96), (-100, 260), "ui_btn_green", "提示", anchor=(1, 0), label_size=36),
        button("AdSuccess", (180, 96), (120, 260), "ui_btn_orange", "跳过本关", anchor=(0, 0), label_size=32, active=False),
    ])
    teach = node("Teach", [rect((820, 110), (0, 520), (0.5, 0)), image("ui_toast", kind="Sliced")], [
        node("TeachText", [rect((780, 90), (0, 0)), text("", 38, WHITE)]),
    ], active=False)
    teach_shou = node("TeachShou", [rect((96, 96), (0, 0)), image("hud_finger")], active=False)
    # the first level's hint beside the cancel cross, level with it so it clears the lens and the cross's own label
    teach_exit = node("TeachExit", [rect((280, 64), (225, 330), (0.5, 0)), image("ui_toast", kind="Sliced")], [
        node("Label", [rect(stretch=True), text("滑到这里取消射击", 30, GOLD)]),
    ], active=False)
    praise = node("PraiseImg", [rect((256, 128), (0, 300)), image("hud_headshot"), clip_player("PraiseImgAnim", ["PraiseImgAnim"])], [
        node("Label", [rect((150, 80), (36, 0)), text("爆头!", 46, WHITE)]),
    ], active=False)
    pause = node("TipObj", [rect(stretch=True), image("ui_mask", ray=True)], [
        node("Panel", [rect((700, 760), (0, 0)), image("ui_panel", kind="Sliced")], [
            node("Title", [rect((600, 100), (0, 280)), text("暂停", 56, GOLD)]),
            button("ContinueBtn", (460, 120), (0, 110), "ui_btn_green", "继续游戏", label_size=44),
            button("RestartBtn", (460, 120), (0, -40), "ui_btn_orange", "重新开始", label_size=44),
            button("ExitBtn", (460, 120), (0, -190), "ui_btn_gray", "返回大厅", label_size=44),
        ]),
    ], active=False)
    strategy = node("Strategy", [rect(stretch=True), image("ui_mask", ray=True),
                                 {"type": "Strategy", "strategyDescribe": "Game1Panel/Strategy/Panel/Tip",
                                  "strategyCenter": "Game1Panel/Strategy/Panel"}], [
        node("Panel", [rect((820, 600), (0, 0)), image("ui_panel_light", kind="Sliced"),
                       clip_player("CenterIn", ["CenterIn", "CenterOut"])], [
            node("Title", [rect((700, 90), (0, 220)), text("提示", 52, INK)]),
            node("Tip", [rect((720, 300), (0, 20)), text("", 38, INK, "UpperLeft", True)]),
            button("StrategyCloseBtn", (300, 110), (0, -220), "ui_btn_green", "知道了", label_size=42),
        ]),
    ], active=False)
    # placed over the rocket button, so the button moved under it stays where it was, above the dimmed backdrop
    rocket_teach = node("RocketTeach", [rect((150, 150), (-100, 110), (1, 0))], [
        node("Bg", [rect((4000, 4000), (0, 0)), image("ui_white", color="#00000000", ray=True)]),
        node("Tip", [rect((560, 90), (-290, 200)), image("ui_toast", kind="Sliced")], [
            node("Label", [rect(stretch=True), text("免费领取火箭筒!", 38, GOLD)]),
        ]),
    ], active=False)
    finger = node("GuideFinger", [rect((96, 96), (-150, 250), (1, 0)), image("hud_finger")], active=False)
    return node("Game1Panel", [rect(stretch=True)], [
        node("Biaoqiang", [rect(stretch=True)]), top, describe, bottom, teach, teach_shou, teach_exit, praise,
        rocket_teach, finger, strategy, pause,
    ])


def scope_overlay():
    # the lens covers the centre square; bands of the same dark close the rest of the tall screen
    return node("SniperMirrorUI", [rect(stretch=True), clip_player("SniperMirrorUI", ["SniperMirrorUI"])], [
        node("Lens", [rect((1080, 1080), (0, 0)), image("hud_scope")]),
        node("TopBand", [rect((1080, 420), (0, 0), (0.5, 1), (0.5, 1)), image("ui_white", color="#06080C")]),
        node("BottomBand", [rect((1080, 420), (0, 0), (0.5, 0), (0.5, 0)), image("ui_white", color="#06080C")]),
    ], active=False)


def cancel_cross():
    # over the UI test by name: the node with the picture is the one called CancelBtn
    return node("CancelBtn", [rect((150, 150), (0, 330), (0.5, 0)), image("hud_cancel", ray=True), {"type": "ClipPlayer"}], [
        node("CancelRedImg", [rect((190, 190), (0, 0)), image("ui_white", color="#E84A5F80"), clip_player("CancelRedImg", ["CancelRedImg"])], active=False),
        node("Label", [rect((300, 50), (0, -100)), text("取消", 28, WHITE)]),
    ], active=False)


def hud():
    story = story_panel()
    return {
        "name": "RuningDlg",
        "comment": "the in-level HUD; written by tools/hud/make_hud.py",
        "active": False,
        "components": [
            rect(stretch=True),
            {
                "type": "RuningDlg",
                "id": "RuningDlg",
                "gameTypeList": ["Game1Panel", "Game2Panel"],
                "sniperMirrorUI": "SniperMirrorUI",
                "cancelX": "CancelBtn",
                "cancelRedImg": "CancelBtn/CancelRedImg",
                "lvText": ["Game1Panel/Top/LvBg/LvText", "Game1Panel/Top/LvBg/LvText"],
                "bullet": "Game1Panel/Bottom/BulletBg/Bullet",
                "tipObj": "Game1Panel/TipObj",
                "describe": "Game1Panel/Describe",
                "loadBullet": "Game1Panel/Bottom/LoadBullet",
                "loadBulletFillA": "Game1Panel/Bottom/LoadBullet/Fill",
                "target": "Game1Panel/Top/TargetBg/Target",
                "strategy": "Game1Panel/Strategy",
                "praiseImg": "Game1Panel/PraiseImg",
                "praiseSpriteList": ["hud_headshot"],
                "praiseImgAnim": "Game1Panel/PraiseImg",
                "teachObj": "Game1Panel/Teach",
                "teachText": "Game1Panel/Teach/TeachText",
                "teachExit": "Game1Panel/TeachExit",
                "teachShou": "Game1Panel/TeachShou",
                "biaoqiang": "Game1Panel/Biaoqiang",
                "jingCheSheng": "Sounds/JingCheSheng",
                "stopBtn": "Game1Panel/Top/StopBtn",
                "xiaYuSound": "Sounds/XiaYu",
                "scenesSoundList": ["Sounds/Scene0", "Sounds/Scene1", "Sounds/Scene2", "Sounds/Scene3"],
                "lv29Sound": "Sounds/Lv29Sound",
                "red": "Red",
                "lvv": "Game1Panel/Top/LvvBg/Lvv",
                "rocketParent": "Game1Panel/Bottom/RocketParent",
                "rocketTeach": "Game1Panel/RocketTeach",
                "adBtnRocket": "Game1Panel/Bottom/RocketParent/AdBtnRocket",
                "adIcon": "Game1Panel/Bottom/RocketParent/AdBtnRocket/AdIcon",
                "rocketBullet": "Game1Panel/Bottom/RocketParent/AdBtnRocket/RocketBullet",
                "useRocketBulletList": [f"Game1Panel/Bottom/RocketParent/AdBtnRocket/RocketBullet/Rocket{i}" for i in range(3)],
                "bg": "Game1Panel/RocketTeach/Bg",
                "guideFinger": "Game1Panel/GuideFinger",
                "countDownObj": "Game1Panel/Top/CountDown",
                "countDownFillA": "Game1Panel/Top/CountDown/Fill",
                "aixinAnim": "Game1Panel/Top/CountDown/Heart",
                "adSuccessObj": "Game1Panel/Bottom/AdSuccess",
                "magazineText": "Game1Panel/Bottom/MagazineBg/MagazineText",
                **GAME2_FIELDS,
                "killText": "Game1Panel/Top/KillBg/KillText",
            },
        ],
        "children": [
            node("Red", [rect(stretch=True), image("hud_red"), clip_player("Red", ["Red"])], active=False),
            scope_overlay(),
            story,
            # the target-mode panel is the range's own template
            {"include": "Game2Panel", "name": "Game2Panel", "active": False},
            cancel_cross(),
            {"include": "LevelSounds", "name": "Sounds"},
        ],
    }


def clip(length, curves, loop=False):
    return {"length": length, "loop": loop, "curves": curves}


write = json_writer(ROOT, indent=2)


def main():
    write("content/bundles/dialogs/RuningDlg.json", hud())
    write("content/clips/SniperMirrorUI.json", clip(0.2, [
        {"path": "Lens", "property": "localScale", "keys": [[0, 1.06, 1.06, 1], [0.2, 1, 1, 1]]}]))
    write("content/clips/CancelRedImg.json", clip(0.6, [
        {"path": "", "property": "UiImage.Color.a", "keys": [[0, 0.2], [0.3, 0.7], [0.6, 0.2]]}], loop=True))
    write("content/clips/Red.json", clip(0.8, [
        {"path": "", "property": "UiImage.Color.a", "keys": [[0, 0.3], [0.4, 1], [0.8, 0.3]]}], loop=True))
    write("content/clips/PraiseImgAnim.json", clip(1.2, [
        {"path": "", "property": "localScale", "keys": [[0, 0.3, 0.3, 1], [0.15, 1.15, 1.15, 1], [0.25, 1, 1, 1], [1.2, 1, 1, 1]]},
        {"path": "", "property": "UiImage.Color.a", "keys": [[0, 1], [0.9, 1], [1.2, 0]]}]))
    write("content/clips/AiXin.json", clip(0.4, [
        {"path": "", "property": "localScale", "keys": [[0, 1, 1, 1], [0.15, 1.3, 1.3, 1], [0.4, 1, 1, 1]]}]))
    write("content/animators/HudHeart.json", {"default": "Still", "states": [
        {"name": "Still", "clip": "AiXin", "speed": 0},
        {"name": "AiXin", "clip": "AiXin"}]})


if __name__ == "__main__":
    main()
