namespace Tumbli.Engine.Core;

/// <summary>Where a system's frame hook runs within <see cref="EngineHost.Step"/>.</summary>
public enum FramePhase
{
    /// <summary>First in the frame: poll and dispatch input.</summary>
    Input,

    /// <summary>Once per fixed step, after the fixed callbacks of components (physics).</summary>
    FixedStep,

    /// <summary>After the component updates, before the dispatcher's batch.</summary>
    Update,

    /// <summary>Animators and tweens.</summary>
    Animation,

    /// <summary>After the late callbacks of components.</summary>
    LateUpdate,

    /// <summary>Drawing, after the before-render callbacks.</summary>
    Render,

    /// <summary>Last in the frame, after deferred destroys.</summary>
    EndOfFrame,
}
