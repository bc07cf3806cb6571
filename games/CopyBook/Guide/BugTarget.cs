using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>What the guide jumps onto when the figure is traced: the spot it lands on and the target's own little show.</summary>
public sealed class BugTarget : Behaviour
{
    public Animator? Animator { get; set; }

    public Transform? BugPointTransform { get; set; }

    public string AnimationTrigger { get; set; } = string.Empty;

    /// <summary>Where the guide lands: the target itself when no spot is set.</summary>
    public Transform BugPoint => BugPointTransform ?? Transform;

    public void FinishAnimation() => Animator?.SetTrigger(AnimationTrigger);
}
