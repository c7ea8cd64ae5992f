#!/usr/bin/env python3
"""Writes the showcase figures' state machines and the clips that only they use:

- content/animators/ShowcaseHero.json: the lobby hero on its disc (idle with the gun and its shooting idle, the
  tutorial's fly-out and return);
- content/animators/ShowcaseFigure.json: the talk figures (fly-in, talk states) and the outfit preview (one look
  per part kind);
- content/clips/stand_08.json, kvx_feiOut.json, kvx_feiIn.json, bzp_feiIn.json: poses taken from the
  people's clips, with the animation events the stage listens for (FrameEvent).

Run from the repository root: python3 tools/outfits/make_showcase_anims.py
"""
import copy
import json
import os

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
CLIPS = os.path.join(ROOT, "content", "clips")
ANIMATORS = os.path.join(ROOT, "content", "animators")


def load(name):
    with open(os.path.join(CLIPS, name + ".json"), encoding="utf-8") as f:
        return json.load(f)


def write(path, obj):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(obj, f, ensure_ascii=False, indent=2)
        f.write("\n")


def held(name, length, loop=False):
    """A clip's motion, then its last pose held up to `length` seconds."""
    c = copy.deepcopy(load(name))
    c["length"] = length
    c["loop"] = loop
    c["events"] = []
    return c


def slide_in(clip, from_x, seconds=0.5, hips_y=0.95):
    """The figure's hips come in along its own x axis to their rest place."""
    clip["curves"] = [c for c in clip["curves"] if not (c["path"] == "Hips" and c["property"] == "localPosition")]
    clip["curves"].append({"path": "Hips", "property": "localPosition",
                           "keys": [[0, from_x, hips_y, 0], [seconds, 0, hips_y, 0]]})
    return clip


def main():
    # the attribute panel's shooting idle: aim, fire once at the target that pops up, back to the idle
    shoot = held("Kaiqiang", 1.6)
    shoot["events"] = [{"time": 0.9, "function": "UpGunTeXiao"}]
    write(os.path.join(CLIPS, "stand_08.json"), shoot)
    # the tutorial's fly-out: the jets come on, then the hero leaves
    fly = held("Idle1", 1.0)
    fly["events"] = [{"time": 0.1, "function": "QifeiShowPoint"}, {"time": 0.6, "function": "FeiOut"}]
    write(os.path.join(CLIPS, "kvx_feiOut.json"), fly)
    # the talk figures' fly-in: each slides in from its own side of the stage; the hero's starts the talk's first line
    kvx = slide_in(held("Idle2", 0.8), 2.5)
    kvx["events"] = [{"time": 0.05, "function": "TeachTalkShowPlayer"}, {"time": 0.7, "function": "KVXTalk1"}]
    write(os.path.join(CLIPS, "kvx_feiIn.json"), kvx)
    bzp = slide_in(held("Idle2", 0.8), -2.5)
    bzp["events"] = [{"time": 0.7, "function": "BZPTalk1"}]
    write(os.path.join(CLIPS, "bzp_feiIn.json"), bzp)

    def back(to):
        return [{"to": to, "atEnd": True}]

    hero = {"default": "stand_01", "states": [
        {"name": "stand_01", "clip": "Idle1", "loop": True},
        {"name": "stand_08", "transitions": back("stand_01")},
        {"name": "kvx_feiOutStart", "clip": "Idle1", "loop": True},
        {"name": "kvx_feiOut"},
        {"name": "kvx_feiIn_2", "clip": "naotou", "transitions": back("stand_01")},
    ]}
    write(os.path.join(ANIMATORS, "ShowcaseHero.json"), hero)

    talk_clips = ["talk_01", "talk_02"]
    states = [{"name": "stand", "clip": "Idle2", "loop": True},
              {"name": "kvx_feiIn", "transitions": back("stand")},
              {"name": "bzp_feiIn", "transitions": back("stand")}]
    for who in ("kvx", "bzp"):
        for i in range(1, 9):
            states.append({"name": "%s_talk_%02d" % (who, i), "clip": talk_clips[i % 2], "loop": True})
    # the outfit preview's look at each kind of part
    looks = {"yifu": "talk_02", "kuzi": "tui", "toufa": "naotou", "biaoqing": "talk_01", "xiezi": "tui", "yanjing": "naotou"}
    for state, clip in looks.items():
        states.append({"name": state, "clip": clip, "loop": False, "transitions": back("stand")})
    write(os.path.join(ANIMATORS, "ShowcaseFigure.json"), {"default": "stand", "states": states})


if __name__ == "__main__":
    main()
