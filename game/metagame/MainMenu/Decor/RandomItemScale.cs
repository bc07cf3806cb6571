using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Pulses one of its targets each cycle, chosen anew each time (the same one may come twice).</summary>
public sealed class RandomItemScale : BaseItemScale
{
    private Transform[] _targets = [];

    public Transform[] Targets
    {
        get => _targets;
        set => _targets = value ?? [];
    }

    protected override async Promise StartAnimation()
    {
        while (true)
        {
            await Wait();
            if (_targets.Length > 0)
            {
                await PlayTargetAnimation(_targets[EngineRandom.Range(0, _targets.Length)]);
            }
        }
    }
}
