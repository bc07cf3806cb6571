using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>A fruit's one idle bounce, and stopping it at once at its normal size.</summary>
public interface IFruitBounce
{
    Promise Bounce();

    void StopBounce();
}
