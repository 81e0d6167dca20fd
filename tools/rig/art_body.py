from svg import *
from geom import BONE_POS

OUTLINE_W = 4

SKIN = {
    "velmora": Pal("#ffe0cc", "#f5c1a6", "#fff3ea", "#c47b62"),
    "sophia": Pal("#eab18a", "#d8966d", "#f8d2b6", "#9a5836"),
    "amanda": Pal("#9c6548", "#83503a", "#bd8868", "#4c2a1b"),
    "sheep": Pal("#ffe8dc", "#f4cbb9", "#fff6f0", "#c08877"),
    "grubbo": Pal("#8fe0a6", "#69c889", "#c8f6d6", "#2f8a55"),
    "camera_man": Pal("#f2c6a4", "#e0aa86", "#fde2cd", "#a4674a"),
    "camera_woman": Pal("#d99f79", "#c4855e", "#eebf9d", "#87502f"),
}
WOOL = Pal("#fbf6ef", "#e6dacd", "#ffffff", "#a88f9c")
CREAM = Pal("#fff6fb", "#f7dcea", "#ffffff", "#dba3c3")
STAFF = Pal("#5d5470", "#4a4259", "#7d7392", "#2e2838")
DENIM = Pal("#5a6fa0", "#46598a", "#8499c8", "#27345a")
CARGO = Pal("#7a6688", "#634f72", "#a08db0", "#3a2a48")
WHITE = Pal("#ffffff", "#e4e0ea", "#ffffff", "#8a8098")
LEMON = Pal("#ffe36e", "#f5b933", "#fff7c4", "#b87514")
LILAC = Pal("#b57bff", "#9a5cf0", "#dcc2ff", "#6a35b5")
SKY = Pal("#7ecbff", "#58b0f0", "#c6e9ff", "#2f78b8")
PINK = Pal("#ff7eb6", "#ef5a9c", "#ffc4de", "#b8326f")
MINT = Pal("#7fe3c4", "#55cca8", "#c8f6e7", "#248a6d")
DARK = Pal("#4a4458", "#3a3447", "#6e6782", "#221d2b")

def torso_path(t):
    # one silhouette for every body, so every item fits every body
    sw, ww, hw = 78, 56, 66
    return (f"M 0 730 C -40 730 {-sw + 10} 726 {-sw} 704 C {-sw - 6} 690 {-sw + 2} 650 {-ww - 6} 600 "
            f"C {-ww} 575 {-ww} 545 {-hw} 510 C {-hw - 2} 492 {-hw + 12} 482 0 480 "
            f"C {hw - 12} 482 {hw + 2} 492 {hw} 510 C {ww} 545 {ww} 575 {ww + 6} 600 "
            f"C {sw - 2} 650 {sw + 6} 690 {sw} 704 C {sw - 10} 726 40 730 0 730 Z")

def pelvis_path(t):
    w = 82
    return (f"M {-w + 20} 538 L {w - 20} 538 C {w - 4} 520 {w + 4} 490 {w} 470 C {w - 2} 450 {w - 30} 438 30 440 "
            f"C 16 442 8 450 0 454 C -8 450 -16 442 -30 440 C {-w + 30} 438 {-w + 2} 450 {-w} 470 "
            f"C {-w - 4} 490 {-w + 4} 520 {-w + 20} 538 Z")

