/*
 * Runs the real program in a window and checks its start by the colours in screenshots. One path
 * drives a GameSession until the logo curtain reaches a given animator state, takes a shot at each
 * stage, and compares the pixels only after the last one. The splash is checked twice: through a
 * session after a fixed number of frames, and through a bare host and window where the first frame
 * is caught while the app is still being created. Both splash tests end in AssertSplash, and the
 * pixel helpers at the bottom turn colours with tolerances into yes or no answers and counts.
 */
using EduTumbli.MetaGame.MainMenu;
using Galvor.Core;
using Galvor.Scenarios.Transitions;
using Tumbli.App.Scenes;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.App.Tests.Window;

/// <summary>
/// The program's start in its window: screenshots while the logo curtain fades in, while it covers
/// the start-up scene, and on the main menu after it went; kept under the test output folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SceneFlowWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 480;
    private const int Height = 270;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own data folder, which Dispose removes from use afterwards.
    /// </summary>
    private readonly AppDataFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void The_logo_curtain_covers_the_start_up_scene_and_uncovers_the_main_menu()
    {
        display.Require();
        // The session is not sent on to the main menu, because the stages before it are what this
        // test photographs.
        using var session = GameSession.StartInWindow(_folder.Path, Width, Height, toMainMenu: false, drawsEveryFrame: false);
        var transitions = session.Resolve<IScenesTransitionService>();
        // Looking up the logo id can give the default transition at first. Taking the curtain
        // before the two differ would leave the later waits watching the wrong animator.
        RunUntil(session, () => transitions.GetTransition(TransitionCurtains.LogoId) != transitions.GetDefaultTransition());
        var logo = transitions.GetTransition(TransitionCurtains.LogoId);

        // Half of the Showing state is the earliest moment for this shot: the curtain is then well
        // away from both of its end colours, as Between requires below.
        RunUntil(session, () => State(logo) == "Showing" && logo.animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 0.5f);
        var fading = session.Shot("scene-flow-fading.png");

        // The order of the waits follows the start-up itself. Each one only steps forward, so a
        // stage that has been passed cannot be photographed later.
        RunUntil(session, () => State(logo) == "Visible");
        // One more frame runs after the state changed, so the shot is of a frame that began with
        // the curtain already Visible.
        session.Step();
        Assert.Equal(GameApp.FirstScene, session.Scene.Name);
        var covered = session.Shot("scene-flow-logo.png");

        // Both conditions are needed: the menu scene can be active while the curtain still covers
        // it, and Hidden alone would not prove that the scene changed.
        RunUntil(session, () => session.Scene.Name == MainMenuScene.Name && State(logo) == "Hidden");
        session.Step();
        var menu = session.Shot("scene-flow-main-menu.png");

        var sunny = TransitionCurtains.Sunny.ToColor32();
        var sky = AppScenes.BootstrapBackground.ToColor32();
        // The probes lie two pixels inside the corners, here (2, 2), (477, 2), (2, 267) and (477,
        // 267), where a curtain that does not fill the window would show first.
        foreach (var (x, y) in new[] { (2, 2), (Width - 3, 2), (2, Height - 3), (Width - 3, Height - 3) })
        {
            Assert.True(Near(PixelAt(covered, x, y), sunny), $"covered ({x}, {y}) is {PixelAt(covered, x, y)}");
            Assert.False(Near(PixelAt(menu, x, y), sunny), $"menu ({x}, {y}) is still covered: {PixelAt(menu, x, y)}");
            var half = PixelAt(fading, x, y);
            // A corner that still has the sky colour means the fade had not begun, and one in the
            // full curtain colour means it was over or jumped. Either fails.
            Assert.True(Between(half, sky, sunny), $"fading ({x}, {y}) is {half}, not between {sky} and {sunny}");
        }

        // The name sits above the middle in ink; the dots below it.
        Assert.True(CountNear(covered, TransitionCurtains.Ink.ToColor32(), 0, Height / 3, Width, Height / 2) > 100, "no ink of the title on the logo curtain");
        // Counts rows 135 to 269, the lower half. The title check above uses rows 90 to 134, so
        // neither range can pass on the other's pixels.
        Assert.True(CountNear(covered, TransitionCurtains.Berry.ToColor32(), 0, Height / 2, Width, Height) > 50, "no berry dot on the logo curtain");
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(800, 600)]
    public void The_splash_is_the_title_on_the_sky_with_the_build_label_at_the_bottom_until_the_logo_curtain_comes(int width, int height)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, toMainMenu: false, drawsEveryFrame: false);
        // Sixty frames let the splash settle while the logo curtain has not come yet; AssertSplash
        // would fail on the curtain's colour at the edges.
        session.Step(60);

        var splash = session.Shot($"splash-{width}x{height}.png");

        AssertSplash(session.Host, splash, width, height);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void The_program_draws_the_splash_with_its_title_and_label_before_the_game_behind_it_is_built()
    {
        display.Require();
        const int width = 960;
        const int height = 540;
        var options = new AppOptions { DataFolder = _folder.Path, Width = width, Height = height };
        using var host = new Tumbli.Engine.Core.EngineHost();
        // The program's own window options are kept apart from the frame rate target, so the size
        // and look under test are those of a normal start.
        using var window = new GameWindow(host, GameApp.WindowOptions(options) with { TargetFps = 0 });
        RgbaImage? first = null;
        // Starts as true so that the test fails if the callback is never called, rather than
        // passing on a value nobody measured.
        var projectRanAtFirstFrame = true;

        // The app is the host's: the host goes after the window.
        var app = GameApp.CreateBehindSplash(options, host, () =>
        {
            window.RunFrame(GameApp.FrameSeconds);
            // The callback may be called many times during creation. Each call runs a frame, but
            // only the first one is recorded.
            if (first is null)
            {
                // Read inside the callback, because by the time CreateBehindSplash returns the
                // answer may have changed.
                projectRanAtFirstFrame = Tumbli.Engine.Injection.ProjectContext.For(host).IsRunning;
                first = Shot(window, $"splash-first-frame-{width}x{height}.png");
            }
        });

        // Passing this also proves that the callback ran, which is what allows the null-forgiving
        // use of the first picture on the next line.
        Assert.False(projectRanAtFirstFrame);
        AssertSplash(host, first!, width, height);
        app.StartSplash();
        // The start-up advances only as frames are run, so the wait is handed the way to run one.
        StartUpWait.StepUntilStarted(app, () => window.RunFrame(GameApp.FrameSeconds));
        for (var frame = 0; app.Host.Scenes.ActiveScene.Name != MainMenuScene.Name; frame++)
        {
            // Limits the wait to 3600 frames, so a start-up that hangs fails with a message
            // instead of looping forever.
            Assert.True(frame < 60 * 60, "the main menu never came");
            window.RunFrame(GameApp.FrameSeconds);
        }

        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= Tumbli.Engine.Core.LogLevel.Warning);
    }

    /// <summary>
    /// The sky at the edges, the game's title in ink in the middle band with the palette's dots under
    /// it, and the build label's ink in the bottom strip, inside the picture at this aspect.
    /// </summary>
    private static void AssertSplash(Tumbli.Engine.Core.EngineHost host, RgbaImage splash, int width, int height)
    {
        Assert.Equal(GameApp.FirstScene, host.Scenes.ActiveScene.Name);
        // Inactive objects are searched too, so a label that is switched off is still found and
        // its text can be compared.
        var label = host.FindObjectOfType<Galvor.Bootstrap.BootStrapBuildInfo>(includeInactive: true)!.BuildText!;
        Assert.Equal("Desktop 1.0.0 Release", label.Text);
        var sky = AppScenes.BootstrapBackground.ToColor32();
        // At 960x540 these are (2, 2), (957, 2), (480, 54) and (2, 537): three corners and a point
        // above the title.
        foreach (var (x, y) in new[] { (2, 2), (width - 3, 2), (width / 2, height / 10), (2, height - 3) })
        {
            Assert.True(Near(PixelAt(splash, x, y), sky, 3), $"({x}, {y}) is {PixelAt(splash, x, y)}");
        }

        // A loose range on channels from 0 to 1 rather than one exact colour, so that blended
        // pixels at the edges of letters can count as ink too.
        static bool Ink(float r, float g, float b) => b > 0.35f && r < 0.45f && g < 0.55f;
        // Share takes left, top, width and height, while CountNear takes left, top, right and
        // bottom. At 960x540 this is the box from (240, 135), 480 wide and 135 high.
        Assert.True(Share(splash, (width / 4, height / 4, width / 2, height / 4), Ink) > 0.05, "no title ink above the middle");
        Assert.True(CountNear(splash, TransitionCurtains.Berry.ToColor32(), 0, height / 2, width, height * 3 / 4) > 50, "no berry dot under the title");
        Assert.True(Share(splash, (0, height * 9 / 10, width, height / 10), Ink) > 0.005, "no label ink at the bottom");
        // These two areas must hold no ink at all: the top fifth, and the left quarter of the
        // bottom strip. They catch a title or label that has moved or grown out of its place.
        Assert.Equal(0, Share(splash, (0, 0, width, height / 5), Ink));
        Assert.Equal(0, Share(splash, (0, height * 9 / 10, width / 4, height / 10), Ink));
    }

    private static string State(BoolAnimator curtain)
    {
        var info = curtain.animator.GetCurrentAnimatorStateInfo(0);
        // Tries the four state names in turn and gives a question mark if none fits, so a wait
        // simply goes on when the curtain is in some other state.
        return new[] { "Hidden", "Showing", "Visible", "Hiding" }.FirstOrDefault(info.IsName) ?? "?";
    }

    private static void RunUntil(GameSession session, Func<bool> condition) => session.StepUntil(condition, "the start-up to get there");

    private static bool Near(Color32 a, Color32 b, int tolerance = 3) => WindowShots.Near(a, b, tolerance);

    /// <summary>Strictly between the two colours on every channel that differs (a blend that is neither end).</summary>
    private static bool Between(Color32 c, Color32 from, Color32 to) =>
        !Near(c, from, 6) && !Near(c, to, 6)
        && In(c.R, from.R, to.R) && In(c.G, from.G, to.G) && In(c.B, from.B, to.B);

    /// <summary>
    /// The ends may come in either order and are widened by 2 for rounding: 200 and 100 accept 98
    /// to 202. The sums are done as int, so an end near 0 or 255 does not wrap around.
    /// </summary>
    private static bool In(byte v, byte a, byte b) => v >= Math.Min(a, b) - 2 && v <= Math.Max(a, b) + 2;

    /// <summary>
    /// The right and bottom bounds are exclusive, so the full width and height may be passed. The
    /// tolerance of 12 is wider than the 3 used for flat areas, since small shapes have blended
    /// edges.
    /// </summary>
    private static int CountNear(RgbaImage image, Color32 color, int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (Near(PixelAt(image, x, y), color, 12))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
