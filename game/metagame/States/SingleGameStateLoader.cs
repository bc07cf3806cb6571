/*
 * Restores the single-games list by pushing its screen and scrolling it, with the menu's animation
 * switched off meanwhile; Inject must have run before LoadState, which throws without a
 * navigation.
 */
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.States;

/// <summary>Reopens the single-games screen at its remembered scroll.</summary>
public sealed class SingleGameStateLoader : IMetaStateLoader
{
    private INavigationManager? _navigation;

    [Inject]
    public void Inject(INavigationManager navigation) => _navigation = navigation;

    /// <exception cref="InvalidCastException">The state holds no single-games record.</exception>
    public async Promise LoadState(MetaStateData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var info = (SingleGameMetaStateInfo)data.Info!;
        var navigation = _navigation ?? throw new InvalidOperationException("The single-games state loader was not injected with the navigation.");
        using (new SingleMiniGameNavigationProxy(navigation).LockAnimations())
        {
            // Pushed directly because the proxy's own opening is animated and returns no screen to
            // scroll; the lock is released even when the push throws.
            var screen = await navigation.PushScreenAsync<SingleMiniGamesScreen>(false);
            _ = screen.SetScrollValue(info.LastScrollPosition);
        }

        await Promise.Yield();
    }
}
