"""Short words per letter for the word games (drag the letters, the missing
letter, the egg word). Not every word here has a picture: these games show
letters, not pictures. A word belongs to a letter when it holds the letter;
most begin with it. Words of three to five letters fit every word game;
longer ones are used only by the missing-letter game.

Every word is a noun a pre-school child knows (or, for the hard sign, the
few words that carry it). Spelling checked twice, ё where it belongs.
"""

RU = {
    'А': ['арбуз', 'аист', 'акула', 'астра', 'ананас', 'апельсин'],
    'Б': ['банан', 'бант', 'бык', 'белка', 'бобр', 'бусы'],
    'В': ['волк', 'ваза', 'ведро', 'вишня', 'вилка', 'варенье'],
    'Г': ['гриб', 'гусь', 'груша', 'гора', 'гном', 'гнездо'],
    'Д': ['дом', 'дыня', 'дуб', 'диван', 'дождь', 'дерево'],
    'Е': ['ель', 'енот', 'еда', 'лес', 'хлеб', 'ежевика'],
    'Ё': ['ёлка', 'ёрш', 'ёжик', 'мёд', 'лёд', 'самолёт'],
    'Ж': ['жук', 'жаба', 'жираф', 'нож', 'лужа', 'жёлудь'],
    'З': ['заяц', 'зонт', 'зебра', 'змея', 'зуб', 'коза'],
    'И': ['изюм', 'иглу', 'индюк', 'ива', 'кит', 'иголка'],
    'Й': ['йог', 'чай', 'чайка', 'лейка', 'зайка', 'йогурт'],
    'К': ['кот', 'кит', 'ключ', 'коза', 'кукла', 'каша'],
    'Л': ['лиса', 'лев', 'лимон', 'лук', 'луна', 'лодка'],
    'М': ['мяч', 'мышь', 'мак', 'муха', 'мост', 'машина'],
    'Н': ['нос', 'носок', 'нож', 'нитки', 'норка', 'ножницы'],
    'О': ['овца', 'окно', 'орех', 'оса', 'облако', 'осьминог'],
    'П': ['паук', 'пила', 'пчела', 'пони', 'папа', 'пингвин'],
    'Р': ['рыба', 'рак', 'робот', 'роза', 'рука', 'ракета'],
    'С': ['сыр', 'сова', 'слон', 'сок', 'сумка', 'собака'],
    'Т': ['тигр', 'торт', 'тыква', 'туча', 'трава', 'трактор'],
    'У': ['утка', 'утюг', 'ухо', 'улей', 'улитка', 'удочка'],
    'Ф': ['флаг', 'фея', 'филин', 'фара', 'шарф', 'фонарик'],
    'Х': ['хлеб', 'хомяк', 'хвост', 'хобот', 'муха', 'холодильник'],
    'Ц': ['цирк', 'цапля', 'птица', 'овца', 'яйцо', 'цветок'],
    'Ч': ['чай', 'часы', 'чашка', 'мяч', 'ключ', 'чайник'],
    'Ш': ['шар', 'шуба', 'шарф', 'шапка', 'шишка', 'машина'],
    'Щ': ['щука', 'щенок', 'щит', 'щётка', 'ящик', 'плащ'],
    'Ъ': ['съел', 'въезд', 'объём', 'подъезд', 'подъём'],
    'Ы': ['сыр', 'бык', 'дым', 'мыло', 'рыба', 'дыня', 'лыжи', 'тыква'],
    'Ь': ['конь', 'лось', 'гусь', 'ель', 'пень', 'мышь', 'соль'],
    'Э': ['эму', 'эхо', 'эльф', 'экран', 'этаж', 'эскимо'],
    'Ю': ['юла', 'юбка', 'юрта', 'клюв', 'утюг', 'брюки'],
    'Я': ['яйцо', 'яхта', 'ягода', 'якорь', 'ящик', 'яблоко'],
}

EN = {
    'A': ['ant', 'apple', 'acorn', 'anchor', 'airplane'],
    'B': ['bus', 'ball', 'bear', 'boat', 'bee', 'banana'],
    'C': ['cat', 'cake', 'car', 'cup', 'cow', 'carrot'],
    'D': ['dog', 'duck', 'drum', 'doll', 'daisy', 'dolphin'],
    'E': ['egg', 'emu', 'elf', 'eagle', 'elephant'],
    'F': ['fox', 'fish', 'frog', 'flag', 'flower'],
    'G': ['goose', 'goat', 'gift', 'grapes', 'giraffe'],
    'H': ['hat', 'hen', 'house', 'hippo', 'hedgehog'],
    'I': ['igloo', 'iron', 'ink', 'ice', 'ice cream'],
    'J': ['jam', 'jet', 'juice', 'jacket', 'jellyfish'],
    'K': ['key', 'kite', 'king', 'koala', 'kettle'],
    'L': ['lion', 'lamp', 'leaf', 'lemon', 'lizard'],
    'M': ['moon', 'mouse', 'milk', 'mop', 'monkey'],
    'N': ['nose', 'nest', 'nut', 'net', 'needle'],
    'O': ['owl', 'ox', 'onion', 'oven', 'orange', 'octopus'],
    'P': ['pig', 'pear', 'pen', 'puppy', 'penguin'],
    'Q': ['queen', 'quilt', 'quail'],
    'R': ['robot', 'ring', 'rose', 'rocket', 'rabbit'],
    'S': ['sun', 'sock', 'star', 'sheep', 'snail'],
    'T': ['tree', 'tiger', 'toad', 'train', 'tomato'],
    'U': ['sun', 'bus', 'cup', 'umbrella', 'unicorn', 'ukulele'],
    'V': ['van', 'vase', 'vest', 'violin'],
    'W': ['wolf', 'whale', 'wheel', 'web', 'window'],
    'X': ['box', 'ox', 'fox', 'six', 'xylophone'],
    'Y': ['yak', 'yacht', 'yarn', 'yogurt', 'yo-yo'],
    'Z': ['zebra', 'zoo', 'zip', 'zipper', 'zucchini'],
}


def letters_of(word):
    return [c for c in word if c.isalpha()]


def check():
    import words as w
    for table, alphabet in ((RU, w.RU_LETTERS), (EN, w.EN_LETTERS)):
        if sorted(table) != sorted(alphabet):
            raise ValueError('word bank does not cover the alphabet')
        for letter, bank in table.items():
            if len(bank) < 3:
                raise ValueError(f'letter {letter}: fewer than three words')
            if len(set(bank)) != len(bank):
                raise ValueError(f'letter {letter}: repeated word')
            for word in bank:
                if word != word.lower() or letter.lower() not in word:
                    raise ValueError(f'letter {letter}: word {word!r} does not hold it')
            short = [x for x in bank if 3 <= len(letters_of(x)) <= 5 and x.isalpha()]
            if len(short) < 3:
                raise ValueError(f'letter {letter}: fewer than three words of 3-5 letters')
