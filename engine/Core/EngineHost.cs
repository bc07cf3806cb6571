namespace Tumbli.Engine.Core;

/// <summary>
/// Owns one world: time, scenes, log, dispatcher and the engine's systems. <see cref="Step"/> runs
/// one frame, in this order:
/// 1. pending scene loads are carried out, then the <see cref="FramePhase.Input"/> hooks;
/// 2. fixed steps by accumulated scaled time: <see cref="IFixedUpdate"/> callbacks, then
///    <see cref="FramePhase.FixedStep"/> hooks, per step;
/// 3. <c>OnStart</c> of behaviours enabled since the last pass, <see cref="IUpdate"/> callbacks,
///    <see cref="FramePhase.Update"/> hooks, then the dispatcher's pending batch;
/// 4. <see cref="FramePhase.Animation"/> hooks;
/// 5. <see cref="ILateUpdate"/> callbacks, then <see cref="FramePhase.LateUpdate"/> hooks;
/// 6. <see cref="IBeforeRender"/> callbacks, then <see cref="FramePhase.Render"/> hooks;
/// 7. deferred destroys, then <see cref="FramePhase.EndOfFrame"/> hooks; the frame count goes up.
/// Within a phase the hooks run by their <see cref="FrameHookOrder"/> place, never by who was made
/// first; hooks of one place (the contexts of the container, the destroy watches) run in the order
/// added:
/// - Input: pointer, keyboard, event system, audio;
/// - FixedStep: timeline, container, tweens, physics;
/// - Update: content loader, timeline, container;
/// - Animation: tweens, animators, directors, particles;
/// - LateUpdate: timeline, container;
/// - Render: the render system;
/// - EndOfFrame: the destroy watches.
/// Structural changes made during a pass (new or enabled behaviours, destroys) take effect between
/// passes.
/// </summary>
/// <remarks>
/// How code reaches a service (the README says it at more length): above the engine, through the
/// dependency-injection container (bound by installers, received by constructor, <c>[Inject]</c>
/// members or an <c>Inject(...)</c> method); the engine's own systems (renderer, input, audio,
/// screen, tweens, physics, localisation) by their <c>X.Of(host)</c> accessor, from whoever holds
/// the host. The store behind those accessors is internal to the engine.
/// </remarks>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic]
    private static EngineHost? t_current;

    private readonly FrameCallbacks _frame = new();
    private readonly FrameHook[][] _hooks;
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _startBatch = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<SceneObject> _deferredActivation = [];
    private readonly Stack<List<SceneObject>> _scratchLists = new();
    private int _suspendDepth;
    private bool _stepping;
    private bool _quitRaised;

    public EngineHost()
    {
        Time = new EngineTime();
        Log = new EngineLog(() => Time.FrameCount);
        Dispatcher = new MainThreadDispatcher(Log);
        Scenes = new SceneManager(this);
        var phases = Enum.GetValues<FramePhase>().Length;
        _hooks = new FrameHook[phases][];
        for (var i = 0; i < phases; i++)
        {
            _hooks[i] = [];
        }

        t_current = this;
    }

    /// <summary>The host that new objects and the static <see cref="Core.Log"/> use on this thread: the last one created, and the stepping one while it steps.</summary>
    /// <remarks>
    /// Above the engine only static entry points whose calls take no host read it (the timeline, the
    /// analytics facade, the content loader's static loads, the platform bridge of the plug-in calls,
    /// the promise's synchronisation context); everything else is given its host.
    /// </remarks>
    public static EngineHost? Current => t_current;

    public EngineTime Time { get; }

    /// <summary>The run's frame rate, touch and screen-sleep settings, which the window and the input follow.</summary>
    public ApplicationSettings Application { get; } = new();

    public SceneManager Scenes { get; }

    public EngineLog Log { get; }

    public MainThreadDispatcher Dispatcher { get; }

    internal EngineServices Services { get; } = new();

    public bool IsDisposed { get; private set; }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool IsStepping => _stepping;

    /// <summary>True once <see cref="Quit"/> was called; the program's loop ends when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>How many behaviours are in the per-frame lists (for diagnostics and benchmarks).</summary>
    public int TickingBehaviourCount => _frame.MemberCount;

    internal bool ActivationSuspended => _suspendDepth > 0;

    /// <summary>Where objects created without a parent go: the scene being built, else the active scene.</summary>
    internal Scene CreationScene => Scenes.BuildingScene ?? Scenes.ActiveScene;

    /// <summary>Creates an active object under <paramref name="parent"/> or at the root of the active scene.</summary>
    public SceneObject CreateObject(string name = "SceneObject", Transform? parent = null)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (parent is not null && parent.Host != this)
        {
            Log.Error($"The parent '{parent.Name}' belongs to another host; '{name}' was created at the scene root.");
            parent = null;
        }

        if (parent is not null && parent.IsDestroyed)
        {
            Log.Error($"The parent given for '{name}' was destroyed; the object was created at the scene root.");
            parent = null;
        }

        var created = new SceneObject(this, name, parent, activeSelf: true);
        if (ActivationSuspended)
        {
            DeferActivation(created);
        }

        return created;
    }

    /// <summary>
    /// Creates a template: an object kept outside every scene, found by no lookup and never given a
    /// callback, to be copied with <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/>.
    /// Its children (created with it as parent) are templates too. One made while a scene is being
    /// built is that scene's: it is destroyed when the scene unloads (kept, it held the scene's
    /// objects it refers to for the rest of the run). Any other stays until it is destroyed.
    /// </summary>
    public SceneObject CreateTemplate(string name = "Template")
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var template = new SceneObject(this, name, null, activeSelf: true, Scenes.TemplateScene);
        Scenes.BuildingScene?._templates.Add(template);
        return template;
    }

    /// <summary>Runs exactly one frame (see the class summary); a negative or non-finite delta is logged and read as 0.</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_stepping)
        {
            Log.Error("EngineHost.Step was called from inside a frame; the nested call was ignored.");
            return;
        }

        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
        {
            Log.Error($"Frame delta {deltaSeconds} is not a finite non-negative number of seconds; 0 was used.");
            deltaSeconds = 0f;
        }

        var previousHost = t_current;
        var previousContext = SynchronizationContext.Current;
        t_current = this;
        SynchronizationContext.SetSynchronizationContext(Dispatcher);
        _stepping = true;
        try
        {
            Time.BeginFrame(deltaSeconds);
            Scenes.ProcessPending();
            RunHooks(FramePhase.Input);

            var fixedSteps = Time.TakeFixedSteps();
            for (var i = 0; i < fixedSteps; i++)
            {
                Time.EnterFixedStep();
                try
                {
                    RunFixedUpdates();
                    RunHooks(FramePhase.FixedStep);
                }
                finally
                {
                    Time.ExitFixedStep();
                }
            }

            RunStarts();
            RunUpdates();
            RunHooks(FramePhase.Update);
            Dispatcher.RunPending();
            RunHooks(FramePhase.Animation);
            RunLateUpdates();
            RunHooks(FramePhase.LateUpdate);
            RunBeforeRenders();
            RunHooks(FramePhase.Render);
            RunDestroys();
            RunHooks(FramePhase.EndOfFrame);
            Time.FrameCount++;
        }
        finally
        {
            _stepping = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
            t_current = previousHost is { IsDisposed: false } ? previousHost : null;
        }
    }

    public void RunFrames(int count, float deltaSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            Step(deltaSeconds);
        }
    }

    /// <summary>Tells every enabled <see cref="IApplicationQuit"/> on active objects, once, and sets <see cref="QuitRequested"/>.</summary>
    public void Quit()
    {
        QuitRequested = true;
        if (_quitRaised || IsDisposed)
        {
            return;
        }

        _quitRaised = true;
        var targets = new List<IApplicationQuit>();
        CollectLive(targets);
        foreach (var target in targets)
        {
            if (target is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                try
                {
                    target.OnApplicationQuit();
                }
                catch (Exception e)
                {
                    ReportCallbackException(e, behaviour, nameof(IApplicationQuit.OnApplicationQuit));
                }
            }
        }
    }

    /// <summary>Tells every enabled <see cref="IApplicationFocus"/> on active objects when the focus changes.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus || IsDisposed)
        {
            return;
        }

        HasFocus = hasFocus;
        var targets = new List<IApplicationFocus>();
        CollectLive(targets);
        foreach (var target in targets)
        {
            if (target is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                try
                {
                    target.OnApplicationFocus(hasFocus);
                }
                catch (Exception e)
                {
                    ReportCallbackException(e, behaviour, nameof(IApplicationFocus.OnApplicationFocus));
                }
            }
        }
    }

    /// <summary>
    /// Adds a system's hook to a phase of every frame, at its <paramref name="order"/> (a
    /// <see cref="FrameHookOrder"/> place): lower runs first, equal places in the order added.
    /// </summary>
    public void AddFrameHook(FramePhase phase, int order, Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        var index = (int)phase;
        var old = _hooks[index];
        var at = old.Length;
        while (at > 0 && old[at - 1].Order > order)
        {
            at--;
        }

        var grown = new FrameHook[old.Length + 1];
        Array.Copy(old, 0, grown, 0, at);
        grown[at] = new FrameHook(order, hook);
        Array.Copy(old, at, grown, at + 1, old.Length - at);

        // Replacing the array (never editing it) lets a pass that is running finish over the hooks it began with.
        _hooks[index] = grown;
    }

    /// <summary>Removes the equal hook of the phase that runs last; false when there is none.</summary>
    public bool RemoveFrameHook(FramePhase phase, Action hook)
    {
        var index = (int)phase;
        var old = _hooks[index];
        var at = old.Length - 1;
        while (at >= 0 && !Equals(old[at].Hook, hook))
        {
            at--;
        }

        if (at < 0)
        {
            return false;
        }

        var shrunk = new FrameHook[old.Length - 1];
        Array.Copy(old, 0, shrunk, 0, at);
        Array.Copy(old, at + 1, shrunk, at, old.Length - at - 1);
        _hooks[index] = shrunk;
        return true;
    }

    /// <summary>The hooks of a phase in the order they run (for tests of that order).</summary>
    internal IEnumerable<Action> FrameHooksOf(FramePhase phase) => _hooks[(int)phase].Select(static h => h.Hook);

    /// <summary>The first active object with the tag (ordinal match) in the loaded scenes, survivors last; none when absent.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        tag = string.IsNullOrEmpty(tag) ? SceneObject.DefaultTag : tag;
        foreach (var scene in Scenes.LiveScenes())
        {
            for (var i = 0; i < scene._roots.Count; i++)
            {
                if (FindTagged(scene._roots[i], tag) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Appends the active objects with the tag in the loaded scenes, in scene order.</summary>
    public void FindObjectsWithTag(string tag, List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        tag = string.IsNullOrEmpty(tag) ? SceneObject.DefaultTag : tag;
        foreach (var scene in Scenes.LiveScenes())
        {
            for (var i = 0; i < scene._roots.Count; i++)
            {
                CollectTagged(scene._roots[i], tag, results);
            }
        }
    }

    /// <summary>Appends every <typeparamref name="T"/> of the loaded scenes (survivors last), depth-first in scene order.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        var scenes = Scenes.LiveScenes();
        foreach (var scene in scenes)
        {
            for (var i = 0; i < scene._roots.Count; i++)
            {
                scene._roots[i].GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on an active object of the loaded scenes, or none.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Scenes.LiveScenes())
        {
            for (var i = 0; i < scene._roots.Count; i++)
            {
                if (scene._roots[i].GetComponentInChildren<T>(includeInactive) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Destroys every object at once (callbacks run), including survivors and templates.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        var previous = t_current;
        t_current = this;
        try
        {
            Scenes.UnloadEverything();
            _frame.Clear();
            _startQueue.Clear();
            _destroyQueue.Clear();
        }
        finally
        {
            IsDisposed = true;
            t_current = ReferenceEquals(previous, this) || previous is { IsDisposed: true } ? null : previous;
        }
    }

    private static SceneObject? FindTagged(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (string.Equals(obj.Tag, tag, StringComparison.Ordinal))
        {
            return obj;
        }

        var children = obj.Transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindTagged(children[i].SceneObject, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (string.Equals(obj.Tag, tag, StringComparison.Ordinal))
        {
            results.Add(obj);
        }

        var children = obj.Transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectTagged(children[i].SceneObject, tag, results);
        }
    }

    private void CollectLive<T>(List<T> results)
        where T : class
    {
        foreach (var scene in Scenes.LiveScenes())
        {
            for (var i = 0; i < scene._roots.Count; i++)
            {
                scene._roots[i].GetComponentsInChildren(results);
            }
        }
    }

    // ---- frame passes ----

    private void RunHooks(FramePhase phase)
    {
        var hooks = _hooks[(int)phase];
        for (var i = 0; i < hooks.Length; i++)
        {
            try
            {
                hooks[i].Hook();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{phase} frame hook");
            }
        }
    }

    private void RunFixedUpdates()
    {
        _frame.Flush();
        var targets = _frame.FixedUpdates;
        var owners = _frame.FixedUpdateOwners;
        for (var i = 0; i < targets.Count; i++)
        {
            if (!owners[i].Ticks)
            {
                continue;
            }

            try
            {
                targets[i].OnFixedUpdate();
            }
            catch (Exception e)
            {
                ReportCallbackException(e, owners[i], nameof(IFixedUpdate.OnFixedUpdate));
            }
        }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }

        // Behaviours enabled by an OnStart wait for the next frame's pass.
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        for (var i = 0; i < _startBatch.Count; i++)
        {
            var behaviour = _startBatch[i];
            behaviour._startQueued = false;
            if (behaviour._enabledCalled && !behaviour._started && !behaviour.IsDestroyed)
            {
                behaviour.InvokeStart();
            }
        }

        _startBatch.Clear();
    }

    private void RunUpdates()
    {
        _frame.Flush();
        var targets = _frame.Updates;
        var owners = _frame.UpdateOwners;
        for (var i = 0; i < targets.Count; i++)
        {
            if (!owners[i].Ticks)
            {
                continue;
            }

            try
            {
                targets[i].OnUpdate();
            }
            catch (Exception e)
            {
                ReportCallbackException(e, owners[i], nameof(IUpdate.OnUpdate));
            }
        }
    }

    private void RunLateUpdates()
    {
        _frame.Flush();
        var targets = _frame.LateUpdates;
        var owners = _frame.LateUpdateOwners;
        for (var i = 0; i < targets.Count; i++)
        {
            if (!owners[i].Ticks)
            {
                continue;
            }

            try
            {
                targets[i].OnLateUpdate();
            }
            catch (Exception e)
            {
                ReportCallbackException(e, owners[i], nameof(ILateUpdate.OnLateUpdate));
            }
        }
    }

    private void RunBeforeRenders()
    {
        _frame.Flush();
        var targets = _frame.BeforeRenders;
        var owners = _frame.BeforeRenderOwners;
        for (var i = 0; i < targets.Count; i++)
        {
            if (!owners[i].Ticks)
            {
                continue;
            }

            try
            {
                targets[i].OnBeforeRender();
            }
            catch (Exception e)
            {
                ReportCallbackException(e, owners[i], nameof(IBeforeRender.OnBeforeRender));
            }
        }
    }

    private void RunDestroys()
    {
        // Destroys requested by OnDestroyed callbacks of this pass are carried out in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject obj:
                    DestroyNow(obj);
                    break;
                case Component component:
                    DestroyComponentNow(component);
                    break;
            }
        }

        _destroyQueue.Clear();
    }

    // ---- life cycle ----

    internal void ReportCallbackException(Exception exception, Component component, string callback)
    {
        var objectName = component._sceneObject?.Name ?? "(detached)";
        Log.Exception(exception, $"{component.GetType().Name}.{callback} on '{objectName}'");
    }

    internal void OnBehaviourEnabled(Behaviour behaviour)
    {
        _frame.Enabled(behaviour);
        if (!behaviour._started && !behaviour._startQueued)
        {
            behaviour._startQueued = true;
            _startQueue.Add(behaviour);
        }
    }

    internal void OnBehaviourDisabled(Behaviour behaviour) => _frame.Disabled(behaviour);

    internal void QueueDestroy(EngineObject target) => _destroyQueue.Add(target);

    /// <summary>Carries out the destroy of an object: children last to first, then the object itself.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        obj._destroyRequested = true;
        obj._destroyInProgress = true;
        var children = obj.Transform._children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (i < children.Count)
            {
                DestroyNow(children[i].SceneObject);
            }
        }

        var components = obj._components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                behaviour.EnsureDisabled();
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour && !behaviour.IsDestroyed)
            {
                behaviour.InvokeDestroyed();
            }
        }

        // Whatever a callback attached meanwhile goes down with the object.
        for (var i = obj.Transform._children.Count - 1; i >= 0; i--)
        {
            DestroyNow(obj.Transform._children[i].SceneObject);
        }

        obj.NotifyDestroyed();

        for (var i = 0; i < components.Count; i++)
        {
            components[i].IsDestroyed = true;
        }

        obj.IsDestroyed = true;
        obj._activeInHierarchy = false;
        var transform = obj.Transform;
        if (transform._parent is not null)
        {
            transform._parent._children.Remove(transform);
            transform._parent.NotifyChildrenChanged();
        }
        else
        {
            obj._scene._roots.Remove(obj);
        }
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed || component._sceneObject is not { } owner)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            behaviour.EnsureDisabled();
            behaviour.InvokeDestroyed();
        }

        component.IsDestroyed = true;
        owner._components.Remove(component);
    }

    /// <summary>Brings the flags and callbacks of a subtree in line after its active flag or its parent changed.</summary>
    internal void ApplyActiveChange(SceneObject root)
    {
        var parent = root.Transform._parent;
        var wanted = root._activeSelf && !root.IsDestroyed && (parent is null || parent.SceneObject._activeInHierarchy);
        if (wanted == root._activeInHierarchy)
        {
            return;
        }

        // Flags flip for the whole subtree before any callback, so callbacks see the final state.
        var flipped = RentList();
        try
        {
            FlipActive(root, wanted, flipped);
            if (root._scene.HoldsTemplates)
            {
                return;
            }

            if (wanted)
            {
                if (ActivationSuspended)
                {
                    DeferActivation(root);
                    return;
                }

                for (var i = 0; i < flipped.Count; i++)
                {
                    ActivateComponents(flipped[i]);
                }
            }
            else
            {
                for (var i = 0; i < flipped.Count; i++)
                {
                    DeactivateComponents(flipped[i]);
                }
            }
        }
        finally
        {
            ReturnList(flipped);
        }
    }

    private static void FlipActive(SceneObject obj, bool active, List<SceneObject> flipped)
    {
        if (obj._activeInHierarchy == active || (active && !obj._activeSelf) || obj.IsDestroyed)
        {
            return;
        }

        obj._activeInHierarchy = active;
        flipped.Add(obj);
        var children = obj.Transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            FlipActive(children[i].SceneObject, active, flipped);
        }
    }

    private static void ActivateComponents(SceneObject obj)
    {
        var components = obj._components;
        for (var i = 0; i < components.Count && obj._activeInHierarchy; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                behaviour.EnsureCreated();
                if (obj._activeInHierarchy)
                {
                    behaviour.EnsureEnabled();
                }
            }
        }
    }

    private static void DeactivateComponents(SceneObject obj)
    {
        var components = obj._components;
        for (var i = 0; i < components.Count && !obj._activeInHierarchy; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                behaviour.EnsureDisabled();
            }
        }
    }

    /// <summary>Runs the creation and enable callbacks still due in a subtree (idempotent).</summary>
    internal void ActivateTree(SceneObject root)
    {
        if (root.IsDestroyed || !root._activeInHierarchy || root._scene.HoldsTemplates)
        {
            return;
        }

        var nodes = RentList();
        try
        {
            CollectActive(root, nodes);
            for (var i = 0; i < nodes.Count; i++)
            {
                ActivateComponents(nodes[i]);
            }
        }
        finally
        {
            ReturnList(nodes);
        }
    }

    private static void CollectActive(SceneObject obj, List<SceneObject> nodes)
    {
        if (!obj._activeInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        nodes.Add(obj);
        var children = obj.Transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectActive(children[i].SceneObject, nodes);
        }
    }

    /// <summary>After a subtree moved between a template and a live scene: callbacks follow where it is now.</summary>
    internal void SyncCallbacksOfTree(SceneObject root)
    {
        if (!root._scene.HoldsTemplates)
        {
            if (ActivationSuspended)
            {
                DeferActivation(root);
            }
            else
            {
                ActivateTree(root);
            }

            return;
        }

        var nodes = RentList();
        try
        {
            CollectAll(root, nodes);
            for (var i = 0; i < nodes.Count; i++)
            {
                var components = nodes[i]._components;
                for (var c = 0; c < components.Count; c++)
                {
                    (components[c] as Behaviour)?.EnsureDisabled();
                }
            }
        }
        finally
        {
            ReturnList(nodes);
        }
    }

    private static void CollectAll(SceneObject obj, List<SceneObject> nodes)
    {
        nodes.Add(obj);
        var children = obj.Transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectAll(children[i].SceneObject, nodes);
        }
    }

    /// <summary>
    /// Holds back creation and enable callbacks until the matching <see cref="ResumeActivation"/>, so
    /// a hierarchy being copied or built is complete and wired before its first callback runs.
    /// Returns the mark to pass to <see cref="ResumeActivation"/>.
    /// </summary>
    internal int SuspendActivation()
    {
        _suspendDepth++;
        return _deferredActivation.Count;
    }

    internal void ResumeActivation(int mark)
    {
        _suspendDepth--;
        if (_suspendDepth > 0)
        {
            return;
        }

        // Only what was deferred since the mark: an outer resume still running owns the entries before it.
        for (var i = mark; i < _deferredActivation.Count; i++)
        {
            ActivateTree(_deferredActivation[i]);
        }

        if (_deferredActivation.Count > mark)
        {
            _deferredActivation.RemoveRange(mark, _deferredActivation.Count - mark);
        }
    }

    internal void DeferActivation(SceneObject obj) => _deferredActivation.Add(obj);

    private List<SceneObject> RentList() => _scratchLists.Count > 0 ? _scratchLists.Pop() : new List<SceneObject>();

    private void ReturnList(List<SceneObject> list)
    {
        list.Clear();
        _scratchLists.Push(list);
    }

    private readonly record struct FrameHook(int Order, Action Hook);
}
