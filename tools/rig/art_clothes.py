from svg import *
from art_body import *
from geom import BONE_POS

SWEATER = Pal("#fff6fb", "#f3d8e6", "#ffffff", "#2f78b8")
JEANS = Pal("#6fa3e8", "#5286d4", "#a9cbf5", "#2b4f8f")

def tee_torso(neck_depth=690, hem=470, w=88, hemw=78):
    return (f"M -30 726 C -16 {neck_depth} 16 {neck_depth} 30 726 C 50 728 {w - 8} 726 {w} 708 C {w + 6} 690 {w - 4} 650 {hemw - 16} 600 "
            f"C {hemw - 20} 570 {hemw - 8} 520 {hemw} {hem + 12} C {hemw + 2} {hem} {hemw - 12} {hem - 4} 0 {hem - 4} "
            f"C {-hemw + 12} {hem - 4} {-hemw - 2} {hem} {-hemw} {hem + 12} C {-hemw + 8} 520 {-hemw + 20} 570 {-hemw + 16} 600 "
            f"C {-w + 4} 650 {-w - 6} 690 {-w} 708 C {-w + 8} 726 -50 728 -30 726 Z")

def heart(cx, cy, s):
    return (f"M {cx} {cy - s} C {cx - s * 1.6} {cy} {cx - s} {cy + s * 1.2} {cx} {cy + s * 0.5} "
            f"C {cx + s} {cy + s * 1.2} {cx + s * 1.6} {cy} {cx} {cy - s} Z")

