using System.Numerics;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// The levels of the game as they are drawn: for each season its scenery (two screens side by side,
/// one a part) and its sets of hidden objects, one set a pass over the levels. Each object is a word
/// picture with its word in both languages, placed in reference pixels from the middle of its part.
/// </summary>
public static class HiddenObjectLevels
{
    /// <summary>The folder of the words' pictures.</summary>
    public const string WordPictures = "Pictures/words/";

    /// <summary>Where the objects of a set stand in each part, from the part's middle; the character stands at the bottom left.</summary>
    private static readonly Vector2[] s_gridA =
        [new(-520f, 190f), new(-170f, 250f), new(240f, 200f), new(630f, 240f), new(-370f, -140f), new(60f, -40f), new(410f, -250f), new(760f, -70f)];

    private static readonly Vector2[] s_gridB =
        [new(-600f, 60f), new(-250f, -250f), new(120f, 240f), new(480f, 110f), new(-60f, -120f), new(300f, -310f), new(700f, 250f), new(790f, -240f)];

    public static IReadOnlyList<Level> Default { get; } =
    [
        new("summer", [
            Set(s_gridA, [("apple", "яблоко", "apple"), ("butterfly", "бабочка", "butterfly"), ("mushroom", "гриб", "mushroom"), ("flower", "цветок", "flower"),
                    ("snail", "улитка", "snail"), ("frog", "лягушка", "frog"), ("ball", "мяч", "ball"), ("bucket", "ведро", "bucket")],
                [("cherry", "вишня", "cherry"), ("pear", "груша", "pear"), ("hedgehog", "ёж", "hedgehog"), ("beetle", "жук", "beetle"),
                    ("carrot", "морковь", "carrot"), ("daisy", "ромашка", "daisy"), ("duck", "утка", "duck"), ("umbrella", "зонт", "umbrella")]),
            Set(s_gridB, [("cat", "кот", "cat"), ("dog", "собака", "dog"), ("ant", "муравей", "ant"), ("lemon", "лимон", "lemon"),
                    ("tomato", "помидор", "tomato"), ("cucumber", "огурец", "cucumber"), ("boat", "лодка", "boat"), ("spider", "паук", "spider")],
                [("cow", "корова", "cow"), ("pig", "свинья", "pig"), ("chick", "цыплёнок", "chick"), ("goose", "гусь", "goose"),
                    ("sheep", "овца", "sheep"), ("pumpkin", "тыква", "pumpkin"), ("onion", "лук", "onion"), ("watermelon", "арбуз", "watermelon")]),
        ]),
        new("winter", [
            Set(s_gridA, [("hat", "шапка", "hat"), ("sock", "носок", "sock"), ("jacket", "куртка", "jacket"), ("owl", "сова", "owl"),
                    ("rabbit", "заяц", "rabbit"), ("fox", "лиса", "fox"), ("squirrel", "белка", "squirrel"), ("star", "звезда", "star")],
                [("penguin", "пингвин", "penguin"), ("igloo", "иглу", "igloo"), ("moon", "луна", "moon"), ("cup", "чашка", "cup"),
                    ("kettle", "чайник", "kettle"), ("clock", "часы", "clock"), ("box", "коробка", "box"), ("lamp", "лампа", "lamp")]),
            Set(s_gridB, [("bear", "медведь", "bear"), ("wolf", "волк", "wolf"), ("mouse", "мышь", "mouse"), ("acorn", "жёлудь", "acorn"),
                    ("nut", "орех", "nut"), ("key", "ключ", "key"), ("drum", "барабан", "drum"), ("house", "дом", "house")],
                [("balloon", "шар", "balloon"), ("robot", "робот", "robot"), ("rocket", "ракета", "rocket"), ("car", "машина", "car"),
                    ("cake", "торт", "cake"), ("brush", "щётка", "brush"), ("airplane", "самолёт", "airplane"), ("xylophone", "ксилофон", "xylophone")]),
        ]),
    ];

    private static ItemsSet Set(Vector2[] grid, (string Picture, string Ru, string En)[] part0, (string Picture, string Ru, string En)[] part1) =>
        new([Part(grid, part0, 0), Part(grid, part1, 1)]);

    private static Placement[] Part(Vector2[] grid, (string Picture, string Ru, string En)[] words, int part) =>
        [.. words.Select((w, i) => new Placement(w.Picture, w.Ru, w.En, grid[(i + (3 * part)) % grid.Length], Tilt: ((i * 37) % 5 - 2) * 8f))];

    /// <summary>A season: its scenery's name (the pictures "{name}_0" and "{name}_1" of the game's folder) and its sets of hidden objects.</summary>
    public sealed record Level(string Name, IReadOnlyList<ItemsSet> ItemsSets);

    /// <summary>A set of hidden objects: the objects of each part.</summary>
    public sealed record ItemsSet(IReadOnlyList<IReadOnlyList<Placement>> Parts);

    /// <summary>A hidden object: its word picture, its word in each language, where it stands from its part's middle, how large and how tilted.</summary>
    public sealed record Placement(string Picture, string Ru, string En, Vector2 At, float Pixels = 130f, float Tilt = 0f)
    {
        public string Word(string language) => language == "en" ? En : Ru;
    }
}
