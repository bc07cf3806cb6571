/*
 * Exercises DialogsAssetsHandler, which shares one loaded template between requests for the same
 * name and unloads it when the last holder disposes its entry, and DialogsAssetProvider, which
 * supplies templates given directly or loaded by content path. The handler cases run over a
 * provider that records load and unload names and can hold or fail a load, so each case decides
 * when a load ends. The provider cases use a real content loader and read its reference counts.
 */
using Galvor.Bootstrap.Dialogs;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;

namespace Galvor.Framework.Tests.Bootstrap.Dialogs;

/// <summary>The reference-counted dialog template cache and its providers.</summary>
public sealed class DialogsAssetsHandlerTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly CountingProvider _provider;
    private readonly DialogsAssetsHandler _cache;

    public DialogsAssetsHandlerTests()
    {
        // Holding keeps each load pending until Release, so several requests can pile up on one
        // load; cases that want an immediate result switch Hold off first.
        _provider = new CountingProvider(_world.Host.CreateTemplate("Gate")) { Hold = true };
        _cache = new DialogsAssetsHandler(_provider);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Three_requests_during_one_load_share_it_and_the_template_goes_after_the_third_release()
    {
        var requests = new[] { _cache.LoadDialogAsset("Gate"), _cache.LoadDialogAsset("Gate"), _cache.LoadDialogAsset("Gate") };
        Assert.All(requests, r => Assert.False(r.GetAwaiter().IsCompleted));

        _provider.Release();
        var entries = requests.Select(r => r.GetAwaiter().GetResult()).ToArray();

        // One recorded load for three requests shows that the later two joined the pending one
        // instead of asking the provider again.
        Assert.Equal(["Gate"], _provider.Loads);
        Assert.All(entries, e => Assert.Same(entries[0], e));
        Assert.Equal(3, entries[0].Count);
        // The requests share one entry, so disposing it three times stands for three holders
        // letting go: the count goes 3, 2, 1, 0, and only the last step unloads.
        entries[0].Dispose();
        entries[0].Dispose();
        Assert.Empty(_provider.Unloads);
        entries[0].Dispose();
        Assert.Equal(["Gate"], _provider.Unloads);
        Assert.False(_cache.Contains("Gate"));
    }

    [Fact]
    public void A_request_after_the_last_release_loads_the_template_again()
    {
        _provider.Hold = false;
        // This dispose drops the only reference, so the entry leaves the cache and the next
        // request has to go to the provider.
        _cache.LoadDialogAsset("Gate").GetAwaiter().GetResult().Dispose();
        var again = _cache.LoadDialogAsset("Gate").GetAwaiter().GetResult();

        Assert.Equal(["Gate", "Gate"], _provider.Loads);
        Assert.Equal(1, again.Count);
    }

    [Fact]
    public void A_failed_first_load_fails_every_waiter_and_the_next_request_tries_again()
    {
        _provider.Hold = false;
        // Only the next load fails. The provider still records the failed attempt, which is why
        // two loads are expected at the end.
        _provider.FailNext = 1;
        var first = _cache.LoadDialogAsset("Gate");

        Assert.Throws<InvalidOperationException>(() => first.GetAwaiter().GetResult());
        // A failed load must leave no entry behind, or later requests would be given the old
        // failure instead of a fresh load.
        Assert.False(_cache.Contains("Gate"));
        var second = _cache.LoadDialogAsset("Gate").GetAwaiter().GetResult();
        Assert.NotNull(second.Asset);
        Assert.Equal(["Gate", "Gate"], _provider.Loads);
    }

    [Fact]
    public void Waiters_of_a_failing_load_all_get_the_failure()
    {
        var failing = new FailingLater();
        var cache = new DialogsAssetsHandler(failing);
        var requests = new[] { cache.LoadDialogAsset("Gate"), cache.LoadDialogAsset("Gate") };

        // Both requests are already waiting when the shared promise fails, so the one exception
        // has to reach each of them.
        failing.Source.promise.SetException(new TimeoutException("no template"));

        Assert.All(requests, r => Assert.Throws<TimeoutException>(() => r.GetAwaiter().GetResult()));
        Assert.False(cache.Contains("Gate"));
    }

    [Fact]
    public void The_bound_provider_keeps_direct_templates_and_loads_and_releases_named_content()
    {
        var direct = _world.Host.CreateTemplate("Direct");
        var catalogue = new TemplateCatalogue().Register("Dialogs/Named", () => _world.Host.CreateTemplate("Named"));
        var loader = ContentLoader.Install(_world.Host, catalogue);
        var provider = new DialogsAssetProvider([direct], [new DialogsAssetReference("Named", "Dialogs/Named")]);

        Assert.Same(direct, provider.LoadDialog("Direct").GetAwaiter().GetResult());
        provider.UnloadDialog("Direct");
        // A template given directly is not the provider's to destroy, so unloading it leaves it
        // usable.
        Assert.False(direct.IsDestroyed);

        var named = provider.LoadDialog("Named");
        // Content loading needs frames to finish, so the world is stepped before the result is
        // read.
        _world.Step();
        _world.Step();
        Assert.Equal("Named", named.GetAwaiter().GetResult().Name);
        Assert.Equal(1, loader.ReferenceCount<Tumbli.Engine.Core.SceneObject>("Dialogs/Named"));
        provider.UnloadDialog("Named");
        Assert.Equal(0, loader.ReferenceCount<Tumbli.Engine.Core.SceneObject>("Dialogs/Named"));
        Assert.Throws<KeyNotFoundException>(() => provider.LoadDialog("Missing").GetAwaiter().GetResult());
    }

    [Fact]
    public void A_name_given_twice_is_refused_when_the_provider_is_made()
    {
        var one = _world.Host.CreateTemplate("Same");
        var two = _world.Host.CreateTemplate("Same");

        Assert.Throws<ArgumentException>(() => new DialogsAssetProvider([one, two], []));
        // The two references differ in path but share the name A; the name alone is the key, so
        // that is enough to be refused.
        Assert.Throws<ArgumentException>(() => new DialogsAssetProvider([], [new("A", "Dialogs/A"), new("A", "Dialogs/B")]));
    }

    private sealed class FailingLater : IDialogsAssetProvider
    {
        public PromiseCompletionSource<Tumbli.Engine.Core.SceneObject> Source { get; } = new();

        /// <summary>
        /// Every call hands out the same unfinished promise, so the case itself chooses the moment
        /// of failure.
        /// </summary>
        public Promise<Tumbli.Engine.Core.SceneObject> LoadDialog(string name) => Source.promise;

        public void UnloadDialog(string name)
        {
        }
    }
}
