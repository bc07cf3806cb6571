using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>Hides a group of props at once, for a scene event (an animation event, say) to call.</summary>
public sealed class InteractableHider : Behaviour
{
    public List<Interactable> Interactables { get; set; } = [];

    public void HideAll()
    {
        foreach (var interactable in Interactables)
        {
            interactable.OnHide();
        }
    }
}
