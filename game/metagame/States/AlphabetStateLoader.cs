/*
 * Restores an alphabet screen by handing the saved key to a navigation proxy under an animation
 * lock, then scrolling whichever screen the proxy returns.
 */
using Galvor.Core.Asyncs;
using Galvor.Navigation;

namespace EduTumbli.MetaGame.States;

/// <summary>Reopens the remembered alphabet screen at its scroll.</summary>
public sealed class AlphabetStateLoader(INavigationManager navigation) : IMetaStateLoader
{
    private readonly AlphabetNavigationProxy _navigationProxy = new(navigation);

    /// <exception cref="InvalidCastException">The state holds no alphabet record.</exception>
    public async Promise LoadState(MetaStateData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var info = (AlphabetMetaStateInfo)data.Info!;
        using (_navigationProxy.LockAnimations())
        {
            if (await _navigationProxy.TryOpenAlphabetScreenAsync(info.Language) is { } screen)
            {
                // The scroll's promise is not awaited, so the animation lock can be released
                // before the scroll completes.
                _ = screen.SetScrollValue(info.LastScrollPosition);
            }
        }

        await Promise.Yield();
    }
}
