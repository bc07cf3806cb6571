using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>A pulse: the target grows to <see cref="TargetScale"/> and shrinks back, on real time so a paused game still breathes.</summary>
public abstract class BaseItemScale : BaseItemAnimation
{
    private Vector3 _targetScale = new(1.1f, 1.1f, 1.1f);
    private RangeFloat _scaleRange = new(0.25f, 0.35f);

    public Vector3 TargetScale
    {
        get => _targetScale;
        set => _targetScale = value;
    }

    /// <summary>Seconds of each half of a pulse.</summary>
    public RangeFloat ScaleRange
    {
        get => _scaleRange;
        set => _scaleRange = value;
    }

    protected override async Promise PlayTargetAnimation(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var duration = _scaleRange.Random();
        await target.DoScale(_targetScale, duration).SetUpdate(true).SetId(this).SetLink(SceneObject).ToPromise();
        await target.DoScale(Vector3.One, duration).SetUpdate(true).SetId(this).SetLink(SceneObject).ToPromise();
    }
}
