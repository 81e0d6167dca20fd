import os
import json, os, sys
sys.path.insert(0, os.path.dirname(__file__))
from geom import BONES, BONE_POS, FRAMES, attach
from parts import *
from moves import all_moves

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")

def dump(path, obj, header=None):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    text = json.dumps(obj, indent=1)
    text = compact(text)
    with open(path, "w") as f:
        if header: f.write("// " + header + "\n")
        f.write(text + "\n")

def compact(text):
    # keep small objects on one line so the files stay readable
    import re
    out = []
    lines = text.split("\n")
    i = 0
    res = json.loads(text)
    return pretty(res, 0)

def pretty(o, ind):
    sp = "  " * ind
    if isinstance(o, dict):
        one = json.dumps(o, separators=(", ", ": "))
        if len(one) + len(sp) <= 110 and not any(isinstance(v, dict) and len(v) > 3 for v in o.values()):
            return one
        items = [f'{sp}  {json.dumps(k)}: {pretty(v, ind + 1).lstrip()}' for k, v in o.items()]
        return "{\n" + ",\n".join(items) + "\n" + sp + "}"
    if isinstance(o, list):
        one = json.dumps(o, separators=(", ", ": "))
        if len(one) + len(sp) <= 110:
            return one
        items = [sp + "  " + pretty(v, ind + 1).lstrip() for v in o]
        return "[\n" + ",\n".join(items) + "\n" + sp + "]"
    return json.dumps(o)

def region(frame, image):
    b, x, y = attach(frame)
    r = {"image": image}
    if x: r["x"] = num(x)
    if y: r["y"] = num(y)
    return r

def num(v):
    v = round(v, 2)
    return int(v) if v == int(v) else v

def slot_bone(frame):
    return FRAMES[frame][0]

def bones_json():
    out = []
    for name, parent, x, y, length in BONES:
        b = {"name": name}
        if parent:
            b["parent"] = parent
            px, py = BONE_POS[parent]
            if x - px: b["x"] = x - px
            if y - py: b["y"] = y - py
        else:
            pass
        if length: b["length"] = length
        out.append(b)
    return out

def write_rig():
    dump(f"{ROOT}/rigs/humanoid.json", {
        "skeleton": {"name": "humanoid"},
        "bones": bones_json(),
        "slots": [],
        "skins": {},
        "animations": all_moves(),
    }, "The shared character rig: bones and every character animation; see README.md, Humanoid rig.")

def item_image(skin, slot_file, slot):
    n = skin
    return f"characters/items/{slot_file}/{n}_{suffix(slot_file, slot)}"

def write_slot_files():
    for sf, slots in SLOT_FILES.items():
        skins = {}
        names = [s for s in ITEM_PARTS if s.startswith(sf + "_")]
        for skin in names:
            skins[skin] = {slot: {slot: region(frame, item_image(skin, sf, slot))}
                           for slot, frame in slots if slot in ITEM_PARTS[skin]}
            if sf == "face":
                skins[skin + "_head_3"] = {slot: {slot: region(frame, item_image(skin, sf, slot))}
                                           for slot, frame in slots if slot in ITEM_PARTS[skin] and slot != "brows"}
        if sf == "hair":
            for t in TYPES:
                skins["hair_" + t] = {slot: {slot: region(frame, f"characters/{t}/hair_{suffix(sf, slot)}")}
                                      for slot, frame in slots if slot in HAIR_PARTS_DEFAULT[t]}
        if sf == "face":
            for t in TYPES:
                skins["face_" + t] = {slot: {slot: region(frame, f"characters/{t}/face_{slot}")}
                                      for slot, frame in slots}
        # every slot needs its setup attachment in some skin; "guide" shows each slot's standard frame
        skins["guide"] = {slot: {slot: region(frame, f"characters/guides/{frame}")} for slot, frame in slots}
        order = sorted(skins, key=sort_key)
        skins = {k: skins[k] for k in order}
        dump(f"{ROOT}/rigs/slots/{sf}.json", {
            "rig": "../humanoid.json",
            "slots": [{"name": s, "bone": slot_bone(f), "attachment": s} for s, f in slots],
            "skins": skins,
        }, f"The {sf} of every character: one skin per item. See ../README.md for slots and image ids.")

