/*
 * Turns a screen's show and hide into true and false on one animator component, which Init must
 * find before either is called.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;

namespace Galvor.Navigation;

/// <summary>Plays the screen's visibility through the <see cref="BoolAnimator"/> on the screen's object; without animation it jumps to the end state.</summary>
public sealed class BoolScreenAnimator : IScreenAnimator
{
    private BoolAnimator? _boolAnimator;

    public void Init(ScreenAnimatorArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // A missing component fails here, while the screen initialises, so the push throws before
        // the screen reaches the stack.
        _boolAnimator = args.Source.GetComponent<BoolAnimator>()
            ?? throw new InvalidOperationException($"The screen '{args.Source.Name}' has no {nameof(BoolAnimator)} for its screen animator.");
    }

    public Promise ShowAsync(bool animated) => Set(true, animated);

    public Promise HideAsync(bool animated) => Set(false, animated);

    private async Promise Set(bool visible, bool animated)
    {
        var animator = _boolAnimator ?? throw new InvalidOperationException($"{nameof(BoolScreenAnimator)} was not initialised.");
        if (animated)
        {
            // The manager destroys a screen once its hide completes, so the animation has to be
            // awaited to its end.
            await animator.SetValueAsync(visible);
            return;
        }

        animator.SetValueImmediately(visible);
    }
}
