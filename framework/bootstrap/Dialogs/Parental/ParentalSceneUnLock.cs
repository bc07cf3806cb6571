using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>Ties a parental pass to the scene that is active when it is granted: the scene's end disposes the pass.</summary>
public sealed class ParentalSceneUnLock : Behaviour
{
    private ParentalUnLock? _unLock;

    /// <summary>Makes an empty object in the active scene that holds the pass.</summary>
    public static ParentalSceneUnLock CreateParentalSceneUnLock(ParentalUnLock unLock)
    {
        ArgumentNullException.ThrowIfNull(unLock);
        var holder = new SceneObject(nameof(ParentalSceneUnLock));
        var component = holder.AddComponent<ParentalSceneUnLock>();
        component.Init(unLock);
        return component;
    }

    public void Init(ParentalUnLock unLock)
    {
        ArgumentNullException.ThrowIfNull(unLock);
        _unLock = unLock;
        unLock.Disposing += OnDisposing;
    }

    protected override void OnDestroyed()
    {
        if (_unLock is not { } unLock)
        {
            return;
        }

        _unLock = null;
        unLock.Disposing -= OnDisposing;
        unLock.Dispose();
    }

    private void OnDisposing()
    {
        if (_unLock is { } unLock)
        {
            unLock.Disposing -= OnDisposing;
        }

        _unLock = null;
        SceneObject.Destroy();
    }
}
