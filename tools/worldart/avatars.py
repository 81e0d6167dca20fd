from people import *
AV = [
    ('pink', dict(skin='fair', hair='#8a4b2f', back='long', bangs='side', top='sky', extras=('bow',))),
    ('sky', dict(skin='brown', hair='#2f2438', back='curly', bangs='curly', top='lemon', extras=('headphones',))),
    ('mint', dict(skin='light', hair='#f5c04a', back='none', bangs='short', top='pink', extras=('cap',), lashes=False)),
    ('lemon', dict(skin='tan', hair='#4a2a3a', back='bob', bangs='straight', top='lilac', extras=('glasses',))),
    ('lilac', dict(skin='fair', hair='#ff7eb6', back='long', bangs='middle', top='mint', extras=('pigtails', 'star'))),
    ('#ffb38a', dict(skin='deep', hair='#b57bff', back='wavy', bangs='side', top='pink', extras=('flower',))),
    ('sky', dict(skin='light', hair='#6b3f2a', back='none', bangs='short', top='#ffb38a', extras=('freckles',), lashes=False)),
    ('pink', dict(skin='light', hair='#fff6fb', back='none', bangs='none', top='lilac', extras=('sheep',))),
    ('mint', dict(skin='green', hair='#6fcf7a', back='none', bangs='none', top='sky', extras=('horns', 'tooth'), lashes=False)),
    ('lilac', dict(skin='fair', hair='#3a3050', back='long', bangs='straight', top='pink', extras=('catears',))),
    ('lemon', dict(skin='brown', hair='#ff9a4d', back='bob', bangs='side', top='mint', extras=('bun', 'freckles'))),
    ('#ffb38a', dict(skin='tan', hair='#2f2438', back='none', bangs='short', top='sky', extras=('glasses',), lashes=False)),
    ('sky', dict(skin='fair', hair='#f5c04a', back='wavy', bangs='middle', top='lilac', extras=('crown',))),
    ('pink', dict(skin='deep', hair='#2f2438', back='none', bangs='curly', top='lemon', extras=('ponytail', 'bow'))),
    ('mint', dict(skin='lilac', hair='#7ecbff', back='long', bangs='side', top='pink', extras=('antenna',))),
    ('lilac', dict(skin='light', hair='#7fe3c4', back='bob', bangs='straight', top='#ffb38a', extras=('headphones',))),
]
for i, (bg, kw) in enumerate(AV, 1):
    s = Svg(200, 200)
    f, sh, hi, o = tone(bg)
    cid = 'round'
    s.defs.append(f'<clipPath id="{cid}"><circle cx="100" cy="100" r="92"/></clipPath>')
    s.add(f'<circle cx="100" cy="100" r="92" fill="{f}"/>', f'<g clip-path="url(#{cid})">',
          f'<circle cx="130" cy="130" r="92" fill="{sh}" opacity="0.5"/>', f'<path d="{sparkle_d(40, 44, 12)}" fill="#ffffff" opacity="0.8"/>',
          '<g transform="translate(12 18) scale(0.88)">')
    bust(s, **kw)
    s.add('</g></g>', f'<circle cx="100" cy="100" r="92" fill="none" stroke="#ffffff" stroke-width="8"/>',
          f'<circle cx="100" cy="100" r="96" fill="none" stroke="{o}" stroke-width="4"/>')
    s.save(f'avatars/avatar_{i}')
