using Galvor.Core.Asyncs;
using Galvor.Navigation;

namespace EduTumbli.MetaGame.States;

/// <summary>
/// Reopens the remembered letter's games screen, with the alphabet screen below it, and scrolls
/// the letter screen to where it was; the alphabet screen opens at its start, since the letter
/// screen's record holds no alphabet scroll.
/// </summary>
public sealed class MiniGameStateLoader(INavigationManager navigation) : IMetaStateLoader
{
    private readonly MiniGameNavigationProxy _gameNavigationProxy = new(navigation);

    /// <exception cref="InvalidCastException">The state holds no letter-screen record.</exception>
    public async Promise LoadState(MetaStateData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var info = (MiniGameMetaStateInfo)data.Info!;
        using (_gameNavigationProxy.LockAnimations())
        {
            if (await _gameNavigationProxy.TryOpenMiniGameScreenAsync(info.Language, info.Letter) is { } screen)
            {
                await screen.SetScrollValue(info.LastScrollPosition);
            }
        }
    }
}
