"""Adds the names the rooms need to the six string tables, from names.py, keeping keys sorted. Keys
already in a table are left as they are; with prune, names this tool once added that no room file
uses any more (nor the level table's titles) are taken out again."""
import json
import re
from pathlib import Path

from names import N

LANGS = ["en", "ko", "vi", "ru", "zh", "pt-BR"]
CONTENT = Path(__file__).resolve().parents[2] / "content"
LOCALES = CONTENT / "locales"


def used_anywhere():
    """Every item and room-title key some shipped room file needs, whoever drew the room."""
    keys = set()
    for path in (CONTENT / "levels").glob("*.json"):
        if path.name == "levels.json":
            continue
        keys |= {f"item.{name}" for name in re.findall(r'"name":\s*"([^"]+)"', path.read_text(encoding="utf-8"))}
        keys.add(f"room.{path.stem}.title")
    return keys


def apply(required, prune=False):
    for i, lang in enumerate(LANGS):
        path = LOCALES / f"{lang}.json"
        table = json.loads(path.read_text(encoding="utf-8"))
        before = dict(table)
        if prune:
            used = used_anywhere() | set(required)
            for key in [k for k in N if k not in used and k in table]:
                del table[key]
        for key in required:
            if key in table:
                continue
            if key not in N:
                raise SystemExit(f"{key} has no text in names.py")
            table[key] = N[key][i]
        # Other parts of the game add their texts too, in their own order: a table this run leaves
        # unchanged is not rewritten.
        if table == before:
            continue
        path.write_text(json.dumps(dict(sorted(table.items())), indent=2, ensure_ascii=False) + "\n", encoding="utf-8")
