"""The pieces that make each place away from home what it is: the deck chair, the campfire, the bread
oven, the luggage rack, the bunk, the rope ladder... Furniture like the rest (3-unit outlines, a
contact shadow under what stands on the floor), each returning (width, height, top, shapes[, extra])
where top is how far below the file's top things rest on it."""
from svg import *

FW = 3


def pegboard(w, h, board="#d8b890"):
    """A tool board: things hang from its row of pegs, `extra` holds the pegs' y from the top."""
    b = [rect(2, 2, w - 4, h - 4, board, r=12, sw=FW)]
    for y in range(26, int(h) - 10, 34):
        for x in range(24, int(w) - 10, 34):
            b.append(circ(x, y, 4, dark(board, 0.25), sw=0))
    pegs = [h * 0.22, h * 0.62]
    for py in pegs:
        b.append(rect(14, py - 6, w - 28, 12, dark(board, 0.3), r=6, sw=FW))
    b.append(line(f"M14 12 L{w * 0.5} 12", light(board, 0.5), 4, 0.8))
    return w, h, 0, b, pegs


def wheelbarrow(w, h, c="#d9825b"):
    b = [shadow(w * 0.5, h - 6, w * 0.42, 8),
         handle(f"M{w * 0.62} {h * 0.42} L{w - 8} {h * 0.2}", "#a87a52", 8),
         rect(w * 0.6, h * 0.55, 12, h * 0.42, "#8f5e32", r=5, sw=FW),
         circ(w * 0.2, h * 0.72, h * 0.24, "#5b5450", sw=FW), circ(w * 0.2, h * 0.72, h * 0.09, "#c8c0b8", sw=FW),
         path(f"M6 {h * 0.2} L{w * 0.72} {h * 0.2} L{w * 0.6} {h * 0.58} C{w * 0.58} {h * 0.62} {w * 0.55} {h * 0.64} {w * 0.5} {h * 0.64} "
              f"L{w * 0.24} {h * 0.64} C{w * 0.2} {h * 0.64} {w * 0.17} {h * 0.62} {w * 0.16} {h * 0.58} Z", c, sw=FW),
         rect(2, h * 0.16, w * 0.74, 16, light(c, 0.2), r=7, sw=FW),
         line(f"M{w * 0.2} {h * 0.3} L{w * 0.24} {h * 0.52}", CREAM, 5, 0.6)]
    return w, h, h * 0.16, b


def deck_chair(w, h, stripes=("#e8826a", "#fff8ea"), wood="#dca56b"):
    """A folding deck chair seen from the side, its striped sling sagging between the rails; its seat
    (the sling's low point) is where a towel or a hat rests."""
    seat = h * 0.58
    b = [shadow(w / 2, h - 6, w * 0.46, 8),
         line(f"M{w * 0.12} {h - 8} L{w * 0.8} {h * 0.08}", INK, 16, 1), line(f"M{w * 0.12} {h - 8} L{w * 0.8} {h * 0.08}", wood, 9, 1),
         line(f"M{w * 0.9} {h - 8} L{w * 0.3} {h * 0.5}", INK, 16, 1), line(f"M{w * 0.9} {h - 8} L{w * 0.3} {h * 0.5}", dark(wood, 0.1), 9, 1)]
    sling = f"M{w * 0.74} {h * 0.12} C{w * 0.6} {h * 0.5} {w * 0.5} {seat + 12} {w * 0.22} {seat} L{w * 0.18} {seat + 26} C{w * 0.52} {seat + 40} {w * 0.66} {h * 0.5} {w * 0.86} {h * 0.16} Z"
    b.append(path(sling, stripes[0], sw=FW))
    for t in (0.3, 0.62):
        b.append(line(f"M{w * (0.76 - 0.5 * t) } {h * (0.13 + 0.46 * t)} L{w * (0.86 - 0.6 * t)} {h * (0.17 + 0.5 * t)}", stripes[1], 10, 0.9))
    b += [line(f"M{w * 0.2} {seat} L{w * 0.08} {h * 0.46}", INK, 14, 1), line(f"M{w * 0.2} {seat} L{w * 0.08} {h * 0.46}", wood, 7, 1)]
    return w, h, seat - 6, b


