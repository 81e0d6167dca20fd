from anims import *

def beats(bpm, n): return 60.0 / bpm * n

def loop_keys(seq, dur, curve=SMOOTH):
    """seq: list of (fraction, params); appends the first pose at the end."""
    keys = [(f * dur, p, c if c is not None else curve) for f, p, c in seq]
    keys.append((dur, seq[0][1], None))
    return keys

def S(f, p, c=None): return (f, p, c)

def merge(*ds):
    out = {}
    for d in ds: out.update(d)
    return out

def hold(pose, dur=3.0, sway=3, breath=0.012, blinks=(1.9,)):
    a = merge(pose, {"breath": 0})
    b = merge(pose, {"breath": breath, "hd": pose.get("hd", 0) + sway * 0.6,
                     "tr": pose.get("tr", 0) + sway * 0.25})
    return animation(loop_keys([S(0, a), S(0.5, b)], dur), extra=[blink(blinks)])

def all_moves():
    A = {}
    # --- idles
    A["idle_choose"] = animation(loop_keys([
        S(0, {"armL": DOWN, "armR": DOWN}),
        S(0.5, {"armL": RELAX, "armR": RELAX, "breath": 0.014, "hd": 2.5, "tr": 0.8}),
    ], 3.2), extra=[blink((2.2,))])
    A["idle_battle"] = animation(loop_keys([
        S(0, {"armL": HIP, "armR": RELAX, "hx": -4, "hd": 5, "tr": -1.5}),
        S(0.5, {"armL": HIP, "armR": DOWN, "hx": 4, "hd": 2, "tr": 1, "breath": 0.012}),
    ], 2.4), extra=[blink((1.1,))])
    # the deliverer holds the two cards up and out in her hands
    HOLD = (-236, 150)
    A["idle_deliver"] = animation(loop_keys([
        S(0, {"armL": HOLD, "armR": HOLD, "hd": -2, "handL": -20, "handR": -20}),
        S(0.5, {"armL": (-232, 162), "armR": (-232, 162), "hd": 2.5, "breath": 0.012, "tr": 1, "handL": -14, "handR": -14}),
    ], 2.4), extra=[blink((0.9,))])
    # --- deliver: she brings the cards up, shows the left one, then the right one, then holds both
    hold0 = {"armL": HOLD, "armR": HOLD, "hd": -2, "handL": -20, "handR": -20}
    A["deliver_lor"] = animation([
        (0.0, {"armL": DOWN, "armR": DOWN}, SMOOTH),
        (0.3, {"armL": PRESENT, "armR": PRESENT, "hy": -12, "handL": -20, "handR": -20}, OUT),
        (0.7, merge(hold0, {"hy": 0, "hd": 0}), SMOOTH),
        (1.1, {"armL": (-200, 210), "armR": (-250, 90), "tr": 5, "hd": 9, "hx": -6, "handL": -10, "handR": -25}, SMOOTH),
        (1.6, {"armL": (-250, 90), "armR": (-200, 210), "tr": -5, "hd": -9, "hx": 6, "handL": -25, "handR": -10}, SMOOTH),
        (2.0, merge(hold0, {"hy": -6}), SMOOTH),
        (2.3, hold0, None),
    ], extra=[blink((1.35,))], loop=False)
    # --- hand raises (non looping, the game returns to idle after 2.4 s)
    wave = [
        (0.0, {"armL": DOWN, "armR": DOWN}, SMOOTH),
        (0.4, {"armL": (-90, 285), "armR": DOWN, "tr": -3, "hd": -5, "handL": 10}, OUT),
        (0.75, {"armL": (-170, 250), "armR": DOWN, "tr": -4, "hd": -6, "handL": -15}, SMOOTH),
        (1.1, {"armL": (-90, 285), "armR": RELAX, "tr": -3, "hd": -5, "handL": 12}, SMOOTH),
        (1.45, {"armL": (-170, 250), "armR": DOWN, "tr": -4, "hd": -6, "handL": -15}, SMOOTH),
        (1.8, {"armL": (-100, 282), "armR": DOWN, "tr": -3, "hd": -4, "handL": 8}, SMOOTH),
        (2.3, {"armL": DOWN, "armR": DOWN}, None),
    ]
    # Named after the character's own hands: facing us, her right hand is on the left of the
    # picture (the _l bones), so each raise points at the card on that side.
    A["hands_right_up"] = animation(wave, loop=False)
    A["hands_left_up"] = animation([(t, mirror_params(p), c) for t, p, c in wave], loop=False)
    # --- congratulations
    A["congrat"] = animation([
        (0.0, {"armL": UP_V, "armR": UP_V, "hy": -22}, OUT),
        (0.3, {"armL": UP, "armR": UP, "hy": 46, "air": True, "hd": 4}, IN),
        (0.6, {"armL": UP_V, "armR": UP_V, "hy": -22}, OUT),
        (1.0, {"armL": (-130, 270), "armR": (-60, 296), "hy": 0, "tr": -4, "hd": -6, "handL": 15}, SMOOTH),
        (1.4, {"armL": (-60, 296), "armR": (-130, 270), "hy": 0, "tr": 4, "hd": 6, "handR": 15}, SMOOTH),
        (1.8, {"armL": UP_V, "armR": UP_V, "hy": -22}, None),
    ], extra=[blink((1.2,))], duration=1.8)
    clap_open = {"armL": (40, -95), "armR": (40, -95), "handL": -10, "handR": -10}
    clap_shut = {"armL": CHEST, "armR": CHEST, "hy": -10}
    A["congrat2"] = animation(loop_keys([
        S(0, merge(clap_open, {"hd": 3})), S(0.25, merge(clap_shut, {"hd": 5}), OUT),
        S(0.5, merge(clap_open, {"hd": -3})), S(0.75, merge(clap_shut, {"hd": -5}), OUT),
    ], 1.6), extra=[blink((0.6,))])
    A["congrat3"] = animation(loop_keys([
        S(0, {"armL": HIP, "armR": (-40, 250), "hd": 6, "hy": -8}),
        S(0.3, {"armL": HIP, "armR": UP, "hd": 8, "tr": -3, "hy": 4, "air": True}, OUT),
        S(0.55, {"armL": HIP, "armR": (-40, 250), "hd": 5, "hy": -8}),
        S(0.8, {"armL": HIP, "armR": UP, "hd": 8, "tr": -3}, OUT),
    ], 1.6), extra=[blink((0.9,))])
    A["congrat4"] = animation(loop_keys([
        S(0, {"armL": OUTW, "armR": OUTW, "handL": 15, "handR": 15}),
        S(0.25, {"armL": OUT_UP, "armR": OUTW, "tr": -7, "hd": -8, "hx": -10, "handL": -15}),
        S(0.5, {"armL": OUTW, "armR": OUTW, "hy": -12, "handL": 15, "handR": 15}),
        S(0.75, {"armL": OUTW, "armR": OUT_UP, "tr": 7, "hd": 8, "hx": 10, "handR": -15}),
    ], 2.4), extra=[blink((1.3,))])
    # --- dances (8 beats each, at the tempo of their song)
    b = beats(128, 1)
    seq = []
    for i in range(8):
        s = -1 if i % 2 == 0 else 1
        arm = OUT_UP if i % 4 < 2 else (-270, 80)
        seq.append(S(i / 8, {"armR": BEHIND, "armL": arm if s < 0 else OUT_DOWN, "hx": 14 * s, "hy": -6,
                             "tr": -5 * s, "hd": 7 * s, "sk": 3 * s, "handL": 20 * s}, OUT))
        seq.append(S(i / 8 + 1 / 16, {"armR": BEHIND, "armL": (-280, 20), "hx": 6 * s, "hy": 0,
                                      "tr": -2 * s, "hd": 3 * s, "sk": 1 * s}))
    A["dance1"] = animation(loop_keys(seq, b * 8), extra=[blink((1.5,))])

    b = beats(124, 1)
    seq = []
    for i in range(4):
        up = i % 2 == 0
        seq.append(S(i / 8, {"armR": (-230, 205) if up else (-230, -190), "armL": (-230, -190) if up else (-230, 205),
                             "hy": -16, "hx": 10 if up else -10, "hd": 8 if up else -8, "tr": -3 if up else 3}, OUT))
        seq.append(S(i / 8 + 1 / 16, {"armR": (-150, 150) if up else (-120, -240), "armL": (-120, -240) if up else (-150, 150),
                                      "hy": 0, "hx": 4 if up else -4, "hd": 3 if up else -3}))
    for i in range(4, 8):
        seq.append(S(i / 8, {"armR": UP_V, "armL": UP_V, "hy": -18, "hd": 6 if i % 2 else -6, "handL": 20, "handR": 20}, OUT))
        seq.append(S(i / 8 + 1 / 16, {"armR": (-170, 150), "armL": (-170, 150), "hy": 2, "hd": 0}))
    A["dance2"] = animation(loop_keys(seq, b * 8), extra=[blink((2.1,))])

    b = beats(120, 1)
    # side kicks: the skirt swings up on the kicking side
    kickR = (140, 190)
    kickL = (-140, 190)
    base3 = {"armL": BEHIND, "armR": HIP}
    seq = [
        S(0 / 8, merge(base3, {"hy": -12, "hd": 3})),
        S(1 / 8, merge(base3, {"legR": kickR, "hx": -14, "tr": 6, "hd": -6, "sk": 8, "footR": 30}), OUT),
        S(2 / 8, merge(base3, {"hy": -12, "hd": 3})),
        S(3 / 8, merge(base3, {"legL": kickL, "hx": 14, "tr": -6, "hd": 6, "sk": -8, "footL": 30}), OUT),
        S(4 / 8, merge(base3, {"hy": -14, "hd": -3})),
        S(4.5 / 8, merge(base3, {"hy": 30, "air": True, "hd": 4}), IN),
        S(5 / 8, merge(base3, {"hy": -16})),
        S(6 / 8, merge(base3, {"legR": (120, 160), "hx": -10, "tr": 4, "hd": -5, "sk": 6, "footR": 20}), OUT),
        S(6.5 / 8, merge(base3, {"hy": -10})),
        S(7 / 8, merge(base3, {"legL": (-120, 160), "hx": 10, "tr": -4, "hd": 5, "sk": -6, "footL": 20}), OUT),
    ]
    A["dance3"] = animation(loop_keys(seq, b * 8), extra=[blink((1.0,))])

    b = beats(130, 1)
    seq = []
    import math as _m
    for i in range(8):
        ph = i / 8 * 4 * _m.pi  # two rolls per four beats
        s = -1 if (i // 4) == 0 else 1
        cx, cy = 0, 575 if i % 2 == 0 else 585
        lx, ly = cx - 18 + 38 * _m.cos(ph), cy + 30 * _m.sin(ph)
        rx, ry = cx + 18 + 38 * _m.cos(ph + _m.pi), cy + 30 * _m.sin(ph + _m.pi)
        seq.append(S(i / 8, {"armL": (lx + 98, ly - 700), "armR": (98 - rx, ry - 700),
                             "hx": 16 * s, "hy": -12 if i % 2 == 0 else -3, "tr": -4 * s, "hd": 6 * s,
                             "sk": 2 * s, "handL": -30, "handR": -30}, SMOOTH))
    A["dance4"] = animation(loop_keys(seq, b * 8), extra=[blink((1.7,))])

    # --- poses
    P = {}
    P[1] = {"armL": HIP, "armR": RELAX, "hx": -8, "hd": 7, "tr": 2}
    P[2] = {"armL": HIP, "armR": HIP, "hd": -5, "legL": (-62, 45), "legR": (62, 45)}
    P[3] = {"armL": RELAX, "armR": (-110, 190), "handR": 10, "hd": 6, "hx": 6}
    P[4] = {"armL": HIP, "armR": EAR, "hx": 10, "tr": -2, "hd": 8}
    P[5] = {"armL": UP_V, "armR": UP_V, "legL": (-72, 45), "legR": (72, 45), "hy": -6, "hd": 4}
    P[6] = {"armL": HIP, "armR": (-80, -292), "legL": (6, 45), "kneeL": "in", "hx": 8, "hd": -6, "tr": -2}
    P[7] = {"armL": OUT_UP, "armR": OUT_UP, "legL": (-112, 45), "legR": (112, 45), "hy": -14, "handL": 10, "handR": 10}
    P[8] = {"armL": LAP, "armR": LAP, "legL": (-22, 45), "kneeL": "in", "hd": -10, "tr": 2}
    P[9] = {"armL": HIP, "armR": POINT, "hd": -8, "hx": -6, "tr": 2}
    P[10] = {"armL": (-60, 262), "armR": HIP, "hx": 14, "tr": -4, "hd": -6, "handL": 25}
    for n, p in P.items():
        A[f"pose_{n}"] = hold(p, dur=3.0 + (n % 3) * 0.2, blinks=(1.2 + 0.1 * n,))
    return A

def mirror_params(p):
    q = {}
    for k, v in p.items():
        if k.endswith("L") and k[:-1] in ("arm", "hand", "elbow", "leg", "knee", "foot"):
            q[k[:-1] + "R"] = v
        elif k.endswith("R") and k[:-1] in ("arm", "hand", "elbow", "leg", "knee", "foot"):
            q[k[:-1] + "L"] = v
        elif k in ("tr", "hd", "hx", "sk", "cr", "nr", "hr"):
            q[k] = -v
        else:
            q[k] = v
    # legs are absolute world targets: mirror their x
    for k in ("legL", "legR"):
        if k in q: q[k] = (-q[k][0], q[k][1])
    return q
