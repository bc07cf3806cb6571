using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Draws the round's pattern on every piece of the puzzle, and puts the puzzle at its sorting order before its first frame.</summary>
public sealed class PuzzlePatternBuilder : Behaviour
{
    private ContentLoader? _loader;

    public int SortingOrder { get; set; } = 1;

    [Inject]
    public void Construct(ContentLoader loader) => _loader = loader;

    public void SetPattern(string? pattern, Color color)
    {
        var loader = _loader ?? throw new InvalidOperationException($"The puzzle '{Name}' was not made through the container.");
        var parts = new List<PuzzlePartPattern>();
        SceneObject.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            part.Build(pattern, color, loader);
        }
    }

    protected override void OnStart()
    {
        if (TryGetComponent<SortingGroup>(out var group))
        {
            group.SortingOrder = SortingOrder;
        }
    }
}
