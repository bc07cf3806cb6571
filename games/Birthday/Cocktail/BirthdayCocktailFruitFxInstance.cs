using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>One fruit's splash: a burst of drops in the fruit's colour.</summary>
public sealed class BirthdayCocktailFruitFxInstance : Behaviour, IBirthdayCocktailFruitFxInstance
{
    public string Id { get; private set; } = "";

    public ParticleSystem? Splash { get; set; }

    public void SetId(string id) => Id = id;

    public void Play() => Splash?.Play();

    public void SetPosition(Vector3 position) => Transform.Position = position;
}
