using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>
/// Mirrors its own enabled state onto every <typeparamref name="T"/> on its object and below,
/// collected anew at each switch, so children added in the meantime are switched too.
/// </summary>
public class EnableGroup<T> : Behaviour
    where T : Behaviour
{
    private readonly List<T> _childs = [];

    /// <summary>Collects the group again without switching it.</summary>
    public void CacheChilds()
    {
        _childs.Clear();
        SceneObject.GetComponentsInChildren(_childs, includeInactive: true);
        _childs.RemoveAll(child => ReferenceEquals(child, this));
    }

    protected override void OnCreated() => Switch(Enabled);

    protected override void OnEnabled() => Switch(true);

    protected override void OnDisabled() => Switch(false);

    private void Switch(bool enabled)
    {
        CacheChilds();
        foreach (var child in _childs)
        {
            child.Enabled = enabled;
        }
    }
}
