using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>The letter a games screen opens for, taken from the alphabet tile that was tapped.</summary>
public sealed class MiniGameScreenPayload : Payload
{
    public Sprite? SolvedSprite { get; init; }

    public Sprite? BackgroundSprite { get; init; }

    public required string Letter { get; init; }

    public required string Language { get; init; }

    public IReadOnlyList<int> SolvedGames { get; init; } = [];

    /// <summary>The alphabet tile the large tile starts from.</summary>
    public Transform? SyncSource { get; init; }

    /// <summary>
    /// The alphabet tile itself, whose pictures may still be loading (the menu built again after a
    /// game opens this screen in the frames after the alphabet's): the large tile takes them when they come.
    /// </summary>
    public MiniGameLetter? Source { get; init; }

    public static MiniGameScreenPayload From(MiniGameLetter tile, string language)
    {
        ArgumentNullException.ThrowIfNull(tile);
        return new MiniGameScreenPayload
        {
            SolvedSprite = tile.PuzzleBackground,
            BackgroundSprite = tile.BackgroundSprite,
            Letter = tile.Letter,
            Language = language,
            SolvedGames = [.. tile.Progress],
            SyncSource = tile.Transform,
            Source = tile,
        };
    }
}
