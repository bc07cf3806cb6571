using EduGames.Coloring;
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using Tumbli.TestKit.Games;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The coloring scenes in the program's window at 16:9 and 4:3: the picture at the start, half
/// coloured and fully coloured, played by the kit's finger. Kept under the test output folder.
/// Only the shots are drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ColoringWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9", ColoringScene.PictureName, "Ж")]
    [InlineData(1024, 768, "4x3", ColoringScene.SymbolName, "Ж")]
    public void The_picture_fills_area_by_area_in_the_colours_tapped(int width, int height, string aspect, string scene, string letter)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var run = session.RunScene<EduGameResult, EduGameArgs>(scene, new EduGameArgs(letter, letter, "Letter", "Letter", 1, 1, 1, true), "TransitionRR", "game_calm");
        var stage = new ColoringStage(session);
        stage.Attach();
        session.Step(40);
        var name = $"{scene.ToLowerInvariant()}-{aspect}";
        session.Shot($"{name}-start.png");

        var all = stage.ToFill.Count();
        for (var guard = 0; guard < 300 && stage.ToFill.Count() > all / 2; guard++)
        {
            var next = stage.ToFill.FirstOrDefault(a => a.Color == stage.Controller.SelectedColor) ?? stage.ToFill.First();
            if (next.Color != stage.Controller.SelectedColor)
            {
                stage.TapButton(stage.ButtonOf(next));
            }

            stage.TapArea(next);
        }

        session.Step(40);
        var half = session.Shot($"{name}-half.png");
        AssertColours(session, stage, half, $"{name}-half.png");

        stage.FillAll();
        session.Step(50);
        var full = session.Shot($"{name}-full.png");
        AssertColours(session, stage, full, $"{name}-full.png");
        Assert.True(run.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>Every filled area shows its own colour at an inner point; an unfilled one of the letter (no titles there) does not.</summary>
    private static void AssertColours(GameSession session, ColoringStage stage, RgbaImage shot, string path)
    {
        var camera = Camera.Main(session.Host)!;
        foreach (var area in stage.Areas.Areas.Skip(1).Where(a => a.Bounds is { Width: > 40, Height: > 40 }))
        {
            var pixel = PixelAt(shot, camera, stage.PointIn(area));
            var expected = area.Color.ToColor32();
            if (!area.IsFilled && stage.Scenario is ColoringPictureScenario)
            {
                continue;
            }

            Assert.True(Near(pixel, expected, 40) == area.IsFilled, $"area {area.Id} ({(area.IsFilled ? "filled" : "not filled")}) shows {pixel}, its colour is {expected} ({path})");
        }
    }
}
