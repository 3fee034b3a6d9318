from build import *

ROOM = "21-garden-shed"

def build():
    pal = dict(floor_y=-1.0, wall_top="#eef3e4", wall="#dfe8d2", pattern="boards", pattern_colour="#d0dcc0",
               floor="#b98b5e", floor_low="#9c7049", floor_pattern="planks", floor_line="#8a6240", frame="#c9d6b8",
               windows=[(-2.0, 5.0, 3.0, 2.2, "garden")])
    r = Room("21-garden-shed", "The Garden Shed", pal, "#28301E8C", "#9CD08A", "#DFE8D2")
    wood = "#b9834f"
    sh = r.furn("shelf", F.shelf(360, wood), -1.9, surface=1.95)
    rail = r.furn("peg-rail", F.rail(260, wood, [40, 130, 220]), 2.35, surface=2.45)
    bench = r.furn("potting-bench", F.table(420, 170, "#a87a52"), -1.65, surface=-1.3)
    crate = r.furn("crate", F.crate(180, 130, "#c9a678"), 2.75, bottom=-3.75, order=11)
    r.row([("pot-a", "pot_plant", dict(type=1, bloom="#e8554a")), ("pot-b", "pot_plant", dict(type=1, bloom="#f0c860")),
           ("pot-c", "pot_plant", dict(type=1, bloom="#b58ad6")), ("twine", "twine", dict(s=0.6)), ("seed-jar", "jar", dict(s=0.7, c="#8bc06a", lid="#d9825b"))],
          -3.55, -0.3, bottom=1.95)
    hook = rail["top"]
    r.item("lantern", "lantern", 2.35 - 0.9, top=hook, s=0.72, anim="swing")
    r.item("sun-hat", "sun_hat", 2.35, top=hook + 0.05, s=0.7)
    r.item("gloves", "gloves", 2.35 + 0.9, top=hook, s=0.7, c="#f0c860")
    r.row([("watering-can", "watering_can", dict(s=0.75, c="#8fc1de")), ("seed-packet-a", "seed_packet", dict(s=0.62, type=2, c="#e8826a", pic="#f0c860")),
           ("seed-packet-b", "seed_packet", dict(s=0.62, type=2, c="#8fc1de", pic="#e8826a")), ("radio", "radio", dict(s=0.7))],
          -3.7, 0.3, bottom=-1.3)
    b = r.item("bucket", "bucket", -0.35, bottom=-2.95, s=0.7, c="#8fc1b0")
    r.item("trowel", "trowel", -0.35, bottom=b["_top"] - 0.3, s=0.6, parent=b, order=19)
    r.item("fern", "leafy_plant", 1.15, bottom=-2.95, s=0.72, anim="sway", pot="#c9a678", leaf="#6f9a5a")
    r.row([("welly-a", "boot_tall", dict(art="welly", s=0.8, type=3, c="#f0c860")), ("welly-b", "boot_tall", dict(art="welly", s=0.8, type=3, c="#f0c860"))], -4.4, -2.4, bottom=-5.3)
    r.row([("boot-a", "boot_short", dict(art="boot", s=0.78, type=4, c="#a86f3d")), ("boot-b", "boot_short", dict(art="boot", s=0.78, type=4, c="#a86f3d"))], 1.5, 4.45, bottom=-4.1)
    r.item("mouse-toy", "mouse_toy", 1.95, bottom=-5.25, s=0.6)
    r.item("birdhouse", "birdhouse", 2.75, bottom=crate["top"] - 0.04, s=0.7, c="#e8826a", roof="#8fa8c8")
    return r.save("The garden shed: a potting bench, a shelf of flower pots, tools on the peg rail, two pairs of boots.")

if __name__ == "__main__":
    print(build())
