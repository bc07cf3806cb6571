/*
 * Builds the hidden-eggs scene in code, with no scene asset behind it. Build first makes the
 * stage, the egg template and one level template per entry of Layouts, since the installers take
 * them as finished objects. The scenario is added after both installers and is then given its
 * level root and its basket. Egg and Burst shape the egg template, Level turns a list of places
 * into a template, and Basket makes the collecting spot with its counter. Sizes, colours and
 * offsets come from the one shared Layout.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Installers;
using EduTumbli.EduGames.Eggs.Installers.EggsHidden;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.Shared;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>
/// The hidden-eggs scene: the garden with eggs peeking out from behind bushes, grass, stumps and
/// haystacks (one layout a run), and the basket in the bottom right corner with its counter, all
/// inside the 4:3 screen. Positions are world units from the screen's middle.
/// </summary>
public static class EggsHiddenScene
{
    public const string Name = "EggsHidden";

    /// <summary>
    /// Overrides the 190 default of EggsPieces.Egg, which scales the hit circle and the letter by
    /// it: 150 gives a font size of 150 * 0.0055 = 0.825.
    /// </summary>
    public const float EggPixels = 150f;

    /// <summary>The layouts: each hiding place with what hides its egg.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<(Vector3 At, string Prop)>> Layouts =
    [
        [(new(-5.3f, 1.4f, 0f), "bush"), (new(-2.2f, -2.4f, 0f), "grass"), (new(0.4f, 1.9f, 0f), "stump"), (new(3.4f, 0.2f, 0f), "bush"), (new(-5.0f, -3.2f, 0f), "haystack")],
        [(new(-4.6f, 0.2f, 0f), "haystack"), (new(-1.4f, 2.0f, 0f), "bush"), (new(1.2f, -2.6f, 0f), "grass"), (new(4.6f, 1.8f, 0f), "stump"), (new(-2.6f, -3.0f, 0f), "bush")],
    ];

    private static readonly EggsHiddenLayout Layout = new();

    public static void Build(Scene scene, EggsConfig globalConfig, EggsSave eggsSave)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        // The camera component sits on the stage's own camera object, and this same instance goes
        // to the installer below.
        var camera = stage.Camera.SceneObject.AddComponent<EggsMainCamera>();
        EggsPieces.Background(host, "garden");

        // Has no parent, so its position counts from the world's origin; the egg's controller
        // keeps it as its waypoint.
        var flightTop = EggsPieces.Point(host, "FlightTop", Layout.FlightTop);
        var egg = Egg(host, flightTop);
        var eggRoot = host.CreateObject("Eggs").Transform;
        // Level templates keep the order of Layouts, and index 0 is named "Layout1".
        var config = new EggsHiddenConfig(new EggsHiddenContent
        {
            Layouts = [.. Layouts.Select((l, i) => Level(host, $"Layout{i + 1}", l))],
            EggSlotSprite = EggsPieces.EggSlotPicture,
        });

        stage.Install(new EggsInstaller(globalConfig));
        stage.Install(new EggsHiddenInstaller(egg, eggRoot, camera, config, eggsSave));
        var scenario = stage.AddScenario<EggsHiddenScenario>();
        // Set only once AddScenario has returned, so code that runs while the scenario is being
        // added can't read LevelRoot or Basket yet.
        scenario.LevelRoot = host.CreateObject("LevelRoot").Transform;
        scenario.Basket = Basket(host);
    }

    private static EggHidden Egg(EngineHost host, Transform flightTop)
    {
        var egg = EggsPieces.Egg<EggHidden, EggHiddenAnimatorController>(host, "EggHidden", EggPixels);
        var controller = egg.AnimatorController;
        // A single waypoint: the point at the top of the flight.
        controller.OnCollectingWaypointTransforms = [flightTop];
        controller.SparkleInvoker = Burst(host, egg.Transform, "Sparkle", Layout.SparkleColor, Layout.Sparkles);
        controller.SmokeBurstInvoker = Burst(host, egg.Transform, "Smoke", Layout.SmokeColor, Layout.SmokeDrops);
        return egg;
    }

    /// <summary>Drops thrown out round the egg when the object is switched on.</summary>
    private static SceneObject Burst(EngineHost host, Transform parent, string name, Color color, int count)
    {
        var obj = host.CreateObject(name, parent);
        // Switched off before the particle system is added, so PlayOnActivation waits for the
        // first time the object is switched on instead of going off during the build.
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.SimulationSpace, system.PlayOnActivation) = (false, 0f, ParticleSimulationSpace.World, true);
        (system.Shape, system.ShapeRadius, system.Duration) = (ParticleShape.Circle, Layout.BurstRadius, Layout.BurstSeconds);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (Layout.BurstLifetime, Layout.BurstSpeed, Layout.BurstSize);
        // Both ends of the range are the same colour, so the drops don't vary in tint.
        system.StartColor = new MinMaxColor(color, color);
        // Drops shrink to a fifth of their starting size over their life.
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        // With the rate at zero and looping off, this burst at time 0 is the only source of drops,
        // so count is the whole number thrown per activation.
        system.Bursts.Add(new ParticleBurst(0f, count));
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (StrokeSprites.Of(host).Dot(1f), 30);
        obj.AddComponent<ParticleInvoker>();
        return obj;
    }

    private static EggsHiddenLevel Level(EngineHost host, string name, IReadOnlyList<(Vector3 At, string Prop)> places)
    {
        var root = host.CreateTemplate(name);
        var level = root.AddComponent<EggsHiddenLevel>();
        foreach (var (at, prop) in places)
        {
            // The name takes the count before the point is added, so places run Place0, Place1 and
            // on, matching their index in EggPlaceholders.
            var place = EggsPieces.Point(host, $"Place{level.EggPlaceholders.Count}", at, root.Transform);
            level.EggPlaceholders.Add(place);
            // The prop is both the object's name and its picture's name, so a layout with two
            // bushes has two children called "bush". PropOffset shifts only the picture; the egg's
            // point stays exactly at its listed position.
            EggsPieces.Picture(host, prop, root.Transform, prop, Layout.PropPixels, SortingBands.Places + 5, at + Layout.PropOffset);
        }

        return level;
    }

    private static EggsHiddenBasket Basket(EngineHost host)
    {
        var root = host.CreateObject("Basket");
        // Moves the whole basket: the picture, places and counter are children set by local
        // position.
        root.Transform.Position = Layout.BasketAt;
        EggsPieces.Picture(host, "Picture", root.Transform, "basket_straw", Layout.BasketPixels, SortingBands.Effects + 10, Vector3.Zero);
        var basket = root.AddComponent<EggsHiddenBasket>();
        // Five places, as many as each entry of Layouts has hiding places.
        basket.EggPlaceholders = [.. Enumerable.Range(0, 5).Select(i =>
        {
            // Places step to the right and every second one is raised: place 2 sits at two steps
            // with no lift, place 3 at three steps plus one lift.
            var place = EggsPieces.Point(host, $"Place{i}", Layout.BasketFirstPlace + new Vector3(i * Layout.BasketPlaceStep, i % 2 * Layout.BasketPlaceLift, 0f), root.Transform);
            // Shrinks the place itself, so whatever is parented to it takes on the basket's egg
            // scale.
            place.LocalScale = new Vector3(Layout.BasketEggScale, Layout.BasketEggScale, 1f);
            return place;
        })];
        var text = host.CreateObject("Counter", root.Transform).AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder, text.Alignment, text.WordWrap) = (Layout.CounterSize, GamePalette.Ink, SortingBands.Overlay, TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, Layout.CounterOutline);
        text.Transform.LocalPosition = Layout.CounterAt;
        basket.Text = text;
        return basket;
    }
}
