using Galvor.Core.Security;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core.Security;

/// <summary>The DES text cipher; the keys here are test values only.</summary>
public sealed class CryptoTests : IDisposable
{
    private const string TestKey = "12345678";

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_text_enciphers_to_the_same_base64_as_an_independent_des_cbc_with_the_key_as_vector()
    {
        // Made with: openssl enc -des-cbc -K 3132333435363738 -iv 3132333435363738 -base64
        Assert.Equal("gt+yuqan7HKrQFtD7xZq67C2NNifQqT5", new Crypto(TestKey).Encrypt("Привет, мир"));
    }

    [Theory]
    [InlineData("a")]
    [InlineData("ровно восемь")]
    [InlineData("{\"name\":\"Маша\",\"stars\":3}")]
    public void A_text_comes_back_from_its_cipher(string text)
    {
        var crypto = new Crypto(TestKey);

        Assert.Equal(text, crypto.Decrypt(crypto.Encrypt(text)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_stays_empty_both_ways(string? text)
    {
        var crypto = new Crypto(TestKey);

        Assert.Equal(string.Empty, crypto.Encrypt(text));
        Assert.Equal(string.Empty, crypto.Decrypt(text));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("gt+yuqan7HKrQFtD7xZq67C2NNifQqT5")]
    public void A_text_that_does_not_decipher_is_logged_and_gives_the_empty_text(string cipher)
    {
        var other = new Crypto("87654321");

        Assert.Equal(string.Empty, other.Decrypt(cipher));
        Assert.Single(_world.Logged(LogLevel.Exception));
    }

    [Theory]
    [InlineData("short")]
    [InlineData("nine char")]
    [InlineData("ключ1234")]
    public void A_key_that_is_not_eight_ascii_characters_is_refused(string key) =>
        Assert.Throws<ArgumentException>(() => new Crypto(key));
}
