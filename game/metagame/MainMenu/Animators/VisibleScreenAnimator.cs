/*
 * Drives the BoolAnimator of the object given to Init, which must be called before any show, hide
 * or visibility change. ShowAsync and HideAsync finish only when the animator does, then raise the
 * matching event; their unanimated forms go through the immediate methods, which raise it before
 * returning. SetVisible changes the same animator but raises neither event.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Shows and hides a screen through the bool animator on its object and tells when each animation has ended.</summary>
public sealed class VisibleScreenAnimator : IScreenVisibility, IScreenAnimator
{
    private BoolAnimator? _boolAnimator;
    private SceneObject? _gameObject;

    public event Action? EnterAnimationFinished;

    public event Action? ExitAnimationFinished;

    /// <summary>
    /// Null until Init has run.
    /// </summary>
    public SceneObject? GameObject => _gameObject;

    public void Init(ScreenAnimatorArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _gameObject = args.Source.SceneObject;
        _boolAnimator = args.Source.GetComponent<BoolAnimator>()
            ?? throw new InvalidOperationException($"The screen '{args.Source.Name}' has no {nameof(BoolAnimator)} for its screen animator.");
    }

    public async Promise ShowAsync(bool animated)
    {
        if (!animated)
        {
            // The event is raised inside this call, so returning here keeps it from firing twice.
            ShowImmediately();
            return;
        }

        // If this await throws, the event below is not raised.
        await Animator.SetValueAsync(true);
        EnterAnimationFinished?.Invoke();
    }

    public async Promise HideAsync(bool animated)
    {
        if (!animated)
        {
            HideImmediately();
            return;
        }

        await Animator.SetValueAsync(false);
        ExitAnimationFinished?.Invoke();
    }

    public void ShowImmediately()
    {
        Animator.SetValueImmediately(true);
        EnterAnimationFinished?.Invoke();
    }

    public void HideImmediately()
    {
        Animator.SetValueImmediately(false);
        ExitAnimationFinished?.Invoke();
    }

    /// <summary>
    /// Returns without waiting for an animated change, so callers who need to know the end should
    /// use ShowAsync or HideAsync.
    /// </summary>
    public void SetVisible(bool value, bool animated)
    {
        if (animated)
        {
            Animator.SetValue(value);
        }
        else
        {
            Animator.SetValueImmediately(value);
        }
    }

    /// <summary>
    /// Turns a call made before Init into a clear exception.
    /// </summary>
    private BoolAnimator Animator => _boolAnimator ?? throw new InvalidOperationException($"{nameof(VisibleScreenAnimator)} was not initialised.");
}
