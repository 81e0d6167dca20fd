import sys; sys.path.insert(0,'/tmp/items1_tools/artgen')
from svg import *
SKIN=('#ffe2d1','#f7c9b3','#fff3ec','#c98a74')
def face(s):
    s.part(circ(100,112,38,42),None,tone=SKIN,off=(-4,-5),w=4)
    s.dot(78,128,6,'#ffc4d0').dot(122,128,6,'#ffc4d0')
def save(n,s): s.save(f'{ROOT}/hair/hair_{n}_icon.svg')
CAP='M100 34 C62 34 50 64 52 104 L148 104 C150 64 138 34 100 34 Z'

# 1 long straight chestnut, side fringe
s=Svg(); C='#b9734a'
s.part('M100 30 C60 30 44 60 44 100 L42 172 C42 182 50 186 60 184 C72 182 80 186 90 184 L110 184 C120 186 128 182 140 184 C150 186 158 182 158 172 L156 100 C156 60 140 30 100 30 Z',C)
face(s)
s.part('M60 110 C52 66 72 40 100 40 C130 40 148 62 142 110 C138 94 132 82 122 76 C108 90 86 94 66 92 C63 97 61 103 60 110 Z',C,off=(-4,-5))
s.hl('M72 64 C80 53 90 49 102 48',C).dot(64,78,3.5,tones(C)[2]).hl('M52 130 L52 168',C,5)
save(1,s)

# 2 blunt bob, dark plum brown
s=Svg(); C='#74507e'
s.part('M100 34 C58 34 46 64 46 100 L46 138 C46 150 56 156 68 152 L132 152 C144 156 154 150 154 138 L154 100 C154 64 142 34 100 34 Z',C)
face(s)
s.part('M58 112 C54 70 72 44 100 44 C128 44 146 70 142 112 L134 112 C134 100 132 94 130 88 L70 88 C68 94 66 100 66 112 Z',C,off=(-4,-5))
s.hl('M70 62 C78 54 88 50 100 50',C).dot(64,74,3.5,tones(C)[2]).hl('M54 116 L54 140',C,5)
save(2,s)

# 3 pink twin tails with bows
s=Svg(); C='#ff7eb6'
tail='M60 72 C30 66 16 98 22 128 C26 148 22 166 34 180 C40 162 54 150 54 128 C54 110 58 96 66 88 Z'
s.part(tail,C).part(mirror(tail),C)
s.part(CAP,C)
face(s)
s.part('M60 108 C54 66 74 46 100 46 C126 46 146 66 140 108 C134 94 128 86 122 82 C118 90 112 94 106 96 C104 88 100 84 96 82 C90 90 82 94 72 94 C66 98 62 102 60 108 Z',C,off=(-4,-5))
for cx in (56,144):
    bow=f'M{cx} 74 C{cx-6} 62 {cx-22} 58 {cx-22} 74 C{cx-22} 90 {cx-6} 86 {cx} 74 C{cx+6} 62 {cx+22} 58 {cx+22} 74 C{cx+22} 90 {cx+6} 86 {cx} 74 Z'
    s.part(bow,'#b57bff',off=(-3,-4),w=3.5).part(circ(cx,74,6),'#b57bff',off=(-2,-2),w=3)
s.hl('M76 62 C84 54 92 52 100 52',C).hl('M26 110 C24 124 26 134 28 142',C,5).hl('M160 102 L162 120',C,5)
save(3,s)

# 4 lemon high ponytail with a scrunchie
s=Svg(); C='#ffe36e'
s.part('M112 44 C146 14 182 34 176 78 C172 110 180 140 164 176 C150 156 144 128 146 104 C148 82 140 66 124 62 Z',C)
s.part(CAP,C)
face(s)
s.part('M60 108 C54 64 76 42 102 42 C130 42 148 62 140 108 C136 92 128 80 116 72 C104 86 84 92 68 90 C64 96 62 102 60 108 Z',C,off=(-4,-5))
s.part(circ(120,48,13,10),'#ff7eb6',off=(-3,-3),w=3.5)
s.hl('M72 64 C80 54 90 50 100 50',C).hl('M168 84 C166 104 168 120 166 136',C,5)
save(4,s)

# 5 big ginger curls
s=Svg(); C='#f08a5d'
import math
cl=''
for i in range(11):
    a=math.radians(200-i*22); cx=100+62*math.cos(a); cy=100-58*math.sin(a)
    cl+=circ(round(cx,1),round(cy,1),27)+' '
