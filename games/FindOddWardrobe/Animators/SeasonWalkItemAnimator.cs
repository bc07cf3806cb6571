/*
 * Drives an item through two separate means: animator parameters for appearing and the finish, and
 * a scale tween for the bounce. Inizialize must come before PlayBounce, which needs its transform,
 * config and base scale; SetFinish needs the animator alone.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Animators;

/// <summary>The uncovered item's moves: it pops out under the bush ("Visible", "Explode"), bounces when found and dances ("Finish").</summary>
public sealed class SeasonWalkItemAnimator : Behaviour
{
    private Transform? _transform;
    private Vector3 _baseScale = Vector3.One;
    private SeasonWalkConfig? _config;
    private Sequence? _sequence;

    public Animator? Animator { get; set; }

    public string Visible { get; set; } = "Visible";

    public string Finish { get; set; } = "Finish";

    public string Explode { get; set; } = "Explode";

    public void Inizialize(SeasonWalkConfig config, Transform transform)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _transform = transform ?? throw new ArgumentNullException(nameof(transform));
        // Taken as the resting scale that each bounce starts from and returns to, so the item
        // should be at full size here.
        _baseScale = transform.LocalScale;
        Animator?.SetBool(Visible, true);
        Animator?.SetTrigger(Explode);
    }

    public void SetFinish() => Animator?.SetTrigger(Finish);

    public Promise PlayBounce()
    {
        var target = _transform ?? throw new InvalidOperationException($"'{Name}' was not initialised.");
        // Cannot be null here: Inizialize sets the config before the transform, which was just
        // checked.
        var config = _config!;
        // Stops a bounce still running, so that two sequences do not drive the same scale.
        _sequence?.Kill();
        target.LocalScale = _baseScale;
        _sequence = Tween.Sequence().Append(target.DoScale(_baseScale * (1f + config.ItemBounceScale), config.ItemBounceDuration).SetLoops(2, LoopType.Yoyo));
        _ = _sequence.SetLink(target.SceneObject);
        return _sequence.ToPromise();
    }

    protected override void OnDestroyed() => _sequence?.Kill();
}
