namespace EduTumbli.MetaGame.States;

/// <summary>An alphabet screen: its alphabet key and its scroll value when it was saved.</summary>
public sealed record AlphabetMetaStateInfo(string Language, float LastScrollPosition) : MetaStateInfo;
