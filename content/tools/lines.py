"""What the voice says: letter names and sounds, shape and colour names, and
the speaker's own lines (common and per game scene), in Russian and English.

Letter sounds are written as espeak-ng phoneme input ([[...]]): a consonant
on its own comes out silent, so each consonant carries a short neutral vowel
after it, the way a teacher says a sound to a child.
"""

# Letter: (name, sound). The name is said while the letter-sound setting is
# off, the sound while it is on.
RU_LETTERS = {
    'А': ('а', 'а'), 'Б': ('бэ', '[[b@]]'), 'В': ('вэ', '[[v@]]'),
    'Г': ('гэ', '[[g@]]'), 'Д': ('дэ', '[[d@]]'), 'Е': ('е', 'е'),
    'Ё': ('ё', 'ё'), 'Ж': ('жэ', '[[Z@]]'), 'З': ('зэ', '[[z@]]'),
    'И': ('и', 'и'), 'Й': ('и краткое', '[[j@]]'), 'К': ('ка', '[[k@]]'),
    'Л': ('эль', '[[l@]]'), 'М': ('эм', '[[m@]]'), 'Н': ('эн', '[[n@]]'),
    'О': ('о', 'о'), 'П': ('пэ', '[[p@]]'), 'Р': ('эр', '[[r@]]'),
    'С': ('эс', '[[s@]]'), 'Т': ('тэ', '[[t@]]'), 'У': ('у', 'у'),
    'Ф': ('эф', '[[f@]]'), 'Х': ('ха', '[[x@]]'), 'Ц': ('цэ', '[[ts@]]'),
    'Ч': ('че', '[[tS;@]]'), 'Ш': ('ша', '[[S@]]'), 'Щ': ('ща', '[[S;@]]'),
    # The two signs have no sound of their own; both forms say the name.
    'Ъ': ('твёрдый знак', 'твёрдый знак'), 'Ы': ('ы', 'ы'),
    'Ь': ('мягкий знак', 'мягкий знак'), 'Э': ('э', 'э'), 'Ю': ('ю', 'ю'),
    'Я': ('я', 'я'),
}

EN_LETTERS = {
    'A': ('ay', '[[a]]'), 'B': ('bee', '[[b@]]'), 'C': ('see', '[[k@]]'),
    'D': ('dee', '[[d@]]'), 'E': ('ee', '[[E]]'), 'F': ('ef', '[[f@]]'),
    'G': ('gee', '[[g@]]'), 'H': ('aitch', '[[h@]]'), 'I': ('eye', '[[I]]'),
    'J': ('jay', '[[dZ@]]'), 'K': ('kay', '[[k@]]'), 'L': ('el', '[[l@]]'),
    'M': ('em', '[[m@]]'), 'N': ('en', '[[n@]]'), 'O': ('oh', '[[0]]'),
    'P': ('pee', '[[p@]]'), 'Q': ('queue', '[[kw@]]'), 'R': ('ar', '[[r@]]'),
    'S': ('ess', '[[s@]]'), 'T': ('tee', '[[t@]]'), 'U': ('you', '[[V]]'),
    'V': ('vee', '[[v@]]'), 'W': ('double you', '[[w@]]'), 'X': ('ex', '[[ks@]]'),
    'Y': ('why', '[[j@]]'), 'Z': ('zed', '[[z@]]'),
}

# The audio map's shapes and colours, keyed by the lower-cased member name.
SHAPES_COLOURS = {
    'circle': ('круг', 'circle'),
    'crescent': ('полумесяц', 'crescent'),
    'hexagon': ('шестиугольник', 'hexagon'),
    'oval': ('овал', 'oval'),
    'rectangle': ('прямоугольник', 'rectangle'),
    'rhombus': ('ромб', 'rhombus'),
    'square': ('квадрат', 'square'),
    'star': ('звезда', 'star'),
    'trapezoid': ('трапеция', 'trapezoid'),
    'triangle': ('треугольник', 'triangle'),
    'blue': ('синий', 'blue'),
    'green': ('зелёный', 'green'),
    'orange': ('оранжевый', 'orange'),
    'pink': ('розовый', 'pink'),
    'red': ('красный', 'red'),
    'yellow': ('жёлтый', 'yellow'),
}

