namespace EduTumbli.GameCore.DebugMenu;

/// <summary>What the debug panel does after one of its entries was used.</summary>
public enum InteractionActionType
{
    None = 0,
    CloseMenu = 1,
    ReloadScene = 2,
}
