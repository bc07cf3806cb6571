using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>A card that raises a correct or an incorrect hit.</summary>
public delegate void SymbolHitDelegate(Symbol symbol);

/// <summary>
/// A letter card: the letter in upper case on a background picture. A tap raises
/// <see cref="CorrectSymbolHit"/> or <see cref="IncorrectSymbolHit"/> (nothing while nobody listens);
/// made ready for the end scene it takes no taps any more and is drawn above the rest.
/// </summary>
public sealed class Symbol : Behaviour, IPointerClickHandler
{
    public const int EndSortingOrder = SortingBands.Overlay + 15;
    private const float ShowDuration = 0.3f;

    private bool _isCorrect;
    private bool _clickable;
    private Tween? _visibility;
    private ContentLoader? _content;

    public event SymbolHitDelegate? CorrectSymbolHit;

    public event SymbolHitDelegate? IncorrectSymbolHit;

    public SymbolController? Controller { get; set; }

    public Transform? View { get; set; }

    public TextRenderer? SymbolText { get; set; }

    public SpriteRenderer? SymbolBackground { get; set; }

    public Collider2D? Collider { get; set; }

    public bool IsCorrect => _isCorrect;

    /// <summary>The letter the card shows.</summary>
    public string Literal => SymbolText?.Text ?? string.Empty;

    public bool IsVisible { get; private set; }

    public bool TakesTaps => _clickable;

    public SymbolController Motion => Controller ?? throw new InvalidOperationException("TouchSymbol: the card has no controller.");

    [Tumbli.Engine.Injection.Inject]
    public void Construct(ContentLoader content) => _content = content;

    public void Init(SymbolArgs args)
    {
        _isCorrect = args.IsCorrect;
        if (SymbolText is { } text)
        {
            text.Text = args.SymbolLiteral.ToUpperInvariant();
        }

        if (SymbolBackground is { } background && background.TryGetComponent<ContentSprite>(out var picture))
        {
            // The copy was injected before it knew its background: its load is asked for here.
            picture.Address = args.Background;
            if (_content is { } content)
            {
                picture.Inject(content);
            }
        }

        _clickable = true;
    }

    /// <summary>Shows (true) or hides the card: at once with <paramref name="force"/>, else by its grow or shrink.</summary>
    public Promise SetState(bool state, bool force)
    {
        var view = View ?? Transform;
        IsVisible = state;
        _visibility?.Kill();
        if (force)
        {
            view.LocalScale = state ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
            var done = new Promise();
            done.SetResult();
            return done;
        }

        _visibility = view.DoScale(state ? 1f : 0f, ShowDuration).SetEase(state ? Ease.OutBack : Ease.InBack).SetLink(SceneObject);
        return _visibility.ToPromise();
    }

    /// <summary>The card takes no taps any more and is drawn above the rest of the scene.</summary>
    public void PrepareSymbolForEnd()
    {
        _clickable = false;
        if (SymbolBackground is { } background)
        {
            background.SortingOrder = EndSortingOrder;
        }

        if (SymbolText is { } text)
        {
            text.SortingOrder = EndSortingOrder + 1;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_clickable)
        {
            return;
        }

        if (_isCorrect)
        {
            CorrectSymbolHit?.Invoke(this);
        }
        else
        {
            IncorrectSymbolHit?.Invoke(this);
        }
    }

    protected override void OnDestroyed()
    {
        _clickable = false;
        _visibility?.Kill();
    }
}
