import sys; sys.path.insert(0,'/tmp/items1_tools/artgen')
from compose import *
import subprocess
def shot(chars,name,scale=0.5,crop=None):
    page(chars,f'/tmp/items1/{name}.svg')
    subprocess.run(['dotnet','/tmp/items1_tools/sheet/bin/Debug/net10.0/sheet.dll','render',f'/tmp/items1/{name}.svg',f'/tmp/items1/{name}.png',str(scale)],check=True)
    if crop: subprocess.run(['convert',f'/tmp/items1/{name}.png','-crop',crop,'+repage',f'/tmp/items1/{name}.png'],check=True)
if __name__=='__main__':
    slot=sys.argv[1]; ns=[int(x) for x in sys.argv[2].split(',')]; body=sys.argv[3] if len(sys.argv)>3 else 'velmora'
    extra=dict(kv.split('=') for kv in sys.argv[4:])
    shot([(body,{**{slot:f'{slot}_{n}'},**extra}) for n in ns],f'{slot}_'+sys.argv[2].replace(',','_')+'_'+body,0.5)
