"""Builds the strokes of every CopyBook figure and CopyArt picture into
content/data/LineFigureStrokes.json, and draws each CopyArt picture from the
same strokes into content/pictures/games/copybook/art_<name>.svg, so that the
outline a child traces is the outline of the drawing.

Run from anywhere: python3 content/tools/build_figures.py
The output is deterministic.

Coordinates are world units (100 reference pixels of the 1920 x 1080 screen),
y up, around the figure's centre. A stroke is a list of splines traced one
after the other as one stroke; a spline is "line" (straight pieces, sharp
corners; the game's straight pieces bend back on themselves below one unit, so
every straight piece here is longer) or "curve" (smooth through its points),
open or "closed". The order
of the strokes and of their points is the order and direction a child draws.
"""

import json
import math
import os

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.dirname(HERE)
DATA = os.path.join(CONTENT, 'data')
PICTURES = os.path.join(CONTENT, 'pictures', 'games', 'copybook')

# The picture's 256-pixel view box spans this many world units on screen.
ART_SPAN = 7.6
TENSION = 0.25
INK = '#2B2B3A'


def line(*points, closed=False):
    return dict(type='line', closed=closed, points=[[round(x, 2), round(y, 2)] for x, y in points])


def curve(*points, closed=False):
    return dict(type='curve', closed=closed, points=[[round(x, 2), round(y, 2)] for x, y in points])


def stroke(*splines):
    return list(splines)


def arc(x0, x1, y, height, steps=2):
    """A hump from (x0, y) to (x1, y) through its top (height may be negative: a dip)."""
    pts = []
    for i in range(steps * 2 + 1):
        t = i / (steps * 2)
        pts.append((x0 + (x1 - x0) * t, y + height * math.sin(math.pi * t)))
    return curve(*pts)


def circle(cx, cy, r, start=90, clockwise=False, n=4):
    step = -360 / n if clockwise else 360 / n
    return curve(*[(cx + r * math.cos(math.radians(start + i * step)), cy + r * math.sin(math.radians(start + i * step))) for i in range(n)], closed=True)


def spiral(cx, cy, r0, r1, turns, start=90, n_per_turn=8):
    n = int(turns * n_per_turn)
    pts = []
    for i in range(n + 1):
        t = i / n
        a = math.radians(start + 360 * turns * t)
        r = r0 + (r1 - r0) * t
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return curve(*pts)


def chain(x0, x1, y, height, count, alternate):
    w = (x1 - x0) / count
    return stroke(*[arc(x0 + i * w, x0 + (i + 1) * w, y, height * (-1 if alternate and i % 2 else 1)) for i in range(count)])


def zigzag(x0, x1, y, height, count):
    w = (x1 - x0) / count
    return stroke(line(*[(x0 + i * w / 2, y + (height if i % 2 else 0)) for i in range(count * 2 + 1)]))


def stairs(x0, y0, step_w, step_h, count):
    pts = [(x0, y0)]
    x, y = x0, y0
    for _ in range(count):
        y += step_h
        pts.append((x, y))
        x += step_w
        pts.append((x, y))
    return stroke(line(*pts))


def loops(x0, y, count, w=2.4, h=1.5):
    pts = [(x0, y)]
    for i in range(count):
        cx = x0 + w * (i + 0.5)
        pts += [(cx + 0.35 * w, y + 0.55 * h), (cx, y + h), (cx - 0.35 * w, y + 0.55 * h), (cx + 0.15 * w, y)]
    pts.append((x0 + w * count + 0.3, y))
    return stroke(curve(*pts))


COPYBOOK = [
    ('straight lines', [stroke(line((x, 2.4), (x, -2.4))) for x in (-4.5, -1.5, 1.5, 4.5)]),
    ('slanted lines', [stroke(line((x - 0.9, 2.4), (x + 0.9, -2.4))) for x in (-4.5, -1.5, 1.5, 4.5)]),
    ('waves', [chain(-5.0, 5.0, y, 0.8, 4, alternate=True) for y in (1.4, -1.4)]),
    ('hills', [chain(-5.0, 5.0, y, 1.5, 4, alternate=False) for y in (0.6, -2.4)]),
    ('loops', [loops(-5.2, y, 4) for y in (0.8, -2.2)]),
    ('zigzag', [zigzag(-5.0, 5.0, y, 1.4, 5) for y in (1.0, -2.2)]),
    ('circles', [stroke(circle(x, 0.0, 1.1)) for x in (-4.2, -1.4, 1.4, 4.2)]),
    ('hooks', [stroke(curve((x, 2.3), (x, 0.0), (x, -1.2), (x + 0.45, -2.1), (x + 1.2, -1.7))) for x in (-4.6, -1.6, 1.4, 4.0)]),
    ('spirals', [stroke(spiral(x, 0.0, 2.2, 0.35, 2.0)) for x in (-2.8, 2.8)]),
    ('steps', [stairs(-5.2, -2.4, 1.4, 1.4, 3), stroke(line((1.0, 1.8), (2.4, 1.8), (2.4, 0.4), (3.8, 0.4), (3.8, -1.0), (5.2, -1.0), (5.2, -2.4)))]),
    ('arches', [stroke(*[curve((x, y), (x, y + 1.0), (x + 0.6, y + 1.7), (x + 1.2, y + 1.0), (x + 1.2, y)) for x in (-4.8, -2.4, 0.0, 2.4)]) for y in (0.3, -2.6)]),
    ('crosses', [s for x in (-4.0, 0.0, 4.0) for s in (stroke(line((x, 1.3), (x, -1.3))), stroke(line((x - 1.3, 0.0), (x + 1.3, 0.0))))]),
]

