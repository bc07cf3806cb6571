using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.Shared.Stages;

/// <summary>Switches the scene's touch input (physics and layout raycasters) on and off; input is off until a stage runs.</summary>
public sealed class RaycastManager : Behaviour
{
    public PhysicsRaycaster2D? Physics2DRaycaster { get; set; }

    public LayoutSystemRaycaster? LayoutSystemRaycaster { get; set; }

    public void SetActive(bool active)
    {
        if (Physics2DRaycaster is not null)
        {
            Physics2DRaycaster.Enabled = active;
        }

        if (LayoutSystemRaycaster is not null)
        {
            LayoutSystemRaycaster.Enabled = active;
        }
    }

    protected override void OnCreated() => SetActive(false);
}
