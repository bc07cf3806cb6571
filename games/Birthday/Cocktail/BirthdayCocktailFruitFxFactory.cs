/*
 * Builds one splash object per fruit model in the config, under a root the caller gives. Each
 * instance carries its model's id, by which a splash can later be looked up, and a particle burst
 * tinted from the model's colour. The drop sprite is made at the first splash and shared by the
 * later ones.
 */
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>Makes each fruit's splash: a burst of drops in the fruit's liquid colour, one per fruit model.</summary>
public sealed class BirthdayCocktailFruitFxFactory(EngineHost host, BirthdayCocktailGameConfig config)
{
    private readonly EngineHost _host = host ?? throw new ArgumentNullException(nameof(host));
    private readonly BirthdayCocktailGameConfig _config = config ?? throw new ArgumentNullException(nameof(config));
    private Sprite? _drop;

    public BirthdayCocktailFruitFxInstance Create(Transform root, BirthdayCocktailFruitModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var obj = _host.CreateObject("Splash_" + model.ID, root);
        var instance = obj.AddComponent<BirthdayCocktailFruitFxInstance>();
        instance.SetId(model.ID);
        _drop ??= StrokeSprites.Of(_host).Dot(1f);
        // The second colour is halfway from the fruit's colour to white: a channel of 0.2 becomes
        // 0.6.
        instance.Splash = BirthdayBalloonSceneFx.Burst(obj, model.Color, Color.Lerp(model.Color, Color.White, 0.5f), 60, _drop);
        return instance;
    }

    /// <summary>
    /// The spread runs the query at once, so all the splashes exist when the array is returned.
    /// </summary>
    public BirthdayCocktailFruitFxInstance[] CreateAll(Transform root) => [.. _config.Models.Select(m => Create(root, m))];
}