# Palette of the menus: (light, deep).
RED = ('#FF6B6B', '#D92A3A')
ORANGE = ('#FFB347', '#F07B1F')
YELLOW = ('#FFE45C', '#FFB020')
GREEN = ('#8BE35F', '#36A84A')
BLUE = ('#6FD0FF', '#2E86E8')
PURPLE = ('#C59BFF', '#7E4FDE')
PINK = ('#FF9AC0', '#E0609A')
CREAM = ('#FFF6DE', '#F2DDB0')
WHITE = ('#FFFFFF', '#DCEBF7')


def eye(x, y, r=0.22):
    return [('circle', x, y, r, INK), ('circle', x + r * 0.35, y + r * 0.35, r * 0.35, '#FFFFFF')]


def cheek(x, y):
    return [('ellipse', x, y, 0.28, 0.17, '#FF9AC0')]


# name: (strokes, fills [(stroke indices, colour)], decor drawn over the fills)
COPYART = [
    ('fish', [
        stroke(curve((2.7, 0.0), (1.4, 1.5), (-0.6, 1.5), (-2.0, 0.2), (-0.6, -1.5), (1.4, -1.5), closed=True)),
        stroke(line((-1.9, 0.0), (-3.3, 1.3), (-3.3, -1.3), (-1.9, 0.0))),
        stroke(curve((-0.4, 1.45), (0.3, 2.3), (1.2, 1.4))),
    ], [([1], ORANGE), ([2], ORANGE), ([0], YELLOW)], eye(1.5, 0.4) + cheek(1.6, -0.35)),
    ('house', [
        stroke(line((-2.9, 0.4), (0.0, 3.0), (2.9, 0.4), (-2.9, 0.4))),
        stroke(line((-2.2, 0.4), (-2.2, -2.9), (2.2, -2.9), (2.2, 0.4))),
        stroke(line((-0.6, -2.9), (-0.6, -1.0), (0.6, -1.0), (0.6, -2.9))),
    ], [([1], YELLOW), ([0], RED), ([2], BLUE)], [('rect', 0.9, -0.4, 1.0, 0.9, '#6FD0FF')]),
    ('sun', [
        stroke(circle(0.0, 0.0, 1.7)),
        stroke(line((0.0, 2.2), (0.0, 3.3))),
        stroke(line((2.2, 0.0), (3.3, 0.0))),
        stroke(line((0.0, -2.2), (0.0, -3.3))),
        stroke(line((-2.2, 0.0), (-3.3, 0.0))),
    ], [([0], YELLOW)], eye(-0.55, 0.35) + eye(0.55, 0.35) + cheek(-0.95, -0.35) + cheek(0.95, -0.35) + [('smile', 0.0, -0.3, 0.6)]),
    ('apple', [
        stroke(curve((0.0, 1.3), (-1.3, 2.0), (-2.7, 0.8), (-2.4, -1.4), (-1.0, -2.8), (0.0, -2.4), (1.0, -2.8), (2.4, -1.4), (2.7, 0.8), (1.3, 2.0), closed=True)),
        stroke(line((0.0, 1.3), (0.3, 2.9))),
        stroke(curve((0.3, 2.4), (1.2, 3.2), (2.1, 2.8), (1.1, 2.1), (0.3, 2.4))),
    ], [([0], RED), ([2], GREEN)], [('ellipse', -1.3, 0.6, 0.35, 0.6, '#FFFFFF80')]),
    ('star', [
        stroke(line(*[(3.2 * (1 if i % 2 == 0 else 0.45) * math.cos(math.radians(90 + 36 * i)),
                       3.2 * (1 if i % 2 == 0 else 0.45) * math.sin(math.radians(90 + 36 * i)) - 0.3) for i in range(11)])),
    ], [([0], YELLOW)], eye(-0.5, 0.0, 0.2) + eye(0.5, 0.0, 0.2) + [('smile', 0.0, -0.55, 0.45)]),
    ('balloon', [
        stroke(curve((0.0, 3.1), (-1.9, 1.9), (-1.5, -0.1), (0.0, -1.4), (1.5, -0.1), (1.9, 1.9), closed=True)),
        stroke(curve((0.0, -1.5), (0.4, -2.2), (-0.3, -2.8), (0.2, -3.4))),
    ], [([0], RED)], [('ellipse', -0.8, 1.8, 0.3, 0.55, '#FFFFFF80')]),
    ('mushroom', [
        stroke(curve((-2.9, 0.3), (-2.2, 2.0), (0.0, 2.9), (2.2, 2.0), (2.9, 0.3), (0.0, 0.0), closed=True)),
        stroke(line((-0.9, 0.0), (-1.0, -2.8), (1.0, -2.8), (0.9, 0.0))),
    ], [([1], CREAM), ([0], RED)], [('circle', -1.3, 1.3, 0.35, '#FFFFFF'), ('circle', 0.3, 2.0, 0.3, '#FFFFFF'), ('circle', 1.5, 0.9, 0.3, '#FFFFFF')] + eye(-0.3, -1.2, 0.18) + eye(0.3, -1.2, 0.18)),
    ('cloud', [
        stroke(curve((-2.8, -1.2), (-3.3, 0.0), (-2.3, 0.9), (-1.2, 1.9), (0.4, 2.2), (1.5, 1.3), (2.8, 1.0), (3.3, -0.2), (2.6, -1.2), (0.0, -1.5), closed=True)),
    ], [([0], WHITE)], eye(-0.6, 0.3) + eye(0.6, 0.3) + cheek(-1.1, -0.4) + cheek(1.1, -0.4)),
    ('leaf', [
        stroke(curve((0.0, -2.6), (-1.9, -0.6), (-1.5, 1.7), (0.0, 3.1), (1.5, 1.7), (1.9, -0.6), closed=True)),
        stroke(line((0.0, -3.3), (0.0, 2.3))),
    ], [([0], GREEN)], []),
    ('snail', [
        stroke(spiral(-0.5, 0.4, 2.1, 0.25, 2.0, start=-90)),
        stroke(line((-3.2, -1.7), (2.0, -1.7)), curve((2.0, -1.7), (3.0, -1.1), (2.9, 0.5), (2.3, 1.1), (1.6, 0.4), (1.5, -0.6))),
        stroke(line((2.4, 1.0), (2.7, 2.4))),
    ], [([1], YELLOW), ([0], ORANGE)], eye(2.7, 2.5, 0.2) + [('circle', 2.45, 0.3, 0.12, INK)] + cheek(2.5, -0.3)),
    ('cup', [
        stroke(curve((-2.2, 1.8), (-2.0, -1.4), (-1.1, -2.5), (1.1, -2.5), (2.0, -1.4), (2.2, 1.8)), line((2.2, 1.8), (-2.2, 1.8))),
        stroke(curve((2.1, 1.0), (3.2, 0.8), (3.1, -0.6), (1.8, -1.1))),
    ], [([0], BLUE)], [('ellipse', -1.0, 0.2, 0.25, 0.7, '#FFFFFF80')] + [('steam', x, 2.3) for x in (-0.9, 0.3)]),
    ('umbrella', [
        stroke(curve((-3.2, 0.3), (-2.4, 2.2), (0.0, 3.1), (2.4, 2.2), (3.2, 0.3))),
        chain(3.2, -3.2, 0.3, 0.45, 4, alternate=False),
        stroke(line((0.0, 0.3), (0.0, -2.5)), curve((0.0, -2.5), (-0.2, -3.1), (-0.8, -3.2), (-1.0, -2.6))),
    ], [([0, 1], PURPLE)], []),
]


