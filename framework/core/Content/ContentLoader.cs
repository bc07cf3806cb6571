using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Content;

/// <summary>
/// The named-content loader of one host: loads assets by address from its providers and counts
/// references per address and type. A first load is carried out in the next frame's update pass
/// (after the component updates), never inside the call; a load of an asset already there is done
/// at once. The asset stays while handles to it are valid and is freed by its provider when the
/// last one is released. A handle given an owner scene is released when that scene unloads.
/// A load that fails is logged, its handles end with <see cref="AsyncOperationStatus.Failed"/>,
/// and nothing of it is kept: the next request tries again. An address's failure is logged once for
/// the run, however often it is asked for (and of whichever type), so the log has one line a picture.
/// </summary>
/// <remarks>
/// It stands in for the engine's asset system, whose loads the named-content references start from
/// static calls without a host: <see cref="Current"/> finds the host through
/// <see cref="EngineHost.Current"/>. The loader is kept with its host, for this class alone.
/// </remarks>
public sealed class ContentLoader
{
    private static readonly ConditionalWeakTable<EngineHost, ContentLoader> s_loaders = new();

    private readonly EngineHost _host;
    private readonly List<IContentProvider> _providers = [];
    private readonly Dictionary<(string Address, Type Type), Entry> _entries = [];
    private readonly List<Entry> _queue = [];
    private readonly Dictionary<Scene, List<AsyncOperationHandle>> _byScene = [];
    private readonly HashSet<string> _failedAddresses = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(Entry Entry, object? Asset, Exception? Error)> _finished = new();
    private Task _worker = Task.CompletedTask;
    private int _offTheFrame;
    private int _idleLookAt;
    private int _fullCollectionsAtLastLook;

    private ContentLoader(EngineHost host)
    {
        _host = host;
        host.AddFrameHook(FramePhase.Update, FrameHookOrder.ContentLoader, ProcessQueue);
        host.Scenes.SceneUnloaded += ReleaseScene;
    }

    /// <summary>The loader of the current host; a host without one is a set-up fault.</summary>
    public static ContentLoader Current =>
        (EngineHost.Current is { } host ? Of(host) : null)
        ?? throw new InvalidOperationException("No content loader is installed on the current engine host.");

    /// <summary>Whether loads asked for are still to be carried out.</summary>
    public bool IsLoading => _queue.Count > 0 || _offTheFrame > 0;

    /// <summary>How many addresses have an asset loaded or on its way.</summary>
    public int EntryCount => _entries.Count;

    /// <summary>The addresses that have an asset loaded or on its way, each once (an address loaded as two types counts once).</summary>
    public IReadOnlyCollection<string> Addresses => _entries.Keys.Select(k => k.Address).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Loads nothing in the host's first frame: a program whose first frame shows its start-up
    /// screen gets it drawn at once, and what was asked for while the program was put together
    /// loads from the second frame on. Off unless set.
    /// </summary>
    public bool LoadsAfterFirstFrame { get; set; }

    /// <summary>
    /// Starts the slow part of every new load on a worker thread at once, where its provider can
    /// (<see cref="IPreparingContentProvider"/>), and carries out the load in the first frame after
    /// that part is done, so the frames meanwhile are not held up by it. Off unless set: stepped
    /// tests load in the next frame, whatever a worker would take.
    /// </summary>
    public bool PreparesOnWorkers { get; set; }

    /// <summary>
    /// Loads what providers that allow it serve (pictures, sounds: see
    /// <see cref="IContentProvider.LoadsOffTheFrame"/>) on a worker, one at a time, so that no frame
    /// waits for a file to be read and decoded; such a load ends in the update pass of the first
    /// frame after the worker has finished it. Off unless set: a stepped run then counts on a load
    /// having ended in the next frame.
    /// </summary>
    public bool LoadsOffTheFrame { get; set; }

    /// <summary>
    /// Every <see cref="IdlePictureFrames"/> frames, the loaded pictures that were not drawn or read
    /// since the previous look let their pixels go where they can get them back (see
    /// <see cref="Texture2D.LetIdlePixelsGo"/>): a picture loaded with its screen but hidden (a
    /// dialog's panel, the buttons of a state not shown, a screen under the one shown) keeps no
    /// decoded copy for the whole run, and its first draw decodes it again. Only where drawing
    /// uploads what it draws, so that a drawn picture's own copy goes with its upload; off unless set.
    /// Where the host gives memory back, a look also gives back what it let go, or what collections
    /// of the whole heap freed since the previous look.
    /// </summary>
    public bool LetsIdlePicturesGo { get; set; }

