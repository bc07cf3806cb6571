using System.Numerics;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The book: its page and the stickers stuck on it, drawn in list order (the one touched last in
/// front), each kept in the store from the moment it is stuck until it is picked up again. A sticker
/// picked up and still held when the scene goes is stored back where it was, so leaving never loses
/// one. Placements are positions in the book's own space (world units from its middle).
/// </summary>
public sealed class Stickerbook : Behaviour
{
    private readonly List<StickerBase> _stickers = [];
    private readonly Dictionary<StickerBase, Vector2> _pickedUp = [];
    private StickerbookSave? _userSave;
    private StickerbookConfig? _config;
    private StickerFactory? _stickerFactory;
    private StickerbookBackgroundsConfig? _backgrounds;
    private string _stickerBookId = string.Empty;

    /// <summary>A placed sticker taken off the book: its drag goes on in the dragging space.</summary>
    public event Action<StickerbookDraggableElement>? ElementRemoved;

    /// <summary>A sticker stuck to the book for the first time in this visit.</summary>
    public event Action? StickerAdded;

    public int StartSortingOrder { get; set; } = 1;

    public StickerBackground? Background { get; set; }

    public IReadOnlyList<StickerBase> Stickers => _stickers;

    public string StickerBookId => _stickerBookId;

    public void Set(StickerbookSave userSave, StickerbookConfig config, StickerFactory stickerFactory, StickerbookBackgroundsConfig backgrounds)
    {
        _userSave = userSave ?? throw new ArgumentNullException(nameof(userSave));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _stickerFactory = stickerFactory ?? throw new ArgumentNullException(nameof(stickerFactory));
        _backgrounds = backgrounds ?? throw new ArgumentNullException(nameof(backgrounds));
    }

    /// <summary>
    /// Shows the book's page and its stored stickers in stored order. A stored sticker the catalogue
    /// no longer lists is left out (and left in the store).
    /// </summary>
    /// <exception cref="KeyNotFoundException">The book has no page picture; nothing is set up.</exception>
    public void Init(string stickerBookId, IReadOnlyList<PlacedStickerData> stickers, string backgroundId) =>
        _ = Init(stickerBookId, stickers, backgroundId, offTheFrame: false);

    /// <summary>
    /// As the other <c>Init</c>, but with <paramref name="offTheFrame"/> the page picture is decoded on
    /// a worker (a JPEG of the page's size takes longer than a frame) and shown on the main thread when
    /// it is done; the promise ends then (at once when it is decoded in the call).
    /// </summary>
    /// <exception cref="KeyNotFoundException">The book has no page picture; nothing is set up.</exception>
    public Promise Init(string stickerBookId, IReadOnlyList<PlacedStickerData> stickers, string backgroundId, bool offTheFrame)
    {
        ArgumentNullException.ThrowIfNull(stickers);
        _stickerBookId = stickerBookId ?? throw new ArgumentNullException(nameof(stickerBookId));
        var bytes = Backgrounds.GetBackground(backgroundId);
        var page = offTheFrame && Background is { } shown ? ShowPageOffTheFrame(shown, bytes, backgroundId) : null;
        if (page is null && Background is { } background && !background.Load(bytes, PictureScale.Of(Host).Drawn))
        {
            Host.Log.Error($"Stickerbook: the page picture of \"{backgroundId}\" does not decode.");
        }

        foreach (var placement in stickers)
        {
            if (Config.TryGetItem(placement.Id, out var settings))
            {
                CreateSticker(settings!, placement);
            }
            else
            {
                Host.Log.Warning($"Stickerbook: \"{stickerBookId}\" keeps the sticker \"{placement.Id}\", which its catalogue no longer lists; it is not shown.");
            }
        }

        RecountZPoses();
        if (page is not null)
        {
            return page;
        }

        var done = new Promise();
        done.SetResult();
        return done;
    }

    /// <summary>
    /// The worker's decode of the page picture begun by the last <c>Init</c> off the frame, or
    /// <c>null</c>: stepped tests join it, since its end is a matter of wall time, not of frames.
    /// </summary>
    internal Task? PageDecode { get; private set; }

    private async Promise ShowPageOffTheFrame(StickerBackground background, byte[] bytes, string backgroundId)
    {
        // Drawn no finer than the window shows it, as the content's pictures are (see PictureScale).
        var drawn = PictureScale.Of(Host).Drawn;
        var decode = Task.Run(() => ImageCodec.TryDecode(bytes, out var image, out var error) ? (image: PictureScale.Shrunk(image!, drawn), error) : (image: null, error));
        PageDecode = decode;
        while (!decode.IsCompleted)
        {
            await Promise.Yield();
        }

        var decoded = await decode;
        if (!EngineObject.IsAlive(background))
        {
            return;
        }

        if (!background.Show(decoded.image, drawn))
        {
            Host.Log.Error($"Stickerbook: the page picture of \"{backgroundId}\" does not decode ({decoded.error}).");
        }
    }

    public StickerBase CreateSticker(StickerbookItemSettings itemSettings, PlacedStickerData placedStickerData)
    {
        ArgumentNullException.ThrowIfNull(placedStickerData);
        var sticker = Factory.CreateSticker(itemSettings, Transform);
        var at = placedStickerData.Position;
        sticker.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        sticker.Element!.BeginDrag += RemoveSticker;
        _stickers.Add(sticker);
        sticker.PlacedData = placedStickerData;
        sticker.SetActive(true);
        return sticker;
    }

    /// <summary>A held sticker let go over the book: it stays where it was dropped, in front, and is stored.</summary>
    public void AddSticker(StickerbookDraggableElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var sticker = element.Sticker ?? throw new ArgumentException("the element carries no sticker", nameof(element));
        var settings = sticker.Settings ?? throw new ArgumentException("the sticker has no catalogue entry", nameof(element));
        _pickedUp.Remove(sticker);
        element.Transform.SetParent(Transform, worldPositionStays: true);
        var local = element.Transform.LocalPosition;
        element.Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
        sticker.ShowCreate();
        element.BeginDrag -= RemoveSticker;
        element.BeginDrag += RemoveSticker;
        _stickers.Add(sticker);
        RecountZPoses();
        Save.IsStickerBookPlaced(_stickerBookId, settings.Id, out var count);
        sticker.PlacedData = Save.AddStickerData(_stickerBookId, settings.Id, count, new Vector2(local.X, local.Y));
        StickerAdded?.Invoke();
    }

    /// <summary>A placed sticker begins to be dragged: it leaves the book and the store, and the dragging space takes it.</summary>
    public void RemoveSticker(StickerbookDraggableElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.BeginDrag -= RemoveSticker;
        if (element.Sticker is not { } sticker || !_stickers.Remove(sticker))
        {
            return;
        }

        ElementRemoved?.Invoke(element);
        RecountZPoses();
        if (sticker.PlacedData is { } placed)
        {
            _pickedUp[sticker] = placed.Position;
            Save.RemovePlacement(_stickerBookId, placed);
            sticker.PlacedData = null;
        }
    }

    /// <summary>A picked-up sticker that is thrown away: it will not be put back when the scene goes.</summary>
    public void Forget(StickerBase sticker) => _pickedUp.Remove(sticker);

    /// <summary>Draws the stickers in list order, the last in front.</summary>
    public void RecountZPoses()
    {
        for (var i = 0; i < _stickers.Count; i++)
        {
            var sticker = _stickers[i];
            sticker.SetOrder(StartSortingOrder + i);
            var at = sticker.Transform.LocalPosition;
            sticker.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.1f * i);
        }
    }

    /// <summary>The whole scene counts as the book.</summary>
    public bool Overlaps(Vector3 position) => true;

    protected override void OnDestroyed()
    {
        // Held when the scene went: stored back at the place it was picked up from.
        foreach (var (sticker, position) in _pickedUp)
        {
            if (sticker.Settings is { } settings && _userSave is { } save)
            {
                save.IsStickerBookPlaced(_stickerBookId, settings.Id, out var count);
                save.AddStickerData(_stickerBookId, settings.Id, count, position);
            }
        }

        _pickedUp.Clear();
    }

    private StickerbookSave Save => _userSave ?? throw NotSet();

    private StickerbookConfig Config => _config ?? throw NotSet();

    private StickerFactory Factory => _stickerFactory ?? throw NotSet();

    private StickerbookBackgroundsConfig Backgrounds => _backgrounds ?? throw NotSet();

    private InvalidOperationException NotSet() => new($"{nameof(Stickerbook)} on '{Name}' was not given its services.");
}
