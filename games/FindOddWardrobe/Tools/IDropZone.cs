using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.FindOddWardrobe.Tools;

/// <summary>A place a dragged thing can be dropped on, by its collider's box.</summary>
public interface IDropZone
{
    Collider2D? DropCollider { get; }
}
