from lib import *
def new(): return Svg(128, 128)
SK = ('#ffd2b0', '#f0b48a', '#ffeede', '#a86f5a')

def hand():
    s = new()
    s.blob(path('M46 60 L46 22 Q46 10 57 10 Q68 10 68 22 L68 54 L92 58 Q112 62 110 82 L106 100 Q102 118 82 118 L62 118 Q48 118 40 106 L20 80 Q14 70 24 66 Q32 62 40 70 L46 76 Z'), SK, off=(-5, -6), hi=hi_arc('M52 24 L52 44', 6))
    s.add('<path d="M68 58 L68 76 M86 62 L86 78" stroke="#a86f5a" stroke-width="4" stroke-linecap="round"/>')
    s.save('icons/icon_hand')

def arrow_up():
    s = new(); s.blob(path('M64 10 L112 62 L84 62 L84 112 Q84 118 78 118 L50 118 Q44 118 44 112 L44 62 L16 62 Z'), 'mint', off=(-5, -6), shadow=5, hi=hi_arc('M56 74 L56 100', 7))
    s.save('icons/icon_arrow_up')

def trash():
    s = new()
    s.blob(path('M28 40 L100 40 L92 114 Q91 120 84 120 L44 120 Q37 120 36 114 Z'), ('#ff6f8f', '#e84f72', '#ffc4d1', '#a8264a'), off=(-5, -5), shadow=5)
    s.blob(rect(18, 26, 92, 16, 8), ('#ff6f8f', '#e84f72', '#ffc4d1', '#a8264a'), off=(-2, -2)); s.blob(rect(50, 12, 28, 16, 6), ('#ff6f8f', '#e84f72', '#ffc4d1', '#a8264a'), off=(-2, -2))
    s.add('<path d="M50 58 L52 100 M64 58 L64 100 M78 58 L76 100" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/>')
    s.save('icons/icon_trash')

def pause():
    s = new()
    for x in (32, 74): s.blob(rect(x, 20, 24, 88, 12), 'sky', off=(-4, -4), shadow=5, hi=hi_arc(f'M{x+8} 32 L{x+8} 52', 5))
    s.save('icons/icon_pause')

def play():
    s = new(); s.blob(path('M36 18 Q36 10 44 14 L108 56 Q116 64 108 72 L44 114 Q36 118 36 110 Z'), 'mint', off=(-5, -6), shadow=5, hi=hi_arc('M46 34 L46 58', 6))
    s.save('icons/icon_play')

def user():
    s = new()
    s.blob(path('M16 116 Q18 76 64 74 Q110 76 112 116 Z'), 'lilac', off=(-5, -5), shadow=4)
    s.blob(circ(64, 44, 28), SK, off=(-4, -4), hi=hi_dot(52, 34, 5))
    s.add(f'<circle cx="55" cy="46" r="3.5" fill="{PLUM}"/><circle cx="73" cy="46" r="3.5" fill="{PLUM}"/><path d="M58 56 Q64 60 70 56" fill="none" stroke="#b8326f" stroke-width="3" stroke-linecap="round"/>')
    s.blob(path('M36 44 Q34 14 64 14 Q94 14 92 44 Q80 28 64 30 Q48 28 36 44 Z'), '#8a4b2f', off=(-3, -3), sw=3)
    s.save('icons/icon_user')

def edit():
    s = new()
    s.blob(path('M86 14 L114 42 L48 108 L14 116 L22 82 Z'), 'lemon', off=(-5, -5), shadow=5)
    s.blob(path('M86 14 L114 42 L100 56 L72 28 Z'), 'pink', off=(-2, -2), sw=3)
    s.add('<path d="M22 82 L48 108 L14 116 Z" fill="#ffd2b0" stroke="#b87514" stroke-width="4" stroke-linejoin="round"/><path d="M14 116 L20 96 L32 108 Z" fill="#4a2545"/>')
    s.save('icons/icon_edit')

