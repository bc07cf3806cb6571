using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Theatre;

/// <summary>
/// A shadow on the ground under a character: full size and at its own alpha while the character
/// stands at the height it was set up at, shrinking and fading (alpha with the square) as the
/// character rises, gone at <see cref="MaxDistance"/> above the shadow.
/// </summary>
public sealed class ShadowFader : Behaviour, ILateUpdate
{
    /// <summary>The object whose shadow this is.</summary>
    public Transform? ViewTransform { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    public float MaxDistance { get; set; }

    public float DefaultAlpha { get; set; }

    public float DefaultDistance { get; set; }

    public Vector3 DefaultScale { get; set; }

    /// <summary>Takes the shadow's alpha, the height of its owner over it and its own scale as they stand now, as the ones it keeps at rest.</summary>
    public void TakeDefaults()
    {
        if (ViewTransform is not { } view)
        {
            return;
        }

        if (SpriteRenderer is { } shadow)
        {
            DefaultAlpha = shadow.Color.A;
        }

        DefaultDistance = view.Position.Y - Transform.Position.Y;
        DefaultScale = Transform.LocalScale;
    }

    public void OnLateUpdate()
    {
        if (ViewTransform is not { } view)
        {
            return;
        }

        var t = DefaultDistance == MaxDistance
            ? 0f
            : Math.Clamp((view.Position.Y - Transform.Position.Y - DefaultDistance) / (MaxDistance - DefaultDistance), 0f, 1f);
        var k = 1f - t;
        Transform.LocalScale = DefaultScale * k;
        if (SpriteRenderer is { } shadow)
        {
            shadow.Color = shadow.Color with { A = DefaultAlpha * k * k };
        }
    }
}
