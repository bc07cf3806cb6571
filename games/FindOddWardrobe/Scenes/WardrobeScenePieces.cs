using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindOddWardrobe.Animators.Animators;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using EduTumbli.EduGames.Shared.Effects;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenes;

/// <summary>
/// What the three scenes are built of: the garments and seasonal things with their pictures, the
/// backdrops, the two characters with their slots and the designer values of the tuning. Positions
/// are world units from the screen's middle, kept within ±7 across so that the 4:3 screen shows
/// everything; pictures are drawn on a 256 view box (the backdrops on 1920 × 1080).
/// </summary>
public static class WardrobeScenePieces
{
    public const string Pictures = "Pictures/games/findoddwardrobe/";

    /// <summary>The characters' height on the screen, in reference pixels.</summary>
    public const float CharacterPixels = 440f;

    /// <summary>Every garment: a name (its picture's), its kind and its pack; two of each kind and pack.</summary>
    public static readonly IReadOnlyList<(string Name, ItemCategory Category, SeasonPack Pack)> Garments =
    [
        ("hat_panama", ItemCategory.Hat, SeasonPack.Spring_Summer),
        ("hat_cap", ItemCategory.Hat, SeasonPack.Spring_Summer),
        ("hat_beanie", ItemCategory.Hat, SeasonPack.Autumn_Winter),
        ("hat_earflaps", ItemCategory.Hat, SeasonPack.Autumn_Winter),
        ("scarf_light", ItemCategory.Scarf, SeasonPack.Spring_Summer),
        ("scarf_flowers", ItemCategory.Scarf, SeasonPack.Spring_Summer),
        ("scarf_knit", ItemCategory.Scarf, SeasonPack.Autumn_Winter),
        ("scarf_striped", ItemCategory.Scarf, SeasonPack.Autumn_Winter),
        ("shoe_sandals", ItemCategory.Shoe, SeasonPack.Spring_Summer),
        ("shoe_sneakers", ItemCategory.Shoe, SeasonPack.Spring_Summer),
        ("shoe_rainboots", ItemCategory.Shoe, SeasonPack.Autumn_Winter),
        ("shoe_feltboots", ItemCategory.Shoe, SeasonPack.Autumn_Winter),
    ];

    /// <summary>Every thing the walk can uncover, two a season, a small and a big one.</summary>
    public static readonly IReadOnlyList<(string Name, Season Season, ItemSize Size)> SeasonalItems =
    [
        ("item_tulip", Season.Spring, ItemSize.Small),
        ("item_birdhouse", Season.Spring, ItemSize.Big),
        ("item_strawberry", Season.Summer, ItemSize.Small),
        ("item_ball", Season.Summer, ItemSize.Big),
        ("item_mushroom", Season.Autumn, ItemSize.Small),
        ("item_pumpkin", Season.Autumn, ItemSize.Big),
        ("item_mitten", Season.Winter, ItemSize.Small),
        ("item_snowman", Season.Winter, ItemSize.Big),
    ];

    /// <summary>The colours of the bits that fly while each season's bush is rubbed: petals, leaves, autumn leaves, flakes.</summary>
    private static readonly IReadOnlyDictionary<Season, (Color From, Color To)> BushBits = new Dictionary<Season, (Color, Color)>
    {
        [Season.Spring] = (new Color(1f, 0.6f, 0.75f, 1f), new Color(1f, 1f, 1f, 1f)),
        [Season.Summer] = (new Color(0.55f, 0.89f, 0.37f, 1f), new Color(0.21f, 0.66f, 0.29f, 1f)),
        [Season.Autumn] = (new Color(1f, 0.7f, 0.28f, 1f), new Color(0.85f, 0.16f, 0.23f, 1f)),
        [Season.Winter] = (new Color(1f, 1f, 1f, 1f), new Color(0.75f, 0.9f, 1f, 1f)),
    };

    /// <summary>The slots of a character: kind, place on the character's picture (its pixels, y down) and the garment's scale there.</summary>
    private static readonly (ItemCategory Category, Vector2 At, float Scale)[] SlotPlaces =
    [
        (ItemCategory.Hat, new Vector2(128f, 44f), 0.8f),
        (ItemCategory.Scarf, new Vector2(128f, 138f), 0.8f),
        (ItemCategory.Shoe, new Vector2(128f, 226f), 0.74f),
    ];

    /// <summary>The wardrobe's designer values: the shelf scale of every kind and the scale of a held garment.</summary>
    public static WardrobeConfig WardrobeConfig() => new()
    {
        ClothingItemOffsets = [.. Enum.GetValues<ItemCategory>().Select(c => new ClothingItemOffset(c, new Vector3(0.8f, 0.8f, 1f)))],
        ItemTakeScale = 0.85f,
    };

    /// <summary>Every garment, each with a hidden renderer of its picture under <paramref name="bank"/>.</summary>
    public static ClothingDatabase Clothing(EngineHost host, Transform bank) => new()
    {
        AllItems = [.. Garments.Select(g => new ClothingItemData { Name = g.Name, Category = g.Category, SeasonPack = g.Pack, Picture = Banked(host, bank, g.Name) })],
    };

