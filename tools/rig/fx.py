import os
import json, sys, os
sys.path.insert(0, os.path.dirname(__file__))
from rig import dump
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "rigs", "fx")
E = [0.42, 0, 0.58, 1]
OUT = [0.2, 0.8, 0.3, 1]
IN = [0.6, 0, 0.9, 0.5]

def curtain():
    sway = lambda t0: [{"time": t0, "angle": 0, "curve": E}, {"time": t0 + 0.25, "angle": 1.2, "curve": E}, {"time": t0 + 0.55, "angle": 0}]
    def panel(frm, to, t0, t1, over):
        return [{"time": t0, "x": frm, "y": 1, "curve": E}, {"time": t1, "x": over, "y": 1, "curve": E}, {"time": t1 + 0.2, "x": to, "y": 1}]
    return {
        "skeleton": {"name": "curtain"},
        "bones": [
            {"name": "root"},
            {"name": "left", "parent": "root", "x": -540},
            {"name": "right", "parent": "root", "x": 540},
            {"name": "top", "parent": "root", "y": 830},
        ],
        "slots": [
            {"name": "curtain_left", "bone": "left", "attachment": "curtain_left"},
            {"name": "curtain_right", "bone": "right", "attachment": "curtain_right"},
            {"name": "curtain_top", "bone": "top", "attachment": "curtain_top"},
        ],
        "skins": {"default": {
            # each panel hangs from its outer edge and gathers towards it when the curtain opens
            "curtain_left": {"curtain_left": {"image": "fx/curtain_left", "x": 290}},
            "curtain_right": {"curtain_right": {"image": "fx/curtain_right", "x": -290}},
            "curtain_top": {"curtain_top": {"image": "fx/curtain_top"}},
        }},
        "animations": {
            "open": {"bones": {
                "left": {"scale": panel(1, 0.2, 0, 0.8, 0.17), "rotate": sway(0.75)},
                "right": {"scale": panel(1, 0.2, 0, 0.8, 0.17), "rotate": [{"time": k["time"], "angle": -k["angle"], **({"curve": k["curve"]} if "curve" in k else {})} for k in sway(0.75)]},
                "top": {"translate": [{"time": 0, "x": 0, "y": 0, "curve": E}, {"time": 0.4, "x": 0, "y": 12, "curve": E}, {"time": 0.8, "x": 0, "y": 0}]},
            }, "duration": 1.3},
            "close": {"bones": {
                "left": {"scale": panel(0.2, 1, 0, 0.7, 1.03), "rotate": sway(0.7)},
                "right": {"scale": panel(0.2, 1, 0, 0.7, 1.03), "rotate": [{"time": k["time"], "angle": -k["angle"], **({"curve": k["curve"]} if "curve" in k else {})} for k in sway(0.7)]},
                "top": {"translate": [{"time": 0.55, "x": 0, "y": 0, "curve": E}, {"time": 0.75, "x": 0, "y": -10, "curve": E}, {"time": 0.95, "x": 0, "y": 0}]},
            }, "duration": 1.0},
        },
    }

