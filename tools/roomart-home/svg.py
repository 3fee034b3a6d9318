"""Drawing primitives and item drawers. Every drawer takes (w, h, c) in viewBox units (100 = one world
unit) and a colour dict, and returns SVG element strings that fill the box with ~3 units of air."""
INK = "#5b3a29"
CREAM = "#fff8ea"


def f(v):
    return f"{v:.1f}".rstrip("0").rstrip(".")


def st(sw):
    return f' stroke="{INK}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"'


def R(x, y, w, h, fill, rx=None, sw=4, extra=""):
    rx = max(min(w, h) * 0.1, 3) if rx is None else rx
    s = st(sw) if sw else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="{f(rx)}" fill="{fill}"{s}{extra}/>'


def E(cx, cy, rx, ry, fill, sw=4, extra=""):
    s = st(sw) if sw else ""
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{fill}"{s}{extra}/>'


def C(cx, cy, r, fill, sw=4, extra=""):
    s = st(sw) if sw else ""
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{fill}"{s}{extra}/>'


def P(d, fill, sw=4, extra=""):
    s = st(sw) if sw else ""
    return f'<path d="{d}" fill="{fill}"{s}{extra}/>'


def L(d, colour=CREAM, sw=5, op=0.6):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{sw}" stroke-linecap="round" opacity="{op}"/>'


def Ln(d, sw=4):
    return f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{sw}" stroke-linecap="round" stroke-linejoin="round"/>'


