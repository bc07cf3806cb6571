using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// Takes the drag hand away the moment the child takes anything: a hand that goes on dragging
/// beside the child's finger only gets in the way. It leaves other hands alone (the tap hand on the
/// complete button stays while the child plays on), and a stage that asks for a new drag hand later
/// still gets it.
/// </summary>
public sealed class DragStopsTutorial : Behaviour
{
    private DragDropTutorialController? _tutorial;

    [Inject]
    public void Inject(IEventBus eventBus, DragDropTutorialController tutorial)
    {
        ArgumentNullException.ThrowIfNull(eventBus);
        _tutorial = tutorial;
        eventBus.Subscribe<BeginDragEvent>(OnBeginDrag);
    }

    private void OnBeginDrag(BeginDragEvent e)
    {
        if (_tutorial is { Enabled: true } tutorial)
        {
            tutorial.Stop();
            tutorial.SetEnabled(false);
        }
    }
}
