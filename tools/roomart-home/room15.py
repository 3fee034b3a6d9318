from room import Room
COMMENT = "The craft corner: the sewing table with its mat and fabric, four ribbon spools, paints and brushes, the drawer cabinet."
P = dict(backdrop="#F8E2E0", shadow="#3A24308C", sparkle="#5FB8B0", wall_top="#fdf1ef", wall="#f6dcd9", pattern="diamonds", pattern_colour="#f0cfcf",
         floor="#e4cba6", floor_dark="#ccb08a", floor_line="#b0946e", windows=[(0.0, 4.1, 2.0, 1.5)],
         wood_c={"wood": "#e0bc8c", "dark": "#c9a070", "top": "#eacb9c"})
r = Room("15-craft-corner", P)
tt = r.furn("craft-table", "table", -2.3, -3.3, 4.0, 1.35, {}) - 0.08
cb = r.furn("drawer-cabinet", "cabinet", 2.8, -3.25, 2.7, 1.55, {"knob": "#5fb8b0"}, drawers=3, doors=0) - 0.06
s1 = r.furn("ribbon-shelf", "shelf", 2.7, 0.95, 3.1, 0.4) - 0.05
s2 = r.furn("paint-shelf", "shelf", 2.7, -0.6, 3.1, 0.4) - 0.05
s3 = r.furn("wall-shelf", "shelf", -2.6, 0.5, 3.0, 0.4) - 0.05
for i, (n, col) in enumerate([("spool-teal", "#5fb8b0"), ("spool-sun", "#f0c860"), ("spool-violet", "#9a7ad0"), ("spool-coral", "#e8826a")]):
    r.item(n, "spool", 1.65 + i * 0.7, s1, 0.56, 0.76, {"main": col}, type=1)
r.item("button-tin", "tin", 1.75, s2, 0.8, 0.6, {"main": "#9a7ad0", "lid": "#5fb8b0", "motif": "dot", "pat": "#f0c860"})
r.item("glitter-jar", "jar", 2.65, s2, 0.6, 0.82, {"main": "#eef6f6", "lid": "#e8826a", "fill": "#f0c860", "knob": True})
r.item("brush-jar", "brush_jar", 3.55, s2, 0.75, 1.05, {"main": "#5fb8b0", "tips": ["#e8826a", "#f0c860", "#9a7ad0"]})
r.item("sewing-machine", "sewing_machine", -3.5, tt, 1.3, 1.0, {"main": "#5fb8b0"})
r.item("sewing-box", "tin", -2.05, tt, 1.2, 0.5, {"main": "#8bb07a", "lid": "#8bb07a", "motif": "stripes", "pat": "#fff8ea"})
r.item("fabric", "blanket", -2.05, tt + 0.5, 1.1, 0.45, {"main": "#e8826a", "pat": "#fff8ea"}, parent="sewing-box")
r.item("scissors", "scissors", -2.05, tt + 0.95, 0.6, 0.8, {"main": "#9a7ad0"}, parent="fabric")
r.item("pincushion", "pincushion", -0.85, tt, 0.7, 0.72, {"main": "#e8826a", "heads": ["#f0c860", "#5fb8b0", "#9a7ad0"]})
r.item("desk-lamp", "lamp", 1.8, cb, 0.72, 1.1, {"shade": "#f0c860", "base": "#9a7ad0"}, anim=[("glow", "lamp_glow", "breathe", 0, 0.12), ("body", "lamp_base", "", 0, 0)])
r.item("sketchbooks", "book_flat", 2.8, cb, 0.95, 0.6, {"cols": ["#9a7ad0", "#5fb8b0", "#f0c860"]})
r.item("paint-palette", "palette", 3.75, cb, 0.95, 0.7, {"blobs": ["#e8826a", "#f0c860", "#5fb8b0", "#9a7ad0"]})
r.item("frame-flower", "frame", -3.5, s3, 0.85, 1.0, {"main": "#5fb8b0", "motif": "flower", "bg": "#fff2e0"})
r.item("cactus", "potted", -2.6, s3, 0.62, 1.0, {"pot": "#e8826a", "leaf": "#8bb07a", "dark": "#6f9a5e", "kind": "cactus"})
r.item("glue-bottle", "bottle", -1.75, s3, 0.45, 0.9, {"main": "#fff8ea", "cap": "#e8826a", "label": "#f0c860"})
r.item("yarn-basket", "basket", -3.2, -5.25, 1.2, 1.0, {"main": "#e0bc8c", "dark": "#c9a070", "contents": ["#9a7ad0", "#5fb8b0", "#e8826a"]})
r.item("paint-can", "paint_can", 2.6, -5.25, 0.75, 0.85, {"main": "#5fb8b0"})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-table", "table", -6.8, -3.4, 2.8, 1.4, {}, {}),
        ("wide-bookcase", "bookcase", 6.8, -3.6, 2.0, 3.6, {}, {"shelves": [0.3, 0.55, 0.8]})], windows=[(-8.6, 3.2, 2.2, 1.8)])
