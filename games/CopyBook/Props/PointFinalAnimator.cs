using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>A mark of a figure that hides whenever the guide touches it.</summary>
public sealed class PointFinalAnimator : Behaviour, ITriggerEnter2D
{
    public Animator? Animator { get; set; }

    public string HideTrigger { get; set; } = "Hide";

    public void OnTriggerEnter2D(Collider2D other) => Animator?.SetTrigger(HideTrigger);
}
