#!/usr/bin/env python3
"""Write OFL.txt: the copyright notices of the bundled fonts followed by the SIL Open Font License 1.1.

Usage: write-ofl.py DEBIAN_COPYRIGHT_FILE OUT FONT...

The licence text is taken from the Debian copyright file of the font package (its "License: OFL-1.1"
paragraph) and re-wrapped; the notices come from the fonts' own name tables.
"""
import sys
import textwrap

from fontTools.ttLib import TTFont


def licence_text(copyright_path):
    lines = open(copyright_path, encoding="utf-8").read().splitlines()
    start = next(i for i, line in enumerate(lines)
                 if line.strip() == "License: OFL-1.1" and i + 1 < len(lines) and lines[i + 1].strip() == "PREAMBLE")
    paragraphs, current = [], []
    for line in lines[start + 1:]:
        if not line.startswith(" "):
            break
        if line.strip() == ".":
            paragraphs.append(" ".join(current))
            current = []
        else:
            current.append(line.strip())
    paragraphs.append(" ".join(current))
    return "\n\n".join(textwrap.fill(p, 78) for p in paragraphs if p)


def notices(fonts):
    seen = []
    for path in fonts:
        name = TTFont(path)["name"]
        line = f"{name.getDebugName(1)}: {name.getDebugName(0)}"
        if line not in seen:
            seen.append(line)
    return "\n".join(seen)


def main(copyright_path, out, fonts):
    text = (notices(fonts) + "\n\n"
            + "This Font Software is licensed under the SIL Open Font License, Version 1.1.\n"
            + "This license is copied below, and is also available with a FAQ at:\n"
            + "https://openfontlicense.org\n\n"
            + "-" * 59 + "\n"
            + "SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007\n"
            + "-" * 59 + "\n\n"
            + licence_text(copyright_path) + "\n")
    open(out, "w", encoding="utf-8").write(text)


if __name__ == "__main__":
    if len(sys.argv) < 4:
        raise SystemExit(__doc__)
    main(sys.argv[1], sys.argv[2], sys.argv[3:])
