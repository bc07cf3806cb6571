using EduGames.Coloring;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using Tumbli.TestKit.Games;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// Both coloring games played in the program's window as a child plays them, at 16:9 and 4:3: from
/// the main menu through the alphabet to the letter's screen, the game's tile tapped, the picture
/// coloured colour by colour (shot at its start, half coloured and fully coloured), the end bubbles
/// and back with the tile marked done. Shot under "coloring-walk" in the test output folder; only
/// the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ColoringWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Alphabet = "Russian";
    private const string Letter = "Ж";

    private readonly TempFolder _folder = new();
    private MenuWalk _walk = null!;
    private string _shots = "";

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_colours_the_word_picture_and_the_letter_from_the_letter_screen_to_the_end_and_back(int width, int height)
    {
        display.Require();
        _shots = Path.Combine("coloring-walk", $"{width}x{height}");
        _walk = MenuWalk.StartWithRewards(_folder.Path, width, height, _shots);
        using var session = _walk.Session;

        foreach (var id in new[] { ColoringScene.SymbolName, ColoringScene.PictureName })
        {
            var game = _walk.StartLetterGame(id, Alphabet, Letter);
            game.WaitForRound(0);
            var stage = new ColoringStage(session);
            stage.Attach();
            _walk.Seconds(1f);
            _walk.Shot($"{id}-1-start");
            AssertEachColourIsPickedAndMarked(session, stage, id);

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

            _walk.Seconds(0.7f);
            AssertColours(session, stage, Shot(session, $"{id}-2-half"), $"{id}-2-half");
            stage.FillAll();
            _walk.Seconds(0.8f);
            AssertColours(session, stage, Shot(session, $"{id}-3-full"), $"{id}-3-full");

            var back = _walk.FinishLetterGame(game, Alphabet, Letter);

            Assert.True(back.GetMiniGameView(id)!.PassedSprite!.SceneObject.ActiveInHierarchy, $"the tile of {id} is not marked done");
        }

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }

    /// <summary>
    /// Each colour tapped in turn, the palest and white among them, is the chosen one and is plainly
    /// marked: a white ring shows round it, where the sky is round the others. Then the first is chosen again.
    /// </summary>
    private void AssertEachColourIsPickedAndMarked(GameSession session, ColoringStage stage, string id)
    {
        var camera = Camera.Main(session.Host)!;
        var open = stage.Palette.Buttons.Where(b => !b.IsCompleted).ToList();
        for (var i = 0; i < open.Count; i++)
        {
            var button = open[i];
            stage.TapButton(button);
            _walk.Seconds(0.3f);
            var shot = Shot(session, $"{id}-1-pick-{i + 1}");
            Assert.Same(button, stage.Palette.SelectedButton);
            var centre = button.Transform.Position;
            var white = Enumerable.Range(0, 8)
                .Select(k => centre + (0.72f * new System.Numerics.Vector3(MathF.Cos(k * MathF.PI / 4f), MathF.Sin(k * MathF.PI / 4f), 0f)))
                .Count(p => PixelAt(shot, camera, p) is { R: > 235, G: > 235, B: > 235 });
            Assert.True(white >= 5, $"colour {i + 1} of {open.Count} ({button.Color}) chosen shows a white ring at {white} of 8 points round it ({id})");
        }

        stage.TapButton(open[0]);
        _walk.Seconds(0.3f);
    }

    private RgbaImage Shot(GameSession session, string name) => session.Shot(Path.Combine(_shots, $"{name}.png"));

    /// <summary>Every filled area shows its own colour at an inner point; an unfilled one of the letter (no titles there) does not.</summary>
    private static void AssertColours(GameSession session, ColoringStage stage, RgbaImage shot, string path)
    {
        var camera = Camera.Main(session.Host)!;
        foreach (var area in stage.Areas.Areas.Skip(1).Where(a => a.Bounds is { Width: > 40, Height: > 40 }))
        {
            if (!area.IsFilled && stage.Scenario is ColoringPictureScenario)
            {
                continue;
            }

            var pixel = PixelAt(shot, camera, stage.PointIn(area));
            var expected = area.Color.ToColor32();
            Assert.True(Near(pixel, expected, 40) == area.IsFilled, $"area {area.Id} ({(area.IsFilled ? "filled" : "not filled")}) shows {pixel}, its colour is {expected} ({path})");
        }
    }
}
