from build import *
ROOM = "28-treehouse"

def build():
    pal = dict(floor_y=-1.0, wall_top="#e6cca4", wall="#d9b88c", pattern="boards", pattern_colour="#c9a678",
               floor="#a87a52", floor_low="#8a603e", floor_pattern="planks", floor_line="#6e4a30", frame="#b98b5e",
               windows=[(-2.0, 5.0, 3.0, 2.2, "leaves"), (2.6, 5.2, 1.6, 1.6, "sky")])
    r = Room(ROOM, "The Treehouse", pal, "#2E24148C", "#9CD08A", "#D9B88C")
    wood = "#a87a52"
    r.furn("shelf", F.shelf(360, wood), -1.9, surface=1.95)
    r.furn("shelf-low", F.shelf(360, wood), -1.9, surface=0.55)
    rail = r.furn("peg-rail", F.rail(260, wood, [40, 130, 220]), 2.35, surface=2.45)
    r.furn("shelf-right", F.shelf(250, wood), 2.4, surface=0.35)
    r.furn("crate-table", F.table(420, 170, "#c9a678", top="#8bc06a"), -1.65, surface=-1.3)
    crate = r.furn("crate", F.crate(190, 130, "#dca56b"), 2.75, bottom=-3.75, order=11)
    r.row([("firefly-jar", "firefly_jar", dict(s=0.66, anim="breathe")), ("telescope", "telescope", dict(s=0.6)), ("compass", "compass", dict(s=0.55)),
           ("candle", "candle", dict(s=0.55))], -3.55, -0.3, bottom=1.95)
    r.row([(f"comic-{k}", "book", dict(art=f"comic-{k}", type=1, s=0.58, c=c, band="#fff8ea")) for k, c in [("red", "#e8554a"), ("sky", "#8fc1de"), ("lime", "#9cc38a")]] +
          [("flashlight", "flashlight", dict(s=0.5, c="#f0c860")), ("radio", "radio", dict(s=0.5, c="#e8554a"))], -3.55, -0.3, bottom=0.55)
    hook = rail["top"]
    r.item("kite", "kite", 2.35 - 0.9, top=hook + 0.05, s=0.62, anim="swing")
    r.item("lantern", "lantern", 2.35, top=hook, s=0.62, anim="swing", c="#8bc06a")
    r.item("binoculars", "binoculars", 2.35 + 0.9, top=hook, s=0.58, c="#e8554a")
    r.row([("bottle-ship", "bottle_ship", dict(s=0.5)), ("mug", "mug", dict(s=0.52, c="#8bc06a")), ("teacup", "teacup", dict(s=0.5, c="#f0c860"))],
          1.35, 3.45, bottom=0.35)
    bs = r.item("book-stack", "book_stack", -3.05, bottom=-1.3, s=0.62)
    r.item("robot", "robot", -3.05, bottom=bs["_top"] - 0.02, s=0.58, parent=bs)
    r.row([("map", "map_scroll", dict(s=0.55)), ("cookie-plate", "cookie_plate", dict(s=0.55)), ("rope", "rope", dict(s=0.5))],
          -2.35, 0.3, bottom=-1.3)
    r.row([("bedroll", "bedroll", dict(s=0.62, c="#8fc1de")), ("fern", "leafy_plant", dict(s=0.5, anim="sway", pot="#e8554a", leaf="#6f9a5a"))], 1.95, 3.6, bottom=crate["top"] - 0.03)
    r.item("backpack", "backpack", 1.0, bottom=-2.95, s=0.72, c="#8bc06a", flap="#f0c860")
    r.item("ball", "ball", -1.0, bottom=-2.95, s=0.55, c="#f0c860")
    r.row([("sneaker-a", "boot_short", dict(art="sneaker", type=2, s=0.68, c="#e8554a", sole="#fff8ea")), ("sneaker-b", "boot_short", dict(art="sneaker", type=2, s=0.68, c="#e8554a", sole="#fff8ea"))],
          -4.45, -1.7, bottom=-5.3)
    r.item("mouse-toy", "mouse_toy", 2.2, bottom=-5.25, s=0.6)
    r.item("yarn", "yarn", 4.1, bottom=-4.1, s=0.6, c="#8fc1de")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    return r.save("The treehouse: a jar of fireflies and a telescope on the shelf, comics in three colours, a kite and a lantern swinging on the rail, a robot on a stack of books.")