def point_handles(points, i, closed, kind):
    n = len(points)

    def at(j):
        if closed:
            return points[j % n]
        return points[min(max(j, 0), n - 1)]

    p = points[i]
    if kind == 'curve':
        a, b = at(i - 1), at(i + 1)
        front = ((b[0] - a[0]) * TENSION, (b[1] - a[1]) * TENSION)
        return p, front, (-front[0], -front[1])
    return p, (0.0, 0.0), (0.0, 0.0)


def pieces(spline):
    """Cubic pieces (p0, c0, c1, p1) the game's geometry draws for the spline; straight pieces have c = None."""
    pts = [tuple(p) for p in spline['points']]
    closed = spline['closed']
    count = len(pts) if closed else len(pts) - 1
    out = []
    for i in range(count):
        j = (i + 1) % len(pts)
        p0, f0, _ = point_handles(pts, i, closed, spline['type'])
        p1, _, b1 = point_handles(pts, j, closed, spline['type'])
        if spline['type'] == 'line':
            out.append((p0, None, None, p1))
        else:
            out.append((p0, (p0[0] + f0[0], p0[1] + f0[1]), (p1[0] + b1[0], p1[1] + b1[1]), p1))
    return out


def svg_xy(p):
    s = 256 / ART_SPAN
    return f'{128 + p[0] * s:.1f} {128 - p[1] * s:.1f}'


