#!/usr/bin/env python3
"""Draws the splash icons into assets/Splash as PNGs: two crossed blades on a round badge.

icon_0 is the plain badge, icon_1 (the one the launch shows) adds the gold rim. Pure standard library,
so the output is the same on every machine:  python3 tools/splash/make_icons.py
"""
import math
import os
import struct
import zlib

SIZE = 256
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Splash")


def coverage(d):
    """Anti-aliased inside-ness from a signed distance (negative inside)."""
    return max(0.0, min(1.0, 0.5 - d))


def seg_distance(px, py, ax, ay, bx, by):
    vx, vy = bx - ax, by - ay
    t = max(0.0, min(1.0, ((px - ax) * vx + (py - ay) * vy) / (vx * vx + vy * vy)))
    cx, cy = ax + t * vx, ay + t * vy
    return math.hypot(px - cx, py - cy)


def blend(dst, src, a):
    return tuple(d * (1 - a) + s * a for d, s in zip(dst, src))


def pixel(x, y, rim):
    c = SIZE / 2
    px, py = x + 0.5, y + 0.5
    r = math.hypot(px - c, py - c)
    colour = (0.0, 0.0, 0.0)
    alpha = coverage(r - 120)
    if alpha <= 0:
        return (0, 0, 0, 0)
    shade = 0.75 + 0.25 * (1 - (py / SIZE))
    colour = (0.16 * shade, 0.36 * shade, 0.78 * shade)
    if rim:
        colour = blend(colour, (1.0, 0.82, 0.2), coverage(abs(r - 112) - 6))
    for (ax, ay, bx, by, tint) in ((64, 192, 192, 64, (0.93, 0.95, 1.0)), (64, 64, 192, 192, (0.94, 0.28, 0.43))):
        d = seg_distance(px, py, ax, ay, bx, by) - 11
        colour = blend(colour, (0.1, 0.1, 0.14), coverage(d - 3))
        colour = blend(colour, tint, coverage(d))
    hub = math.hypot(px - c, py - c) - 18
    colour = blend(colour, (1.0, 0.82, 0.2), coverage(hub))
    return tuple(int(max(0, min(1, v)) * 255) for v in colour) + (int(alpha * 255),)


def write_png(path, rows):
    raw = b"".join(b"\x00" + bytes(v for px in row for v in px) for row in rows)

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))
    print(path)


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    for index, rim in ((0, False), (1, True)):
        write_png(os.path.join(OUT, f"icon_{index}.png"), [[pixel(x, y, rim) for x in range(SIZE)] for y in range(SIZE)])
