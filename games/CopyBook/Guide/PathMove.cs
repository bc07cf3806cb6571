using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>Carries its object along a <see cref="SplinePath"/> by the spline parameter, turning it to face the way it goes when asked.</summary>
public sealed class PathMove : Behaviour
{
    private SplinePath? _path;
    private float _u;

    /// <summary>Mirrors the object horizontally while the path runs towards negative x.</summary>
    public bool LookAtDirection { get; set; }

    public float TotalLength => _path?.TotalLength ?? 0f;

    public void SetPath(SplinePath path) => _path = path;

    public float GetPosition() => _u;

    public void SetPosition(float u)
    {
        _u = u;
        if (_path is null)
        {
            return;
        }

        Transform.Position = _path.GetWorldPosition(u);
        if (LookAtDirection)
        {
            var tangent = _path.Transform.TransformVector(_path.GetPosition(u).tangent);
            Transform.LocalScale = tangent.X < 0f ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        }
    }

    /// <summary>Moves the parameter to <paramref name="u"/> over the duration; completes when the move ends or is killed.</summary>
    public Promise MoveTo(float u, float duration) =>
        TweenManager.Of(Host).To(() => _u, SetPosition, u, duration).SetTarget(this).ToPromise();

    protected override void OnDestroyed() => TweenManager.Of(Host).Kill(this);
}
