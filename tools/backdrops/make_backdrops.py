#!/usr/bin/env python3
"""Draws the canvas backdrops content/sprites/bg_0.png (city dusk) and bg_1.png (night rain) as vertical
gradients with a skyline band, in the UI kit's palette. Standard library only.
Usage: python3 tools/backdrops/make_backdrops.py
"""
import os
import struct
import zlib

W, H = 270, 480
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")


def hex_rgb(h):
    return tuple(int(h[i:i + 2], 16) for i in (1, 3, 5))


def lerp(a, b, t):
    return tuple(int(a[i] + (b[i] - a[i]) * t) for i in range(3))


def skyline(x):
    # a fixed row of building heights, in pixels from the bottom
    blocks = [60, 95, 70, 130, 85, 110, 65, 150, 90, 75, 120, 80]
    return blocks[(x * len(blocks)) // W]


def draw(top, bottom, city):
    rows = []
    for y in range(H):
        t = y / (H - 1)
        sky = lerp(hex_rgb(top), hex_rgb(bottom), t)
        row = bytearray([0])
        for x in range(W):
            c = hex_rgb(city) if H - y <= skyline(x) else sky
            row += bytes(c)
        rows.append(bytes(row))
    return b"".join(rows)


def png(path, raw):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", W, H, 8, 2, 0, 0, 0))
    data += chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(data)


def main():
    out = os.path.join(ROOT, "content", "sprites")
    png(os.path.join(out, "bg_0.png"), draw("#2B3A55", "#F29F05", "#1B2333"))
    png(os.path.join(out, "bg_1.png"), draw("#1B2333", "#5B7DB1", "#0E131C"))
    print("backdrops written to", os.path.normpath(out))


if __name__ == "__main__":
    main()
