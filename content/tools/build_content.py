"""Builds every sheet of the configuration document, the tuning data of the
alphabets, the audio map and the speaker, and the voice texts, from the
authored tables in this folder (words.tsv, wordbank.py, games.py, lines.py).

Run from anywhere: python3 content/tools/build_content.py
The output is deterministic: the same input gives byte-identical files.
"""

import hashlib
import json
import os
import random

import build_words
import games as G
import lines as L
import sheetcsv
import wordbank as WB
import words as W

CONTENT = os.path.dirname(W.HERE)
SHEETS = os.path.join(CONTENT, 'sheets')
DATA = os.path.join(CONTENT, 'data')
VOICE = os.path.join(CONTENT, 'voice')

LANGS = {
    'Ru': dict(key='Russian', letters=W.RU_LETTERS, bank=WB.RU, names=L.RU_LETTERS),
    'En': dict(key='English', letters=W.EN_LETTERS, bank=WB.EN, names=L.EN_LETTERS),
}

COUNTS = {}


def write_sheet(name, header, rows):
    COUNTS[name] = sheetcsv.write(os.path.join(SHEETS, name + '.csv'), header, rows)


def write_json(name, value):
    os.makedirs(DATA, exist_ok=True)
    with open(os.path.join(DATA, name), 'w', encoding='utf-8', newline='') as f:
        json.dump(value, f, ensure_ascii=False, indent=2)
        f.write('\n')


def rng(*parts):
    """A random source seeded by the text of its purpose, so a rebuild gives
    the same distractor letters and orders."""
    seed = hashlib.sha256('|'.join(parts).encode('utf-8')).hexdigest()
    return random.Random(int(seed[:16], 16))


def is_plain(word):
    return word.isalpha()


def letter_count(word):
    return len(WB.letters_of(word))


# --- per-letter word choices -------------------------------------------------

class LetterContent:
    """Everything one letter of one alphabet needs: its picture words, its
    word-game words and the games it is offered."""

    def __init__(self, lang, letter, pictures):
        self.lang, self.letter = lang, letter
        lower = letter.lower()
        if lang == 'Ru':
            own = [p for p in pictures if p.content_ru == letter]
            self.picture_words = [p.ru for p in own]
            # Words with a picture that hold the letter anywhere: the signs
            # and other inner letters play with these.
            self.inner_picture_words = [p.ru for p in pictures if p.ru and lower in p.ru and is_plain(p.ru)]
        else:
            own = [p for p in pictures if p.content_en == letter]
            self.picture_words = [p.en for p in own]
            self.inner_picture_words = [p.en for p in pictures if p.en and lower in p.en and is_plain(p.en)]
        # Pictures whose word begins with the letter come first: the drawing
        # catalogue and the finished puzzle show the first one, and the
        # runner that presents "a word that begins with the letter" takes
        # only those when there are any (English X: xylophone, not box).
        word = (lambda p: p.ru) if lang == 'Ru' else (lambda p: p.en)
        own = sorted(own, key=lambda p: not word(p).lower().startswith(lower))
        self.picture_words = [word(p) for p in own]
        self.initial_picture_words = [w for w in self.picture_words if w.lower().startswith(lower)]
        self.pictures = own
        bank = LANGS[lang]['bank'][letter]
        # Words that begin with the letter come first.
        ordered = sorted(bank, key=lambda w: (not w.startswith(lower), bank.index(w)))
        self.bank = [w for w in ordered if is_plain(w)]
        self.short = [w for w in self.bank if 3 <= len(w) <= 5]

    @property
    def has_pictures(self):
        return bool(self.picture_words)

    def offers(self, game):
        if game.single:
            return False
        if self.has_pictures:
            return True
        if not game.inner:
            return False
        if game.id == 'ColoringPicture':
            return bool(self.coloring_inner_rows())
        if game.db == 'WordOfLettersWinter':
            return bool(self.runner_words())
        return True

    def coloring_inner_rows(self):
        return [w for w in self.inner_picture_words if not w.startswith(self.letter.lower())][:5]

    def runner_words(self):
        source = self.picture_words if self.has_pictures else self.inner_picture_words
        return [w for w in source if is_plain(w) and len(w) <= 8][:5]


