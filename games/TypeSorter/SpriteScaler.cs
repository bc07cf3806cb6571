using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// Fits a picture into a box of <see cref="MaxScaleX"/> by <see cref="MaxScaleY"/> units, touching it
/// on one side: the renderer's scale is the scaler's own scale times the factor. Off, or without a
/// drawn sprite, it leaves the picture as it is.
/// </summary>
public sealed class SpriteScaler : Behaviour
{
    public SpriteRenderer? Renderer { get; set; }

    /// <summary>Whether it scales at all.</summary>
    public bool IsScaling { get; set; }

    public float MaxScaleY { get; set; } = 2f;

    public float MaxScaleX { get; set; } = 2f;

    public void Scale()
    {
        if (!IsScaling || Renderer is not { Sprite: { } sprite } renderer)
        {
            return;
        }

        var (w, h) = (sprite.Size.X, sprite.Size.Y);
        if (w <= 0f || h <= 0f)
        {
            return;
        }

        var f = MaxScaleX / w;
        if (f * h > MaxScaleY)
        {
            f = MaxScaleY / h;
        }

        renderer.Transform.LocalScale = Transform.LocalScale * f;
    }
}
