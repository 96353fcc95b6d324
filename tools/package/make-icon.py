#!/usr/bin/env python3
"""Draws the game's icon, tools/package/vesk.png: a low-poly pine on a hill under a dusk sky and a moon,
in the game's palette, 256 x 256 with rounded corners. Python's standard library only; run it again
after changing the drawing and commit the picture."""
import os
import struct
import zlib

SIZE = 256
SKY_TOP = (0x1E, 0x2A, 0x44)
SKY_LOW = (0x5A, 0x4E, 0x6E)
MOON = (0xF4, 0xD3, 0x8A)
HILL = (0x3E, 0x6B, 0x3A)
HILL_LIT = (0x4C, 0x84, 0x46)
PINE_DARK = (0x2E, 0x6B, 0x4A)
PINE_LIT = (0x4C, 0x9A, 0x5B)
TRUNK = (0x5A, 0x3A, 0x22)


def inside_triangle(x, y, a, b, c):
    def side(p, q):
        return (q[0] - p[0]) * (y - p[1]) - (q[1] - p[1]) * (x - p[0])
    d1, d2, d3 = side(a, b), side(b, c), side(c, a)
    return not ((d1 < 0 or d2 < 0 or d3 < 0) and (d1 > 0 or d2 > 0 or d3 > 0))


def mix(a, b, t):
    return tuple(round(a[i] + (b[i] - a[i]) * t) for i in range(3))


def colour(x, y):
    """The colour at the middle of pixel (x, y), y down, or None outside the rounded square."""
    r = 40
    cx = min(max(x, r), SIZE - 1 - r)
    cy = min(max(y, r), SIZE - 1 - r)
    if (x - cx) ** 2 + (y - cy) ** 2 > r * r:
        return None
    c = mix(SKY_TOP, SKY_LOW, y / SIZE)
    if (x - 182) ** 2 + (y - 66) ** 2 <= 22 ** 2:
        c = MOON
    # The hill: a wide arc, its left half in the light.
    if y > 196 - 40 * (1 - ((x - 128) / 180) ** 2):
        c = HILL_LIT if x < 128 else HILL
    # The pine: three tiers, each half lit and half in shade, on a short trunk.
    if 118 <= x <= 138 and 170 <= y <= 206:
        c = TRUNK
    for top, base, half in ((36, 100, 42), (72, 140, 56), (108, 180, 70)):
        apex, left, right, foot = (128, top), (128 - half, base), (128 + half, base), (128, base)
        if inside_triangle(x, y, apex, left, foot):
            c = PINE_LIT
        elif inside_triangle(x, y, apex, foot, right):
            c = PINE_DARK
    return c


def pixel(x, y):
    # Four samples a pixel, so the edges are smooth.
    samples = [colour(x + dx, y + dy) for dx in (0.25, 0.75) for dy in (0.25, 0.75)]
    inside = [s for s in samples if s is not None]
    if not inside:
        return (0, 0, 0, 0)
    rgb = tuple(round(sum(s[i] for s in inside) / len(inside)) for i in range(3))
    return rgb + (round(255 * len(inside) / len(samples)),)


def png(path):
    rows = bytearray()
    for y in range(SIZE):
        rows.append(0)
        for x in range(SIZE):
            rows.extend(pixel(x, y))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(bytes(rows), 9)))
        f.write(chunk(b"IEND", b""))


if __name__ == "__main__":
    png(os.path.join(os.path.dirname(os.path.abspath(__file__)), "vesk.png"))
