"""Furniture (3-unit outlines, contact shadows on floor pieces) and backdrops (no outlines, soft)."""
from svg import *

FW = 3  # furniture outline


def shelf(w, wood):
    """A wall shelf: its top surface is 4 units below the top of the file."""
    b = [rect(w * 0.12, 16, 14, 24, dark(wood, 0.15), r=5, sw=FW), rect(w * 0.88 - 14, 16, 14, 24, dark(wood, 0.15), r=5, sw=FW),
         rect(2, 4, w - 4, 16, wood, r=6, sw=FW), line(f"M10 9 L{w - 10} 9", light(wood, 0.4), 3, 0.8)]
    return w, 42, 4, b


def rail(w, wood, pegs):
    """A peg rail; pegs are x offsets. Hanging things hang from y 30 of this file."""
    b = [rect(2, 6, w - 4, 20, wood, r=7, sw=FW)]
    for px in pegs:
        b += [rect(px - 7, 18, 14, 16, dark(wood, 0.2), r=5, sw=FW)]
    b += [line(f"M10 11 L{w - 10} 11", light(wood, 0.4), 3, 0.8)]
    return w, 38, 30, b


def table(w, h, wood, top=None, cloth=None):
    top = top or light(wood, 0.1)
    b = [shadow(w / 2, h - 8, w * 0.46, 8),
         rect(w * 0.1, 20, 18, h - 30, dark(wood, 0.12), r=6, sw=FW), rect(w * 0.9 - 18, 20, 18, h - 30, dark(wood, 0.12), r=6, sw=FW),
         rect(w * 0.1, h * 0.55, w * 0.8, 12, dark(wood, 0.2), r=5, sw=FW)]
    if cloth:
        b += [path(f"M2 8 L{w-2} 8 L{w-8} {h*0.34} C{w*0.75} {h*0.4} {w*0.25} {h*0.4} 8 {h*0.34} Z", cloth, sw=FW)]
    b += [rect(2, 4, w - 4, 22, top, r=8, sw=FW), line(f"M12 10 L{w - 12} 10", light(top, 0.5), 3, 0.8)]
    return w, h, 4, b


def cabinet(w, h, wood, top=None, doors=2, knob="#c9a04c"):
    top = top or light(wood, 0.35)
    b = [shadow(w / 2, h - 6, w * 0.48, 8), rect(8, 20, w - 16, h - 32, wood, r=10, sw=FW)]
    dw = (w - 40) / doors
    for i in range(doors):
        x = 20 + i * dw
        b += [rect(x + 4, 36, dw - 8, h - 64, dark(wood, 0.1), r=8, sw=FW), circ(x + dw / 2, h * 0.5, 6, knob, sw=FW)]
    b += [rect(2, 4, w - 4, 24, top, r=9, sw=FW), line(f"M12 10 L{w - 12} 10", light(top, 0.5), 3, 0.8)]
    return w, h, 4, b


def crate(w, h, wood):
    b = [shadow(w / 2, h - 6, w * 0.48, 7), rect(6, 6, w - 12, h - 14, wood, r=8, sw=FW)]
    for y in range(26, int(h - 14), 26):
        b += [line(f"M10 {y} L{w - 10} {y}", dark(wood, 0.25), 4, 1)]
    b += [line(f"M14 12 L{w * 0.5} 12", light(wood, 0.4), 3, 0.8)]
    return w, h, 6, b


def bench_seat(w, h, cloth, wood):
    """A train or boat seat with a high back: the seat's top is its surface."""
    seat = h * 0.55
    b = [shadow(w / 2, h - 6, w * 0.48, 7),
         rect(10, 4, w - 20, seat, cloth, r=22, sw=FW), line(f"M{w * 0.33} 14 L{w * 0.33} {seat - 8}", dark(cloth, 0.18), 4, 1),
         line(f"M{w * 0.66} 14 L{w * 0.66} {seat - 8}", dark(cloth, 0.18), 4, 1),
         rect(4, seat - 6, w - 8, 30, light(cloth, 0.1), r=12, sw=FW),
         rect(14, seat + 24, w - 28, h - seat - 34, wood, r=6, sw=FW),
         line(f"M20 14 L20 {seat - 12}", light(cloth, 0.4), 4, 0.7)]
    return w, h, seat - 6, b


def stove(w, h, iron="#5f5a58"):
    b = [shadow(w / 2, h - 6, w * 0.46, 7),
         rect(w * 0.4, 0, w * 0.2, h * 0.3, dark(iron, 0.1), r=6, sw=FW),
         rect(10, h * 0.28, w - 20, h * 0.62, iron, r=14, sw=FW),
         rect(w * 0.25, h * 0.44, w * 0.5, h * 0.3, "#f6a84d", r=12, sw=FW),
         path(f"M{w*0.38} {h*0.72} C{w*0.36} {h*0.56} {w*0.46} {h*0.56} {w*0.5} {h*0.5} C{w*0.56} {h*0.58} {w*0.64} {h*0.6} {w*0.62} {h*0.72} Z", "#ffd34d", sw=0),
         rect(4, h * 0.26, w - 8, 16, light(iron, 0.2), r=6, sw=FW)]
    return w, h, h * 0.26, b