def campfire(w, h):
    """Stones in a ring, crossed logs, a flame: it sits on the grass in front of the tent."""
    b = [shadow(w / 2, h - 10, w * 0.46, 9)]
    b += [path(f"M{w * 0.14} {h - 22} L{w * 0.86} {h * 0.52}", "none", sw=0),
          rect(w * 0.14, h * 0.62, w * 0.72, 22, "#8f5e32", r=11, sw=FW, extra=f' transform="rotate(-12 {w / 2} {h * 0.7})"'),
          rect(w * 0.14, h * 0.62, w * 0.72, 22, "#a87a52", r=11, sw=FW, extra=f' transform="rotate(12 {w / 2} {h * 0.7})"')]
    b += [path(f"M{w * 0.5} {h * 0.08} C{w * 0.66} {h * 0.28} {w * 0.74} {h * 0.44} {w * 0.66} {h * 0.64} C{w * 0.58} {h * 0.74} {w * 0.42} {h * 0.74} {w * 0.34} {h * 0.64} "
               f"C{w * 0.26} {h * 0.46} {w * 0.38} {h * 0.36} {w * 0.42} {h * 0.22} C{w * 0.46} {h * 0.3} {w * 0.46} {h * 0.36} {w * 0.5} {h * 0.38} Z", "#f6a84d", sw=FW),
          path(f"M{w * 0.5} {h * 0.34} C{w * 0.6} {h * 0.46} {w * 0.6} {h * 0.6} {w * 0.5} {h * 0.66} C{w * 0.4} {h * 0.6} {w * 0.42} {h * 0.48} {w * 0.5} {h * 0.34} Z", "#ffd34d", sw=0)]
    for i in range(7):
        x = w * (0.1 + i * 0.133)
        b.append(ell(x, h - 20, 16, 12, "#b8b0a8" if i % 2 else "#a8a098", sw=FW))
    return w, h, h * 0.1, b


def log_seat(w, h, c="#a87a52"):
    """A log lying on the grass to sit on; things rest on its top."""
    b = [shadow(w / 2, h - 6, w * 0.46, 7), rect(4, 8, w - 8, h - 16, c, r=(h - 16) / 2, sw=FW),
         ell(w - 4 - (h - 16) / 2, h / 2, (h - 16) / 2 - 4, (h - 16) / 2 - 4, light(c, 0.35), sw=FW),
         ell(w - 4 - (h - 16) / 2, h / 2, (h - 16) / 4, (h - 16) / 4, light(c, 0.15), sw=0),
         line(f"M20 {h * 0.4} L{w * 0.6} {h * 0.4}", dark(c, 0.2), 4, 1), line(f"M18 16 L{w * 0.5} 16", CREAM, 4, 0.5)]
    return w, h, 10, b


