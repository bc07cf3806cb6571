namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>The pictures of a scene's eggs: each egg takes the next one as it is made.</summary>
public interface IEggsColorProvider
{
    void Init(int gameRunIndex);

    string GetNextDragSprite();

    string GetDropSprite();
}
