import os
CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content')
"""Setup-pose picture of characters from their templates, with chosen item skins, as one SVG."""
import json, re, sys, os
C=CONTENT + ''
def jload(p):
    t=open(p).read(); t=re.sub(r'(?m)^\s*//[^\n]*','',t); t=re.sub(r',(\s*[}\]])',r'\1',t); return json.loads(t)
_cache={}
def skel(path):
    if path in _cache: return _cache[path]
    d=jload(os.path.join(C,path))
    rig=d.get('rig')
    bones={}
    if rig:
        rd=skel(os.path.normpath(os.path.join(os.path.dirname(path),rig)))
        bones=dict(rd['bones'])
    for b in d.get('bones',[]):
        px,py=bones[b['parent']] if 'parent' in b else (0,0)
        bones[b['name']]=(px+b.get('x',0),py+b.get('y',0))
    d['bones']=bones; d['prefix']=d.get('skeleton',{}).get('images','')
    _cache[path]=d; return d
def svgsize(img):
    t=open(f'{C}/art/{img}.svg').read()
    m=re.search(r'<svg[^>]*>',t).group(0)
    w=float(re.search(r'width="([\d.]+)',m).group(1)); h=float(re.search(r'height="([\d.]+)',m).group(1))
    return w,h,t
n=[0]
def embed(img,cx,cy,w,h):
    w0,h0,t=svgsize(img)
    n[0]+=1; p=f'f{n[0]}_'
    t=re.sub(r'id="([^"]+)"',lambda m:f'id="{p}{m.group(1)}"',t)
    t=re.sub(r'url\(#([^)]+)\)',lambda m:f'url(#{p}{m.group(1)})',t)
    t=re.sub(r'<svg([^>]*)>',lambda m:'<svg'+re.sub(r'\s(width|height|x|y)="[^"]*"','',m.group(1))+f' x="{cx-w/2}" y="{-(cy+h/2)}" width="{w}" height="{h}" preserveAspectRatio="none">',t,count=1)
    return t
def embed_flat(img,cx,cy,w,h):
    """Like embed, but as a plain group: renderers that mishandle nested <svg> still draw it."""
    w0,h0,t=svgsize(img)
    n[0]+=1; p=f'f{n[0]}_'
    t=re.sub(r'id="([^"]+)"',lambda m:f'id="{p}{m.group(1)}"',t)
    t=re.sub(r'url\(#([^)]+)\)',lambda m:f'url(#{p}{m.group(1)})',t)
    t=re.sub(r'href="#([^"]+)"',lambda m:f'href="#{p}{m.group(1)}"',t)
    vb=re.search(r'<svg[^>]*viewBox="([^"]+)"',t)
    vx,vy,vw,vh=[float(v) for v in vb.group(1).replace(',',' ').split()] if vb else (0,0,w0,h0)
    inner=re.sub(r'^.*?<svg[^>]*>','',t,count=1,flags=re.S); inner=inner[:inner.rfind('</svg>')]
    return f'<g transform="translate({cx-w/2:g} {-(cy+h/2):g}) scale({w/vw:g} {h/vh:g}) translate({-vx:g} {-vy:g})">{inner}</g>'
def character(ctype, wear, dx=0, place=None):
    """wear: {skeletonName: skin}"""
    place=place or embed
    tpl=jload(f'{C}/characters/{ctype}.json')
    parts={}
    for rp in tpl.get('renderParts',[]):
        for s in rp['slots']: parts[(rp['skeleton'],s)]=rp['sortingOrder']
    items=[]
    for ti,sk in enumerate(tpl['skeletons']):
        d=skel(sk['file']); skin=wear.get(sk['name'],sk.get('skin',''))
        if sk['name']=='base' and wear.get('hidebase'): skin='empty'
        skins=d.get('skins',{})
        for si,slot in enumerate(d['slots']):
            att=None
            for sn in (skin,'default'):
                a=skins.get(sn,{}).get(slot['name'],{})
                if a:
                    name=slot.get('attachment')
                    att=a.get(name) if name in a else next(iter(a.values())); break
            if not att: continue
            img=d['prefix']+att.get('image',slot.get('attachment'))
            bx,by=d['bones'][slot['bone']]
            order=parts.get((sk['name'],slot['name']),sk['sortingOrder'])
            w,h,_=svgsize(img); w=att.get('width',w); h=att.get('height',h)
            items.append((order,ti,si,img,bx+att.get('x',0)+dx,by+att.get('y',0),w,h))
    items.sort(key=lambda i:i[:3])
    return ''.join(place(i[3],*i[4:]) for i in items)
def page(chars, out, width=None):
    """chars: list of (type, wear). Written side by side 700 units apart."""
    body=''.join(character(t,w,dx=i*700) for i,(t,w) in enumerate(chars))
    W=700*len(chars)
    open(out,'w').write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="1250" viewBox="-350 -1220 {W} 1250">{body}</svg>')
if __name__=='__main__':
    page([('velmora',{}),('grubbo',{}),('sheep',{}),('camera_woman',{})],'/tmp/items1/setup.svg')
