using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>The view of one entry of the debug panel: once used, it tells the panel what to do next.</summary>
public abstract class BaseDebugLayoutElementView : Behaviour
{
    private InteractionActionType _type;

    public event Action<InteractionActionType>? Interacted;

    public InteractionActionType InteractionType => _type;

    public void SetInteractionType(IDebugLayoutElementModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _type = model.InteractionActionType;
    }

    public void FireInteractedEvent() => Interacted?.Invoke(_type);
}
