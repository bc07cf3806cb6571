namespace Galvor.Controls.Layout;

[Flags]
public enum LayoutUpdateStatus
{
    None = 0,

    /// <summary>Rebuild this node and its descendants after the late updates.</summary>
    UpdateLayout = 2,

    /// <summary>Refit the system to the camera and rebuild every node.</summary>
    UpdateSystem = 4,
}
