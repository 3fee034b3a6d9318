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


if __name__ == "__main__":
    numbers = [int(a) for a in sys.argv[1:]] or list(range(11, 21))
    clean = all([build(n) for n in numbers])
    add_names()
    sys.exit(0 if clean else 1)
