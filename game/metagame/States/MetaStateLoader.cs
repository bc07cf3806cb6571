using Galvor.Core.Asyncs;

namespace EduTumbli.MetaGame.States;

/// <summary>
/// Reopens the screen chain the child left, from the one-slot memory. The slot is only read here:
/// the main screen empties it once it has entered.
/// </summary>
public sealed class MetaStateLoader : IMetaLoader
{
    private readonly Dictionary<MetaState, IMetaStateLoader> _stateLoaders = [];
    private readonly IMetaStateSaver _metaStateSaver;

    public MetaStateLoader(StateLoadersFactory factory, IMetaStateSaver metaStateSaver)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _metaStateSaver = metaStateSaver ?? throw new ArgumentNullException(nameof(metaStateSaver));
        foreach (var state in (MetaState[])[MetaState.MiniGame, MetaState.SingleGame, MetaState.Alphabet])
        {
            if (factory.Create(state) is { } loader)
            {
                _stateLoaders[state] = loader;
            }
        }
    }

    public Promise Load() =>
        _metaStateSaver.CurrentData is { } data && _stateLoaders.TryGetValue(data.State, out var loader)
            ? loader.LoadState(data)
            : Promise.Yield();
}