def bread_oven(w, h, brick="#d9825b"):
    """A domed brick oven with its round mouth glowing: the baker's heart of the room; a ledge in
    front of the mouth holds what comes out of it."""
    b = [shadow(w / 2, h - 6, w * 0.48, 9),
         path(f"M10 {h - 10} L10 {h * 0.42} C10 {h * 0.1} {w * 0.3} 6 {w / 2} 6 C{w * 0.7} 6 {w - 10} {h * 0.1} {w - 10} {h * 0.42} L{w - 10} {h - 10} Z", brick, sw=FW)]
    import math
    for j, y in enumerate(range(int(h * 0.2), int(h - 20), 34)):
        # Bricks stay inside the dome: near its top the curve leaves less room either side.
        rise = max(0.0, (h * 0.42 - y) / (h * 0.42 - 6))
        inset = (w / 2 - 10) * (1 - math.sqrt(max(0.0, 1 - rise * rise))) + 18
        for x in range(int(inset) + (j % 2) * 30, int(w - inset) - 44, 60):
            b.append(rect(x, y, 44, 22, dark(brick, 0.1), r=6, sw=0))
    b += [path(f"M{w * 0.26} {h * 0.74} L{w * 0.26} {h * 0.5} C{w * 0.26} {h * 0.3} {w * 0.74} {h * 0.3} {w * 0.74} {h * 0.5} L{w * 0.74} {h * 0.74} Z", "#4a3026", sw=FW),
          path(f"M{w * 0.34} {h * 0.74} C{w * 0.36} {h * 0.58} {w * 0.46} {h * 0.6} {w * 0.5} {h * 0.5} C{w * 0.56} {h * 0.6} {w * 0.66} {h * 0.6} {w * 0.66} {h * 0.74} Z", "#f6a84d", sw=0),
          rect(w * 0.16, h * 0.74, w * 0.68, 24, "#e8d6bc", r=8, sw=FW),
          line(f"M{w * 0.24} {h * 0.26} C{w * 0.3} {h * 0.14} {w * 0.4} {h * 0.1} {w * 0.48} {h * 0.1}", light(brick, 0.5), 8, 0.7)]
    return w, h, h * 0.74, b


def display_counter(w, h, wood="#a86f3d", top="#f6e6d0"):
    """A shop counter with a glass front showing trays of buns; its top is the work surface."""
    b = [shadow(w / 2, h - 6, w * 0.48, 8), rect(8, 22, w - 16, h - 30, wood, r=10, sw=FW),
         rect(22, 38, w - 44, h * 0.46, "#e6f2f4", r=10, sw=FW)]
    for i, x in enumerate(range(40, int(w) - 50, 56)):
        b.append(ell(x + 14, 38 + h * 0.36, 20, 12, "#e0a458" if i % 2 else "#f29a82", sw=FW))
    b += [rect(22, 38 + h * 0.36 + 10, w - 44, 8, dark("#e6f2f4", 0.15), r=3, sw=0),
          line(f"M34 48 L{w * 0.3} 48", "#ffffff", 6, 0.8),
          rect(2, 4, w - 4, 24, top, r=9, sw=FW), line(f"M12 10 L{w - 12} 10", light(top, 0.5), 3, 0.8)]
    return w, h, 4, b


