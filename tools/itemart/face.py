import os
CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content')
import sys, math; sys.path.insert(0,'/tmp/items1_tools/artgen')
from svg import *
PLUM='#4a2545'
SKIN=('#ffe2d1','#f7c9b3','#fff3ec','#c98a74')
EX=(70,130); EY=104
def star(cx,cy,r,k=0.5,n=5):
    pts=[]
    for i in range(2*n):
        a=math.radians(90+i*180/n); rr=r if i%2==0 else r*k
        pts.append(f'{cx+rr*math.cos(a):.1f} {cy-rr*math.sin(a):.1f}')
    return 'M'+' L'.join(pts)+' Z'
def heart(cx,cy,r):
    return (f'M{cx} {cy+r*0.9} C{cx-r*0.3} {cy+r*0.6} {cx-r*1.1} {cy+r*0.1} {cx-r*1.1} {cy-r*0.35} '
            f'C{cx-r*1.1} {cy-r*0.9} {cx-r*0.4} {cy-r*1.1} {cx} {cy-r*0.55} '
            f'C{cx+r*0.4} {cy-r*1.1} {cx+r*1.1} {cy-r*0.9} {cx+r*1.1} {cy-r*0.35} '
            f'C{cx+r*1.1} {cy+r*0.1} {cx+r*0.3} {cy+r*0.6} {cx} {cy+r*0.9} Z')
# --- features, in a 200x200 face space ---
def brows(s,kind='soft',color='#8a5a44',w=5):
    for x in EX:
        sx=-1 if x<100 else 1
        if kind=='soft': d=f'M{x-12} {EY-28} C{x-4} {EY-33} {x+4} {EY-33} {x+12} {EY-29}'
        elif kind=='arch': d=f'M{x-14*sx} {EY-24} C{x-6*sx} {EY-36} {x+6*sx} {EY-36} {x+15*sx} {EY-30}'
        elif kind=='bold': d=f'M{x-14*sx} {EY-26} C{x-4*sx} {EY-34} {x+8*sx} {EY-34} {x+15*sx} {EY-28}'
        elif kind=='up': d=f'M{x-12*sx} {EY-28} C{x-4*sx} {EY-36} {x+6*sx} {EY-36} {x+12*sx} {EY-34}'
        s.line(d,color,w if kind!='bold' else w+2.5)
def eye_round(s,x,iris,big=1.0,lash=False,lower=False):
    rx,ry=13*big,16*big
    s.flat(circ(x,EY,rx,ry),'#ffffff',PLUM,4.5)
    s.flat(circ(x,EY+2*big,rx*0.78,ry*0.8),iris)
    s.flat(circ(x,EY+4*big,rx*0.4,ry*0.42),PLUM)
    s.dot(x-4*big,EY-4*big,4*big,'#ffffff').dot(x+4*big,EY+8*big,2*big,'#ffffff')
    if lash:
        sx=-1 if x<100 else 1
        s.line(f'M{x+rx*0.75*sx} {EY-ry*0.7} L{x+(rx+7)*sx} {EY-ry-3} M{x+rx*0.95*sx} {EY-ry*0.25} L{x+(rx+9)*sx} {EY-ry*0.45}',PLUM,4)
    if lower:
        s.line(f'M{x-6} {EY+ry+2} L{x-8} {EY+ry+7} M{x+6} {EY+ry+2} L{x+8} {EY+ry+7} M{x} {EY+ry+3} L{x} {EY+ry+8}',PLUM,3)
def eye_happy(s,x):
    s.line(f'M{x-13} {EY+4} C{x-7} {EY-10} {x+7} {EY-10} {x+13} {EY+4}',PLUM,6)
