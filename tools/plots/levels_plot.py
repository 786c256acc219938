#!/usr/bin/env python3
"""Draws docs/levels.png from autoplay logs: hair at the finish per level file (one line per seed) and tries per level.

    python3 tools/plots/levels_plot.py OUT.png seed1.log[,more.log] seed2.log[,more.log] ...

Each log is the output of `ManeDash --headless --autoplay --levels N --seed S`; the logs of one seed are joined with
commas (a plain run plays levels 1-40, a run with "curvy_levels" plays 41-55), and the first result of a level file
counts. Standard library only.
"""
import re
import struct
import sys
import zlib

LINE = re.compile(r"level (\d+) \(Level(\d+)\): (finished|not finished)[^,]*, hair length (\d+) at the finish.*?, (\d+) tr(?:y|ies)")

# A 3 x 5 pixel font for the labels.
FONT = {
    "0": "111101101101111", "1": "010110010010111", "2": "111001111100111", "3": "111001111001111",
    "4": "101101111001001", "5": "111100111001111", "6": "111100111101111", "7": "111001001001001",
    "8": "111101111101111", "9": "111101111001111", " ": "000000000000000", "-": "000000111000000",
    "A": "010101111101101", "B": "110101110101110", "C": "111100100100111", "D": "110101101101110",
    "E": "111100110100111", "F": "111100110100100", "G": "111100101101111", "H": "101101111101101",
    "I": "111010010010111", "L": "100100100100111", "N": "110101101101101", "O": "111101101101111",
    "P": "111101111100100", "R": "110101110101101", "S": "111100111001111", "T": "111010010010010",
    "U": "101101101101111", "V": "101101101101010", "W": "101101111111101", "Y": "101101010010010",
    "(": "010100100100010", ")": "010001001001010", ":": "000010000010000", ",": "000000000010100",
}

COLORS = [(230, 57, 112), (52, 140, 230), (60, 170, 90)]


def parse(paths):
    runs = {}
    for path in paths.split(","):
        with open(path, encoding="utf-8") as f:
            for line in f:
                m = LINE.search(line)
                if m and int(m.group(2)) not in runs:
                    runs[int(m.group(2))] = (int(m.group(1)), int(m.group(4)), int(m.group(5)), m.group(3) == "finished")
    return runs


class Canvas:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.px = bytearray([255] * (w * h * 3))

    def dot(self, x, y, c):
        if 0 <= x < self.w and 0 <= y < self.h:
            i = (y * self.w + x) * 3
            self.px[i:i + 3] = bytes(c)

    def rect(self, x0, y0, x1, y1, c):
        for y in range(max(0, min(y0, y1)), min(self.h, max(y0, y1) + 1)):
            for x in range(max(0, min(x0, x1)), min(self.w, max(x0, x1) + 1)):
                self.dot(x, y, c)

    def line(self, x0, y0, x1, y1, c, width=2):
        steps = max(abs(x1 - x0), abs(y1 - y0), 1)
        for i in range(steps + 1):
            x = round(x0 + (x1 - x0) * i / steps)
            y = round(y0 + (y1 - y0) * i / steps)
            self.rect(x - width // 2, y - width // 2, x + width // 2, y + width // 2, c)

    def text(self, x, y, s, c, scale=2):
        for ch in s.upper():
            glyph = FONT.get(ch, FONT[" "])
            for k, bit in enumerate(glyph):
                if bit == "1":
                    gx, gy = k % 3, k // 3
                    self.rect(x + gx * scale, y + gy * scale, x + gx * scale + scale - 1, y + gy * scale + scale - 1, c)
            x += 4 * scale

    def png(self, path):
        raw = b"".join(b"\x00" + bytes(self.px[y * self.w * 3:(y + 1) * self.w * 3]) for y in range(self.h))

        def chunk(kind, data):
            return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

        with open(path, "wb") as f:
            f.write(b"\x89PNG\r\n\x1a\n")
            f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", self.w, self.h, 8, 2, 0, 0, 0)))
            f.write(chunk(b"IDAT", zlib.compress(raw, 9)))
            f.write(chunk(b"IEND", b""))


def main():
    out, logs = sys.argv[1], sys.argv[2:]
    runs = [parse(p) for p in logs]
    levels = sorted(set().union(*[r.keys() for r in runs]))
    n = max(levels) if levels else 1
    top = max([v[1] for r in runs for v in r.values()] + [10])
    top = (top + 19) // 20 * 20
    tries_top = max([v[2] for r in runs for v in r.values()] + [4])

    W, H = 1400, 760
    left, right = 90, 30
    hair_y0, hair_y1 = 70, 470
    tries_y0, tries_y1 = 540, 690
    c = Canvas(W, H)
    ink, grid = (40, 30, 70), (225, 225, 232)
    xs = lambda lv: left + (lv - 0.5) * (W - left - right) / n

    c.text(left, 20, "HAIR AT THE FINISH PER LEVEL (ONE LINE PER SEED) AND TRIES PER LEVEL", ink, 3)
    top = max(top, 20)
    for v in range(0, top + 1, 20):
        y = round(hair_y1 - v * (hair_y1 - hair_y0) / top)
        c.rect(left, y, W - right, y, grid)
        c.text(left - 40, y - 5, str(v), ink)
    for t in range(0, tries_top + 1):
        y = round(tries_y1 - t * (tries_y1 - tries_y0) / tries_top)
        c.rect(left, y, W - right, y, grid)
        c.text(left - 30, y - 5, str(t), ink)
    c.text(10, hair_y0 - 30, "HAIR", ink)
    c.text(10, tries_y0 - 30, "TRIES", ink)
    for lv in range(1, n + 1):
        if lv % 5 == 0 or lv == 1:
            c.text(round(xs(lv)) - 6, tries_y1 + 12, str(lv), ink)
    c.text(W // 2 - 40, tries_y1 + 40, "LEVEL", ink)
    c.rect(round(xs(40.5)), hair_y0, round(xs(40.5)) + 1, tries_y1, (170, 160, 200))
    c.text(round(xs(41)), tries_y1 + 40, "41-55: BENDING-ROAD ORDER", ink)

    bar = max(2, round((W - left - right) / n / (len(runs) + 1)))
    for k, r in enumerate(runs):
        col = COLORS[k % len(COLORS)]
        prev = None
        for lv in levels:
            if lv not in r:
                prev = None
                continue
            _, hair, tries, done = r[lv]
            x = round(xs(lv))
            y = round(hair_y1 - max(hair, 0) * (hair_y1 - hair_y0) / top)
            if prev:
                c.line(prev[0], prev[1], x, y, col)
            c.rect(x - 3, y - 3, x + 3, y + 3, col if done else ink)
            prev = (x, y)
            bx = x + (k - len(runs) / 2) * bar
            by = round(tries_y1 - tries * (tries_y1 - tries_y0) / tries_top)
            c.rect(round(bx), by, round(bx) + bar - 1, tries_y1, col)
        c.text(W - 420 + k * 130, 50, "SEED " + str(k + 1), col)
    c.png(out)


if __name__ == "__main__":
    main()
