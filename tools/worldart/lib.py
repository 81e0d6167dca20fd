import os
import math, os
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'art')
PLUM = '#4a2545'

def _rgb(h): h = h.lstrip('#'); return [int(h[i:i+2], 16) for i in (0, 2, 4)]
def _hex(c): return '#' + ''.join(f'{max(0,min(255,int(round(v)))):02x}' for v in c)
def mix(a, b, t): A, B = _rgb(a), _rgb(b); return _hex([x + (y - x) * t for x, y in zip(A, B)])
def dark(a, t): return mix(a, '#2a0f2a', t)

KIT = {
    'pink': ('#ff7eb6', '#ef5a9c', '#ffc4de', '#b8326f'),
    'lilac': ('#b57bff', '#9a5cf0', '#dcc2ff', '#6a35b5'),
    'sky': ('#7ecbff', '#58b0f0', '#c6e9ff', '#2f78b8'),
    'mint': ('#7fe3c4', '#55cca8', '#c8f6e7', '#248a6d'),
    'lemon': ('#ffe36e', '#f5b933', '#fff7c4', '#b87514'),
    'grey': ('#cbc3ce', '#b1a8b5', '#e8e3ea', '#7a7080'),
    'cream': ('#fff6fb', '#f7dcea', '#ffffff', '#dba3c3'),
}

def tone(c):
    """fill, shade, highlight, outline for any base colour (kit colours keep their table)."""
    if isinstance(c, tuple): return c
    if c in KIT: return KIT[c]
    return (c, dark(c, 0.16), mix(c, '#ffffff', 0.6), dark(c, 0.55))

class Svg:
    def __init__(self, w, h, pivot=None, border=None):
        self.w, self.h, self.pivot, self.border = w, h, pivot, border
        self.parts, self.defs, self.n = [], [], 0

    def uid(self):
        self.n += 1
        return f'k{self.n}'

    def add(self, *xs):
        self.parts.extend(xs)
        return self

    def blob(self, geom, col, off=(-6, -7), hi='', sw=4, shadow=None):
        """A shape with the house shading: shade underneath, the fill shifted up-left inside a
        clip, a highlight, then the outline on top."""
        f, sh, h, o = tone(col)
        cid = self.uid()
        self.defs.append(f'<clipPath id="{cid}"><{geom}/></clipPath>')
        if shadow:
            self.add(f'<g transform="translate(0 {shadow})"><{geom} fill="{PLUM}" opacity="0.2"/></g>')
        hi = hi.replace('HI', h)
        self.add(f'<{geom} fill="{sh}"/>',
                 f'<g clip-path="url(#{cid})"><g transform="translate({off[0]} {off[1]})"><{geom} fill="{f}"/></g>{hi}</g>')
        if sw: self.add(f'<{geom} fill="none" stroke="{o}" stroke-width="{sw}" stroke-linejoin="round"/>')
        return self

    def flat(self, geom, fill, outline=None, sw=4, extra=''):
        st = f' stroke="{outline}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"' if outline else ''
        self.add(f'<{geom} fill="{fill}"{st}{extra}/>')
        return self

    def line(self, d, col, w, sw=4, outline=None):
        """A thick rounded stroke with an outline: the outline colour wider underneath."""
        f, sh, h, o = tone(col)
        o = outline or o
        self.add(f'<path d="{d}" fill="none" stroke="{o}" stroke-width="{w + 2 * sw}" stroke-linecap="round" stroke-linejoin="round"/>',
                 f'<path d="{d}" fill="none" stroke="{f}" stroke-width="{w}" stroke-linecap="round" stroke-linejoin="round"/>')
        return self

    def text(self):
        attrs = ''
        if self.pivot: attrs += f' data-pivot="{self.pivot}"'
        if self.border: attrs += f' data-border="{self.border}"'
        body = '\n'.join(self.parts)
        defs = f'<defs>{"".join(self.defs)}</defs>\n' if self.defs else ''
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" '
                f'viewBox="0 0 {self.w} {self.h}"{attrs}>\n{defs}{body}\n</svg>\n')

    def save(self, sid):
        path = os.path.join(OUT, sid + '.svg')
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, 'w') as fh: fh.write(self.text())

def hi_ell(x, y, rx, ry, rot=-35, op=1):
    return f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="HI" opacity="{op}" transform="rotate({rot} {x} {y})"/>'
