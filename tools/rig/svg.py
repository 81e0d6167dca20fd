import os
import math, os, re
from geom import FRAMES, viewbox

ART = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art")

def flip(d):
    """Path in world coords (y up, only M L C Q Z absolute) -> svg coords."""
    toks = re.findall(r"[MLCQZ]|-?\d+(?:\.\d+)?(?:e[-+]?\d+)?", d)
    out, nums = [], []
    for t in toks:
        if t in "MLCQZ":
            out.append(t)
        else:
            nums.append(float(t))
            if len(nums) == 2:
                out.append(f"{fmt(nums[0])} {fmt(-nums[1])}")
                nums = []
    return " ".join(out)

def fmt(v):
    v = round(v, 1)
    return str(int(v)) if v == int(v) else str(v)

def ellipse(cx, cy, rx, ry, rot=0):
    k = 0.5523
    pts = []
    def P(x, y):
        c, s = math.cos(math.radians(rot)), math.sin(math.radians(rot))
        return (cx + x * c - y * s, cy + x * s + y * c)
    seq = [((rx, 0), (rx, k * ry), (k * rx, ry), (0, ry)),
           ((0, ry), (-k * rx, ry), (-rx, k * ry), (-rx, 0)),
           ((-rx, 0), (-rx, -k * ry), (-k * rx, -ry), (0, -ry)),
           ((0, -ry), (k * rx, -ry), (rx, -k * ry), (rx, 0))]
    x0, y0 = P(*seq[0][0])
    d = f"M {x0} {y0}"
    for a, b, c, e in seq:
        b, c, e = P(*b), P(*c), P(*e)
        d += f" C {b[0]} {b[1]} {c[0]} {c[1]} {e[0]} {e[1]}"
    return d + " Z"

def capsule(x1, y1, r1, x2, y2, r2):
    """Tapered capsule between two circles (outer tangents) as one closed path."""
    dx, dy = x2 - x1, y2 - y1
    L = math.hypot(dx, dy)
    a = math.atan2(dy, dx)
    b = math.acos(max(-1, min(1, (r1 - r2) / L)))
    def pt(cx, cy, r, ang): return (cx + r * math.cos(ang), cy + r * math.sin(ang))
    p1 = pt(x1, y1, r1, a + b); p2 = pt(x2, y2, r2, a + b)
    p3 = pt(x2, y2, r2, a - b); p4 = pt(x1, y1, r1, a - b)
    d = f"M {p1[0]} {p1[1]} L {p2[0]} {p2[1]} "
    d += arc(x2, y2, r2, a + b, a - b + (2 * math.pi if a - b < a + b else 0) - 2 * math.pi, )
    d += f" L {p4[0]} {p4[1]} "
    d += arc(x1, y1, r1, a - b, a + b - 2 * math.pi)
    return d + " Z"

def arc(cx, cy, r, a0, a1):
    """cubic segments from angle a0 to a1 (radians), continuing the current path."""
    n = max(1, int(math.ceil(abs(a1 - a0) / (math.pi / 2))))
    step = (a1 - a0) / n
    k = 4 / 3 * math.tan(step / 4)
    out = []
    for i in range(n):
        s, e = a0 + step * i, a0 + step * (i + 1)
        p0 = (cx + r * math.cos(s), cy + r * math.sin(s))
        p3 = (cx + r * math.cos(e), cy + r * math.sin(e))
        c1 = (p0[0] - k * r * math.sin(s), p0[1] + k * r * math.cos(s))
        c2 = (p3[0] + k * r * math.sin(e), p3[1] - k * r * math.cos(e))
        out.append(f"C {c1[0]} {c1[1]} {c2[0]} {c2[1]} {p3[0]} {p3[1]}")
    return " ".join(out)

def rrect(x0, y0, x1, y1, r):
    return (f"M {x0 + r} {y0} L {x1 - r} {y0} Q {x1} {y0} {x1} {y0 + r} L {x1} {y1 - r} Q {x1} {y1} {x1 - r} {y1} "
            f"L {x0 + r} {y1} Q {x0} {y1} {x0} {y1 - r} L {x0} {y0 + r} Q {x0} {y0} {x0 + r} {y0} Z")

def mirror_path(d):
    toks = re.findall(r"[MLCQZ]|-?\d+(?:\.\d+)?(?:e[-+]?\d+)?", d)
    out, nums = [], []
    for t in toks:
        if t in "MLCQZ": out.append(t)
        else:
            nums.append(float(t))
            if len(nums) == 2:
                out.append(f"{-nums[0]} {nums[1]}"); nums = []
    return " ".join(out)

class Pal:
    def __init__(self, fill, shade, hi, line):
        self.fill, self.shade, self.hi, self.line = fill, shade, hi, line

class Doc:
    counter = 0
    def __init__(self, frame):
        self.frame = frame
        self.parts = []

    def shape(self, paths, pal, width=4, shift=(7, 6), highlight=None, hi_width=6, line=True):
        """paths: list of world path strings forming one outlined shape."""
        if isinstance(paths, str): paths = [paths]
        Doc.counter += 1
        cid = f"c{Doc.counter}"
        sp = [flip(p) for p in paths]
        g = []
        if line:
            for p in sp:
                g.append(f'<path d="{p}" fill="{pal.line}" stroke="{pal.line}" stroke-width="{width * 2}" stroke-linejoin="round"/>')
        clip = "".join(f'<path d="{p}"/>' for p in sp)
        g.append(f'<defs><clipPath id="{cid}">{clip}</clipPath></defs>')
        g.append(f'<g clip-path="url(#{cid})">')
        for p in sp: g.append(f'<path d="{p}" fill="{pal.shade}"/>')
        for p in sp: g.append(f'<path d="{p}" fill="{pal.fill}" transform="translate({-shift[0]} {-shift[1]})"/>')
        if highlight:
            for h in highlight:
                g.append(f'<path d="{flip(h)}" fill="none" stroke="{pal.hi}" stroke-width="{hi_width}" stroke-linecap="round"/>')
        g.append('</g>')
        self.parts.append("\n".join(g))
        return self

    def raw(self, s):
        self.parts.append(s); return self

    def fillpath(self, d, color, opacity=None):
        op = f' opacity="{opacity}"' if opacity else ""
        self.parts.append(f'<path d="{flip(d)}" fill="{color}"{op}/>'); return self

    def stroke(self, d, color, width, opacity=None):
        op = f' opacity="{opacity}"' if opacity else ""
        self.parts.append(f'<path d="{flip(d)}" fill="none" stroke="{color}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"{op}/>')
        return self

    def save(self, image_id):
        x, y, w, h = viewbox(self.frame)
        path = f"{ART}/{image_id}.svg"
        os.makedirs(os.path.dirname(path), exist_ok=True)
        body = "\n".join(self.parts)
        with open(path, "w") as f:
            f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{fmt(w)}" height="{fmt(h)}" viewBox="{fmt(x)} {fmt(y)} {fmt(w)} {fmt(h)}">\n{body}\n</svg>\n')