def mantel(w, h, brick, wood):
    b = [shadow(w / 2, h - 6, w * 0.48, 8), rect(16, 22, w - 32, h - 30, brick, r=8, sw=FW),
         rect(w * 0.28, h * 0.4, w * 0.44, h * 0.52, "#4a3026", r=30, sw=FW),
         path(f"M{w*0.38} {h*0.92} C{w*0.36} {h*0.7} {w*0.46} {h*0.68} {w*0.5} {h*0.6} C{w*0.56} {h*0.7} {w*0.64} {h*0.72} {w*0.62} {h*0.92} Z", "#f6a84d", sw=0),
         path(f"M{w*0.44} {h*0.92} C{w*0.44} {h*0.8} {w*0.5} {h*0.78} {w*0.52} {h*0.72} C{w*0.56} {h*0.8} {w*0.58} {h*0.84} {w*0.56} {h*0.92} Z", "#ffd34d", sw=0),
         rect(2, 4, w - 4, 24, wood, r=8, sw=FW), line(f"M12 10 L{w - 12} 10", light(wood, 0.4), 3, 0.8)]
    return w, h, 4, b


def pine_tree(w, h, green="#5f9a5a", trunk="#8f5e32", tiers=3):
    """A tree in a pot; tier tops (from the file's top) are returned for ornaments to hang from."""
    b = [shadow(w / 2, h - 6, w * 0.3, 8), rect(w * 0.44, h * 0.8, w * 0.12, h * 0.1, trunk, r=5, sw=FW),
         path(f"M{w*0.3} {h*0.86} L{w*0.7} {h*0.86} L{w*0.66} {h-10} L{w*0.34} {h-10} Z", "#c9504a", sw=FW)]
    tier_h = (h * 0.82 - 10) / tiers
    hooks = []
    for i in range(tiers):
        top = 10 + i * tier_h * 0.82
        bottom = top + tier_h * 1.25
        half = w * (0.22 + 0.26 * (i + 1) / tiers)
        b += [path(f"M{w/2} {top} L{w/2 + half} {bottom} C{w/2 + half*0.5} {bottom + 14} {w/2 - half*0.5} {bottom + 14} {w/2 - half} {bottom} Z",
                   green if i % 2 == 0 else dark(green, 0.08), sw=FW)]
        hooks.append((half, bottom))
    b += [line(f"M{w/2 - 10} 40 L{w/2 - w*0.16} {h*0.3}", light(green, 0.35), 5, 0.8)]
    return w, h, 10, b, hooks


def ladder(w, h, wood):
    b = [rect(6, 0, 16, h, wood, r=6, sw=FW), rect(w - 22, 0, 16, h, wood, r=6, sw=FW)]
    for y in range(30, int(h), 60):
        b += [rect(14, y, w - 28, 14, dark(wood, 0.1), r=5, sw=FW)]
    return w, h, 0, b


def rug(w, h, c, c2):
    b = [ell(w / 2, h / 2, w / 2 - 3, h / 2 - 3, c, sw=FW), ell(w / 2, h / 2, w / 2 - 22, h / 2 - 12, c2, sw=0),
         ell(w / 2, h / 2, w / 2 - 40, h / 2 - 22, c, sw=0)]
    return w, h, 0, b


def cooler(w, h, c="#5f9c9a"):
    b = [shadow(w / 2, h - 6, w * 0.46, 7), rect(6, 24, w - 12, h - 32, c, r=12, sw=FW),
         rect(2, 4, w - 4, 26, CREAM, r=10, sw=FW), rect(w * 0.3, 44, w * 0.4, 12, dark(c, 0.2), r=5, sw=FW)]
    return w, h, 4, b


def flower_stand(w, h, wood):
    """A tiered stand: three steps, their tops are returned as offsets from the file's top."""
    b = [shadow(w / 2, h - 6, w * 0.48, 8)]
    steps = [(0.0, 0.6), (0.33, 0.8), (0.66, 1.0)]
    tops = []
    for i, (t, wf) in enumerate(steps):
        y = 4 + t * (h - 16)
        sw_ = w * wf
        x = (w - sw_) / 2
        b += [rect(x + 10, y + 14, 12, h - y - 20, dark(wood, 0.15), r=4, sw=FW), rect(x + sw_ - 22, y + 14, 12, h - y - 20, dark(wood, 0.15), r=4, sw=FW)]
        tops.append(y)
    for i, (t, wf) in enumerate(steps):
        y = 4 + t * (h - 16)
        sw_ = w * wf
        x = (w - sw_) / 2
        b += [rect(x + 2, y, sw_ - 4, 18, wood, r=6, sw=FW), line(f"M{x + 12} {y + 6} L{x + sw_ - 12} {y + 6}", light(wood, 0.4), 3, 0.8)]
    return w, h, 4, b, tops


