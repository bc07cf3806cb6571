using System.Text;
using Galvor.Content;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>
/// The names of the cached drawings: the SHA-256 of the drawing's bytes, the scale and the largest
/// side. A cache filled by an earlier version of the game is taken as it is only while the names
/// stay the same, so these are the names that version gave.
/// </summary>
public sealed class PictureCacheKeyTests
{
    [Theory]
    [InlineData("", 1f, "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855-x2-4096.png")]
    [InlineData("abc", 1f, "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad-x2-4096.png")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"/>", 1f, "b59c5600b2cb9a3d6768d87d20127973daefd5bfec7705a8ad0849ea5bbf32e3-x2-4096.png")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"/>", 0.5f, "b59c5600b2cb9a3d6768d87d20127973daefd5bfec7705a8ad0849ea5bbf32e3-x1-4096.png")]
    public void A_drawing_is_cached_under_the_name_earlier_versions_gave_it(string svg, float scale, string name)
    {
        var cache = Path.Combine(Path.GetTempPath(), "cache");
        var provider = new SvgSpriteProvider("P", Path.Combine(Path.GetTempPath(), "pictures"), cache) { Scale = 2f };

        Assert.Equal(Path.Combine(cache, name), provider.CacheFileOf(Encoding.UTF8.GetBytes(svg), scale));
    }

    [Fact]
    public void A_drawing_longer_than_one_block_of_the_digest_has_its_own_standard_digest()
    {
        // The two-block test message of the SHA-256 standard.
        var svg = Encoding.ASCII.GetBytes("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq");
        var provider = new SvgSpriteProvider("P", "pictures", "cache");

        Assert.Equal(Path.Combine("cache", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1-x1-4096.png"), provider.CacheFileOf(svg));
    }
}
