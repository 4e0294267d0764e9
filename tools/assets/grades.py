#!/usr/bin/python3
"""Renders the colour gradings of grades.yaml into lookup tables in content/LUT.

A table is a row of square tiles: red grows to the right and green downwards within a tile, blue from tile to tile.
"""

import struct
import zlib
from pathlib import Path

import numpy as np
import yaml

SOURCES = Path(__file__).resolve().parent
TABLES = SOURCES.parent.parent / "content" / "LUT"
STEPS = 16
LUMINANCE = np.array([0.299, 0.587, 0.114])


def neutral_table():
    ramp = np.linspace(0, 1, STEPS)
    green, blue, red = np.meshgrid(ramp, ramp, ramp, indexing="ij")
    return np.stack([red, green, blue], axis=-1).reshape(STEPS, STEPS * STEPS, 3)


def colour(text):
    return np.array(list(bytes.fromhex(text.lstrip("#")))) / 255


def grade(table, saturation=1, contrast=1, levels=None, black="#000000", white="#ffffff"):
    grey = (table @ LUMINANCE)[..., np.newaxis]
    table = grey + (table - grey) * saturation
    table = np.clip(0.5 + (table - 0.5) * contrast, 0, 1)
    if levels:
        table = np.round(table * (levels - 1)) / (levels - 1)
    return colour(black) + table * (colour(white) - colour(black))


def png(table):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))

    height, width, _ = table.shape
    header = struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0)  # 8-bit RGB
    rows = b"".join(b"\0" + row.tobytes() for row in np.round(table * 255).astype(np.uint8))
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")


def main():
    TABLES.mkdir(exist_ok=True)
    for name, steps in yaml.safe_load((SOURCES / "grades.yaml").read_text()).items():
        (TABLES / f"{name}.png").write_bytes(png(grade(neutral_table(), **steps)))


if __name__ == "__main__":
    main()
