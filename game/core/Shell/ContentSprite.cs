using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.Shell;

/// <summary>
/// Shows a picture of the content on the sprite renderer of its object: the picture at
/// <see cref="Address"/> is loaded once the content loader is injected and released with the object,
/// also with one that was never active (a template kept hidden, a piece never shown). A picture that does not load leaves the renderer empty; why is said once for its address,
/// unless a reporter of its scene (<see cref="IPictureFaultReporter"/>) takes it into its own line. A copy of it loads its
/// own once it is injected.
/// <para>
/// A picture is drawn at the size of its picture file; one that is shown larger on the screen than
/// that (scaled up by its objects, on a large window) is then drawn again at the size it is shown,
/// in steps of a quarter and at most <see cref="MostSharpening"/> times or <see cref="MostSide"/>
/// pixels a side, and takes the place of the first drawing once that is ready, so it is sharp. A
/// nine-sliced picture keeps its drawing: its borders keep their size whatever its size.
/// </para>
/// </summary>
public sealed class ContentSprite : Behaviour, ICopyHook, IObjectDestroyed
{
    /// <summary>How much larger than its file a picture may be drawn to be sharp.</summary>
    public const float MostSharpening = 4f;

    /// <summary>The most pixels a side of a sharpened drawing may have.</summary>
    public const int MostSide = 2048;

    /// <summary>Shown up to this much larger than drawn, a picture keeps its drawing: the softening cannot be seen.</summary>
    private const float Tolerance = 1.1f;

    private AsyncOperationHandle<Sprite>? _handle;
    private AsyncOperationHandle<Sprite>? _sharp;
    private ContentLoader? _loader;

    public string Address { get; set; } = string.Empty;

    /// <summary>Whether the picture's load has been asked for and has not ended yet.</summary>
    public bool IsLoading => _handle is { Status: AsyncOperationStatus.None, IsValid: true };

    /// <summary>Whether the picture was asked for and did not load (why is said once: by the loader, or in the line of its scene's reporter).</summary>
    public bool Failed => _handle is { Status: AsyncOperationStatus.Failed };

    /// <summary>Set for a picture stretched as nine slices: the left, bottom, right and top borders, in pixels of the picture's file, that keep their size.</summary>
    public System.Numerics.Vector4? SliceBorder { get; set; }

    [Inject]
    public void Inject(ContentLoader contentLoader)
    {
        ArgumentNullException.ThrowIfNull(contentLoader);
        if (_handle is not null || Address.Length == 0 || IsDestroying)
        {
            return;
        }

        _loader = contentLoader;
        var handle = contentLoader.LoadAssetAsync<Sprite>(Address, callerSaysFailure: true);
        _handle = handle;
        handle.Completed += OnLoaded;
    }

    /// <summary>Whether a reporter of the scene takes this picture's fault into its own line.</summary>
    private bool ReportedByScene()
    {
        var roots = new List<SceneObject>();
        SceneObject.Scene.GetRootObjects(roots);
        var reporters = new List<IPictureFaultReporter>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(reporters, includeInactive: true);
            if (reporters.Exists(r => r.TakesPictureFaults))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A copy loads (and later releases) a picture of its own: the template's load is the template's.</summary>
    public void OnCopied(Component template, CopyMap map) => (_handle, _sharp, _loader) = (null, null, null);

    /// <summary>
    /// How many times finer than its file the picture should be drawn to be sharp where it is shown
    /// now: 1 where the file's drawing is fine enough.
    /// </summary>
    public static float SharpeningFor(Sprite sprite, Transform transform, float screenHeight, float orthographicSize)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(transform);
        var scale = transform.LossyScale;
        var shown = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * screenHeight / (2f * orthographicSize * sprite.PixelsPerUnit);
        if (!(shown > Tolerance))
        {
            return 1f;
        }

        var side = MathF.Max(sprite.Rect.Width, sprite.Rect.Height);
        var most = MathF.Min(MostSharpening, MostSide / MathF.Max(side, 1f));
        var stepped = MathF.Min(MathF.Ceiling(shown * 4f) / 4f, MathF.Floor(most * 4f) / 4f);
        return stepped > Tolerance ? stepped : 1f;
    }

    /// <summary>
    /// Removed alone from an object that is not shown, the picture is let go at once: a behaviour of
    /// an object that was never active gets no <see cref="OnDestroyed"/> (a picture swapped on a
    /// hidden object, as a round sets up its ending, kept the first one loaded for the run).
    /// </summary>
    public override void Destroy()
    {
        var shown = SceneObject is { ActiveInHierarchy: true };
        base.Destroy();
        if (!shown)
        {
            Release();
        }
    }

    protected override void OnDestroyed() => Release();

    /// <summary>An object that was never active gets no <see cref="OnDestroyed"/>, but its picture was loaded at the injection all the same.</summary>
    public void OnObjectDestroyed() => Release();

    private void Release()
    {
        if (_handle is { } handle)
        {
            _handle = null;
            handle.Completed -= OnLoaded;
            handle.Release();
        }

        if (_sharp is { } sharp)
        {
            _sharp = null;
            sharp.Completed -= OnSharpLoaded;
            sharp.Release();
        }
    }

    private void OnLoaded(EngineOperation operation)
    {
        if (_handle is { Status: AsyncOperationStatus.Failed } failed && !IsDestroyed && !ReportedByScene())
        {
            _loader?.SayFailure(Address, failed.OperationException ?? new ContentLoadException($"Content '{Address}' could not be loaded."));
        }

        if (IsDestroyed || _handle is not { Result: { } sprite } || !TryGetComponent<SpriteRenderer>(out var renderer))
        {
            return;
        }

        if (SliceBorder is { } border)
        {
            sprite = PictureScale.Sliced(sprite, border);
            renderer.DrawMode = SpriteDrawMode.Sliced;
            renderer.Sprite = sprite;
            return;
        }

        renderer.Sprite = sprite;
        if (_loader is not null && Camera.Main(Host) is { Orthographic: true } camera)
        {
            var sharpening = SharpeningFor(sprite, Transform, Screen.Of(Host).Height, camera.OrthographicSize);
            if (sharpening > 1f)
            {
                var sharp = _loader.LoadAssetAsync<Sprite>(SvgSpriteProvider.AtScale(Address, sharpening));
                _sharp = sharp;
                sharp.Completed += OnSharpLoaded;
            }
        }
    }

    /// <summary>The finer drawing takes the place of the first, which is let go, unless something else has been put on the renderer meanwhile.</summary>
    private void OnSharpLoaded(EngineOperation operation)
    {
        if (IsDestroyed || _sharp is not { Result: { } sharp } || _handle is not { Result: { } first } handle || !TryGetComponent<SpriteRenderer>(out var renderer))
        {
            return;
        }

        if (renderer.Sprite == first)
        {
            renderer.Sprite = sharp;
            handle.Completed -= OnLoaded;
            handle.Release();
            _sharp.Completed -= OnSharpLoaded;
            (_handle, _sharp) = (_sharp, null);
        }
    }
}
