using Galvor.Core.Asyncs;
using Galvor.Navigation;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// Base of the menu's own pages. The show and hide the navigation asks for run on the screen's
/// own object, so cancelling the navigation's pending update never cuts a screen's animation.
/// </summary>
public abstract class MainMenuScreenBase<TPayload> : ScreenWithPayload<TPayload>, IMainMenuScreen
    where TPayload : Payload
{
    private bool _isFullScreen;

    public bool IsFullScreen
    {
        get => _isFullScreen;
        set => _isFullScreen = value;
    }

    public void SetVisible(bool value, bool animated)
    {
        if (value)
        {
            SceneObject.Promise(AnimateShow, animated);
        }
        else
        {
            SceneObject.Promise(AnimateHide, animated);
        }
    }

    /// <summary>The scrolling screens' templates carry a scroll animator, which pops their tiles in; the others fade as a whole.</summary>
    protected override void InitScreenAnimator()
    {
        ScreenAnimator = GetComponent<ScrollScreenAnimator>() is { } scroll ? scroll : new BoolScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    private Promise AnimateShow(bool animated) => Animator.ShowAsync(animated);

    private Promise AnimateHide(bool animated) => Animator.HideAsync(animated);

    private IScreenAnimator Animator =>
        ScreenAnimator ?? throw new InvalidOperationException($"The screen '{Name}' has no animator yet.");
}
