from svg import *
from art_body import *
from geom import BONE_POS

def P(f, s, h, l): return Pal(f, s, h, l)

HAIR_PAL = {
    "velmora": P("#ff8fc0", "#ef5a9c", "#ffc4de", "#b8326f"),
    "sophia": P("#8a5434", "#6e3f24", "#b27a55", "#3f2214"),
    "amanda": P("#3e2c36", "#2c1e26", "#6c5463", "#170d13"),
    "sheep": P("#fff3e4", "#ecdcc8", "#ffffff", "#a88f7c"),
    "grubbo": LILAC,
    "camera_man": P("#6b4530", "#553423", "#93674c", "#2e1b10"),
    "camera_woman": P("#5c3a70", "#482b5a", "#8a64a0", "#26132f"),
    "hair_1": P("#b9734a", "#a3623c", "#dc9d74", "#613821"),
    "hair_2": P("#74507e", "#64446d", "#a17bab", "#3c2443"),
    "hair_basic_1": P("#9a6a4c", "#855a3e", "#bf9274", "#4e3020"),
    "hair_basic_2": P("#4a3a44", "#3a2c35", "#746270", "#1e141a"),
}

def fringe(points):
    """bottom edge of bangs, list of (x,y) from right to left, as smooth scallops."""
    d = ""
    for i in range(1, len(points)):
        (x0, y0), (x1, y1) = points[i - 1], points[i]
        mx = (x0 + x1) / 2
        d += f" Q {mx} {min(y0, y1) - 10} {x1} {y1}"
    return d

def cap(lock_y=800, lock_w=20, top=1016, side=132, bangs=None, part=None):
    """front hair: a cap over the head with side locks down to lock_y and a fringe."""
    bangs = bangs or [(96, 905), (60, 918), (20, 905), (-20, 918), (-60, 905), (-96, 915)]
    d = (f"M {-side} {lock_y} C {-side - 14} 900 -112 {top} 0 {top} C 112 {top} {side + 14} 900 {side} {lock_y} "
         f"C {side - 8} {lock_y - 14} {side - lock_w - 6} {lock_y - 10} {side - lock_w} {lock_y + 20} "
         f"C {side - lock_w - 4} 860 {bangs[0][0] + 6} 890 {bangs[0][0]} {bangs[0][1]}")
    d += fringe(bangs)
    d += (f" C {-side + lock_w + 6} 890 {-side + lock_w + 4} 860 {-side + lock_w} {lock_y + 20} "
          f"C {-side + lock_w + 6} {lock_y - 10} {-side + 8} {lock_y - 14} {-side} {lock_y} Z")
    return d

def back_long(bottom=600, width=150, wavy=False):
    if wavy:
        hem = f" C {width - 10} {bottom - 30} {width - 50} {bottom - 10} {width - 70} {bottom + 10} C {width - 90} {bottom - 20} 30 {bottom - 20} 0 {bottom} C -30 {bottom - 20} {-width + 90} {bottom - 20} {-width + 70} {bottom + 10} C {-width + 50} {bottom - 10} {-width + 10} {bottom - 30} {-width} {bottom + 10}"
    else:
        hem = f" C {width} {bottom - 12} {width - 20} {bottom - 18} {width - 40} {bottom - 14} L {-width + 40} {bottom - 14} C {-width + 20} {bottom - 18} {-width} {bottom - 12} {-width} {bottom + 10}"
    return (f"M 0 1018 C 120 1018 {width + 6} 940 {width} 820 L {width} {bottom + 10}" + hem +
            f" L {-width} 820 C {-width - 6} 940 -120 1018 0 1018 Z")

