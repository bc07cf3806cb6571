using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>Shows a debug switch's state: the "on" picture or the "off" one.</summary>
public sealed class DebugToggleLook : LayoutToggleEventsAnimator
{
    public SceneObject? On { get; set; }

    public SceneObject? Off { get; set; }

    public override void SetValue(bool value, bool instant)
    {
        On?.SetActive(value);
        Off?.SetActive(!value);
    }
}
