"""The mini-games: their rows of "MinigamesAll" and where each one is offered.

A letter game names a letter task database; single games name a single-game
database or none (their rounds come from their own sheets). Games that share
a database share a task counter (group), so a child who plays the castle and
then the train version of the word game meets the next task, not the same one.
"""

# Music track ids (addresses "Music/{id}").
MUSIC = {
    'menu': 'main menu and reward menu',
    'splash': 'splash screen while the game starts',
    'game_calm': 'calm games: tracing, drawing, colouring',
    'game_fun': 'word, letter and puzzle games',
    'game_action': 'runner and journey games',
    'birthday': 'the birthday party scenes',
    'theatre': 'theatre plays',
    'audiobook': 'audio book chapters',
    'stickerbook': 'sticker books',
}

TRANSITION = 'TransitionRR'

# Task databases of the letter games, with the group number their games share.
LETTER_DBS = {
    'Letter': 1,
    'FindSymbol': 2,
    'WordImage': 3,
    'WordOfLettersWinter': 4,
    'ContentWord': 5,
    'MissingSymbol': 6,
    'MissingSymbolEggs': 7,
}
SINGLE_DBS = ['Birthday', 'CopyArt', 'CopyBook']


class Game:
    def __init__(self, gid, scenes, db, name, music, type_='', isword='',
                 single=False, needs_pictures=True, inner=False, more=False):
        self.id = gid
        self.scenes = scenes
        self.db = db
        self.name = name
        self.music = music
        self.type = type_
        self.isword = isword
        self.single = single
        # Needs pictures of words that begin with the letter.
        self.needs_pictures = needs_pictures
        # Works with a letter inside a word, so it suits the signs too.
        self.inner = inner
        # Listed in the second game list of a letter.
        self.more = more

    @property
    def group(self):
        return LETTER_DBS.get(self.db, 0)


