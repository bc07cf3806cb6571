using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>One landscape of the nature scene: its background template, its pairs of banks, and the pictures its letters and places take for their forms.</summary>
public sealed record NatureBiomSettings(
    SceneObject Background,
    IReadOnlyList<BiomTargetSettings> Targets,
    IReadOnlyList<ElementSpriteSettings> InsertingFormSpriteSettings,
    IReadOnlyList<ElementSpriteSettings> PlaceFormSpriteSettings);
