namespace Galvor.Game.Coloring;

/// <summary>The naming of an import's area files; a plain import keeps every name as it is.</summary>
public sealed class GalvorColoringNameConverter
{
    public const string DefaultAssetName = "_ColoringNameConverter";

    public string NamingPattern { get; set; } = "{0}_g{1}_color{2}";

    public string Rename(string value) => value;
}
