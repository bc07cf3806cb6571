namespace Tumbli.Engine.Core;

/// <summary>An object of a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    /// <summary>Creates an active object at the root of the current host's active scene.</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, null)
    {
    }

    /// <summary>Creates an active object under <paramref name="parent"/>, or at the root of the current host's active scene.</summary>
    public SceneObject(string name, Transform? parent) => throw new NotImplementedException();

    public override string Name { get; set; } = "SceneObject";

    public Transform Transform => throw new NotImplementedException();

    public string Tag { get; set; } = DefaultTag;

    public int Layer { get; set; }

    public bool ActiveSelf => throw new NotImplementedException();

    public bool ActiveInHierarchy => throw new NotImplementedException();

    public bool IsDestroying => throw new NotImplementedException();

    public Scene Scene => throw new NotImplementedException();

    public EngineHost Host => throw new NotImplementedException();

    public void SetActive(bool value) => throw new NotImplementedException();

    public T AddComponent<T>() where T : Component, new() => throw new NotImplementedException();

    public Component AddComponent(Type type) => throw new NotImplementedException();

    public T? GetComponent<T>() where T : class => throw new NotImplementedException();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        throw new NotImplementedException();

    public void GetComponents<T>(List<T> results) where T : class => throw new NotImplementedException();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => throw new NotImplementedException();

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        throw new NotImplementedException();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => throw new NotImplementedException();

    public void Destroy() => throw new NotImplementedException();

    public void SurviveSceneLoads() => throw new NotImplementedException();

    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) => throw new NotImplementedException();

    public static T Instantiate<T>(T componentOfTemplate, Transform? parent = null) where T : Component => throw new NotImplementedException();

    public static SceneObject? FindWithTag(string tag) => throw new NotImplementedException();

    public static void FindObjectsWithTag(string tag, List<SceneObject> results) => throw new NotImplementedException();
}
