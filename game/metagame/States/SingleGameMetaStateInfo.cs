namespace EduTumbli.MetaGame.States;

/// <summary>The single-games screen: its scroll value when it was saved.</summary>
public sealed record SingleGameMetaStateInfo(float LastScrollPosition) : MetaStateInfo;
