using System.Numerics;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>
/// A short quick drag across the letter screen scrolls its grid of games from the first pixels past
/// the tap's slop, wherever it starts: on a tile, or on the letter card drawn over the grid (which
/// takes taps but no drags of its own), and a drag over the card is not a tap of it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class TileGridScrollTests : IDisposable
{
    // 300 pixels in 8 samples over 0.3 s, as a child's quick swipe reaches the game.
    private const float Pixels = 300f;
    private const int Samples = 8;
    private const float Seconds = 0.3f;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("a tile")]
    [InlineData("the letter card")]
    public void A_short_quick_drag_scrolls_the_grid_along_with_the_finger(string from)
    {
        using var session = GameSession.Start(_folder.Path);
        session.Tap(session.WaitFor<MainMenuScreen>().RusAlphabetButton!.SceneObject);
        var letters = session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1.5f);
        session.Tap(letters.Letters.First(l => l.Letter == "А").ClickButton.SceneObject);
        var screen = session.WaitFor<MiniGameScreen>();
        session.StepSeconds(2f);
        var card = screen.GetLetter();
        var shown = screen.MiniGames.Select(t => t.ClickButton.SceneObject).Where(session.IsOnScreen).ToList();
        var start = session.ScreenPointOf(from == "a tile" ? shown[^1] : card.ClickButton.SceneObject);
        var watched = shown[0];
        var before = session.ScreenPointOf(watched).X;
        var taps = 0;
        card.Clicked += _ => taps++;

        // The grid starts at its left end: the finger goes left, and so must the tiles, by the drag
        // less the slop and the first sample that passed it.
        session.Swipe(start, start - new Vector2(Pixels, 0f), Samples, Seconds);
        var moved = before - session.ScreenPointOf(watched).X;

        Assert.True(moved >= Pixels * 0.8f, $"a {Pixels} px drag from {from} moved the tiles {moved:0} px");
        Assert.Equal(0, taps);
    }
}
