using Tumbli.Engine.Core;

namespace Galvor.Auth;

/// <summary>Raises <see cref="BackPressed"/> in every frame in which the device's back key went down.</summary>
public sealed class BackButtonListener : Behaviour, IUpdate
{
    public event Action? BackPressed;

    public void OnUpdate()
    {
        if (Host.Services.TryGet<IBackKeySource>(out var source) && source.WentDownThisFrame)
        {
            BackPressed?.Invoke();
        }
    }
}
