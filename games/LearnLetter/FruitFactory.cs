using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>Hands out fruits of random templates under this object, reusing those that came back.</summary>
public sealed class FruitFactory : Behaviour
{
    private readonly Dictionary<int, List<Fruit>> _fruitPool = [];
    private FruitConfig? _fruitConfig;
    private IInstantiator? _container;

    public Random Random { get; set; } = Random.Shared;

    [Inject]
    public void Construct(FruitConfig fruitConfig, IInstantiator container)
    {
        (_fruitConfig, _container) = (fruitConfig, container);
        _fruitPool.Clear();
        for (var i = 0; i < fruitConfig.FruitPrefabs.Length; i++)
        {
            _fruitPool[i] = [];
        }
    }

    /// <summary>How many fruits of a template wait in the pool.</summary>
    public int IdleCount(int id) => _fruitPool.TryGetValue(id, out var idle) ? idle.Count : 0;

    /// <exception cref="InvalidOperationException">There is no template to make a fruit of, or the factory was not injected.</exception>
    public Fruit GetFruit()
    {
        var config = _fruitConfig ?? throw new InvalidOperationException($"The fruit factory '{Name}' was not injected.");
        if (config.FruitPrefabs.Length == 0)
        {
            throw new InvalidOperationException("TapObjects: the fruit configuration has no fruit templates.");
        }

        var key = Random.Next(config.FruitPrefabs.Length);
        Fruit fruit;
        if (_fruitPool[key] is { Count: > 0 } idle)
        {
            fruit = idle[0];
            idle.RemoveAt(0);
        }
        else
        {
            var container = _container ?? throw new InvalidOperationException($"The fruit factory '{Name}' was not injected.");
            fruit = container.InstantiateTemplate(config.FruitPrefabs[key], Transform);
        }

        fruit.Id = key;
        fruit.Transform.SetParent(Transform);
        fruit.SceneObject.SetActive(true);
        return fruit;
    }

    public void ReturnFruit(Fruit fruit)
    {
        ArgumentNullException.ThrowIfNull(fruit);
        _fruitPool[fruit.Id].Add(fruit);
    }
}