def letter_contents(pictures):
    return {lang: [LetterContent(lang, l, pictures) for l in cfg['letters']]
            for lang, cfg in LANGS.items()}


def take(words, start, n):
    return [words[(start + i) % len(words)] for i in range(n)]


def task_rows(lc, db):
    """The rows (order, task text) of one letter in one letter database."""
    L_ = lc.letter
    if db == 'Letter':
        return [(1, L_)]
    if db == 'FindSymbol':
        pool = [x for x in LANGS[lc.lang]['letters'] if x != L_ and x not in W.RU_INNER_ONLY]
        rows = []
        for order in (1, 2, 3):
            others = rng('FindSymbol', lc.lang, L_, str(order)).sample(pool, 3)
            rows.append((order, ' '.join([L_] + others)))
        return rows
    if db == 'WordImage':
        words = lc.initial_picture_words or lc.picture_words
        return [(i + 1, w) for i, w in enumerate(words[:5])]
    if db == 'WordOfLettersWinter':
        return [(i + 1, w) for i, w in enumerate(lc.runner_words())]
    if db == 'ContentWord':
        return [(o + 1, '\n'.join(take(lc.short, 3 * o, 3))) for o in range(2)]
    if db == 'MissingSymbol':
        # Six orders, one per play before the plays cycle (the game's
        # default order count), three words each.
        return [(o + 1, '\n'.join(take(lc.bank, 3 * o, 3))) for o in range(6)]
    if db == 'MissingSymbolEggs':
        return [(o + 1, w) for o, w in enumerate(take(lc.short, 0, 3))]
    raise ValueError(db)


# --- sheets --------------------------------------------------------------------

def build_meta(contents):
    write_sheet('Settings', ['Key', 'Music'], [['MainMenuTrack', 'menu'], ['SoundSplash', 'splash']])
    write_sheet('MinigamesAll',
                ['ID', 'Scenes', 'DB', 'Type', 'Music', 'Transition', 'Name', 'PreviewName', 'IsWord'],
                [[g.id, '\n'.join(g.scenes), g.db, g.type, g.music, G.TRANSITION, g.name, g.id, g.isword]
                 for g in G.GAMES])
    for lang, lcs in contents.items():
        rows = []
        for lc in lcs:
            offered = [g for g in G.GAMES if lc.offers(g)]
            first = ' '.join(f'{g.id}:{g.group}' for g in offered if not g.more)
            more = ' '.join(f'{g.id}:{g.group}' for g in offered if g.more)
            if not offered:
                raise ValueError(f'{lang} {lc.letter}: no games')
            rows.append([lc.letter, first, more])
        write_sheet('GamesLetter' + lang, ['Content', 'Games', 'MoreGames'], rows)
        preview = []
        for lc in lcs:
            lower = lc.letter.lower()
            pool = lc.picture_words + lc.bank
            if not lc.has_pictures:
                pool += lc.inner_picture_words
            seen = []
            for w in pool:
                if is_plain(w) and w not in seen and (w.startswith(lower) or not lc.has_pictures):
                    seen.append(w)
            preview.append([lc.letter, '\n'.join(w.upper() for w in seen)])
        write_sheet('PreviewWord' + lang, ['Content', 'PreviewWords'], preview)
    write_sheet('GamesRR', ['Content', 'Games', 'MoreGames'],
                [[g.id, f'{g.id}:0', ''] for g in G.GAMES if g.single])
    write_sheet('Sounds', ['Key', 'Address', 'Description'],
                [[k, f'Music/{k}', v] for k, v in G.MUSIC.items()])
    build_rewards()


