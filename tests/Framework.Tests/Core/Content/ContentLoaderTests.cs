/*
 * Drives a ContentLoader as a timeline: request an address, step the world a frame, look at the
 * handle. The constructor registers one template builder and installs the loader on the host; the
 * builder counts its runs in _builds, which is how tests tell a shared asset from one built again.
 * xUnit makes a new instance for each test case, so world, catalogue, loader and counter start
 * fresh. A first request only queues work that a later Step carries out, while a malformed address
 * is refused inside the call itself.
 */
using Galvor.Addressable;
using Galvor.Content;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>Loads by address: when they are done, how references are counted and released, and what a failure leaves.</summary>
public sealed class ContentLoaderTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TemplateCatalogue _templates = new();
    private readonly ContentLoader _loader;
    /// <summary>
    /// Runs of the "Dialogs/Message" builder in this test case: 1 after two loads means they shared
    /// the asset, 2 means it was freed and built again, 0 means no load was carried out.
    /// </summary>
    private int _builds;

    public ContentLoaderTests()
    {
        // Registering only stores the builder; it runs when a frame carries out the load, so a
        // request dropped before that leaves _builds at 0.
        _templates.Register("Dialogs/Message", () =>
        {
            _builds++;
            return _world.Host.CreateTemplate("Message");
        });
        _loader = ContentLoader.Install(_world.Host, _templates);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_first_load_is_done_in_the_next_frame_and_later_loads_share_the_asset_at_once()
    {
        var first = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");
        Assert.False(first.IsDone);

        _world.Step();
        // The asset is already held by the first handle, so this request needs no frame and adds a
        // reference instead of a build.
        var second = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");

        Assert.Equal(AsyncOperationStatus.Succeeded, first.Status);
        Assert.True(second.IsDone);
        Assert.Same(first.Result, second.Result);
        Assert.Equal(1, _builds);
        Assert.Equal(2, _loader.ReferenceCount<SceneObject>("Dialogs/Message"));
    }

    /// <summary>
    /// With false the load is carried out in the first step; with true the first step passes with
    /// the load still waiting and the second one ends it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_loader_that_loads_after_the_first_frame_leaves_that_frame_to_the_start_up_screen(bool afterFirstFrame, int framesToLoad)
    {
        _loader.LoadsAfterFirstFrame = afterFirstFrame;
        var load = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");

        var frames = 0;
        // The cap of 5 keeps a load that never ends from hanging the test; the frame count below
        // then fails instead.
        while (!load.IsDone && frames < 5)
        {
            _world.Step();
            frames++;
        }

        Assert.Equal(framesToLoad, frames);
        Assert.Equal(AsyncOperationStatus.Succeeded, load.Status);
    }

    [Fact]
    public void The_asset_is_freed_when_its_last_reference_goes_and_built_again_at_the_next_load()
    {
        var first = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");
        // Asked for before any frame has run, so both handles wait on the same load and one build
        // serves them.
        var second = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");
        _world.Step();
        var template = first.Result!;

        first.Release();
        _world.Step();
        Assert.False(template.IsDestroyed);

        second.Release();
        // The count has reached zero already; this extra call on a spent handle must take nothing
        // more off and only leave the single warning checked below.
        second.Release();
        _world.Step();
        Assert.True(template.IsDestroyed);
        Assert.False(second.IsValid);
        Assert.Single(_world.Logged(LogLevel.Warning));

        var third = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");
        _world.Step();
        Assert.NotSame(template, third.Result);
        Assert.Equal(2, _builds);
    }

    [Fact]
    public void A_load_released_before_its_turn_is_dropped_and_never_completes()
    {
        var handle = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");
        var completed = 0;
        // Subscribed before the release, and followed by two frames, so a completion that slipped
        // through would be counted.
        handle.Completed += _ => completed++;
        handle.Release();
        _world.Steps(2);

        Assert.Equal(0, _builds);
        Assert.Equal(0, completed);
        Assert.Equal(0, _loader.EntryCount);
    }

    [Fact]
    public void Handles_owned_by_a_scene_are_released_when_it_unloads_and_the_others_keep_the_asset()
    {
        _world.Host.Scenes.Catalogue = new SceneCatalogue().Add("Menu", _ => { }).Add("Game", _ => { });
        _world.Host.Scenes.LoadScene("Menu");
        // The scene becomes active in a frame, so the step has to come before ActiveScene is read;
        // otherwise the handles would not be owned by "Menu".
        _world.Step();
        var menu = _world.Host.Scenes.ActiveScene;
        var owned = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message", menu);
        var alsoOwned = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message", menu);
        // Loaded without an owner. Of three references two belong to the scene, so unloading it
        // must leave exactly 1.
        var kept = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");
        _world.Step();

        _world.Host.Scenes.LoadScene("Game");
        _world.Steps(2);

        Assert.False(owned.IsValid);
        Assert.False(alsoOwned.IsValid);
        Assert.True(kept.IsValid);
        Assert.Equal(1, _loader.ReferenceCount<SceneObject>("Dialogs/Message"));
        Assert.False(kept.Result!.IsDestroyed);

        kept.Release();
        _world.Step();
        // The asset is read through a handle that has just been released, so Result must still
        // give the object here.
        Assert.True(kept.Result!.IsDestroyed);
    }

    [Fact]
    public void A_failed_load_is_logged_gives_none_and_is_tried_again_at_the_next_request()
    {
        var missing = _loader.LoadAssetAsync<SceneObject>("Dialogs/Parental");
        _world.Step();

        Assert.True(missing.IsDone);
        Assert.True(missing.Failed);
        Assert.Equal(AsyncOperationStatus.Failed, missing.Status);
        Assert.Null(missing.Result);
        Assert.Contains(_world.Logged(LogLevel.Error), e => e.Message.Contains("'Dialogs/Parental'", StringComparison.Ordinal));

        // Registered only after the failure: a loader that remembered the failed load would fail
        // the retry as well.
        _templates.Register("Dialogs/Parental", () => _world.Host.CreateTemplate("Parental"));
        var retry = _loader.LoadAssetAsync<SceneObject>("Dialogs/Parental");
        _world.Step();

        Assert.Equal(AsyncOperationStatus.Succeeded, retry.Status);
        Assert.Equal("Parental", retry.Result!.Name);
    }

    [Fact]
    public void A_template_asked_for_as_another_type_and_a_live_object_from_a_builder_are_failures()
    {
        // Create makes a live object where CreateTemplate makes a template, so the builder itself
        // succeeds and it is the loader that has to refuse the result.
        _templates.Register("Dialogs/Live", () => _world.Create("Live"));
        var wrongType = _loader.LoadAssetAsync<Tumbli.Engine.Rendering.Sprite>("Dialogs/Message");
        var live = _loader.LoadAssetAsync<SceneObject>("Dialogs/Live");
        _world.Step();

        Assert.Equal(AsyncOperationStatus.Failed, wrongType.Status);
        Assert.Equal(AsyncOperationStatus.Failed, live.Status);
        Assert.Equal(2, _world.Logged(LogLevel.Error).Count());
    }

    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("../secrets")]
    [InlineData("Dialogs/../../x")]
    [InlineData("Dialogs//Message")]
    [InlineData("Dialogs/./Message")]
    [InlineData("Dialogs/")]
    [InlineData("Dialogs\\Message")]
    [InlineData("C:/Windows")]
    [InlineData("Dialogs/Mes\u0000sage")]
    public void An_address_that_is_not_a_plain_name_is_refused_before_anything_loads(string address)
    {
        // Thrown by the call itself, with no frame stepped, so a bad address never becomes a
        // failed handle or an entry. ResolveFile keeps the same rule for callers that bypass the
        // loader.
        Assert.Throws<ArgumentException>(() => _loader.LoadAssetAsync<SceneObject>(address));
        Assert.Throws<ArgumentException>(() => ContentAddress.ResolveFile("/tmp/content", address));
        Assert.Equal(0, _loader.EntryCount);
    }

    [Theory]
    [InlineData("Voice/ru/ice cream", "Voice/ru/ice cream")]
    [InlineData("Pictures/words/кот", "Pictures/words/кот")]
    public void A_plain_address_resolves_inside_the_root(string address, string relative)
    {
        ContentAddress.Validate(address);

        var file = ContentAddress.ResolveFile("/srv/content", relative);

        // "Voice/ru/ice cream" becomes the root joined with "Voice", "ru" and "ice cream" by the
        // platform's own separator; spaces and letters beyond ASCII pass unchanged.
        Assert.Equal(Path.Combine(["/srv/content", .. relative.Split('/')]), file);
    }

    [Fact]
    public void A_done_handle_gives_its_asset_without_waiting_a_pass_and_a_released_one_fails_the_wait()
    {
        var handle = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");
        _world.Step();

        var done = handle.ToPromise();
        Assert.True(done.GetAwaiter().IsCompleted);
        Assert.Same(handle.Result, done.GetAwaiter().GetResult());

        // Despite its name this handle is done at once, because the first one still holds the
        // asset; what matters is that it is released before the promise is made.
        var pending = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");
        pending.Release();
        var released = pending.ToPromise();
        Assert.True(released.GetAwaiter().IsCompleted);
        // The promise is already complete, so waiting on it cannot hang; the exception comes out
        // when the result is taken, not from ToPromise.
        Assert.Throws<InvalidOperationException>(() => released.GetAwaiter().GetResult());
    }

    [Fact]
    public void A_promise_of_a_load_ends_in_the_frame_that_carries_it_out_and_a_failure_gives_none()
    {
        var found = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message").ToPromise();
        var missing = _loader.LoadAssetAsync<SceneObject>("Dialogs/Nothing").ToPromise();
        Assert.False(found.GetAwaiter().IsCompleted);

        _world.Step();

        Assert.Equal("Message", found.GetAwaiter().GetResult()!.Name);
        Assert.True(missing.GetAwaiter().IsCompleted);
        // A failed load ends its promise with null rather than an exception, unlike the wait on a
        // released handle.
        Assert.Null(missing.GetAwaiter().GetResult());
    }
}
