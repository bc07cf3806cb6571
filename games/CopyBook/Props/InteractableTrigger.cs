using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>Plays its props' animations, in order, at the guide's first touch; later touches do nothing.</summary>
public sealed class InteractableTrigger : Behaviour, ITriggerEnter2D
{
    private bool _firstEnter = true;

    public List<Interactable> Interactables { get; set; } = [];

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!_firstEnter)
        {
            return;
        }

        _firstEnter = false;
        foreach (var interactable in Interactables)
        {
            interactable.OnTriggerAnimation();
        }
    }
}