def eye_cat(s,x,iris,liner=PLUM):
    sx=-1 if x<100 else 1
    d=f'M{x-14} {EY+2} C{x-8} {EY-12} {x+8} {EY-12} {x+14} {EY+2} C{x+8} {EY+12} {x-8} {EY+12} {x-14} {EY+2} Z'
    s.flat(d,'#ffffff',PLUM,4)
    s.raw(f'<defs><clipPath id="ce{x}"><path d="{d}"/></clipPath></defs><g clip-path="url(#ce{x})">'
          f'<circle cx="{x}" cy="{EY+1}" r="9" fill="{iris}"/><circle cx="{x}" cy="{EY+2}" r="4.5" fill="{PLUM}"/></g>')
    s.dot(x-3,EY-3,3,'#ffffff')
    s.line(f'M{x-14*sx} {EY+1} C{x-8*sx} {EY-12} {x+8*sx} {EY-12} {x+14*sx} {EY+1}',liner,5.5)
    s.flat(f'M{x+10*sx} {EY-5} L{x+24*sx} {EY-10} L{x+15*sx} {EY+2} Z',liner,liner,3)
def eye_sleepy(s,x,iris,shadow):
    d=f'M{x-14} {EY+2} C{x-8} {EY+14} {x+8} {EY+14} {x+14} {EY+2} Z'
    s.flat(f'M{x-16} {EY+1} C{x-10} {EY-16} {x+10} {EY-16} {x+16} {EY+1} Z',shadow)
    s.flat(d,'#ffffff',PLUM,4)
    s.raw(f'<defs><clipPath id="cs{x}"><path d="{d}"/></clipPath></defs><g clip-path="url(#cs{x})"><circle cx="{x}" cy="{EY+6}" r="8" fill="{iris}"/><circle cx="{x}" cy="{EY+7}" r="4" fill="{PLUM}"/></g>')
    s.line(f'M{x-16} {EY+2} L{x+16} {EY+2}',PLUM,5)
    sx=-1 if x<100 else 1
    s.line(f'M{x+15*sx} {EY+2} L{x+20*sx} {EY-2}',PLUM,3.5)
def eye_shape(s,x,shape,fill,big=1.0):
    s.flat(circ(x,EY,13*big,16*big),'#ffffff',PLUM,4.5)
    s.part(shape,fill,off=(-2,-2),w=2.5)
    s.dot(x-5,EY-6,3,'#ffffff')
def shadow(s,color,opacity=0.85,lift=0):
    for x in EX:
        s.flat(f'M{x-19} {EY+2-lift} C{x-16} {EY-26-lift} {x+16} {EY-26-lift} {x+19} {EY+2-lift} C{x+10} {EY-12-lift} {x-10} {EY-12-lift} {x-19} {EY+2-lift} Z',color,extra=f' opacity="{opacity}"')
def blush(s,color='#ffaac4',rx=13,ry=8,op=0.8):
    for x in (52,148): s.flat(circ(x,EY+26,rx,ry),color,extra=f' opacity="{op}"')
def mouth_smile(s,color='#e0557f'):
    s.line('M88 140 C94 148 106 148 112 140',color,5)
def mouth_open(s):
    s.part('M86 138 C86 158 114 158 114 138 Z','#e0557f',off=(-2,-2),w=2.5)
    s.flat('M92 150 C96 146 104 146 108 150 C104 154 96 154 92 150 Z','#ff9fb8')
def lips(s,color,gloss=True):
    up='M82 142 C88 134 94 134 100 138 C106 134 112 134 118 142 Z'
    lo='M82 142 C90 154 110 154 118 142 Z'
    s.part(up+' '+lo,color,off=(-2,-2),w=2.5)
    s.line('M84 142 L116 142',tones(color)[3],2.5)
    if gloss: s.line('M104 147 L110 146',tones(color)[2],3)
def pout(s,color):
    s.part(heart(100,144,9),color,off=(-1,-2),w=2.5)
def cat_mouth(s,color='#c4506f'):
    s.line('M86 140 C90 146 96 146 100 140 C104 146 110 146 114 140',color,4.5)
def sparkle(s,x,y,r,color):
    s.flat(f'M{x} {y-r} C{x+r*0.2} {y-r*0.2} {x+r*0.2} {y-r*0.2} {x+r} {y} C{x+r*0.2} {y+r*0.2} {x+r*0.2} {y+r*0.2} {x} {y+r} C{x-r*0.2} {y+r*0.2} {x-r*0.2} {y+r*0.2} {x-r} {y} C{x-r*0.2} {y-r*0.2} {x-r*0.2} {y-r*0.2} {x} {y-r} Z',color)

