using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// Red pictures of 2 × 2 with a way back to their pixels, as the content's pictures have, counting
/// how often the draw's way back and the worker's were taken.
/// </summary>
internal sealed class WayBackPictures
{
    public static readonly Color32 Red = new(255, 0, 0);
    public static readonly Color32 Blue = new(0, 0, 255);

    private int _workerReloads;

    /// <summary>Times the draw's way back was taken (it gives red).</summary>
    public int Reloads { get; private set; }

    /// <summary>Times the worker's way back was taken.</summary>
    public int WorkerReloads => Volatile.Read(ref _workerReloads);

    /// <summary>A red picture whose worker gets what <paramref name="worker"/> gives; none: no way back off the frame.</summary>
    public Texture2D Droppable(Func<RgbaImage>? worker)
    {
        var texture = Texture2D.FromImage(Solid(Red));
        texture.DropPixelsOnceUploaded(
            () =>
            {
                Reloads++;
                return Solid(Red);
            },
            worker is null ? null : () =>
            {
                Interlocked.Increment(ref _workerReloads);
                return worker();
            });
        return texture;
    }

    public static RgbaImage Solid(Color32 colour)
    {
        var bytes = new byte[2 * 2 * 4];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (colour.R, colour.G, colour.B, 255);
        }

        return new RgbaImage(2, 2, bytes);
    }
}
