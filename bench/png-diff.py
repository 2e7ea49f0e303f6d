# Compares two PNGs of the same size (8-bit, not interlaced, as raylib writes them): prints how many
# pixels differ and the largest difference in any channel.
#   python3 bench/png-diff.py BEFORE.png AFTER.png
import struct, sys, zlib

def decode(path):
    data = open(path, 'rb').read()
    pos, idat, width = 8, b'', 0
    while pos < len(data):
        length, kind = struct.unpack('>I4s', data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b'IHDR':
            width, height, depth, colour = struct.unpack('>IIBB', body[:10])
            channels = {2: 3, 6: 4, 0: 1, 4: 2}[colour]
        elif kind == b'IDAT':
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev = [], bytearray(stride)
    for y in range(height):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b = prev[i]
            c = prev[i - channels] if i >= channels else 0
            if f == 1: line[i] = (line[i] + a) & 255
            elif f == 2: line[i] = (line[i] + b) & 255
            elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c; pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line)); prev = line
    return width, height, channels, rows

def main(a, b):
    wa, ha, ca, ra = decode(a); wb, hb, cb, rb = decode(b)
    assert (wa, ha, ca) == (wb, hb, cb), 'sizes differ'
    pixels, largest = 0, 0
    for la, lb in zip(ra, rb):
        if la == lb: continue
        for x in range(wa):
            d = max(abs(la[x * ca + k] - lb[x * ca + k]) for k in range(ca))
            if d: pixels += 1; largest = max(largest, d)
    print(f'{b}: {pixels} pixels differ of {wa * ha}, largest channel difference {largest}')

main(sys.argv[1], sys.argv[2])