def quest():
    s = new()
    s.blob(rect(20, 18, 88, 104, 16), 'cream', off=(-5, -5), shadow=5)
    s.blob(rect(42, 8, 44, 22, 8), 'lilac', off=(-2, -2), sw=3)
    for i, y in enumerate((52, 76, 100)):
        s.line(f'M34 {y} L42 {y+7} L54 {y-6}', '#55cca8' if i < 2 else '#cbc3ce', 5, sw=2, outline='#248a6d' if i < 2 else '#7a7080')
        s.add(f'<path d="M64 {y} L92 {y}" stroke="#dba3c3" stroke-width="7" stroke-linecap="round"/>')
    s.save('icons/icon_quest')

def rank():
    s = new()
    for x, w, top, c in ((10, 36, 64, 'sky'), (46, 36, 38, 'lemon'), (82, 36, 80, 'pink')):
        s.blob(rect(x, top, w, 118 - top, 8), c, off=(-3, -3), shadow=4)
    s.blob(path(star_d(64, 22, 16, 7)), 'lemon', off=(-2, -2), sw=3)
    for x, y, n in ((28, 78, 2), (64, 52, 1), (100, 94, 3)):
        d = {1: f'M{x-4} {y-4} L{x+1} {y-9} L{x+1} {y+10}', 2: f'M{x-6} {y-5} Q{x} {y-12} {x+5} {y-4} Q{x+5} {y+1} {x-6} {y+10} L{x+6} {y+10}',
             3: f'M{x-6} {y-8} L{x+5} {y-8} L{x-1} {y} Q{x+7} {y} {x+6} {y+5} Q{x+2} {y+12} {x-6} {y+8}'}[n]
        s.add(f'<path d="{d}" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>')
    s.save('icons/icon_rank')

def dress():
    s = new()
    s.blob(path('M48 12 L56 12 Q64 22 72 12 L80 12 L84 44 Q112 88 116 112 Q64 126 12 112 Q16 88 44 44 Z'), 'pink', off=(-5, -6), shadow=5, hi=hi_arc('M40 66 L30 90', 6))
    s.add('<path d="M44 46 Q64 54 84 46" fill="none" stroke="#b8326f" stroke-width="5" stroke-linecap="round"/>')
    s.blob(circ(64, 50, 7), 'lemon', off=(-1, -1), sw=3)
    s.save('icons/icon_dress')

def hanger():
    s = new()
    s.add('<path d="M54 36 Q52 14 66 14 Q80 16 76 30 Q72 40 64 44 L64 52" fill="none" stroke="#7a7080" stroke-width="8" stroke-linecap="round"/>')
    s.line('M64 52 L14 90 Q8 96 18 98 L110 98 Q120 96 114 90 Z', 'lilac', 8, sw=3)
    s.save('icons/icon_hanger')

def battle():
    s = new()
    for sx in (1, -1):
        s.add(f'<g transform="translate(64 64) scale({sx} 1) translate(-64 -64)">')
        s.line('M24 112 L88 40', 'sky' if sx > 0 else 'pink', 10, sw=4)
        s.blob(path(star_d(94, 32, 22, 10)), 'lemon', off=(-2, -2), sw=3)
        s.add('</g>')
    s.save('icons/icon_battle')

def cosplay():
    s = new()
    g = path('M10 48 Q10 30 30 30 Q50 30 64 40 Q78 30 98 30 Q118 30 118 48 Q118 84 90 86 Q74 86 64 72 Q54 86 38 86 Q10 84 10 48 Z')
    s.blob(g, 'lilac', off=(-5, -6), shadow=5, hi=hi_arc('M24 44 Q28 38 36 38', 6))
    for x in (38, 90): s.add(f'<ellipse cx="{x}" cy="56" rx="14" ry="10" fill="#4a2545"/>')
    s.add('<path d="M14 44 Q2 20 20 14 M114 44 Q126 20 108 14" fill="none" stroke="#ff7eb6" stroke-width="6" stroke-linecap="round"/>')
    s.add('<path d="M64 86 L64 118" stroke="#6a35b5" stroke-width="6" stroke-linecap="round"/>')
    s.blob(path(sparkle_d(104, 100, 16)), 'lemon', off=(-1, -1), sw=3)
    s.save('icons/icon_cosplay')

