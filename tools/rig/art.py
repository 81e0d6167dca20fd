import sys, os
sys.path.insert(0, os.path.dirname(__file__))
from art_body import *
from art_items import *
from art_clothes import clothes
from parts import *

def main():
    for t in TYPES:
        for slot, doc in body_parts(t).items(): doc.save(f"characters/{t}/{slot}")
        for slot, doc in legs(t).items(): doc.save(f"characters/{t}/{slot}")
        if t in LEG_SKIN:
            pants = DENIM if t == "camera_man" else CARGO
            shoes = WHITE if t == "camera_man" else DARK
            for slot, doc in legs(t, pants, shoes).items(): doc.save(f"characters/{t}/pants_{slot}")
        for slot, doc in base(t).items(): doc.save(f"characters/{t}/{slot}")
        front, back = hair_doc(DEFAULT_STYLE[t], HAIR_PAL[t])
        front.save(f"characters/{t}/hair_front")
        if back: back.save(f"characters/{t}/hair_back")
        for slot, doc in face_docs(**DEFAULT_FACE[t]).items(): doc.save(f"characters/{t}/face_{slot}")
    for skin, style in ITEM_STYLE.items():
        front, back = hair_doc(style, HAIR_PAL[skin])
        front.save(f"characters/items/hair/{skin}_front")
        if back and "hair_back" in ITEM_PARTS[skin]: back.save(f"characters/items/hair/{skin}_back")
    for skin, kw in ITEM_FACE.items():
        for slot, doc in face_docs(**kw).items(): doc.save(f"characters/items/face/{skin}_{slot}")
    for name, doc in clothes().items():
        sf = name.split("_")[0]
        doc.save(f"characters/items/{sf}/{name}")

def guides():
    from geom import FRAMES, BONE_POS
    for sf, slots in SLOT_FILES.items():
        for slot, frame in slots:
            b, x0, y0, x1, y1 = FRAMES[frame]
            bx, by = BONE_POS[b]
            d = Doc(frame)
            d.raw(f'<rect x="{x0 + 2}" y="{-y1 + 2}" width="{x1 - x0 - 4}" height="{y1 - y0 - 4}" rx="6" fill="#b57bff" fill-opacity="0.08" stroke="#6a35b5" stroke-width="3" stroke-dasharray="12 8"/>')
            d.stroke(f"M {bx - 12} {by} L {bx + 12} {by} M {bx} {by - 12} L {bx} {by + 12}", "#b8326f", 4)
            d.save(f"characters/guides/{frame}")

main()
guides()