def clothes():
    out = {}
    # shirt_1: pink tee with a heart and short sleeves
    d = Doc("shirt_torso")
    d.shape(tee_torso(), PINK, 4, highlight=["M -64 680 C -68 650 -62 620 -58 606"])
    d.fillpath("M -30 726 C -16 690 16 690 30 726 C 16 700 -16 700 -30 726 Z", PINK.line)
    d.shape(heart(0, 620, 20), Pal("#fff6fb", "#f7dcea", "#ffffff", "#b8326f"), 3, shift=(3, 3))
    out["shirt_1_torso"] = d
    for side, sx in (("l", -1), ("r", 1)):
        sh = BONE_POS["upper_arm_" + side]
        d = Doc(f"sleeve_{side}_upper")
        d.shape(capsule(sh[0] - 2 * sx, sh[1] + 2, 29, sh[0] + 5 * sx, 630, 26), PINK, 4, shift=(5, 4))
        d.shape(rrect(sh[0] + 5 * sx - 27, 606, sh[0] + 5 * sx + 27, 624, 8), PINK, 3, shift=(0, 3))
        out[f"shirt_1_sleeve_{side}_upper"] = d
    # shirt_2: cream sweater with sky stripes, long sleeves
    d = Doc("shirt_torso")
    d.shape(tee_torso(700, 462, 90, 82), SWEATER, 4, highlight=["M -64 680 C -68 650 -62 620 -58 606"])
    d.shape(rrect(-84, 452, 84, 480, 10), SKY, 3, shift=(0, 3))
    d.stroke("M -30 724 C -16 704 16 704 30 724", SKY.fill, 8)
    out["shirt_2_torso"] = d
    for side, sx in (("l", -1), ("r", 1)):
        sh = BONE_POS["upper_arm_" + side]; el = BONE_POS["lower_arm_" + side]; wr = BONE_POS["hand_" + side]
        d = Doc(f"sleeve_{side}_upper")
        d.shape(capsule(sh[0] - 2 * sx, sh[1] + 2, 29, el[0], el[1], 25), SWEATER, 4, shift=(5, 4))
        for y in (640, 600):
            x = sh[0] + (el[0] - sh[0]) * (sh[1] - y) / (sh[1] - el[1])
            d.stroke(f"M {x - 22} {y} L {x + 22} {y + 2}", SKY.fill, 9)
        out[f"shirt_2_sleeve_{side}_upper"] = d
        d = Doc(f"sleeve_{side}_lower")
        d.shape(capsule(el[0], el[1], 25, wr[0], wr[1] + 14, 21), SWEATER, 4, shift=(5, 3))
        d.shape(rrect(wr[0] - 23, 398, wr[0] + 23, 420, 8), SKY, 3, shift=(0, 3))
        out[f"shirt_2_sleeve_{side}_lower"] = d
    # skirt_1: pink A-line mini with a button; its lining shows behind the legs
    d = Doc("skirt_front")
    aline = ("M -66 540 L 66 540 C 74 540 78 536 80 528 L 130 352 C 134 336 124 328 110 326 C 60 318 -60 318 -110 326 "
             "C -124 328 -134 336 -130 352 L -80 528 C -78 536 -74 540 -66 540 Z")
    d.shape(aline, PINK, 4, highlight=["M -70 500 L -96 400"])
    d.shape(rrect(-74, 512, 74, 540, 10), PINK, 3, shift=(0, 3))
    for x in (-50, 0, 50):
        d.stroke(f"M {x * 0.8} 508 L {x * 1.45} 336", PINK.shade, 4)
    d.shape(ellipse(0, 526, 7, 7), Pal("#fff6fb", "#f7dcea", "#ffffff", "#b8326f"), 2.5, shift=(1, 1))
    out["skirt_1_front"] = d
    d = Doc("skirt_back")
    d.shape("M -84 520 L 84 520 L 128 350 C 130 332 120 320 100 318 C 50 312 -50 312 -100 318 C -120 320 -130 332 -128 350 Z",
            Pal(PINK.line, "#9a2a5e", PINK.shade, "#7a1f4a"), 4, shift=(0, 0))
    out["skirt_1_back"] = d
    # skirt_2: blue jeans
    d = Doc("skirt_front")
    hips = ("M -76 540 L 76 540 C 84 520 92 470 88 420 C 86 404 70 396 50 398 L 14 402 C 8 410 4 414 0 414 "
            "C -4 414 -8 410 -14 402 L -50 398 C -70 396 -86 404 -88 420 C -92 470 -84 520 -76 540 Z")
    d.shape(hips, JEANS, 4, highlight=["M -66 520 C -72 490 -74 460 -72 440"])
    d.stroke("M -78 514 L 78 514", JEANS.line, 3)
    d.stroke("M -2 512 L -2 440", JEANS.line, 3)
    d.shape(ellipse(0, 526, 7, 7), LEMON, 2.5, shift=(1, 1))
    d.stroke("M 40 500 C 56 490 66 480 70 470", JEANS.line, 3)
    d.stroke("M -40 500 C -56 490 -66 480 -70 470", JEANS.line, 3)
    out["skirt_2_front"] = d
    for side, sx in (("l", -1), ("r", 1)):
        hip = BONE_POS["thigh_" + side]; knee = BONE_POS["shin_" + side]; ank = BONE_POS["foot_" + side]
        d = Doc(f"skirt_leg_{side}_upper")
        d.shape(capsule(hip[0], hip[1] + 14, 36, knee[0], knee[1], 29), JEANS, 4, shift=(5, 3))
        out[f"skirt_2_leg_{side}_upper"] = d
        d = Doc(f"skirt_leg_{side}_lower")
        d.shape(capsule(knee[0], knee[1] + 8, 29, ank[0], ank[1] + 30, 25), JEANS, 4, shift=(5, 3))
        d.shape(rrect(ank[0] - 27, 58, ank[0] + 27, 84, 8), JEANS, 3, shift=(0, 3))
        d.stroke(f"M {ank[0] - 12 * sx} 240 L {ank[0] - 14 * sx} 90", JEANS.hi, 4)
        out[f"skirt_2_leg_{side}_lower"] = d
    # shoe_1: pink sneakers, shoe_2: lilac sandals with pink bows
    for side, sx in (("l", -1), ("r", 1)):
        ank = BONE_POS["foot_" + side]
        d = Doc(f"shoe_{side}")
        toe = ank[0] + 14 * sx
        d.shape([ellipse(toe, 30, 40, 24), rrect(ank[0] - 26, 12, ank[0] + 26, 64, 18)], PINK, 4, shift=(4, 4))
        d.shape(rrect(toe - 44, 4, toe + 44, 20, 8), CREAM, 3, shift=(0, 2))
        d.stroke(f"M {toe - 40} 14 L {toe + 40} 14", MINT.fill, 3)
        d.stroke(f"M {ank[0] - 10} 50 L {ank[0] + 10} 44 M {ank[0] - 10} 40 L {ank[0] + 10} 34", "#ffffff", 4)
        out[f"shoe_1_{side}"] = d
        d = Doc(f"shoe_{side}")
        d.shape(rrect(toe - 42, 4, toe + 42, 20, 8), LILAC, 3.5, shift=(0, 2))
        d.stroke(f"M {ank[0] - 22} 24 C {ank[0] - 10} 60 {ank[0] + 10} 60 {ank[0] + 22} 24", LILAC.line, 12)
        d.stroke(f"M {ank[0] - 22} 24 C {ank[0] - 10} 60 {ank[0] + 10} 60 {ank[0] + 22} 24", LILAC.fill, 6)
        d.shape([ellipse(toe + 4 * sx - 9, 34, 9, 7), ellipse(toe + 4 * sx + 9, 34, 9, 7)], PINK, 2.5, shift=(1, 1))
        d.shape(ellipse(ank[0], 56, 6, 6), LEMON, 2.5, shift=(1, 1))
        out[f"shoe_2_{side}"] = d
    # accessory_1: pink handbag held in the right hand
    wr = BONE_POS["hand_r"]
    d = Doc("acc_hand_r")
    d.stroke(f"M {wr[0] - 26} 290 C {wr[0] - 26} 350 {wr[0] + 26} 350 {wr[0] + 26} 290", PINK.line, 14)
    d.stroke(f"M {wr[0] - 26} 290 C {wr[0] - 26} 350 {wr[0] + 26} 350 {wr[0] + 26} 290", PINK.fill, 6)
    bag = f"M {wr[0] - 50} 296 L {wr[0] + 50} 296 C {wr[0] + 58} 296 {wr[0] + 62} 290 {wr[0] + 62} 280 L {wr[0] + 58} 196 C {wr[0] + 58} 184 {wr[0] + 50} 178 {wr[0] + 40} 178 L {wr[0] - 40} 178 C {wr[0] - 50} 178 {wr[0] - 58} 184 {wr[0] - 58} 196 L {wr[0] - 62} 280 C {wr[0] - 62} 290 {wr[0] - 58} 296 {wr[0] - 50} 296 Z"
    d.shape(bag, PINK, 4, highlight=[f"M {wr[0] - 42} 270 L {wr[0] - 44} 220"])
    d.stroke(f"M {wr[0] - 60} 262 L {wr[0] + 60} 262", PINK.line, 3)
    d.shape(rrect(wr[0] - 12, 248, wr[0] + 12, 272, 6), LEMON, 3, shift=(2, 2))
    d.parts = ['<g transform="translate(0 -44)">'] + d.parts + ['</g>']  # handle round the palm
    out["accessory_1_hand_r"] = d
    # accessory_2: pearl necklace with a blue drop
    d = Doc("acc_neck")
    import math as m
    for i in range(15):
        a = m.pi * (1.08 + 0.84 * i / 14)
        x, y = 62 * m.cos(a), 722 + 92 * m.sin(a) * 0.9
        d.shape(ellipse(x, y, 7.5, 7.5), Pal("#ffffff", "#f7dcea", "#ffffff", "#dba3c3"), 2.5, shift=(2, 2))
    d.shape("M 0 646 C 16 630 18 610 0 590 C -18 610 -16 630 0 646 Z", SKY, 3, shift=(3, 3))
    d.shape(ellipse(0, 648, 7, 7), LEMON, 2.5, shift=(1, 1))
    out["accessory_2_neck"] = d
    return out
