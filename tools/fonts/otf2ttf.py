#!/usr/bin/env python3
"""Convert a CFF-outline OpenType font to TrueType (quadratic glyf) outlines.

Usage: otf2ttf.py IN.otf OUT.ttf

stb_truetype (inside raylib) reads glyf outlines reliably; the CJK face ships with CFF outlines,
so the subset is converted before it goes into content/fonts/.
"""
import sys

from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTFont, newTable

# Largest allowed distance (font units, 1000 per em) between a cubic curve and its quadratic copy.
MAX_ERR = 1.0


def to_quadratic(glyph_set):
    glyphs = {}
    for name in glyph_set.keys():
        tt_pen = TTGlyphPen(glyph_set)
        # CFF contours run anticlockwise, TrueType ones clockwise.
        glyph_set[name].draw(Cu2QuPen(tt_pen, MAX_ERR, reverse_direction=True))
        glyphs[name] = tt_pen.glyph()
    return glyphs


def convert(src, dst):
    font = TTFont(src, recalcTimestamp=False)  # the same input gives the same bytes
    if "CFF " not in font:
        raise SystemExit(f"{src}: no CFF outlines to convert")
    order = font.getGlyphOrder()

    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = to_quadratic(font.getGlyphSet())
    del font["CFF "]
    for tag in ("VORG", "vhea", "vmtx"):
        if tag in font:
            del font[tag]
    glyf.compile(font)

    # Left side bearings of TrueType glyphs must equal their xMin.
    hmtx = font["hmtx"]
    for name in order:
        advance, _ = hmtx.metrics[name]
        hmtx.metrics[name] = (advance, getattr(glyf[name], "xMin", 0))

    maxp = font["maxp"] = newTable("maxp")
    maxp.tableVersion = 0x00010000
    maxp.maxZones = 1
    maxp.maxTwilightPoints = 0
    maxp.maxStorage = 0
    maxp.maxFunctionDefs = 0
    maxp.maxInstructionDefs = 0
    maxp.maxStackElements = 0
    maxp.maxSizeOfInstructions = 0
    maxp.maxComponentElements = max(
        (len(g.components) for g in glyf.glyphs.values() if hasattr(g, "components")), default=0)

    post = font["post"]
    post.formatType = 3.0  # no glyph names: the CID names of the source carry nothing we need
    post.extraNames = []
    post.mapping = {}

    font["head"].glyphDataFormat = 0
    font.sfntVersion = "\x00\x01\x00\x00"
    font.save(dst)


if __name__ == "__main__":
    if len(sys.argv) != 3:
        raise SystemExit(__doc__)
    convert(sys.argv[1], sys.argv[2])
