from lib import *

def note_glyph(s, x, y, k=1, col='#ffffff', out=PLUM):
    d = f'M{x+8*k} {y+20*k} L{x+8*k} {y-26*k} L{x+30*k} {y-20*k} L{x+30*k} {y-8*k} L{x+8*k} {y-14*k}'
    s.add(f'<path d="{d}" fill="none" stroke="{out}" stroke-width="{14*k}" stroke-linecap="round" stroke-linejoin="round"/>',
          f'<ellipse cx="{x-2*k}" cy="{y+22*k}" rx="{14*k}" ry="{11*k}" fill="{out}" stroke="{out}" stroke-width="{6*k}" transform="rotate(-20 {x-2*k} {y+22*k})"/>',
          f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{7*k}" stroke-linecap="round" stroke-linejoin="round"/>',
          f'<ellipse cx="{x-2*k}" cy="{y+22*k}" rx="{12*k}" ry="{9*k}" fill="{col}" transform="rotate(-20 {x-2*k} {y+22*k})"/>')

# shooter: a round little star ship that climbs the lane
s = Svg(180, 200)
s.flat(ell(90, 190, 40, 6), PLUM, extra=' opacity="0.18"')
s.add('<path d="M70 160 Q90 200 110 160 Z" fill="#ffb38a"/><path d="M78 160 Q90 186 102 160 Z" fill="#ffe36e"/>')
for sx in (-1, 1): s.blob(path(f'M{90+sx*30} 100 Q{90+sx*76} 120 {90+sx*70} 168 Q{90+sx*48} 150 {90+sx*30} 150 Z'), 'lilac', off=(-3, -3))
s.blob(path('M90 12 Q146 50 140 120 Q134 162 90 164 Q46 162 40 120 Q34 50 90 12 Z'), 'pink', off=(-7, -7), hi=hi_arc('M58 70 Q64 46 80 32', 8))
s.blob(circ(90, 92, 28), 'sky', off=(-4, -4), hi=hi_dot(80, 82, 6))
s.flat(path(star_d(90, 94, 14, 6)), '#ffffff')
s.save('rhythm/shooter')

s = Svg(200, 200)
s.add('<circle cx="100" cy="100" r="70" fill="none" stroke="#4a2545" stroke-width="16" opacity="0.25"/>',
      '<circle cx="100" cy="100" r="70" fill="none" stroke="#ffffff" stroke-width="8"/>')
for d in ('M100 10 L100 46', 'M100 154 L100 190', 'M10 100 L46 100', 'M154 100 L190 100'):
    s.line(d, '#ffffff', 8, sw=3, outline='#b8326f')
s.flat(circ(100, 100, 8), '#ff7eb6', '#b8326f', 3)
s.save('rhythm/crosshair')

GEM = ('#ff7eb6', '#ef5a9c', '#ffc4de', '#b8326f')
def gem(s, cx, cy, r, col=GEM):
    d = f'M{cx} {cy-r} L{cx+r} {cy-r*0.25} L{cx+r*0.62} {cy+r} L{cx-r*0.62} {cy+r} L{cx-r} {cy-r*0.25} Z'
    s.blob(path(d), col, off=(-r * 0.12, -r * 0.12), hi='')
    f, sh, hi, o = col
    s.add(f'<path d="M{cx-r*0.5} {cy-r*0.25} L{cx} {cy-r} L{cx+r*0.5} {cy-r*0.25} Z" fill="{hi}" opacity="0.7"/>',
          f'<path d="M{cx-r} {cy-r*0.25} L{cx+r} {cy-r*0.25}" stroke="{o}" stroke-width="3" opacity="0.5"/>')

