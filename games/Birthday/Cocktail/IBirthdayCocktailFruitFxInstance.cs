using System.Numerics;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>A fruit's splash in the jar.</summary>
public interface IBirthdayCocktailFruitFxInstance
{
    string Id { get; }

    void Play();

    void SetPosition(Vector3 position);
}
