using Galvor.Core.Asyncs;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Pulses its own object once each cycle.</summary>
public sealed class SingleItemScale : BaseItemScale
{
    protected override async Promise StartAnimation()
    {
        while (true)
        {
            await Wait();
            await PlayTargetAnimation(Transform);
        }
    }
}