def window_view(x, y, w, h, view, frame, bars=True):
    """Glass with a soft view; no outlines in backdrops."""
    out = [rect(x - 20, y - 20, w + 40, h + 40, frame, r=24, sw=0)]
    sky = {"sky": ("#eef7fc", "#bfe0ee"), "sea": ("#eef7fc", "#bfe0ee"), "snow": ("#eef2f6", "#d6e2ea"),
           "night": ("#3e4a6e", "#6a6f9a"), "garden": ("#eef7fc", "#cfe8ee"), "country": ("#f4f8fc", "#cfe4f0"),
           "leaves": ("#e6f4dc", "#c4e0b0")}[view]
    gid = f"g{int(x)}{int(y)}"
    out.append(f'<defs><linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{sky[0]}"/><stop offset="1" stop-color="{sky[1]}"/></linearGradient></defs>')
    out.append(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="16" fill="url(#{gid})"/>')
    if view == "sea":
        out.append(f'<rect x="{x}" y="{y + h * 0.6}" width="{w}" height="{h * 0.4}" rx="14" fill="#8fc1de" opacity="0.8"/>')
        out.append(f'<path d="M{x + 20} {y + h * 0.7} q 30 -14 60 0 t 60 0" fill="none" stroke="#fff8ea" stroke-width="8" stroke-linecap="round" opacity="0.7"/>')
    if view == "sea" and not bars:
        # An open front: more sea, the sun over it and a sail far out.
        out.append(f'<rect x="{x}" y="{y + h * 0.45}" width="{w}" height="{h * 0.55}" rx="14" fill="#6fb3c8" opacity="0.85"/>')
        out.append(f'<circle cx="{x + w * 0.78}" cy="{y + h * 0.2}" r="{w * 0.08}" fill="#fff1c0"/>')
        out.append(f'<path d="M{x + w * 0.25} {y + h * 0.43} L{x + w * 0.3} {y + h * 0.3} L{x + w * 0.31} {y + h * 0.43} Z" fill="#fff8ea"/>')
        out.append(f'<path d="M{x + w * 0.2} {y + h * 0.44} L{x + w * 0.34} {y + h * 0.44} L{x + w * 0.32} {y + h * 0.46} L{x + w * 0.22} {y + h * 0.46} Z" fill="#e8826a"/>')
        for i in range(4):
            out.append(f'<path d="M{x + 40 + i * w / 4} {y + h * (0.55 + 0.1 * (i % 3))} q 30 -12 60 0" fill="none" stroke="#fff8ea" stroke-width="8" stroke-linecap="round" opacity="0.6"/>')
    if view in ("garden", "country"):
        out.append(f'<path d="M{x} {y + h * 0.75} C{x + w * 0.3} {y + h * 0.55} {x + w * 0.6} {y + h * 0.8} {x + w} {y + h * 0.6} L{x + w} {y + h - 16} C{x + w} {y + h - 4} {x + w - 8} {y + h} {x + w - 16} {y + h} L{x + 16} {y + h} C{x + 6} {y + h} {x} {y + h - 6} {x} {y + h - 16} Z" fill="#b8d89c" opacity="0.9"/>')
    if view == "snow":
        out.append(f'<path d="M{x} {y + h * 0.7} C{x + w * 0.3} {y + h * 0.6} {x + w * 0.6} {y + h * 0.75} {x + w} {y + h * 0.62} L{x + w} {y + h - 16} L{x + 16} {y + h} L{x} {y + h - 16} Z" fill="#fbfdff"/>')
        for i in range(6):
            out.append(f'<circle cx="{x + 30 + i * w / 6}" cy="{y + 40 + (i * 37) % (h * 0.5)}" r="9" fill="#ffffff" opacity="0.9"/>')
    if view == "night":
        for i in range(7):
            out.append(f'<circle cx="{x + 24 + i * w / 7}" cy="{y + 30 + (i * 53) % (h * 0.7)}" r="6" fill="#fff6c9" opacity="0.9"/>')
    if view == "leaves":
        for i in range(5):
            out.append(f'<circle cx="{x + 20 + i * w / 4.5}" cy="{y + h * (0.2 + 0.15 * (i % 3))}" r="{w * 0.16}" fill="#a8d08c" opacity="0.75"/>')
    if bars:
        out.append(f'<rect x="{x + w / 2 - 8}" y="{y}" width="16" height="{h}" fill="{frame}"/>')
        out.append(f'<rect x="{x}" y="{y + h / 2 - 8}" width="{w}" height="16" fill="{frame}"/>')
    out.append(f'<path d="M{x + 30} {y + 40} L{x + 70} {y + 20}" stroke="#ffffff" stroke-width="10" stroke-linecap="round" opacity="0.6"/>')
    return out


def backdrop(p):
    """A 42 x 28 unit backdrop. World y = 0 is at 1400; x = 0 at 2100. p holds the room's palette."""
    W, H = 4200, 2800
    fy = 1400 - p["floor_y"] * 100
    out = ['<defs>',
           f'<linearGradient id="wall" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{p["wall_top"]}"/><stop offset="1" stop-color="{p["wall"]}"/></linearGradient>',
           f'<linearGradient id="floor" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{p["floor"]}"/><stop offset="1" stop-color="{p["floor_low"]}"/></linearGradient>',
           '</defs>',
           f'<rect x="0" y="0" width="{W}" height="{fy}" fill="url(#wall)"/>']
    pat, pc = p["pattern"], p["pattern_colour"]
    if pat == "stripes":
        for x in range(0, W, 240):
            out.append(f'<rect x="{x}" y="0" width="120" height="{fy}" fill="{pc}"/>')
    elif pat == "boards":
        for x in range(0, W, 200):
            out.append(f'<rect x="{x}" y="0" width="12" height="{fy}" fill="{pc}"/>')
    elif pat == "logs":
        for y in range(40, int(fy), 130):
            out.append(f'<rect x="0" y="{y}" width="{W}" height="96" rx="48" fill="{pc}"/>')
    elif pat == "dots":
        for y in range(80, int(fy), 180):
            for x in range(60 + (y // 180 % 2) * 90, W, 180):
                out.append(f'<circle cx="{x}" cy="{y}" r="18" fill="{pc}"/>')
    elif pat == "tiles":
        for y in range(0, int(fy), 120):
            out.append(f'<rect x="0" y="{y}" width="{W}" height="8" fill="{pc}"/>')
        for y in range(0, int(fy), 120):
            for x in range((y // 120 % 2) * 90, W, 180):
                out.append(f'<rect x="{x}" y="{y}" width="8" height="120" fill="{pc}"/>')
    elif pat == "canvas":
        for x in range(-200, W + 200, 420):
            out.append(f'<path d="M{x} 0 L{x + 210} 0 L{x + 150} {fy} L{x + 60} {fy} Z" fill="{pc}"/>')
    if p.get("wainscot"):
        wc, wt = p["wainscot"]
        out.append(f'<rect x="0" y="{fy - wt}" width="{W}" height="{wt}" fill="{wc}"/>')
        out.append(f'<rect x="0" y="{fy - wt}" width="{W}" height="24" fill="{light(wc, 0.35)}"/>')
    for win in p.get("windows", []):
        wx, wy, ww, wh, view = win[:5]
        out += window_view(2100 + wx * 100 - ww * 50, 1400 - wy * 100 - wh * 50, ww * 100, wh * 100, view, p["frame"], bars=len(win) < 6 or win[5])
    for extra in p.get("extras", []):
        out += extra
    out.append(f'<rect x="0" y="{fy}" width="{W}" height="{H - fy}" fill="url(#floor)"/>')
    fl = p["floor_pattern"]
    if fl == "planks":
        for i, y in enumerate(range(int(fy) + 70, H, 110)):
            out.append(f'<rect x="0" y="{y}" width="{W}" height="8" fill="{p["floor_line"]}" opacity="0.6"/>')
            # The first row's seams start at the skirting, not above it in the wall.
            top = max(y - 102, fy)
            for x in range((i % 2) * 300, W, 600):
                out.append(f'<rect x="{x}" y="{top}" width="8" height="{y - top}" fill="{p["floor_line"]}" opacity="0.4"/>')
    elif fl == "checks":
        for j, y in enumerate(range(int(fy), H, 160)):
            for x in range((j % 2) * 200, W, 400):
                out.append(f'<rect x="{x}" y="{y}" width="200" height="160" fill="{p["floor_line"]}" opacity="0.5"/>')
    elif fl == "grass":
        for i, x in enumerate(range(20, W, 150)):
            y = int(fy) + 80 + (i * 97) % 900
            out.append(f'<path d="M{x} {y} l 14 -34 l 10 34 l 12 -28 l 8 28 Z" fill="{p["floor_line"]}" opacity="0.6"/>')
    elif fl == "carpet":
        for y in range(int(fy) + 60, H, 140):
            out.append(f'<rect x="0" y="{y}" width="{W}" height="20" fill="{p["floor_line"]}" opacity="0.4"/>')
    out.append(f'<rect x="0" y="{fy}" width="{W}" height="18" fill="{dark(p["floor"], 0.15)}" opacity="0.5"/>')
    return W, H, out