def doc(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {int(w)} {int(h)}">\n' + "\n".join(body) + "\n</svg>\n"


def M(x, y):
    return f"{f(x)} {f(y)}"


# ---------------------------------------------------------------- items
def book(w, h, c):
    """An upright book, spine facing out, two bands and a label."""
    a, b = c["main"], c.get("band", CREAM)
    return [R(4, 3, w - 8, h - 6, a, rx=6),
            R(4, h * 0.18, w - 8, h * 0.08, b, rx=2, sw=3), R(4, h * 0.74, w - 8, h * 0.08, b, rx=2, sw=3),
            R(w * 0.3, h * 0.38, w * 0.4, h * 0.22, CREAM, rx=4, sw=3),
            L(f"M{M(w*0.22, h*0.3)} L {M(w*0.22, h*0.68)}", sw=4)]


def book_flat(w, h, c):
    """A stack of lying books, each a little offset."""
    out, n = [], c.get("n", 3)
    bh = (h - 6) / n
    cols = c["cols"]
    for i in range(n):
        y = 3 + i * bh
        off = (i % 2) * w * 0.06
        out.append(R(4 + off, y, w - 8 - w * 0.06, bh, cols[i % len(cols)], rx=5))
        out.append(R(w - 10 - w * 0.06 + off - w * 0.1, y + 4, w * 0.1, bh - 8, CREAM, rx=3, sw=0))
    return out


def jar(w, h, c):
    """A jar with a lid and a label; 'knob' puts a round knob on the lid."""
    body, lid = c["main"], c["lid"]
    lh = h * 0.18
    out = []
    top = 3
    if c.get("knob"):
        out.append(C(w / 2, 3 + h * 0.07, h * 0.07, lid))
        top = 3 + h * 0.1
    out += [R(8, top + lh * 0.8, w - 16, h - top - lh * 0.8 - 3, body, rx=min(w, h) * 0.18),
            R(w * 0.14, top, w * 0.72, lh, lid, rx=lh * 0.4)]
    if c.get("label"):
        out.append(R(w * 0.24, h * 0.5, w * 0.52, h * 0.26, c["label"], rx=5, sw=3))
    if c.get("fill"):
        out.append(R(14, h * 0.45, w - 28, h * 0.44, c["fill"], rx=8, sw=0, extra=' opacity="0.8"'))
    out.append(L(f"M{M(w*0.22, top+lh+10)} L {M(w*0.22, h*0.8)}", sw=5))
    return out


def bottle(w, h, c):
    """A bottle: a body, shoulders, a neck and a cap."""
    a = c["main"]
    nw = w * 0.3
    d = (f"M{M(6, h*0.45)} C {M(6, h*0.34)} {M(w*0.35, h*0.36)} {M(w/2-nw/2, h*0.22)} L {M(w/2+nw/2, h*0.22)} "
         f"C {M(w*0.65, h*0.36)} {M(w-6, h*0.34)} {M(w-6, h*0.45)} L {M(w-6, h-10)} C {M(w-6, h-3)} {M(w-10, h-3)} {M(w-14, h-3)} "
         f"L {M(14, h-3)} C {M(10, h-3)} {M(6, h-3)} {M(6, h-10)} Z")
    return [P(d, a), R(w / 2 - nw / 2 - 2, 3, nw + 4, h * 0.13, c.get("cap", INK), rx=4, sw=3),
            R(w * 0.2, h * 0.55, w * 0.6, h * 0.25, c.get("label", CREAM), rx=5, sw=3),
            L(f"M{M(w*0.2, h*0.46)} L {M(w*0.2, h*0.52)}", sw=5)]


def vase(w, h, c):
    """A round-bellied vase with flowers or stems standing out of it."""
    a = c["main"]
    vh = h * c.get("vh", 0.55)
    y0 = h - vh - 3
    out = []
    for i, fl in enumerate(c.get("flowers", [])):
        fx = w * (0.3 + 0.2 * i)
        fy = 3 + h * 0.12 + (i % 2) * h * 0.08
        out.append(Ln(f"M{M(w/2, y0+8)} L {M(fx, fy+10)}", sw=4))
        out.append(C(fx, fy + h * 0.06, min(w, h) * 0.11, fl))
        out.append(C(fx, fy + h * 0.06, min(w, h) * 0.04, CREAM, sw=0))
    d = (f"M{M(w*0.36, y0)} L {M(w*0.64, y0)} C {M(w*0.64, y0+vh*0.2)} {M(w-5, y0+vh*0.3)} {M(w-5, y0+vh*0.62)} "
         f"C {M(w-5, h-3)} {M(w*0.7, h-3)} {M(w/2, h-3)} C {M(w*0.3, h-3)} {M(5, h-3)} {M(5, y0+vh*0.62)} "
         f"C {M(5, y0+vh*0.3)} {M(w*0.36, y0+vh*0.2)} {M(w*0.36, y0)} Z")
    out += [P(d, a), R(w * 0.32, y0 - 4, w * 0.36, 10, a, rx=4),
            L(f"M{M(w*0.2, y0+vh*0.45)} C {M(w*0.18, y0+vh*0.6)} {M(w*0.22, y0+vh*0.75)} {M(w*0.28, y0+vh*0.82)}", sw=6)]
    if c.get("band"):
        out.append(R(8, y0 + vh * 0.5, w - 16, vh * 0.14, c["band"], rx=4, sw=3))
    return out


def potted(w, h, c):
    """A plant in a pot; 'kind' picks the leaves: tall, round, trail."""
    pot, leaf, dark = c["pot"], c["leaf"], c.get("dark", "#6f9a5e")
    ph = h * 0.38
    py = h - ph - 3
    out = []
    k = c.get("kind", "tall")
    if k == "tall":
        out += [P(f"M{M(w/2, py+4)} C {M(w*0.2, py-h*0.2)} {M(w*0.25, h*0.1)} {M(w*0.4, 4)} C {M(w*0.55, h*0.2)} {M(w*0.6, py-h*0.1)} {M(w/2, py+4)} Z", leaf),
                P(f"M{M(w/2, py+4)} C {M(w*0.7, py-h*0.25)} {M(w*0.85, h*0.25)} {M(w-5, h*0.18)} C {M(w*0.9, py-h*0.1)} {M(w*0.7, py)} {M(w/2, py+4)} Z", dark),
                P(f"M{M(w/2, py+4)} C {M(w*0.3, py-h*0.1)} {M(w*0.1, h*0.35)} {M(5, h*0.28)} C {M(w*0.1, py-h*0.05)} {M(w*0.3, py)} {M(w/2, py+4)} Z", dark)]
    elif k == "round":
        out += [C(w * 0.35, py - h * 0.12, w * 0.22, dark), C(w * 0.65, py - h * 0.14, w * 0.22, dark),
                C(w * 0.5, py - h * 0.28, w * 0.26, leaf), L(f"M{M(w*0.4, py-h*0.38)} L {M(w*0.46, py-h*0.42)}", sw=5)]
    elif k == "cactus":
        out += [R(w * 0.36, 4, w * 0.28, py, leaf, rx=w * 0.14), R(w * 0.14, py * 0.35, w * 0.18, py * 0.45, dark, rx=w * 0.09),
                R(w * 0.68, py * 0.25, w * 0.18, py * 0.45, dark, rx=w * 0.09), C(w * 0.5, 8, 6, c.get("bloom", "#f29a82"), sw=3)]
    else:  # trail
        out += [P(f"M{M(w*0.2, py+2)} C {M(0, py+ph*0.4)} {M(4, py+ph*0.9)} {M(8, h-6)}", "none", sw=0),
                C(w * 0.28, py - h * 0.08, w * 0.2, leaf), C(w * 0.62, py - h * 0.1, w * 0.24, dark),
                E(8 + w * 0.06, py + ph * 0.5, w * 0.07, h * 0.07, leaf), E(w - 8 - w * 0.06, py + ph * 0.7, w * 0.07, h * 0.07, dark)]
    out += [P(f"M{M(w*0.18, py)} L {M(w*0.82, py)} L {M(w*0.74, h-3)} L {M(w*0.26, h-3)} Z", pot),
            R(w * 0.12, py - 4, w * 0.76, ph * 0.24, pot, rx=6),
            L(f"M{M(w*0.3, py+ph*0.35)} L {M(w*0.33, h-12)}", sw=5)]
    return out


def lamp_base(w, h, c):
    """A table lamp without its glow: a shade, a stem and a round foot."""
    sh, base = c["shade"], c["base"]
    sy = 3 + h * 0.18  # the glow ring fits above the shade
    shh = h * 0.38
    return [Ln(f"M{M(w/2, sy+shh)} L {M(w/2, h-h*0.12)}", sw=14), Ln(f"M{M(w/2, sy+shh)} L {M(w/2, h-h*0.12)}", sw=0),
            f'<path d="M{M(w/2, sy+shh)} L {M(w/2, h-h*0.12)}" stroke="{base}" stroke-width="6"/>',
            E(w / 2, h - h * 0.08, w * 0.3, h * 0.06, base),
            P(f"M{M(w*0.3, sy)} L {M(w*0.7, sy)} L {M(w-6, sy+shh)} L {M(6, sy+shh)} Z", sh),
            L(f"M{M(w*0.34, sy+8)} L {M(w*0.2, sy+shh-8)}", sw=6),
            R(w * 0.12, sy + shh - 10, w * 0.76, 8, c.get("trim", CREAM), rx=3, sw=0)]


def lamp_glow(w, h, c):
    sy = 3 + h * 0.18
    return [E(w / 2, sy + h * 0.2, w * 0.48, h * 0.3, c.get("glow", "#ffe9a8"), sw=0, extra=' opacity="0.55"'),
            E(w / 2, sy + h * 0.22, w * 0.34, h * 0.2, CREAM, sw=0, extra=' opacity="0.5"')]


def lamp(w, h, c):
    # The lamp waiting in the box, and its silhouette, are unlit: the glow is a part of its own that
    # only a placed lamp shows.
    return lamp_base(w, h, c)


def clock_alarm(w, h, c):
    a = c["main"]
    r = min(w, h * 0.8) * 0.4
    cy = h * 0.56
    return [C(w * 0.24, 3 + r * 0.4, r * 0.35, a), C(w * 0.76, 3 + r * 0.4, r * 0.35, a),
            Ln(f"M{M(w*0.3, h-5)} L {M(w*0.22, h-3)} M{M(w*0.7, h-5)} L {M(w*0.78, h-3)}", sw=6),
            C(w / 2, cy, r, a), C(w / 2, cy, r * 0.72, CREAM, sw=3),
            Ln(f"M{M(w/2, cy)} L {M(w/2, cy-r*0.5)} M{M(w/2, cy)} L {M(w/2+r*0.38, cy)}", sw=4),
            L(f"M{M(w/2-r*0.75, cy-r*0.3)} C {M(w/2-r*0.7, cy-r*0.6)} {M(w/2-r*0.4, cy-r*0.8)} {M(w/2-r*0.2, cy-r*0.85)}", sw=5)]


def frame(w, h, c):
    """A picture frame with its own motif so two frames never read alike."""
    a = c["main"]
    out = [R(3, 3, w - 6, h - 6, a, rx=8), R(12, 12, w - 24, h - 24, c.get("bg", "#cfe6f2"), rx=5, sw=3)]
    m = c.get("motif", "hill")
    iw, ih = w - 24, h - 24
    if m == "hill":
        out += [P(f"M{M(14, h-14)} C {M(w*0.3, h*0.45)} {M(w*0.55, h*0.5)} {M(w-14, h*0.62)} L {M(w-14, h-14)} Z", "#9cc38a", sw=3),
                C(w * 0.68, h * 0.34, min(iw, ih) * 0.14, "#f0c860", sw=3)]
    elif m == "cat":
        cx, cy = w / 2, h * 0.58
        rr = min(iw, ih) * 0.26
        out += [P(f"M{M(cx-rr, cy-rr*0.3)} L {M(cx-rr*0.8, cy-rr*1.3)} L {M(cx-rr*0.2, cy-rr*0.8)} Z", c.get("fur", "#e8a060"), sw=3),
                P(f"M{M(cx+rr, cy-rr*0.3)} L {M(cx+rr*0.8, cy-rr*1.3)} L {M(cx+rr*0.2, cy-rr*0.8)} Z", c.get("fur", "#e8a060"), sw=3),
                C(cx, cy, rr, c.get("fur", "#e8a060"), sw=3), C(cx - rr * 0.35, cy - rr * 0.1, 3, INK, sw=0), C(cx + rr * 0.35, cy - rr * 0.1, 3, INK, sw=0)]
    elif m == "heart":
        cx, cy, s = w / 2, h / 2, min(iw, ih) * 0.3
        out.append(P(f"M{M(cx, cy+s)} C {M(cx-s*1.6, cy)} {M(cx-s, cy-s*1.2)} {M(cx, cy-s*0.4)} C {M(cx+s, cy-s*1.2)} {M(cx+s*1.6, cy)} {M(cx, cy+s)} Z", "#f29a82", sw=3))
    elif m == "boat":
        out += [P(f"M{M(w*0.25, h*0.62)} L {M(w*0.75, h*0.62)} L {M(w*0.66, h*0.72)} L {M(w*0.34, h*0.72)} Z", "#e8826a", sw=3),
                P(f"M{M(w*0.5, h*0.3)} L {M(w*0.5, h*0.6)} L {M(w*0.7, h*0.6)} Z", CREAM, sw=3)]
    elif m == "note":
        out += [C(w * 0.4, h * 0.64, min(iw, ih) * 0.1, INK, sw=0), Ln(f"M{M(w*0.4+min(iw,ih)*0.09, h*0.64)} L {M(w*0.4+min(iw,ih)*0.09, h*0.3)} L {M(w*0.66, h*0.36)}", sw=5)]
    elif m == "flower":
        cx, cy, s = w / 2, h * 0.45, min(iw, ih) * 0.12
        out += [Ln(f"M{M(cx, cy)} L {M(cx, h-16)}", sw=4)] + [C(cx + s * dx, cy + s * dy, s, "#f29a82", sw=3) for dx, dy in ((-1, 0), (1, 0), (0, -1), (0, 1))] + [C(cx, cy, s * 0.8, "#f0c860", sw=3)]
    out.append(L(f"M{M(8, h*0.25)} L {M(8, h*0.6)}", sw=4))
    return out


def pillow(w, h, c):
    a = c["main"]
    d = (f"M{M(10, 8)} C {M(w*0.35, 2)} {M(w*0.65, 2)} {M(w-10, 8)} C {M(w-3, h*0.35)} {M(w-3, h*0.65)} {M(w-10, h-8)} "
         f"C {M(w*0.65, h-2)} {M(w*0.35, h-2)} {M(10, h-8)} C {M(3, h*0.65)} {M(3, h*0.35)} {M(10, 8)} Z")
    out = [P(d, a)]
    pat = c.get("pattern", "")
    if pat == "dots":
        out += [C(w * x, h * y, min(w, h) * 0.07, c["pat"], sw=0) for x, y in ((0.3, 0.35), (0.55, 0.3), (0.75, 0.55), (0.4, 0.65), (0.6, 0.72))]
    elif pat == "stripes":
        out += [R(w * x, h * 0.18, w * 0.08, h * 0.64, c["pat"], rx=4, sw=0) for x in (0.25, 0.46, 0.67)]
    elif pat == "heart":
        cx, cy, s = w / 2, h / 2, min(w, h) * 0.16
        out.append(P(f"M{M(cx, cy+s)} C {M(cx-s*1.6, cy)} {M(cx-s, cy-s*1.2)} {M(cx, cy-s*0.4)} C {M(cx+s, cy-s*1.2)} {M(cx+s*1.6, cy)} {M(cx, cy+s)} Z", c["pat"], sw=3))
    elif pat == "star":
        cx, cy, s = w / 2, h / 2, min(w, h) * 0.24
        import math
        pts = " L ".join(M(cx + s * (1 if i % 2 == 0 else 0.45) * math.sin(i * math.pi / 5), cy - s * (1 if i % 2 == 0 else 0.45) * math.cos(i * math.pi / 5)) for i in range(10))
        out.append(P(f"M{pts} Z", c["pat"], sw=3))
    out.append(L(f"M{M(w*0.2, h*0.22)} C {M(w*0.3, h*0.16)} {M(w*0.42, h*0.15)} {M(w*0.5, h*0.16)}", sw=6))
    return out


def mug(w, h, c):
    a = c["main"]
    bw = w * 0.74
    out = [Ln(f"M{M(bw-4, h*0.3)} C {M(w-2, h*0.28)} {M(w-2, h*0.72)} {M(bw-4, h*0.7)}", sw=14),
           f'<path d="M{M(bw-4, h*0.3)} C {M(w-2, h*0.28)} {M(w-2, h*0.72)} {M(bw-4, h*0.7)}" fill="none" stroke="{a}" stroke-width="6" stroke-linecap="round"/>',
           R(4, 4, bw, h - 8, a, rx=bw * 0.16)]
    if c.get("band"):
        out.append(R(4, h * 0.45, bw, h * 0.16, c["band"], rx=2, sw=3))
    out.append(L(f"M{M(14, h*0.2)} L {M(14, h*0.75)}", sw=5))
    return out


def plate(w, h, c):
    """A plate standing on its edge: rim, well and a motif."""
    a = c["main"]
    r = min(w, h) / 2 - 3
    out = [C(w / 2, h / 2, r, CREAM), C(w / 2, h / 2, r * 0.68, a, sw=3)]
    m = c.get("motif")
    if m == "dots":
        out += [C(w / 2 + r * 0.84 * dx, h / 2 + r * 0.84 * dy, r * 0.08, a, sw=0) for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1), (0.7, 0.7), (-0.7, 0.7), (0.7, -0.7), (-0.7, -0.7))]
    out.append(L(f"M{M(w/2-r*0.7, h/2-r*0.3)} C {M(w/2-r*0.6, h/2-r*0.6)} {M(w/2-r*0.4, h/2-r*0.7)} {M(w/2-r*0.2, h/2-r*0.75)}", colour=a, sw=5, op=0.8))
    return out


