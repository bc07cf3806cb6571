namespace Tumbli.Engine.Core;

/// <summary>
/// A component with a life cycle. In order: <see cref="OnCreated"/> (once, when the object is first
/// active) → <see cref="OnEnabled"/> → <see cref="OnStart"/> (once, at the start of the next update
/// pass) → per frame, opted into by interfaces: <see cref="IFixedUpdate"/> per fixed step,
/// <see cref="IUpdate"/>, <see cref="ILateUpdate"/> after all updates, <see cref="IBeforeRender"/>
/// → <see cref="OnDisabled"/> (when disabled or its object deactivated) → <see cref="OnDestroyed"/>
/// (at the end of the frame of the destroy, only if it was created). Only enabled behaviours on
/// objects active in the hierarchy receive callbacks; none is called before <see cref="OnStart"/>.
/// An exception thrown by a callback is logged with the object's name and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    public bool Enabled
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => throw new NotImplementedException();

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
