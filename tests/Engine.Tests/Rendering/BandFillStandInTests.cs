/*
 * Runs each case of the shared band-fill fixture through the software rasteriser for one frame,
 * then reads the pixel in the middle of each band back from the screen and compares the names.
 */
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>The band fill headless: the software rasteriser's stand-in draws the fixture as the GPU does.</summary>
public sealed class BandFillStandInTests
{
    [Theory]
    [MemberData(nameof(BandFillFixture.Levels), MemberType = typeof(BandFillFixture))]
    public void The_face_below_the_level_shows_the_band_it_lies_in_and_an_unfilled_band_keeps_the_face(float level, string expected)
    {
        using var t = new RenderTestHost(640, 480, rasterizeScreen: true);
        var camera = t.Camera();
        // The view is 4.8 units high on 480 pixels, so each one-unit band covers 100 pixels and
        // the quad's ends at 2 and -2 stay on screen.
        camera.OrthographicSize = 2.4f;
        camera.BackgroundColor = Color.Black;
        BandFillFixture.Add(t.Host, level);

        t.Step();

        Assert.Equal(expected, BandFillFixture.Seen(world =>
        {
            var screen = camera.WorldToScreenPoint(world);
            return t.Backend.ReadScreenPixel((int)screen.X, (int)screen.Y);
        }));
        Assert.Empty(t.Errors);
    }
}
