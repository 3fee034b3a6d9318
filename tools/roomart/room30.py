from build import *
import hero as Hh
ROOM = "30-festive-room"

def build():
    pal = dict(floor_y=-1.0, wall_top="#f8e8da", wall="#f4dccc", pattern="stripes", pattern_colour="#ecc8b4",
               floor="#b9834f", floor_low="#96653a", floor_pattern="planks", floor_line="#7a5030", frame="#a86f3d",
               windows=[(-2.45, 2.8, 2.8, 2.2, "night"), (-8.4, 2.6, 2.6, 2.2, "night"), (8.2, 2.6, 2.6, 2.2, "night")], wainscot=("#9a5a4c", 70))
    r = Room(ROOM, "The Year's End", pal, "#3A1E168C", "#F6C84D", "#F4DCCC")
    wood = "#a86f3d"
    r.furn("garland", Hh.garland(2500, 90), 0.0, bottom=4.3, order=9)
    # The tree stands in front of the night window, its star against the glass.
    tree = r.furn("tree", F.pine_tree(330, 560, tiers=3), -2.5, bottom=-3.95, order=10)
    ttop = tree["y"] + tree["h"] / 2
    hooks = tree["extra"]
    r.item("tree-star", "tree_star", -2.5, bottom=ttop - 0.22, s=0.8, anim="breathe")
    spots = [(0, -0.4), (1, 0.5), (1, -0.7), (2, 0.3)]
    colours = [("red", "#d9504a"), ("gold", "#e0b44c"), ("blue", "#6f88aa"), ("white", "#f3ead8")]
    for (tier, side), (k, c) in zip(spots, colours):
        half, bottom = hooks[tier]
        r.item(f"bauble-{k}", "bauble", -2.5 + side * half / 100, top=ttop - bottom / 100 + 0.2, s=0.8, type=3, art=f"bauble-{k}", c=c)
    g1 = r.item("gift-big", "gift", -3.35, bottom=-4.3, s=1.1, c="#5f9a5a", ribbon="#d9504a")
    g2 = r.item("gift-middle", "gift", -3.35, bottom=g1["_top"] - 0.02, s=0.95, parent=g1, c="#e0b44c", ribbon="#5f9a5a")
    r.item("gift-small", "gift", -3.35, bottom=g2["_top"] - 0.02, s=0.82, parent=g2, c="#d9504a", ribbon="#e0b44c")
    mantel = r.furn("mantel", F.mantel(340, 230, "#c9654f", "#8f5e32"), 2.75, bottom=-3.3, order=10)
    mt = mantel["top"]
    r.row([("clock", "clock", dict(s=0.8, c="#e0b44c")), ("poinsettia", "leafy_plant", dict(s=0.8, anim="sway", pot="#e0b44c", leaf="#5f9a5a", bloom="#d9504a")),
           ("lantern", "lantern", dict(s=0.8, c="#5f9a5a"))], 1.2, 4.3, bottom=mt)
    for i, (n, c) in enumerate([("stocking-a", "#d9504a"), ("stocking-b", "#5f9a5a"), ("stocking-c", "#e0b44c")]):
        r.item(n, "stocking", 1.55 + i * 1.1, top=mt - 0.12, s=0.8, type=2, art=n, c=c)
    r.item("frame", "frame", 2.65, bottom=0.35, s=0.85, inner="#3e4a6e", motif="#eef4f8")
    r.furn("shelf-right", F.shelf(340, wood), 2.7, surface=2.55)
    r.row([("candle-a", "candle", dict(art="candle", type=1, s=0.8)), ("candle-b", "candle", dict(art="candle", type=1, s=0.8)),
           ("candle-c", "candle", dict(art="candle", type=1, s=0.8)), ("snow-globe", "snow_globe", dict(s=0.8))], 1.1, 4.3, bottom=2.55)
    r.furn("shelf-mid", F.shelf(270, wood), 0.05, surface=1.25)
    r.row([("book", "book", dict(s=0.8, c="#5f9a5a", band="#e0b44c")), ("mug", "mug", dict(s=0.8, c="#d9504a")), ("teacup", "teacup", dict(s=0.8, c="#d9504a"))],
          -1.2, 1.3, bottom=1.25)
    r.furn("footstool", F.table(200, 110, "#8f5e32", cloth="#d9504a"), 0.0, surface=-1.9)
    r.row([("cookie-plate", "cookie_plate", dict(s=0.8)), ("teapot", "camp_kettle", dict(s=0.8, c="#5f9a5a"))], -1.0, 1.0, bottom=-1.9)
    r.row([("present-a", "gift", dict(art="present", type=4, s=0.8, c="#6f88aa", ribbon="#f3ead8", w=70, h=100)), ("present-b", "gift", dict(art="present", type=4, s=0.8, c="#6f88aa", ribbon="#f3ead8", w=70, h=100))],
          1.5, 2.9, bottom=-5.35)
    r.item("robot", "robot", 1.75, bottom=-4.4, s=0.8)
    r.item("radio", "radio", 3.55, bottom=-4.4, s=0.8, c="#e0b44c")
    r.item("mouse-toy", "mouse_toy", -1.9, bottom=-5.3, s=0.8)
    r.item("yarn", "yarn", 3.8, bottom=-5.35, s=0.8, c="#d9504a")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    # Beyond the play area, for wide windows: the room goes on either side.
    r.furn("wide-tree", F.pine_tree(260, 420, tiers=3), -6.6, bottom=-3.9, order=8)
    r.furn("wide-cabinet", F.cabinet(300, 190, "#8f5e32", top="#c9654f", doors=2), 7.0, surface=-1.5, order=8)
    r.furn("wide-shelf", F.shelf(300, "#a86f3d"), 7.0, surface=0.9, order=8)
    return r.save("The year's end: the tree with its star and baubles before the night window, presents three high under it, stockings on the mantel, a garland over it all.")
