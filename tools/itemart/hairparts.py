import os
CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content')
import sys, math; sys.path.insert(0,'/tmp/items1_tools/artgen')
from svg import *
from face import star, heart
from acc import bow_d
OFF=(-7,-6); W=4
def out(n,part,s): s.save(f'{ROOT}/hair/hair_{n}_{part}.svg')
def P(s,d,c,off=OFF,w=W,tone=None): return s.part(d,c,off=off,w=w,tone=tone)
def front_d(edge, sb=-720, outer=140, inner=110, top=-1016):
    """Dome over the head with side locks down to sb and a fringe edge (drawn right to left from (104,-900))."""
    return (f'M {-outer} {sb} C {-outer-14} -900 -112 {top} 0 {top} C 112 {top} {outer+14} -900 {outer} {sb} '
            f'C {outer-8} {sb+12} {inner+2} {sb+10} {inner} {sb-18} C {inner-4} -820 104 -870 104 -900 {edge} '
            f'C -104 -870 {-inner+4} -820 {-inner} {sb-18} C {-inner-2} {sb+10} {-outer+8} {sb+12} {-outer} {sb} Z')
WISPY='Q 80 -892 62 -918 Q 44 -900 22 -928 Q 0 -906 -22 -928 Q -44 -900 -62 -918 Q -80 -892 -104 -900'
SWEPT='C 70 -930 40 -962 20 -975 C 0 -940 -50 -915 -104 -895'
CURTAIN='C 70 -930 30 -960 0 -982 C -30 -960 -70 -930 -104 -900'
BLUNT='Q 52 -894 0 -896 Q -52 -894 -104 -900'
CAP='M 0 -1018 C 128 -1018 158 -930 152 -820 C 146 -770 -146 -770 -152 -820 C -158 -930 -128 -1018 0 -1018 Z'
def sheen(s,c,d='M -70 -990 C -40 -1004 0 -1008 30 -1004'):
    s.line(d,tones(c)[2],6)

# 3 pink twin tails with lilac bows
C='#ff7eb6'
b=frame('hair_back'); P(b,CAP,C)
tail='M -100 -985 C -185 -1000 -196 -900 -180 -810 C -168 -740 -186 -660 -160 -580 C -136 -640 -120 -700 -122 -800 C -124 -860 -112 -900 -96 -935 Z'
P(b,tail,C).P(b,mirror(tail,0),C) if False else None
P(b,tail,C); P(b,mirror(tail,0),C)
b.line('M -176 -800 C -168 -740 -176 -690 -166 -630',tones(C)[2],6).line('M 128 -820 C 130 -760 126 -700 140 -640',tones(C)[1],6)
out(3,'back',b)
f=frame('hair_front'); P(f,front_d(WISPY,sb=-770),C); sheen(f,C)
for cx in (-122,122):
    P(f,bow_d(cx,-975,36,24),'#b57bff',off=(-3,-4),w=3.5); P(f,circ(cx,-975,10),'#b57bff',off=(-2,-2),w=3)
out(3,'front',f)

# 4 lemon high ponytail with a pink scrunchie
C='#ffe36e'
b=frame('hair_back'); P(b,CAP,C)
P(b,'M 50 -1005 C 120 -1075 196 -1040 186 -930 C 178 -840 190 -740 165 -600 C 140 -660 128 -740 134 -830 C 140 -900 120 -960 80 -980 Z',C)
b.line('M 176 -920 C 172 -860 176 -800 170 -740',tones(C)[2],6)
out(4,'back',b)
f=frame('hair_front'); P(f,front_d(SWEPT,sb=-790),C); sheen(f,C)
P(f,circ(70,-1015,24,17),'#ff7eb6',off=(-3,-3),w=3.5).line('M 56 -1022 C 64 -1028 76 -1028 84 -1024','#ffc4de',4)
out(4,'front',f)

# 5 big ginger curls
C='#f08a5d'
b=frame('hair_back'); cl=[]
for i in range(12):
    a=math.radians(i*30+15); cl.append(circ(round(140*math.cos(a),1),round(-880-130*math.sin(a),1),50))
cl.append(circ(0,-880,150))
P(b,cl,C)
out(5,'back',b)
f=frame('hair_front')
dome='M -140 -800 C -150 -880 -110 -990 0 -990 C 110 -990 150 -880 140 -800 L 110 -800 L 104 -900 L -104 -900 L -110 -800 Z'
curls=[circ(round(112*math.cos(math.radians(a)),1),round(-880-112*math.sin(math.radians(a)),1),36) for a in range(10,180,24)]
curls+=[circ(x,y,r) for x,y,r in ((-100,-915,30),(-55,-935,30),(0,-942,32),(55,-935,30),(100,-915,30),(-126,-850,26),(126,-850,26),(-128,-800,22),(128,-800,22))]
P(f,[dome]+curls,C,off=(-5,-5))
for x,y in ((-55,-935),(0,-942),(55,-935)): f.line(f'M {x-14} {y-12} C {x-6} {y-20} {x+6} {y-20} {x+14} {y-12}',tones(C)[2],5)
out(5,'front',f)

