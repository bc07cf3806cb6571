using Galvor.Scenarios;

namespace EduTumbli.EduGames.Core;

/// <summary>How a round (or, from the runner, a whole run) of a mini-game ended.</summary>
public sealed class EduGameResult : BaseScenarioResult
{
    /// <summary>Both flags false: what the scenario runner makes for a cancelled or failed round.</summary>
    public EduGameResult()
    {
    }

    public EduGameResult(bool completed)
    {
        Completed = completed;
    }

    /// <summary>The round was played to its end, or skipped from the debug menu.</summary>
    public bool Completed { get; set; }

    /// <summary>The whole game was won from the debug menu: the runner skips the rounds left.</summary>
    public bool DebugCompleteGame { get; set; }
}
