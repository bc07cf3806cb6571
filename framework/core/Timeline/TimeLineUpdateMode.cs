namespace Galvor.Core.Asyncs;

/// <summary>Which queue of the timeline a post goes to.</summary>
public enum TimeLineUpdateMode
{
    /// <summary>The per-frame queue.</summary>
    Default = 0,

    /// <summary>The physics-step queue.</summary>
    Fixed = 1,

    /// <summary>The queue ticked after all per-frame updates.</summary>
    Late = 2,
}
