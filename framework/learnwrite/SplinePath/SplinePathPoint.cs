using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Galvor.Game.LearnWrite.SplinePath;

/// <summary>A guide dot: it grows or shrinks with a short scale tween when it is shown or hidden.</summary>
public sealed class SplinePathPoint : Behaviour
{
    private bool _visible;
    private Tween? _tween;

    public float ShowDuration { get; set; } = 0.1f;

    public bool Visible => _visible;

    public void Init(SplinePathPointArgs args)
    {
        Transform.Position = args.Position;
        _visible = args.Visible;
        Transform.LocalScale = _visible ? Vector3.One : Vector3.Zero;
    }

    /// <summary>Only a change of state starts a tween, so small moves of the traced amount restart nothing.</summary>
    public void SetVisible(bool value)
    {
        if (value == _visible)
        {
            return;
        }

        _visible = value;
        // A tween still running towards the old state would fight the new one.
        _tween?.Kill();
        _tween = Transform.DoScale(value ? 1f : 0f, ShowDuration);
    }

    protected override void OnDestroyed() => _tween?.Kill();
}
