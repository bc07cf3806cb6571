using EduTumbli.MetaGame.MainMenu;
using Galvor.Navigation;

namespace EduTumbli.MetaGame.States;

/// <summary>
/// Keeps the menu's visibility and curtain updates still while a screen chain is rebuilt, so the
/// child sees the chain at once; a navigation that cannot switch its animation is left as it is.
/// </summary>
public sealed class DisableAnimationDisposable : IDisposable
{
    private readonly INavigationManager _navigation;

    public DisableAnimationDisposable(INavigationManager navigation)
    {
        _navigation = navigation ?? throw new ArgumentNullException(nameof(navigation));
        (_navigation as INavigationManagerAnimation)?.SetAnimated(false);
    }

    public void Dispose() => (_navigation as INavigationManagerAnimation)?.SetAnimated(true);
}
