using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>
/// Makes the message dialog's buttons from one prototype per look, as its children, and lays them
/// out in a row in the order made. A look without a prototype is made from the first prototype.
/// </summary>
public sealed class MessageDialogButtonFactory : Behaviour
{
    private readonly List<MessageDialogButton> _prototypes = [];
    private readonly List<MessageDialogButton> _made = [];
    private IInstantiator? _instantiator;

    /// <summary>Distance between the centres of neighbouring buttons, in world units.</summary>
    public float Spacing { get; set; } = 3.3f;

    public IReadOnlyList<MessageDialogButton> Buttons => _made;

    public void AddPrototype(MessageDialogButton prototype)
    {
        ArgumentNullException.ThrowIfNull(prototype);
        _prototypes.Add(prototype);
    }

    [Inject]
    public void Construct(IInstantiator instantiator) => _instantiator = instantiator;

    public MessageDialogButton Create(ButtonPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        var prototype = _prototypes.FirstOrDefault(p => p.ButtonType == payload.ButtonType)
            ?? _prototypes.FirstOrDefault()
            ?? throw new InvalidOperationException($"The button factory '{Name}' has no button prototypes.");
        var instantiator = _instantiator ?? throw new InvalidOperationException($"The button factory '{Name}' was not injected.");
        var button = instantiator.InstantiateTemplate(prototype, Transform);
        button.SceneObject.SetActive(true);
        button.DialogResult = payload.DialogResult;
        button.SetText(payload.Text);
        _made.Add(button);
        for (var i = 0; i < _made.Count; i++)
        {
            _made[i].Transform.LocalPosition = new Vector3((i - ((_made.Count - 1) * 0.5f)) * Spacing, 0f, 0f);
        }

        return button;
    }
}
