/*
 * The same two pictures are loaded through two providers, "Files" with no scale set and "Window"
 * with a PictureScale that follows the host's screen, and shown in turn by the same two renderers.
 * Placement is set once, so a difference between the shots comes from the pictures. The shots are
 * then compared by the box drawn in each part and by their mean colour difference.
 */
using System.Numerics;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.Game.Tests.Window;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// Pictures drawn at the window's scale, in a real 1280 × 720 window showing the 1920 × 1080
/// reference screen: a game tile and the parents' dialog panel stretched as nine slices, shot once
/// drawn at their files' size and once at the window's two thirds, are shown at the same place and
/// size ("picture-scale" in the test output folder: "files.png", "window.png").
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PictureScaleWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Drawn tells picture from background by this colour, so the window has to be opened with the
    /// same value.
    /// </summary>
    private static readonly Color Background = new(0.3f, 0.75f, 0.4f, 1f);

    private readonly TempFolder _cache = new();

    public void Dispose() => _cache.Dispose();

    [Fact]
    public void A_picture_drawn_at_the_windows_scale_is_shown_at_the_same_place_and_size()
    {
        display.Require();
        using var host = new EngineHost();
        // 720 / 10.8 gives 66.67 pixels a unit, so the window shows 19.2 by 10.8 units.
        using var window = WorldWindow.Open(host, "Tumbli picture scale", Width, Height, Height / 10.8f, Background);
        var shown = new PictureScale();
        shown.Follow(Screen.Of(host));
        var pictures = Path.Combine(ContentPaths.Content, "pictures");
        var loader = ContentLoader.Install(
            host,
            new SvgSpriteProvider("Files", pictures, _cache.Path, host.Log),
            new SvgSpriteProvider("Window", pictures, _cache.Path, host.Log) { Shown = shown });
        var tile = host.CreateObject("Tile").AddComponent<SpriteRenderer>();
        tile.Transform.Position = new Vector3(-4f, 0.5f, 0f);
        tile.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var panel = host.CreateObject("Panel").AddComponent<SpriteRenderer>();
        panel.Transform.Position = new Vector3(3f, -0.5f, 0f);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(7f, 3.5f);

        // Swaps the sprites only. Both loads are requested first and a frame is run before their
        // results are read.
        RgbaImage Show(string group, string shot)
        {
            var tilePicture = loader.LoadAssetAsync<Sprite>($"{group}/ui/game_tile_default");
            var panelPicture = loader.LoadAssetAsync<Sprite>($"{group}/ui/dialog_panel");
            window.RunFrame(1f / 60f);
            tile.Sprite = tilePicture.Result;
            // The border is 64 on all four sides for both groups, whatever size the picture was
            // drawn at.
            panel.Sprite = PictureScale.Sliced(panelPicture.Result!, new Vector4(64f));
            return WorldWindow.Screenshot(window, Path.Combine(AppContext.BaseDirectory, "picture-scale"), shot);
        }

        var files = Show("Files", "files.png");
        var atWindow = Show("Window", "window.png");

        // 1280 / 1920 and 720 / 1080 are both two thirds. With the tile's size below, this proves
        // the second shot really used smaller pictures; otherwise two identical shots would pass.
        // The tile still holds the sprite of the last Show, and a side of 256 pixels, for one,
        // would come to 170.67, rounded to 171.
        Assert.Equal(2f / 3f, shown.Drawn);
        Assert.Equal((171, 171), (tile.Sprite!.Texture.Width, tile.Sprite.Texture.Height));
        Assert.False(host.Log.HasErrors, string.Join('\n', host.Log.Entries.Select(e => e.Message)));
        // Splitting at x = 540 boxes each picture alone: with the view centred, the tile's middle
        // is near x = 373 and the panel spans about 607 to 1073.
        foreach (var (x, y, w, h) in new[] { (0, 0, 540, Height), (540, 0, Width - 540, Height) })
        {
            var (expected, actual) = (Drawn(files, x, y, w, h), Drawn(atWindow, x, y, w, h));
            Assert.True(Math.Abs(expected.Left - actual.Left) <= 1 && Math.Abs(expected.Top - actual.Top) <= 1 && Math.Abs(expected.Right - actual.Right) <= 1 && Math.Abs(expected.Bottom - actual.Bottom) <= 1, $"drawn over {expected} at the files' size, {actual} at the window's");
        }

        // The boxes see only outer edges; this catches a change inside them.
        Assert.True(MeanDifference(files, atWindow) < 2.0, $"the two shots differ by {MeanDifference(files, atWindow):0.00} a pixel on average");
    }

    /// <summary>The box of the pixels that are not the background in a part of the shot.</summary>
    private static (int Left, int Top, int Right, int Bottom) Drawn(RgbaImage shot, int x0, int y0, int width, int height)
    {
        // These starting values give way to the first differing pixel; a part without one returns
        // them unchanged.
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        var background = Background.ToColor32();
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var i = ((y * shot.Width) + x) * 4;
                // Four bytes a pixel, row by row, with alpha left out. A pixel 16 levels off in
                // each channel sums to 48 and still counts as background; 49 does not.
                var off = Math.Abs(shot.Pixels[i] - background.R) + Math.Abs(shot.Pixels[i + 1] - background.G) + Math.Abs(shot.Pixels[i + 2] - background.B);
                if (off > 48)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        return (left, top, right, bottom);
    }

    /// <summary>
    /// Sums the three colour channels before averaging over pixels, so a result of 2.0 is about
    /// 0.67 levels a channel. Both shots must have the same size, as one index walks both.
    /// </summary>
    private static double MeanDifference(RgbaImage a, RgbaImage b)
    {
        long sum = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            sum += Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]);
        }

        return sum / (double)(a.Pixels.Length / 4);
    }
}
