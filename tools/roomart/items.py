"""Item drawings. Each returns (width, height, layers): layers maps a layer name to its shapes; most
items have the one layer "all", living things split into a still layer and a moving one."""
from svg import *


def one(w, h, body):
    return w, h, {"all": body}


def pot_plant(pot="#d9825b", leaf="#8bc06a", bloom=None):
    w, h = 80, 110
    potb = [path("M14 66 L66 66 L60 104 C59 107 57 108 54 108 L26 108 C23 108 21 107 20 104 Z", pot),
            rect(10, 60, 60, 14, light(pot, 0.15), r=5),
            line("M22 80 L25 100", CREAM, 5, 0.6)]
    leaves = [path("M40 62 C20 56 8 38 14 22 C28 28 38 44 40 62 Z", leaf),
              path("M40 62 C60 56 72 38 66 22 C52 28 42 44 40 62 Z", dark(leaf, 0.12)),
              path("M40 62 C32 42 34 20 40 6 C46 20 48 42 40 62 Z", light(leaf, 0.2))]
    if bloom:
        leaves += [circ(40, 14, 10, bloom), circ(40, 14, 4, "#f0c860", sw=0)]
    return w, h, {"leaves": leaves, "pot": potb}


def watering_can(c="#8fc1de"):
    b = [handle("M30 30 C30 8 70 8 70 30", dark(c, 0.1), 7),
         path("M74 56 L104 30 L110 36 L82 70 Z", c),
         rect(104, 24, 12, 14, dark(c, 0.15), r=4),
         path("M18 34 L82 34 L78 92 C78 96 75 98 71 98 L29 98 C25 98 22 96 22 92 Z", c),
         rect(14, 30, 72, 10, dark(c, 0.15), r=4),
         line("M30 46 L32 86", CREAM, 6, 0.6)]
    return one(120, 102, b)


def bucket(c="#8fc1de"):
    b = [handle("M18 30 C18 0 82 0 82 30", INK, 3),
         path("M12 30 L88 30 L80 92 C79 96 76 98 72 98 L28 98 C24 98 21 96 20 92 Z", c),
         ell(50, 30, 38, 8, dark(c, 0.25)),
         rect(16, 56, 68, 8, light(c, 0.3), r=3, sw=0),
         line("M24 40 L28 88", CREAM, 6, 0.6)]
    return one(100, 102, b)


def trowel(c="#e8826a"):
    b = [path("M40 54 C18 56 10 80 40 106 C70 80 62 56 40 54 Z", "#c8d0d4"),
         line("M40 64 L40 94", dark("#c8d0d4", 0.2), 4, 1),
         rect(35, 44, 10, 14, "#a8b0b4", r=3),
         rect(28, 4, 24, 44, c, r=11),
         line("M35 12 L35 36", CREAM, 5, 0.6)]
    return one(80, 110, b)


def gloves(c="#f0c860"):
    def glove(dx, col):
        return [path(f"M{dx+10} 96 L{dx+10} 40 C{dx+10} 30 {dx+22} 30 {dx+22} 40 L{dx+22} 20 C{dx+22} 12 {dx+32} 12 {dx+32} 20 "
                     f"L{dx+32} 16 C{dx+32} 8 {dx+42} 8 {dx+42} 16 L{dx+42} 40 C{dx+50} 34 {dx+58} 40 {dx+52} 50 L{dx+44} 70 L{dx+44} 96 Z", col),
                rect(dx + 6, 86, 42, 16, dark(col, 0.15), r=6)]
    b = glove(4, dark(c, 0.08)) + glove(40, c) + [line("M52 48 L52 78", CREAM, 5, 0.6)]
    return one(100, 106, b)


def seed_packet(c="#e8826a", pic="#f0c860"):
    b = [rect(6, 6, 68, 96, c, r=8),
         rect(6, 6, 68, 16, dark(c, 0.15), r=8),
         rect(16, 32, 48, 50, CREAM, r=8, sw=3),
         circ(40, 50, 10, pic, sw=3), path("M40 60 L40 76", "none", 3),
         path("M40 70 C32 64 28 68 30 72 C34 74 38 72 40 70 Z", "#8bc06a", sw=3),
         line("M14 30 L14 90", CREAM, 5, 0.5)]
    return one(80, 108, b)


def twine(c="#d6b48c"):
    b = [circ(44, 46, 38, c),
         line("M14 30 C34 44 58 44 78 34", dark(c, 0.25), 4, 1),
         line("M10 50 C34 62 58 62 82 52", dark(c, 0.25), 4, 1),
         line("M18 70 C36 78 54 78 72 70", dark(c, 0.25), 4, 1),
         line("M80 56 C92 70 86 86 70 88", INK, 4, 1),
         line("M26 22 C32 18 40 16 46 16", CREAM, 6, 0.7)]
    return one(96, 92, b)


def lantern(c="#c9a04c", glow="#ffe6a0"):
    b = [handle("M34 22 C34 2 56 2 56 22", INK, 2),
         rect(24, 18, 42, 12, c, r=5),
         rect(22, 30, 46, 54, glow, r=10),
         line("M45 30 L45 84", c, 5, 1),
         circ(45, 58, 8, "#f6a84d", sw=0),
         rect(18, 82, 54, 14, c, r=6),
         line("M30 38 L30 74", CREAM, 5, 0.8)]
    return one(90, 100, b)


