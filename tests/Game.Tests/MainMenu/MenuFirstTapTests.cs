using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The first tap on the main menu: from the moment it says it takes input, a tap on a button is that button's.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MenuFirstTapTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// On a very first visit the tutorial's overlay fades in over the menu right then and takes
    /// the pointers from its first frame: a tap on the alphabet button while it fades in opens the
    /// alphabet as one after the fade does.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    public void A_tap_on_the_alphabet_right_after_the_menu_takes_input_opens_it(bool firstLaunch, int framesAfter)
    {
        using var session = GameSession.Start(_folder.Path, addScenes: GameSession.LeaveOutEveryGame, firstLaunch: firstLaunch);
        session.StepUntil(() => session.Host.Log.Entries.Any(e => e.Message == MainMenuScenario.TakingInputLine), "the menu to take input");
        session.Step(framesAfter);

        session.TapAt(session.Find<MainMenuScreen>().RusAlphabetButton!.Transform.Position);

        Assert.Equal("Russian", session.WaitFor<AlphabetScreen>(60).Language);
    }
}
