/*
 * Pins the exact text that the request authorizers and the address builder produce. An
 * authorizer's Apply writes headers into a PlatformWebRequest, which the tests read back without
 * sending anything. The builder is used as a chain that ends in Build, and bad arguments must fail
 * in the constructor or the Add call itself.
 */
using Galvor.Core.Web;
using Galvor.Framework.Tests.Support;

namespace Galvor.Framework.Tests.Web;

/// <summary>The authorization headers and the address builder.</summary>
public sealed class AuthAndUrlTests
{
    [Fact]
    public void An_object_store_signature_matches_one_computed_independently()
    {
        // Computed with openssl dgst -sha256 [-mac HMAC -macopt hexkey:...] step by step: the canonical
        // request "GET\n/folder/config%20file.json\na=1&b=2\nhost:bucket.storage.example.net\n
        // x-amz-content-sha256:<empty hash>\nx-amz-date:20240307T140509Z\n\n<signed headers>\n<empty hash>",
        // then the string to sign and the key chain date, region, "s3", "aws4_request".
        const string secret = "wJalrXUtnFEMI/K7MDENG+bPxRfiCYEXAMPLEKEY";
        // The clock enters both the x-amz-date header and the credential's day, 20240307, so a
        // running clock would give another signature each time.
        var time = new FixedTime(new DateTimeOffset(2024, 3, 7, 14, 5, 9, TimeSpan.Zero));
        // The query is given as b, then a, while the signature covers a=1&b=2, so the signer has
        // to sort it. The path's %20 must be signed as it stands, not escaped again to %2520.
        var request = new PlatformWebRequest("https://bucket.storage.example.net/folder/config%20file.json?b=2&a=1", "GET");

        new GalvorS3Auth("AKIDEXAMPLE", secret, "ru-central1", time).Apply(request);

        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", request.GetRequestHeader("x-amz-content-sha256"));
        Assert.Equal("20240307T140509Z", request.GetRequestHeader("x-amz-date"));
        Assert.Equal(
            "AWS4-HMAC-SHA256 Credential=AKIDEXAMPLE/20240307/ru-central1/s3/aws4_request, SignedHeaders=host;x-amz-content-sha256;x-amz-date, "
            + "Signature=ab546047b811d412ea2709cab95a94603bc0d110016126cc3c1011b36960797f",
            request.GetRequestHeader("Authorization"));
        Assert.DoesNotContain(request.RequestHeaders, h => h.Value.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public void Basic_and_bearer_authorization_have_their_standard_forms()
    {
        var basic = new PlatformWebRequest("http://127.0.0.1/", "GET");
        var bearer = new PlatformWebRequest("http://127.0.0.1/", "GET");

        // Basic joins name and password with a colon and encodes them as Base64; the bearer token
        // goes in unchanged.
        new GalvorWebBasicAuth("Aladdin", "open sesame").Apply(basic);
        new GalvorWebBearerAuth("abc.def").Apply(bearer);

        Assert.Equal("Basic QWxhZGRpbjpvcGVuIHNlc2FtZQ==", basic.GetRequestHeader("Authorization"));
        Assert.Equal("Bearer abc.def", bearer.GetRequestHeader("Authorization"));
    }

    [Fact]
    public void The_builder_puts_one_slash_between_parts_and_escapes_segments_and_query_values()
    {
        // Outer slashes are trimmed, but the one inside "a b/c" belongs to the segment and becomes
        // %2F; "///" adds nothing. An empty value gives "empty=", a null value drops the pair, and
        // a repeated key is kept in call order.
        var url = new GalvorUrlBuilder(new Uri("https://api.example.net/v1/"))
            .AddPath("/feedback/")
            .AddPath("a b/c")
            .AddPath("///")
            .AddQuery("q", "tom & jerry")
            .AddQuery("empty", "")
            .AddQuery("none", null)
            .AddQueryIf("skipped", "x", false)
            .AddQueryIf("q", "again", true)
            .Build();

        Assert.Equal("https://api.example.net/v1/feedback/a%20b%2Fc?q=tom%20%26%20jerry&empty=&q=again", url);
    }

    [Fact]
    public void The_builder_with_nothing_added_gives_the_base_without_its_trailing_slash()
    {
        Assert.Equal("https://api.example.net", new GalvorUrlBuilder(new Uri("https://api.example.net/")).Build());
    }

    /// <summary>
    /// Blank text throws, whereas a segment of slashes alone is accepted and skipped. The whole
    /// message is the parameter's name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_segment_is_refused(string? segment) =>
        Assert.Equal("segment", Assert.Throws<ArgumentException>(() => new GalvorUrlBuilder(new Uri("https://a.example/")).AddPath(segment)).Message);

    /// <summary>
    /// Only the key is required: a null value merely leaves the pair out.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_query_without_a_key_is_refused(string? key) =>
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => new GalvorUrlBuilder(new Uri("https://a.example/")).AddQuery(key, "v")).Message);

    /// <summary>
    /// Compares ParamName because the message of ArgumentNullException holds more than the name.
    /// </summary>
    [Fact]
    public void The_builder_needs_a_base() =>
        Assert.Equal("baseUri", Assert.Throws<ArgumentNullException>(() => new GalvorUrlBuilder(null!)).ParamName);
}
