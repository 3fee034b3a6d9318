from room import Room
COMMENT = "The bedroom: the bed with its pillows and blanket, a dresser with the lamp and mirror, a shelf, curtains at the window."
P = dict(backdrop="#E9E0F0", shadow="#2C22388C", sparkle="#C9A6E8", wall_top="#f4eef8", wall="#e6dcef", pattern="dots", pattern_colour="#ddd0ea",
         floor="#dcae7e", floor_dark="#c8966a", floor_line="#a87a52", windows=[(2.5, 1.05, 1.9, 2.1)], rug=(-2.4, -4.8, 3.6, 1.1, "#d9c6e6"),
         wood_c={"wood": "#c99566", "dark": "#b07e50", "top": "#d9a877"})
r = Room("11-bedroom", P)
r.furn("bed", "bed", -2.7, -3.55, 3.4, 1.7, {"cover": "#9a6fb8", "wood": "#c99566"})
r.furn("dresser", "cabinet", 2.6, -3.35, 3.0, 1.9, {}, drawers=3, doors=0)
sy = r.furn("shelf", "shelf", -2.7, 0.55, 3.2, 0.4) - 0.05
r.furn("curtain-rod", "rod", 2.5, 2.3, 3.0, 0.22)
mat = -3.55 + 1.7 * 0.58
r.item("pillow-lilac", "pillow", -3.75, mat, 0.95, 0.62, {"main": "#c9a6e8", "pattern": "dots", "pat": "#fff8ea"}, type=1)
r.item("pillow-blush", "pillow", -2.75, mat, 0.95, 0.62, {"main": "#f2a7a0", "pattern": "dots", "pat": "#fff8ea"}, type=1)
r.item("plush-cat", "plush_cat", -1.8, mat, 0.66, 0.72, {"main": "#f0c860"})
r.item("blanket", "blanket", -1.55, -3.55 + 1.7 * 0.25, 1.1, 0.46, {"main": "#7fb8b0", "pat": "#fff8ea"})
top = -3.35 + 1.9 - 0.06
r.item("bedside-lamp", "lamp", 1.35, top, 0.72, 1.1, {"shade": "#f2a7a0", "base": "#7fb8b0"},
       anim=[("glow", "lamp_glow", "breathe", 0, 0.12), ("body", "lamp_base", "", 0, 0)])
r.item("table-mirror", "mirror", 2.02, top, 0.6, 1.0, {"main": "#c9a04c"})
r.item("tray", "tray", 2.8, top, 0.9, 0.45, {"main": "#9a6fb8"})
r.item("perfume", "perfume", 2.8, top + 0.27, 0.46, 0.64, {"main": "#f2a7a0"}, parent="tray")
r.item("jewel-box", "jewel_box", 3.74, top, 0.68, 0.62, {"main": "#7fb8b0", "lid": "#9ad0c6"})
r.item("alarm-clock", "clock_alarm", -3.7, sy, 0.78, 0.8, {"main": "#9a6fb8"})
r.item("book-stack", "book_flat", -2.7, sy, 0.95, 0.62, {"cols": ["#7fb8b0", "#f2a7a0", "#f0c860"]})
r.item("plant", "potted", -1.65, sy, 0.8, 1.1, {"pot": "#f2a7a0", "leaf": "#8bc06a", "dark": "#6f9a5e", "kind": "round"})
r.item("curtain-left", "curtain", 1.72, 0.75, 0.8, 1.6, {"main": "#c9a6e8", "tie": "#f0c860"}, type=2,
       anim=[("cloth", "curtain", "sway", 0, 0.46)])
r.item("curtain-right", "curtain", 3.28, 0.75, 0.8, 1.6, {"main": "#c9a6e8", "tie": "#f2a7a0"}, type=2,
       anim=[("cloth", "curtain", "sway", 0, 0.46)])
r.item("slippers", "shoes", -3.4, -5.25, 1.0, 0.6, {"main": "#f2a7a0", "sole": "#fff8ea"})
r.item("laundry-basket", "basket", 2.6, -5.3, 1.2, 1.0, {"main": "#e6cfa0", "dark": "#c9a06a", "contents": ["#9a6fb8", "#7fb8b0", "#f2a7a0"]})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-bookcase", "bookcase", -6.6, -3.6, 2.0, 3.6, {}, {"shelves": [0.3, 0.55, 0.8]}),
        ("wide-dresser", "cabinet", 6.7, -3.4, 2.4, 1.7, {}, {"drawers": 3, "doors": 0})], windows=[(-9.2, 3.0, 2.0, 2.0), (8.8, 3.2, 2.0, 2.0)])
