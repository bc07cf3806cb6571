using EduTumbli.Backgrounds;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Runner;

/// <summary>
/// A part of a runner's level that its pool hands out again once it is done with: a part that
/// scrolled past the level's end, or a taken reward whose flight is over, goes back to the pool it
/// came from instead of being destroyed, so a long run makes no new objects in its steady state.
/// </summary>
public abstract class PooledLevelPart : Behaviour
{
    private LevelPartController? _part;

    /// <summary>What scrolls the part to the left.</summary>
    public LevelPartController Part => _part ??= GetComponent<LevelPartController>() ?? SceneObject.AddComponent<LevelPartController>();

    /// <summary>Where the part goes when it is done (its pool sets it); none: it is destroyed.</summary>
    internal Action<PooledLevelPart>? ReturnTo { get; set; }

    /// <summary>Whether the part is out in the level (not waiting in its pool).</summary>
    public bool IsOut => !IsDestroyed && SceneObject.ActiveSelf;

    /// <summary>Hands the part back to its pool, or destroys it when it has none.</summary>
    public void Release()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (ReturnTo is { } back)
        {
            back(this);
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>The part is handed out (again): it starts as a fresh one.</summary>
    internal abstract void ResetPart();
}
