import os
CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content')
import sys, math; sys.path.insert(0,'/tmp/items1_tools/artgen')
from svg import *
from face import star, heart
from acc import bow_d, feather_wing, butterfly
OFF=(-6,-6); W=4
def P(s,d,c,off=OFF,w=W,tone=None): return s.part(d,c,off=off,w=w,tone=tone)
def out(n,part,s): s.save(f'{ROOT}/accessory/accessory_{n}_{part}.svg')
SKINS={}
AT={'back':('acc_back',0,0),'neck':('acc_neck',0,20),'face':('acc_face',0,100),'head':('acc_head',0,270),'hand_l':('acc_hand_l',-2,-110),'hand_r':('acc_hand_r',2,-110)}
def item(n,*parts):
    SKINS[f'accessory_{n}']=[(AT[p][0],f'items/accessory/accessory_{n}_{p}',AT[p][1],AT[p][2]) for p in parts]

# 3 heart sunglasses
s=frame('acc_face')
s.line('M -84 -868 L -124 -864 M 84 -868 L 124 -864','#b8326f',10).line('M -84 -868 L -124 -864 M 84 -868 L 124 -864','#ff7eb6',4)
for cx in (-48,48):
    P(s,heart(cx,-858,36),'#ff7eb6',off=(-3,-4))
    s.flat(heart(cx,-856,25),'#6a2a5a',extra=' opacity="0.88"')
    s.line(f'M {cx-18} -872 C {cx-14} -878 {cx-8} -880 {cx-3} -878','#ffc4de',4)
s.line('M -13 -868 C -6 -876 6 -876 13 -868','#b8326f',10).line('M -13 -868 C -6 -876 6 -876 13 -868','#ff7eb6',4)
out(3,'face',s); item(3,'face')

# 4 straw sun hat with a pink ribbon
s=frame('acc_head'); C='#ffd98a'
P(s,circ(0,-978,190,40),C)
P(s,'M -120 -973 C -126 -1068 -70 -1116 0 -1116 C 70 -1116 126 -1068 120 -973 C 80 -956 -80 -956 -120 -973 Z',C)
P(s,'M -122 -992 C -80 -976 80 -976 122 -992 L 121 -970 C 80 -954 -80 -954 -121 -970 Z','#ff7eb6',off=(-2,-3),w=3.5)
P(s,bow_d(92,-978,26,17),'#ff7eb6',off=(-2,-3),w=3.5); P(s,circ(92,-978,8),'#ff7eb6',off=(-1,-2),w=3)
s.line('M -80 -1068 C -66 -1092 -40 -1104 -14 -1106','#fff1c8',7).line('M -160 -966 C -120 -950 -70 -944 -30 -943','#e8b45e',4)
out(4,'head',s); item(4,'head')

# 5 big pink bow, tilted on the left of the head
s=frame('acc_head'); C='#ff5c93'; t='rotate(-14 -72 -1012)'
P(s,'M -78 -1008 L -104 -940 L -88 -946 L -80 -926 L -68 -1004 Z',C,off=(-2,-3),w=3.5)
P(s,'M -66 -1008 L -46 -944 L -58 -948 L -62 -928 L -74 -1004 Z',C,off=(-2,-3),w=3.5)
s.part(bow_d(-72,-1012,62,36),C,off=(-3,-4),w=4,transform=t)
s.part('M -86 -1030 C -78 -1034 -66 -1034 -58 -1030 C -54 -1020 -54 -1004 -58 -994 C -66 -990 -78 -990 -86 -994 C -90 -1004 -90 -1020 -86 -1030 Z',C,off=(-2,-3),w=3.5,transform=t)
s.raw(f'<g transform="{t}">'); s.line('M -124 -1030 C -116 -1040 -106 -1044 -96 -1042','#ffb3cf',6); s.raw('</g>')
out(5,'head',s); item(5,'head')

# 6 butterfly fairy wings
s=frame('acc_back')
for sx in (-1,1):
    up,lo=butterfly(0,-630,sx,3.0)
    P(s,lo,'#7ecbff',off=(-6,-6)); P(s,up,'#b57bff',off=(-6,-6))
    P(s,circ(sx*180,-745,24),'#dcc2ff',off=(-2,-3),w=3.5); P(s,circ(sx*130,-480,18),'#c6e9ff',off=(-2,-3),w=3.5)
    s.line(f'M {sx*40} -660 C {sx*110} -700 {sx*170} -720 {sx*220} -730 M {sx*30} -600 C {sx*80} -570 {sx*110} -540 {sx*130} -510','#ffffff',5,' opacity="0.6"')
out(6,'back',s); item(6,'back')

# 7 star earrings: a yellow star and a sky star hanging from the lobes
s=frame('acc_face')
for cx,c in ((-110,'#ffe36e'),(110,'#7ecbff')):
    o=tones(c)[3]; lobe=cx+(4 if cx>0 else -4)
    s.line(f'M {lobe} -846 C {lobe} -838 {cx} -836 {cx} -828',o,4.5)
    P(s,circ(lobe,-846,6),'#fff6fb',off=(-1,-1),w=2.5)
    P(s,star(cx,-812,16,0.5),c,off=(-2,-3),w=3)
    s.dot(cx-4,-818,3,tones(c)[2])
