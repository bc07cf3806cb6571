namespace Tumbli.Tutorials.Controllers;

/// <summary>
/// What the three kinds of hand handle share: a switch that starts off, so that a mini-game which
/// never enables it gets no hands, a request kept for later, and the stop of every hand.
/// </summary>
public abstract class TutorialHandleBase<TArgs>
    where TArgs : class
{
    private readonly TutorialController _controller;
    private bool _enabled;
    private TArgs? _cachedArgs;

    protected TutorialHandleBase(TutorialController controller)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
    }

    public bool Enabled => _enabled;

    protected TutorialController Controller => _controller;

    protected TArgs? CachedArgs => _cachedArgs;

    public void SetEnabled(bool value) => _enabled = value;

    public void CacheTutorialArgs(TArgs args) => _cachedArgs = args;

    /// <summary>Stops every hand of the scene, enabled or not.</summary>
    public void Stop() => _controller.Stop();
}
