import os
CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content')
import colorsys, os
PAL = {
 '#ff7eb6': ('#ef5a9c', '#ffc4de', '#b8326f'),
 '#b57bff': ('#9a5cf0', '#dcc2ff', '#6a35b5'),
 '#7ecbff': ('#58b0f0', '#c6e9ff', '#2f78b8'),
 '#7fe3c4': ('#55cca8', '#c8f6e7', '#248a6d'),
 '#ffe36e': ('#f5b933', '#fff7c4', '#b87514'),
 '#fff6fb': ('#f7dcea', '#ffffff', '#dba3c3'),
}
def _hex(r,g,b): return '#%02x%02x%02x' % tuple(max(0,min(255,int(round(v*255)))) for v in (r,g,b))
def _rgb(h): h=h.lstrip('#'); return tuple(int(h[i:i+2],16)/255 for i in (0,2,4))
def tones(fill):
    """(fill, shade, highlight, outline) for a base colour."""
    if fill in PAL: return (fill,)+PAL[fill]
    r,g,b=_rgb(fill); h,l,s=colorsys.rgb_to_hls(r,g,b)
    shade=_hex(*colorsys.hls_to_rgb(h,max(0,l*0.86),min(1,s*1.05)))
    hl=_hex(*[v+(1-v)*0.55 for v in (r,g,b)])
    out=_hex(*colorsys.hls_to_rgb(h,max(0,l*0.5),min(1,s*0.9+0.1)))
    return (fill,shade,hl,out)
def circ(cx,cy,r,ry=None):
    ry=r if ry is None else ry
    return f"M{cx-r} {cy} A{r} {ry} 0 1 0 {cx+r} {cy} A{r} {ry} 0 1 0 {cx-r} {cy} Z"
class Svg:
    def __init__(s,w=200,h=200,extra='',vb=None):
        s.w,s.h,s.extra=w,h,extra; s.body=[]; s.n=0; s.vb=vb or f'0 0 {w} {h}'
    def raw(s,x): s.body.append(x); return s
    def part(s,d,fill,off=(-6,-7),w=4.5,tone=None,transform=None):
        """One outlined shape (or a list of pieces read as one): outline pass, shade base, fill
        shifted up-left inside a clip of the union."""
        f,sh,hl,out = tone or tones(fill)
        ds=d if isinstance(d,list) else [d]
        s.n+=1; cid=f"c{s.n}"
        t=f' transform="{transform}"' if transform else ''
        clip=''.join(f'<path d="{x}"/>' for x in ds)
        o=''.join(f'<path d="{x}" fill="{out}" stroke="{out}" stroke-width="{w*2}" stroke-linejoin="round"/>' for x in ds)
        b=''.join(f'<path d="{x}" fill="{sh}"/>' for x in ds)
        g=''.join(f'<path d="{x}" fill="{f}" transform="translate({off[0]} {off[1]})"/>' for x in ds)
        s.body.append(f'<g{t}><defs><clipPath id="{cid}">{clip}</clipPath></defs>{o}{b}<g clip-path="url(#{cid})">{g}</g></g>')
        return s
    def flat(s,d,fill,stroke=None,w=4,extra=''):
        st=f' stroke="{stroke}" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round"' if stroke else ''
        s.body.append(f'<path d="{d}" fill="{fill}"{st}{extra}/>'); return s
    def line(s,d,color,w=5,extra=''):
        s.body.append(f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{w}" stroke-linecap="round" stroke-linejoin="round"{extra}/>'); return s
    def hl(s,d,fill,w=6):
        return s.line(d,tones(fill)[2],w)
    def dot(s,cx,cy,r,color):
        s.body.append(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{color}"/>'); return s
    def text(s):
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{s.w}" height="{s.h}" viewBox="{s.vb}"{s.extra}>\n'
                + '\n'.join('  '+b for b in s.body) + '\n</svg>\n')
    def save(s,path):
        os.makedirs(os.path.dirname(path),exist_ok=True)
        open(path,'w').write(s.text())
ROOT=CONTENT + '/art/items'
import re
def mirror(d, cx=100):
    """Mirror an absolute M/L/C/Q/Z/A path about x = cx."""
    out=[]; toks=re.findall(r'[A-Za-z]|-?[\d.]+',d); i=0; cmd=None; k=0
    while i<len(toks):
        t=toks[i]
        if t.isalpha(): cmd=t; out.append(t); i+=1; k=0; continue
        if cmd=='A':
            rx,ry,rot,la,sw,x,y=toks[i:i+7]
            out+= [rx,ry,str(-float(rot)),la,str(1-int(sw)),fmt(2*cx-float(x)),y]; i+=7; continue
        x=float(toks[i]); y=toks[i+1]; out+=[fmt(2*cx-x),y]; i+=2
    return ' '.join(out)
def fmt(v): return ('%g'%v)

FRAMES={ # slot: (x0, y0, x1, y1) in skeleton space, y up
 'hair_back':(-200,360,200,1080),'hair_front':(-180,560,180,1100),
 'eyes':(-100,795,100,905),'brows':(-100,880,100,950),'mouth':(-45,765,45,825),'blush':(-105,785,105,845),
 'acc_back':(-300,380,300,860),'acc_neck':(-100,540,100,740),'acc_face':(-130,790,130,910),'acc_head':(-200,880,200,1160),
 'acc_hand_l':(-200,150,-40,420),'acc_hand_r':(40,150,200,420)}
def frame(slot):
    x0,y0,x1,y1=FRAMES[slot]
    return Svg(x1-x0,y1-y0,vb=f'{x0} {-y1} {x1-x0} {y1-y0}')
