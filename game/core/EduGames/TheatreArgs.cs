namespace EduTumbli.EduGames.Core;

/// <summary>The arguments of a theatre scene: a play needs none.</summary>
public sealed class TheatreArgs
{
}
