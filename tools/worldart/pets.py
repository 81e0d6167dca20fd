from lib import *

def pet_face(s, cx, cy, k=1, nose='#b8326f', muzzle=None, eye=PLUM, mouth='cat'):
    if muzzle: s.flat(ell(cx, cy + 16 * k, 24 * k, 16 * k), muzzle)
    for sx in (-1, 1):
        x = cx + sx * 24 * k
        s.add(f'<ellipse cx="{x}" cy="{cy}" rx="{8*k}" ry="{10*k}" fill="{eye}"/>',
              f'<circle cx="{x-2.5*k}" cy="{cy-4*k}" r="{3.5*k}" fill="#fff"/>',
              f'<circle cx="{x+3*k}" cy="{cy+4*k}" r="{1.6*k}" fill="#fff"/>',
              f'<ellipse cx="{cx+sx*38*k}" cy="{cy+14*k}" rx="{8*k}" ry="{5*k}" fill="#ff7eb6" opacity="0.5"/>')
    if mouth == 'beak':
        s.blob(path(f'M{cx-14*k} {cy+10*k} Q{cx} {cy+4*k} {cx+14*k} {cy+10*k} Q{cx} {cy+26*k} {cx-14*k} {cy+10*k} Z'), '#ffa33a', off=(-2, -3), sw=3)
        return
    s.add(f'<ellipse cx="{cx}" cy="{cy+10*k}" rx="{6*k}" ry="{4.5*k}" fill="{nose}"/>',
          f'<path d="M{cx-9*k} {cy+17*k} Q{cx-4.5*k} {cy+22*k} {cx} {cy+16*k} Q{cx+4.5*k} {cy+22*k} {cx+9*k} {cy+17*k}" fill="none" stroke="{PLUM}" stroke-width="{3*k}" stroke-linecap="round"/>')

def base(body, belly, tail=None, feet=None):
    s = Svg(240, 240, pivot='0.5 0.03')
    s.flat(ell(120, 226, 78, 9), PLUM, extra=' opacity="0.18"')
    if tail: tail(s)
    s.blob(ell(120, 170, 66, 58), body, off=(-8, -8), hi=hi_ell(88, 140, 14, 8))
    if belly: s.flat(ell(120, 184, 38, 36), belly)
    f = feet or body
    for x in (92, 148): s.blob(ell(x, 216, 20, 12), f, off=(-3, -4), sw=4)
    return s

def head(s, col, r=62, cy=98):
    s.blob(circ(120, cy, r), col, off=(-8, -9), hi=hi_ell(84, 62, 16, 9) + hi_dot(72, 84, 5))

def kitten():
    c = '#ffb38a'
    s = base(c, '#fff3e8', tail=lambda s: s.line('M176 196 Q226 190 218 140 Q214 118 200 124', c, 16))
    for sx in (-1, 1):
        s.blob(path(f'M{120+sx*62} {84} L{120+sx*56} {28} L{120+sx*18} {50} Z'), c, off=(-3, -3))
        s.flat(path(f'M{120+sx*52} {68} L{120+sx*50} {42} L{120+sx*30} {54} Z'), '#ffc4de')
    head(s, c)
    s.add(f'<path d="M104 44 L108 60 M120 40 L120 58 M136 44 L132 60" stroke="{dark(c,0.25)}" stroke-width="5" stroke-linecap="round"/>')
    pet_face(s, 120, 104)
    for sx in (-1, 1):
        s.add(f'<path d="M{120+sx*48} 118 L{120+sx*74} 114 M{120+sx*48} 126 L{120+sx*72} 130" stroke="{dark(c,0.4)}" stroke-width="3" stroke-linecap="round"/>')
    s.save('pets/kitten')

def puppy():
    c = '#f2d2a9'
    s = base(c, '#fffaf0', tail=lambda s: s.line('M178 186 Q214 170 206 140', c, 18))
    head(s, c)
    s.flat(ell(146, 84, 20, 18), '#b9865a')  # eye patch
    for sx in (-1, 1):
        s.blob(path(f'M{120+sx*44} 48 Q{120+sx*88} 40 {120+sx*80} 120 Q{120+sx*62} 126 {120+sx*52} 96 Z'), '#b9865a', off=(-4, -4))
    pet_face(s, 120, 104, muzzle='#fffaf0', nose=PLUM)
    s.blob(path('M112 126 Q120 146 128 126 Z'), '#ff7eb6', off=(-1, -2), sw=3)
    s.save('pets/puppy')

def bunny():
    c = '#fbf2f8'
    s = base(c, None, tail=lambda s: s.blob(circ(184, 196, 18), c, off=(-3, -3)))
    for sx in (-1, 1):
        s.blob(ell(120 + sx * 26, 46, 16, 37, rot=sx * 10), c, off=(-3, -4))
        s.flat(ell(120 + sx * 26, 50, 7, 26, rot=sx * 10), '#ffc4de')
    head(s, c, r=60, cy=104)
    pet_face(s, 120, 110, nose='#ff7eb6')
    s.add('<rect x="114" y="130" width="12" height="10" rx="3" fill="#fff" stroke="#dba3c3" stroke-width="2.5"/>')
    s.save('pets/bunny')

