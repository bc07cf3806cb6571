using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>A prop of a figure that plays a little animation when the guide touches it, and can be hidden.</summary>
public sealed class Interactable : Behaviour
{
    public Animator? Animator { get; set; }

    public string AnimationTrigger { get; set; } = string.Empty;

    public string HideTrigger { get; set; } = string.Empty;

    public void OnTriggerAnimation() => Animator?.SetTrigger(AnimationTrigger);

    public void OnHide() => Animator?.SetTrigger(HideTrigger);
}