# The speaker's common lines: (key, ru, en).
PRAISE = [
    ('praise.1', 'Молодец!', 'Well done!'),
    ('praise.2', 'Отлично!', 'Great job!'),
    ('praise.3', 'Умница!', 'Clever you!'),
    ('praise.4', 'Здорово!', 'Super!'),
    ('praise.5', 'Так держать!', 'Keep it up!'),
    ('praise.6', 'Замечательно!', 'Wonderful!'),
]
HINTS = [
    ('hint.1', 'Нажми на букву, и начнём играть!', 'Tap a letter and let us play!'),
    ('hint.2', 'Выбери игру, которая тебе нравится.', 'Pick a game you like.'),
    ('hint.3', 'Загляни за подарками!', 'Come and look at your gifts!'),
    ('hint.4', 'Давай выучим новую букву!', 'Let us learn a new letter!'),
]
LEAVING = ('leaving', 'Возвращайся скорее, я буду ждать!', 'Come back soon, I will be waiting!')
UNAVAILABLE_GIFT = ('gift.unavailable', 'Этот подарок пока закрыт. Играй, и он станет твоим!',
                    'This gift is still closed. Keep playing and it will be yours!')
NO_GIFTS_LEFT = ('gift.none', 'Все подарки собраны! Ура!', 'You have found every gift! Hooray!')
LOCAL_PUSHES = ('pushes', 'Можно, я буду напоминать тебе, что пора поиграть?',
                'May I remind you when it is time to play?')

