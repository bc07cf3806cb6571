using Tumbli.Engine.Core;

namespace Tumbli.Engine.Audio;

/// <summary>
/// The host's audio: its device, its mixer and the sources that play. At the start of every frame
/// (the <see cref="FramePhase.Input"/> phase) it moves the time of every playing source on by the
/// frame's unscaled seconds, ends what reached its end, and lets the device feed its streams. A
/// sound started during a frame begins to move in the next one, so a clip of 1 s started in frame
/// n has ended when frame n + 1 s / delta begins.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly List<AudioSource> _sources = [];
    private bool _listenerPaused;
    private bool _disposed;

    private AudioSystem(EngineHost host, IAudioDevice device)
    {
        Host = host;
        Device = device;
        Mixer = new AudioMixer("Master");
    }

    public EngineHost Host { get; }

    public IAudioDevice Device { get; private set; }

    /// <summary>The engine's master mixer with the groups "Master", "Music", "Voice", "Fx" and "UI".</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Holds every source that does not ignore the listener pause, as if paused, without changing its state.</summary>
    public bool ListenerPaused
    {
        get => _listenerPaused;
        set
        {
            if (_listenerPaused == value)
            {
                return;
            }

            _listenerPaused = value;
            foreach (var source in _sources)
            {
                source.SyncDevice();
            }
        }
    }

    /// <summary>How many sources are playing or paused now.</summary>
    public int ActiveSourceCount => _sources.Count;

    /// <summary>Installs the host's audio system on <paramref name="device"/>, which it owns from now on; one per host.</summary>
    public static AudioSystem Install(EngineHost host, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(device);
        if (Of(host) is not null)
        {
            throw new InvalidOperationException("This host already has an audio system; install it once, before the first sound.");
        }

        var system = new AudioSystem(host, device);
        host.Services.Set(system);
        host.AddFrameHook(FramePhase.Input, FrameHookOrder.Audio, system.Tick);
        return system;
    }

    /// <summary>The host's audio system, or none when none was installed.</summary>
    public static AudioSystem? Of(EngineHost host) =>
        host.Services.TryGet<AudioSystem>(out var system) ? system : null;

    /// <summary>The host's audio system; a host that has none gets one on the silent <see cref="NullAudioDevice"/>.</summary>
    public static AudioSystem For(EngineHost host) => Of(host) ?? Install(host, new NullAudioDevice());

    /// <summary>
    /// Moves the system onto another device, such as the sound card once the program has opened it,
    /// and closes the one it had. The mixer and its levels stay, so whatever was routed to its
    /// groups before keeps its levels. Only while nothing plays: a playing voice would be lost.
    /// </summary>
    /// <exception cref="InvalidOperationException">A source is playing or paused.</exception>
    public void UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_sources.Count > 0)
        {
            throw new InvalidOperationException($"The audio device cannot change while {_sources.Count} sources play; change it before the first sound.");
        }

        var old = Device;
        Device = device;
        if (!ReferenceEquals(old, device))
        {
            old.Dispose();
        }
    }

    /// <summary>Stops every source, leaves the host and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var source in _sources.ToArray())
        {
            source.Stop();
            source._registered = false;
        }

        _sources.Clear();
        Host.RemoveFrameHook(FramePhase.Input, Tick);
        if (Of(Host) == this)
        {
            Host.Services.Remove<AudioSystem>();
        }

        Device.Dispose();
    }

    internal void Register(AudioSource source)
    {
        if (source._registered || _disposed)
        {
            return;
        }

        source._registered = true;
        _sources.Add(source);
    }

    private void Tick()
    {
        var seconds = (double)Host.Time.UnscaledDeltaTime;
        var frame = Host.Time.FrameCount;
        for (var i = _sources.Count - 1; i >= 0; i--)
        {
            var source = _sources[i];
            if (!source.Advance(seconds, _listenerPaused, frame))
            {
                source._registered = false;
                _sources.RemoveAt(i);
            }
        }

        Device.Update(Host.Time.UnscaledDeltaTime);
    }
}
