using Tumbli.Engine.Injection;

namespace Galvor.Navigation;

/// <summary>Instantiates screen templates through the scene's container, so each new screen gets its manager and the rest of its dependencies.</summary>
public sealed class InjectingScreenCreator : BaseScreenCreator
{
    private Container? _diContainer;

    [Inject]
    public void Inject(Container container) => _diContainer = container;

    public override TScreen CreateScreen<TScreen>(TScreen template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var container = _diContainer ?? throw new InvalidOperationException($"The screen creator '{Name}' was not injected with its container.");
        return container.InstantiateTemplate(template, ScreenTransform);
    }
}
