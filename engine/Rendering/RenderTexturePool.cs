/*
 * Keeps a free list per host: Get takes a match out or makes a new texture, Release puts it back,
 * and IsTemporary marks it as lent in between.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>The host's temporary render textures, reused by size.</summary>
internal sealed class RenderTexturePool
{
    private readonly List<RenderTexture> _free = [];

    public RenderTexture Get(int width, int height, int depthBits)
    {
        // Size and depth must match exactly: a free 256 x 256 texture with 16 depth bits does not
        // serve a request for 0. Earlier pixels are not cleared here.
        for (var i = 0; i < _free.Count; i++)
        {
            var candidate = _free[i];
            if (candidate.Width == width && candidate.Height == height && candidate.DepthBits == depthBits && !candidate.IsDestroyed)
            {
                _free.RemoveAt(i);
                candidate.IsTemporary = true;
                return candidate;
            }
        }

        return new RenderTexture(width, height, depthBits) { Name = "Temporary", IsTemporary = true };
    }

    public void Release(RenderTexture texture)
    {
        if (!texture.IsTemporary)
        {
            Log.Warning($"RenderTexture '{texture.Name}' was released as temporary but was not lent out by GetTemporary; it is left alone.");
            return;
        }

        // Clearing the mark makes a second release end in the warning above; listed twice, the
        // texture could be lent to two callers at once.
        texture.IsTemporary = false;
        if (!texture.IsDestroyed)
        {
            _free.Add(texture);
        }
    }

    /// <summary>Frees every pooled texture.</summary>
    public void Clear()
    {
        // Textures still lent out are not in the list, so they survive this and rejoin it when
        // released.
        foreach (var texture in _free)
        {
            texture.Destroy();
        }

        _free.Clear();
    }

    public static RenderTexturePool Of(EngineHost host)
    {
        if (!host.Services.TryGet<RenderTexturePool>(out var pool))
        {
            pool = new RenderTexturePool();
            host.Services.Set(pool);
        }

        return pool;
    }
}
