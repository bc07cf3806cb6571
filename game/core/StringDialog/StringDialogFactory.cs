using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore;

/// <summary>Makes the developer's choice dialog under its own object, from the template in the game's look.</summary>
public sealed class StringDialogFactory : Behaviour
{
    private StringDialog? _proto;
    private IInstantiator? _container;

    public StringDialog? Proto { get => _proto; set => _proto = value; }

    [Inject]
    public void Construct([Inject(Optional = true)] IInstantiator? container) => _container = container;

    public StringDialog Instantiate()
    {
        var proto = _proto ?? throw new InvalidOperationException($"The string dialog factory on '{Name}' has no template.");
        return _container is { } container ? container.InstantiateTemplate(proto, Transform) : SceneObject.Instantiate(proto, Transform);
    }
}
