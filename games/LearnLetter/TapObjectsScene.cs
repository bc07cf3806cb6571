using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// The tap-the-fruits scene: the orchard, the letter (big in the middle, later in the top left
/// corner, inside the 4:3 screen), and four fruits thrown up from below the screen's bottom edge.
/// Positions are world units from the screen's middle (a unit is 100 reference pixels).
/// </summary>
public static class TapObjectsScene
{
    public const string Name = "TapObjects";
    public const string Pictures = "Pictures/games/tapfruits/";

    private const int FruitOrder = SortingBands.Pieces;

    /// <summary>The letter the fruits are tapped off, drawn over them.</summary>
    private const int LetterOrder = SortingBands.Pieces + 10;

    private static readonly TapObjectsLayout Layout = new();

    /// <summary>The fruits: picture and the colour each fills its band with.</summary>
    public static readonly (string Picture, Color Color)[] Fruits =
    [
        ("fruit_apple", new Color(0.93f, 0.27f, 0.3f, 1f)),
        ("fruit_pear", new Color(0.42f, 0.8f, 0.33f, 1f)),
        ("fruit_plum", new Color(0.6f, 0.43f, 0.93f, 1f)),
        ("fruit_orange", new Color(0.98f, 0.6f, 0.2f, 1f)),
    ];

    /// <summary>Builds with the scene's tuning: thrown hard and lightly damped, so that a fruit rises from below the screen to about its middle.</summary>
    public static void Build(Scene scene) => Build(scene, new FruitConfig { StartVelocity = Layout.ThrowSpeed, Drag = Layout.ThrowDrag });

    /// <summary>Builds with the given tuning; the scene makes the fruit templates when the tuning has none, unless told not to.</summary>
    public static void Build(Scene scene, FruitConfig config, bool withFruits = true)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(config);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        ShellViews.Picture(host, "Background", host.CreateObject("Orchard").Transform, Pictures + "orchard", 1920f, SortingBands.Backdrop, 1920f);

        if (withFruits && config.FruitPrefabs.Length == 0)
        {
            var juice = LearnLetterParticles.Juice(host, Layout.JuiceSize, FruitOrder + 1);
            config.FruitPrefabs = [.. Fruits.Select(f => Fruit(host, config, f.Picture, f.Color, juice))];
        }

        var factory = host.CreateObject("Fruits").AddComponent<FruitFactory>();
        var letter = Letter(host);
        stage.Install(new TapObjectsScenarioInstaller(config, factory, new LearnLetterSoundsSettings(), Name));
        var scenario = stage.AddScenario<TapObjectsScenario>();
        scenario.MaskedLetter = letter;
        scenario.LetterMaterial = letter.Text!.SharedMaterial;
        scenario.SpawnPoint = Point(host, "SpawnPoint", Layout.SpawnPoint);
        scenario.SpawnSpread = Layout.SpawnSpread;
    }

    private static MaskedLetter Letter(EngineHost host)
    {
        var root = host.CreateObject("Letter");
        var text = root.AddComponent<TextRenderer>();
        text.FontSize = Layout.LetterSize;
        text.Alignment = TextAlignment.MiddleCenter;
        text.WordWrap = false;
        text.Color = Layout.LetterColor;
        text.OutlineColor = GamePalette.Ink;
        text.OutlineWidth = Layout.LetterOutline;
        text.SortingOrder = LetterOrder;
        text.SharedMaterial = new Material(text.SharedMaterial) { Shader = Shader.Find(Shaders.TextBandFill)! };
        var letter = root.AddComponent<MaskedLetter>();
        letter.Text = text;
        letter.CenterPoint = Point(host, "LetterCenter", Layout.LetterCentre);
        letter.CornerPoint = Point(host, "LetterCorner", Layout.LetterCorner);
        letter.CornerScale = Layout.LetterCornerScale;
        return letter;
    }

    private static Fruit Fruit(EngineHost host, FruitConfig config, string picture, Color color, ParticleSystem juice)
    {
        var root = host.CreateTemplate(picture);
        var body = root.AddComponent<Rigidbody2D>();
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (Layout.FruitTapRadius, true);
        var animator = root.AddComponent<FruitAnimator>();
        animator.Picture = ShellViews.Picture(host, "Picture", root.Transform, Pictures + picture, Layout.FruitPixels, FruitOrder);
        animator.Explosion = juice;
        var fruit = root.AddComponent<Fruit>();
        (fruit.Config, fruit.FruitAnimator, fruit.Body, fruit.Collider, fruit.Color) = (config, animator, body, collider, color);
        return fruit;
    }

    private static Transform Point(EngineHost host, string name, Vector3 at)
    {
        var point = host.CreateObject(name);
        point.Transform.Position = at;
        return point.Transform;
    }
}