# 6 lilac space buns with lemon ties
C='#b57bff'
b=frame('hair_back'); P(b,CAP,C); out(6,'back',b)
f=frame('hair_front')
for cx in (-112,112): P(f,circ(cx,-1012,52),C); f.line(f'M {cx-30} -1040 C {cx-20} -1054 {cx-4} -1060 {cx+10} -1058',tones(C)[2],6)
lock='M -140 -820 C -150 -760 -140 -720 -128 -690 C -120 -720 -114 -760 -112 -820 Z'
P(f,lock,C,off=(-3,-4)); P(f,mirror(lock,0),C,off=(-3,-4))
P(f,front_d('Q 60 -892 40 -930 Q 20 -935 0 -968 Q -20 -935 -40 -930 Q -60 -892 -104 -900',sb=-800),C); sheen(f,C)
for cx in (-112,112):
    sx=1 if cx>0 else -1
    f.line(f'M {cx-44*sx} -990 C {cx-20*sx} -970 {cx+20*sx} -972 {cx+44*sx} -996','#b87514',13).line(f'M {cx-44*sx} -990 C {cx-20*sx} -970 {cx+20*sx} -972 {cx+44*sx} -996','#ffe36e',6)
out(6,'front',f)

# 7 sky mermaid waves with a peach shell clip
C='#7ecbff'
b=frame('hair_back')
P(b,'M 0 -1018 C 130 -1018 164 -930 160 -820 C 158 -740 176 -690 168 -620 C 162 -570 186 -520 176 -450 C 140 -430 120 -446 100 -436 C 60 -420 30 -440 0 -432 C -30 -440 -60 -420 -100 -436 C -120 -446 -140 -430 -176 -450 C -186 -520 -162 -570 -168 -620 C -176 -690 -158 -740 -160 -820 C -164 -930 -130 -1018 0 -1018 Z',C)
for x,c in ((-150,1),(150,2)):
    b.line(f'M {x} -760 C {x+12*(1 if x<0 else -1)} -700 {x-4*(1 if x<0 else -1)} -640 {x+6*(1 if x<0 else -1)} -560',tones(C)[c],6)
out(7,'back',b)
f=frame('hair_front'); P(f,front_d(CURTAIN,sb=-680,outer=146),C); sheen(f,C,'M -90 -975 C -70 -995 -40 -1006 -10 -1008')
f.line('M -128 -860 C -136 -800 -124 -760 -132 -700',tones(C)[1],5)
P(f,'M 92 -988 C 88 -1030 120 -1048 146 -1030 C 164 -1010 154 -980 128 -966 Z','#ffb38a',off=(-3,-3),w=3.5)
f.line('M 108 -980 L 118 -1030 M 120 -974 L 138 -1020','#e0845a',4)
out(7,'front',f)

# 8 mint pixie with a flick
C='#7fe3c4'
b=frame('hair_back'); P(b,'M 0 -1018 C 128 -1018 152 -930 144 -850 C 138 -810 -138 -810 -144 -850 C -152 -930 -128 -1018 0 -1018 Z',C); out(8,'back',b)
f=frame('hair_front')
P(f,'M -10 -1010 C -12 -1050 30 -1080 70 -1064 C 40 -1058 24 -1040 22 -1012 Z',C,off=(-3,-4),w=3.5)
P(f,front_d('C 80 -920 60 -950 40 -962 C 10 -930 -40 -925 -104 -880',sb=-830,outer=138),C); sheen(f,C)
out(8,'front',f)

# 9 auburn twin braids with mint ties
C='#c8754a'
b=frame('hair_back'); P(b,CAP,C); out(9,'back',b)
f=frame('hair_front')
for bx in (-124,124):
    for i,y in enumerate((-800,-748,-698,-650)):
        P(f,circ(bx,y,30-i*2,30),C,off=(-4,-5),w=3.5)
    P(f,f'M {bx-14} -622 C {bx-18} -596 {bx-4} -588 {bx} -598 C {bx+4} -588 {bx+18} -596 {bx+14} -622 Z',C,off=(-2,-3),w=3)
    P(f,circ(bx,-624,14,9),'#7fe3c4',off=(-2,-2),w=3)
