namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>Something that bounces in its turn, and says when its bouncing should stop and start again.</summary>
public interface IPackBounce
{
    void Bounce();

    event Action? StopBounce;

    event Action? StartBounce;
}
