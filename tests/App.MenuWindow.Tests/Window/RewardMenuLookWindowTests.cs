/*
 * Plays the game in a real window up to the reward menu and judges the sun there by the pixels of
 * one screenshot. A first scan of the upper right gathers the box around the sun-coloured pixels
 * and their distinct shades. A second scan, placed by that box, counts the dark pixels of a face,
 * so it means something only once the box has passed its checks.
 */
using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.App.Tests.Window;

/// <summary>The reward menu's sky, seen in the window: its sun is a drawn sun, whole at 16:9 and 4:3, not a plain disc.</summary>
[Collection(WindowCollection.Name)]
public sealed class RewardMenuLookWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_sun_at_the_top_right_is_whole_and_drawn_with_shading_and_a_face(int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height);
        session.DrawsEveryFrame = false;
        var rewards = session.Resolve<IRewardResolver>();
        for (var i = 0; i < 3; i++)
        {
            rewards.OwnReward();
        }

        rewards.ViewReward(session.Resolve<IRewardProvider>().AllRewards[0].Id);
        session.StepSeconds(1f);
        session.Tap("Rewards");
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        session.StepSeconds(3f);
        var file = $"reward-menu/sky-{aspect}.png";
        var shot = session.Shot(file);

        // The sun's yellow in the upper right of the screen: where it lies, and how many shades it has.
        var (left, right, top, bottom) = (width, -1, height, -1);
        var shades = new HashSet<int>();
        for (var y = 0; y < height / 2; y++)
        {
            // Starts at 62% of the width, column 793 of 1280 or 634 of 1024, so yellow further
            // left does not widen the box.
            for (var x = (int)(width * 0.62f); x < width; x++)
            {
                var c = PixelAt(shot, x, y);
                if (c.R > 220 && c.G > 170 && c.B < 150)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                    // Dropping the low three bits of each channel makes near-equal colours one
                    // shade: (255, 200, 60) and (250, 203, 58) both become (31, 25, 7).
                    shades.Add(((c.R >> 3) << 10) | ((c.G >> 3) << 5) | (c.B >> 3));
                }
            }
        }

        // With no matching pixel, right keeps its starting -1.
        Assert.True(right >= 0, $"no sun in the upper right ({file})");
        Assert.True(right < width - 2 && top > 0, $"the sun is cut by the screen's edge: x {left}–{right}, y {top}–{bottom} ({file})");
        Assert.True(shades.Count >= 12, $"the sun is a plain disc of {shades.Count} shades ({file})");

        // A face: dark eyes inside the sun's yellow.
        var (cx, cy) = ((left + right) / 2, (top + bottom) / 2);
        var dark = 0;
        // Searches the quarter of the box's height above its centre, in the middle half of its
        // width: a box of x 800–1000, y 100–300 gives x 850–949, y 150–199.
        for (var y = cy - ((bottom - top) / 4); y < cy; y++)
        {
            for (var x = left + ((right - left) / 4); x < right - ((right - left) / 4); x++)
            {
                var c = PixelAt(shot, x, y);
                dark += c.R < 90 && c.G < 90 && c.B < 90 ? 1 : 0;
            }
        }

        Assert.True(dark > 10, $"the sun has no face ({file})");
    }
}
