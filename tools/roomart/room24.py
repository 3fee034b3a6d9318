from build import *
ROOM = "24-bakery"

def build():
    pal = dict(floor_y=-1.0, wall_top="#fcf4e2", wall="#f8ead0", pattern="tiles", pattern_colour="#efdcb8",
               floor="#e8d6bc", floor_low="#d8c2a4", floor_pattern="checks", floor_line="#d4b48e", frame="#f0dcb8",
               windows=[(2.1, 5.0, 3.0, 2.2, "country")], wainscot=("#e8b4a0", 60))
    r = Room(ROOM, "The Bakery", pal, "#3A2A188C", "#F6C84D", "#F8EAD0")
    wood = "#c68c52"
    r.furn("shelf", F.shelf(360, wood), -1.9, surface=1.95)
    r.furn("shelf-low", F.shelf(360, wood), -1.9, surface=0.55)
    r.furn("shelf-right", F.shelf(250, wood), 2.4, surface=1.95)
    r.furn("shelf-right-low", F.shelf(250, wood), 2.4, surface=0.55)
    r.furn("counter", F.cabinet(420, 170, "#a86f3d", top="#f6e6d0", doors=3), -1.65, surface=-1.3)
    crate = r.furn("crate", F.crate(180, 130, "#dca56b"), 2.75, bottom=-3.75, order=11)
    r.row([("bread-a", "bread", dict(art="bread-golden", type=1, s=0.62, c="#d6a05a")), ("bread-b", "bread", dict(art="bread-dark", type=1, s=0.62, c="#b9834f")),
           ("sugar-jar", "jar", dict(s=0.66, c="#fff1d8", lid="#8fc1b0")), ("rolling-pin", "rolling_pin", dict(s=0.55))], -3.55, -0.3, bottom=1.95)
    r.row([("cupcake-a", "cupcake", dict(art="cupcake-pink", type=2, s=0.55, c="#f29a82")), ("cupcake-b", "cupcake", dict(art="cupcake-mint", type=2, s=0.55, c="#9cc3a0")),
           ("cupcake-c", "cupcake", dict(art="cupcake-lemon", type=2, s=0.55, c="#f0d870")),
           ("muffin-a", "muffin", dict(art="muffin", type=3, s=0.55)), ("muffin-b", "muffin", dict(art="muffin", type=3, s=0.55))], -3.55, -0.3, bottom=0.55)
    r.row([("croissant", "croissant", dict(s=0.55)), ("cookie-plate", "cookie_plate", dict(s=0.55)), ("candle", "candle", dict(s=0.6))], 1.35, 3.45, bottom=1.95)
    r.row([("teapot", "camp_kettle", dict(s=0.6, c="#8fc1b0")), ("mug", "mug", dict(s=0.6, c="#f29a82"))], 1.5, 3.3, bottom=0.55)
    t = r.item("tray", "tray", -2.55, bottom=-1.3, s=0.72)
    st = r.item("cake-stand", "cake_stand", -2.55, bottom=t["_top"] - 0.08, s=0.7, parent=t)
    r.item("cake", "cake", -2.55, bottom=st["_top"] - 0.03, s=0.62, parent=st, c="#f6d0c4")
    r.item("dough-bowl", "dough_bowl", -0.8, bottom=-1.3, s=0.68, anim="breathe")
    r.row([("flour-sack", "flour_sack", dict(s=0.66)), ("teacup", "teacup", dict(s=0.55, c="#9cc3a0"))], 2.0, 3.5, bottom=crate["top"] - 0.03)
    r.item("cat-pillow", "pillow", 1.0, bottom=-2.95, s=0.6, c="#f29a82")
    r.item("milk-pail", "bucket", -4.05, bottom=-5.3, s=0.7, c="#e6f2f4")
    r.item("mouse-toy", "mouse_toy", 2.2, bottom=-5.25, s=0.6)
    r.item("yarn", "yarn", 4.05, bottom=-4.1, s=0.6, c="#9cc3a0")
    return r.save("The bakery: loaves and a rolling pin on the shelf, cupcakes and muffins below, a cake on its stand on a tray, dough rising in its bowl.")
