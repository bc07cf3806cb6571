using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// A picture that can get its pixels back may let them go before it is ever drawn and have a worker
/// get them back ahead of its first draw: the draw then takes the worker's pixels instead of
/// decoding them itself, and a worker that fails leaves it to the draw's own way back.
/// </summary>
public sealed class PixelsAheadTests
{
    private static readonly Color32 Red = WayBackPictures.Red;
    private static readonly Color32 Blue = WayBackPictures.Blue;

    private readonly WayBackPictures _pictures = new();

    [Fact]
    public void Pixels_let_go_before_a_draw_come_back_from_the_worker_ahead_of_it()
    {
        var texture = Droppable(worker: () => WayBackPictures.Solid(Blue));
        texture.LetPixelsGo();
        Assert.False(texture.HoldsPixels);

        texture.PrepareAhead();
        texture.PrepareAhead();

        // The first read is the draw's: it takes what the worker got, and the worker ran once.
        Assert.Equal(Blue, texture.GetPixels32()[0]);
        Assert.True(texture.HoldsPixels);
        Assert.Equal((0, 1), (_pictures.Reloads, _pictures.WorkerReloads));

        // Uploaded, they go again; a later read comes back by the draw's way, as before.
        texture.PixelsUploaded();
        Assert.False(texture.HoldsPixels);
        Assert.Equal(Red, texture.GetPixel(0, 0).ToColor32());
        Assert.Equal((1, 1), (_pictures.Reloads, _pictures.WorkerReloads));
    }

    [Fact]
    public void A_worker_that_fails_leaves_the_pixels_to_the_draw_s_own_way_back()
    {
        var texture = Droppable(worker: () => throw new IOException("the cache went away"));
        texture.LetPixelsGo();
        texture.PrepareAhead();

        Assert.Equal(Red, texture.GetPixel(1, 1).ToColor32());
        Assert.Equal((1, 1), (_pictures.Reloads, _pictures.WorkerReloads));
    }

    [Theory]
    [InlineData("pixels in memory")]
    [InlineData("on the GPU")]
    [InlineData("no way back off the frame")]
    [InlineData("let go after the worker started")]
    public void Nothing_is_got_ahead_that_the_draw_does_not_need(string state)
    {
        var texture = Droppable(worker: state == "no way back off the frame" ? null : () => WayBackPictures.Solid(Blue));
        switch (state)
        {
            case "on the GPU":
                texture.PixelsUploaded();
                break;
            case "pixels in memory":
                break;
            default:
                texture.LetPixelsGo();
                break;
        }

        texture.PrepareAhead();
        if (state == "let go after the worker started")
        {
            texture.LetPixelsGo();
        }

        var reloadsBefore = _pictures.Reloads;
        var pixel = texture.GetPixel(0, 0).ToColor32();

        Assert.Equal(Red, pixel);
        Assert.Equal(state == "pixels in memory" ? 0 : 1, _pictures.Reloads - reloadsBefore);
        if (state != "let go after the worker started")
        {
            Assert.Equal(0, _pictures.WorkerReloads);
        }
    }

    [Fact]
    public void Pixels_of_the_texture_s_own_are_never_let_go()
    {
        var texture = Droppable(worker: () => WayBackPictures.Solid(Blue));
        texture.SetPixel32(0, 0, Blue);
        texture.LetPixelsGo();
        texture.PrepareAhead();

        Assert.True(texture.HoldsPixels);
        Assert.Equal(Blue, texture.GetPixel(0, 0).ToColor32());
        Assert.Equal(Red, texture.GetPixel(1, 0).ToColor32());
        Assert.Equal((0, 0), (_pictures.Reloads, _pictures.WorkerReloads));

        var plain = new Texture2D(2, 2);
        plain.LetPixelsGo();
        Assert.True(plain.HoldsPixels);
    }

    private Texture2D Droppable(Func<RgbaImage>? worker) => _pictures.Droppable(worker);
}
