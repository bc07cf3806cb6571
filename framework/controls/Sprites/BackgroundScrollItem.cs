using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Fx.Sprites;

/// <summary>One scrolled object and its normalised place between the markers (x only for the horizontal scroller).</summary>
public sealed class BackgroundScrollItem(Transform transform, Vector2 position)
{
    public Transform Transform { get; } = transform;

    public Vector2 Position { get; set; } = position;

    /// <summary>The normalised place at creation (the offset scroller's origin).</summary>
    public Vector2 OriginPosition { get; } = position;
}
