using System.Numerics;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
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
    private readonly PictureProvider _pictures = new();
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

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step();
        }
    }

    private sealed class PictureProvider() : ContentProvider("Pictures")
    {
        public Dictionary<string, int> Reloads { get; } = [];

        public int Side { get; set; } = 2;

        public override object Load(string address, Type assetType)
        {
            Reloads[address] = 0;
            var side = Side;
            var texture = Texture2D.FromImage(Solid(side));
            texture.DropPixelsOnceUploaded(() =>
            {
                Reloads[address]++;
                return Solid(side);
            });
            return assetType == typeof(Sprite) ? Sprite.Create(texture, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 100f) : texture;
        }

        private static RgbaImage Solid(int side)
        {
            var bytes = new byte[side * side * 4];
            for (var i = 0; i < bytes.Length; i += 4)
            {
                (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (0, 128, 255, 255);
            }

            return new RgbaImage(side, side, bytes);
        }
    }
}
