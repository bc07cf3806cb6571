using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The cocktail the child mixed, in its saved colours bottom to top; before any was mixed, the default cocktail.</summary>
public sealed class BirthdayCelebrateCocktail : Behaviour
{
    private BirthdaySave? _save;

    public SpriteRenderer? BotLiquid { get; set; }

    public SpriteRenderer? MidLiquid { get; set; }

    public SpriteRenderer? TopLiquid { get; set; }

    /// <summary>What the entrance pops in.</summary>
    public Transform? View { get; set; }

    [Inject]
    public void Construct(BirthdaySave save) => _save = save;

    public void Setup()
    {
        var cocktail = _save?.Data.CocktailData ?? BirthdayCocktailData.Default;
        (BotLiquid!.Color, MidLiquid!.Color, TopLiquid!.Color) = (cocktail.BotColor, cocktail.MidColor, cocktail.TopColor);
        if (View is not null)
        {
            View.LocalScale = Vector3.Zero;
        }
    }

    public async Promise Show()
    {
        if (View is not null)
        {
            await View.DoScale(1f, 0.6f).SetEase(Ease.OutBack).SetLink(SceneObject).ToPromise();
        }
    }
}
