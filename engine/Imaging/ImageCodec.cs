namespace Tumbli.Engine.Imaging;

/// <summary>PNG and JPEG decoding and encoding in managed code.</summary>
public static class ImageCodec
{
    /// <summary>
    /// Decodes a PNG or JPEG (or any other format the decoder knows) into RGBA. False with a reason
    /// for empty, truncated or corrupt data; never throws for bad data.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out RgbaImage? image, out string error) => throw new NotImplementedException();

    /// <summary>Encodes RGBA pixels (top row first) as PNG.</summary>
    public static byte[] EncodePng(RgbaImage image) => throw new NotImplementedException();

    /// <summary>Encodes RGBA pixels (top row first) as JPEG of the quality 1..100 (alpha is dropped).</summary>
    public static byte[] EncodeJpg(RgbaImage image, int quality = 75) => throw new NotImplementedException();
}
