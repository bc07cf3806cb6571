using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// The size of the window (or of the headless screen in tests) in pixels. Screen space is y-down with
/// the origin at the top-left corner. A service of the host: <see cref="Of"/> finds or registers it.
/// </summary>
public sealed class Screen
{
    public const int DefaultWidth = 1920;
    public const int DefaultHeight = 1080;
    public const float DefaultDpi = 96f;

    private Rect? _safeArea;

    public Screen(int width = DefaultWidth, int height = DefaultHeight)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Dpi { get; set; } = DefaultDpi;

    /// <summary>
    /// The part of the screen free of cut-outs, in pixels, y-down: X and Y are its top-left corner. The
    /// whole screen unless set (a desktop window has no cut-outs); set it in tests, or to null to
    /// follow the whole screen again.
    /// </summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, Width, Height);
        set => _safeArea = value;
    }

    public bool HasCustomSafeArea => _safeArea.HasValue;

    /// <summary>Raised after the size changed, with the screen.</summary>
    public event Action<Screen>? Resized;

    /// <summary>Sets the size (at least 1 × 1); raises <see cref="Resized"/> when it changed.</summary>
    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke(this);
    }

    public void ResetSafeArea() => _safeArea = null;

    /// <summary>The host's screen; a default-sized one is registered when the host has none yet.</summary>
    public static Screen Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<Screen>(out var screen))
        {
            screen = new Screen();
            host.Services.Set(screen);
        }

        return screen;
    }
}
