using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>A picture's moves: shown and hidden by its bool animator, the jump into a zone while it shrinks, and the glide back to the middle.</summary>
public sealed class SubjectImageAnimator : Behaviour
{
    public BoolAnimator? BoolAnimator { get; set; }

    public TypeSorterDrag? Drag { get; set; }

    public TypeSorterConfig Config { get; set; } = new();

    public async Promise Show()
    {
        if (BoolAnimator is { } visibility)
        {
            await visibility.SetValueAsync(true);
        }
    }

    public async Promise Hide()
    {
        if (BoolAnimator is { } visibility)
        {
            await visibility.SetValueAsync(false);
        }
    }

    /// <summary>Hops to the world point while it shrinks; completes after the tuning's delay, the hop going on.</summary>
    public async Promise JumpToDrop(Vector3 position)
    {
        KillAnimations();
        _ = Transform.DoScale(Config.EndScale, Config.JumpDuration).SetLink(SceneObject);
        _ = Transform.DoJump(position, Config.JumpPower, 1, Config.JumpDuration).SetLink(SceneObject);
        await Timeline.Delay(Config.ParticleDelay);
    }

    /// <summary>Glides to the world origin; back at rest it draws at its rest order again.</summary>
    public void ReturnToDefaultPosition()
    {
        KillAnimations();
        _ = Transform.DoMove(Vector3.Zero, Config.ReturnTime).SetLink(SceneObject).OnComplete(() => Drag?.EnableDragSorting(false));
    }

    public void KillAnimations() => TweenManager.Of(Host).Kill(Transform);
}
