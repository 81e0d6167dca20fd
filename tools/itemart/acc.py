import sys, math; sys.path.insert(0,'/tmp/items1_tools/artgen')
from svg import *
from face import star, heart
def bow_d(cx,cy,w,h):
    return (f'M{cx} {cy} C{cx-w*0.3} {cy-h} {cx-w} {cy-h*1.1} {cx-w} {cy} C{cx-w} {cy+h*1.1} {cx-w*0.3} {cy+h} {cx} {cy} '
            f'C{cx+w*0.3} {cy-h} {cx+w} {cy-h*1.1} {cx+w} {cy} C{cx+w} {cy+h*1.1} {cx+w*0.3} {cy+h} {cx} {cy} Z')
def feather_wing(cx,cy,sx,k=1.0):
    """A wing spreading to side sx from (cx,cy): a top arc and three scalloped feather rows."""
    p=lambda x,y: f'{cx+sx*x*k:.1f} {cy+y*k:.1f}'
    return (f'M{p(0,0)} C{p(20,-40)} {p(60,-60)} {p(86,-50)} C{p(92,-30)} {p(86,-10)} {p(76,0)} '
            f'C{p(82,10)} {p(76,24)} {p(64,28)} C{p(66,40)} {p(56,52)} {p(42,52)} C{p(36,62)} {p(20,62)} {p(12,50)} C{p(4,36)} {p(0,20)} {p(0,0)} Z')
def butterfly(cx,cy,sx,k=1.0):
    p=lambda x,y: f'{cx+sx*x*k:.1f} {cy+y*k:.1f}'
    up=f'M{p(0,0)} C{p(10,-50)} {p(70,-76)} {p(84,-46)} C{p(94,-22)} {p(60,0)} {p(0,4)} Z'
    lo=f'M{p(0,2)} C{p(40,4)} {p(66,20)} {p(56,46)} C{p(46,66)} {p(12,50)} {p(0,8)} Z'
    return up,lo
def save(n,s): s.save(f'{ROOT}/accessory/accessory_{n}_icon.svg')

