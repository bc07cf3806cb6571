using Galvor.Scenarios;

namespace EduTumbli.EduGames.Core;

/// <summary>A reward scene that the exit menu pauses while it asks, and resumes when the child stays.</summary>
public abstract class PausableRewardSceneScenario<TArgs> : RewardSceneScenario<TArgs>, IScenarioPause
    where TArgs : class
{
    public virtual void Pause() => OnPause();

    public virtual void Resume() => OnResume();

    protected abstract void OnPause();

    protected abstract void OnResume();
}
