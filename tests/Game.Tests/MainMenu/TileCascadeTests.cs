using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>
/// The tiles of the real alphabet and letter screens pop in one by one, 0.15 s apart, in the order
/// they stand, those in view only; the ones beyond the view switch together as the cascade starts,
/// unseen. The letter and single-games screens let their game tiles appear together once entered.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class TileCascadeTests : IDisposable
{
    /// <summary>0.15 s of 60 frames a second.</summary>
    private const int StepFrames = 9;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_alphabet_shows_its_tiles_in_view_one_after_another_and_the_games_screens_theirs_all_at_once()
    {
        using var session = GameSession.Start(_folder.Path);
        var menu = session.WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>();
        session.StepSeconds(1f);

        menu.OpenAlphabetScreenAsync("Russian", animated: true);
        session.StepUntil(() => session.Host.FindObjectOfType<AlphabetScreen>() is { Letters.Count: > 0 }, "the alphabet's tiles");
        var alphabet = session.Find<AlphabetScreen>();
        AssertCascade(session, alphabet.GetComponent<ScrollScreenAnimator>()!, [.. alphabet.Letters]);

        // The games screens let their tiles appear together once they have entered.
        alphabet.OpenMiniGameScreenAsync("А", animated: true);
        session.StepUntil(() => session.Host.FindObjectOfType<MiniGameScreen>() is { MiniGames.Count: > 0 }, "the letter's game tiles");
        var games = session.Find<MiniGameScreen>().MiniGames;
        var shownAt = ShownAt(session, [.. games]);
        Assert.Single(shownAt.Values.Distinct());

        var navigation = menu.NavigationManager!;
        navigation.PopToRootScreen();
        session.StepSeconds(1f);
        navigation.PushScreenAsync<SingleMiniGamesScreen, VoidPayload>(new VoidPayload(), true);
        session.StepUntil(() => session.Host.FindObjectOfType<SingleMiniGamesScreen>() is { MiniGames.Count: > 0 }, "the single games' tiles");
        Assert.Single(ShownAt(session, [.. session.Find<SingleMiniGamesScreen>().MiniGames]).Values.Distinct());
    }

    /// <summary>The frame, counted from now, in which each tile switched to shown.</summary>
    private static Dictionary<IScrollItemAnimator, int> ShownAt(GameSession session, List<IScrollItemAnimator> tiles)
    {
        var shownAt = new Dictionary<IScrollItemAnimator, int>();
        for (var frame = 0; frame < 600 && shownAt.Count < tiles.Count; frame++)
        {
            foreach (var tile in tiles.Where(t => !shownAt.ContainsKey(t) && t.Animator!.boolValue))
            {
                shownAt[tile] = frame;
            }

            session.Step();
        }

        Assert.Equal(tiles.Count, shownAt.Count);
        return shownAt;
    }

    /// <summary>Steps while the tiles switch to shown and checks when each did, against where it stood.</summary>
    private static void AssertCascade(GameSession session, ScrollScreenAnimator animator, List<IScrollItemAnimator> tiles)
    {
        var shownAt = ShownAt(session, tiles);
        var view = animator.ScrollView!.GetRectInfo();
        var inView = tiles.Where(t => view.IncludeWorldPoint(t.Transform.Position, animator.VisibleExcess)).ToList();
        var beyond = tiles.Except(inView).ToList();
        Assert.InRange(inView.Count, 2, tiles.Count);
        var start = shownAt[inView[0]];
        Assert.All(beyond, t => Assert.InRange(shownAt[t], start, start + 3));

        // The navigation's update two frames after the push starts the cascade anew (the last call
        // wins), so the first tile may wait a few frames more before the second; then the steps are even.
        Assert.InRange(shownAt[inView[1]] - start, StepFrames - 1, StepFrames + 4);
        for (var i = 2; i < inView.Count; i++)
        {
            Assert.InRange(shownAt[inView[i]] - shownAt[inView[i - 1]], StepFrames - 1, StepFrames + 1);
        }
    }
}