    /// <summary>The frames between two looks for idle pictures (five seconds at 60 frames a second).</summary>
    public const int IdlePictureFrames = 300;

    /// <summary>Installs the host's loader with its providers; one per host.</summary>
    public static ContentLoader Install(EngineHost host, params IContentProvider[] providers)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (Of(host) is not null)
        {
            throw new InvalidOperationException("The host already has a content loader.");
        }

        var loader = new ContentLoader(host);
        foreach (var provider in providers)
        {
            loader.AddProvider(provider);
        }

        s_loaders.AddOrUpdate(host, loader);
        return loader;
    }

    public static ContentLoader? Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_loaders.TryGetValue(host, out var loader) ? loader : null;
    }

    /// <summary>Adds a part of the address space; the first provider that claims an address serves it.</summary>
    public void AddProvider(IContentProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _providers.Add(provider);
    }

    /// <summary>Lays a provider over the others: the addresses it claims are served by it from now on, before any provider added earlier.</summary>
    public void AddOverlay(IContentProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _providers.Insert(0, provider);
    }

    /// <summary>
    /// Starts a load (or takes a new reference to an asset loaded or loading). An address that
    /// breaks the address rules is refused with <see cref="ArgumentException"/>. A load that fails is
    /// logged once for the address, unless every handle waiting for it was asked for with
    /// <paramref name="callerSaysFailure"/>: such a caller says it (<see cref="SayFailure"/>) or
    /// hands it to whoever reports the faults of a whole set of loads in one line.
    /// </summary>
    public AsyncOperationHandle<T> LoadAssetAsync<T>(string address, Scene? owner = null, bool callerSaysFailure = false)
        where T : class
    {
        ContentAddress.Validate(address);
        ObjectDisposedException.ThrowIf(_host.IsDisposed, _host);
        var handle = new AsyncOperationHandle<T>(this, address, owner);
        var key = (address, typeof(T));
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(address, typeof(T));
            _entries.Add(key, entry);
            _queue.Add(entry);
            if (PreparesOnWorkers && FindProvider(address) is IPreparingContentProvider preparing)
            {
                entry.Preparation = Task.Run(() => Prepare(preparing, address));
            }
        }

        entry.References++;
        entry.SaysFailure |= !callerSaysFailure;
        handle.Entry = entry;
        if (owner is not null)
        {
            if (!_byScene.TryGetValue(owner, out var owned))
            {
                owned = [];
                _byScene.Add(owner, owned);
            }

            owned.Add(handle);
        }

        if (entry.IsLoaded)
        {
            handle.Succeed(entry.Asset!);
        }
        else
        {
            entry.Waiting.Add(handle);
        }

        return handle;
    }

    /// <summary>Logs why the address did not load, once for the address in the run.</summary>
    public void SayFailure(string address, Exception reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        if (_failedAddresses.Add(address))
        {
            _host.Log.Error(reason.Message);
        }
    }

    /// <summary>
    /// Whether an asset is at the address, asked of the provider that serves it without loading
    /// anything: callers that treat a missing asset as a normal case (content still to be authored)
    /// look first instead of having every load fail and be logged. An address that breaks the
    /// address rules holds nothing.
    /// </summary>
    public bool Exists(string address)
    {
        try
        {
            ContentAddress.Validate(address);
        }
        catch (ArgumentException)
        {
            return false;
        }

        return FindProvider(address)?.Contains(address) ?? false;
    }

    /// <summary>How many valid handles hold the asset of this address and type.</summary>
    public int ReferenceCount<T>(string address) =>
        _entries.TryGetValue((address, typeof(T)), out var entry) ? entry.References : 0;

    public void Release(AsyncOperationHandle handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        if (!handle.IsValid)
        {
            _host.Log.Warning($"The content handle of '{handle.Address}' was released already.");
            return;
        }

        handle.Invalidate();
        if (handle.Owner is { } owner && _byScene.TryGetValue(owner, out var owned))
        {
            owned.Remove(handle);
        }

        var entry = handle.Entry!;
        entry.Waiting.Remove(handle);
        entry.References--;
        if (entry.References > 0 || !entry.IsLoaded)
        {
            // A load still on its way with no reference left is dropped when its turn comes.
            return;
        }

        RemoveEntry(entry);
        Release(entry, entry.Asset);
    }

    /// <summary>Ends when the worker has finished what it was given (its results still end in the next frame's update pass).</summary>
    internal Task WorkerIdle => _worker;

    private void ProcessQueue()
    {
        while (_finished.TryDequeue(out var finished))
        {
            _offTheFrame--;
            End(finished.Entry, finished.Asset, finished.Error);
        }

        if (LetsIdlePicturesGo && --_idleLookAt <= 0)
        {
            _idleLookAt = IdlePictureFrames;
            LookAndGiveBack();
        }

        if (_queue.Count == 0 || (LoadsAfterFirstFrame && _host.Time.FrameCount == 0))
        {
            return;
        }

        var batch = _queue.ToArray();
        _queue.Clear();
        foreach (var entry in batch)
        {
            if (entry.References == 0)
            {
                _entries.Remove((entry.Address, entry.Type));
                continue;
            }

            if (entry.Preparation is { IsCompleted: false })
            {
                _queue.Add(entry);
                continue;
            }

            Load(entry);
        }
    }

    /// <summary>
    /// One look for idle pictures, as those made every <see cref="IdlePictureFrames"/> frames but
    /// without their give-back: a load behind a curtain looks once when it is over and once more
    /// after the frames drawn behind the curtain, so that what the scene loaded and did not draw
    /// keeps no decoded copy by the time the load gives its memory back (see
    /// <see cref="LetsIdlePicturesGo"/>). The next periodic look comes a whole period later. Gives
    /// the bytes of the pixels let go; nothing unless <see cref="LetsIdlePicturesGo"/> is set.
    /// </summary>
    public long LookForIdlePictures()
    {
        if (!LetsIdlePicturesGo)
        {
            return 0;
        }

        _idleLookAt = IdlePictureFrames;
        return Look().Bytes;
    }

    private void LookAndGiveBack()
    {
        var (pictures, bytes) = Look();

        // A collection of the whole heap since the previous look (the loads' pixels, let go at their
        // upload, fill the large objects' heap) leaves the regions it emptied committed until a later
        // collection, which a scene at rest, allocating next to nothing, may not make for minutes.
        var fullCollections = GivesBack.FullCollections();
        var collectedSinceLastLook = fullCollections != _fullCollectionsAtLastLook;
        _fullCollectionsAtLastLook = fullCollections;
        if (!_host.Application.GivesMemoryBackAfterLoads)
        {
            return;
        }

        // Large pictures' pixels lie among the large objects, which only a full collection takes:
        // enough of them let go is given back at once, by a collection beside the frames (a
        // blocking one, as after a load, would stop a frame of play).
        if (bytes >= IdleBytesGivenBack)
        {
            _host.Log.Info($"{IdlePicturesLine} {pictures} pictures, {bytes / 1e6:0.0} MB; memory is given back in the background");
            GivesBack.InTheBackground();
        }
        else if (collectedSinceLastLook)
        {
            GivesBack.WhatCollectionsFreed();
        }
    }

    /// <summary>How the periodic looks count the collections of the whole heap and give memory back (the tests' stand-ins count them).</summary>
    internal (Func<int> FullCollections, Func<Task> InTheBackground, Func<Task> WhatCollectionsFreed) GivesBack { get; set; } =
        (static () => GC.CollectionCount(GC.MaxGeneration), ProcessMemory.GiveBackInTheBackground, ProcessMemory.GiveBackWhatCollectionsFreed);

    // Asks every loaded picture to let its pixels go if idle since the previous look (Texture2D.LetIdlePixelsGo).
    private (int Pictures, long Bytes) Look()
    {
        long bytes = 0;
        var pictures = 0;
        foreach (var entry in _entries.Values)
        {
            var texture = entry.Asset switch
            {
                Sprite sprite => sprite.Texture,
                Texture2D loaded => loaded,
                _ => null,
            };
            if (texture?.LetIdlePixelsGo() == true)
            {
                bytes += (long)texture.Width * texture.Height * 4;
                pictures++;
            }
        }

        return (pictures, bytes);
    }

    /// <summary>Begins the line said when idle pictures' pixels are let go and given back.</summary>
    public const string IdlePicturesLine = "Content: pixels let go of idle pictures:";

    /// <summary>How many bytes of pixels let go at one look are given back to the system at once (see <see cref="LetsIdlePicturesGo"/>).</summary>
    public const long IdleBytesGivenBack = 1 << 20;

    private static void Prepare(IPreparingContentProvider provider, string address)
    {
        try
        {
            provider.Prepare(address);
        }
        catch (Exception)
        {
            // The load on the main thread meets the same failure and reports it there.
        }
    }

    private void Load(Entry entry)
    {
        var provider = FindProvider(entry.Address);
        entry.Provider = provider;
        if (provider is null)
        {
            End(entry, null, new ContentLoadException($"No content is registered at '{entry.Address}'."));
            return;
        }

        if (LoadsOffTheFrame && provider.LoadsOffTheFrame)
        {
            var (address, type) = (entry.Address, entry.Type);
            _offTheFrame++;
            _worker = _worker.ContinueWith(
                _ =>
                {
                    try
                    {
                        _finished.Enqueue((entry, provider.Load(address, type), null));
                    }
                    catch (Exception e)
                    {
                        _finished.Enqueue((entry, null, e));
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default);
            return;
        }

        try
        {
            End(entry, provider.Load(entry.Address, entry.Type), null);
        }
        catch (Exception e)
        {
            End(entry, null, e);
        }
    }

    /// <summary>Hands a loaded asset (or the reason it is not there) to the handles waiting for it.</summary>
    private void End(Entry entry, object? asset, Exception? error)
    {
        if (error is null && !entry.Type.IsInstanceOfType(asset))
        {
            entry.Provider!.Release(entry.Address, asset);
            error = new ContentLoadException($"'{entry.Address}' holds a {asset?.GetType().Name ?? "nothing"}, not a {entry.Type.Name}.");
        }

        if (error is not null)
        {
            var reason = error as ContentLoadException ?? new ContentLoadException($"Content '{entry.Address}' could not be loaded: {error.Message}", error);
            if (entry.SaysFailure)
            {
                SayFailure(entry.Address, reason);
            }

            RemoveEntry(entry);
            foreach (var handle in TakeWaiting(entry))
            {
                handle.Fail(reason);
            }

            return;
        }

        // Every handle went while it loaded off the frame: nothing keeps it.
        if (entry.References == 0)
        {
            RemoveEntry(entry);
            Release(entry, asset);
            return;
        }

        entry.Asset = asset;
        entry.IsLoaded = true;
        foreach (var handle in TakeWaiting(entry))
        {
            // A handler of an earlier handle may have released this one.
            if (handle.IsValid)
            {
                handle.Succeed(asset!);
            }
        }
    }

    private void RemoveEntry(Entry entry)
    {
        if (_entries.TryGetValue((entry.Address, entry.Type), out var current) && current == entry)
        {
            _entries.Remove((entry.Address, entry.Type));
        }
    }

    private void Release(Entry entry, object? asset)
    {
        try
        {
            entry.Provider!.Release(entry.Address, asset);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, $"Releasing content '{entry.Address}'");
        }
    }

    private static AsyncOperationHandle[] TakeWaiting(Entry entry)
    {
        var waiting = entry.Waiting.ToArray();
        entry.Waiting.Clear();
        return waiting;
    }

    private IContentProvider? FindProvider(string address)
    {
        foreach (var provider in _providers)
        {
            if (provider.Provides(address))
            {
                return provider;
            }
        }

        return null;
    }

    private void ReleaseScene(Scene scene)
    {
        if (!_byScene.Remove(scene, out var owned))
        {
            return;
        }

        foreach (var handle in owned.ToArray())
        {
            if (handle.IsValid)
            {
                Release(handle);
            }
        }
    }

    /// <summary>The asset of one address and type and the handles that hold it.</summary>
    internal sealed class Entry(string address, Type type)
    {
        public string Address { get; } = address;

        public Type Type { get; } = type;

        public IContentProvider? Provider { get; set; }

        public object? Asset { get; set; }

        public bool IsLoaded { get; set; }

        public int References { get; set; }

        /// <summary>Whether a failure is logged here: some handle was asked for without its caller saying it.</summary>
        public bool SaysFailure { get; set; }

        public List<AsyncOperationHandle> Waiting { get; } = [];

        /// <summary>The slow part of the load, running on a worker; none when the provider does it all in the load.</summary>
        public Task? Preparation { get; set; }
    }
}
