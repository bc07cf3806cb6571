using System.Text;
using Galvor.Core.Security;
using Tumbli.Engine.Core;

namespace Galvor.Storage;

/// <summary>
/// The cipher of stored records and support dumps: Base64 of DES-CBC with PKCS#7 padding over the
/// UTF-8 text, the 8 key bytes (the ASCII of the key text) doubling as the vector. Records are written
/// with the local-save key; reading falls back to the legacy key (a fixed piece and the first four
/// characters of the device's identifier) that earlier versions wrote with.
/// </summary>
/// <remarks>
/// The key bytes are worked out once, on first use (the device identifier is asked then), from
/// <see cref="StoragePlatform"/>. DES with the key as the vector is weak; it is kept because the
/// records on users' devices are in this form. No key ever appears in a log entry.
/// </remarks>
public static class CryptHelper
{
    private const int DeviceIdLength = 4;

    private static byte[]? s_legacyBytesKey;
    private static byte[]? s_stdRuntimeBytesKey;

    /// <summary>The local-save key.</summary>
    public static string key => StoragePlatform.Keys.LocalSaveKey;

    /// <summary>The dump key.</summary>
    public static string stdKey => StoragePlatform.Keys.DumpKey;

    /// <summary>The legacy key, made anew on every read.</summary>
    public static string legacyKey => StoragePlatform.Keys.LegacyKeyPiece + GetUniqueDeviceID();

    private static byte[] legacyBytesKey
    {
        get
        {
            EnsureKeys();
            return s_legacyBytesKey!;
        }
    }

    private static byte[] stdRuntimeBytesKey
    {
        get
        {
            EnsureKeys();
            return s_stdRuntimeBytesKey!;
        }
    }

    /// <summary>Enciphers with the local-save key; the empty text stays empty. Cipher errors reach the caller.</summary>
    public static string Encrypt(string? originalString) => Encrypt(originalString, stdRuntimeBytesKey);

    public static string Encrypt(string? originalString, byte[] rgbKey) => EncryptUnsafe(originalString, rgbKey, rgbKey);

    /// <summary>
    /// Deciphers with the local-save key, else with the legacy key; the empty text when neither works
    /// (logged once). The first key that deciphers wins, whatever the plain text looks like.
    /// </summary>
    public static string Decrypt(string? cryptedString) => Decrypt(cryptedString, static _ => true);

    /// <inheritdoc cref="Decrypt(string?, Func{string, bool}, string?)"/>
    public static string Decrypt(string? cryptedString, Func<string, bool> accept) => Decrypt(cryptedString, accept, null);

    /// <summary>
    /// Deciphers with the local-save key and then the legacy key, and takes the first plain text that
    /// <paramref name="accept"/> takes: a padding can pass under the wrong key by chance, and the
    /// garbage it gives must not win over the right key. When no key gives an accepted text, the
    /// first text that did decipher is returned (its reader then reports it); when none deciphers,
    /// the empty text, logged in one line that names <paramref name="record"/> when given.
    /// </summary>
    public static string Decrypt(string? cryptedString, Func<string, bool> accept, string? record)
    {
        if (TryDecrypt(cryptedString, accept, out var text, out var error))
        {
            return text;
        }

        LogUndeciphered(record, "either the local-save key or the legacy key", error!);
        return string.Empty;
    }

    /// <summary>
    /// <see cref="Decrypt(string?, Func{string, bool}, string?)"/> without the log line: false, with
    /// the empty text and the cipher's error, when neither key deciphers a text that is not empty.
    /// </summary>
    internal static bool TryDecrypt(string? cryptedString, Func<string, bool> accept, out string text, out Exception? error)
    {
        ArgumentNullException.ThrowIfNull(accept);
        error = null;
        if (string.IsNullOrEmpty(cryptedString))
        {
            text = string.Empty;
            return true;
        }

        var local = TryDecrypt(cryptedString, stdRuntimeBytesKey, out var localText, out _);
        if (local && accept(localText))
        {
            text = localText;
            return true;
        }

        var legacy = TryDecrypt(cryptedString, legacyBytesKey, out var legacyText, out error);
        if (legacy && accept(legacyText))
        {
            text = legacyText;
            return true;
        }

        if (local || legacy)
        {
            text = local ? localText : legacyText;
            error = null;
            return true;
        }

        text = string.Empty;
        return false;
    }

    /// <summary>Deciphers with the given key bytes; the empty text on failure, logged in one line that names <paramref name="record"/> when given.</summary>
    public static string Decrypt(string? cryptedString, byte[] rgbKey, string? record = null)
    {
        if (TryDecrypt(cryptedString, rgbKey, out var text, out var error))
        {
            return text;
        }

        LogUndeciphered(record, "its key", error!);
        return string.Empty;
    }

    /// <summary>The ASCII bytes of a key text (characters outside ASCII become "?").</summary>
    public static byte[] KeyBytes(string keyText) => Encoding.ASCII.GetBytes(keyText);

    /// <summary>Exactly four characters: the device identifier padded with "x", or its first four.</summary>
    internal static string GetUniqueDeviceID()
    {
        var id = StoragePlatform.DeviceIdentifier ?? string.Empty;
        if (id.Length < DeviceIdLength)
        {
            id = id.PadRight(DeviceIdLength, 'x');
        }

        return id[..DeviceIdLength];
    }

    internal static void Reset()
    {
        s_legacyBytesKey = null;
        s_stdRuntimeBytesKey = null;
    }

    private static void EnsureKeys()
    {
        if (s_stdRuntimeBytesKey is not null)
        {
            return;
        }

        s_legacyBytesKey = KeyBytes(legacyKey);
        s_stdRuntimeBytesKey = KeyBytes(key);
    }

    // A stored text that does not decipher is a fact about that text, not a fault of the code: the
    // stack says nothing, the name of the record says which one was lost. The cipher's messages
    // ("Padding is invalid", "not a valid Base-64 string") hold no key material.
    private static void LogUndeciphered(string? record, string keys, Exception error) =>
        Log.Error($"{(record is null ? "A stored text" : $"The record \"{record}\"")} did not decipher with {keys} ({error.GetType().Name}: {error.Message}); it reads as empty.");

    /// <summary>Deciphers with the given key bytes without logging; false (and the empty text) when it does not decipher.</summary>
    internal static bool TryDecrypt(string? cryptedString, byte[] rgbKey, out string text) => TryDecrypt(cryptedString, rgbKey, out text, out _);

    /// <summary>The raw cipher: errors of the cipher and of the Base64 text reach the caller.</summary>
    private static string EncryptUnsafe(string? originalString, byte[] rgbKey, byte[] rgbIV) => Crypto.Encrypt(originalString, rgbKey, rgbIV);

    private static string DecryptUnsafe(string? cryptedString, byte[] rgbKey, byte[] rgbIV) => Crypto.Decrypt(cryptedString, rgbKey, rgbIV);

    private static bool TryDecrypt(string? cryptedString, byte[] rgbKey, out string text, out Exception? error)
    {
        try
        {
            text = DecryptUnsafe(cryptedString, rgbKey, rgbKey);
            error = null;
            return true;
        }
        catch (Exception e)
        {
            text = string.Empty;
            error = e;
            return false;
        }
    }
}
