from stages import *

def battle(s, dance):
    s.add(f'<rect width="1080" height="1920" fill="{lg(s, "w", (0, "#2a1850" if dance else "#4b2f7a"), (1, "#5b3a8f" if dance else "#8a6ac0"))}"/>')
    # a big screen with a heart on one side and a star on the other: the two contenders
    s.blob(rect(120, 300, 840, 520, 50), ('#3f2a6e', '#2f1f55', '#6a55a0', '#1a0f33'), off=(-10, -10), sw=8)
    s.add('<path d="M540 320 L540 800" stroke="#ffffff" stroke-width="10" stroke-dasharray="30 20" opacity="0.6"/>')
    s.add(f'<path d="{heart_d(330, 560, 120)}" fill="#ff7eb6"/>', f'<path d="{star_d(750, 570, 130, 56)}" fill="#7ecbff"/>')
    s.add('<rect x="0" y="1180" width="1080" height="740" fill="#3b2a6a"/>')
    floor_lines(s, 1180, '#2a1f52', 10, 6, 0.8)
    for cx, col in ((280, 'pink'), (800, 'sky')):
        f, sh, hi, o = tone(col)
        s.add(f'<ellipse cx="{cx}" cy="1560" rx="230" ry="70" fill="{PLUM}" opacity="0.4"/>')
        s.add(f'<path d="M{cx-220} 1470 L{cx-220} 1540 Q{cx} 1610 {cx+220} 1540 L{cx+220} 1470 Z" fill="{sh}" stroke="{o}" stroke-width="8"/>')
        s.add(f'<ellipse cx="{cx}" cy="1470" rx="220" ry="66" fill="{f}" stroke="{o}" stroke-width="8"/><ellipse cx="{cx-40}" cy="1456" rx="120" ry="26" fill="{hi}" opacity="0.6"/>')
        if dance:
            beam(s, cx, 0, cx - 260, cx + 260, 1500, f, 0.28)
        else:
            beam(s, cx, 0, cx - 200, cx + 200, 1500, '#fff7c4', 0.16)
    if dance:
        for i, (x, c) in enumerate(((100, '#ffe36e'), (540, '#b57bff'), (980, '#7fe3c4'))):
            beam(s, x, 0, x - 500 + i * 300, x - 200 + i * 300, 1900, c, 0.18)
        tw(s, [(80, 200), (1000, 240), (540, 960), (160, 1100), (930, 1080)], '#fff7c4', 22)
    crowd(s, 1800, '#1f1236', n=9, r=60, seed=5, sticks=['#ff7eb6', '#7ecbff', '#ffe36e'] if dance else None)

def loading(s):
    s.add(f'<rect width="1080" height="1920" fill="{lg(s, "w", (0, "#ffd6ea"), (0.6, "#e9d8ff"), (1, "#c6e9ff"))}"/>')
    for i in range(10):
        a = math.radians(-90 + i * 36)
        s.add(f'<path d="M540 760 L{540+1400*math.cos(a-0.12):.0f} {760+1400*math.sin(a-0.12):.0f} L{540+1400*math.cos(a+0.12):.0f} {760+1400*math.sin(a+0.12):.0f} Z" fill="#ffffff" opacity="0.25"/>')
    s.add(f'<circle cx="540" cy="760" r="420" fill="{rg(s, "g", (0, "#ffffff", 0.8), (1, "#ffffff", 0))}"/>')
    for (x, y, r, c) in ((160, 300, 40, 'lemon'), (900, 380, 30, 'pink'), (200, 1200, 28, 'sky'), (880, 1150, 44, 'lilac'), (540, 220, 24, 'mint')):
        s.blob(path(sparkle_d(x, y, r)), c, off=(-3, -3), sw=5)
    for x, y, sz, c in ((120, 600, 50, 'pink'), (960, 700, 40, 'lilac'), (300, 1500, 36, 'pink'), (820, 1480, 46, 'sky')):
        s.blob(path(heart_d(x, y, sz)), c, off=(-4, -4), sw=5)
    s.add('<path d="M380 1920 L470 1300 L610 1300 L700 1920 Z" fill="#ff7eb6" opacity="0.6"/><path d="M520 1300 L560 1300 L590 1920 L490 1920 Z" fill="#ffffff" opacity="0.6"/>')

def rhythm_backdrop(s):
    s.add(f'<rect width="1080" height="1920" fill="{lg(s, "w", (0, "#1b1440"), (1, "#4b2f7a"))}"/>')
    for i in range(14):
        y = 140 * i
        s.add(f'<path d="M0 {y} L1080 {y}" stroke="#b57bff" stroke-width="3" opacity="0.25"/>')
    for x in range(60, 1080, 160):
        s.add(f'<path d="M{x} 0 L{x} 1920" stroke="#7ecbff" stroke-width="3" opacity="0.18"/>')
    import random; rnd = random.Random(11)
    for _ in range(40):
        s.add(f'<circle cx="{rnd.randint(10, 1070)}" cy="{rnd.randint(10, 1910)}" r="{rnd.choice((2, 3, 4))}" fill="#ffffff" opacity="{rnd.choice((0.4, 0.7, 1))}"/>')
    for x in (90, 990):
        for y in range(160, 1920, 320):
            s.add(f'<path d="{sparkle_d(x, y, 20)}" fill="#ff7eb6" opacity="0.7"/>')

for sid, draw in (('backgrounds/battle_stand', lambda s: battle(s, False)), ('backgrounds/battle_dance', lambda s: battle(s, True)),
                  ('backgrounds/loading', loading), ('rhythm/backdrop', rhythm_backdrop)):
    s = Svg(W, H); draw(s); s.save(sid)

# decoration arrows beside the lane: four colours, all pointing up the track
for i, c in enumerate(('pink', 'lilac', 'sky', 'mint'), 1):
    s = Svg(128, 160)
    for k, y in enumerate((60, 110)):
        s.line(f'M24 {y+20} L64 {y-20} L104 {y+20}', c, 18 - k * 4, sw=4)
    s.save(f'rhythm/arrow_{i}')
