"""Tiny SVG helpers in our art style: ink outlines, flat fills, one highlight, one shade."""
import math

INK = "#5b3a29"
CREAM = "#fff8ea"


def mix(a, b, t):
    a = a.lstrip("#"); b = b.lstrip("#")
    ca = [int(a[i:i + 2], 16) for i in (0, 2, 4)]
    cb = [int(b[i:i + 2], 16) for i in (0, 2, 4)]
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(ca, cb))


def dark(c, t=0.18):
    return mix(c, "#3a2418", t)


def light(c, t=0.45):
    return mix(c, CREAM, t)


def f(v):
    return f"{v:.1f}".rstrip("0").rstrip(".")


def _st(fill, sw, extra=""):
    s = f' fill="{fill}"'
    if sw:
        s += f' stroke="{INK}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"'
    return s + extra


def rect(x, y, w, h, fill, r=None, sw=4, extra=""):
    if r is None:
        r = max(2, min(w, h) * 0.18)
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="{f(r)}"{_st(fill, sw, extra)}/>'


def ell(cx, cy, rx, ry, fill, sw=4, extra=""):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}"{_st(fill, sw, extra)}/>'


def circ(cx, cy, r, fill, sw=4, extra=""):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{_st(fill, sw, extra)}/>'


def path(d, fill, sw=4, extra=""):
    return f'<path d="{d}"{_st(fill, sw, extra)}/>'


def line(d, colour=CREAM, w=5, opacity=0.7):
    """An open stroke: highlights, seams, handles."""
    op = f' opacity="{opacity}"' if opacity < 1 else ""
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{f(w)}" stroke-linecap="round" stroke-linejoin="round"{op}/>'


def handle(d, colour, w=8):
    """A thick handle: an ink stroke under a coloured one, so it reads as an outlined bar."""
    return line(d, INK, w + 8, 1) + line(d, colour, w, 1)


def poly(points, fill, sw=4, extra=""):
    d = "M" + " L".join(f"{f(x)} {f(y)}" for x, y in points) + " Z"
    return path(d, fill, sw, extra)


def star(cx, cy, r, fill, sw=4, points=5, inner=0.5):
    pts = []
    for i in range(points * 2):
        a = -math.pi / 2 + i * math.pi / points
        rr = r if i % 2 == 0 else r * inner
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return poly(pts, fill, sw)


def shadow(cx, cy, rx, ry):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{INK}" opacity="0.18"/>'


def document(w, h, body, scale=1.0):
    """An SVG file whose viewBox is whole units; the drawing is scaled inside a group."""
    W = math.ceil(w * scale - 1e-6)
    H = math.ceil(h * scale - 1e-6)
    inner = "\n".join(body) if isinstance(body, list) else body
    if abs(scale - 1) > 1e-6:
        inner = f'<g transform="scale({scale:.4f})">\n{inner}\n</g>'
    return W, H, f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {W} {H}">\n{inner}\n</svg>\n'
