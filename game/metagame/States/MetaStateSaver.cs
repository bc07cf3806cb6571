namespace EduTumbli.MetaGame.States;

/// <summary>The whole-run slot of <see cref="IMetaStateSaver"/>: empty at every app start.</summary>
public sealed class MetaStateSaver : IMetaStateSaver
{
    private MetaStateData? _lastSaveData;

    public MetaStateData? CurrentData => _lastSaveData;

    public void SetState(MetaState state, MetaStateInfo info) => _lastSaveData = new MetaStateData(state, info);

    public void DiscardState() => _lastSaveData = null;
}