def hair_doc(style, pal):
    front, back = Doc("hair_front"), Doc("hair_back")
    hasback = True
    if style == "long_wavy":
        back.shape(back_long(560, 158, True), pal, 4, highlight=["M -120 900 C -130 820 -130 720 -128 660"])
        front.shape(cap(760, 24, bangs=[(100, 880), (70, 912), (30, 930), (-10, 928), (-50, 915), (-96, 905)]), pal, 4,
                    highlight=["M -70 990 C -40 1004 0 1008 30 1004"])
    elif style == "long_straight":
        back.shape(back_long(590, 146), pal, 4, highlight=["M -116 880 L -116 640"])
        front.shape(cap(700, 26, bangs=[(98, 900), (50, 918), (0, 924), (-50, 918), (-98, 900)]), pal, 4,
                    highlight=["M -60 994 C -30 1004 10 1006 40 1000"])
        front.stroke("M 0 1014 L 0 960", pal.line, 3)
    elif style == "center_long":
        back.shape(back_long(600, 148), pal, 4, highlight=["M -118 880 L -118 650"])
        d = ("M -136 700 C -150 900 -110 1016 0 1016 C 110 1016 150 900 136 700 C 126 690 112 692 110 720 "
             "C 106 820 96 920 0 975 C -96 920 -106 820 -110 720 C -112 692 -126 690 -136 700 Z")
        front.shape(d, pal, 4, highlight=["M -50 1000 C -80 980 -100 940 -108 900"])
    elif style == "bob":
        back.shape(("M 0 1018 C 130 1018 160 930 156 800 C 156 760 150 736 120 730 L -120 730 C -150 736 -156 760 -156 800 "
                    "C -160 930 -130 1018 0 1018 Z"), pal, 4)
        front.shape(cap(760, 30, side=140, bangs=[(104, 905), (50, 900), (0, 902), (-50, 900), (-104, 905)]), pal, 4,
                    highlight=["M -70 996 C -40 1008 0 1010 30 1006"])
    elif style == "puffs":
        back.shape([ellipse(-118, 990, 62, 58), ellipse(118, 990, 62, 58), back_long(780, 132)], pal, 4,
                   highlight=["M -150 1020 C -140 1036 -120 1042 -104 1040", "M 90 1020 C 100 1036 120 1042 136 1040"])
        curls = [ellipse(x, y, 24, 22) for x, y in [(-96, 940), (-60, 970), (-20, 984), (20, 984), (60, 970), (96, 940), (-118, 900), (118, 900)]]
        front.shape(curls + [cap(860, 20, top=1006, bangs=[(96, 920), (40, 945), (-40, 945), (-96, 920)])], pal, 4)
    elif style == "wool":
        back.shape([ellipse(x, y, 40, 38) for x, y in [(-120, 900), (120, 900), (-126, 840), (126, 840), (-100, 960), (100, 960)]],
                   pal, 4)
        curls = [ellipse(x, y, 30, 28) for x, y in [(-100, 940), (-64, 980), (-22, 996), (22, 996), (64, 980), (100, 940),
                                                    (-124, 890), (124, 890), (-44, 946), (0, 950), (44, 946)]]
        front.shape(curls, pal, 4, highlight=["M -30 1010 C -20 1016 0 1018 12 1014"])
    elif style == "tuft":
        hasback = False
        front.shape("M -30 970 C -40 1020 -10 1040 -20 1080 C 10 1060 20 1040 14 1012 C 30 1040 50 1046 60 1060 C 56 1020 40 980 30 966 Z",
                    pal, 4)
    elif style == "short":
        hasback = False
        front.shape(cap(820, 16, top=1012, side=126, bangs=[(100, 930), (60, 950), (20, 940), (-30, 950), (-80, 935), (-104, 920)]),
                    pal, 4, highlight=["M -60 996 C -30 1004 0 1006 30 1002"])
    elif style == "ponytail":
        back.shape("M 60 1000 C 150 1010 190 930 176 840 C 168 780 186 730 200 700 C 160 700 140 750 138 800 C 134 860 120 920 60 940 Z",
                   pal, 4, highlight=["M 150 980 C 170 950 176 910 172 870"])
        front.shape(cap(820, 18, top=1014, side=128, bangs=[(100, 930), (60, 960), (10, 950), (-40, 930), (-80, 910), (-104, 890)]),
                    pal, 4, highlight=["M -60 996 C -30 1006 0 1008 30 1004"])
        front.shape(rrect(44, 990, 76, 1012, 8), PINK, 3)
    elif style == "pixie":
        hasback = False
        front.shape(cap(850, 18, top=1010, side=124, bangs=[(100, 940), (40, 920), (-20, 936), (-70, 950), (-104, 930)]),
                    pal, 4)
    return front, (back if hasback else None)

