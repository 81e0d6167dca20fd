"""Cosplay sample icons, drawn from the samples themselves: each icon puts the catalogue's own
outfit (CosplayAsset.json, item by item) on velmora in her setup pose, so an icon cannot show
clothes its sample does not hold. Rerun after changing a sample's items."""
import os, sys
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'itemart'))
import compose
from lib import *

BODY = 'velmora'
CARDS = ('sky', 'lilac', 'mint', '#ffb38a', 'lemon', 'pink')
FIT = 0.236  # setup pose, halo tip to the soles, into the card

def outfit(sample):
    """The body's skins of a sample's items, keyed by slot skeleton, as the game dresses it."""
    wear = {'hidebase': True}
    for it in sample['ItemList']:
        rows = compose.jload(f"{compose.C}/data/{it['Type']}Asset.json")['dataList']
        row = next(r for r in rows if r['Index'] == it['Index'])
        wear[it['Type'].lower()] = next(s['SkinName'] for s in row['SkinName'] if s['Type'] == BODY)
    return wear

def icon(sample, card):
    wear = outfit(sample)
    s = Svg(240, 320)
    f, sh, hi, o = tone(card)
    s.blob(rect(8, 8, 224, 300, 36), 'cream', off=(-5, -6), shadow=6)
    s.add(f'<ellipse cx="120" cy="150" rx="96" ry="120" fill="{hi}" opacity="0.7"/>',
          f'<ellipse cx="120" cy="296" rx="44" ry="8" fill="{PLUM}" opacity="0.15"/>')
    for x, y, r in ((36, 40, 10), (206, 70, 8), (40, 250, 7), (204, 236, 6)):
        s.add(f'<path d="{sparkle_d(x, y, r)}" fill="#ffffff"/>')
    # the worn skins, written where a check can compare them with the catalogue
    s.add(f'<g data-outfit="{" ".join(v for k, v in wear.items() if k != "hidebase")}" '
          f'transform="translate(120 300) scale({FIT})">{compose.character(BODY, wear, place=compose.embed_flat)}</g>')
    return s

if __name__ == '__main__':
    for i, sample in enumerate(compose.jload(f'{compose.C}/data/CosplayAsset.json')['dataList']):
        icon(sample, CARDS[i % len(CARDS)]).save(sample['Icon'])
