#!/usr/bin/env python3
"""Builds the composite pictures from the drawn pieces.

Stickers, theatre scenes and collection covers show word pictures (a lion, a drum, a cake) on a
backing of their own. SVG files here may not link to each other, so each composite carries a
copy of its pieces; this script makes those copies, so that a redrawn word picture reaches every
composite by running it again:

    python3 content/pictures/compose.py

It writes into other/ and touches nothing else.
"""
import os
import re
import xml.etree.ElementTree as ET

SVG_NS = "http://www.w3.org/2000/svg"
ET.register_namespace("", SVG_NS)
HERE = os.path.dirname(os.path.abspath(__file__))
WORDS = os.path.join(HERE, "words")
OUT = os.path.join(HERE, "other")
INK = "#2B2B3A"

# Sticker book rewards: the word pictures that become stickers.
STICKERS = [
    "anchor", "chick", "crayfish", "dolphin", "duck", "elephant", "emu", "fish", "flamingo", "frog",
    "giraffe", "heron", "hippo", "jellyfish", "lion", "monkey", "octopus", "owl", "parrot", "penguin",
    "pike", "ruffe", "snail", "stork", "turtle", "whale", "yacht", "zebra",
]


class Composer:
    """Collects the defs and bodies of one composite; ids of each piece get their own prefix."""

    def __init__(self):
        self.defs = []
        self.body = []
        self.count = 0

    def piece(self, key, x, y, scale, rotate=0):
        """Places words/<key>.svg with its centre at (x, y)."""
        self.count += 1
        prefix = f"p{self.count}_"
        root = ET.parse(os.path.join(WORDS, key + ".svg")).getroot()
        text_defs, text_body = [], []
        for child in root:
            xml = ET.tostring(child, encoding="unicode")
            xml = xml.replace(f' xmlns="{SVG_NS}"', "")
            xml = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}{m[1]}"', xml)
            xml = re.sub(r'url\(#([^)]+)\)', lambda m: f"url(#{prefix}{m[1]})", xml)
            xml = re.sub(r'href="#([^"]+)"', lambda m: f'href="#{prefix}{m[1]}"', xml)
            if child.tag == f"{{{SVG_NS}}}defs":
                inner = re.sub(r"^<defs>|</defs>$", "", xml.strip())
                text_defs.append(inner)
            else:
                text_body.append(xml)
        self.defs += text_defs
        turn = f" rotate({rotate})" if rotate else ""
        self.body.append(
            f'<g transform="translate({x} {y}){turn} scale({scale}) translate(-128 -128)">'
            + "".join(text_body) + "</g>")

    def raw(self, text):
        self.body.append(text)

    def gradient(self, gid, top, bottom):
        self.defs.append(
            f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1">'
            f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/>'
            "</linearGradient>")

    def write(self, name, source):
        lines = [f'<svg xmlns="{SVG_NS}" viewBox="0 0 256 256">',
                 f"  <!-- Composed by compose.py from {source}. -->"]
        if self.defs:
            lines.append("  <defs>" + "".join(self.defs) + "</defs>")
        lines.append(f'  <g stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round">')
        lines += ["    " + b for b in self.body]
        lines += ["  </g>", "</svg>"]
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write("\n".join(lines) + "\n")


def sticker(key):
    c = Composer()
    c.raw('<circle cx="128" cy="134" r="118" fill="#2B2B3A" opacity="0.18" stroke="none"/>')
    c.raw('<circle cx="128" cy="128" r="118" fill="#FFFFFF"/>')
    c.raw('<circle cx="128" cy="128" r="106" fill="none" stroke="#E6EAF2" stroke-width="4"/>')
    c.piece(key, 128, 128, 0.74)
    c.write("sticker_" + key, f"words/{key}.svg")


