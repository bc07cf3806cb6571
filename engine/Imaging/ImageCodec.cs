using StbImageSharp;
using StbImageWriteSharp;

namespace Tumbli.Engine.Imaging;

/// <summary>PNG and JPEG decoding and encoding in managed code.</summary>
public static class ImageCodec
{
    /// <summary>Larger pictures are refused: nothing the game loads comes near it, and a corrupt header must not ask for gigabytes.</summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// Decodes a PNG or JPEG (or any other format the decoder knows) into RGBA. False with a reason
    /// for empty, truncated or corrupt data; never throws for bad data.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out RgbaImage? image, out string error) =>
        TryDecode(data.ToArray(), out image, out error);

    /// <summary>
    /// <see cref="TryDecode(ReadOnlySpan{byte}, out RgbaImage?, out string)"/> of a whole array,
    /// which the decoder only reads, so no copy of it is made (a picture read from its file whole).
    /// </summary>
    public static bool TryDecode(byte[] data, out RgbaImage? image, out string error)
    {
        ArgumentNullException.ThrowIfNull(data);
        image = null;
        if (data.Length == 0)
        {
            error = "no bytes";
            return false;
        }

        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data, writable: false));
            if (info is null)
            {
                error = "not a known image format";
                return false;
            }

            if (info.Value.Width <= 0 || info.Value.Height <= 0 || info.Value.Width > MaxSide || info.Value.Height > MaxSide)
            {
                error = $"the image claims {info.Value.Width} x {info.Value.Height} pixels";
                return false;
            }

            var result = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (result?.Data is null || result.Width <= 0 || result.Height <= 0 || result.Data.Length != result.Width * result.Height * 4)
            {
                error = "the decoder gave no pixels";
                return false;
            }

            image = new RgbaImage(result.Width, result.Height, result.Data);
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports corrupt data by throwing plain exceptions with its own reason text,
            // which can be made of the data's own bytes (a chunk type of NULs): only its printable
            // part is told.
            var reason = string.Join(' ', string.Concat(e.Message.Select(c => char.IsControl(c) ? ' ' : c)).Split(' ', StringSplitOptions.RemoveEmptyEntries));
            error = reason.Length == 0 ? $"corrupt image data ({e.GetType().Name})" : reason;
            return false;
        }
    }

    /// <summary>Encodes RGBA pixels (top row first) as PNG.</summary>
    public static byte[] EncodePng(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Encodes RGBA pixels (top row first) as JPEG of the quality 1..100 (clamped); alpha is dropped.</summary>
    public static byte[] EncodeJpg(RgbaImage image, int quality = 75)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(image.Pixels, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }
}
