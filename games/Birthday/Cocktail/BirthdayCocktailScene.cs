/*
 * Builds the cocktail scene's object tree in code. Build makes the stage, the config and the
 * sprite bank, then the fruit row and the jar, installs the bindings, and finally adds the
 * scenario and hands it the jar and fruits. The helpers nest as the objects do: the jar makes
 * layers, a layer makes its liquid, outline and bubbles, and every outline piece comes from
 * Placeholder. Rects and picture sizes are given in pixels but local positions inside a piece in
 * world units, hence the divisions by pixels per unit.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>
/// The cocktail scene: a row of four fruit slots along the bottom, the jar at the right with its
/// three layers. Positions are reference pixels from the screen's middle; the fruits wait below the
/// screen's edge.
/// </summary>
public static class BirthdayCocktailScene
{
    public const string Name = "BirthdayCocktail";

    /// <summary>The jar's layers, their placeholders and bubbles, and its glass: over the fruits, level with the bottom layer when one is held, so that a fruit goes in behind the glass.</summary>
    private const int JarOrder = SortingBands.Effects;

    /// <summary>
    /// One instance shared by Config and all the helpers, so the hidden height and the slot
    /// positions come from the same numbers.
    /// </summary>
    private static readonly BirthdayCocktailLayout Layout = new();

    public static void Build(Scene scene, BirthdayContent content)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var (stage, layout, screen) = BirthdayScenePieces.Stage(scene, "room");
        var host = stage.Host;
        var config = Config(content);
        // Built before the fruits, since each fruit keeps a reference to the bank, and from the
        // sprites of all the models.
        var pictures = BirthdaySpriteBank.Build(host, screen.Transform, config.Models.Select(m => m.Sprite));
        var fruits = Fruits(host, screen.Transform, config, pictures);
        var jar = Jar(host, screen.Transform);

        // Installed before the scenario is added, whose Construct asks for the round creator and
        // the save bound here. The config is the same instance the fruits were built from.
        stage.Install(new BirthdayCocktailInstaller(config, content.Save, content.Sheets, new BirthdaySoundsSettings(), host, Name));
        var scenario = stage.AddScenario<BirthdayCocktailScenario>();
        (scenario.Jar, scenario.Fruits) = (jar, fruits);
        BirthdayScenePieces.Finish(layout);
    }

    /// <summary>The scene's tuning over the content's fruits, each outlined in shades of its own colour.</summary>
    public static BirthdayCocktailGameConfig Config(BirthdayContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return new BirthdayCocktailGameConfig
        {
            Models = [.. content.Fruits.Select(Model)],
            FruitTopAlignY = Layout.HiddenY,
            FruitBottomAlignY = Layout.HiddenY,
        };
    }

    /// <summary>
    /// With the default layout the placeholder is the fruit's colour at alpha 0.35, the contour is
    /// 35% of the way to ink, and the bubble fill is 55% of the way to white at alpha 0.85. The
    /// plain colour comes last and becomes the liquid. The four colours are passed by position, so
    /// swapping two still compiles.
    /// </summary>
    private static BirthdayCocktailFruitModel Model(BirthdayFruit fruit) => new(
        fruit.Id,
        fruit.Sprite,
        fruit.Color.WithAlpha(Layout.PlaceholderAlpha),
        Color.Lerp(fruit.Color, GamePalette.Ink, Layout.ContourInk),
        Color.Lerp(fruit.Color, Color.White, Layout.BubbleWhitening).WithAlpha(Layout.BubbleAlpha),
        fruit.Color,
        fruit.AudioMapItem);

    private static BirthdayCocktailFruits Fruits(EngineHost host, Transform screen, BirthdayCocktailGameConfig config, BirthdaySpriteBank pictures)
    {
        var row = host.CreateObject("Fruits", screen);
        var fruits = row.AddComponent<BirthdayCocktailFruits>();
        fruits.IdleBounce = row.AddComponent<BirthdayCocktailFruitsIdleBounce>();
        // Four slots at x -720, -460, -200 and 60, all at y -300. They hang from the screen and
        // not from the row object, which carries only the two components.
        fruits.FruitsOrder = [.. Enumerable.Range(0, 4).Select(i => Fruit(host, screen, i, new Vector2(Layout.FirstFruit.X + (i * Layout.FruitStep), Layout.FirstFruit.Y), config, pictures))];
        return fruits;
    }

    private static BirthdayCocktailFruit Fruit(EngineHost host, Transform screen, int index, Vector2 at, BirthdayCocktailGameConfig config, BirthdaySpriteBank pictures)
    {
        var (rect, item, _, _, view) = BirthdayScenePieces.Draggable(host, "Fruit" + (index + 1), screen, new Vector2(Layout.FruitPixels), at, Layout.FruitTrigger, BirthdayScenePieces.StandGroup, BirthdayScenePieces.DragGroup);
        // The picture sits under its own Scale child, so the tween can resize it without scaling
        // the draggable rect.
        var scale = host.CreateObject("Scale", view).Transform;
        // Each slot starts with the first model's sprite, so the config needs at least one model
        // or this index throws.
        var renderer = EduTumbli.GameCore.Shell.ShellViews.Picture(host, "Picture", scale, config.Models[0].Sprite, Layout.FruitPixels, 5);
        var tween = rect.SceneObject.AddComponent<BirthdayCocktailFruitTween>();
        (tween.Rect, tween.Scale) = (rect, scale);
        tween.TakeDesignedPlace();
        var fruit = rect.SceneObject.AddComponent<BirthdayCocktailFruit>();
        (fruit.Renderer, fruit.DraggableItem, fruit.Tween, fruit.Pictures) = (renderer, item, tween, pictures);
        return fruit;
    }

    private static BirthdayCocktailJar Jar(EngineHost host, Transform screen)
    {
        var rect = BirthdayScenePieces.Rect(host, "Jar", screen, Layout.JarSize, Layout.JarAt);
        var jar = rect.SceneObject.AddComponent<BirthdayCocktailJar>();
        var look = host.CreateObject("Look", rect.Transform).Transform;
        // The glass and the layers hang under Look, so the finish swells them together, while the
        // drop area and the splashes hang from the jar's rect and keep their size.
        jar.FinishView = look;
        // Sorted at +10, above the liquids (+0 to +2), the outlines (+3 and +4) and the bubbles
        // (+5 and +6), so the glass covers them all.
        BirthdayScenePieces.Picture(host, "Glass", look, "jar", Layout.JarSize.Y, JarOrder + 10, Layout.JarSize.Y).Transform.LocalPosition = Vector3.Zero;
        // Three layers match the three colours BuildCocktailData saves, and set the limit on
        // rounds: SetupRound throws for a fourth.
        var layers = new BirthdayCocktailJarLiquid[3];
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i] = Layer(host, look, i);
        }

        jar.LiquidsOrder = layers;
        var place = BirthdayScenePieces.Place(host, "JarPlace", rect.Transform, Vector3.Zero, Layout.JarArea);
        // Local to the drop place: 1.6 units above its middle. OnFruitPlaced sends the right fruit
        // to this point.
        place.InsertPoint!.LocalPosition = Layout.JarMouth;
        jar.InsertingPlace = place;
        var fx = host.CreateObject("Splashes", rect.Transform).AddComponent<BirthdayCocktailFruitFx>();
        jar.FruitsFxMap = fx;
        return jar;
    }

    private static BirthdayCocktailJarLiquid Layer(EngineHost host, Transform jar, int index)
    {
        // At 100 pixels per unit a 140 pixel layer is 1.4 units high, so the bottoms are at -2.75,
        // -1.35 and 0.05.
        var bottom = Layout.FirstLayerBottom + (index * Layout.LayerHeight / Sprite.DefaultPixelsPerUnit);
        var obj = host.CreateObject("Layer" + (index + 1), jar);
        // Dividing by 200 gives half the height in world units (140 / 200 = 0.7), so the layer's
        // origin is its middle: -2.05 for the first.
        obj.Transform.LocalPosition = new Vector3(0f, bottom + (Layout.LayerHeight / 200f), 0f);
        var layer = obj.AddComponent<BirthdayCocktailJarLiquid>();
        var liquid = host.CreateObject("Liquid", obj.Transform);
        // Moves the liquid back down by the same half height, so that its origin is the layer's
        // bottom edge and the height tween grows it upwards from there.
        liquid.Transform.LocalPosition = new Vector3(0f, -Layout.LayerHeight / 200f, 0f);
        var renderer = liquid.AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.DrawMode, renderer.SortingOrder) = (BirthdayScenePieces.WhiteFromBottom(), SpriteDrawMode.Sliced, JarOrder + index);
        // The width is final here and the height starts at 0; FillAsync later changes only the
        // height.
        renderer.Size = new Vector2(Layout.LayerWidth / Sprite.DefaultPixelsPerUnit, 0f);
        layer.LiquidRenderer = renderer;
        // Equal to the step between the layers' bottoms, so a full layer ends exactly where the
        // next one begins.
        layer.FilledHeight = Layout.LayerHeight / Sprite.DefaultPixelsPerUnit;
        layer.PlaceholderLiquid = Placeholder(host, obj.Transform, "Placeholder", "layer_fill", Layout.LayerWidth, Vector3.Zero, JarOrder + 3);
        layer.PlaceholderLiquidContour = Placeholder(host, obj.Transform, "Contour", "layer_contour", Layout.LayerWidth, Vector3.Zero, JarOrder + 4);
        layer.Bubbles = [.. Layout.Bubbles.Select(b => Bubble(host, obj.Transform, b.At, b.Pixels))];
        return layer;
    }

    private static BirthdayCocktailBubble Bubble(EngineHost host, Transform layer, Vector3 at, float pixels)
    {
        var obj = host.CreateObject("Bubble", layer);
        obj.Transform.LocalPosition = at;
        var bubble = obj.AddComponent<BirthdayCocktailBubble>();
        // The fill is sorted one below the ring, so the ring stays visible around it.
        bubble.FillRenderer = Placeholder(host, obj.Transform, "Fill", "bubble_fill", pixels, Vector3.Zero, JarOrder + 5);
        bubble.ContourRenderer = Placeholder(host, obj.Transform, "Ring", "bubble_contour", pixels, Vector3.Zero, JarOrder + 6);
        return bubble;
    }

    private static BirthdayCocktailPlaceholderSpriteRenderer Placeholder(EngineHost host, Transform parent, string name, string key, float pixels, Vector3 at, int order)
    {
        var picture = BirthdayScenePieces.Picture(host, name, parent, key, pixels, order);
        picture.Transform.LocalPosition = at;
        var placeholder = picture.SceneObject.AddComponent<BirthdayCocktailPlaceholderSpriteRenderer>();
        placeholder.Renderer = picture;
        // Has to follow the Renderer assignment, because SetTransparent does nothing without a
        // renderer and the picture would then show before its round.
        placeholder.SetTransparent();
        return placeholder;
    }
}
