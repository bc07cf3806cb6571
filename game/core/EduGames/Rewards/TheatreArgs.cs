namespace EduTumbli.EduGames.Core;

/// <summary>A theatre play needs no arguments.</summary>
public sealed class TheatreArgs;
