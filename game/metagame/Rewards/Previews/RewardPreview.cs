/*
 * Passes each preview, null included, straight to the object's sprite renderer, without touching
 * scale or position.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>Shows a reward's preview at the picture's own size.</summary>
public sealed class RewardPreview : Behaviour, IRewardPreview
{
    private SpriteRenderer? _spriteRenderer;

    public void SetPreview(Sprite? preview) => Renderer.Sprite = preview;

    protected override void OnCreated() => _spriteRenderer = GetComponent<SpriteRenderer>();

    /// <summary>
    /// Repeats the lookup if OnCreated has not run or found nothing, so a missing renderer throws
    /// only on first use.
    /// </summary>
    private SpriteRenderer Renderer =>
        _spriteRenderer ??= GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"The reward preview {Name} has no sprite renderer.");
}
