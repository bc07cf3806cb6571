using Galvor.Bootstrap.Dialogs.Common;
using Tumbli.Engine.Core;

namespace Galvor.Auth;

/// <summary>A single provider's button outside the dialog: a click makes that provider and hands it out.</summary>
public sealed class GalvorAuthButton : Behaviour
{
    private DialogButton? _button;

    public event Action<IAuthProvider>? Clicked;

    public GalvorAuthProviderConfig? Config { get; set; }

    protected override void OnCreated()
    {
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

    private void OnClick()
    {
        if (Config is not null)
        {
            Clicked?.Invoke(Config.OnGetProvider());
        }
    }
}
