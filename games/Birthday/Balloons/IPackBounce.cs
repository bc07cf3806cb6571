namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>A pack as the idle bounce drives it.</summary>
public interface IPackBounce : IBirthdayIdleBouncing
{
    void Bounce();
}
