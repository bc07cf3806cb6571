using Galvor.Bootstrap.Dialogs.Common;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>A provider's button in a sign-in dialog: a click on its dialog button raises <see cref="Click"/> with this button.</summary>
public sealed class AuthProviderButton : Behaviour
{
    private DialogButton? _subscribed;

    public event Action<AuthProviderButton>? Click;

    public AuthProvider AuthProvider { get; set; }

    public DialogButton? DialogButton { get; set; }

    protected override void OnCreated()
    {
        _subscribed = DialogButton ?? GetComponent<DialogButton>();
        if (_subscribed is not null)
        {
            _subscribed.Click += OnClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_subscribed is not null)
        {
            _subscribed.Click -= OnClick;
        }
    }

    private void OnClick() => Click?.Invoke(this);
}
