from levels import card, end_card
from lib import *
W, H = 320, 240

def theme(name, col, draw):
    s = Svg(W, H)
    f, sh, hi, o = card(s, W, H, col, r=30)
    draw(s, f, sh, hi, o)
    end_card(s, W, H, o, r=30)
    s.save(f'levels/{name}_theme')

def debut(s, f, sh, hi, o):
    s.add('<rect x="0" y="0" width="320" height="240" fill="#5b3a8f"/>')
    for x in (70, 250): s.add(f'<path d="M{x} 0 L{x-50} 200 L{x+50} 200 Z" fill="#fff7c4" opacity="0.25"/>')
    s.add('<path d="M0 150 L320 150 L320 240 L0 240 Z" fill="#3f2766"/>', '<path d="M120 150 L200 150 L260 240 L60 240 Z" fill="#ff7eb6"/>',
          '<path d="M156 150 L164 150 L172 240 L148 240 Z" fill="#ffffff" opacity="0.6"/>')
    for x in (24, 60, 100, 220, 260, 296): s.add(f'<circle cx="{x}" cy="148" r="6" fill="#ffe36e"/>')
    s.blob(path(star_d(160, 84, 50, 22)), 'lemon', off=(-4, -4), hi=hi_dot(146, 72, 5))

def gala(s, f, sh, hi, o):
    s.add('<rect x="0" y="0" width="320" height="240" fill="#b57bff"/>', '<rect x="0" y="150" width="320" height="100" fill="#9a5cf0"/>',
          '<path d="M130 150 L190 150 L230 240 L90 240 Z" fill="#e0336f"/>')
    for x in (30, 290): s.add(f'<rect x="{x-14}" y="40" width="28" height="112" rx="6" fill="#dcc2ff" stroke="#6a35b5" stroke-width="4"/>')
    s.add('<path d="M160 6 L160 40" stroke="#b87514" stroke-width="5"/>')
    s.blob(path('M100 60 Q160 40 220 60 Q214 86 160 92 Q106 86 100 60 Z'), 'lemon', off=(-3, -3))
    for x in (108, 134, 160, 186, 212):
        s.add(f'<path d="M{x} {72 if x in (108,212) else 86} L{x} {104 if x in (108,212) else 120}" stroke="#b87514" stroke-width="3"/>')
        s.blob(path(f'M{x} {104 if x in (108,212) else 120} l-8 10 l8 14 l8 -14 Z'), 'sky', off=(-1, -1), sw=2.5)
    for x, y in ((60, 30), (260, 26), (240, 120), (80, 118)): s.add(f'<path d="{sparkle_d(x, y, 10)}" fill="#ffffff"/>')

def street(s, f, sh, hi, o):
    s.add('<rect x="0" y="0" width="320" height="240" fill="#c6e9ff"/>')
    for x, w, h, c in ((10, 50, 120, '#b57bff'), (60, 60, 160, '#ff7eb6'), (124, 48, 100, '#7fe3c4'), (176, 64, 150, '#ffb38a'), (244, 66, 110, '#b57bff')):
        s.add(f'<rect x="{x}" y="{200-h}" width="{w}" height="{h+10}" rx="6" fill="{c}" stroke="{dark(c,0.5)}" stroke-width="4"/>')
        for wy in range(200 - h + 16, 190, 26):
            for wx in range(x + 10, x + w - 14, 18): s.add(f'<rect x="{wx}" y="{wy}" width="10" height="12" rx="2" fill="#fff7c4"/>')
    s.add('<rect x="0" y="196" width="320" height="50" fill="#8f86a3"/>', '<path d="M20 220 L60 220 M110 220 L150 220 M200 220 L240 220 M290 220 L320 220" stroke="#ffffff" stroke-width="6" stroke-linecap="round"/>')
    s.blob(path('M112 150 Q114 124 140 126 Q152 144 176 146 Q214 150 214 172 L214 184 L112 184 Z'), 'pink', off=(-4, -4), hi=hi_arc('M124 140 L136 136', 6))
    s.add('<rect x="108" y="180" width="110" height="16" rx="8" fill="#ffffff" stroke="#b8326f" stroke-width="4"/>', '<path d="M146 140 L160 150 M154 134 L168 144" stroke="#ffffff" stroke-width="5" stroke-linecap="round"/>')

def picnic(s, f, sh, hi, o):
    s.add('<rect x="0" y="0" width="320" height="240" fill="#c6e9ff"/>', '<path d="M-10 150 Q100 100 200 130 Q270 146 330 120 L330 250 L-10 250 Z" fill="#7fe3c4"/>',
          '<path d="M-10 180 Q140 150 330 176 L330 250 L-10 250 Z" fill="#55cca8"/>')
    s.blob(circ(264, 56, 30), 'lemon', off=(-3, -3))
    for sx, sy in ((40, 50), (130, 36)): s.add(f'<g fill="#ffffff"><circle cx="{sx}" cy="{sy}" r="16"/><circle cx="{sx+20}" cy="{sy-6}" r="20"/><circle cx="{sx+42}" cy="{sy}" r="15"/></g>')
    s.add('<path d="M60 190 L230 176 L270 226 L40 236 Z" fill="#ffffff" stroke="#b8326f" stroke-width="4" stroke-linejoin="round"/>')
    for i in range(5): s.add(f'<path d="M{76+i*38} {189-i*2.6} L{60+i*48} {235-i*1}" stroke="#ff7eb6" stroke-width="12" opacity="0.6"/>')
    s.blob(path('M126 160 L196 160 L188 206 L134 206 Z'), '#e8a878', off=(-3, -3))
    s.add('<path d="M134 162 Q160 118 188 162" fill="none" stroke="#9a6b2a" stroke-width="6" stroke-linecap="round"/>')
    s.blob(circ(146, 158, 12), ('#ff4f6d', '#e03352', '#ffb3be', '#9e1f35'), off=(-2, -2), sw=3); s.blob(circ(172, 156, 12), 'lemon', off=(-2, -2), sw=3)