# Per game scene: scene -> ((task ru, task en), (end ru, end en), (hint ru, hint en)).
# A task said with a letter or a word ends where the letter or word follows.
SCENES = {
    'DrawSymbol': (('Выбери краску и обведи букву', 'Pick a colour and trace the letter'),
                   ('Какая красивая буква', 'What a beautiful letter'),
                   ('Веди пальчиком по линии.', 'Move your finger along the line.')),
    'WaterDrawing': (('Проведи кисточкой и узнай, что спряталось.', 'Brush the water and see what is hiding.'),
                     ('Вот что было спрятано!', 'Look what was hiding!'),
                     ('Води кисточкой по листу.', 'Move the brush over the page.')),
    'CopyBook': (('Обведи узор по линии.', 'Trace the pattern along the line.'),
                 ('Красиво получилось!', 'That looks lovely!'),
                 ('Веди пальчиком за жучком.', 'Follow the little bug with your finger.')),
    'CopyArt': (('Обведи картинку по линии.', 'Trace the picture along the line.'),
                ('Вот что получилось!', 'Look what you drew!'),
                ('Веди пальчиком за рыбкой.', 'Follow the little fish with your finger.')),
    'TapObjects': (('Нажимай на фрукты и раскрась букву!', 'Tap the fruits and colour the letter!'),
                   ('Буква готова! Это буква', 'The letter is done! This is the letter'),
                   ('Лови фрукты пальчиком.', 'Catch the fruits with your finger.')),
    'CirclePuzzle': (('Поверни кольца торта и собери букву.', 'Turn the rings of the cake to build the letter.'),
                     ('Торт готов! Можно съесть!', 'The cake is ready! Time to eat it!'),
                     ('Крути кольца пальчиком.', 'Turn the rings with your finger.')),
    'DragSymbolCastle': (('Собери слово', 'Build the word'), ('Слово собрано!', 'You built the word!'),
                         ('Перенеси буквы на свои места.', 'Move each letter to its place.')),
    'DragSymbolCloud': (('Собери слово', 'Build the word'), ('Слово собрано!', 'You built the word!'),
                        ('Перенеси буквы на свои места.', 'Move each letter to its place.')),
    'DragSymbolNature': (('Собери слово', 'Build the word'), ('Слово собрано!', 'You built the word!'),
                         ('Перенеси буквы на свои места.', 'Move each letter to its place.')),
    'DragSymbolTrain': (('Собери слово', 'Build the word'), ('Слово собрано!', 'You built the word!'),
                        ('Перенеси буквы на свои места.', 'Move each letter to its place.')),
    'MissingSymbolChoose': (('Выбери себе друга!', 'Choose a friend!'),
                            ('Отличный выбор!', 'Great choice!'),
                            ('Нажми на зверька.', 'Tap an animal.')),
    'MissingSymbolWord': (('Какой буквы не хватает в слове', 'Which letter is missing in the word'),
                          ('Правильно!', 'That is right!'),
                          ('Перетащи букву в пустое место.', 'Drag a letter into the gap.')),
    'EggsSymbol': (('Отнеси курочке яички с буквой', 'Give the hen the eggs with the letter'),
                   ('Все яички у курочки!', 'The hen has all her eggs!'),
                   ('Найди яички с нужной буквой.', 'Find the eggs with the right letter.')),
    'EggsSymbolWord': (('Найди пропущенную букву в слове', 'Find the missing letter in the word'),
                       ('Ура, птенчики вылупились!', 'Hooray, the chicks have hatched!'),
                       ('Перетащи яичко в пустое место.', 'Drag an egg into the gap.')),
    'LetterPuzzle': (('Собери пазл с буквой', 'Put together the puzzle of the letter'),
                     ('Пазл собран! Это буква', 'The puzzle is done! This is the letter'),
                     ('Перенеси кусочки на свои места.', 'Move each piece to its place.')),
    'PuzzleClassic': (('Открой подарок и собери картинку.', 'Open the gift and put the picture together.'),
                      ('Картинка собрана! Это', 'The picture is done! It is'),
                      ('Перенеси кусочек на своё место.', 'Move the piece to its place.')),
    'TapSymbol': (('Лови конфеты с буквой!', 'Catch the sweets with the letter!'),
                  ('Баночка полная!', 'The jar is full!'),
                  ('Нажимай только на конфеты с буквой.', 'Tap only the sweets with the letter.')),
    'QuadroPuzzle': (('Поверни кусочки, чтобы собрать картинку.', 'Turn the pieces to put the picture together.'),
                     ('Картинка собрана!', 'The picture is done!'),
                     ('Нажми на кусочек, и он повернётся.', 'Tap a piece to turn it.')),
    'ColoringPicture': (('Раскрась картинку.', 'Colour the picture.'),
                        ('Какая яркая картинка!', 'What a bright picture!'),
                        ('Выбери цвет и нажимай на части картинки.', 'Pick a colour and tap the parts of the picture.')),
    'ColoringSymbol': (('Раскрась букву.', 'Colour the letter.'),
                       ('Буква раскрашена! Это буква', 'The letter is coloured! This is the letter'),
                       ('Выбери цвет и нажимай на части буквы.', 'Pick a colour and tap the parts of the letter.')),
    'BirthdayBalloons': (('Надуй шарик такой формы!', 'Blow up the balloon of this shape!'),
                         ('Все шарики полетели на праздник!', 'All the balloons are off to the party!'),
                         ('Перетащи шарик на насос.', 'Drag the balloon onto the pump.')),
    'BirthdayCelebrate': (('Накрой праздничный стол!', 'Lay the party table!'),
                          ('Ура! С днём рождения!', 'Hooray! Happy birthday!'),
                          ('Перетащи скатерть на стол.', 'Drag a tablecloth onto the table.')),
    'BirthdayCocktail': (('Положи в коктейль фрукт такого цвета:', 'Put in the fruit of this colour:'),
                         ('Коктейль готов!', 'The drink is ready!'),
                         ('Перетащи фрукт в стакан.', 'Drag the fruit into the glass.')),
    'TypeSorter': (('Разложи картинки по корзинкам.', 'Sort the pictures into the baskets.'),
                   ('Всё разложено по местам!', 'Everything is in its place!'),
                   ('Перетащи картинку в её корзинку.', 'Drag the picture into its basket.')),
    'HiddenObject': (('Найди на картинке все предметы из окошек.', 'Find every object from the windows in the picture.'),
                     ('Все предметы найдены!', 'You found every object!'),
                     ('Нажми на предмет на картинке.', 'Tap an object in the picture.')),
    'MistakePicture': (('Найди на картинке то, чего здесь быть не должно.', 'Find what should not be in the picture.'),
                       ('Все ошибки найдены!', 'You found every mistake!'),
                       ('Нажми на то, что здесь лишнее.', 'Tap what does not belong here.')),
    'Shadows': (('Перетащи зверят на их тени.', 'Drag each animal onto its shadow.'),
                ('Все зверята нашли свои тени!', 'Every animal found its shadow!'),
                ('Перетащи зверька на его тень в облаке.', 'Drag the animal onto its shadow in the cloud.')),
    'TouchSymbol': (('Найди букву', 'Find the letter'),
                    ('Есть! Молодец!', 'You found it! Well done!'),
                    ('Нажми на карточку с буквой.', 'Tap the card with the letter.')),
    'JumpingRunner': (('Прыгай и лови пузырьки!', 'Jump and catch the bubbles!'),
                      ('Ура, финиш!', 'Hooray, the finish!'),
                      ('Нажми на экран, чтобы прыгнуть.', 'Tap the screen to jump.')),
    'PlatformRunner': (('Собери буквы по порядку!', 'Collect the letters in order!'),
                       ('Все буквы собраны!', 'You collected every letter!'),
                       ('Нажми на экран, чтобы прыгнуть.', 'Tap the screen to jump.')),
    'LoftMemory': (('Запомни вещи на чердаке!', 'Remember the things in the loft!'),
                   ('Ты нашёл все новые вещи!', 'You found all the new things!'),
                   ('Что появилось? Найди новые вещи!', 'What is new? Find the new things!')),
    'SymbolJourney': (('Лови букву', 'Catch the letter'),
                      ('Какое чудесное путешествие!', 'What a wonderful journey!'),
                      ('Нажми на дорожку, чтобы повернуть.', 'Tap a lane to steer.')),
}