def birdhouse(c="#e8826a", roof="#8fa8c8"):
    b = [rect(42, 92, 16, 18, "#a86f3d", r=4),
         rect(18, 40, 64, 56, c, r=8),
         path("M8 46 L50 8 L92 46 C94 50 90 52 86 50 L50 22 L14 50 C10 52 6 50 8 46 Z", roof),
         circ(50, 62, 11, INK, sw=0), rect(44, 78, 12, 8, "#a86f3d", r=3, sw=3),
         line("M26 52 L26 88", CREAM, 5, 0.6)]
    return one(100, 112, b)


def jar(c="#f0c860", lid="#e8826a", fill=None):
    fill = fill or light(c, 0.2)
    b = [rect(10, 24, 60, 70, "#e6f2f4", r=14),
         rect(16, 44, 48, 44, fill, r=10, sw=0),
         rect(8, 8, 64, 20, lid, r=7),
         rect(22, 52, 36, 20, CREAM, r=5, sw=3),
         line("M18 34 L18 82", CREAM, 6, 0.8)]
    return one(80, 100, b)


def mug(c="#e8826a", dots=CREAM):
    b = [handle("M62 30 C86 26 88 64 62 64", c, 8),
         path("M10 18 L70 18 L66 82 C65 88 60 90 54 90 L26 90 C20 90 15 88 14 82 Z", c),
         ell(40, 18, 30, 8, CREAM), ell(40, 19, 22, 4, "#a86f3d", sw=0),
         circ(40, 56, 9, dots, sw=0),
         line("M22 32 L24 76", CREAM, 5, 0.6)]
    return one(90, 96, b)


def book(c="#8fa8c8", band="#f0c860"):
    b = [rect(8, 6, 40, 96, c, r=6),
         rect(8, 22, 40, 8, band, r=2, sw=3), rect(8, 76, 40, 8, band, r=2, sw=3),
         rect(18, 40, 20, 26, light(c, 0.35), r=4, sw=3),
         line("M16 12 L16 96", CREAM, 4, 0.5)]
    return one(56, 108, b)


def book_stack(a="#e8826a", b2="#8fa8c8", c="#f0c860"):
    b = [rect(6, 70, 92, 24, a, r=6), line("M14 82 L80 82", CREAM, 4, 0.6),
         rect(14, 44, 80, 26, b2, r=6), line("M22 56 L80 56", CREAM, 4, 0.6),
         rect(10, 20, 76, 24, c, r=6), line("M18 32 L70 32", CREAM, 4, 0.6)]
    return one(104, 100, b)


def boot_tall(c="#f0c860", sole="#8f5e32"):
    b = [path("M20 8 L52 8 L54 78 C74 80 90 86 92 98 L92 104 L14 104 L14 98 C14 70 18 40 20 8 Z", c),
         rect(12, 96, 82, 12, sole, r=5),
         rect(16, 6, 40, 14, dark(c, 0.15), r=5),
         line("M28 24 L26 80", CREAM, 6, 0.6)]
    return one(100, 112, b)


def boot_short(c="#a86f3d", sole="#5b3a29"):
    b = [path("M22 20 L58 20 L58 54 C80 56 96 62 98 76 L98 82 L16 82 C14 60 18 40 22 20 Z", c),
         rect(14, 76, 88, 12, sole, r=5),
         rect(18, 14, 44, 14, light(c, 0.3), r=6),
         circ(40, 36, 3, CREAM, sw=0), circ(40, 48, 3, CREAM, sw=0), circ(40, 60, 3, CREAM, sw=0),
         line("M28 32 L28 70", CREAM, 5, 0.5)]
    return one(106, 92, b)


def sun_hat(c="#f0d890", band="#e8826a"):
    b = [ell(60, 60, 56, 18, c),
         path("M28 58 C28 20 92 20 92 58 Z", light(c, 0.2)),
         path("M28 50 C40 56 80 56 92 50 L92 58 C80 64 40 64 28 58 Z", band, sw=3),
         line("M40 34 C46 28 54 26 60 26", CREAM, 6, 0.8)]
    return one(120, 82, b)


def towel(c="#6fb3c8", stripe=CREAM):
    b = [rect(6, 20, 96, 60, c, r=14),
         rect(6, 34, 96, 10, stripe, r=3, sw=3), rect(6, 56, 96, 10, stripe, r=3, sw=3),
         ell(16, 50, 10, 30, dark(c, 0.15)),
         line("M30 26 L86 26", CREAM, 5, 0.6)]
    return one(108, 86, b)


def shell(c="#f6b4a4"):
    b = [path("M50 84 C20 84 4 60 10 36 C18 12 82 12 90 36 C96 60 80 84 50 84 Z", c),
         rect(38, 80, 24, 14, dark(c, 0.12), r=5),
         line("M50 80 L50 22", dark(c, 0.25), 4, 1), line("M50 80 L28 26", dark(c, 0.25), 4, 1),
         line("M50 80 L72 26", dark(c, 0.25), 4, 1), line("M50 80 L14 44", dark(c, 0.25), 4, 1),
         line("M50 80 L86 44", dark(c, 0.25), 4, 1),
         line("M24 30 C30 24 38 20 46 20", CREAM, 5, 0.8)]
    return one(100, 98, b)


