TYPES = ["velmora", "sophia", "amanda", "sheep", "grubbo", "camera_man", "camera_woman"]

# slot files: slot name -> frame; in draw order
SLOT_FILES = {
    "hair": [("hair_back", "hair_back"), ("hair_front", "hair_front")],
    "face": [("blush", "blush"), ("mouth", "mouth"), ("eyes", "eyes"), ("brows", "brows")],
    "shirt": [("shirt_torso", "shirt_torso"), ("sleeve_l_lower", "sleeve_l_lower"), ("sleeve_l_upper", "sleeve_l_upper"),
              ("sleeve_r_lower", "sleeve_r_lower"), ("sleeve_r_upper", "sleeve_r_upper")],
    "skirt": [("skirt_back", "skirt_back"), ("skirt_leg_l_lower", "skirt_leg_l_lower"), ("skirt_leg_l_upper", "skirt_leg_l_upper"),
              ("skirt_leg_r_lower", "skirt_leg_r_lower"), ("skirt_leg_r_upper", "skirt_leg_r_upper"), ("skirt_front", "skirt_front")],
    "shoe": [("shoe_shin_l", "shoe_shin_l"), ("shoe_l", "shoe_l"), ("shoe_shin_r", "shoe_shin_r"), ("shoe_r", "shoe_r")],
    "accessory": [("acc_back", "acc_back"), ("acc_hand_l", "acc_hand_l"), ("acc_hand_r", "acc_hand_r"),
                  ("acc_neck", "acc_neck"), ("acc_face", "acc_face"), ("acc_head", "acc_head")],
}
# image suffix per slot: items/<slot>/<slot>_<n>_<suffix>
def suffix(slot_file, slot):
    return {
        "hair_back": "back", "hair_front": "front",
        "shirt_torso": "torso", "skirt_back": "back", "skirt_front": "front",
        "skirt_leg_l_upper": "leg_l_upper", "skirt_leg_l_lower": "leg_l_lower",
        "skirt_leg_r_upper": "leg_r_upper", "skirt_leg_r_lower": "leg_r_lower",
        "shoe_l": "l", "shoe_r": "r", "shoe_shin_l": "shin_l", "shoe_shin_r": "shin_r",
        "acc_back": "back", "acc_neck": "neck", "acc_face": "face", "acc_head": "head",
        "acc_hand_l": "hand_l", "acc_hand_r": "hand_r",
    }.get(slot, slot)

# body file slots in draw order: (slot, frame, role) role: demo / legs / body / base
BODY_SLOTS = [
    ("hair_back", "hair_back", "demo"),
    ("skirt_back", "skirt_back", "demo"),
    ("leg_l_lower", "leg_l_lower", "legs"), ("foot_l", "foot_l", "legs"), ("leg_l_upper", "leg_l_upper", "legs"),
    ("leg_r_lower", "leg_r_lower", "legs"), ("foot_r", "foot_r", "legs"), ("leg_r_upper", "leg_r_upper", "legs"),
    ("shoe_shin_l", "shoe_shin_l", "demo"), ("shoe_l", "shoe_l", "demo"),
    ("shoe_shin_r", "shoe_shin_r", "demo"), ("shoe_r", "shoe_r", "demo"),
    ("pelvis", "pelvis", "body"), ("torso", "torso", "body"), ("neck", "neck", "body"), ("head", "head", "body"),
    ("base_bottom", "base_bottom", "base"), ("base_top", "base_top", "base"),
    ("skirt_leg_l_lower", "skirt_leg_l_lower", "demo"), ("skirt_leg_l_upper", "skirt_leg_l_upper", "demo"),
    ("skirt_leg_r_lower", "skirt_leg_r_lower", "demo"), ("skirt_leg_r_upper", "skirt_leg_r_upper", "demo"),
    ("skirt_front", "skirt_front", "demo"),
    ("arm_l_lower", "arm_l_lower", "body"), ("hand_l", "hand_l", "body"), ("arm_l_upper", "arm_l_upper", "body"),
    ("gear_hand_l", "acc_hand_l", "body"),
    ("arm_r_lower", "arm_r_lower", "body"), ("hand_r", "hand_r", "body"), ("arm_r_upper", "arm_r_upper", "body"),
    ("gear_hand_r", "acc_hand_r", "body"),
    ("shirt_torso", "shirt_torso", "demo"),
    ("sleeve_l_lower", "sleeve_l_lower", "demo"), ("sleeve_l_upper", "sleeve_l_upper", "demo"),
    ("sleeve_r_lower", "sleeve_r_lower", "demo"), ("sleeve_r_upper", "sleeve_r_upper", "demo"),
    ("custom_wool", "acc_neck", "body"),
    ("blush", "blush", "demo"), ("mouth", "mouth", "demo"), ("eyes", "eyes", "demo"), ("brows", "brows", "demo"),
    ("hair_front", "hair_front", "demo"),
    ("gear_chest", "acc_neck", "body"),
    ("head_top", "acc_head", "body"),
]

