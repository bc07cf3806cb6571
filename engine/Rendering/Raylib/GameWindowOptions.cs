namespace Tumbli.Engine.Rendering.Raylib;

/// <summary>How the game window opens.</summary>
public sealed record GameWindowOptions
{
    public string Title { get; init; } = "Tumbli";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Resizable { get; init; } = true;

    public bool FullScreen { get; init; }

    /// <summary>
    /// Frames a second the window aims at from its opening; the program's own rate
    /// (<see cref="Core.ApplicationSettings.TargetFrameRate"/>) takes over once it sets one. 0 runs
    /// as fast as frames come, whatever the program sets, for runs that step time themselves.
    /// </summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>A longer frame (a stall, a breakpoint) counts as this long, so the game does not jump.</summary>
    public float MaxFrameSeconds { get; init; } = 0.1f;

    /// <summary>
    /// When set, the window shows a frame of this colour as soon as it is open, before the program
    /// has built anything to draw: the first thing seen is the colour the first scene opens on
    /// rather than whatever the screen held.
    /// </summary>
    public Mathematics.Color? OpeningColor { get; init; }

    /// <summary>Opens the window without showing it (tests under a virtual screen may still draw).</summary>
    public bool Hidden { get; init; }
}
