/*
 * Advances each item's stored normalised place every frame and derives its world x and y from that
 * place through the current marker spans.
 */
using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>As <see cref="BackgroundHorizontalScroll"/>, on both axes separately.</summary>
public sealed class BackgroundScroll : BackgroundScrollCore<Renderer>, IUpdate
{
    private Vector2 _worldVelocity = new(1f, 0f);

    public Vector2 WorldVelocity
    {
        get => _worldVelocity;
        set => _worldVelocity = value;
    }

    public void OnUpdate()
    {
        if (!TryGetSpans(out var spanX, out var spanY))
        {
            return;
        }

        var dt = Host.Time.DeltaTime;
        // Velocity becomes a share of the span: 2 units per second over 0.5 seconds on a span of
        // 20 gives 0.05.
        var step = new Vector2(_worldVelocity.X * dt / spanX.length, _worldVelocity.Y * dt / spanY.length);
        foreach (var item in Items)
        {
            // The remainder keeps the overshoot when wrapping, so 0.98 + 0.05 continues at about
            // 0.03.
            var p = new Vector2((item.Position.X + step.X) % 1f, (item.Position.Y + step.Y) % 1f);
            item.Position = p;
            item.Transform.SetXY(spanX.Lerp(p.X), spanY.Lerp(p.Y));
        }
    }
}
