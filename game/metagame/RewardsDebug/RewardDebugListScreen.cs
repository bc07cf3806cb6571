using EduTumbli.PlayerData.RewardData;
using Galvor.Core;
using Galvor.ZCore.Patterns.Factory;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>
/// What the three debug lists share: on entering, one item for each row of the list's sheet, in
/// sheet order, whether the child has earned it or not.
/// </summary>
public abstract class RewardDebugListScreen<TRow, TItem> : RewardDebugScreen
    where TRow : RewardConfigData
    where TItem : Component, IFactoryInit<TRow>
{
    private readonly List<TItem> _items = [];
    private TemplateFactoryBehaviour<TRow, TItem>? _itemsFactory;

    public TemplateFactoryBehaviour<TRow, TItem>? ItemsFactory { get => _itemsFactory; set => _itemsFactory = value; }

    public IReadOnlyList<TItem> Items => _items;

    /// <summary>The catalogue of the list's sheet.</summary>
    protected abstract IConfigDataProvider<TRow>? Provider { get; }

    protected override void OnEntering()
    {
        base.OnEntering();
        var factory = _itemsFactory ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no items factory.");
        var provider = Provider ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' was not injected.");
        foreach (var row in provider.GetData())
        {
            _items.Add(factory.Instantiate(row));
        }

        LayoutSystem?.RebuildNode(factory.ChildRoot ?? factory.Transform);
        ControlsSystem?.RebuildControls();
    }
}