def sort_key(name):
    import re
    m = re.match(r"([a-z]+)_(\d+)(.*)", name)
    if m: return (0, m.group(1), int(m.group(2)), m.group(3))
    return (1, name, 0, "")

def body_image(t, slot):
    return f"characters/{t}/{slot}"

def write_body_files():
    for t in TYPES:
        body_slots = COMMON_BODY + EXTRA_BODY[t]
        skins = {}
        skins["body"] = {s: {s: region(f, body_image(t, s))} for s, f, role in BODY_SLOTS if s in body_slots}
        skins["base"] = {s: {s: region(f, body_image(t, s))} for s, f, role in BODY_SLOTS if role == "base"}
        skins["leg_basic"] = {s: {s: region(f, body_image(t, s))} for s, f, role in BODY_SLOTS if role == "legs"}
        if t in LEG_SKIN:
            skins[LEG_SKIN[t]] = {s: {s: region(f, body_image(t, "pants_" + s))} for s, f, role in BODY_SLOTS if role == "legs"}
        skins["empty"] = {}
        demo = {}
        demo.update(skins["leg_basic"])
        demo.update({k: v for k, v in skins["body"].items() if k != "custom_wool" or True})
        for item in DEMO[t] + ["face_" + t, "hair_" + t]:
            sf = item.split("_")[0]
            for slot, frame in SLOT_FILES[sf]:
                if item.startswith("face_") and item[5:] in TYPES:
                    demo[slot] = {slot: region(frame, f"characters/{t}/face_{slot}")}
                elif item.startswith("hair_") and item[5:] in TYPES:
                    if slot in HAIR_PARTS_DEFAULT[t]:
                        demo[slot] = {slot: region(frame, f"characters/{t}/hair_{suffix(sf, slot)}")}
                elif slot in ITEM_PARTS[item]:
                    demo[slot] = {slot: region(frame, item_image(item, sf, slot))}
        skins["demo"] = demo
        used = set()
        for sk in skins.values(): used |= set(sk)
        slots = []
        for s, f, role in BODY_SLOTS:
            d = {"name": s, "bone": slot_bone(f)}
            if s in used: d["attachment"] = s
            slots.append(d)
        dump(f"{ROOT}/rigs/{t}.json", {
            "rig": "humanoid.json",
            "slots": slots,
            "skins": skins,
        }, f"The body of {t}: skins body, base, leg_basic, empty and demo (the dance preview). See README.md.")

if __name__ == "__main__":
    write_rig()
    pass  # slot files are shared with the item artists now: edit them by hand
    write_body_files()

# ---------------------------------------------------------------- character templates
SORT = {"wings": -1, "back": 0, "hand_back": 1, "legs": 2, "body": 2, "shoe": 3, "base": 5, "skirt": 6, "shirt": 7,
        "face": 8, "hair": 9, "over_hair": 10, "accessory": 11, "hand_front": 21}

