using System.Security.Cryptography;
using System.Text;
using Tumbli.Engine.Core;

namespace Galvor.Core.Security;

/// <summary>
/// Enciphers texts into Base64 with DES (cipher-block chaining, PKCS#7 padding), the key given at
/// construction doubling as the initialisation vector. The key comes from the caller's settings;
/// it must be 8 ASCII characters.
/// </summary>
/// <remarks>
/// DES with the key as the vector is weak; this form is kept only so that texts written by it stay
/// readable. Nothing new should rely on it for secrecy.
/// </remarks>
public sealed class Crypto
{
    private const int KeyLength = 8;

    private readonly byte[] _bytesKey;

    public Crypto(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _bytesKey = Encoding.ASCII.GetBytes(key);
        if (_bytesKey.Length != KeyLength || !key.All(char.IsAscii))
        {
            throw new ArgumentException($"The key must be {KeyLength} ASCII characters.", nameof(key));
        }
    }

    public string Encrypt(string? text) => Encrypt(text, _bytesKey, _bytesKey);

    /// <summary>The plain text; a text that does not decipher is logged and gives the empty text.</summary>
    public string Decrypt(string? text)
    {
        try
        {
            return Decrypt(text, _bytesKey, _bytesKey);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return string.Empty;
        }
    }

    public static string Encrypt(string? text, byte[] key, byte[] iv)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        using var des = Create(key, iv);
        var plain = Encoding.UTF8.GetBytes(text);
        var cipher = des.EncryptCbc(plain, iv, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    public static string Decrypt(string? text, byte[] key, byte[] iv)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        using var des = Create(key, iv);
        var cipher = Convert.FromBase64String(text);
        var plain = des.DecryptCbc(cipher, iv, PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }

    private static DES Create(byte[] key, byte[] iv)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iv);
        var des = DES.Create();
        des.Key = key;
        return des;
    }
}
