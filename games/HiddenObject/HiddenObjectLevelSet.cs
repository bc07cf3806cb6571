namespace EduTumbli.EduGames.HiddenObject;

/// <summary>A level: the template of its scenery and the templates of the sets of objects hidden in it, one set a pass over the levels.</summary>
public sealed record HiddenObjectLevelSet(HiddenObjectSeason Level, IReadOnlyList<HiddenObjectSettings> ItemsSets);
