using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>Shows and hides the row of brushes through its animator's triggers.</summary>
public sealed class BrushButtonsAnimator : Behaviour
{
    public Animator? Animator { get; set; }

    public string ShowButtonsTrigger { get; set; } = "Show";

    public string HideButtonsTrigger { get; set; } = "Hide";

    public void Show() => Animator?.SetTrigger(ShowButtonsTrigger);

    public void Hide() => Animator?.SetTrigger(HideButtonsTrigger);
}
