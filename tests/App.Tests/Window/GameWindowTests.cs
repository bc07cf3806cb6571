using Tumbli.App.Scenes;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;

namespace Tumbli.App.Tests.Window;

/// <summary>The program's own window, under a virtual screen when there is no display.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tumbli-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void The_game_opens_a_window_named_after_it_that_shows_the_bootstrap_background()
    {
        display.Require();
        var options = new AppOptions { DataFolder = _folder, Width = 480, Height = 270 };
        using var app = GameApp.Create(options);
        var windowOptions = GameApp.WindowOptions(options) with { TargetFps = 0 };
        using var window = new GameWindow(app.Host, windowOptions);
        app.Start();

        window.RunFrame(GameApp.FrameSeconds);
        var path = Path.Combine(_folder, "bootstrap.png");
        Assert.True(window.SaveScreenshot(path));

        Assert.Equal("Tumbli", windowOptions.Title);
        Assert.Equal((480, 270), (Screen.Of(app.Host).Width, Screen.Of(app.Host).Height));
        Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out var shot, out _));
        var expected = AppScenes.BootstrapBackground.ToColor32();
        foreach (var (x, y) in new[] { (0, 0), (240, 135), (479, 269) })
        {
            var i = (y * shot!.Width + x) * 4;
            var actual = new Color32(shot.Pixels[i], shot.Pixels[i + 1], shot.Pixels[i + 2]);
            Assert.True(Math.Abs(actual.R - expected.R) <= 2 && Math.Abs(actual.G - expected.G) <= 2 && Math.Abs(actual.B - expected.B) <= 2, $"({x}, {y}) is {actual}, expected {expected}");
        }

        Assert.False(app.Host.Log.HasErrors);
    }
}
