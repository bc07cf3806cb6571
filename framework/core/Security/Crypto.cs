using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;
using Tumbli.Engine.Core;

namespace Galvor.Core.Security;

/// <summary>
/// Enciphers texts into Base64 with DES (cipher-block chaining, PKCS#7 padding), the key given at
/// construction doubling as the initialisation vector. The key comes from the caller's settings;
/// it must be 8 ASCII characters.
/// </summary>
/// <remarks>
/// DES with the key as the vector is weak; this form is kept only so that texts written by it stay
/// readable. Nothing new should rely on it for secrecy. The cipher is the managed one of
/// BouncyCastle, so that reading the child's records at start brings in neither the system's crypto
/// library nor the runtime's crypto assembly; its faults are given as the runtime's cipher gave them
/// (the same exception types and messages, checked in the same order), since callers log them.
/// </remarks>
public sealed class Crypto
{
    private const int KeyLength = 8;

    private const string KeySizeMessage = "Specified key is not a valid size for this algorithm.";
    private const string WeakKeyMessage = "Specified key is a known weak key for 'DES' and cannot be used.";
    private const string SemiWeakKeyMessage = "Specified key is a known semi-weak key for 'DES' and cannot be used.";
    private const string VectorSizeMessage = "Specified initialization vector (IV) does not match the block size for this algorithm.";
    private const string IncompleteBlockMessage = "The input data is not a complete block.";
    private const string BadPaddingMessage = "Padding is invalid and cannot be removed.";

    private const int WeakKeyCount = 4;

    /// <summary>
    /// The four weak DES keys and then the twelve semi-weak ones, with odd parity. The library's own
    /// check compares through the runtime's crypto assembly, which this class keeps out.
    /// </summary>
    private static readonly ulong[] s_weakKeys =
    [
        0x0101010101010101, 0x1F1F1F1F0E0E0E0E, 0xE0E0E0E0F1F1F1F1, 0xFEFEFEFEFEFEFEFE,
        0x01FE01FE01FE01FE, 0xFE01FE01FE01FE01, 0x1FE01FE00EF10EF1, 0xE01FE01FF10EF10E,
        0x01E001E001F101F1, 0xE001E001F101F101, 0x1FFE1FFE0EFE0EFE, 0xFE1FFE1FFE0EFE0E,
        0x011F011F010E010E, 0x1F011F010E010E01, 0xE0FEE0FEF1FEF1FE, 0xFEE0FEE0FEF1FEF1,
    ];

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

        CheckKey(key, iv);
        CheckVector(iv);
        var plain = Encoding.UTF8.GetBytes(text);
        return Convert.ToBase64String(Cipher(true, key, iv).DoFinal(plain));
    }

    public static string Decrypt(string? text, byte[] key, byte[] iv)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        CheckKey(key, iv);
        var cipher = Convert.FromBase64String(text);
        CheckVector(iv);
        if (cipher.Length % KeyLength != 0)
        {
            throw new CryptographicException(IncompleteBlockMessage);
        }

        if (cipher.Length == 0)
        {
            throw new CryptographicException(BadPaddingMessage);
        }

        byte[] plain;
        try
        {
            plain = Cipher(false, key, iv).DoFinal(cipher);
        }
        catch (InvalidCipherTextException)
        {
            throw new CryptographicException(BadPaddingMessage);
        }

        return Encoding.UTF8.GetString(plain);
    }

    private static PaddedBufferedBlockCipher Cipher(bool encipher, byte[] key, byte[] iv)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());
        cipher.Init(encipher, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }

    /// <summary>
    /// Eight bytes, and none of the weak or semi-weak DES keys, whatever their parity bits (as the
    /// runtime's cipher refused them).
    /// </summary>
    private static void CheckKey(byte[] key, byte[] iv)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iv);
        if (key.Length != KeyLength)
        {
            throw new ArgumentException(KeySizeMessage);
        }

        var withParity = (byte[])key.Clone();
        DesParameters.SetOddParity(withParity);
        var index = Array.IndexOf(s_weakKeys, BinaryPrimitives.ReadUInt64BigEndian(withParity));
        if (index >= 0)
        {
            throw new CryptographicException(index < WeakKeyCount ? WeakKeyMessage : SemiWeakKeyMessage);
        }
    }

    private static void CheckVector(byte[] iv)
    {
        if (iv.Length != KeyLength)
        {
            throw new ArgumentException(VectorSizeMessage, nameof(iv));
        }
    }
}
