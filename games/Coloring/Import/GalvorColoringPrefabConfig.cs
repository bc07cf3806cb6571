using Tumbli.Engine.Core;

namespace Galvor.Game.Coloring;

/// <summary>How an imported picture's template is filled: its areas and palette, its scale and how far its colliders reach past the areas.</summary>
public sealed class GalvorColoringPrefabConfig
{
    public const string DefaultAssetName = "_ColoringPrefabConfig";

    public string NamePostfix { get; set; } = string.Empty;

    public GalvorColoringAreasConfig? Areas { get; set; }

    public GalvorColoringPalette? Palette { get; set; }

    public float PixelsPerUnit { get; set; } = 100f;

    public float ExpandPhysics { get; set; } = 1f;

    public SceneObject? ColoringPrefab { get; set; }

    public SceneObject? ColoringPartPrefab { get; set; }

    public SceneObject? ColoringDecorPartPrefab { get; set; }
}
