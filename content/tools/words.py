"""The word-picture list: one picture, its Russian and English word and the
letter each word belongs to. Read from words.tsv, checked here."""

import os
import re

HERE = os.path.dirname(os.path.abspath(__file__))
RU_LETTERS = list('АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ')
EN_LETTERS = [chr(c) for c in range(ord('A'), ord('Z') + 1)]
# No Russian word begins with these; they live inside words only.
RU_INNER_ONLY = {'Ъ', 'Ы', 'Ь'}
KEY_RE = re.compile(r'^[a-z][a-z0-9_]*$')
MIN_WORDS = 3


class Picture:
    def __init__(self, key, ru, content_ru, en, content_en, what):
        self.key, self.ru, self.content_ru = key, ru, content_ru
        self.en, self.content_en, self.what = en, content_en, what


def load():
    pictures = []
    with open(os.path.join(HERE, 'words.tsv'), encoding='utf-8') as f:
        for n, line in enumerate(f, 1):
            line = line.rstrip('\n')
            if not line or line.startswith('#'):
                continue
            cells = line.split('\t')
            if len(cells) != 6:
                raise ValueError(f'words.tsv:{n}: expected 6 cells, got {len(cells)}')
            pictures.append(Picture(*cells))
    check(pictures)
    return pictures


def check(pictures):
    keys, ru_words, en_words = set(), set(), set()
    for p in pictures:
        where = f'picture {p.key!r}'
        if not KEY_RE.match(p.key):
            raise ValueError(f'{where}: key must be lower-case ASCII')
        if p.key in keys:
            raise ValueError(f'{where}: repeated key')
        keys.add(p.key)
        if not p.what:
            raise ValueError(f'{where}: no description')
        if p.ru:
            if p.content_ru not in RU_LETTERS or p.content_ru in RU_INNER_ONLY:
                raise ValueError(f'{where}: bad Russian letter {p.content_ru!r}')
            if not re.fullmatch(r'[а-яё]+(-[а-яё]+)?', p.ru):
                raise ValueError(f'{where}: Russian word {p.ru!r} is not lower-case Cyrillic')
            if p.ru[0] != p.content_ru.lower():
                raise ValueError(f'{where}: {p.ru!r} does not begin with {p.content_ru}')
            if p.ru in ru_words:
                raise ValueError(f'{where}: repeated Russian word {p.ru!r}')
            ru_words.add(p.ru)
        elif p.content_ru:
            raise ValueError(f'{where}: Russian letter without a word')
        if p.en:
            if p.content_en not in EN_LETTERS:
                raise ValueError(f'{where}: bad English letter {p.content_en!r}')
            if not re.fullmatch(r'[a-z]+([ -][a-z]+)?', p.en):
                raise ValueError(f'{where}: English word {p.en!r} is not lower-case Latin')
            letter = p.content_en.lower()
            # X has almost no child words that begin with it; its pictures
            # carry the letter inside (box, ox).
            if p.en[0] != letter and not (letter == 'x' and letter in p.en):
                raise ValueError(f'{where}: {p.en!r} does not hold {p.content_en}')
            if p.en in en_words:
                raise ValueError(f'{where}: repeated English word {p.en!r}')
            en_words.add(p.en)
        elif p.content_en:
            raise ValueError(f'{where}: English letter without a word')
        if not p.ru and not p.en:
            raise ValueError(f'{where}: no word at all')
    for letter in RU_LETTERS:
        if letter in RU_INNER_ONLY:
            continue
        n = sum(1 for p in pictures if p.content_ru == letter)
        if n < MIN_WORDS:
            raise ValueError(f'Russian letter {letter} has {n} words')
    for letter in EN_LETTERS:
        n = sum(1 for p in pictures if p.content_en == letter)
        if n < MIN_WORDS:
            raise ValueError(f'English letter {letter} has {n} words')


def ru_words_of(pictures, letter):
    return [p.ru for p in pictures if p.content_ru == letter]


def en_words_of(pictures, letter):
    return [p.en for p in pictures if p.content_en == letter]
