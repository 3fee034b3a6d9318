"""Writes the art, the room files and the names of rooms 11 to 20.

    python3 tools/roomart-home/make.py          all ten rooms
    python3 tools/roomart-home/make.py 14 20    only those rooms
"""
import importlib
import json
import os
import shutil
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from names import NAMES  # noqa: E402
from room import REPO  # noqa: E402

LANGUAGES = ["en", "ko", "vi", "ru", "zh", "pt-BR"]


def build(number):
    module = importlib.import_module(f"room{number}")
    room = module.r
    # A room's folder holds only what its script draws, so a renamed item leaves no stale picture behind.
    shutil.rmtree(os.path.join(REPO, "art", "rooms", room.id), ignore_errors=True)
    room.write(module.COMMENT)
    problems = room.check()
    print(f"{room.id}: {room.count()} items" + "".join(f"\n  {p}" for p in problems))
    return not problems


def add_names():
    """Adds the names the rooms need to the six string tables, keeping what a table already says."""
    for i, language in enumerate(LANGUAGES):
        path = os.path.join(REPO, "locales", language + ".json")
        with open(path, encoding="utf-8") as fh:
            table = json.load(fh)
        missing = {key: texts[i] for key, texts in NAMES.items() if key not in table}
        # Other parts of the game add their texts too, in their own order: a table with nothing
        # missing is left exactly as it is.
        if not missing:
            continue
        table.update(missing)
        with open(path, "w", encoding="utf-8") as fh:
            fh.write(json.dumps(dict(sorted(table.items())), ensure_ascii=False, indent=2) + "\n")


def shared_wide():
    """Pieces the first ten rooms (drawn by hand) stand either side of the play area for wide windows,
    in plain honey wood so they sit in any of them: a bookcase, a chest of drawers, a plant stand,
    a window."""
    from room import FURN
    import svg
    wood = {"wood": "#c68c52", "dark": "#a8703f", "top": "#dca56b", "back": "#b07a48"}
    pieces = {"wide-bookcase": ("bookcase", 200, 360, {"shelves": [0.3, 0.55, 0.8]}),
              "wide-drawers": ("cabinet", 240, 170, {"drawers": 3, "doors": 0}),
              "wide-plantstand": ("plantstand", 130, 140, {})}
    folder = os.path.join(REPO, "art", "rooms", "shared")
    for name, (kind, w, h, kw) in pieces.items():
        with open(os.path.join(folder, name + ".svg"), "w") as fh:
            fh.write(svg.doc(w, h, FURN[kind](w, h, wood, **kw)))
    window = ['<defs><linearGradient id="glass" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#f0f8fc"/><stop offset="1" stop-color="#bfe0ee"/></linearGradient></defs>',
              '<rect x="0" y="0" width="240" height="220" rx="26" fill="#fff8ea"/>', '<rect x="24" y="24" width="192" height="160" rx="14" fill="url(#glass)"/>',
              '<rect x="112" y="24" width="16" height="160" fill="#fff8ea"/>', '<rect x="24" y="96" width="192" height="16" fill="#fff8ea"/>',
              '<path d="M50 80 L 90 44" stroke="#ffffff" stroke-width="18" stroke-linecap="round" opacity="0.6"/>',
              '<rect x="0" y="190" width="240" height="30" rx="12" fill="#f3e0bf"/>']
    with open(os.path.join(folder, "wide-window.svg"), "w") as fh:
        fh.write(svg.doc(240, 220, window))


if __name__ == "__main__":
    numbers = [int(a) for a in sys.argv[1:]] or list(range(11, 21))
    clean = all([build(n) for n in numbers])
    shared_wide()
    add_names()
    sys.exit(0 if clean else 1)
