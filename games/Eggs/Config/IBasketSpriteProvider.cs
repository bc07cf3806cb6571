namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>The basket picture of a run.</summary>
public interface IBasketSpriteProvider
{
    string GetNextSprite(int gameRunIndex);
}
