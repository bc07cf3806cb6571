using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>What a letter tile is made with.</summary>
public sealed record MiniGameLetterArgs
{
    public required string Letter { get; init; }

    public Sprite? Background { get; init; }

    /// <summary>The letter's complete picture under the puzzle cover.</summary>
    public Sprite? SolvedPuzzle { get; init; }

    /// <summary>Indices of the pieces already earned for the letter.</summary>
    public IReadOnlyList<int> Progress { get; init; } = [];

    public MiniGameLetterState State { get; init; }
}
