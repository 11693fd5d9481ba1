#!/usr/bin/env python3
"""Cuts assets/fonts/WenQuanYiMicroHei-Subset.ttf from the Debian package fonts-wqy-microhei.

The subset keeps every character it already holds and adds every character of the language rows drawn in it
(fontNo 1 in assets/GameData/Info.json) and of the first level's lesson lines. Run it from the repository root
after adding texts to those rows:

    apt-get install fonts-wqy-microhei python3-fonttools
    /usr/bin/python3 tools/fonts/cut-cjk-subset.py
"""
import json
import re
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont

SOURCE = Path("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc")
TARGET = Path("assets/fonts/WenQuanYiMicroHei-Subset.ttf")
TABLE = Path("assets/GameData/Info.json")
LESSONS = Path("src/Hexorra.Game/Play/LessonText.cs")
CJK_FONT = 1


def wanted() -> set[int]:
    chars: set[int] = set(range(0x20, 0x7F))
    if TARGET.exists():
        chars |= set(TTFont(TARGET).getBestCmap())
    for row in json.loads(TABLE.read_text(encoding="utf-8"))["list"]:
        if row.get("fontNo") != CJK_FONT:
            continue
        for value in row.values():
            if isinstance(value, str):
                chars |= {ord(c) for c in value}
    # The lesson lines are C# string literals; the CJK ones go in this font too.
    for text in re.findall(r'"([^"]*)"', LESSONS.read_text(encoding="utf-8")):
        if any(ord(c) >= 0x1100 for c in text):
            chars |= {ord(c) for c in text}
    chars.discard(ord("\n"))
    return chars


def main() -> int:
    chars = wanted()
    font = TTFont(SOURCE, fontNumber=0)  # 0 is the proportional face, 1 the monospaced one
    have = set(font.getBestCmap())
    missing = sorted(c for c in chars if c not in have and c >= 0x20)
    if missing:
        print("not in the source font:", " ".join(f"U+{c:04X}" for c in missing), file=sys.stderr)
    options = subset.Options()
    options.name_IDs = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(chars & have))
    subsetter.subset(font)
    font.save(TARGET)
    print(f"{TARGET}: {len(TTFont(TARGET).getBestCmap())} characters")
    return 0


if __name__ == "__main__":
    sys.exit(main())
