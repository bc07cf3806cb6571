using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A party item as the idle bounce drives it.</summary>
public interface IBirthdayCelebrateDragBounce
{
    Promise Bounce();

    void StopBouncing();

    event Action? StopBounce;

    event Action? StartBounce;
}
