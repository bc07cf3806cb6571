using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;
using Tumbli.Engine.Tests.Text;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Window;

/// <summary>
/// A glyph page in the window keeps no pixels once uploaded: letters first drawn later go up as
/// blocks of their own, and a second window (a renderer without the page) uploads the page drawn
/// again from its glyphs (kept from then on); the text is the same to the pixel both ways. A font
/// of its own, so the page is this test's alone.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowGlyphPageTests(VirtualDisplay display)
{
    private const string Later = "Ёжик Щука";

    [Fact]
    public void Letters_added_to_an_uploaded_page_draw_as_the_page_drawn_again()
    {
        display.Require();
        Assert.True(Font.TryLoad(TestFonts.Sans.FilePath!, out var font, out var error), error);

        RgbaImage added;
        using (var host = new EngineHost())
        using (var window = Open(host))
        {
            var label = Label(host, font, "Ёж");
            window.RunFrame(1f / 60f);
            Assert.False(font.Atlas.Pages[0].HoldsPixels);

            label.Text = Later;
            window.RunFrame(1f / 60f);
            Assert.False(font.Atlas.Pages[0].HoldsPixels);
            added = WindowShots.Shot(window, "window-glyph-page-added.png");
            Assert.False(host.Log.HasErrors);
        }

        using (var host = new EngineHost())
        using (var window = Open(host))
        {
            Label(host, font, Later);
            window.RunFrame(1f / 60f);
            var again = WindowShots.Shot(window, "window-glyph-page-again.png");
            Assert.True(font.Atlas.Pages[0].HoldsPixels);
            Assert.False(host.Log.HasErrors);

            var differing = 0;
            var inked = 0;
            for (var y = 0; y < added.Height; y++)
            {
                for (var x = 0; x < added.Width; x++)
                {
                    var a = WindowShots.PixelAt(added, x, y);
                    differing += a == WindowShots.PixelAt(again, x, y) ? 0 : 1;
                    inked += a.R > 200 ? 1 : 0;
                }
            }

            Assert.Equal(0, differing);
            Assert.True(inked > 2000, $"hardly any text drawn ({inked} px)");
        }

        Assert.Single(font.Atlas.Pages);
    }

    private static GameWindow Open(EngineHost host)
    {
        var window = new GameWindow(host, new GameWindowOptions { Width = 480, Height = 240, TargetFps = 0, Resizable = false });
        SceneBuilder.Camera(host, 240, new Color(0.1f, 0.1f, 0.3f));
        return window;
    }

    private static TextRenderer Label(EngineHost host, Font font, string text)
    {
        var label = host.CreateObject("Label").AddComponent<TextRenderer>();
        label.Font = font;
        label.Text = text;
        label.FontSize = 0.6f;
        label.Color = Color.White;
        label.Transform.Position = new Vector3(0f, 0f, 0f);
        return label;
    }
}
