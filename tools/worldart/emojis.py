from lib import *
Y = ('#ffd84d', '#f5b224', '#fff3b0', '#b87514')

def head():
    s = Svg(128, 128)
    s.blob(circ(64, 64, 54), Y, off=(-7, -8), hi=hi_ell(38, 34, 12, 7, -40) + hi_dot(28, 50, 4), sw=4)
    return s

def eyes(s, y=56, k=1):
    for x in (44, 84):
        s.add(f'<ellipse cx="{x}" cy="{y}" rx="{6*k}" ry="{8*k}" fill="{PLUM}"/><circle cx="{x-2}" cy="{y-3}" r="2.6" fill="#fff"/>')

def blush(s):
    for x in (30, 98): s.add(f'<ellipse cx="{x}" cy="76" rx="9" ry="5" fill="#ff7eb6" opacity="0.55"/>')

def love():
    s = head()
    for x in (42, 86): s.blob(path(heart_d(x, 56, 15)), ('#ff4f8b', '#e0336f', '#ffb3cc', '#9e1f4f'), off=(-2, -2), sw=3)
    s.add(f'<path d="M44 82 Q64 100 84 82 Z" fill="#b8326f" stroke="#b8326f" stroke-width="4" stroke-linejoin="round"/>')
    s.save('emojis/emoji_love')

def laugh():
    s = head()
    for x in (44, 84): s.add(f'<path d="M{x-10} 58 L{x+2} 52 L{x-10} 46" fill="none" stroke="{PLUM}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round" transform="{"" if x<64 else f"translate({2*x} 0) scale(-1 1)"}"/>')
    s.add('<path d="M34 72 Q64 112 94 72 Z" fill="#b8326f" stroke="#8a1f50" stroke-width="4" stroke-linejoin="round"/>',
          '<path d="M48 90 Q64 100 80 90 Q72 84 64 86 Q56 84 48 90 Z" fill="#ff7eb6"/>')
    for x, sx in ((16, 1), (112, -1)): s.blob(path(f'M{x} 52 Q{x+sx*2} 70 {x+sx*10} 70 Q{x+sx*16} 62 {x} 52 Z'), 'sky', off=(-1, -2), sw=3)
    s.save('emojis/emoji_laugh')

def wow():
    s = head(); eyes(s, 54, 1.15)
    s.add(f'<path d="M38 36 Q44 30 52 34 M76 34 Q84 30 90 36" fill="none" stroke="{PLUM}" stroke-width="4" stroke-linecap="round"/>')
    s.add('<ellipse cx="64" cy="88" rx="11" ry="14" fill="#b8326f" stroke="#8a1f50" stroke-width="4"/>')
    blush(s); s.save('emojis/emoji_wow')

def kiss():
    s = head()
    s.add(f'<ellipse cx="44" cy="56" rx="6" ry="8" fill="{PLUM}"/><circle cx="42" cy="53" r="2.6" fill="#fff"/>',
          f'<path d="M76 58 Q84 50 92 58" fill="none" stroke="{PLUM}" stroke-width="5" stroke-linecap="round"/>',
          '<path d="M60 76 Q72 80 64 86 Q72 92 60 96" fill="none" stroke="#b8326f" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>')
    blush(s)
    s.blob(path(heart_d(100, 96, 15)), 'pink', off=(-2, -2), sw=3)
    s.save('emojis/emoji_kiss')

def starstruck():
    s = head()
    for x in (42, 86): s.blob(path(star_d(x, 56, 17, 8)), ('#ff9a3a', '#f57a1a', '#ffd3a8', '#a8470f'), off=(-2, -2), sw=3)
    s.add('<path d="M42 80 Q64 104 86 80 Z" fill="#b8326f" stroke="#8a1f50" stroke-width="4" stroke-linejoin="round"/>')
    s.save('emojis/emoji_starstruck')

def cool():
    s = head()
    s.add(f'<path d="M18 48 L110 48 L106 56 Q104 74 86 74 Q70 74 68 58 L60 58 Q58 74 42 74 Q24 74 22 56 Z" fill="#4d3a66" stroke="#2a1f3d" stroke-width="4" stroke-linejoin="round"/>',
          '<path d="M30 54 L40 66 M78 54 L88 66" stroke="#9f8ad0" stroke-width="4" stroke-linecap="round"/>',
          '<path d="M48 88 Q66 98 82 84" fill="none" stroke="#b8326f" stroke-width="5" stroke-linecap="round"/>')
    s.save('emojis/emoji_cool')

def fire():
    s = Svg(128, 128)
    outer = path('M64 122 Q18 120 20 80 Q22 56 40 40 Q40 60 52 64 Q46 30 70 8 Q72 36 90 50 Q108 66 108 84 Q106 120 64 122 Z')
    s.blob(outer, ('#ff8a3a', '#f0621f', '#ffd0a0', '#a83a0f'), off=(-5, -6))
    s.blob(path('M64 116 Q40 114 42 92 Q44 78 54 70 Q56 84 64 86 Q62 70 76 58 Q78 76 86 84 Q92 94 88 104 Q84 116 64 116 Z'), ('#ffd84d', '#f5b224', '#fff3b0', '#d98a14'), off=(-3, -4), sw=0)
    s.save('emojis/emoji_fire')

def heart_eyes_cat():
    s = Svg(128, 128)
    c = ('#ffb38a', '#f59a6a', '#ffe0cc', '#b85a2f')
    for sx in (-1, 1): s.blob(path(f'M{64+sx*48} 56 L{64+sx*46} 10 L{64+sx*12} 30 Z'), c, off=(-2, -2))
    s.blob(ell(64, 70, 54, 48), c, off=(-7, -8), hi=hi_ell(36, 44, 11, 6, -40))
    for x in (44, 84): s.blob(path(heart_d(x, 64, 13)), 'pink', off=(-2, -2), sw=3)
    s.add(f'<path d="M52 90 Q58 96 64 90 Q70 96 76 90" fill="none" stroke="{PLUM}" stroke-width="4" stroke-linecap="round"/>',
          '<ellipse cx="64" cy="82" rx="5" ry="3.5" fill="#b8326f"/>')
    s.save('emojis/emoji_cat')

def clap_hands():
    # a thumbs-up reads better than clapping hands at emoji size
    s = Svg(128, 128)
    sk = ('#ffd84d', '#f5b224', '#fff3b0', '#b87514')
    s.blob(path('M30 62 L48 62 L48 112 L30 112 Q22 112 22 104 L22 70 Q22 62 30 62 Z'), 'sky', off=(-3, -3))
    s.blob(path('M52 62 Q66 46 66 20 Q66 10 76 12 Q90 16 84 50 L104 50 Q116 52 112 64 Q118 72 110 80 Q116 88 106 94 Q110 104 98 108 L58 110 Q52 110 52 102 Z'), sk, off=(-5, -6))
    s.add('<path d="M86 66 L108 66 M86 80 L106 80 M84 94 L100 94" stroke="#b87514" stroke-width="4" stroke-linecap="round"/>')
    s.save('emojis/emoji_thumbs')

for f in (love, laugh, wow, kiss, starstruck, cool, fire, heart_eyes_cat, clap_hands): f()
