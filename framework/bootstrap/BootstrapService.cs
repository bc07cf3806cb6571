using Galvor.Backend.Api;
using Galvor.Core;
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Galvor.Core.Config;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap;

/// <summary>
/// Starts the framework when the whole-run container has been built: on the whole-run invoker it
/// loads the core configuration, starts the maker-backend client with the private configuration,
/// then releases everybody waiting in <see cref="WaitInitialize"/>, in the order they asked. Once
/// started, <see cref="WaitInitialize"/> has already completed.
/// </summary>
/// <remarks>
/// An unexpected error of either step, or the end of the start-up run for any other reason, is
/// logged and start-up still completes: the first scene waits on it, and a child must never be
/// left on the splash screen.
/// </remarks>
public sealed class BootstrapService : IBootstrapService, IInitializable
{
    private readonly ICoreConfigLoadService _configLoadService;
    private readonly ICoreConfigService _configService;
    private readonly IPromiseInvokerService _promiseInvokerService;
    private readonly BuildInfo _buildInfo;
    private readonly List<PromiseCompletionSource> _completions = [];
    private bool _isComplete;

    public BootstrapService(ICoreConfigLoadService configLoadService, ICoreConfigService configService, IPromiseInvokerService promiseInvokerService, BuildInfo buildInfo)
    {
        ArgumentNullException.ThrowIfNull(configLoadService);
        ArgumentNullException.ThrowIfNull(configService);
        ArgumentNullException.ThrowIfNull(promiseInvokerService);
        ArgumentNullException.ThrowIfNull(buildInfo);
        _configLoadService = configLoadService;
        _configService = configService;
        _promiseInvokerService = promiseInvokerService;
        _buildInfo = buildInfo;
    }

    public bool IsComplete => _isComplete;

    public BuildInfo BuildInfo => _buildInfo;

    public void Initialize() =>
        _promiseInvokerService.Invoker.GetOrAddComponent<PromiseRunnerComponent>()
            .Promise(RunInitializeAsync, PromiseMode.Single, null, _ => Complete());

    public async Promise RunInitializeAsync()
    {
        try
        {
            await _configLoadService.LoadConfigAsync();
            var privateConfig = _configService.PrivateConfig;
            BackendApi.Init(privateConfig.backend.apiUrl, privateConfig.backend.appId, privateConfig.backend.appSecretKey, privateConfig.common.requestTimeout);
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
