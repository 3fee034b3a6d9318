from room import Room
COMMENT = "The dining room: the laid table with the cake on its stand, the sideboard, a rack of four plates, the tea shelf."
P = dict(backdrop="#F6E2CC", shadow="#33241A8C", sparkle="#E6B84C", wall_top="#fbf0e2", wall="#f4dfc6", pattern="diamonds", pattern_colour="#eed2b4",
         floor="#c98e5c", floor_dark="#a8703f", floor_line="#8a5a34", wainscot="#d7b08a", wainscot_h=1.0,
         windows=[(-2.6, 4.0, 2.2, 1.6)], wood_c={"wood": "#9c6b42", "dark": "#85593a", "top": "#b07a4c"})
r = Room("12-dining-room", P)
tt = r.furn("table", "cloth_table", -1.9, -3.35, 4.0, 1.45, {"cloth": "#f6efe2", "pat": "#5fa3a0", "top": "#f6efe2"}) - 0.08
st = r.furn("sideboard", "cabinet", 2.9, -3.2, 2.8, 1.6, {}, drawers=1, doors=2) - 0.06
sy = r.furn("plate-rail", "shelf", 2.5, 0.35, 3.5, 0.4) - 0.05
ly = r.furn("tea-shelf", "shelf", -2.7, 0.35, 2.8, 0.4) - 0.05
for i, (n, col) in enumerate([("plate-teal", "#5fa3a0"), ("plate-red", "#d9644e"), ("plate-gold", "#e6b84c"), ("plate-blue", "#7f9cc8")]):
    r.item(n, "plate", 1.25 + i * 0.84, sy, 0.8, 0.8, {"main": col, "motif": "dots"}, type=1)
r.item("cake-stand", "cake_stand", -2.55, tt, 0.9, 0.5, {"main": "#f6efe2"})
r.item("cake", "cake", -2.55, tt + 0.5, 0.8, 0.6, {"main": "#f29a9a"}, parent="cake-stand")
r.item("birthday-candle", "birthday_candle", -2.55, tt + 1.1, 0.3, 0.62, {"main": "#5fa3a0", "stripe": "#fff8ea"}, parent="cake")
r.item("bread-basket", "basket", -3.6, tt, 0.95, 0.75, {"main": "#e0b070", "dark": "#c08a50", "contents": ["#e6b46c", "#d9a05a"]})
r.item("fruit-bowl", "bowl", -1.45, tt, 0.95, 0.7, {"main": "#5fa3a0", "fruit": [(0.3, "#d9644e"), (0.5, "#f0c860"), (0.7, "#8bb07a")]})
r.item("flower-vase", "vase", 1.9, st, 0.7, 1.25, {"main": "#7f9cc8", "flowers": ["#f29a9a", "#f0c860", "#fff8ea"]})
r.item("salt", "salt", 2.7, st, 0.42, 0.62, {"main": "#fff8ea", "holes": 1})
r.item("pepper", "salt", 3.2, st, 0.36, 0.78, {"main": "#5a4a44", "cap": "#e6b84c", "holes": 3})
r.item("water-jug", "glass_jug", 3.8, st, 0.68, 0.9, {"drink": "#f0c860"})
r.item("teapot", "teapot", -3.5, ly, 1.0, 0.8, {"main": "#d9644e", "lid": "#f6efe2"})
r.item("candlestick", "candle", -2.55, ly, 0.42, 1.05, {"main": "#f6efe2", "holder": "#e6b84c"})
r.item("tea-tin", "tin", -1.85, ly, 0.6, 0.72, {"main": "#5fa3a0", "lid": "#e6b84c", "motif": "stripes", "pat": "#fff8ea"})
r.item("fruit-crate", "fruit_crate", 2.9, -5.25, 1.3, 0.95, {"fruit": ["#d9644e", "#f0c860", "#8bb07a", "#e6904c"]})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-cabinet", "cabinet", -6.6, -3.4, 2.8, 1.7, {}, {"drawers": 1, "doors": 2}),
        ("wide-stand", "plantstand", 6.6, -3.4, 1.2, 1.4, {}, {})], windows=[(-8.8, 3.2, 2.2, 1.8), (8.6, 3.2, 2.2, 1.8)])
