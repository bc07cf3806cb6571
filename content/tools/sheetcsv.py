"""Writes sheets in the dialect the game's CSV reader understands.

The reader splits records at line feeds outside quotes, splits the header
with a plain split (quotes are not honoured there), strips one pair of
surrounding quotes from a cell and does not undo doubled quotes reliably.
So: UTF-8 without a byte-order mark, LF line ends, header names that never
need quoting, cells quoted only when they hold a comma or a line feed, and
no double-quote character inside any cell.
"""

import io
import os

FORBIDDEN = ('"', '\r')


def _cell(value):
    text = '' if value is None else str(value)
    for bad in FORBIDDEN:
        if bad in text:
            raise ValueError(f'cell holds a forbidden character {bad!r}: {text!r}')
    if text != text.strip(' '):
        raise ValueError(f'cell has surrounding blanks: {text!r}')
    if ',' in text or '\n' in text:
        return f'"{text}"'
    return text


def render(header, rows):
    for name in header:
        if not name or any(c in name for c in ',\n"\r '):
            raise ValueError(f'bad header name {name!r}')
    if len(set(header)) != len(header):
        raise ValueError(f'repeated header name in {header}')
    out = io.StringIO()
    out.write(','.join(header) + '\n')
    for row in rows:
        if len(row) != len(header):
            raise ValueError(f'row has {len(row)} cells, header {len(header)}: {row}')
        if all((c is None or str(c) == '') for c in row):
            raise ValueError('empty row')
        out.write(','.join(_cell(c) for c in row) + '\n')
    return out.getvalue()


def write(path, header, rows):
    text = render(header, rows)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    # newline='' keeps the LF line ends on every platform.
    with open(path, 'w', encoding='utf-8', newline='') as f:
        f.write(text)
    return len(rows)
