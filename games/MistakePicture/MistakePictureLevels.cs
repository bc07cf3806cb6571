using System.Numerics;

namespace EduTumbli.EduGames.MistakePicture;

/// <summary>
/// The levels of the mistakes game as they are drawn: for each scenery (two screens side by side, one
/// a part) its sets of mistakes, three a part, each a word picture of something that does not belong
/// there, placed in reference pixels from the middle of its part.
/// </summary>
public static class MistakePictureLevels
{
    public const string WordPictures = "Pictures/words/";

    public static IReadOnlyList<Level> Default { get; } =
    [
        new("autumn", [
            new([[new("fish", new(-420f, 170f)), new("penguin", new(250f, -120f)), new("anchor", new(620f, 230f))],
                [new("octopus", new(-380f, -60f)), new("igloo", new(180f, 240f)), new("whale", new(560f, -260f))]]),
            new([[new("dolphin", new(-560f, -200f)), new("jellyfish", new(120f, 260f)), new("crayfish", new(480f, -40f))],
                [new("yacht", new(-200f, 180f)), new("penguin", new(420f, -220f)), new("fish", new(700f, 160f))]]),
        ]),
        new("evening", [
            new([[new("watermelon", new(-400f, -200f)), new("butterfly", new(200f, 230f)), new("flamingo", new(600f, -90f))],
                [new("ice_cream", new(-300f, 150f)), new("frog", new(250f, -250f)), new("snail", new(620f, 120f))]]),
            new([[new("pineapple", new(-520f, 120f)), new("lizard", new(160f, -240f)), new("cherry", new(520f, 210f))],
                [new("giraffe", new(-240f, -120f)), new("lemon", new(330f, 210f)), new("daisy", new(700f, -230f))]]),
        ]),
    ];

    /// <summary>A scenery: its pictures "{name}_0" and "{name}_1" of the game's folder, and its sets of mistakes.</summary>
    public sealed record Level(string Name, IReadOnlyList<ItemsSet> ItemsSets);

    /// <summary>A set of mistakes: the mistakes of each part.</summary>
    public sealed record ItemsSet(IReadOnlyList<IReadOnlyList<Mistake>> Parts);

    /// <summary>A mistake: its word picture, where it stands from its part's middle, how large it is drawn, and whether it is outlined once found.</summary>
    public sealed record Mistake(string Picture, Vector2 At, float Pixels = 150f, bool Outlined = true);
}