def bowl(w, h, c):
    a = c["main"]
    out = []
    for i, (fx, col) in enumerate(c.get("fruit", [])):
        out.append(C(w * fx, h * 0.42, min(w, h) * 0.22, col))
    out += [P(f"M{M(4, h*0.45)} L {M(w-4, h*0.45)} C {M(w-6, h*0.85)} {M(w*0.7, h-3)} {M(w/2, h-3)} C {M(w*0.3, h-3)} {M(6, h*0.85)} {M(4, h*0.45)} Z", a),
            L(f"M{M(w*0.16, h*0.58)} C {M(w*0.22, h*0.72)} {M(w*0.3, h*0.78)} {M(w*0.38, h*0.8)}", sw=5)]
    if c.get("band"):
        out.append(R(w * 0.2, h * 0.52, w * 0.6, h * 0.1, c["band"], rx=3, sw=0))
    return out


def basket(w, h, c):
    a, d2 = c["main"], c.get("dark", "#b07a45")
    bt = h * 0.35
    out = [Ln(f"M{M(w*0.18, bt+4)} C {M(w*0.2, 2)} {M(w*0.8, 2)} {M(w*0.82, bt+4)}", sw=12),
           f'<path d="M{M(w*0.18, bt+4)} C {M(w*0.2, 2)} {M(w*0.8, 2)} {M(w*0.82, bt+4)}" fill="none" stroke="{a}" stroke-width="5" stroke-linecap="round"/>']
    for i, col in enumerate(c.get("contents", [])):
        out.append(C(w * (0.32 + 0.18 * i), bt + 2, min(w, h) * 0.13, col))
    out += [P(f"M{M(5, bt)} L {M(w-5, bt)} L {M(w*0.86, h-3)} L {M(w*0.14, h-3)} Z", a),
            Ln(f"M{M(w*0.12, bt+(h-bt)*0.38)} L {M(w*0.88, bt+(h-bt)*0.38)} M{M(w*0.14, bt+(h-bt)*0.7)} L {M(w*0.86, bt+(h-bt)*0.7)}", sw=3),
            R(2, bt - 5, w - 4, 12, d2, rx=5)]
    return out


def candle(w, h, c):
    a = c["main"]
    return [P(f"M{M(w/2, 3)} C {M(w*0.8, h*0.14)} {M(w*0.7, h*0.26)} {M(w/2, h*0.28)} C {M(w*0.3, h*0.26)} {M(w*0.2, h*0.14)} {M(w/2, 3)} Z", "#f6c84d", sw=3),
            R(w * 0.3, h * 0.28, w * 0.4, h * 0.56, a, rx=6),
            E(w / 2, h - h * 0.09, w / 2 - 4, h * 0.07, c.get("holder", "#c9a04c")),
            L(f"M{M(w*0.38, h*0.38)} L {M(w*0.38, h*0.72)}", sw=4)]


def tin(w, h, c):
    """A round tin or box, seen from the front: lid, body, a motif."""
    a, lid = c["main"], c.get("lid", c["main"])
    out = [R(6, h * 0.22, w - 12, h * 0.78 - 3, a, rx=10), R(3, 3, w - 6, h * 0.24, lid, rx=8)]
    if c.get("motif") == "stripes":
        out += [R(6, h * (0.45 + 0.18 * i), w - 12, h * 0.07, c["pat"], rx=2, sw=0) for i in range(2)]
    elif c.get("motif") == "dot":
        out.append(C(w / 2, h * 0.6, min(w, h) * 0.16, c["pat"], sw=3))
    elif c.get("motif") == "bow":
        out += [R(w / 2 - 5, 3, 10, h - 6, c["pat"], rx=3, sw=0), E(w / 2 - 14, 6, 12, 7, c["pat"], sw=3), E(w / 2 + 14, 6, 12, 7, c["pat"], sw=3)]
    out.append(L(f"M{M(16, h*0.35)} L {M(16, h*0.82)}", sw=5))
    return out


def teapot(w, h, c):
    a = c["main"]
    return [Ln(f"M{M(w*0.82, h*0.42)} C {M(w, h*0.35)} {M(w, h*0.75)} {M(w*0.8, h*0.78)}", sw=14),
            f'<path d="M{M(w*0.82, h*0.42)} C {M(w, h*0.35)} {M(w, h*0.75)} {M(w*0.8, h*0.78)}" fill="none" stroke="{a}" stroke-width="6" stroke-linecap="round"/>',
            P(f"M{M(w*0.26, h*0.6)} L {M(4, h*0.34)} L {M(12, h*0.3)} L {M(w*0.32, h*0.5)} Z", a),
            P(f"M{M(w*0.2, h-3)} C {M(w*0.06, h*0.5)} {M(w*0.3, h*0.28)} {M(w/2, h*0.28)} C {M(w*0.7, h*0.28)} {M(w*0.94, h*0.5)} {M(w*0.8, h-3)} Z", a),
            E(w / 2, h * 0.28, w * 0.22, h * 0.06, c.get("lid", a)), C(w / 2, h * 0.14, h * 0.07, c.get("lid", a)),
            L(f"M{M(w*0.3, h*0.45)} C {M(w*0.36, h*0.38)} {M(w*0.44, h*0.36)} {M(w*0.5, h*0.36)}", sw=6)]


def shoes(w, h, c):
    """A pair of shoes or boots side by side, toes to the right."""
    a = c["main"]
    boot = c.get("boot")
    out = []
    for i in range(2):
        x0 = 4 + i * (w - 8) * 0.5
        sw_ = (w - 8) * 0.48
        top = 4 if boot else h * 0.4
        out.append(P(f"M{M(x0, h-4)} L {M(x0, top+6)} C {M(x0, top)} {M(x0+sw_*0.45, top)} {M(x0+sw_*0.45, top+6)} L {M(x0+sw_*0.5, h*0.62)} "
                     f"C {M(x0+sw_*0.95, h*0.62)} {M(x0+sw_, h*0.75)} {M(x0+sw_, h-8)} L {M(x0+sw_, h-4)} Z", a if i == 0 else c.get("second", a)))
        out.append(R(x0 - 1, h - 12, sw_ + 2, 9, c.get("sole", INK), rx=4, sw=3))
        out.append(L(f"M{M(x0+8, top+10)} L {M(x0+8, h*0.7)}", sw=4))
    return out


def hat(w, h, c):
    a, band = c["main"], c.get("band", "#e8826a")
    return [P(f"M{M(w*0.25, h*0.7)} C {M(w*0.22, h*0.1)} {M(w*0.78, h*0.1)} {M(w*0.75, h*0.7)} Z", a),
            E(w / 2, h * 0.76, w / 2 - 4, h * 0.2, a), R(w * 0.24, h * 0.5, w * 0.52, h * 0.14, band, rx=4, sw=3),
            L(f"M{M(w*0.34, h*0.3)} C {M(w*0.36, h*0.22)} {M(w*0.42, h*0.18)} {M(w*0.48, h*0.17)}", sw=6)]


def umbrella(w, h, c):
    """A closed umbrella standing on its tip, a crook handle on top."""
    a = c["main"]
    return [Ln(f"M{M(w/2, h*0.25)} L {M(w/2, 16)} C {M(w/2, 3)} {M(w*0.85, 3)} {M(w*0.85, 16)}", sw=14),
            f'<path d="M{M(w/2, h*0.25)} L {M(w/2, 16)} C {M(w/2, 3)} {M(w*0.85, 3)} {M(w*0.85, 16)}" fill="none" stroke="{c.get("handle", "#a86f3d")}" stroke-width="6" stroke-linecap="round"/>',
            P(f"M{M(w/2, h-4)} L {M(w*0.2, h*0.32)} C {M(w*0.3, h*0.24)} {M(w*0.7, h*0.24)} {M(w*0.8, h*0.32)} Z", a),
            Ln(f"M{M(w/2, h*0.28)} L {M(w/2, h-10)}", sw=3), R(w * 0.26, h * 0.5, w * 0.48, 8, c.get("strap", CREAM), rx=3, sw=3)]


def scarf(w, h, c):
    """A scarf hanging over a peg: two tails with fringes."""
    a, b = c["main"], c.get("stripe", CREAM)
    out = [P(f"M{M(w*0.2, 6)} C {M(w*0.4, 2)} {M(w*0.6, 2)} {M(w*0.8, 6)} L {M(w*0.78, h*0.9)} L {M(w*0.56, h*0.9)} L {M(w*0.52, h*0.2)} L {M(w*0.46, h*0.2)} L {M(w*0.42, h*0.82)} L {M(w*0.2, h*0.82)} Z", a)]
    out += [R(w * 0.21, h * y, w * 0.2, h * 0.06, b, rx=2, sw=0) for y in (0.5, 0.66)]
    out += [R(w * 0.57, h * y, w * 0.2, h * 0.06, b, rx=2, sw=0) for y in (0.6, 0.76)]
    out += [Ln(f"M{M(w*(0.24+0.06*i), h*0.83)} L {M(w*(0.24+0.06*i), h-4)}", sw=4) for i in range(3)]
    out += [Ln(f"M{M(w*(0.6+0.06*i), h*0.91)} L {M(w*(0.6+0.06*i), h-2)}", sw=4) for i in range(3)]
    return out


def coat(w, h, c):
    a = c["main"]
    return [P(f"M{M(w*0.38, 4)} L {M(w*0.62, 4)} L {M(w-6, h*0.3)} L {M(w-4, h-4)} L {M(4, h-4)} L {M(6, h*0.3)} Z", a),
            P(f"M{M(w*0.38, 4)} L {M(w/2, h*0.35)} L {M(w*0.62, 4)}", c.get("collar", CREAM), sw=4),
            Ln(f"M{M(w/2, h*0.35)} L {M(w/2, h-4)}", sw=3)] + [C(w * 0.56, h * y, 5, c.get("button", "#f0c860"), sw=3) for y in (0.5, 0.68, 0.84)] + \
           [L(f"M{M(14, h*0.35)} L {M(12, h*0.9)}", sw=6)]


