/*
 * Checks that one fast pointer move uncovers the hidden picture along its whole line. The test
 * first looks for a direction in which the picture is opaque, shoots the page, drags from the
 * middle to the end of that line in a single move and shoots it again. Points on the line are then
 * compared between the two shots, with WaterBrush giving the picture's own colour there. The first
 * shot must come before the drag, since it is the measure of what counts as still hidden.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DrawLetter;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using Page = EduTumbli.EduGames.DrawLetter.WaterDrawing;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>The water page under a brisk rub, seen in the window: the picture shows all along the finger's way, not only where a pointer sample fell.</summary>
[Collection(WindowCollection.Name)]
public sealed class WaterRubWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// Length of the rub in world units, used for the search, the drag and the points compared.
    /// </summary>
    private const float Reach = 3f;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("А", 1280, 720, "16x9")]
    [InlineData("D", 1024, 768, "4x3")]
    public void A_quick_rub_shows_the_picture_all_along_the_way_from_the_press(string letter, int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height);
        session.DrawsEveryFrame = false;
        session.RunGameScene(WaterDrawingScene.Name, new EduGameArgs(letter, letter, "Meadow", "Letter", 1, 0, 3, false));
        var page = session.WaitFor<Page>();
        session.StepUntil(() => page.IsEnabled, "the page to take the brush");
        session.StepSeconds(1f);
        var brush = session.Find<WaterBrush>();
        var centre = page.Transform.Position;
        var camera = Camera.Main(session.Host)!;

        // A way from the page's middle over the picture where it is not see-through.
        var direction = Enumerable.Range(0, 16).Select(i => new Vector3(MathF.Cos(i * MathF.PI / 8f), MathF.Sin(i * MathF.PI / 8f), 0f))
            .FirstOrDefault(d => Enumerable.Range(0, 13).All(k => brush.GetColor(new Vector2(centre.X, centre.Y) + (new Vector2(d.X, d.Y) * Reach * k / 12f), centre).A > 0.9f));
        // Sixteen directions are tried, each sampled at 13 points 0.25 units apart. They are unit
        // vectors, so the zero vector from FirstOrDefault can only mean that none was opaque
        // throughout.
        Assert.True(direction != default, $"the picture of {letter} has no opaque way of {Reach} units from the page's middle");
        var name = $"water/rub-{aspect}";
        var before = session.Shot($"{name}-before.png");

        // Pressed in the middle and, in the next frame, already at the way's end.
        session.DragAlong(page.SceneObject, [centre + (direction * Reach)]);
        session.StepSeconds(1.5f);
        var after = session.Shot($"{name}-after.png");

        var bare = new List<string>();
        var looked = 0;
        // These shares lie 0, 0.75, 1.5 and 2.1 units from the middle, between the press and the
        // release.
        foreach (var share in new[] { 0f, 0.25f, 0.5f, 0.7f })
        {
            var point = centre + (direction * Reach * share);
            var hidden = PixelAt(before, camera, point);
            // Where the picture's colour is close to the covering page, the shots cannot tell
            // hidden from shown, so the point is left out.
            if (Near(hidden, brush.GetColor(new Vector2(point.X, point.Y), centre).ToColor32(), 50))
            {
                continue;
            }

            looked++;
            // A point that has kept its earlier colour is still covered; it is noted and the loop
            // goes on, so the failure names each such place.
            if (Near(PixelAt(after, camera, point), hidden, 30))
            {
                bare.Add($"{share:0.00} of the way");
            }
        }

        // Without this check a line whose points were nearly all left out would pass with nothing
        // compared.
        Assert.True(looked >= 2, $"too few points of the way differ from the hidden page ({name}-before.png)");
        Assert.True(bare.Count == 0, $"the picture does not show at {string.Join(", ", bare)} ({name}-after.png)");
    }
}
