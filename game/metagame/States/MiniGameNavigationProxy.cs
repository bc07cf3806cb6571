using EduTumbli.MetaGame.MainMenu.Letters;
using Galvor.Core.Asyncs;
using Galvor.Navigation;

namespace EduTumbli.MetaGame.States;

/// <summary>Opens a letter's games screen on the menu's stack, through the main screen and the alphabet screen.</summary>
public sealed class MiniGameNavigationProxy(INavigationManager navigation)
{
    private readonly INavigationManager _navigation = navigation ?? throw new ArgumentNullException(nameof(navigation));

    public bool IsMiniGameScreenOpened() => MenuScreenStack.Topmost<MiniGameScreen>(_navigation) is not null;

    /// <summary>
    /// The topmost letter screen, whatever its letter; else the alphabet screen and the letter's
    /// screen opened above the main screen without animation; none without a main screen.
    /// </summary>
    /// <exception cref="InvalidOperationException">The alphabet has no tile of the letter (at the await).</exception>
    public async Promise<MiniGameScreen?> TryOpenMiniGameScreenAsync(string language, string letter)
    {
        if (MenuScreenStack.Topmost<MiniGameScreen>(_navigation) is { } open)
        {
            return open;
        }

        if (MenuScreenStack.MainScreen(_navigation) is not { } main)
        {
            return null;
        }

        var alphabet = await main.OpenAlphabetScreenAsync(language, false);
        return await alphabet.OpenMiniGameScreenAsync(letter, false);
    }

    public IDisposable LockAnimations() => new DisableAnimationDisposable(_navigation);
}
