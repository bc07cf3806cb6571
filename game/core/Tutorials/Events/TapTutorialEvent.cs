/*
 * Carries a request for a tap hand as an immutable value. The public constructors are shorthands
 * that fill in what the caller omits and pass everything to the private one.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Tutorials.Events;

/// <summary>Asks the scene's tutorial for a tap hand on <see cref="Target"/>.</summary>
public readonly struct TapTutorialEvent
{
    /// <summary>
    /// Without a mask target of its own, the request uses the target for both; an omitted scale is
    /// 1 and an omitted hand mode is None.
    /// </summary>
    public TapTutorialEvent(Transform target, TutorialHandMode handMode, bool blackout)
        : this(target, target, 1f, handMode, blackout)
    {
    }

    public TapTutorialEvent(Transform target, float scale, TutorialHandMode handMode, bool blackout)
        : this(target, target, scale, handMode, blackout)
    {
    }

    public TapTutorialEvent(Transform target, float scale, bool blackout)
        : this(target, target, scale, TutorialHandMode.None, blackout)
    {
    }

    public TapTutorialEvent(Transform target, bool blackout)
        : this(target, target, 1f, TutorialHandMode.None, blackout)
    {
    }

    /// <summary>
    /// The overloads with a separate mask target take no hand mode, so such a request carries None.
    /// </summary>
    public TapTutorialEvent(Transform target, Transform maskTarget, bool blackout)
        : this(target, maskTarget, 1f, TutorialHandMode.None, blackout)
    {
    }

    public TapTutorialEvent(Transform target, Transform maskTarget, float scale, bool blackout)
        : this(target, maskTarget, scale, TutorialHandMode.None, blackout)
    {
    }

    private TapTutorialEvent(Transform target, Transform maskTarget, float scale, TutorialHandMode handMode, bool blackout)
    {
        Target = target;
        MaskTarget = maskTarget;
        Scale = scale;
        HandMode = handMode;
        Blackout = blackout;
    }

    /// <summary>
    /// Null in a default value of the struct, which runs none of these constructors.
    /// </summary>
    public Transform Target { get; }

    public Transform MaskTarget { get; }

    public TutorialHandMode HandMode { get; }

    public float Scale { get; }

    public bool Blackout { get; }
}
