using Galvor.Bootstrap.Dialogs.Common;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>The eye button of the password field: a tap flips the value and shows the matching picture.</summary>
public sealed class AuthPasswordVisibleUIToggle : AuthPasswordVisibleToggle
{
    private DialogButton? _button;

    public SpriteRenderer? Image { get; set; }

    public Sprite? VisibleSprite { get; set; }

    public Sprite? HiddenSprite { get; set; }

    protected override void OnCreated()
    {
        ValueOnChange(Value);
        _button = GetComponent<DialogButton>();
        if (_button is not null)
        {
            _button.Click += OnClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_button is not null)
        {
            _button.Click -= OnClick;
        }
    }

    protected override void ValueOnChange(bool value)
    {
        if (Image is not null)
        {
            Image.Sprite = value ? VisibleSprite : HiddenSprite;
        }

        base.ValueOnChange(value);
    }

    private void OnClick()
    {
        InitialValue = !Value;
        ValueOnChange(Value);
    }
}