def versus():
    return {
        "skeleton": {"name": "versus_fx"},
        "bones": [
            {"name": "root"},
            {"name": "top_half", "parent": "root", "y": 410},
            {"name": "bottom_half", "parent": "root", "y": -410},
            {"name": "bolt", "parent": "root"},
            {"name": "vs", "parent": "root"},
        ],
        "slots": [
            {"name": "top_half", "bone": "top_half", "attachment": "top_half"},
            {"name": "bottom_half", "bone": "bottom_half", "attachment": "bottom_half"},
            {"name": "bolt", "bone": "bolt", "attachment": "bolt"},
            {"name": "vs", "bone": "vs", "attachment": "vs"},
        ],
        "skins": {"default": {
            "top_half": {"top_half": {"image": "fx/versus_half_top"}},
            "bottom_half": {"bottom_half": {"image": "fx/versus_half_bottom"}},
            "bolt": {"bolt": {"image": "fx/versus_bolt", "rotation": -12}},
            "vs": {"vs": {"image": "fx/versus_vs"}},
        }},
        "animations": {"versus_fx": {"bones": {
            "top_half": {"translate": [
                {"time": 0, "x": -1300, "y": 0, "curve": OUT}, {"time": 0.35, "x": 0, "y": 0, "curve": E},
                {"time": 0.45, "x": 0, "y": 14, "curve": E}, {"time": 0.6, "x": 0, "y": 0, "curve": "stepped"},
                {"time": 1.6, "x": 0, "y": 0, "curve": IN}, {"time": 2.0, "x": -1300, "y": 0}]},
            "bottom_half": {"translate": [
                {"time": 0, "x": 1300, "y": 0, "curve": OUT}, {"time": 0.35, "x": 0, "y": 0, "curve": E},
                {"time": 0.45, "x": 0, "y": -14, "curve": E}, {"time": 0.6, "x": 0, "y": 0, "curve": "stepped"},
                {"time": 1.6, "x": 0, "y": 0, "curve": IN}, {"time": 2.0, "x": 1300, "y": 0}]},
            "bolt": {"scale": [
                {"time": 0, "x": 0, "y": 0, "curve": "stepped"}, {"time": 0.3, "x": 0, "y": 0, "curve": OUT},
                {"time": 0.45, "x": 1.5, "y": 1.5, "curve": E}, {"time": 0.6, "x": 1.2, "y": 1.2, "curve": E},
                {"time": 0.8, "x": 1.3, "y": 1.3, "curve": E}, {"time": 1.0, "x": 1.2, "y": 1.2, "curve": E},
                {"time": 1.6, "x": 1.25, "y": 1.25, "curve": IN}, {"time": 1.85, "x": 0, "y": 0}],
                "rotate": [{"time": 0.3, "angle": -20, "curve": OUT}, {"time": 0.6, "angle": 0, "curve": E},
                           {"time": 1.1, "angle": 4, "curve": E}, {"time": 1.6, "angle": 0}]},
            "vs": {"scale": [
                {"time": 0, "x": 0, "y": 0, "curve": "stepped"}, {"time": 0.35, "x": 0, "y": 0, "curve": OUT},
                {"time": 0.55, "x": 1.35, "y": 1.35, "curve": E}, {"time": 0.7, "x": 1, "y": 1, "curve": E},
                {"time": 1.1, "x": 1.08, "y": 1.08, "curve": E}, {"time": 1.6, "x": 1, "y": 1, "curve": IN},
                {"time": 1.9, "x": 0, "y": 0}],
                "rotate": [{"time": 0.35, "angle": -8, "curve": OUT}, {"time": 0.7, "angle": 0}]},
        }}},
    }

def meteor():
    return {
        "skeleton": {"name": "meteor"},
        "bones": [
            {"name": "root"},
            {"name": "meteor", "parent": "root"},
            {"name": "tail", "parent": "meteor", "rotation": 30},
            {"name": "head", "parent": "meteor"},
        ],
        "slots": [
            {"name": "tail", "bone": "tail", "attachment": "tail"},
            {"name": "head", "bone": "head", "attachment": "head"},
        ],
        "skins": {"default": {
            # the streak runs back from the star along the tail bone
            "tail": {"tail": {"image": "fx/meteor_tail", "x": 200}},
            "head": {"head": {"image": "fx/meteor_head"}},
        }},
        "animations": {"meteor": {"bones": {
            "meteor": {"translate": [{"time": 0, "x": 0, "y": 0, "curve": [0.3, 0.1, 0.7, 1]}, {"time": 1.4, "x": -520, "y": -300}]},
            "tail": {"scale": [{"time": 0, "x": 0, "y": 0.6, "curve": OUT}, {"time": 0.35, "x": 1, "y": 1, "curve": E},
                               {"time": 1.1, "x": 0.9, "y": 0.9, "curve": E}, {"time": 1.45, "x": 0, "y": 0.4}]},
            "head": {"scale": [{"time": 0, "x": 0, "y": 0, "curve": OUT}, {"time": 0.25, "x": 1.15, "y": 1.15, "curve": E},
                               {"time": 0.45, "x": 1, "y": 1, "curve": E}, {"time": 1.15, "x": 0.9, "y": 0.9, "curve": IN},
                               {"time": 1.5, "x": 0, "y": 0}],
                     "rotate": [{"time": 0, "angle": 0}, {"time": 1.5, "angle": 300}]},
        }, "duration": 2.0}},
    }

dump(f"{ROOT}/curtain.json", curtain(), "Stage curtain: \"open\" gathers both panels to the sides, \"close\" draws them together.")
dump(f"{ROOT}/versus_fx.json", versus(), "Versus transition: the halves slide in, the bolt and the letters pop, then everything leaves.")
dump(f"{ROOT}/meteor.json", meteor(), "One meteor: a spinning star that streaks down to the left and fades out within 2 s.")
