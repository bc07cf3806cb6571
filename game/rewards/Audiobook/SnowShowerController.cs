using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.AudioBook;

/// <summary>
/// Snow over the picture: while enabled, every 1 s to 2 s it lets 1 to 3 flakes go at random places
/// between its two borders; each flake falls on its own and goes at the bottom border, so flakes
/// already falling go on when the shower is switched off.
/// </summary>
public sealed class SnowShowerController : Behaviour
{
    public List<SceneObject> Prefabs { get; } = [];

    public Transform? BorderLeft { get; set; }

    public Transform? BorderRight { get; set; }

    public Transform? BorderBottom { get; set; }

    public int SpawnCountMin { get; set; } = 1;

    public int SpawnCountMax { get; set; } = 3;

    public float SpawnTimeMin { get; set; } = 1f;

    public float SpawnTimeMax { get; set; } = 2f;

    public int Spawned { get; private set; }

    private bool _started;

    // The first enabling comes before the first frame, once the borders are set; later ones start it again.
    protected override void OnStart()
    {
        _started = true;
        SceneObject.Promise(SpawnLoop, PromiseMode.Single);
    }

    protected override void OnEnabled()
    {
        if (_started)
        {
            SceneObject.Promise(SpawnLoop, PromiseMode.Single);
        }
    }

    protected override void OnDisabled() => SceneObject.CancelPromise(SpawnLoop);

    private async Promise SpawnLoop()
    {
        var random = System.Random.Shared;
        while (true)
        {
            var count = random.Next(SpawnCountMin, SpawnCountMax + 1);
            for (var i = 0; i < count && Prefabs.Count > 0 && BorderLeft is { } left && BorderRight is { } right; i++)
            {
                var flake = SceneObject.Instantiate(Prefabs[random.Next(Prefabs.Count)], Transform);
                flake.SetActive(true);
                flake.Transform.Position = Vector3.Lerp(left.Position, right.Position, random.NextSingle());
                if (flake.TryGetComponent<FallingSnowflakeController>(out var falling))
                {
                    falling.BorderBottom = BorderBottom;
                }

                Spawned++;
            }

            await Timeline.Delay(SpawnTimeMin + (random.NextSingle() * (SpawnTimeMax - SpawnTimeMin)));
        }
    }
}
