using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap;

/// <summary>
/// Starts the framework when the whole-run container has been built: runs the start-up step on the
/// whole-run invoker, then releases everybody waiting in <see cref="WaitInitialize"/>, in the order
/// they asked. Once started, <see cref="WaitInitialize"/> has already completed.
/// </summary>
/// <remarks>
/// An unexpected error of the start-up step, or the end of its run for any other reason, is logged
/// and start-up still completes: the first scene waits on it, and a child must never be left on
/// the splash screen.
/// </remarks>
public sealed class BootstrapService : IBootstrapService, IInitializable
{
    private readonly IPromiseInvokerService _promiseInvokerService;
    private readonly IStartupStep? _startupStep;
    private readonly List<PromiseCompletionSource> _completions = [];
    private bool _isComplete;

    public BootstrapService(IPromiseInvokerService promiseInvokerService, [Inject(Optional = true)] IStartupStep? startupStep = null)
    {
        ArgumentNullException.ThrowIfNull(promiseInvokerService);
        _promiseInvokerService = promiseInvokerService;
        _startupStep = startupStep;
    }

    public bool IsComplete => _isComplete;

    public void Initialize() =>
        _promiseInvokerService.Invoker.GetOrAddComponent<PromiseRunnerComponent>()
            .Promise(RunInitializeAsync, PromiseMode.Single, null, _ => Complete());

    public async Promise RunInitializeAsync()
    {
        try
        {
            if (_startupStep is not null)
            {
                await _startupStep.RunAsync();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        Complete();
    }

    public Promise WaitInitialize()
    {
        var source = new PromiseCompletionSource();
        if (_isComplete)
        {
            source.SetResult();
        }
        else
        {
            _completions.Add(source);
        }

        return source.promise;
    }

    // The list is copied and cleared first, so a waiter that asks again from its continuation finds start-up complete.
    private void Complete()
    {
        if (_isComplete)
        {
            return;
        }

        _isComplete = true;
        var completions = _completions.ToArray();
        _completions.Clear();
        foreach (var completion in completions)
        {
            completion.SetResult();
        }
    }
}
