#!/usr/bin/env bash
# Builds the bundled fonts in content/fonts/ from the Debian Noto packages.
#
#   sudo apt-get install -y python3-fonttools fonts-noto-core fonts-noto-ui-core fonts-noto-cjk
#   tools/fonts/make-fonts.sh
#
# Rerun it whenever a language table changes: the Arabic and Chinese faces are cut down to the
# characters the tables draw, so a new character is missing until the fonts are rebuilt (the font
# coverage test catches that). The Arabic table is re-shaped from its logical-order source first.
#
# Output (all SIL Open Font License 1.1, see content/fonts/README.md and OFL.txt):
#   NotoSans-Regular.ttf, NotoSans-Bold.ttf  Latin (with Turkish and German letters), punctuation
#   NotoSansArabicUI-Regular.ttf             the Arabic block and its presentation forms; the UI
#                                            variant, whose line metrics match the Latin face
#   NotoSansCJKsc-Regular.ttf                face 2 (Simplified Chinese) of NotoSansCJK-Regular.ttc,
#                                            limited to the tables' characters, ASCII, Latin-1 and CJK
#                                            punctuation, converted from CFF to TrueType outlines
# Hinting and layout tables are dropped: the renderer rasterises outlines without either.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="$repo/content/fonts"
tables="$repo/content/Localization"
noto=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc

# fontTools comes from the Debian package, which installs for the system Python only.
python=""
for candidate in python3 /usr/bin/python3; do
  if "$candidate" -c "import fontTools" 2>/dev/null; then python="$candidate"; break; fi
done
[ -n "$python" ] || { echo "fontTools not found: apt-get install -y python3-fonttools" >&2; exit 1; }
for f in "$noto/NotoSans-Regular.ttf" "$noto/NotoSans-Bold.ttf" "$noto/NotoSansArabicUI-Regular.ttf" "$cjk"; do
  [ -f "$f" ] || { echo "missing $f: apt-get install -y fonts-noto-core fonts-noto-ui-core fonts-noto-cjk" >&2; exit 1; }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

dotnet run --project "$repo/tools/ManeDash.ContentTools" -- \
  shape-arabic "$tables/source/Arabic.logical.json" "$tables/Arabic.json"

"$python" "$here/table-chars.py" "$tables" > "$work/chars.txt"

subset() { "$python" -m fontTools.subset "$@" --no-hinting --desubroutinize --layout-features='' \
  --drop-tables+=GSUB,GPOS,GDEF,BASE,JSTF,DSIG --text-file="$work/chars.txt"; }

latin="U+0000-007F,U+00A0-024F,U+02BB-02BC,U+02C6-02C7,U+02D8-02DD,U+0300-030C,U+0327-0328,U+1E9E"
latin+=",U+2000-206F,U+20A0-20C0,U+2122,U+2190-2193,U+2212,U+2215,U+25CF,U+FFFD"
for weight in Regular Bold; do
  subset "$noto/NotoSans-$weight.ttf" --unicodes="$latin" --output-file="$out/NotoSans-$weight.ttf"
done

subset "$noto/NotoSansArabicUI-Regular.ttf" --unicodes="U+0020,U+00A0,U+0600-06FF,U+FE70-FEFF" \
  --output-file="$out/NotoSansArabicUI-Regular.ttf"

subset "$cjk" --font-number=2 --unicodes="U+0020-007E,U+00A0-00FF,U+3000-303F,U+FF01-FF5E" \
  --output-file="$work/NotoSansCJKsc-Regular.otf"
"$python" "$here/otf2ttf.py" "$work/NotoSansCJKsc-Regular.otf" "$out/NotoSansCJKsc-Regular.ttf"

"$python" "$here/write-ofl.py" /usr/share/doc/fonts-noto-core/copyright "$out/OFL.txt" \
  "$out/NotoSans-Regular.ttf" "$out/NotoSansArabicUI-Regular.ttf" "$out/NotoSansCJKsc-Regular.ttf"

ls -l "$out"
