namespace EduTumbli.EduGames.CopyBook;

/// <summary>One kind of guide: the guide's template and the template of the object it finally jumps onto.</summary>
public sealed record BugPrefabs(Bug bug, BugTarget bugTarget);
