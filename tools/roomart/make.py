"""Draws rooms 21 to 30: their SVG art, their room files and the names they need in the string tables.

    python3 tools/roomart/make.py          every room (and prunes names no room uses any more)
    python3 tools/roomart/make.py 24 25    only those rooms
"""
import importlib
import sys

import locales

ROOMS = [str(n) for n in range(21, 31)]

wanted = sys.argv[1:] or ROOMS
required = []
for number in wanted:
    room = importlib.import_module(f"room{number}")
    names = room.build()
    print(f"{room.ROOM}: {len(names)} items")
    required += [f"item.{name}" for name in names] + [f"room.{room.ROOM}.title"]
locales.apply(required, prune=sorted(wanted) == ROOMS)