def body_parts(t):
    """Returns {slot: Doc} for the body skin of type t."""
    sk = SKIN[t]
    out = {}
    # head
    d = Doc("head")
    head = ellipse(0, 868, 125 if t == "grubbo" else 116, 112 if t == "grubbo" else 118)
    shapes = [head]
    if t == "grubbo":
        shapes += ["M -110 900 L -150 975 L -92 950 Z", "M 110 900 L 150 975 L 92 950 Z"]
    elif t != "sheep":
        shapes += [ellipse(-114, 856, 15, 22), ellipse(114, 856, 15, 22)]
    d.shape(shapes, sk, OUTLINE_W, highlight=["M -80 950 C -60 972 -30 980 -10 982"])
    if t != "sheep" and t != "grubbo":
        d.fillpath(ellipse(-114, 856, 6, 11), sk.shade).fillpath(ellipse(114, 856, 6, 11), sk.shade)
    out["head"] = d
    # neck
    d = Doc("neck")
    d.shape(rrect(-21, 700, 21, 785, 12), sk, OUTLINE_W, shift=(0, 0))
    d.fillpath("M -21 765 L 21 765 L 21 785 L -21 785 Z", sk.shade)
    out["neck"] = d
    # torso
    d = Doc("torso")
    if t == "sheep":
        bumps = [ellipse(x, y, 30, 28) for x, y in [(-58, 690), (-20, 702), (20, 702), (58, 690), (-66, 640),
                                                   (66, 640), (-58, 590), (58, 590), (-62, 540), (62, 540),
                                                   (-30, 510), (30, 510), (0, 600), (0, 650), (0, 550), (-30, 620), (30, 620)]]
        d.shape(bumps, WOOL, OUTLINE_W, highlight=["M -70 700 C -60 712 -40 716 -28 714"])
    else:
        pal = sk
        d.shape(torso_path(t), pal, OUTLINE_W, highlight=["M -62 690 C -66 660 -60 630 -56 615"])
        if t == "grubbo":
            d.fillpath(ellipse(0, 560, 42, 60), "#c8f6d6")
            d.stroke("M -24 560 C -12 566 12 566 24 560", "#69c889", 4)
            d.stroke("M -20 530 C -10 536 10 536 20 530", "#69c889", 4)
        else:
            d.stroke("M -4 540 C -2 546 2 546 4 540", sk.line, 3)  # navel
    out["torso"] = d
    # pelvis
    d = Doc("pelvis")
    if t == "sheep":
        d.shape([pelvis_path(t)] + [ellipse(x, 470, 32, 34) for x in (-56, -18, 18, 56)], WOOL, OUTLINE_W)
    else:
        d.shape(pelvis_path(t), sk, OUTLINE_W)
    out["pelvis"] = d
    # arms
    for side, sx in (("l", -1), ("r", 1)):
        sh = BONE_POS["upper_arm_" + side]; el = BONE_POS["lower_arm_" + side]; wr = BONE_POS["hand_" + side]
        d = Doc(f"arm_{side}_upper")
        pal = WOOL if t == "sheep" else sk
        d.shape(capsule(sh[0], sh[1], 22, el[0], el[1], 19), pal, OUTLINE_W, shift=(6 * -sx if sx < 0 else 6, 4),
                highlight=[f"M {sh[0] - 10 * -sx} {sh[1] - 20} L {el[0] - 10 * -sx} {el[1] + 40}"] if False else None)
        if t == "sheep":
            pass
        out[f"arm_{side}_upper"] = d
        d = Doc(f"arm_{side}_lower")
        d.shape(capsule(el[0], el[1], 19, wr[0], wr[1], 15), sk, OUTLINE_W, shift=(5, 3))
        out[f"arm_{side}_lower"] = d
        d = Doc(f"hand_{side}")
        cx = wr[0] - 1 * sx
        pal = sk
        fingers = [ellipse(cx + dx * sx, 334, 9, 12) for dx in (-10, 2, 13)]
        thumb = ellipse(cx - 20 * sx, 366, 9, 15, rot=25 * sx)
        d.shape([ellipse(cx, 360, 22, 28)] + fingers + [thumb], pal, OUTLINE_W, shift=(4 * sx if sx > 0 else -4, 4))
        d.stroke(f"M {cx - 4 * sx} 348 L {cx - 4 * sx} 336", pal.shade, 3)
        d.stroke(f"M {cx + 8 * sx} 346 L {cx + 8 * sx} 334", pal.shade, 3)
        out[f"hand_{side}"] = d
    # extras
    if t == "sheep":
        d = Doc("acc_head")  # ears over the hair
        for sx in (-1, 1):
            ear = ellipse(132 * sx, 905, 50, 22, rot=-28 * sx)
            d.shape(ear, sk, OUTLINE_W)
            d.fillpath(ellipse(136 * sx, 903, 32, 10, rot=-28 * sx), "#ffb7cf")
        out["head_top"] = d
        d = Doc("acc_neck")  # wool collar that shows over any shirt
        bumps = [ellipse(x, y, 20, 18) for x, y in [(-62, 700), (-38, 714), (-12, 720), (12, 720), (38, 714), (62, 700)]]
        d.shape(bumps, WOOL, OUTLINE_W, shift=(4, 4))
        out["custom_wool"] = d
    if t == "grubbo":
        d = Doc("acc_head")
        for sx in (-1, 1):
            horn = f"M {sx * 50} 968 C {sx * 60} 1010 {sx * 88} 1040 {sx * 112} 1052 C {sx * 100} 1020 {sx * 96} 990 {sx * 88} 958 Z"
            d.shape(horn, LEMON, OUTLINE_W, shift=(3, 3))
        out["head_top"] = d
    if t in ("camera_man", "camera_woman"):
        d = Doc("acc_head")
        band = "M -124 880 C -118 1000 118 1000 124 880 L 110 880 C 104 978 -104 978 -110 880 Z"
        d.shape(band, STAFF, OUTLINE_W, shift=(2, 2))
        d.shape([rrect(-142, 838, -112, 902, 12)], STAFF, OUTLINE_W)
        d.shape([rrect(112, 838, 142, 902, 12)], STAFF, OUTLINE_W)
        d.stroke("M -128 845 C -120 800 -90 790 -52 792", STAFF.line, 9).stroke("M -128 845 C -120 800 -90 790 -52 792", STAFF.hi, 4)
        d.shape(ellipse(-50, 792, 9, 8), MINT if t == "camera_woman" else PINK, 3)
        out["head_top"] = d
    if t == "camera_man":
        d = Doc("acc_neck")
        d.stroke("M -70 712 C -40 640 40 640 70 712", STAFF.line, 8).stroke("M -70 712 C -40 640 40 640 70 712", PINK.fill, 4)
        d.shape(rrect(-44, 560, 44, 626, 12), DARK, OUTLINE_W)
        d.shape(rrect(-26, 618, 2, 634, 4), DARK, 3)
        d.shape(ellipse(4, 592, 22, 22), DARK, 3)
        d.shape(ellipse(4, 592, 14, 14), SKY, 3)
        d.fillpath(ellipse(0, 597, 5, 5), "#ffffff")
        d.fillpath(ellipse(30, 614, 5, 5), "#ff5a6e")
        out["gear_chest"] = d
    if t == "camera_woman":
        d = Doc("acc_hand_l")
        wr = BONE_POS["hand_l"]
        # a little camcorder held in the hand, lens facing out
        d.shape(rrect(wr[0] - 46, 330, wr[0] + 22, 378, 12), DARK, OUTLINE_W)
        d.shape(rrect(wr[0] - 70, 338, wr[0] - 44, 370, 8), DARK, 3)
        d.shape(ellipse(wr[0] - 70, 354, 12, 14), SKY, 3)
        d.fillpath(ellipse(wr[0] + 10, 368, 4, 4), "#ff5a6e")
        d.shape(rrect(wr[0] - 20, 378, wr[0] + 16, 398, 6), DARK, 3)
        out["gear_hand_l"] = d
    return out