def build_rewards():
    # Every play is a scene of its own.
    theatre = [('theatre_1', 'Theatre1', 'Весёлый концерт', 'New'),
               ('theatre_2', 'Theatre2', 'Лесной праздник', '')]
    audiobook = [('audiobook_1', 'Audiobook', 'Сказка о смелой букве', 'New'),
                 ('audiobook_2', 'Audiobook', 'Как буквы в гости ходили', '')]
    stickerbook = [('stickerbook_1', 'Stickerbook', 'Зоопарк', 'New'),
                   ('stickerbook_2', 'Stickerbook', 'Морское дно', '')]
    write_sheet('Theatre', ['ID', 'Scene', 'Name', 'Preview', 'Status', 'Music'],
                [[i, s, n, i, st, 'theatre'] for i, s, n, st in theatre])
    write_sheet('Audiobook', ['Scene', 'ID', 'Name', 'Preview', 'Status', 'Music'],
                [[s, i, n, i, st, 'audiobook'] for i, s, n, st in audiobook])
    write_sheet('Stickerbook', ['ID', 'Scene', 'Name', 'Preview', 'Status', 'Music'],
                [[i, s, n, i, st, 'stickerbook'] for i, s, n, st in stickerbook])
    theatre_rewards = [[t[0], f'{t[0]}_part{n}'] for t in theatre for n in range(1, 5)]
    audio_rewards = [[a[0], f'{a[0]}_chapter{n}'] for a in audiobook for n in range(1, 5)]
    stickers = {
        'stickerbook_1': [('animals', ['lion', 'giraffe', 'zebra', 'elephant', 'monkey', 'hippo']),
                          ('birds', ['parrot', 'flamingo', 'owl', 'penguin', 'stork', 'emu', 'duck', 'chick'])],
        'stickerbook_2': [('fish', ['fish', 'pike', 'ruffe', 'dolphin', 'whale', 'octopus']),
                          ('shore', ['crayfish', 'jellyfish', 'turtle', 'snail', 'anchor', 'yacht', 'heron', 'frog'])],
    }
    sticker_rows = [[book, group, f'sticker_{key}']
                    for book, groups in stickers.items() for group, keys in groups for key in keys]
    write_sheet('TheatreRewards', ['TheatreID', 'ID'], theatre_rewards)
    write_sheet('AudiobookRewards', ['AudiobookID', 'ID'], audio_rewards)
    write_sheet('StickerbookRewards', ['StickerbookID', 'Group', 'ID'], sticker_rows)
    # Stickers come most often, a theatre piece and an audio chapter now and
    # then; the pattern runs until every kind's supply is used.
    supply = {'Sticker': len(sticker_rows), 'Theatre': len(theatre_rewards), 'Audiobooks': len(audio_rewards)}
    pattern = ['Sticker', 'Sticker', 'Theatre', 'Sticker', 'Audiobooks']
    order = []
    while any(supply.values()):
        for kind in pattern:
            if supply[kind]:
                supply[kind] -= 1
                order.append(kind)
    write_sheet('RewardsOrder', ['Index', 'RewardType'], [[i, k] for i, k in enumerate(order)])


def build_tasks(contents, pictures):
    for db in G.LETTER_DBS:
        for lang, lcs in contents.items():
            rows = []
            for lc in lcs:
                if any(g.db == db and lc.offers(g) for g in G.GAMES):
                    rows += [[lc.letter, o, t] for o, t in task_rows(lc, db)]
            write_sheet(db + lang, ['Content', 'Order', 'Task'], rows)
    # Single-game databases: the figure numbers of the tracing rounds (one
    # line per round; a play has three rounds, one per guide kind) and the
    # birthday party keys.
    copybook = [[o, '\n'.join(str(3 * (o - 1) + i) for i in (1, 2, 3))] for o in range(1, 5)]
    write_sheet('CopyBook', ['Order', 'Task'], copybook)
    write_sheet('CopyArt', ['Order', 'Task'],
                [[o, '\n'.join(str(3 * (o - 1) + i) for i in (1, 2, 3))] for o in range(1, 5)])
    write_sheet('Birthday', ['Order', 'Task'], [[o, f'party{o}'] for o in (1, 2, 3)])
    build_game_sheets(contents, pictures)


