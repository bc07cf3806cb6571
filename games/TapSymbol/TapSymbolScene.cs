/*
 * Assembles the candy scene in code: Build creates the stage and its anchor objects, fills in the
 * prefabs the settings lack, and hands everything to the installer before it adds the scenario.
 * The template methods make objects that are copied later, so they link each component to its own
 * children here. Burst and Point are shared helpers; Burst sets one-shot defaults that several
 * callers then override. Most sorting orders are offsets from CandyOrder or CanOrder, so a changed
 * offset has to be checked against its neighbours.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// The candy scene of the theme "sweets": the sweet-shop sky with its twinkling stars, the candy
/// area on the left (inside the 4:3 screen) and the can on the right with its sound button on the
/// lid. Positions are world units from the screen's middle (a unit is 100 reference pixels).
/// </summary>
public static class TapSymbolScene
{
    public const string Name = "TapSymbol";
    public const string Theme = "sweets";
    /// <summary>
    /// Joined to a picture's name by plain concatenation, so the closing slash is needed.
    /// </summary>
    public const string Pictures = "Pictures/games/tapsymbol/";

    /// <summary>The candies' pictures; the first is the intro candy's.</summary>
    public static readonly string[] CandyPictures = ["candy_pink", "candy_blue", "candy_green", "candy_orange"];

    public static readonly string[] AnimalPictures = ["animal_mouse", "animal_bunny"];

    /// <summary>
    /// Shared by the candy letters, the can's counter and the outline of the outro letter, so a
    /// change shows in all three.
    /// </summary>
    public static readonly Color CandyInk = GamePalette.Ink;

    /// <summary>The candies with their letters, sparkles and trails, just above the animals that bring them.</summary>
    private const int CandyOrder = SortingBands.Pieces + 5;

    /// <summary>The can is drawn over the candies: they fly into it, behind its glass.</summary>
    private const int CanOrder = SortingBands.Effects;

    /// <summary>
    /// One layout serves both Build and CandyAreaSize, so the size reported and the size built
    /// agree.
    /// </summary>
    private static readonly TapSymbolLayout Layout = new();

    /// <summary>The candy area's size, from its bottom-left corner.</summary>
    public static Vector2 CandyAreaSize => Layout.CandyAreaSize;

    /// <summary>
    /// Takes fresh settings on each call, so the templates that Build stores in them are not
    /// carried into another scene.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, new TapSymbolSettings());

    public static void Build(Scene scene, TapSymbolSettings settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(settings);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var area = host.CreateObject("CandyArea");
        area.Transform.Position = Layout.CandyAreaCorner;
        var candyArea = area.AddComponent<CandyArea>();
        candyArea.Size = Layout.CandyAreaSize;
        var runner = host.CreateObject("Round");
        var args = new TapSymbolManagerArgs(
            runner,
            host.CreateObject("Background").Transform,
            Point(host, "ProgressBar", Layout.CanPosition),
            host.CreateObject("IntroCandy").Transform,
            area.Transform,
            candyArea);

        var pictures = new TapSymbolPictures(Sources(host, "CandyPictures", CandyPictures), Sources(host, "AnimalPictures", AnimalPictures));
        // The caller's settings are written to: an empty prefab slot gets a template made on this
        // scene's host, a filled one is kept. Settings used for a second build therefore still
        // hold the first build's templates.
        settings.CandyPrefab ??= CandyTemplate(host);
        settings.AnimalPrefab ??= AnimalTemplate(host);
        // Keeps Burst's defaults, unlike the sparkle and the trail: a copy plays on activation and
        // then destroys its own object. At +5 it covers the candy's letter (+2) and sparkle (+3).
        settings.CandyDisappearParticles ??= Burst(host.CreateTemplate("CandyPop"), Layout.PopDrops, CandyOrder + 5, Layout.PopFrom, Layout.PopTo).SceneObject;
        var theme = new TapSymbolTypeSettings(Theme, BackgroundTemplate(host), CanTemplate(host));
        // The scenario takes its manager by injection, so the installer goes in before the
        // scenario is added.
        stage.Install(new TapSymbolInstaller(args, theme, settings, new TapSymbolSoundSettings(), pictures, Name));
        stage.AddScenario<TapSymbolScenario>();
    }

    /// <summary>Hidden renderers that load the pictures the pooled candies and animals are drawn with.</summary>
    private static List<SpriteRenderer> Sources(EngineHost host, string name, string[] pictures)
    {
        var root = host.CreateObject(name);
        return [.. pictures.Select(p =>
        {
            // Only the loaded picture matters here. The renderer is disabled next, so the size of
            // 1 and the sorting band never show.
            var renderer = ShellViews.Picture(host, p, root.Transform, Pictures + p, 1f, SortingBands.Places);
            renderer.Enabled = false;
            return renderer;
        })];
    }

    private static SceneObject BackgroundTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("SweetsBackground");
        ShellViews.Picture(host, "Sky", root.Transform, Pictures + "background", 1920f, SortingBands.Backdrop, 1920f);
        var background = root.AddComponent<TapSymbolBackground>();
        background.Stars = [.. Layout.Stars.Select((at, i) =>
        {
            var star = host.CreateObject("Star" + (i + 1), root.Transform);
            star.Transform.LocalPosition = at;
            // Sizes repeat in threes: stars 0, 1 and 2 get the base size plus none, one and two
            // steps, and star 3 is back at the base.
            ShellViews.Picture(host, "Picture", star.Transform, Pictures + "sparkle", Layout.StarPixels + (i % 3 * Layout.StarPixelsStep), SortingBands.Decor);
            return star.Transform;
        })];
        return root;
    }

    /// <summary>
    /// The root carries the collider and the Candy component, while everything drawn hangs below
    /// View. Scaling View therefore leaves the tap radius as it is.
    /// </summary>
    private static Candy CandyTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("Candy");
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (Layout.CandyTapRadius, true);
        var view = host.CreateObject("View", root.Transform);
        var image = host.CreateObject("Image", view.Transform);
        image.Transform.LocalScale = new Vector3(Layout.CandyPixels / ShellViews.PictureSize, Layout.CandyPixels / ShellViews.PictureSize, 1f);
        var renderer = image.AddComponent<SpriteRenderer>();
        // Within a candy the order runs trail (-1), picture (0), letter (+2), sparkle (+3), which
        // keeps the letter in front of the picture.
        renderer.SortingOrder = CandyOrder;
        var letter = host.CreateObject("Letter", view.Transform).AddComponent<TextRenderer>();
        (letter.FontSize, letter.Color, letter.SortingOrder) = (Layout.CandyLetterSize, CandyInk, CandyOrder + 2);
        (letter.Alignment, letter.WordWrap) = (TextAlignment.MiddleCenter, false);
        (letter.OutlineColor, letter.OutlineWidth) = (Color.White, Layout.CandyLetterOutline);
        var sparkle = Burst(host.CreateObject("Sparkle", view.Transform), Layout.CandySparkles, CandyOrder + 3, Color.White, Layout.SparkleColor);
        // Burst leaves a system that plays on activation and then destroys its object. The sparkle
        // has to stay with its candy for later use, so both are turned off and it waits to be
        // played.
        sparkle.StopAction = ParticleStopAction.None;
        sparkle.PlayOnActivation = false;
        // The count of 0 means no burst: the trail loops and emits by rate instead, without
        // gravity. Its two colours are the sparkle's in reverse order.
        var trail = Burst(host.CreateObject("Trail", view.Transform), 0, CandyOrder - 1, Layout.SparkleColor, Color.White);
        (trail.StopAction, trail.PlayOnActivation, trail.Looping, trail.RateOverTime, trail.GravityModifier) = (ParticleStopAction.None, false, true, Layout.TrailRate, 0f);
        (trail.StartSpeed, trail.ShapeRadius) = (Layout.TrailSpeed, Layout.TrailRadius);
        var candy = root.AddComponent<Candy>();
        (candy.ViewTransform, candy.Collider, candy.CandyImage, candy.LetterText) = (view.Transform, collider, renderer, letter);
        (candy.CorrectParticles, candy.CorrectPathParticles, candy.LayoutHeight) = (sparkle, trail, Layout.CandyPixels);
        return candy;
    }

    private static Animal AnimalTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("Animal");
        var picture = host.CreateObject("Picture", root.Transform);
        picture.Transform.LocalScale = new Vector3(Layout.AnimalPixels / ShellViews.PictureSize, Layout.AnimalPixels / ShellViews.PictureSize, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        // Five below CandyOrder is SortingBands.Pieces itself, which puts an animal behind the
        // candies and their trails (-1).
        renderer.SortingOrder = CandyOrder - 5;
        var animal = root.AddComponent<Animal>();
        animal.SpriteRenderer = renderer;
        return animal;
    }

    private static SceneObject CanTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("Can");
        var can = root.AddComponent<TapSymbolProgressBar>();
        // CanView holds the whole can; CanImage below it holds only the jar, slots, glass and
        // counter. Moving or scaling CanImage alone leaves the path points, stars, outro letter
        // and sound button where they are.
        var canView = host.CreateObject("CanView", root.Transform);
        var canImage = host.CreateObject("CanImage", canView.Transform);
        can.CanViewTransform = canView.Transform;
        can.CanImageViewTransform = canImage.Transform;
        can.CanSprite = ShellViews.Picture(host, "Jar", canImage.Transform, Pictures + "jar", Layout.CanPixels, CanOrder);
        can.CandySprites = [.. Layout.Slots.Select((at, i) =>
        {
            var slot = host.CreateObject("Slot" + (i + 1), canImage.Transform);
            slot.Transform.LocalPosition = new Vector3(at, 0f);
            // A candy in the can is drawn at SlotShare of its size on the field; a share of 0.5
            // would halve it.
            var slotPixels = Layout.CandyPixels * Layout.SlotShare;
            slot.Transform.LocalScale = new Vector3(slotPixels / ShellViews.PictureSize, slotPixels / ShellViews.PictureSize, 1f);
            var renderer = slot.AddComponent<SpriteRenderer>();
            // Later slots lie over earlier ones: slot 0 gets CanOrder + 1, slot 6 gets CanOrder +
            // 7. The glass is at +10, so only indices up to 8 stay behind it.
            renderer.SortingOrder = CanOrder + 1 + i;
            return renderer;
        })];
        ShellViews.Picture(host, "Glass", canImage.Transform, Pictures + "jar_glass", Layout.CanPixels, CanOrder + 10);
        var counter = host.CreateObject("Counter", canImage.Transform);
        counter.Transform.LocalPosition = Layout.CounterAt;
        var counterText = counter.AddComponent<TextRenderer>();
        (counterText.FontSize, counterText.Color, counterText.SortingOrder) = (Layout.CounterSize, CandyInk, CanOrder + 12);
        (counterText.Alignment, counterText.WordWrap) = (TextAlignment.MiddleCenter, false);
        (counterText.OutlineColor, counterText.OutlineWidth) = (Color.White, Layout.CounterOutline);
        can.CounterText = counterText;
        // The points are children of CanView, so the path moves along with the can.
        can.PathIntoCanTransforms = [Point(host, "PathTop", Layout.PathTop, canView.Transform), Point(host, "PathMouth", Layout.PathMouth, canView.Transform)];
        // The stars are part of the can, so the self-removal and the play on activation that Burst
        // sets are switched off again.
        var stars = Burst(host.CreateObject("Stars", canView.Transform), Layout.CanStars, CanOrder + 15, Layout.CanStarColor, Color.White);
        (stars.StopAction, stars.PlayOnActivation, stars.GravityModifier) = (ParticleStopAction.None, false, Layout.CanStarGravity);
        can.StarsParticles = stars;
        can.Letter = OutroLetter(host, canView.Transform);
        can.SoundButton = SoundButton(host, canView.Transform);
        return root;
    }

    private static TapSymbolProgressBarLetter OutroLetter(EngineHost host, Transform parent)
    {
        var root = host.CreateObject("Letter", parent);
        root.Transform.LocalPosition = Layout.OutroLetterAt;
        var text = root.AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder) = (Layout.OutroLetterSize, Layout.OutroLetterColor, SortingBands.Overlay);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (CandyInk, Layout.OutroLetterOutline);
        // Sits on the text's own object, because its Init switches that object off to hide the
        // letter and Activate switches it on again.
        var letter = root.AddComponent<TapSymbolProgressBarLetter>();
        letter.LetterText = text;
        return letter;
    }

    private static TapSymbolSoundButton SoundButton(EngineHost host, Transform parent)
    {
        var root = host.CreateObject("SoundButton", parent);
        root.Transform.LocalPosition = Layout.SoundButtonAt;
        // The collider is on the root and the picture below View, so growing and punching View
        // does not change the tap radius.
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (Layout.SoundButtonRadius, true);
        var view = host.CreateObject("View", root.Transform);
        ShellViews.Picture(host, "Picture", view.Transform, Pictures + "sound_button", Layout.SoundButtonPixels, CanOrder + 14);
        var button = root.AddComponent<TapSymbolSoundButton>();
        (button.ViewTransform, button.Collider) = (view.Transform, collider);
        return button;
    }

    /// <summary>A one-shot puff of round drops in two colours; on its own object it removes itself once played.</summary>
    private static ParticleSystem Burst(SceneObject obj, int count, int order, Color from, Color to)
    {
        // World space leaves drops already emitted where they are when the object moves, so a
        // flying candy draws its trail behind it.
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.SimulationSpace, system.Duration) = (false, 0f, ParticleSimulationSpace.World, Layout.BurstSeconds);
        (system.GravityModifier, system.Shape, system.ShapeRadius) = (Layout.BurstGravity, ParticleShape.Circle, Layout.BurstRadius);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (Layout.BurstLifetime, Layout.BurstSpeed, Layout.BurstSize);
        system.StartColor = new MinMaxColor(from, to);
        // A drop shrinks in a straight line to a fifth of its size: halfway through its life it is
        // at 0.6.
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        // With a count of 0 nothing is emitted until the caller sets a rate.
        if (count > 0)
        {
            system.Bursts.Add(new ParticleBurst(0f, count));
        }

        (system.PlayOnActivation, system.StopAction) = (true, ParticleStopAction.Destroy);
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (StrokeSprites.Of(obj.Host).Dot(1f), order);
        return system;
    }

    private static Transform Point(EngineHost host, string name, Vector3 at, Transform? parent = null)
    {
        // Without a parent, as for the can's anchor, the local position is also the world
        // position; with one it is relative to that parent.
        var point = host.CreateObject(name, parent);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
