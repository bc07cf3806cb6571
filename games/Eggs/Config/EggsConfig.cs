namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>The game-wide record every Eggs scene installs: the egg pictures and how many a run takes.</summary>
public sealed class EggsConfig(EggsContent content)
{
    private readonly EggsContent _content = content ?? throw new ArgumentNullException(nameof(content));

    public EggsContent Content => _content;
}
