using System.Numerics;
using System.Text.Json.Serialization;

namespace EduTumbli.Stickerbook;

/// <summary>One placed copy of a sticker: its reward id, which copy it is in its book, and where it sits on the page.</summary>
[Serializable]
public sealed class PlacedStickerData
{
    // Not readonly: the record reader fills stored fields in place.
#pragma warning disable IDE0044
    [JsonInclude]
    private string _id;
#pragma warning restore IDE0044

    [JsonInclude]
    private int _index;

    [JsonInclude]
    private StoredVector2 _position;

    public PlacedStickerData(string id, int index, Vector2 position)
    {
        _id = id ?? string.Empty;
        _index = index;
        _position = new StoredVector2(position);
    }

    [JsonConstructor]
    private PlacedStickerData()
        : this(string.Empty, 0, Vector2.Zero)
    {
    }

    public string Id => _id;

    /// <summary>0 for the first copy of the sticker in its book, 1 for the second, and so on.</summary>
    public int Index
    {
        get => _index;
        set => _index = value;
    }

    /// <summary>The position in the book's page layout.</summary>
    public Vector2 Position
    {
        get => _position.ToVector2();
        set => _position = new StoredVector2(value);
    }
}
