using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Utils;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Transitions;

/// <summary>Curtains from named content: the template at the pattern formatted with the id, copied under the transitions parent.</summary>
public sealed class AddressableTransitionFactory : ITransitionFactory
{
    public const string DefaultPathPattern = "Transitions/{0}";

    private readonly TemplateAssetAddressableLoadService<BoolAnimator> _loadService;
    private readonly AddressableAsyncFactory<BoolAnimator> _factory;

    public AddressableTransitionFactory(string pathPattern, Transform? parent)
    {
        _loadService = new TemplateAssetAddressableLoadService<BoolAnimator>(pathPattern);
        _factory = new AddressableAsyncFactory<BoolAnimator>(parent, _loadService);
    }

    public Promise<BoolAnimator?> CreateAsync(string id) => _factory.CreateAsync(id);

    public void UnloadAll() => _loadService.UnloadAll();
}
