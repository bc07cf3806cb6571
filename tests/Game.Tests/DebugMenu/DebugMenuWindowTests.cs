/*
 * Runs the stage with real content inside a game window and judges the result by the share of
 * pixels of an expected colour in fixed rectangles of the screenshots. One test goes through three
 * pictures in turn: the counter alone, the open panel, and the string dialog after the panel is
 * closed. Frames are run through the window instead of the stage's own Step, with the same fixed
 * time step. The test ends by checking that the canvas's pictures loaded and that no error was
 * logged.
 */
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.DebugMenu;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Game.Tests.Window;

namespace Tumbli.Game.Tests.DebugMenu;

/// <summary>
/// The debug menu drawn in a real window (a virtual screen when there is none): the counter, then
/// the open panel with a button, a text line and a switch. The screenshots are kept under the test
/// output folder ("game-core") for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DebugMenuWindowTests(VirtualDisplay display)
{
    [Fact]
    public void The_counter_and_the_open_panel_are_drawn_with_their_pictures()
    {
        display.Require();
        // The picture checks need the content loader, which the stage leaves out by default.
        using var stage = new DebugMenuStage(content: true);
        using var window = new GameWindow(stage.Host, new GameWindowOptions { Title = "Tumbli debug menu", Width = 1280, Height = 720, TargetFps = 0, Resizable = false });
        stage.Menu.SetFeatureState(true);
        stage.Menu.SetDebugMenuCreator(new Entries());
        // 40 frames are about 0.67 s, longer than the half second after which the counter has its
        // first number.
        Frames(window, 40);
        var counter = WorldWindow.Screenshot(window, ShotFolder, "debug-counter.png");

        // Uses the pointer directly, because the stage's Tap would step the host itself instead of
        // through the window.
        stage.Pointer.Tap(stage.ScreenOf(stage.Menu.FpsButton!));
        Frames(window, 10);
        var panel = WorldWindow.Screenshot(window, ShotFolder, "debug-panel.png");

        // Rectangles are x, y, width and height in the 1280 × 720 picture, with y counted from the
        // top: this one ends at y 700, 20 pixels above the bottom edge. A share of 0.3 leaves room
        // for text and edges.
        Assert.True(WindowShots.Share(counter, (20, 668, 70, 32), IsPurple) > 0.3, "no counter badge in the bottom left corner");
        Assert.True(WindowShots.Share(panel, (430, 150, 420, 40), IsBlue) > 0.3, "no blue button under the title");
        // The same rectangle as for the counter above must now hold almost no purple.
        Assert.True(WindowShots.Share(panel, (20, 668, 70, 32), IsPurple) < 0.01, "the counter shows over the open panel");
        stage.Pointer.Tap(stage.ScreenOf(stage.Panel.CloseButton!));
        var dialog = stage.Canvas.StringDialogs.Instantiate();
        Frames(window, 5);
        var answer = dialog.RunDialog("Choose args", ["MiniGame А, round 1", "MiniGame А, round 2", "Single game"]);
        Frames(window, 30);
        var choice = WorldWindow.Screenshot(window, ShotFolder, "debug-string-dialog.png");
        Assert.True(WindowShots.Share(choice, (775, 192, 40, 20), IsGreen) > 0.3, "the first choice is not switched on");
        // Nobody has confirmed the choice, so the answer must still be pending.
        Assert.False(answer.GetAwaiter().IsCompleted);

        var pictures = new List<PictureSprite>();
        stage.Canvas.SceneObject.GetComponentsInChildren(pictures);
        Assert.All(pictures, p => Assert.True(p.IsLoaded, p.Address));
        Assert.Empty(stage.Errors);
    }

    private static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "game-core");

    private static void Frames(GameWindow window, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The fixed step makes a number of frames the same game time on any machine.
            window.RunFrame(DebugMenuStage.Dt);
        }
    }

    /// <summary>
    /// Channels run from 0 to 1, and the limits are loose to allow for shading: (0.6, 0.3, 0.9) is
    /// purple, but not blue, because its red is not below 0.5.
    /// </summary>
    private static bool IsPurple(float r, float g, float b) => b > 0.7f && r > 0.45f && g < 0.6f;

    private static bool IsGreen(float r, float g, float b) => g > 0.6f && r < 0.6f && b < 0.5f;

    private static bool IsBlue(float r, float g, float b) => b > 0.8f && r < 0.5f;

    /// <summary>
    /// The actions are null because no entry is tapped; the entries are only there to be drawn.
    /// </summary>
    private sealed class Entries : IDebugMenuCreator
    {
        public List<IDebugLayoutElementModel> CreateMenuElements() =>
        [
            new ButtonDebugLayoutElementModel("WinRound", null, InteractionActionType.CloseMenu),
            new ButtonDebugLayoutElementModel("WinMiniGame", null, InteractionActionType.CloseMenu),
            new TextDebugLayoutElementModel("Version 1.0.12 (Debug)", InteractionActionType.None),
            new ToggleDebugLayoutModel("Show hands", true, null, null, InteractionActionType.None),
        ];
    }
}