def template(t):
    body = f"rigs/{t}.json"
    leg_skin = LEG_SKIN.get(t, "leg_basic")
    sk = [
        {"name": "legs", "file": body, "slot": "None", "skin": leg_skin, "sortingOrder": SORT["legs"]},
        {"name": "body", "file": body, "slot": "None", "skin": "body", "sortingOrder": SORT["body"]},
        {"name": "base", "file": body, "slot": "Base", "skin": "base", "sortingOrder": SORT["base"],
         "fx": {"bone": "chest", "x": 0, "y": 0}},
        {"name": "hair", "file": "rigs/slots/hair.json", "slot": "Hair", "skin": "hair_" + t, "sortingOrder": SORT["hair"],
         "fx": {"bone": "head", "x": 0, "y": 200}},
        {"name": "shirt", "file": "rigs/slots/shirt.json", "slot": "Shirt", "skin": "", "sortingOrder": SORT["shirt"],
         "fx": {"bone": "chest", "x": 0, "y": 0}},
        {"name": "skirt", "file": "rigs/slots/skirt.json", "slot": "Skirt", "skin": "", "sortingOrder": SORT["skirt"],
         "fx": {"bone": "hips", "x": 0, "y": -80}},
        {"name": "shoe", "file": "rigs/slots/shoe.json", "slot": "Shoe", "skin": "", "sortingOrder": SORT["shoe"],
         "fx": {"bone": "root", "x": 0, "y": 40}},
        {"name": "accessory", "file": "rigs/slots/accessory.json", "slot": "Accessory", "skin": "", "sortingOrder": SORT["accessory"],
         "fx": {"bone": "chest", "x": 0, "y": 60}},
        {"name": "face", "file": "rigs/slots/face.json", "slot": "Face", "skin": "face_" + t, "sortingOrder": SORT["face"],
         "fx": {"bone": "head", "x": 0, "y": 100}},
    ]
    arm_body = lambda s: [f"arm_{s}_lower", f"hand_{s}", f"arm_{s}_upper", f"gear_hand_{s}"]
    parts = [
        {"name": "body_arm_l", "skeleton": "body", "slots": arm_body("l"), "sortingOrder": SORT["shirt"]},
        {"name": "body_arm_r", "skeleton": "body", "slots": arm_body("r"), "sortingOrder": SORT["shirt"]},
        {"name": "body_over_hair", "skeleton": "body", "slots": ["head_top", "gear_chest"], "sortingOrder": SORT["over_hair"]},
        {"name": "shirt_arm_l", "skeleton": "shirt", "slots": ["sleeve_l_lower", "sleeve_l_upper"], "sortingOrder": SORT["shirt"]},
        {"name": "shirt_arm_r", "skeleton": "shirt", "slots": ["sleeve_r_lower", "sleeve_r_upper"], "sortingOrder": SORT["shirt"]},
        {"name": "accessory_arm_l", "skeleton": "accessory", "slots": ["acc_hand_l"], "sortingOrder": SORT["shirt"]},
        {"name": "accessory_arm_r", "skeleton": "accessory", "slots": ["acc_hand_r"], "sortingOrder": SORT["shirt"]},
        {"name": "accessory_back", "skeleton": "accessory", "slots": ["acc_back"], "sortingOrder": SORT["wings"]},
        {"name": "hair_back", "skeleton": "hair", "slots": ["hair_back"], "sortingOrder": SORT["back"]},
        {"name": "skirt_back", "skeleton": "skirt", "slots": ["skirt_back"], "sortingOrder": SORT["back"]},
    ]
    if t == "sheep":
        parts.append({"name": "sheep_wool", "skeleton": "body", "slots": ["custom_wool"], "sortingOrder": 8, "enabled": False})
    L = ["body_arm_l", "shirt_arm_l", "accessory_arm_l"]
    R = ["body_arm_r", "shirt_arm_r", "accessory_arm_r"]
    groups = [
        {"type": "all", "parts": L + R},
        {"type": "congrat", "parts": L + R},
        {"type": "congrat2", "parts": L + R},
        {"type": "dance1", "parts": R},
        {"type": "dance3", "parts": L},
        {"type": "dance4", "parts": L + R},
    ]
    return {
        "type": t,
        "height": 1010,
        "handBackSortingIndex": SORT["hand_back"],
        "handFrontSortingIndex": SORT["hand_front"],
        "skeletons": sk,
        "renderParts": parts,
        "handGroups": groups,
        "baseLegSkeleton": "legs",
        "goBehindSkirt": "skirt_back",
        "goCustomForSheep": "sheep_wool" if t == "sheep" else None,
        "hands": {"left": {"skeleton": "body", "bone": "hand_l", "x": -2, "y": -42},
                  "right": {"skeleton": "body", "bone": "hand_r", "x": 2, "y": -42}},
    }

def write_templates():
    for t in TYPES:
        dump(f"{ROOT}/characters/{t}.json", template(t), f"Character template of {t}; the format is in README.md.")

if __name__ == "__main__":
    write_templates()