GAMES = [
    # Letter games, first list.
    Game('DrawLetter', ['DrawSymbol', 'Dressing', 'WaterDrawing'], 'Letter',
         'Нарисуй букву', 'game_calm', 'Meadow', 'letter'),
    Game('TouchSymbolSummer', ['TouchSymbol'] * 3, 'Letter',
         'Найди букву', 'game_fun', 'Summer', 'letter'),
    Game('DragSymbolCastle', ['DragSymbolCastle'], 'ContentWord',
         'Замок слов', 'game_fun', '', 'word', needs_pictures=False, inner=True),
    Game('MissingSymbol', ['MissingSymbolChoose', 'MissingSymbolWord', 'MissingSymbolWord',
                           'MissingSymbolWord', 'MissingSymbolBath'], 'MissingSymbol',
         'Пропущенная буква', 'game_fun', '', 'word', needs_pictures=False, inner=True),
    Game('Eggs', ['EggsHidden', 'EggsSymbol', 'EggsSymbolWord'], 'MissingSymbolEggs',
         'Яички с буквами', 'game_fun', '', 'word', needs_pictures=False, inner=True),
    Game('LetterPuzzle', ['LetterPuzzle'], 'Letter',
         'Пазл-буква', 'game_fun', 'Toys', 'letter'),
    Game('PuzzleClassic', ['PuzzleClassic'], 'Letter',
         'Собери картинку', 'game_fun', 'Gift', 'letter'),
    Game('ColoringSymbol', ['ColoringSymbol'], 'Letter',
         'Раскрась букву', 'game_calm', '', 'letter'),
    Game('ColoringPicture', ['ColoringPicture'], 'Letter',
         'Раскраска', 'game_calm', '', 'letter', inner=True),
    Game('TapFruits', ['TapObjects'], 'Letter',
         'Фруктовая буква', 'game_fun', '', 'letter'),
    # Letter games, second list.
    Game('CirclePuzzle', ['CirclePuzzle'], 'Letter',
         'Буквенный торт', 'game_fun', '', 'letter', more=True),
    Game('TapSymbol', ['TapSymbol'], 'Letter',
         'Конфетный дождь', 'game_fun', 'sweets', 'letter', more=True),
    Game('QuadroPuzzle', ['QuadroPuzzle'], 'Letter',
         'Поверни картинку', 'game_fun', 'space', 'letter', more=True),
    Game('TouchSymbolWinter', ['TouchSymbol'] * 3, 'Letter',
         'Зимняя буква', 'game_fun', 'Winter', 'letter', more=True),
    Game('DragSymbolCloud', ['DragSymbolCloud'], 'ContentWord',
         'Облачные слова', 'game_fun', '', 'word', needs_pictures=False, inner=True, more=True),
    Game('DragSymbolNature', ['DragSymbolNature'], 'ContentWord',
         'Слова в лесу', 'game_fun', '', 'word', needs_pictures=False, inner=True, more=True),
    Game('DragSymbolTrain', ['DragSymbolTrain'], 'ContentWord',
         'Поезд слов', 'game_fun', '', 'word', needs_pictures=False, inner=True, more=True),
    Game('SymbolJourneyUnderwater', ['SymbolJourney'], 'FindSymbol',
         'Подводное путешествие', 'game_action', 'Underwater', 'letter', more=True),
    Game('SymbolJourneySpace', ['SymbolJourney'], 'FindSymbol',
         'Космическое путешествие', 'game_action', 'Space', 'letter', more=True),
    Game('JumpingRunnerForest', ['JumpingRunner'], 'WordImage',
         'Прыжки в лесу', 'game_action', 'Forest', 'word', more=True),
    Game('JumpingRunnerBeach', ['JumpingRunner'], 'WordImage',
         'Прыжки на пляже', 'game_action', 'Beach', 'word', more=True),
    Game('PlatformRunnerCity', ['PlatformRunner'], 'WordOfLettersWinter',
         'Бег по городу', 'game_action', 'City', 'word', inner=True, more=True),
    Game('PlatformRunnerSpace', ['PlatformRunner'], 'WordOfLettersWinter',
         'Бег в космосе', 'game_action', 'Space', 'word', inner=True, more=True),
    # Single games.
    Game('CopyBook', ['CopyBook'], 'CopyBook', 'Прописи', 'game_calm', single=True),
    Game('CopyArt', ['CopyArt'], 'CopyArt', 'Обведи картинку', 'game_calm', single=True),
    Game('Birthday', ['BirthdayBalloons', 'BirthdayCocktail', 'BirthdayCelebrate'], 'Birthday',
         'День рождения', 'birthday', single=True),
    Game('ColorSorter', ['ColorSorter'], '', 'Разложи по цветам', 'game_fun', single=True),
    Game('TypeSorter', ['TypeSorter'], '', 'Что куда?', 'game_fun', single=True),
    Game('Shadows', ['Shadows'] * 3, '', 'Найди тень', 'game_fun', single=True),
    Game('LoftMemory', ['LoftMemory'] * 3, '', 'Что появилось?', 'game_fun', single=True),
    Game('FindDifferencePicture', ['FindDifferencePicture'], '', 'Найди отличия', 'game_calm', single=True),
    Game('HiddenObject', ['HiddenObject'], '', 'Найди предметы', 'game_calm', single=True),
    Game('MistakePicture', ['MistakePicture'], '', 'Что не так?', 'game_calm', single=True),
    Game('FindOddWardrobe', ['FindExtra', 'Wardrobe', 'SeasonWalk'], '', 'Одень друга', 'game_fun',
         single=True),
    Game('CatchSymbol', ['CatchSymbol'], '', 'Поездка', 'game_action', single=True),
]


def check():
    ids = [g.id for g in GAMES]
    if len(set(ids)) != len(ids):
        raise ValueError('repeated game id')
    for g in GAMES:
        if not g.scenes or any(not s or '\n' in s for s in g.scenes):
            raise ValueError(f'{g.id}: bad scene list')
        if g.music not in MUSIC:
            raise ValueError(f'{g.id}: unknown music {g.music}')
        if g.single:
            if g.db and g.db not in SINGLE_DBS:
                raise ValueError(f'{g.id}: {g.db} is no single-game database')
        elif g.db not in LETTER_DBS:
            raise ValueError(f'{g.id}: {g.db} is no letter database')
