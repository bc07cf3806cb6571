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

    /// <summary>Where the spots of the two shelves stand across the loft.</summary>
    public static readonly IReadOnlyList<float> SpotsX = [-5.2f, -2.6f, 0f, 2.6f, 5.2f];

    /// <summary>The height the objects of the upper shelf stand on.</summary>
    public const float UpperY = 0.2f;

    /// <summary>The height the objects on the floor stand on.</summary>
    public const float LowerY = -3.4f;

    /// <summary>How wide an object's picture is drawn, in reference pixels.</summary>
    public const float ItemPixels = 190f;

    private const int RoomOrder = -100;
    private const int LightOrder = -50;
    private const int GlowOrder = 9;
    private const int ItemOrder = 10;
    private const int SmokeOrder = 12;
    private const int HiderOrder = 40;
    private const int StarOrder = 45;
    private static readonly Vector3 LightAt = new(0f, 2.2f, 0f);
    private static readonly Color Night = new(0.06f, 0.07f, 0.16f, 1f);

    public static void Build(Scene scene, RawSheetDocumentReadonly sheets)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(sheets);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        ShellViews.Picture(host, "Room", host.CreateObject("Backdrop").Transform, Pictures + "room", 1920f, RoomOrder, 1920f);

        var bank = host.CreateObject("Pictures").Transform;
        var pictures = Objects.Select(o => Banked(host, bank, o)).ToList();
        var dot = new StrokeSprites().Dot(1f);

        var game = host.CreateObject("Game");
        var lamp = Lamp(host);
        var controller = game.AddComponent<LoftMemoryController>();
        controller.PointsUp = [.. SpotsX.Select((x, i) => Spot(host, "SpotUp" + (i + 1), new Vector3(x, UpperY, 0f)))];
        controller.PointsDown = [.. SpotsX.Select((x, i) => Spot(host, "SpotDown" + (i + 1), new Vector3(x, LowerY, 0f)))];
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
        glow.Transform.Position = LightAt;
        var light = ShellViews.Picture(host, "Picture", glow.Transform, Pictures + "light", 1500f, LightOrder);
        var veil = host.CreateObject("Hider", root.Transform);
        veil.Transform.LocalScale = new Vector3(40f, 24f, 1f);
        var hider = veil.AddComponent<SpriteRenderer>();
        hider.Sprite = WhiteSprite();
        (hider.Color, hider.SortingOrder) = (Night.WithAlpha(0f), HiderOrder);
        var lamp = root.AddComponent<LoftLamp>();
        (lamp.Light, lamp.Hider) = (light, hider);
        return lamp;
    }

    /// <summary>An object: the tap area and tap point on the root, the picture below it, its glow, smoke and stars.</summary>
    private static LoftItem ItemTemplate(EngineHost host, Sprite dot)
    {
        var root = host.CreateTemplate("Item");
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.IsTrigger) = (new Vector2(ItemPixels / 100f, ItemPixels / 100f), true);
        var point = root.AddComponent<DragPointOneClickEvent>();
        var picture = host.CreateObject("Picture", root.Transform);
        picture.Transform.LocalScale = new Vector3(ItemPixels / ShellViews.PictureSize, ItemPixels / ShellViews.PictureSize, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = ItemOrder;
        var item = root.AddComponent<LoftItem>();
        (item.SpriteRenderer, item.DragPoint, item.DragCollider) = (renderer, point, collider);
        item.LightEffect = Glow(host, root.Transform, dot);
        item.SmokeEffect = Puff(host, root.Transform, "Smoke", new Color(0.85f, 0.85f, 0.9f, 0.9f), new Color(0.6f, 0.6f, 0.68f, 0.7f), SmokeOrder, 0.2f, dot);
        item.StarEffect = Puff(host, root.Transform, "Stars", new Color(1f, 0.95f, 0.55f, 1f), Color.White, StarOrder, 0f, dot);
        return item;
    }

    /// <summary>The warm glow around a found object, shining until it is stopped.</summary>
    private static ParticleSystem Glow(EngineHost host, Transform parent, Sprite dot)
    {
        var obj = host.CreateObject("Light", parent);
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.PlayOnActivation, system.SimulationSpace) = (true, 24f, false, ParticleSimulationSpace.Local);
        (system.Shape, system.ShapeRadius, system.Duration) = (ParticleShape.Circle, 0.8f, 1f);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (new MinMaxFloat(0.4f, 0.7f), new MinMaxFloat(0.2f, 0.6f), new MinMaxFloat(0.3f, 0.6f));
        system.StartColor = new MinMaxColor(new Color(1f, 0.9f, 0.4f, 0.8f), new Color(1f, 0.75f, 0.3f, 0.6f));
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.1f);
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (dot, GlowOrder);
        return system;
    }

    /// <summary>A puff thrown once from the object's middle.</summary>
    private static ParticleSystem Puff(EngineHost host, Transform parent, string name, Color from, Color to, int order, float gravity, Sprite dot)
    {
        var obj = host.CreateObject(name, parent);
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.PlayOnActivation, system.SimulationSpace) = (false, 0f, false, ParticleSimulationSpace.World);
        (system.GravityModifier, system.Shape, system.ShapeRadius, system.Duration) = (gravity, ParticleShape.Circle, 0.5f, 1f);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (new MinMaxFloat(0.5f, 0.9f), new MinMaxFloat(1f, 2.5f), new MinMaxFloat(0.1f, 0.25f));
        system.StartColor = new MinMaxColor(from, to);
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        system.Bursts.Add(new ParticleBurst(0f, 24));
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
