using Galvor.Controls.Layout;
using Galvor.ZCore.Patterns.Factory;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Scenarios;

/// <summary>Makes the choice dialog's toggles as its children, copies of one prototype, all in one toggle group.</summary>
public sealed class DialogToggleFactory : Behaviour
{
    private DialogToggle? _proto;
    private LayoutToggleGroup? _group;
    private IInstantiator? _instantiator;

    public DialogToggle? Proto
    {
        get => _proto;
        set => _proto = value;
    }

    public LayoutToggleGroup? Group
    {
        get => _group;
        set => _group = value;
    }

    [Inject]
    public void Construct(IInstantiator instantiator) => _instantiator = instantiator;

    public DialogToggle Create(string text)
    {
        var toggle = TemplateFactoryCore.Create(this, _instantiator, _proto, Transform);
        toggle.SceneObject.SetActive(true);
        toggle.Init(new DialogToggleArgs(text, _group));
        return toggle;
    }
}
