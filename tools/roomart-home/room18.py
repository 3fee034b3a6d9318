from room import Room
COMMENT = "The balcony: four geraniums on the rail planter, a wind chime, the plant stand, the little bistro table, pots and cans on the deck."
P = dict(backdrop="#F6ECCB", shadow="#2A34208C", sparkle="#8BC06A", wall_top="#fbf4dc", wall="#f3e6c0", pattern="bricks", pattern_colour="#eedcb0",
         floor="#c8a47a", floor_dark="#a8845a", floor_line="#8a6a44", balcony={"facade": 0.85, "rail": 0.45},
         wood_c={"wood": "#b98a5c", "dark": "#9a6e44", "top": "#c99a6a"})
r = Room("18-balcony", P)
st = r.furn("plant-stand", "plantstand", -2.7, -3.35, 2.9, 1.6, {}) - 0.06
low = -3.35 + 1.6 * 0.4 - 0.06
tt = r.furn("bistro-table", "table", 2.55, -3.25, 2.3, 1.35, {"wood": "#5a7a5a", "top": "#6f9a6a", "apron": "#5a7a5a"}) - 0.08
pl = r.furn("rail-planter", "shelf", -2.5, 0.5, 3.2, 0.4) - 0.05
ws = r.furn("house-shelf", "shelf", 2.55, -0.6, 2.8, 0.4) - 0.05
r.furn("chime-hook", "rod", 3.2, 2.3, 0.7, 0.2, {})
r.furn("feeder-hook", "rod", 1.75, 2.3, 0.7, 0.2, {})
for i, (n, col) in enumerate([("geranium-red", "#e0604e"), ("geranium-pink", "#f29ab0"), ("geranium-white", "#fff8ea"), ("geranium-violet", "#a07ad0")]):
    r.item(n, "vase", -3.75 + i * 0.72, pl, 0.66, 1.05, {"main": "#d9885a", "flowers": [col, col, col], "vh": 0.45, "band": "#c06a40"}, type=1)
r.item("wind-chime", "wind_chime", 3.2, 2.3 - 1.3, 0.62, 1.3, {"tubes": ["#8fc1de", "#e0604e", "#f0c860", "#7fb06a"]},
       anim=[("tubes", "chime_tubes", "swing", 0, 0.46), ("top", "chime_top", "", 0, 0)])
r.item("bird-feeder", "birdfeeder", 1.75, 2.3 - 0.95, 0.7, 0.95, {"main": "#b98a5c", "roof": "#e0604e"})
r.item("round-plant", "potted", -3.65, st, 0.85, 1.2, {"pot": "#d9885a", "leaf": "#8bc06a", "dark": "#6f9a5e", "kind": "round"})
r.item("cactus", "potted", -2.75, st, 0.6, 1.0, {"pot": "#8fc1de", "leaf": "#8bc06a", "dark": "#6f9a5e", "kind": "cactus", "bloom": "#e0604e"})
r.item("ivy", "potted", -1.85, st, 0.8, 0.95, {"pot": "#fff8ea", "leaf": "#8bc06a", "dark": "#6f9a5e", "kind": "trail"})
r.item("seed-tin", "tin", -3.3, low, 0.7, 0.55, {"main": "#7fb06a", "lid": "#f0c860", "motif": "dot", "pat": "#e0604e"})
r.item("twine-spool", "spool", -2.2, low, 0.5, 0.6, {"main": "#e0c890"})
r.item("teacup", "tea_cup", 1.75, tt, 0.6, 0.55, {"main": "#8fc1de", "band": "#fff8ea"})
r.item("lantern", "lantern", 2.55, tt, 0.62, 0.95, {"main": "#5a7a5a"})
r.item("sun-hat", "hat", 3.4, tt, 0.85, 0.6, {"main": "#f0d890", "band": "#e0604e"})
r.item("teapot", "teapot", 1.45, ws, 0.85, 0.7, {"main": "#8fc1de", "lid": "#fff8ea"})
r.item("garden-book", "book", 2.15, ws, 0.5, 0.85, {"main": "#7fb06a", "band": "#f0c860"})
r.item("lemonade", "glass_jug", 2.85, ws, 0.65, 0.85, {"drink": "#f0d860"})
r.item("watering-can", "watering_can", -3.55, -5.25, 1.0, 0.9, {"main": "#8fc1de"})
r.item("deck-cushion", "cushion_seat", -2.3, -4.55, 1.05, 0.5, {"main": "#e0604e", "pat": "#fff8ea"})
r.item("water-bucket", "paint_can", 1.8, -5.25, 0.75, 0.85, {"main": "#8fc1de", "metal": "#c2ccd4"})
r.item("apple-basket", "basket", 2.85, -5.3, 0.95, 0.85, {"main": "#d9b070", "dark": "#b88e50", "contents": ["#e0604e", "#8bc06a", "#e0604e"]})
r.item("sunscreen", "bottle", 3.6, ws, 0.4, 0.8, {"main": "#fff8ea", "cap": "#f0c860", "label": "#8fc1de"})
r.item("tall-plant", "potted", 3.8, -5.25, 0.8, 1.3, {"pot": "#d9885a", "leaf": "#8bc06a", "dark": "#6f9a5e", "kind": "tall"})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-stand-left", "plantstand", -6.8, -3.4, 1.6, 1.5, {}, {}),
        ("wide-stand-right", "plantstand", 6.6, -3.4, 1.4, 1.5, {}, {})], windows=[(8.8, 2.8, 1.8, 3.2)])
