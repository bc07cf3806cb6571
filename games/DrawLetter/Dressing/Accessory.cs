/*
 * Turns pointer events into the life of one draggable picture. Init grows it inside its slot,
 * OnPointerDown records the grip, OnBeginDrag frees it from the slot and OnDrag moves it, asking
 * the delete button whether to shrink it. OnEndDrag only raises EndDrag; the subscribed drop point
 * answers by calling Place or Hide. Both of those raise PlaceEvent, which makes the slot offer its
 * next accessory.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// One accessory the child drags onto the character. It grows into its slot, follows the finger
/// from where it was grabbed, shrinks near the delete button, and on release lets the drop point
/// decide: placed on the body, or shrunk away. Input is refused once it is being thrown away.
/// </summary>
public sealed class Accessory : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Camera? _camera;
    private DeleteButton? _deleteButton;
    private bool _enabled = true;
    /// <summary>
    /// Finger position minus accessory position, taken at pointer down. Held at (2, 1) by a finger
    /// at (2.5, 1) it is (0.5, 0), so a finger moved to (4, 1) puts the accessory at (3.5, 1),
    /// while Position reports (4, 1).
    /// </summary>
    private Vector3 _delta;

    public PolygonCollider2D? PolyCollider { get; set; }

    public BoxCollider2D? BoxCollider { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    public AccessoryScaler? AccessoryScaler { get; set; }

    public float ScaleTime { get; set; } = 0.5f;

    /// <summary>
    /// Seconds that Hide takes to shrink the accessory to nothing; Place itself does not use it.
    /// </summary>
    public float PlaceTime { get; set; } = 0.5f;

    public float DeleteScale { get; set; } = 0.5f;

    /// <summary>Where the finger holds it.</summary>
    public Vector3 Position => Transform.Position + _delta;

    public event Action<Accessory>? EndDrag;

    /// <summary>It was placed, or has shrunk away: its slot may offer the next one.</summary>
    public event Action? PlaceEvent;

    public event Action? UserInputEvent;

    [Inject]
    public void Inject(Camera camera, DeleteButton deleteButton)
    {
        _camera = camera;
        _deleteButton = deleteButton;
    }

    public void Init(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Parts().Renderer.Sprite = sprite;
        UpdateCollider(sprite);
        // The target scale is measured from the renderer's bounds, so it must be read after the
        // sprite is set and before the scale is zeroed below; at zero size the scaler would just
        // return the zero scale.
        var target = AccessoryScaler?.Scale() ?? Transform.LocalScale;
        Parts().Box.Size = AccessoryScaler?.Bounds() ?? sprite.Size;
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(target, ScaleTime);
        // In the slot the simple box catches the finger; the polygon takes over at the drop test,
        // where the real outline counts.
        Parts().Box.Enabled = true;
        Parts().Poly.Enabled = false;
    }

    public void UpdateCollider(Sprite sprite) => SpriteShapes.CopyTo(sprite, Parts().Poly);

    public void SwitchToPolyCollider()
    {
        Parts().Box.Enabled = false;
        Parts().Poly.Enabled = true;
    }

    public void Place(int sortingOrder)
    {
        SwitchToPolyCollider();
        Parts().Renderer.SortingOrder = sortingOrder;
        _deleteButton?.OnDelete();
        PlaceEvent?.Invoke();
    }

    public void Hide()
    {
        _deleteButton?.OnDelete();
        // Cleared before the tween starts, so that drag events arriving during the shrink are
        // ignored.
        _enabled = false;
        Transform.DoScale(Vector3.Zero, PlaceTime).SetLink(SceneObject).OnComplete(() =>
        {
            PlaceEvent?.Invoke();
            SceneObject.SetActive(false);
        });
    }

    public Vector3 ScreenToWorld(Vector2 point)
    {
        var camera = _camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"The accessory '{SceneObject.Name}' is dragged without a camera.");
        // The camera's distance from the plane z = 0 serves as the depth, which puts the point on
        // the plane where the accessories lie.
        var p = camera.ScreenToWorldPoint(new Vector3(point, MathF.Abs(camera.Transform.Position.Z)));
        return new Vector3(p.X, p.Y, 0f);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _delta = ScreenToWorld(eventData.Position) - Transform.Position;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        // Leaving the slot empties it, which SpawnAccessory needs: it offers nothing while the
        // slot still has a child.
        Transform.SetParent(null, worldPositionStays: true);
        Transform.DoScale(Vector3.One, ScaleTime);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_enabled)
        {
            return;
        }

        // Depth is kept from before the move, since ScreenToWorld returns z = 0.
        var z = Transform.Position.Z;
        var p = ScreenToWorld(eventData.Position) - _delta;
        Transform.Position = new Vector3(p.X, p.Y, z);
        if (_deleteButton?.CheckAccessoryDrag(Transform) == true)
        {
            // Drops the running tweens first, so that an earlier growth to full size does not
            // compete with the shrink.
            TweenManagerKill();
            Transform.DoScale(Vector3.One * DeleteScale, ScaleTime);
        }
        else
        {
            Transform.DoScale(Vector3.One, ScaleTime);
        }

        UserInputEvent?.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_enabled)
        {
            EndDrag?.Invoke(this);
        }
    }

    private void TweenManagerKill() => TweenManager.Of(Host).Kill(Transform);

    /// <summary>
    /// Throws when one of the three parts is missing, even if the caller wants only one, so all
    /// must be set before Init.
    /// </summary>
    private (SpriteRenderer Renderer, PolygonCollider2D Poly, BoxCollider2D Box) Parts() =>
        (SpriteRenderer ?? throw Missing("renderer"), PolyCollider ?? throw Missing("polygon collider"), BoxCollider ?? throw Missing("box collider"));

    private InvalidOperationException Missing(string what) => new($"The accessory '{SceneObject.Name}' has no {what}.");
}
