"""Prints the codepoints the game's font subset keeps, one U+XXXX per line.

Blocks are listed by range; the CJK ideographs and Hangul syllables come from the national
character sets that Python's codecs know (all of GB 2312, level 1 of Big5 and of JIS X 0208, the Hangul of KS X 1001), which
together hold the characters in everyday use in Simplified and Traditional Chinese, Japanese and
Korean. Extra text files given on the command line add every character they contain.

With --used-only, the national sets and the wider blocks are left out: only ASCII, Latin-1, the
punctuation of Latin and CJK text, the full-width forms and the characters of the text files, for a
face that only has to draw the game's own texts.
"""

import sys

RANGES = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x024F),  # Latin-1, Latin Extended-A and -B: accented letters
    (0x0300, 0x036F),  # combining accents
    (0x0370, 0x03FF),  # Greek
    (0x0400, 0x052F),  # Cyrillic and its supplement
    (0x1E00, 0x1EFF),  # Latin Extended Additional (Vietnamese)
    (0x2000, 0x206F),  # general punctuation
    (0x20A0, 0x20CF),  # currency signs
    (0x2100, 0x214F),  # letterlike symbols
    (0x2150, 0x218F),  # number forms
    (0x2190, 0x21FF),  # arrows
    (0x2460, 0x24FF),  # circled numbers
    (0x2500, 0x257F),  # box drawing
    (0x25A0, 0x25FF),  # geometric shapes
    (0x2600, 0x26FF),  # symbols (stars, hearts)
    (0x3000, 0x303F),  # CJK punctuation
    (0x3040, 0x309F),  # Hiragana
    (0x30A0, 0x30FF),  # Katakana
    (0x3130, 0x318F),  # Hangul compatibility jamo
    (0x31F0, 0x31FF),  # Katakana phonetic extensions
    (0xFF00, 0xFFEF),  # full-width and half-width forms
]


def national_sets():
    chars = set()
    for cp in range(0x3400, 0xA000):
        ch = chr(cp)
        for codec, lead in (("gb2312", None), ("big5", range(0xA4, 0xC7)), ("euc_jp", range(0xB0, 0xD0))):
            try:
                encoded = ch.encode(codec)
            except UnicodeEncodeError:
                continue
            if lead is None or encoded[0] in lead:
                chars.add(cp)
    for cp in range(0xAC00, 0xD7A4):
        try:
            chr(cp).encode("euc_kr")
            chars.add(cp)
        except UnicodeEncodeError:
            pass
    return chars


USED_ONLY_RANGES = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00FF),  # Latin-1
    (0x2000, 0x206F),  # general punctuation
    (0x3000, 0x303F),  # CJK punctuation
    (0xFF00, 0xFFEF),  # full-width and half-width forms
]


def main(args):
    used_only = "--used-only" in args
    extra_files = [a for a in args if a != "--used-only"]
    codepoints = set()
    for low, high in USED_ONLY_RANGES if used_only else RANGES:
        codepoints.update(range(low, high + 1))
    if not used_only:
        codepoints |= national_sets()
    for path in extra_files:
        with open(path, encoding="utf-8") as f:
            codepoints.update(ord(c) for c in f.read() if ord(c) >= 0x20)
    for cp in sorted(codepoints):
        print(f"U+{cp:04X}")


if __name__ == "__main__":
    main(sys.argv[1:])
