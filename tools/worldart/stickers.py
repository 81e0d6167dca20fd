from lib import *

def edge(s, *geoms, w=16):
    """Die-cut sticker: a white rim and a soft shadow around every part."""
    for g in geoms: s.add(f'<g transform="translate(0 7)"><{g} fill="{PLUM}" opacity="0.2" stroke="{PLUM}" stroke-width="{w}" stroke-linejoin="round"/></g>')
    for g in geoms: s.add(f'<{g} fill="#ffffff" stroke="#ffffff" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round"/>')

def new(): return Svg(200, 200)

def heart():
    s = new(); g = path(heart_d(100, 98, 76)); edge(s, g)
    s.blob(g, 'pink', off=(-9, -10), hi=hi_ell(58, 62, 16, 9, -40) + hi_dot(46, 84, 6))
    s.save('stickers/heart')

def star():
    s = new(); g = path(star_d(100, 106, 86, 40)); edge(s, g)
    s.blob(g, 'lemon', off=(-7, -8), hi=hi_ell(78, 80, 12, 7, -30) + hi_dot(68, 96, 4))
    face(s, 100, 112, 0.8, lashes=False)
    s.save('stickers/star')

def crown():
    s = new()
    g = path('M30 150 L22 62 L66 98 L100 40 L134 98 L178 62 L170 150 Q100 164 30 150 Z')
    band = rect(30, 138, 140, 28, 12)
    edge(s, g, band)
    s.blob(g, 'lemon', off=(-6, -7), hi=hi_arc('M40 130 L36 86', 7))
    s.blob(band, ('#f5b933', '#d99a1e', '#fff7c4', '#b87514'), off=(-3, -4))
    for x, c in ((60, 'pink'), (100, 'sky'), (140, 'mint')): s.blob(circ(x, 152, 8), c, off=(-2, -2), sw=3)
    for x, y in ((22, 62), (100, 40), (178, 62)): s.blob(circ(x, y, 9), 'pink', off=(-2, -2), sw=3)
    s.save('stickers/crown')

def bow():
    s = new()
    l = path('M96 100 Q60 50 26 66 Q8 100 26 134 Q60 150 96 100 Z')
    r = path('M104 100 Q140 50 174 66 Q192 100 174 134 Q140 150 104 100 Z')
    tl = path('M92 108 L62 172 L80 168 L90 184 L104 112 Z'); tr = path('M108 108 L138 172 L120 168 L110 184 L96 112 Z')
    k = ell(100, 100, 20, 24)
    edge(s, l, r, tl, tr, k)
    for g in (tl, tr): s.blob(g, 'pink', off=(-3, -3))
    s.blob(l, 'pink', off=(-6, -7), hi=hi_ell(44, 84, 10, 6, -30))
    s.blob(r, 'pink', off=(-6, -7), hi=hi_ell(156, 82, 10, 6, 30))
    s.blob(k, 'pink', off=(-3, -4), hi=hi_dot(94, 92, 4))
    s.add('<circle cx="50" cy="118" r="5" fill="#fff" opacity="0.8"/><circle cx="150" cy="118" r="5" fill="#fff" opacity="0.8"/>')
    s.save('stickers/bow')

def lips():
    s = new()
    up = path('M20 100 Q50 52 82 66 Q100 74 118 66 Q150 52 180 100 Q100 92 20 100 Z')
    lo = path('M20 100 Q100 92 180 100 Q150 152 100 152 Q50 152 20 100 Z')
    edge(s, up, lo)
    red = ('#ff4f8b', '#e0336f', '#ffb3cc', '#9e1f4f')
    s.blob(lo, red, off=(-4, -8), hi=hi_ell(76, 126, 16, 6, -8))
    s.blob(up, red, off=(-3, -5), hi=hi_ell(60, 78, 10, 5, -30))
    s.save('stickers/lips')

def sparkle():
    s = new()
    a = path(sparkle_d(86, 96, 72)); b = path(sparkle_d(156, 48, 28)); c = path(sparkle_d(150, 150, 22))
    edge(s, a, b, c)
    s.blob(a, 'sky', off=(-6, -6), hi=hi_ell(74, 80, 8, 4, -45))
    s.blob(b, 'lilac', off=(-3, -3)); s.blob(c, 'pink', off=(-3, -3))
    s.save('stickers/sparkle')