def draw(n,s):
    if n==1:   # pink handbag
        s.line('M68 84 C68 38 132 38 132 84','#b8326f',15).line('M68 84 C68 38 132 38 132 84','#ff7eb6',7)
        s.part('M48 86 C48 78 54 74 62 74 L138 74 C146 74 152 78 152 86 L160 160 C162 172 154 180 142 180 L58 180 C46 180 38 172 40 160 Z','#ff7eb6')
        s.part('M46 86 C46 80 52 76 60 76 L140 76 C148 76 154 80 154 86 L154 104 C130 118 70 118 46 104 Z','#ff7eb6',off=(-3,-4),w=4)
        s.part(circ(100,112,10,9),'#ffe36e',off=(-2,-3),w=3.5)
        s.hl('M58 130 L54 160','#ff7eb6',6).dot(60,120,3.5,'#ffc4de')
    elif n==2: # pearl necklace with a pendant
        s.line('M34 40 C40 130 160 130 166 40','#dba3c3',5)
        pts=[]
        for i in range(401):
            t=i/400; pts.append(((1-t)**3*34+3*(1-t)**2*t*40+3*(1-t)*t*t*160+t**3*166,(1-t)**3*40+3*(1-t)**2*t*130+3*(1-t)*t*t*130+t**3*40))
        L=[0]
        for a,b in zip(pts,pts[1:]): L.append(L[-1]+math.dist(a,b))
        for i in range(13):
            target=L[-1]*i/12; j=min(range(len(L)),key=lambda k:abs(L[k]-target)); x,y=pts[j]
            s.part(circ(round(x,1),round(y,1),9.5),'#fff6fb',off=(-2,-3),w=3)
            s.dot(round(x-3,1),round(y-3,1),2.5,'#ffffff')
        s.part('M100 120 C92 120 86 128 88 138 L100 168 L112 138 C114 128 108 120 100 120 Z','#7ecbff',off=(-3,-4),w=4)
        s.part(circ(100,110,6),'#ffe36e',off=(-1,-2),w=3)
        s.hl('M94 134 L97 144','#7ecbff',4)
    elif n==3: # heart sunglasses
        s.line('M22 88 L10 74 M178 88 L190 74','#b8326f',9).line('M22 88 L10 74 M178 88 L190 74','#ff7eb6',4)
        for cx in (62,138):
            s.part(heart(cx,100,40),'#ff7eb6',off=(-3,-4))
            s.flat(heart(cx,102,28),'#6a2a5a').flat(heart(cx,102,28),'#b8326f',extra=' opacity="0.4" transform="translate(4 4)"')
            s.line(f'M{cx-22} {86} C{cx-18} {80} {cx-12} {78} {cx-6} {80}','#ffc4de',5)
        s.line('M94 86 C98 80 102 80 106 86','#b8326f',11).line('M94 86 C98 80 102 80 106 86','#ff7eb6',5)
    elif n==4: # straw sun hat with a ribbon
        s.part(circ(100,128,88,36),'#ffd98a')
        s.part('M50 124 C46 70 70 46 100 46 C130 46 154 70 150 124 C130 136 70 136 50 124 Z','#ffd98a')
        s.part('M52 110 C74 122 126 122 148 110 L150 124 C128 136 72 136 50 124 Z','#ff7eb6',off=(-2,-3),w=3.5)
        s.part(bow_d(136,118,18,12),'#ff7eb6',off=(-2,-3),w=3.5).part(circ(136,118,6),'#ff7eb6',off=(-1,-2),w=3)
        s.line('M66 78 C72 64 82 56 94 54','#fff1c8',6).line('M30 138 C50 150 80 156 100 156','#e8b45e',4)
    elif n==5: # big bow
        s.part('M94 104 L70 166 L86 160 L96 176 L104 110 Z','#ff5c93',off=(-2,-3),w=4).part(mirror('M94 104 L70 166 L86 160 L96 176 L104 110 Z'),'#ff5c93',off=(-2,-3),w=4)
        s.part(bow_d(100,92,78,44),'#ff5c93')
        s.line('M44 76 C50 66 60 62 70 64','#ffb3cf',6).dot(40,92,3.5,'#ffb3cf')
        s.part('M86 76 C94 72 106 72 114 76 C118 86 118 98 114 108 C106 112 94 112 86 108 C82 98 82 86 86 76 Z','#ff5c93',off=(-2,-3),w=4)
        s.line('M60 92 C70 90 78 90 84 92 M116 92 C122 90 130 90 140 92',tones('#ff5c93')[1],4)
    elif n==6: # butterfly fairy wings
        for sx in (-1,1):
            up,lo=butterfly(100,104,sx,1.08)
            s.part(lo,'#7ecbff',off=(-3,-4)).part(up,'#b57bff')
            s.part(circ(100+sx*60,70,10),'#dcc2ff',off=(-1,-2),w=2.5).part(circ(100+sx*46,138,7),'#c6e9ff',off=(-1,-2),w=2.5)
        s.part(circ(100,104,7,26),'#9a5cf0',off=(-1,-2),w=3)
        s.line('M96 80 C90 62 84 54 76 50 M104 80 C110 62 116 54 124 50','#6a35b5',3.5)
    elif n==7: # star earrings
        for cx,c in ((64,'#ffe36e'),(136,'#7ecbff')):
            s.line(f'M{cx} 60 C{cx-16} 58 {cx-16} 34 {cx} 34 C{cx+12} 34 {cx+14} 46 {cx+6} 54','#b87514' if c=='#ffe36e' else '#2f78b8',5)
            s.line(f'M{cx} 60 L{cx} 96','#b87514' if c=='#ffe36e' else '#2f78b8',4)
            s.part(circ(cx,90,6),'#fff6fb',off=(-1,-2),w=3)
            s.part(star(cx,130,34,0.48),c,off=(-3,-4))
            s.dot(cx-10,120,4,tones(c)[2])
    elif n==8: # tiara with gems
        d='M26 142 C40 132 50 98 58 96 C66 106 72 112 78 104 C86 88 92 60 100 52 C108 60 114 88 122 104 C128 112 134 106 142 96 C150 98 160 132 174 142 C130 160 70 160 26 142 Z'
        s.part(d,'#ffe36e')
        s.line('M34 142 C74 156 126 156 166 142','#fff7c4',5)
        s.part(heart(100,96,14),'#ff7eb6',off=(-2,-3),w=3).part(circ(58,118,8),'#7ecbff',off=(-1,-2),w=3).part(circ(142,118,8),'#7ecbff',off=(-1,-2),w=3)
        s.part(circ(100,46,7),'#b57bff',off=(-1,-2),w=3)
        s.line('M92 76 C94 70 96 66 98 64','#fff7c4',4)
    elif n==9: # cat-ear headband
        s.part('M28 150 C26 90 58 50 100 50 C142 50 174 90 172 150 L160 152 C160 100 134 66 100 66 C66 66 40 100 40 152 Z','#b57bff',off=(-2,-3))
        for sx in (-1,1):
            ear=f'M{100+sx*28} 54 C{100+sx*40} 30 {100+sx*56} 16 {100+sx*72} 14 C{100+sx*76} 34 {100+sx*76} 58 {100+sx*70} 80 Z'
            inner=f'M{100+sx*38} 54 C{100+sx*48} 38 {100+sx*58} 30 {100+sx*66} 28 C{100+sx*68} 42 {100+sx*68} 56 {100+sx*64} 70 Z'
            s.part(ear,'#b57bff').flat(inner,'#ffaad0')
        s.line('M48 104 C56 84 70 72 84 66','#dcc2ff',5)
    elif n==10: # star wand
        s.line('M60 182 L116 78','#b8326f',18).line('M60 182 L116 78','#ff7eb6',9).line('M62 170 L106 90','#ffc4de',3)
        s.part(star(124,62,46,0.48),'#ffe36e')
        s.dot(112,50,5,'#fff7c4')
        s.part(bow_d(108,98,20,12),'#7ecbff',off=(-2,-2),w=3)
        for x,y,r in ((40,56,10),(170,118,8),(166,26,7)):
            s.flat(f'M{x} {y-r} Q{x} {y} {x+r} {y} Q{x} {y} {x} {y+r} Q{x} {y} {x-r} {y} Q{x} {y} {x} {y-r} Z','#fff7c4','#f5b933',2.5)
    elif n==11: # tilted beret
        s.part('M18 118 C14 74 70 46 118 52 C166 58 190 88 180 114 C170 136 130 146 96 146 C56 146 22 138 18 118 Z','#ff8a80',transform='rotate(-8 100 100)')
        s.part('M40 132 C66 144 134 144 160 130 L160 146 C130 160 70 160 40 148 Z','#c0504a',off=(-2,-3),w=3.5,transform='rotate(-8 100 100)')
        s.part('M100 52 C98 40 104 30 114 30 C118 36 114 44 108 52 Z','#ff8a80',off=(-1,-2),w=3.5,transform='rotate(-8 100 100)')
        s.line('M50 86 C62 70 80 62 100 60','#ffc7c2',6)
    elif n==12: # angel wings and halo
        for sx in (-1,1):
            s.part(feather_wing(100+sx*4,112,sx,0.92),'#fff6fb',off=(-4,-5))
            s.line(f'M{100+sx*28} {100} C{100+sx*44} {93} {100+sx*62} {93} {100+sx*74} {97} M{100+sx*22} {122} C{100+sx*36} {120} {100+sx*50} {122} {100+sx*60} {128} M{100+sx*16} {142} C{100+sx*26} {142} {100+sx*32} {146} {100+sx*38} {152}','#f0c3da',4)
        s.flat(circ(100,38,44,14),'none','#b87514',17).flat(circ(100,38,44,14),'none','#ffe36e',9)
        s.line('M70 30 C78 26 88 24 98 24','#fff7c4',4)
if __name__=='__main__':
    for n in range(1,13):
        s=Svg(); draw(n,s); save(n,s)
