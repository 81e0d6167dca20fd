from lib import *
W, H = 1080, 1920
VP = (540, 760)  # vanishing point of floors

def lg(s, gid, *stops, x2=0, y2=1):
    st = ''.join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    s.defs.append(f'<linearGradient id="{gid}" x1="0" y1="0" x2="{x2}" y2="{y2}">{st}</linearGradient>')
    return f'url(#{gid})'

def rg(s, gid, *stops):
    st = ''.join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
    s.defs.append(f'<radialGradient id="{gid}">{st}</radialGradient>')
    return f'url(#{gid})'

def floor_lines(s, y0, col, n=9, w=4, op=0.5):
    for i in range(n + 1):
        x = -400 + i * (1880 / n)
        t = (y0 - VP[1]) / (H - VP[1])
        xs = VP[0] + (x - VP[0]) * t
        s.add(f'<path d="M{xs:.0f} {y0} L{x:.0f} {H}" stroke="{col}" stroke-width="{w}" opacity="{op}"/>')

def hlines(s, y0, col, n=6, w=4, op=0.4):
    for i in range(1, n + 1):
        y = y0 + (H - y0) * (i / n) ** 1.6
        s.add(f'<path d="M0 {y:.0f} L1080 {y:.0f}" stroke="{col}" stroke-width="{w}" opacity="{op}"/>')

def beam(s, x, y, x1, x2, yb, col, op=0.22):
    s.add(f'<path d="M{x-14} {y} L{x+14} {y} L{x2} {yb} L{x1} {yb} Z" fill="{col}" opacity="{op}"/>')

