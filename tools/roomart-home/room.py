"""Room builder: furniture, backdrop, zones, checks, and writing the files."""
import json
import os
import svg
from svg import R, E, C, P, L, Ln, doc, INK, CREAM, M

# The repository's content folder, two levels up from this script.
REPO = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")


def fur_shadow(w, h):
    return E(w / 2, h - 8, w * 0.46, 8, INK, sw=0, extra=' opacity="0.18"')


def f_shelf(w, h, c):
    wood, hi = c["wood"], c.get("hi", CREAM)
    return [Ln(f"M{M(w*0.1, 16)} L {M(w*0.1, h-4)} M{M(w*0.9, 16)} L {M(w*0.9, h-4)}", sw=10),
            R(4, 5, w - 8, 16, wood, rx=6, sw=3), L(f"M{M(10, 9)} L {M(w/2, 9)}", colour=hi, sw=4, op=0.8)]


def f_table(w, h, c):
    wood, top = c["wood"], c.get("top", c["wood"])
    return [fur_shadow(w, h), R(w * 0.08, 24, 18, h - 34, wood, rx=6, sw=3), R(w * 0.92 - 18, 24, 18, h - 34, wood, rx=6, sw=3),
            R(w * 0.06, 28, w * 0.88, 18, c.get("apron", wood), rx=5, sw=3),
            R(3, 6, w - 6, 24, top, rx=9, sw=3), L(f"M{M(12, 12)} L {M(w*0.45, 12)}", sw=4, op=0.7)]


def f_cloth_table(w, h, c):
    """A table under a cloth that falls to the floor in a wave."""
    cloth, pat = c["cloth"], c.get("pat", CREAM)
    d = (f"M{M(6, 16)} L {M(w-6, 16)} L {M(w-10, h*0.6)} C {M(w*0.8, h*0.68)} {M(w*0.7, h*0.56)} {M(w*0.6, h*0.64)} "
         f"C {M(w*0.5, h*0.7)} {M(w*0.4, h*0.56)} {M(w*0.3, h*0.64)} C {M(w*0.2, h*0.7)} {M(w*0.15, h*0.58)} {M(10, h*0.6)} Z")
    out = [fur_shadow(w, h), R(w * 0.12, h * 0.5, 18, h * 0.5 - 12, c["wood"], rx=6, sw=3), R(w * 0.88 - 18, h * 0.5, 18, h * 0.5 - 12, c["wood"], rx=6, sw=3), P(d, cloth, sw=3)]
    out += [R(w * x, 20, w * 0.05, h * 0.34, pat, rx=3, sw=0, extra=' opacity="0.7"') for x in (0.14, 0.34, 0.54, 0.74)]
    out.append(R(3, 6, w - 6, 16, c.get("top", cloth), rx=7, sw=3))
    return out


def f_cabinet(w, h, c, doors=2, drawers=0, legs=True):
    wood, dark = c["wood"], c.get("dark", c["wood"])
    out = [fur_shadow(w, h)]
    body_h = h - (30 if legs else 12)
    if legs:
        out += [R(w * 0.08, h - 34, 16, 28, dark, rx=5, sw=3), R(w * 0.92 - 16, h - 34, 16, 28, dark, rx=5, sw=3)]
    out.append(R(6, 22, w - 12, body_h - 14, wood, rx=10, sw=3))
    y = 34
    inner = body_h - 30
    if drawers:
        dh = inner / (drawers + (1 if doors else 0))
        for i in range(drawers):
            out.append(R(18, y + i * dh, w - 36, dh - 10, dark, rx=8, sw=3))
            out.append(R(w / 2 - 16, y + i * dh + dh / 2 - 10, 32, 10, c.get("knob", "#f0c860"), rx=4, sw=3))
        y += drawers * dh
        inner -= drawers * dh
    if doors:
        dw = (w - 36 - 10 * (doors - 1)) / doors
        for i in range(doors):
            x = 18 + i * (dw + 10)
            out.append(R(x, y, dw, inner, dark, rx=8, sw=3))
            kx = x + dw - 16 if i % 2 == 0 and doors > 1 else x + 16
            out.append(C(kx if doors > 1 else x + dw - 16, y + inner / 2, 7, c.get("knob", "#f0c860"), sw=3))
    out.append(R(2, 6, w - 4, 22, c.get("top", wood), rx=9, sw=3))
    out.append(L(f"M{M(12, 12)} L {M(w*0.45, 12)}", sw=4, op=0.7))
    return out


