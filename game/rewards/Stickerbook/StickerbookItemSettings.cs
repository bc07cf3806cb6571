namespace EduTumbli.Stickerbook;

/// <summary>
/// One sticker of the catalogue: its reward id, the pictures of the menu and of the book, the size
/// it grows to, the page of the menu it is on and how often it may be stuck in one book. An entry
/// without a menu picture is a blank place in the menu.
/// </summary>
public sealed class StickerbookItemSettings
{
    public string Id { get; init; } = string.Empty;

    /// <summary>The content address of the menu's picture; empty for a blank place.</summary>
    public string PreviewSprite { get; init; } = string.Empty;

    /// <summary>The content address of the picture stuck to the book.</summary>
    public string SceneSprite { get; init; } = string.Empty;

    public float ItemScale { get; init; } = 1f;

    /// <summary>The page of the menu; the catalogue sets it from the set the sticker is in.</summary>
    public string Page { get; internal set; } = string.Empty;

    public int MaxCountInStickerBook { get; init; } = 1;

    /// <summary>A sticker of its own kind (one that moves); none for the plain sticker.</summary>
    public StickerTemplate? Sticker { get; init; }

    public bool IsEmpty => PreviewSprite.Length == 0;
}
