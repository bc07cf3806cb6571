using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LoftMemory.Configs;
using EduTumbli.EduGames.LoftMemory.Controllers;
using EduTumbli.EduGames.LoftMemory.Scenario;
using EduTumbli.EduGames.LoftMemory.Scripts.Installers;
using EduTumbli.EduGames.LoftMemory.Services;
using EduTumbli.EduGames.LoftMemory.Tutorial;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Game.LearnWrite.Drag;
using Galvor.Sheets.Api;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LoftMemory;

/// <summary>
/// The loft: a shelf of five spots under the lamp and five more on the floor, the lamp's light and
/// the dark veil over the room, the object template with its glow, smoke and stars. Positions are
/// world units from the screen's middle, kept inside the 4:3 screen; the object pictures are drawn on
/// a 256 view box standing on its lower edge, the room on 1920 × 1080.
/// </summary>
public static class LoftMemoryScene
{
    public const string Name = "LoftMemory";

    public const string Pictures = "Pictures/games/loftmemory/";

    /// <summary>The loft's objects, one picture each.</summary>
    public static readonly IReadOnlyList<string> Objects = ["bear", "ball", "drum", "car", "boot", "teapot", "clock", "books", "robot", "pyramid", "boat", "suitcase"];

    private const int RoomOrder = SortingBands.Backdrop;
    private const int LightOrder = SortingBands.Decor;

    /// <summary>An object with the glow under it and the smoke it goes up in.</summary>
    private const int GlowOrder = SortingBands.Pieces;
    private const int ItemOrder = SortingBands.Pieces + 1;
    private const int SmokeOrder = SortingBands.Pieces + 3;

    /// <summary>The dark that falls over the room while the objects hide, and the stars of a found one above it.</summary>
    private const int HiderOrder = SortingBands.Effects;
    private const int StarOrder = SortingBands.Effects + 5;

    private static readonly LoftMemoryLayout Layout = new();

    /// <summary>Where the spots of the two shelves stand across the loft.</summary>
    public static IReadOnlyList<float> SpotsX => Layout.SpotsX;

    public static void Build(Scene scene, RawSheetDocumentReadonly sheets)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(sheets);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        ShellViews.Picture(host, "Room", host.CreateObject("Backdrop").Transform, Pictures + "room", 1920f, RoomOrder, 1920f);

        var bank = host.CreateObject("Pictures").Transform;
        var pictures = Objects.Select(o => Banked(host, bank, o)).ToList();
        var dot = StrokeSprites.Of(host).Dot(1f);

        var game = host.CreateObject("Game");
        var lamp = Lamp(host);
        var controller = game.AddComponent<LoftMemoryController>();
        controller.PointsUp = [.. Layout.SpotsX.Select((x, i) => Spot(host, "SpotUp" + (i + 1), new Vector3(x, Layout.UpperY, 0f)))];
        controller.PointsDown = [.. Layout.SpotsX.Select((x, i) => Spot(host, "SpotDown" + (i + 1), new Vector3(x, Layout.LowerY, 0f)))];
        controller.Prefab = ItemTemplate(host, dot);
        var tutorial = game.AddComponent<LoftMemoryTutorial>();

