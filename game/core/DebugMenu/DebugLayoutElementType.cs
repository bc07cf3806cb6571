namespace EduTumbli.GameCore.DebugMenu;

/// <summary>Which view an entry of the debug panel is drawn with.</summary>
public enum DebugLayoutElementType
{
    None = 0,
    Text = 1,
    Button = 2,
    Toggle = 3,
}
