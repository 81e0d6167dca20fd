from lib import *
SK = '#ffd2b0'
# shoulder/hip anchors in a 160x160 icon; each pose lists arm and leg polylines as offsets
POSES = {
    1: dict(la=[(-14, 0), (-30, 20), (-16, 38)], ra=[(14, 0), (30, 20), (16, 38)], ll=[(-7, 0), (-10, 44)], rl=[(7, 0), (10, 44)]),
    2: dict(la=[(-14, 0), (-24, 26), (-26, 46)], ra=[(14, 0), (32, -12), (36, -38)], ll=[(-7, 0), (-10, 44)], rl=[(7, 0), (10, 44)], extra='wave'),
    3: dict(la=[(-14, 0), (-30, 22), (-16, 38)], ra=[(14, 0), (26, -20), (24, -44)], ll=[(-7, 0), (-4, 44)], rl=[(7, 0), (22, 40)], extra='peace'),
    4: dict(la=[(-14, 0), (-32, -20), (-40, -42)], ra=[(14, 0), (32, -20), (40, -42)], ll=[(-7, 0), (-16, 42)], rl=[(7, 0), (16, 42)], extra='sparkle'),
    5: dict(la=[(-14, 0), (-30, -14), (-10, -30)], ra=[(14, 0), (30, 20), (16, 38)], ll=[(-7, 0), (-8, 44)], rl=[(7, 0), (2, 22), (16, 42)]),
    6: dict(la=[(-14, 0), (-38, -6), (-52, -16)], ra=[(14, 0), (38, -6), (52, -16)], ll=[(-7, 0), (-4, 44)], rl=[(7, 0), (30, 24), (44, 18)], extra='swirl'),
    7: dict(la=[(-14, 0), (-30, -24), (-24, -46)], ra=[(14, 0), (30, -24), (24, -46)], ll=[(-7, 0), (-26, 20), (-12, 36)], rl=[(7, 0), (26, 20), (12, 36)], extra='jump'),
    8: dict(la=[(-14, 0), (-26, 24), (-26, 46)], ra=[(14, 0), (22, 16), (6, -8)], ll=[(-7, 0), (-10, 44)], rl=[(7, 0), (10, 44)], extra='kiss'),
    9: dict(la=[(-14, 0), (-30, 20), (-16, 38)], ra=[(14, 0), (40, -4), (62, -14)], ll=[(-7, 0), (-14, 44)], rl=[(7, 0), (14, 44)], extra='point'),
    10: dict(la=[(-14, 0), (-26, 18), (8, 22)], ra=[(14, 0), (26, 18), (-8, 26)], ll=[(-7, 0), (4, 22), (-2, 44)], rl=[(7, 0), (10, 44)]),
}
COL = ['pink', 'lilac', 'sky', 'mint', 'lemon', 'pink', 'lilac', 'sky', 'mint', 'lemon']

for n, p in POSES.items():
    s = Svg(160, 160)
    bg = COL[n - 1]
    s.blob(rect(8, 8, 144, 144, 32), 'cream', off=(-4, -5), shadow=4)
    f, sh, hi, o = tone(bg)
    s.add(f'<circle cx="80" cy="84" r="56" fill="{hi}" opacity="0.8"/>')
    sx, sy, hx, hy = 80, 64, 80, 100
    def poly(anchor, pts): return 'M' + ' L'.join(f'{anchor[0]+x} {anchor[1]+y}' for x, y in pts)
    dress = tone(bg)
    for k in ('la', 'ra'): s.line(poly((sx, sy), p[k]), SK, 9, sw=3, outline='#a86f5a')
    for k in ('ll', 'rl'): s.line(poly((hx, hy), p[k]), SK, 10, sw=3, outline='#a86f5a')
    s.blob(path(f'M{sx-14} {sy-4} Q{sx} {sy-10} {sx+14} {sy-4} L{sx+12} {hy-8} L{sx+24} {hy+10} Q{sx} {hy+18} {sx-24} {hy+10} L{sx-12} {hy-8} Z'), dress, off=(-3, -3), sw=3)
    s.blob(circ(80, 40, 19), SK, off=(-3, -3), sw=3)
    s.blob(path('M60 42 Q58 18 80 18 Q102 18 100 42 Q92 30 80 30 Q68 30 60 42 Z'), '#8a4b2f', off=(-2, -2), sw=3)
    s.add(f'<circle cx="73" cy="44" r="2.6" fill="{PLUM}"/><circle cx="87" cy="44" r="2.6" fill="{PLUM}"/>',
          f'<path d="M76 51 Q80 54 84 51" fill="none" stroke="#b8326f" stroke-width="2.4" stroke-linecap="round"/>')
    e = p.get('extra')
    if e == 'wave': s.add('<path d="M126 20 Q132 28 128 36 M134 16 Q142 28 136 40" fill="none" stroke="#b8326f" stroke-width="3.5" stroke-linecap="round"/>')
    if e == 'peace': s.add(f'<path d="M102 22 L98 10 M106 22 L110 10" stroke="#a86f5a" stroke-width="5" stroke-linecap="round"/><path d="M102 22 L98 10 M106 22 L110 10" stroke="{SK}" stroke-width="2.5" stroke-linecap="round"/>')
    if e == 'sparkle':
        for x, y, r in ((30, 28, 9), (130, 28, 9), (80, 138, 0)): r and s.add(f'<path d="{sparkle_d(x, y, r)}" fill="#ffe36e" stroke="#b87514" stroke-width="2"/>')
    if e == 'swirl': s.add('<path d="M30 126 Q80 150 130 126" fill="none" stroke="#b57bff" stroke-width="4" stroke-linecap="round" stroke-dasharray="8 10"/>')
    if e == 'jump': s.add('<path d="M56 146 L104 146" stroke="#4a2545" stroke-width="6" stroke-linecap="round" opacity="0.25"/>')
    if e == 'kiss': s.blob(path(heart_d(118, 34, 12)), 'pink', off=(-1, -1), sw=2.5)
    if e == 'point': s.add(f'<path d="{sparkle_d(150 - 10, 50, 8)}" fill="#ffe36e" stroke="#b87514" stroke-width="2"/>')
    s.save(f'poses/pose_{n}_icon')