BALLOONS = {  # balloon id -> the audio-map word said when it is full
    'balloon_circle': 'Circle', 'balloon_star': 'Star', 'balloon_square': 'Square',
    'balloon_triangle': 'Triangle', 'balloon_oval': 'Oval', 'balloon_rhombus': 'Rhombus',
    'balloon_hexagon': 'Hexagon', 'balloon_crescent': 'Crescent', 'balloon_rectangle': 'Rectangle',
    'balloon_trapezoid': 'Trapezoid',
}
FRUITS = {  # fruit id -> (audio-map colour, liquid colour)
    'strawberry': ('Red', '#E8343C'), 'kiwi': ('Green', '#7CC242'), 'orange': ('Orange', '#FF9A1F'),
    'banana': ('Yellow', '#FFE04A'), 'blueberry': ('Blue', '#3C5BD8'), 'raspberry': ('Pink', '#F26BA8'),
}
SHADOW_ANIMALS = ['cat', 'dog', 'cow', 'pig', 'sheep', 'rabbit', 'fox', 'wolf', 'bear', 'hedgehog',
                  'squirrel', 'mouse', 'owl', 'duck', 'goose', 'elephant', 'giraffe', 'zebra', 'lion',
                  'tiger', 'monkey', 'hippo', 'kangaroo', 'penguin']
TYPE_KINDS = {
    'fruit': ['apple', 'pear', 'banana', 'lemon', 'orange', 'pineapple', 'cherry', 'watermelon',
              'melon', 'grapes'],
    'vegetable': ['carrot', 'cucumber', 'tomato', 'pumpkin', 'onion', 'zucchini'],
    'animal': ['cat', 'dog', 'cow', 'pig', 'sheep', 'fox', 'wolf', 'bear', 'hedgehog', 'squirrel'],
    'bird': ['owl', 'duck', 'goose', 'parrot', 'penguin', 'stork', 'turkey', 'flamingo', 'chick'],
    'transport': ['bus', 'car', 'tractor', 'airplane', 'rocket', 'boat', 'van', 'yacht', 'excavator'],
    'toy': ['ball', 'drum', 'yoyo', 'robot', 'balloon', 'spinning_top', 'toy_pyramid', 'xylophone'],
}
TYPE_TASKS = ['fruit vegetable', 'animal bird', 'transport toy']
COPYART_FIGURES = ['fish', 'house', 'sun', 'apple', 'star', 'balloon', 'mushroom', 'cloud', 'leaf',
                   'snail', 'cup', 'umbrella']
COPYBOOK_FIGURES = ['straight lines', 'slanted lines', 'waves', 'hills', 'loops', 'zigzag',
                    'circles', 'hooks', 'spirals', 'steps', 'arches', 'crosses']


def build_game_sheets(contents, pictures):
    by_key = {p.key: p for p in pictures}
    # Coloring: one row per word picture, plus pictures of words that hold a
    # sign inside for the signs (their letter has no word of its own).
    rows = [[p.ru, p.en, p.content_ru, p.content_en, p.key] for p in pictures]
    for lc in contents['Ru']:
        if not lc.has_pictures:
            for w in lc.coloring_inner_rows():
                p = next(x for x in pictures if x.ru == w)
                rows.append([p.ru, '', lc.letter, '', p.key])
    write_sheet('ColorsImages', ['_letterRu', '_letterEn', '_contentRu', '_contentEn', '_image'], rows)
    write_sheet('BirthdayTask', ['Task', 'Cocktail', 'Baloons'], [
        ['party1', 'strawberry kiwi banana blueberry\nbanana orange raspberry kiwi\nblueberry strawberry orange banana',
         'balloon_star balloon_circle balloon_square\nballoon_circle balloon_triangle balloon_star\nballoon_square balloon_oval balloon_triangle'],
        ['party2', 'orange blueberry kiwi raspberry\nkiwi banana strawberry orange\nraspberry orange blueberry strawberry',
         'balloon_triangle balloon_rhombus balloon_circle\nballoon_oval balloon_star balloon_hexagon\nballoon_rhombus balloon_square balloon_oval'],
        ['party3', 'raspberry banana kiwi orange\nblueberry raspberry strawberry kiwi\nstrawberry blueberry orange raspberry',
         'balloon_hexagon balloon_crescent balloon_star\nballoon_crescent balloon_circle balloon_rectangle\nballoon_rectangle balloon_trapezoid balloon_hexagon'],
    ])
    write_sheet('ColorSorter', ['Content', 'Order', 'Task'], [
        ['ColorSorter', 1, 'Red Blue Yellow'],
        ['ColorSorter', 2, 'Green Pink Blue'],
        ['ColorSorter', 3, 'Red Yellow Green'],
        ['ColorSorter', 4, 'Pink Blue Yellow Red'],
        ['ColorSorter', 5, 'Green Red Pink Yellow'],
    ])
    write_sheet('TypeSorter', ['_order', '_task'], [[i + 1, t] for i, t in enumerate(TYPE_TASKS)])
    write_sheet('TypeSorterImages', ['_image', '_content'],
                [[key, kind] for kind, keys in TYPE_KINDS.items() for key in keys])
    r = rng('Shadows')
    shadow_rows = []
    for order in range(1, 7):
        lines_ = []
        for n in (3, 4, 5):
            lines_.append(' '.join(r.sample(SHADOW_ANIMALS, n)))
        shadow_rows.append(['Shadows', order, '\n'.join(lines_)])
    write_sheet('Shadows', ['Content', 'Order', 'Task'], shadow_rows)
    write_sheet('LoftMemory', ['Content', 'Order', 'Task'], [
        ['LoftMemory', 1, '2;1\n3;1\n3;2'],
        ['LoftMemory', 2, '3;1\n3;2\n4;2'],
        ['LoftMemory', 3, '3;2\n4;2\n4;3'],
        ['LoftMemory', 4, '4;2\n4;3\n5;3'],
    ])
    for key in SHADOW_ANIMALS + [k for ks in TYPE_KINDS.values() for k in ks] + COPYART_FIGURES:
        if key not in by_key:
            raise ValueError(f'no picture {key}')
    return by_key


