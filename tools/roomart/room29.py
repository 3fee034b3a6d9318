from build import *
import hero as Hh
ROOM = "29-snowy-cabin"

def build():
    # The stone chimney warms the cabin: candles along its beam, the kettle on the hearth; the
    # rocking chair by the snowy window.
    pal = dict(floor_y=-1.0, wall_top="#e2c6a0", wall="#d6b48c", pattern="logs", pattern_colour="#c49e74",
               floor="#a8744a", floor_low="#8a5c38", floor_pattern="planks", floor_line="#6e4830", frame="#8f5e32",
               windows=[(-2.45, 2.55, 2.6, 1.9, "snow"), (-8.2, 2.55, 2.6, 1.9, "snow"), (8.6, 2.55, 2.6, 1.9, "snow")])
    r = Room(ROOM, "The Snowy Cabin", pal, "#2A1E168C", "#BFE0F4", "#D6B48C")
    wood = "#8f5e32"
    ch = r.furn("chimney", Hh.stone_chimney(340, 560), 2.65, bottom=-3.8, order=10)
    beam = ch["top"]
    hearth = ch["y"] + ch["h"] / 2 - ch["extra"] / 100
    r.row([("candle-a", "candle", dict(art="candle", type=1, s=0.8)), ("candle-b", "candle", dict(art="candle", type=1, s=0.8)),
           ("candle-c", "candle", dict(art="candle", type=1, s=0.8)), ("clock", "clock", dict(s=0.8, c="#c9504a"))], 1.05, 4.25, bottom=beam)
    r.item("log-basket", "log_basket", 1.45, bottom=hearth, s=0.8)
    r.item("kettle", "camp_kettle", 3.75, bottom=hearth, s=0.8, c="#8fa8c8")
    rail = r.furn("peg-rail", F.rail(280, wood, [40, 140, 240]), 2.95, surface=2.85)
    r.row([("mittens-red", "mittens", dict(s=0.8, type=2, c="#c9504a")), ("mittens-green", "mittens", dict(s=0.8, type=2, c="#5f8a5a")),
           ("knit-hat", "hat_knit", dict(s=0.8, c="#c9504a"))], 1.6, 4.3, top=rail["top"])
    r.furn("sill", F.shelf(320, wood), -2.45, surface=1.2)
    r.row([("snow-globe", "snow_globe", dict(s=0.8)), ("cocoa-jar", "jar", dict(s=0.8, c="#a86f3d", lid="#c9504a")), ("teacup", "teacup", dict(s=0.8, c="#5f8a5a")),
           ("mug", "mug", dict(s=0.8, c="#c9504a"))], -4.05, -0.85, bottom=1.2)
    r.furn("book-shelf", F.shelf(270, wood), -0.35, surface=3.05)
    r.row([("book-red", "book", dict(art="book-red", type=5, s=0.8, c="#c9504a")), ("book-green", "book", dict(art="book-green", type=5, s=0.8, c="#5f8a5a")),
           ("book-stack", "book_stack", dict(s=0.8, a="#c9504a", b2="#5f8a5a", c="#f0c860")), ("radio", "radio", dict(s=0.8, c="#5f8a5a"))], -1.65, 0.95, bottom=3.05)
    r.furn("lamp-hook", F.rail(70, wood, [35]), -0.35, surface=2.45)
    r.item("lantern", "lantern", -0.35, top=2.2, s=0.8, anim="swing", c="#5f8a5a")
    chair = r.furn("rocking-chair", Hh.rocking_chair(240, 300, wood, "#c9504a"), -3.05, bottom=-3.8, order=10)
    r.item("cat-pillow", "pillow", -2.75, bottom=chair["top"], s=0.8, c="#c9504a")
    r.furn("side-table", F.table(230, 150, "#a86f3d", cloth="#c9504a"), -0.1, surface=-1.55)
    r.row([("cookie-plate", "cookie_plate", dict(s=0.8)), ("cake", "cake", dict(s=0.8, c="#f3ead8", berry="#c9504a"))], -1.2, 1.0, bottom=-1.55)
    r.item("sapling", "tall_plant", -1.4, bottom=-3.3, s=0.8, anim="sway", pot="#c9504a", leaf="#5f8a5a")
    r.row([("snow-boot-a", "boot_tall", dict(art="snow-boot", type=3, s=0.85, c="#c9504a", sole="#5b3a29")), ("snow-boot-b", "boot_tall", dict(art="snow-boot", type=3, s=0.85, c="#c9504a", sole="#5b3a29"))],
          -4.4, -2.3, bottom=-5.35)
    r.row([("skate-a", "skates", dict(art="skate", type=4, s=0.8)), ("skate-b", "skates", dict(art="skate", type=4, s=0.8))], 2.3, 4.4, bottom=-5.35)
    r.item("thermos", "thermos", 1.65, bottom=-4.4, s=0.8, c="#5f8a5a")
    r.item("bread", "bread", 3.5, bottom=-4.4, s=0.8)
    r.item("yarn", "yarn", -3.6, bottom=-4.4, s=0.8, c="#eef4f8")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    # Beyond the play area, for wide windows: the room goes on either side.
    r.furn("wide-logs", Hh.wood_stack(260, 200), 6.4, bottom=-3.8, order=8)
    r.furn("wide-chair", Hh.rocking_chair(240, 300, "#8f5e32", "#5f8a5a"), -6.8, bottom=-3.8, order=8)
    r.furn("wide-rail", F.rail(280, "#8f5e32", [40, 140, 240]), 8.6, surface=0.3, order=8)
    return r.save("The snowy cabin: candles along the stone chimney's beam, the kettle on the hearth, mittens on the pegs, the rocking chair by the snowy window.")
