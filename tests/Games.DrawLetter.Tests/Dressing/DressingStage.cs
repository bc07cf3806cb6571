/*
 * Sets up the small world the accessory tests share: a host, a main camera and a body that takes
 * drops. Tests ask it for accessories and sprites, and describe finger positions in world units,
 * which it turns into pointer events through the same camera. Disposing it disposes the host.
 */
using System.Numerics;
using EduTumbli.EduGames.DrawLetter;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.Dressing;

/// <summary>A 4 × 4 body at the origin as the drop point, and 1 × 1 accessories to drop on it.</summary>
internal sealed class DressingStage : IDisposable
{
    /// <summary>
    /// The Host initialiser runs before this body, so objects can be created right away.
    /// </summary>
    public DressingStage()
    {
        var cameraObject = Host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        var body = Host.CreateObject("Body");
        DropPoint = body.AddComponent<AccessoryDropPoint>();
        // The collider is assigned first, because UpdateCollider shapes it after the sprite: 400
        // pixels make 4 units.
        DropPoint.Collider = body.AddComponent<PolygonCollider2D>();
        DropPoint.UpdateCollider(Sprite.Create(new Texture2D(400, 400)));
        Host.Step(0.01f);
    }

    public EngineHost Host { get; } = new();

    public Camera Camera { get; }

    public AccessoryDropPoint DropPoint { get; }

    public static Sprite Square() => Sprite.Create(new Texture2D(100, 100));

    /// <summary>
    /// Adds the renderer and colliders only; the caller still has to call Init, and Inject where a
    /// bin is needed.
    /// </summary>
    public Accessory Accessory(string name = "Accessory", Transform? parent = null)
    {
        var obj = Host.CreateObject(name, parent);
        var accessory = obj.AddComponent<Accessory>();
        accessory.SpriteRenderer = obj.AddComponent<SpriteRenderer>();
        accessory.PolyCollider = obj.AddComponent<PolygonCollider2D>();
        accessory.BoxCollider = obj.AddComponent<BoxCollider2D>();
        return accessory;
    }

    public PointerEventData At(Vector2 world)
    {
        // Pointer events carry screen positions, so the world point on the plane z = 0 is
        // projected and its depth dropped.
        var screen = Camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new PointerEventData { Position = new Vector2(screen.X, screen.Y) };
    }

    public void Dispose() => Host.Dispose();
}
