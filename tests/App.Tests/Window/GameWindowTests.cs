/*
 * Starts the program in a small real window, draws a single frame and checks the title, the
 * reported screen size and the background colour in the screenshot. The window is built on the
 * app's host before the app starts, so it is there for the first frame.
 */
using Tumbli.App.Scenes;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.App.Tests.Window;

/// <summary>The program's own window, under a virtual screen when there is no display.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void The_game_opens_a_window_named_after_it_that_shows_the_bootstrap_background()
    {
        display.Require();
        var options = new AppOptions { DataFolder = _folder.Path, Width = 480, Height = 270 };
        using var app = GameApp.Create(options);
        var windowOptions = GameApp.WindowOptions(options) with { TargetFps = 0 };
        using var window = new GameWindow(app.Host, windowOptions);
        app.Start();

        // A single frame is run, so the shot shows the start of the program and not a later scene.
        window.RunFrame(GameApp.FrameSeconds);
        var shot = Shot(window, Path.Combine(_folder.Path, "bootstrap.png"));

        Assert.Equal("Tumbli", windowOptions.Title);
        Assert.Equal((480, 270), (Screen.Of(app.Host).Width, Screen.Of(app.Host).Height));
        var expected = AppScenes.BootstrapBackground.ToColor32();
        // Two opposite corners and a point near the top middle; (479, 269) is the last pixel of a
        // 480 × 270 shot.
        foreach (var (x, y) in new[] { (0, 0), (240, 20), (479, 269) })
        {
            var actual = PixelAt(shot, x, y);
            Assert.True(Near(actual, expected, 2), $"({x}, {y}) is {actual}, expected {expected}");
        }

        Assert.False(app.Host.Log.HasErrors);
    }
}
