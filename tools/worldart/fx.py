from lib import *
W = ('#ffffff', '#e6dcef', '#ffffff', '#cbb8da')  # tintable: particles take their colour from the emitter

def p(sid, size, draw):
    s = Svg(size, size); draw(s); s.save('fx/' + sid)

p('particle_sparkle', 64, lambda s: (s.flat(circ(32, 32, 14), '#ffffff', extra=' opacity="0.35"'), s.blob(path(sparkle_d(32, 32, 28, 0.22)), W, off=(-2, -2), sw=2)))
p('particle_star', 64, lambda s: s.blob(path(star_d(32, 34, 28, 13)), W, off=(-3, -3), sw=3, hi=hi_dot(24, 26, 3)))
p('particle_heart', 64, lambda s: s.blob(path(heart_d(32, 32, 27)), W, off=(-3, -4), sw=3, hi=hi_ell(22, 22, 6, 3.5, -40)))
p('particle_confetti', 48, lambda s: s.blob(rect(14, 6, 20, 36, 5), W, off=(-3, -3), sw=2))
p('particle_confetti_round', 48, lambda s: s.blob(circ(24, 24, 16), W, off=(-3, -3), sw=2))
p('particle_confetti_curl', 48, lambda s: s.line('M10 34 Q16 10 24 24 Q32 38 38 14', W, 8, sw=2))
def bubble(s):
    s.flat(circ(32, 32, 27), '#ffffff', '#ffffff', 3, ' fill-opacity="0.25"')
    s.add('<path d="M16 26 A17 17 0 0 1 30 14" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round"/><circle cx="44" cy="44" r="3" fill="#ffffff"/>')
p('particle_bubble', 64, bubble)
def glow(s):
    for r, o in ((30, 0.15), (22, 0.25), (14, 0.45), (7, 1)): s.flat(circ(32, 32, r), '#ffffff', extra=f' opacity="{o}"')
p('particle_glow', 64, glow)
def spark(s):
    s.add('<path d="M32 4 L36 28 L60 32 L36 36 L32 60 L28 36 L4 32 L28 28 Z" fill="#ffffff"/>'); s.flat(circ(32, 32, 8), '#ffffff')
p('particle_spark', 64, spark)

# a soft cone of light, white so the emitter picks the colour; pivot at the lamp
s = Svg(240, 900, pivot='0.5 1')
s.add('<defs><linearGradient id="b" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff" stop-opacity="0.9"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></linearGradient></defs>',
      '<path d="M104 6 L136 6 L234 894 L6 894 Z" fill="url(#b)" opacity="0.7"/>', '<path d="M112 6 L128 6 L170 894 L70 894 Z" fill="url(#b)"/>')
s.save('fx/particle_light_beam')

# firework burst: one star of rays, tinted per burst
s = Svg(256, 256)
for i in range(12):
    a = math.radians(i * 30); x1, y1 = 128 + 34 * math.cos(a), 128 + 34 * math.sin(a); x2, y2 = 128 + 116 * math.cos(a), 128 + 116 * math.sin(a)
    s.add(f'<path d="M{x1:.1f} {y1:.1f} L{x2:.1f} {y2:.1f}" stroke="#ffffff" stroke-width="9" stroke-linecap="round" opacity="0.9"/>',
          f'<circle cx="{128 + 124 * math.cos(a + 0.26):.1f}" cy="{128 + 124 * math.sin(a + 0.26):.1f}" r="0" fill="#fff"/>')
    x3, y3 = 128 + 96 * math.cos(a + 0.26), 128 + 96 * math.sin(a + 0.26)
    s.add(f'<circle cx="{x3:.1f}" cy="{y3:.1f}" r="6" fill="#ffffff"/>')
for r, o in ((30, 0.3), (18, 1)): s.flat(circ(128, 128, r), '#ffffff', extra=f' opacity="{o}"')
s.save('fx/particle_firework')

# disco ball that hangs over the stage (pivot at the string's top)
s = Svg(240, 300, pivot='0.5 1')
s.add(f'<path d="M120 9 L120 70" stroke="#7a7080" stroke-width="6" stroke-linecap="round"/>')
s.blob(rect(104, 60, 32, 22, 6), 'grey', off=(-2, -3), sw=3)
cid = s.uid(); s.defs.append(f'<clipPath id="{cid}"><circle cx="120" cy="180" r="100"/></clipPath>')
s.flat(circ(120, 180, 100), '#b9c6e8')
tiles = []
cols = ['#e6ecff', '#c9d4f2', '#9fb0dc', '#ffffff', '#d9c2ff', '#c6e9ff', '#ffc4de']
for j, y in enumerate(range(80, 290, 22)):
    for i, x in enumerate(range(20, 230, 22)):
        c = cols[(i * 3 + j * 5) % len(cols)]
        tiles.append(f'<rect x="{x+1}" y="{y+1}" width="20" height="20" rx="3" fill="{c}"/>')
