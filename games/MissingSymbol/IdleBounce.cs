using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>Something that bounces as a hint to a child who does nothing.</summary>
public sealed class IdleBounce : Behaviour
{
    public Animator? Animator { get; set; }

    public string BounceTrigger { get; set; } = "Bounce";

    public void Bounce() => (Animator ?? GetComponent<Animator>())?.SetTrigger(BounceTrigger);
}
