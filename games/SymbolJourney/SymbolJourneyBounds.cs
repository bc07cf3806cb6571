using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The scene's two markers of the symbols' way: left of <see cref="Interaction"/> a symbol can no longer be caught, left of <see cref="Destroy"/> it is gone.</summary>
public sealed record SymbolJourneyBounds(Transform Destroy, Transform Interaction);
