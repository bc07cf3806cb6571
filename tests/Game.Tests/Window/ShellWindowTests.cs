using EduTumbli.GameCore.ExitGame;
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Input;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.Window;

/// <summary>
/// The game's frame drawn over a scene in a real window at 16:9 and at 4:3: the round progress
/// during a report, the exit button and its popup, and the end-of-game bubbles. The screenshots
/// are kept under the test output folder ("shell-screens") for a person to look at. Only the shots
/// are drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShellWindowTests(VirtualDisplay display)
{
    private const float Frame = 1f / 60f;

    private static readonly Color Meadow = new(0.62f, 0.84f, 0.55f, 1f);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "shell-screens");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_frame_shows_the_progress_the_exit_question_and_the_bubbles_over_a_scene(int width, int height)
    {
        display.Require();
        using var host = new EngineHost();
        using var window = WorldWindow.Open(host, "Tumbli frame", width, height, 100f, Meadow);
        var pointer = new ScriptedPointerSource();
        PointerInput.Of(host).Source = pointer;
        using var stage = new ShellStage(host);
        var shell = stage.Shell;
        Run(window, 20);

        // The second round of four is reported: the bar slides down and grows from a quarter to a half.
        shell.RoundProgress.InitProgress(4);
        shell.RoundProgress.ReportProgress(1);
        Run(window, 200);
        shell.RoundProgress.ReportProgress(2);
        Run(window, 90);
        var progress = Shot(window, $"progress-{width}x{height}.png");
        Assert.Equal("2/4", shell.RoundProgress.ProgressText!.Text);
        var bar = shell.RoundProgress.Transform.Position;
        Assert.True(ShareAt(progress, shell.Canvas.Camera, bar + new Vector3(2.2f, 0f, 0f), 60f, 12f, (r, g, b) => b > 0.45f && r < 0.6f && g < 0.5f) > 0.6, "the bar's purple track shows on the right half");
        Assert.True(ShareAt(progress, shell.Canvas.Camera, bar - new Vector3(0.8f, 0f, 0f), 60f, 12f, (r, g, b) => g > 0.6f && r < 0.7f && b < 0.5f) > 0.6, "the green fill reaches the middle of the bar");
        Run(window, 200);

        var menu = shell.ExitMenus.OfType<ExitMenuView>().Single();
        menu.SetVisible(true);
        Run(window, 30);
        Tap(window, pointer, shell.Canvas.Camera, menu.ExitButton!.Transform.Position);
        Run(window, 20);
        var back = Shot(window, $"exit-back-{width}x{height}.png");
        Assert.True(ShareAt(back, shell.Canvas.Camera, menu.ExitButton.Transform.Position + new Vector3(0f, -0.45f, 0f), 20f, 8f, (r, g, b) => r > 0.8f && g > 0.35f && b < 0.4f) > 0.6, "the button shows its orange back look");
        Tap(window, pointer, shell.Canvas.Camera, menu.ExitButton.Transform.Position);
        Run(window, 40);
        var popup = Shot(window, $"exit-popup-{width}x{height}.png");
        Assert.True(menu.IsPopupOpen);
        Assert.True(Share(popup, 0.06f, 0.5f, 0.04f, 0.3f, (r, g, b) => r is > 0.2f and < 0.45f && g is > 0.25f and < 0.55f) > 0.9, "the scene shows dimmed behind the popup");
        Tap(window, pointer, shell.Canvas.Camera, ((ExitMenuPopup)menu.ExitMenuView!).NoButton!.Transform.Position);
        Run(window, 40);
        Assert.False(menu.IsPopupOpen);
        menu.SetVisible(false);
        Run(window, 30);

        // The celebration, four seconds in: bubbles over the dimmed scene and the exit button in the corner.
        shell.FinishGame.Scenario.Finish().Forget();
        Run(window, 240);
        var bubbles = Shot(window, $"bubbles-{width}x{height}.png");
        Assert.True(Share(bubbles, 0.03f, 0.97f, 0.02f, 0.02f, (r, g, b) => r is > 0.25f and < 0.5f && g is > 0.3f and < 0.55f) > 0.9, "the scene shows through the celebration's dimming");
        Assert.True(ShareAt(bubbles, shell.Canvas.Camera, shell.FinishGame.ExitButton.Transform.Position + new Vector3(0f, -0.5f, 0f), 20f, 8f, (r, g, b) => g > 0.55f && r < 0.6f && b < 0.5f) > 0.6, "the green exit button shows in the bottom right corner");
        Assert.True(shell.FinishGame.Spawner.Bubbles.Count >= 3);
        Assert.Equal(16, shell.Atlas.PlacedCount);
        Assert.Empty(stage.Errors);
    }

    /// <summary>Frames played without drawing: only the shots are drawn.</summary>
    private static void Run(GameWindow window, int frames) => WindowShots.Play(window, frames, Frame);

    /// <summary>A tap on the frame's screen at a world point, through the scripted pointer.</summary>
    private static void Tap(GameWindow window, ScriptedPointerSource pointer, Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        pointer.Down(new Vector2(p.X, p.Y)).Wait().Up().Wait().Leave();
        Run(window, 4);
    }

    /// <summary>The share of pixels passing the test around a world point, the half sizes in reference pixels of the 1920-wide screen.</summary>
    private static double ShareAt(RgbaImage shot, Camera camera, Vector3 world, float halfWidth, float halfHeight, Func<float, float, float, bool> counts)
    {
        var p = camera.WorldToScreenPoint(world);
        var k = shot.Width / 1920f;
        var (hw, hh) = ((int)(halfWidth * k), (int)(halfHeight * k));
        return WindowShots.Share(shot, ((int)p.X - hw, (int)p.Y - hh, 2 * hw, 2 * hh), counts);
    }

    private static RgbaImage Shot(GameWindow window, string name) => WorldWindow.Screenshot(window, Folder, name);

    /// <summary>The share of pixels passing the test in a rectangle given by its centre and half sizes, as fractions of the window.</summary>
    private static double Share(RgbaImage shot, float cx, float cy, float hw, float hh, Func<float, float, float, bool> counts)
    {
        var (w, h) = (shot.Width, shot.Height);
        return WindowShots.Share(shot, ((int)((cx - hw) * w), (int)((cy - hh) * h), (int)(2 * hw * w), (int)(2 * hh * h)), counts);
    }
}