def rainbow():
    s = new()
    outer = path('M14 150 A86 86 0 0 1 186 150 L154 150 A54 54 0 0 0 46 150 Z')
    edge(s, outer, ell(40, 156, 30, 20), ell(160, 156, 30, 20))
    cols = ['#ff7eb6', '#ffb38a', '#ffe36e', '#7fe3c4', '#7ecbff']
    for i, c in enumerate(cols):
        r0 = 86 - i * 6.4; r1 = r0 - 6.4
        s.add(f'<path d="M{100-r0} 150 A{r0} {r0} 0 0 1 {100+r0} 150 L{100+r1} 150 A{r1} {r1} 0 0 0 {100-r1} 150 Z" fill="{c}"/>')
    s.add(f'<path d="M14 150 A86 86 0 0 1 186 150 L154 150 A54 54 0 0 0 46 150 Z" fill="none" stroke="{PLUM}" stroke-width="4" stroke-linejoin="round"/>')
    for cx in (40, 160):
        s.blob(ell(cx, 156, 30, 20), 'cream', off=(-4, -5)); s.blob(circ(cx - 12 if cx < 100 else cx + 12, 146, 14), 'cream', off=(-3, -3))
    s.save('stickers/rainbow')

def butterfly():
    s = new()
    w = [path('M96 96 Q60 20 24 40 Q10 80 52 100 Q80 106 96 96 Z'), path('M104 96 Q140 20 176 40 Q190 80 148 100 Q120 106 104 96 Z'),
         path('M96 104 Q50 110 40 144 Q52 176 80 156 Q96 140 96 104 Z'), path('M104 104 Q150 110 160 144 Q148 176 120 156 Q104 140 104 104 Z')]
    b = ell(100, 104, 9, 44)
    edge(s, *w, b)
    for i, g in enumerate(w): s.blob(g, 'lilac' if i < 2 else 'sky', off=(-4, -5))
    for x, y in ((50, 62), (150, 62), (66, 140), (134, 140)): s.flat(circ(x, y, 9), '#ffffff', extra=' opacity="0.85"')
    s.blob(b, ('#7a4bb5', '#5f3596', '#b58fe6', '#3f1f6b'), off=(-2, -3), sw=3)
    s.add('<path d="M96 64 Q86 36 72 30 M104 64 Q114 36 128 30" fill="none" stroke="#3f1f6b" stroke-width="4" stroke-linecap="round"/>')
    s.save('stickers/butterfly')

def cherry():
    s = new()
    a = circ(64, 142, 38); b = circ(138, 132, 38)
    edge(s, a, b, path('M64 108 Q80 50 124 30 L130 40 Q94 62 74 108 Z'))
    s.line('M64 110 Q78 56 126 34 M138 96 Q130 60 126 34', '#7fbf5a', 6, sw=3)
    s.blob(path('M126 34 Q156 14 176 36 Q150 54 126 34 Z'), 'mint', off=(-3, -3))
    red = ('#ff4f6d', '#e03352', '#ffb3be', '#9e1f35')
    s.blob(a, red, off=(-6, -6), hi=hi_ell(52, 128, 9, 6, -35)); s.blob(b, red, off=(-6, -6), hi=hi_ell(126, 118, 9, 6, -35))
    s.save('stickers/cherry')

def flower():
    s = new(); petals = []
    for i in range(5):
        a = math.radians(-90 + i * 72)
        petals.append(circ(round(100 + 48 * math.cos(a), 1), round(100 + 48 * math.sin(a), 1), 38))
    edge(s, *petals)
    for g in petals: s.blob(g, 'pink', off=(-4, -5))
    s.blob(circ(100, 100, 30), 'lemon', off=(-4, -5), hi=hi_dot(90, 90, 5))
    face(s, 100, 96, 0.6, lashes=False, blush=False)
    s.save('stickers/flower')

def sunglasses():
    s = new()
    l = path('M18 76 L92 76 Q94 132 58 134 Q22 134 18 76 Z'); r = path('M108 76 L182 76 Q178 134 142 134 Q106 132 108 76 Z')
    bar = rect(12, 66, 176, 16, 8)
    edge(s, l, r, bar)
    s.blob(bar, 'pink', off=(-2, -3))
    lens = ('#6a4bb5', '#4f3596', '#c4a8ff', '#33206b')
    s.blob(l, lens, off=(-5, -6), hi=hi_arc('M32 90 L46 112', 7)); s.blob(r, lens, off=(-5, -6), hi=hi_arc('M122 90 L136 112', 7))
    s.add('<path d="M88 76 Q100 66 112 76" fill="none" stroke="#b8326f" stroke-width="6"/>')
    s.save('stickers/sunglasses')

def camera():
    s = new()
    bodyg = rect(20, 60, 160, 112, 26); top = rect(60, 38, 60, 36, 12)
    edge(s, bodyg, top)
    s.blob(top, 'lilac', off=(-2, -3))
    s.blob(bodyg, 'pink', off=(-7, -8), hi=hi_arc('M38 84 L38 120', 8))
    s.blob(circ(100, 118, 38), 'cream', off=(-3, -4))
    s.blob(circ(100, 118, 26), 'sky', off=(-5, -5), hi=hi_dot(92, 110, 6))
    s.blob(circ(154, 80, 8), 'lemon', off=(-2, -2), sw=3)
    s.save('stickers/camera')

for f in (heart, star, crown, bow, lips, sparkle, rainbow, butterfly, cherry, flower, sunglasses, camera): f()
