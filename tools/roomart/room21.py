from build import *
import hero as Hh

ROOM = "21-garden-shed"

def build():
    pal = dict(floor_y=-1.0, wall_top="#eef3e4", wall="#dfe8d2", pattern="boards", pattern_colour="#d0dcc0",
               floor="#b98b5e", floor_low="#9c7049", floor_pattern="planks", floor_line="#8a6240", frame="#c9d6b8",
               windows=[(2.5, 4.3, 2.6, 1.5, "garden"), (-8.2, 2.6, 2.4, 1.8, "garden"), (8.6, 2.6, 2.4, 1.8, "garden")])
    r = Room("21-garden-shed", "The Garden Shed", pal, "#28301E8C", "#9CD08A", "#DFE8D2")
    wood = "#b9834f"
    # The tool board is the shed: everything a gardener grabs hangs on its two rows of pegs.
    board = r.furn("tool-board", Hh.pegboard(350, 340), -2.55, bottom=0.3)
    top = board["y"] + board["h"] / 2
    pegs = [top - p / 100 for p in board["extra"]]
    r.item("lantern", "lantern", -3.55, top=pegs[0], s=0.8, anim="swing")
    r.item("sun-hat", "sun_hat", -2.5, top=pegs[0] + 0.05, s=0.85)
    r.item("gloves", "gloves", -1.45, top=pegs[0], s=0.8, c="#f0c860")
    r.item("birdhouse", "birdhouse", -3.5, top=pegs[1], s=0.8, c="#e8826a", roof="#8fa8c8")
    r.item("twine", "twine", -2.5, top=pegs[1], s=0.85)
    r.item("radio", "radio", -1.5, top=pegs[1], s=0.8)
    r.furn("pot-shelf", F.shelf(360, wood), 2.45, surface=2.1)
    r.row([("pot-a", "pot_plant", dict(type=1, s=0.8, bloom="#e8554a")), ("pot-b", "pot_plant", dict(type=1, s=0.8, bloom="#f0c860")),
           ("pot-c", "pot_plant", dict(type=1, s=0.8, bloom="#b58ad6")), ("seed-jar", "jar", dict(s=0.8, c="#8bc06a", lid="#d9825b"))],
          0.85, 4.05, bottom=2.1)
    r.furn("potting-bench", F.table(380, 170, "#a87a52"), 2.5, surface=-1.3)
    r.row([("watering-can", "watering_can", dict(s=0.8, c="#8fc1de")), ("seed-packet-a", "seed_packet", dict(s=0.8, type=2, c="#e8826a", pic="#f0c860")),
           ("seed-packet-b", "seed_packet", dict(s=0.8, type=2, c="#8fc1de", pic="#e8826a"))], 0.8, 4.2, bottom=-1.3)
    barrow = r.furn("wheelbarrow", Hh.wheelbarrow(300, 160, "#d9825b"), -2.75, bottom=-3.75, order=11)
    b = r.item("bucket", "bucket", -3.0, bottom=barrow["top"] + 0.02, s=0.8, c="#8fc1b0")
    r.item("trowel", "trowel", -3.0, bottom=b["_top"] - 0.3, s=0.8, parent=b, order=19)
    r.item("fern", "leafy_plant", 1.75, bottom=-3.2, s=0.8, anim="sway", pot="#c9a678", leaf="#6f9a5a")
    r.row([("welly-a", "boot_tall", dict(art="welly", s=0.85, type=3, c="#f0c860")), ("welly-b", "boot_tall", dict(art="welly", s=0.85, type=3, c="#f0c860"))], -4.4, -2.3, bottom=-5.3)
    r.row([("boot-a", "boot_short", dict(art="boot", s=0.85, type=4, c="#a86f3d")), ("boot-b", "boot_short", dict(art="boot", s=0.85, type=4, c="#a86f3d"))], 2.4, 4.45, bottom=-4.2)
    r.item("mouse-toy", "mouse_toy", 1.9, bottom=-5.25, s=0.8)
    # Beyond the play area, for wide windows: the room goes on either side.
    r.furn("wide-crates", F.crate(220, 160, "#c9a678"), -6.3, bottom=-3.8, order=8)
    r.furn("wide-crate-top", F.crate(160, 110, "#b9834f"), -6.4, bottom=-2.25, order=8)
    r.furn("wide-ladder", F.ladder(90, 460, "#a87a52"), -10.2, bottom=-3.6, order=8)
    r.furn("wide-board", Hh.pegboard(260, 240), 6.4, bottom=0.6, order=8)
    r.furn("wide-bench", F.table(300, 170, "#a87a52"), 6.6, surface=-1.5, order=8)
    r.furn("wide-barrow", Hh.wheelbarrow(280, 150, "#8fc1b0"), 9.8, bottom=-3.8, order=8)
    return r.save("The garden shed: tools, hat and lantern on the tool board, pots on the high shelf, seeds on the potting bench, the bucket riding in the wheelbarrow.")

if __name__ == "__main__":
    print(build())