cl+=circ(100,96,60)
s.part(cl,C)
face(s)
fr=''.join(circ(x,y,15)+' ' for x,y in ((66,88),(84,76),(104,72),(124,76),(138,88)))
s.part(fr,C,off=(-3,-4))
s.hl('M58 56 C64 48 72 44 80 42',C).dot(48,72,4,tones(C)[2]).hl('M98 66 C102 64 106 64 110 66',C,4)
save(5,s)

# 6 lilac space buns
s=Svg(); C='#b57bff'
for cx in (56,144):
    s.part(circ(cx,50,26),C)
s.part(CAP,C)
s.part('M54 96 C46 112 48 130 56 142 C60 128 62 112 62 100 Z',C,off=(-2,-3)).part(mirror('M54 96 C46 112 48 130 56 142 C60 128 62 112 62 100 Z'),C,off=(-2,-3))
face(s)
s.part('M60 106 C56 68 74 46 100 46 C126 46 144 68 140 106 C136 96 132 90 126 86 C116 92 104 92 100 84 C96 92 84 92 74 86 C68 90 64 96 60 106 Z',C,off=(-4,-5))
s.hl('M42 40 C46 34 52 32 58 32',C).hl('M130 40 C134 34 140 32 146 32',C).dot(62,64,3,tones(C)[2])
for cx in (56,144): s.line(f'M{cx-18} 66 C{cx-8} 72 {cx+8} 72 {cx+18} 66','#ffe36e',6)
save(6,s)

# 7 sky mermaid waves with a shell clip
s=Svg(); C='#7ecbff'
s.part('M100 30 C58 30 42 60 42 100 C42 120 30 130 34 148 C38 162 28 172 36 186 C60 180 80 188 100 184 C120 188 140 180 164 186 C172 172 162 162 166 148 C170 130 158 120 158 100 C158 60 142 30 100 30 Z',C)
s.line('M48 130 C54 142 46 154 52 166',tones(C)[1],5).line('M152 130 C146 142 154 154 148 166',tones(C)[2],5)
face(s)
s.part('M60 114 C54 70 72 42 100 42 C128 42 146 70 140 114 C134 90 120 72 100 64 C80 72 66 90 60 114 Z',C,off=(-4,-5))
s.part('M132 62 C130 48 140 40 150 44 C160 48 160 62 150 70 Z','#ffb38a',off=(-2,-3),w=3)
s.line('M138 66 L144 50 M142 68 L152 54','#e0845a',3)
s.hl('M72 66 C78 56 86 50 94 48',C)
save(7,s)

# 8 mint pixie with a flick
s=Svg(); C='#7fe3c4'
s.part('M56 100 C50 120 54 136 62 142 C64 128 64 114 66 104 Z',C,off=(-2,-3)).part(mirror('M56 100 C50 120 54 136 62 142 C64 128 64 114 66 104 Z'),C,off=(-2,-3))
face(s)
s.part('M54 106 C46 60 72 34 104 34 C138 34 156 60 146 104 C144 94 140 86 134 80 C118 88 96 86 80 78 C72 86 62 94 54 106 Z',C,off=(-4,-5))
s.part('M96 38 C98 22 118 12 132 20 C120 22 112 28 110 38 Z',C,off=(-2,-3),w=3.5)
s.hl('M70 58 C78 48 88 44 98 44',C).dot(62,72,3.5,tones(C)[2])
save(8,s)

# 9 auburn twin braids
s=Svg(); C='#c8754a'
s.part(CAP,C)
for bx in (58,142):
    for i,y in enumerate((108,128,148,166)):
        s.part(circ(bx,y,12-i*0.8,12),C,off=(-2,-3),w=3.5)
    s.part(f'M{bx-6} 176 C{bx-8} 186 {bx-2} 190 {bx} 186 C{bx+2} 190 {bx+8} 186 {bx+6} 176 Z',C,off=(-1,-2),w=3)
    s.part(circ(bx,176,6,4),'#7fe3c4',off=(-1,-2),w=3)
face(s)
s.part('M58 110 C54 68 74 44 100 44 C126 44 146 68 142 110 C136 90 122 76 104 70 L100 54 L96 70 C78 76 64 90 58 110 Z',C,off=(-4,-5))
s.hl('M70 64 C76 56 84 52 92 50',C).hl('M112 52 C118 54 124 58 128 62',C,4)
save(9,s)

