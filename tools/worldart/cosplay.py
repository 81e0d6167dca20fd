from people import *

def figure(s, skin, hair, hairback, bangs, top, skirt, shoes, skirt_kind='a', acc=(), eye=PLUM, card='pink'):
    sk = tone(SKINS.get(skin, skin))
    f, sh, hi, o = tone(card)
    s.blob(rect(8, 8, 224, 300, 36), 'cream', off=(-5, -6), shadow=6)
    s.add(f'<ellipse cx="120" cy="150" rx="96" ry="120" fill="{hi}" opacity="0.7"/>', f'<ellipse cx="120" cy="292" rx="60" ry="9" fill="{PLUM}" opacity="0.15"/>')
    for x, y, r in ((36, 40, 10), (206, 70, 8), (40, 250, 7)): s.add(f'<path d="{sparkle_d(x, y, r)}" fill="#ffffff"/>')
    if hairback in HAIR_BACK:  # long hair falls behind the body
        s.add('<g transform="translate(0 34)"><g transform="translate(48 14) scale(0.72)">')
        s.blob(path(HAIR_BACK[hairback]), tone(hair), off=(-6, -6))
        s.add('</g></g>')
    if 'wings' in acc or 'wings_white' in acc:
        wc = 'cream' if 'wings_white' in acc else ('#c8f6e7', '#9fe6cf', '#ffffff', '#248a6d')
        for sx in (-1, 1): s.blob(path(f'M{120+sx*10} 160 Q{120+sx*90} 90 {120+sx*96} 150 Q{120+sx*90} 200 {120+sx*14} 184 Z'), wc, off=(-3, -3))
    if 'tail' in acc: s.line('M140 230 Q190 240 186 200 Q184 184 172 188', hair, 9, sw=3)
    # legs and shoes
    for sx in (-1, 1):
        s.line(f'M{120+sx*12} 230 L{120+sx*14} 278', sk, 12, sw=3)
        s.blob(ell(120 + sx * 16, 284, 16, 9) if 'boots' not in acc else rect(120 + sx * 16 - 14, 254, 28, 38, 10), shoes, off=(-2, -2), sw=3)
    # arms
    for sx in (-1, 1): s.line(f'M{120+sx*26} 170 Q{120+sx*42} 196 {120+sx*38} 226', sk, 11, sw=3)
    # skirt
    if skirt_kind == 'pants':
        for sx in (-1, 1): s.blob(path(f'M{120+sx*2} 198 L{120+sx*24} 198 L{120+sx*26} 270 L{120+sx*4} 270 Z'), skirt, off=(-2, -3), sw=3)
        s.blob(rect(96, 194, 48, 16, 6), skirt, off=(-2, -2), sw=3)
    elif skirt_kind == 'shorts':
        s.blob(path('M96 196 L144 196 L148 232 L122 232 L120 220 L118 232 L92 232 Z'), skirt, off=(-3, -3), sw=3)
    elif skirt_kind == 'tutu':
        for i, y in enumerate((214, 226)):
            s.blob(path(f'M{86-i*4} {y} Q120 {y-24} {154+i*4} {y} Q{160+i*4} {y+18} {140} {y+16} Q120 {y+26} {100} {y+16} Q{80-i*4} {y+18} {86-i*4} {y} Z'), skirt, off=(-3, -3), sw=3)
    elif skirt_kind == 'long':
        s.blob(path('M98 198 L142 198 Q158 250 162 278 Q120 290 78 278 Q82 250 98 198 Z'), skirt, off=(-4, -5))
    elif skirt_kind == 'gown': s.blob(path('M96 200 L144 200 Q170 250 176 282 Q120 296 64 282 Q70 250 96 200 Z'), skirt, off=(-4, -5))
    elif skirt_kind == 'tail': s.blob(path('M98 200 L142 200 Q150 244 132 268 L160 292 Q120 286 80 292 L108 268 Q90 244 98 200 Z'), skirt, off=(-4, -4))
    else: s.blob(path('M98 198 L142 198 L164 244 Q120 256 76 244 Z'), skirt, off=(-4, -5), hi=hi_arc('M96 214 L90 232', 5))
    if 'rainbow' in acc:
        for i, col in enumerate(('#ff7eb6', '#ffe36e', '#7fe3c4', '#7ecbff')): s.add(f'<path d="M{84+i*2} {236+i*4} Q120 {246+i*4} {156-i*2} {236+i*4}" fill="none" stroke="{col}" stroke-width="5" stroke-linecap="round"/>')
    if 'flowers' in acc:
        for x, y in ((104, 236), (132, 252), (116, 268)): s.add(f'<circle cx="{x}" cy="{y}" r="5" fill="#fff7c4" stroke="#ff7eb6" stroke-width="3"/>')
    if 'apron' in acc: s.blob(path('M104 204 L136 204 L142 238 Q120 244 98 238 Z'), 'cream', off=(-2, -2), sw=3)
    # top
    s.blob(path('M96 164 Q120 156 144 164 L146 204 Q120 210 94 204 Z'), top, off=(-3, -4))
    if 'bow_top' in acc:
        for sx in (-1, 1): s.blob(path(f'M120 170 L{120+sx*14} 162 L{120+sx*14} 178 Z'), 'pink', off=(-1, -1), sw=2.5)
        s.blob(circ(120, 170, 4), 'pink', off=(-1, -1), sw=2.5)
    if 'stripes' in acc:
        for y in (174, 186, 198): s.add(f'<path d="M98 {y} L142 {y}" stroke="#7ecbff" stroke-width="6"/>')
    if 'tee_star' in acc: s.blob(path(star_d(120, 182, 11, 5)), 'lemon', off=(-1, -1), sw=2.5)
    if 'tee_heart' in acc: s.flat(path(heart_d(120, 182, 9)), '#ffffff')
    if 'jacket' in acc: s.add('<path d="M120 160 L120 204 M106 164 L118 190 M134 164 L122 190" fill="none" stroke="#26406e" stroke-width="3" stroke-linecap="round"/>')
    if 'butterfly' in acc:
        for sx in (-1, 1): s.blob(ell(176 + sx * 12, 150, 11, 15, sx * 20), 'lilac', off=(-1, -1), sw=2.5)
        s.add('<path d="M176 138 L176 164" stroke="#3f1f6b" stroke-width="4" stroke-linecap="round"/>')
    if 'wand' in acc: s.add('<path d="M164 228 L184 184" stroke="#ff7eb6" stroke-width="6" stroke-linecap="round"/>'); s.blob(path(star_d(186, 178, 14, 6)), 'lemon', off=(-1, -1), sw=2.5)
    if 'sailor' in acc: s.add('<path d="M106 162 L120 184 L134 162" fill="#ffffff" stroke="#2f78b8" stroke-width="3" stroke-linejoin="round"/>'); s.blob(path('M112 182 L120 176 L128 182 L124 194 L116 194 Z'), ('#ff4f6d', '#e03352', '#ffb3be', '#9e1f35'), off=(-1, -1), sw=2.5)
    if 'necklace' in acc: s.add('<path d="M108 166 Q120 182 132 166" fill="none" stroke="#f5b933" stroke-width="4"/>'); s.blob(circ(120, 180, 5), 'pink', off=(-1, -1), sw=2.5)
    if 'shell' in acc:
        for sx in (-1, 1): s.blob(circ(120 + sx * 10, 176, 9), ('#ffb3c9', '#ff8fb1', '#ffe0ea', '#b8326f'), off=(-1, -1), sw=2.5)
    if 'bag' in acc:
        s.add('<path d="M84 200 Q96 170 106 200" fill="none" stroke="#b8326f" stroke-width="4"/>'); s.blob(rect(76, 198, 34, 28, 8), 'pink', off=(-2, -2), sw=3)
    # head (the bust's head, scaled to a chibi)
    s.line('M120 148 L120 166', sk, 14, sw=3)
    s.add('<g transform="translate(0 34)">', '<g transform="translate(48 14) scale(0.72)">')
    ex = [a for a in acc if a in ('bow', 'crown', 'catears', 'headphones', 'glasses', 'flower', 'star', 'pigtails', 'bun', 'buns', 'ponytail', 'beret', 'earrings')]
    bust_head(s, skin, hair, 'none', bangs, ex, eye)
    s.add('</g>')
    if 'witch' in acc:
        s.blob(path('M60 74 Q120 56 180 74 Q190 84 180 88 Q120 76 60 88 Q50 84 60 74 Z'), '#7a4bb5', off=(-2, -2), sw=3)
        s.blob(path('M84 76 Q100 40 122 20 Q134 12 146 26 L136 30 Q150 50 156 76 Z'), '#7a4bb5', off=(-3, -3))
        s.add('<path d="M86 72 Q120 64 154 72" fill="none" stroke="#ffe36e" stroke-width="6"/>')
    if 'sunhat' in acc:
        s.add('<g transform="translate(0 -34)">')
        s.blob(path('M46 78 Q120 96 194 78 Q196 90 184 94 Q120 108 56 94 Q44 90 46 78 Z'), 'lemon', off=(-2, -2), sw=3)
        s.blob(path('M82 84 Q80 44 120 42 Q160 44 158 84 Z'), 'lemon', off=(-3, -3))
        s.add('<path d="M82 76 Q120 84 158 76" fill="none" stroke="#ff7eb6" stroke-width="6"/>', '</g>')
    if 'angel' in acc: s.add('<ellipse cx="120" cy="22" rx="30" ry="8" fill="none" stroke="#b87514" stroke-width="10"/><ellipse cx="120" cy="22" rx="30" ry="8" fill="none" stroke="#ffe36e" stroke-width="5"/>')
    if 'maid' in acc: s.blob(path('M78 52 Q120 26 162 52 L156 62 Q120 40 84 62 Z'), 'cream', off=(-2, -2), sw=3)
    s.add('</g>')

