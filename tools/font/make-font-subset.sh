#!/usr/bin/env bash
# Builds the fonts the desktop window draws texts with, subsets of Noto Sans CJK (SIL OFL 1.1):
#
# - NotoSansCJK-Subset.otf, the Japanese face, drawn for every language but Korean and Chinese:
#   Latin with accents, Cyrillic, Greek, kana, the common Hangul syllables and the common ideographs
#   of Simplified and Traditional Chinese and Japanese (see codepoints.py).
# - NotoSansCJKkr-Subset.otf, NotoSansCJKsc-Subset.otf, NotoSansCJKtc-Subset.otf, the Korean,
#   Simplified Chinese and Traditional Chinese faces, whose ideographs and punctuation have the
#   forms those readers expect. They only need the characters the game's own texts use (labels,
#   item captions, hint tables), plus Latin for the texts that have no translation, so they stay small.
#
#   tools/font/make-font-subset.sh [TEXT_FILE...]
#
# Every character of the game's texts and of the text files given is added to every face, so no
# text of the game can miss a glyph. Writes the fonts into src/Desktop/Fonts and the licence beside them.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$here/../.."
out="$root/src/Desktop/Fonts"
source_font=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
copyright=/usr/share/doc/fonts-noto-cjk/copyright

if [[ ! -f "$source_font" ]] || ! /usr/bin/python3 -c 'import fontTools' 2>/dev/null; then
    apt-get update
    apt-get install -y fonts-noto-cjk python3-fonttools
fi

mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The game's own texts: the label table, the captions and other texts in the code, the scene files, the hint tables.
texts=("$root/src/Game/Content/Labels.tsv" "$root"/content/tables/*.csv "$root"/src/Game/Scenes/Files/*.json)
mapfile -t -O "${#texts[@]}" texts < <(find "$root/src/Game" -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' | sort)
texts+=("$@")

/usr/bin/python3 "$here/codepoints.py" "${texts[@]}" > "$work/japanese.txt"
/usr/bin/python3 "$here/codepoints.py" --used-only "${texts[@]}" > "$work/used.txt"

# The window lays text out itself, so layout tables and hinting are left out to keep the files small.
subset() {
    /usr/bin/python3 -m fontTools.subset "$source_font" --font-number="$1" \
        --unicodes-file="$2" \
        --layout-features='' --no-hinting --name-IDs='*' \
        --output-file="$out/$3"
}
# Faces of the collection: 0 Japanese, 1 Korean, 2 Simplified Chinese, 3 Traditional Chinese.
subset 0 "$work/japanese.txt" NotoSansCJK-Subset.otf
subset 1 "$work/used.txt" NotoSansCJKkr-Subset.otf
subset 2 "$work/used.txt" NotoSansCJKsc-Subset.otf
subset 3 "$work/used.txt" NotoSansCJKtc-Subset.otf

# The licence: Debian's copyright file holds the OFL text in its own layout (one space of indent, "." for a blank line).
{
    echo "The fonts here are subsets of Noto Sans CJK Regular:"
    for face in NotoSansCJK-Subset.otf NotoSansCJKkr-Subset.otf NotoSansCJKsc-Subset.otf NotoSansCJKtc-Subset.otf; do
        /usr/bin/python3 -c 'import sys; from fontTools.ttLib import TTFont; n = TTFont(sys.argv[1])["name"]; print(f"{sys.argv[2]}: {n.getDebugName(4)}")' "$out/$face" "$face"
    done
    /usr/bin/python3 -c 'import sys; from fontTools.ttLib import TTFont; n = TTFont(sys.argv[1])["name"]; print(n.getDebugName(0)); print(n.getDebugName(7))' "$out/NotoSansCJK-Subset.otf"
    echo
    awk '/^License: SIL-1.1$/ { n++; if (n == 2) { on = 1; next } }
         on && /^License: / { exit }
         on { sub(/^ /, ""); if ($0 == ".") $0 = ""; print }' "$copyright"
} > "$out/OFL.txt"

ls -l "$out"
