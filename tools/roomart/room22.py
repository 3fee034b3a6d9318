from build import *
ROOM = "22-seaside-hut"

def build():
    pal = dict(floor_y=-1.0, wall_top="#f2f8fa", wall="#e6f2f6", pattern="stripes", pattern_colour="#d3e8f0",
               floor="#e8d2a8", floor_low="#d4b888", floor_pattern="planks", floor_line="#c4a474", frame="#f6fbfc",
               windows=[(2.1, 5.0, 3.0, 2.2, "sea")])
    r = Room(ROOM, "The Seaside Hut", pal, "#1F34408C", "#8FD0EE", "#E6F2F6")
    wood = "#dca56b"
    r.furn("shelf", F.shelf(360, wood), -1.9, surface=1.95)
    r.furn("shelf-low", F.shelf(360, wood), -1.9, surface=0.55)
    rail = r.furn("peg-rail", F.rail(260, "#8fc1de", [40, 130, 220]), 2.35, surface=2.45)
    r.furn("shelf-right", F.shelf(250, wood), 2.4, surface=0.35)
    r.furn("table", F.table(420, 170, "#c68c52", cloth="#8fc1de"), -1.65, surface=-1.3)
    cool = r.furn("cooler", F.cooler(190, 120, "#e8826a"), 2.75, bottom=-3.75, order=11)
    r.row([("shell-a", "shell", dict(art="shell-pink", type=1, s=0.6, c="#f6b4a4")), ("shell-b", "shell", dict(art="shell-cream", type=1, s=0.6, c="#f3e0bf")),
           ("shell-c", "shell", dict(art="shell-peach", type=1, s=0.6, c="#f0c08a")), ("bottle-ship", "bottle_ship", dict(s=0.72)),
           ("sea-glass-jar", "jar", dict(s=0.66, c="#8fd0c0", lid="#8fa8c8"))], -3.55, -0.3, bottom=1.95)
    r.row([("starfish-a", "starfish", dict(art="starfish", type=2, s=0.62, c="#f0a050")), ("starfish-b", "starfish", dict(art="starfish", type=2, s=0.62, c="#f0a050")),
           ("lantern", "lantern", dict(s=0.72, c="#6fb3c8"))], -3.5, -0.4, bottom=0.55)
    hook = rail["top"]
    r.item("life-ring", "life_ring", 2.35 - 0.9, top=hook, s=0.72, anim="swing", c="#e8554a")
    r.item("sun-hat", "sun_hat", 2.35, top=hook + 0.05, s=0.7, band="#6fb3c8")
    r.item("binoculars", "binoculars", 2.35 + 0.9, top=hook, s=0.62)
    r.row([("radio", "radio", dict(s=0.62, c="#f0c860")), ("teacup", "teacup", dict(s=0.62, c="#6fb3c8"))], 1.5, 3.35, bottom=0.35)
    r.row([("beach-towel-a", "towel", dict(art="beach-towel-coral", type=3, s=0.66, c="#e8826a")), ("beach-towel-b", "towel", dict(art="beach-towel-sea", type=3, s=0.66, c="#6fb3c8"))],
          -3.65, -1.9, bottom=-1.3)
    b = r.item("sand-pail", "bucket", -1.05, bottom=-1.3, s=0.66, c="#f0c860")
    r.item("spade", "trowel", -1.05, bottom=b["_top"] - 0.28, s=0.55, parent=b, order=19, c="#8fc1de")
    r.item("compass", "compass", -0.05, bottom=-1.3, s=0.6)
    r.row([("thermos", "thermos", dict(s=0.66, c="#6fb3c8")), ("fish-toy", "fish_toy", dict(s=0.6))], 2.0, 3.55, bottom=cool["top"] - 0.03)
    r.item("beach-ball", "ball", 1.1, bottom=-2.95, s=0.75, c="#e8554a")
    r.item("rope", "rope", -4.05, bottom=-5.3, s=0.85)
    return r.save("The seaside hut: shells and a ship in a bottle on the shelves, the life ring on the peg rail, towels and a sand pail on the table.")