    /// <summary>Every seasonal thing and every season's bush, with their pictures and the bush's particle template under <paramref name="bank"/>.</summary>
    public static SeasonalItemDatabase Seasonal(EngineHost host, Transform bank) => new()
    {
        AllItems = [.. SeasonalItems.Select(i => new SeasonalItemData { Name = i.Name, Season = i.Season, Size = i.Size, Picture = Banked(host, bank, i.Name) })],
        SeasonalBushes = [.. Enum.GetValues<Season>().Select(s => new SeasonalBush
        {
            Season = s,
            Picture = Banked(host, bank, "bush_" + s.ToString().ToLowerInvariant()),
            Particle = Bits(host, bank, s),
        })],
    };

    /// <summary>A backdrop of the scene, 1920 wide and a little wider on the screen, behind everything.</summary>
    public static SceneObject Backdrop(EngineHost host, string picture)
    {
        var root = host.CreateObject("Backdrop_" + picture);
        var p = WardrobeSceneLayout.Default;
        ShellViews.Picture(host, "Picture", root.Transform, Pictures + picture, p.BackdropPixels, SortingBands.Backdrop, p.BackdropViewBox);
        return root;
    }

    public static Transform Point(EngineHost host, string name, Transform? parent, Vector3 at)
    {
        var point = host.CreateObject(name, parent).Transform;
        point.LocalPosition = at;
        return point;
    }

    /// <summary>
    /// The two characters (the orange and the blue friend) standing with their middle at
    /// <paramref name="at"/>, each with its three slots; the one of the run is shown by <see cref="Characters.Initialize"/>.
    /// </summary>
    public static Characters Characters(EngineHost host, Vector3 at, Transform? target)
    {
        var root = host.CreateObject("Characters");
        var views = new[] { "orange", "blue" }.Select(colour => Character(host, root.Transform, colour, at, target)).ToList();
        var characters = root.AddComponent<Characters>();
        characters.All = views;
        return characters;
    }

    private static CharacterView Character(EngineHost host, Transform parent, string colour, Vector3 at, Transform? target)
    {
        var obj = host.CreateObject("Character_" + colour, parent);
        obj.Transform.Position = at;
        var look = host.CreateObject(CharacterAnimations.Look, obj.Transform);
        ShellViews.Picture(host, "Body", look.Transform, Pictures + "character_" + colour, CharacterPixels, WardrobeSceneLayout.Default.CharacterOrder);
        var unit = CharacterPixels / 256f / Sprite.DefaultPixelsPerUnit;
        var slots = SlotPlaces.Select(p => Slot(host, look.Transform, p.Category, new Vector3((p.At.X - 128f) * unit, (128f - p.At.Y) * unit, 0f), p.Scale)).ToList();
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = CharacterAnimations.Character();
        obj.AddComponent<AnimatorIdleSpeedDelta>().Animator = animator;
        var view = obj.AddComponent<CharacterView>();
        (view.Slots, view.CharacterAnimator, view.Target) = (slots, animator, target);
        return view;
    }

    private static CharacterSlotView Slot(EngineHost host, Transform look, ItemCategory category, Vector3 at, float scale)
    {
        var obj = host.CreateObject("Slot_" + category, look);
        obj.Transform.LocalPosition = at;
        var garment = host.CreateObject("Garment", obj.Transform);
        garment.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = garment.AddComponent<SpriteRenderer>();
        var p = WardrobeSceneLayout.Default;
        renderer.SortingOrder = p.CharacterOrder + (category == ItemCategory.Hat ? 3 : 2);
        var collider = garment.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        var slot = obj.AddComponent<CharacterSlotView>();
        (slot.Category, slot.ItemRenderer, slot.DropColliderBox) = (category, renderer, collider);
        slot.StarEffect = Sparkles.Burst(host, obj.Transform, p.SlotSparklesRadius, p.SlotSparklesOrder, p.SlotSparkleCount);
        return slot;
    }

    /// <summary>A hidden renderer the picture loads into; kept small so that the picture is never asked for a finer drawing.</summary>
    private static SpriteRenderer Banked(EngineHost host, Transform bank, string key)
    {
        var picture = host.CreateObject(key, bank);
        picture.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Enabled = false;
        picture.AddComponent<ContentSprite>().Address = Pictures + key;
        return renderer;
    }

    /// <summary>The season's bits as an inactive object to be copied: a small puff that falls away from the finger.</summary>
    private static ParticleSystem Bits(EngineHost host, Transform bank, Season season)
    {
        var p = WardrobeSceneLayout.Default;
        var system = Sparkles.Burst(host, bank, p.BitsRadius, p.BitsOrder, p.BitsCount, p.BitsSize);
        system.SceneObject.Name = "Bits_" + season;
        var (from, to) = BushBits[season];
        system.StartColor = new MinMaxColor(from, to);
        system.GravityModifier = season == Season.Winter ? p.FlakesGravity : p.BitsGravity;
        system.SceneObject.SetActive(false);
        return system;
    }

    /// <summary>The shared stage of the three scenes on the sky.</summary>
    public static MiniGameStage Stage(Scene scene) => MiniGameStage.Build(scene, GamePalette.Sky);
}
