namespace EduTumbli.MetaGame.States;

/// <summary>A letter's games screen: the alphabet key, the letter and its scroll value when it was saved.</summary>
public sealed record MiniGameMetaStateInfo(string Language, string Letter, float LastScrollPosition) : MetaStateInfo;
