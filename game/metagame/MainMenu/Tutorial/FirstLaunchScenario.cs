using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.PlayerData;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios.AdditionalScenarios;
using Tumbli.Engine.Core;
using Tumbli.Tutorials.Events;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>
/// The very first visit to the main menu: the hand leads the child to the alphabet, to its first
/// letter and to that letter's first game. The first launch counts as done only when the child
/// taps that game, right before the game starts, so a child who leaves earlier is led again next
/// time. Each screen is looked up once, after the step before it has hidden its overlay; a screen
/// that is not there ends the lead quietly.
/// </summary>
public sealed class FirstLaunchScenario(INavigationManager navigation, ClickButtonTutorial tutorial, IFirstLaunchCheck firstLaunchCheck) : IAdditionalScenario
{
    public const string NoMainScreenLine = "mainMenuScreen not found";

    private readonly ClickButtonTutorial _tutorial = tutorial;
    private readonly INavigationManager _navigation = navigation;
    private readonly IFirstLaunchCheck _firstLaunchCheck = firstLaunchCheck;

    public async Promise Run()
    {
        if (Topmost<MainMenuScreen>() is not { } mainScreen)
        {
            Log.Error(NoMainScreenLine);
            return;
        }

        await _tutorial.PlayTutorial(mainScreen.TutorialButton, TutorialHandMode.None);
        if (Topmost<AlphabetScreen>() is not { } alphabet)
        {
            return;
        }

        await _tutorial.PlayTutorial(alphabet.TutorialButton, TutorialHandMode.None);
        if (Topmost<MiniGameScreen>() is not { } letterScreen)
        {
            return;
        }

        _tutorial.BeforeClick += TutorialOnBeforeClick;
        try
        {
            await _tutorial.PlayTutorial(letterScreen.TutorialButton, TutorialHandMode.None);
        }
        finally
        {
            _tutorial.BeforeClick -= TutorialOnBeforeClick;
        }
    }

    public void TutorialOnBeforeClick() => _firstLaunchCheck.SaveFirstLaunchCompleted();

    private T? Topmost<T>()
        where T : class => _navigation.ScreenStack.OfType<T>().FirstOrDefault();
}