def awning(w, h, a="#e87a8e", b_="#fff8ea"):
    """A shop's scalloped awning, hung over the window: decoration only."""
    out = [rect(2, 2, w - 4, 18, dark(a, 0.15), r=8, sw=FW)]
    n = int(w // 60)
    sw_ = (w - 4) / n
    for i in range(n):
        x = 2 + i * sw_
        out.append(path(f"M{x} 18 L{x + sw_} 18 L{x + sw_} {h - 26} C{x + sw_} {h - 4} {x} {h - 4} {x} {h - 26} Z", a if i % 2 == 0 else b_, sw=FW))
    return w, h, 0, out


def luggage_rack(w, h, brass="#d6a93c"):
    """A train's luggage rack: two brass rails on brackets with a net slung between; bags ride on it."""
    b = [rect(w * 0.06, 14, 12, h - 14, dark(brass, 0.15), r=5, sw=FW), rect(w * 0.94 - 12, 14, 12, h - 14, dark(brass, 0.15), r=5, sw=FW),
         path(f"M6 16 C{w * 0.3} {h * 0.7} {w * 0.7} {h * 0.7} {w - 6} 16 Z", light(brass, 0.55), sw=FW, extra=' fill-opacity="0.6"')]
    for i in range(1, 9):
        x = w * i / 9
        b.append(line(f"M{x} 18 L{x} {16 + h * 0.5 * (1 - abs(i - 4.5) / 5)}", dark(brass, 0.2), 3, 0.8))
    b += [rect(2, 4, w - 4, 14, brass, r=7, sw=FW), line(f"M10 8 L{w - 10} 8", light(brass, 0.5), 3, 0.8)]
    return w, h, 4, b


def fold_table(w, h, wood="#b9834f"):
    """The little table that folds down under a train's window, on its one bracket."""
    b = [path(f"M{w * 0.42} 20 L{w * 0.58} 20 L{w * 0.52} {h - 4} L{w * 0.48} {h - 4} Z", dark(wood, 0.2), sw=FW),
         rect(2, 4, w - 4, 20, wood, r=8, sw=FW), line(f"M12 10 L{w - 12} 10", light(wood, 0.45), 3, 0.8)]
    return w, h, 4, b


def bunk(w, h, wood="#8f5e32", blanket="#5f7fa8", curtain="#d9594a"):
    """A boat's built-in bunk: a box bed in the hull with a drawn-back curtain; things rest on its
    mattress and on the shelf board along its top."""
    mat = h * 0.6
    b = [shadow(w / 2, h - 6, w * 0.48, 8), rect(4, 4, w - 8, h - 10, wood, r=14, sw=FW),
         rect(20, 32, w - 40, mat - 32, dark(wood, 0.35), r=10, sw=FW),
         path(f"M20 32 L{w * 0.3} 32 C{w * 0.26} {mat * 0.6} {w * 0.24} {mat * 0.8} {w * 0.18} {mat} L20 {mat} Z", curtain, sw=FW),
         rect(16, mat - 10, w - 32, 30, CREAM, r=12, sw=FW), rect(w * 0.45, mat - 16, w * 0.5 - 16, 34, blanket, r=12, sw=FW),
         rect(20, mat + 30, w - 40, h - mat - 48, dark(wood, 0.12), r=8, sw=FW),
         circ(w / 2, mat + 30 + (h - mat - 48) / 2, 7, "#c9a04c", sw=FW),
         rect(2, 2, w - 4, 22, light(wood, 0.15), r=9, sw=FW)]
    return w, h, 2, b, mat - 10


def hatch(w, h, wood="#8a603e"):
    """A square hatch open in the treehouse floor, its lid flipped back, the dark drop beneath."""
    b = [path(f"M{w * 0.12} {h * 0.3} L{w * 0.88} {h * 0.3} L{w} {h - 6} L0 {h - 6} Z", dark(wood, 0.2), sw=FW),
         path(f"M{w * 0.2} {h * 0.38} L{w * 0.8} {h * 0.38} L{w * 0.88} {h - 16} L{w * 0.12} {h - 16} Z", "#3e2a20", sw=FW),
         path(f"M{w * 0.12} {h * 0.3} L{w * 0.88} {h * 0.3} L{w * 0.8} 4 L{w * 0.2} 4 Z", wood, sw=FW),
         line(f"M{w * 0.3} {h * 0.16} L{w * 0.7} {h * 0.16}", light(wood, 0.3), 5, 0.8),
         rect(w * 0.45, h * 0.08, w * 0.1, 12, "#c9a04c", r=5, sw=FW)]
    # The rope ladder tied to the near rim, going down into the dark.
    for x in (w * 0.38, w * 0.62):
        b += [line(f"M{x} {h * 0.34} L{x} {h - 18}", INK, 10, 1), line(f"M{x} {h * 0.34} L{x} {h - 18}", "#d6b48c", 5, 1)]
    for y in (h * 0.5, h * 0.7):
        b.append(rect(w * 0.34, y, w * 0.32, 10, "#a87a52", r=4, sw=FW))
    return w, h, 0, b


def rope_ladder(w, h, rope="#d6b48c", rung="#a87a52"):
    """A rope ladder hanging from a hook down into the hatch."""
    b = [line(f"M14 0 L14 {h}", INK, 12, 1), line(f"M14 0 L14 {h}", rope, 6, 1),
         line(f"M{w - 14} 0 L{w - 14} {h}", INK, 12, 1), line(f"M{w - 14} 0 L{w - 14} {h}", rope, 6, 1)]
    for y in range(40, int(h) - 10, 56):
        b.append(rect(6, y, w - 12, 14, rung, r=6, sw=FW))
    return w, h, 0, b


def branch(w, h, bark="#8f5e32", leaf="#8bc06a"):
    """The tree's own branch coming in through the wall, with leaves; things hang from it (its
    underside is `top` below the file's top)."""
    b = [path(f"M0 {h * 0.36} C{w * 0.3} {h * 0.3} {w * 0.6} {h * 0.5} {w} {h * 0.34} L{w} {h * 0.62} C{w * 0.6} {h * 0.78} {w * 0.3} {h * 0.6} 0 {h * 0.66} Z", bark, sw=FW),
         line(f"M10 {h * 0.44} C{w * 0.3} {h * 0.38} {w * 0.6} {h * 0.56} {w - 10} {h * 0.42}", light(bark, 0.4), 5, 0.7)]
    for i, x in enumerate(range(30, int(w) - 20, 90)):
        y = h * (0.2 if i % 2 else 0.12)
        b.append(path(f"M{x} {y + 30} C{x - 26} {y + 20} {x - 30} {y - 4} {x - 10} {y - 10} C{x + 10} {y} {x + 8} {y + 20} {x} {y + 30} Z", leaf if i % 2 else dark(leaf, 0.1), sw=FW))
    return w, h, h * 0.66, b


def hammock(w, h, c="#f0c860", stripe="#e8554a"):
    """A hammock slung between two hooks; a cushion or a cat can rest in its dip."""
    dip = h * 0.8
    b = [line(f"M6 6 L{w * 0.16} {h * 0.4}", INK, 8, 1), line(f"M{w - 6} 6 L{w * 0.84} {h * 0.4}", INK, 8, 1),
         path(f"M{w * 0.14} {h * 0.36} C{w * 0.3} {dip + 10} {w * 0.7} {dip + 10} {w * 0.86} {h * 0.36} C{w * 0.7} {dip - 20} {w * 0.3} {dip - 20} {w * 0.14} {h * 0.36} Z", c, sw=FW),
         line(f"M{w * 0.24} {h * 0.56} C{w * 0.4} {dip - 4} {w * 0.6} {dip - 4} {w * 0.76} {h * 0.56}", stripe, 7, 0.9)]
    return w, h, dip - 20, b


def rocking_chair(w, h, wood="#8f5e32", cushion="#c9504a"):
    seat = h * 0.56
    b = [shadow(w / 2, h - 6, w * 0.46, 7),
         path(f"M6 {h - 20} C{w * 0.3} {h - 4} {w * 0.7} {h - 4} {w - 6} {h - 20}", "none", sw=0),
         line(f"M6 {h - 22} C{w * 0.3} {h - 2} {w * 0.7} {h - 2} {w - 6} {h - 22}", INK, 16, 1),
         line(f"M6 {h - 22} C{w * 0.3} {h - 2} {w * 0.7} {h - 2} {w - 6} {h - 22}", wood, 9, 1),
         rect(w * 0.2, seat, 14, h - seat - 16, wood, r=6, sw=FW), rect(w * 0.8 - 14, seat, 14, h - seat - 16, wood, r=6, sw=FW),
         rect(w * 0.14, 6, 18, seat, wood, r=8, sw=FW)]
    for y in range(30, int(seat) - 10, 36):
        b.append(rect(w * 0.14, y, w * 0.22, 10, dark(wood, 0.1), r=4, sw=FW))
    b += [rect(w * 0.12, seat - 8, w * 0.76, 22, cushion, r=10, sw=FW), line(f"M{w * 0.2} {seat - 2} L{w * 0.6} {seat - 2}", CREAM, 4, 0.6)]
    return w, h, seat - 8, b


def stone_chimney(w, h, stone="#b8b0a8", iron="#5f5a58"):
    """A stone fireplace and chimney breast with a wooden beam for a mantel; the fire burns low.
    `extra` is the hearth's top below the file's top."""
    hearth = h * 0.86
    b = [shadow(w / 2, h - 6, w * 0.48, 8), rect(w * 0.2, 0, w * 0.6, h * 0.5, stone, r=10, sw=FW),
         rect(6, h * 0.44, w - 12, hearth - h * 0.44 + 10, stone, r=14, sw=FW)]
    for j, y in enumerate(range(14, int(hearth) - 10, 40)):
        for x in range(20 + (j % 2) * 30, int(w) - 30, 62):
            if y < h * 0.44 and not (w * 0.22 < x and x + 46 < w * 0.78):
                continue
            if x + 46 > w - 12:
                continue
            b.append(rect(x, y, 46, 28, dark(stone, 0.08) if (x + y) % 3 else light(stone, 0.15), r=10, sw=0))
    b += [path(f"M{w * 0.26} {hearth} L{w * 0.26} {h * 0.64} C{w * 0.26} {h * 0.54} {w * 0.74} {h * 0.54} {w * 0.74} {h * 0.64} L{w * 0.74} {hearth} Z", "#4a3026", sw=FW),
          path(f"M{w * 0.36} {hearth} C{w * 0.36} {h * 0.74} {w * 0.46} {h * 0.74} {w * 0.5} {h * 0.66} C{w * 0.56} {h * 0.74} {w * 0.64} {h * 0.76} {w * 0.64} {hearth} Z", "#f6a84d", sw=0),
          rect(w * 0.3, hearth - 14, w * 0.4, 14, "#8f5e32", r=6, sw=FW),
          rect(2, h * 0.42, w - 4, 24, "#8f5e32", r=8, sw=FW), line(f"M12 {h * 0.42 + 7} L{w - 12} {h * 0.42 + 7}", light("#8f5e32", 0.4), 3, 0.8),
          rect(0, hearth, w, h - hearth - 4, dark(stone, 0.12), r=8, sw=FW)]
    return w, h, h * 0.42, b, hearth


def wood_stack(w, h, c="#a86f3d"):
    """Split logs stacked beside the fire, ends out."""
    b = [shadow(w / 2, h - 6, w * 0.46, 7)]
    r = 22
    rows = int((h - 10) // (2 * r - 4))
    for j in range(rows):
        y = h - 10 - r - j * (2 * r - 6)
        for i in range(int((w - 10) // (2 * r)) - (j % 2)):
            x = 6 + r + i * 2 * r + (j % 2) * r
            b += [circ(x, y, r - 2, light(c, 0.3), sw=FW), circ(x, y, r * 0.4, light(c, 0.1), sw=0)]
    return w, h, 10, b


def garland(w, h, green="#5f9a5a", lights=("#d9504a", "#e0b44c", "#8fc1de")):
    """A swag of greenery with little lights along the top of the wall: decoration only."""
    b = [line(f"M0 10 C{w * 0.25} {h - 10} {w * 0.25} {h - 10} {w * 0.5} 10 C{w * 0.75} {h - 10} {w * 0.75} {h - 10} {w} 10", INK, 26, 1),
         line(f"M0 10 C{w * 0.25} {h - 10} {w * 0.25} {h - 10} {w * 0.5} 10 C{w * 0.75} {h - 10} {w * 0.75} {h - 10} {w} 10", green, 18, 1)]
    for i in range(1, 12):
        t = i / 12
        half = (t * 2) % 1
        y = 10 + (h - 20) * 4 * half * (1 - half) * 0.75
        b.append(circ(w * t, y + 10, 8, lights[i % 3], sw=FW))
    return w, h, 0, b


def porthole(d, brass="#c9a04c", view=("#eef7fc", "#8fc1de")):
    """A round brass-rimmed window with the sea in it: furniture, since it is drawn with outlines."""
    r = d / 2
    b = [circ(r, r, r - 4, brass, sw=FW), circ(r, r, r - 20, view[0], sw=FW),
         path(f"M{24} {r + 10} C{r * 0.6} {r} {r * 1.2} {r + 20} {d - 24} {r + 8} L{d - 26} {r + 20} C{d - 40} {d - 30} {40} {d - 30} {26} {r + 20} Z", view[1], sw=0),
         line(f"M{r * 0.6} {r * 0.5} L{r * 0.9} {r * 0.36}", "#ffffff", 8, 0.8)]
    for a in range(0, 360, 45):
        import math
        b.append(circ(r + (r - 12) * math.cos(math.radians(a)), r + (r - 12) * math.sin(math.radians(a)), 4, dark(brass, 0.3), sw=0))
    return d, d, 0, b


def cat_bed(w, h, c="#e8826a", inner="#fff8ea"):
    """A round cat bed, soft rim and cushion: where the box stood once the room is done."""
    b = [shadow(w / 2, h - 8, w * 0.46, 9), ell(w / 2, h * 0.62, w / 2 - 4, h * 0.34, c, sw=FW),
         ell(w / 2, h * 0.58, w / 2 - 26, h * 0.2, inner, sw=FW), line(f"M{w * 0.16} {h * 0.5} C{w * 0.26} {h * 0.36} {w * 0.4} {h * 0.32} {w * 0.5} {h * 0.32}", light(c, 0.5), 6, 0.7)]
    return w, h, h * 0.4, b


def rope_line(w, h=40, rope="#d6b48c", pegs=()):
    """A line strung between two posts, with wooden pegs to hang things from (`pegs`: x offsets)."""
    b = [rect(0, 0, 16, h, "#8f5e32", r=6, sw=FW), rect(w - 16, 0, 16, h, "#8f5e32", r=6, sw=FW),
         line(f"M8 12 C{w * 0.3} 22 {w * 0.7} 22 {w - 8} 12", INK, 8, 1), line(f"M8 12 C{w * 0.3} 22 {w * 0.7} 22 {w - 8} 12", rope, 4, 1)]
    for px in pegs:
        b.append(rect(px - 5, 12, 10, 18, "#c9a678", r=4, sw=FW))
    return w, h, 26, b


def tent_scene(fy, canvas="#e88a4a", inner="#5b3a29", W=4200, only_tent_at=None):
    """The backdrop's far view for a pitch: pine trees against the sky, and the tent itself, its mouth
    open with the flaps tied back (or, with only_tent_at, one more tent there and no trees). Soft
    shapes only, no outlines, like every backdrop."""
    cx = W / 2 if only_tent_at is None else only_tent_at
    out = []
    for i, x in enumerate(range(-100, W + 200, 230) if only_tent_at is None else []):
        h = 520 + (i * 97) % 260
        out.append(f'<path d="M{x} {fy} L{x + 110} {fy - h} L{x + 220} {fy} Z" fill="{"#9cc38a" if i % 2 else "#8bb07a"}" opacity="0.9"/>')
    apex, half = fy - 560, 400
    out += [f'<path d="M{cx - half - 40} {fy} L{cx} {apex} L{cx + half + 40} {fy} Z" fill="{canvas}"/>',
            f'<path d="M{cx - 150} {fy} L{cx} {apex + 60} L{cx + 150} {fy} Z" fill="{inner}" opacity="0.85"/>',
            f'<path d="M{cx} {apex + 40} L{cx - 230} {fy} L{cx - 150} {fy} Z" fill="{light(canvas, 0.25)}"/>',
            f'<path d="M{cx} {apex + 40} L{cx + 230} {fy} L{cx + 150} {fy} Z" fill="{dark(canvas, 0.12)}"/>',
            f'<path d="M{cx - half - 40} {fy} L{cx - half - 260} {fy + 40}" stroke="#c9a678" stroke-width="8"/>',
            f'<path d="M{cx + half + 40} {fy} L{cx + half + 260} {fy + 40}" stroke="#c9a678" stroke-width="8"/>',
            f'<rect x="{cx - 12}" y="{apex - 50}" width="24" height="60" rx="10" fill="#8f5e32"/>']
    return out
