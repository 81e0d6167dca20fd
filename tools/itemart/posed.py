import subprocess, sys; sys.path.insert(0,'/tmp/items1_tools/artgen')
from compose import svgsize, embed, C
def character(ctype, wear, anim, t, dx):
    wearArg=','.join(f'{k}={v}' for k,v in wear.items())
    out=subprocess.run(['dotnet','/tmp/items1_tools/pose/bin/Debug/net10.0/pose.dll',C,ctype,wearArg,anim,str(t)],capture_output=True,text=True,check=True).stdout
    rows=[]
    for line in out.strip().splitlines():
        o,ti,di,img,w,h,m=line.split('|')
        rows.append((int(o),int(ti),int(di),img,float(w),float(h),[float(x) for x in m.split()]))
    rows.sort(key=lambda r:r[:3])
    g=''
    for o,ti,di,img,w,h,m in rows:
        W,H,_=svgsize(img); w=w or W; h=h or H
        inner=embed(img,0,0,w,h)  # centred at origin in y-down space
        g+=f'<g transform="matrix({m[0]} {m[1]} {m[2]} {m[3]} {m[4]+dx} {m[5]})"><g transform="scale(1 -1)">{inner}</g></g>'
    return g
def page(chars, out, anim, t):
    body=''.join(character(c,w,anim,t,i*700) for i,(c,w) in enumerate(chars))
    W=700*len(chars)
    open(out,'w').write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="1400" viewBox="-350 -1300 {W} 1400"><g transform="scale(1 -1)">{body}</g></svg>')
def shot(chars,name,anim,t,scale=0.5):
    page(chars,f'/tmp/items1/{name}.svg',anim,t)
    subprocess.run(['dotnet','/tmp/items1_tools/sheet/bin/Debug/net10.0/sheet.dll','render',f'/tmp/items1/{name}.svg',f'/tmp/items1/{name}.png',str(scale)],check=True)
if __name__=='__main__':
    anim=sys.argv[1]; t=float(sys.argv[2]); body=sys.argv[3]
    wears=[dict(kv.split('=') for kv in w.split('+')) for w in sys.argv[4:]]
    shot([(body,w) for w in wears],f'pose_{anim}_{t}_{body}',anim,t)
