using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.Birthday;

/// <summary>A drop place: announces the elements dropped on it and glides an item onto its insert point when the scene takes it.</summary>
public sealed class BirthdayDragInsertingPlace : Behaviour, IBirthdayDragInsertingPlace
{
    private Collider2D? _collider;

    public event Action<BirthdayDragInsertingElement>? ElementInserted;

    /// <summary>Where a taken item's picture glides to; the place itself when unset.</summary>
    public Transform? InsertPoint { get; set; }

    public Collider2D? Collider
    {
        get => _collider ??= GetComponent<Collider2D>();
        set => _collider = value;
    }

    public bool Completed { get; set; }

    public Vector3 Position => Transform.Position;

    /// <summary>Switches the place's collider: a place switched off begins no new contact.</summary>
    public void SetEnabled(bool value)
    {
        if (Collider is { } collider)
        {
            collider.Enabled = value;
        }
    }

    public void InvokeInsert(BirthdayDragInsertingElement element) => ElementInserted?.Invoke(element);

    public void SnapItem(BirthdayDraggableItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.MoveToFinal(InsertPoint ?? Transform);
    }

    public async Promise SnapItemAsync(BirthdayDraggableItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        await item.MoveToFinalPromise(InsertPoint ?? Transform);
    }
}
