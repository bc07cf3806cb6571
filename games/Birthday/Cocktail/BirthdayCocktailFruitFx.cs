using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>The fruits' splashes, made once for the scene, played by fruit id where a layer fills.</summary>
public sealed class BirthdayCocktailFruitFx : Behaviour
{
    private readonly List<IBirthdayCocktailFruitFxInstance> _instances = [];
    private BirthdayCocktailFruitFxFactory? _factory;

    public Transform? Root { get; set; }

    [Inject]
    public void Construct(BirthdayCocktailFruitFxFactory factory) => _factory = factory;

    public void Init()
    {
        _instances.Clear();
        _instances.AddRange(_factory!.CreateAll(Root ?? Transform));
    }

    /// <exception cref="InvalidOperationException">No splash has the id.</exception>
    public void PlayFx(string id, Vector3 position)
    {
        var instance = _instances.Find(i => i.Id == id) ?? throw new InvalidOperationException("Cant find fx with id: " + id);
        instance.SetPosition(position);
        instance.Play();
    }
}
