from build import *
import hero as Hh

ROOM = "23-camping"

def build():
    # Out in the open: sky and pines behind the tent's open mouth, grass underfoot, the campfire in
    # front. Things hang from the line and the tree's branch, and wait in the tent's mouth.
    pal = dict(floor_y=-1.0, wall_top="#cfe6f2", wall="#eef6ea", pattern="none", pattern_colour="#e6d4ae",
               floor="#a8c88a", floor_low="#8cb070", floor_pattern="grass", floor_line="#7aa05e", frame="#e0cc9e",
               extras=[Hh.tent_scene(1500)])
    pal["extras"].append(Hh.tent_scene(1500, canvas="#6f9a5a", only_tent_at=2100 + 880))
    r = Room(ROOM, "The Camping Pitch", pal, "#22301C8C", "#F0C860", "#EFE2C2")
    line_ = r.furn("washing-line", Hh.rope_line(400, pegs=[60, 150, 250, 340]), -2.45, surface=3.65)
    hook = line_["top"]
    r.item("lantern", "lantern", -3.75, top=hook, s=0.8, anim="swing", c="#6f9a5a")
    for i, (n, c) in enumerate([("tin-mug-a", "#e8554a"), ("tin-mug-b", "#6f88aa"), ("tin-mug-c", "#f0c860")]):
        r.item(n, "mug", -2.95 + i * 1.0, top=hook, s=0.8, type=1, art=n, c=c)
    br = r.furn("pine-branch", Hh.branch(300, 110, leaf="#6f9a5a"), 3.0, surface=3.35)
    r.row([("binoculars", "binoculars", dict(s=0.8, c="#6f9a5a")), ("flashlight", "flashlight", dict(s=0.8, c="#e88a4a")), ("twine", "twine", dict(s=0.85))],
          1.6, 4.4, top=br["top"])
    r.row([("bedroll-a", "bedroll", dict(art="bedroll-orange", type=2, s=0.8, c="#e88a4a")), ("camp-pillow", "pillow", dict(s=0.8, c="#6f88aa")),
           ("bedroll-b", "bedroll", dict(art="bedroll-green", type=2, s=0.8, c="#6f9a5a"))], -1.7, 1.7, bottom=-0.95)
    cool = r.furn("cooler", F.cooler(220, 120, "#5f9c9a"), 3.3, bottom=-1.3, order=11)
    r.row([("compass", "compass", dict(s=0.8)), ("map", "map_scroll", dict(s=0.8))], 2.35, 4.3, bottom=cool["top"] - 0.03)
    log = r.furn("log-seat", Hh.log_seat(340, 90), -2.7, bottom=-3.75, order=11)
    r.row([("camp-kettle", "camp_kettle", dict(s=0.8, c="#6f88aa")), ("honey-jar", "jar", dict(s=0.8, c="#f0c860", lid="#a86f3d")),
           ("radio", "radio", dict(s=0.8, c="#6f9a5a"))], -4.35, -1.1, bottom=log["top"])
    r.furn("campfire", Hh.campfire(220, 190), 3.1, bottom=-3.95, order=11)
    r.item("sapling", "tall_plant", -3.75, bottom=-0.95, s=0.8, anim="sway", pot="#a86f3d", leaf="#5f8a5a")
    r.item("thermos", "thermos", 1.6, bottom=-4.3, s=0.8, c="#e88a4a")
    r.row([("field-guide", "book", dict(s=0.8, c="#6f9a5a", band="#e88a4a")), ("bread", "bread", dict(s=0.8))], -4.4, -2.2, bottom=-4.4)
    r.row([("hiking-boot-a", "boot_short", dict(art="hiking-boot", type=3, s=0.85, c="#6f9a5a")), ("hiking-boot-b", "boot_short", dict(art="hiking-boot", type=3, s=0.85, c="#6f9a5a"))],
          -4.4, -2.3, bottom=-5.35)
    r.item("mouse-toy", "mouse_toy", 1.95, bottom=-5.25, s=0.8)
    r.item("backpack", "backpack", 3.6, bottom=-5.35, s=0.85)
    # Beyond the play area, for wide windows: the room goes on either side.
    r.furn("wide-log", Hh.log_seat(300, 90), -7.0, bottom=-3.8, order=8)
    r.furn("wide-fire", Hh.campfire(200, 170), -9.6, bottom=-4.4, order=8)
    r.furn("wide-cooler", F.cooler(200, 120, "#e88a4a"), 6.4, bottom=-3.6, order=8)
    return r.save("The camping pitch: mugs and a lantern on the line, the bedrolls in the tent's mouth, kettle and honey on the log, the campfire burning.")
