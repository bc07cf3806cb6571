using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>A renderer of an empty layer's outline: invisible until its colour is set, then faded up to that colour's alpha and down to 0.</summary>
public sealed class BirthdayCocktailPlaceholderSpriteRenderer : Behaviour
{
    private BirthdayCocktailGameConfig _config = new();
    private float _targetA;

    public SpriteRenderer? Renderer { get; set; }

    [Inject]
    public void Construct(BirthdayCocktailGameConfig config) => _config = config;

    public void SetTransparent()
    {
        if (Renderer is not null)
        {
            Renderer.Color = Color.Clear;
        }
    }

    public void SetTransparentColor(Color color)
    {
        _targetA = color.A;
        if (Renderer is not null)
        {
            Renderer.Color = color.WithAlpha(0f);
        }
    }

    /// <summary>Up to the colour's alpha: the renderer shows.</summary>
    public Promise FadeOut() => DOFade(_targetA, _config.LiquidPlaceholderAppearDuration);

    /// <summary>Down to 0: the renderer goes.</summary>
    public Promise FadeIn() => DOFade(0f, _config.LiquidPlaceholderAppearDuration);

    public async Promise DOFade(float endValue, float duration)
    {
        if (Renderer is not { } renderer)
        {
            return;
        }

        var start = renderer.Color;
        await Tween.To(() => renderer.Color.A, a => renderer.Color = start.WithAlpha(a), endValue, duration).SetLink(SceneObject).ToPromise();
    }
}
