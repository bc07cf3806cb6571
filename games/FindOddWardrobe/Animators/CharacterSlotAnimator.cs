/*
 * Builds a colour tween or a scale punch from the config's values and hands it to the inherited
 * Play, linked to the object it moves. Neither method returns a promise, so callers cannot wait
 * for the end.
 */
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.Shared.Animation;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Animators;

/// <summary>A character slot's preview fade and its punch when its garment is put on; the punch stops a running fade.</summary>
public sealed class CharacterSlotAnimator(WardrobeConfig config) : SequenceAnimator
{
    private readonly WardrobeConfig _config = config ?? throw new ArgumentNullException(nameof(config));

    public void SetHighlight(SpriteRenderer renderer, bool isActive)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        // Switched on in both cases, as a fade-out needs a visible renderer too; afterwards the
        // renderer stays enabled at alpha 0. The tint also goes to white, whatever it was.
        renderer.Enabled = true;
        var to = new Color(1f, 1f, 1f, isActive ? _config.ItemHighlightAlpha : 0f);
        Play(Tween.Sequence().Append(renderer.DoColor(to, _config.ItemHighlightDuration)), renderer.SceneObject).Forget();
    }

    public void PlayAttachPunch(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var punch = target.DoPunchScale(System.Numerics.Vector3.One * _config.ItemAttachPunchScale, _config.ItemAttachPunchDuration, 1, 1f)
            .SetDelay(_config.ItemAttachPunchDelay)
            .SetEase(_config.ItemAttachPunchEase);
        Play(Tween.Sequence().Append(punch), target.SceneObject).Forget();
    }
}
