from room import Room
COMMENT = "The pantry: four jam jars and the honey pot up high, storage jars below, the counter with bread and scales, sacks on the floor."
P = dict(backdrop="#F3EBDA", shadow="#2E281C8C", sparkle="#E6B84C", wall_top="#faf5ea", wall="#f0e6d2", pattern="bricks", pattern_colour="#ebdfc6",
         floor="#cfc2ae", floor_dark="#bcae98", floor_line="#a99a84", floor_pattern="tiles",
         wood_c={"wood": "#d2a472", "dark": "#b8885a", "top": "#ddb282"})
r = Room("14-pantry", P)
s1 = r.furn("top-shelf", "shelf", -2.5, 0.85, 3.9, 0.4) - 0.05
s2 = r.furn("low-shelf", "shelf", -2.5, -0.75, 3.9, 0.4) - 0.05
ct = r.furn("counter", "cabinet", 2.6, -3.3, 3.4, 1.65, {}, doors=2, drawers=1) - 0.06
s3 = r.furn("spice-shelf", "shelf", 2.7, 0.2, 3.1, 0.4) - 0.05
for i, (n, lid, fill) in enumerate([("jam-strawberry", "#c94f4f", "#e0606a"), ("jam-apricot", "#e6904c", "#f0b060"), ("jam-plum", "#8a5aa8", "#9a6fb8"), ("jam-lime", "#8bb07a", "#a8c880")]):
    r.item(n, "jar", -3.8 + i * 0.6, s1, 0.56, 0.72, {"main": "#eef6f6", "lid": lid, "fill": fill, "label": "#fff8ea"}, type=1)
r.item("honey-pot", "honey_pot", -1.25, s1, 0.8, 0.85, {"main": "#e6b84c"})
r.item("flour-jar", "jar", -3.75, s2, 0.7, 1.2, {"main": "#f6efe2", "lid": "#6f98c0", "knob": True, "label": "#6f98c0"})
r.item("rice-jar", "jar", -2.9, s2, 0.85, 0.8, {"main": "#eef6f6", "lid": "#a86f3d", "fill": "#f6efe2"})
r.item("tea-caddy", "tin", -2.05, s2, 0.6, 0.95, {"main": "#8bb07a", "lid": "#c94f4f", "motif": "dot", "pat": "#f0c860"})
r.item("tomato-can", "can", -1.3, s2, 0.55, 0.7, {"main": "#c94f4f", "mark": "#8bb07a"}, type=2)
r.item("bread-bin", "bread_bin", 1.55, ct, 1.0, 0.85, {"main": "#6f98c0"})
r.item("kitchen-scale", "scale_kitchen", 2.55, ct, 0.8, 0.9, {"main": "#c94f4f"})
r.item("rolling-pin", "rolling_pin", 3.6, ct, 1.0, 0.42, {})
r.item("egg-box", "egg_box", 1.55, ct + 0.85, 0.9, 0.55, {}, parent="bread-bin")
r.item("oil-bottle", "bottle", 1.55, s3, 0.52, 1.2, {"main": "#e6c84c", "cap": "#8bb07a"})
r.item("bean-can", "can", 2.3, s3, 0.55, 0.7, {"main": "#6f98c0", "mark": "#fff8ea"}, type=2)
r.item("cookie-tin", "tin", 3.35, s3, 0.95, 0.62, {"main": "#c94f4f", "lid": "#e6b84c", "motif": "stripes", "pat": "#fff8ea"})
r.item("flour-sack", "sack", -3.6, -5.25, 1.1, 1.2, {"main": "#eadcc0", "mark": "#6f98c0"})
r.item("onion-net", "onion_net", -2.25, -5.25, 0.85, 0.9, {})
r.item("potato-crate", "fruit_crate", 2.9, -5.25, 1.35, 0.95, {"fruit": ["#c8a070", "#b88e5e", "#c8a070", "#b88e5e"], "main": "#b8885a"})
# Beyond the play area, for wide windows: the room goes on either side.
r.wide([("wide-shelves", "bookcase", -6.8, -3.6, 2.4, 3.8, {}, {"shelves": [0.25, 0.5, 0.75]}),
        ("wide-cabinet", "cabinet", 6.8, -3.4, 2.6, 1.6, {}, {"drawers": 2, "doors": 0})], windows=[(8.8, 3.2, 2.0, 1.8)])
