namespace EduTumbli.GameCore.DebugMenu;

/// <summary>An entry of the debug panel with what the panel does once it was used.</summary>
public abstract class BaseDebugLayoutElementModel(InteractionActionType interactionActionType) : IDebugLayoutElementModel
{
    private readonly InteractionActionType _interactionActionType = interactionActionType;

    public abstract DebugLayoutElementType Type { get; }

    public InteractionActionType InteractionActionType => _interactionActionType;
}