def starfish(c="#f0a050"):
    b = [star(50, 52, 46, c, inner=0.45),
         circ(50, 52, 4, CREAM, sw=0), circ(50, 30, 3, CREAM, sw=0), circ(32, 46, 3, CREAM, sw=0),
         circ(68, 46, 3, CREAM, sw=0)]
    return one(100, 98, b)


def life_ring(c="#e8554a"):
    b = [circ(50, 50, 44, CREAM), circ(50, 50, 20, "none"),
         path("M50 6 A44 44 0 0 1 94 50 L70 50 A20 20 0 0 0 50 30 Z", c, sw=3),
         path("M50 94 A44 44 0 0 1 6 50 L30 50 A20 20 0 0 0 50 70 Z", c, sw=3),
         line("M20 28 C26 20 34 14 42 12", CREAM, 5, 0.8)]
    return one(100, 100, b)


def bottle_ship(c="#bfe0ee", ship="#e8826a"):
    b = [rect(6, 30, 92, 48, c, r=20),
         rect(96, 44, 14, 20, "#c68c52", r=4),
         path("M30 62 L74 62 L68 70 L36 70 Z", ship, sw=3),
         path("M50 60 L50 36 L66 56 Z", CREAM, sw=3),
         path("M16 72 C40 66 64 78 90 70", "none", 3),
         line("M18 40 L60 38", CREAM, 5, 0.8)]
    return one(114, 84, b)


def flashlight(c="#e8554a"):
    b = [rect(10, 30, 60, 30, c, r=10),
         path("M68 26 L96 16 L96 74 L68 64 Z", dark(c, 0.1)),
         rect(94, 14, 10, 62, "#fff1a8", r=4),
         rect(28, 38, 14, 14, "#f0c860", r=4, sw=3),
         line("M18 36 L56 36", CREAM, 5, 0.7)]
    return one(110, 90, b)


def thermos(c="#6f9a5a"):
    b = [rect(14, 22, 52, 80, c, r=12),
         rect(10, 6, 60, 20, dark(c, 0.15), r=8),
         rect(14, 40, 52, 10, light(c, 0.4), r=3, sw=3),
         line("M24 56 L24 94", CREAM, 6, 0.6)]
    return one(80, 108, b)


def camp_kettle(c="#8fa8c8"):
    b = [handle("M26 30 C26 4 74 4 74 30", INK, 3),
         path("M80 56 L104 40 L108 48 L86 68 Z", c),
         path("M16 36 L84 36 L88 86 C88 92 84 94 80 94 L20 94 C16 94 12 92 12 86 Z", c),
         ell(50, 36, 34, 8, dark(c, 0.15)), circ(50, 26, 6, dark(c, 0.15)),
         line("M24 46 L24 84", CREAM, 6, 0.6)]
    return one(112, 98, b)


def bedroll(c="#e88a4a", strap="#8f5e32"):
    b = [rect(6, 14, 112, 64, c, r=30),
         ell(22, 46, 16, 32, dark(c, 0.12)), circ(22, 46, 8, light(c, 0.3), sw=3),
         rect(48, 10, 10, 72, strap, r=3, sw=3), rect(84, 10, 10, 72, strap, r=3, sw=3),
         line("M40 22 L108 22", CREAM, 5, 0.6)]
    return one(124, 92, b)


def backpack(c="#6f88aa", flap="#e88a4a"):
    b = [handle("M34 18 C34 2 66 2 66 18", INK, 3),
         rect(14, 14, 72, 92, c, r=20),
         path("M14 40 C14 20 86 20 86 40 L86 54 L14 54 Z", flap),
         rect(44, 48, 12, 14, "#f0c860", r=3, sw=3),
         rect(24, 70, 52, 28, dark(c, 0.12), r=8),
         line("M22 30 L22 90", CREAM, 5, 0.5)]
    return one(100, 110, b)


def compass(c="#c9a04c"):
    b = [circ(50, 54, 42, c), circ(50, 54, 32, CREAM),
         rect(42, 4, 16, 14, c, r=5),
         poly([(50, 28), (58, 54), (50, 80), (42, 54)], "#e8554a", sw=3),
         path("M42 54 L58 54 L50 80 Z", "#8fa8c8", sw=3), circ(50, 54, 4, INK, sw=0),
         line("M24 38 C28 30 34 26 42 24", CREAM, 5, 0.8)]
    return one(100, 100, b)


def binoculars(c="#5f7fa8"):
    b = [rect(8, 24, 38, 64, c, r=14), rect(58, 24, 38, 64, c, r=14),
         rect(40, 34, 24, 22, dark(c, 0.2), r=6),
         circ(27, 78, 13, "#bfe0ee"), circ(77, 78, 13, "#bfe0ee"),
         line("M18 32 L18 58", CREAM, 5, 0.6), line("M68 32 L68 58", CREAM, 5, 0.6)]
    return one(104, 96, b)


def bread(c="#d6a05a"):
    b = [path("M10 70 C6 30 30 16 60 16 C90 16 114 30 110 70 C110 80 104 84 96 84 L24 84 C16 84 10 80 10 70 Z", c),
         line("M36 32 L44 48", dark(c, 0.3), 5, 1), line("M58 28 L64 46", dark(c, 0.3), 5, 1),
         line("M80 32 L84 48", dark(c, 0.3), 5, 1),
         line("M22 52 C24 40 30 32 38 28", CREAM, 6, 0.6)]
    return one(120, 90, b)


