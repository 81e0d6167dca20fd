import math
from geom import BONES, BONE_POS

PARENT = {b[0]: b[1] for b in BONES}
SETUP_LOCAL = {}
for name, parent, x, y, _ in BONES:
    px, py = BONE_POS[parent] if parent else (0, 0)
    SETUP_LOCAL[name] = (x - px, y - py)

def rot(v, deg):
    c, s = math.cos(math.radians(deg)), math.sin(math.radians(deg))
    return (v[0] * c - v[1] * s, v[0] * s + v[1] * c)

def ang(v):
    return math.degrees(math.atan2(v[1], v[0]))

def norm_deg(a):
    while a > 180: a -= 360
    while a <= -180: a += 360
    return a

class Pose:
    """Local rotate (deg), translate (dx,dy), scale per bone; world = simple rigid chain (scale ignored for FK)."""
    def __init__(self):
        self.r = {}
        self.t = {}
        self.s = {}

    def world(self, bone):
        # returns (position, world rotation)
        chain = []
        b = bone
        while b:
            chain.append(b)
            b = PARENT[b]
        pos, wr = (0.0, 0.0), 0.0
        for b in reversed(chain):
            lx, ly = SETUP_LOCAL[b]
            tx, ty = self.t.get(b, (0, 0))
            off = rot((lx + tx, ly + ty), wr)
            pos = (pos[0] + off[0], pos[1] + off[1])
            wr += self.r.get(b, 0)
        return pos, wr

def two_bone(S, T, a, b, bend):
    dx, dy = T[0] - S[0], T[1] - S[1]
    d = math.hypot(dx, dy)
    d = max(min(d, a + b - 0.5), abs(a - b) + 0.5)
    cosA = (a * a + d * d - b * b) / (2 * a * d)
    A = math.degrees(math.acos(max(-1, min(1, cosA))))
    base = math.degrees(math.atan2(dy, dx))
    u = base + bend * A
    E = (S[0] + a * math.cos(math.radians(u)), S[1] + a * math.sin(math.radians(u)))
    return E

def solve_limb(pose, upper, lower, end, target, bend):
    """Rotates upper/lower so that end bone's origin reaches target (world). bend +1/-1 picks the joint side."""
    S, parent_wr = pose.world(upper)
    pose.r[upper] = 0
    lower_setup = SETUP_LOCAL[lower]
    end_setup = SETUP_LOCAL[end]
    a = math.hypot(*lower_setup)
    b = math.hypot(*end_setup)
    E = two_bone(S, target, a, b, bend)
    # upper: world rotation so that its setup vector to lower points at E
    want_u = ang((E[0] - S[0], E[1] - S[1])) - ang(lower_setup)
    pose.r[upper] = norm_deg(want_u - parent_wr)
    want_l = ang((target[0] - E[0], target[1] - E[1])) - ang(end_setup)
    pose.r[lower] = norm_deg(want_l - want_u)
    return want_l  # world rotation of the lower bone