DEFAULT_STYLE = {"velmora": "long_wavy", "sophia": "long_straight", "amanda": "puffs", "sheep": "wool",
                 "grubbo": "tuft", "camera_man": "short", "camera_woman": "ponytail"}
ITEM_STYLE = {"hair_1": "center_long", "hair_2": "bob", "hair_basic_1": "long_straight", "hair_basic_2": "pixie"}

# ---------------------------------------------------------------- faces
def face_docs(iris, lash=True, brow="#6e3f24", lips="#e0487e", open_mouth=False, shadow=None, fang=False, blush="#ff8fb5"):
    eyes, brows, mouth, bl = Doc("eyes"), Doc("brows"), Doc("mouth"), Doc("blush")
    for sx in (-1, 1):
        cx = 46 * sx
        if shadow:
            eyes.fillpath(ellipse(cx, 862, 30, 24), shadow, 0.55)
        eyes.shape(ellipse(cx, 850, 23, 29), Pal("#ffffff", "#ece6f2", "#ffffff", "#4a2545"), 3.5, shift=(0, 3))
        eyes.fillpath(ellipse(cx + 1 * sx, 845, 17, 22), iris)
        eyes.fillpath(ellipse(cx + 1 * sx, 838, 17, 13), "#000000", 0.18)
        eyes.fillpath(ellipse(cx + 1 * sx, 845, 9, 12), "#2a1630")
        eyes.fillpath(ellipse(cx - 6, 855, 6, 7), "#ffffff")
        eyes.fillpath(ellipse(cx + 7, 838, 3, 3), "#ffffff")
        eyes.stroke(f"M {cx - 25} 858 C {cx - 16} 882 {cx + 16} 882 {cx + 25} 858", "#4a2545", 6)
        if lash:
            o = cx + 24 * sx
            eyes.stroke(f"M {o} 862 L {o + 12 * sx} 872", "#4a2545", 5)
            eyes.stroke(f"M {o - 4 * sx} 872 L {o + 6 * sx} 884", "#4a2545", 5)
        brows.stroke(f"M {cx - 22 * sx} 908 C {cx - 8 * sx} 922 {cx + 10 * sx} 922 {cx + 24 * sx} 914", brow, 7)
        bl.fillpath(ellipse(74 * sx, 814, 20, 11), blush, 0.6)
        bl.stroke(f"M {70 * sx - 8} 812 L {70 * sx - 2} 818", "#ffffff", 3, 0.8)
    if open_mouth:
        mouth.shape("M -20 800 C -16 778 16 778 20 800 Z", Pal("#c93f6a", "#a83058", "#ff8fb5", "#7a1f3e"), 3, shift=(0, 2))
        mouth.fillpath(ellipse(0, 787, 9, 5), "#ff8fb5")
    else:
        mouth.stroke("M -15 798 C -8 786 8 786 15 798", lips, 6)
    if fang:
        mouth.shape("M 4 796 L 12 796 L 8 782 Z", Pal("#ffffff", "#eeeeee", "#ffffff", "#4a2545"), 2, shift=(0, 0))
    return {"eyes": eyes, "brows": brows, "mouth": mouth, "blush": bl}

DEFAULT_FACE = {
    "velmora": dict(iris="#b57bff", brow="#d9609a"),
    "sophia": dict(iris="#58b0f0", brow="#5e3620"),
    "amanda": dict(iris="#a0662c", brow="#2c1e26", lips="#c93f6a"),
    "sheep": dict(iris="#7fc08a", brow="#c9b49c"),
    "grubbo": dict(iris="#ffb000", brow="#6a35b5", fang=True, lips="#2f8a55", blush="#ff9ec4"),
    "camera_man": dict(iris="#5b4030", brow="#553423", lash=False, lips="#b35a5a"),
    "camera_woman": dict(iris="#248a6d", brow="#482b5a"),
}
ITEM_FACE = {
    "face_1": dict(iris="#7a4a2e", brow="#7a4a2e", lips="#ef5a9c"),
    "face_2": dict(iris="#2f88e0", brow="#5e3620", open_mouth=True, shadow="#b57bff"),
}