s.add(f'<g clip-path="url(#{cid})">' + ''.join(tiles) + '<circle cx="150" cy="210" r="100" fill="none" stroke="#7f8cc0" stroke-width="60" opacity="0.35"/></g>')
s.flat(circ(120, 180, 100), 'none', '#5a5f8a', 5)
s.add(f'<path d="{sparkle_d(78, 130, 22)}" fill="#ffffff"/><path d="{sparkle_d(170, 226, 12)}" fill="#ffffff"/>')
s.save('fx/disco_ball')

# full-screen white for the camera flash; drawn stretched
s = Svg(32, 32); s.add('<rect x="0" y="0" width="32" height="32" fill="#ffffff"/>'); s.save('fx/flash')
s = Svg(256, 256)
for r, o in ((124, 0.12), (96, 0.2), (66, 0.35), (40, 0.7)): s.flat(circ(128, 128, r), '#ffffff', extra=f' opacity="{o}"')
s.add(f'<path d="{sparkle_d(128, 128, 122, 0.12)}" fill="#ffffff"/>'); s.save('fx/flash_burst')

# camera frame overlay for the photo screen: corners, REC, focus box, a battery
s = Svg(1080, 1920)
o = '#ffffff'
def st(d, w=14, c=o, extra=''): s.add(f'<path d="{d}" fill="none" stroke="{c}" stroke-width="{w}" stroke-linecap="round" stroke-linejoin="round"{extra}/>')
for d in ('M60 260 L60 120 L200 120', 'M1020 260 L1020 120 L880 120', 'M60 1660 L60 1800 L200 1800', 'M1020 1660 L1020 1800 L880 1800'):
    st(d, 26, PLUM, ' opacity="0.25"'); st(d, 16)
s.add(f'<circle cx="120" cy="200" r="20" fill="#ff4f6d" stroke="#fff" stroke-width="6"/>')
st('M166 222 L166 178 L186 178 Q200 178 200 192 Q200 204 186 204 L166 204 M186 204 L202 222', 8)   # R
st('M246 178 L222 178 L222 222 L246 222 M222 200 L242 200', 8)                                        # E
st('M296 184 Q290 178 280 178 Q264 178 264 200 Q264 222 280 222 Q290 222 296 216', 8)               # C
s.add('<rect x="880" y="178" width="90" height="44" rx="10" fill="none" stroke="#fff" stroke-width="7"/><rect x="972" y="190" width="10" height="20" rx="3" fill="#fff"/>',
      '<rect x="890" y="188" width="56" height="24" rx="5" fill="#7fe3c4"/>')
for d in ('M440 820 L440 780 L480 780', 'M640 820 L640 780 L600 780', 'M440 1020 L440 1060 L480 1060', 'M640 1020 L640 1060 L600 1060'):
    st(d, 8, o, ' opacity="0.8"')
st('M540 900 L540 940 M520 920 L560 920', 6, o, ' opacity="0.8"')
s.save('fx/viewfinder')

# live-counter milestone markers: the gift still to reach and the tick once reached
s = Svg(96, 96)
s.blob(circ(48, 48, 40), 'lilac', off=(-4, -5), shadow=4)
s.blob(rect(28, 44, 40, 28, 5), 'pink', off=(-3, -3), sw=3); s.blob(rect(24, 34, 48, 14, 5), 'pink', off=(-2, -2), sw=3)
s.add('<rect x="44" y="34" width="8" height="38" fill="#ffe36e"/><path d="M48 34 Q36 18 30 28 Q32 36 48 34 Q60 18 66 28 Q64 36 48 34" fill="#ffe36e" stroke="#b87514" stroke-width="3" stroke-linejoin="round"/>')
s.save('fx/milestone_gift')
s = Svg(96, 96)
s.blob(circ(48, 48, 40), 'mint', off=(-4, -5), shadow=4)
s.line('M30 50 L43 63 L67 36', '#ffffff', 10, sw=3, outline='#248a6d')
s.save('fx/milestone_tick')
s = Svg(96, 96)
s.blob(circ(48, 48, 40), 'grey', off=(-4, -5), shadow=4)
s.blob(path(star_d(48, 50, 24, 11)), 'cream', off=(-2, -2), sw=3)
s.save('fx/milestone_locked')