def croissant(c="#e0a458"):
    b = [path("M10 62 C10 40 30 20 60 20 C90 20 110 40 110 62 C100 70 90 60 84 58 C78 72 42 72 36 58 C30 60 20 70 10 62 Z", c),
         line("M38 26 L42 58", dark(c, 0.3), 4, 1), line("M60 22 L60 62", dark(c, 0.3), 4, 1),
         line("M82 26 L78 58", dark(c, 0.3), 4, 1), line("M22 46 C28 36 36 30 44 28", CREAM, 5, 0.6)]
    return one(120, 78, b)


def cake(c="#f6d0c4", cream=CREAM, berry="#e8554a"):
    b = [rect(8, 38, 104, 58, c, r=12),
         path("M8 52 C20 60 28 46 40 54 C52 62 60 46 72 54 C84 62 92 46 112 52 L112 48 C112 40 106 34 98 34 L22 34 C14 34 8 40 8 48 Z", cream),
         rect(8, 70, 104, 8, dark(c, 0.12), r=3, sw=0),
         circ(40, 26, 9, berry), circ(80, 26, 9, berry),
         line("M18 62 L18 88", CREAM, 5, 0.6)]
    return one(120, 102, b)


def cake_stand(c="#8fc1b0"):
    b = [rect(4, 6, 132, 14, c, r=7),
         path("M60 20 L80 20 L76 44 L64 44 Z", dark(c, 0.1)),
         rect(40, 42, 60, 12, c, r=6),
         line("M14 12 L60 12", CREAM, 4, 0.7)]
    return one(140, 58, b)


def tray(c="#c68c52"):
    b = [rect(4, 10, 172, 22, c, r=9),
         rect(14, 16, 152, 8, dark(c, 0.15), r=3, sw=0),
         line("M16 14 L90 14", CREAM, 4, 0.6)]
    return one(180, 36, b)


def rolling_pin(c="#dca56b"):
    b = [rect(30, 14, 80, 36, c, r=16),
         rect(4, 24, 30, 16, dark(c, 0.12), r=8), rect(106, 24, 30, 16, dark(c, 0.12), r=8),
         line("M40 22 L100 22", CREAM, 5, 0.7)]
    return one(140, 64, b)


def flour_sack(c="#f3ead8", mark="#d6a93c"):
    b = [path("M18 30 C10 60 8 96 16 110 L84 110 C92 96 90 60 82 30 Z", c),
         path("M24 30 C30 14 44 8 50 20 C56 8 70 14 76 30 Z", dark(c, 0.1)),
         rect(22, 24, 56, 10, "#c68c52", r=4, sw=3),
         path("M50 56 C38 70 38 82 50 92 C62 82 62 70 50 56 Z", mark, sw=3),
         line("M26 46 L24 96", CREAM, 6, 0.8)]
    return one(100, 114, b)


def cupcake(c="#f29a82", cup="#8fc1de"):
    b = [path("M16 50 L84 50 L74 96 L26 96 Z", cup),
         line("M34 54 L38 92", dark(cup, 0.2), 4, 1), line("M50 54 L50 92", dark(cup, 0.2), 4, 1),
         line("M66 54 L62 92", dark(cup, 0.2), 4, 1),
         path("M10 52 C4 30 24 14 50 12 C76 14 96 30 90 52 Z", c),
         circ(50, 10, 8, "#e8554a"),
         line("M24 36 C28 28 36 24 44 22", CREAM, 5, 0.8)]
    return one(100, 100, b)


def muffin(c="#a86f3d", cup="#f0c860"):
    b = [rect(18, 52, 64, 44, cup, r=8),
         line("M34 56 L34 92", dark(cup, 0.2), 4, 1), line("M50 56 L50 92", dark(cup, 0.2), 4, 1),
         line("M66 56 L66 92", dark(cup, 0.2), 4, 1),
         path("M8 56 C4 30 24 18 50 18 C76 18 96 30 92 56 C80 62 20 62 8 56 Z", c),
         circ(36, 36, 4, CREAM, sw=0), circ(60, 32, 4, CREAM, sw=0), circ(66, 46, 4, CREAM, sw=0)]
    return one(100, 100, b)


def dough_bowl(c="#8fc1b0", dough="#f8e8cc"):
    b = [path("M14 50 C8 20 40 8 60 10 C82 8 112 20 106 50 Z", dough),
         path("M6 48 L114 48 C112 78 92 92 60 92 C28 92 8 78 6 48 Z", c),
         rect(40, 90, 40, 8, dark(c, 0.15), r=3),
         line("M22 58 C26 70 34 78 44 82", CREAM, 5, 0.6),
         line("M40 24 C46 18 54 16 62 16", CREAM, 5, 0.8)]
    return one(120, 100, b)


