#!/usr/bin/env python3
"""Contact sheets of the levels as the game draws them.

Opens every level of the chosen worlds in the game (under Xvfb), takes a screenshot of each, and tiles the
60 shots of a world into one picture, ten across and six down, level 1 at the top left:

    python3 tools/contact-sheets/contact_sheets.py --out /tmp/sheets [--worlds 1,2,3,4] [--jobs 6]
    python3 tools/contact-sheets/contact_sheets.py --out /tmp/pick --pick 1-1,1-2,1-3,1-10,2-1,3-1,4-1,4-60 \
        --across 4 --size 360x640 --name level-progression.png

Writes OUT/world1.png .. world4.png (or, with --pick, the chosen levels in one picture), keeping the single
shots in OUT/shots. Needs xvfb-run and a built game
(dotnet build src/Hexorra). The game gets a data folder of its own under OUT, so no one's progress is touched.
"""
import argparse
import os
import struct
import subprocess
import sys
import zlib
from concurrent.futures import ThreadPoolExecutor

GAP = 6


def shoot(repo, out, world, level, size):
    path = os.path.join(out, "shots", f"w{world}_l{level:02}.png")
    data = os.path.join(out, "data", f"w{world}_l{level:02}")
    os.makedirs(data, exist_ok=True)
    game = os.path.join(repo, "src", "Hexorra")
    subprocess.run(["xvfb-run", "-a", "-s", "-screen 0 640x480x24", "dotnet", "run", "--no-build", "--project", game, "--",
                    "--data-dir", data, "--window", f"{size[0]}x{size[1]}", "--level", f"{world}-{level}",
                    "--screenshot", path, "--frames", "20"],
                   stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=True)
    return path


def read_png(path):
    with open(path, "rb") as f:
        raw = f.read()
    assert raw[:8] == b"\x89PNG\r\n\x1a\n", path
    pos, idat, width, height, kind = 8, b"", 0, 0, 0
    while pos < len(raw):
        length, tag = struct.unpack(">I4s", raw[pos:pos + 8])
        body = raw[pos + 8:pos + 8 + length]
        if tag == b"IHDR":
            width, height, depth, kind, _, _, interlace = struct.unpack(">IIBBBBB", body)
            assert depth == 8 and kind in (2, 6) and interlace == 0, f"{path}: 8-bit RGB or RGBA only"
        elif tag == b"IDAT":
            idat += body
        pos += 12 + length
    step = 4 if kind == 6 else 3
    data = zlib.decompress(idat)
    stride = width * step
    rows, prev, at = [], bytearray(stride), 0
    for _ in range(height):
        kind_of_filter = data[at]
        line = bytearray(data[at + 1:at + 1 + stride])
        at += 1 + stride
        for i in range(stride):
            left = line[i - step] if i >= step else 0
            up = prev[i]
            corner = prev[i - step] if i >= step else 0
            if kind_of_filter == 1:
                line[i] = (line[i] + left) & 255
            elif kind_of_filter == 2:
                line[i] = (line[i] + up) & 255
            elif kind_of_filter == 3:
                line[i] = (line[i] + (left + up) // 2) & 255
            elif kind_of_filter == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                pred = left if pa <= pb and pa <= pc else up if pb <= pc else corner
                line[i] = (line[i] + pred) & 255
        rows.append(bytes(line[i] for i in range(stride) if i % step < 3))
        prev = line
    return width, height, rows


def write_png(path, width, height, rows):
    def chunk(tag, body):
        return struct.pack(">I", len(body)) + tag + body + struct.pack(">I", zlib.crc32(tag + body) & 0xFFFFFFFF)
    raw = b"".join(b"\x00" + r for r in rows)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b""))


def sheet(shots, path, across, size):
    tile_w, tile_h = size
    down = (len(shots) + across - 1) // across
    width = across * tile_w + (across + 1) * GAP
    height = down * tile_h + (down + 1) * GAP
    canvas = [bytearray(b"\x30\x30\x30" * width) for _ in range(height)]
    for k, shot in enumerate(shots):
        w, h, rows = read_png(shot)
        x0 = GAP + (k % across) * (tile_w + GAP)
        y0 = GAP + (k // across) * (tile_h + GAP)
        for y in range(min(h, tile_h)):
            canvas[y0 + y][3 * x0:3 * (x0 + min(w, tile_w))] = rows[y][:3 * min(w, tile_w)]
    write_png(path, width, height, [bytes(r) for r in canvas])


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", required=True)
    parser.add_argument("--worlds", default="1,2,3,4")
    parser.add_argument("--jobs", type=int, default=6)
    parser.add_argument("--pick", help="levels as WORLD-LEVEL, comma-separated, into one picture")
    parser.add_argument("--across", type=int, default=10)
    parser.add_argument("--size", default="216x384", help="one shot: the 720 x 1280 canvas at three tenths")
    parser.add_argument("--name", default="levels.png")
    args = parser.parse_args()
    size = tuple(int(v) for v in args.size.split("x"))
    repo = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    os.makedirs(os.path.join(args.out, "shots"), exist_ok=True)
    if args.pick:
        chosen = [tuple(int(v) for v in item.split("-")) for item in args.pick.split(",")]
        with ThreadPoolExecutor(args.jobs) as pool:
            shots = list(pool.map(lambda wl: shoot(repo, args.out, wl[0], wl[1], size), chosen))
        path = os.path.join(args.out, args.name)
        sheet(shots, path, args.across, size)
        print(path)
        return
    for world in [int(w) for w in args.worlds.split(",")]:
        with ThreadPoolExecutor(args.jobs) as pool:
            shots = list(pool.map(lambda level: shoot(repo, args.out, world, level, size), range(1, 61)))
        path = os.path.join(args.out, f"world{world}.png")
        sheet(shots, path, args.across, size)
        print(path)


if __name__ == "__main__":
    sys.exit(main())
