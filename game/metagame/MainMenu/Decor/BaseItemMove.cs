using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>A bob: the target moves out by <see cref="Offset"/> from this object's place and back, each half taking half the duration.</summary>
public abstract class BaseItemMove : BaseItemAnimation
{
    private Vector3 _offset;
    private RangeFloat _duration = new(1f, 1.5f);

    public Vector3 Offset
    {
        get => _offset;
        set => _offset = value;
    }

    public RangeFloat Duration
    {
        get => _duration;
        set => _duration = value;
    }

    protected override async Promise PlayTargetAnimation(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var start = Transform.Position;
        var half = _duration.Random() / 2f;
        await target.DoMove(start + _offset, half).SetUpdate(true).SetId(this).SetLink(SceneObject).ToPromise();
        await target.DoMove(start, half).SetUpdate(true).SetId(this).SetLink(SceneObject).ToPromise();
    }
}