def vase_tall(c="#e87a8e", bloom="#f0c860", leaf="#8bc06a"):
    b = [line("M40 50 L32 20", leaf, 5, 1), line("M40 50 L50 14", leaf, 5, 1),
         circ(30, 18, 12, bloom), circ(52, 12, 12, light(bloom, 0.3)),
         path("M26 50 L54 50 C50 60 62 80 60 112 C60 116 56 118 52 118 L28 118 C24 118 20 116 20 112 C18 80 30 60 26 50 Z", c),
         rect(22, 44, 36, 10, dark(c, 0.15), r=4),
         line("M30 66 L28 108", CREAM, 5, 0.6)]
    return one(80, 122, b)


def flower_bowl(c="#e87a8e", bloom="#f0c860", leaf="#8bc06a"):
    b = [path("M20 46 C10 30 20 20 30 28 Z", leaf), path("M80 46 C90 30 80 20 70 28 Z", leaf),
         circ(32, 30, 14, bloom), circ(68, 30, 14, bloom), circ(50, 22, 15, light(bloom, 0.3)),
         path("M8 46 L92 46 C92 76 74 92 50 92 C26 92 8 76 8 46 Z", c),
         rect(36, 88, 28, 8, dark(c, 0.15), r=3),
         line("M20 56 C22 68 30 78 40 82", CREAM, 5, 0.6)]
    return one(100, 100, b)


def tulip_bucket(c="#8fa8c8", bloom="#e8554a", leaf="#8bc06a"):
    b = [line("M34 60 L30 26", leaf, 5, 1), line("M50 60 L50 18", leaf, 5, 1), line("M66 60 L70 26", leaf, 5, 1),
         path("M22 28 C20 14 26 8 30 14 C34 8 40 14 38 28 C36 36 24 36 22 28 Z", bloom, sw=3),
         path("M42 20 C40 6 46 0 50 6 C54 0 60 6 58 20 C56 28 44 28 42 20 Z", bloom, sw=3),
         path("M62 28 C60 14 66 8 70 14 C74 8 80 14 78 28 C76 36 64 36 62 28 Z", bloom, sw=3),
         path("M16 56 L84 56 L78 108 L22 108 Z", c),
         rect(12, 50, 76, 12, dark(c, 0.15), r=5),
         line("M28 68 L32 100", CREAM, 5, 0.6)]
    return one(100, 112, b)


def ribbon_spool(c="#e87a8e"):
    b = [rect(10, 10, 80, 16, "#c68c52", r=6), rect(10, 74, 80, 16, "#c68c52", r=6),
         rect(18, 24, 64, 52, c, r=6),
         line("M26 34 L74 34", light(c, 0.3), 4, 1), line("M26 50 L74 50", light(c, 0.3), 4, 1),
         line("M26 66 L74 66", light(c, 0.3), 4, 1),
         path("M82 60 C96 70 92 92 76 98", "none", 4)]
    return one(100, 100, b)


def suitcase(c="#a85a5a", strap="#f0c860"):
    b = [handle("M46 22 C46 6 74 6 74 22", INK, 4),
         rect(6, 20, 108, 68, c, r=12),
         rect(30, 20, 10, 68, strap, r=2, sw=3), rect(80, 20, 10, 68, strap, r=2, sw=3),
         rect(52, 46, 16, 12, "#c9a04c", r=3, sw=3),
         line("M14 30 L14 78", CREAM, 5, 0.5)]
    return one(120, 92, b)


def teacup(c="#8fc1de"):
    b = [handle("M74 30 C96 28 96 56 72 56", c, 7),
         ell(50, 72, 44, 10, dark(c, 0.1)),
         path("M14 24 L86 24 C86 52 72 68 50 68 C28 68 14 52 14 24 Z", c),
         ell(50, 24, 36, 8, CREAM), ell(50, 25, 28, 4, "#c68c52", sw=0),
         circ(50, 46, 6, CREAM, sw=0), line("M24 34 C26 46 32 56 40 60", CREAM, 5, 0.6)]
    return one(100, 86, b)


def newspaper(c="#f3ead8"):
    b = [rect(8, 8, 84, 96, c, r=8),
         rect(18, 18, 64, 14, "#8f5e32", r=3, sw=0),
         rect(18, 40, 30, 26, "#8fa8c8", r=4, sw=3),
         line("M56 44 L80 44", dark(c, 0.35), 4, 1), line("M56 56 L80 56", dark(c, 0.35), 4, 1),
         line("M20 78 L80 78", dark(c, 0.35), 4, 1), line("M20 90 L70 90", dark(c, 0.35), 4, 1)]
    return one(100, 112, b)


def pillow(c="#d6a93c", trim=CREAM):
    b = [path("M12 16 C40 24 80 24 108 16 C100 40 100 56 108 80 C80 72 40 72 12 80 C20 56 20 40 12 16 Z", c),
         circ(60, 48, 10, trim, sw=3),
         line("M26 30 C40 34 56 34 70 32", CREAM, 5, 0.6)]
    return one(120, 96, b)


def clock(c="#c9a04c"):
    b = [circ(50, 54, 44, c), circ(50, 54, 34, CREAM),
         line("M50 54 L50 32", INK, 5, 1), line("M50 54 L66 62", INK, 5, 1), circ(50, 54, 4, INK, sw=0),
         rect(44, 4, 12, 12, c, r=4),
         line("M24 36 C28 28 34 24 40 22", CREAM, 5, 0.9)]
    return one(100, 100, b)


