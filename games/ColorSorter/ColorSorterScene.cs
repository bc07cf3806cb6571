using System.Numerics;
using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Controllers;
using EduTumbli.EduGames.ColorSorter.Installers;
using EduTumbli.EduGames.ColorSorter.Inventory;
using EduTumbli.EduGames.ColorSorter.Scenario;
using EduTumbli.EduGames.ColorSorter.Services;
using EduTumbli.EduGames.ColorSorter.Tutorial;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Sheets.Api;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.ColorSorter;

/// <summary>
/// The sorter's playroom: a row of five boxes on the floor, the places of the items and lids above
/// them, the celebration's firework. Positions are world units from the screen's middle, kept inside
/// the 4:3 screen; pictures are drawn on a 256 view box, a world unit a hundred of its pixels.
/// </summary>
public static class ColorSorterScene
{
    public const string Name = "ColorSorter";

    public const string Pictures = "Pictures/games/colorsorter/";

    /// <summary>The toys of each colour.</summary>
    public static readonly IReadOnlyList<string> Toys = ["ball", "block", "car"];

    /// <summary>How far apart the boxes, and the items' places above them, stand.</summary>
    public const float Spacing = 2.7f;

    public const float BoxY = -2.5f;

    public const float ItemY = 1.9f;

    /// <summary>The size toy pictures are fitted to, in world units.</summary>
    public const float ToySize = 2f;

    /// <summary>Where the celebration's characters stand, feet on the floor behind the boxes: three waiting off each side of the screen, three places to walk to.</summary>
    public const float CharacterFeetY = -1.85f;

    public static readonly IReadOnlyList<float> CharacterStarts = [-11.5f, -13f, -14.5f, 11.5f, 13f, 14.5f];

    public static readonly IReadOnlyList<float> CharacterPlaces = [-4.8f, 0f, 4.8f];

    public static readonly Layout Places = new();

    private static readonly IReadOnlyDictionary<SorterColor, Color> Tints = new Dictionary<SorterColor, Color>
    {
        [SorterColor.Red] = new(0.85f, 0.16f, 0.23f, 1f),
        [SorterColor.Green] = new(0.21f, 0.66f, 0.29f, 1f),
        [SorterColor.Pink] = new(0.88f, 0.38f, 0.6f, 1f),
        [SorterColor.Blue] = new(0.18f, 0.53f, 0.91f, 1f),
        [SorterColor.Yellow] = new(1f, 0.69f, 0.13f, 1f),
    };

    public static void Build(Scene scene, RawSheetDocumentReadonly sheets)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(sheets);
        var p = Places;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        ShellViews.Picture(host, "Room", host.CreateObject("Backdrop").Transform, Pictures + "room", p.RoomPixels, SortingBands.Backdrop, p.RoomViewBox);

        var bank = host.CreateObject("Pictures").Transform;
        var colors = Enum.GetValues<SorterColor>();
        var config = new ColorSorterConfig
        {
            BoxSprites = [.. colors.Select(c => new BoxSprites
            {
                Color = c,
                BoxColor = Tints[c],
                BoxPicture = Banked(host, bank, "box_", c),
                FillerItemPicture = Banked(host, bank, "filler_", c),
                FillerInBoxPicture = Banked(host, bank, "fillerinbox_", c),
                LidPicture = Banked(host, bank, "lid_", c),
            })],
            ItemSprites = [.. colors.Select(c => new SpriteListByColor { Color = c, Sprites = [.. Toys.Select(t => Banked(host, bank, "toy_", c, "_" + t))] })],
        };

        var slots = Enumerable.Range(0, colors.Length).Select(i => (i - ((colors.Length - 1) / 2f)) * Spacing).ToArray();
        var dot = StrokeSprites.Of(host).Dot(1f);
        var boxes = slots.Select((x, i) => Box(host, i, new Vector3(x, BoxY, 0f), dot, p)).ToList();
        var items = slots.Select((_, i) => Item(host, i, p)).ToList();
        var itemTargets = slots.Select((x, i) => Point(host, "ItemTarget" + (i + 1), new Vector3(x, ItemY, 0f))).ToList();
        var lidTargets = slots.Select((x, i) => Point(host, "LidTarget" + (i + 1), new Vector3(x, ItemY, 0f))).ToList();

