#!/usr/bin/python3
"""Helpers for make-fonts.sh: gather the characters the game's texts use, and rename a font subset.

Run with Debian's /usr/bin/python3, which has fontTools.
"""
import argparse
import pathlib
import sys

# Printable ASCII: every Latin text, the digits and separators the HUD writes, the desktop hints.
ASCII = "".join(chr(c) for c in range(0x20, 0x7F))

# Full-width punctuation and digits, so Chinese texts written later still render before the subset is cut again.
FULL_WIDTH = "，。！？：；“”‘’（）【】《》「」、·—…～％" + "".join(chr(c) for c in range(0xFF10, 0xFF1A))


def string_literals(source):
    """Yields the contents of the C# string and char literals in source, comments skipped."""
    i, n = 0, len(source)
    while i < n:
        c = source[i]
        if source.startswith("//", i):
            i = source.find("\n", i)
            i = n if i < 0 else i
        elif source.startswith("/*", i):
            i = source.find("*/", i + 2)
            i = n if i < 0 else i + 2
        elif source.startswith('"""', i):
            quotes = 3
            while i + quotes < n and source[i + quotes] == '"':
                quotes += 1
            end = source.find('"' * quotes, i + quotes)
            end = n if end < 0 else end
            yield source[i + quotes:end]
            i = end + quotes
        elif any(source.startswith(p, i) for p in ('@"', '$@"', '@$"')):
            i = source.index('"', i) + 1
            text = []
            while i < n:
                if source[i] == '"':
                    if source.startswith('""', i):
                        text.append('"')
                        i += 2
                        continue
                    break
                text.append(source[i])
                i += 1
            yield "".join(text)
            i += 1
        elif c in "\"'":
            text, i = read_escaped(source, i + 1, c)
            yield text
        else:
            i += 1


def read_escaped(source, i, quote):
    simple = {"n": "\n", "t": "\t", "r": "\r", "0": "\0", "a": "\a", "b": "\b", "f": "\f", "v": "\v", "e": "\x1b"}
    text = []
    while i < len(source) and source[i] != quote and source[i] != "\n":
        c = source[i]
        if c == "\\" and i + 1 < len(source):
            e = source[i + 1]
            if e == "u":
                text.append(chr(int(source[i + 2:i + 6], 16)))
                i += 6
            elif e == "U":
                text.append(chr(int(source[i + 2:i + 10], 16)))
                i += 10
            elif e == "x":
                j = i + 2
                while j < len(source) and j < i + 6 and source[j] in "0123456789abcdefABCDEF":
                    j += 1
                text.append(chr(int(source[i + 2:j], 16)))
                i = j
            else:
                text.append(simple.get(e, e))
                i += 2
        else:
            text.append(c)
            i += 1
    return "".join(text), i + 1


def charset(args):
    chars = set(ASCII) | set(FULL_WIDTH)
    files = sorted(pathlib.Path(args.sources).glob("*.cs"))
    if not files:
        sys.exit(f"no C# files under {args.sources}")
    for path in files:
        for literal in string_literals(path.read_text(encoding="utf-8")):
            chars.update(ch for ch in literal if ch >= " " and ch != "\x7f")
    text = "".join(sorted(chars))
    pathlib.Path(args.out).write_text(text, encoding="utf-8", newline="")
    wide = sum(1 for ch in text if ord(ch) > 0x7E)
    print(f"{args.out}: {len(text)} characters ({wide} beyond ASCII) from {len(files)} files")


def rename(args):
    from fontTools.ttLib import TTFont

    # Keep the source timestamp, so a rerun gives the same bytes.
    font = TTFont(args.font, recalcTimestamp=False)
    names = font["name"]
    style = args.style
    full = f"{args.family} {style}"
    postscript = args.family.replace(" ", "") + "-" + style.replace(" ", "")
    replaced = {1: args.family, 2: style, 3: postscript, 4: full, 6: postscript}
    for record in list(names.names):
        if record.nameID in (16, 17, 18, 21, 22, 25):
            names.names.remove(record)
        elif record.nameID in replaced:
            record.string = replaced[record.nameID]
    font.save(args.font, reorderTables=True)
    font.close()
    print(f"{args.font}: renamed to {full}")


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    commands = parser.add_subparsers(required=True)
    gather = commands.add_parser("charset", help="write every character of the text tables")
    gather.add_argument("--sources", required=True, help="folder of the C# text table files")
    gather.add_argument("--out", required=True, help="character list to write")
    gather.set_defaults(run=charset)
    name = commands.add_parser("rename", help="give a font subset its own family name")
    name.add_argument("--font", required=True)
    name.add_argument("--family", required=True)
    name.add_argument("--style", required=True)
    name.set_defaults(run=rename)
    args = parser.parse_args()
    args.run(args)


if __name__ == "__main__":
    main()