def frame(c="#a86f3d", inner="#bfe0ee", motif="#8bc06a"):
    b = [rect(6, 6, 108, 88, c, r=10), rect(18, 18, 84, 64, inner, r=6, sw=3),
         path("M18 72 C34 56 50 64 62 54 C76 44 90 56 102 50 L102 76 C102 80 100 82 96 82 L24 82 C20 82 18 80 18 76 Z", motif, sw=0),
         circ(80, 36, 8, "#f0c860", sw=0)]
    return one(120, 100, b)


def mouse_toy(c="#c8c0d8"):
    b = [path("M14 62 C10 34 40 20 64 30 C80 38 90 52 86 66 Z", c),
         circ(36, 30, 12, light(c, 0.3)), circ(36, 30, 5, "#f6b4a4", sw=0),
         circ(74, 50, 3.5, INK, sw=0),
         line("M14 62 C4 60 2 48 8 40", INK, 4, 1),
         rect(10, 60, 80, 8, dark(c, 0.12), r=4)]
    return one(96, 74, b)


def yarn(c="#b58ad6"):
    b = twine(c)[2]["all"]
    return one(96, 92, b)


def steering_wheel(c="#a86f3d"):
    import math as m
    spokes = [line(f"M50 50 L{50 + 46 * m.cos(a):.1f} {50 + 46 * m.sin(a):.1f}", INK, 14, 1) for a in [i * m.pi / 3 for i in range(6)]]
    spokes += [line(f"M50 50 L{50 + 46 * m.cos(a):.1f} {50 + 46 * m.sin(a):.1f}", c, 7, 1) for a in [i * m.pi / 3 for i in range(6)]]
    b = [circ(50, 50, 34, "none", extra="")] + spokes + [
        f'<circle cx="50" cy="50" r="34" fill="none" stroke="{INK}" stroke-width="18"/>',
        f'<circle cx="50" cy="50" r="34" fill="none" stroke="{c}" stroke-width="10"/>',
        circ(50, 50, 12, dark(c, 0.15)), line("M26 30 C30 24 36 20 42 18", CREAM, 4, 0.8)]
    return one(100, 100, b)


def anchor(c="#5f7fa8"):
    b = [circ(50, 16, 10, "none"),
         path("M44 24 L56 24 L56 80 C66 78 76 70 80 60 L72 58 L86 46 L92 64 L86 62 C80 80 66 92 50 92 C34 92 20 80 14 62 L8 64 L14 46 L28 58 L20 60 C24 70 34 78 44 80 Z", c),
         rect(28, 30, 44, 10, dark(c, 0.12), r=4),
         f'<circle cx="50" cy="16" r="10" fill="none" stroke="{INK}" stroke-width="10"/>',
         f'<circle cx="50" cy="16" r="10" fill="none" stroke="{c}" stroke-width="4"/>']
    return one(100, 96, b)


def telescope(c="#c9a04c"):
    b = [path("M10 60 L80 24 L88 40 L18 76 Z", c),
         rect(76, 12, 26, 34, dark(c, 0.12), r=6, extra=' transform="rotate(-27 89 29)"'),
         path("M40 64 L30 104 M44 62 L60 104", "none", 5),
         line("M24 60 L72 36", CREAM, 5, 0.7)]
    return one(110, 108, b)


def rope(c="#d6b48c"):
    b = [ell(54, 62, 48, 26, c), ell(54, 56, 34, 16, dark(c, 0.1)), ell(54, 52, 20, 8, dark(c, 0.3)),
         line("M94 56 C104 40 96 24 84 20", INK, 11, 1), line("M94 56 C104 40 96 24 84 20", c, 5, 1),
         line("M18 54 C24 46 32 42 42 40", CREAM, 4, 0.7)]
    return one(110, 92, b)


def mittens(c="#c9504a", cuff=CREAM):
    def mit(dx, col):
        return [path(f"M{dx+10} 86 L{dx+10} 34 C{dx+10} 14 {dx+44} 12 {dx+46} 34 L{dx+46} 52 C{dx+54} 44 {dx+62} 52 {dx+56} 60 L{dx+46} 72 L{dx+46} 86 Z", col),
                rect(dx + 6, 80, 44, 20, cuff, r=8)]
    b = mit(2, dark(c, 0.08)) + mit(42, c) + [line("M60 26 L58 60", CREAM, 5, 0.6),
                                              circ(64, 46, 4, CREAM, sw=0)]
    return one(108, 104, b)


def snow_globe(c="#bfe0ee", base="#a86f3d"):
    b = [circ(50, 44, 38, c), path("M24 60 L50 26 L76 60 Z", "#5f8a5a", sw=3),
         rect(46, 60, 8, 8, "#8f5e32", r=2, sw=2),
         circ(30, 34, 3, CREAM, sw=0), circ(66, 30, 3, CREAM, sw=0), circ(58, 50, 3, CREAM, sw=0),
         rect(18, 74, 64, 22, base, r=8), line("M26 26 C30 20 36 16 44 14", CREAM, 5, 0.9)]
    return one(100, 100, b)


