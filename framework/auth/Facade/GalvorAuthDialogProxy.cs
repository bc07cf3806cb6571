using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Auth;

/// <summary>A copy of the dialog made for one sign-in; disposing the proxy destroys it.</summary>
public sealed class GalvorAuthDialogProxy : IDisposable
{
    private readonly GalvorAuthDialog _authDialog;
    private readonly GalvorAuthProviderConfig[] _providers;

    public GalvorAuthDialogProxy(GalvorAuthDialog template, GalvorAuthProviderConfig[] providers, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _providers = providers ?? [];
        _authDialog = SceneObject.Instantiate(template, parent);
    }

    public GalvorAuthDialog Dialog => _authDialog;

    public Promise<GalvorAuthProviderConfig?> ShowDialog() => _authDialog.ShowDialog(_providers);

    public void Dispose()
    {
        if (EngineObject.IsAlive(_authDialog))
        {
            _authDialog.SceneObject.Destroy();
        }
    }
}