        stage.Install(new LoftMemoryInstaller(tutorial, new LoftItemConfig(), controller, lamp, new LoftMemoryAudioSettings(), sheets, Name));
        var scenario = stage.AddScenario<LoftMemoryScenario>();
        scenario.PictureBank = pictures;
    }

    private static SpriteRenderer Banked(EngineHost host, Transform bank, string key)
    {
        var picture = host.CreateObject(key, bank);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Enabled = false;
        picture.AddComponent<ContentSprite>().Address = Pictures + key;
        return renderer;
    }

    private static LoftSpawnPoint Spot(EngineHost host, string name, Vector3 at)
    {
        var spot = host.CreateObject(name);
        spot.Transform.Position = at;
        return spot.AddComponent<LoftSpawnPoint>();
    }

    /// <summary>The lamp's warm light over the room and the night veil, clear at first.</summary>
    private static LoftLamp Lamp(EngineHost host)
    {
        var root = host.CreateObject("Lamp");
        var glow = host.CreateObject("Light", root.Transform);
        glow.Transform.Position = Layout.LightAt;
        var light = ShellViews.Picture(host, "Picture", glow.Transform, Pictures + "light", Layout.LightPixels, LightOrder);
        var veil = host.CreateObject("Hider", root.Transform);
        veil.Transform.LocalScale = new Vector3(Layout.VeilSize, 1f);
        var hider = veil.AddComponent<SpriteRenderer>();
        hider.Sprite = WhiteSprite();
        (hider.Color, hider.SortingOrder) = (Layout.Night.WithAlpha(0f), HiderOrder);
        var lamp = root.AddComponent<LoftLamp>();
        (lamp.Light, lamp.Hider) = (light, hider);
        return lamp;
    }

    /// <summary>An object: the tap area and tap point on the root, the picture below it, its glow, smoke and stars.</summary>
    private static LoftItem ItemTemplate(EngineHost host, Sprite dot)
    {
        var root = host.CreateTemplate("Item");
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.IsTrigger) = (new Vector2(Layout.ItemPixels / Sprite.DefaultPixelsPerUnit, Layout.ItemPixels / Sprite.DefaultPixelsPerUnit), true);
        var point = root.AddComponent<DragPointOneClickEvent>();
        var picture = host.CreateObject("Picture", root.Transform);
        picture.Transform.LocalScale = new Vector3(Layout.ItemPixels / ShellViews.PictureSize, Layout.ItemPixels / ShellViews.PictureSize, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = ItemOrder;
        var item = root.AddComponent<LoftItem>();
        (item.SpriteRenderer, item.DragPoint, item.DragCollider) = (renderer, point, collider);
        item.LightEffect = Glow(host, root.Transform, dot);
        item.SmokeEffect = Puff(host, root.Transform, "Smoke", Layout.SmokeColor, SmokeOrder, Layout.SmokeGravity, dot);
        item.StarEffect = Puff(host, root.Transform, "Stars", new MinMaxColor(Layout.StarColor, Color.White), StarOrder, 0f, dot);
        return item;
    }

    /// <summary>The warm glow around a found object, shining until it is stopped.</summary>
    private static ParticleSystem Glow(EngineHost host, Transform parent, Sprite dot)
    {
        var obj = host.CreateObject("Light", parent);
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.PlayOnActivation, system.SimulationSpace) = (true, Layout.GlowRate, false, ParticleSimulationSpace.Local);
        (system.Shape, system.ShapeRadius, system.Duration) = (ParticleShape.Circle, Layout.GlowRadius, 1f);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (Layout.GlowLifetime, Layout.GlowSpeed, Layout.GlowSize);
        system.StartColor = Layout.GlowColor;
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.1f);
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (dot, GlowOrder);
        return system;
    }

    /// <summary>A puff thrown once from the object's middle.</summary>
    private static ParticleSystem Puff(EngineHost host, Transform parent, string name, MinMaxColor colors, int order, float gravity, Sprite dot)
    {
        var obj = host.CreateObject(name, parent);
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.PlayOnActivation, system.SimulationSpace) = (false, 0f, false, ParticleSimulationSpace.World);
        (system.GravityModifier, system.Shape, system.ShapeRadius, system.Duration) = (gravity, ParticleShape.Circle, Layout.PuffRadius, 1f);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (Layout.PuffLifetime, Layout.PuffSpeed, Layout.PuffSize);
        system.StartColor = colors;
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        system.Bursts.Add(new ParticleBurst(0f, Layout.PuffDrops));
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (dot, order);
        return system;
    }

    private static Sprite WhiteSprite()
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 4f);
    }
}
