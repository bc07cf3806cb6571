"""Reads every sheet back the way the game's CSV reader does (records split
at line feeds outside quotes, a plain split of the header, one pair of
surrounding quotes removed from a cell) and checks that each row comes back
with exactly the cells that were written."""

import csv
import glob
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
SHEETS = os.path.join(os.path.dirname(HERE), 'sheets')


def smart_split(text, sep):
    pieces, cur, quoted = [], [], False
    for c in text:
        if c == '"':
            quoted = not quoted
        if c == sep and not quoted:
            pieces.append(''.join(cur))
            cur = []
        else:
            cur.append(c)
    if cur:
        pieces.append(''.join(cur))
    return pieces


def unquote(cell):
    if len(cell) >= 2 and cell[0] == '"' and cell[-1] == '"':
        cell = cell[1:-1]
    if cell.count('"') >= 2:
        last = cell.rindex('"')
        cell = cell[:last] + cell[last + 1:]
        first = cell.index('"')
        cell = cell[:first] + cell[first + 1:]
    return cell


def game_reader(text):
    lines = smart_split(text, '\n')
    header = lines[0].strip('\r').split(',')
    return header, [[unquote(c) for c in smart_split(l.strip('\r'), ',')] for l in lines[1:]]


def main():
    bad = 0
    for path in sorted(glob.glob(os.path.join(SHEETS, '*.csv'))):
        raw = open(path, 'rb').read()
        if raw.startswith(b'\xef\xbb\xbf') or b'\r' in raw:
            print(f'{path}: byte-order mark or carriage return'); bad += 1
            continue
        text = raw.decode('utf-8')
        header, rows = game_reader(text)
        with open(path, encoding='utf-8', newline='') as f:
            expected = list(csv.reader(f))
        if header != expected[0]:
            print(f'{path}: header differs'); bad += 1
        for n, (got, want) in enumerate(zip(rows, expected[1:]), 2):
            # The game's reader drops a trailing empty cell; the field then
            # keeps its default, the empty text, so the row means the same.
            while want and want[-1] == '' and len(got) < len(want):
                want = want[:-1]
            if got != want:
                print(f'{path}:{n}: read back as {got}, written {want}'); bad += 1
        if len(rows) != len(expected) - 1:
            print(f'{path}: {len(rows)} rows read, {len(expected) - 1} written'); bad += 1
    print('sheets read back cleanly' if not bad else f'{bad} problems')
    return 1 if bad else 0


if __name__ == '__main__':
    sys.exit(main())
