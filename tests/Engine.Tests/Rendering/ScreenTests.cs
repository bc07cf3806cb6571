/*
 * Checks that a host's one Screen reports real size changes, keeps its safe area in step and holds
 * its size to at least 1 × 1.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

public sealed class ScreenTests
{
    [Fact]
    public void The_safe_area_is_the_whole_screen_until_set_and_follows_resizes()
    {
        using var host = new EngineHost();
        var screen = Screen.Of(host);
        var resized = 0;
        screen.Resized += _ => resized++;

        screen.SetSize(800, 600);
        // Repeating the same size must not raise Resized again.
        screen.SetSize(800, 600);
        Assert.Equal(1, resized);
        Assert.Equal(new Rect(0, 0, 800, 600), screen.SafeArea);
        Assert.Same(screen, Screen.Of(host));

        screen.SafeArea = new Rect(40, 0, 720, 600);
        // A safe area set by hand survives the resize until ResetSafeArea.
        screen.SetSize(1000, 600);
        Assert.Equal(new Rect(40, 0, 720, 600), screen.SafeArea);
        screen.ResetSafeArea();
        Assert.Equal(new Rect(0, 0, 1000, 600), screen.SafeArea);

        screen.SetSize(0, -4);
        Assert.Equal((1, 1), (screen.Width, screen.Height));
    }
}