def key_bowl(w, h, c):
    return bowl(w, h, c) + [Ln(f"M{M(w*0.4, h*0.44)} L {M(w*0.52, h*0.2)}", sw=5), C(w * 0.55, h * 0.16, 8, "#f0c860", sw=3)]


def tool_hammer(w, h, c):
    return [R(w * 0.42, h * 0.22, w * 0.16, h * 0.76, c.get("handle", "#dca56b"), rx=6),
            R(4, 4, w - 8, h * 0.24, c.get("head", "#8e9aa6"), rx=6),
            R(w * 0.4, h * 0.62, w * 0.2, h * 0.28, c.get("grip", "#e8554a"), rx=5, sw=3), L(f"M{M(12, 10)} L {M(w*0.4, 10)}", sw=4)]


def tool_wrench(w, h, c):
    m = c.get("metal", "#a7b3be")
    return [R(w * 0.38, h * 0.24, w * 0.24, h * 0.54, m, rx=8),
            P(f"M{M(w*0.16, 4)} L {M(w*0.36, 4)} L {M(w*0.4, h*0.14)} L {M(w*0.6, h*0.14)} L {M(w*0.64, 4)} L {M(w*0.84, 4)} C {M(w-4, h*0.18)} {M(w*0.8, h*0.28)} {M(w/2, h*0.28)} C {M(w*0.2, h*0.28)} {M(4, h*0.18)} {M(w*0.16, 4)} Z", m),
            C(w / 2, h - w * 0.28, w * 0.26, m), C(w / 2, h - w * 0.28, w * 0.1, CREAM, sw=3), L(f"M{M(w*0.45, h*0.32)} L {M(w*0.45, h*0.7)}", sw=4)]


def tool_saw(w, h, c):
    teeth = " ".join(f"L {M(w*0.36 + (w*0.6)*i/8, h-4 if i % 2 else h-12)}" for i in range(9))
    return [P(f"M{M(w*0.34, h*0.3)} L {M(w-5, h*0.5)} L {M(w-5, h-12)} {teeth} Z", c.get("metal", "#c2ccd4")),
            P(f"M{M(5, h*0.18)} C {M(5, 4)} {M(w*0.4, 4)} {M(w*0.4, h*0.2)} L {M(w*0.4, h*0.82)} C {M(w*0.3, h-4)} {M(5, h-4)} {M(5, h*0.7)} Z", c.get("handle", "#c9654f")),
            R(w * 0.12, h * 0.34, w * 0.16, h * 0.34, CREAM, rx=8, sw=3)]


def paint_can(w, h, c):
    a = c["main"]
    return [Ln(f"M{M(w*0.14, h*0.28)} C {M(w*0.14, 0)} {M(w*0.86, 0)} {M(w*0.86, h*0.28)}", sw=5),
            R(6, h * 0.22, w - 12, h * 0.78 - 3, c.get("metal", "#c2ccd4"), rx=8),
            P(f"M{M(6, h*0.3)} L {M(w-6, h*0.3)} L {M(w-6, h*0.45)} C {M(w*0.7, h*0.5)} {M(w*0.72, h*0.62)} {M(w*0.6, h*0.62)} C {M(w*0.5, h*0.62)} {M(w*0.5, h*0.48)} {M(6, h*0.5)} Z", a, sw=3),
            R(w * 0.2, h * 0.62, w * 0.6, h * 0.24, CREAM, rx=5, sw=3), E(w / 2, h * 0.24, w / 2 - 4, h * 0.06, a)]


def toolbox(w, h, c):
    a = c["main"]
    return [Ln(f"M{M(w*0.32, h*0.32)} L {M(w*0.32, h*0.1)} L {M(w*0.68, h*0.1)} L {M(w*0.68, h*0.32)}", sw=12),
            f'<path d="M{M(w*0.32, h*0.32)} L {M(w*0.32, h*0.1)} L {M(w*0.68, h*0.1)} L {M(w*0.68, h*0.32)}" fill="none" stroke="{c.get("handle", "#8e9aa6")}" stroke-width="5" stroke-linejoin="round"/>',
            R(4, h * 0.3, w - 8, h * 0.7 - 3, a, rx=10), R(4, h * 0.3, w - 8, h * 0.22, c.get("lid", a), rx=8),
            R(w * 0.44, h * 0.46, w * 0.12, h * 0.14, "#f0c860", rx=3, sw=3), L(f"M{M(14, h*0.6)} L {M(14, h*0.86)}", sw=5)]


def drill(w, h, c):
    a = c["main"]
    return [R(w * 0.62, h * 0.3, w * 0.34, h * 0.12, c.get("metal", "#a7b3be"), rx=4, sw=3),
            R(4, h * 0.16, w * 0.62, h * 0.38, a, rx=14), R(w * 0.18, h * 0.48, w * 0.24, h * 0.4, a, rx=8),
            R(w * 0.12, h * 0.8, w * 0.38, h * 0.17, c.get("battery", INK), rx=6, sw=3), R(w * 0.42, h * 0.5, w * 0.06, h * 0.12, "#f0c860", rx=2, sw=3),
            L(f"M{M(16, h*0.26)} L {M(w*0.4, h*0.26)}", sw=5)]


def yarn(w, h, c):
    a = c["main"]
    r = min(w, h) / 2 - 4
    cx, cy = w / 2, h / 2
    return [C(cx, cy, r, a), Ln(f"M{M(cx-r*0.8, cy-r*0.4)} C {M(cx-r*0.2, cy-r*0.1)} {M(cx+r*0.2, cy+r*0.3)} {M(cx+r*0.5, cy+r*0.85)}", sw=3),
            Ln(f"M{M(cx-r*0.5, cy-r*0.85)} C {M(cx, cy-r*0.3)} {M(cx+r*0.5, cy)} {M(cx+r*0.9, cy+r*0.3)}", sw=3),
            Ln(f"M{M(cx-r*0.9, cy+r*0.2)} C {M(cx-r*0.4, cy+r*0.3)} {M(cx-r*0.1, cy+r*0.6)} {M(cx, cy+r)}", sw=3),
            L(f"M{M(cx-r*0.6, cy-r*0.55)} C {M(cx-r*0.45, cy-r*0.7)} {M(cx-r*0.3, cy-r*0.78)} {M(cx-r*0.15, cy-r*0.82)}", sw=5)]


def scissors(w, h, c):
    a = c["main"]
    return [Ln(f"M{M(w*0.42, h*0.55)} L {M(w*0.7, 6)}", sw=10), Ln(f"M{M(w*0.58, h*0.55)} L {M(w*0.3, 6)}", sw=10),
            f'<path d="M{M(w*0.42, h*0.55)} L {M(w*0.7, 6)} M{M(w*0.58, h*0.55)} L {M(w*0.3, 6)}" stroke="#c2ccd4" stroke-width="4" stroke-linecap="round"/>',
            C(w * 0.3, h * 0.76, w * 0.2, a), C(w * 0.3, h * 0.76, w * 0.09, CREAM, sw=3),
            C(w * 0.7, h * 0.76, w * 0.2, a), C(w * 0.7, h * 0.76, w * 0.09, CREAM, sw=3), C(w / 2, h * 0.5, 5, "#f0c860", sw=3)]


def pincushion(w, h, c):
    a = c["main"]
    out = [Ln(f"M{M(w*(0.3+0.2*i), h*0.4)} L {M(w*(0.22+0.28*i), 8)}", sw=4) for i in range(3)]
    out += [C(w * (0.22 + 0.28 * i), 9, 6, col, sw=3) for i, col in enumerate(c["heads"])]
    out += [E(w / 2, h * 0.55, w / 2 - 4, h * 0.28, a), R(w * 0.14, h * 0.68, w * 0.72, h * 0.3, c.get("base", "#dca56b"), rx=6),
            L(f"M{M(w*0.2, h*0.48)} C {M(w*0.3, h*0.38)} {M(w*0.4, h*0.35)} {M(w*0.5, h*0.34)}", sw=5)]
    return out


def palette(w, h, c):
    out = [P(f"M{M(w*0.5, 4)} C {M(w*0.95, 4)} {M(w-4, h*0.7)} {M(w*0.72, h-4)} C {M(w*0.55, h-2)} {M(w*0.55, h*0.7)} {M(w*0.4, h*0.78)} C {M(w*0.2, h-2)} {M(4, h*0.8)} {M(4, h*0.5)} C {M(4, h*0.2)} {M(w*0.2, 4)} {M(w*0.5, 4)} Z", "#e8c894"),
           C(w * 0.3, h * 0.55, min(w, h) * 0.08, CREAM, sw=3)]
    out += [C(w * x, h * y, min(w, h) * 0.1, col, sw=3) for (x, y), col in zip(((0.3, 0.28), (0.52, 0.2), (0.72, 0.3), (0.78, 0.55)), c["blobs"])]
    return out


def brush_jar(w, h, c):
    out = []
    for i, col in enumerate(c["tips"]):
        x = w * (0.3 + 0.2 * i)
        out += [Ln(f"M{M(x, h*0.5)} L {M(x + (i-1)*w*0.05, h*0.12)}", sw=9),
                f'<path d="M{M(x, h*0.5)} L {M(x + (i-1)*w*0.05, h*0.12)}" stroke="#dca56b" stroke-width="3"/>',
                E(x + (i - 1) * w * 0.05, h * 0.1, 6, 9, col, sw=3)]
    out += [R(6, h * 0.42, w - 12, h * 0.58 - 3, c["main"], rx=10), L(f"M{M(16, h*0.52)} L {M(16, h*0.86)}", sw=5)]
    return out