def log_basket(c="#c68c52", log="#a86f3d"):
    b = [circ(30, 36, 16, log), circ(30, 36, 8, light(log, 0.4), sw=3),
         circ(60, 30, 16, log), circ(60, 30, 8, light(log, 0.4), sw=3),
         circ(86, 40, 14, log), circ(86, 40, 7, light(log, 0.4), sw=3),
         path("M8 46 L112 46 L104 98 L16 98 Z", c),
         line("M16 62 L104 62", dark(c, 0.25), 4, 1), line("M16 80 L104 80", dark(c, 0.25), 4, 1)]
    return one(120, 102, b)


def candle(c="#fff1d8", flame="#f6a84d"):
    b = [path("M40 6 C50 18 52 26 40 32 C28 26 30 18 40 6 Z", flame, sw=3),
         rect(26, 32, 28, 66, c, r=8),
         rect(14, 92, 52, 12, "#c9a04c", r=5),
         line("M34 42 L34 86", CREAM, 5, 0.8)]
    return one(80, 108, b)


def gift(c="#d9504a", ribbon="#e0b44c", w=100, h=70):
    b = [rect(6, 20, w - 12, h - 24, c, r=8),
         rect(2, 12, w - 4, 18, dark(c, 0.12), r=6),
         rect(w / 2 - 7, 12, 14, h - 16, ribbon, r=2, sw=3),
         path(f"M{w/2} 14 C{w/2-24} -2 {w/2-28} 18 {w/2} 14 Z", ribbon, sw=3),
         path(f"M{w/2} 14 C{w/2+24} -2 {w/2+28} 18 {w/2} 14 Z", ribbon, sw=3),
         line(f"M14 36 L14 {h-12}", CREAM, 5, 0.6)]
    return one(w, h, b)


def bauble(c="#d9504a", cap="#e0b44c"):
    b = [line("M40 0 L40 12", INK, 3, 1),
         rect(30, 10, 20, 12, cap, r=3),
         circ(40, 52, 32, c),
         line("M10 52 C24 60 56 60 70 52", light(c, 0.5), 5, 1),
         line("M22 38 C26 30 32 26 38 24", CREAM, 6, 0.9)]
    return one(80, 88, b)


def stocking(c="#d9504a", cuff=CREAM):
    b = [path("M20 22 L66 22 L66 70 C66 74 70 76 74 78 C92 84 92 108 72 108 L40 108 C24 108 18 96 20 80 Z", c),
         rect(14, 8, 58, 22, cuff, r=9),
         path("M70 80 C86 82 88 100 74 104", "none", 3),
         line("M30 38 L30 86", CREAM, 6, 0.6)]
    return one(96, 114, b)


def tree_star(c="#e0b44c"):
    b = [star(50, 48, 44, c, inner=0.48), star(50, 48, 20, light(c, 0.5), sw=0),
         line("M30 34 L40 30", CREAM, 4, 0.8)]
    return one(100, 96, b)


def cookie_plate(c="#8fc1de", cookie="#c68c52"):
    b = [ell(60, 60, 56, 14, CREAM), ell(60, 60, 40, 8, light(c, 0.3), sw=0),
         path("M30 50 C22 40 28 26 38 30 C40 18 54 18 56 30 C66 26 72 40 64 50 Z", cookie),
         circ(47, 34, 3, CREAM, sw=0), circ(42, 42, 2.5, CREAM, sw=0), circ(53, 42, 2.5, CREAM, sw=0),
         circ(84, 44, 14, cookie), circ(80, 40, 3, INK, sw=0), circ(88, 46, 3, INK, sw=0)]
    return one(120, 78, b)


def robot(c="#8fc1de"):
    b = [line("M50 4 L50 16", INK, 4, 1), circ(50, 6, 5, "#e8554a", sw=3),
         rect(24, 14, 52, 34, c, r=10), circ(40, 30, 6, CREAM, sw=3), circ(60, 30, 6, CREAM, sw=3),
         rect(18, 50, 64, 44, dark(c, 0.1), r=10), rect(36, 60, 28, 16, "#f0c860", r=4, sw=3),
         rect(4, 56, 14, 30, c, r=6), rect(82, 56, 14, 30, c, r=6), line("M28 22 L28 40", CREAM, 4, 0.6)]
    return one(100, 98, b)


def firefly_jar(c="#e6f2f4", lid="#8bc06a"):
    b = [rect(12, 26, 56, 70, c, r=14),
         rect(8, 10, 64, 20, lid, r=7),
         circ(30, 50, 6, "#f6e06a", sw=0), circ(50, 66, 6, "#f6e06a", sw=0), circ(38, 80, 5, "#f6e06a", sw=0),
         circ(54, 44, 5, "#f6e06a", sw=0),
         line("M22 36 L22 84", CREAM, 6, 0.8)]
    return one(80, 100, b)


def ball(c="#e8554a", stripe=CREAM):
    b = [circ(46, 46, 40, c),
         path("M12 30 C30 44 62 44 80 30 L84 46 C62 60 30 60 8 46 Z", stripe, sw=3),
         line("M20 24 C26 16 34 12 42 10", CREAM, 6, 0.8)]
    return one(92, 92, b)


def kite(c="#e8826a", c2="#f0c860"):
    b = [poly([(50, 4), (92, 46), (50, 104), (8, 46)], c),
         poly([(50, 4), (92, 46), (50, 46)], c2, sw=3), poly([(8, 46), (50, 46), (50, 104)], c2, sw=3),
         line("M50 104 C40 110 56 116 46 118", INK, 3, 1)]
    return one(100, 120, b)


