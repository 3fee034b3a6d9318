"""Writes a room's SVGs and its room file from a compact description."""
import json, os
from pathlib import Path
import items as I
import furniture as F
from svg import *

# The repository's content folder, two levels above this script.
ROOT = str(Path(__file__).resolve().parents[2] / "content")


def r2(v):
    return round(v + 0.0, 2)


# An item is never drawn under this at its longer side, in hundredths of a unit: a phone shows it
# at about 55 px, enough to say what it is. A smaller scale asked for grows to reach it.
MIN_ITEM = 82

# The farthest an item's centre may lie from the middle: a tall phone's close-up and its slide show it.
REACH = 3.8


def grown(kind, s, colours):
    w, h, _ = I.ALL[kind](**colours)
    return max(s, MIN_ITEM / max(w, h))


# The cat's bed and the cat asleep in it, shared by every room; they sit where the box stood.
FINISHED_BED = [{"art": "rooms/shared/cat-bed", "x": 0, "y": -4.8, "height": 1.0, "order": 13},
                {"art": "rooms/shared/cat-curled", "x": 0.05, "y": -4.55, "height": 0.75, "order": 14}]


class Room:
    def __init__(self, rid, title, backdrop_palette, shadow, sparkle, backdrop_colour):
        self.id = rid
        self.title = title
        self.dir = os.path.join(ROOT, "art/rooms", rid)
        os.makedirs(self.dir, exist_ok=True)
        for f_ in os.listdir(self.dir):
            os.remove(os.path.join(self.dir, f_))
        self.shadow = shadow
        self.sparkle = sparkle
        self.colour = backdrop_colour
        self.art = []
        self.zones = []
        W, H, body = F.backdrop(backdrop_palette)
        self.write("backdrop", document(W, H, body))
        self.art.append({"art": f"rooms/{rid}/backdrop", "x": 0, "y": 0, "height": 28, "order": 0})
        self.box = {"x": 0, "y": -4.5, "scale": 0.75, "height": 2.1, "minX": -4.4, "maxX": 4.4, "shuffle": True}
        self.cameras = {"overview": {"x": 0, "y": 0, "size": 8}, "closeUp": {"x": 0, "y": -0.6, "size": 7}}
        self.pan = {"minX": -0.6, "maxX": 0.6}
        self.finished = []

    def lived_in(self, rug, rug_inner):
        """Once the room is done, where the box stood: a rug in the room's colours, the cat's bed on it
        and the cat curled up asleep."""
        w, h, _, body = F.rug(300, 90, rug, rug_inner)
        W, H = self.write("rug-finished", document(w, h, body))
        self.finished = [{"art": f"rooms/{self.id}/rug-finished", "x": 0, "y": -4.95, "height": r2(H / 100), "order": 12}] + FINISHED_BED
    def write(self, name, doc):
        W, H, text = doc
        with open(os.path.join(self.dir, name + ".svg"), "w") as fh:
            fh.write(text)
        return W, H

    def furn(self, name, drawn, x, surface=None, bottom=None, order=10, scale=1.0):
        """Places furniture by its top surface (or its bottom) in world units; returns its box."""
        w, h, top, body = drawn[:4]
        W, H = self.write(name, document(w, h, body, scale))
        if surface is not None:
            cy = surface - (H / 2 - top * scale) / 100
        else:
            cy = bottom + H / 200
        self.art.append({"art": f"rooms/{self.id}/{name}", "x": r2(x), "y": r2(cy), "height": r2(H / 100), "order": order})
        return {"x": x, "y": cy, "w": W / 100, "h": H / 100, "top": cy + H / 200 - top * scale / 100,
                "extra": drawn[4] if len(drawn) > 4 else None, "scale": scale}

    def item(self, name, kind, x, bottom=None, top=None, s=0.72, type=0, anim=None, art=None, parent=None, order=None, **colours):
        """An item zone, resting on `bottom` (or hanging from `top`); returns its zone."""
        art = art or name
        if abs(x) > REACH + 1e-6:
            raise SystemExit(f"{self.id}: {name} at x {x:.2f} lies beyond the close-up's reach")
        s = grown(kind, s, colours)
        w, h, layers = I.ALL[kind](**colours)
        all_ = [e for layer in layers.values() for e in layer]
        W, H = self.write(art, document(w, h, all_, s))
        hh = H / 100
        cy = bottom + hh / 2 if bottom is not None else top - hh / 2
        depth = 0 if parent is None else parent["_depth"] + 1
        z = {"name": name, "art": f"rooms/{self.id}/{art}", "x": r2(x), "y": r2(cy), "height": r2(hh)}
        if type:
            z["type"] = type
        z["order"] = order if order is not None else 20 + depth
        if anim:
            z["animation"] = self.animation(art, anim, hh, layers, w, h, s)
        z["_depth"] = depth
        z["_w"] = W / 100
        z["_top"] = cy + hh / 2
        (parent.setdefault("_children", []) if parent else self.zones).append(z)
        return z

    def animation(self, art, motion, hh, layers, w, h, s):
        if motion == "sway" and "leaves" in layers:
            self.write(art + "-leaves", document(w, h, layers["leaves"], s))
            self.write(art + "-pot", document(w, h, layers["pot"], s))
            return {"parts": [{"art": f"rooms/{self.id}/{art}-leaves", "pivotY": r2(-hh * 0.1), "y": r2(hh * 0.1), "height": r2(hh), "motion": "sway"},
                              {"art": f"rooms/{self.id}/{art}-pot", "height": r2(hh), "order": 1}]}
        if motion == "swing":
            return {"parts": [{"art": f"rooms/{self.id}/{art}", "pivotY": r2(hh / 2), "y": r2(-hh / 2), "height": r2(hh), "motion": "swing"}]}
        return {"parts": [{"art": f"rooms/{self.id}/{art}", "pivotY": r2(-hh / 2), "y": r2(hh / 2), "height": r2(hh), "motion": motion}]}

    def row(self, entries, x0, x1, bottom=None, top=None, parent=None):
        """Spreads items evenly between x0 and x1 on one surface. entries: (name, kind, kwargs)."""
        drawn = []
        for name, kind, kw in entries:
            colours = {k: v for k, v in kw.items() if k not in ("s", "type", "anim", "art")}
            w, h, _ = I.ALL[kind](**colours)
            drawn.append(w * grown(kind, kw.get("s", 0.72), colours) / 100)
        # The outermost centres stay within the reach of the close-up and its slide (x +-3.8).
        x0 = max(x0, -REACH - drawn[0] / 2)
        x1 = min(x1, REACH + drawn[-1] / 2)
        gap = (x1 - x0 - sum(drawn)) / max(1, len(entries) - 1) if len(entries) > 1 else 0
        if gap < -0.02:
            raise SystemExit(f"{self.id}: the row from {entries[0][0]} to {entries[-1][0]} does not fit between {x0:.2f} and {x1:.2f}")
        x = x0 if len(entries) > 1 else (x0 + x1) / 2 - drawn[0] / 2
        out = []
        for (name, kind, kw), wd in zip(entries, drawn):
            out.append(self.item(name, kind, x + wd / 2, bottom=bottom, top=top, parent=parent, **kw))
            x += wd + gap
        return out

    def save(self, comment, tutorial=None):
        if not self.finished:
            self.lived_in(self.sparkle, self.colour)
        def clean(z):
            c = {k: v for k, v in z.items() if not k.startswith("_")}
            if "_children" in z:
                c["children"] = {"zones": [clean(ch) for ch in z["_children"]]}
            return c

        def count(zs):
            return sum(1 + count(z.get("_children", [])) for z in zs)

        lines = ["{", f"  // {comment}", "  // Positions are world units (play area x -4.5..4.5, y -8..8), y up; heights are drawn heights.",
                 f'  "id": "{self.id}",', f'  "backdrop": "{self.colour}",', f'  "shadow": "{self.shadow}",', f'  "sparkle": "{self.sparkle}",', '  "art": [']
        lines.append(",\n".join("    " + json.dumps(a) for a in self.art))
        lines.append("  ],")
        lines.append('  "zones": [')
        lines.append(",\n".join("    " + json.dumps(clean(z), ensure_ascii=False) for z in self.zones))
        lines.append("  ],")
        lines.append(f'  "box": {json.dumps(self.box)},')
        lines.append(f'  "cameras": {json.dumps(self.cameras)},')
        lines.append(f'  "pan": {json.dumps(self.pan)},')
        lines.append(f'  "finished": {json.dumps(self.finished)},')
        lines.append('  "colliderSize": 1')
        lines.append("}")
        with open(os.path.join(ROOT, "levels", self.id + ".json"), "w") as fh:
            fh.write("\n".join(lines) + "\n")
        names = []

        def walk(zs):
            for z in zs:
                names.append(z["name"])
                walk(z.get("_children", []))
        walk(self.zones)
        return names
