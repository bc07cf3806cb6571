namespace Tumbli.Engine.Director;

/// <summary>
/// What a clip's behaviour is told about a frame: its time within the clip (0 to
/// <see cref="Duration"/>), its weight (1 unless the clip eases in or out), how much timeline time
/// passed since the last frame, and whether the timeline plays or is evaluated by hand.
/// </summary>
public readonly record struct PlayableFrame(double Time, double Duration, float Weight, double DeltaTime, FrameEvaluation Evaluation);
