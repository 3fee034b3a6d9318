from room import Room
COMMENT = "The home library: the tall bookcase with four books of a set, the globe on top, the reading table with its lamp, a wall shelf."
P = dict(backdrop="#F0DCD0", shadow="#2E1C188C", sparkle="#D6A93C", wall_top="#f8ebe2", wall="#efd9cc", pattern="stripes", pattern_colour="#e6cbbd",
         wainscot="#a86454", wainscot_h=1.0, floor="#b5794a", floor_dark="#95603a", floor_line="#7a4a2c",
         wood_c={"wood": "#8a5236", "dark": "#74432c", "top": "#9c6040", "back": "#e2c4a0"})
r = Room("17-library", P)
H = 3.7
bt = r.furn("bookcase", "bookcase", -2.55, -3.5, 3.6, H, {}, shelves=[0.33, 0.66]) - 0.04
sh1 = -3.5 + H * (1 - 0.33)
sh2 = -3.5 + H * (1 - 0.66)
tt = r.furn("reading-table", "table", 2.6, -3.3, 2.9, 1.3, {"wood": "#8a5236", "top": "#9c6040"}) - 0.08
ws = r.furn("wall-shelf", "shelf", 2.6, 0.55, 3.1, 0.4) - 0.05
ws2 = r.furn("low-shelf", "shelf", 2.6, -0.85, 3.1, 0.4) - 0.05
r.item("globe", "globe", -3.3, bt, 0.72, 1.0, {"stand": "#d6a93c", "sea": "#8fc1de", "land": "#8bb07a"})
r.item("hourglass", "hourglass", -2.45, bt, 0.5, 0.85, {"wood": "#8a5236"})
r.item("bust-plant", "potted", -1.55, bt, 0.7, 1.1, {"pot": "#5f8a6a", "leaf": "#8bc06a", "dark": "#6f9a5e", "kind": "trail"})
for i, (n, col) in enumerate([("book-forest", "#5f8a6a"), ("book-navy", "#4f6a9a"), ("book-brass", "#d6a93c"), ("book-burgundy", "#a84a4a")]):
    r.item(n, "book", -3.75 + i * 0.46, sh1, 0.42, 0.82, {"main": col, "band": "#f0d890"}, type=1)
r.item("magnifier", "magnifier", -1.5, sh1, 0.62, 0.78, {})
r.item("typewriter", "typewriter", -3.35, sh2, 0.95, 0.75, {"main": "#4f6a9a"})
r.item("ink-pot", "jar", -2.45, sh2, 0.5, 0.6, {"main": "#33384a", "lid": "#d6a93c"})
r.item("letter-box", "tin", -1.65, sh2, 0.75, 0.55, {"main": "#a84a4a", "lid": "#d6a93c", "motif": "dot", "pat": "#fff8ea"})
r.item("map-box", "board_box", -3.1, -3.24, 1.1, 0.6, {"main": "#5f8a6a", "lid": "#f0d890", "motif": "square"})
r.item("reading-lamp", "lamp", 1.55, tt, 0.72, 1.15, {"shade": "#5f8a6a", "base": "#d6a93c"}, anim=[("glow", "lamp_glow", "breathe", 0, 0.12), ("body", "lamp_base", "", 0, 0)])
r.item("tea-tray", "tray", 2.55, tt, 0.95, 0.45, {"main": "#d6a93c"})
r.item("teacup", "tea_cup", 2.55, tt + 0.27, 0.62, 0.55, {"main": "#fff8ea", "band": "#a84a4a"}, parent="tea-tray")
r.item("open-book", "book_flat", 3.5, tt, 0.9, 0.46, {"cols": ["#d6a93c"], "n": 1})
r.item("mantel-clock", "clock_alarm", 1.6, ws, 0.8, 0.85, {"main": "#8a5236"})
r.item("cat-picture", "frame", 2.55, ws, 0.9, 1.05, {"main": "#d6a93c", "motif": "cat", "bg": "#e6f0f0"})
r.item("candlestick", "candle", 3.4, ws, 0.42, 1.05, {"main": "#fff8ea", "holder": "#d6a93c"})
r.item("pen-pot", "brush_jar", 2.6, ws2, 0.7, 0.95, {"main": "#4f6a9a", "tips": ["#a84a4a", "#d6a93c", "#5f8a6a"]})
r.item("footstool", "cushion_seat", 2.6, -5.2, 1.1, 0.55, {"main": "#a84a4a", "pat": "#d6a93c"})
r.item("book-pile", "book_flat", -3.3, -5.25, 1.0, 0.85, {"cols": ["#5f8a6a", "#d6a93c", "#4f6a9a", "#a84a4a"], "n": 4})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-bookcase-left", "bookcase", -6.8, -3.6, 2.4, 4.2, {}, {"shelves": [0.22, 0.44, 0.66, 0.86]}),
        ("wide-bookcase-right", "bookcase", 6.8, -3.6, 2.4, 4.2, {}, {"shelves": [0.22, 0.44, 0.66, 0.86]})])