def svg_path(splines, move=True):
    d = []
    for spline in splines:
        for k, (p0, c0, c1, p1) in enumerate(pieces(spline)):
            if not d and move:
                d.append('M' + svg_xy(p0))
            elif k == 0:
                d.append('L' + svg_xy(p0))
            d.append('L' + svg_xy(p1) if c0 is None else f'C{svg_xy(c0)} {svg_xy(c1)} {svg_xy(p1)}')
    return ' '.join(d)


def decor_svg(item):
    s = 256 / ART_SPAN
    kind = item[0]
    if kind == 'circle':
        _, x, y, r, colour = item
        return f'<circle cx="{128 + x * s:.1f}" cy="{128 - y * s:.1f}" r="{r * s:.1f}" fill="{colour[:7]}"{opacity(colour)}/>'
    if kind == 'ellipse':
        _, x, y, rx, ry, colour = item
        return f'<ellipse cx="{128 + x * s:.1f}" cy="{128 - y * s:.1f}" rx="{rx * s:.1f}" ry="{ry * s:.1f}" fill="{colour[:7]}"{opacity(colour)}/>'
    if kind == 'rect':
        _, x, y, w, h, colour = item
        return f'<rect x="{128 + x * s:.1f}" y="{128 - (y + h) * s:.1f}" width="{w * s:.1f}" height="{h * s:.1f}" rx="4" fill="{colour}" stroke="{INK}" stroke-width="6"/>'
    if kind == 'smile':
        _, x, y, w = item
        return f'<path d="M{svg_xy((x - w / 2, y))} Q{svg_xy((x, y - w / 2))} {svg_xy((x + w / 2, y))}" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'
    if kind == 'steam':
        _, x, y = item
        return f'<path d="M{svg_xy((x, y))} C{svg_xy((x - 0.4, y + 0.4))} {svg_xy((x + 0.4, y + 0.6))} {svg_xy((x, y + 1.0))}" fill="none" stroke="#B8C2D6" stroke-width="6" stroke-linecap="round"/>'
    raise ValueError(kind)


def opacity(colour):
    return f' fill-opacity="{int(colour[7:9], 16) / 255:.2f}"' if len(colour) == 9 else ''


def art_svg(strokes, fills, decor):
    defs = []
    body = []
    for n, (indices, (light, deep)) in enumerate(fills):
        defs.append(f'<linearGradient id="g{n}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{deep}"/></linearGradient>')
        splines = [sp for i in indices for sp in strokes[i]]
        body.append(f'<path d="{svg_path(splines)} Z" fill="url(#g{n})"/>')
    outline = ''.join(f'<path d="{svg_path(s)}"/>' for s in strokes)
    return (
        '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256">'
        f'<defs>{"".join(defs)}</defs>'
        f'{"".join(body)}'
        f'<g fill="none" stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round">{outline}</g>'
        f'{"".join(decor_svg(d) for d in decor)}'
        '</svg>\n')


def main():
    data = {
        'CopyBook': [dict(figure=i + 1, name=name, strokes=strokes) for i, (name, strokes) in enumerate(COPYBOOK)],
        'CopyArt': [dict(figure=i + 1, name=name, picture='art_' + name, strokes=strokes) for i, (name, strokes, _, _) in enumerate(COPYART)],
    }
    os.makedirs(DATA, exist_ok=True)
    with open(os.path.join(DATA, 'LineFigureStrokes.json'), 'w', encoding='utf-8', newline='') as f:
        f.write(compact(data))
    os.makedirs(PICTURES, exist_ok=True)
    for name, strokes, fills, decor in COPYART:
        with open(os.path.join(PICTURES, f'art_{name}.svg'), 'w', encoding='utf-8', newline='') as f:
            f.write(art_svg(strokes, fills, decor))


def compact(data):
    """JSON with one spline a line, so that a figure reads stroke by stroke."""
    text = json.dumps(data, ensure_ascii=False, indent=2)
    out = []
    buffer = None
    depth = 0
    for row in text.split('\n'):
        stripped = row.strip()
        if buffer is None and stripped.startswith('"points": ['):
            buffer, depth = [row.rstrip()], 1
            continue
        if buffer is not None:
            buffer.append(stripped)
            depth += stripped.count('[') - stripped.count(']')
            if depth <= 0:
                joined = buffer[0] + ' '.join(buffer[1:])
                out.append(joined.replace('[ ', '[').replace(' ]', ']').replace(', ', ',').replace(',', ', '))
                buffer = None
            continue
        out.append(row)
    return '\n'.join(out) + '\n'


if __name__ == '__main__':
    main()
