namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>What the missing-letter scene is drawn with besides the run's eggs: its basket pictures.</summary>
public sealed class EggsSymbolWordContent
{
    public List<string> BasketSprites { get; set; } = [];
}
