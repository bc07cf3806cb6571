using System.Numerics;

namespace EduTumbli.EduGames.Birthday;

/// <summary>A place a dragged element can be dropped on.</summary>
public interface IBirthdayDragInsertingPlace
{
    /// <summary>A completed place is not offered to elements that touch it.</summary>
    bool Completed { get; }

    void InvokeInsert(BirthdayDragInsertingElement element);

    /// <summary>The place's own world position, from which an element's distance is measured.</summary>
    Vector3 Position { get; }
}
