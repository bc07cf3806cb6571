namespace Tumbli.Engine.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per second)
/// the curve has when it arrives at the key and when it leaves it. An infinite tangent on either side
/// of a segment makes that segment a step that holds the earlier key's value.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
