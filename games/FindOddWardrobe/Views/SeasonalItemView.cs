/*
 * Puts a sprite into the renderer, scales it to one of two reference sprites and passes bounce and
 * dance requests to an optional animator. Initialize must run before those requests, because it
 * gives the animator its config and transform. Without an animator the view still shows its
 * picture, and the requests have no effect.
 */
using EduTumbli.EduGames.FindOddWardrobe.Animators;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.Shared.SpriteFitting;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Views;

/// <summary>The thing under the walk's bush, fitted into the big or the small box of its spot.</summary>
public sealed class SeasonalItemView : Behaviour
{
    private SeasonWalkConfig? _config;

    public SpriteRenderer? SpriteRenderer { get; set; }

    public Sprite? BigSpriteReference { get; set; }

    public Sprite? SmallSpriteReference { get; set; }

    public SeasonWalkItemAnimator? ItemAnimator { get; set; }

    public bool IsBig { get; private set; }

    [Inject]
    public void Construct(SeasonWalkConfig config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    public void Initialize(Sprite? sprite, bool isBig)
    {
        var renderer = SpriteRenderer ?? throw new InvalidOperationException($"'{Name}' has no picture.");
        renderer.Sprite = sprite;
        IsBig = isBig;
        // The sprite must already be set, as it is what gets fitted; isBig only picks the
        // reference box.
        SpriteScaler.FitInsideBounds(renderer, isBig ? BigSpriteReference : SmallSpriteReference);
        // The config is checked only when an animator is present, because the null-conditional
        // call skips its arguments otherwise.
        ItemAnimator?.Inizialize(_config ?? throw new InvalidOperationException($"'{Name}' was not injected."), Transform);
    }

    /// <summary>
    /// Returns an already completed promise when there is no animator, so awaiting callers carry on
    /// at once.
    /// </summary>
    public Promise PlayBounce() => ItemAnimator?.PlayBounce() ?? Done();

    public void PlayDanceAnimation() => ItemAnimator?.SetFinish();

    private static Promise Done()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }
}
