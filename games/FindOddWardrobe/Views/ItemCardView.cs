/*
 * Shows one garment as a card and turns clicks on its drag point into signals. Initialize needs
 * the config from Construct when it builds the animator, and it also stores the bus and opens the
 * card to taps. Clicks arrive through a subscription held only while the component is enabled, and
 * a separate flag decides whether they are passed on. The Play methods hand their work to the
 * animator and return its promise, so a caller can wait for the move to end.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Animators;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Signals;
using EduTumbli.EduGames.Shared.SpriteFitting;
using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;
using Galvor.Game.LearnWrite.Drag;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Views;

/// <summary>
/// A find-extra card: one garment's picture fitted into the card's box, a tap reported on the
/// scene's bus while taps count, its moves and its stars. A card counts taps from the moment it is
/// dealt, also while it grows in.
/// </summary>
public sealed class ItemCardView : BounceAnimator
{
    private FindExtraConfig? _config;
    private SignalBus? _signalBus;
    private ItemCardAnimator? _animator;
    /// <summary>
    /// Gates the signal only; the click subscription stays in place while this is false.
    /// </summary>
    private bool _isInteraction;

    public DragPointOneClickEvent? Point { get; set; }

    public SpriteRenderer? ItemSpriteRenderer { get; set; }

    public ParticleSystem? StarEffect { get; set; }

    public ClothingItemData? ItemData { get; private set; }

    public bool IsInteraction => _isInteraction;

    public ItemCardAnimator? CardAnimator => _animator;

    [Inject]
    public void Construct(FindExtraConfig config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    public void Initialize(ClothingItemData itemData, Sprite? targetSizeSprite, SignalBus signalBus)
    {
        ItemData = itemData ?? throw new ArgumentNullException(nameof(itemData));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        if (ItemSpriteRenderer is { } picture)
        {
            picture.Sprite = itemData.ItemSprite;
            SpriteScaler.FitInsideBounds(picture, targetSizeSprite);
            // A card without a picture uses a zero centre, which leaves the renderer at the card's
            // origin.
            var center = picture.Sprite?.Bounds.Center ?? Vector3.Zero;
            // Read after the fitting, because the shift below has to match the scale the picture
            // ends up with.
            var scale = picture.Transform.LocalScale;
            // Cancels an off-centre pivot: a bounds centre at x = 0.2 with scale 0.5 gives a local
            // x of -0.1, which brings the picture's middle onto the card's origin.
            picture.Transform.LocalPosition = -center * scale;
        }

        // Built once and kept when the card is dealt again, so the config is needed only the first
        // time.
        _animator ??= new ItemCardAnimator(_config ?? throw new InvalidOperationException($"The card '{Name}' was not injected."), Transform);
        _isInteraction = true;
    }

    public void EnableInteraction() => _isInteraction = true;

    public void DisableInteraction() => _isInteraction = false;

    public void CardClick()
    {
        if (_isInteraction)
        {
            _signalBus?.Fire(new CardClickSignal(this));
        }
    }

    public Promise PlayShowAnimation() => Moves.PlayShow();

    public Promise PlayHideAnimation() => Moves.PlayHide();

    public Promise PlayMoveToAnimation(Vector3 position) => Moves.PlayMoveTo(position);

    public Promise PlayShakeAnimation() => Moves.PlayShake();

    public Promise PlayBounce() => Moves.PlayBounce();

    /// <summary>
    /// Safe to call before Initialize, when it does nothing; PlayBounce throws in that case.
    /// </summary>
    public override void Bounce() => _animator?.PlayBounce().Forget();

    public void PlayStarEffect() => StarEffect?.Play();

    protected override void OnEnabled()
    {
        // Point has to be assigned before the component is enabled, since the subscription is made
        // only here.
        if (Point is not null)
        {
            Point.OnClick += CardClick;
        }
    }

    protected override void OnDisabled()
    {
        // Balances the subscription made on enabling, so switching the card off and on doesn't
        // report one tap twice.
        if (Point is not null)
        {
            Point.OnClick -= CardClick;
        }
    }

    protected override void OnDestroyed()
    {
        _animator?.Dispose();
        base.OnDestroyed();
    }

    private ItemCardAnimator Moves => _animator ?? throw new InvalidOperationException($"The card '{Name}' was not initialised.");
}
