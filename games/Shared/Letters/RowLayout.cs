namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// A row of places centred on its middle, as the games lay out their letters, cards, buttons and lamps: the
/// places stand <c>spacing</c> apart, and the middle of the row is at 0 however many there are.
/// </summary>
public static class RowLayout
{
    /// <summary>How far the place at <paramref name="index"/> of <paramref name="count"/> stands from the row's middle.</summary>
    public static float Offset(int index, int count, float spacing) => (index - ((count - 1) / 2f)) * spacing;
}
