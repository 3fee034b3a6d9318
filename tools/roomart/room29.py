from build import *
ROOM = "29-snowy-cabin"

def build():
    pal = dict(floor_y=-1.0, wall_top="#e2c6a0", wall="#d6b48c", pattern="logs", pattern_colour="#c49e74",
               floor="#a8744a", floor_low="#8a5c38", floor_pattern="planks", floor_line="#6e4830", frame="#8f5e32",
               windows=[(-2.0, 5.0, 3.0, 2.2, "snow")])
    r = Room(ROOM, "The Snowy Cabin", pal, "#2A1E168C", "#BFE0F4", "#D6B48C")
    wood = "#8f5e32"
    r.furn("shelf", F.shelf(360, wood), -1.9, surface=1.95)
    r.furn("shelf-low", F.shelf(360, wood), -1.9, surface=0.55)
    rail = r.furn("peg-rail", F.rail(260, wood, [30, 100, 170, 235]), 2.35, surface=2.45)
    r.furn("shelf-right", F.shelf(250, wood), 2.4, surface=0.35)
    r.furn("table", F.table(420, 170, "#a86f3d", cloth="#c9504a"), -1.65, surface=-1.3)
    stove = r.furn("stove", F.stove(200, 200), 2.75, bottom=-3.75, order=11)
    r.row([("snow-globe", "snow_globe", dict(s=0.6)), ("candle-a", "candle", dict(art="candle", type=1, s=0.55)), ("candle-b", "candle", dict(art="candle", type=1, s=0.55)),
           ("clock", "clock", dict(s=0.55, c="#c9504a"))], -3.55, -0.3, bottom=1.95)
    r.row([("cocoa-jar", "jar", dict(s=0.55, c="#a86f3d", lid="#c9504a")), ("book-red", "book", dict(art="book-red", type=5, s=0.58, c="#c9504a")), ("book-green", "book", dict(art="book-green", type=5, s=0.58, c="#5f8a5a")),
           ("mug", "mug", dict(s=0.52, c="#c9504a")), ("teacup", "teacup", dict(s=0.5, c="#5f8a5a"))], -3.55, -0.3, bottom=0.55)
    hook = rail["top"]
    r.item("mittens-red", "mittens", 2.35 - 1.0, top=hook, s=0.55, type=2, c="#c9504a")
    r.item("mittens-green", "mittens", 2.35 - 0.3, top=hook, s=0.55, type=2, c="#5f8a5a")
    r.item("knit-hat", "hat_knit", 2.35 + 0.4, top=hook + 0.05, s=0.55, c="#c9504a")
    r.item("lantern", "lantern", 2.35 + 1.05, top=hook, s=0.55, anim="swing", c="#5f8a5a")
    r.row([("candle-c", "candle", dict(art="candle", type=1, s=0.55)), ("radio", "radio", dict(s=0.5, c="#5f8a5a")), ("book-stack", "book_stack", dict(s=0.5, a="#c9504a", b2="#5f8a5a", c="#f0c860"))],
          1.35, 3.45, bottom=0.35)
    r.row([("cookie-plate", "cookie_plate", dict(s=0.55)), ("cake", "cake", dict(s=0.5, c="#f3ead8", berry="#c9504a")), ("thermos", "thermos", dict(s=0.55, c="#5f8a5a")),
           ("bread", "bread", dict(s=0.5))], -3.7, 0.3, bottom=-1.3)
    r.item("kettle", "camp_kettle", 2.22, bottom=stove["top"] + 0.0, s=0.5, c="#8fa8c8")
    r.item("log-basket", "log_basket", 1.0, bottom=-2.95, s=0.62)
    r.item("cat-pillow", "pillow", -2.5, bottom=-2.95, s=0.55, c="#c9504a")
    r.item("sapling", "tall_plant", -1.0, bottom=-2.95, s=0.62, anim="sway", pot="#c9504a", leaf="#5f8a5a")
    r.row([("snow-boot-a", "boot_tall", dict(art="snow-boot", type=3, s=0.7, c="#c9504a", sole="#5b3a29")), ("snow-boot-b", "boot_tall", dict(art="snow-boot", type=3, s=0.7, c="#c9504a", sole="#5b3a29"))],
          -4.45, -1.7, bottom=-5.3)
    r.row([("skate-a", "skates", dict(art="skate", type=4, s=0.62)), ("skate-b", "skates", dict(art="skate", type=4, s=0.62))], 1.5, 4.45, bottom=-4.1)
    r.item("yarn", "yarn", 1.95, bottom=-5.3, s=0.55, c="#eef4f8")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    return r.save("The snowy cabin: candles and a snow globe on the shelf, mittens and a lantern on the rail, the stove with its kettle, snow boots and skates by the rug.")
