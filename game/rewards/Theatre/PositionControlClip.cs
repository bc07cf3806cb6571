using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

/// <summary>A position clip: the target world position its per-play state copies.</summary>
public sealed class PositionControlClip : IPlayableAsset
{
    public PositionControlBehaviour Template { get; init; } = new();

    public IPlayableBehaviour CreateBehaviour() => new PositionControlBehaviour { Position = Template.Position };
}

/// <summary>
/// While its clip plays, the bound object stands at <see cref="Position"/> (world space); after the
/// clip it stays there in playback, and goes back to where it was when the timeline is evaluated by hand.
/// </summary>
public sealed class PositionControlBehaviour : IPlayableBehaviour
{
    private Transform? _transform;
    private bool _firstFrameHappened;
    private Vector3 _defaultPosition;

    public Vector3 Position { get; init; }

    public void ProcessFrame(PlayableFrame frame, object? playerData)
    {
        if (playerData is not Transform transform)
        {
            return;
        }

        _transform = transform;
        if (!_firstFrameHappened)
        {
            _defaultPosition = transform.Position;
            _firstFrameHappened = true;
        }

        transform.Position = Position;
    }

    public void OnClipEnd(PlayableFrame frame, object? playerData)
    {
        _firstFrameHappened = false;
        if (frame.Evaluation == FrameEvaluation.Evaluate && _transform is { } transform && EngineObject.IsAlive(transform))
        {
            transform.Position = _defaultPosition;
        }
    }
}
