namespace EduTumbli.GameCore.DebugMenu;

public abstract class BaseDebugLayoutElementModel(InteractionActionType interactionActionType) : IDebugLayoutElementModel
{
    private readonly InteractionActionType _interactionActionType = interactionActionType;

    public abstract DebugLayoutElementType Type { get; }

    public InteractionActionType InteractionActionType => _interactionActionType;
}
