from room import Room
COMMENT = "The music room: the upright piano with its metronome and lamp, four records on the shelf, instruments on the cabinet and the floor."
P = dict(backdrop="#D8E8E4", shadow="#1F32308C", sparkle="#E6B84C", wall_top="#ecf5f2", wall="#d6e7e2", pattern="stripes", pattern_colour="#cadfd9",
         floor="#c88462", floor_dark="#a8664a", floor_line="#8a4e36", windows=[(0.2, 4.2, 1.8, 1.5)],
         wood_c={"wood": "#9a5a44", "dark": "#7e4836", "top": "#ac6a50"})
r = Room("16-music-room", P)
pt = r.furn("piano", "piano", -2.3, -3.4, 3.6, 2.0, {}) - 0.06
ct = r.furn("record-cabinet", "cabinet", 2.7, -3.2, 3.0, 1.45, {}, doors=2) - 0.06
s1 = r.furn("record-shelf", "shelf", 2.5, 0.45, 3.5, 0.4) - 0.05
s2 = r.furn("low-shelf", "shelf", 2.7, -1.0, 3.1, 0.4) - 0.05
s3 = r.furn("piano-shelf", "shelf", -2.5, 0.85, 3.0, 0.4) - 0.05
r.item("metronome", "metronome", -3.65, pt, 0.6, 0.95, {"main": "#9a5a44", "panel": "#7e4836"},
       anim=[("body", "metronome_body", "", 0, 0), ("arm", "metronome_arm", "swing", 0, -0.18)])
r.item("vase-stand", "cake_stand", -2.55, pt, 0.75, 0.5, {"main": "#c88462"})
r.item("vase", "vase", -2.55, pt + 0.5, 0.62, 1.0, {"main": "#5a78c0", "flowers": ["#f29a9a", "#fff8ea"]}, parent="vase-stand")
r.item("piano-lamp", "lamp", -1.2, pt, 0.72, 1.1, {"shade": "#e6b84c", "base": "#b85060"}, anim=[("glow", "lamp_glow", "breathe", 0, 0.12), ("body", "lamp_base", "", 0, 0)])
for i, (n, col, mo) in enumerate([("record-blue", "#5a78c0", "#f0c860"), ("record-red", "#b85060", "#fff8ea"), ("record-gold", "#e6b84c", "#b85060"), ("record-green", "#6fae8a", "#fff8ea")]):
    r.item(n, "record_sleeve", 1.2 + i * 0.84, s1, 0.8, 0.71, {"main": col, "motif": mo, "label": mo}, type=1)
r.item("trumpet", "trumpet", 1.8, ct, 1.05, 0.55, {})
r.item("maracas", "maracas", 2.75, ct, 0.75, 0.9, {"cols": ["#e6b84c", "#b85060"]})
r.item("tambourine", "tambourine", 3.6, ct, 0.75, 0.75, {"main": "#b85060"})
r.item("songbook", "book", 1.6, s2, 0.5, 0.9, {"main": "#5a78c0", "band": "#e6b84c"})
r.item("music-box", "jewel_box", 2.4, s2, 0.72, 0.62, {"main": "#b85060", "lid": "#d87080"})
r.item("sheet-music", "book_flat", 3.35, s2, 0.95, 0.5, {"cols": ["#fff8ea", "#e6dccb"], "n": 2})
r.item("frame-note", "frame", -3.5, s3, 0.85, 1.0, {"main": "#e6b84c", "motif": "note", "bg": "#fff2e0"})
r.item("radio", "radio", -2.55, s3, 0.95, 0.8, {"main": "#5a78c0", "knob": "#e6b84c"})
r.item("candle", "candle", -1.7, s3, 0.4, 0.95, {"main": "#fff8ea", "holder": "#e6b84c"})
r.item("guitar", "guitar", -3.6, -5.25, 0.78, 1.6, {"main": "#d9885a", "neck": "#7e4836"})
r.item("piano-cushion", "cushion_seat", -2.4, -4.6, 1.0, 0.5, {"main": "#b85060", "pat": "#e6b84c"})
r.item("drum", "drum", 2.3, -5.25, 0.95, 0.95, {"main": "#5a78c0"})
r.item("floor-plant", "potted", 3.55, -5.25, 0.85, 1.45, {"pot": "#fff8ea", "leaf": "#8bc06a", "dark": "#6f9a5e", "kind": "tall"})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-bookcase", "bookcase", -6.8, -3.6, 2.0, 3.6, {}, {"shelves": [0.3, 0.55, 0.8]}),
        ("wide-stand", "plantstand", 6.6, -3.4, 1.2, 1.4, {}, {})], windows=[(8.8, 3.0, 2.2, 2.2)])
