using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Navigation;

/// <summary>
/// A page of a scene's screen stack. Its life, told through the hooks: created (injected with its
/// manager) → <see cref="OnInit"/> → on the stack → <see cref="OnEntering"/>, show animation,
/// <see cref="OnEntered"/> ⇄ covered (<see cref="OnFocusLost"/> when a screen is pushed above it,
/// <see cref="OnResume"/> when it is the top again) → popped (start-close waiters, <see cref="OnExit"/>,
/// hide animation) → destroyed (<see cref="OnDestroying"/>, close waiters, <see cref="OnClosed"/>,
/// object destroyed). <see cref="Init"/>, <see cref="Show"/>, <see cref="Hide"/>,
/// <see cref="StartExit"/> and <see cref="DestroyScreen"/> are the manager's to call.
/// </summary>
/// <remarks>
/// A screen destroyed without its manager (its scene was unloaded while it was open, or its hide
/// was cut off) still completes its close waiters and raises <see cref="OnClosed"/>, so nobody
/// waits for a page that is gone.
/// </remarks>
public abstract class ScreenWithoutPayload : Behaviour
{
    private readonly PromiseCompletionSource _closeTaskCompletionSource = new();
    private readonly List<PromiseCompletionSource> _completionSources = [];
    private readonly List<PromiseCompletionSource> _startCloseCompletionSources = [];
    private bool _closed;

    /// <summary>Raised when the screen has been destroyed.</summary>
    public event Action? OnClosed;

    /// <summary>The manager that created the screen.</summary>
    public INavigationManager? NavigationManager { get; private set; }

    /// <summary>Set by the screen's own <see cref="InitScreenAnimator"/>.</summary>
    public IScreenAnimator? ScreenAnimator { get; protected set; }

    /// <summary>Completes when the screen is destroyed.</summary>
    public Promise CloseScreenTask => _closeTaskCompletionSource.promise;

    public bool IsClosed => _closed;

    [Inject]
    public void Inject(INavigationManager navigationManager) => NavigationManager = navigationManager;

    public void Init()
    {
        InitScreenAnimator();
        OnInit();
    }

    public async Promise Show(bool animated)
    {
        OnEntering();
        await Animator().ShowAsync(animated);
    }

    public async Promise Hide(bool animated) => await Animator().HideAsync(animated);

    public void StartExit()
    {
        CompleteAll(_startCloseCompletionSources);
        OnExit();
    }

    public void DestroyScreen()
    {
        OnDestroying();
        Closed();
        if (!IsDestroying)
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>Asks the manager to pop this screen (and every screen above it).</summary>
    public void Close(bool animated) => NavigationManager?.PopScreen(this, animated);

    /// <summary>Completes when the screen has been hidden and destroyed.</summary>
    public Promise WaitForClose() => Wait(_completionSources);

    /// <summary>Completes when the screen's pop starts.</summary>
    public Promise WaitForStartClose() => Wait(_startCloseCompletionSources);

    /// <summary>Creates the screen's animator, calls its <c>Init</c> with this screen and stores it in <see cref="ScreenAnimator"/>.</summary>
    protected abstract void InitScreenAnimator();

    protected internal virtual void OnInit()
    {
    }

    protected internal virtual void OnEntering()
    {
    }

    protected internal virtual void OnEntered()
    {
    }

    protected internal virtual void OnFocusLost()
    {
    }

    protected internal virtual void OnResume()
    {
    }

    protected internal virtual void OnExit()
    {
    }

    protected internal virtual void OnDestroying()
    {
    }

    protected override void OnDestroyed() => Closed();

    private void Closed()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        _closeTaskCompletionSource.SetResult();
        CompleteAll(_completionSources);
        OnClosed?.Invoke();
    }

    private Promise Wait(List<PromiseCompletionSource> list)
    {
        var source = new PromiseCompletionSource();
        if (_closed)
        {
            source.SetResult();
        }
        else
        {
            list.Add(source);
        }

        return source.promise;
    }

    private IScreenAnimator Animator() =>
        ScreenAnimator ?? throw new InvalidOperationException($"The screen '{Name}' has no animator; its InitScreenAnimator must set one.");

    private static void CompleteAll(List<PromiseCompletionSource> list)
    {
        var waiters = list.ToArray();
        list.Clear();
        foreach (var waiter in waiters)
        {
            waiter.SetResult();
        }
    }
}