def stage(name, forest, pieces, extra=""):
    """A small stage: backdrop, side curtains, valance and boards, with the actors on it."""
    c = Composer()
    if forest:
        c.gradient("st_back", "#BFF0A0", "#5FB84A")
    else:
        c.gradient("st_back", "#6A4A9A", "#3A2A5E")
    c.gradient("st_curtain", "#FF5A6E", "#C8203A")
    c.gradient("st_gold", "#FFE45C", "#FFB020")
    c.raw('<rect x="8" y="12" width="240" height="232" rx="12" fill="url(#st_back)"/>')
    if forest:
        c.raw('<path d="M40 140 L62 70 L84 140 Z M172 140 L194 60 L216 140 Z" fill="#2E8B3A" stroke-width="5"/>')
    else:
        c.raw('<g fill="#FFE45C" stroke="none" opacity="0.8"><circle cx="60" cy="80" r="5"/>'
              '<circle cx="196" cy="70" r="5"/><circle cx="128" cy="56" r="4"/></g>')
    c.raw('<rect x="8" y="200" width="240" height="44" rx="8" fill="#B7793D"/>')
    c.raw('<path d="M8 222 H248" stroke="#8A5528" stroke-width="4"/>')
    for key, x, y, scale in pieces:
        c.piece(key, x, y, scale)
    if extra:
        c.raw(extra)
    c.raw('<path d="M8 32 H44 C40 90 34 150 44 204 H8 Z" fill="url(#st_curtain)"/>')
    c.raw('<path d="M248 32 H212 C216 90 222 150 212 204 H248 Z" fill="url(#st_curtain)"/>')
    c.raw('<path d="M4 12 H252 V40 C238 58 222 58 208 40 C194 58 178 58 164 40 C150 58 106 58 92 40'
          ' C78 58 62 58 48 40 C34 58 18 58 4 40 Z" fill="url(#st_gold)"/>')
    c.write(name, "the stage and words/" + ", words/".join(p[0] for p in pieces))


NOTES = ('<g fill="#FFFFFF"><path d="M176 64 V96" stroke-width="5"/><ellipse cx="170" cy="98" rx="9" ry="7"/>'
         '<path d="M196 52 V84" stroke-width="5"/><ellipse cx="190" cy="86" rx="9" ry="7"/>'
         '<path d="M176 64 L196 52" stroke-width="7"/></g>')
CONFETTI = ('<g stroke="none"><rect x="60" y="70" width="10" height="6" fill="#FFE45C" transform="rotate(30 65 73)"/>'
            '<rect x="180" y="80" width="10" height="6" fill="#6FD0FF" transform="rotate(-20 185 83)"/>'
            '<rect x="100" y="60" width="10" height="6" fill="#7ED957" transform="rotate(60 105 63)"/>'
            '<rect x="150" y="66" width="10" height="6" fill="#FF8FC8" transform="rotate(10 155 69)"/>'
            '<circle cx="124" cy="84" r="5" fill="#FFB347"/><circle cx="84" cy="96" r="5" fill="#B98BFF"/></g>')


def cover(name, top, bottom, pieces, source, extra=""):
    """A book cover: spine on the left, coloured board, a picture panel."""
    c = Composer()
    c.gradient("cv_board", top, bottom)
    c.raw('<rect x="40" y="22" width="196" height="222" rx="14" fill="#FFFFFF"/>')
    c.raw('<rect x="26" y="14" width="200" height="224" rx="14" fill="url(#cv_board)"/>')
    c.raw('<path d="M54 16 V236" stroke-width="5"/>')
    c.raw('<rect x="72" y="40" width="136" height="150" rx="16" fill="#FFFFFF" opacity="0.85"/>')
    for key, x, y, scale in pieces:
        c.piece(key, x, y, scale)
    if extra:
        c.raw(extra)
    c.write(name, source)


HEADPHONES = ('<path d="M162 224 V206 C162 180 214 180 214 206 V224" fill="none" stroke-width="10"/>'
              '<rect x="154" y="206" width="18" height="28" rx="6" fill="#FF5A6E"/>'
              '<rect x="204" y="206" width="18" height="28" rx="6" fill="#FF5A6E"/>')
