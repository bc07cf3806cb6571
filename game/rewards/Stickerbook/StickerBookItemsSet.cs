using Tumbli.Engine.Mathematics;

namespace EduTumbli.Stickerbook;

/// <summary>One page of the sticker menu: its stickers in order, its name and the colour the menu takes while it is shown.</summary>
public sealed class StickerBookItemsSet
{
    public IReadOnlyList<StickerbookItemSettings> Items { get; init; } = [];

    public string Page { get; init; } = string.Empty;

    public Color Color { get; init; } = Color.White;

    /// <summary>The picture the page buttons show for this page: the first sticker's, when there is one.</summary>
    public string ButtonIcon => Items.FirstOrDefault(i => !i.IsEmpty)?.PreviewSprite ?? string.Empty;
}
