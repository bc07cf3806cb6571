using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>
/// Endless scrolling of background art along x: every renderer under the items root moves toward the
/// finish marker at <see cref="WorldVelocity"/> world units per second and jumps back to the start
/// marker when it gets there, keeping its distance to the others. The markers are read every frame.
/// </summary>
public sealed class BackgroundHorizontalScroll : BackgroundScrollCore<Renderer>, IUpdate
{
    private float _worldVelocity = 1f;

    public float WorldVelocity
    {
        get => _worldVelocity;
        set => _worldVelocity = value;
    }

    public void OnUpdate()
    {
        if (!TryGetSpans(out var span, out _))
        {
            return;
        }

        var step = _worldVelocity * Host.Time.DeltaTime / span.length;
        foreach (var item in Items)
        {
            var x = (item.Position.X + step) % 1f;
            item.Position = item.Position with { X = x };
            item.Transform.SetX(span.Lerp(x));
        }
    }

    /// <summary>Only x counts: markers on one height leave nothing to place on y.</summary>
    protected override Vector2 PlaceOf(Vector3 position, RangeFloat spanX, RangeFloat spanY) => new(spanX.UnLerp(position.X), 0f);
}
