using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// A texture cameras and blits draw into. Created on first use by the backend that draws into it;
/// <see cref="ReadPixels"/> copies what was drawn back into a <see cref="Texture2D"/>. A size of zero
/// logs an error and gives a 1 × 1 target.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depthBits = 0)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Error($"RenderTexture: a render texture of {width} x {height} pixels cannot be made; using 1 x 1.");
            width = 1;
            height = 1;
            IsPlaceholder = true;
        }

        Width = width;
        Height = height;
        DepthBits = depthBits;
    }

    public override int Width { get; }

    public override int Height { get; }

    public int DepthBits { get; }

    public bool IsPlaceholder { get; }

    /// <summary>True once a backend made its GPU target (drawn into, or <see cref="Create"/> with a backend).</summary>
    public bool IsCreated => BackendHandle is not null;

    /// <summary>True while it is lent out by <see cref="GetTemporary"/>.</summary>
    internal bool IsTemporary { get; set; }

    /// <summary>Makes the GPU target now on the current host's backend (otherwise it is made on first draw).</summary>
    public bool Create() => throw new NotImplementedException();

    /// <summary>Frees the GPU target; it is made again on the next draw.</summary>
    public void Release() => throw new NotImplementedException();

    /// <summary>
    /// Copies a block of drawn pixels (texture pixels, y-up; null for the whole texture) into
    /// <paramref name="destination"/> at (destX, destY). Call <see cref="Texture2D.Apply"/> afterwards to draw it.
    /// </summary>
    public void ReadPixels(Texture2D destination, Mathematics.Rect? source = null, int destX = 0, int destY = 0) =>
        throw new NotImplementedException();

    /// <summary>A render texture of the size from the current host's pool; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0) => throw new NotImplementedException();

    public static void ReleaseTemporary(RenderTexture texture) => throw new NotImplementedException();
}
