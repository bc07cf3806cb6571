using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Core;

/// <summary>
/// The scenario of a reward scene: the scene contract over the scene's arguments, with the scene's
/// own work left to <see cref="OnInit"/>, <see cref="OnLoadAsync"/> and <see cref="OnRunAsync"/>.
/// The result carries nothing of its own; the scenario runner marks how the run ended.
/// </summary>
public abstract class RewardSceneScenario<TArgs> : Behaviour, IScenarioRun<BaseScenarioResult, TArgs>, ISceneInit<TArgs>, ISceneLoad
    where TArgs : class
{
    private TArgs? _args;

    /// <summary>The arguments the runner gave to <see cref="Init"/>.</summary>
    public TArgs Args => _args ?? throw new InvalidOperationException($"The reward scene scenario '{Name}' was not initialised with its arguments.");

    /// <summary>Plays the scene; the argument is not read, the scene plays with those of <see cref="Init"/>.</summary>
    public virtual async Promise<BaseScenarioResult> RunAsync(TArgs args)
    {
        await OnRunAsync();
        return new BaseScenarioResult();
    }

    public virtual void Init(TArgs args)
    {
        _args = args ?? throw new ArgumentNullException(nameof(args));
        OnInit();
    }

    public virtual Promise LoadAsync() => OnLoadAsync();

    protected virtual void OnInit()
    {
    }

    protected virtual Promise OnLoadAsync()
    {
        var loaded = new Promise();
        loaded.SetResult();
        return loaded;
    }

    protected abstract Promise OnRunAsync();
}