def crowd(s, y, col, n=14, r=46, seed=0, sticks=None):
    for i in range(n):
        x = -20 + i * (1120 / (n - 1)) + (seed * 37 % 40)
        yy = y + ((i * 7 + seed) % 3) * 12
        if sticks and i % 2 == 0:
            c = sticks[i // 2 % len(sticks)]
            s.add(f'<path d="M{x+20} {yy-20} L{x+44} {yy-120}" stroke="{c}" stroke-width="14" stroke-linecap="round"/>',
                  f'<circle cx="{x+44}" cy="{yy-124}" r="14" fill="#ffffff" opacity="0.8"/>')
        s.add(f'<circle cx="{x:.0f}" cy="{yy}" r="{r}" fill="{col}"/>', f'<rect x="{x-r*1.3:.0f}" y="{yy+r*0.6:.0f}" width="{r*2.6:.0f}" height="200" rx="{r}" fill="{col}"/>')

def bulbs(s, pts, col='#fff7c4', r=10):
    for x, y in pts: s.add(f'<circle cx="{x:.0f}" cy="{y:.0f}" r="{r*2.2}" fill="{col}" opacity="0.3"/><circle cx="{x:.0f}" cy="{y:.0f}" r="{r}" fill="{col}"/>')

def tw(s, pts, col='#ffffff', r=14):
    for x, y in pts: s.add(f'<path d="{sparkle_d(x, y, r)}" fill="{col}"/>')

# ---------------------------------------------------------------- stages
def runway(s):
    s.add(f'<rect width="1080" height="1920" fill="{lg(s, "w", (0, "#2e1b4f"), (1, "#5b3a8f"))}"/>')
    for x in (140, 540, 940):
        s.add(f'<path d="M{x-150} 1180 L{x-150} 420 Q{x-150} 250 {x} 250 Q{x+150} 250 {x+150} 420 L{x+150} 1180 Z" fill="#6e4aa8" stroke="#ff7eb6" stroke-width="10"/>')
    s.add('<path d="M390 1180 L390 420 Q390 250 540 250 Q690 250 690 420 L690 1180 Z" fill="#ff7eb6" opacity="0.35"/>')
    s.blob(path(star_d(540, 520, 150, 64)), 'lemon', off=(-10, -10), sw=8, hi=hi_dot(500, 480, 14))
    bulbs(s, [(x, 250 + 0) for x in ()])
    for i in range(9):
        a = math.pi * (i / 8); bulbs(s, [(540 - 150 * math.cos(a), 420 - 170 * math.sin(a))], r=9)
    s.add('<rect x="0" y="1160" width="1080" height="760" fill="#3f2766"/>')
    crowd(s, 1320, '#2a1a45', n=7, r=50, seed=1); 
    s.add('<path d="M400 1180 L680 1180 L1000 1920 L80 1920 Z" fill="#ff7eb6"/>', '<path d="M400 1180 L680 1180 L1000 1920 L80 1920 Z" fill="none" stroke="#b8326f" stroke-width="10"/>',
          '<path d="M520 1180 L560 1180 L640 1920 L440 1920 Z" fill="#ffc4de" opacity="0.7"/>')
    bulbs(s, [(400 - (i / 8) * 320, 1180 + i * 92) for i in range(9)] + [(680 + (i / 8) * 320, 1180 + i * 92) for i in range(9)], r=12)
    for x, x1, x2, c in ((160, 200, 700, '#fff7c4'), (920, 380, 880, '#fff7c4'), (540, 300, 780, '#ffc4de')): beam(s, x, 0, x1, x2, 1700, c, 0.16)
    for x in (160, 540, 920): s.blob(rect(x - 50, -20, 100, 80, 20), 'grey', off=(-4, -4), sw=5)
    crowd(s, 1780, '#1f1236', n=8, r=60, seed=3)

def studio(s):
    s.add(f'<rect width="1080" height="1920" fill="{lg(s, "w", (0, "#e9d8ff"), (1, "#d2b8ff"))}"/>')
    for x in range(0, 1080, 120): s.add(f'<rect x="{x}" y="0" width="60" height="1200" fill="#ffffff" opacity="0.18"/>')
    # string lights along the top of the wall
    s.add('<path d="M-10 60 Q270 170 540 80 Q810 170 1090 60" fill="none" stroke="#6a35b5" stroke-width="5"/>')
    for i in range(13):
        t = i / 12; x = -10 + 1100 * t; y = 60 + 100 * math.sin(math.pi * ((t * 2) % 1)) * 0.9 + 8
        bulbs(s, [(x, y)], ['#ffe36e', '#ff7eb6', '#7ecbff', '#7fe3c4'][i % 4], r=12)
    # neon heart and a LIVE sign
    s.add(f'<path d="{heart_d(540, 420, 170)}" fill="none" stroke="#ff7eb6" stroke-width="44" opacity="0.3"/>', f'<path d="{heart_d(540, 420, 170)}" fill="none" stroke="#ffc4de" stroke-width="16"/>')
    s.blob(rect(400, 130, 280, 110, 40), ('#ff4f6d', '#e03352', '#ffb3be', '#9e1f35'), off=(-6, -6), sw=6)
    for d in ('M440 160 L440 210 L470 210', 'M500 160 L500 210', 'M530 160 L552 210 L574 160', 'M640 160 L606 160 L606 210 L640 210 M606 185 L632 185'):
        s.add(f'<path d="{d}" fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>')
    # shelves with plants and a window
    s.blob(rect(60, 360, 220, 300, 30), 'sky', off=(-8, -8), sw=8)
    s.add('<rect x="80" y="380" width="180" height="260" rx="20" fill="#c6e9ff"/><path d="M170 380 L170 640 M80 510 L260 510" stroke="#58b0f0" stroke-width="10"/>',
          '<path d="M110 420 Q140 400 150 430 Q170 410 190 430" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round"/>')
    for y in (800, 1000):
        s.blob(rect(820, y, 230, 26, 12), '#e8a878', off=(-3, -3), sw=5)
    for x, y, c in ((870, 800, 'mint'), (980, 800, 'pink'), (900, 1000, 'lemon')):
        s.blob(rect(x - 30, y - 70, 60, 70, 14), c, off=(-4, -4), sw=5)
        s.blob(ell(x, y - 100, 40, 38), ('#7fd67a', '#5bbf56', '#c8f6c4', '#2f7a2a'), off=(-4, -4), sw=5)
    s.add('<rect x="0" y="1200" width="1080" height="720" fill="#f3c9a0"/>')
    floor_lines(s, 1200, '#d9a070', 12, 6, 0.7); hlines(s, 1200, '#d9a070', 6, 5, 0.5)
    s.add('<rect x="0" y="1180" width="1080" height="34" fill="#fff6fb" stroke="#dba3c3" stroke-width="6"/>')
    s.add('<ellipse cx="540" cy="1580" rx="440" ry="150" fill="#ff7eb6" opacity="0.55"/><ellipse cx="540" cy="1580" rx="360" ry="110" fill="#ffc4de" opacity="0.7"/>')
    # ring light and a camera on a tripod
    s.add('<path d="M170 1500 L170 990 M170 1500 L100 1580 M170 1500 L240 1580" stroke="#7a7080" stroke-width="14" stroke-linecap="round"/>',
          '<circle cx="170" cy="880" r="200" fill="#fff7c4" opacity="0.25"/>',
          '<circle cx="170" cy="880" r="110" fill="none" stroke="#b1a8b5" stroke-width="50"/><circle cx="170" cy="880" r="110" fill="none" stroke="#fff7c4" stroke-width="34"/>')
    s.add('<path d="M950 1560 L950 1250 M950 1560 L880 1650 M950 1560 L1020 1650" stroke="#7a7080" stroke-width="14" stroke-linecap="round"/>')
    s.blob(rect(860, 1150, 180, 120, 26), ('#5d5470', '#4a4260', '#9f96b8', '#2a2233'), off=(-5, -5), sw=6)
    s.blob(circ(920, 1210, 40), 'sky', off=(-5, -5), sw=5, hi=hi_dot(908, 1198, 9))
    s.add('<circle cx="1010" cy="1180" r="12" fill="#ff4f6d"/>')

def beach(s):
    s.add(f'<rect width="1080" height="1100" fill="{lg(s, "sky", (0, "#7ecbff"), (0.7, "#c6e9ff"), (1, "#fff0d8"))}"/>')
    s.add(f'<circle cx="790" cy="420" r="260" fill="{rg(s, "sun", (0, "#fff7c4", 0.9), (1, "#fff7c4", 0))}"/>'); s.blob(circ(790, 420, 120), 'lemon', off=(-10, -10), sw=8)
    for cx, cy in ((180, 260), (560, 180)):
        s.add(f'<g fill="#ffffff"><ellipse cx="{cx}" cy="{cy}" rx="110" ry="50"/><circle cx="{cx-40}" cy="{cy-30}" r="60"/><circle cx="{cx+50}" cy="{cy-20}" r="50"/></g>')
    s.add(f'<rect y="900" width="1080" height="420" fill="{lg(s, "sea", (0, "#58b0f0"), (1, "#7fe3c4"))}"/>')
    for i, y in enumerate((960, 1040, 1140, 1240)):
        d = f'M0 {y} ' + ''.join(f'Q{x+45} {y-22} {x+90} {y} ' for x in range(0, 1080, 90))
        s.add(f'<path d="{d}" fill="none" stroke="#ffffff" stroke-width="{6+i*2}" opacity="0.7" stroke-linecap="round"/>')
    s.add('<path d="M0 1280 Q270 1240 540 1270 Q810 1300 1080 1260 L1080 1920 L0 1920 Z" fill="#ffe3a8"/>',
          '<path d="M0 1280 Q270 1240 540 1270 Q810 1300 1080 1260" fill="none" stroke="#ffffff" stroke-width="18" opacity="0.9"/>',
          '<path d="M0 1460 Q540 1400 1080 1470 L1080 1920 L0 1920 Z" fill="#f5cf86" opacity="0.6"/>')
    # palm tree and umbrella
    s.add('<path d="M120 1500 Q150 1100 250 820" fill="none" stroke="#9a6b2a" stroke-width="64" stroke-linecap="round"/><path d="M120 1500 Q150 1100 250 820" fill="none" stroke="#c98a4f" stroke-width="46" stroke-linecap="round"/>')
    for a in (-160, -120, -60, -20, 20):
        r = math.radians(a); x2, y2 = 250 + 260 * math.cos(r), 820 + 200 * math.sin(r) + 80
        s.blob(path(f'M250 820 Q{(250+x2)/2:.0f} {min(820, y2)-120:.0f} {x2:.0f} {y2:.0f} Q{(250+x2)/2:.0f} {min(820,y2)-40:.0f} 250 820 Z'), ('#7fd67a', '#5bbf56', '#c8f6c4', '#2f7a2a'), off=(-6, -6), sw=6)
    s.add('<path d="M860 1640 L900 1180" stroke="#ffffff" stroke-width="14" stroke-linecap="round"/>')
    s.blob(path('M680 1240 Q900 1020 1100 1220 Q1000 1190 940 1230 Q880 1180 800 1230 Q740 1200 680 1240 Z'), 'pink', off=(-8, -8), sw=7)
    s.add('<path d="M900 1120 Q880 1180 880 1230 M900 1120 Q950 1170 960 1225" fill="none" stroke="#ffffff" stroke-width="10" opacity="0.8"/>')
    for x, y, c in ((300, 1780, 'pink'), (760, 1820, 'lemon')): s.blob(path(star_d(x, y, 40, 18)), c, off=(-3, -3), sw=5)
    # a striped towel and a beach ball on the sand
    s.add('<g transform="rotate(-8 420 1700)">')
    s.blob(rect(250, 1640, 340, 130, 24), 'sky', off=(-6, -6), sw=6)
    for x in (300, 380, 460, 540): s.add(f'<rect x="{x}" y="1644" width="28" height="122" fill="#ffffff" opacity="0.8"/>')
    s.add('</g>')
    s.defs.append('<clipPath id="ball"><circle cx="760" cy="1560" r="80"/></clipPath>')
    s.flat(circ(760, 1560, 80), '#ffffff')
    s.add('<g clip-path="url(#ball)"><path d="M760 1480 Q700 1560 760 1640 L680 1640 L680 1480 Z" fill="#ff7eb6"/><path d="M760 1480 Q820 1560 760 1640 L840 1640 L840 1480 Z" fill="#7ecbff"/>',
          '<path d="M680 1560 Q760 1530 840 1560 L840 1480 L680 1480 Z" fill="#ffe36e" opacity="0.9"/><circle cx="790" cy="1590" r="80" fill="none" stroke="#2f78b8" stroke-width="40" opacity="0.15"/></g>')
    s.flat(circ(760, 1560, 80), 'none', '#2f78b8', 6)
    s.add('<path d="M716 1516 Q730 1500 750 1496" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round"/>')

def city(s):
    s.add(f'<rect width="1080" height="1920" fill="{lg(s, "sky", (0, "#1b1440"), (0.6, "#4b2f7a"), (1, "#a35aa8"))}"/>')
    s.blob(circ(820, 240, 90), 'lemon', off=(-8, -8), sw=6); s.add('<circle cx="790" cy="220" r="18" fill="#f5b933" opacity="0.6"/>')
    tw(s, [(120, 140), (300, 300), (560, 110), (980, 420), (420, 460)], '#fff7c4', 14)
    blds = [(-20, 180, 700, '#3b2a6a'), (150, 200, 520, '#4a3580'), (340, 160, 760, '#33245e'), (490, 230, 600, '#4a3580'), (710, 170, 820, '#3b2a6a'), (870, 230, 560, '#4a3580')]
    for x, w, top, c in blds:
        s.add(f'<rect x="{x}" y="{top}" width="{w}" height="{1300-top}" rx="14" fill="{c}" stroke="#231a45" stroke-width="8"/>')
        for yy in range(top + 40, 1180, 90):
            for xx in range(x + 24, x + w - 40, 56):
                lit = (xx * 7 + yy * 3) % 5 < 3
                s.add(f'<rect x="{xx}" y="{yy}" width="32" height="48" rx="6" fill="{"#ffe36e" if lit else "#2a1f52"}" opacity="{0.9 if lit else 1}"/>')
    # neon signs
    s.add(f'<path d="{heart_d(250, 880, 70)}" fill="none" stroke="#ff7eb6" stroke-width="30" opacity="0.35"/><path d="{heart_d(250, 880, 70)}" fill="none" stroke="#ffc4de" stroke-width="10"/>')
    s.add('<rect x="700" y="860" width="300" height="120" rx="30" fill="none" stroke="#7ecbff" stroke-width="30" opacity="0.35"/><rect x="700" y="860" width="300" height="120" rx="30" fill="none" stroke="#c6e9ff" stroke-width="10"/>')
    s.add(f'<path d="{star_d(850, 920, 44, 20)}" fill="#c6e9ff"/>')
    s.add('<rect x="0" y="1260" width="1080" height="660" fill="#5b4a7a"/>', '<path d="M0 1260 L1080 1260 L1080 1300 L0 1300 Z" fill="#8a7aa8"/>')
    floor_lines(s, 1300, '#463866', 10, 6, 0.8); hlines(s, 1300, '#463866', 5, 6, 0.7)
    s.add('<rect x="0" y="1780" width="1080" height="140" fill="#2f2548"/>', '<path d="M60 1850 L220 1850 M380 1850 L540 1850 M700 1850 L860 1850" stroke="#ffe36e" stroke-width="14" stroke-linecap="round"/>')
    for x in (90, 990):
        s.add(f'<path d="M{x} 1700 L{x} 1100" stroke="#231a45" stroke-width="34" stroke-linecap="round"/><path d="M{x} 1700 L{x} 1100" stroke="#6a5a8a" stroke-width="20" stroke-linecap="round"/>')
        s.add(f'<circle cx="{x}" cy="1090" r="130" fill="{rg(s, "lamp"+str(x), (0, "#fff7c4", 0.7), (1, "#fff7c4", 0))}"/>')
        s.blob(circ(x, 1090, 44), 'lemon', off=(-4, -4), sw=6)
        s.add(f'<ellipse cx="{x}" cy="1700" rx="220" ry="60" fill="#fff7c4" opacity="0.18"/>')

def garden(s):
    s.add(f'<rect width="1080" height="1300" fill="{lg(s, "sky", (0, "#9fd9ff"), (1, "#e6f7ff"))}"/>')
    for cx, cy in ((200, 220), (820, 320)):
        s.add(f'<g fill="#ffffff"><ellipse cx="{cx}" cy="{cy}" rx="120" ry="50"/><circle cx="{cx-40}" cy="{cy-30}" r="60"/><circle cx="{cx+50}" cy="{cy-24}" r="50"/></g>')
    s.add('<path d="M-20 1000 Q270 860 540 960 Q810 860 1100 1000 L1100 1300 L-20 1300 Z" fill="#8fdc8a"/>')
    for x in range(-40, 1120, 140): s.blob(path(f'M{x} 1220 Q{x} 1000 {x+70} 990 Q{x+140} 1000 {x+140} 1220 Z'), ('#5bbf56', '#46a842', '#a8e8a0', '#2f7a2a'), off=(-6, -6), sw=6)
    # rose arch
    s.add('<path d="M300 1300 L300 640 Q300 380 540 380 Q780 380 780 640 L780 1300" fill="none" stroke="#2f7a2a" stroke-width="70"/><path d="M300 1300 L300 640 Q300 380 540 380 Q780 380 780 640 L780 1300" fill="none" stroke="#7fd67a" stroke-width="50"/>')
    roses = [(300, y) for y in range(1240, 640, -90)] + [(780, y) for y in range(1240, 640, -90)] + [(540 - 240 * math.cos(a / 10 * math.pi), 640 - 260 * math.sin(a / 10 * math.pi)) for a in range(1, 10)]
    for i, (x, y) in enumerate(roses):
        c = ['pink', '#ff4f8b', 'lemon'][i % 3]
        s.blob(circ(round(x), round(y), 28), c, off=(-4, -4), sw=4)
        s.add(f'<path d="M{x-10:.0f} {y:.0f} Q{x:.0f} {y-14:.0f} {x+10:.0f} {y:.0f} Q{x:.0f} {y+12:.0f} {x-4:.0f} {y+2:.0f}" fill="none" stroke="{tone(c)[3]}" stroke-width="4" stroke-linecap="round"/>')
    s.add('<rect x="0" y="1280" width="1080" height="640" fill="#7fd67a"/>')
    s.add('<path d="M460 1280 L620 1280 L900 1920 L180 1920 Z" fill="#f3e0c8"/>')
    for i in range(7):
        t = i / 6; y = 1300 + (1880 - 1300) * t ** 1.3; w = 150 + 600 * t ** 1.3
        s.add(f'<ellipse cx="540" cy="{y:.0f}" rx="{w/2.4:.0f}" ry="{14+40*t:.0f}" fill="#e0c4a0" opacity="0.8"/>')
    for x, y in ((110, 1500), (960, 1520), (80, 1800), (1000, 1820), (260, 1380), (820, 1380)):
        for i in range(5):
            a = math.radians(i * 72); s.blob(circ(round(x + 22 * math.cos(a)), round(y + 22 * math.sin(a)), 20), 'pink' if x < 540 else 'lilac', off=(-2, -2), sw=4)
        s.blob(circ(x, y, 14), 'lemon', off=(-2, -2), sw=4)
    tw(s, [(160, 600), (900, 540), (940, 800)], '#ffffff', 16)

def concert(s):
    s.add(f'<rect width="1080" height="1920" fill="{lg(s, "w", (0, "#1a0f33"), (1, "#3b1f5e"))}"/>')
    s.add('<rect x="40" y="80" width="1000" height="60" rx="20" fill="#5d5470" stroke="#2a2233" stroke-width="8"/>')
    cols = ['#ff7eb6', '#7ecbff', '#ffe36e', '#b57bff', '#7fe3c4']
    for i, x in enumerate(range(120, 1000, 200)):
        beam(s, x, 140, x - 360 + i * 60, x + 100 + i * 60, 1500, cols[i], 0.3)
        s.blob(rect(x - 40, 130, 80, 60, 16), 'grey', off=(-3, -3), sw=5); s.add(f'<circle cx="{x}" cy="186" r="22" fill="{cols[i]}"/>')
    # screen behind the stage
    s.blob(rect(240, 360, 600, 420, 40), ('#3f2a6e', '#2f1f55', '#6a55a0', '#1a0f33'), off=(-8, -8), sw=8)
    s.add(f'<path d="{heart_d(540, 560, 130)}" fill="#ff7eb6" opacity="0.9"/>')
    s.add('<path d="M300 700 L380 640 L440 690 L520 610 L600 680 L680 630 L780 700" fill="none" stroke="#7ecbff" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>')
    # curtains at the sides
    for sx in (0, 1):
        x0 = 0 if sx == 0 else 1080
        d = f'M{x0} 0 L{abs(x0-200)} 0 Q{abs(x0-150)} 700 {abs(x0-230)} 1300 L{x0} 1300 Z'
        s.add(f'<path d="{d}" fill="#b8326f"/>')
        for k in range(3): s.add(f'<path d="M{abs(x0-40-k*55)} 0 Q{abs(x0-30-k*50)} 650 {abs(x0-60-k*60)} 1300" stroke="#e0457f" stroke-width="16" fill="none"/>')
    s.add('<path d="M0 1200 L1080 1200 L1080 1920 L0 1920 Z" fill="#6b3f2a"/>', '<rect x="0" y="1180" width="1080" height="40" fill="#9a6b4a"/>')
    floor_lines(s, 1220, '#4f2c1c', 12, 6, 0.7)
    s.add(f'<ellipse cx="540" cy="1500" rx="460" ry="140" fill="{rg(s, "spot", (0, "#ffe9a8", 0.75), (0.7, "#ffb3d9", 0.35), (1, "#ffb3d9", 0))}"/>')
    crowd(s, 1800, '#140a26', n=9, r=62, seed=2, sticks=['#ff7eb6', '#7ecbff', '#ffe36e', '#7fe3c4'])

def winter(s):
    s.add(f'<rect width="1080" height="1920" fill="{lg(s, "sky", (0, "#8fb8ff"), (0.6, "#d8e8ff"), (1, "#ffffff"))}"/>')
    s.add('<path d="M-20 900 Q300 700 620 860 Q860 740 1100 820 L1100 1300 L-20 1300 Z" fill="#eef5ff"/>', '<path d="M-20 1000 Q400 880 1100 980 L1100 1300 L-20 1300 Z" fill="#ffffff"/>')
    # an ice palace on the far hill
    ice = ('#c6e9ff', '#9fd3f7', '#ffffff', '#2f78b8')
    s.blob(rect(360, 640, 360, 300, 20), ice, off=(-8, -8), sw=7)
    for x, w, top in ((330, 90, 520), (660, 90, 520), (490, 100, 420)):
        s.blob(rect(x, top, w, 960 - top, 16), ice, off=(-6, -6), sw=7)
        s.blob(path(f'M{x-14} {top+6} L{x+w/2:.0f} {top-130} L{x+w+14} {top+6} Z'), 'lilac', off=(-5, -5), sw=7)
        s.add(f'<rect x="{x+w/2-16:.0f}" y="{top+60}" width="32" height="50" rx="16" fill="#58b0f0"/>')
    s.add('<path d="M500 940 L500 840 Q540 790 580 840 L580 940 Z" fill="#58b0f0" stroke="#2f78b8" stroke-width="7"/>')
    s.add('<path d="M-20 930 Q540 860 1100 930 L1100 1300 L-20 1300 Z" fill="#ffffff"/>')
    for x, y, k in ((120, 1160, 1.6), (260, 1040, 1.1), (820, 1020, 1.0), (1010, 1120, 1.4)):
        for j in range(3):
            w = (160 - j * 40) * k; top = y - (j + 1) * 110 * k
            s.blob(path(f'M{x} {top:.0f} L{x+w/2:.0f} {top+150*k:.0f} L{x-w/2:.0f} {top+150*k:.0f} Z'), ('#5bbf9a', '#46a884', '#a8e8cc', '#2f7a5a'), off=(-4, -4), sw=5)
            s.add(f'<path d="M{x-w/4:.0f} {top+60*k:.0f} Q{x} {top+40*k:.0f} {x+w/4:.0f} {top+60*k:.0f} L{x} {top:.0f} Z" fill="#ffffff"/>')
        s.add(f'<rect x="{x-14*k:.0f}" y="{y:.0f}" width="{28*k:.0f}" height="{50*k:.0f}" fill="#9a6b4a"/>')
    s.add(f'<rect y="1260" width="1080" height="660" fill="{lg(s, "ice", (0, "#c6e9ff"), (1, "#eaf6ff"))}"/>')
    for x1, x2 in ((100, 400), (620, 980), (300, 700)): s.add(f'<path d="M{x1} {1400 + x1 % 300} L{x2} {1500 + x2 % 200}" stroke="#ffffff" stroke-width="10" stroke-linecap="round" opacity="0.9"/>')
    s.add('<path d="M0 1260 Q540 1300 1080 1260" stroke="#ffffff" stroke-width="30" fill="none"/>')
    # a snowman keeps the right side company
    s.blob(circ(920, 1560, 90), 'cream', off=(-8, -8), sw=6); s.blob(circ(920, 1420, 66), 'cream', off=(-6, -6), sw=6)
    s.add(f'<circle cx="908" cy="1410" r="8" fill="{PLUM}"/><circle cx="952" cy="1410" r="8" fill="{PLUM}"/><path d="M920 1430 L980 1442 L920 1446 Z" fill="#ff9a3a"/>',
          '<path d="M866 1480 Q920 1510 994 1480" stroke="#ff7eb6" stroke-width="26" fill="none" stroke-linecap="round"/>')
    import random; rnd = random.Random(4)
    for _ in range(28):
        x, y, r = rnd.randint(30, 1050), rnd.randint(40, 1850), rnd.randint(8, 18)
        s.add(f'<g stroke="#ffffff" stroke-width="{r/3:.1f}" stroke-linecap="round"><path d="M{x-r} {y} L{x+r} {y} M{x-r/2:.1f} {y-r*0.87:.1f} L{x+r/2:.1f} {y+r*0.87:.1f} M{x-r/2:.1f} {y+r*0.87:.1f} L{x+r/2:.1f} {y-r*0.87:.1f}"/></g>')

def galaxy(s):
    s.add(f'<rect width="1080" height="1920" fill="{lg(s, "sky", (0, "#120a2e"), (0.5, "#3b1f6e"), (1, "#6a2f8a"))}"/>')
    s.add(f'<ellipse cx="540" cy="700" rx="700" ry="260" fill="{rg(s, "neb", (0, "#ff7eb6", 0.35), (1, "#ff7eb6", 0))}" transform="rotate(-20 540 700)"/>')
    import random; rnd = random.Random(7)
    for _ in range(60):
        x, y = rnd.randint(10, 1070), rnd.randint(10, 1300)
        s.add(f'<circle cx="{x}" cy="{y}" r="{rnd.choice((2, 3, 4))}" fill="#ffffff" opacity="{rnd.choice((0.5, 0.8, 1))}"/>')
    tw(s, [(160, 200), (880, 160), (960, 640), (120, 900), (700, 420)], '#fff7c4', 20)
    ring = '<path d="M{a} A190 40 0 0 {f} {b}" fill="none" stroke="#ffe36e" stroke-width="16" transform="rotate(-15 220 520)"/>'
    s.add(ring.format(a='30 520', f=1, b='410 520'))
    s.blob(circ(220, 520, 110), 'lilac', off=(-12, -12), sw=7, hi=hi_ell(180, 480, 24, 12))
    s.add(ring.format(a='30 520', f=0, b='410 520'))
    s.blob(circ(880, 1000, 70), 'mint', off=(-8, -8), sw=6)
    s.blob(circ(800, 330, 44), 'pink', off=(-5, -5), sw=5)
    s.add(f'<ellipse cx="540" cy="1560" rx="560" ry="220" fill="{rg(s, "glow", (0, "#b57bff", 0.7), (1, "#b57bff", 0))}"/>')
    s.add('<ellipse cx="540" cy="1560" rx="470" ry="150" fill="#3b2a6a" stroke="#b57bff" stroke-width="12"/>', '<ellipse cx="540" cy="1530" rx="470" ry="150" fill="#6a4bb5" stroke="#dcc2ff" stroke-width="10"/>',
          '<ellipse cx="540" cy="1530" rx="360" ry="104" fill="none" stroke="#ffc4de" stroke-width="8" stroke-dasharray="30 24"/>')
    beam(s, 540, 0, 260, 820, 1530, '#dcc2ff', 0.15)

STAGES = [runway, studio, beach, city, garden, concert, winter, galaxy]
for i, draw in (enumerate(STAGES, 1) if __name__ == '__main__' else ()):
    s = Svg(W, H)
    draw(s)
    s.save(f'backgrounds/bg_{i}')
    # the picker's icon: the same picture in a small rounded frame
    ic = Svg(200, 300)
    ic.defs = [d.replace('id="', f'id="i').replace('url(#', 'url(#i') for d in s.defs] + ['<clipPath id="frame"><rect x="9" y="9" width="182" height="276" rx="28"/></clipPath>']
    body = '\n'.join(p.replace('url(#', 'url(#i') for p in s.parts)
    ic.add('<rect x="9" y="17" width="182" height="276" rx="28" fill="#4a2545" opacity="0.2"/>',
           f'<g clip-path="url(#frame)"><g transform="translate(9 -15) scale({182/1080:.5f})">{body}</g></g>',
           '<rect x="9" y="9" width="182" height="276" rx="28" fill="none" stroke="#ffffff" stroke-width="8"/>',
           '<rect x="5" y="5" width="190" height="284" rx="32" fill="none" stroke="#dba3c3" stroke-width="4"/>')
    ic.save(f'backgrounds/bg_{i}_icon')
