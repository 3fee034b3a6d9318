from room import Room
COMMENT = "The entrance hall: coats, a scarf and a hat on the peg rail, four pairs of boots, the shoe bench and its shelf."
P = dict(backdrop="#ECE7DC", shadow="#262A308C", sparkle="#E6B84C", wall_top="#f6f2ea", wall="#e9e3d6", pattern="boards", pattern_colour="#ddd5c4",
         wainscot="#9db3c2", wainscot_h=1.3, floor="#e9d8c4", floor_dark="#d6c0a8", floor_line="#d2b89c", floor_pattern="checks",
         arched_windows=[(2.6, 3.6, 1.8, 2.6)], wood_c={"wood": "#b98a5c", "dark": "#9a6e44", "top": "#c99a6a"})
r = Room("13-entrance-hall", P)
pegs = [-3.75, -2.8, -1.85, -0.95]
r.furn("peg-rail", "rail", -2.45, 2.05, 3.9, 0.36, {"pegs": pegs, "x0": -2.45 - 1.95})
peg_y = 2.23
bt = r.furn("shoe-bench", "bench", 2.45, -3.3, 3.6, 1.05, {}) - 0.08
sy = r.furn("hall-shelf", "shelf", 2.65, 0.2, 2.9, 0.4) - 0.05
r.item("coat-red", "coat", pegs[0], peg_y - 1.3, 0.86, 1.36, {"main": "#d9644e", "button": "#f0c860"}, type=1)
r.item("coat-navy", "coat", pegs[1], peg_y - 1.3, 0.86, 1.36, {"main": "#5a78a0", "button": "#f0c860"}, type=1)
r.item("scarf", "scarf", pegs[2], peg_y - 1.2, 0.7, 1.25, {"main": "#e6b84c", "stripe": "#d9644e"})
r.item("hat", "hat", pegs[3], peg_y - 0.6, 0.8, 0.64, {"main": "#8bb07a", "band": "#fff8ea"})
for i, (n, col, x) in enumerate([("boots-yellow", "#f0c860", -3.8), ("boots-red", "#d9644e", -2.75), ("boots-green", "#8bb07a", 2.35), ("boots-navy", "#5a78a0", 3.5)]):
    r.item(n, "boot_tall", x, -5.25, 0.92, 0.9, {"main": col, "sole": "#5b3a29"}, type=2)
r.item("umbrella", "umbrella", -1.75, -5.25, 0.5, 1.4, {"main": "#5a78a0", "handle": "#b98a5c"})
r.item("doormat", "rug", 2.95, -4.3, 1.5, 0.45, {"main": "#c9a06a", "pat": "#d9644e"})
r.item("handbag", "bag", 1.05, bt, 0.8, 0.8, {"main": "#d9644e", "pocket": "#f0c860"})
r.item("key-bowl", "key_bowl", 1.9, bt, 0.8, 0.57, {"main": "#5fa3a0"})
r.item("parcel", "tin", 2.75, bt, 0.8, 0.69, {"main": "#d2a472", "lid": "#d2a472", "motif": "bow", "pat": "#d9644e"})
r.item("shoe-polish", "tin", 3.62, bt, 0.8, 0.56, {"main": "#5b3a29", "lid": "#f0c860", "motif": "dot", "pat": "#fff8ea"})
r.item("hall-plant", "potted", 1.65, sy, 0.8, 1.25, {"pot": "#5a78a0", "leaf": "#8bb07a", "dark": "#6f9a5e", "kind": "tall"})
r.item("lantern", "lantern", 2.6, sy, 0.62, 0.95, {"main": "#5b6a78"})
r.item("frame-boat", "frame", 3.6, sy, 0.95, 0.8, {"main": "#b98a5c", "motif": "boat"})
r.item("slippers", "shoes", -0.35 - 3.0, -4.1, 0.9, 0.5, {"main": "#f2a7a0", "sole": "#fff8ea"})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-bench", "bench", -6.8, -3.3, 2.6, 1.0, {}, {}),
        ("wide-rail", "rail", -6.8, 1.9, 2.6, 0.36, {"pegs": [-7.6, -6.8, -6.0], "x0": -8.1}, {}),
        ("wide-cabinet", "cabinet", 6.8, -3.4, 2.2, 1.8, {}, {"doors": 2})], windows=[(9.2, 3.2, 1.8, 2.4)])
