using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>Carries its object along a <see cref="SplinePath"/> at a speed in world units, in small steps of the parameter.</summary>
public sealed class PathMoveSmooth : Behaviour
{
    private SplinePath? _path;
    private float _u;

    public float Step { get; set; } = 0.01f;

    public float TotalLength => _path?.TotalLength ?? 0f;

    public float GetPosition() => _u;

    public void SetPath(SplinePath path)
    {
        _path = path ?? throw new ArgumentNullException(nameof(path));
        _u = 0f;
        Transform.Position = path.GetWorldPosition(0f);
    }

    /// <summary>Completes once the parameter has reached <paramref name="u"/>; it may pass it by less than one step.</summary>
    public async Promise MoveTo(float u, float speed)
    {
        while (_path is not null && _u < u && Step > 0f)
        {
            _u += Step;
            var target = _path.GetWorldPosition(_u);
            var duration = System.Numerics.Vector3.Distance(Transform.Position, target) / speed;
            await Transform.DoMove(target, duration).SetTarget(this).ToPromise();
        }
    }

    protected override void OnDestroyed() => TweenManager.Of(Host).Kill(this);
}
