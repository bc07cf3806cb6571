namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The child's choice, handed from scene to scene of one game for the program's run and never
/// stored: the chosen animal, its colour variant and the variant of the reward won last. Until the
/// choose scene has run it holds the dog in colour 0 and reward variant 0.
/// </summary>
public sealed class AnimalConfig
{
    /// <summary>
    /// The colour variant of each animal (column, by <see cref="AnimalName"/>) per run variant (row).
    /// Each row and each column holds 0, 1 and 2 once: the three animals always wear three different
    /// colours, and each animal wears each colour once in three runs in a row.
    /// </summary>
    private static readonly int[,] s_colorCombinations =
    {
        { 2, 1, 0 },
        { 1, 0, 2 },
        { 0, 2, 1 },
    };

    public AnimalName SelectedName { get; set; }

    public int SelectedColor { get; set; }

    public int RewardVariant { get; set; }

    /// <summary>The colour variant <paramref name="animal"/> wears on the run of that index (any run index, taken modulo 3).</summary>
    public static int ColorOf(int runIndex, AnimalName animal) => s_colorCombinations[((runIndex % 3) + 3) % 3, (int)animal];
}
