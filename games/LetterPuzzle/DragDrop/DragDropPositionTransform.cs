using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Puts a dragged piece straight onto a transform's world position.</summary>
public sealed class DragDropPositionTransform(Transform transform) : IDragDropPosition
{
    private readonly Transform _transform = transform ?? throw new ArgumentNullException(nameof(transform));

    public Vector3 position
    {
        get => _transform.Position;
        set => _transform.Position = value;
    }
}