def parts(n):
    """The look's features by slot: blush, mouth, eyes, brows (drawn in that order)."""
    E=lambda f: (lambda s: [f(s,x) for x in EX])
    if n==1: return dict(blush=lambda s: blush(s,op=0.55), mouth=mouth_smile, brows=brows, eyes=E(lambda s,x: eye_round(s,x,'#8a5a44')))
    if n==2: return dict(blush=lambda s: blush(s,'#ff8fb8',15,9), mouth=mouth_open, brows=lambda s: brows(s,'soft','#b07a5a'),
                         eyes=E(lambda s,x: eye_round(s,x,'#58b0f0',1.1,lash=True)))
    if n==3:
        def b(s): blush(s,op=0.6); s.part(heart(150,132,9),'#ff7eb6',off=(-1,-2),w=2.5)
        def e(s): eye_happy(s,EX[0]); eye_round(s,EX[1],'#55cca8',lash=True)
        return dict(blush=b, mouth=mouth_open, brows=lambda s: brows(s,'up'), eyes=e)
    if n==4: return dict(blush=lambda s: blush(s,'#ff9a9a',12,6,0.45), mouth=lambda s: lips(s,'#e8385a'),
                         brows=lambda s: brows(s,'arch','#6b3a2e',4.5), eyes=E(lambda s,x: eye_cat(s,x,'#9a6a44')))
    if n==5:
        def e(s):
            [eye_sleepy(s,x,'#9a5cf0','#cfa6ff') for x in EX]; sparkle(s,50,80,6,'#dcc2ff'); sparkle(s,152,76,5,'#dcc2ff')
        return dict(blush=lambda s: blush(s,'#e3b6ff',13,7,0.6), mouth=lambda s: lips(s,'#c48ae8'), brows=lambda s: brows(s,'soft','#a07a9a'), eyes=e)
    if n==6:
        def b(s):
            for x,y in ((48,128),(56,126),(52,133),(144,126),(152,128),(148,133)): s.dot(x,y,2.6,'#d98a5e')
        return dict(blush=b, mouth=mouth_open, brows=lambda s: brows(s,'up'), eyes=E(lambda s,x: eye_shape(s,x,star(x,EY+2,11,0.5),'#ffe36e',1.05)))
    if n==7:
        def e(s): shadow(s,'#7a4a86',0.75); [eye_cat(s,x,'#6b8a5a') for x in EX]
        return dict(blush=lambda s: s.dot(126,140,3,'#6b3a2e'), mouth=lambda s: lips(s,'#d48a7a'), brows=lambda s: brows(s,'bold','#4a2e2a'), eyes=e)
    if n==8: return dict(blush=lambda s: blush(s,'#ff7eb6',12,12,0.55), mouth=lambda s: s.flat(circ(100,146,5,6),'#c4506f',PLUM,3),
                         brows=lambda s: brows(s,'soft','#c08a6a',4), eyes=E(lambda s,x: eye_round(s,x,'#b57bff',1.25,lash=True,lower=True)))
    if n==9:
        def b(s):
            for x in (52,148): s.flat(heart(x,EY+27,7),'#ff9fc4',extra=' opacity="0.85"')
        return dict(blush=b, mouth=cat_mouth, brows=lambda s: brows(s,'up'), eyes=E(lambda s,x: eye_shape(s,x,heart(x,EY+2,10),'#ff5c93',1.05)))
    if n==10:
        def b(s):
            for x,y,r in ((58,EY+26,5),(66,EY+32,4),(142,EY+26,5),(134,EY+32,4)):
                s.part(star(x,y,r,0.45,4),'#c6e9ff',off=(-1,-1),w=1.5,tone=('#e9f7ff','#9fd6ff','#ffffff','#2f78b8'))
        def e(s):
            shadow(s,'#7ecbff',0.9); [eye_round(s,x,'#2f78b8',lash=True) for x in EX]; sparkle(s,50,80,6,'#c6e9ff'); sparkle(s,152,78,5,'#c6e9ff')
        return dict(blush=b, mouth=lambda s: lips(s,'#ff7eb6'), brows=lambda s: brows(s,'soft','#8a6a5a'), eyes=e)
    if n==11:
        def e(s):
            eye_happy(s,EX[0]); eye_happy(s,EX[1])
            for x in EX:
                sx=-1 if x<100 else 1
                s.line(f'M{x+12*sx} {EY-2} L{x+18*sx} {EY-8}',PLUM,3.5)
        def b(s):
            blush(s,'#ff9a80',14,8,0.65); s.part(heart(134,140,7),'#ff7eb6',off=(-1,-2),w=2.5); s.part(heart(146,128,4.5),'#ff7eb6',off=(-1,-1),w=2)
        return dict(blush=b, mouth=lambda s: pout(s,'#ff5c7a'), brows=lambda s: brows(s,'up','#9a6a50'), eyes=e)
    if n==12:
        def e(s):
            for i,c in enumerate(('#8fd3ff','#c79bff','#ff9fd0')):
                for x in EX:
                    s.flat(f'M{x-21+i*3} {EY+2-i*4} C{x-18} {EY-30+i*4} {x+18} {EY-30+i*4} {x+21-i*3} {EY+2-i*4} C{x+10} {EY-14-i*2} {x-10} {EY-14-i*2} {x-21+i*3} {EY+2-i*4} Z',c)
            [eye_round(s,x,'#f5b933',1.05,lash=True) for x in EX]
        def b(s):
            blush(s,'#ffaac4',12,7,0.5)
            for x in (56,144): s.part(circ(x,EY+28,4),'#ffe36e',off=(-1,-1),w=2)
        def br(s):
            brows(s,'arch','#8a5a44',4); s.part(star(100,62,9,0.45,4),'#ffe36e',off=(-1,-2),w=2.5)
        return dict(blush=b, mouth=lambda s: lips(s,'#ff5c93'), brows=br, eyes=e)