s = Svg(160, 160); s.flat(circ(80, 84, 72), '#ffffff', extra=' opacity="0.3"'); gem(s, 80, 82, 62); note_glyph(s, 74, 96, 0.9)
s.save('rhythm/note')
s = Svg(160, 160)
s.add('<g transform="rotate(-18 60 90) translate(0 6)">'); gem(s, 50, 82, 40); s.add('</g>')
s.add('<g transform="rotate(22 110 90) translate(0 10)">'); gem(s, 112, 86, 34, ('#b57bff', '#9a5cf0', '#dcc2ff', '#6a35b5')); s.add('</g>')
for x, y, r in ((80, 30, 14), (30, 40, 9), (134, 44, 10)): s.add(f'<path d="{sparkle_d(x, y, r)}" fill="#ffe36e" stroke="#b87514" stroke-width="2"/>')
s.save('rhythm/note_broken')

# finish line: a checkered banner on two poles
s = Svg(1000, 260, pivot='0.5 0')
for x in (30, 970): s.blob(rect(x - 14, 40, 28, 214, 12), 'lilac', off=(-3, -3))
cid = s.uid(); s.defs.append(f'<clipPath id="{cid}"><rect x="60" y="50" width="880" height="120" rx="20"/></clipPath>')
sq = ''.join(f'<rect x="{60+i*40}" y="{50+j*40}" width="40" height="40" fill="{"#4a2545" if (i+j)%2 else "#ffffff"}"/>' for i in range(22) for j in range(3))
s.add('<rect x="60" y="60" width="880" height="120" rx="20" fill="#4a2545" opacity="0.2"/>', f'<g clip-path="url(#{cid})">{sq}</g>',
      '<rect x="60" y="50" width="880" height="120" rx="20" fill="none" stroke="#b8326f" stroke-width="8"/>')
for x in (30, 970): s.blob(circ(x, 34, 22), 'lemon', off=(-3, -3), hi=hi_dot(24, 28, 5))
s.save('rhythm/finish')

# lane: a soft glowing track, nine-sliced to the lane's height
s = Svg(400, 240, border='60 40 60 40')
s.add('<rect x="8" y="0" width="384" height="240" rx="0" fill="#b57bff" opacity="0.28"/>',
      '<rect x="20" y="0" width="360" height="240" fill="#ffffff" opacity="0.22"/>',
      '<path d="M14 0 L14 240 M386 0 L386 240" stroke="#ffffff" stroke-width="10" opacity="0.9"/>',
      '<path d="M14 0 L14 240 M386 0 L386 240" stroke="#ff7eb6" stroke-width="4"/>')
s.save('rhythm/lane')
s = Svg(64, 64)
s.add('<rect x="26" y="4" width="12" height="28" rx="6" fill="#ffffff" opacity="0.7"/>')
s.save('rhythm/lane_dash')

# miss line: a dashed pink band the notes fall past
s = Svg(400, 40, border='40 0 40 0')
s.add('<rect x="4" y="12" width="392" height="16" rx="8" fill="#ff7eb6" opacity="0.5"/>',
      ''.join(f'<rect x="{12+i*48}" y="16" width="28" height="8" rx="4" fill="#ffffff"/>' for i in range(8)))
s.save('rhythm/miss_line')

# hit and end bursts
s = Svg(200, 200)
for i in range(8):
    a = math.radians(i * 45)
    x, y = 100 + 70 * math.cos(a), 100 + 70 * math.sin(a)
    s.add(f'<path d="{sparkle_d(round(x,1), round(y,1), 18 if i % 2 else 24)}" fill="{"#ffe36e" if i % 2 else "#ff7eb6"}" stroke="{"#b87514" if i % 2 else "#b8326f"}" stroke-width="3"/>')
s.flat(circ(100, 100, 34), '#ffffff', extra=' opacity="0.7"'); s.flat(circ(100, 100, 18), '#ffffff')
s.save('rhythm/hit_burst')
s = Svg(300, 300)
for r, c, o in ((140, '#b57bff', 0.25), (110, '#ff7eb6', 0.35), (76, '#ffe36e', 0.6), (40, '#ffffff', 1)): s.flat(circ(150, 150, r), c, extra=f' opacity="{o}"')
s.add(f'<path d="{star_d(150, 152, 130, 54, 8)}" fill="#ffffff" opacity="0.6"/>')
s.save('rhythm/end_burst')

