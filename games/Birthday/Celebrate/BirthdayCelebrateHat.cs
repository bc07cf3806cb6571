/*
 * Swaps a hat's picture and scales the hat up to its worn size; BirthdayCelebrateHats moves it to
 * a face, calls Show and then makes the face its parent.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A party hat that pops onto a character's face.</summary>
public sealed class BirthdayCelebrateHat : Behaviour
{
    private BirthdayCelebrateGameConfig _gameConfig = new();

    public SpriteRenderer? Renderer { get; set; }

    /// <summary>Its scale on the face once popped in.</summary>
    public float WornScale { get; set; } = 0.25f;

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig) => _gameConfig = gameConfig;

    public void SetSprite(Sprite? sprite)
    {
        if (Renderer is not null && sprite is not null)
        {
            Renderer.Sprite = sprite;
        }
    }

    /// <summary>
    /// The tween is started and not awaited, so a caller that needs the finished hat has to wait
    /// HatAppearDuration itself, as ShowHats does.
    /// </summary>
    public void Show() => _ = Transform.DoScale(WornScale, _gameConfig.HatAppearDuration).SetEase(Ease.OutBack).SetLink(SceneObject);

    public void SetParent(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Transform.SetParent(parent, worldPositionStays: true);
    }
}
