using Galvor.Core.Asyncs;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Pulses its own object twice each cycle; a tap may ask for the double pulse at once.</summary>
public sealed class DoubleScaleSingleItem : BaseItemScale
{
    /// <summary>Plays the double pulse now, then starts the idle loop again from a fresh pause.</summary>
    public async Promise ForcePlayAnimation()
    {
        StopScaleAnimation();
        await PlayTargetAnimation(Transform);
        await PlayTargetAnimation(Transform);
        StartAnimationPromise();
    }

    protected override async Promise StartAnimation()
    {
        while (true)
        {
            await Wait();
            await PlayTargetAnimation(Transform);
            await PlayTargetAnimation(Transform);
        }
    }
}
