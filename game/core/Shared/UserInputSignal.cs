namespace EduTumbli.EduGames.Core;

/// <summary>The child has just acted; whatever waits for idleness starts waiting again.</summary>
public sealed record UserInputSignal;
