/*
 * Shows a picture in the bubble and, once the bubble is taken, runs its removal in order: collider
 * off, picture shrunk to nothing, then the base class's delay and destruction. The base's
 * GetReward starts this through the overridden WaitAndDestroy.
 */
using EduTumbli.GameCore.Shell;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>A bubble with the word's picture: taken, the picture shrinks away before the bubble goes.</summary>
public sealed class PlatformRunnerImageRewardController : PlatformRunnerBaseRewardController
{
    private Tween? _shrink;

    public SpriteRenderer? SpriteRenderer { get; set; }

    public float ScaleTime { get; set; } = 0.5f;

    public Collider2D? Collider { get; set; }

    /// <summary>Shows the bubble with the picture at the content address.</summary>
    public void Init(string picture, Galvor.Content.ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        SceneObject.SetActive(true);
        if (SpriteRenderer is { } renderer)
        {
            renderer.SceneObject.SetActive(true);
            // An address already set on the sprite is kept, and the loader is then not injected
            // here.
            if (renderer.GetComponent<ContentSprite>() is { } content && content.Address.Length == 0)
            {
                content.Address = picture ?? string.Empty;
                content.Inject(loader);
            }
        }
    }

    protected override void BeforeDestroy()
    {
        if (Collider is { } collider)
        {
            collider.Enabled = false;
        }
    }

    protected override async Promise WaitAndDestroy()
    {
        BeforeDestroy();
        if (SpriteRenderer is { } renderer)
        {
            _shrink?.Kill();
            _shrink = renderer.Transform.DoScale(0f, ScaleTime).SetLink(SceneObject);
            await _shrink.ToPromise();
        }

        // The base delay comes on top of the shrink: with the default times the bubble goes after
        // 0.5 + 2 = 2.5 seconds. The base also calls BeforeDestroy again, which merely disables
        // the collider a second time.
        await base.WaitAndDestroy();
    }

    protected override void OnDestroyed() => _shrink?.Kill();
}