def map_scroll(c="#f3ead8"):
    b = [rect(14, 14, 92, 66, c, r=6),
         rect(4, 8, 18, 78, dark(c, 0.2), r=8), rect(98, 8, 18, 78, dark(c, 0.2), r=8),
         path("M30 60 C44 40 56 66 70 44 C78 34 86 40 90 30", "none", 4, ' stroke-dasharray="6 6"'),
         path("M84 28 L92 36 M92 28 L84 36", "none", 4)]
    return one(120, 94, b)


def fish_toy(c="#f0a050"):
    b = [path("M14 46 C30 14 72 14 86 46 C72 78 30 78 14 46 Z", c),
         path("M84 46 L108 24 L104 46 L108 68 Z", dark(c, 0.1)),
         circ(34, 40, 6, CREAM, sw=3), circ(34, 40, 2, INK, sw=0),
         line("M50 30 L50 62", dark(c, 0.25), 4, 1), line("M62 32 L62 60", dark(c, 0.25), 4, 1)]
    return one(112, 92, b)


def radio(c="#8fc1b0"):
    b = [handle("M28 22 C28 6 72 6 72 22", INK, 3),
         rect(6, 20, 100, 66, c, r=14), circ(36, 54, 20, dark(c, 0.2)),
         circ(36, 54, 8, light(c, 0.3), sw=3), rect(66, 34, 30, 12, CREAM, r=4, sw=3),
         circ(74, 64, 6, "#f0c860", sw=3), circ(90, 64, 6, "#e8826a", sw=3)]
    return one(112, 92, b)


def hat_knit(c="#c9504a", pom=CREAM):
    b = [path("M14 74 C10 30 90 30 86 74 Z", c),
         line("M30 40 L30 72", dark(c, 0.2), 4, 1), line("M50 34 L50 72", dark(c, 0.2), 4, 1),
         line("M70 40 L70 72", dark(c, 0.2), 4, 1),
         circ(50, 22, 14, pom), rect(8, 70, 84, 22, light(c, 0.35), r=9)]
    return one(100, 96, b)


def skates(c="#eef4f8", blade="#a8b0b4"):
    b = [path("M20 10 L56 10 L58 54 C76 56 92 62 94 74 L16 74 Z", c),
         rect(12, 6, 48, 14, "#c9504a", r=5),
         line("M34 24 L46 24 M34 36 L46 36 M34 48 L46 48", INK, 3, 1),
         rect(10, 82, 90, 8, blade, r=4), path("M26 74 L26 84 M80 74 L80 84", "none", 4)]
    return one(106, 94, b)





def leafy_plant(pot="#8fc1de", leaf="#6f9a5a", bloom=None):
    """A round bowl of drooping leaves: a different outline from the tapered flower pot."""
    potb = [path("M16 78 L104 78 C102 100 86 112 60 112 C34 112 18 100 16 78 Z", pot),
            rect(12, 72, 96, 12, light(pot, 0.15), r=5),
            line("M28 90 C32 100 40 106 50 108", CREAM, 5, 0.6)]
    leaves = [path("M60 74 C40 60 12 64 4 86 C24 80 44 78 60 74 Z", dark(leaf, 0.1)),
              path("M60 74 C80 60 108 64 116 86 C96 80 76 78 60 74 Z", dark(leaf, 0.1)),
              path("M60 74 C44 50 20 40 10 50 C28 54 46 64 60 74 Z", leaf),
              path("M60 74 C76 50 100 40 110 50 C92 54 74 64 60 74 Z", leaf),
              path("M60 74 C50 46 46 22 56 8 C66 24 68 50 60 74 Z", light(leaf, 0.2))]
    if bloom:
        leaves += [star(36, 50, 14, bloom, inner=0.5), star(84, 48, 14, bloom, inner=0.5), star(60, 30, 15, bloom, inner=0.5),
                   circ(60, 30, 4, "#f0c860", sw=0)]
    return 120, 116, {"leaves": leaves, "pot": potb}


def tall_plant(pot="#f6e6d0", leaf="#8bc06a", bloom=None):
    """A tall narrow pot with upright blades (or a stem of blooms)."""
    potb = [rect(22, 84, 40, 38, pot, r=8), rect(18, 80, 48, 10, dark(pot, 0.1), r=4),
            line("M30 92 L30 114", CREAM, 5, 0.6)]
    leaves = [path("M42 84 C30 60 28 30 32 10 C40 30 44 60 42 84 Z", leaf),
              path("M42 84 C52 62 60 40 66 26 C62 50 54 70 42 84 Z", dark(leaf, 0.12)),
              path("M42 84 C30 70 16 56 12 40 C24 52 34 66 42 84 Z", light(leaf, 0.15))]
    if bloom:
        leaves += [circ(60, 22, 10, bloom), circ(66, 40, 9, bloom), circ(48, 10, 9, bloom), circ(60, 22, 3, "#f0c860", sw=0)]
    return 84, 126, {"leaves": leaves, "pot": potb}


ALL = {k: v for k, v in dict(globals()).items() if callable(v) and not k.startswith("_") and k not in
       ("one", "rect", "ell", "circ", "path", "line", "handle", "poly", "star", "shadow", "document", "mix",
        "dark", "light", "f")}
