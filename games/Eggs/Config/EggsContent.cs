namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>
/// The egg pictures of the whole game: the pool, and how many of them one run of the game hands
/// out. A picture is named by its content address.
/// </summary>
public sealed class EggsContent
{
    public int EggsCount { get; set; }

    public List<string> EggsSprites { get; set; } = [];
}