        var game = host.CreateObject("Game");
        var bouncer = game.AddComponent<IdleBouncerColorSorter>();
        bouncer.SetBouncers(items.Cast<EduTumbli.Shared.IdleBouncer.BounceAnimator>().ToList());
        var tutorial = game.AddComponent<ColorSorterTutorial>();
        var characters = game.AddComponent<FinalCharacterAnimationController>();
        var crowd = host.CreateObject("Characters").Transform;
        characters.Characters = [.. CharacterStarts.Select((x, i) => GameCharacters.Make(host, i, crowd, new Vector3(x, CharacterFeetY, 0f), p.CharacterHeight, p.CharacterOrder).Animator!)];
        characters.Targets = [.. CharacterPlaces.Select((x, i) => Point(host, "CharacterPlace" + (i + 1), new Vector3(x, CharacterFeetY, 0f)))];

        // They run the long way in, and hop for joy once there.
        (characters.WalkTrigger, characters.JumpTrigger) = (CharacterAnimations.Run, CharacterAnimations.Finish);
        var fx = Firework(host, slots.Select(x => new Vector2(x, p.FireworkY)).ToArray(), dot, p);

        stage.Install(new ColorSorterInstaller(config, ColorSorterSounds.Table(), boxes, items, bouncer, new BirthdaySoundsSettings(), fx, characters, tutorial, sheets));
        var scenario = stage.AddScenario<ColorSorterScenario>();
        (scenario.ItemTargets, scenario.LidTargets, scenario.TargetSizeSprite) = (itemTargets, lidTargets, SizeSprite(ToySize));
        scenario.Arrange = count => Arrange(count, boxes.Select(b => b.Transform).ToList(), itemTargets, lidTargets);
    }

    /// <summary>The first <paramref name="count"/> boxes and places stand centred on the screen, <see cref="Spacing"/> apart.</summary>
    public static void Arrange(int count, IReadOnlyList<Transform> boxes, IReadOnlyList<Transform> itemTargets, IReadOnlyList<Transform> lidTargets)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        ArgumentNullException.ThrowIfNull(itemTargets);
        ArgumentNullException.ThrowIfNull(lidTargets);
        for (var i = 0; i < count; i++)
        {
            var x = (i - ((count - 1) / 2f)) * Spacing;
            Move(boxes, i, x);
            Move(itemTargets, i, x);
            Move(lidTargets, i, x);
        }
    }

    private static void Move(IReadOnlyList<Transform> row, int index, float x)
    {
        if (index < row.Count)
        {
            row[index].Position = row[index].Position with { X = x };
        }
    }

    private static SpriteRenderer Banked(EngineHost host, Transform bank, string kind, SorterColor color, string suffix = "")
    {
        var key = kind + color.ToString().ToLowerInvariant() + suffix;
        var picture = host.CreateObject(key, bank);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Enabled = false;
        picture.AddComponent<ContentSprite>().Address = Pictures + key;
        return renderer;
    }

    private static BoxController Box(EngineHost host, int index, Vector3 at, Sprite dot, Layout p)
    {
        var obj = host.CreateObject("Box" + (index + 1));
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = p.BoxOrder;
        var collider = obj.AddComponent<BoxCollider2D>();
        (collider.Size, collider.IsTrigger) = (p.BoxArea, true);
        var filler = host.CreateObject("Filler", obj.Transform);
        filler.Transform.LocalPosition = p.FillerAt;
        var fillerRenderer = filler.AddComponent<SpriteRenderer>();
        fillerRenderer.SortingOrder = p.BoxOrder + 1;
        var lid = host.CreateObject("LidPoint", obj.Transform).Transform;
        lid.LocalPosition = p.LidAt;
        var box = obj.AddComponent<BoxController>();
        (box.BoxRenderer, box.FillerRenderer, box.LidPoint, box.Collider) = (renderer, fillerRenderer, lid, collider);
        box.CloudParticles = Puff(host, obj.Transform, "Clouds", Color.White, p.CloudTint, dot, p);
        box.StarParticles = Puff(host, obj.Transform, "Stars", Color.White, Color.White, dot, p);
        return box;
    }

    /// <summary>A puff of particles thrown up from the box's mouth when something lands in it.</summary>
    private static Tumbli.Engine.Particles.ParticleSystem Puff(EngineHost host, Transform box, string name, Color from, Color to, Sprite dot, Layout p)
    {
        var obj = host.CreateObject(name, box);
        obj.Transform.LocalPosition = p.LidAt;
        return BirthdayBalloonSceneFx.Burst(obj, from, to, p.BoxOrder + 2, dot);
    }

    private static DraggableItem Item(EngineHost host, int index, Layout p)
    {
        var obj = host.CreateObject("Item" + (index + 1));
        obj.AddComponent<SpriteRenderer>().SortingOrder = p.ItemOrder;
        var collider = obj.AddComponent<BoxCollider2D>();
        (collider.IsTrigger, collider.Enabled) = (true, false);
        var item = obj.AddComponent<DraggableItem>();
        obj.SetActive(false);
        return item;
    }

    private static Transform Point(EngineHost host, string name, Vector3 at)
    {
        var point = host.CreateObject(name).Transform;
        point.Position = at;
        return point;
    }

    private static BirthdayBalloonSceneFx Firework(EngineHost host, Vector2[] points, Sprite dot, Layout p)
    {
        var root = host.CreateObject("Firework");
        var fx = root.AddComponent<BirthdayBalloonSceneFx>();
        var tints = Tints.Values.ToArray();
        fx.ParticleSystems = [.. points.Select((at, i) =>
        {
            var burst = host.CreateObject("Burst" + (i + 1), root.Transform);
            burst.Transform.Position = new Vector3(at, 0f);
            return BirthdayBalloonSceneFx.Burst(burst, tints[i % tints.Length], tints[(i + 2) % tints.Length], p.FireworkOrder, dot);
        })];
        return fx;
    }

    /// <summary>An empty square sprite of the given side, the measure toys are fitted to.</summary>
    private static Sprite SizeSprite(float side)
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(new Color32(255, 255, 255, 0));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 4f / side);
    }

    /// <summary>How the scene's pieces are drawn and where their parts stand, in world units unless said.</summary>
    public sealed record Layout
    {
        /// <summary>The room picture's side and its view box: a little more than the screen.</summary>
        public float RoomPixels { get; init; } = 2000f;

        public float RoomViewBox { get; init; } = 1920f;

        /// <summary>A box's drop area.</summary>
        public Vector2 BoxArea { get; init; } = new(2.4f, 2.2f);

        /// <summary>The filler's place in a box, and the point a lid settles on and the puffs are thrown from.</summary>
        public Vector3 FillerAt { get; init; } = new(0f, 0.2f, 0f);

        public Vector3 LidAt { get; init; } = new(0f, 0.3f, 0f);

        public Color CloudTint { get; init; } = new(0.85f, 0.9f, 1f, 1f);

        /// <summary>How tall the celebration's characters are drawn, in reference pixels.</summary>
        public float CharacterHeight { get; init; } = 180f;

        /// <summary>The height of the firework's bursts over the boxes.</summary>
        public float FireworkY { get; init; } = 0.5f;

        /// <summary>The characters stand behind the boxes and take no part in the play.</summary>
        public int CharacterOrder { get; init; } = SortingBands.Decor;

        /// <summary>A box; its filler and its puffs in the steps over it.</summary>
        public int BoxOrder { get; init; } = SortingBands.Places;

        /// <summary>An item; held, it is drawn the tuning's offset higher.</summary>
        public int ItemOrder { get; init; } = SortingBands.Pieces;

        public int FireworkOrder { get; init; } = SortingBands.Effects;
    }
}