P(f,front_d(CURTAIN,sb=-820),C); sheen(f,C)
f.line('M 0 -982 L 0 -1012',tones(C)[3],4)
out(9,'front',f)

# 10 silver side ponytail over the left shoulder, sky tie
C='#ddd6f0'
b=frame('hair_back'); P(b,'M 0 -1018 C 130 -1018 160 -930 156 -820 C 156 -770 146 -746 116 -740 L -116 -740 C -146 -746 -156 -770 -156 -820 C -160 -930 -130 -1018 0 -1018 Z',C); out(10,'back',b)
f=frame('hair_front')
P(f,front_d('C 60 -940 0 -960 -30 -962 C -60 -940 -84 -910 -104 -880',sb=-760),C); sheen(f,C,'M -20 -1000 C 20 -1010 60 -1006 90 -990')
P(f,'M -120 -830 C -168 -800 -176 -720 -160 -660 C -150 -620 -160 -590 -140 -570 C -118 -600 -110 -640 -116 -690 C -120 -740 -104 -780 -96 -800 Z',C,off=(-4,-5))
P(f,circ(-118,-822,18,14),'#7ecbff',off=(-2,-2),w=3.5)
f.line('M -158 -720 C -160 -690 -156 -660 -150 -640',tones(C)[2],6)
out(10,'front',f)

# 11 honey ringlets with a pink bow
C='#f7c35c'
b=frame('hair_back'); P(b,CAP,C); out(11,'back',b)
f=frame('hair_front')
curl='M -118 -880 C -172 -860 -180 -790 -168 -730 C -160 -690 -162 -650 -146 -610 C -124 -650 -118 -690 -122 -740 C -126 -790 -118 -830 -104 -850 Z'
for d in (curl,mirror(curl,0)): P(f,d,C,off=(-4,-5))
for x,y in ((-150,-800),(-146,-740),(-140,-680)):
    for xx in (x,-x): f.line(f'M {xx-18} {y+6} C {xx-8} {y-6} {xx+8} {y-6} {xx+18} {y+6}',tones(C)[1],5)
P(f,front_d('C 60 -930 20 -955 0 -960 C -40 -950 -80 -920 -104 -895',sb=-800),C); sheen(f,C)
P(f,bow_d(0,-1020,56,32),'#ff7eb6',off=(-3,-4),w=3.5); P(f,circ(0,-1020,13),'#ff7eb6',off=(-2,-2),w=3)
out(11,'front',f)

# 12 pastel rainbow, star clips
OUT='#6a3a78'; BANDS=(('#ff9fd0',-800),('#c79bff',-650),('#8fd3ff',-530),('#8fe8cc',-300))
def rainbow(s,d,cid):
    s.raw(f'<defs><clipPath id="{cid}"><path d="{d}"/></clipPath></defs>')
    s.flat(d,OUT,OUT,8)
    g=f'<g clip-path="url(#{cid})">'; top=-1200
    for c,bot in BANDS: g+=f'<rect x="-300" y="{top}" width="600" height="{bot-top}" fill="{c}"/>'; top=bot
    g+=f'<path d="{d}" fill="#6a3a78" opacity="0.13" transform="translate(9 4)"/><path d="{d}" fill="none" stroke="#ffffff" stroke-opacity="0" /></g>'
    s.raw(g)
b=frame('hair_back')
back='M 0 -1018 C 130 -1018 160 -930 158 -820 C 156 -700 170 -600 172 -500 C 172 -460 150 -440 120 -446 C 90 -430 60 -440 30 -436 L -30 -436 C -60 -440 -90 -430 -120 -446 C -150 -440 -172 -460 -172 -500 C -170 -600 -156 -700 -158 -820 C -160 -930 -130 -1018 0 -1018 Z'
rainbow(b,back,'rb'); b.line('M -150 -760 C -146 -690 -150 -620 -146 -560','#ffffff',6)
out(12,'back',b)
f=frame('hair_front')
rainbow(f,front_d(SWEPT,sb=-660),'rf'); sheen(f,'#ff9fd0')
P(f,star(78,-968,24,0.5),'#ffe36e',off=(-2,-3),w=3.5); P(f,star(104,-924,16,0.5),'#ffe36e',off=(-2,-2),w=3)
out(12,'front',f)

import skins
skins.put(CONTENT + '/rigs/slots/hair.json', {f'hair_{n}': [
    ('hair_back', f'items/hair/hair_{n}_back', 0, -30), ('hair_front', f'items/hair/hair_{n}_front', 0, 80)] for n in range(3,13)})
