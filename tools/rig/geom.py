# Shared geometry of the humanoid rig: world positions (y up, feet centre at 0,0) in the setup pose.
# Every bone has rotation 0 in the setup pose, so bone space = world space shifted to the bone.

BONES = [
    # name, parent, world x, world y, length
    ("root", None, 0, 0, 0),
    ("hips", "root", 0, 470, 40),
    ("torso", "hips", 0, 510, 110),
    ("chest", "torso", 0, 620, 90),
    ("neck", "chest", 0, 710, 40),
    ("head", "neck", 0, 750, 240),
    ("eyes", "head", 0, 850, 0),
    ("upper_arm_l", "chest", -98, 700, 160),
    ("lower_arm_l", "upper_arm_l", -110, 540, 145),
    ("hand_l", "lower_arm_l", -118, 395, 70),
    ("upper_arm_r", "chest", 98, 700, 160),
    ("lower_arm_r", "upper_arm_r", 110, 540, 145),
    ("hand_r", "lower_arm_r", 118, 395, 70),
    ("skirt", "hips", 0, 510, 200),
    ("thigh_l", "hips", -40, 460, 215),
    ("shin_l", "thigh_l", -40, 245, 200),
    ("foot_l", "shin_l", -40, 45, 45),
    ("thigh_r", "hips", 40, 460, 215),
    ("shin_r", "thigh_r", 40, 245, 200),
    ("foot_r", "shin_r", 40, 45, 45),
]
BONE_POS = {b[0]: (b[2], b[3]) for b in BONES}

def mirror(name):
    if name.endswith("_l"): return name[:-2] + "_r"
    if name.endswith("_r"): return name[:-2] + "_l"
    return name.replace("_l_", "_r_") if "_l_" in name else name.replace("_r_", "_l_")

# Standard frames: (bone, x0, y0, x1, y1) in world coordinates. A part drawn inside its frame with
# svg viewBox "x0 -y1 w h" is placed with attachment x,y = frame centre - bone position.
FRAMES = {
    # body (per character type)
    "head": ("head", -150, 735, 150, 1010),
    "neck": ("neck", -34, 690, 34, 790),
    "torso": ("torso", -110, 470, 110, 745),
    "pelvis": ("hips", -100, 390, 100, 545),
    "arm_l_upper": ("upper_arm_l", -146, 505, -50, 738),
    "arm_l_lower": ("lower_arm_l", -150, 370, -72, 568),
    "hand_l": ("hand_l", -164, 300, -72, 416),
    "leg_l_upper": ("thigh_l", -92, 210, 12, 510),
    "leg_l_lower": ("shin_l", -84, 30, 4, 285),
    "foot_l": ("foot_l", -96, -4, 6, 70),
    "base_top": ("torso", -115, 465, 115, 750),
    "base_bottom": ("hips", -105, 385, 105, 550),
    # hair
    "hair_back": ("head", -200, 360, 200, 1080),
    "hair_front": ("head", -180, 560, 180, 1100),
    # face
    "eyes": ("eyes", -100, 795, 100, 905),
    "brows": ("head", -100, 880, 100, 950),
    "mouth": ("head", -45, 765, 45, 825),
    "blush": ("head", -105, 785, 105, 845),
    # shirt
    "shirt_torso": ("torso", -125, 430, 125, 760),
    "sleeve_l_upper": ("upper_arm_l", -150, 515, -50, 745),
    "sleeve_l_lower": ("lower_arm_l", -152, 372, -70, 565),
    # skirt
    "skirt_back": ("skirt", -200, 40, 200, 560),
    "skirt_front": ("skirt", -200, 40, 200, 560),
    "skirt_leg_l_upper": ("thigh_l", -100, 205, 20, 520),
    "skirt_leg_l_lower": ("shin_l", -92, 25, 12, 290),
    # shoe
    "shoe_shin_l": ("shin_l", -92, 25, 12, 290),
    "shoe_l": ("foot_l", -104, -4, 14, 96),
    # accessory
    "acc_back": ("chest", -300, 380, 300, 860),
    "acc_neck": ("chest", -100, 540, 100, 740),
    "acc_face": ("head", -130, 790, 130, 910),
    "acc_head": ("head", -200, 880, 200, 1160),
    "acc_hand_l": ("hand_l", -200, 150, -40, 420),
}
for k in list(FRAMES):
    if "_l" in k and (k.endswith("_l") or "_l_" in k):
        b, x0, y0, x1, y1 = FRAMES[k]
        FRAMES[mirror(k)] = (mirror(b), -x1, y0, -x0, y1)

def attach(frame):
    b, x0, y0, x1, y1 = FRAMES[frame]
    bx, by = BONE_POS[b]
    return b, (x0 + x1) / 2 - bx, (y0 + y1) / 2 - by

def viewbox(frame):
    b, x0, y0, x1, y1 = FRAMES[frame]
    return x0, -y1, x1 - x0, y1 - y0