def glam(s, f, sh, hi, o):
    s.add('<rect x="0" y="0" width="320" height="240" fill="#2f2060"/>')
    for x, y in ((30, 30), (90, 60), (280, 40), (240, 130), (40, 150), (300, 190)): s.add(f'<path d="{sparkle_d(x, y, 8)}" fill="#fff7c4"/>')
    s.add('<path d="M50 240 L110 40 L140 240 Z" fill="#ff7eb6" opacity="0.3"/><path d="M270 240 L210 40 L180 240 Z" fill="#7ecbff" opacity="0.3"/>')
    s.blob(path('M262 16 A34 34 0 1 0 296 66 A28 28 0 1 1 262 16 Z'), 'lemon', off=(-2, -2))
    s.add('<path d="M160 0 L160 44" stroke="#cbc3ce" stroke-width="4"/>')
    s.defs.append('<clipPath id="ball"><circle cx="160" cy="96" r="54"/></clipPath>')
    s.flat(circ(160, 96, 54), '#b9c6e8')
    cols = ['#e6ecff', '#c9d4f2', '#9fb0dc', '#ffffff', '#d9c2ff', '#ffc4de']
    s.add('<g clip-path="url(#ball)">' + ''.join(f'<rect x="{x}" y="{y}" width="13" height="13" rx="2" fill="{cols[(x//14*2+y//14*3)%6]}"/>' for x in range(104, 216, 14) for y in range(40, 152, 14)) + '</g>')
    s.flat(circ(160, 96, 54), 'none', '#5a5f8a', 4)
    s.add('<rect x="0" y="196" width="320" height="50" fill="#b57bff"/>', ''.join(f'<rect x="{x}" y="196" width="40" height="50" fill="#9a5cf0"/>' for x in range(0, 320, 80)))

def shoot(s, f, sh, hi, o):
    s.add('<rect x="0" y="0" width="320" height="240" fill="#ffd9c4"/>')
    for i in range(12):
        a = math.radians(i * 30); s.add(f'<path d="M160 120 L{160+240*math.cos(a):.0f} {120+240*math.sin(a):.0f} L{160+240*math.cos(a+0.26):.0f} {120+240*math.sin(a+0.26):.0f} Z" fill="#ffffff" opacity="0.5"/>')
    s.blob(rect(120, 40, 50, 30, 8), 'lilac', off=(-2, -3))
    s.blob(rect(70, 58, 180, 124, 28), 'pink', off=(-6, -7), hi=hi_arc('M88 82 L88 120', 8))
    s.blob(circ(160, 122, 46), 'cream', off=(-3, -3)); s.blob(circ(160, 122, 32), 'sky', off=(-5, -5), hi=hi_dot(150, 112, 7))
    s.blob(rect(210, 70, 26, 18, 5), 'lemon', off=(-2, -2), sw=3)
    s.add(f'<path d="{sparkle_d(240, 40, 26)}" fill="#ffffff" stroke="#f5b933" stroke-width="3"/>')

def studio(s, f, sh, hi, o):
    s.add('<rect x="0" y="0" width="320" height="240" fill="#ffc4de"/>', '<path d="M60 20 L260 20 L260 150 Q260 200 300 240 L20 240 Q60 200 60 150 Z" fill="#fff6fb"/>')
    for x, sx in ((40, 1), (280, -1)):
        s.add(f'<path d="M{x} 100 L{x} 236 M{x} 236 L{x-20} 240 M{x} 236 L{x+20} 240" stroke="#7a7080" stroke-width="6" stroke-linecap="round"/>')
        s.blob(path(f'M{x-34} 40 L{x+34} 40 L{x+24} 104 L{x-24} 104 Z'), 'grey', off=(-3, -3))
        s.add(f'<path d="M{x-22} 52 L{x+22} 52 L{x+16} 96 L{x-16} 96 Z" fill="#ffffff"/>')
    s.add('<circle cx="160" cy="104" r="52" fill="none" stroke="#b8326f" stroke-width="26"/>', '<circle cx="160" cy="104" r="52" fill="none" stroke="#fff7c4" stroke-width="18"/>')
    s.add('<path d="M160 156 L160 236 M160 236 L136 240 M160 236 L184 240" stroke="#7a7080" stroke-width="6" stroke-linecap="round"/>')
    s.blob(circ(160, 104, 22), 'pink', off=(-3, -3), hi=hi_dot(153, 97, 5))

for n, c, d in (('velmora', 'lilac', debut), ('sophia', 'lilac', gala), ('amanda', 'sky', street), ('sheep', 'mint', picnic),
                ('grubbo', 'lilac', glam), ('camera_man', '#ffb38a', shoot), ('camera_woman', 'pink', studio)):
    theme(n, c, d)
