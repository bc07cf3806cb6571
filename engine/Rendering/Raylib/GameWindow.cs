using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering.Raylib;

/// <summary>
/// The native window: opens it, installs the Raylib backend and the render system on the host, and runs
/// one <see cref="EngineHost.Step"/> per displayed frame with the measured frame time (clamped), keeping
/// the host's <see cref="Screen"/> at the window's size. Pointer input is polled by an input system
/// through a <see cref="FramePhase.Input"/> hook of the host.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public GameWindow(EngineHost host, GameWindowOptions? options = null) => throw new NotImplementedException();

    public EngineHost Host { get; }

    public GameWindowOptions Options { get; }

    public RenderSystem RenderSystem => throw new NotImplementedException();

    public RaylibRenderBackend Backend => throw new NotImplementedException();

    /// <summary>True once the user closed the window or the host asked to quit.</summary>
    public bool ShouldClose => throw new NotImplementedException();

    /// <summary>Runs frames until <see cref="ShouldClose"/>.</summary>
    public void Run() => throw new NotImplementedException();

    /// <summary>Runs one frame with the measured frame time; returns the delta used.</summary>
    public float RunFrame() => throw new NotImplementedException();

    /// <summary>Runs one frame with a given delta (tests step time themselves).</summary>
    public void RunFrame(float deltaSeconds) => throw new NotImplementedException();

    /// <summary>Draws a frame (without advancing time) and saves it as a PNG; false when it could not be saved (logged).</summary>
    public bool SaveScreenshot(string path) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();
}
