using Galvor.Core.Asyncs;

namespace Galvor.Navigation;

/// <summary>Switches the screen's object on or off and completes on the next main-loop pass, never inside the call.</summary>
public sealed class InstantScreenAnimator : IScreenAnimator
{
    private ScreenWithoutPayload? _screen;

    public void Init(ScreenAnimatorArgs args)
    {
        if (args is not null)
        {
            _screen = args.Source;
        }
    }

    public Promise ShowAsync(bool animated) => Set(true);

    public Promise HideAsync(bool animated) => Set(false);

    private Promise Set(bool active)
    {
        _screen?.SceneObject.SetActive(active);
        return Promise.Yield();
    }
}
