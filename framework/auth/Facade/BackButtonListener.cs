using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Auth;

/// <summary>
/// Raises <see cref="BackPressed"/> in every frame in which the device's back key went down and the
/// press is this listener's: while enabled it listens, and one enabled later (a dialog over it)
/// hears the key instead until that one is disabled.
/// </summary>
public sealed class BackButtonListener : Behaviour, IUpdate
{
    private IBackKeySource? _listening;

    public event Action? BackPressed;

    /// <summary>The back key: filled in by the container where one binds it, else set by whoever builds the dialog; none never fires.</summary>
    [Inject(Optional = true)]
    public IBackKeySource? BackKey { get; set; }

    public void OnUpdate()
    {
        // Listening starts at the first frame with a key: the container fills it in after the object is enabled.
        if (BackKey is not { } key)
        {
            return;
        }

        if (!ReferenceEquals(_listening, key))
        {
            _listening?.Leave(this);
            key.Listen(this);
            _listening = key;
        }

        if (key.Take(this))
        {
            BackPressed?.Invoke();
        }
    }

    protected override void OnDisabled()
    {
        _listening?.Leave(this);
        _listening = null;
    }
}
