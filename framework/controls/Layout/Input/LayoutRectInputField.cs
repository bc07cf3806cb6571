/*
 * Connects a layout rectangle to a TextInputField by passing clicks to the field and raising its
 * text changes as ValueChanged. The field comes from the InputField setter or, failing that, from
 * the same object in OnCreated. Subscribe and Unsubscribe keep the handler on the current field
 * only, and destruction removes it.
 */
using Galvor.Controls.Texts;
using Tumbli.Engine.Events;

namespace Galvor.Controls.Layout;

/// <summary>A text box on a layout rectangle: a tap starts editing the field; text changes are reported.</summary>
public sealed class LayoutRectInputField : LayoutRectEvents, IPointerClickHandler
{
    private TextInputField? _inputField;
    private Action<string>? _onValueChanged;

    public event Action<string>? ValueChanged;

    /// <summary>The field; the one on the same object when not set before the component is created.</summary>
    public TextInputField? InputField
    {
        get => _inputField;
        set
        {
            // Must run before the assignment, since Unsubscribe acts on the field currently
            // stored.
            Unsubscribe();
            _inputField = value;
            Subscribe();
        }
    }

    public string Text
    {
        get => _inputField?.Text ?? "";
        // Without a field the value is dropped, and the getter returns an empty string.
        set
        {
            if (_inputField is not null)
            {
                _inputField.Text = value;
            }
        }
    }

    public void OnPointerClick(PointerEventData eventData) => _inputField?.OnPointerClick(eventData);

    public void OnInputFieldValueChanged(string value) => ValueChanged?.Invoke(value);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_inputField is null)
        {
            InputField = GetComponent<TextInputField>();
        }
        else
        {
            Subscribe();
        }

        if (_inputField?.TextComponent is { } text)
        {
            text.WordWrap = true;
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Subscribe()
    {
        if (_inputField is not null)
        {
            _onValueChanged ??= OnInputFieldValueChanged;
            // Removing first keeps a single subscription when the setter has already subscribed
            // before OnCreated does; removing an absent handler does nothing.
            _inputField.ValueChanged -= _onValueChanged;
            _inputField.ValueChanged += _onValueChanged;
        }
    }

    private void Unsubscribe()
    {
        if (_inputField is not null && _onValueChanged is not null)
        {
            _inputField.ValueChanged -= _onValueChanged;
        }
    }
}
