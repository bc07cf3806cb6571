using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A party item as the idle bounce drives it.</summary>
public interface IBirthdayCelebrateDragBounce : IBirthdayIdleBouncing
{
    Promise Bounce();

    void StopBouncing();
}
