using Tumbli.Engine.Core;

namespace Galvor.Game.Coloring;

/// <summary>
/// What an import of coloring pictures is run with: the distance-field, area and naming settings
/// and the names of the records it leaves beside each picture. The import tool reads its numbers
/// from here, so a picture imported with these defaults is the picture the game ships.
/// </summary>
public sealed class GalvorColoringImportPipeline
{
    public const string DefaultAssetName = "_ColoringImportPipeline";

    public GalvorColoringSdfConfig Sdf { get; set; } = new();

    public GalvorColoringConfig Coloring { get; set; } = new();

    public GalvorColoringImportConfig Import { get; set; } = new();

    public string ColoringAssetConfigPattern { get; set; } = "{0}Asset.asset";

    public string ColoringPrefabConfigPattern { get; set; } = "{0}Prefab.asset";

    public string NamePostfix { get; set; } = string.Empty;

    /// <summary>The picture's template, its parts' and its decors'; none in a plain import.</summary>
    public SceneObject? ColoringPrefab { get; set; }

    public SceneObject? ColoringPartPrefab { get; set; }

    public SceneObject? DecorPartPrefab { get; set; }
}
