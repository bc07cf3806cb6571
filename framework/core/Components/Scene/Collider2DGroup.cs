using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Galvor.Core;

/// <summary>Switches every 2D collider on its object and below with its own enabled state, collecting them anew at each switch.</summary>
public sealed class Collider2DGroup : Behaviour
{
    private readonly List<Collider2D> _childs = [];

    protected override void OnEnabled() => Switch(true);

    protected override void OnDisabled() => Switch(false);

    private void Switch(bool enabled)
    {
        _childs.Clear();
        SceneObject.GetComponentsInChildren(_childs, includeInactive: true);
        foreach (var collider in _childs)
        {
            collider.Enabled = enabled;
        }
    }
}