def spool(w, h, c):
    wood = c.get("wood", "#dca56b")
    return [R(4, 4, w - 8, h * 0.16, wood, rx=6), R(w * 0.16, h * 0.18, w * 0.68, h * 0.64, c["main"]),
            R(4, h * 0.8, w - 8, h * 0.16, wood, rx=6)] + [Ln(f"M{M(w*0.2, h*(0.3+0.12*i))} L {M(w*0.8, h*(0.3+0.12*i))}", sw=2) for i in range(4)]


def sewing_machine(w, h, c):
    a = c["main"]
    return [R(4, h * 0.8, w - 8, h * 0.2 - 3, c.get("base", "#a86f3d"), rx=6),
            P(f"M{M(w*0.12, h*0.8)} L {M(w*0.12, h*0.2)} C {M(w*0.12, 6)} {M(w*0.2, 4)} {M(w*0.3, 4)} L {M(w*0.82, 4)} C {M(w-6, 4)} {M(w-6, h*0.14)} {M(w-6, h*0.22)} L {M(w-6, h*0.44)} L {M(w*0.34, h*0.44)} L {M(w*0.34, h*0.8)} Z", a),
            R(w * 0.74, h * 0.44, w * 0.08, h * 0.26, "#c2ccd4", rx=3, sw=3), C(w * 0.2, h * 0.22, h * 0.08, CREAM, sw=3),
            R(w * 0.42, h * 0.14, w * 0.3, h * 0.1, c.get("stripe", "#f0c860"), rx=3, sw=0), L(f"M{M(w*0.2, h*0.38)} L {M(w*0.2, h*0.7)}", sw=5)]


def guitar(w, h, c):
    a = c["main"]
    return [R(w * 0.42, 4, w * 0.16, h * 0.16, INK, rx=5, sw=0), R(w * 0.45, h * 0.14, w * 0.1, h * 0.4, c.get("neck", "#a86f3d"), rx=3, sw=3),
            P(f"M{M(w/2, h*0.45)} C {M(w*0.85, h*0.38)} {M(w*0.82, h*0.6)} {M(w*0.75, h*0.64)} C {M(w-4, h*0.72)} {M(w-4, h-4)} {M(w/2, h-4)} C {M(4, h-4)} {M(4, h*0.72)} {M(w*0.25, h*0.64)} C {M(w*0.18, h*0.6)} {M(w*0.15, h*0.38)} {M(w/2, h*0.45)} Z", a),
            C(w / 2, h * 0.68, w * 0.12, INK, sw=0), R(w * 0.34, h * 0.84, w * 0.32, h * 0.05, INK, rx=2, sw=0),
            L(f"M{M(w*0.2, h*0.72)} C {M(w*0.2, h*0.82)} {M(w*0.26, h*0.9)} {M(w*0.34, h*0.93)}", sw=6)]


def drum(w, h, c):
    a = c["main"]
    out = [E(w / 2, h * 0.3, w / 2 - 4, h * 0.16, CREAM), P(f"M{M(4, h*0.3)} L {M(4, h*0.82)} C {M(4, h-2)} {M(w-4, h-2)} {M(w-4, h*0.82)} L {M(w-4, h*0.3)} C {M(w-4, h*0.46)} {M(4, h*0.46)} {M(4, h*0.3)} Z", a)]
    out += [Ln(f"M{M(w*x, h*0.44)} L {M(w*(x+0.1), h*0.9)}", sw=3) for x in (0.15, 0.45, 0.72)]
    out += [Ln(f"M{M(w*0.3, h*0.22)} L {M(w*0.12, 4)}", sw=6), Ln(f"M{M(w*0.7, h*0.22)} L {M(w*0.88, 4)}", sw=6)]
    return out


def metronome_body(w, h, c):
    a = c["main"]
    return [P(f"M{M(w*0.36, 4)} L {M(w*0.64, 4)} L {M(w-5, h-5)} L {M(5, h-5)} Z", a),
            P(f"M{M(w*0.42, h*0.16)} L {M(w*0.58, h*0.16)} L {M(w*0.7, h*0.66)} L {M(w*0.3, h*0.66)} Z", CREAM, sw=3),
            R(w * 0.16, h * 0.7, w * 0.68, h * 0.2, c.get("panel", "#8f5e32"), rx=5, sw=3)]


def metronome_arm(w, h, c):
    return [Ln(f"M{M(w/2, h*0.68)} L {M(w/2, h*0.18)}", sw=5), R(w * 0.42, h * 0.3, w * 0.16, h * 0.08, c.get("weight", "#f0c860"), rx=3, sw=3)]


def metronome(w, h, c):
    return metronome_body(w, h, c) + metronome_arm(w, h, c)


def trumpet(w, h, c):
    b = c.get("brass", "#e6b84c")
    return [P(f"M{M(4, h*0.5)} L {M(w*0.6, h*0.42)} L {M(w-4, 6)} L {M(w-4, h-6)} L {M(w*0.6, h*0.58)} Z", b),
            R(w * 0.18, h * 0.56, w * 0.34, h * 0.3, "none", rx=h * 0.12, sw=5), R(w * 0.24, h * 0.2, w * 0.05, h * 0.26, b, rx=2, sw=3),
            R(w * 0.33, h * 0.2, w * 0.05, h * 0.26, b, rx=2, sw=3), R(w * 0.42, h * 0.2, w * 0.05, h * 0.26, b, rx=2, sw=3),
            L(f"M{M(w*0.64, h*0.44)} L {M(w-10, h*0.2)}", sw=4)]


def maracas(w, h, c):
    out = []
    for i, col in enumerate(c["cols"]):
        x = w * (0.3 + 0.4 * i)
        out += [R(x - 5, h * 0.5, 10, h * 0.5 - 4, "#dca56b", rx=4, sw=3), E(x, h * 0.3, w * 0.2, h * 0.27, col),
                R(x - w * 0.18, h * 0.3, w * 0.36, 7, CREAM, rx=3, sw=0)]
    return out


def tambourine(w, h, c):
    r = min(w, h) / 2 - 4
    out = [C(w / 2, h / 2, r, c.get("rim", "#dca56b")), C(w / 2, h / 2, r * 0.74, CREAM, sw=3)]
    import math
    for i in range(5):
        a = i * 2 * math.pi / 5
        out.append(E(w / 2 + r * 0.88 * math.cos(a), h / 2 + r * 0.88 * math.sin(a), 7, 5, "#f0c860", sw=3))
    out.append(P(f"M{M(w/2-10, h/2)} L {M(w/2+10, h/2)}", "none", sw=0))
    out.append(C(w / 2, h / 2, r * 0.25, c["main"], sw=0))
    return out


def record_sleeve(w, h, c):
    a = c["main"]
    return [C(w * 0.62, h / 2, h / 2 - 4, INK, sw=0), C(w * 0.62, h / 2, h * 0.14, c.get("label", "#f0c860"), sw=3),
            R(4, 4, w * 0.6, h - 8, a, rx=6), C(w * 0.32, h * 0.45, h * 0.18, c.get("motif", CREAM), sw=3), L(f"M{M(12, h*0.2)} L {M(12, h*0.8)}", sw=5)]


def globe(w, h, c):
    r = w / 2 - 6
    return [R(w * 0.25, h - 14, w * 0.5, 11, c.get("stand", "#a86f3d"), rx=5), Ln(f"M{M(w/2, h-14)} L {M(w/2, h*0.82)}", sw=6),
            C(w / 2, r + 6, r, c.get("sea", "#8fc1de")),
            P(f"M{M(w*0.3, r*0.6)} C {M(w*0.45, r*0.4)} {M(w*0.55, r*0.9)} {M(w*0.45, r*1.2)} C {M(w*0.3, r*1.3)} {M(w*0.2, r)} {M(w*0.3, r*0.6)} Z", c.get("land", "#9cc38a"), sw=3),
            P(f"M{M(w*0.62, r*1.1)} C {M(w*0.75, r)} {M(w*0.82, r*1.4)} {M(w*0.7, r*1.6)} C {M(w*0.6, r*1.55)} {M(w*0.58, r*1.3)} {M(w*0.62, r*1.1)} Z", c.get("land", "#9cc38a"), sw=3),
            Ln(f"M{M(w/2-r-4, r+6)} C {M(w/2-r, r*2.4)} {M(w/2+r, r*2.4)} {M(w/2+r+4, r+6)}", sw=4)]


def hourglass(w, h, c):
    wood = c.get("wood", "#a86f3d")
    return [R(4, 4, w - 8, h * 0.12, wood, rx=5), R(4, h * 0.84, w - 8, h * 0.12, wood, rx=5),
            P(f"M{M(w*0.2, h*0.16)} L {M(w*0.8, h*0.16)} C {M(w*0.8, h*0.36)} {M(w*0.56, h*0.44)} {M(w*0.56, h/2)} C {M(w*0.56, h*0.56)} {M(w*0.8, h*0.64)} {M(w*0.8, h*0.84)} L {M(w*0.2, h*0.84)} C {M(w*0.2, h*0.64)} {M(w*0.44, h*0.56)} {M(w*0.44, h/2)} C {M(w*0.44, h*0.44)} {M(w*0.2, h*0.36)} {M(w*0.2, h*0.16)} Z", "#e6f2f6"),
            P(f"M{M(w*0.26, h*0.82)} C {M(w*0.3, h*0.7)} {M(w*0.7, h*0.7)} {M(w*0.74, h*0.82)} Z", c.get("sand", "#f0c860"), sw=0)]


def magnifier(w, h, c):
    r = w * 0.34
    return [Ln(f"M{M(w*0.6, r*1.6+4)} L {M(w-6, h-6)}", sw=16), f'<path d="M{M(w*0.6, r*1.6+4)} L {M(w-6, h-6)}" stroke="{c.get("handle", "#8f5e32")}" stroke-width="8" stroke-linecap="round"/>',
            C(r + 6, r + 6, r, "#dff0f6"), C(r + 6, r + 6, r - 8, "none", sw=3), L(f"M{M(r*0.6, r*0.9)} C {M(r*0.7, r*0.6)} {M(r*0.9, r*0.5)} {M(r*1.1, r*0.45)}", sw=6, op=0.9)]


