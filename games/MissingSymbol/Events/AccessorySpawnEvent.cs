namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A shelf made a new accessory.</summary>
public sealed record AccessorySpawnEvent(Accessory Accessory);
