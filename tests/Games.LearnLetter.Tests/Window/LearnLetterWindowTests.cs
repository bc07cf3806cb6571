using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LearnLetter;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using Tumbli.TestKit.Games;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The two LearnLetter scenes in the program's window at 16:9 and 4:3: their start, a middle moment
/// and their end, played by the kit's finger. Kept under the test output folder. Only the shots are
/// drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LearnLetterWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>Thirty seconds of frames for each wait.</summary>
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_fruits_fly_and_fill_the_letter_band_by_band(int width, int height, string aspect)
    {
        display.Require();
        using var session = Open(width, height);
        var run = Run(session, TapObjectsScene.Name, "Ж");
        TapObjectsScenario? scenario = null;
        session.StepUntil(() => (scenario = session.Host.FindObjectOfType<TapObjectsScenario>()) is { SpawnerEnabled: true }, "the fruits to fly", Patience);
        session.Step(40);
        session.Shot($"tapfruits-{aspect}-start.png");

        var colours = new List<Color>();
        for (var i = 0; scenario!.FruitsLeft > 0 && i < 40; i++)
        {
            Fruit? fruit = null;
            session.StepUntil(() => (fruit = Flying(session).FirstOrDefault(f => f.Transform.Position.Y > -2.5f)) is not null, "a fruit in reach", Patience);
            Tap(session, fruit!.Transform.Position);
            if (!fruit.IsFlying)
            {
                colours.Add(fruit.Color);
            }

            if (scenario.FruitsLeft == 2)
            {
                session.Step(10);
                AssertBands(session.Shot($"tapfruits-{aspect}-middle.png"), scenario.MaskedLetter!, colours, $"tapfruits-{aspect}-middle.png");
            }
        }

        session.Step(80);
        AssertBands(session.Shot($"tapfruits-{aspect}-end.png"), scenario.MaskedLetter!, colours, $"tapfruits-{aspect}-end.png");
        Assert.True(run.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_cake_rings_turn_back_into_the_letter_and_the_cake_is_eaten(int width, int height, string aspect)
    {
        display.Require();
        using var session = Open(width, height);
        var run = Run(session, CirclePuzzleScene.Name, "R", tutorial: true);
        Puzzle? puzzle = null;
        session.StepUntil(() => (puzzle = session.Host.FindObjectOfType<Puzzle>()) is { PuzzleCircle.Mixed: true }, "the rings to be mixed", Patience);
        session.Step(45);
        session.Shot($"circlepuzzle-{aspect}-start.png");

        // Each ring taken by its cherry, slid along the radius past the drag threshold, then round to upright.
        var stage = new CirclePuzzleStage(session);
        stage.Attach();
        var rings = puzzle!.PuzzleCircle!.Circles;
        for (var i = 0; i < rings.Length; i++)
        {
            stage.Turn(i, 0f);
            session.Step(42);
            if (i == 0)
            {
                session.Shot($"circlepuzzle-{aspect}-middle.png");
            }
        }

        session.StepUntil(() => puzzle.BounceEnabled, "the cake to bounce", Patience);
        session.Step(30);
        Tap(session, puzzle.BiteMasks[0].Transform.Position);
        session.Step(6);
        var crumbs = puzzle.BiteMasks[0].Particles!;
        var bits = new Particle[64];
        var count = crumbs.GetParticles(bits);
        var eaten = session.Shot($"circlepuzzle-{aspect}-end.png");
        Assert.True(count > 0, "no crumbs are falling");

        // The same frame without the crumbs drawn: where a crumb was, the cake shows now.
        crumbs.Renderer!.Enabled = false;
        session.Host.Step(0f);
        var bare = session.Shot($"circlepuzzle-{aspect}-end-bare.png");
        crumbs.Renderer.Enabled = true;
        var camera = Camera.Main(session.Host)!;
        var shown = bits[..count].Count(c => !Near(PixelAt(eaten, camera, c.Position), PixelAt(bare, camera, c.Position), 25));
        Assert.True(shown * 2 >= count, $"only {shown} of {count} crumbs are seen (circlepuzzle-{aspect}-end.png)");

        // A child who idles after the bite is shown a spot left: the hand's finger on it, on the screen.
        session.StepSeconds(6f);
        session.Shot($"circlepuzzle-{aspect}-idle-hand.png");
        var hand = session.FindAll<Tumbli.Tutorials.TapTutorialHand>().Single(h => h.SceneObject.ActiveInHierarchy && !h.IsStopped);
        var finger = session.Find(Tumbli.Tutorials.TutorialRig.CameraName).GetComponent<Camera>()!.WorldToScreenPoint(hand.Transform.Position);
        var spots = puzzle.BiteMasks.Where(b => !b.Bitten).Select(b => camera.WorldToScreenPoint(b.Transform.Position)).ToList();
        Assert.Contains(spots, spot => Vector2.Distance(new Vector2(spot.X, spot.Y), new Vector2(finger.X, finger.Y)) < 10f);
        Assert.InRange(finger.X, 0f, width);
        Assert.InRange(finger.Y, 0f, height);
        foreach (var bite in puzzle.BiteMasks.Skip(1))
        {
            Tap(session, bite.Transform.Position);
        }

        Assert.True(run.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>
    /// Up the middle of the letter's ink (the stem of Ж), a point in each band: the filled bands show
    /// their fruits' colours from the bottom, the rest the letter's own face.
    /// </summary>
    private static void AssertBands(RgbaImage shot, MaskedLetter letter, List<Color> colours, string path)
    {
        var text = letter.Text!;
        var ink = text.TextBounds;
        var camera = Camera.Main(text.Host)!;
        for (var band = 0; band < 4; band++)
        {
            var local = new Vector3((ink.Min.X + ink.Max.X) / 2f, ink.Min.Y + ((band + 0.5f) * ink.Size.Y / 4f), 0f);
            var pixel = PixelAt(shot, camera, text.Transform.TransformPoint(local));
            var expected = band < colours.Count ? colours[band].ToColor32() : text.Color.ToColor32();
            Assert.True(Near(pixel, expected, 45), $"band {band + 1} of {colours.Count} filled shows {pixel}, expected {expected} ({path})");
        }
    }

    /// <summary>The game in a window of that size with only the shots drawn.</summary>
    private GameSession Open(int width, int height) => GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);

    /// <summary>The scene switched to for a round of the letter, as the runner switches to it.</summary>
    private static SceneRun<EduGameResult> Run(GameSession session, string scene, string letter, bool tutorial = false) =>
        session.RunScene<EduGameResult, EduGameArgs>(scene, new EduGameArgs(letter, letter, "Meadow", "Letter", 1, 1, 3, tutorial), "TransitionRR", "game_calm");

    private static IEnumerable<Fruit> Flying(GameSession session)
    {
        var fruits = new List<Fruit>();
        session.Host.FindObjectsOfType(fruits);
        return fruits.Where(f => f.IsFlying);
    }

    /// <summary>A tap at a world point, and two frames more.</summary>
    private static void Tap(GameSession session, Vector3 world)
    {
        session.TapAt(world);
        session.Step(2);
    }
}
