using System.Numerics;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Where a dragged piece is put: a world position that is read and written.</summary>
public interface IDragDropPosition
{
    Vector3 position { get; set; }
}
