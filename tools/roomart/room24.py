from build import *
import hero as Hh
ROOM = "24-bakery"

def build():
    pal = dict(floor_y=-1.0, wall_top="#fcf4e2", wall="#f8ead0", pattern="tiles", pattern_colour="#efdcb8",
               floor="#e8d6bc", floor_low="#d8c2a4", floor_pattern="checks", floor_line="#d4b48e", frame="#f0dcb8",
               windows=[(2.9, 3.7, 2.4, 1.6, "country"), (-7.8, 2.6, 2.6, 1.8, "country"), (8.4, 2.6, 2.6, 1.8, "country")], wainscot=("#e8b4a0", 60))
    r = Room(ROOM, "The Bakery", pal, "#3A2A188C", "#F6C84D", "#F8EAD0")
    wood = "#c68c52"
    # The bread oven is the bakery: the loaves cool on its ledge, in front of the glowing mouth.
    oven = r.furn("bread-oven", Hh.bread_oven(340, 330, "#d9825b"), -2.65, bottom=-3.75, order=10)
    r.row([("bread-a", "bread", dict(art="bread-golden", type=1, s=0.8, c="#d6a05a")), ("bread-b", "bread", dict(art="bread-dark", type=1, s=0.8, c="#b9834f"))],
          -3.7, -1.6, bottom=oven["top"])
    r.furn("shelf", F.shelf(360, wood), -2.45, surface=1.25)
    r.row([("sugar-jar", "jar", dict(s=0.8, c="#fff1d8", lid="#8fc1b0")), ("rolling-pin", "rolling_pin", dict(s=0.8)),
           ("teapot", "camp_kettle", dict(s=0.8, c="#8fc1b0")), ("mug", "mug", dict(s=0.8, c="#f29a82"))], -4.2, -0.7, bottom=1.25)
    r.furn("shelf-high", F.shelf(280, wood), -1.95, surface=2.95)
    r.row([("cupcake-a", "cupcake", dict(art="cupcake-pink", type=2, s=0.8, c="#f29a82")), ("cupcake-b", "cupcake", dict(art="cupcake-mint", type=2, s=0.8, c="#9cc3a0")),
           ("cupcake-c", "cupcake", dict(art="cupcake-lemon", type=2, s=0.8, c="#f0d870"))], -3.25, -0.65, bottom=2.95)
    r.furn("counter", Hh.display_counter(380, 180), 2.55, surface=-1.3)
    t = r.item("tray", "tray", 1.45, bottom=-1.3, s=0.8)
    st = r.item("cake-stand", "cake_stand", 1.45, bottom=t["_top"] - 0.08, s=0.8, parent=t)
    r.item("cake", "cake", 1.45, bottom=st["_top"] - 0.03, s=0.8, parent=st, c="#f6d0c4")
    r.row([("dough-bowl", "dough_bowl", dict(s=0.8, anim="breathe")), ("cookie-plate", "cookie_plate", dict(s=0.8))], 2.2, 4.3, bottom=-1.3)
    r.furn("shelf-right", F.shelf(360, wood), 2.6, surface=0.85)
    r.row([("muffin-a", "muffin", dict(art="muffin", type=3, s=0.8)), ("muffin-b", "muffin", dict(art="muffin", type=3, s=0.8)),
           ("croissant", "croissant", dict(s=0.8)), ("candle", "candle", dict(s=0.8))], 0.9, 4.3, bottom=0.85)
    r.furn("cup-shelf", F.shelf(150, wood), 1.05, surface=2.6)
    r.item("teacup", "teacup", 1.05, bottom=2.6, s=0.8, c="#9cc3a0")
    r.item("flour-sack", "flour_sack", 3.4, bottom=-4.4, s=0.85)
    r.row([("milk-pail", "bucket", dict(s=0.8, c="#e6f2f4")), ("cat-pillow", "pillow", dict(s=0.85, c="#f29a82"))], -4.35, -2.2, bottom=-5.3)
    r.item("mouse-toy", "mouse_toy", 1.9, bottom=-5.25, s=0.8)
    r.item("yarn", "yarn", 3.75, bottom=-5.3, s=0.8, c="#9cc3a0")
    # Beyond the play area, for wide windows: the room goes on either side.
    r.furn("wide-counter", Hh.display_counter(360, 180), 7.2, surface=-1.4, order=8)
    r.furn("wide-cabinet", F.cabinet(300, 200, "#a86f3d", top="#f6e6d0", doors=2), -6.6, surface=-1.4, order=8)
    r.furn("wide-shelf-left", F.shelf(300, "#c68c52"), -6.6, surface=0.9, order=8)
    r.furn("wide-shelf-right", F.shelf(300, "#c68c52"), 7.2, surface=0.9, order=8)
    return r.save("The bakery: loaves cooling on the bread oven's ledge, cupcakes on the high shelf, the cake on its stand on the glass counter, muffins above it.")
