using EduTumbli.MetaGame.MainMenu.Letters;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>Where the earned pieces fly from and to on the letter screen, and the pieces themselves in award order.</summary>
public sealed class PuzzleRewardScreenPayload : Payload
{
    /// <summary>The completed game's tile picture.</summary>
    public Transform? MiniGameTransform { get; init; }

    public Sprite? MiniGameSprite { get; init; }

    /// <summary>The letter tile's background picture.</summary>
    public Transform? LetterTransform { get; init; }

    /// <summary>The letter tile's puzzle cover.</summary>
    public Transform? PuzzleTransform { get; init; }

    public PuzzlePart[] Puzzles { get; init; } = [];
}
