using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// A slot of the panel: the grey silhouette of the object to find (a mask in the object's shape over
/// a grey patch), fitted into the slot's box, and afterwards the found object's picture itself. A
/// picture still loading when its silhouette is asked for is given its shape once it has arrived.
/// </summary>
public sealed class HiddenObjectItemIcon : Behaviour, ILateUpdate
{
    private Transform? _icon;
    private HiddenObjectHiddenItem? _waitingFor;
    private Vector3 _startScale = Vector3.One;
    private Vector3 _startPos;
    private bool _captured;
    private int _sortingOrderMax;

    /// <summary>The silhouette: its sprite becomes the object's.</summary>
    public SpriteMask? GrayIcon { get; set; }

    /// <summary>
    /// Width and height of the slot's box in reference pixels (100 to a world unit at the silhouette's
    /// start scale): the size of the sprite the silhouette has when the slot first takes it, which
    /// every object's shape is fitted into. A silhouette with no sprite then keeps 150 × 150.
    /// </summary>
    public Vector2 StartSize { get; private set; } = new(150f, 150f);

    public int SortingOrderMaxStart { get; set; } = 2;

    /// <summary>The sorting order for the next object that flies in; it grows by one with every object received.</summary>
    public int SortingOrderMax => _sortingOrderMax;

    /// <summary>The object picture last placed in the slot.</summary>
    public Transform? Icon => _icon;

    public void Init(HiddenObjectHiddenItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Capture();
        var mask = GrayIcon ?? throw new InvalidOperationException($"The slot '{Name}' has no silhouette.");
        mask.SceneObject.SetActive(true);
        mask.Sprite = null;
        _waitingFor = item;
        Fit();
    }

    /// <summary>The found object's picture stays in the slot.</summary>
    public void AddIcon(Transform icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        GrayIcon?.SceneObject.SetActive(false);
        icon.SetParent(Transform, worldPositionStays: true);
        _icon = icon;
        _sortingOrderMax++;
    }

    public void Clear()
    {
        Capture();
        if (GrayIcon is { } mask)
        {
            mask.Transform.LocalScale = _startScale;
        }

        if (_icon is { } icon && !icon.SceneObject.IsDestroyed)
        {
            icon.SceneObject.SetActive(false);
        }

        _waitingFor = null;
    }

    /// <summary>Where a found object flies to: the silhouette.</summary>
    public Transform GetFinalTransform() => (GrayIcon ?? throw new InvalidOperationException($"The slot '{Name}' has no silhouette.")).Transform;

    protected override void OnCreated()
    {
        _sortingOrderMax = SortingOrderMaxStart;
        Capture();
    }

    public void OnLateUpdate()
    {
        if (_waitingFor is not null)
        {
            Fit();
        }
    }

    private void Capture()
    {
        if (_captured || GrayIcon is not { } mask)
        {
            return;
        }

        (_startScale, _startPos, _captured) = (mask.Transform.LocalScale, mask.Transform.LocalPosition, true);
        if (mask.Sprite is { } first && first)
        {
            StartSize = first.Size * Sprite.DefaultPixelsPerUnit;
        }
        _sortingOrderMax = SortingOrderMaxStart;
    }

    /// <summary>Gives the silhouette the object's shape, fitted into the box with its proportions kept, once the object's picture is there.</summary>
    private void Fit()
    {
        if (_waitingFor is not { } item || GrayIcon is not { } mask || item.GetIcon() is not { } sprite || !sprite)
        {
            return;
        }

        _waitingFor = null;
        mask.Sprite = sprite;
        mask.Transform.LocalPosition = new Vector3(_startPos.X + item.IconPosition.X, _startPos.Y + item.IconPosition.Y, _startPos.Z);

        // Sizes in reference pixels: a finer drawing of the same picture has more pixels to a unit.
        var width = sprite.Size.X * Sprite.DefaultPixelsPerUnit;
        var height = sprite.Size.Y * Sprite.DefaultPixelsPerUnit;
        var factor = MathF.Min(StartSize.X / width, StartSize.Y / height);
        mask.Transform.LocalScale = new Vector3(_startScale.X * factor * item.IconScale, _startScale.Y * factor * item.IconScale, _startScale.Z * item.IconScale);
        mask.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, item.IconRotation * MathF.PI / 180f);
    }
}