# what each body type draws beyond the common parts
EXTRA_BODY = {
    "velmora": [], "sophia": [], "amanda": [],
    "sheep": ["custom_wool", "head_top"],
    "grubbo": ["head_top"],
    "camera_man": ["head_top", "gear_chest"],
    "camera_woman": ["head_top", "gear_hand_l"],
}
COMMON_BODY = ["pelvis", "torso", "neck", "head", "arm_l_lower", "hand_l", "arm_l_upper", "arm_r_lower", "hand_r", "arm_r_upper"]
LEG_SLOTS = ["leg_l_lower", "foot_l", "leg_l_upper", "leg_r_lower", "foot_r", "leg_r_upper"]
# trouser legs some bodies wear by default (their template's leg skin)
LEG_SKIN = {"camera_man": "leg_camera_man", "camera_woman": "leg_camera_woman"}

# item parts drawn here (skins <slot>_1 and <slot>_2); the rest of the parts stay empty
ITEM_PARTS = {
    "hair_1": ["hair_back", "hair_front"], "hair_2": ["hair_back", "hair_front"],
    "hair_basic_1": ["hair_back", "hair_front"], "hair_basic_2": ["hair_front"],
    "face_1": ["blush", "mouth", "eyes", "brows"], "face_2": ["blush", "mouth", "eyes", "brows"],
    "shirt_1": ["shirt_torso", "sleeve_l_upper", "sleeve_r_upper"],
    "shirt_2": ["shirt_torso", "sleeve_l_upper", "sleeve_l_lower", "sleeve_r_upper", "sleeve_r_lower"],
    "skirt_1": ["skirt_front", "skirt_back"],
    "skirt_2": ["skirt_front", "skirt_leg_l_upper", "skirt_leg_l_lower", "skirt_leg_r_upper", "skirt_leg_r_lower"],
    "shoe_1": ["shoe_l", "shoe_r"],
    "shoe_2": ["shoe_l", "shoe_r"],
    "accessory_1": ["acc_hand_r"],
    "accessory_2": ["acc_neck"],
}
DEFAULT_HAIR = {t: "hair_" + t for t in TYPES}
HAIR_PARTS_DEFAULT = {
    "velmora": ["hair_back", "hair_front"], "sophia": ["hair_back", "hair_front"], "amanda": ["hair_back", "hair_front"],
    "sheep": ["hair_back", "hair_front"], "grubbo": ["hair_front"], "camera_man": ["hair_front"],
    "camera_woman": ["hair_back", "hair_front"],
}
DEMO = {
    "velmora": ["shirt_1", "skirt_1", "shoe_1"], "sophia": ["shirt_2", "skirt_2", "shoe_2"],
    "amanda": ["shirt_1", "skirt_2", "shoe_1"], "sheep": ["shirt_2", "skirt_1", "shoe_1"],
    "grubbo": ["shirt_1", "skirt_1", "shoe_2"], "camera_man": ["shirt_1", "skirt_2", "shoe_2"],
    "camera_woman": ["shirt_2", "skirt_1", "shoe_2"],
}
