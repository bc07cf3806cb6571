using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>An empty object of the scene that stands where a piece made later goes.</summary>
public static class SymbolJourneyPlaceholder
{
    /// <summary>Puts <paramref name="made"/> where <paramref name="placeholder"/> stands (place, turn and size) and removes the placeholder.</summary>
    public static void TakePlaceOf(Transform made, Transform placeholder)
    {
        ArgumentNullException.ThrowIfNull(made);
        ArgumentNullException.ThrowIfNull(placeholder);
        made.Position = placeholder.Position;
        made.Rotation = placeholder.Rotation;
        made.LocalScale = placeholder.LocalScale;
        placeholder.SceneObject.Destroy();
    }
}
