using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// What the three party scenes are built of: the layout over the 1920 × 1080 reference screen, the
/// room, draggable objects with their drop places, and the firework. Positions are reference pixels
/// from the screen's middle, kept inside ±700 across so that the 4:3 screen shows everything.
/// </summary>
public static class BirthdayScenePieces
{
    /// <summary>What a thing the child drags draws at, standing and held by the finger.</summary>
    public const int StandGroup = SortingBands.Pieces;

    public const int DragGroup = SortingBands.Effects;

    /// <summary>The firework at a round's end, over everything of the party.</summary>
    public const int FireworkOrder = SortingBands.Overlay + 15;

    public const string Pictures = "Pictures/games/birthday/";

    /// <summary>The party colours, light to deep: the bursts and the balloon colours are drawn from these.</summary>
    public static readonly Color[] PartyColors =
    [
        new(1f, 0.42f, 0.42f, 1f), new(1f, 0.7f, 0.28f, 1f), new(1f, 0.89f, 0.36f, 1f),
        new(0.55f, 0.89f, 0.37f, 1f), new(0.44f, 0.82f, 1f, 1f), new(0.77f, 0.61f, 1f, 1f), new(1f, 0.6f, 0.75f, 1f),
    ];

    /// <summary>
    /// The stage, a layout root over the screen (switched off: <see cref="Finish"/> switches it on once
    /// everything under it is built) and the screen's rectangle with the room behind it.
    /// </summary>
    public static (MiniGameStage Stage, LayoutSystem Layout, LayoutRect Screen) Stage(Scene scene, string background)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky, withLayout: true);
        var host = stage.Host;
        var root = MiniGameStage.LayoutRoot(host);
        var layout = root.GetComponent<LayoutSystem>()!;
        var screen = ShellViews.Stretch(host, "Screen", root.Transform);
        ShellViews.Picture(host, "Room", screen.Transform, Pictures + background, 1920f, SortingBands.Backdrop, 1920f);
        stage.Install(new BirthdayDragDropInstaller(stage.Camera, layout));
        return (stage, layout, screen);
    }

    public static void Finish(LayoutSystem layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        layout.SceneObject.SetActive(true);
    }

    /// <summary>A rectangle of the given size at an offset from its parent's middle.</summary>
    public static LayoutRect Rect(EngineHost host, string name, Transform parent, Vector2 size, Vector2 offset) =>
        ShellViews.Rect(host, name, parent, size, new Vector2(0.5f, 0.5f), offset);

    /// <summary>
    /// A draggable object: a rectangle the finger takes, with its sorting group, the draggable item,
    /// the element that finds drop places through a trigger of <paramref name="triggerSize"/> (world
    /// units) and the "View" child that carries its pictures.
    /// </summary>
    public static (LayoutRect Rect, BirthdayDraggableItem Item, BirthdayDragInsertingElement Element, LayoutRectDragEvents Events, Transform View) Draggable(
        EngineHost host, string name, Transform parent, Vector2 size, Vector2 offset, Vector2 triggerSize, int standGroup, int dragGroup)
    {
        ArgumentNullException.ThrowIfNull(host);
        var rect = Rect(host, name, parent, size, offset);
        var obj = rect.SceneObject;
        var events = obj.AddComponent<LayoutRectDragEvents>();
        obj.AddComponent<SortingGroup>().SortingOrder = standGroup;
        var trigger = obj.AddComponent<BoxCollider2D>();
        (trigger.Size, trigger.IsTrigger) = (triggerSize, true);
        obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var view = host.CreateObject("View", rect.Transform).Transform;
        var item = obj.AddComponent<BirthdayDraggableItem>();
        (item.View, item.OwnDragEvents, item.StandGroup, item.DragGroup) = (view, events, standGroup, dragGroup);
        var element = obj.AddComponent<BirthdayDragInsertingElement>();
        element.DraggableItem = item;
        return (rect, item, element, events, view);
    }

    /// <summary>A drop place under <paramref name="parent"/> at a local offset (world units), with a trigger of the size and its insert point.</summary>
    public static BirthdayDragInsertingPlace Place(EngineHost host, string name, Transform parent, Vector3 at, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(host);
        var obj = host.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        var trigger = obj.AddComponent<BoxCollider2D>();
        (trigger.Size, trigger.IsTrigger) = (size, true);
        var place = obj.AddComponent<BirthdayDragInsertingPlace>();
        place.Collider = trigger;
        place.InsertPoint = host.CreateObject("InsertPoint", obj.Transform).Transform;
        return place;
    }

    /// <summary>The firework: the scene's effect over bursts at the given world points.</summary>
    public static BirthdayBalloonSceneFx Firework(EngineHost host, params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject("Firework");
        var fx = root.AddComponent<BirthdayBalloonSceneFx>();
        var dot = StrokeSprites.Of(host).Dot(1f);
        var bursts = new List<Tumbli.Engine.Particles.ParticleSystem>();
        for (var i = 0; i < points.Length; i++)
        {
            var burst = host.CreateObject("Burst" + (i + 1), root.Transform);
            burst.Transform.Position = new Vector3(points[i], 0f);
            bursts.Add(BirthdayBalloonSceneFx.Burst(burst, PartyColors[i % PartyColors.Length], PartyColors[(i + 3) % PartyColors.Length], FireworkOrder, dot));
        }

        fx.ParticleSystems = [.. bursts];
        return fx;
    }

    /// <summary>A picture of the scene's folder, drawn <paramref name="pixels"/> wide; <paramref name="viewBox"/> is the width of its drawing.</summary>
    public static SpriteRenderer Picture(EngineHost host, string name, Transform parent, string key, float pixels, int order, float viewBox = ShellViews.PictureSize) =>
        ShellViews.Picture(host, name, parent, Pictures + key, pixels, order, viewBox);

    /// <summary>A white sprite whose drawn size is set (sliced), growing upwards from its bottom edge when its height grows.</summary>
    public static Sprite WhiteFromBottom()
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0f), 100f, new Vector4(1f, 1f, 1f, 1f));
    }
}
