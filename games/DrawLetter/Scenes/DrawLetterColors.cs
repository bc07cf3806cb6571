using EduTumbli.EduGames.Shared.Letters;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The colour set the later DrawLetter scenes paint the letter in: the one the child picked last.</summary>
public static class DrawLetterColors
{
    /// <exception cref="InvalidOperationException">There are no colour sets, or the index picked lies outside them.</exception>
    public static LetterBuilderArgs Chosen(LetterConfig config, IReadOnlyList<LetterBuilderArgs> colorSets)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(colorSets);
        var index = config.letterBuilderArgs;
        if ((uint)index >= (uint)colorSets.Count)
        {
            throw new InvalidOperationException($"DrawLetter: the colour set {index} picked last is not one of the {colorSets.Count} colour sets.");
        }

        return colorSets[index];
    }
}
