using Tumbli.Engine.Core;
using Tumbli.Tutorials.Events;

namespace Tumbli.Tutorials;

/// <summary>
/// A tap hand's request: the object pointed at, the object the hole in the dimming layer sits on,
/// the hole's size, a mirrored hand, a tilt, and whether game time stands still while it shows.
/// </summary>
public sealed class TapTutorialHandArgs
{
    public TapTutorialHandArgs(Transform target, bool pause)
        : this(target, target, 1f, TutorialHandMode.None, 0f, pause)
    {
    }

    public TapTutorialHandArgs(Transform target, TutorialHandMode handMode, bool pause)
        : this(target, target, 1f, handMode, 0f, pause)
    {
    }

    public TapTutorialHandArgs(Transform target, float scale, TutorialHandMode handMode, bool pause)
        : this(target, target, scale, handMode, 0f, pause)
    {
    }

    public TapTutorialHandArgs(Transform target, float scale, bool pause)
        : this(target, target, scale, TutorialHandMode.None, 0f, pause)
    {
    }

    public TapTutorialHandArgs(Transform target, float scale, float angle, bool pause)
        : this(target, target, scale, TutorialHandMode.None, angle, pause)
    {
    }

    public TapTutorialHandArgs(Transform target, Transform maskTarget, bool pause)
        : this(target, maskTarget, 1f, TutorialHandMode.None, 0f, pause)
    {
    }

    public TapTutorialHandArgs(Transform target, Transform maskTarget, float scale, bool pause)
        : this(target, maskTarget, scale, TutorialHandMode.None, 0f, pause)
    {
    }

    public TapTutorialHandArgs(Transform target, Transform maskTarget, float scale, TutorialHandMode handMode, bool pause)
        : this(target, maskTarget, scale, handMode, 0f, pause)
    {
    }

    private TapTutorialHandArgs(Transform target, Transform maskTarget, float scale, TutorialHandMode handMode, float angle, bool pause)
    {
        Target = target;
        MaskTarget = maskTarget;
        Scale = scale;
        HandMode = handMode;
        Angle = angle;
        Pause = pause;
    }

    public Transform Target { get; }

    public Transform MaskTarget { get; }

    public TutorialHandMode HandMode { get; }

    public float Scale { get; }

    /// <summary>Degrees about the view axis.</summary>
    public float Angle { get; }

    public bool Pause { get; }
}
