using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.FindOddWardrobe.Animators.Animators;

/// <summary>Sets how fast a character's idle breathing runs, once, when the character starts.</summary>
public sealed class AnimatorIdleSpeedDelta : Behaviour
{
    public Animator? Animator { get; set; }

    public string IdleSpeedDeltaParameter { get; set; } = "IdleSpeedDelta";

    public float IdleSpeedDelta { get; set; } = 0.7f;

    protected override void OnStart() => (Animator ?? GetComponent<Animator>())?.SetFloat(IdleSpeedDeltaParameter, IdleSpeedDelta);
}
