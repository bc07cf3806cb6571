using System.Text;

namespace Galvor.Storage;

/// <summary>Texts to UTF-8 bytes and back, for attachments.</summary>
public static class GalvorEncoding
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>UTF-8 without a byte-order mark.</summary>
    public static byte[] StringToBytes(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return s_utf8.GetBytes(str);
    }

    /// <summary>The bytes read as UTF-8; a leading byte-order mark is dropped.</summary>
    public static string BytesToString(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ReadOnlySpan<byte> span = bytes;
        var preamble = Encoding.UTF8.Preamble;
        if (span.StartsWith(preamble))
        {
            span = span[preamble.Length..];
        }

        return s_utf8.GetString(span);
    }
}
