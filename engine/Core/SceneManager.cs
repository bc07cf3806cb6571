namespace Tumbli.Engine.Core;

/// <summary>Loads scenes from the catalogue; loads are carried out at the start of the next frame step.</summary>
public sealed class SceneManager
{
    internal SceneManager(EngineHost host)
    {
        Host = host;
    }

    public EngineHost Host { get; }

    /// <summary>Where scene names and addresses are looked up; the program sets its own.</summary>
    public SceneCatalogue Catalogue { get; set; } = new();

    public Scene ActiveScene => throw new NotImplementedException();

    public int SceneCount => throw new NotImplementedException();

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene GetSceneAt(int index) => throw new NotImplementedException();

    public SceneLoadOperation LoadScene(string nameOrAddress, LoadSceneMode mode = LoadSceneMode.Single) => throw new NotImplementedException();

    internal void RaiseLoaded(Scene scene, LoadSceneMode mode) => SceneLoaded?.Invoke(scene, mode);

    internal void RaiseUnloaded(Scene scene) => SceneUnloaded?.Invoke(scene);
}
