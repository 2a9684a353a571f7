#!/usr/bin/env bash
# Builds the font the desktop window draws every text with: a subset of Noto Sans CJK (SIL OFL 1.1)
# holding Latin with accents, Cyrillic, Greek, kana, the common Hangul syllables and the common
# ideographs of Simplified and Traditional Chinese and Japanese (see codepoints.py).
#
#   tools/font/make-font-subset.sh [TEXT_FILE...]
#
# Every character of the text files given is added too, so the game's own texts can never miss a glyph.
# Writes src/Desktop/Fonts/NotoSansCJK-Subset.otf and the licence beside it.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../../src/Desktop/Fonts"
source_font=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
copyright=/usr/share/doc/fonts-noto-cjk/copyright

if [[ ! -f "$source_font" ]] || ! /usr/bin/python3 -c 'import fontTools' 2>/dev/null; then
    apt-get update
    apt-get install -y fonts-noto-cjk python3-fonttools
fi

mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

/usr/bin/python3 "$here/codepoints.py" "$@" > "$work/codepoints.txt"
# Face 0 of the collection is the Japanese one; every face holds the same characters.
# The window lays text out itself, so layout tables and hinting are left out to keep the file small.
/usr/bin/python3 -m fontTools.subset "$source_font" --font-number=0 \
    --unicodes-file="$work/codepoints.txt" \
    --layout-features='' --no-hinting --name-IDs='*' \
    --output-file="$out/NotoSansCJK-Subset.otf"

# The licence: Debian's copyright file holds the OFL text in its own layout (one space of indent, "." for a blank line).
{
    echo "NotoSansCJK-Subset.otf is a subset of Noto Sans CJK JP Regular."
    /usr/bin/python3 -c 'import sys; from fontTools.ttLib import TTFont; n = TTFont(sys.argv[1])["name"]; print(n.getDebugName(0)); print(n.getDebugName(7))' "$out/NotoSansCJK-Subset.otf"
    echo
    awk '/^License: SIL-1.1$/ { n++; if (n == 2) { on = 1; next } }
         on && /^License: / { exit }
         on { sub(/^ /, ""); if ($0 == ".") $0 = ""; print }' "$copyright"
} > "$out/OFL.txt"

ls -l "$out"
