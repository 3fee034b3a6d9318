from build import *
import hero as Hh
ROOM = "27-boat-cabin"

def build():
    # A cabin in the hull: three portholes on the sea, the built-in bunk, the chart table.
    pal = dict(floor_y=-1.0, wall_top="#f4e2c0", wall="#ead2a8", pattern="logs", pattern_colour="#e0c494",
               floor="#a87a52", floor_low="#7d5536", floor_pattern="planks", floor_line="#6a4630", frame="#c9a04c")
    r = Room(ROOM, "The Boat Cabin", pal, "#1E2A368C", "#8FC1DE", "#EAD2A8")
    wood = "#a87a52"
    for i, x in enumerate((-2.6, 0.0, 2.6)):
        r.furn(f"porthole-{i + 1}", Hh.porthole(130), x, bottom=2.75, order=5)
    r.item("life-ring", "life_ring", -1.3, top=4.1, s=0.9, anim="swing", c="#d9594a")
    r.item("steering-wheel", "steering_wheel", 1.3, top=4.15, s=0.9)
    rail = r.furn("peg-rail", F.rail(230, wood, [55, 175]), 0.0, surface=2.2)
    r.item("ship-lamp", "lantern", -0.6, top=rail["top"], s=0.8, anim="swing", c="#5f7fa8")
    r.item("binoculars", "binoculars", 0.6, top=rail["top"], s=0.8)
    bunk = r.furn("bunk", Hh.bunk(380, 300, "#8f5e32", "#5f7fa8", "#d9594a"), -2.55, bottom=-3.8, order=10)
    btop = bunk["top"]
    mattress = bunk["y"] + bunk["h"] / 2 - bunk["extra"] / 100
    r.row([("bottle-ship", "bottle_ship", dict(s=0.8)), ("telescope", "telescope", dict(s=0.8)), ("book", "book", dict(s=0.8, c="#5f7fa8"))], -4.3, -0.8, bottom=btop)
    r.item("yarn", "yarn", -3.6, bottom=mattress, s=0.8, c="#5f7fa8")
    bl = r.item("blanket", "towel", -2.0, bottom=mattress, s=0.8, c="#d9594a")
    cu = r.item("cushion", "pillow", -2.0, bottom=bl["_top"] - 0.05, s=0.8, parent=bl, c="#5f7fa8")
    r.item("fish-toy", "fish_toy", -2.0, bottom=cu["_top"] - 0.08, s=0.8, parent=cu)
    r.furn("shelf-left", F.shelf(260, wood), -2.6, surface=1.35)
    r.row([("radio", "radio", dict(s=0.8, c="#5f7fa8")), ("teapot", "camp_kettle", dict(s=0.8, c="#5f7fa8"))], -3.75, -1.45, bottom=1.35)
    r.furn("chart-table", F.table(370, 170, "#8f5e32", top="#c68c52"), 2.6, surface=-1.3)
    r.row([("map", "map_scroll", dict(s=0.8)), ("compass", "compass", dict(s=0.8)), ("clock", "clock", dict(s=0.8, c="#c9a04c")), ("candle", "candle", dict(s=0.8))],
          0.9, 4.35, bottom=-1.3)
    r.furn("mug-shelf", F.shelf(340, wood), 2.65, surface=1.0)
    r.row([(f"mug-{k}", "mug", dict(art=f"mug-{k}", type=1, s=0.8, c=c)) for k, c in [("navy", "#5f7fa8"), ("red", "#d9594a"), ("white", "#f3ead8")]] +
          [("scallop", "shell", dict(s=0.8, c="#f6b4a4"))], 1.0, 4.3, bottom=1.0)
    r.row([("welly-a", "boot_tall", dict(art="welly", type=2, s=0.85, c="#f0c860")), ("welly-b", "boot_tall", dict(art="welly", type=2, s=0.85, c="#f0c860"))], -4.4, -2.3, bottom=-5.35)
    r.item("rope", "rope", 1.75, bottom=-4.4, s=0.85)
    r.item("anchor", "anchor", 3.55, bottom=-4.4, s=0.85)
    r.item("mouse-toy", "mouse_toy", 1.9, bottom=-5.3, s=0.8)
    r.item("bucket", "bucket", 3.75, bottom=-5.35, s=0.8, c="#5f7fa8")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    # Beyond the play area, for wide windows: the room goes on either side.
    for i, x in enumerate((-8.2, -5.5, 5.5, 8.2)):
        r.furn(f"wide-porthole-{i + 1}", Hh.porthole(130), x, bottom=2.75, order=5)
    r.furn("wide-chest", F.crate(220, 140, "#5f7fa8"), 6.6, bottom=-3.8, order=8)
    r.furn("wide-bunk", Hh.bunk(380, 300, "#8f5e32", "#d9594a", "#5f7fa8"), -7.0, bottom=-3.8, order=8)
    r.furn("wide-rail", F.rail(260, "#a87a52", [40, 130, 220]), 9.6, surface=1.6, order=8)
    return r.save("The boat cabin: three portholes on the sea, the ship's wheel and life ring between them, the blanket, cushion and toy fish on the bunk, the chart table.")
