namespace EduTumbli.EduGames.TypeSorter;

/// <summary>A play's two kinds, in the row's order, and the kind of each picture in play order.</summary>
public sealed record TypeSorterTask(string[] AvailableTypes, string[] MixedTypes);
