/*
 * Supplies the idle loop run by the base class, awaiting each pulse before the next target's.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Pulses each of its targets once, in order, each cycle.</summary>
public sealed class ChainItemScale : BaseItemScale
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
            // An array assigned during a cycle takes effect from the next one.
            foreach (var target in _targets)
            {
                await PlayTargetAnimation(target);
            }
        }
    }
}
