namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>The egg pictures of one run of the game.</summary>
public interface IEggsContentProvider
{
    List<string> GetEggsSprites(int gameRunIndex);
}
