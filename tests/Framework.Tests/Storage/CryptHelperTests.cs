using Galvor.Framework.Tests.Support;
using Galvor.Storage;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Storage;

/// <summary>The record cipher with the keys the app ships; the expected texts were made with openssl.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CryptHelperTests : IDisposable
{
    // The legacy key of the device "ab": the shipped fixed piece, then "abxx".
    private const string LegacyRecord = "QUKGEIpCscmqSDYnF+EA7Xk1PKeKlhwaKXocJAwTGcw=";

    // {"stars":165} under the legacy key: its padding also passes under the local-save key, which
    // then gives garbage.
    private const string LegacyRecordWithPassingPadding = "VMrOwa4hx+6mbVvE4cPhGA==";

    private readonly StorageWorld _storage = new();

    public void Dispose() => _storage.Dispose();

    // Made with: printf '%s' "$TEXT" | openssl enc -des-cbc -K "$(printf '%s' "$KEY" | xxd -p)"
    //   -iv "$(printf '%s' "$KEY" | xxd -p)" -base64 -A -provider legacy -provider default
    // with KEY the local-save key of content/config/build-settings.json.
    [Theory]
    [InlineData("a", "P+eAMB/1Ep8=")]
    [InlineData("12345678", "LBANjPxILLls7gTaQKjRpg==")]
    [InlineData("Привет, мир", "F0pzbfsTbd1GYl2AykxH7NKh8rFEVCAx")]
    [InlineData("{\"name\":\"Маша\",\"stars\":3}", "ukg4AUWXDWIZtaU3g+MjL9SuJn9RLnfZ2otk0X+dkmc=")]
    public void A_text_enciphers_under_the_local_save_key_as_openssl_does_and_comes_back(string text, string expected)
    {
        Assert.Equal(expected, CryptHelper.Encrypt(text));
        Assert.Equal(text, CryptHelper.Decrypt(expected));
    }

    [Theory]
    [InlineData("z", 12)]
    [InlineData("я", 12)]
    [InlineData("abcdefg", 12)]
    [InlineData("abcdefgh", 24)]
    public void A_text_is_padded_to_the_next_whole_block(string text, int base64Length) =>
        Assert.Equal(base64Length, CryptHelper.Encrypt(text).Length);

    [Fact]
    public void The_dump_key_enciphers_as_openssl_does()
    {
        // Made as above with KEY the dump key.
        Assert.Equal("LNFqbx3qvHU=", CryptHelper.Encrypt("ёж", CryptHelper.KeyBytes(CryptHelper.stdKey)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_stays_empty_both_ways_without_a_log_entry(string? text)
    {
        Assert.Equal("", CryptHelper.Encrypt(text));
        Assert.Equal("", CryptHelper.Decrypt(text));
        Assert.Empty(_storage.Problems);
    }

    [Fact]
    public void A_record_of_the_legacy_key_reads_when_the_local_save_key_fails_on_it()
    {
        Assert.Equal("{\"name\":\"Маша\",\"stars\":3}", CryptHelper.Decrypt(LegacyRecord));
        Assert.Empty(_storage.Problems);
    }

    [Fact]
    public void A_check_of_the_plain_text_lets_the_legacy_key_win_over_a_padding_that_passed_by_chance()
    {
        Assert.NotEqual("{\"stars\":165}", CryptHelper.Decrypt(LegacyRecordWithPassingPadding));
        Assert.Equal("{\"stars\":165}", CryptHelper.Decrypt(LegacyRecordWithPassingPadding, t => t.StartsWith('{')));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    public void A_text_that_no_key_deciphers_gives_the_empty_text_and_one_log_line_without_a_stack(string cipher)
    {
        Assert.Equal("", CryptHelper.Decrypt(cipher));
        var line = Assert.Single(_storage.Problems);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("A stored text did not decipher with either the local-save key or the legacy key (", line.Message);
        Assert.Null(line.Exception);
        Assert.DoesNotContain('\n', line.Message);
    }

    [Theory]
    [InlineData("ab", "abxx")]
    [InlineData(null, "xxxx")]
    [InlineData("", "xxxx")]
    [InlineData("0f3c9a7e11d24b", "0f3c")]
    public void The_device_part_of_the_legacy_key_is_four_characters(string? deviceId, string expected)
    {
        _storage.DeviceIdentifier = deviceId;

        Assert.Equal(expected, CryptHelper.GetUniqueDeviceID());
        Assert.Equal(_storage.Keys.LegacyKeyPiece + expected, CryptHelper.legacyKey);
    }

    [Fact]
    public void The_device_identifier_is_asked_once_for_the_legacy_key_bytes()
    {
        Assert.NotEmpty(CryptHelper.Decrypt(LegacyRecord));
        _storage.DeviceIdentifier = "zz";

        Assert.NotEmpty(CryptHelper.Decrypt(LegacyRecord));
    }

    [Theory]
    [InlineData("Буква Ё")]
    [InlineData("")]
    public void Texts_become_utf8_bytes_without_a_mark_and_a_leading_mark_is_dropped_on_the_way_back(string text)
    {
        var bytes = GalvorEncoding.StringToBytes(text);

        Assert.Equal(System.Text.Encoding.UTF8.GetByteCount(text), bytes.Length);
        Assert.Equal(text, GalvorEncoding.BytesToString(bytes));
        Assert.Equal(text, GalvorEncoding.BytesToString([0xEF, 0xBB, 0xBF, .. bytes]));
    }
}