def f_bed(w, h, c):
    wood, sheet, cover = c["wood"], c.get("sheet", CREAM), c["cover"]
    return [fur_shadow(w, h), R(6, 6, 46, h - 14, wood, rx=18, sw=3), R(w - 40, h * 0.35, 34, h * 0.65 - 8, wood, rx=12, sw=3),
            R(30, h * 0.42, w - 60, h * 0.3, sheet, rx=16, sw=3),
            P(f"M{M(w*0.34, h*0.4)} C {M(w*0.5, h*0.34)} {M(w*0.8, h*0.34)} {M(w-32, h*0.42)} L {M(w-32, h*0.74)} C {M(w*0.8, h*0.8)} {M(w*0.5, h*0.8)} {M(w*0.34, h*0.74)} Z", cover, sw=3),
            L(f"M{M(w*0.4, h*0.48)} L {M(w*0.85, h*0.48)}", sw=6, op=0.5),
            R(18, h * 0.72, w - 40, h * 0.16, wood, rx=8, sw=3)]


def f_bookcase(w, h, c, shelves):
    """A tall open bookcase; shelves are y fractions (from the top) of its inner boards."""
    wood, back = c["wood"], c.get("back", c["wood"])
    out = [fur_shadow(w, h), R(4, 4, w - 8, h - 12, wood, rx=10, sw=3), R(18, 18, w - 36, h - 44, back, rx=6, sw=0)]
    for s in shelves:
        out.append(R(14, h * s, w - 28, 14, wood, rx=4, sw=3))
    return out


def f_rail(w, h, c):
    """A wall rail with round pegs: things hang from the pegs."""
    wood = c["wood"]
    pegs = c.get("pegs", [])
    out = [R(4, 8, w - 8, h - 16, wood, rx=8, sw=3)]
    out += [C(px * 100 - c["x0"] * 100, h / 2, 9, c.get("peg", "#f0c860"), sw=3) for px in pegs]
    out.append(L(f"M{M(12, 14)} L {M(w*0.4, 14)}", sw=4, op=0.7))
    return out


def f_bench(w, h, c):
    wood = c["wood"]
    return [fur_shadow(w, h), R(w * 0.08, 30, 20, h - 40, wood, rx=6, sw=3), R(w * 0.92 - 20, 30, 20, h - 40, wood, rx=6, sw=3),
            R(w * 0.08, h * 0.7, w * 0.84, 14, c.get("dark", wood), rx=5, sw=3), R(3, 6, w - 6, 28, c.get("top", wood), rx=10, sw=3),
            L(f"M{M(12, 13)} L {M(w*0.4, 13)}", sw=4, op=0.7)]


def f_rod(w, h, c):
    return [R(2, 4, w - 4, h - 8, c["wood"], rx=(h - 8) / 2, sw=3), C(8, h / 2, h / 2 - 2, c.get("knob", "#f0c860"), sw=3), C(w - 8, h / 2, h / 2 - 2, c.get("knob", "#f0c860"), sw=3)]


def f_piano(w, h, c):
    wood, dark = c["wood"], c.get("dark", c["wood"])
    out = [fur_shadow(w, h), R(6, 6, w - 12, h * 0.5, wood, rx=10, sw=3), R(12, h * 0.5, w - 24, h * 0.1, CREAM, rx=3, sw=3)]
    n = 14
    out += [R(14 + (w - 28) * (i + 0.7) / n, h * 0.5, (w - 28) / n * 0.45, h * 0.06, INK, rx=2, sw=0) for i in range(n) if i % 7 not in (2, 6)]
    out += [R(10, h * 0.6, w - 20, h * 0.32, dark, rx=8, sw=3), R(w * 0.1, h * 0.9, 20, h * 0.08, dark, rx=4, sw=3), R(w * 0.9 - 20, h * 0.9, 20, h * 0.08, dark, rx=4, sw=3),
            R(2, 4, w - 4, 20, c.get("top", wood), rx=8, sw=3), L(f"M{M(14, 12)} L {M(w*0.4, 12)}", sw=4, op=0.7)]
    return out


