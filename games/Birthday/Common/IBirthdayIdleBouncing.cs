namespace EduTumbli.EduGames.Birthday;

/// <summary>Something that bounces in its turn while the child chooses, and says when the bouncing should stop (a pick-up) and start again (the release).</summary>
public interface IBirthdayIdleBouncing
{
    event Action? StopBounce;

    event Action? StartBounce;
}