# 10 silver side ponytail over the shoulder
s=Svg(); C='#ddd6f0'
s.part('M100 32 C60 32 48 62 50 100 C52 116 60 124 70 126 L130 126 C144 122 150 110 150 96 C150 60 138 32 100 32 Z',C)
face(s)
s.part('M66 96 C40 104 32 132 38 156 C42 172 36 182 46 190 C60 180 68 162 66 142 C64 126 72 114 82 106 Z',C,off=(-3,-4))
s.part('M56 114 C72 62 98 40 110 40 C136 40 152 66 144 108 C138 92 128 80 118 74 C104 88 82 96 56 114 Z',C,off=(-4,-5))
s.part(circ(70,102,9,7),'#7ecbff',off=(-2,-2),w=3.5)
s.hl('M96 50 C106 46 116 46 126 50',C).hl('M44 140 C42 152 44 162 46 170',C,5)
save(10,s)

# 11 honey ringlets with a bow
s=Svg(); C='#f7c35c'
s.part(CAP,C)
curl='M58 84 C40 96 36 120 42 142 C46 158 48 170 58 182 C64 166 68 150 66 132 C64 114 66 102 72 94 Z'
for d in (curl,mirror(curl)):
    s.part(d,C,off=(-3,-4))
for x,y in ((51,118),(54,138),(57,158)):
    for xx in (x,200-x):
        s.line(f'M{xx-7} {y-3} C{xx-3} {y+2} {xx+3} {y+2} {xx+7} {y-3}',tones(C)[1],4)
face(s)
s.part('M60 108 C54 66 74 44 100 44 C128 44 146 66 140 108 C132 92 120 82 104 78 C90 84 76 90 68 92 C64 96 62 102 60 108 Z',C,off=(-4,-5))
bow='M100 38 C92 24 72 22 72 38 C72 54 92 52 100 38 C108 24 128 22 128 38 C128 54 108 52 100 38 Z'
s.part(bow,'#ff7eb6',off=(-3,-4),w=3.5).part(circ(100,38,7),'#ff7eb6',off=(-2,-2),w=3)
s.hl('M70 64 C74 58 80 54 86 52',C)
save(11,s)

# 12 pastel rainbow long hair with star clips
s=Svg(); OUT='#6a3a78'
back='M100 28 C58 28 40 60 40 100 C40 130 30 150 38 170 C44 182 54 186 64 182 C78 188 90 184 100 186 C112 188 124 184 136 182 C148 186 158 180 162 170 C170 150 160 130 160 100 C160 60 142 28 100 28 Z'
s.raw(f'<defs><clipPath id="rb"><path d="{back}"/></clipPath></defs>')
s.flat(back,OUT,OUT,9)
s.raw('<g clip-path="url(#rb)"><rect x="0" y="0" width="200" height="96" fill="#ff9fd0"/><rect x="0" y="96" width="200" height="34" fill="#c79bff"/><rect x="0" y="130" width="200" height="30" fill="#8fd3ff"/><rect x="0" y="160" width="200" height="40" fill="#8fe8cc"/>'
      '<path d="M150 40 C170 90 168 150 150 200 L200 200 L200 0 Z" fill="#6a3a78" opacity="0.14"/></g>')
face(s)
fr='M60 110 C54 66 74 40 100 40 C128 40 148 64 140 110 C136 94 130 84 120 78 C110 90 90 96 70 94 C65 99 62 104 60 110 Z'
s.raw(f'<defs><clipPath id="rf"><path d="{fr}"/></clipPath></defs>')
s.flat(fr,OUT,OUT,9).flat(fr,'#ff9fd0')
s.raw('<g clip-path="url(#rf)"><path d="M150 40 C160 70 150 96 140 120 L200 120 L200 0 Z" fill="#6a3a78" opacity="0.14"/></g>')
s.line('M72 64 C80 54 90 48 102 47','#ffd9ec',6).line('M50 140 L48 160','#dff3ff',5)
def star(cx,cy,r):
    pts=[]
    for i in range(10):
        a=math.radians(90+i*36); rr=r if i%2==0 else r*0.5
        pts.append(f'{cx+rr*math.cos(a):.1f} {cy-rr*math.sin(a):.1f}')
    return 'M'+' L'.join(pts)+' Z'
s.part(star(138,58,15),'#ffe36e',off=(-2,-3),w=3).part(star(150,84,10),'#ffe36e',off=(-2,-2),w=3)
save(12,s)
