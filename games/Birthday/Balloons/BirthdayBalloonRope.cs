using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>A balloon's string: hidden in the pack and on the pump, shown while the balloon flies away.</summary>
public sealed class BirthdayBalloonRope : Behaviour
{
    private BirthdayBalloonsGameConfig _gameConfig = new();

    public SpriteRenderer? Renderer { get; set; }

    [Inject]
    public void Construct(BirthdayBalloonsGameConfig gameConfig) => _gameConfig = gameConfig;

    /// <summary>The string's alpha to 0 at once.</summary>
    public void FadeInInstantly()
    {
        if (Renderer is not null)
        {
            Renderer.Color = Renderer.Color.WithAlpha(0f);
        }
    }

    /// <summary>The string's alpha to 1, its colour kept.</summary>
    public async Promise FadeOutAsync()
    {
        if (Renderer is not null)
        {
            await Renderer.DoFade(1f, _gameConfig.BalloonRopeFadeOutDuration).SetLink(SceneObject).ToPromise();
        }
    }

    protected override void OnCreated() => FadeInInstantly();
}