BRAVE_TILE = ('<path d="M118 90 C92 120 90 160 100 182 H160 C170 160 168 120 142 90 Z" fill="#FF5A6E"/>'
              '<rect x="104" y="70" width="56" height="56" rx="12" fill="#FFF3DC"/>'
              '<circle cx="120" cy="92" r="4" fill="#2B2B3A" stroke="none"/>'
              '<circle cx="144" cy="92" r="4" fill="#2B2B3A" stroke="none"/>'
              '<path d="M120 106 Q132 114 144 106" fill="none" stroke-width="4"/>'
              '<path d="M168 150 L196 70" stroke-width="10"/><path d="M168 150 L196 70" stroke="#D6DCE8" stroke-width="4"/>'
              '<path d="M158 136 L180 144" stroke-width="8"/>'
              '<path d="M104 150 V180 M160 150 V180" fill="none" stroke-width="8"/>')
VISITING_TILES = ('<path d="M150 150 L176 126 L202 150 V184 H150 Z" fill="#FFE45C"/>'
                  '<path d="M144 152 L176 120 L208 152" fill="none" stroke="#FF5A6E" stroke-width="10"/>'
                  '<rect x="168" y="160" width="16" height="24" fill="#A86E3A" stroke-width="4"/>'
                  '<rect x="84" y="120" width="34" height="34" rx="8" fill="#FFF3DC" transform="rotate(-8 101 137)"/>'
                  '<rect x="110" y="142" width="30" height="30" rx="7" fill="#FFF3DC" transform="rotate(6 125 157)"/>'
                  '<path d="M92 156 L88 176 M110 154 L112 176 M116 174 L112 186 M134 172 L138 186" fill="none" stroke-width="5"/>'
                  '<circle cx="96" cy="132" r="3" fill="#2B2B3A" stroke="none"/><circle cx="108" cy="130" r="3" fill="#2B2B3A" stroke="none"/>'
                  '<circle cx="120" cy="154" r="3" fill="#2B2B3A" stroke="none"/><circle cx="130" cy="156" r="3" fill="#2B2B3A" stroke="none"/>')


def main():
    os.makedirs(OUT, exist_ok=True)
    for key in STICKERS:
        sticker(key)

    stage("theatre_1_part1", False, [("drum", 168, 170, 0.34), ("bear", 100, 150, 0.46)])
    stage("theatre_1_part2", False, [("frog", 116, 158, 0.5)], NOTES)
    stage("theatre_1_part3", False, [("cat", 104, 150, 0.5), ("guitar", 168, 160, 0.36)])
    stage("theatre_1_part4", False, [("bear", 72, 160, 0.32), ("cat", 128, 158, 0.34), ("frog", 184, 172, 0.3)], CONFETTI)
    stage("theatre_2_part1", True, [("hedgehog", 108, 168, 0.46), ("mushroom", 176, 182, 0.26)])
    stage("theatre_2_part2", True, [("squirrel", 120, 154, 0.52)])
    stage("theatre_2_part3", True, [("rabbit", 104, 156, 0.5), ("daisy", 180, 170, 0.3)])
    stage("theatre_2_part4", True, [("cake", 128, 170, 0.42), ("balloon", 70, 100, 0.3), ("balloon", 188, 92, 0.3)], CONFETTI)
    # A play's own card: its whole cast on the stage at once.
    stage("theatre_1", False, [("bear", 72, 156, 0.32), ("cat", 128, 156, 0.32), ("frog", 186, 176, 0.28)], NOTES)
    stage("theatre_2", True, [("hedgehog", 76, 172, 0.32), ("squirrel", 128, 150, 0.36), ("rabbit", 182, 158, 0.34), ("mushroom", 112, 188, 0.18)], CONFETTI)

    cover("audiobook_1", "#6FD0FF", "#2E6FD8", [], "a drawing of its own", BRAVE_TILE + HEADPHONES)
    cover("audiobook_2", "#FFB347", "#F07B1F", [], "a drawing of its own", VISITING_TILES + HEADPHONES)
    cover("stickerbook_1", "#8BE35F", "#36A84A", [("giraffe", 118, 116, 0.46), ("lion", 170, 150, 0.34)],
          "words/giraffe.svg and words/lion.svg")
    cover("stickerbook_2", "#6FD0FF", "#1F5FB8", [("fish", 110, 100, 0.36), ("octopus", 164, 150, 0.36)],
          "words/fish.svg and words/octopus.svg")


if __name__ == "__main__":
    main()
