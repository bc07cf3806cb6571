"""Writes the word-picture sheet and the picture list from words.tsv."""

import os

import sheetcsv
import words

CONTENT = os.path.dirname(words.HERE)


def main():
    pictures = words.load()
    n = sheetcsv.write(
        os.path.join(CONTENT, 'sheets', 'MinigamesImagesSettings.csv'),
        ['Image', 'Ru', 'En', 'ContentRu', 'ContentEn'],
        [[p.key, p.ru, p.en, p.content_ru, p.content_en] for p in pictures])
    lines = [
        '# Word pictures',
        '',
        'One picture per key; the file is `content/pictures/words/<key>.svg`. The key is the',
        '`Image` column of `content/sheets/MinigamesImagesSettings.csv`; one picture serves',
        'the Russian and the English word when they mean the same thing.',
        'Generated from `content/tools/words.tsv` by `content/tools/build_words.py`.',
        '',
        '| key | ru | en | what to draw |',
        '|---|---|---|---|',
    ]
    for p in pictures:
        ru = f'{p.ru} ({p.content_ru})' if p.ru else '-'
        en = f'{p.en} ({p.content_en})' if p.en else '-'
        lines.append(f'| `{p.key}` | {ru} | {en} | {p.what} |')
    lines.append('')
    lines.append(f'{len(pictures)} pictures.')
    with open(os.path.join(CONTENT, 'pictures', 'WORDS.md'), 'w', encoding='utf-8', newline='') as f:
        f.write('\n'.join(lines) + '\n')
    print(f'MinigamesImagesSettings: {n} rows')


if __name__ == '__main__':
    main()
