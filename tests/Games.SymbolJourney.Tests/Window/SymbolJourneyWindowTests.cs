using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.SymbolJourney;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// Both journeys played in the program's window as a child plays them, with a scripted mouse, one
/// after the other from the letter screen of "К", each from its tile through its journey to its end
/// bubbles and back, at 16:9 and 4:3. The intro's letter, the hint hand on the first right letter, the play, a caught picture and the outro's
/// ring are shot under "symboljourney-walk" in the test output folder for a person to look at; only
/// the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SymbolJourneyWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Alphabet = "Russian";
    private const string Letter = "К";

    private readonly TempFolder _folder = new();
    private MenuWalk _walk = null!;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_steers_both_journeys_from_the_letter_screen_to_the_end_and_back(int width, int height)
    {
        display.Require();
        _walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("symboljourney-walk", $"{width}x{height}"));
        using var session = _walk.Session;

        PlayFromLetterScreen("SymbolJourneyUnderwater");
        PlayFromLetterScreen("SymbolJourneySpace");

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }

    private void PlayFromLetterScreen(string id)
    {
        var session = _walk.Session;
        var game = _walk.StartLetterGame(id, Alphabet, Letter);
        game.WaitForRound(0);
        var stage = new SymbolJourneyStage(session);
        stage.Attach();
        _walk.Seconds(1.6f);
        _walk.Shot($"{id}-1-intro");
        stage.WaitForPlay();
        _walk.RunUntil(() => session.Host.FindObjectOfType<RespawnTapObjectsTutorial>()?.Current is not null, "the hint hand on the first right letter");
        _walk.Seconds(0.5f);
        _walk.Shot($"{id}-1-hand");
        stage.SteerUntil(() => stage.Factory.CorrectSymbolsCollected >= 2);
        _walk.Seconds(0.5f);
        _walk.Shot($"{id}-2-play");
        stage.SteerUntil(() => stage.Factory.IsPaused);
        _walk.Seconds(1f);
        _walk.Shot($"{id}-3-picture");
        stage.SteerToTheEnd();
        _walk.RunUntil(() => stage.Scenario.Outro.RingShown, "the ring of pictures");
        _walk.Seconds(2f);
        _walk.Shot($"{id}-4-ring");
        stage.WaitForTheEnd();

        _walk.FinishLetterGame(game, Alphabet, Letter);
    }
}