def typewriter(w, h, c):
    a = c["main"]
    out = [R(w * 0.16, 4, w * 0.68, h * 0.26, CREAM, rx=4), R(4, h * 0.22, w - 8, h * 0.14, INK, rx=6, sw=0),
           P(f"M{M(8, h*0.36)} L {M(w-8, h*0.36)} L {M(w-4, h-4)} L {M(4, h-4)} Z", a)]
    out += [C(w * (0.2 + 0.15 * i), h * 0.58, 6, CREAM, sw=3) for i in range(5)]
    out += [C(w * (0.27 + 0.15 * i), h * 0.75, 6, CREAM, sw=3) for i in range(4)]
    return out


def watering_can(w, h, c):
    a = c["main"]
    return [P(f"M{M(w*0.7, h*0.56)} L {M(w-6, h*0.18)} L {M(w-2, h*0.24)} L {M(w*0.76, h*0.72)} Z", a),
            Ln(f"M{M(w*0.2, h*0.34)} C {M(w*0.2, 4)} {M(w*0.6, 4)} {M(w*0.6, h*0.34)}", sw=10),
            R(6, h * 0.32, w * 0.66, h * 0.68 - 4, a, rx=12), R(6, h * 0.32, w * 0.66, 12, c.get("rim", CREAM), rx=5, sw=3),
            L(f"M{M(18, h*0.48)} L {M(18, h*0.86)}", sw=6)]


def chime_top(w, h, c):
    return [E(w / 2, 12, w / 2 - 6, 9, c.get("wood", "#a86f3d")), Ln(f"M{M(w/2, 4)} L {M(w/2, 3)}", sw=6)]


def chime_tubes(w, h, c):
    out = []
    for i, col in enumerate(c["tubes"]):
        x = w * (0.22 + 0.19 * i)
        ln = h * (0.55 + 0.1 * ((i + 1) % 3))
        out += [Ln(f"M{M(x, 18)} L {M(x, 28)}", sw=3), R(x - 6, 28, 12, ln - 28, col, rx=5, sw=3)]
    out += [Ln(f"M{M(w/2, 18)} L {M(w/2, h-18)}", sw=3), C(w / 2, h - 12, 9, c.get("bell", "#f0c860"), sw=3)]
    return out


def wind_chime(w, h, c):
    return chime_tubes(w, h, c) + chime_top(w, h, c)


def birdfeeder(w, h, c):
    a = c["main"]
    return [Ln(f"M{M(w/2, 3)} L {M(w/2, h*0.12)}", sw=5), P(f"M{M(4, h*0.36)} L {M(w/2, h*0.1)} L {M(w-4, h*0.36)} Z", c.get("roof", "#c9654f")),
            R(w * 0.14, h * 0.36, w * 0.72, h * 0.5, "#e6f2f6"), R(w * 0.18, h * 0.6, w * 0.64, h * 0.24, "#f0c860", rx=3, sw=0),
            R(4, h * 0.84, w - 8, h * 0.14, a, rx=5)]


def lantern(w, h, c):
    a = c["main"]
    return [Ln(f"M{M(w*0.32, h*0.14)} C {M(w*0.32, 2)} {M(w*0.68, 2)} {M(w*0.68, h*0.14)}", sw=6),
            R(w * 0.18, h * 0.12, w * 0.64, h * 0.12, a, rx=5), R(w * 0.22, h * 0.24, w * 0.56, h * 0.56, "#fff2c2"),
            E(w / 2, h * 0.55, w * 0.12, h * 0.14, "#f6c84d", sw=3), R(w * 0.1, h * 0.8, w * 0.8, h * 0.16, a, rx=6)]


def cushion_seat(w, h, c):
    """A square seat cushion seen from the front, with a piped edge and buttons."""
    a = c["main"]
    out = [R(4, 4, w - 8, h - 8, a, rx=h * 0.35), R(10, h * 0.3, w - 20, h * 0.08, c.get("pat", CREAM), rx=3, sw=0)]
    out += [C(w * x, h * 0.62, 5, INK, sw=0) for x in (0.3, 0.5, 0.7)]
    return out


def dice_cup(w, h, c):
    a = c["main"]
    return [P(f"M{M(6, 4)} L {M(w-6, 4)} L {M(w*0.8, h-4)} L {M(w*0.2, h-4)} Z", a), R(3, 3, w - 6, 12, c.get("rim", CREAM), rx=5, sw=3),
            R(w * 0.38, h * 0.42, w * 0.24, w * 0.24, CREAM, rx=5, sw=3), C(w / 2, h * 0.42 + w * 0.12, 3, INK, sw=0)]


def board_box(w, h, c):
    """A board-game box lying flat seen from the front, lid motif differs per colour."""
    a = c["main"]
    out = [R(4, 4, w - 8, h - 8, a, rx=6), R(4, 4, w - 8, h * 0.4, c.get("lid", CREAM), rx=5, sw=3)]
    m = c.get("motif")
    if m == "dots":
        out += [C(w * x, h * 0.24, 5, a, sw=0) for x in (0.3, 0.5, 0.7)]
    elif m == "star":
        out += [C(w / 2, h * 0.24, h * 0.1, a, sw=0)]
    elif m == "stripe":
        out += [R(w * 0.2, h * 0.2, w * 0.6, h * 0.08, a, rx=3, sw=0)]
    elif m == "square":
        out += [R(w * 0.42, h * 0.14, w * 0.16, h * 0.18, a, rx=3, sw=0)]
    out.append(L(f"M{M(12, h*0.6)} L {M(w*0.4, h*0.6)}", sw=4))
    return out


def chess(w, h, c):
    """A chess board standing on a stand, a few squares and a knight."""
    a, b = c.get("light", "#f6e6d0"), c.get("dark", "#8f5e32")
    out = [R(4, h * 0.1, w - 8, h * 0.8, b, rx=6)]
    s = (w - 20) / 4
    for i in range(4):
        for j in range(4):
            if (i + j) % 2 == 0:
                out.append(R(10 + i * s, h * 0.1 + 6 + j * s * (h * 0.8 - 12) / (4 * s), s, (h * 0.8 - 12) / 4, a, rx=2, sw=0))
    out.append(R(w * 0.3, h * 0.88, w * 0.4, h * 0.1, b, rx=4))
    return out


def cards(w, h, c):
    return [R(8, 8, w * 0.62, h - 12, CREAM, rx=6, extra=' transform="rotate(-8 %d %d)"' % (w * 0.4, h / 2)),
            R(w * 0.3, 4, w * 0.62, h - 10, c.get("back", "#e8554a"), rx=6),
            R(w * 0.36, 12, w * 0.5, h - 26, "none", rx=4, sw=3), C(w * 0.61, h / 2, min(w, h) * 0.1, CREAM, sw=3)]


def controller(w, h, c):
    a = c["main"]
    return [P(f"M{M(w*0.2, 6)} L {M(w*0.8, 6)} C {M(w-4, 6)} {M(w-2, h*0.7)} {M(w*0.86, h-4)} C {M(w*0.76, h-2)} {M(w*0.7, h*0.7)} {M(w*0.62, h*0.62)} L {M(w*0.38, h*0.62)} C {M(w*0.3, h*0.7)} {M(w*0.24, h-2)} {M(w*0.14, h-4)} C {M(2, h*0.7)} {M(4, 6)} {M(w*0.2, 6)} Z", a),
            R(w * 0.18, h * 0.3, w * 0.16, h * 0.08, CREAM, rx=3, sw=0), R(w * 0.22, h * 0.2, w * 0.08, h * 0.28, CREAM, rx=3, sw=0),
            C(w * 0.72, h * 0.26, 6, "#e8554a", sw=3), C(w * 0.8, h * 0.4, 6, "#f0c860", sw=3)]


def puzzle_box(w, h, c):
    a = c["main"]
    return [R(4, 4, w - 8, h - 8, a, rx=8), P(f"M{M(w*0.3, h*0.3)} L {M(w*0.45, h*0.3)} C {M(w*0.45, h*0.2)} {M(w*0.6, h*0.2)} {M(w*0.6, h*0.3)} L {M(w*0.7, h*0.3)} L {M(w*0.7, h*0.7)} L {M(w*0.3, h*0.7)} Z", c.get("piece", "#f0c860"), sw=3)]


def beanbag(w, h, c):
    a = c["main"]
    return [P(f"M{M(w*0.3, h*0.2)} C {M(w*0.45, 2)} {M(w*0.7, 4)} {M(w*0.78, h*0.3)} C {M(w-2, h*0.55)} {M(w-4, h-6)} {M(w*0.8, h-4)} L {M(w*0.2, h-4)} C {M(4, h-6)} {M(2, h*0.55)} {M(w*0.3, h*0.2)} Z", a),
            Ln(f"M{M(w*0.3, h*0.55)} C {M(w*0.45, h*0.65)} {M(w*0.6, h*0.65)} {M(w*0.75, h*0.55)}", sw=3),
            L(f"M{M(w*0.3, h*0.32)} C {M(w*0.38, h*0.22)} {M(w*0.46, h*0.18)} {M(w*0.54, h*0.16)}", sw=7)]


def rug(w, h, c):
    a = c["main"]
    out = [R(6, 4, w - 12, h - 8, a, rx=h * 0.4), R(16, h * 0.25, w - 32, h * 0.5, "none", rx=h * 0.25, sw=3)]
    out += [Ln(f"M{M(6, h*(0.3+0.2*i))} L {M(2, h*(0.3+0.2*i))} M{M(w-6, h*(0.3+0.2*i))} L {M(w-2, h*(0.3+0.2*i))}", sw=3) for i in range(3)]
    out.append(R(w * 0.4, h * 0.38, w * 0.2, h * 0.24, c.get("pat", "#f0c860"), rx=6, sw=0))
    return out