# song logos
def logo(n, col, motif):
    s = Svg(300, 300)
    f, sh, hi, o = tone(col)
    s.blob(circ(150, 146, 132), col, off=(-12, -12), shadow=10, hi=hi_arc('M50 110 Q62 60 110 36', 14))
    s.flat(circ(150, 146, 104), '#fff6fb', o, 5)
    motif(s)
    s.save(f'rhythm/rhythm_{n}_logo')

def sugar(s):  # a wrapped candy with a note
    s.blob(path('M104 150 L66 118 Q58 150 66 182 Z'), 'mint', off=(-3, -3)); s.blob(path('M196 150 L234 118 Q242 150 234 182 Z'), 'mint', off=(-3, -3))
    cid = s.uid(); s.defs.append(f'<clipPath id="{cid}"><circle cx="150" cy="150" r="58"/></clipPath>')
    s.blob(circ(150, 150, 58), 'pink', off=(-8, -8))
    s.add(f'<g clip-path="url(#{cid})">' + ''.join(f'<path d="M{x} 60 L{x+40} 60 L{x-40} 240 L{x-80} 240 Z" fill="#ffffff" opacity="0.45"/>' for x in (110, 190, 270)) + '</g>')
    s.flat(circ(150, 150, 58), 'none', '#b8326f', 4)
    note_glyph(s, 144, 150, 1.0)
def parade(s):  # balloons
    for x, y, c in ((104, 130, 'lilac'), (196, 124, 'sky'), (150, 104, 'pink')):
        s.add(f'<path d="M{x} {y+44} Q{x+10} {y+80} 150 222" fill="none" stroke="#6a35b5" stroke-width="4" stroke-linecap="round"/>')
        s.blob(ell(x, y, 38, 46), c, off=(-5, -6), hi=hi_ell(x - 14, y - 18, 8, 5))
    note_glyph(s, 146, 196, 0.9, '#ffe36e', '#b87514')
def neon(s):  # a heart with a beat line
    s.flat(circ(150, 146, 100), '#3b1f52')
    s.blob(path(heart_d(150, 144, 72)), ('#ff4f8b', '#e0336f', '#ffb3cc', '#ffb3cc'), off=(-6, -7))
    s.add('<path d="M56 150 L110 150 L126 112 L146 186 L166 124 L178 150 L244 150" fill="none" stroke="#7fe3ff" stroke-width="16" stroke-linecap="round" stroke-linejoin="round" opacity="0.4"/>',
          '<path d="M56 150 L110 150 L126 112 L146 186 L166 124 L178 150 L244 150" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>')
def starlight(s):  # a shooting star over a little runway
    s.flat(circ(150, 146, 100), '#4b3a8f')
    s.add('<path d="M92 236 L130 150 L170 150 L208 236 Z" fill="#ff7eb6"/><path d="M146 158 L154 158 L160 236 L140 236 Z" fill="#ffffff" opacity="0.8"/>')
    for x, y in ((84, 104), (214, 96), (104, 170), (200, 170)): s.add(f'<path d="{sparkle_d(x, y, 9)}" fill="#ffffff"/>')
    s.add('<path d="M112 120 L190 86" stroke="#fff7c4" stroke-width="14" stroke-linecap="round" opacity="0.85"/>')
    s.blob(path(star_d(196, 84, 36, 16)), 'lemon', off=(-3, -3), hi=hi_dot(188, 76, 4))

logo(1, 'pink', sugar); logo(2, 'lilac', parade); logo(3, ('#ff4f8b', '#e0336f', '#ffb3cc', '#9e1f4f'), neon); logo(4, 'sky', starlight)
