using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore;

/// <summary>Makes the string dialog's choices under its own object, one under the other, all in its group.</summary>
public sealed class DialogToggleFactory : Behaviour
{
    private LayoutToggleGroup? _group;
    private DialogToggle? _proto;
    private IInstantiator? _container;

    public LayoutToggleGroup? Group { get => _group; set => _group = value; }

    public DialogToggle? Proto { get => _proto; set => _proto = value; }

    /// <summary>The distance from one choice to the next, in reference pixels.</summary>
    public float Step { get; set; } = 104f;

    [Inject]
    public void Construct([Inject(Optional = true)] IInstantiator? container) => _container = container;

    public DialogToggle Instantiate(string text)
    {
        var proto = _proto ?? throw new InvalidOperationException($"The choice factory on '{Name}' has no template.");
        var toggle = _container is { } container ? container.InstantiateTemplate(proto, Transform) : SceneObject.Instantiate(proto, Transform);
        if (toggle.TryGetComponent<LayoutRect>(out var rect))
        {
            rect.AlignPosition = new Vector3(0f, -(rect.Size.Y / 2f) - ((LiveChildren() - 1) * Step), 0f);
        }

        toggle.Init(new DialogToggleArgs(text, _group));
        return toggle;
    }

    /// <summary>The choices under the factory, without those of an earlier run that are on their way out.</summary>
    private int LiveChildren()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (!Transform.GetChild(i).SceneObject.IsDestroying)
            {
                count++;
            }
        }

        return count;
    }
}
