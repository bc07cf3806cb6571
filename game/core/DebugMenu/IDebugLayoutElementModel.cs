namespace EduTumbli.GameCore.DebugMenu;

/// <summary>One entry of the debug panel.</summary>
public interface IDebugLayoutElementModel
{
    DebugLayoutElementType Type { get; }

    InteractionActionType InteractionActionType { get; }
}
