/*
 * Checks when a Texture2D gives up its pixels by counting calls of its reload callback. Droppable
 * builds a 2 × 2 red texture whose callback adds one to _reloads, and the tests call
 * PixelsUploaded by hand where a renderer would. HoldsPixels and the count then show whether a
 * read or write went through the reload. xUnit makes a new instance for each test case, so the
 * count starts at zero every time.
 */
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// A texture that may drop its pixels lets them go once uploaded and gets them back from its reload
/// when read; a write makes them its own, so they are never dropped (nor reloaded over) again.
/// </summary>
public sealed class DroppedPixelsTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);

    private int _reloads;

    [Fact]
    public void Pixels_go_once_uploaded_and_come_back_from_the_reload_when_read()
    {
        var texture = Droppable();
        Assert.True(texture.HoldsPixels);

        texture.PixelsUploaded();

        Assert.False(texture.HoldsPixels);
        Assert.Equal(Red, texture.GetPixel(1, 0).ToColor32());
        Assert.True(texture.HoldsPixels);
        Assert.Equal(1, _reloads);
        Assert.Equal(Red, texture.GetPixels32()[3]);
        // Still one: the pixels brought back by the first read are held, so the second read finds
        // them in memory.
        Assert.Equal(1, _reloads);
    }

    [Theory]
    [InlineData("one pixel")]
    [InlineData("a block")]
    [InlineData("a fill")]
    public void A_write_makes_the_pixels_the_texture_s_own(string write)
    {
        var texture = Droppable();
        texture.PixelsUploaded();
        switch (write)
        {
            case "one pixel":
                texture.SetPixel32(0, 0, Green);
                break;
            case "a block":
                texture.SetPixels32(0, 0, 1, 1, [Green]);
                break;
            default:
                texture.Fill(Green);
                break;
        }

        // The pixels were already gone when the write came, so the write itself caused the one
        // reload counted below.
        texture.Apply();
        texture.PixelsUploaded();

        Assert.True(texture.HoldsPixels);
        Assert.Equal(Green, texture.GetPixel(0, 0).ToColor32());
        Assert.Equal(1, _reloads);
    }

    [Fact]
    public void A_texture_without_a_reload_keeps_its_pixels()
    {
        var texture = new Texture2D(2, 2);
        texture.PixelsUploaded();
        Assert.True(texture.HoldsPixels);
    }

    private Texture2D Droppable()
    {
        var image = Solid();
        var texture = Texture2D.FromImage(image);
        texture.DropPixelsOnceUploaded(() =>
        {
            _reloads++;
            return Solid();
        });
        return texture;
    }

    private static RgbaImage Solid()
    {
        // Four bytes per pixel; setting bytes 0 and 3 of each gives (255, 0, 0, 255), the opaque
        // Red the tests compare with.
        var bytes = new byte[2 * 2 * 4];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            (bytes[i], bytes[i + 3]) = (255, 255);
        }

        return new RgbaImage(2, 2, bytes);
    }
}
