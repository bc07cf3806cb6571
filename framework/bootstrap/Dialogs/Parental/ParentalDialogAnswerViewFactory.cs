using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>Makes the answer views of the gate as its children and lays them out in a row, in creation order.</summary>
public sealed class ParentalDialogAnswerViewFactory : Behaviour
{
    private ParentalDialogAnswerView? _answerPrefab;

    private IInstantiator? _instantiator;

    /// <summary>Distance between the centres of neighbouring answers, in world units.</summary>
    public float Spacing { get; set; } = 1.9f;

    public ParentalDialogAnswerView AnswerPrefab
    {
        get => _answerPrefab ?? throw new InvalidOperationException($"The answer factory '{Name}' has no answer template.");
        set => _answerPrefab = value;
    }

    [Inject]
    public void Construct(IInstantiator instantiator) => _instantiator = instantiator;

    public ParentalDialogAnswerView Instantiate() =>
        (_instantiator ?? throw new InvalidOperationException($"The answer factory '{Name}' was not injected.")).InstantiateTemplate(AnswerPrefab, Transform);

    /// <summary>Places the given views side by side, centred on the factory.</summary>
    public void Layout(IReadOnlyList<ParentalDialogAnswerView> views)
    {
        ArgumentNullException.ThrowIfNull(views);
        for (var i = 0; i < views.Count; i++)
        {
            views[i].Transform.LocalPosition = new Vector3((i - ((views.Count - 1) * 0.5f)) * Spacing, 0f, 0f);
        }
    }
}
