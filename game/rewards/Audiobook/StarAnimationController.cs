using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.AudioBook;

/// <summary>
/// A star of a field of them: it gives its own animator a speed and a place in the twinkle of its
/// own, once, when it starts, so that no two stars twinkle together.
/// </summary>
public sealed class StarAnimationController : Behaviour
{
    public float SpeedMin { get; set; } = 0.6f;

    public float SpeedMax { get; set; } = 1.4f;

    public float OffsetMin { get; set; }

    public float OffsetMax { get; set; } = 1f;

    public string SpeedParam { get; set; } = "speed";

    public string OffsetParam { get; set; } = "offset";

    /// <summary>A random value in the range unless a test sets it.</summary>
    public Func<float, float, float> Random { get; set; } = RandomRange.Between;

    protected override void OnStart()
    {
        if (TryGetComponent<Animator>(out var animator))
        {
            animator.SetFloat(SpeedParam, Random(SpeedMin, SpeedMax));
            animator.SetFloat(OffsetParam, Random(OffsetMin, OffsetMax));
        }
    }
}
