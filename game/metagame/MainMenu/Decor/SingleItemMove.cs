using Galvor.Core.Asyncs;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Moves its own object out and back once each cycle.</summary>
public sealed class SingleItemMove : BaseItemMove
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
