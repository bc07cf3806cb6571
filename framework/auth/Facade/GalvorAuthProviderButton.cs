using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Views;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Auth;

/// <summary>One provider's row in the sign-in dialog: icon, title and colours from the provider's configuration.</summary>
public sealed class GalvorAuthProviderButton : Behaviour
{
    private DialogButton? _button;
    private SpriteRenderer? _icon;
    private DialogGraphic? _background;
    private TextRenderer? _text;
    private GalvorAuthProviderConfig? _config;

    public event Action<GalvorAuthProviderButton>? Click;

    public GalvorAuthProviderConfig? Config => _config;

    public void Setup(DialogButton button, SpriteRenderer? icon, DialogGraphic? background, TextRenderer? text)
    {
        _button = button;
        _icon = icon;
        _background = background;
        _text = text;
    }

    public void Setup(GalvorAuthProviderConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _config = config;
        if (_icon is not null)
        {
            _icon.Sprite = config.Icon;
        }

        if (_text is not null)
        {
            _text.Text = config.Title;
            if (_text.TryGetComponent<DialogGraphic>(out var textGraphic))
            {
                textGraphic.Color = config.TextColor;
            }
            else
            {
                _text.Color = config.TextColor;
            }
        }

        if (_background is not null)
        {
            _background.Color = config.Color;
        }
    }

    public void SetActive(bool value) => SceneObject.SetActive(value);

    protected override void OnCreated()
    {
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

    private void OnClick() => Click?.Invoke(this);
}
