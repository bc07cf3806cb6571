/*
 * Loads one app's picture and draws it on a sprite renderer, with a placeholder until it arrives.
 * SetApp drops the previous load and picture, then StartLoading subscribes to a new handle and
 * starts it; OnComplete turns the bytes into a texture, a sprite and, given a template, a
 * material. CleanUp serves both a change of app and destruction, so a handle or asset held in the
 * fields is let go before another takes its place.
 */
using Galvor.Core;
using Galvor.Core.CrossPromo;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>
/// One picture of one app. A picture another view already downloaded shows at once, inside
/// <see cref="SetApp"/>, without the loading animation; one that fails shows the placeholder with the
/// error animation. The texture and material copy are this view's and go when it changes app or is destroyed.
/// </summary>
public sealed class CrossPromoImage : Behaviour
{
    private CrossPromoLoadService? _loadService;
    private string? _appId;
    private CrossPromoLoadFileHandle<byte[]?>? _loadHandle;
    private CrossPromoImageAsset? _imageAsset;
    private CrossPromoMaterialAsset? _materialAsset;

    public CrossPromoImageType ImageType { get; set; }

    /// <summary>The element the picture is drawn on.</summary>
    public SpriteRenderer? Image { get; set; }

    public BoolAnimator? LoadingAnimator { get; set; }

    public BoolAnimator? ErrorAnimator { get; set; }

    /// <summary>The template of the picture's material; its "_AddTex" receives the picture.</summary>
    public Material? Material { get; set; }

    public Material? PlaceholderMaterial { get; set; }

    public Sprite? PlaceholderSprite { get; set; }

    public string? AppId => _appId;

    public bool HasPicture => _materialAsset is not null;

    public Texture2D? Picture => _imageAsset?.Texture;

    [Inject]
    public void Inject(CrossPromoLoadService loadService) => _loadService = loadService;

    public void SetApp(string appId)
    {
        // A repeated id leaves the running load or shown picture alone, so callers such as the
        // pages view can call this on every index change.
        if (string.Equals(appId, _appId, StringComparison.Ordinal))
        {
            return;
        }

        _appId = appId;
        CleanUp();
        StartLoading(appId);
    }

    protected override void OnDestroyed() => CleanUp();

    private void StartLoading(string appId)
    {
        ShowPlaceholder();
        ErrorAnimator?.SetValueImmediately(false);
        var handle = _loadService?.LoadImage(ImageType, appId);
        if (handle is null)
        {
            return;
        }

        _loadHandle = handle;
        // Subscribed before Load, because a load may complete inside that call and OnComplete
        // would otherwise miss it.
        handle.Complete += OnComplete;
        handle.Load();
        // A load that completed at once has already run OnComplete, so switching the loading
        // animation on here would leave it running over a finished picture.
        if (!handle.IsComplete)
        {
            LoadingAnimator?.SetValueImmediately(true);
        }
    }

    private void OnComplete(CrossPromoResponse<byte[]?> response)
    {
        LoadingAnimator?.SetValue(false);
        ErrorAnimator?.SetValue(response.Status == CrossPromoLoadFileStatus.Fail);
        // Without success the placeholder set by StartLoading simply stays.
        if (response.Status != CrossPromoLoadFileStatus.Success)
        {
            return;
        }

        ReleasePicture();
        _imageAsset = new CrossPromoImageAsset(response.Data);
        if (Material is not null)
        {
            _materialAsset = new CrossPromoMaterialAsset(Material, _imageAsset.Texture);
        }

        if (Image is not null)
        {
            Image.Sprite = _imageAsset.Sprite;
            if (_materialAsset is not null)
            {
                Image.SharedMaterial = _materialAsset.Material;
            }
        }
    }

    private void ShowPlaceholder()
    {
        if (Image is null)
        {
            return;
        }

        Image.Sprite = PlaceholderSprite;
        if (PlaceholderMaterial is not null)
        {
            Image.SharedMaterial = PlaceholderMaterial;
        }
    }

    private void CleanUp()
    {
        if (_loadHandle is not null)
        {
            // Unsubscribing first keeps a late completion from putting the old app's picture on
            // the new one.
            _loadHandle.Complete -= OnComplete;
            _loadHandle.Dispose();
            _loadHandle = null;
        }

        ReleasePicture();
    }

    private void ReleasePicture()
    {
        // The renderer goes back to the placeholder before the sprite is destroyed; a sprite set
        // by other code is left in place.
        if (Image is not null && _imageAsset is not null && ReferenceEquals(Image.Sprite, _imageAsset.Sprite))
        {
            ShowPlaceholder();
        }

        _materialAsset?.Dispose();
        _materialAsset = null;
        _imageAsset?.Dispose();
        _imageAsset = null;
    }
}
