using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Core.Asyncs;
using Galvor.Navigation;

namespace EduTumbli.MetaGame.States;

/// <summary>Opens the single-games screen on the menu's stack above the main screen.</summary>
public sealed class SingleMiniGameNavigationProxy(INavigationManager navigation)
{
    private readonly INavigationManager _navigation = navigation ?? throw new ArgumentNullException(nameof(navigation));

    public bool IsMiniGameScreenOpened() => MenuScreenStack.Topmost<SingleMiniGamesScreen>(_navigation) is not null;

    /// <summary>Pushes the single-games screen, animated, unless one is open already or no main screen is there to open it from.</summary>
    public async Promise TryOpenMiniGameScreenAsync()
    {
        if (IsMiniGameScreenOpened() || MenuScreenStack.MainScreen(_navigation) is null)
        {
            return;
        }

        await _navigation.PushScreenAsync<SingleMiniGamesScreen>(true);
    }

    public IDisposable LockAnimations() => new DisableAnimationDisposable(_navigation);
}
