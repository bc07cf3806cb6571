using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// How a registration learns that its object is gone: from the object's <see cref="DestroyListener"/>
/// when asked to listen, or from whoever notices it first when next looking at it. Either way the
/// owner hears of it once and the listener is let go.
/// </summary>
public sealed class DestroyWatch : IDisposable
{
    private readonly Action _destroyed;
    private readonly DestroyDelegate? _onDestroying;
    private DestroyListener? _listener;

    public DestroyWatch(SceneObject sceneObject, bool listen, Action destroyed)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        _destroyed = destroyed ?? throw new ArgumentNullException(nameof(destroyed));
        if (listen)
        {
            _onDestroying = _ => Mark();
            _listener = SceneObjectExtension.GetOrAddComponent<DestroyListener>(sceneObject);
            _listener.Destroying += _onDestroying;
        }
    }

    /// <summary>True once marked; set directly it changes the flag alone and tells no one.</summary>
    public bool IsMarked { get; set; }

    public void Mark()
    {
        if (IsMarked)
        {
            return;
        }

        Dispose();
        IsMarked = true;
        _destroyed();
    }

    public void Dispose()
    {
        if (_listener is not null)
        {
            _listener.Destroying -= _onDestroying;
            _listener = null;
        }
    }
}
