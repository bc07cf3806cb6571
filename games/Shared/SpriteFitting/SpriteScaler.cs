using System.Numerics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.SpriteFitting;

/// <summary>
/// Gives a sprite renderer the uniform scale at which its sprite fits a reference sprite, from the
/// two sprites' own bounding boxes. The x and y scale are replaced, not multiplied; z stays. A
/// missing target changes nothing; a missing sprite, or a fitted side of no size, gives the scale 1.
/// </summary>
public static class SpriteScaler
{
    public static void FitInsideBounds(SpriteRenderer? target, Sprite? reference) => FitInsideBounds(target, reference, 1f);

    public static void FitInsideBounds(SpriteRenderer? target, Sprite? reference, float padding) => Apply(target, reference, padding, fitX: true, fitY: true);

    public static void MatchWidth(SpriteRenderer? target, Sprite? reference) => Apply(target, reference, 1f, fitX: true, fitY: false);

    public static void MatchHeight(SpriteRenderer? target, Sprite? reference) => Apply(target, reference, 1f, fitX: false, fitY: true);

    /// <summary>The factor at which <paramref name="targetSprite"/> fits <paramref name="referenceSprite"/> along the fitted sides (the tighter of two), times <paramref name="padding"/>.</summary>
    public static float GetScaleFactorToFit(Sprite? targetSprite, Sprite? referenceSprite, float padding, bool fitX, bool fitY)
    {
        if (Missing(targetSprite) || Missing(referenceSprite))
        {
            return 1f;
        }

        var t = targetSprite!.Bounds.Size;
        var r = referenceSprite!.Bounds.Size;
        if ((fitX && t.X <= 0f) || (fitY && t.Y <= 0f))
        {
            return 1f;
        }

        var width = fitX ? r.X / t.X : float.NaN;
        var height = fitY ? r.Y / t.Y : float.NaN;
        var chosen = (fitX, fitY) switch
        {
            (true, true) => width < height ? width : height,
            (true, false) => width,
            _ => height,
        };
        return chosen * padding;
    }

    private static void Apply(SpriteRenderer? target, Sprite? reference, float padding, bool fitX, bool fitY)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var factor = GetScaleFactorToFit(target.Sprite, reference, padding, fitX, fitY);
        var transform = target.Transform;
        transform.LocalScale = new Vector3(factor, factor, transform.LocalScale.Z);
    }

    private static bool Missing(Sprite? sprite) => sprite is null || sprite.IsDestroyed;
}
