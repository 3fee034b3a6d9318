#!/usr/bin/env python3
"""Cuts the bundled fonts in content/fonts down to the glyphs the game can show.

Each face named in content/fonts/fonts.json is read from a source folder (a system font folder, or
Debian's font packages unpacked; see README.md), subset to what the languages that list it ask of it,
and written as a single-face TrueType file. CFF outlines are turned into TrueType curves on the way,
as the window's rasteriser is surest with those. The output depends only on the sources and the
string tables, so a re-run with unchanged inputs gives the same bytes.

  python3 tools/fonts/subset.py --source /usr/share/fonts
  python3 tools/fonts/subset.py --source /tmp/noto/usr/share/fonts --check
"""

import argparse
import glob
import json
import os
import re
import sys
import unicodedata

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, TTFont, newTable

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
FONTS = os.path.join(ROOT, "content", "fonts")
LOCALES = os.path.join(ROOT, "content", "locales")
LEVELS = os.path.join(ROOT, "content", "levels")


def ranges(*spans):
    out = set()
    for first, last in spans:
        out.update(range(first, last + 1))
    return out


# Every language may show text that no table holds: numbers, a player's counts, file names and
# problems in the editor, a room file's ids.
ASCII = ranges((0x20, 0x7E))

# What a Latin or Cyrillic face keeps beyond the tables, so text made at run time (a path with an
# accent, a quoted name) still finds its letters without asking the system.
RUNTIME_EXTRA = ranges(
    (0xA0, 0x17F),  # Latin-1 and Latin Extended-A
    (0x1A0, 0x1B0),  # Vietnamese horned letters
    (0x300, 0x303), (0x309, 0x309), (0x323, 0x323),  # the combining marks Vietnamese uses
    (0x400, 0x45F),  # Cyrillic
    (0x1EA0, 0x1EF9),  # Vietnamese
    (0x2010, 0x2027), (0x2030, 0x203A), (0x20AC, 0x20AC), (0x2122, 0x2122),
)

# Far outside the curve's size in font units (1000 or 2048 per em): invisible at any size we draw.
MAX_ERROR = 1.0


def language_texts(language):
    """Every string of the language's table, and every string of the room files (ids, names)."""
    with open(os.path.join(LOCALES, language + ".json"), encoding="utf-8") as f:
        texts = list(json.load(f).values())
    for path in sorted(glob.glob(os.path.join(LEVELS, "*.json"))):
        with open(path, encoding="utf-8") as f:
            texts.extend(re.findall(r'"((?:[^"\\]|\\.)*)"', f.read()))
    return texts


def codepoints(texts):
    found = set()
    for text in texts:
        found.update(ord(c) for c in unicodedata.normalize("NFC", text))
    # Line breaks and other controls are never drawn as glyphs.
    return {c for c in found if c >= 0x20 and not 0x7F <= c < 0xA0}


def open_source(source_root, entry):
    path = os.path.join(source_root, entry["source"])
    if "face" not in entry:
        return TTFont(path, recalcTimestamp=False)
    for font in TTCollection(path, recalcTimestamp=False).fonts:
        if font["name"].getDebugName(4) == entry["face"]:
            return font
    sys.exit(f"{path} has no face named {entry['face']!r}")


def to_truetype(font):
    """Replaces CFF outlines with quadratic TrueType ones, keeping glyph order and advances."""
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, MAX_ERROR, reverse_direction=True))
        glyphs[name] = pen.glyph()
    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    del font["CFF "]
    for tag in ("VORG",):
        if tag in font:
            del font[tag]
    glyf.compile(font)
    hmtx = font["hmtx"]
    for name, glyph in glyphs.items():
        advance, _ = hmtx[name]
        hmtx[name] = (advance, getattr(glyph, "xMin", 0))
    maxp = font["maxp"] = newTable("maxp")
    maxp.tableVersion = 0x00010000
    for field in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 0)
    maxp.maxZones = 1
    post = font["post"]
    post.formatType = 3.0
    font["head"].glyphDataFormat = 0
    font.sfntVersion = "\x00\x01\x00\x00"


def subset_face(font, wanted):
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.glyph_names = False
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    options.name_languages = [0x409]
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "JSTF", "vhea", "vmtx", "VORG", "DSIG", "meta", "STAT", "gasp"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(wanted))
    subsetter.subset(font)


def plan(manifest, source_root):
    """Which codepoints each face must hold: a language's glyph goes to the first face of its list
    that has it. Returns the plan and, per language, what no face has."""
    cmaps = {}
    for name, entry in manifest["faces"].items():
        cmaps[name] = set(open_source(source_root, entry).getBestCmap())
    wanted = {name: set() for name in manifest["faces"]}
    missing = {}
    for language, chain in manifest["languages"].items():
        needed = codepoints(language_texts(language)) | ASCII
        primary = manifest["faces"][chain[0]]
        if "face" not in primary:
            needed |= RUNTIME_EXTRA
        for cp in sorted(needed):
            face = next((f for f in chain if cp in cmaps[f]), None)
            if face is None:
                missing.setdefault(language, []).append(cp)
            else:
                wanted[face].add(cp)
    return wanted, missing


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--source", default="/usr/share/fonts", help="folder the manifest's source paths are relative to")
    parser.add_argument("--check", action="store_true", help="only say what each face would hold and what is missing")
    args = parser.parse_args()

    with open(os.path.join(FONTS, "fonts.json"), encoding="utf-8") as f:
        manifest = json.load(f)
    wanted, missing = plan(manifest, args.source)
    for language, cps in missing.items():
        listed = " ".join(f"U+{cp:04X}" for cp in cps)
        print(f"{language}: no face has {listed}; add a face to its list in fonts.json", file=sys.stderr)

    for name, entry in manifest["faces"].items():
        if args.check:
            print(f"{name}: {len(wanted[name])} codepoints")
            continue
        font = open_source(args.source, entry)
        subset_face(font, wanted[name])
        if "CFF " in font:
            to_truetype(font)
        out = os.path.join(FONTS, name)
        font.save(out, reorderTables=True)
        print(f"{name}: {len(wanted[name])} codepoints, {os.path.getsize(out) // 1024} KiB")
    return 1 if missing else 0


if __name__ == "__main__":
    sys.exit(main())
