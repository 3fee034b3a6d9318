"""Every item drawing on one sheet, for looking them over: python3 sheet.py OUT.svg (rsvg-convert makes a PNG)."""
import sys

import items

names = sorted(items.ALL)
cells = []
cols = 10
for i, n in enumerate(names):
    w, h, layers = items.ALL[n]()
    body = "".join("".join(v) for v in layers.values())
    x = (i % cols) * 140; y = (i // cols) * 140
    cells.append(f'<g transform="translate({x+5} {y+5})"><rect width="130" height="130" fill="#f3e0bf"/>{body}</g>')
W = cols * 140; H = (len(names) // cols + 1) * 140
open(sys.argv[1] if len(sys.argv) > 1 else "items-sheet.svg", "w").write(f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {W} {H}" width="{W}" height="{H}">' + "".join(cells) + "</svg>")
