using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Auth;

/// <summary>A fader shown for as long as the proxy lives; disposing starts its hide, after which it is destroyed (not awaited).</summary>
public sealed class GalvorAuthFaderProxy : IDisposable
{
    private readonly GalvorAuthFader? _fader;
    private readonly bool _useFader;
    private bool _disposed;

    public GalvorAuthFaderProxy(GalvorAuthFader? template, bool useFader, Transform? parent = null)
    {
        _useFader = useFader && template is not null;
        if (_useFader)
        {
            _fader = SceneObject.Instantiate(template!, parent);
            _fader.SetValue(true);
        }
    }

    public GalvorAuthFader? Fader => _fader;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_useFader && EngineObject.IsAlive(_fader))
        {
            _fader!.SceneObject.Promise(HideAndDestroy);
        }
    }

    private async Promise HideAndDestroy()
    {
        await _fader!.SetValueAsync(false);
        _fader.SceneObject.Destroy();
    }
}
