using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>A letter's solved picture under its cover pieces; each earned piece is taken off the cover.</summary>
public sealed class Puzzle : Behaviour
{
    private PuzzlePart[] _parts = [];
    private SpriteRenderer? _solvedSprite;

    public IReadOnlyList<PuzzlePart> Parts
    {
        get => _parts;
        set => _parts = [.. value];
    }

    public SpriteRenderer? SolvedSpriteRenderer
    {
        get => _solvedSprite;
        set => _solvedSprite = value;
    }

    public Sprite? SolvedPuzzle => _solvedSprite?.Sprite;

    public int PartsAmount => _parts.Length;

    public void Init(IReadOnlyList<int> solvedPuzzles, Sprite? solvedPuzzle)
    {
        if (solvedPuzzle is not null)
        {
            SetSolvedPuzzle(solvedPuzzle);
        }

        RefreshProgress(solvedPuzzles);
    }

    public void SetSolvedPuzzle(Sprite solvedPuzzle)
    {
        if (_solvedSprite is not null)
        {
            _solvedSprite.Sprite = solvedPuzzle;
        }
    }

    /// <summary>Progress only grows, so a piece once taken off is never put back.</summary>
    public void RefreshProgress(IReadOnlyList<int> progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        foreach (var part in _parts)
        {
            if (progress.Contains(part.Index))
            {
                part.Disable();
            }
        }
    }

    /// <exception cref="KeyNotFoundException">No piece carries the index.</exception>
    public PuzzlePart GetPart(int index) =>
        Array.Find(_parts, p => p.Index == index) ?? throw new KeyNotFoundException($"The puzzle {Name} has no piece {index}.");
}
