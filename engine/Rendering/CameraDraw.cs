using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>What a backend needs to begin one camera's pass.</summary>
public readonly struct CameraDraw
{
    public Camera? Camera { get; init; }

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target { get; init; }

    public int TargetWidth { get; init; }

    public int TargetHeight { get; init; }

    /// <summary>The camera's rectangle in target pixels, y-down from the top-left corner.</summary>
    public Rect Viewport { get; init; }

    /// <summary>World to camera space (x right, y up, z forward).</summary>
    public Matrix4x4 View { get; init; }

    /// <summary>Camera space to clip space (OpenGL style: x, y, z in -1..1, y up).</summary>
    public Matrix4x4 Projection { get; init; }

    public CameraClearFlags ClearFlags { get; init; }

    public Color BackgroundColor { get; init; }
}
