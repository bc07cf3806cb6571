namespace Tumbli.Engine.Core;

/// <summary>
/// Loads scenes from the <see cref="Catalogue"/>. A load is carried out at the start of the next
/// frame step: in single mode every loaded scene is unloaded first (its objects destroyed at once,
/// root objects last to first; survivors and templates stay), then the builder fills a new scene
/// whose objects get their creation callbacks only after the builder returned, then
/// <see cref="SceneLoaded"/> is raised and the operation completes, all within that step.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost _host;
    private readonly List<Scene> _loaded = [];
    private readonly List<Scene> _liveScratch = [];
    private readonly List<PendingWork> _pending = [];
    private Scene _active;
    private Scene? _surviving;

    internal SceneManager(EngineHost host)
    {
        _host = host;
        _active = new Scene(host, "Untitled", null) { IsLoaded = true };
        _loaded.Add(_active);
        TemplateScene = new Scene(host, "Templates", null, holdsTemplates: true) { IsLoaded = true };
    }

    public EngineHost Host => _host;

    /// <summary>Where scene names and addresses are looked up; the program sets its own.</summary>
    public SceneCatalogue Catalogue { get; set; } = new();

    /// <summary>The scene new root objects go to. Before any load it is an empty scene named "Untitled".</summary>
    public Scene ActiveScene => _active;

    /// <summary>Loaded scenes, survivors and templates not counted.</summary>
    public int SceneCount => _loaded.Count;

    /// <summary>The scene of objects that survive scene loads ("SurvivingObjects"), made on first use.</summary>
    public Scene SurvivingScene => _surviving ??= new Scene(_host, "SurvivingObjects", null) { IsLoaded = true };

    /// <summary>The scene that holds templates; it is never unloaded and its objects get no callbacks.</summary>
    internal Scene TemplateScene { get; }

    /// <summary>The scene a builder is filling right now, if any.</summary>
    internal Scene? BuildingScene { get; private set; }

    /// <summary>Raised after a scene was built and its objects' creation callbacks ran.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    public Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>The first loaded scene with the name, or none.</summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in _loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    /// <summary>Makes a loaded scene the one new objects go to; false (logged) for a scene that is not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!_loaded.Contains(scene))
        {
            _host.Log.Error($"Scene '{scene.Name}' is not loaded and cannot be made active.");
            return false;
        }

        _active = scene;
        return true;
    }

    /// <summary>
    /// Asks for a scene by name (or else by address). The load is carried out on the next frame step.
    /// A name the catalogue does not know is logged and gives an operation that is already done and
    /// <see cref="EngineOperation.Failed"/>.
    /// </summary>
    public SceneLoadOperation LoadScene(string nameOrAddress, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new SceneLoadOperation(nameOrAddress ?? string.Empty, mode);
        var entry = Catalogue.Find(nameOrAddress);
        if (entry is null)
        {
            _host.Log.Error($"Scene '{nameOrAddress}' is not in the scene catalogue; nothing was loaded.");
            operation.Complete(failed: true);
            return operation;
        }

        _pending.Add(new PendingWork(operation, entry, null));
        return operation;
    }

    /// <summary>Unloads one loaded scene on the next frame step; the last loaded scene cannot be unloaded (logged, failed).</summary>
    public EngineOperation UnloadScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var operation = new EngineOperation();
        if (!_loaded.Contains(scene))
        {
            _host.Log.Error($"Scene '{scene.Name}' is not loaded; nothing was unloaded.");
            operation.Complete(failed: true);
            return operation;
        }

        _pending.Add(new PendingWork(operation, null, scene));
        return operation;
    }

    /// <summary>Loaded scenes then survivors, for scene-wide searches; reuses one list, so callers must not hold it.</summary>
    internal List<Scene> LiveScenes()
    {
        _liveScratch.Clear();
        _liveScratch.AddRange(_loaded);
        if (_surviving is not null)
        {
            _liveScratch.Add(_surviving);
        }

        return _liveScratch;
    }

    internal void ProcessPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var work = _pending.ToArray();
        _pending.Clear();
        foreach (var item in work)
        {
            if (item.Entry is not null)
            {
                Load((SceneLoadOperation)item.Operation, item.Entry);
            }
            else
            {
                Unload(item.Operation, item.Unload!);
            }
        }
    }

    private void Load(SceneLoadOperation operation, SceneEntry entry)
    {
        if (operation.Mode == LoadSceneMode.Single)
        {
            for (var i = _loaded.Count - 1; i >= 0; i--)
            {
                UnloadNow(_loaded[i]);
            }
        }

        var scene = new Scene(_host, entry.Name, entry.Address) { IsLoaded = true };
        _loaded.Add(scene);
        if (operation.Mode == LoadSceneMode.Single || _loaded.Count == 1)
        {
            _active = scene;
        }

        operation.SetProgress(0.9f);
        operation.Scene = scene;
        var failed = false;
        var previousBuilding = BuildingScene;
        BuildingScene = scene;
        var mark = _host.SuspendActivation();
        try
        {
            entry.Build(scene);
        }
        catch (Exception e)
        {
            failed = true;
            _host.Log.Exception(e, $"Building scene '{scene.Name}'");
        }
        finally
        {
            BuildingScene = previousBuilding;
            for (var i = 0; i < scene._roots.Count; i++)
            {
                _host.DeferActivation(scene._roots[i]);
            }

            _host.ResumeActivation(mark);
        }

        try
        {
            SceneLoaded?.Invoke(scene, operation.Mode);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, "SceneLoaded handler");
        }

        CompleteGuarded(operation, failed);
    }

    private void Unload(EngineOperation operation, Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            CompleteGuarded(operation, failed: false);
            return;
        }

        if (_loaded.Count == 1)
        {
            _host.Log.Error($"Scene '{scene.Name}' is the only loaded scene and cannot be unloaded; load another scene instead.");
            CompleteGuarded(operation, failed: true);
            return;
        }

        UnloadNow(scene);
        CompleteGuarded(operation, failed: false);
    }

    private void UnloadNow(Scene scene)
    {
        for (var i = scene._roots.Count - 1; i >= 0; i--)
        {
            if (i < scene._roots.Count)
            {
                _host.DestroyNow(scene._roots[i]);
            }
        }

        foreach (var template in scene._templates)
        {
            if (!template.IsDestroyed)
            {
                _host.DestroyNow(template);
            }
        }

        scene._templates.Clear();

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(_active, scene) && _loaded.Count > 0)
        {
            _active = _loaded[0];
        }

        try
        {
            SceneUnloaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, "SceneUnloaded handler");
        }
    }

    /// <summary>Destroys everything, for the host's disposal.</summary>
    internal void UnloadEverything()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            UnloadNow(_loaded[i]);
        }

        if (_surviving is not null)
        {
            UnloadNow(_surviving);
        }

        for (var i = TemplateScene._roots.Count - 1; i >= 0; i--)
        {
            _host.DestroyNow(TemplateScene._roots[i]);
        }

        _pending.Clear();
    }

    private void CompleteGuarded(EngineOperation operation, bool failed)
    {
        try
        {
            operation.Complete(failed);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, "Completed handler of an engine operation");
        }
    }

    private sealed record PendingWork(EngineOperation Operation, SceneEntry? Entry, Scene? Unload);
}
