/*
 * Compares two counters of a windowed session: frames the host has played and frames the renderer
 * has drawn. With DrawsEveryFrame off the first moves on while the second stands still, and Shot
 * draws a single frame on demand. Each test calls display.Require before opening a window, and the
 * window collection supplies the shared display.
 */
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>The kit's session in the program's window: frames played without drawing (from the start-up on, if asked), and shots that draw the game as it stands.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSessionTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// A small window in the 16:9 shape of the headless 1920 × 1080 screen; a shot must come out at
    /// exactly this size.
    /// </summary>
    private const int Width = 480;
    private const int Height = 270;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Frames_stepped_without_drawing_still_play_and_a_shot_draws_the_menu_as_it_stands()
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, Width, Height);
        var renderer = session.Window.RenderSystem;
        Assert.True(session.DrawsEveryFrame);

        session.DrawsEveryFrame = false;
        // Both counters are read before stepping, since the start-up has already moved them; the
        // asserts below compare differences.
        var (drawn, played) = (renderer.FrameCount, session.Host.Time.FrameCount);
        session.StepSeconds(0.5f);
        Assert.Equal(drawn, renderer.FrameCount);
        // Half a second is 30 frames, as the session steps at 60 frames a second.
        Assert.Equal(played + 30, session.Host.Time.FrameCount);

        var shot = session.Shot(Path.Combine("kit-window", "menu-undrawn-frames.png"));
        Assert.Equal(drawn + 1, renderer.FrameCount);
        Assert.False(session.DrawsEveryFrame, "a shot leaves the drawing as it was");
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        // More than 95 percent of the pixels must have a colour sum above 0.3, which a black or
        // mostly unfilled frame cannot reach.
        Assert.True(Share(shot, (0, 0, Width, Height), (r, g, b) => r + g + b > 0.3f) > 0.95, "the shot is the drawn menu, not an empty frame");

        session.DrawsEveryFrame = true;
        session.Step(2);
        // One frame for the shot and two for these steps make three since the counter was read.
        Assert.Equal(drawn + 3, renderer.FrameCount);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void A_session_started_without_drawing_draws_no_frame_of_its_start_up_and_its_first_shot_is_the_whole_menu()
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, Width, Height, drawsEveryFrame: false);
        var renderer = session.Window.RenderSystem;
        Assert.False(session.DrawsEveryFrame);
        Assert.True(session.Host.Time.FrameCount > 0, "the start-up played no frame");
        // The host has played frames while the renderer has drawn none, so the flag must already
        // hold during the start-up and not just after it.
        Assert.Equal(0, renderer.FrameCount);

        var shot = session.Shot(Path.Combine("kit-window", "menu-undrawn-start-up.png"));
        Assert.Equal(1, renderer.FrameCount);
        Assert.True(Share(shot, (0, 0, Width, Height), (r, g, b) => r + g + b > 0.3f) > 0.95, "the shot is the drawn menu, not an empty frame");
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void A_headless_session_has_no_window_and_a_window_session_has_no_recording()
    {
        display.Require();
        // The headless session is closed by its block before the windowed one opens, because two
        // sessions cannot be alive together.
        using (var headless = GameSession.Start(_folder.Path))
        {
            Assert.Throws<InvalidOperationException>(() => headless.Window);
            Assert.Throws<InvalidOperationException>(() => headless.Shot("kit-window/none.png"));
        }

        using var windowed = GameSession.StartInWindow(_folder.Path, Width, Height);
        Assert.Throws<InvalidOperationException>(() => windowed.Screen);
    }
}
