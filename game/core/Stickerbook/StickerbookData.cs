using System.Text.Json.Serialization;

namespace EduTumbli.Stickerbook;

/// <summary>Every placed sticker of every sticker book, stored as "StickerbookData".</summary>
[Serializable]
public sealed class StickerbookData
{
    // Not readonly: the record reader fills stored fields in place.
#pragma warning disable IDE0044
    [JsonInclude]
    private List<StickerbookPageData> _stickerBookData = [];
#pragma warning restore IDE0044

    /// <summary>One page per sticker book that ever had a sticker, in order of first placement.</summary>
    public List<StickerbookPageData> Pages => _stickerBookData;
}
