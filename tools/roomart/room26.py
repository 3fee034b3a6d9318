from build import *
import hero as Hh
ROOM = "26-train"

def build():
    # The compartment faces its big window: the fold-down table under it, a seat either side, the
    # brass luggage racks high up carrying the bags.
    pal = dict(floor_y=-1.6, wall_top="#e2eeea", wall="#cfe2de", pattern="boards", pattern_colour="#c2d8d2",
               floor="#b06a5a", floor_low="#9a5a4c", floor_pattern="carpet", floor_line="#8a4c40", frame="#b9834f",
               windows=[(0.0, 1.55, 3.2, 2.7, "country"), (-7.6, 1.55, 3.2, 2.7, "country"), (7.6, 1.55, 3.2, 2.7, "country")], wainscot=("#b9834f", 100))
    r = Room(ROOM, "The Train Compartment", pal, "#2A22208C", "#F0C860", "#CFE2DE")
    wood = "#b9834f"
    r.furn("window-table", Hh.fold_table(300, 90, wood), 0.0, surface=-0.2)
    r.row([("newspaper", "newspaper", dict(s=0.8)), ("teacup", "teacup", dict(s=0.8, c="#5f9c9a")), ("croissant", "croissant", dict(s=0.8))], -1.5, 1.5, bottom=-0.2)
    r.item("frame", "frame", 0.55, top=4.45, s=0.8)
    r.item("travel-clock", "clock", -0.6, top=4.4, s=0.8, c="#a85a5a")
    r.furn("rack-left", Hh.luggage_rack(330, 70), -2.75, surface=2.85)
    r.row([("suitcase-a", "suitcase", dict(art="suitcase-plum", type=1, s=0.8, c="#a85a5a")), ("suitcase-b", "suitcase", dict(art="suitcase-teal", type=1, s=0.8, c="#5f9c9a")),
           ("backpack", "backpack", dict(s=0.8, c="#d6a93c", flap="#a85a5a"))], -4.3, -1.2, bottom=2.85)
    r.furn("rack-right", Hh.luggage_rack(330, 70), 2.75, surface=2.85)
    r.row([("suitcase-c", "suitcase", dict(art="suitcase-mustard", type=1, s=0.8, c="#d6a93c")), ("sun-hat", "sun_hat", dict(s=0.8, band="#a85a5a")),
           ("knit-hat", "hat_knit", dict(s=0.8, c="#d6a93c"))], 1.2, 4.3, bottom=2.85)
    r.furn("shelf-left", F.shelf(300, wood), -2.85, surface=0.85)
    r.row([(f"book-{k}", "book", dict(art=f"book-{k}", type=2, s=0.8, c=c)) for k, c in [("plum", "#a85a5a"), ("teal", "#5f9c9a"), ("ochre", "#d6a93c"), ("slate", "#6f88aa")]],
          -4.25, -1.45, bottom=0.85)
    r.furn("shelf-right", F.shelf(320, wood), 2.85, surface=0.85)
    r.row([("map", "map_scroll", dict(s=0.8)), ("binoculars", "binoculars", dict(s=0.8, c="#a85a5a")),
           ("mug", "mug", dict(s=0.8, c="#a85a5a"))], 1.3, 4.4, bottom=0.85)
    seat_l = r.furn("seat-left", F.bench_seat(280, 250, "#a85a5a", wood), -2.85, bottom=-3.9, order=10)
    seat_r = r.furn("seat-right", F.bench_seat(280, 250, "#a85a5a", wood), 2.85, bottom=-3.9, order=10)
    r.row([("yarn", "yarn", dict(s=0.8, c="#d6a93c")), ("cushion-a", "pillow", dict(art="cushion", type=4, s=0.8, c="#5f9c9a"))], -3.9, -1.8, bottom=seat_l["top"])
    r.row([("cushion-b", "pillow", dict(art="cushion", type=4, s=0.8, c="#5f9c9a")), ("thermos", "thermos", dict(s=0.8, c="#a85a5a"))], 1.8, 3.9, bottom=seat_r["top"])
    r.row([("boot-a", "boot_short", dict(art="boot", type=3, s=0.85, c="#8f5e32")), ("boot-b", "boot_short", dict(art="boot", type=3, s=0.85, c="#8f5e32"))], -4.4, -2.3, bottom=-5.35)
    r.item("mouse-toy", "mouse_toy", 1.9, bottom=-5.25, s=0.8)
    r.item("ball", "ball", 3.7, bottom=-5.3, s=0.8, c="#5f9c9a")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    # Beyond the play area, for wide windows: the room goes on either side.
    for side in (-1, 1):
        r.furn(f"wide-rack-{'left' if side < 0 else 'right'}", Hh.luggage_rack(330, 70), side * 7.6, surface=3.2, order=8)
        r.furn(f"wide-seat-{'left' if side < 0 else 'right'}", F.bench_seat(280, 250, "#a85a5a", "#b9834f"), side * 9.7, bottom=-3.9, order=8)
        r.furn(f"wide-table-{'left' if side < 0 else 'right'}", Hh.fold_table(300, 90, "#b9834f"), side * 7.6, surface=-0.2, order=8)
    return r.save("The train compartment: bags and hats on the brass luggage racks, tea and the paper on the table under the big window, cushions on the seats.")
