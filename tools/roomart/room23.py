from build import *
ROOM = "23-camping"

def build():
    pal = dict(floor_y=-1.0, wall_top="#f6eed8", wall="#efe2c2", pattern="canvas", pattern_colour="#e6d4ae",
               floor="#a8c88a", floor_low="#8cb070", floor_pattern="grass", floor_line="#7aa05e", frame="#e0cc9e",
               windows=[(-2.0, 5.0, 3.0, 2.2, "leaves")])
    r = Room(ROOM, "The Camping Pitch", pal, "#22301C8C", "#F0C860", "#EFE2C2")
    wood = "#a87a52"
    r.furn("shelf", F.shelf(360, wood), -1.9, surface=1.95)
    rail = r.furn("tent-pole", F.rail(300, "#8f5e32", [30, 105, 180, 255]), 2.25, surface=2.45)
    r.furn("camp-table", F.table(420, 170, "#c9a678", top="#e88a4a"), -1.65, surface=-1.3)
    cool = r.furn("cooler", F.cooler(190, 120, "#5f9c9a"), 2.75, bottom=-3.75, order=11)
    r.row([("compass", "compass", dict(s=0.6)), ("map", "map_scroll", dict(s=0.66)), ("binoculars", "binoculars", dict(s=0.6, c="#6f9a5a")),
           ("field-guide", "book", dict(s=0.7, c="#6f9a5a", band="#e88a4a")), ("thermos", "thermos", dict(s=0.66, c="#e88a4a"))], -3.55, -0.3, bottom=1.95)
    hook = rail["top"]
    r.item("lantern", "lantern", 2.25 - 1.2, top=hook, s=0.72, anim="swing", c="#6f9a5a")
    for i, (n, c) in enumerate([("tin-mug-a", "#e8554a"), ("tin-mug-b", "#6f88aa"), ("tin-mug-c", "#f0c860")]):
        r.item(n, "mug", 2.25 - 0.45 + i * 0.75, top=hook, s=0.58, type=1, art=n, c=c)
    r.row([("camp-kettle", "camp_kettle", dict(s=0.7, c="#6f88aa")), ("honey-jar", "jar", dict(s=0.62, c="#f0c860", lid="#a86f3d")),
           ("flashlight", "flashlight", dict(s=0.6, c="#e88a4a")), ("radio", "radio", dict(s=0.62, c="#6f9a5a"))], -3.7, 0.3, bottom=-1.3)
    r.row([("bread", "bread", dict(s=0.6)), ("twine", "twine", dict(s=0.55))], 2.0, 3.55, bottom=cool["top"] - 0.03)
    r.item("backpack", "backpack", 0.95, bottom=-2.95, s=0.8)
    r.item("sapling", "tall_plant", -1.0, bottom=-2.95, s=0.8, anim="sway", pot="#a86f3d", leaf="#5f8a5a")
    r.row([("bedroll-a", "bedroll", dict(art="bedroll-orange", type=2, s=0.7, c="#e88a4a")), ("bedroll-b", "bedroll", dict(art="bedroll-green", type=2, s=0.7, c="#6f9a5a"))],
          -4.45, -1.6, bottom=-5.3)
    r.row([("hiking-boot-a", "boot_short", dict(art="hiking-boot", type=3, s=0.72, c="#6f9a5a")), ("hiking-boot-b", "boot_short", dict(art="hiking-boot", type=3, s=0.72, c="#6f9a5a"))],
          1.5, 4.45, bottom=-4.1)
    r.item("mouse-toy", "mouse_toy", 1.95, bottom=-5.25, s=0.6)
    r.item("camp-pillow", "pillow", -2.5, bottom=-2.95, s=0.55, c="#6f88aa")
    return r.save("The camping pitch: a camp table under the tent's canvas, tin mugs and a lantern on the pole, bedrolls and boots on the grass.")
