namespace Tumbli.Engine.Director;

/// <summary>What a director does when its time reaches the timeline's duration.</summary>
public enum DirectorWrapMode
{
    /// <summary>Evaluates the last frame, then stops (raising <see cref="PlayableDirector.Stopped"/>).</summary>
    None,

    /// <summary>Stays at the last frame, still playing.</summary>
    Hold,

    /// <summary>Starts again from 0.</summary>
    Loop,
}
