/*
 * Checks how the window's size decides how finely pictures are drawn, while their size in the
 * world stays the same. The constructor makes one PictureScale follow one Screen and writes two
 * test drawings, and Provider() hands that same scale to a new SvgSpriteProvider. A test therefore
 * changes the resolution of its next load by calling SetSize on the shared screen, with no call to
 * the provider. The scale formula, nine-slice borders and bitmap shrinking are checked through the
 * static methods of PictureScale.
 */
using System.Numerics;
using Galvor.Content;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>Pictures drawn no finer than the window shows them: the scale chosen for a window, and pictures drawn at it keeping their size in the world.</summary>
public sealed class PictureScaleTests : IDisposable
{
    // 300 × 150 units, the left half red and the right half blue.
    private const string Wide = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 150">
          <rect x="0" y="0" width="150" height="150" fill="#ff0000"/>
          <rect x="150" y="0" width="150" height="150" fill="#0000ff"/>
        </svg>
        """;

    private readonly TestWorld _world = new();
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The window of the drawing tests. Resizing it changes the scale seen by providers already
    /// built, because _shown follows it.
    /// </summary>
    private readonly Screen _screen = new();
    private readonly PictureScale _shown = new();

    public PictureScaleTests()
    {
        _shown.Follow(_screen);
        _folder.Write("pictures/wide.svg", Wide);
        // Only the view box changes, so the rectangles still meet at x = 150 and end at y = 150,
        // within a 256 unit square. The points sampled later, at a quarter and three quarters of
        // the middle row (x = 64 and 192, y = 128), still fall on red and blue.
        _folder.Write("pictures/tile.svg", Wide.Replace("0 0 300 150", "0 0 256 256", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1281, 720, 5f / 6f)]
    [InlineData(1600, 900, 5f / 6f)]
    [InlineData(1366, 768, 5f / 6f)]
    [InlineData(960, 540, 0.5f)]
    [InlineData(640, 360, 1f / 3f)]
    [InlineData(200, 100, 1f / 3f)]
    [InlineData(1024, 768, 5f / 6f)] // 4:3: the height's 0.71, as a background covering the window is shown
    [InlineData(800, 600, 2f / 3f)]
    [InlineData(2560, 1080, 1f)] // wider than 16:9: the width's 1.33, capped
    [InlineData(3840, 2160, 1f)]
    [InlineData(1920, 1200, 1f)]
    [InlineData(720, 1280, 2f / 3f)] // portrait, against 1080 × 1920
    [InlineData(900, 900, 5f / 6f)] // square counts as portrait: 900 wide of 1080
    public void The_scale_is_the_windows_larger_side_against_the_reference_rounded_up_to_a_step_and_never_above_one(int width, int height, float expected)
    {
        var scale = PictureScale.For(width, height);

        // Exact float equality holds only if the step is the same quotient as in the test data,
        // for instance 2f / 3f and not a rounded 0.667f.
        Assert.Equal(expected, scale);
        Assert.Contains(scale, PictureScale.Steps);
        // The reference turns with the window: 1920 × 1080 when wider than high, otherwise 1080 ×
        // 1920. For 1024 × 768 the ratios are 0.533 and 0.711, so 0.711 counts and the next step
        // up is 5/6.
        var shown = MathF.Max(width / (width > height ? 1920f : 1080f), height / (width > height ? 1080f : 1920f));
        // Guards against drawing too coarsely, which would blur the picture. The small allowance
        // covers float rounding where the ratio falls right on a step, as with 1280 / 1920.
        Assert.True(scale >= MathF.Min(shown, 1f) - 1e-4f, $"{width} x {height} is shown at {shown} and drawn at {scale}");
    }

    [Fact]
    public void A_followed_screen_sets_the_scale_at_once_and_at_each_change_and_one_followed_before_no_longer()
    {
        var scale = new PictureScale();
        Assert.Equal(1f, scale.Drawn);
        var first = new Screen(1280, 720);
        // No resize happens between this call and the check, so following must read the current
        // size itself and not wait for a change.
        scale.Follow(first);
        Assert.Equal(2f / 3f, scale.Drawn);
        first.SetSize(960, 540);
        Assert.Equal(0.5f, scale.Drawn);

        var second = new Screen(1920, 1080);
        scale.Follow(second);
        // This size would give 1/3 if the first screen were still listened to; the scale must stay
        // at the second screen's 1.
        first.SetSize(640, 360);

        Assert.Equal(1f, scale.Drawn);
        second.SetSize(1600, 900);
        Assert.Equal(5f / 6f, scale.Drawn);
    }

    [Theory]
    [InlineData(1920, 1080, "P/wide", 300, 150)]
    [InlineData(1280, 720, "P/wide", 200, 100)]
    [InlineData(960, 540, "P/wide", 150, 75)]
    [InlineData(1600, 900, "P/wide", 250, 125)]
    [InlineData(1280, 720, "P/wide@x2", 400, 200)]
    [InlineData(1280, 720, "P/wide@x1.5", 300, 150)] // 1.5 × 2/3 is 1 exactly: not a row of pixels more
    [InlineData(1280, 720, "P/tile", 171, 171)] // 170.67 pixels, rounded up
    [InlineData(1366, 768, "P/tile", 214, 214)]
    public void A_picture_drawn_at_the_windows_scale_has_that_many_pixels_and_its_world_size(int width, int height, string address, int pixelsWide, int pixelsHigh)
    {
        var provider = Provider();
        // Loaded before the resize and without the "@" suffix, to give the world size that the
        // later drawing is compared with.
        var file = (Sprite)provider.Load(address.Split('@')[0], typeof(Sprite));
        _screen.SetSize(width, height);

        var sprite = (Sprite)provider.Load(address, typeof(Sprite));

        Assert.Equal((pixelsWide, pixelsHigh), (sprite.Texture.Width, sprite.Texture.Height));
        // One drawn pixel in world units is the allowance, since rounding up can widen a picture
        // by part of a pixel: the tile at two thirds is 171 pixels wide instead of 170.67.
        var pixel = 1f / sprite.PixelsPerUnit;
        Assert.True(Vector2.Distance(file.Size, sprite.Size) <= pixel, $"{sprite.Size} in the world drawn for {width} x {height}, {file.Size} at the file's size");
        var image = sprite.Texture.ToImage();
        // Pixels are four bytes each, row by row, so this is the red byte a quarter of the way
        // along the middle row. For 200 × 100 it is (50 × 200 + 50) × 4 = 40200. The next check
        // adds 2 to reach the blue byte at three quarters.
        Assert.Equal(255, image.Pixels[((image.Height / 2 * image.Width) + (image.Width / 4)) * 4]);
        Assert.Equal(255, image.Pixels[(((image.Height / 2 * image.Width) + (image.Width * 3 / 4)) * 4) + 2]);
    }

    [Fact]
    public void Each_scale_has_its_own_drawing_in_the_cache_and_a_scale_met_again_takes_its_drawing_from_it()
    {
        var provider = Provider();
        var svg = File.ReadAllBytes(Path.Combine(_folder.Path, "pictures", "wide.svg"));
        Assert.NotEqual(provider.CacheFileOf(svg), provider.CacheFileOf(svg, 2f / 3f));

        provider.Load("P/wide", typeof(Sprite));
        _screen.SetSize(1280, 720);
        provider.Load("P/wide", typeof(Sprite));
        // One file for the starting scale and one for two thirds.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder.Path, "cache")).Length);
        Assert.True(File.Exists(provider.CacheFileOf(svg, 2f / 3f)));

        // The drawing at two thirds is taken from the cache as it is: a green one in its place shows.
        var green = Enumerable.Repeat<byte[]>([0, 255, 0, 255], 200 * 100).SelectMany(p => p).ToArray();
        // The planted image keeps the 200 × 100 size of the real drawing, so that colour alone
        // tells a cache hit from a new drawing.
        File.WriteAllBytes(provider.CacheFileOf(svg, 2f / 3f)!, Tumbli.Engine.Imaging.ImageCodec.EncodePng(new Tumbli.Engine.Imaging.RgbaImage(200, 100, green)));
        // Leaving two thirds and coming back makes the next load there a second meeting with that
        // scale.
        _screen.SetSize(1920, 1080);
        Assert.Equal(300, ((Sprite)provider.Load("P/wide", typeof(Sprite))).Texture.Width);
        _screen.SetSize(1280, 720);
        var again = (Sprite)provider.Load("P/wide", typeof(Sprite));

        // Byte 1 is the green of the first pixel. The real drawing is pure red there, so 255 can
        // only come from the planted file.
        Assert.Equal(255, again.Texture.ToImage().Pixels[1]);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder.Path, "cache")).Length);
    }

    [Fact]
    public void A_drawing_prepared_before_the_window_changed_its_size_is_drawn_again_at_the_new_scale()
    {
        var provider = Provider();
        // Prepared at the starting scale; a provider that reused this work after the resize would
        // return 300 pixels, not 200.
        provider.Prepare("P/wide");
        _screen.SetSize(1280, 720);

        var sprite = (Sprite)provider.Load("P/wide", typeof(Sprite));

        Assert.Equal(200, sprite.Texture.Width);
    }

    [Fact]
    public void A_picture_held_when_the_window_grows_keeps_its_drawing_and_is_drawn_at_the_new_size_once_let_go()
    {
        _screen.SetSize(1280, 720);
        var loader = ContentLoader.Install(_world.Host, Provider());
        var held = loader.LoadAssetAsync<Sprite>("P/wide");
        _world.Step();

        _screen.SetSize(1920, 1080);
        var same = loader.LoadAssetAsync<Sprite>("P/wide");
        _world.Step();
        // A loaded picture is shared while any handle holds it, so the larger window does not
        // replace it under its users.
        Assert.Same(held.Result, same.Result);
        Assert.Equal(200, same.Result!.Texture.Width);
        // Both handles must be released before the next load; with one still held, the loader
        // would have reason to hand out the 200 pixel sprite again.
        held.Release();
        same.Release();
        var later = loader.LoadAssetAsync<Sprite>("P/wide");
        _world.Step();

        Assert.Equal(300, later.Result!.Texture.Width);
        Assert.True(Vector2.Distance(held.Result!.Size, later.Result.Size) < 1e-4f, $"{held.Result.Size} drawn for the small window, {later.Result.Size} for the large");
    }

    [Theory]
    [InlineData(1920, 1080, 100f)]
    [InlineData(1280, 720, 100f)]
    [InlineData(960, 540, 100f)]
    [InlineData(1280, 720, 200f)]
    public void A_nine_slice_keeps_the_world_size_of_its_borders_and_of_the_picture_at_every_scale(int width, int height, float pixelsPerUnit)
    {
        _screen.SetSize(width, height);
        var picture = (Sprite)Provider().Load("P/tile", typeof(Sprite));

        var sliced = PictureScale.Sliced(picture, new Vector4(64f, 32f, 64f, 32f), pixelsPerUnit);

        // Borders are given in the file's units, so 64 at 200 units per world unit must measure
        // 0.32 in the world, however many pixels the drawing has.
        Assert.Equal(64f / pixelsPerUnit, sliced.Border.X / sliced.PixelsPerUnit, 4);
        Assert.Equal(32f / pixelsPerUnit, sliced.Border.W / sliced.PixelsPerUnit, 4);
        // The factor 100 is the density at which the picture's own size was measured: asking for
        // 200 halves the size, asking for 100 leaves it.
        Assert.Equal(picture.Size.X * 100f / pixelsPerUnit, sliced.Size.X, 4);
        // Slicing makes a new sprite over the existing texture; nothing is drawn again.
        Assert.Same(picture.Texture, sliced.Texture);
    }

    [Theory]
    [InlineData(1f, 6, 3)]
    [InlineData(2f / 3f, 4, 2)]
    [InlineData(0.5f, 3, 2)] // 1.5 rows, rounded up
    [InlineData(1f / 3f, 2, 1)]
    public void A_bitmap_is_shrunk_to_the_scale_rounded_up_each_pixel_the_mean_of_those_it_covers(float scale, int width, int height)
    {
        // 6 × 3: the left half red, the right half blue, opaque.
        var pixels = new byte[6 * 3 * 4];
        // i % 6 is the column, so columns 0 to 2 are red and 3 to 5 blue in each row. The green
        // byte stays 0.
        for (var i = 0; i < 6 * 3; i++)
        {
            (pixels[i * 4], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) = (i % 6 < 3 ? (byte)255 : (byte)0, i % 6 < 3 ? (byte)0 : (byte)255, 255);
        }

        var shrunk = PictureScale.Shrunk(new Tumbli.Engine.Imaging.RgbaImage(6, 3, pixels), scale);

        Assert.Equal((width, height), (shrunk.Width, shrunk.Height));
        Assert.Equal((255, 0, 255), (shrunk.Pixels[0], shrunk.Pixels[2], shrunk.Pixels[3]));
        // Offset of the last pixel's first byte: for 3 × 2 pixels, 24 - 4 = 20.
        var last = shrunk.Pixels.Length - 4;
        Assert.Equal((0, 255, 255), (shrunk.Pixels[last], shrunk.Pixels[last + 2], shrunk.Pixels[last + 3]));
        // Only at one half does a target pixel straddle the colour border: columns 2 and 3 average
        // to 127.5, which rounds to 128. At the other scales the border falls between two target
        // pixels.
        if (width == 3)
        {
            // The middle column covers a red and a blue pixel: half of each.
            Assert.Equal((128, 128), (shrunk.Pixels[4], shrunk.Pixels[6]));
        }
    }

    /// <summary>
    /// Each call builds a new provider, but over the same folders and the same _shown, so the cache
    /// on disk and the window's scale carry over between providers of one test.
    /// </summary>
    private SvgSpriteProvider Provider() => new("P", Path.Combine(_folder.Path, "pictures"), Path.Combine(_folder.Path, "cache")) { Shown = _shown };
}
