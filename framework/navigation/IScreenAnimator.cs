using Galvor.Core.Asyncs;

namespace Galvor.Navigation;

/// <summary>Shows and hides one screen; the navigation manager awaits it.</summary>
public interface IScreenAnimator
{
    Promise ShowAsync(bool animated);

    Promise HideAsync(bool animated);

    void Init(ScreenAnimatorArgs args);
}
