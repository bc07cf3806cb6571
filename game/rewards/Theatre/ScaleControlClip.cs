using System.Numerics;
using EduTumbli.Theatre;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

/// <summary>A scale clip: the uniform world scale its per-play state copies.</summary>
public sealed class ScaleControlClip : IPlayableAsset
{
    public ScaleControlBehaviour Scale { get; init; } = new();

    public IPlayableBehaviour CreateBehaviour() => new ScaleControlBehaviour { ConstrainedScale = Scale.ConstrainedScale };
}

/// <summary>
/// While its clip plays, the bound object has the world scale <see cref="ConstrainedScale"/> on every
/// axis, whatever its parents' scale; when the timeline's play ends, its earlier world scale comes back.
/// </summary>
public sealed class ScaleControlBehaviour : IPlayableBehaviour
{
    private Transform? _transform;
    private Vector3 _defaultScale;

    public float ConstrainedScale { get; init; } = 1f;

    public void ProcessFrame(PlayableFrame frame, object? playerData)
    {
        if (_transform is null)
        {
            if (playerData is not Transform transform)
            {
                return;
            }

            _transform = transform;
            _defaultScale = transform.LossyScale;
        }

        WorldScale.Set(_transform, Vector3.One * ConstrainedScale);
    }

    public void OnDestroy()
    {
        if (_transform is { } transform && EngineObject.IsAlive(transform))
        {
            WorldScale.Set(transform, _defaultScale);
        }
    }
}
