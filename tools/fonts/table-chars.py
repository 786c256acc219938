#!/usr/bin/env python3
"""Print every character the language tables draw, as one line of UTF-8 text.

Usage: table-chars.py content/Localization

Reads the tables in the folder itself (not source/, whose Arabic is in logical order and never drawn).
';' is the line break of a text and is not drawn.
"""
import json
import pathlib
import sys


def texts(value):
    if isinstance(value, list):
        for item in value:
            yield from texts(item)
    else:
        yield value


def main(folder):
    chars = set()
    for path in sorted(pathlib.Path(folder).glob("*.json")):
        table = json.loads(path.read_text(encoding="utf-8"))
        for value in table["Texts"].values():
            for text in texts(value):
                chars.update(text)
    chars -= {";", "\n"}
    sys.stdout.write("".join(sorted(chars)) + "\n")


if __name__ == "__main__":
    if len(sys.argv) != 2:
        raise SystemExit(__doc__)
    main(sys.argv[1])
