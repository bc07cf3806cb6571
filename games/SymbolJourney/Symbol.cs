using EduTumbli.EduGames.Shared.SpriteFitting;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// A symbol of the stream: a letter (the round's or another of the task) or a picture of a word,
/// on its body sprite. The vehicle collects it once (<see cref="WasTouched"/>); its removal with
/// its effect is the effects manager's.
/// </summary>
public sealed class Symbol : Behaviour, ILateUpdate
{
    public const string SymbolTag = "Symbol";

    private SymbolJourneyFXManager? _fxManager;
    private Transform? _constraintSource;
    private float _imagePadding;
    private bool _fitPending;

    public SceneObject? StarTrail { get; set; }

    public TextRenderer? TextField { get; set; }

    public float OutroScaleAmount { get; set; } = 1.15f;

    public SpriteRenderer? ImageSpriteRenderer { get; set; }

    public SpriteRenderer? SymbolSpriteRenderer { get; set; }

    public SymbolController? SymbolController { get; set; }

    public SortingGroup? SortingGroup { get; set; }

    public Collider2D? Collider { get; set; }

    /// <summary>The letter shown, or the word of the picture.</summary>
    public string? Value { get; set; }

    public bool IsCorrect { get; set; }

    public bool IsImage { get; set; }

    public bool WasTouched { get; set; }

    public SymbolJourneyLevelEnum Level { get; set; }

    [Tumbli.Engine.Injection.Inject]
    public void Construct(SymbolJourneyFXManager fxManager) => _fxManager = fxManager;

    public void Destroy(bool isEnding) => (_fxManager ?? throw new InvalidOperationException("SymbolJourney: the symbol was not injected.")).SymbolFxDestroy(this, isEnding);

    public void SetText(string text)
    {
        if (TextField is { } field)
        {
            field.Text = text;
        }
    }

    public void SetImage(Sprite? sprite)
    {
        if (ImageSpriteRenderer is { } image)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>
    /// The picture fills <paramref name="padding"/> of the body, whatever the picture's own size; a
    /// body whose picture is still loading is fitted once it has come.
    /// </summary>
    public void FitImage(float padding)
    {
        _imagePadding = padding;
        _fitPending = !TryFitImage();
    }

    /// <summary>Only the picture stays: the letter goes and the trail is hidden.</summary>
    public void DisableExceptImage()
    {
        // The showcase animates the picture from here on.
        _fitPending = false;
        if (TextField is { } field)
        {
            field.Enabled = false;
        }

        StarTrail?.SetActive(false);
    }

    /// <summary>Made ready for the outro's ring: larger, upright with <paramref name="constraintSource"/>, drawn behind, no longer moving or collectable.</summary>
    public void PrepareSymbolForCutscene(Transform constraintSource)
    {
        Transform.LocalScale *= OutroScaleAmount;
        _constraintSource = constraintSource;
        if (SortingGroup is { } group)
        {
            group.SortingOrder = -1;
        }

        if (SymbolController is { } controller)
        {
            controller.Enabled = false;
        }

        if (Collider is { } collider)
        {
            collider.Enabled = false;
        }

        StarTrail?.SetActive(false);
    }

    /// <summary>While constrained, the symbol keeps the rotation of its source whatever its parents do.</summary>
    public void OnLateUpdate()
    {
        if (_fitPending)
        {
            _fitPending = !TryFitImage();
        }

        if (_constraintSource is { IsDestroyed: false } source)
        {
            Transform.Rotation = source.Rotation;
        }
    }

    private bool TryFitImage()
    {
        if (ImageSpriteRenderer is not { Sprite: { } picture } image || SymbolSpriteRenderer is not { Sprite: { } sprite } body)
        {
            return false;
        }

        var k = SpriteScaler.GetScaleFactorToFit(picture, sprite, _imagePadding, fitX: true, fitY: true) * body.Transform.LocalScale.X;
        image.Transform.LocalScale = new System.Numerics.Vector3(k, k, 1f);
        return true;
    }
}
