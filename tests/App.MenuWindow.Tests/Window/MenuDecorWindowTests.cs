using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.App.Tests.Window;

/// <summary>The main menu's meadow at 4:3 and 16:9, seen in the window: the sun and the tree stand whole on the screen.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuDecorWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1024, 768, "4x3")]
    [InlineData(1280, 720, "16x9")]
    public void The_sun_and_the_tree_are_not_cut_by_the_screen_edges(int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height);
        session.DrawsEveryFrame = false;
        session.StepSeconds(2f);
        var file = $"menu-decor/main-menu-{aspect}.png";
        var shot = session.Shot(file);

        // No sunshine on the edges of the upper half: the sun and its rays end inside the screen.
        var sunlit = new List<string>();
        for (var y = 0; y < height / 2; y++)
        {
            foreach (var x in new[] { 0, width - 1 })
            {
                var c = PixelAt(shot, x, y);
                if (c.R > 220 && c.G > 160 && c.B < 130)
                {
                    sunlit.Add($"({x}, {y})");
                }
            }
        }

        Assert.True(sunlit.Count == 0, $"the sun is cut at {string.Join(", ", sunlit.Take(5))} ({file})");

        var tree = session.Find("Tree").Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!;
        var camera = Camera.Main(session.Host)!;
        var left = camera.WorldToScreenPoint(tree.Bounds.Min).X;
        var right = camera.WorldToScreenPoint(tree.Bounds.Max).X;
        Assert.True(left >= 0f && right <= width, $"the tree spans {left:0} to {right:0} of {width} px ({file})");
    }
}