def blanket(w, h, c):
    a, b = c["main"], c.get("pat", CREAM)
    out = [R(4, 4, w - 8, h - 8, a, rx=h * 0.25)]
    out += [R(w * x, 6, w * 0.07, h - 12, b, rx=2, sw=0) for x in (0.28, 0.46, 0.64)]
    out.append(Ln(f"M{M(6, h*0.5)} L {M(w-6, h*0.5)}", sw=3))
    return out


def plush_cat(w, h, c):
    a = c["main"]
    return [P(f"M{M(w*0.2, h*0.45)} L {M(w*0.22, 4)} L {M(w*0.42, h*0.24)} Z", a), P(f"M{M(w*0.8, h*0.45)} L {M(w*0.78, 4)} L {M(w*0.58, h*0.24)} Z", a),
            E(w / 2, h * 0.7, w * 0.42, h * 0.28, a), C(w / 2, h * 0.42, w * 0.32, a), C(w * 0.38, h * 0.4, 4, INK, sw=0), C(w * 0.62, h * 0.4, 4, INK, sw=0),
            P(f"M{M(w*0.46, h*0.5)} L {M(w*0.54, h*0.5)} L {M(w/2, h*0.55)} Z", "#f29a82", sw=2), E(w / 2, h * 0.76, w * 0.2, h * 0.12, CREAM, sw=0)]


def mirror(w, h, c):
    a = c["main"]
    r = w / 2 - 5
    return [R(w * 0.38, r * 1.7, w * 0.24, h - r * 1.7 - 4, a, rx=8), C(w / 2, r + 5, r, a), C(w / 2, r + 5, r - 9, "#dff0f6", sw=3),
            L(f"M{M(w*0.3, r*0.8)} C {M(w*0.34, r*0.6)} {M(w*0.4, r*0.5)} {M(w*0.48, r*0.46)}", sw=6, op=0.9)]


def perfume(w, h, c):
    a = c["main"]
    return [R(w * 0.36, 4, w * 0.28, h * 0.2, c.get("cap", "#c9a04c"), rx=5), R(w * 0.42, h * 0.2, w * 0.16, h * 0.1, "#e6f2f6", rx=2, sw=3),
            R(6, h * 0.3, w - 12, h * 0.7 - 4, a, rx=w * 0.2), L(f"M{M(16, h*0.4)} L {M(16, h*0.8)}", sw=6, op=0.8)]


def jewel_box(w, h, c):
    a = c["main"]
    return [R(4, h * 0.42, w - 8, h * 0.58 - 4, a, rx=8), P(f"M{M(4, h*0.46)} C {M(4, 4)} {M(w-4, 4)} {M(w-4, h*0.46)} Z", c.get("lid", a)),
            R(w * 0.44, h * 0.5, w * 0.12, h * 0.16, "#f0c860", rx=3, sw=3), C(w / 2, h * 0.26, 7, "#f29a82", sw=3)]


def curtain(w, h, c):
    a, b = c["main"], c.get("tie", "#f0c860")
    return [P(f"M{M(4, 6)} L {M(w-4, 6)} C {M(w*0.7, h*0.4)} {M(w*0.55, h*0.58)} {M(w*0.58, h*0.62)} C {M(w*0.62, h*0.75)} {M(w*0.8, h*0.9)} {M(w-8, h-4)} L {M(10, h-4)} C {M(4, h*0.8)} {M(4, h*0.4)} {M(4, 6)} Z", a),
            Ln(f"M{M(w*0.3, 10)} C {M(w*0.28, h*0.3)} {M(w*0.3, h*0.5)} {M(w*0.36, h*0.6)} M{M(w*0.5, 10)} C {M(w*0.46, h*0.3)} {M(w*0.44, h*0.5)} {M(w*0.46, h*0.62)}", sw=3),
            R(w * 0.3, h * 0.56, w * 0.34, h * 0.07, b, rx=4, sw=3), R(2, 2, w - 4, 12, c.get("rod", "#a86f3d"), rx=5, sw=3)]


def napkin(w, h, c):
    """A folded napkin in a ring."""
    a = c["main"]
    return [P(f"M{M(w*0.2, h-4)} L {M(w*0.1, 8)} C {M(w*0.3, 2)} {M(w*0.4, 8)} {M(w/2, h*0.3)} C {M(w*0.6, 8)} {M(w*0.7, 2)} {M(w*0.9, 8)} L {M(w*0.8, h-4)} Z", a),
            R(w * 0.3, h * 0.5, w * 0.4, h * 0.18, c.get("ring", "#f0c860"), rx=6)]


def salt(w, h, c):
    a = c["main"]
    holes = c.get("holes", 1)
    out = [P(f"M{M(w*0.22, h*0.3)} C {M(w*0.22, 4)} {M(w*0.78, 4)} {M(w*0.78, h*0.3)} Z", c.get("cap", "#c2ccd4")),
           P(f"M{M(w*0.22, h*0.3)} L {M(w*0.78, h*0.3)} C {M(w-4, h*0.6)} {M(w-4, h-4)} {M(w/2, h-4)} C {M(4, h-4)} {M(4, h*0.6)} {M(w*0.22, h*0.3)} Z", a)]
    out += [C(w * (0.5 + 0.14 * (i - (holes - 1) / 2)), h * 0.18, 3, INK, sw=0) for i in range(holes)]
    out.append(L(f"M{M(w*0.24, h*0.48)} L {M(w*0.2, h*0.78)}", sw=5))
    return out


def cake_stand(w, h, c):
    a = c["main"]
    return [R(4, 4, w - 8, h * 0.3, a, rx=6), R(w * 0.42, h * 0.32, w * 0.16, h * 0.4, a, rx=5), E(w / 2, h * 0.82, w * 0.28, h * 0.14, a)]


def cake(w, h, c):
    a = c["main"]
    return [R(6, h * 0.28, w - 12, h * 0.72 - 4, c.get("sponge", "#f6d9a8"), rx=10), P(f"M{M(6, h*0.38)} L {M(6, h*0.3)} C {M(6, h*0.2)} {M(w-6, h*0.2)} {M(w-6, h*0.3)} L {M(w-6, h*0.44)} C {M(w*0.8, h*0.54)} {M(w*0.7, h*0.4)} {M(w*0.55, h*0.52)} C {M(w*0.4, h*0.62)} {M(w*0.3, h*0.42)} {M(6, h*0.5)} Z", a, sw=3),
            C(w / 2, h * 0.16, h * 0.1, "#e8554a", sw=3), L(f"M{M(16, h*0.6)} L {M(16, h*0.85)}", sw=5)]


def glass_jug(w, h, c):
    return [Ln(f"M{M(w*0.7, h*0.3)} C {M(w, h*0.3)} {M(w, h*0.7)} {M(w*0.7, h*0.7)}", sw=12),
            P(f"M{M(6, 6)} L {M(w*0.72, 6)} L {M(w*0.72, h-8)} C {M(w*0.72, h-3)} {M(w*0.68, h-3)} {M(w*0.64, h-3)} L {M(14, h-3)} C {M(10, h-3)} {M(6, h-3)} {M(6, h-8)} Z", "#e6f2f6"),
            R(9, h * 0.35, w * 0.72 - 12, h * 0.65 - 8, c.get("drink", "#f0c860"), rx=5, sw=0, extra=' opacity="0.9"'),
            L(f"M{M(16, h*0.18)} L {M(16, h*0.6)}", sw=5, op=0.9)]


def sack(w, h, c):
    a = c["main"]
    return [P(f"M{M(w*0.22, h*0.24)} C {M(w*0.1, 4)} {M(w*0.3, 4)} {M(w*0.4, h*0.12)} C {M(w*0.5, 4)} {M(w*0.6, 4)} {M(w*0.7, h*0.12)} C {M(w*0.8, 4)} {M(w*0.92, 8)} {M(w*0.78, h*0.24)} C {M(w-4, h*0.5)} {M(w-4, h-6)} {M(w*0.8, h-4)} L {M(w*0.2, h-4)} C {M(4, h-6)} {M(4, h*0.5)} {M(w*0.22, h*0.24)} Z", a),
            R(w * 0.18, h * 0.22, w * 0.64, 9, c.get("tie", "#c9654f"), rx=4, sw=3), R(w * 0.28, h * 0.5, w * 0.44, h * 0.28, CREAM, rx=6, sw=3),
            C(w / 2, h * 0.64, min(w, h) * 0.07, c.get("mark", "#f0c860"), sw=0)]


def egg_box(w, h, c):
    out = [C(w * (0.22 + 0.28 * i), h * 0.4, w * 0.13, c.get("egg", "#f6e6d0")) for i in range(3)]
    out += [P(f"M{M(4, h*0.45)} L {M(w-4, h*0.45)} L {M(w-10, h-4)} L {M(10, h-4)} Z", c.get("main", "#dccab0"))]
    out += [Ln(f"M{M(w*(0.36+0.28*i), h*0.5)} L {M(w*(0.36+0.28*i), h-8)}", sw=3) for i in range(2)]
    return out


def rolling_pin(w, h, c):
    wood = c.get("wood", "#dca56b")
    return [R(4, h * 0.35, w * 0.16, h * 0.3, wood, rx=6), R(w * 0.8, h * 0.35, w * 0.16, h * 0.3, wood, rx=6),
            R(w * 0.16, 4, w * 0.68, h - 8, wood, rx=h * 0.35), L(f"M{M(w*0.24, h*0.3)} L {M(w*0.7, h*0.3)}", sw=5)]


def scale_kitchen(w, h, c):
    a = c["main"]
    return [E(w / 2, h * 0.16, w / 2 - 4, h * 0.1, c.get("pan", "#c2ccd4")), R(w * 0.44, h * 0.22, w * 0.12, h * 0.14, INK, rx=3, sw=0),
            R(w * 0.1, h * 0.34, w * 0.8, h * 0.62, a, rx=12), C(w / 2, h * 0.62, h * 0.2, CREAM, sw=3),
            Ln(f"M{M(w/2, h*0.62)} L {M(w*0.6, h*0.5)}", sw=3)]


