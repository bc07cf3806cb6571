using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.States;

/// <summary>Makes the loader of each remembered kind through the scene's container, so its navigation is injected.</summary>
public sealed class CustomStateLoadersFactory(IInstantiator container) : IFactory<MetaState, IMetaStateLoader?>
{
    private readonly IInstantiator _container = container ?? throw new ArgumentNullException(nameof(container));

    public IMetaStateLoader? Create(MetaState param1) => param1 switch
    {
        MetaState.MiniGame => _container.Instantiate<MiniGameStateLoader>(),
        MetaState.SingleGame => _container.Instantiate<SingleGameStateLoader>(),
        MetaState.Alphabet => _container.Instantiate<AlphabetStateLoader>(),
        _ => null,
    };
}
