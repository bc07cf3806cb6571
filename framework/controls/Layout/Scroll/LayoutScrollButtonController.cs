using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>A paging button of a scroll: shown and made interactive while there is something to page to.</summary>
public sealed class LayoutScrollButtonController : Behaviour
{
    private LayoutRectPointerEvents? _pointerEvents;
    private BoolAnimator? _boolAnimator;
    private Control? _control;
    private LayoutPointerEvent? _onClick;

    public event Action? Click;

    public LayoutRectPointerEvents? PointerEvents
    {
        get => _pointerEvents;
        set => _pointerEvents = value;
    }

    public BoolAnimator? BoolAnimator
    {
        get => _boolAnimator;
        set => _boolAnimator = value;
    }

    public Control? Control
    {
        get => _control;
        set => _control = value;
    }

    /// <summary>Shows or hides the button through its animator and makes its control interactive or not (applied by the next controls pass).</summary>
    public bool Visible
    {
        set
        {
            _boolAnimator?.SetValue(value);
            if (_control is not null)
            {
                _control.Interactive = value;
            }
        }
    }

    public void ButtonOnClick(LayoutPointerEventArgs args) => Click?.Invoke();

    protected override void OnStart()
    {
        if (_pointerEvents is not null)
        {
            _onClick ??= ButtonOnClick;
            _pointerEvents.Click += _onClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_pointerEvents is not null && _onClick is not null)
        {
            _pointerEvents.Click -= _onClick;
        }
    }
}
