using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>A bridge over the river, hidden until the word is done; then it is laid across.</summary>
public sealed class BridgeAnimationController : Behaviour
{
    public Animator? Animator { get; set; }

    public string ShowAnimation { get; set; } = NatureAnimations.Show;

    public void Show() => Animator?.SetTrigger(ShowAnimation);
}