def legs(t, pants=None, shoes=None):
    sk = SKIN[t]
    out = {}
    for side, sx in (("l", -1), ("r", 1)):
        hip = BONE_POS["thigh_" + side]; knee = BONE_POS["shin_" + side]; ank = BONE_POS["foot_" + side]
        d = Doc(f"leg_{side}_upper")
        pal = pants or (WOOL if t == "sheep" else sk)
        d.shape(capsule(hip[0], hip[1] + 12, 31 if pants else 29, knee[0], knee[1], 25 if pants else 22), pal, OUTLINE_W, shift=(5, 3))
        out[f"leg_{side}_upper"] = d
        d = Doc(f"leg_{side}_lower")
        pal = pants or sk
        d.shape(capsule(knee[0], knee[1] + 6, 25 if pants else 22, ank[0], ank[1] + 6, 20 if pants else 15), pal, OUTLINE_W, shift=(5, 3))
        if pants:
            d.fillpath(rrect(ank[0] - 21, 40, ank[0] + 21, 62, 8), pal.line)
            d.fillpath(rrect(ank[0] - 18, 43, ank[0] + 18, 59, 6), pal.shade)
        out[f"leg_{side}_lower"] = d
        d = Doc(f"foot_{side}")
        if shoes:
            d.shape([ellipse(ank[0] + 6 * sx, 24, 34, 20), rrect(ank[0] - 22, 10, ank[0] + 22, 56, 14)], shoes, OUTLINE_W, shift=(4, 3))
            d.fillpath(rrect(ank[0] - 30 + 6 * sx, 4, ank[0] + 36 + 6 * sx if sx > 0 else ank[0] + 30 + 6 * sx, 12, 4), shoes.line, 0.5)
        else:
            toes = [ellipse(ank[0] + (12 + 9 * i) * sx, 16 + (3 - i) * 1, 8, 8) for i in range(3)]
            d.shape([ellipse(ank[0] + 6 * sx, 24, 28, 19)] + toes + [ellipse(ank[0], 44, 16, 16)], sk, OUTLINE_W, shift=(4, 3))
        out[f"foot_{side}"] = d
    return out

