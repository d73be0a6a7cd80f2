#!/usr/bin/env python3
"""Checks a screenshot: a readable PNG of the expected size with at least COLOURS distinct colours.

Usage: check_png.py FILE WIDTH HEIGHT [COLOURS]
COLOURS defaults to 2 (not one flat colour). A drawn play screen has hundreds, counting the
anti-aliased edges; a frame that stayed on the clear colour with a stray bar has only a few.
Only the standard library: the PNG is decoded with zlib and struct.
"""
import struct
import sys
import zlib

CHANNELS = {0: 1, 2: 3, 4: 2, 6: 4}  # colour type -> samples per pixel (palettes are not expected)


def fail(message):
    print(f"check_png: {message}", file=sys.stderr)
    sys.exit(1)


def read_chunks(data):
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        fail("not a PNG file")
    pos = 8
    while pos + 8 <= len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if len(body) != length:
            fail("truncated chunk")
        yield kind, body
        pos += 12 + length
        if kind == b"IEND":
            return
    fail("no IEND chunk")


def paeth(a, b, c):
    p = a + b - c
    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
    if pa <= pb and pa <= pc:
        return a
    return b if pb <= pc else c


def unfilter(raw, width, height, bpp):
    stride = width * bpp
    rows = []
    prev = bytearray(stride)
    pos = 0
    for _ in range(height):
        kind = raw[pos]
        line = bytearray(raw[pos + 1:pos + 1 + stride])
        pos += 1 + stride
        for i in range(stride):
            left = line[i - bpp] if i >= bpp else 0
            up = prev[i]
            if kind == 1:
                line[i] = (line[i] + left) & 0xFF
            elif kind == 2:
                line[i] = (line[i] + up) & 0xFF
            elif kind == 3:
                line[i] = (line[i] + ((left + up) >> 1)) & 0xFF
            elif kind == 4:
                upleft = prev[i - bpp] if i >= bpp else 0
                line[i] = (line[i] + paeth(left, up, upleft)) & 0xFF
            elif kind != 0:
                fail(f"unknown filter {kind}")
        rows.append(bytes(line))
        prev = line
    return rows


def main():
    if len(sys.argv) not in (4, 5):
        fail("usage: check_png.py FILE WIDTH HEIGHT [COLOURS]")
    path, want_w, want_h = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
    want_colours = int(sys.argv[4]) if len(sys.argv) == 5 else 2
    try:
        with open(path, "rb") as f:
            data = f.read()
    except OSError as e:
        fail(f"cannot read {path}: {e.strerror}")

    header, idat = None, bytearray()
    for kind, body in read_chunks(data):
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
    if header is None:
        fail("no IHDR chunk")
    width, height, depth, colour, _, _, interlace = header
    if (width, height) != (want_w, want_h):
        fail(f"{path} is {width} x {height}, expected {want_w} x {want_h}")
    if depth != 8 or colour not in CHANNELS or interlace != 0:
        fail(f"unsupported PNG layout: depth {depth}, colour type {colour}, interlace {interlace}")

    bpp = CHANNELS[colour]
    rows = unfilter(zlib.decompress(bytes(idat)), width, height, bpp)
    colours = set()
    for row in rows:
        colours.update(row[i:i + bpp] for i in range(0, len(row), bpp))
        if len(colours) >= want_colours:
            break
    if len(colours) < 2:
        fail(f"{path} is one flat colour")
    if len(colours) < want_colours:
        fail(f"{path} has only {len(colours)} colours, expected at least {want_colours}")
    print(f"check_png: {path} is {width} x {height} with at least {want_colours} colours")


if __name__ == "__main__":
    main()
