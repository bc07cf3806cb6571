using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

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
    public bool Create()
    {
        if (IsCreated)
        {
            return true;
        }

        if (FindBackend() is not { } backend)
        {
            return false;
        }

        backend.CreateRenderTexture(this);
        return IsCreated;
    }

    /// <summary>Frees the GPU target and what was drawn; it is made again on the next draw.</summary>
    public void Release()
    {
        Owner?.ReleaseTexture(this);
        Owner = null;
        BackendHandle = null;
    }

    /// <summary>
    /// Copies a block of drawn pixels (texture pixels, y-up; null for the whole texture) into
    /// <paramref name="destination"/> at (destX, destY); the parts outside either texture are left
    /// out. Call <see cref="Texture2D.Apply"/> afterwards to draw it.
    /// </summary>
    public void ReadPixels(Texture2D destination, Rect? source = null, int destX = 0, int destY = 0)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var backend = FindBackend();
        if (backend is null)
        {
            Log.Error($"RenderTexture '{Name}': nothing can be read back without a render backend.");
            return;
        }

        backend.ReadPixels(this, source ?? new Rect(0f, 0f, Width, Height), destination, destX, destY);
    }

    /// <summary>A render texture of the size from the current host's pool; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0)
    {
        if (width <= 0 || height <= 0)
        {
            // The constructor logs and makes the 1 x 1 placeholder; it is not pooled.
            return new RenderTexture(width, height, depthBits);
        }

        return EngineHost.Current is { } host
            ? RenderTexturePool.Of(host).Get(width, height, depthBits)
            : new RenderTexture(width, height, depthBits) { IsTemporary = true };
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null || texture.IsPlaceholder)
        {
            return;
        }

        if (EngineHost.Current is { } host)
        {
            RenderTexturePool.Of(host).Release(texture);
        }
        else
        {
            texture.Destroy();
        }
    }

    private IRenderBackend? FindBackend() =>
        Owner ?? (EngineHost.Current is { } host && host.Services.TryGet<IRenderBackend>(out var backend) ? backend : null);
}
