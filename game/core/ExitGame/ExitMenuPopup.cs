/*
 * Asks whether to leave and hands the answer back as a promise. ShowExitMenuPopup stores a fresh
 * completion source and waits on it; the button handlers and Dismiss complete that same source.
 * OnCreated hooks up the buttons and finds the optional animator, without which the question is
 * asked with no animation.
 */
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Base;
using Galvor.Scenarios.ExitMenu;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>The mini-games' question whether to leave: it pops in, waits for "yes" or "no", and pops out again.</summary>
public sealed class ExitMenuPopup : BaseExitMenuView
{
    private LayoutRectPointerEvents? _yesButton;
    private LayoutRectPointerEvents? _noButton;
    private BoolAnimator? _animator;
    private PromiseCompletionSource<ExitMenuViewResult>? _promiseCompletionSource;

    /// <summary>
    /// Assign before OnCreated, which subscribes to the button held at that moment; a null button
    /// is skipped.
    /// </summary>
    public LayoutRectPointerEvents? YesButton
    {
        get => _yesButton;
        set => _yesButton = value;
    }

    public LayoutRectPointerEvents? NoButton
    {
        get => _noButton;
        set => _noButton = value;
    }

    public override async Promise<ExitMenuViewResult> ShowExitMenuPopup()
    {
        var source = new PromiseCompletionSource<ExitMenuViewResult>();
        // Stored before the pop-in is awaited, so a tap during the animation already reaches this
        // source; the result is still read only after the pop-in ends.
        _promiseCompletionSource = source;
        if (_animator is not null)
        {
            await _animator.SetValueAsync(true);
        }

        var result = await source.promise;
        if (_animator is not null)
        {
            // The caller gets the answer only once the pop-out has finished.
            await _animator.SetValueAsync(false);
        }

        return result;
    }

    /// <summary>
    /// Answers as "no" does; before the first showing there is no source, so nothing happens.
    /// </summary>
    public override void Dismiss() => _promiseCompletionSource?.SetResult(ExitMenuViewResult.Closed);

    protected override void OnCreated()
    {
        _animator = GetComponent<BoolAnimator>();
        if (_yesButton is not null)
        {
            _yesButton.Click += OnYes;
        }

        if (_noButton is not null)
        {
            _noButton.Click += OnNo;
        }
    }

    protected override void OnDestroyed()
    {
        if (_yesButton is not null)
        {
            _yesButton.Click -= OnYes;
        }

        if (_noButton is not null)
        {
            _noButton.Click -= OnNo;
        }
    }

    private void OnYes(LayoutPointerEventArgs args) => _promiseCompletionSource?.SetResult(ExitMenuViewResult.Confirmed);

    private void OnNo(LayoutPointerEventArgs args) => _promiseCompletionSource?.SetResult(ExitMenuViewResult.Closed);
}
