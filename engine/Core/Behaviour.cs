namespace Tumbli.Engine.Core;

/// <summary>
/// A component with a life cycle. In order: <see cref="OnCreated"/> (once, when its object is
/// first active in a live scene; after a whole instantiated or scene-built hierarchy exists and is
/// wired) → <see cref="OnEnabled"/> → <see cref="OnStart"/> (once, at the start of the next update
/// pass) → per frame, opted into by interfaces: <see cref="IFixedUpdate"/> per fixed step,
/// <see cref="IUpdate"/>, <see cref="ILateUpdate"/> after all updates and animations,
/// <see cref="IBeforeRender"/> → <see cref="OnDisabled"/> (disabled, object deactivated, or before
/// destroy) → <see cref="OnDestroyed"/> (at the end of the frame of the destroy; only if created).
/// Only enabled behaviours on objects active in the hierarchy get callbacks, and no per-frame
/// callback comes before <see cref="OnStart"/>. An exception thrown by a callback is logged with the
/// object's name and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    internal readonly FrameMask _frameMask;
    internal bool _enabled = true;
    internal bool _created;
    internal bool _enabledCalled;
    internal bool _started;
    internal bool _startQueued;

    // Membership of the host's per-frame lists, which are rebuilt only between passes.
    internal bool _wantsFrame;
    internal bool _listed;
    internal bool _pendingListing;

    protected Behaviour()
    {
        _frameMask = FrameMaskOf(this);
    }

    /// <summary>Setting it raises <see cref="OnEnabled"/> or <see cref="OnDisabled"/> when the object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_sceneObject is null)
            {
                return;
            }

            if (!value)
            {
                EnsureDisabled();
            }
            else if (_created)
            {
                EnsureEnabled();
            }

            // Not created yet: the activation of its object (now or deferred) enables it.
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy of a live scene (never for templates).</summary>
    public bool IsActiveAndEnabled => _enabled && _sceneObject is not null && _sceneObject.ActiveInHierarchy && !_sceneObject._scene.HoldsTemplates;

    /// <summary>Whether <see cref="OnStart"/> has run.</summary>
    public bool HasStarted => _started;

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

    internal void EnsureCreated()
    {
        if (_created || IsDestroyed)
        {
            return;
        }

        _created = true;
        try
        {
            OnCreated();
        }
        catch (Exception e)
        {
            Host.ReportCallbackException(e, this, nameof(OnCreated));
        }
    }

    internal void EnsureEnabled()
    {
        if (!_enabled || _enabledCalled || !_created || IsDestroyed || _sceneObject is not { _activeInHierarchy: true } owner || owner._scene.HoldsTemplates)
        {
            return;
        }

        _enabledCalled = true;
        owner._host.OnBehaviourEnabled(this);
        try
        {
            OnEnabled();
        }
        catch (Exception e)
        {
            Host.ReportCallbackException(e, this, nameof(OnEnabled));
        }
    }

    internal void EnsureDisabled()
    {
        if (!_enabledCalled)
        {
            return;
        }

        _enabledCalled = false;
        SceneObject._host.OnBehaviourDisabled(this);
        try
        {
            OnDisabled();
        }
        catch (Exception e)
        {
            Host.ReportCallbackException(e, this, nameof(OnDisabled));
        }
    }

    internal void InvokeStart()
    {
        _started = true;
        try
        {
            OnStart();
        }
        catch (Exception e)
        {
            Host.ReportCallbackException(e, this, nameof(OnStart));
        }
    }

    internal void InvokeDestroyed()
    {
        if (!_created)
        {
            return;
        }

        try
        {
            OnDestroyed();
        }
        catch (Exception e)
        {
            Host.ReportCallbackException(e, this, nameof(OnDestroyed));
        }
    }

    /// <summary>Whether the per-frame callbacks may run now: enabled, active and started.</summary>
    internal bool Ticks => _enabledCalled && _started;

    private static FrameMask FrameMaskOf(Behaviour behaviour)
    {
        var mask = FrameMask.None;
        if (behaviour is IUpdate)
        {
            mask |= FrameMask.Update;
        }

        if (behaviour is ILateUpdate)
        {
            mask |= FrameMask.LateUpdate;
        }

        if (behaviour is IFixedUpdate)
        {
            mask |= FrameMask.FixedUpdate;
        }

        if (behaviour is IBeforeRender)
        {
            mask |= FrameMask.BeforeRender;
        }

        return mask;
    }
}
