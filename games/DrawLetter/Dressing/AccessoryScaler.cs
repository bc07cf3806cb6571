using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>Fits an accessory waiting in its slot into a box of at most <see cref="MaxScaleX"/> by <see cref="MaxScaleY"/> world units.</summary>
public sealed class AccessoryScaler : Behaviour
{
    public SpriteRenderer? Renderer { get; set; }

    public float MaxScaleY { get; set; } = 2f;

    public float MaxScaleX { get; set; } = 2f;

    /// <summary>The local scale at which the accessory fills the box's width, or its height where that is the tighter side.</summary>
    public Vector3 Scale()
    {
        var size = RendererOrThrow().Bounds.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return Transform.LocalScale;
        }

        var k = MaxScaleX / size.X;
        if (k * size.Y > MaxScaleY)
        {
            k = MaxScaleY / size.Y;
        }

        return Transform.LocalScale * k;
    }

    /// <summary>The size of the picture in the accessory's own units.</summary>
    public Vector2 Bounds()
    {
        var sprite = RendererOrThrow().Sprite;
        return sprite is null ? Vector2.Zero : sprite.Size;
    }

    private SpriteRenderer RendererOrThrow() => Renderer ?? throw new InvalidOperationException($"The accessory scaler on '{SceneObject.Name}' has no renderer.");
}