# --- tuning data ---------------------------------------------------------------

def build_data(contents, pictures):
    by_key = {p.key: p for p in pictures}
    alphabets = []
    for lang, lcs in contents.items():
        letters = []
        for lc in lcs:
            if lc.pictures:
                sprite = lc.pictures[0].key
            elif lc.inner_picture_words:
                word = lc.inner_picture_words[0]
                sprite = next(p.key for p in pictures if (p.ru if lang == 'Ru' else p.en) == word)
            else:
                # No picture holds the hard sign; its finished puzzle shows
                # the house, whose entrance is its word (подъезд).
                sprite = 'house'
            letters.append({'_letterValue': lc.letter, '_completeSprite': sprite})
        alphabets.append({'_alphabetKey': LANGS[lang]['key'], 'letters': letters})
    write_json('AlphabetLettersSettings.json', alphabets)
    # DrawLetter's catalogue: the letter with the word and picture that the
    # dressing and water-drawing scenes show.
    catalogue = []
    for lang, lcs in contents.items():
        for lc in lcs:
            if lc.pictures:
                p = lc.pictures[0]
                catalogue.append({'_name': lc.letter, '_sprite': p.key,
                                  '_text': p.ru if lang == 'Ru' else p.en, '_limbPositions': []})
    write_json('LetterConfig.json', {'_letters': catalogue})
    write_json('LineFiguresConfig.json', {
        'CopyBook': [{'figure': i + 1, 'pattern': name, '_audioClipName': ''}
                     for i, name in enumerate(COPYBOOK_FIGURES)],
        'CopyArt': [{'figure': i + 1, 'picture': key, '_audioClipName': {'ru': by_key[key].ru, 'en': by_key[key].en}}
                    for i, key in enumerate(COPYART_FIGURES)],
    })
    write_json('BirthdayItems.json', {
        'balloons': [{'_correctBalloonId': i, '_contourSprite': i, '_audioMapItem': item}
                     for i, item in BALLOONS.items()],
        'fruits': [{'_id': i, '_sprite': i, '_color': c, '_audioMapItem': item}
                   for i, (item, c) in FRUITS.items()],
    })
    write_json('ShadowsDatabase.json', {'AllItems': [
        {'Id': k, 'AnimalSprite': k, 'SilhouetteSprite': k,
         'VoiceSound': {'ru': by_key[k].ru, 'en': by_key[k].en}} for k in SHADOW_ANIMALS]})
    # A zone icon is found by its sprite name, which must be the kind's name.
    write_json('TypeConfig.json', {'DatabaseName': 'TypeSorter', 'ImageDatabaseName': 'TypeSorterImages',
                                   '_icons': [{'name': k, 'picture': 'kind_' + k} for k in TYPE_KINDS]})
    # The sound effects by their content address (content/sounds/, made by make_sounds.py).
    write_json('AudioFxConfig.json', {
        '_success': 'Sounds/success', '_fail': 'Sounds/fail',
        '_popupShow': 'Sounds/popup_show', '_popupHide': 'Sounds/popup_hide',
        '_getReward': 'Sounds/get_reward', '_starAppear': 'Sounds/star_appear',
    })
    write_json('FinishRoundSoundsSettings.json', {'_endRoundSound': 'Sounds/end_round'})
    write_json('FinishGameSoundsSettings.json',
               {'_bubbleDestroySounds': [f'Sounds/bubble_pop_{i}' for i in (1, 2, 3)]})
    write_other_pictures(by_key)
    for code, lang in (('ru', 'Ru'), ('en', 'En')):
        items = []
        for letter in LANGS[lang]['letters']:
            items.append({'_id': letter.lower(), '_audio': letter.lower()})
            items.append({'_id': '_' + letter.lower(), '_audio': '_' + letter.lower()})
        items += [{'_id': k, '_audio': k} for k in L.SHAPES_COLOURS]
        write_json(f'AudioMapConfig.{code}.json', {'_languageCode': code, '_items': items})
        write_json(f'TaskSpeakerCommonSettings.{code}.json', {
            '_praiseClips': [k for k, *_ in L.PRAISE],
            '_hintClips': [k for k, *_ in L.HINTS],
            '_leavingClip': L.LEAVING[0],
            '_unvailiableGiftClip': L.UNAVAILABLE_GIFT[0],
            '_noGiftsLeftClip': L.NO_GIFTS_LEFT[0],
            '_localPushesClip': L.LOCAL_PUSHES[0],
            '_minigamesPraiseTimeout': 10,
            '_minigamesPraiseStartDelay': 0.4,
        })
        write_json(f'TaskSpeakerGameSettings.{code}.json', {
            scene: {'_taskClip': f'task.{scene.lower()}', '_taskEndClip': f'end.{scene.lower()}',
                    '_specialHintClip': f'hint.{scene.lower()}'} for scene in L.SCENES})


