from room import Room
COMMENT = "The games den: four board games on the games shelf, chess and cards, the television cabinet, a beanbag, trophies on the wall."
P = dict(backdrop="#F7DCCF", shadow="#3024208C", sparkle="#F0C860", wall_top="#fcebe2", wall="#f5d8ca", pattern="stripes", pattern_colour="#efcbbb",
         floor="#e2c9a0", floor_dark="#ccb080", floor_line="#d4b78a", floor_pattern="checks",
         windows=[(2.6, 4.1, 1.8, 1.4)], wood_c={"wood": "#a8744a", "dark": "#8e5e3a", "top": "#b8845a", "back": "#f0dcbc"})
r = Room("20-games-den", P)
H = 3.5
bt = r.furn("games-shelf", "bookcase", -2.55, -3.5, 3.6, H, {}, shelves=[0.34, 0.67]) - 0.04
g1 = -3.5 + H * (1 - 0.34)
g2 = -3.5 + H * (1 - 0.67)
g3 = -3.5 + 0.26
tv = r.furn("tv-cabinet", "cabinet", 2.65, -3.25, 3.1, 1.3, {}, doors=3) - 0.06
ws = r.furn("trophy-shelf", "shelf", -2.55, 1.2, 3.1, 0.4) - 0.05
rs = r.furn("toy-shelf", "shelf", 2.65, 0.35, 3.0, 0.4) - 0.05
r.item("puzzle-box", "puzzle_box", -3.4, bt, 0.95, 0.6, {"main": "#5a88b8", "piece": "#f0c860"})
r.item("dice-cup", "dice_cup", -3.4, bt + 0.6, 0.55, 0.62, {"main": "#d9544a"}, parent="puzzle-box")
r.item("marble-jar", "jar", -2.3, bt, 0.62, 0.85, {"main": "#eef6f6", "lid": "#6fae6a", "fill": "#8fc1de", "knob": True})
r.item("lamp", "lamp", -1.45, bt, 0.66, 1.05, {"shade": "#6fae6a", "base": "#d9544a", "glow": "#d9f0b0"}, anim=[("glow", "lamp_glow", "breathe", 0, 0.12), ("body", "lamp_base", "", 0, 0)])
for i, (n, col, mo) in enumerate([("game-red", "#d9544a", "dots"), ("game-blue", "#5a88b8", "star"), ("game-green", "#6fae6a", "stripe"), ("game-yellow", "#f0c860", "square")]):
    r.item(n, "board_box", -3.7 + i * 0.72, g1, 0.68, 0.8, {"main": col, "motif": mo}, type=1)
r.item("chess-board", "chess", -3.45, g2, 0.85, 0.85, {})
r.item("cards", "cards", -2.5, g2, 0.7, 0.75, {"back": "#d9544a"})
r.item("sand-timer", "hourglass", -1.7, g2, 0.48, 0.8, {"wood": "#a8744a", "sand": "#d9544a"})
r.item("game-controller", "controller", -3.25, g3, 0.95, 0.62, {"main": "#5a88b8"})
r.item("comic-pile", "book_flat", -2.0, g3, 0.95, 0.62, {"cols": ["#f0c860", "#d9544a", "#6fae6a"]})
r.item("trophy", "vase", -3.5, ws, 0.62, 1.05, {"main": "#e6b84c", "band": "#fff8ea", "vh": 0.75})
r.item("frame-heart", "frame", -2.55, ws, 0.85, 0.95, {"main": "#d9544a", "motif": "heart", "bg": "#fff2e0"})
r.item("medal-box", "jewel_box", -1.65, ws, 0.72, 0.62, {"main": "#5a88b8", "lid": "#7aa0cc"})
r.item("plush-fox", "plush_cat", 1.65, rs, 0.72, 0.8, {"main": "#e8844a"})
r.item("robot-tin", "robot", 2.55, rs, 0.66, 0.95, {"main": "#a7b3be", "panel": "#f0c860"})
r.item("popcorn-tin", "tin", 3.45, rs, 0.75, 0.7, {"main": "#fff8ea", "lid": "#d9544a", "motif": "stripes", "pat": "#d9544a"})
r.item("speaker", "can", 1.7, tv, 0.6, 0.9, {"main": "#5b4a44", "metal": "#3e3430", "mark": "#a7b3be"})
r.item("potted-palm", "potted", 2.6, tv, 0.8, 1.2, {"pot": "#5a88b8", "leaf": "#8bc06a", "dark": "#6f9a5e", "kind": "tall"})
r.item("snack-bowl", "bowl", 3.55, tv, 0.85, 0.6, {"main": "#6fae6a", "fruit": [(0.35, "#f0c860"), (0.65, "#f6e6d0")]})
r.item("beanbag", "beanbag", -3.4, -5.3, 1.4, 1.1, {"main": "#6fae6a"})
r.item("floor-cushion", "cushion_seat", -1.9, -5.0, 0.95, 0.5, {"main": "#f0c860", "pat": "#d9544a"})
r.item("toy-basket", "basket", 2.6, -5.3, 1.1, 0.9, {"main": "#d9b070", "dark": "#b88e50", "contents": ["#d9544a", "#5a88b8", "#f0c860"]})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-bookcase", "bookcase", -6.8, -3.6, 2.2, 3.6, {}, {"shelves": [0.3, 0.55, 0.8]}),
        ("wide-table", "table", 6.8, -3.4, 2.6, 1.3, {}, {})], windows=[(9.0, 3.2, 2.0, 1.8), (-9.4, 3.2, 2.0, 1.8)])
