using System.Numerics;
using EduTumbli.MetaGame.MainMenu.Letters;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.App.Tests.Window;

/// <summary>The letter screen's own tile, seen in the window: whatever the grid of games does, the letter tile stays in sight.</summary>
[Collection(WindowCollection.Name)]
public sealed class LetterScreenReturnWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void Back_from_a_game_tapped_far_along_the_grid_the_letter_tile_is_not_covered(int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, addScenes: GameSession.LeaveOutEveryGame);
        session.DrawsEveryFrame = false;
        OwnTwoRewards(session);
        EarnPieces(session, 4);
        var walk = new MenuWalk(session, $"letter-screen/{aspect}");
        var screen = walk.OpenLetter("Russian", "А");
        var open = session.Shot($"letter-screen/{aspect}/3-open.png");
        var (centre, half) = OnScreen(session, screen.GetLetter(), "Background");

        // Far along the grid, then a game the build does not have: the runner comes back to this letter.
        for (var i = 0; i < 3; i++)
        {
            session.Swipe(new Vector2(width * 0.85f, height * 0.5f), new Vector2(width * 0.4f, height * 0.5f));
            session.StepSeconds(1f);
        }

        var far = screen.MiniGames.Last(t => !session.IsGameBuilt(t.GameId) && session.IsOnScreen(t.ClickButton.SceneObject) && session.ScreenPointOf(t.ClickButton.SceneObject).X > width * 0.5f);
        session.Tap(far.ClickButton.SceneObject);
        session.StepUntil(() => session.Host.FindObjectOfType<MiniGameScreen>() is { } back && back != screen, "the letter screen to come back", 1800);
        session.StepSeconds(3f);
        var back = session.Shot($"letter-screen/{aspect}/4-back.png");

        var same = Share(open, back, centre, half);
        Assert.True(same > 0.9, $"only {same:P0} of the letter tile looks as it did before the game ({aspect}/4-back.png)");

        // The picture under the cover is the letter's, not the grey square the tile shows until it loads.
        var (solvedCentre, solvedHalf) = OnScreen(session, session.Find<MiniGameScreen>().GetLetter(), "Solved");
        var coloured = Coloured(back, solvedCentre, solvedHalf);
        Assert.True(coloured > 0.15, $"the solved picture is a plain square after the game: {coloured:P0} in colour ({aspect}/4-back.png)");
    }

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_letter_tile_shows_its_solved_picture_in_a_first_run_and_after_a_restart(int width, int height, string aspect)
    {
        display.Require();
        var seen = new List<string>();
        for (var run = 1; run <= 2; run++)
        {
            using var session = GameSession.StartInWindow(_folder.Path, width, height);
            session.DrawsEveryFrame = false;
            if (run == 1)
            {
                // Most pieces of the cover earned, so most of the picture under it shows.
                OwnTwoRewards(session);
                EarnPieces(session, 6);
            }

            var walk = new MenuWalk(session, $"letter-screen/{aspect}-run{run}");
            var screen = walk.OpenLetter("Russian", "А");
            var file = $"letter-screen/{aspect}-run{run}/3-letter.png";
            var shot = session.Shot(file);
            var (centre, half) = OnScreen(session, screen.GetLetter(), "Solved");
            var coloured = Coloured(shot, centre, half);
            if (coloured < 0.3)
            {
                seen.Add($"run {run}: {coloured:P0} in colour ({file})");
            }
        }

        Assert.True(seen.Count == 0, "the solved picture is a plain square: " + string.Join("; ", seen));
    }

    private static void OwnTwoRewards(GameSession session)
    {
        // The first launch's reward hands would hold the menu; a child who has rewards is past them.
        var rewards = session.Resolve<EduTumbli.PlayerData.RewardData.IRewardResolver>();
        rewards.OwnReward();
        rewards.OwnReward();
    }

    /// <summary>The first <paramref name="count"/> pieces of the cover of "А" earned, so that part of the picture under it shows.</summary>
    private static void EarnPieces(GameSession session, int count)
    {
        var puzzles = session.Resolve<EduTumbli.PlayerData.RewardData.IPuzzleRewardResolver>();
        for (var i = 0; i < count; i++)
        {
            puzzles.AddPuzzle("Russian", "А", i);
        }
    }

    /// <summary>The middle of a picture of the letter tile on the screen and half its inner 80 %, in pixels.</summary>
    private static (Vector2 Centre, Vector2 Half) OnScreen(GameSession session, MiniGameLetter letter, string picture)
    {
        var renderers = new List<SpriteRenderer>();
        letter.SceneObject.GetComponentsInChildren(renderers, false);
        var card = renderers.First(r => r.SceneObject.Name == picture);
        var camera = Camera.Main(session.Host)!;
        var min = camera.WorldToScreenPoint(card.Bounds.Min);
        var max = camera.WorldToScreenPoint(card.Bounds.Max);
        var centre = new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);
        return (centre, new Vector2(MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y)) * 0.4f);
    }

    /// <summary>The share of the pixels of the rectangle round <paramref name="centre"/> that are nearly alike in both shots.</summary>
    private static double Share(RgbaImage a, RgbaImage b, Vector2 centre, Vector2 half)
    {
        var (alike, all) = (0, 0);
        for (var y = (int)(centre.Y - half.Y); y < (int)(centre.Y + half.Y); y += 2)
        {
            for (var x = (int)(centre.X - half.X); x < (int)(centre.X + half.X); x += 2)
            {
                all++;
                if (Near(PixelAt(a, x, y), PixelAt(b, x, y), 24))
                {
                    alike++;
                }
            }
        }

        return alike / (double)Math.Max(1, all);
    }

    /// <summary>The share of the rectangle round <paramref name="centre"/> in strong colours (the picture), not greys and pale tints.</summary>
    private static double Coloured(RgbaImage shot, Vector2 centre, Vector2 half)
    {
        var (coloured, all) = (0, 0);
        for (var y = (int)(centre.Y - half.Y); y < (int)(centre.Y + half.Y); y++)
        {
            for (var x = (int)(centre.X - half.X); x < (int)(centre.X + half.X); x++)
            {
                var c = PixelAt(shot, x, y);
                all++;
                if (Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 80)
                {
                    coloured++;
                }
            }
        }

        return coloured / (double)Math.Max(1, all);
    }
}
