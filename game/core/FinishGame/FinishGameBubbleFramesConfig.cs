namespace EduTumbli.GameCore.FinishGame;

/// <summary>The frames of the bubbles' atlas, in atlas order.</summary>
public sealed class FinishGameBubbleFramesConfig(IReadOnlyList<FinishGameBubbleFrame> frames)
{
    /// <summary>The side of the atlas grid, in cells.</summary>
    public const int GridSize = 4;

    private readonly FinishGameBubbleFrame[] _frames = [.. frames ?? throw new ArgumentNullException(nameof(frames))];

    public IReadOnlyList<FinishGameBubbleFrame> Frames => _frames;

    /// <summary>
    /// The sixteen frames of the shipped atlas: six characters, five items and the rocket, then the
    /// four plain bubble looks in the bottom row. (The heart's name starts with a Cyrillic letter.)
    /// </summary>
    public static FinishGameBubbleFramesConfig Default() => new(
    [
        Character("Brambo", 0, 0),
        Character("Pimmet", 1, 0),
        Character("Lumika", 2, 0),
        Character("Zuvvet", 3, 0),
        Item("Flower", 0, 1),
        Item("Star", 1, 1),
        Character("Kessaly", 2, 1),
        Character("Fluffin", 3, 1),
        Item("Cube", 0, 2),
        Item("Ball", 1, 2),
        new("Rocket", FinishGameBubbleType.Rocket, FinishGameBubbleRotationMode.ByPath, 2, 2),
        Item("\u041Deart", 3, 2),
        Plain("Bubble0", 0),
        Plain("Bubble1", 1),
        Plain("Bubble2", 2),
        Plain("Bubble3", 3),
    ]);

    /// <summary>A new array of the frames of that kind, in table order.</summary>
    public FinishGameBubbleFrame[] GetFramesForType(FinishGameBubbleType type) => [.. _frames.Where(f => f.BubbleType == type)];

    private static FinishGameBubbleFrame Character(string id, int x, int y) => new(id, FinishGameBubbleType.Character, FinishGameBubbleRotationMode.Reverse, x, y);

    private static FinishGameBubbleFrame Item(string id, int x, int y) => new(id, FinishGameBubbleType.Item, FinishGameBubbleRotationMode.Reverse, x, y);

    private static FinishGameBubbleFrame Plain(string id, int x) => new(id, FinishGameBubbleType.None, FinishGameBubbleRotationMode.None, x, 3);
}
