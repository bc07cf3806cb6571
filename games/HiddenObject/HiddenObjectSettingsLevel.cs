namespace EduTumbli.EduGames.HiddenObject;

/// <summary>The hidden objects of one part of the picture, in the order they are drawn.</summary>
public sealed class HiddenObjectSettingsLevel(IReadOnlyList<HiddenObjectHiddenItem> items)
{
    private readonly IReadOnlyList<HiddenObjectHiddenItem> _items = items ?? throw new ArgumentNullException(nameof(items));

    public IReadOnlyList<HiddenObjectHiddenItem> Items => _items;
}
