"""Adds (or replaces) our own skins in a slot file, leaving every other line as it is."""
import re, json
def _block_end(t,i):
    depth=0
    for j in range(i,len(t)):
        if t[j]=='{': depth+=1
        elif t[j]=='}':
            depth-=1
            if depth==0: return j+1
    raise ValueError('unbalanced')
def skin_text(name, slots):
    """slots: list of (slot, image, x, y)"""
    def att(slot,img,x,y):
        a={'image':img}
        if x: a['x']=x
        if y: a['y']=y
        return f'"{slot}": {{"{slot}": {json.dumps(a)}}}'
    if len(slots)==1: return f'    "{name}": {{{att(*slots[0])}}}'
    return f'    "{name}": {{\n' + ',\n'.join('      '+att(*s) for s in slots) + '\n    }'
def put(path, skins):
    t=open(path).read()
    for name in skins:
        m=re.search(r',?\n    "'+re.escape(name)+r'": \{',t)
        if not m: continue
        end=_block_end(t,t.index('{',m.start()+len(name)+6))
        t=t[:m.start()]+t[end:]
    close=t.rindex('\n  }')
    body=''.join(',\n'+skin_text(n,s) for n,s in skins.items())
    t=t[:close]+body+t[close:]
    open(path,'w').write(t)
