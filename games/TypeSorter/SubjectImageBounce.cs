using System.Numerics;
using EduTumbli.Shared.IdleBouncer;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>The picture's idle bounce: its drawing swells and settles back to its size.</summary>
public sealed class SubjectImageBounce : BounceAnimator
{
    /// <summary>What swells: the picture's drawing.</summary>
    public Transform? Look { get; set; }

    public float Punch { get; set; } = 0.15f;

    public float Duration { get; set; } = 0.5f;

    public override void Bounce()
    {
        var look = Look ?? Transform;
        TweenManager.Of(Host).Kill(look, complete: true);
        _ = look.DoPunchScale(new Vector3(Punch, Punch, 0f), Duration, 6).SetLink(SceneObject);
    }
}