NEW_FRUITS = {'strawberry': 'a red strawberry with green leaves',
              'kiwi': 'a kiwi fruit cut in half, green inside with black seeds',
              'blueberry': 'three dark blue blueberries',
              'raspberry': 'a pink-red raspberry'}
KIND_ICONS = {'fruit': 'an apple and a pear together', 'vegetable': 'a carrot and a tomato together',
              'animal': 'a paw print', 'bird': 'a feather', 'transport': 'a steering wheel',
              'toy': 'a teddy bear'}


def write_other_pictures(by_key):
    """The pictures the sheets and data name that are not word pictures."""
    out = ['# Other pictures', '',
           'Pictures that the sheets and data name besides the word pictures of WORDS.md.',
           'Generated by `content/tools/build_content.py`.', '',
           '| key | used by | what to draw |', '|---|---|---|']
    for k, what in KIND_ICONS.items():
        out.append(f'| `kind_{k}` | TypeSorter zone icon of the kind "{k}" | {what} |')
    for balloon, item in BALLOONS.items():
        out.append(f'| `{balloon}` | Birthday balloon and its pump outline | a balloon shaped like a {item.lower()} |')
    for fruit, (item, colour) in FRUITS.items():
        if fruit in by_key:
            continue
        out.append(f'| `{fruit}` | Birthday cocktail fruit ({item.lower()}) | {NEW_FRUITS[fruit]} |')
    for t in ('theatre_1', 'theatre_2'):
        for n in range(1, 5):
            out.append(f'| `{t}_part{n}` | reward preview of a theatre piece | scene {n} of the play {t} |')
        out.append(f'| `{t}` | theatre card | the whole cast of the play {t} on its stage |')
    for a in ('audiobook_1', 'audiobook_2'):
        out.append(f'| `{a}` | audio book card and reward preview | the cover of the audio book {a} |')
    for b in ('stickerbook_1', 'stickerbook_2'):
        out.append(f'| `{b}` | sticker book card | the cover of the sticker book {b} |')
    out.append('| `sticker_<key>` | sticker and its reward preview | the word picture `<key>` on a white sticker edge |')
    for g in G.GAMES:
        out.append(f'| `{g.id}` | game tile preview ("PreviewName") | the tile of the game "{g.name}" |')
    with open(os.path.join(CONTENT, 'pictures', 'OTHER.md'), 'w', encoding='utf-8', newline='') as f:
        f.write('\n'.join(out) + '\n')


