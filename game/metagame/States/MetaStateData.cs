namespace EduTumbli.MetaGame.States;

/// <summary>The remembered menu screen: which kind, and that screen's own record.</summary>
public sealed record MetaStateData(MetaState State, MetaStateInfo? Info);
