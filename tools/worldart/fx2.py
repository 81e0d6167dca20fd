from lib import *

# curtain panels: velvet with rounded folds, a gold hem
def curtain(side):
    s = Svg(560, 1920)
    base, shade, hi, out = '#e0457f', '#b8326f', '#ff86b4', '#7e1f4a'
    s.add(f'<rect x="0" y="0" width="560" height="1920" fill="{base}"/>')
    for i in range(7):
        x = 20 + i * 80
        s.add(f'<path d="M{x} 0 Q{x+22} 960 {x+8} 1880 L{x+52} 1880 Q{x+60} 960 {x+46} 0 Z" fill="{shade}"/>',
              f'<path d="M{x+58} 0 Q{x+66} 960 {x+62} 1870" fill="none" stroke="{hi}" stroke-width="8" stroke-linecap="round" opacity="0.7"/>')
    s.add(f'<path d="M0 1870 Q40 1906 80 1870 Q120 1906 160 1870 Q200 1906 240 1870 Q280 1906 320 1870 Q360 1906 400 1870 Q440 1906 480 1870 Q520 1906 560 1870 L560 1920 L0 1920 Z" fill="#ffe36e"/>',
          f'<path d="M0 1870 Q40 1906 80 1870 Q120 1906 160 1870 Q200 1906 240 1870 Q280 1906 320 1870 Q360 1906 400 1870 Q440 1906 480 1870 Q520 1906 560 1870" fill="none" stroke="#b87514" stroke-width="5"/>')
    edge_x = 556 if side == 'left' else 4
    s.add(f'<path d="M{edge_x} 0 L{edge_x} 1920" stroke="{out}" stroke-width="8"/>')
    if side == 'right': s.parts = [f'<g transform="translate(560 0) scale(-1 1)">'] + s.parts + ['</g>']
    s.save('fx/curtain_' + side)
curtain('left'); curtain('right')

s = Svg(1080, 260)
sc = ''.join(f' Q{x+67.5} 250 {x+135} 180' for x in range(0, 1080, 135))
s.add(f'<path d="M0 0 L1080 0 L1080 180{sc.replace(" Q", " Q", 0)}" fill="none"/>')
d = 'M0 0 L1080 0 L1080 180 ' + ''.join(f'Q{1080-x-67.5} 250 {1080-x-135} 180 ' for x in range(0, 1080, 135)) + 'Z'
s.add(f'<path d="{d}" fill="#b8326f" transform="translate(0 8)" opacity="0.6"/>', f'<path d="{d}" fill="#e0457f" stroke="#7e1f4a" stroke-width="6" stroke-linejoin="round"/>')
for x in range(0, 1080, 135): s.add(f'<path d="M{x+30} 30 Q{x+67} 150 {x+105} 30" fill="none" stroke="#ff86b4" stroke-width="8" stroke-linecap="round" opacity="0.7"/>')
s.add('<rect x="0" y="0" width="1080" height="36" fill="#ffe36e" stroke="#b87514" stroke-width="5"/>')
for x in range(67, 1080, 135): s.blob(circ(x + 0.5, 226, 14), 'lemon', off=(-3, -3), sw=3)
s.save('fx/curtain_top')

# versus transition
def vs_half(side, col):
    s = Svg(1080, 1100)
    f, sh, hi, o = tone(col)
    d = 'M0 0 L1080 0 L1080 900 L0 1100 Z' if side == 'top' else 'M0 200 L1080 0 L1080 1100 L0 1100 Z'
    s.defs.append(f'<clipPath id="h"><path d="{d}"/></clipPath>')
    s.add(f'<path d="{d}" fill="{f}"/>', '<g clip-path="url(#h)">')
    for i in range(-6, 12):
        x = i * 140
        s.add(f'<path d="M{x} 1100 L{x+300} 0 L{x+360} 0 L{x+60} 1100 Z" fill="{hi}" opacity="0.35"/>')
    s.add('</g>')
    edge = 'M0 1100 L1080 900' if side == 'top' else 'M0 200 L1080 0'
    s.add(f'<path d="{edge}" stroke="#ffffff" stroke-width="22"/>', f'<path d="{edge}" stroke="{o}" stroke-width="6" transform="translate(0 {14 if side=="top" else -14})"/>')
    s.save(f'fx/versus_half_{side}')
vs_half('top', 'pink'); vs_half('bottom', 'sky')

s = Svg(440, 300)
V = 'M40 60 L120 240 L200 60'
S = 'M390 84 Q360 56 318 58 Q262 62 266 104 Q270 140 326 150 Q386 160 384 200 Q380 244 318 242 Q276 240 252 212'
for d, c in ((V, 'pink'), (S, 'sky')):
    f, sh, hi, o = tone(c)
    s.add(f'<path d="{d}" fill="none" stroke="{PLUM}" stroke-width="74" stroke-linecap="round" stroke-linejoin="round" opacity="0.25" transform="translate(0 10)"/>',
          f'<path d="{d}" fill="none" stroke="#ffffff" stroke-width="74" stroke-linecap="round" stroke-linejoin="round"/>',
          f'<path d="{d}" fill="none" stroke="{o}" stroke-width="54" stroke-linecap="round" stroke-linejoin="round"/>',
          f'<path d="{d}" fill="none" stroke="{f}" stroke-width="44" stroke-linecap="round" stroke-linejoin="round"/>',
          f'<path d="{d}" fill="none" stroke="{hi}" stroke-width="10" stroke-linecap="round" stroke-linejoin="round" transform="translate(-6 -8)" opacity="0.8"/>')
s.save('fx/versus_vs')

s = Svg(200, 360)
s.blob(path('M120 10 L40 200 L96 200 L70 350 L166 140 L108 140 L150 10 Z'), 'lemon', off=(-6, -6), shadow=8, hi=hi_arc('M116 30 L70 170', 8))
s.save('fx/versus_bolt')

# meteor: a star head and its glowing tail, drawn pointing down-left
s = Svg(128, 128)
s.flat(circ(64, 64, 58), '#ffffff', extra=' opacity="0.25"')
s.blob(path(star_d(64, 66, 46, 21)), 'lemon', off=(-4, -4), hi=hi_dot(52, 52, 5))
s.save('fx/meteor_head')
s = Svg(420, 96, pivot='0 0.5')
s.add('<defs><linearGradient id="t" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#fff7c4"/><stop offset="0.5" stop-color="#ffb3e0" stop-opacity="0.6"/><stop offset="1" stop-color="#b57bff" stop-opacity="0"/></linearGradient></defs>',
      '<path d="M10 48 Q10 10 48 10 L414 40 Q418 48 414 56 L48 86 Q10 86 10 48 Z" fill="url(#t)"/>',
      '<path d="M24 48 L300 44 L300 52 Z" fill="#ffffff" opacity="0.8"/>')
s.save('fx/meteor_tail')
