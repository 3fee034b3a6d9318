from build import *
ROOM = "30-festive-room"

def build():
    pal = dict(floor_y=-1.0, wall_top="#f8e8da", wall="#f4dccc", pattern="stripes", pattern_colour="#ecc8b4",
               floor="#b9834f", floor_low="#96653a", floor_pattern="planks", floor_line="#7a5030", frame="#a86f3d",
               windows=[(-2.0, 5.0, 3.0, 2.2, "night")], wainscot=("#9a5a4c", 70))
    r = Room(ROOM, "The Year's End", pal, "#3A1E168C", "#F6C84D", "#F4DCCC")
    wood = "#a86f3d"
    r.furn("shelf", F.shelf(360, wood), -1.9, surface=1.95)
    r.furn("shelf-low", F.shelf(360, wood), -1.9, surface=0.55)
    r.furn("shelf-right", F.shelf(250, wood), 2.4, surface=2.0)
    mantel = r.furn("mantel", F.mantel(400, 230, "#c9654f", "#8f5e32"), -1.85, bottom=-3.3, order=10)
    tree_draw = F.pine_tree(270, 470, tiers=3)
    tree = r.furn("tree", tree_draw, 2.65, bottom=-3.8, order=10)
    r.row([("candle-a", "candle", dict(art="candle", type=1, s=0.55)), ("candle-b", "candle", dict(art="candle", type=1, s=0.55)),
           ("snow-globe", "snow_globe", dict(s=0.6)), ("cookie-plate", "cookie_plate", dict(s=0.55))], -3.55, -0.3, bottom=1.95)
    r.row([("frame", "frame", dict(s=0.55, inner="#3e4a6e", motif="#eef4f8")), ("teacup", "teacup", dict(s=0.5, c="#d9504a")), ("candle-c", "candle", dict(art="candle", type=1, s=0.55))],
          1.35, 3.45, bottom=2.0)
    r.row([("book", "book", dict(s=0.58, c="#5f9a5a", band="#e0b44c")), ("mug", "mug", dict(s=0.52, c="#d9504a")), ("teapot", "camp_kettle", dict(s=0.55, c="#5f9a5a")),
           ("radio", "radio", dict(s=0.5, c="#e0b44c"))], -3.55, -0.3, bottom=0.55)
    mt = mantel["top"]
    r.row([("clock", "clock", dict(s=0.55, c="#e0b44c")), ("poinsettia", "leafy_plant", dict(s=0.55, anim="sway", pot="#e0b44c", leaf="#5f9a5a", bloom="#d9504a")),
           ("lantern", "lantern", dict(s=0.6, c="#5f9a5a"))], -3.6, -0.1, bottom=mt)
    for i, (n, c) in enumerate([("stocking-a", "#d9504a"), ("stocking-b", "#5f9a5a"), ("stocking-c", "#e0b44c")]):
        r.item(n, "stocking", -3.2 + i * 1.35, top=mt - 0.12, s=0.55, type=2, art=n, c=c)
    ttop = tree["y"] + tree["h"] / 2
    hooks = tree["extra"]
    r.item("tree-star", "tree_star", 2.65, bottom=ttop - 0.22, s=0.6, anim="breathe")
    spots = [(0, -0.45), (1, 0.55), (1, -0.75), (2, 0.2)]
    colours = [("red", "#d9504a"), ("gold", "#e0b44c"), ("blue", "#6f88aa"), ("white", "#f3ead8")]
    for (tier, side), (k, c) in zip(spots, colours):
        half, bottom = hooks[tier]
        r.item(f"bauble-{k}", "bauble", 2.65 + side * half / 100, top=ttop - bottom / 100 + 0.12, s=0.5, type=3, art=f"bauble-{k}", c=c)
    g1 = r.item("gift-big", "gift", 2.45, bottom=-3.95, s=0.82, c="#5f9a5a", ribbon="#d9504a")
    g2 = r.item("gift-middle", "gift", 2.45, bottom=g1["_top"] - 0.02, s=0.6, parent=g1, c="#e0b44c", ribbon="#5f9a5a")
    r.item("gift-small", "gift", 2.45, bottom=g2["_top"] - 0.02, s=0.42, parent=g2, c="#d9504a", ribbon="#e0b44c")
    r.row([("present-a", "gift", dict(art="present", type=4, s=0.7, c="#6f88aa", ribbon="#f3ead8", w=70, h=100)), ("present-b", "gift", dict(art="present", type=4, s=0.7, c="#6f88aa", ribbon="#f3ead8", w=70, h=100))],
          -4.45, -1.7, bottom=-5.3)
    r.item("robot", "robot", 4.1, bottom=-4.1, s=0.55)
    r.item("mouse-toy", "mouse_toy", 1.7, bottom=-5.25, s=0.6)
    r.item("yarn", "yarn", 0.7, bottom=-3.1, s=0.5, c="#d9504a")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    return r.save("The year's end: the tree with its star and baubles, stockings on the mantel, a stack of presents three high, candles in the window.")
