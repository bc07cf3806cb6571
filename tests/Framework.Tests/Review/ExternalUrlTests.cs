/*
 * Checks which addresses ExternalUrl.Open passes on to the opener. Each case runs one address with
 * or without the store schemes and compares the result, the recorded openings and the warnings.
 */
using Galvor.Framework.Tests.Auth;
using Galvor.Framework.Tests.Core;
using Galvor.Links;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Review;

public sealed class ExternalUrlTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly RecordingOpener _opener = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("https://example.com/app?id=1", false, true)]
    [InlineData("http://example.com", false, true)]
    [InlineData("market://details?id=ru.app", false, false)]
    [InlineData("market://details?id=ru.app", true, true)]
    [InlineData("rustore://apps.rustore.ru/app/ru.app", true, true)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("javascript:alert(1)", true, false)]
    [InlineData("intent://x#Intent;end", true, false)]
    [InlineData("/relative/path", true, false)]
    [InlineData("", true, false)]
    public void Only_web_addresses_and_the_allowed_store_schemes_are_opened(string url, bool storeSchemes, bool opened)
    {
        // With null only web addresses pass, so the same market address is refused here and
        // accepted with StoreSchemes. The file, script and intent schemes are refused even then.
        var result = ExternalUrl.Open(_opener, url, storeSchemes ? ExternalUrl.StoreSchemes : null);

        Assert.Equal(opened, result);
        // An accepted address must reach the opener once and unchanged.
        Assert.Equal(opened ? [url] : [], _opener.Opened);
        if (!opened)
        {
            // A refusal must leave exactly one warning.
            Assert.Single(_world.Logged(LogLevel.Warning));
        }
    }
}
