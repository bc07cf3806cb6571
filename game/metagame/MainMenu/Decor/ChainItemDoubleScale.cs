/*
 * Fills in the idle loop that the base class starts on enable and cancels on disable; each pulse
 * is awaited, so pulses never overlap within the loop.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Pulses each of its targets twice, in order, each cycle: A, A, B, B.</summary>
public sealed class ChainItemDoubleScale : BaseItemScale
{
    private readonly List<Transform> _targets = [];

    public IReadOnlyList<Transform> Targets => _targets;

    public void AddTarget(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _targets.Add(target);
    }

    protected override async Promise StartAnimation()
    {
        while (true)
        {
            await Wait();
            // Indexing lets AddTarget run during a pulse: the new target joins the current cycle,
            // where a foreach would throw.
            for (var i = 0; i < _targets.Count; i++)
            {
                await PlayTargetAnimation(_targets[i]);
                await PlayTargetAnimation(_targets[i]);
            }
        }
    }
}