# The theatre plays: (actor, key suffix, Russian, English), spoken in order. The actor names the
# word picture the play draws for it. A line's clip key is theatre.<play>.<n>.
THEATRE = {
    'theatre_1': [
        ('bear', 'Какой чудесный день! Я хочу спеть песню.', 'What a lovely day! I want to sing a song.'),
        ('frog', 'Ква-ква! Можно, я буду петь с тобой?', 'Ribbit! May I sing with you?'),
        ('bear', 'Конечно! Вместе веселее.', 'Of course! It is more fun together.'),
        ('cat', 'А я сыграю на барабане. Бум-бум!', 'And I will play the drum. Boom, boom!'),
        ('frog', 'Ой! Я забыла слова песенки.', 'Oh no! I forgot the words of the song.'),
        ('bear', 'Не грусти! Пой просто: ля-ля-ля!', 'Do not be sad! Just sing: la la la!'),
        ('frog', 'Ля-ля-ля! Ква-ква! Получается!', 'La la la! Ribbit! I can do it!'),
        ('cat', 'Концерт окончен! А теперь все пьём чай с вареньем.', 'The concert is over! Now let us all have tea with jam.'),
    ],
    'theatre_2': [
        ('hedgehog', 'Сегодня в лесу праздник! Я несу сладкие ягоды.', 'Today there is a party in the forest! I am bringing sweet berries.'),
        ('squirrel', 'А я принесла орешки!', 'And I have brought some nuts!'),
        ('fox', 'Тук-тук! Можно мне к вам на праздник?', 'Knock, knock! May I come to your party?'),
        ('hedgehog', 'Заходи, лисичка! Будем дружить.', 'Come in, little fox! Let us be friends.'),
        ('fox', 'Ой, смотрите, пошёл снег! Холодно!', 'Oh, look, it is snowing! It is cold!'),
        ('squirrel', 'Давайте сварим горячий суп!', 'Let us cook some hot soup!'),
        ('hedgehog', 'Какой вкусный суп! Спасибо, друзья.', 'What a tasty soup! Thank you, friends.'),
        ('fox', 'Самый лучший праздник — с друзьями!', 'The best party of all is a party with friends!'),
    ],
}

# The audio books: the chapters of each, (Russian, English), read by the voice; a chapter's clip
# key is audiobook.<book>.<n>.
AUDIOBOOKS = {
    'audiobook_1': [
        ('Жила-была маленькая буква А. Она жила в большой азбуке, на самой первой странице. '
         'Все буквы говорили: ты у нас первая, ты у нас смелая!',
         'Once upon a time there lived a little letter A. She lived in a big alphabet book, on the very first page. '
         'All the letters said: you are our first, you are our brave one!'),
        ('Однажды ветер перелистнул страницы, и буква Б потерялась. '
         'Буква А сказала: не бойтесь, я её найду! И отправилась в путь.',
         'One day the wind turned the pages, and the letter B got lost. '
         'The letter A said: do not worry, I will find her! And off she went.'),
        ('Буква А шла через поле слов. Там росли арбузы и астры. '
         'Она спросила у аиста: ты не видел букву Б? Аист показал крылом на бабочку.',
         'The letter A walked through a field of words. Apples and asters grew there. '
         'She asked an owl: have you seen the letter B? The owl pointed a wing at a butterfly.'),
        ('А на бабочке сидела буква Б и смеялась. Я каталась на бабочке! '
         'Буквы вернулись домой, и азбука снова стала целой. Вот какая смелая буква А!',
         'And there on the butterfly sat the letter B, laughing. I went for a ride on the butterfly! '
         'The letters went home, and the alphabet book was whole again. What a brave letter A!'),
    ],
    'audiobook_2': [
        ('Буквы решили пойти в гости. Первой собралась буква К. '
         'Она взяла корзинку и положила туда конфеты.',
         'The letters decided to go visiting. The letter K was ready first. '
         'She took a basket and put some sweets in it.'),
        ('Буква К постучала в дверь к букве М. Тук-тук! '
         'Буква М открыла дверь и сказала: мур-мур, заходи, у меня есть молоко.',
         'The letter K knocked at the door of the letter M. Knock, knock! '
         'The letter M opened the door and said: come in, I have some milk.'),
        ('Потом к ним пришла буква С с самоваром, а буква Л принесла лимон. '
         'Буквы сели за стол и стали пить чай.',
         'Then the letter S came with a big teapot, and the letter L brought a lemon. '
         'The letters sat at the table and drank their tea.'),
        ('Буквы встали рядом, и получилось слово. Они прочитали его вместе: ДРУЗЬЯ! '
         'С тех пор буквы всегда ходят в гости вместе.',
         'The letters stood side by side, and they made a word. Together they read it: FRIENDS! '
         'Ever since, the letters always go visiting together.'),
    ],
}
