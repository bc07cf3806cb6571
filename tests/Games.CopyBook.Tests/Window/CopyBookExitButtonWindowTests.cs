/*
 * Plays CopyBook in a real window at two aspect ratios, waits for the first figure, then takes one
 * screenshot and counts nearly white pixels in a ring round the exit button. The session skips
 * drawing between shots, so the wait only steps the game. The pixel geometry is scaled from a
 * layout 1080 units high, which lets one set of numbers serve both window sizes.
 */
using System.Numerics;
using EduTumbli.EduGames.CopyBook;
using EduTumbli.GameCore.ExitGame;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>CopyBook's desk round the game's exit button, seen in the window: the desk's punch holes keep clear of it.</summary>
[Collection(WindowCollection.Name)]
public sealed class CopyBookExitButtonWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void No_punch_hole_shows_beside_the_exit_button(int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height);
        session.DrawsEveryFrame = false;
        var game = session.PlaySingleGame("CopyBook");
        game.WaitForRound(0);
        session.StepUntil(() => session.Host.FindObjectOfType<LineFigureRound>()?.Figure is not null, "the first figure", 1200);
        Assert.True(session.IsOnScreen(session.Find("ExitButton")), "the exit button is shown");
        session.StepSeconds(2f);
        var file = $"copybook-exit/{aspect}.png";
        var shot = session.Shot(file);

        // Round the button's disc, out to twice the button's size: the desk's green and the page, no white hole.
        var unit = height / 1080f;
        // The centre lies 110 layout units from the left and top edges: at height 720 the unit is
        // 2/3, so it falls near pixel (73, 73).
        var centre = new Vector2(110f, 110f) * unit;
        var (inner, outer) = (ExitMenusBuilder.ButtonPixels * 0.46f * unit, ExitMenusBuilder.ButtonPixels * unit);
        var white = 0;
        for (var y = 0; y < (int)(centre.Y + outer); y++)
        {
            for (var x = 0; x < (int)(centre.X + outer); x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), centre);
                var c = PixelAt(shot, x, y);
                // Both distance bounds are strict and all three channels must exceed 252, so a
                // tinted light pixel with one lower channel is not counted.
                if (d > inner && d < outer && c.R > 252 && c.G > 252 && c.B > 252)
                {
                    white++;
                }
            }
        }

        Assert.True(white < 20, $"{white} pixels of a punch hole beside the exit button ({file})");
    }
}
