using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>Whether the password is shown (true) or masked; every change is raised.</summary>
public class AuthPasswordVisibleToggle : Behaviour
{
    private bool _value;

    public event Action<bool>? ValueChange;

    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            ValueOnChange(value);
        }
    }

    /// <summary>The value the toggle starts with, set by the template.</summary>
    public bool InitialValue
    {
        get => _value;
        set => _value = value;
    }

    protected override void OnCreated() => ValueOnChange(_value);

    protected virtual void ValueOnChange(bool value) => ValueChange?.Invoke(value);
}
