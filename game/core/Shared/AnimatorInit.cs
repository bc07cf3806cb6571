using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.Shared;

/// <summary>Evaluates the animator once whenever the object is switched on, so its first drawn frame already shows the animator's state.</summary>
public sealed class AnimatorInit : Behaviour
{
    public Animator? Animator { get; set; }

    protected override void OnEnabled() => (Animator ?? GetComponent<Animator>())?.Update(0f);
}