def hamster():
    c = '#ffcf7a'
    s = base(c, '#fff6e0')
    for sx in (-1, 1):
        s.blob(circ(120 + sx * 46, 52, 18), c, off=(-3, -3))
        s.flat(circ(120 + sx * 46, 53, 9), '#ffb3c9')
    head(s, c, r=64, cy=104)
    s.flat(ell(120, 132, 44, 26), '#fff6e0')
    pet_face(s, 120, 104, nose='#ff7eb6')
    for sx in (-1, 1): s.blob(ell(120 + sx * 16, 176, 11, 9), c, off=(-2, -2), sw=3)
    s.save('pets/hamster')

def fox():
    c = '#ff9a4d'
    s = base(c, '#fff4ea', tail=lambda s: (s.blob(path('M170 200 Q236 200 226 126 Q220 96 196 112 Q206 160 168 172 Z'), c, off=(-4, -4)),
                                               s.flat(path('M206 114 Q218 104 224 120 Q226 138 214 140 Q212 124 206 114 Z'), '#fff4ea')))
    for sx in (-1, 1):
        s.blob(path(f'M{120+sx*60} 86 L{120+sx*64} 22 L{120+sx*16} 48 Z'), c, off=(-3, -3))
        s.flat(path(f'M{120+sx*54} 66 L{120+sx*56} 38 L{120+sx*32} 52 Z'), '#5a2f2a')
    head(s, c)
    s.flat(path('M62 108 Q90 96 120 132 Q150 96 178 108 Q172 154 120 160 Q68 154 62 108 Z'), '#fff4ea')
    pet_face(s, 120, 100, nose=PLUM)
    s.save('pets/fox')

def panda():
    c = '#ffffff'
    s = base(('#ffffff', '#e9e2ee', '#ffffff', '#6b5a72'), None, feet=('#4d4458', '#3b3346', '#7d7190', '#2a2233'))
    for sx in (-1, 1):
        s.blob(ell(120 + sx * 66, 170, 18, 30, rot=sx * -20), ('#4d4458', '#3b3346', '#7d7190', '#2a2233'), off=(-3, -3))
        s.blob(circ(120 + sx * 48, 50, 20), ('#4d4458', '#3b3346', '#7d7190', '#2a2233'), off=(-3, -3))
    head(s, ('#ffffff', '#e9e2ee', '#ffffff', '#6b5a72'))
    for sx in (-1, 1): s.flat(ell(120 + sx * 24, 100, 16, 20, rot=sx * -25), '#4d4458')
    pet_face(s, 120, 100, nose='#4d4458', eye='#2a2233')
    s.save('pets/panda')

def duckling():
    c = '#ffe36e'
    s = Svg(240, 240, pivot='0.5 0.03')
    s.flat(ell(120, 226, 70, 9), PLUM, extra=' opacity="0.18"')
    for x in (96, 144): s.blob(ell(x, 216, 22, 10), '#ffa33a', off=(-3, -3))
    s.blob(path('M56 170 Q56 116 120 116 Q196 116 196 170 Q196 214 124 214 Q56 214 56 170 Z'), 'lemon', off=(-8, -8))
    s.blob(path('M178 142 Q214 128 210 158 Q196 160 184 166 Z'), 'lemon', off=(-3, -3))
    s.blob(ell(92, 172, 28, 20, rot=-20), 'lemon', off=(-3, -4))
    s.blob(circ(120, 92, 56), 'lemon', off=(-8, -9), hi=hi_ell(88, 62, 14, 8) + hi_dot(78, 82, 5))
    s.add('<path d="M114 38 Q112 20 126 24 M122 38 Q132 22 140 32" fill="none" stroke="#b87514" stroke-width="5" stroke-linecap="round"/>')
    pet_face(s, 120, 92, mouth='beak')
    s.save('pets/duckling')

def corgi():
    c = '#ffa95e'
    s = base(c, '#fffaf0', tail=lambda s: s.blob(circ(184, 170, 16), c, off=(-3, -3)), feet='#fffaf0')
    for sx in (-1, 1):
        s.blob(path(f'M{120+sx*58} 80 L{120+sx*64} 20 L{120+sx*20} 50 Z'), c, off=(-3, -3))
        s.flat(path(f'M{120+sx*52} 64 L{120+sx*56} 36 L{120+sx*34} 52 Z'), '#ffc4de')
    head(s, c)
    s.flat(path('M120 52 Q128 80 140 92 Q160 130 120 158 Q80 130 100 92 Q112 80 120 52 Z'), '#fffaf0')
    pet_face(s, 120, 102, nose=PLUM)
    s.blob(path('M112 126 Q120 144 128 126 Z'), '#ff7eb6', off=(-1, -2), sw=3)
    s.flat(path('M70 156 Q120 176 170 156 L172 170 Q120 188 68 170 Z'), '#7ecbff', '#2f78b8', 3)  # collar
    s.blob(circ(120, 182, 9), 'lemon', off=(-2, -2), sw=3)
    s.save('pets/corgi')

for f in (kitten, puppy, bunny, hamster, fox, panda, duckling, corgi): f()
