using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Auth;

/// <summary>Raises <see cref="BackPressed"/> in every frame in which the device's back key went down.</summary>
public sealed class BackButtonListener : Behaviour, IUpdate
{
    public event Action? BackPressed;

    /// <summary>The back key: filled in by the container where one binds it, else set by whoever builds the dialog; none never fires.</summary>
    [Inject(Optional = true)]
    public IBackKeySource? BackKey { get; set; }

    public void OnUpdate()
    {
        if (BackKey is { WentDownThisFrame: true })
        {
            BackPressed?.Invoke();
        }
    }
}
