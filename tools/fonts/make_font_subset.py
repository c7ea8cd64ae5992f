#!/usr/bin/env python3
"""Makes content/fonts/NotoSansSC-Farsight.otf: Noto Sans CJK SC cut down to the characters the game can show.

Dev-time only (Debian: apt-get install fonts-noto-cjk python3-fonttools). The subset holds ASCII, the GB2312
symbols and level-1 hanzi, and every character of the texts in content/ and of the C# sources in src/.
Run it again after adding texts with new characters; the font test in tests/Game.Tests says when that is due.
"""
import io
import pathlib
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = pathlib.Path(__file__).resolve().parents[2]
SOURCE = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")
LICENCE_SOURCE = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")
OUT = ROOT / "content" / "fonts" / "NotoSansSC-Farsight.otf"
LICENCE_OUT = ROOT / "content" / "fonts" / "OFL.txt"
TEXT_SUFFIXES = {".json", ".tsv", ".txt"}


def gb2312(first_row, last_row):
    chars = set()
    for hi in range(0xA0 + first_row, 0xA0 + last_row + 1):
        for lo in range(0xA1, 0xFF):
            try:
                chars.add(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def wanted_characters():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= gb2312(1, 9)    # punctuation, full-width forms, kana, Greek, box drawing
    chars |= gb2312(16, 55)  # level-1 hanzi
    for path in sorted((ROOT / "content").rglob("*")):
        if path.is_file() and path.suffix in TEXT_SUFFIXES and "fonts" not in path.relative_to(ROOT / "content").parts:
            chars |= set(path.read_text(encoding="utf-8"))
    for path in sorted((ROOT / "src").rglob("*.cs")):
        chars |= set(path.read_text(encoding="utf-8"))
    return {c for c in chars if ord(c) >= 0x20 and not c.isspace() or c == " "}


def pick_simplified_chinese(collection):
    for font in collection.fonts:
        name = font["name"].getDebugName(4) or ""
        if name.endswith(" SC") or " SC " in name:
            return font
    sys.exit(f"no Simplified Chinese face in {SOURCE}")


def write_licence(copyright_line):
    text = LICENCE_SOURCE.read_text(encoding="utf-8")
    start = text.index("License: SIL-1.1\n -")
    body = []
    for line in text[start:].splitlines()[1:]:
        if line and not line.startswith(" "):
            break
        line = line[1:] if line.startswith(" ") else line
        body.append("" if line == "." else line)
    LICENCE_OUT.write_text(
        f"Noto Sans CJK SC: {copyright_line}\n"
        "NotoSansSC-Farsight.otf is a subset of it, made by tools/fonts/make_font_subset.py.\n"
        "It is licensed under the SIL Open Font License, Version 1.1:\n\n" + "\n".join(body).strip() + "\n",
        encoding="utf-8")


def main():
    face = pick_simplified_chinese(TTCollection(str(SOURCE)))
    cmap = face.getBestCmap()
    chars = wanted_characters()
    missing = sorted(c for c in chars if ord(c) not in cmap)
    if missing:
        print("not in the font, left out:", " ".join(f"U+{ord(c):04X}" for c in missing))
    options = subset.Options()
    options.layout_features = ["kern", "vert", "vrt2"]
    options.hinting = False
    options.desubroutinize = True
    options.name_IDs = ["*"]
    options.notdef_outline = True
    sub = subset.Subsetter(options)
    sub.populate(unicodes=[ord(c) for c in chars if ord(c) in cmap])
    face.recalcTimestamp = False
    buf = io.BytesIO()
    face.save(buf)
    buf.seek(0)
    from fontTools.ttLib import TTFont
    font = TTFont(buf, recalcTimestamp=False)
    sub.subset(font)
    OUT.parent.mkdir(parents=True, exist_ok=True)
    font.save(str(OUT))
    write_licence(face["name"].getDebugName(0))
    print(f"{OUT.relative_to(ROOT)}: {len(font.getBestCmap())} characters, {OUT.stat().st_size // 1024} KiB")


if __name__ == "__main__":
    main()
