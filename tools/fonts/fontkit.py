#!/usr/bin/python3
"""Small font chores for subset-fonts.sh (run with Debian's /usr/bin/python3, which has fontTools).

  fontkit.py chars LOCALIZATION_DIR OUT_FILE   every non-ASCII character the game's texts use
                                               (plus the seed words below), one text file
  fontkit.py cjk CHARS_FILE OUT_FILE           the CJK part of CHARS_FILE plus printable ASCII
  fontkit.py missing SUBSET PRIMARY OUT        the codepoints of SUBSET (unicode ranges) that the
                                               font PRIMARY lacks, as a --unicodes list
  fontkit.py rename FONT FAMILY                gives a subset its own family name (needed where
                                               the original's licence reserves its name)
  fontkit.py coverage CHARS_FILE FONT...       lists the characters no bundled font draws
"""
import os
import re
import sys

# Words the game always shows, so the CJK font has them even before the texts are translated.
SEED = "新床位空间不够钱日子级最大新空间 !!"
EXTRA_WORDS = (
    "婴儿宝宝尿布奶瓶护士妈妈爸爸房间升级速度收集现金雇佣助手解锁下一个任务领取"
    "每秒离线收益加载中设置声音音乐震动语言确定取消免费双倍继续恭喜完成"
    "赤ちゃんおむつ看護師部屋速度現金受け取る"
    "아기기저귀간호사방속도현금받기"
    "０１２３４５６７８９，。！？：、（）「」…·ー"
)

# Blocks the CJK font carries; everything else comes from the other bundled fonts.
CJK_BLOCKS = (
    (0x1100, 0x11FF), (0x2E80, 0x2FDF), (0x2FF0, 0x303F), (0x3040, 0x30FF), (0x3100, 0x312F),
    (0x3130, 0x318F), (0x3190, 0x31FF), (0x3200, 0x33FF), (0x3400, 0x4DBF), (0x4E00, 0x9FFF),
    (0xA960, 0xA97F), (0xAC00, 0xD7FF), (0xF900, 0xFAFF), (0xFE10, 0xFE1F), (0xFE30, 0xFE4F),
    (0xFF00, 0xFFEF), (0x20000, 0x2FA1F),
)

ESCAPE = re.compile(r"\\u([0-9a-fA-F]{4})(?:\\u([0-9a-fA-F]{4}))?")


def unescape(text):
    """Turns JSON-style \\uXXXX escapes (surrogate pairs too) into their characters."""
    def one(m):
        hi = int(m.group(1), 16)
        lo = int(m.group(2), 16) if m.group(2) else None
        if 0xD800 <= hi <= 0xDBFF and lo is not None and 0xDC00 <= lo <= 0xDFFF:
            return chr(0x10000 + ((hi - 0xD800) << 10) + (lo - 0xDC00))
        first = chr(hi) if not 0xD800 <= hi <= 0xDFFF else ""
        second = chr(lo) if lo is not None and not 0xD800 <= lo <= 0xDFFF else ""
        return first + second
    return ESCAPE.sub(one, text)


def read_chars(path):
    with open(path, encoding="utf-8") as f:
        return f.read()


def is_cjk(cp):
    return any(a <= cp <= b for a, b in CJK_BLOCKS)


def cmd_chars(loc_dir, out):
    found = set(SEED + EXTRA_WORDS)
    files = 0
    if os.path.isdir(loc_dir):
        for root, _, names in os.walk(loc_dir):
            for name in sorted(names):
                try:
                    text = read_chars(os.path.join(root, name))
                except (UnicodeDecodeError, OSError):
                    continue
                files += 1
                found.update(unescape(text))
    chars = sorted(c for c in found if ord(c) > 0x7E and c.isprintable())
    with open(out, "w", encoding="utf-8") as f:
        f.write("".join(chars))
    print(f"  {len(chars)} non-ASCII characters from {files} localization file(s) and the seed words")


def cmd_cjk(chars_file, out):
    chars = [c for c in read_chars(chars_file) if is_cjk(ord(c))]
    ascii_ = "".join(chr(c) for c in range(0x20, 0x7F))
    with open(out, "w", encoding="utf-8") as f:
        f.write(ascii_ + "".join(chars))
    print(f"  {len(chars)} CJK characters")


def parse_ranges(spec):
    cps = set()
    for part in spec.split(","):
        part = part.strip().upper().replace("U+", "")
        if not part:
            continue
        if "-" in part:
            a, b = part.split("-")
            cps.update(range(int(a, 16), int(b, 16) + 1))
        else:
            cps.add(int(part, 16))
    return cps


def cmd_missing(spec, primary, out):
    from fontTools.ttLib import TTFont
    have = TTFont(primary).getBestCmap()
    lacking = sorted(cp for cp in parse_ranges(spec) if cp not in have)
    with open(out, "w", encoding="utf-8") as f:
        f.write(",".join(f"{cp:04X}" for cp in lacking))


def cmd_rename(path, family):
    from fontTools.ttLib import TTFont
    font = TTFont(path)
    names = font["name"]
    style = names.getDebugName(2) or "Regular"
    compact = family.replace(" ", "")
    values = {1: family, 3: f"{compact}-{style};subset", 4: f"{family} {style}",
              6: f"{compact}-{style}", 16: family, 17: style}
    for record in list(names.names):
        if record.nameID in values:
            record.string = values[record.nameID]
    font.save(path)


def cmd_coverage(chars_file, fonts):
    from fontTools.ttLib import TTFont
    cmaps = [TTFont(p).getBestCmap() for p in fonts]
    # Marks of direction and joining controls are never drawn.
    invisible = {0x200B, 0x200C, 0x200D, 0x200E, 0x200F, 0x202A, 0x202B, 0x202C, 0x202D, 0x202E,
                 0x2066, 0x2067, 0x2068, 0x2069, 0xFEFF, 0x00AD}
    lost = [c for c in read_chars(chars_file)
            if ord(c) not in invisible and not any(ord(c) in m for m in cmaps)]
    if lost:
        print("  warning: no bundled font draws: " + " ".join(f"{c}(U+{ord(c):04X})" for c in lost))
    else:
        print("  every character of the texts has a glyph")


def main(argv):
    commands = {"chars": (cmd_chars, 2), "cjk": (cmd_cjk, 2), "missing": (cmd_missing, 3),
                "rename": (cmd_rename, 2)}
    if len(argv) >= 2 and argv[1] == "coverage" and len(argv) >= 4:
        cmd_coverage(argv[2], argv[3:])
        return 0
    if len(argv) < 2 or argv[1] not in commands or len(argv) - 2 != commands[argv[1]][1]:
        print(__doc__, file=sys.stderr)
        return 2
    commands[argv[1]][0](*argv[2:])
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
