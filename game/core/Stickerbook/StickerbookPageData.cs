using System.Text.Json.Serialization;

namespace EduTumbli.Stickerbook;

/// <summary>The stickers placed in one sticker book, in order of placement.</summary>
[Serializable]
public sealed class StickerbookPageData
{
    // Not readonly: the record reader fills stored fields in place.
#pragma warning disable IDE0044
    [JsonInclude]
    private List<PlacedStickerData> _placedStickersData;

    [JsonInclude]
    private string _stickerBookId;
#pragma warning restore IDE0044

    public StickerbookPageData(string stickerBookId, PlacedStickerData firstSticker)
    {
        ArgumentNullException.ThrowIfNull(firstSticker);
        _stickerBookId = stickerBookId ?? string.Empty;
        _placedStickersData = [firstSticker];
    }

    [JsonConstructor]
    private StickerbookPageData()
    {
        _stickerBookId = string.Empty;
        _placedStickersData = [];
    }

    public string StickerBookId => _stickerBookId;

    public List<PlacedStickerData> PlacedStickers => _placedStickersData;
}
