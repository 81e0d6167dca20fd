import math
from kin import Pose, solve_limb, rot, SETUP_LOCAL
from geom import BONE_POS

SMOOTH = [0.42, 0, 0.58, 1]
OUT = [0.2, 0.7, 0.4, 1]      # snappy start, soft landing (beats)
IN = [0.6, 0, 0.8, 0.4]

def mir(o):
    return None if o is None else (-o[0], o[1])

# wrist offsets from the left shoulder, in chest space (mirror x for the right arm)
DOWN = (-20, -305)
RELAX = (-34, -300)
HIP = (4, -228)
UP = (-50, 298)
UP_V = (-200, 222)
OUTW = (-302, 30)
OUT_UP = (-262, 150)
OUT_DOWN = (-250, -170)
CHEST = (84, -78)
EAR = (-80, 172)
BEHIND = (36, 228)
LAP = (72, -252)
POINT = (-304, 40)
PRESENT = (-230, -190)
HIGH_BENT = (-40, 262)

NEUTRAL_ANKLE = {"l": (-40, 45), "r": (40, 45)}

def build(p):
    """p: high level params -> Pose with local bone values."""
    pose = Pose()
    hx, hy = p.get("hx", 0), p.get("hy", 0)
    if hx or hy: pose.t["hips"] = (hx, hy)
    for key, bone in (("tr", "torso"), ("cr", "chest"), ("nr", "neck"), ("hd", "head"), ("sk", "skirt"), ("hr", "hips")):
        if p.get(key): pose.r[bone] = p[key]
    if p.get("breath"): pose.s["torso"] = (1, 1 + p["breath"])
    if "eyes" in p: pose.s["eyes"] = (1, p["eyes"])
    # arms
    for side in ("l", "r"):
        off = p.get("arm" + side.upper())
        upper, lower, hand = "upper_arm_" + side, "lower_arm_" + side, "hand_" + side
        if off is not None and tuple(off) != DOWN:
            if side == "r": off = mir(off)
            S, cw = pose.world(upper)
            o = rot(off, cw)
            T = (S[0] + o[0], S[1] + o[1])
            choose(pose, upper, lower, hand, T, p.get("elbow" + side.upper(), "out"))
        if off is not None and tuple(off) == HIP and not p.get("hand" + side.upper()):
            pose.r[hand] = pose.r.get(hand, 0) + (-35 if side == "r" else 35)
        if p.get("hand" + side.upper()):
            v = p["hand" + side.upper()]
            pose.r[hand] = pose.r.get(hand, 0) + (v if side == "r" else -v)
    # legs: ankles stay where asked (planted by default)
    for side in ("l", "r"):
        thigh, shin, foot = "thigh_" + side, "shin_" + side, "foot_" + side
        target = p.get("leg" + side.upper())
        if target is None:
            ax, ay = NEUTRAL_ANKLE[side]
            if p.get("air"): ax, ay = ax + hx, ay + hy
            target = (ax, ay)
        elif side == "r":
            target = (-target[0], target[1]) if p.get("mirrorlegs") else target
        if target == NEUTRAL_ANKLE[side] and not (hx or hy or p.get("hr")):
            continue
        lw = choose(pose, thigh, shin, foot, target, p.get("knee" + side.upper(), "out"))
        pose.r[foot] = -lw + p.get("foot" + side.upper(), 0) * (1 if side == "r" else -1)
    return pose

def choose(pose, upper, lower, end, T, mode):
    best = None
    for bend in (1, -1):
        trial = Pose()
        trial.r, trial.t, trial.s = dict(pose.r), dict(pose.t), dict(pose.s)
        lw = solve_limb(trial, upper, lower, end, T, bend)
        E, _ = trial.world(lower)
        score = abs(E[0]) if mode == "out" else -abs(E[0])
        if best is None or score > best[0]:
            best = (score, trial, lw)
    pose.r, pose.t, pose.s = best[1].r, best[1].t, best[1].s
    return best[2]

def unwrap(vals):
    out = [vals[0]]
    for v in vals[1:]:
        while v - out[-1] > 180: v -= 360
        while v - out[-1] < -180: v += 360
        out.append(v)
    return out

def animation(keys, extra=None, duration=None, loop=True):
    """keys: list of (time, params, curve or None). Returns our JSON animation object."""
    poses = [(t, build(p), c) for t, p, c in keys]
    bones = {}
    names = set()
    for _, ps, _ in poses:
        names |= set(ps.r) | set(ps.t) | set(ps.s)
    for b in sorted(names):
        entry = {}
        if any(b in ps.r for _, ps, _ in poses):
            vals = unwrap([ps.r.get(b, 0) for _, ps, _ in poses])
            if loop and abs(vals[-1] - vals[0]) > 1:
                shift = round((vals[-1] - vals[0]) / 360) * 360
                vals[-1] -= shift
            entry["rotate"] = [key(t, c, angle=v) for (t, _, c), v in zip(poses, vals)]
        if any(b in ps.t for _, ps, _ in poses):
            entry["translate"] = [key(t, c, x=ps.t.get(b, (0, 0))[0], y=ps.t.get(b, (0, 0))[1]) for t, ps, c in poses]
        if any(b in ps.s for _, ps, _ in poses):
            entry["scale"] = [key(t, c, x=ps.s.get(b, (1, 1))[0], y=ps.s.get(b, (1, 1))[1]) for t, ps, c in poses]
        bones[b] = entry
    for b, channel, ks in (extra or []):
        bones.setdefault(b, {})[channel] = ks
    anim = {"bones": bones}
    if duration is not None: anim["duration"] = round(duration, 4)
    return anim

def key(t, curve, **values):
    k = {"time": round(t, 4)}
    for n, v in values.items(): k[n] = round(v, 2)
    if curve is not None and curve != "linear": k["curve"] = curve
    return k

def blink(times):
    ks = [{"time": 0, "x": 1, "y": 1}]
    for t in times:
        ks.append({"time": round(t, 3), "x": 1, "y": 1})
        ks.append({"time": round(t + 0.07, 3), "x": 1, "y": 0.12})
        ks.append({"time": round(t + 0.15, 3), "x": 1, "y": 1})
    return ("eyes", "scale", ks)