def bust_head(s, skin, hair, back, bangs, ex, eye):
    """Only the head part of the bust: the body is drawn by the figure."""
    mark = len(s.parts)
    bust(s, skin=skin, hair=hair, back=back, bangs=bangs, top='pink', extras=ex, eye=eye)
    # drop the bust's shoulders and neck: they are its two blobs right after any back hair
    s.parts[mark:] = [p for p in s.parts[mark:] if 'M28 204' not in p and 'y="124"' not in p and 'M52 172' not in p]

SAMPLES = [  # the catalogue's samples, item by item, as their icons draw them
    dict(skin='fair', hair='#3c2443', hairback='bob', bangs='straight', top='#ffffff', skirt='sky', shoes=('#ffd84d', '#f5b224', '#fff3b0', '#b87514'), skirt_kind='tutu', acc=('crown', 'bow_top'), card='sky'),
    dict(skin='light', hair='#7ecbff', hairback='long', bangs='side', top='#9a5cf0', skirt='pink', shoes='#58b0f0', acc=('bag', 'boots', 'jacket'), card='lilac'),
    dict(skin='fair', hair='#ffb3e0', hairback='long', bangs='middle', top='mint', skirt='pink', shoes='#ffffff', skirt_kind='tutu', acc=('butterfly', 'boots', 'tee_star', 'star'), card='mint'),
    dict(skin='brown', hair='#ff9a4d', hairback='curly', bangs='curly', top='pink', skirt='mint', shoes='lilac', skirt_kind='pants', acc=('beret',), card='#ffb38a'),
    dict(skin='fair', hair='#c9c2ff', hairback='long', bangs='side', top='pink', skirt='#5c86c9', shoes='mint', skirt_kind='shorts', acc=('sunhat', 'tee_heart'), card='lemon'),
    dict(skin='light', hair='#ff7eb6', hairback='none', bangs='straight', top='#5c86c9', skirt='lilac', shoes='#c6e9ff', skirt_kind='long', acc=('catears', 'pigtails', 'jacket'), card='pink'),
    dict(skin='tan', hair='#7fe3c4', hairback='none', bangs='short', top='#dcc2ff', skirt='#5c86c9', shoes='#ff5c6a', skirt_kind='pants', acc=('necklace', 'tee_star'), card='mint'),
    dict(skin='light', hair='#8a4b2f', hairback='long', bangs='side', top='lilac', skirt='#ffb38a', shoes='pink', skirt_kind='pants', acc=('earrings',), card='lilac'),
    dict(skin='fair', hair='#9a5cf0', hairback='none', bangs='straight', top='#ffffff', skirt='pink', shoes='#ffb38a', skirt_kind='tutu', acc=('angel', 'wings_white', 'buns', 'sailor', 'rainbow'), card='sky'),
    dict(skin='deep', hair='#f5c04a', hairback='none', bangs='straight', top='#ffffff', skirt='mint', shoes='lilac', skirt_kind='long', acc=('pigtails', 'bow', 'stripes', 'flowers'), card='pink'),
]
for i, kw in enumerate(SAMPLES, 1):
    s = Svg(240, 320)
    figure(s, **kw)
    s.save(f'cosplay/cosplay_{i}_icon')
