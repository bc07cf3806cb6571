using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>A zone's reactions to its own drops: a bounce when a picture lands in it, a shake when the other kind is let go over it.</summary>
public sealed class TypeSorterDropAnimator : DropAnimatorBase
{
    /// <summary>What moves: the zone's look.</summary>
    public Transform? Look { get; set; }

    public int Drops { get; private set; }

    public int Wrongs { get; private set; }

    protected override void OnDrop(DropFinishSignal signal)
    {
        Drops++;
        Play(t => t.DoPunchScale(new Vector3(0.15f, 0.15f, 0f), 0.4f));
    }

    protected override void OnWrong(WrongSignal signal)
    {
        Wrongs++;
        Play(t => t.DoPunchRotation(new Vector3(0f, 0f, 12f), 0.4f));
    }

    private void Play(Func<Transform, Tween> move)
    {
        var look = Look ?? Transform;
        TweenManager.Of(Host).Kill(look, complete: true);
        _ = move(look).SetLink(SceneObject);
    }
}
