using Tumbli.Engine.Events;

namespace Galvor.Controls.Layout;

/// <summary>
/// An on/off switch on a layout rectangle. A click flips it, raises <see cref="ValueChanged"/>, lets
/// its animator show the state and tells its group; then raises <see cref="Click"/> and plays the
/// click sound. <see cref="SetValue"/> shows a stored value without any of that.
/// </summary>
public sealed class LayoutToggle : LayoutRectEvents, IPointerClickHandler
{
    private LayoutToggleEventsAnimator? _animator;
    private LayoutToggleGroup? _toggleGroup;
    private bool _playAudio = true;
    private bool _value;

    public event Action<bool>? ValueChanged;

    public event LayoutPointerEvent? Click;

    public LayoutToggleEventsAnimator? Animator
    {
        get => _animator;
        set => _animator = value;
    }

    /// <summary>The group; set it before the toggle is enabled, since membership follows enabling.</summary>
    public LayoutToggleGroup? ToggleGroup
    {
        get => _toggleGroup;
        set => _toggleGroup = value;
    }

    public bool PlayAudio
    {
        get => _playAudio;
        set => _playAudio = value;
    }

    /// <summary>Setting it stores the value and then raises, animates and notifies as a click would.</summary>
    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            OnValueChanged();
        }
    }

    public void SetValue(bool value, bool instant)
    {
        _value = value;
        _animator?.SetValue(value, instant);
    }

    public void OnValueChanged()
    {
        ValueChanged?.Invoke(_value);
        _animator?.SetValue(_value, false);
        _toggleGroup?.NotifyToggleOn(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_toggleGroup is not null && !_toggleGroup.AllowSwitchOff && _value)
        {
            return;
        }

        _value = !_value;
        OnValueChanged();
        Click?.Invoke(new LayoutPointerEventArgs(LayoutRect, eventData));
        if (_playAudio)
        {
            LayoutAudio?.PlayClick();
        }
    }

    protected override void OnEnabled() => _toggleGroup?.RegisterToggle(this);

    protected override void OnDisabled() => _toggleGroup?.UnregisterToggle(this);
}
