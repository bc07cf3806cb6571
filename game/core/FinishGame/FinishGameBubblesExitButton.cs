/*
 * Turns taps on a layout button into a Click event without arguments, and passes show and hide
 * requests to an animator. Both parts are assigned from outside through properties.
 */
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>The button that ends the celebration; it shows a few seconds after the bubbles start.</summary>
public sealed class FinishGameBubblesExitButton : Behaviour
{
    private BoolAnimator? _visibleAnimator;
    private LayoutRectPointerEvents? _exitButton;

    public event Action? Click;

    public BoolAnimator? VisibleAnimator
    {
        get => _visibleAnimator;
        set => _visibleAnimator = value;
    }

    public LayoutRectPointerEvents? ExitButton
    {
        get => _exitButton;
        set => _exitButton = value;
    }

    /// <summary>
    /// Without an animator the call does nothing.
    /// </summary>
    public void SetVisible(bool value) => _visibleAnimator?.SetValue(value);

    /// <summary>
    /// ExitButton must be set before this runs, because its setter does not subscribe to the taps.
    /// </summary>
    protected override void OnCreated()
    {
        if (_exitButton is not null)
        {
            _exitButton.Click += OnClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_exitButton is not null)
        {
            _exitButton.Click -= OnClick;
        }
    }

    private void OnClick(LayoutPointerEventArgs args) => Click?.Invoke();
}