def honey_pot(w, h, c):
    a = c["main"]
    return [Ln(f"M{M(w*0.62, h*0.3)} L {M(w*0.85, 4)}", sw=8), C(w * 0.86, 8, 7, c.get("dip", "#dca56b"), sw=3),
            P(f"M{M(w*0.2, h*0.28)} L {M(w*0.8, h*0.28)} C {M(w-4, h*0.5)} {M(w-4, h-4)} {M(w/2, h-4)} C {M(4, h-4)} {M(4, h*0.5)} {M(w*0.2, h*0.28)} Z", a),
            R(w * 0.16, h * 0.22, w * 0.68, h * 0.12, a, rx=5), P(f"M{M(w*0.2, h*0.34)} C {M(w*0.3, h*0.5)} {M(w*0.36, h*0.44)} {M(w*0.42, h*0.36)} L {M(w*0.7, h*0.36)} Z", "#f6c84d", sw=0)]


def bread_bin(w, h, c):
    a = c["main"]
    return [R(4, h * 0.2, w - 8, h * 0.8 - 4, a, rx=14), P(f"M{M(4, h*0.5)} C {M(4, h*0.1)} {M(w-4, h*0.1)} {M(w-4, h*0.5)} Z", c.get("lid", CREAM)),
            R(w * 0.38, h * 0.38, w * 0.24, h * 0.08, c.get("knob", "#a86f3d"), rx=3, sw=3), L(f"M{M(14, h*0.6)} L {M(14, h*0.88)}", sw=5)]


def onion_net(w, h, c):
    out = [C(w * x, h * y, w * 0.2, c.get("onion", "#d99c54")) for x, y in ((0.32, 0.6), (0.68, 0.62), (0.5, 0.4))]
    out += [Ln(f"M{M(w/2, 4)} L {M(w*0.5, h*0.2)}", sw=5), Ln(f"M{M(w*0.18, h*0.5)} L {M(w*0.82, h*0.8)} M{M(w*0.82, h*0.5)} L {M(w*0.18, h*0.8)}", sw=3),
            R(w * 0.3, h * 0.18, w * 0.4, 10, c.get("tie", "#c9654f"), rx=4, sw=3)]
    return out


def can(w, h, c):
    a = c["main"]
    return [R(6, 4, w - 12, h - 8, c.get("metal", "#c2ccd4"), rx=8), R(6, h * 0.2, w - 12, h * 0.6, a, rx=3),
            C(w / 2, h / 2, min(w, h) * 0.16, c.get("mark", CREAM), sw=3), L(f"M{M(16, h*0.24)} L {M(16, h*0.76)}", sw=5)]


def tea_cup(w, h, c):
    a = c["main"]
    return [E(w / 2, h - 8, w / 2 - 4, 6, a), Ln(f"M{M(w*0.74, h*0.3)} C {M(w-4, h*0.3)} {M(w-4, h*0.66)} {M(w*0.7, h*0.66)}", sw=10),
            P(f"M{M(w*0.14, h*0.18)} L {M(w*0.86, h*0.18)} C {M(w*0.84, h*0.64)} {M(w*0.7, h*0.82)} {M(w/2, h*0.82)} C {M(w*0.3, h*0.82)} {M(w*0.16, h*0.64)} {M(w*0.14, h*0.18)} Z", a),
            R(w * 0.2, h * 0.34, w * 0.6, h * 0.1, c.get("band", CREAM), rx=3, sw=0)]


def wine_glass(w, h, c):
    return [E(w / 2, h - 7, w * 0.32, 5, "#e6f2f6"), Ln(f"M{M(w/2, h*0.56)} L {M(w/2, h-8)}", sw=8), f'<path d="M{M(w/2, h*0.56)} L {M(w/2, h-8)}" stroke="#e6f2f6" stroke-width="3"/>',
            P(f"M{M(6, 4)} L {M(w-6, 4)} C {M(w-6, h*0.44)} {M(w*0.7, h*0.56)} {M(w/2, h*0.56)} C {M(w*0.3, h*0.56)} {M(6, h*0.44)} {M(6, 4)} Z", "#e6f2f6"),
            P(f"M{M(9, h*0.22)} L {M(w-9, h*0.22)} C {M(w-10, h*0.44)} {M(w*0.7, h*0.53)} {M(w/2, h*0.53)} C {M(w*0.3, h*0.53)} {M(10, h*0.44)} {M(9, h*0.22)} Z", c.get("drink", "#c9654f"), sw=0)]


def boot_tall(w, h, c):
    c = dict(c)
    c["boot"] = True
    return shoes(w, h, c)


def bag(w, h, c):
    a = c["main"]
    return [Ln(f"M{M(w*0.28, h*0.36)} C {M(w*0.28, 4)} {M(w*0.72, 4)} {M(w*0.72, h*0.36)}", sw=10),
            f'<path d="M{M(w*0.28, h*0.36)} C {M(w*0.28, 4)} {M(w*0.72, 4)} {M(w*0.72, h*0.36)}" fill="none" stroke="{a}" stroke-width="4"/>',
            R(4, h * 0.34, w - 8, h * 0.66 - 4, a, rx=12), R(w * 0.3, h * 0.5, w * 0.4, h * 0.2, c.get("pocket", CREAM), rx=5, sw=3)]


def fruit_crate(w, h, c):
    out = [C(w * (0.2 + 0.2 * i), h * 0.34, min(w, h) * 0.17, col) for i, col in enumerate(c["fruit"])]
    out += [R(4, h * 0.38, w - 8, h * 0.62 - 4, c.get("main", "#dca56b"), rx=6), Ln(f"M{M(6, h*0.64)} L {M(w-6, h*0.64)}", sw=3)]
    return out




def birthday_candle(w, h, c):
    """A thin striped cake candle with its flame; no holder, it stands in the cake."""
    a, b = c["main"], c.get("stripe", CREAM)
    cw = w * 0.34
    x0 = (w - cw) / 2
    out = [P(f"M{M(w/2, 3)} C {M(w*0.85, h*0.2)} {M(w*0.75, h*0.34)} {M(w/2, h*0.36)} C {M(w*0.25, h*0.34)} {M(w*0.15, h*0.2)} {M(w/2, 3)} Z", "#f6c84d", sw=3),
           R(x0, h * 0.36, cw, h * 0.64 - 3, a, rx=cw * 0.3)]
    out += [P(f"M{M(x0+2, h*(0.46+0.16*i))} L {M(x0+cw-2, h*(0.40+0.16*i))} L {M(x0+cw-2, h*(0.47+0.16*i))} L {M(x0+2, h*(0.53+0.16*i))} Z", b, sw=0) for i in range(3)]
    return out


def radio(w, h, c):
    a = c["main"]
    out = [Ln(f"M{M(w*0.7, h*0.3)} L {M(w*0.9, 4)}", sw=5), C(w * 0.9, 6, 5, INK, sw=0),
           R(4, h * 0.28, w - 8, h * 0.72 - 4, a, rx=12), C(w * 0.34, h * 0.64, h * 0.22, c.get("grille", CREAM), sw=3)]
    out += [Ln(f"M{M(w*0.34 - h*0.14, h*(0.56+0.08*i))} L {M(w*0.34 + h*0.14, h*(0.56+0.08*i))}", sw=2) for i in range(3)]
    out += [R(w * 0.62, h * 0.44, w * 0.26, h * 0.14, CREAM, rx=4, sw=3), C(w * 0.7, h * 0.76, 7, c.get("knob", "#f0c860"), sw=3), C(w * 0.82, h * 0.76, 7, c.get("knob", "#f0c860"), sw=3)]
    return out


def robot(w, h, c):
    a = c["main"]
    return [Ln(f"M{M(w/2, h*0.12)} L {M(w/2, 6)}", sw=4), C(w / 2, 6, 5, c.get("light", "#e8554a"), sw=3),
            R(w * 0.2, h * 0.12, w * 0.6, h * 0.3, a, rx=8), C(w * 0.38, h * 0.27, 6, CREAM, sw=3), C(w * 0.62, h * 0.27, 6, CREAM, sw=3),
            R(w * 0.12, h * 0.44, w * 0.76, h * 0.38, a, rx=8), R(w * 0.34, h * 0.52, w * 0.32, h * 0.14, c.get("panel", "#f0c860"), rx=3, sw=3),
            R(w * 0.22, h * 0.82, w * 0.18, h * 0.18 - 3, a, rx=4, sw=3), R(w * 0.6, h * 0.82, w * 0.18, h * 0.18 - 3, a, rx=4, sw=3)]


def tray(w, h, c):
    """A shallow tray seen from the front, its two handles standing up at the ends."""
    a = c["main"]
    out = []
    for x in (w * 0.1, w * 0.9):
        out += [Ln(f"M{M(x - w*0.06, h*0.45)} L {M(x - w*0.05, 8)} L {M(x + w*0.05, 8)} L {M(x + w*0.06, h*0.45)}", sw=12),
                f'<path d="M{M(x - w*0.06, h*0.45)} L {M(x - w*0.05, 8)} L {M(x + w*0.05, 8)} L {M(x + w*0.06, h*0.45)}" fill="none" stroke="{a}" stroke-width="5" stroke-linejoin="round"/>']
    out += [P(f"M{M(4, h*0.4)} L {M(w-4, h*0.4)} L {M(w*0.92, h-4)} L {M(w*0.08, h-4)} Z", a),
            R(w * 0.16, h * 0.52, w * 0.68, h * 0.16, c.get("band", CREAM), rx=4, sw=0, extra=' opacity="0.7"')]
    return out


# Every drawing by name, as the room scripts ask for them.
DRAWERS = {k: v for k, v in list(globals().items()) if callable(v) and not k[0].isupper() and k not in ("f", "st", "doc")}
