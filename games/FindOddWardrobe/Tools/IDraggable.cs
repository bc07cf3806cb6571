using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.FindOddWardrobe.Tools;

/// <summary>Something the child drags; its collider's box is what lands on a drop zone.</summary>
public interface IDraggable
{
    Collider2D? DragCollider { get; }
}
