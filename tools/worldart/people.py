from lib import *

SKINS = {'fair': '#ffe0cc', 'light': '#ffd2b0', 'tan': '#e8a878', 'brown': '#b9764f', 'deep': '#8a5236',
         'green': '#9be3a0', 'lilac': '#d9c2ff', 'sky': '#bfe4ff'}

HAIR_BACK = {
    'long': 'M44 90 Q38 34 100 32 Q162 34 156 90 L164 176 Q132 190 100 184 Q68 190 36 176 Z',
    'bob': 'M44 98 Q38 34 100 32 Q162 34 156 98 L158 136 Q136 146 120 130 L80 130 Q64 146 42 136 Z',
    'wavy': 'M44 90 Q36 34 100 32 Q164 34 156 90 Q170 120 156 144 Q170 168 146 182 L54 182 Q30 168 44 144 Q30 120 44 90 Z',
    'curly': 'M30 96 Q22 60 46 46 Q50 18 82 22 Q100 6 118 22 Q150 18 154 46 Q178 60 170 96 Q182 122 160 138 L40 138 Q18 122 30 96 Z',
}
BANGS = {
    'side': 'M54 88 Q52 40 100 38 Q148 40 146 88 Q134 66 114 62 Q104 78 82 74 Q64 72 54 88 Z',
    'straight': 'M54 86 Q52 38 100 36 Q148 38 146 86 Q136 72 124 74 Q112 66 100 74 Q88 66 76 74 Q64 72 54 86 Z',
    'short': 'M52 92 Q48 34 100 34 Q152 34 148 92 Q144 70 130 62 Q110 72 88 64 Q64 66 58 80 Z',
    'middle': 'M54 92 Q52 38 100 38 Q148 38 146 92 Q136 62 100 52 Q64 62 54 92 Z',
    'curly': 'M50 84 Q48 44 72 40 Q86 26 100 36 Q114 26 128 40 Q152 44 150 84 Q140 66 126 70 Q114 58 100 66 Q86 58 74 70 Q60 66 50 84 Z',
}

