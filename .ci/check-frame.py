"""Checks that a captured frame of a snow level shows the snow world: a PNG of the window, mostly the pale
snow and the grey-blue sky, with the rings' colours in it. Exits 1 with the reason when it does not."""

import struct
import sys
import zlib


def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path}: not a PNG")
    at, packed = 8, []
    while at < len(data):
        size, kind = struct.unpack(">I4s", data[at:at + 8])
        body = data[at + 8:at + 8 + size]
        at += size + 12
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlaced = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            packed.append(body)
    channels = {2: 3, 6: 4}[colour]
    if depth != 8 or interlaced:
        sys.exit(f"{path}: an 8-bit, non-interlaced PNG is expected")
    raw = zlib.decompress(b"".join(packed))
    stride = width * channels
    prior = bytearray(stride)
    for y in range(height):
        kind, row = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            left = row[i - channels] if i >= channels else 0
            up, corner = prior[i], prior[i - channels] if i >= channels else 0
            if kind == 1: row[i] = (row[i] + left) & 255
            elif kind == 2: row[i] = (row[i] + up) & 255
            elif kind == 3: row[i] = (row[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                row[i] = (row[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        prior = row
        for x in range(0, stride, channels * 4):
            yield row[x], row[x + 1], row[x + 2]


def main(path):
    seen = list(pixels(path))
    snow = sum(1 for r, g, b in seen if r > 200 and g > 200 and b > 200)
    coloured = sum(1 for r, g, b in seen if max(r, g, b) - min(r, g, b) > 80)
    share = snow / len(seen)
    print(f"{path}: {share:.0%} snow-white, {coloured} strongly coloured of {len(seen)} pixels sampled")
    if share < 0.15:
        sys.exit(f"{path}: only {share:.0%} of the frame is snow-white: it does not show the snow world")
    if coloured < 200:
        sys.exit(f"{path}: only {coloured} strongly coloured pixels: no rings, cannon or labels")


main(sys.argv[1])
