from build import *
import hero as Hh

ROOM = "22-seaside-hut"

def build():
    # The hut's whole front stands open on the sea; the deck runs out under the deck chair.
    pal = dict(floor_y=-1.0, wall_top="#f2f8fa", wall="#e6f2f6", pattern="stripes", pattern_colour="#d3e8f0",
               floor="#e8d2a8", floor_low="#d4b888", floor_pattern="planks", floor_line="#c4a474", frame="#f6fbfc",
               windows=[(0.0, 1.75, 4.2, 5.1, "sea", False), (-8.6, 1.75, 5.6, 5.1, "sea", False), (8.6, 1.75, 5.6, 5.1, "sea", False)])
    r = Room(ROOM, "The Seaside Hut", pal, "#1F34408C", "#8FD0EE", "#E6F2F6")
    wood = "#dca56b"
    r.furn("ledge", F.shelf(430, wood), 0.0, surface=0.35)
    r.row([("shell-a", "shell", dict(art="shell-pink", type=1, s=0.8, c="#f6b4a4")), ("shell-b", "shell", dict(art="shell-cream", type=1, s=0.8, c="#f3e0bf")),
           ("shell-c", "shell", dict(art="shell-peach", type=1, s=0.8, c="#f0c08a")), ("sea-glass-jar", "jar", dict(s=0.8, c="#8fd0c0", lid="#8fa8c8"))], -1.95, 1.95, bottom=0.35)
    r.furn("hook-left", F.rail(90, "#8fc1de", [45]), -3.1, surface=3.75)
    r.furn("hook-left-low", F.rail(90, "#8fc1de", [45]), -3.1, surface=2.25)
    r.item("life-ring", "life_ring", -3.1, top=3.6, s=0.9, anim="swing", c="#e8554a")
    r.item("lantern", "lantern", -3.1, top=2.1, s=0.8, c="#6fb3c8", anim="swing")
    r.furn("shelf-left", F.shelf(200, wood), -3.35, surface=0.35)
    r.row([("compass", "compass", dict(s=0.8)), ("radio", "radio", dict(s=0.8, c="#f0c860"))], -4.3, -2.35, bottom=0.35)
    r.furn("rail-right", F.rail(200, "#8fc1de", [45, 150]), 3.35, surface=4.1)
    r.item("binoculars", "binoculars", 2.8, top=3.95, s=0.8)
    r.item("sun-hat", "sun_hat", 3.75, top=4.0, s=0.85, band="#6fb3c8")
    r.furn("shelf-right", F.shelf(200, wood), 3.35, surface=1.6)
    r.row([("bottle-ship", "bottle_ship", dict(s=0.8)), ("teacup", "teacup", dict(s=0.8, c="#6fb3c8"))], 2.35, 4.3, bottom=1.6)
    chair = r.furn("deck-chair", Hh.deck_chair(300, 250, ("#6fb3c8", "#fff8ea")), -2.75, bottom=-3.7, order=11)
    r.item("beach-towel-a", "towel", -2.85, bottom=chair["top"] - 0.1, s=0.8, art="beach-towel-coral", type=3, c="#e8826a")
    cool = r.furn("cooler", F.cooler(200, 120, "#e8826a"), 2.85, bottom=-3.7, order=11)
    r.row([("thermos", "thermos", dict(s=0.8, c="#6fb3c8")), ("beach-towel-b", "towel", dict(art="beach-towel-sea", type=3, s=0.8, c="#6fb3c8"))], 1.95, 3.8, bottom=cool["top"] - 0.03)
    b = r.item("sand-pail", "bucket", -1.75, bottom=-3.25, s=0.8, c="#f0c860")
    r.item("spade", "trowel", -1.75, bottom=b["_top"] - 0.3, s=0.8, parent=b, order=19, c="#8fc1de")
    r.row([("starfish-a", "starfish", dict(art="starfish", type=2, s=0.8, c="#f0a050")), ("starfish-b", "starfish", dict(art="starfish", type=2, s=0.8, c="#f0a050"))], -4.3, -2.3, bottom=-5.3)
    r.item("beach-ball", "ball", 3.7, bottom=-5.3, s=0.85, c="#e8554a")
    r.item("fish-toy", "fish_toy", 2.2, bottom=-5.25, s=0.8)
    r.item("rope", "rope", 1.75, bottom=-4.35, s=0.85)
    # Beyond the play area, for wide windows: the room goes on either side.
    r.furn("wide-chair", Hh.deck_chair(300, 250, ("#e8826a", "#fff8ea")), 7.6, bottom=-3.7, order=8)
    r.furn("wide-cooler", F.cooler(200, 120, "#6fb3c8"), -7.2, bottom=-3.7, order=8)
    r.furn("wide-ledge-left", F.shelf(500, "#dca56b"), -8.6, surface=0.35, order=8)
    r.furn("wide-ledge-right", F.shelf(500, "#dca56b"), 8.6, surface=0.35, order=8)
    return r.save("The seaside hut: open on the sea, shells along the ledge, the life ring and lantern on the post, a towel on the deck chair, the cooler by the door.")
