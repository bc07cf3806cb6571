namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>What the eggs-with-the-letter scene is drawn with: its egg pictures and its hens.</summary>
public sealed class EggsSymbolContent
{
    public List<string> DragSprites { get; set; } = [];

    /// <summary>The hen templates, one of them a run.</summary>
    public List<EggsSymbol.EggSymbolDrop> ChickenPrefabs { get; set; } = [];
}
