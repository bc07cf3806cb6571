using System.Numerics;
using EduTumbli.EduGames.LearnLetter;
using Tumbli.App;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Input;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The two LearnLetter scenes in the program's window at 16:9 and 4:3: their start, a middle moment
/// and their end, played by a scripted finger. Kept under the test output folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LearnLetterWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_fruits_fly_and_fill_the_letter_band_by_band(int width, int height, string aspect)
    {
        display.Require();
        var (app, window, run) = WindowScene.Open(_folder.Path, width, height, TapObjectsScene.Name, "Ж");
        using var _ = app;
        using var __ = window;
        var finger = new ScriptedPointerSource();
        PointerInput.Of(app.Host).Source = finger;
        TapObjectsScenario? scenario = null;
        WindowScene.RunUntil(window, () => (scenario = app.Host.FindObjectOfType<TapObjectsScenario>()) is { SpawnerEnabled: true });
        Frames(window, 40);
        Shot(window, $"tapfruits-{aspect}-start.png");

        var colours = new List<Color>();
        for (var i = 0; scenario!.FruitsLeft > 0 && i < 40; i++)
        {
            Fruit? fruit = null;
            WindowScene.RunUntil(window, () => (fruit = Flying(app).FirstOrDefault(f => f.Transform.Position.Y > -2.5f)) is not null);
            Tap(window, finger, ScreenOf(app, fruit!.Transform.Position));
            if (!fruit.IsFlying)
            {
                colours.Add(fruit.Color);
            }

            if (scenario.FruitsLeft == 2)
            {
                Frames(window, 10);
                AssertBands(Shot(window, $"tapfruits-{aspect}-middle.png"), scenario.MaskedLetter!, colours, $"tapfruits-{aspect}-middle.png");
            }
        }

        Frames(window, 80);
        AssertBands(Shot(window, $"tapfruits-{aspect}-end.png"), scenario.MaskedLetter!, colours, $"tapfruits-{aspect}-end.png");
        WindowScene.RunUntil(window, () => run.GetAwaiter().IsCompleted);
        Assert.True(run.GetAwaiter().GetResult().Completed);
        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));
    }

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_cake_rings_turn_back_into_the_letter_and_the_cake_is_eaten(int width, int height, string aspect)
    {
        display.Require();
        var (app, window, run) = WindowScene.Open(_folder.Path, width, height, CirclePuzzleScene.Name, "R");
        using var _ = app;
        using var __ = window;
        var finger = new ScriptedPointerSource();
        PointerInput.Of(app.Host).Source = finger;
        Puzzle? puzzle = null;
        WindowScene.RunUntil(window, () => (puzzle = app.Host.FindObjectOfType<Puzzle>()) is { PuzzleCircle.Mixed: true });
        Frames(window, 45);
        Shot(window, $"circlepuzzle-{aspect}-start.png");

        var rings = puzzle!.PuzzleCircle!.Circles;
        for (var i = 0; i < rings.Length; i++)
        {
            Turn(app, window, finger, rings[i]);
            Frames(window, 40);
            if (i == 0)
            {
                Shot(window, $"circlepuzzle-{aspect}-middle.png");
            }
        }

        WindowScene.RunUntil(window, () => puzzle.BounceEnabled);
        Frames(window, 30);
        Tap(window, finger, ScreenOf(app, puzzle.BiteMasks[0].Transform.Position));
        Frames(window, 6);
        var crumbs = puzzle.BiteMasks[0].Particles!;
        var bits = new Particle[64];
        var count = crumbs.GetParticles(bits);
        var eaten = Shot(window, $"circlepuzzle-{aspect}-end.png");
        Assert.True(count > 0, "no crumbs are falling");

        // The same frame without the crumbs drawn: where a crumb was, the cake shows now.
        crumbs.Renderer!.Enabled = false;
        window.RunFrame(0f);
        var bare = Shot(window, $"circlepuzzle-{aspect}-end-bare.png");
        crumbs.Renderer.Enabled = true;
        var camera = Camera.Main(app.Host)!;
        var shown = bits[..count].Count(c => !Near(PixelAt(eaten, camera, c.Position), PixelAt(bare, camera, c.Position), 25));
        Assert.True(shown * 2 >= count, $"only {shown} of {count} crumbs are seen (circlepuzzle-{aspect}-end.png)");
        foreach (var bite in puzzle.BiteMasks.Skip(1))
        {
            Tap(window, finger, ScreenOf(app, bite.Transform.Position));
        }

        WindowScene.RunUntil(window, () => run.GetAwaiter().IsCompleted);
        Assert.True(run.GetAwaiter().GetResult().Completed);
        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));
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

    private static IEnumerable<Fruit> Flying(GameApp app)
    {
        var fruits = new List<Fruit>();
        app.Host.FindObjectsOfType(fruits);
        return fruits.Where(f => f.IsFlying);
    }

    /// <summary>Takes the ring by its cherry, slides along the radius past the drag threshold, then round to upright.</summary>
    private static void Turn(GameApp app, GameWindow window, ScriptedPointerSource finger, Circle ring)
    {
        var grip = Enumerable.Range(0, ring.Transform!.ChildCount).Select(i => ring.Transform.GetChild(i)).First(t => t.SceneObject.Name == "Cherry");
        var radius = new Vector2(grip.Position.X, grip.Position.Y).Length() + (ring.RadiusInner > 0f ? 0.3f : -0.3f);
        var from = PuzzleCircle.Angle(ring.Transform);
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(from) / 4f));
        finger.Down(ScreenOf(app, grip.Position));
        for (var i = 0; i <= steps; i++)
        {
            var a = from * (steps - i) / steps * MathF.PI / 180f;
            finger.Wait().Move(ScreenOf(app, new Vector3(-MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f)));
        }

        finger.Wait().Up();
        Drain(window, finger);
    }

    private static void Tap(GameWindow window, ScriptedPointerSource finger, Vector2 at)
    {
        finger.Down(at);
        finger.Wait().Up();
        Drain(window, finger);
    }

    private static void Drain(GameWindow window, ScriptedPointerSource finger)
    {
        while (finger.PendingFrames > 0)
        {
            window.RunFrame(GameApp.FrameSeconds);
        }

        Frames(window, 2);
    }

    private static Vector2 ScreenOf(GameApp app, Vector3 world)
    {
        var p = Camera.Main(app.Host)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
