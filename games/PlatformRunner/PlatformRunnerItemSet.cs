namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>What a run shows of its task: the letter (upper case), the word and the content address of the word's picture.</summary>
public sealed class PlatformRunnerItemSet(string letter, string word, string image)
{
    public string Letter { get; } = letter;

    public string Word { get; } = word;

    public string Image { get; } = image;
}
