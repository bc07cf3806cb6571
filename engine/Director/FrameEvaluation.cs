namespace Tumbli.Engine.Director;

public enum FrameEvaluation
{
    /// <summary>The director is playing and time moves on.</summary>
    Playback,

    /// <summary>The timeline is evaluated by hand at a time (<see cref="PlayableDirector.Evaluate"/>).</summary>
    Evaluate,
}
