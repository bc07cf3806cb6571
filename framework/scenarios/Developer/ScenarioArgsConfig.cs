namespace Galvor.Scenarios;

/// <summary>A named preset of arguments for starting one scene on its own during development.</summary>
public class ScenarioArgsConfig<TArgs>(string name, string sceneName, TArgs args)
{
    /// <summary>What the developer sees in the choice dialog.</summary>
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    private readonly string _sceneName = sceneName ?? throw new ArgumentNullException(nameof(sceneName));
    private readonly TArgs _args = args;

    public string SceneName => _sceneName;

    public TArgs Args => _args;
}
