from build import *
ROOM = "27-boat-cabin"

def build():
    pal = dict(floor_y=-1.0, wall_top="#f4e2c0", wall="#ead2a8", pattern="logs", pattern_colour="#e0c494",
               floor="#a87a52", floor_low="#7d5536", floor_pattern="planks", floor_line="#6a4630", frame="#c9a04c",
               windows=[(-2.0, 5.0, 1.8, 1.8, "sea"), (2.1, 5.0, 1.8, 1.8, "sea")])
    r = Room(ROOM, "The Boat Cabin", pal, "#1E2A368C", "#8FC1DE", "#EAD2A8")
    wood = "#a87a52"
    r.furn("shelf", F.shelf(360, wood), -1.9, surface=1.95)
    r.furn("shelf-low", F.shelf(360, wood), -1.9, surface=0.55)
    rail = r.furn("peg-rail", F.rail(260, wood, [40, 130, 220]), 2.35, surface=2.45)
    r.furn("shelf-right", F.shelf(250, wood), 2.4, surface=0.35)
    r.furn("chart-table", F.table(420, 170, "#8f5e32", top="#c68c52"), -1.65, surface=-1.3)
    chest = r.furn("sea-chest", F.crate(190, 130, "#5f7fa8"), 2.75, bottom=-3.75, order=11)
    r.row([("bottle-ship", "bottle_ship", dict(s=0.66)), ("compass", "compass", dict(s=0.55)), ("telescope", "telescope", dict(s=0.6)),
           ("book", "book", dict(s=0.6, c="#5f7fa8")), ("clock", "clock", dict(s=0.52, c="#c9a04c"))], -3.55, -0.3, bottom=1.95)
    r.row([(f"mug-{k}", "mug", dict(art=f"mug-{k}", type=1, s=0.55, c=c)) for k, c in [("navy", "#5f7fa8"), ("red", "#d9594a"), ("white", "#f3ead8")]] +
          [("scallop", "shell", dict(s=0.55, c="#f6b4a4"))], -3.55, -0.3, bottom=0.55)
    hook = rail["top"]
    r.item("life-ring", "life_ring", 2.35 - 0.9, top=hook, s=0.7, anim="swing", c="#d9594a")
    r.item("ship-lamp", "lantern", 2.35, top=hook, s=0.66, anim="swing", c="#5f7fa8")
    r.item("binoculars", "binoculars", 2.35 + 0.9, top=hook, s=0.6)
    r.row([("map", "map_scroll", dict(s=0.55)), ("radio", "radio", dict(s=0.5, c="#5f7fa8")), ("candle", "candle", dict(s=0.5))], 1.35, 3.45, bottom=0.35)
    r.row([("anchor", "anchor", dict(s=0.62)), ("steering-wheel", "steering_wheel", dict(s=0.72)), ("rope", "rope", dict(s=0.62)),
           ("teapot", "camp_kettle", dict(s=0.55, c="#5f7fa8"))], -3.7, 0.3, bottom=-1.3)
    bl = r.item("blanket", "towel", 2.75, bottom=chest["top"] - 0.03, s=0.7, c="#d9594a")
    cu = r.item("cushion", "pillow", 2.75, bottom=bl["_top"] - 0.05, s=0.55, parent=bl, c="#5f7fa8")
    r.item("fish-toy", "fish_toy", 2.75, bottom=cu["_top"] - 0.08, s=0.5, parent=cu)
    r.item("bucket", "bucket", 1.0, bottom=-2.95, s=0.62, c="#5f7fa8")
    r.row([("welly-a", "boot_tall", dict(art="welly", type=2, s=0.75, c="#f0c860")), ("welly-b", "boot_tall", dict(art="welly", type=2, s=0.75, c="#f0c860"))], -4.45, -1.7, bottom=-5.3)
    r.item("mouse-toy", "mouse_toy", 2.2, bottom=-5.25, s=0.6)
    r.item("yarn", "yarn", 4.1, bottom=-4.1, s=0.6, c="#5f7fa8")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    return r.save("The boat cabin: a ship in a bottle and a telescope on the shelf, the life ring and lamp swinging on the rail, a chart table, a blanket and cushion on the sea chest.")