def paw():
    s = new()
    s.blob(path('M64 60 Q96 60 100 94 Q102 116 82 114 Q72 112 64 108 Q56 112 46 114 Q26 116 28 94 Q32 60 64 60 Z'), 'pink', off=(-4, -5), shadow=4)
    for x, y, r in ((26, 52, 12), (48, 28, 13), (80, 28, 13), (102, 52, 12)): s.blob(circ(x, y, r), 'pink', off=(-2, -2), sw=4)
    s.save('icons/icon_pet')

def pose():
    s = new()
    s.line('M64 56 L64 84 M64 60 L34 36 M64 60 L96 74 M64 84 L44 116 M64 84 L86 114', SK, 10, sw=4)
    s.blob(path('M50 56 L78 56 L84 92 L44 92 Z'), 'sky', off=(-3, -3))
    s.blob(circ(64, 34, 16), SK, off=(-3, -3))
    s.blob(path(star_d(104, 28, 18, 8)), 'lemon', off=(-2, -2), sw=3)
    s.save('icons/icon_pose')

def picture():
    s = new()
    s.blob(rect(12, 20, 104, 88, 16), 'sky', off=(-5, -5), shadow=5)
    s.defs.append('<clipPath id="pic"><rect x="22" y="30" width="84" height="68" rx="8"/></clipPath>')
    s.add('<rect x="22" y="30" width="84" height="68" rx="8" fill="#c6e9ff"/><g clip-path="url(#pic)"><path d="M16 104 L50 60 L72 86 L86 72 L112 104 Z" fill="#7fe3c4" stroke="#248a6d" stroke-width="4" stroke-linejoin="round"/></g>')
    s.blob(circ(86, 48, 9), 'lemon', off=(-1, -1), sw=3)
    s.save('icons/icon_background')

def sticker():
    s = new()
    s.blob(path('M20 20 L108 20 L108 80 L80 108 L20 108 Z'), 'lemon', off=(-5, -5), shadow=5)
    s.blob(path('M108 80 L80 108 Q76 86 86 80 Z'), 'cream', off=(-2, -2), sw=3)
    s.blob(path(heart_d(60, 62, 22)), 'pink', off=(-2, -2), sw=3)
    s.save('icons/icon_sticker')

def calendar():
    s = new()
    s.blob(rect(14, 22, 100, 94, 16), 'cream', off=(-5, -5), shadow=5)
    s.blob(path('M14 38 Q14 22 30 22 L98 22 Q114 22 114 38 L114 48 L14 48 Z'), 'pink', off=(-2, -3))
    for x in (40, 88): s.add(f'<path d="M{x} 12 L{x} 32" stroke="#b8326f" stroke-width="8" stroke-linecap="round"/>')
    s.blob(path(star_d(64, 82, 24, 11)), 'lemon', off=(-2, -2), sw=3)
    s.save('icons/icon_calendar')

def info():
    s = new(); s.blob(circ(64, 64, 52), 'sky', off=(-6, -6), shadow=5)
    s.add('<circle cx="64" cy="38" r="9" fill="#ffffff"/><path d="M64 58 L64 96" stroke="#ffffff" stroke-width="16" stroke-linecap="round"/>')
    s.save('icons/icon_info')

def question():
    s = new(); s.blob(circ(64, 64, 52), 'lilac', off=(-6, -6), shadow=5)
    s.add('<path d="M46 48 Q46 28 64 28 Q84 28 84 46 Q84 58 70 64 Q64 68 64 78" fill="none" stroke="#ffffff" stroke-width="13" stroke-linecap="round" stroke-linejoin="round"/><circle cx="64" cy="98" r="8" fill="#ffffff"/>')
    s.save('icons/icon_question')

def share():
    s = new()
    s.line('M34 64 L92 30 M34 64 L92 98', '#ffffff', 6, sw=3, outline='#248a6d')
    for x, y in ((34, 64), (92, 30), (92, 98)): s.blob(circ(x, y, 18), 'mint', off=(-3, -3))
    s.save('icons/icon_share')

for f in (hand, arrow_up, trash, pause, play, user, edit, quest, rank, dress, hanger, battle, cosplay, paw, pose, picture, sticker, calendar, info, question, share): f()
