using EduTumbli.MetaGame.MainMenu.Alphabet;
using Galvor.Core.Asyncs;
using Galvor.Navigation;

namespace EduTumbli.MetaGame.States;

/// <summary>Opens an alphabet screen on the menu's stack, through the main screen.</summary>
public sealed class AlphabetNavigationProxy(INavigationManager navigation)
{
    private readonly INavigationManager _navigation = navigation ?? throw new ArgumentNullException(nameof(navigation));

    public bool IsAlphabetScreenOpened() => MenuScreenStack.Topmost<AlphabetScreen>(_navigation) is not null;

    /// <summary>The topmost alphabet screen, whatever its alphabet; else the one the main screen opens without animation; none without a main screen.</summary>
    public async Promise<AlphabetScreen?> TryOpenAlphabetScreenAsync(string language)
    {
        if (MenuScreenStack.Topmost<AlphabetScreen>(_navigation) is { } open)
        {
            return open;
        }

        return MenuScreenStack.MainScreen(_navigation) is { } main ? await main.OpenAlphabetScreenAsync(language, false) : null;
    }

    public IDisposable LockAnimations() => new DisableAnimationDisposable(_navigation);
}
