namespace Tumbli.Engine.Core;

/// <summary>
/// The place of each system's hook within its <see cref="FramePhase"/>: lower runs first. One number
/// per system, so a system that hooks several phases keeps the same rank in each; the framework's
/// systems have their places here too, so the whole order reads in one table (the summary of
/// <see cref="EngineHost"/> lists it per phase). The gaps leave room for a system between two.
/// </summary>
public static class FrameHookOrder
{
    /// <summary>Before every system of the phase (probes in tests and benchmarks).</summary>
    public const int First = int.MinValue;

    /// <summary>Polls the pointer before anything reads it.</summary>
    public const int PointerInput = 100;

    public const int KeyboardInput = 200;

    /// <summary>Dispatches pointer events from this frame's poll.</summary>
    public const int EventSystem = 300;

    public const int Audio = 400;

    /// <summary>Carries out the named-content loads queued since the last frame.</summary>
    public const int ContentLoader = 500;

    /// <summary>Fires the timeline's due entries before the container's tickables (time scale, music) run.</summary>
    public const int Timeline = 600;

    /// <summary>The dependency-injection contexts' tickables, whole-run context first.</summary>
    public const int Container = 700;

    public const int Tweens = 800;

    /// <summary>Steps the physics world after everything that sets forces and positions in the step.</summary>
    public const int Physics = 900;

    public const int Animator = 1000;

    /// <summary>After the animators, so a cut-scene's values win over the state machines'.</summary>
    public const int Director = 1100;

    public const int Particles = 1200;

    public const int Render = 1300;

    /// <summary>Notices, after the frame's destroys, behaviours destroyed before they were ever created.</summary>
    public const int DestroyWatch = 1400;

    /// <summary>Starts a collection asked for in the frame on a worker once the frame's work is done (<see cref="ProcessMemory.GiveBackAfterFrame(EngineHost)"/>).</summary>
    public const int MemoryGiveBack = 1500;

    /// <summary>After every system of the phase (probes in tests and benchmarks).</summary>
    public const int Last = int.MaxValue;
}
