using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// Leaves water drops behind the brush: the first at once, then one each time the brush has
/// travelled about <see cref="SpawnDistance"/> (give or take <see cref="SpawnDistanceVariation"/>)
/// over the picture, each of a slightly different size.
/// </summary>
public sealed class WaterFactory : Behaviour
{
    private readonly List<SpriteRenderer> _waterList = [];
    private Vector2 _oldPos;
    private float _distance;
    private IInstantiator? _instantiator;

    public SpriteRenderer? WaterPrefab { get; set; }

    public Transform? DrawingTransform { get; set; }

    public float SpawnDistance { get; set; } = 1f;

    public float SpawnDistanceVariation { get; set; } = 0.1f;

    public float SizeVariation { get; set; } = 0.1f;

    public float FadeTime { get; set; } = 0.5f;

    /// <summary>The variation of sizes and spacings; a seeded one in tests.</summary>
    public Random Random { get; set; } = new();

    public IReadOnlyList<SpriteRenderer> WaterList => _waterList;

    [Inject]
    public void Inject(IInstantiator instantiator) => _instantiator = instantiator;

    public void SpawnWater(Vector2 pos)
    {
        _distance -= Vector2.Distance(_oldPos, pos);
        _oldPos = pos;
        if (_distance > 0f)
        {
            return;
        }

        var template = WaterPrefab ?? throw new InvalidOperationException($"The water factory '{SceneObject.Name}' has no drop template.");
        var parent = DrawingTransform ?? Transform;
        var drop = _instantiator is null ? SceneObject.Instantiate(template, parent) : _instantiator.InstantiateTemplate(template, parent);
        drop.SceneObject.SetActive(true);
        drop.Transform.LocalScale = Vector3.One * Between(1f - SizeVariation, 1f + SizeVariation);
        drop.Transform.Position = new Vector3(pos, 0f);
        _waterList.Add(drop);
        _distance = SpawnDistance - Between(-SpawnDistanceVariation, SpawnDistanceVariation);
    }

    public void Hide()
    {
        foreach (var drop in _waterList)
        {
            drop.DoFade(0f, FadeTime);
        }
    }

    private float Between(float min, float max) => min + ((max - min) * (float)Random.NextDouble());
}
