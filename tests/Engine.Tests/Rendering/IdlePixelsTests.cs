using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// A picture kept loaded but not drawn lets its pixels go at the second of two askings some seconds
/// apart, when nothing read them between; what reads it afterwards gets them back from its way back.
/// Pixels of the texture's own, on the GPU, or on their way from a worker stay as they are.
/// </summary>
public sealed class IdlePixelsTests
{
    private static readonly Color32 Red = WayBackPictures.Red;
    private static readonly Color32 Blue = WayBackPictures.Blue;

    private readonly WayBackPictures _pictures = new();

    [Fact]
    public void Pixels_unread_from_one_asking_to_the_next_go_and_come_back_when_read()
    {
        var texture = Droppable();

        Assert.False(texture.LetIdlePixelsGo());
        Assert.True(texture.HoldsPixels);
        Assert.True(texture.LetIdlePixelsGo());
        Assert.False(texture.HoldsPixels);

        Assert.Equal(Red, texture.GetPixel(1, 1).ToColor32());
        Assert.Equal(1, _pictures.Reloads);

        // Back in memory, they are as fresh as loaded pixels: two askings again before they go.
        Assert.False(texture.LetIdlePixelsGo());
        Assert.True(texture.LetIdlePixelsGo());
        Assert.Equal(1, _pictures.Reloads);
    }

    [Theory]
    [InlineData("read between the askings", true)]
    [InlineData("written: the texture's own", true)]
    [InlineData("on the GPU", false)]
    [InlineData("no way back", true)]
    public void Pixels_read_since_the_last_asking_or_that_cannot_come_back_stay(string state, bool holds)
    {
        var texture = state == "no way back" ? Texture2D.FromImage(WayBackPictures.Solid(Red)) : Droppable();
        Assert.False(texture.LetIdlePixelsGo());
        switch (state)
        {
            case "read between the askings":
                _ = texture.GetPixel(0, 0);
                break;
            case "written: the texture's own":
                texture.SetPixel32(0, 0, Blue);
                break;
            case "on the GPU":
                texture.PixelsUploaded();
                break;
        }

        Assert.False(texture.LetIdlePixelsGo());
        Assert.Equal(holds, texture.HoldsPixels);
        Assert.Equal(0, _pictures.Reloads);
        if (state == "read between the askings")
        {
            // Unread from here on, they go at the asking after.
            Assert.True(texture.LetIdlePixelsGo());
        }
        else
        {
            Assert.False(texture.LetIdlePixelsGo());
            Assert.Equal(holds, texture.HoldsPixels);
        }
    }

    [Fact]
    public void Pixels_a_worker_got_ahead_of_a_draw_that_did_not_come_go_too()
    {
        using var release = new ManualResetEventSlim();
        var texture = Droppable(worker: () =>
        {
            release.Wait(TimeSpan.FromSeconds(10));
            return WayBackPictures.Solid(Blue);
        });
        texture.LetPixelsGo();
        texture.PrepareAhead();

        // On their way, they are the draw's to take: no asking drops them.
        Assert.False(texture.LetIdlePixelsGo());
        Assert.False(texture.LetIdlePixelsGo());

        // Got, and never taken by a draw: they go at the second asking after the worker is done.
        release.Set();
        Assert.True(SpinWait.SpinUntil(texture.LetIdlePixelsGo, TimeSpan.FromSeconds(10)));
        Assert.False(texture.HoldsPixels);

        // The worker's pixels went: the read decodes by the draw's own way back, and the worker ran once.
        Assert.Equal(Red, texture.GetPixel(0, 0).ToColor32());
        Assert.Equal((1, 1), (_pictures.Reloads, _pictures.WorkerReloads));
    }

    private Texture2D Droppable(Func<RgbaImage>? worker = null) => _pictures.Droppable(worker ?? (() => WayBackPictures.Solid(Blue)));
}
