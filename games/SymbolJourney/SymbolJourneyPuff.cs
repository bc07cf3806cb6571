/*
 * Swells the picture of a wrong catch while fading it out, in one tween sequence built on start
 * and killed with the object.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The puff of a wrong letter: it swells and fades away once it is switched on.</summary>
public sealed class SymbolJourneyPuff : Behaviour
{
    private Sequence? _puff;

    public SpriteRenderer? Picture { get; set; }

    public float Seconds { get; set; } = 0.5f;

    protected override void OnStart()
    {
        var t = Transform;
        var scale = t.LocalScale;
        // Growth is relative to the scale found at start: a scale of 1 begins at 0.5 and ends at
        // 1.3.
        t.LocalScale = scale * 0.5f;
        _puff = TweenManager.Of(Host).Sequence().Append(t.DoScale(scale * 1.3f, Seconds).SetEase(Ease.OutQuad)).SetLink(SceneObject);
        if (Picture is { } picture)
        {
            _ = _puff.Join(picture.DoFade(0f, Seconds).SetEase(Ease.InQuad));
        }
    }

    protected override void OnDestroyed() => _puff?.Kill();
}
