from build import *
import hero as Hh
ROOM = "28-treehouse"

def build():
    # Up in the tree: its own branch comes in through the wall, the hatch with its rope ladder
    # opens in the floor, leaves fill the round window.
    pal = dict(floor_y=-1.0, wall_top="#e6cca4", wall="#d9b88c", pattern="boards", pattern_colour="#c9a678",
               floor="#a87a52", floor_low="#8a603e", floor_pattern="planks", floor_line="#6e4a30", frame="#b98b5e",
               windows=[(2.7, 3.3, 2.0, 2.0, "leaves"), (-8.4, 2.4, 2.4, 2.4, "leaves"), (8.6, 2.0, 2.4, 2.4, "sky")])
    r = Room(ROOM, "The Treehouse", pal, "#2E24148C", "#9CD08A", "#D9B88C")
    wood = "#a87a52"
    br = r.furn("branch", Hh.branch(470, 130), -2.3, surface=3.7, order=9)
    r.row([("kite", "kite", dict(s=0.8, anim="swing")), ("lantern", "lantern", dict(s=0.8, anim="swing", c="#8bc06a")),
           ("binoculars", "binoculars", dict(s=0.8, c="#e8554a")), ("flashlight", "flashlight", dict(s=0.8, c="#f0c860"))], -4.35, -0.25, top=br["top"])
    r.furn("shelf", F.shelf(360, wood), -2.5, surface=1.3)
    r.row([("firefly-jar", "firefly_jar", dict(s=0.8, anim="breathe")), ("telescope", "telescope", dict(s=0.8)), ("compass", "compass", dict(s=0.8)),
           ("candle", "candle", dict(s=0.8))], -4.25, -0.75, bottom=1.3)
    r.furn("shelf-low", F.shelf(340, wood), -2.6, surface=-0.1)
    r.row([(f"comic-{k}", "book", dict(art=f"comic-{k}", type=1, s=0.8, c=c, band="#fff8ea")) for k, c in [("red", "#e8554a"), ("sky", "#8fc1de"), ("lime", "#9cc38a")]] +
          [("radio", "radio", dict(s=0.8, c="#e8554a"))], -4.25, -0.95, bottom=-0.1)
    r.furn("shelf-right", F.shelf(340, wood), 2.65, surface=1.35)
    r.row([("bottle-ship", "bottle_ship", dict(s=0.8)), ("mug", "mug", dict(s=0.8, c="#8bc06a")), ("teacup", "teacup", dict(s=0.8, c="#f0c860"))], 1.0, 4.3, bottom=1.35)
    r.furn("crate-table", F.table(360, 170, "#c9a678", top="#8bc06a"), 2.65, surface=-1.3)
    bs = r.item("book-stack", "book_stack", 1.5, bottom=-1.3, s=0.8)
    r.item("robot", "robot", 1.5, bottom=bs["_top"] - 0.02, s=0.8, parent=bs)
    r.row([("map", "map_scroll", dict(s=0.8)), ("cookie-plate", "cookie_plate", dict(s=0.8))], 2.2, 4.3, bottom=-1.3)
    r.row([("rope", "rope", dict(s=0.8)), ("fern", "leafy_plant", dict(s=0.8, anim="sway", pot="#e8554a", leaf="#6f9a5a"))], -0.9, 1.0, bottom=-0.95)
    r.furn("hatch", Hh.hatch(300, 130), -2.75, bottom=-4.0, order=9)
    r.row([("sneaker-a", "boot_short", dict(art="sneaker", type=2, s=0.85, c="#e8554a", sole="#fff8ea")), ("sneaker-b", "boot_short", dict(art="sneaker", type=2, s=0.85, c="#e8554a", sole="#fff8ea")),
           ("yarn", "yarn", dict(s=0.8, c="#8fc1de"))], -4.4, -1.3, bottom=-5.35)
    r.item("ball", "ball", 1.75, bottom=-4.35, s=0.8, c="#f0c860")
    r.item("backpack", "backpack", 3.55, bottom=-4.4, s=0.85, c="#8bc06a", flap="#f0c860")
    r.item("mouse-toy", "mouse_toy", 1.9, bottom=-5.3, s=0.8)
    r.item("bedroll", "bedroll", 3.6, bottom=-5.35, s=0.8, c="#8fc1de")
    r.pan = {"minX": -0.8, "maxX": 0.8}
    # Beyond the play area, for wide windows: the room goes on either side.
    r.furn("wide-branch", Hh.branch(420, 120), 6.6, surface=3.9, order=8)
    r.furn("wide-table", F.table(300, 170, "#c9a678", top="#8bc06a"), -6.6, surface=-1.4, order=8)
    r.furn("wide-crate", F.crate(200, 140, "#dca56b"), 7.0, bottom=-3.8, order=8)
    return r.save("The treehouse: a kite, a lantern and binoculars hanging from the branch, comics and a jar of fireflies on the shelves, the hatch open on its rope ladder.")
