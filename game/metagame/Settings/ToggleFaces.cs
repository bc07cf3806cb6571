using Galvor.Controls;
using Galvor.Controls.Layout;

namespace EduTumbli.MetaGame.Settings;

/// <summary>Shows a switch's state by showing one of two faces, its on face or its off face.</summary>
public sealed class ToggleFaces : LayoutToggleEventsAnimator
{
    public Control? On { get; set; }

    public Control? Off { get; set; }

    public override void SetValue(bool value, bool instant)
    {
        if (On is not null)
        {
            On.Visible = value;
        }

        if (Off is not null)
        {
            Off.Visible = !value;
        }
    }
}
