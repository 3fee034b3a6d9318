from room import Room
COMMENT = "The garage workshop: tools on the pegboard, the workbench with its lamp, four paint cans on the metal shelves, boots and a crate on the floor."
P = dict(backdrop="#DFE4E6", shadow="#262C308C", sparkle="#F0C860", wall_top="#eef1f2", wall="#dce2e4", pattern="boards", pattern_colour="#d0d7da",
         floor="#cfcac2", floor_dark="#b8b2a8", floor_line="#a8a298", floor_pattern="tiles",
         wood_c={"wood": "#c89a68", "dark": "#a87c4e", "top": "#d6a874"})
r = Room("19-workshop", P)
r.furn("pegboard", "pegboard", -2.45, 0.0, 3.7, 2.45, {"board": "#d8b890", "hole": "#b8966c"}, order=9)
bt = r.furn("workbench", "bench", -2.45, -3.4, 4.0, 1.45, {}) - 0.08
H = 3.45
mt = r.furn("metal-shelves", "bookcase", 2.7, -3.4, 3.05, H, {"wood": "#8a9aa8", "back": "#b6c2cc"}, shelves=[0.34, 0.67]) - 0.04
m1 = -3.4 + H * (1 - 0.34)
m2 = -3.4 + H * (1 - 0.67)
r.item("hammer", "tool_hammer", -3.6, 0.55, 0.65, 1.1, {})
r.item("wrench", "tool_wrench", -2.75, 0.5, 0.5, 1.25, {})
r.item("saw", "tool_saw", -1.65, 0.65, 1.3, 0.8, {})
r.item("garden-shears", "scissors", -3.3, 1.75 - 0.05, 0.55, 0.75, {"main": "#e8844a"})
r.item("work-lamp", "lamp", -3.6, bt, 0.75, 1.15, {"shade": "#e8844a", "base": "#5a88b8"}, anim=[("glow", "lamp_glow", "breathe", 0, 0.12), ("body", "lamp_base", "", 0, 0)])
r.item("toolbox", "toolbox", -2.6, bt, 1.05, 0.8, {"main": "#d9544a", "lid": "#c04a40"})
r.item("tool-tray", "tray", -1.45, bt, 1.0, 0.45, {"main": "#5a88b8"})
r.item("screw-jar", "jar", -1.45, bt + 0.27, 0.55, 0.7, {"main": "#eef6f6", "lid": "#f0c860", "fill": "#a7b3be"}, parent="tool-tray")
for i, (n, col) in enumerate([("paint-orange", "#e8844a"), ("paint-blue", "#5a88b8"), ("paint-green", "#6fae6a"), ("paint-pink", "#f29ab0")]):
    r.item(n, "paint_can", 1.6 + i * 0.7, m1, 0.62, 0.75, {"main": col}, type=1)
r.item("oil-can", "bottle", 1.65, m2, 0.45, 0.9, {"main": "#d9544a", "cap": "#a7b3be", "label": "#f0c860"})
r.item("tape-roll", "spool", 2.4, m2, 0.55, 0.55, {"main": "#a7b3be", "wood": "#f0c860"})
r.item("nail-tin", "tin", 3.2, m2, 0.72, 0.55, {"main": "#5a88b8", "lid": "#a7b3be", "motif": "stripes", "pat": "#f0c860"})
r.item("storage-box", "board_box", 2.2, -3.16, 1.15, 0.7, {"main": "#5a88b8", "lid": "#f0c860", "motif": "stripe"})
r.item("rope", "yarn", 3.3, -3.16, 0.72, 0.72, {"main": "#d8c090"})
r.item("helmet", "hat", 1.75, mt, 0.85, 0.6, {"main": "#d9544a", "band": "#fff8ea"})
r.item("mug", "mug", 2.6, mt, 0.7, 0.62, {"main": "#6fae6a", "band": "#fff8ea"})
r.item("camp-lantern", "lantern", 3.4, mt, 0.62, 0.95, {"main": "#e8844a"})
r.item("drill", "drill", -3.5, -5.25, 0.95, 0.75, {"main": "#f0c860"})
r.item("work-boots", "boot_tall", -2.3, -5.25, 0.9, 0.9, {"main": "#a87c4e", "sole": "#5b3a29"})
r.item("cement-sack", "sack", 1.9, -5.3, 0.95, 1.0, {"main": "#c8c4bc", "tie": "#8a9aa8", "mark": "#e8844a"})
r.item("wood-crate", "fruit_crate", 3.2, -5.3, 1.2, 0.85, {"fruit": ["#c89a68", "#b08050", "#c89a68", "#b08050"], "main": "#c89a68"})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-pegboard", "pegboard", -6.8, 0.2, 2.6, 2.0, {"board": "#d8b890"}, {}),
        ("wide-bench", "bench", -6.8, -3.3, 2.8, 1.1, {}, {}),
        ("wide-cabinet", "cabinet", 6.8, -3.4, 2.4, 1.8, {}, {"doors": 2})], windows=[(9.0, 3.0, 2.0, 1.8)])