def f_pegboard(w, h, c):
    out = [R(4, 4, w - 8, h - 8, c["board"], rx=10, sw=3)]
    for i in range(int((w - 30) // 40) + 1):
        for j in range(int((h - 30) // 40) + 1):
            out.append(C(22 + i * 40, 22 + j * 40, 4, c.get("hole", "#b08a62"), sw=0))
    return out


def f_plantstand(w, h, c):
    wood = c["wood"]
    return [fur_shadow(w, h), Ln(f"M{M(w*0.2, 20)} L {M(w*0.12, h-10)} M{M(w*0.8, 20)} L {M(w*0.88, h-10)}", sw=12),
            f'<path d="M{M(w*0.2, 20)} L {M(w*0.12, h-10)} M{M(w*0.8, 20)} L {M(w*0.88, h-10)}" stroke="{wood}" stroke-width="6" stroke-linecap="round"/>',
            R(w * 0.12, h * 0.6, w * 0.76, 14, wood, rx=5, sw=3), R(3, 6, w - 6, 20, c.get("top", wood), rx=8, sw=3)]


FURN = {"shelf": f_shelf, "table": f_table, "cloth_table": f_cloth_table, "cabinet": f_cabinet, "bed": f_bed, "bookcase": f_bookcase,
        "rail": f_rail, "bench": f_bench, "rod": f_rod, "piano": f_piano, "pegboard": f_pegboard, "plantstand": f_plantstand}


def balcony_view(b, fy, W):
    """Out past the railing: sky, far hills and roofs, and the railing itself, up to the house's own
    wall, which keeps its bricks right of `facade` (world x)."""
    fx = 2100 + 100 * b["facade"]
    ry = 1400 - 100 * b["rail"]
    out = ['<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#cfe8f6"/><stop offset="1" stop-color="#f4f8f0"/></linearGradient></defs>',
           f'<rect x="0" y="0" width="{fx}" height="{fy}" fill="url(#sky)"/>']
    # Clouds, then soft hills and a row of roofs far off, all below the railing's top so it frames them.
    for cx, cy, k in [(300, 420, 1.0), (1150, 260, 0.8), (1900, 520, 1.2), (2350, 200, 0.7), (700, 760, 0.6)]:
        if cx < fx - 120:
            out.append(f'<g opacity="0.85" fill="#ffffff"><ellipse cx="{cx}" cy="{cy}" rx="{130 * k}" ry="{46 * k}"/><ellipse cx="{cx + 70 * k}" cy="{cy - 34 * k}" rx="{80 * k}" ry="{54 * k}"/></g>')
    out.append(f'<path d="M0 {ry - 60} C {fx * 0.2} {ry - 220} {fx * 0.4} {ry - 90} {fx * 0.6} {ry - 170} C {fx * 0.8} {ry - 240} {fx * 0.9} {ry - 120} {fx} {ry - 150} L {fx} {fy} L 0 {fy} Z" fill="#c4deb0"/>')
    for i, x in enumerate(range(60, int(fx) - 160, 260)):
        h = 110 + (i * 37) % 60
        out += [f'<rect x="{x}" y="{ry - h}" width="170" height="{h + 40}" rx="10" fill="#eadcc4"/>',
                f'<path d="M{x - 14} {ry - h + 6} L {x + 85} {ry - h - 70} L {x + 184} {ry - h + 6} Z" fill="#d9a080"/>',
                f'<rect x="{x + 60}" y="{ry - h + 30}" width="40" height="40" rx="8" fill="#bcd6e4"/>']
    # The railing: a top rail, a bottom rail and round balusters, in the wall's light wood.
    out += [f'<rect x="0" y="{ry}" width="{fx}" height="34" rx="14" fill="#d9c09a"/>',
            f'<rect x="0" y="{fy - 70}" width="{fx}" height="24" rx="10" fill="#cdb28a"/>']
    out += [f'<rect x="{x}" y="{ry + 30}" width="30" height="{fy - ry - 80}" rx="14" fill="#d2b890"/>' for x in range(20, int(fx) - 20, 110)]
    # The house wall's edge, so the bricks read as a corner rather than a cut.
    out.append(f'<rect x="{fx - 18}" y="0" width="36" height="{fy}" fill="#e6d4a4"/>')
    return out


def backdrop(p):
    """Walls with a pattern, a window, a skirting and a floor; no outlines, low contrast."""
    W, H = 4200, 2800
    fy = 1400 - 100 * p.get("floor_y", -1.6)
    out = ['<defs>',
           f'<linearGradient id="wall" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{p["wall_top"]}"/><stop offset="1" stop-color="{p["wall"]}"/></linearGradient>',
           f'<linearGradient id="floor" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{p["floor"]}"/><stop offset="1" stop-color="{p["floor_dark"]}"/></linearGradient>',
           '<linearGradient id="glass" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#f0f8fc"/><stop offset="1" stop-color="#bfe0ee"/></linearGradient>',
           '</defs>',
           f'<rect x="0" y="0" width="{W}" height="{fy}" fill="url(#wall)"/>']
    pat = p.get("pattern")
    pc = p["pattern_colour"]
    if pat == "stripes":
        out += [f'<rect x="{x}" y="0" width="70" height="{fy}" fill="{pc}"/>' for x in range(40, W, 200)]
    elif pat == "dots":
        out += [f'<circle cx="{x + (100 if (y // 200) % 2 else 0)}" cy="{y}" r="16" fill="{pc}"/>' for y in range(100, int(fy) - 60, 200) for x in range(60, W, 200)]
    elif pat == "boards":
        out += [f'<rect x="{x}" y="0" width="8" height="{fy}" fill="{pc}"/>' for x in range(0, W, 160)]
    elif pat == "tiles":
        out += [f'<rect x="{x+6}" y="{y+6}" width="138" height="88" rx="10" fill="{pc}"/>' for y in range(0, int(fy), 100) for x in range(0 if (y // 100) % 2 else -75, W, 150)]
    elif pat == "diamonds":
        out += [f'<path d="M{x} {y-40} L {x+40} {y} L {x} {y+40} L {x-40} {y} Z" fill="{pc}"/>' for y in range(120, int(fy) - 60, 240) for x in range(100 + (120 if (y // 240) % 2 else 0), W, 240)]
    elif pat == "bricks":
        out += [f'<rect x="{x+5}" y="{y+5}" width="190" height="80" rx="8" fill="{pc}"/>' for y in range(0, int(fy), 90) for x in range(-100 if (y // 90) % 2 else 0, W, 200)]
    if p.get("wainscot"):
        wy = fy - 100 * p["wainscot_h"]
        out += [f'<rect x="0" y="{wy}" width="{W}" height="{fy - wy}" fill="{p["wainscot"]}"/>',
                f'<rect x="0" y="{wy}" width="{W}" height="24" fill="{CREAM}" opacity="0.6"/>']
        out += [f'<rect x="{x}" y="{wy + 60}" width="240" height="{fy - wy - 120}" rx="14" fill="{CREAM}" opacity="0.12"/>' for x in range(30, W, 300)]
    for (wx, wyv, ww, wh) in p.get("windows", []):
        x = 2100 + 100 * wx - 50 * ww
        y = 1400 - 100 * wyv - 50 * wh
        out += [f'<rect x="{x - 24}" y="{y - 24}" width="{100 * ww + 48}" height="{100 * wh + 48}" rx="26" fill="{CREAM}"/>',
                f'<rect x="{x}" y="{y}" width="{100 * ww}" height="{100 * wh}" rx="14" fill="url(#glass)"/>',
                f'<rect x="{x + 50 * ww - 8}" y="{y}" width="16" height="{100 * wh}" fill="{CREAM}"/>',
                f'<rect x="{x}" y="{y + 50 * wh - 8}" width="{100 * ww}" height="16" fill="{CREAM}"/>',
                f'<path d="M{x + 30} {y + 100 * wh * 0.4} L {x + 100 * ww * 0.3} {y + 30}" stroke="#ffffff" stroke-width="22" stroke-linecap="round" opacity="0.6"/>',
                f'<rect x="{x - 50}" y="{y + 100 * wh + 20}" width="{100 * ww + 100}" height="30" rx="12" fill="{CREAM}"/>']
    for (wx, wyv, ww, wh) in p.get("arched_windows", []):
        # A tall window with a round head: a cream frame all round, glazing bars, a sill.
        x = 2100 + 100 * wx - 50 * ww
        y = 1400 - 100 * wyv - 50 * wh
        rr = 50 * ww

        def arch(x0, y0, w0, h0):
            r0 = w0 / 2
            return (f'M{x0} {y0 + h0 - 14} L {x0} {y0 + r0} A {r0} {r0} 0 0 1 {x0 + w0} {y0 + r0} '
                    f'L {x0 + w0} {y0 + h0 - 14} Q {x0 + w0} {y0 + h0} {x0 + w0 - 14} {y0 + h0} L {x0 + 14} {y0 + h0} Q {x0} {y0 + h0} {x0} {y0 + h0 - 14} Z')
        out += [f'<path d="{arch(x - 26, y - 26, 100 * ww + 52, 100 * wh + 52)}" fill="{CREAM}"/>',
                f'<path d="{arch(x, y, 100 * ww, 100 * wh)}" fill="url(#glass)"/>',
                f'<path d="M{x} {y + 100 * wh} C {x + 100 * ww * 0.3} {y + 100 * wh * 0.8} {x + 100 * ww * 0.6} {y + 100 * wh * 0.9} {x + 100 * ww} {y + 100 * wh * 0.78} L {x + 100 * ww} {y + 100 * wh - 14} L {x + 14} {y + 100 * wh} Z" fill="#cfe6c4" opacity="0.8"/>',
                f'<rect x="{x + rr - 8}" y="{y}" width="16" height="{100 * wh}" fill="{CREAM}"/>',
                f'<rect x="{x}" y="{y + rr}" width="{100 * ww}" height="16" fill="{CREAM}"/>',
                f'<rect x="{x}" y="{y + rr + (100 * wh - rr) / 2}" width="{100 * ww}" height="12" fill="{CREAM}"/>',
                f'<path d="M{x + 30} {y + rr + 40} L {x + rr * 0.7} {y + rr * 0.45}" stroke="#ffffff" stroke-width="20" stroke-linecap="round" opacity="0.6"/>',
                f'<rect x="{x - 50}" y="{y + 100 * wh + 20}" width="{100 * ww + 100}" height="30" rx="12" fill="{CREAM}"/>']
    if p.get("balcony"):
        out += balcony_view(p["balcony"], fy, W)
    for (kind, x0, y0, w0, h0, col) in p.get("soft", []):
        x = 2100 + 100 * x0
        y = 1400 - 100 * y0
        if kind == "rect":
            out.append(f'<rect x="{x - 50*w0}" y="{y - 50*h0}" width="{100*w0}" height="{100*h0}" rx="30" fill="{col}"/>')
        elif kind == "circle":
            out.append(f'<circle cx="{x}" cy="{y}" r="{50*w0}" fill="{col}"/>')
        elif kind == "arch":
            out.append(f'<path d="M{x - 50*w0} {y + 50*h0} L {x - 50*w0} {y - 50*h0 + 50*w0} A {50*w0} {50*w0} 0 0 1 {x + 50*w0} {y - 50*h0 + 50*w0} L {x + 50*w0} {y + 50*h0} Z" fill="{col}"/>')
    out += [f'<rect x="0" y="{fy}" width="{W}" height="{H - fy}" fill="url(#floor)"/>']
    fl = p.get("floor_pattern", "boards")
    lc = p["floor_line"]
    if fl == "boards":
        y, step = fy, 70.0
        while y < H:
            out.append(f'<rect x="0" y="{y:.0f}" width="{W}" height="{max(3, step/20):.0f}" fill="{lc}" opacity="0.6"/>')
            y += step
            step *= 1.18
    elif fl == "checks":
        y, step, row = fy, 80.0, 0
        while y < H:
            cw = step * 1.6
            x = -cw if row % 2 else 0
            while x < W:
                out.append(f'<rect x="{x:.0f}" y="{y:.0f}" width="{cw:.0f}" height="{step:.0f}" fill="{lc}"/>')
                x += 2 * cw
            y += step
            step *= 1.15
            row += 1
    elif fl == "tiles":
        y, step = fy, 90.0
        while y < H:
            out.append(f'<rect x="0" y="{y:.0f}" width="{W}" height="6" fill="{lc}" opacity="0.7"/>')
            y += step
            step *= 1.15
        out += [f'<path d="M{2100 + (x - 2100) * 0.5} {fy} L {x} {H}" stroke="{lc}" stroke-width="6" opacity="0.7"/>' for x in range(-1900, 6300, 300)]
    if p.get("rug"):
        rx, ry, rw, rh, rc = p["rug"]
        out.append(f'<ellipse cx="{2100 + 100*rx}" cy="{1400 - 100*ry}" rx="{50*rw}" ry="{50*rh}" fill="{rc}"/>')
    out += [f'<rect x="0" y="{fy - 40}" width="{W}" height="40" fill="{p.get("skirting", CREAM)}"/>',
            f'<rect x="0" y="{fy - 6}" width="{W}" height="10" fill="{INK}" opacity="0.08"/>']
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {W} {H}">\n' + "\n".join(out) + "\n</svg>\n"


MIN_ITEM = 0.8


class Room:
    def __init__(self, rid, pal):
        self.id, self.p = rid, pal
        self.files = {}
        self.art = [{"art": f"rooms/{rid}/backdrop", "x": 0, "y": 0, "height": 28, "order": 0}]
        self.zones = []
        self.rects = []  # (name, x0, y0, x1, y1, parent)
        self.furn_rects = []
        self.files["backdrop"] = backdrop(pal)

    def _svg(self, name, drawer, w, h, c):
        W, H = round(w * 100), round(h * 100)
        self.files[name] = doc(W, H, drawer(W, H, c))
        return W / 100, H / 100

    def furn(self, name, kind, x, yb, w, h, c=None, order=10, **kw):
        c = dict(self.p["wood_c"], **(c or {}))
        fn = FURN[kind]
        w, h = self._svg(name, (lambda W, H, cc: fn(W, H, cc, **kw)), w, h, c)
        self.art.append({"art": f"rooms/{self.id}/{name}", "x": round(x, 3), "y": round(yb + h / 2, 3), "height": h, "order": order})
        self.furn_rects.append((name, x - w / 2, yb, x + w / 2, yb + h))
        return yb + h

    def item(self, name, drawer, x, yb, w, h, c=None, type=0, anim=None, parent=None, priority=0, art=None):
        c = c or {}
        art = art or name
        # An item is never drawn under MIN_ITEM at its longer side (a phone shows it at about 55 px,
        # enough to say what it is): a smaller drawing grows about its foot, keeping its shape.
        if max(w, h) < MIN_ITEM:
            k = MIN_ITEM / max(w, h)
            w, h = w * k, h * k
        fn = svg.DRAWERS[drawer]
        w, h = self._svg(art, fn, w, h, c)
        z = {"name": name, "art": f"rooms/{self.id}/{art}", "x": round(x, 3), "y": round(yb + h / 2, 3), "height": h}
        if type:
            z["type"] = type
        if priority:
            z["priority"] = priority
        z["order"] = 20 if parent is None else 21 + self._depth(parent)
        if anim:
            parts = []
            for i, (pname, pdrawer, motion, px, py) in enumerate(anim):
                pw, ph = self._svg(f"{art}-{pname}", svg.DRAWERS[pdrawer], w, h, c)
                part = {"art": f"rooms/{self.id}/{art}-{pname}"}
                if px:
                    part["pivotX"], part["x"] = round(px * h, 3), round(-px * h, 3)
                if py:
                    part["pivotY"], part["y"] = round(py * h, 3), round(-py * h, 3)
                part["height"] = h
                if i:
                    part["order"] = i
                if motion:
                    part["motion"] = motion
                parts.append(part)
            z["animation"] = {"parts": parts}
        if parent is None:
            self.zones.append(z)
        else:
            pz = self._find(parent)
            pz.setdefault("children", {"zones": []})["zones"].append(z)
        self.rects.append((name, x - w / 2, yb, x + w / 2, yb + h, parent))
        return yb + h

    def _find(self, name, zones=None):
        for z in (self.zones if zones is None else zones):
            if z["name"] == name:
                return z
            if "children" in z:
                r = self._find(name, z["children"]["zones"])
                if r:
                    return r
        return None

    def _depth(self, name):
        for r in self.rects:
            if r[0] == name:
                return 0 if r[5] is None else 1 + self._depth(r[5])
        return 0

    def check(self):
        problems = []
        rs = self.rects
        for i in range(len(rs)):
            n, x0, y0, x1, y1, par = rs[i]
            if abs(x0 + x1) / 2 > 3.8:
                problems.append(f"{n} centre beyond the close-up ({(x0+x1)/2:.2f})")
            if not (-4.45 <= x0 and x1 <= 4.45):
                problems.append(f"{n} sticks out sideways {x0:.2f}..{x1:.2f}")
            if y0 < -5.5:
                problems.append(f"{n} under the booster row ({y0:.2f})")
            if y1 > 2.6 and x1 > -3.5 and x0 < 3.5:
                problems.append(f"{n} reaches above the line every shelf item stays under ({y1:.2f})")
            if y0 < -3.3 and x1 > -1.2 and x0 < 1.2:
                problems.append(f"{n} overlaps the box")
            w, h = x1 - x0, y1 - y0
            if h < 0.42 - 1e-6:
                problems.append(f"{n} too thin to grab ({w:.2f}x{h:.2f})")
            if max(w, h) > 1.65 or max(w, h) < 0.8 - 1e-6:
                problems.append(f"{n} size {w:.2f}x{h:.2f}")
            for j in range(i + 1, len(rs)):
                m, a0, b0, a1, b1, mpar = rs[j]
                if mpar == n or par == m:
                    continue
                ox = min(x1, a1) - max(x0, a0)
                oy = min(y1, b1) - max(y0, b0)
                if ox > 0.03 and oy > 0.03:
                    problems.append(f"{n} overlaps {m} by {ox:.2f}x{oy:.2f}")
        return problems

    def wide(self, pieces, windows=()):
        """The room carried on past the play area for wide windows: furniture either side (name, kind,
        x, bottom, width, height, colours, options) and more windows in the backdrop."""
        if windows:
            self.p = dict(self.p, windows=list(self.p.get("windows", [])) + list(windows))
            self.files["backdrop"] = backdrop(self.p)
        for name, kind, x, yb, w, h, c, kw in pieces:
            self.furn(name, kind, x, yb, w, h, c, order=8, **kw)
            self.furn_rects.pop()

    def finished_art(self):
        """Once the room is done, where the box stood: a rug in the room's accent, the cat's bed and
        the cat curled up asleep in it."""
        rug, inner = self.p.get("finished_rug", (self.p["sparkle"], self.p["backdrop"]))
        self.files["rug-finished"] = doc(300, 90, [E(150, 45, 146, 41, rug, sw=3), E(150, 45, 118, 28, inner, sw=0), E(150, 45, 92, 18, rug, sw=0)])
        return [{"art": f"rooms/{self.id}/rug-finished", "x": 0, "y": -4.95, "height": 0.9, "order": 12},
                {"art": "rooms/shared/cat-bed", "x": 0, "y": -4.8, "height": 1.0, "order": 13},
                {"art": "rooms/shared/cat-curled", "x": 0.05, "y": -4.55, "height": 0.75, "order": 14}]

    def count(self):
        return len(self.rects)

    def write(self, comment, box=None):
        finished = self.finished_art()
        folder = os.path.join(REPO, "art", "rooms", self.id)
        os.makedirs(folder, exist_ok=True)
        for name, text in self.files.items():
            with open(os.path.join(folder, name + ".svg"), "w") as fh:
                fh.write(text)
        p = self.p
        lines = ["{", f"  // {comment}", "  // Positions are world units (play area x -4.5..4.5, y -8..8), y up; heights are drawn heights.",
                 f'  "id": "{self.id}",', f'  "backdrop": "{p["backdrop"]}",', f'  "shadow": "{p["shadow"]}",', f'  "sparkle": "{p["sparkle"]}",',
                 '  "art": [']
        lines += [("    " + json.dumps(a, ensure_ascii=False) + ("," if i < len(self.art) - 1 else "")) for i, a in enumerate(self.art)]
        lines.append("  ],")
        lines.append('  "zones": [')
        lines += [("    " + json.dumps(z, ensure_ascii=False) + ("," if i < len(self.zones) - 1 else "")) for i, z in enumerate(self.zones)]
        lines.append("  ],")
        b = box or {"x": 0, "y": -4.5, "scale": 0.75, "height": 2.1, "minX": -4.4, "maxX": 4.4, "shuffle": True}
        lines.append('  "box": ' + json.dumps(b) + ",")
        lines.append('  "cameras": { "overview": { "x": 0, "y": 0, "size": 8 }, "closeUp": { "x": 0, "y": -0.6, "size": 7 } },')
        lines.append('  "pan": { "minX": -0.6, "maxX": 0.6 },')
        lines.append('  "finished": ' + json.dumps(finished) + ",")
        lines.append('  "colliderSize": 1')
        lines.append("}")
        with open(os.path.join(REPO, "levels", self.id + ".json"), "w") as fh:
            fh.write("\n".join(lines) + "\n")