def bust(s, skin='light', hair='#8a4b2f', back='long', bangs='side', top='pink', extras=(), eye=PLUM, mood='smile', lashes=True):
    sk = tone(SKINS.get(skin, skin))
    hc = tone(hair)
    ex = set(extras)
    if 'bun' in ex: s.blob(circ(100, 30, 24), hc, off=(-4, -4))
    if 'buns' in ex:
        for x in (58, 142): s.blob(circ(x, 40, 24), hc, off=(-4, -4))
    if 'pigtails' in ex:
        for sx in (-1, 1): s.blob(ell(100 + sx * 62, 92, 22, 34, sx * -15), hc, off=(-4, -5))
    if 'ponytail' in ex: s.blob(path('M140 60 Q190 70 176 140 Q168 170 150 176 Q164 130 138 90 Z'), hc, off=(-4, -4))
    if back in HAIR_BACK: s.blob(path(HAIR_BACK[back]), hc, off=(-6, -6))
    s.blob(path('M28 204 Q30 152 84 142 L116 142 Q170 152 172 204 Z'), top, off=(-6, -6), hi=hi_arc('M52 172 Q60 158 76 152', 7))
    s.blob(rect(88, 124, 24, 26, 8), sk, off=(-2, 0), sw=3)
    if 'camera' in ex:
        s.add('<path d="M60 150 Q100 190 140 150" fill="none" stroke="#4a2545" stroke-width="5"/>')
        s.blob(rect(78, 162, 44, 30, 8), ('#5d5470', '#4a4260', '#9f96b8', '#2a2233'), off=(-2, -2), sw=3)
        s.blob(circ(100, 177, 10), 'sky', off=(-2, -2), sw=3)
    if 'horns' in ex:
        for sx in (-1, 1): s.blob(path(f'M{100+sx*26} 56 Q{100+sx*40} 14 {100+sx*50} 30 Q{100+sx*46} 50 {100+sx*38} 62 Z'), 'lemon', off=(-2, -2), sw=3)
    if 'catears' in ex:
        for sx in (-1, 1): s.blob(path(f'M{100+sx*20} 50 L{100+sx*44} 14 L{100+sx*52} 62 Z'), hc, off=(-2, -2), sw=3)
    if 'sheep' in ex:
        for sx in (-1, 1): s.blob(ell(100 + sx * 52, 88, 20, 11, sx * 30), ('#f2d2c2', '#e5b9a5', '#fff0e8', '#a86f5a'), off=(-2, -2), sw=3)
    else:
        for sx in (-1, 1): s.blob(circ(100 + sx * 46, 98, 9), sk, off=(-2, -2), sw=3)
    s.blob(ell(100, 92, 46, 47), sk, off=(-6, -6), hi=hi_ell(74, 70, 9, 5, -40, 0.7))
    if 'spots' in ex:
        for x, y, r in ((70, 70, 6), (128, 64, 8), (140, 86, 4), (84, 58, 4)): s.add(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{sk[1]}"/>')
    if 'freckles' in ex:
        for x, y in ((72, 108), (78, 112), (122, 112), (128, 108)): s.add(f'<circle cx="{x}" cy="{y}" r="1.8" fill="#b8764f"/>')
    face(s, 100, 96, 0.95, eye=eye, mood=mood, lashes=lashes)
    if 'tooth' in ex: s.add('<path d="M104 112 L108 119 L112 112 Z" fill="#fff" stroke="#6a8a5a" stroke-width="1.5"/>')
    if 'sheep' in ex:
        for x, y, r in ((62, 60, 20), (84, 44, 22), (110, 40, 22), (136, 52, 20), (148, 72, 14), (52, 78, 14), (100, 58, 16)):
            s.blob(circ(x, y, r), 'cream', off=(-3, -3), sw=3)
        for sx in (-1, 1): s.blob(path(f'M{100+sx*40} 50 Q{100+sx*66} 36 {100+sx*62} 64 Q{100+sx*56} 72 {100+sx*48} 64 Q{100+sx*56} 56 {100+sx*46} 56 Z'), ('#e8c48a', '#d9a95e', '#fff0cc', '#9a6b2a'), off=(-2, -2), sw=3)
    elif bangs in BANGS: s.blob(path(BANGS[bangs]), hc, off=(-4, -5), hi=hi_arc('M72 54 Q84 44 100 42', 6))
    if 'earrings' in ex:
        for x in (54, 146):
            s.add(f'<path d="M{x} 106 L{x} 118" stroke="#b87514" stroke-width="3"/>'); s.blob(path(star_d(x, 126, 11, 5)), 'lemon', off=(-1, -1), sw=2.5)
    if 'glasses' in ex:
        for x in (83, 117): s.add(f'<circle cx="{x}" cy="{98}" r="15" fill="#ffffff" fill-opacity="0.25" stroke="#6a35b5" stroke-width="4"/>')
        s.add('<path d="M98 96 Q100 92 102 96" fill="none" stroke="#6a35b5" stroke-width="4"/>')
    if 'bow' in ex:
        s.blob(path('M128 48 Q136 22 158 30 Q162 48 140 56 Z'), 'pink', off=(-2, -2), sw=3); s.blob(path('M140 56 Q158 64 164 84 Q146 86 134 62 Z'), 'pink', off=(-2, -2), sw=3)
        s.blob(circ(136, 56, 8), 'pink', off=(-1, -1), sw=3)
    if 'flower' in ex:
        for i in range(5):
            a = math.radians(i * 72); s.blob(circ(round(60 + 10 * math.cos(a), 1), round(58 + 10 * math.sin(a), 1), 8), 'lemon', off=(-1, -1), sw=2.5)
        s.blob(circ(60, 58, 6), 'pink', off=(-1, -1), sw=2.5)
    if 'star' in ex: s.blob(path(star_d(138, 56, 16, 7)), 'lemon', off=(-2, -2), sw=3)
    if 'crown' in ex: s.blob(path('M70 44 L66 12 L84 28 L100 6 L116 28 L134 12 L130 44 Z'), 'lemon', off=(-3, -3), sw=3)
    if 'headphones' in ex:
        s.add('<path d="M50 92 Q48 28 100 26 Q152 28 150 92" fill="none" stroke="#6a35b5" stroke-width="14" stroke-linecap="round"/><path d="M50 92 Q48 28 100 26 Q152 28 150 92" fill="none" stroke="#b57bff" stroke-width="7" stroke-linecap="round"/>')
        for x in (50, 150): s.blob(rect(x - 12, 84, 24, 34, 10), 'lilac', off=(-2, -2), sw=3)
    if 'cap' in ex:
        s.blob(path('M52 70 Q54 30 100 28 Q146 30 148 70 Z'), top if isinstance(top, str) else 'sky', off=(-4, -4))
        s.blob(path('M56 66 Q100 56 150 66 Q178 70 182 80 Q140 76 56 78 Z'), top if isinstance(top, str) else 'sky', off=(-2, -2), sw=3)
    if 'beret' in ex:
        s.blob(ell(96, 44, 56, 20, -8), ('#ff5c7a', '#e0405f', '#ffb3c0', '#9e1f35'), off=(-3, -3), hi=hi_ell(72, 36, 10, 4, -10))
        s.add('<path d="M96 24 L98 14" stroke="#9e1f35" stroke-width="5" stroke-linecap="round"/>')
    if 'antenna' in ex:
        s.add('<path d="M100 46 Q96 20 110 10" fill="none" stroke="#3f8a4a" stroke-width="5" stroke-linecap="round"/>'); s.blob(circ(110, 12, 8), 'pink', off=(-1, -1), sw=3)

CHARACTERS = {
    'velmora': dict(skin='fair', hair='#b57bff', back='long', bangs='side', top='pink', extras=('bow',)),
    'sophia': dict(skin='tan', hair='#f5c04a', back='wavy', bangs='middle', top='lilac', extras=('bun',)),
    'amanda': dict(skin='deep', hair='#4a2a3a', back='curly', bangs='curly', top='mint', extras=('star',)),
    'sheep': dict(skin='light', hair='#fff6fb', back='none', bangs='none', top='sky', extras=('sheep',)),
    'grubbo': dict(skin='green', hair='#6fcf7a', back='none', bangs='none', top='lemon', extras=('horns', 'tooth', 'spots', 'antenna'), lashes=False),
    'camera_man': dict(skin='light', hair='#6b3f2a', back='none', bangs='short', top='sky', extras=('cap', 'camera'), lashes=False),
    'camera_woman': dict(skin='brown', hair='#2f2438', back='bob', bangs='straight', top='#ffb38a', extras=('beret', 'camera')),
}