ORDER=('blush','mouth','eyes','brows')
# icon space -> skeleton space, per slot: (scale, icon centre, skeleton centre)
RIG={'eyes':(1.65,(100,104),(0,850)),'brows':(1.65,(100,104),(0,860)),'mouth':(1.2,(100,144),(0,795)),'blush':(1.5,(100,130),(0,814))}
def look(n,s):
    p=parts(n)
    for k in ORDER: p[k](s)
def rig_parts(n):
    p=parts(n)
    for k in ORDER:
        k_,(ix,iy),(rx,ry)=RIG[k]
        s=frame(k); inner=Svg(); p[k](inner)
        s.raw(f'<g transform="translate({rx} {-ry}) scale({k_}) translate({-ix} {-iy})">'+''.join(inner.body)+'</g>')
        s.save(f'{ROOT}/face/face_{n}_{k}.svg')
def icon(n):
    s=Svg()
    s.part(circ(30,104,12,16),None,tone=SKIN,off=(-2,-3),w=4).part(circ(170,104,12,16),None,tone=SKIN,off=(-2,-3),w=4)
    s.part(circ(100,104,72,78),None,tone=SKIN,off=(-6,-7),w=4.5)
    s.line('M56 50 C64 40 74 36 84 34',SKIN[2],7)
    look(n,s)
    s.save(f'{ROOT}/face/face_{n}_icon.svg')
if __name__=='__main__':
    for n in range(1,13): icon(n)
    for n in range(3,13): rig_parts(n)

def skin_table():
    at={'blush':(0,65),'mouth':(0,45),'eyes':(0,0),'brows':(0,165)}
    out={}
    for n in range(3,13):
        full=[(k,f'items/face/face_{n}_{k}',*at[k]) for k in ORDER]
        out[f'face_{n}']=full
        # the camera woman's head-3 look hides the brows under her fringe
        out[f'face_{n}_head_3']=[p for p in full if p[0]!='brows']
    return out
if __name__=='__main__':
    import skins; skins.put(CONTENT + '/rigs/slots/face.json', skin_table())
