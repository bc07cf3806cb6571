using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>
/// Where the loader lets idle pictures go, a loaded picture that nothing draws or reads keeps its
/// pixels for one look to the next and lets them go at that one; one read meanwhile keeps them; a
/// loader that is not asked to keeps them for the run.
/// </summary>
public sealed class ContentLoaderIdlePicturesTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly SolidPictures _pictures = new();
    private readonly ContentLoader _loader;

    public ContentLoaderIdlePicturesTests() => _loader = ContentLoader.Install(_world.Host, _pictures);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_undrawn_picture_lets_its_pixels_go_between_one_and_two_looks_after_its_load(bool letsGo, bool readBetween)
    {
        _loader.LetsIdlePicturesGo = letsGo;
        var sprite = _loader.LoadAssetAsync<Sprite>("Pictures/a");
        var plain = _loader.LoadAssetAsync<Texture2D>("Pictures/b");
        Steps(2);
        var texture = sprite.Result!.Texture;
        Assert.True(texture.HoldsPixels && plain.Result!.HoldsPixels);

        // A whole look's span after its load it still has them: what a scene loads is drawn from them.
        Steps(ContentLoader.IdlePictureFrames - 1);
        Assert.True(texture.HoldsPixels);
        if (readBetween)
        {
            _ = texture.GetPixel(0, 0);
        }

        Steps(ContentLoader.IdlePictureFrames);
        Assert.Equal(!letsGo || readBetween, texture.HoldsPixels);
        Assert.Equal(!letsGo, plain.Result!.HoldsPixels);

        Steps(ContentLoader.IdlePictureFrames);
        Assert.Equal(!letsGo, texture.HoldsPixels);

        // What is read later comes back from the picture's way back, as loaded.
        Assert.Equal(new Color32(0, 128, 255), texture.GetPixel(1, 1).ToColor32());
        Assert.Equal(letsGo ? 1 : 0, _pictures.Reloads["Pictures/a"]);
    }

    [Theory]
    [InlineData(true, 512, true)]
    [InlineData(true, 256, false)]
    [InlineData(false, 512, false)]
    public void A_megabyte_of_pixels_let_go_is_given_back_where_the_host_gives_memory_back(bool givesBack, int side, bool given)
    {
        _world.Host.Application.GivesMemoryBackAfterLoads = givesBack;
        _loader.LetsIdlePicturesGo = true;
        _pictures.Side = side;
        var big = _loader.LoadAssetAsync<Texture2D>("Pictures/big");
        Steps(3 * ContentLoader.IdlePictureFrames);

        Assert.False(big.Result!.HoldsPixels);
        var lines = _world.Logged(LogLevel.Info).Select(e => e.Message).Where(m => m.StartsWith(ContentLoader.IdlePicturesLine, StringComparison.Ordinal));
        Assert.Equal(given ? [$"{ContentLoader.IdlePicturesLine} 1 pictures, 1.0 MB; memory is given back in the background"] : [], lines);
    }

    [Theory]
    [InlineData(true, false, 16)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void Two_looks_asked_for_let_go_what_nothing_read_between_them(bool letsGo, bool readBetween, long bytesLetGo)
    {
        _loader.LetsIdlePicturesGo = letsGo;
        var sprite = _loader.LoadAssetAsync<Sprite>("Pictures/a");
        Steps(2);
        var texture = sprite.Result!.Texture;

        Assert.Equal(0, _loader.LookForIdlePictures());
        if (readBetween)
        {
            _ = texture.GetPixel(0, 0);
        }

        Assert.Equal(bytesLetGo, _loader.LookForIdlePictures());
        Assert.Equal(bytesLetGo == 0, texture.HoldsPixels);
    }

    /// <summary>
    /// Where the host gives memory back, a look that lets a megabyte go gives it back in the
    /// background; a look after a collection of the whole heap, with less let go, gives back what
    /// that collection freed; otherwise, and where the host does not, a look gives back nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2, "")]
    [InlineData(true, true, 2, "freed")]
    [InlineData(true, true, 512, "background")]
    [InlineData(true, false, 512, "background")]
    [InlineData(false, true, 512, "")]
    public void Each_look_gives_memory_back_as_what_it_found_asks(bool hostGivesBack, bool fullCollectionBeforeTheLastLook, int side, string givenBack)
    {
        var fullCollections = 0;
        var given = new List<string>();
        _loader.GivesBack = (() => fullCollections, () => Given("background"), () => Given("freed"));
        _world.Host.Application.GivesMemoryBackAfterLoads = hostGivesBack;
        _loader.LetsIdlePicturesGo = true;
        _pictures.Side = side;
        var picture = _loader.LoadAssetAsync<Texture2D>("Pictures/p");

        // The first look is in the first frame, before the load; the second marks the picture idle; the third lets it go.
        Steps(2 * ContentLoader.IdlePictureFrames);
        Assert.Empty(given);
        if (fullCollectionBeforeTheLastLook)
        {
            fullCollections++;
        }

        Steps(ContentLoader.IdlePictureFrames);
        Assert.False(picture.Result!.HoldsPixels);
        Assert.Equal(givenBack == "" ? [] : [givenBack], given);

        Task Given(string road)
        {
            given.Add(road);
            return Task.CompletedTask;
        }
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step();
        }
    }
}
