/*
 * Fades a sprite's alpha between 0 and VisibleAlpha, over a time taken from the game config.
 * OnCreated drops the alpha to 0, so a picture given through SetSprite stays unseen until Show
 * runs. Without a Renderer, the fades complete at once and nothing changes.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>The outline of the wanted balloon on the pump: invisible when made, faded in for a round and out at its last pump stroke.</summary>
public sealed class BirthdayBalloonContour : Behaviour
{
    private BirthdayBalloonsGameConfig _gameConfig = new();

    public SpriteRenderer? Renderer { get; set; }

    public float VisibleAlpha { get; set; } = 1f;

    [Inject]
    public void Construct(BirthdayBalloonsGameConfig gameConfig) => _gameConfig = gameConfig;

    public void SetSprite(Sprite? sprite)
    {
        if (Renderer is not null && sprite is not null)
        {
            Renderer.Sprite = sprite;
        }
    }

    public Promise Show() => Fade(VisibleAlpha);

    public Promise Hide() => Fade(0f);

    public async Promise Fade(float targetResult)
    {
        if (Renderer is { } renderer)
        {
            // The colour is read once, before the tween, so the fade moves alpha only; a tint set
            // on the renderer meanwhile is overwritten by the tween's next step.
            var start = renderer.Color;
            await Tween.To(() => renderer.Color.A, a => renderer.Color = start.WithAlpha(a), targetResult, _gameConfig.BalloonContourFadeDuration)
                .SetLink(SceneObject).ToPromise();
        }
    }

    protected override void OnCreated()
    {
        if (Renderer is not null)
        {
            Renderer.Color = Renderer.Color.WithAlpha(0f);
        }
    }
}