def base(t):
    out = {}
    pal = STAFF if t in ("camera_man", "camera_woman") else CREAM
    d = Doc("base_top")
    if t == "camera_man":
        tee = ("M 0 712 C -30 712 -70 716 -92 700 C -98 690 -96 660 -86 640 L -70 600 C -66 560 -72 530 -74 500 "
               "C -74 488 -60 484 0 484 C 60 484 74 488 74 500 C 72 530 66 560 70 600 L 86 640 C 96 660 98 690 92 700 "
               "C 70 716 30 712 0 712 Z")
        d.shape(tee, pal, OUTLINE_W)
        d.fillpath("M -22 712 C -14 696 14 696 22 712 Z", SKIN[t].fill)
        d.shape(ellipse(-36, 650, 12, 12), PINK, 3)
    else:
        top = ("M -54 712 L -44 712 C -36 680 36 680 44 712 L 54 712 C 62 690 64 640 58 600 C 56 570 62 540 68 500 "
               "C 70 488 56 484 0 484 C -56 484 -70 488 -68 500 C -62 540 -56 570 -58 600 C -64 640 -62 690 -54 712 Z")
        d.shape(top, pal, OUTLINE_W, highlight=["M -50 660 C -50 640 -48 620 -46 610"])
        if t != "camera_woman":
            d.shape(ellipse(0, 660, 8, 7), PINK, 3)
    out["base_top"] = d
    d = Doc("base_bottom")
    w = 82
    shorts = (f"M {-w + 16} 536 L {w - 16} 536 C {w - 2} 520 {w + 6} 480 {w + 4} 440 L 12 430 C 8 440 4 446 0 448 "
              f"C -4 446 -8 440 -12 430 L {-w - 4} 440 C {-w - 6} 480 {-w + 2} 520 {-w + 16} 536 Z")
    bpal = DENIM if t == "camera_man" else (STAFF if t == "camera_woman" else PINK)
    d.shape(shorts, bpal, OUTLINE_W)
    d.stroke(f"M {-w + 14} 518 L {w - 14} 518", bpal.line, 3)
    out["base_bottom"] = d
    return out