def hi_dot(x, y, r, op=1):
    return f'<circle cx="{x}" cy="{y}" r="{r}" fill="HI" opacity="{op}"/>'
def hi_arc(d, w=8):
    return f'<path d="{d}" fill="none" stroke="HI" stroke-width="{w}" stroke-linecap="round"/>'

def circ(cx, cy, r): return f'circle cx="{cx}" cy="{cy}" r="{r}"'
def ell(cx, cy, rx, ry, rot=0):
    t = f' transform="rotate({rot} {cx} {cy})"' if rot else ''
    return f'ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}"{t}'
def rect(x, y, w, h, r=0): return f'rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}"'
def path(d): return f'path d="{d}"'

def star_d(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + i * 180 / n)
        pts.append(f'{cx + r * math.cos(a):.1f} {cy + r * math.sin(a):.1f}')
    return 'M' + ' L'.join(pts) + ' Z'

def heart_d(cx, cy, s):
    """A heart about 2s wide, its centre at (cx, cy)."""
    k = s / 52
    def p(x, y): return f'{cx + (x - 64) * k:.1f} {cy + (y - 62) * k:.1f}'
    return (f'M{p(64,114)} C{p(52,104)} {p(12,80)} {p(12,46)} C{p(12,26)} {p(27,14)} {p(43,14)} '
            f'C{p(53,14)} {p(60,19)} {p(64,27)} C{p(68,19)} {p(75,14)} {p(85,14)} '
            f'C{p(101,14)} {p(116,26)} {p(116,46)} C{p(116,80)} {p(76,104)} {p(64,114)} Z')

def sparkle_d(cx, cy, r, t=0.28):
    """A four-pointed twinkle with curved sides."""
    i = r * t
    return (f'M{cx} {cy-r} Q{cx+i} {cy-i} {cx+r} {cy} Q{cx+i} {cy+i} {cx} {cy+r} '
            f'Q{cx-i} {cy+i} {cx-r} {cy} Q{cx-i} {cy-i} {cx} {cy-r} Z')

def face(s, cx, cy, k=1.0, eye=PLUM, mood='smile', lashes=True, blush=True):
    """Large eyes, small mouth, blush: the house face, k scales it."""
    ex, ey = 17 * k, 2 * k
    for sx in (-1, 1):
        x = cx + sx * ex
        if mood == 'closed':
            s.add(f'<path d="M{x-8*k:.1f} {cy+ey:.1f} Q{x:.1f} {cy+ey-8*k:.1f} {x+8*k:.1f} {cy+ey:.1f}" fill="none" stroke="{eye}" stroke-width="{4*k:.1f}" stroke-linecap="round"/>')
            continue
        s.add(f'<ellipse cx="{x:.1f}" cy="{cy+ey:.1f}" rx="{8*k:.1f}" ry="{10.5*k:.1f}" fill="{eye}"/>',
              f'<circle cx="{x-2.5*k:.1f}" cy="{cy+ey-4*k:.1f}" r="{3.4*k:.1f}" fill="#ffffff"/>',
              f'<circle cx="{x+3*k:.1f}" cy="{cy+ey+4*k:.1f}" r="{1.6*k:.1f}" fill="#ffffff"/>')
        if lashes:
            s.add(f'<path d="M{x+sx*6*k:.1f} {cy+ey-8*k:.1f} L{x+sx*11*k:.1f} {cy+ey-12*k:.1f}" stroke="{eye}" stroke-width="{3*k:.1f}" stroke-linecap="round"/>')
    if blush:
        for sx in (-1, 1):
            s.add(f'<ellipse cx="{cx+sx*27*k:.1f}" cy="{cy+14*k:.1f}" rx="{8*k:.1f}" ry="{4.5*k:.1f}" fill="#ff7eb6" opacity="0.45"/>')
    my = cy + 17 * k
    if mood == 'open':
        s.add(f'<path d="M{cx-7*k:.1f} {my-2*k:.1f} Q{cx:.1f} {my+10*k:.1f} {cx+7*k:.1f} {my-2*k:.1f} Z" fill="#b8326f" stroke="#b8326f" stroke-width="{2*k:.1f}" stroke-linejoin="round"/>')
    else:
        s.add(f'<path d="M{cx-6*k:.1f} {my-1*k:.1f} Q{cx:.1f} {my+5*k:.1f} {cx+6*k:.1f} {my-1*k:.1f}" fill="none" stroke="#b8326f" stroke-width="{3.2*k:.1f}" stroke-linecap="round"/>')
