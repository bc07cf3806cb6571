using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.Shell;

/// <summary>
/// Shows a picture of the content on the sprite renderer of its object: the picture at
/// <see cref="Address"/> is loaded once the content loader is injected and released with the object.
/// A picture that does not load leaves the renderer empty (the loader says why). A copy of it loads its
/// own once it is injected.
/// </summary>
public sealed class ContentSprite : Behaviour, ICopyHook
{
    private AsyncOperationHandle<Sprite>? _handle;

    public string Address { get; set; } = string.Empty;

    /// <summary>Whether the picture's load has been asked for and has not ended yet.</summary>
    public bool IsLoading => _handle is { Status: AsyncOperationStatus.None, IsValid: true };

    /// <summary>Whether the picture was asked for and did not load (the loader logged why).</summary>
    public bool Failed => _handle is { Status: AsyncOperationStatus.Failed };

    /// <summary>Set for a picture stretched as nine slices: the left, bottom, right and top borders in pixels that keep their size.</summary>
    public System.Numerics.Vector4? SliceBorder { get; set; }

    [Inject]
    public void Inject(ContentLoader contentLoader)
    {
        ArgumentNullException.ThrowIfNull(contentLoader);
        if (_handle is not null || Address.Length == 0)
        {
            return;
        }

        var handle = contentLoader.LoadAssetAsync<Sprite>(Address);
        _handle = handle;
        handle.Completed += OnLoaded;
    }

    /// <summary>A copy loads (and later releases) a picture of its own: the template's load is the template's.</summary>
    public void OnCopied(Component template, CopyMap map) => _handle = null;

    protected override void OnDestroyed()
    {
        if (_handle is { } handle)
        {
            _handle = null;
            handle.Completed -= OnLoaded;
            handle.Release();
        }
    }

    private void OnLoaded(EngineOperation operation)
    {
        if (IsDestroyed || _handle is not { Result: { } sprite } || !TryGetComponent<SpriteRenderer>(out var renderer))
        {
            return;
        }

        if (SliceBorder is { } border)
        {
            sprite = Sprite.Create(sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, border);
            renderer.DrawMode = SpriteDrawMode.Sliced;
        }

        renderer.Sprite = sprite;
    }
}
