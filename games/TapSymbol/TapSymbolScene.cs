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
    public const string Pictures = "Pictures/games/tapsymbol/";

    /// <summary>The candies' pictures; the first is the intro candy's.</summary>
    public static readonly string[] CandyPictures = ["candy_pink", "candy_blue", "candy_green", "candy_orange"];

    public static readonly string[] AnimalPictures = ["animal_mouse", "animal_bunny"];

    /// <summary>The candy area: from its bottom-left corner, this wide and high.</summary>
    public static readonly Vector3 CandyAreaCorner = new(-6.8f, -5.4f, 0f);
    public static readonly Vector2 CandyAreaSize = new(10.6f, 10.8f);

    public static readonly Vector3 CanPosition = new(5.45f, -2.75f, 0f);

    public static readonly Color CandyInk = GamePalette.Ink;

    private const float CandyPixels = 180f;
    private const float CanPixels = 300f;
    private const float SlotPixels = CandyPixels * 0.45f;
    private const int CandyOrder = 30;
    private const int CanOrder = 40;

    /// <summary>Where the collected candies stand in the can, from the can's middle, in filling order.</summary>
    private static readonly Vector2[] Slots =
    [
        new(-0.55f, -0.95f), new(0.05f, -1.0f), new(0.6f, -0.9f),
        new(-0.3f, -0.45f), new(0.35f, -0.4f), new(-0.55f, 0.05f), new(0.2f, 0.1f),
    ];

    public static void Build(Scene scene) => Build(scene, new TapSymbolSettings());

    public static void Build(Scene scene, TapSymbolSettings settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(settings);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var area = host.CreateObject("CandyArea");
        area.Transform.Position = CandyAreaCorner;
        var candyArea = area.AddComponent<CandyArea>();
        candyArea.Size = CandyAreaSize;
        var runner = host.CreateObject("Round");
        var args = new TapSymbolManagerArgs(
            runner,
            host.CreateObject("Background").Transform,
            Point(host, "ProgressBar", CanPosition),
            host.CreateObject("IntroCandy").Transform,
            area.Transform,
            candyArea);

        var pictures = new TapSymbolPictures(Sources(host, "CandyPictures", CandyPictures), Sources(host, "AnimalPictures", AnimalPictures));
        settings.CandyPrefab ??= CandyTemplate(host);
        settings.AnimalPrefab ??= AnimalTemplate(host);
        settings.CandyDisappearParticles ??= Burst(host.CreateTemplate("CandyPop"), 14, CandyOrder + 5, new Color(1f, 0.6f, 0.75f, 1f), new Color(1f, 0.9f, 0.4f, 1f)).SceneObject;
        var theme = new TapSymbolTypeSettings(Theme, BackgroundTemplate(host), CanTemplate(host));
        stage.Install(new TapSymbolInstaller(args, theme, settings, new TapSymbolSoundSettings(), pictures, Name));
        stage.AddScenario<TapSymbolScenario>();
    }

    /// <summary>Hidden renderers that load the pictures the pooled candies and animals are drawn with.</summary>
    private static List<SpriteRenderer> Sources(EngineHost host, string name, string[] pictures)
    {
        var root = host.CreateObject(name);
        return [.. pictures.Select(p =>
        {
            var renderer = ShellViews.Picture(host, p, root.Transform, Pictures + p, 1f, 0);
            renderer.Enabled = false;
            return renderer;
        })];
    }

    private static SceneObject BackgroundTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("SweetsBackground");
        ShellViews.Picture(host, "Sky", root.Transform, Pictures + "background", 1920f, -100, 1920f);
        Vector3[] stars = [new(-8.2f, 4.3f, 0f), new(-5.1f, 3.4f, 0f), new(-2.2f, 4.6f, 0f), new(1.3f, 3.9f, 0f), new(4.2f, 4.7f, 0f), new(7.6f, 3.6f, 0f), new(-7.0f, 1.2f, 0f), new(8.4f, 0.9f, 0f)];
        var background = root.AddComponent<TapSymbolBackground>();
        background.Stars = [.. stars.Select((at, i) =>
        {
            var star = host.CreateObject("Star" + (i + 1), root.Transform);
            star.Transform.LocalPosition = at;
            ShellViews.Picture(host, "Picture", star.Transform, Pictures + "sparkle", 70f + (i % 3 * 20f), -90);
            return star.Transform;
        })];
        return root;
    }

    private static Candy CandyTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("Candy");
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (CandyPixels / 210f, true);
        var view = host.CreateObject("View", root.Transform);
        var image = host.CreateObject("Image", view.Transform);
        image.Transform.LocalScale = new Vector3(CandyPixels / ShellViews.PictureSize, CandyPixels / ShellViews.PictureSize, 1f);
        var renderer = image.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = CandyOrder;
        var letter = host.CreateObject("Letter", view.Transform).AddComponent<TextRenderer>();
        (letter.FontSize, letter.Color, letter.SortingOrder) = (0.75f, CandyInk, CandyOrder + 2);
        (letter.Alignment, letter.WordWrap) = (TextAlignment.MiddleCenter, false);
        (letter.OutlineColor, letter.OutlineWidth) = (Color.White, 0.35f);
        var sparkle = Burst(host.CreateObject("Sparkle", view.Transform), 10, CandyOrder + 3, Color.White, new Color(1f, 0.95f, 0.6f, 1f));
        sparkle.StopAction = ParticleStopAction.None;
        sparkle.PlayOnActivation = false;
        var trail = Burst(host.CreateObject("Trail", view.Transform), 0, CandyOrder - 1, new Color(1f, 0.95f, 0.6f, 1f), Color.White);
        (trail.StopAction, trail.PlayOnActivation, trail.Looping, trail.RateOverTime, trail.GravityModifier) = (ParticleStopAction.None, false, true, 40f, 0f);
        (trail.StartSpeed, trail.ShapeRadius) = (new MinMaxFloat(0.1f, 0.5f), 0.2f);
        var candy = root.AddComponent<Candy>();
        (candy.ViewTransform, candy.Collider, candy.CandyImage, candy.LetterText) = (view.Transform, collider, renderer, letter);
        (candy.CorrectParticles, candy.CorrectPathParticles, candy.LayoutHeight) = (sparkle, trail, CandyPixels);
        return candy;
    }

    private static Animal AnimalTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("Animal");
        var picture = host.CreateObject("Picture", root.Transform);
        picture.Transform.LocalScale = new Vector3(200f / ShellViews.PictureSize, 200f / ShellViews.PictureSize, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = CandyOrder - 5;
        var animal = root.AddComponent<Animal>();
        animal.SpriteRenderer = renderer;
        return animal;
    }

    private static SceneObject CanTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("Can");
        var can = root.AddComponent<TapSymbolProgressBar>();
        var canView = host.CreateObject("CanView", root.Transform);
        var canImage = host.CreateObject("CanImage", canView.Transform);
        can.CanViewTransform = canView.Transform;
        can.CanImageViewTransform = canImage.Transform;
        can.CanSprite = ShellViews.Picture(host, "Jar", canImage.Transform, Pictures + "jar", CanPixels, CanOrder);
        can.CandySprites = [.. Slots.Select((at, i) =>
        {
            var slot = host.CreateObject("Slot" + (i + 1), canImage.Transform);
            slot.Transform.LocalPosition = new Vector3(at, 0f);
            slot.Transform.LocalScale = new Vector3(SlotPixels / ShellViews.PictureSize, SlotPixels / ShellViews.PictureSize, 1f);
            var renderer = slot.AddComponent<SpriteRenderer>();
            renderer.SortingOrder = CanOrder + 1 + i;
            return renderer;
        })];
        ShellViews.Picture(host, "Glass", canImage.Transform, Pictures + "jar_glass", CanPixels, CanOrder + 10);
        var counter = host.CreateObject("Counter", canImage.Transform);
        counter.Transform.LocalPosition = new Vector3(0f, -1.95f, 0f);
        var counterText = counter.AddComponent<TextRenderer>();
        (counterText.FontSize, counterText.Color, counterText.SortingOrder) = (0.5f, CandyInk, CanOrder + 12);
        (counterText.Alignment, counterText.WordWrap) = (TextAlignment.MiddleCenter, false);
        (counterText.OutlineColor, counterText.OutlineWidth) = (Color.White, 0.3f);
        can.CounterText = counterText;
        can.PathIntoCanTransforms = [Point(host, "PathTop", new Vector3(0f, 3.2f, 0f), canView.Transform), Point(host, "PathMouth", new Vector3(0f, 1.5f, 0f), canView.Transform)];
        var stars = Burst(host.CreateObject("Stars", canView.Transform), 24, CanOrder + 15, new Color(1f, 0.9f, 0.36f, 1f), Color.White);
        (stars.StopAction, stars.PlayOnActivation, stars.GravityModifier) = (ParticleStopAction.None, false, -0.2f);
        can.StarsParticles = stars;
        can.Letter = OutroLetter(host, canView.Transform);
        can.SoundButton = SoundButton(host, canView.Transform);
        return root;
    }

    private static TapSymbolProgressBarLetter OutroLetter(EngineHost host, Transform parent)
    {
        var root = host.CreateObject("Letter", parent);
        root.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var text = root.AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder) = (2.2f, new Color(1f, 0.42f, 0.6f, 1f), CanOrder + 20);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (CandyInk, 0.3f);
        var letter = root.AddComponent<TapSymbolProgressBarLetter>();
        letter.LetterText = text;
        return letter;
    }

    private static TapSymbolSoundButton SoundButton(EngineHost host, Transform parent)
    {
        var root = host.CreateObject("SoundButton", parent);
        root.Transform.LocalPosition = new Vector3(0f, 1.95f, 0f);
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (0.65f, true);
        var view = host.CreateObject("View", root.Transform);
        ShellViews.Picture(host, "Picture", view.Transform, Pictures + "sound_button", 130f, CanOrder + 14);
        var button = root.AddComponent<TapSymbolSoundButton>();
        (button.ViewTransform, button.Collider) = (view.Transform, collider);
        return button;
    }

    /// <summary>A one-shot puff of round drops in two colours; on its own object it removes itself once played.</summary>
    private static ParticleSystem Burst(SceneObject obj, int count, int order, Color from, Color to)
    {
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.SimulationSpace, system.Duration) = (false, 0f, ParticleSimulationSpace.World, 0.6f);
        (system.GravityModifier, system.Shape, system.ShapeRadius) = (0.6f, ParticleShape.Circle, 0.4f);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (new MinMaxFloat(0.35f, 0.6f), new MinMaxFloat(2f, 4.5f), new MinMaxFloat(0.1f, 0.24f));
        system.StartColor = new MinMaxColor(from, to);
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        if (count > 0)
        {
            system.Bursts.Add(new ParticleBurst(0f, count));
        }

        (system.PlayOnActivation, system.StopAction) = (true, ParticleStopAction.Destroy);
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (new StrokeSprites().Dot(1f), order);
        return system;
    }

    private static Transform Point(EngineHost host, string name, Vector3 at, Transform? parent = null)
    {
        var point = host.CreateObject(name, parent);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
