from build import *
ROOM = "26-train"

def build():
    pal = dict(floor_y=-1.6, wall_top="#e2eeea", wall="#cfe2de", pattern="boards", pattern_colour="#c2d8d2",
               floor="#b06a5a", floor_low="#9a5a4c", floor_pattern="carpet", floor_line="#8a4c40", frame="#b9834f",
               windows=[(0.0, 1.1, 1.8, 1.4, "country")], wainscot=("#b9834f", 160))
    r = Room(ROOM, "The Train Compartment", pal, "#2A22208C", "#F0C860", "#CFE2DE")
    wood = "#b9834f"
    r.furn("rack-left", F.shelf(360, "#c9a04c"), -1.9, surface=1.95)
    r.furn("rack-right", F.shelf(250, "#c9a04c"), 2.4, surface=1.95)
    r.furn("shelf-low", F.shelf(260, wood), -2.4, surface=0.55)
    r.furn("shelf-right-low", F.shelf(220, wood), 2.55, surface=0.55)
    r.furn("window-table", F.shelf(200, wood), 0.0, surface=-0.25)
    seat_l = r.furn("seat-left", F.bench_seat(270, 240, "#a85a5a", wood), -2.75, bottom=-3.85, order=10)
    seat_r = r.furn("seat-right", F.bench_seat(270, 240, "#a85a5a", wood), 2.75, bottom=-3.85, order=10)
    r.row([("suitcase-a", "suitcase", dict(art="suitcase-plum", type=1, s=0.62, c="#a85a5a")), ("suitcase-b", "suitcase", dict(art="suitcase-teal", type=1, s=0.62, c="#5f9c9a")),
           ("backpack", "backpack", dict(s=0.66, c="#d6a93c", flap="#a85a5a"))], -3.55, -0.35, bottom=1.95)
    r.row([("suitcase-c", "suitcase", dict(art="suitcase-mustard", type=1, s=0.62, c="#d6a93c")), ("sun-hat", "sun_hat", dict(s=0.6, band="#a85a5a"))], 1.3, 3.5, bottom=1.95)
    r.item("frame", "frame", 0.0, top=2.85, s=0.55)
    r.row([(f"book-{k}", "book", dict(art=f"book-{k}", type=2, s=0.6, c=c)) for k, c in [("plum", "#a85a5a"), ("teal", "#5f9c9a"), ("ochre", "#d6a93c"), ("slate", "#6f88aa")]] +
          [("travel-clock", "clock", dict(s=0.45, c="#a85a5a"))], -3.6, -1.25, bottom=0.55)
    r.row([("map", "map_scroll", dict(s=0.55)), ("binoculars", "binoculars", dict(s=0.5, c="#a85a5a")), ("mug", "mug", dict(s=0.5, c="#a85a5a"))], 1.6, 3.5, bottom=0.55)
    r.row([("newspaper", "newspaper", dict(s=0.5)), ("teacup", "teacup", dict(s=0.5, c="#5f9c9a")), ("croissant", "croissant", dict(s=0.45))], -0.95, 0.95, bottom=-0.25)
    sl = seat_l["y"] + seat_l["h"] / 2 - (240 * 0.55 - 6) / 100
    r.row([("yarn", "yarn", dict(s=0.55, c="#d6a93c")), ("cushion-a", "pillow", dict(art="cushion", type=4, s=0.55, c="#5f9c9a"))], -3.75, -1.75, bottom=sl)
    r.row([("cushion-b", "pillow", dict(art="cushion", type=4, s=0.55, c="#5f9c9a")), ("knit-hat", "hat_knit", dict(s=0.55, c="#d6a93c"))], 1.75, 3.75, bottom=sl)
    r.row([("boot-a", "boot_short", dict(art="boot", type=3, s=0.7, c="#8f5e32")), ("boot-b", "boot_short", dict(art="boot", type=3, s=0.7, c="#8f5e32"))], -4.45, -1.7, bottom=-5.3)
    r.item("mouse-toy", "mouse_toy", 2.2, bottom=-5.25, s=0.6)
    r.item("ball", "ball", 0.0, bottom=-2.95, s=0.6, c="#5f9c9a")
    r.item("thermos", "thermos", 4.1, bottom=-4.1, s=0.6, c="#a85a5a")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    return r.save("The train compartment: suitcases on the luggage racks, a row of books, two seats with their cushions, a little table under the window.")
