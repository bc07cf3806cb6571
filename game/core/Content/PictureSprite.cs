using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.Content;

/// <summary>
/// Gives the sprite renderer on its object the picture at <see cref="Address"/> ("Pictures/ui/…"),
/// so that templates built in code can name their art without loading it themselves. The picture
/// arrives a frame or so after the object is made and is released with it; a copy of a template
/// loads its own reference. A missing picture is logged by the loader and leaves the renderer empty.
/// With a <see cref="Border"/> the picture is drawn as a nine-slice (panels, bars, badges), its
/// corners <see cref="PixelsPerUnit"/> pixels to a world unit.
/// </summary>
public sealed class PictureSprite : Behaviour
{
    private string _address = string.Empty;
    private ContentLoader? _loader;
    private AsyncOperationHandle<Sprite>? _handle;
    private Sprite? _sliced;

    public string Address
    {
        get => _address;
        set => _address = value ?? string.Empty;
    }

    /// <summary>Left, bottom, right and top widths of the nine-slice's edges, in pixels of the picture's file (whatever the scale it is drawn at); none for a plain picture.</summary>
    public System.Numerics.Vector4 Border { get; set; }

    /// <summary>The density of a nine-slice picture, in pixels of its file per world unit; a plain picture keeps the loader's.</summary>
    public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>Whether the picture has arrived on the renderer.</summary>
    public bool IsLoaded => _handle is { IsDone: true, Result: not null };

    [Inject]
    public void Construct([Inject(Optional = true)] ContentLoader? loader) => _loader = loader;

    protected override void OnCreated()
    {
        if (_address.Length == 0)
        {
            return;
        }

        if (_loader is null)
        {
            Host.Log.Warning($"The picture '{_address}' of '{Name}' is not drawn: no content loader was injected.");
            return;
        }

        var handle = _loader.LoadAssetAsync<Sprite>(_address);
        _handle = handle;
        handle.Completed += _ => Show(handle);
    }

    protected override void OnDestroyed()
    {
        if (_handle is { } handle)
        {
            _handle = null;
            handle.Release();
        }

        _sliced?.Destroy();
        _sliced = null;
    }

    private void Show(AsyncOperationHandle<Sprite> handle)
    {
        if (!ReferenceEquals(handle, _handle) || IsDestroyed || handle.Result is not { } sprite)
        {
            return;
        }

        if (Border != default)
        {
            // The loaded sprite is shared by every user of the picture; the slices are this object's own.
            _sliced = PictureScale.Sliced(sprite, Border, PixelsPerUnit);
            sprite = _sliced;
        }

        if (TryGetComponent<SpriteRenderer>(out var renderer))
        {
            renderer.Sprite = sprite;
        }
        else if (TryGetComponent<SpriteMask>(out var mask))
        {
            mask.Sprite = sprite;
        }
    }
}
