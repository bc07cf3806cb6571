namespace EduTumbli.GameCore.DebugMenu;

/// <summary>The kind of an entry of the debug panel.</summary>
public enum DebugLayoutElementType
{
    None = 0,
    Text = 1,
    Button = 2,
    Toggle = 3,
}