# --- voice texts ----------------------------------------------------------------

def spoken_words(contents, pictures, lang):
    """Every word a game may voice through the audio map in this language."""
    out = []

    def add(w):
        if w and w not in out:
            out.append(w)

    for p in pictures:
        add(p.ru if lang == 'Ru' else p.en)
    for lc in contents[lang]:
        for w in LANGS[lang]['bank'][lc.letter]:
            add(w)
    return out


def build_voice(contents, pictures):
    for code, lang in (('ru', 'Ru'), ('en', 'En')):
        i = 0 if code == 'ru' else 1
        rows = {}

        def put(key, text):
            if key in rows and rows[key] != text:
                raise ValueError(f'{code}: key {key!r} has two texts')
            rows[key] = text

        for letter, (name, sound) in LANGS[lang]['names'].items():
            put(letter.lower(), sound)
            put('_' + letter.lower(), name)
        for key, texts in L.SHAPES_COLOURS.items():
            put(key, texts[i])
        for key, *texts in L.PRAISE + L.HINTS + [L.LEAVING, L.UNAVAILABLE_GIFT, L.NO_GIFTS_LEFT, L.LOCAL_PUSHES]:
            put(key, texts[i])
        for scene, (task, end, hint) in L.SCENES.items():
            put(f'task.{scene.lower()}', task[i])
            put(f'end.{scene.lower()}', end[i])
            put(f'hint.{scene.lower()}', hint[i])
        for play, lines_ in L.THEATRE.items():
            for n, (_, *texts) in enumerate(lines_, 1):
                put(f'theatre.{play}.{n}', texts[i])
        for book, chapters in L.AUDIOBOOKS.items():
            for n, texts in enumerate(chapters, 1):
                put(f'audiobook.{book}.{n}', texts[i])
        for w in spoken_words(contents, pictures, lang):
            put(w, w)
        os.makedirs(VOICE, exist_ok=True)
        sheetcsv.write(os.path.join(VOICE, f'{code}.csv'), ['key', 'text'], [[k, v] for k, v in rows.items()])
        COUNTS[f'voice/{code}'] = len(rows)


def check_tasks(contents, pictures):
    """The task lines must parse the way their games read them."""
    ru_words = {p.ru for p in pictures if p.ru}
    en_words = {p.en for p in pictures if p.en}
    for lang, lcs in contents.items():
        picture_words = ru_words if lang == 'Ru' else en_words
        for lc in lcs:
            low = lc.letter.lower()
            for db in G.LETTER_DBS:
                if not any(g.db == db and lc.offers(g) for g in G.GAMES):
                    continue
                rows = task_rows(lc, db)
                if not rows:
                    raise ValueError(f'{lang} {lc.letter} {db}: no rows')
                for order, task in rows:
                    lines_ = task.split('\n')
                    if db in ('WordImage', 'WordOfLettersWinter') and task not in picture_words:
                        raise ValueError(f'{db}: {task} has no picture')
                    if db in ('ContentWord', 'MissingSymbolEggs'):
                        for w in lines_:
                            if not 3 <= len(w) <= 5 or low not in w:
                                raise ValueError(f'{db} {lc.letter}: bad word {w!r}')
                    if db == 'MissingSymbol':
                        if len(lines_) < 3 or any(low not in w for w in lines_):
                            raise ValueError(f'{db} {lc.letter}: bad task {task!r}')
                    if db == 'FindSymbol':
                        parts = task.split(' ')
                        if parts[0] != lc.letter or len(set(parts)) != len(parts):
                            raise ValueError(f'{db} {lc.letter}: bad task {task!r}')


def main():
    build_words.main()
    W_pictures = W.load()
    WB.check()
    G.check()
    contents = letter_contents(W_pictures)
    check_tasks(contents, W_pictures)
    build_meta(contents)
    build_tasks(contents, W_pictures)
    build_data(contents, W_pictures)
    build_voice(contents, W_pictures)
    for name in sorted(COUNTS):
        print(f'{name}: {COUNTS[name]} rows')


if __name__ == '__main__':
    main()