out(7,'face',s); item(7,'face')

# 8 golden tiara with gems
s=frame('acc_head')
d='M -88 -1004 C -80 -1010 -74 -1034 -68 -1036 C -62 -1028 -56 -1024 -50 -1030 C -40 -1044 -30 -1064 -22 -1070 C -14 -1062 -8 -1052 0 -1080 C 8 -1052 14 -1062 22 -1070 C 30 -1064 40 -1044 50 -1030 C 56 -1024 62 -1028 68 -1036 C 74 -1034 80 -1010 88 -1004 C 40 -992 -40 -992 -88 -1004 Z'
P(s,d,'#ffe36e',off=(-3,-4))
s.line('M -80 -1004 C -40 -996 40 -996 80 -1004','#fff7c4',4)
P(s,heart(0,-1036,12),'#ff7eb6',off=(-1,-2),w=3); P(s,circ(-40,-1018,7),'#7ecbff',off=(-1,-2),w=3); P(s,circ(40,-1018,7),'#7ecbff',off=(-1,-2),w=3)
P(s,circ(0,-1086,6),'#b57bff',off=(-1,-1),w=3)
out(8,'head',s); item(8,'head')

# 9 lilac cat-ear headband
s=frame('acc_head'); C='#b57bff'
for sx in (-1,1):
    ear=f'M {sx*40} -1020 C {sx*52} -1060 {sx*70} -1096 {sx*98} -1112 C {sx*108} -1080 {sx*112} -1040 {sx*106} -990 Z'
    P(s,ear,C,off=(-3,-4)); s.flat(f'M {sx*58} -1020 C {sx*66} -1048 {sx*78} -1070 {sx*94} -1084 C {sx*98} -1060 {sx*98} -1036 {sx*94} -1008 Z','#ffaad0')
P(s,'M -126 -920 C -130 -990 -80 -1036 0 -1036 C 80 -1036 130 -990 126 -920 L 112 -920 C 114 -980 72 -1020 0 -1020 C -72 -1020 -114 -980 -112 -920 Z',C,off=(-2,-3))
s.line('M -100 -980 C -80 -1004 -50 -1018 -20 -1022','#dcc2ff',4)
out(9,'head',s); item(9,'head')

# 10 star wand held in the right hand
s=frame('acc_hand_r')
s.line('M 96 -300 L 154 -376','#b8326f',16).line('M 96 -300 L 154 -376','#ff7eb6',8).line('M 102 -304 L 146 -362','#ffc4de',3)
P(s,star(160,-384,28,0.48),'#ffe36e',off=(-2,-3))
s.dot(152,-392,4,'#fff7c4')
P(s,bow_d(100,-306,16,10),'#7ecbff',off=(-1,-2),w=3)
for x,y,r in ((70,-390,8),(188,-330,7)):
    s.flat(f'M{x} {y-r} Q{x} {y} {x+r} {y} Q{x} {y} {x} {y+r} Q{x} {y} {x-r} {y} Q{x} {y} {x} {y-r} Z','#fff7c4','#f5b933',2.5)
out(10,'hand_r',s); item(10,'hand_r')

# 11 coral beret, tilted to the right
s=frame('acc_head'); C='#ff8a80'; t='rotate(-8 20 -1030)'
s.part('M -126 -1000 C -136 -1060 -60 -1100 30 -1096 C 120 -1092 166 -1060 156 -1020 C 148 -990 100 -978 20 -978 C -60 -978 -120 -984 -126 -1000 Z',C,transform=t)
s.part('M -108 -992 C -60 -976 100 -976 140 -996 L 140 -978 C 100 -958 -60 -958 -108 -972 Z','#c0504a',off=(-2,-3),w=3.5,transform=t)
s.part('M 28 -1094 C 26 -1112 36 -1124 48 -1122 C 50 -1112 46 -1102 40 -1094 Z',C,off=(-1,-2),w=3.5,transform=t)
s.line('M -90 -1040 C -70 -1066 -30 -1080 10 -1084','#ffc7c2',7)
out(11,'head',s); item(11,'head')

# 12 angel wings and a halo
s=frame('acc_back')
for sx in (-1,1):
    P(s,feather_wing(sx*20,-660,sx,2.9),'#fff6fb',off=(-6,-6))
    s.line(f'M {sx*90} -690 C {sx*140} -710 {sx*196} -710 {sx*232} -700 M {sx*70} -616 C {sx*116} -620 {sx*160} -614 {sx*188} -598 M {sx*56} -552 C {sx*84} -550 {sx*106} -540 {sx*122} -526','#f0c3da',5)
out(12,'back',s)
s=frame('acc_head')
s.flat(circ(0,-1120,70,16),'none','#b87514',16).flat(circ(0,-1120,70,16),'none','#ffe36e',8)
s.line('M -50 -1130 C -34 -1135 -16 -1137 0 -1137','#fff7c4',4)
out(12,'head',s); item(12,'back','head')

if __name__=='__main__':
    import skins; skins.put(CONTENT + '/rigs/slots/accessory.json', SKINS)
