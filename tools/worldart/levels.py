from people import *

BG = {'velmora': 'pink', 'sophia': 'lilac', 'amanda': 'mint', 'sheep': 'lemon', 'grubbo': 'sky', 'camera_man': '#ffb38a', 'camera_woman': 'pink'}

def card(s, w, h, col, r=36):
    f, sh, hi, o = tone(col)
    s.add(f'<rect x="9" y="17" width="{w-18}" height="{h-24}" rx="{r}" fill="{PLUM}" opacity="0.2"/>')
    s.defs.append(f'<clipPath id="card"><rect x="9" y="9" width="{w-18}" height="{h-24}" rx="{r}"/></clipPath>')
    s.add(f'<rect x="9" y="9" width="{w-18}" height="{h-24}" rx="{r}" fill="{f}"/>', '<g clip-path="url(#card)">')
    return f, sh, hi, o

def end_card(s, w, h, o, r=36):
    s.add('</g>', f'<rect x="9" y="9" width="{w-18}" height="{h-24}" rx="{r}" fill="none" stroke="#ffffff" stroke-width="8"/>',
          f'<rect x="5" y="5" width="{w-10}" height="{h-16}" rx="{r+4}" fill="none" stroke="{o}" stroke-width="4"/>')

for name, kw in CHARACTERS.items():
    W, H = 300, 380
    s = Svg(W, H)
    f, sh, hi, o = card(s, W, H, BG[name])
    s.add(f'<circle cx="150" cy="150" r="130" fill="{hi}" opacity="0.6"/>', f'<circle cx="150" cy="150" r="96" fill="#ffffff" opacity="0.35"/>')
    for x, y, r in ((44, 60, 14), (256, 90, 10), (60, 250, 9), (250, 230, 13)): s.add(f'<path d="{sparkle_d(x, y, r)}" fill="#ffffff"/>')
    s.add(f'<rect x="-10" y="300" width="320" height="100" fill="{sh}" opacity="0.6"/>')
    s.add('<g transform="translate(0 70) scale(1.5)">'); bust(s, **kw); s.add('</g>')
    end_card(s, W, H, o)
    s.save(f'levels/{name}_icon')
