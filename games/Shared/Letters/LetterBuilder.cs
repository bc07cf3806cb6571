using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>Paints every stroke of the letter in a colour set.</summary>
public sealed class LetterBuilder : Behaviour
{
    public List<LetterLineBuilder> LetterLineBuilders { get; set; } = [];

    /// <summary>With <c>fillBack</c> the letter looks fully drawn (dressing, water drawing); without, it waits to be traced.</summary>
    public void Build(LetterBuilderArgs args, bool fillBack)
    {
        ArgumentNullException.ThrowIfNull(args);
        foreach (var line in LetterLineBuilders)
        {
            line.Build(args, fillBack);
        }
    }
}
