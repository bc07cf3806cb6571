using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Common;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>One app of the apps window: its preview and name, shown from its first frame; a tap raises <see cref="Click"/> with the app id.</summary>
public sealed class CrossPromoAppTile : Behaviour
{
    private CrossPromoAppTilePayload _payload = new(string.Empty);

    public event Action<string>? Click;

    public CrossPromoImage? Image { get; set; }

    public CrossPromoAppTitle? Title { get; set; }

    public DialogButton? Button { get; set; }

    public string AppId => _payload.AppId;

    [Inject]
    public void Inject(CrossPromoAppTilePayload payload) => _payload = payload;

    protected override void OnCreated()
    {
        if (Button is not null)
        {
            Button.Click += OnClick;
        }
    }

    protected override void OnStart()
    {
        Image?.SetApp(_payload.AppId);
        Title?.SetApp(_payload.AppId);
    }

    protected override void OnDestroyed()
    {
        if (Button is not null)
        {
            Button.Click -= OnClick;
        }
    }

    private void OnClick() => Click?.Invoke(_payload.AppId);
}
