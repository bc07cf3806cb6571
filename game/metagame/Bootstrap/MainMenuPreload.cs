using System.Globalization;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Content;
using Galvor.Scenarios.Music;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.Bootstrap;

/// <summary>
/// What the main menu shows on every visit and is slow to load (the meadow behind it, its curtain
/// and its music), loaded while the splash stays and kept for the whole run, so that the menu's
/// first frame does not wait for them, neither after the splash nor on any return from a game. The
/// first is asked for half a second after the container starts, once the splash's own music has
/// loaded, and then one at a time, the next once the last has loaded: a frame longer than the
/// window's longest step would lengthen the splash, which counts game time.
/// </summary>
public sealed class MainMenuPreload : ITickable, IDisposable
{
    /// <summary>Where a music track's clip is, by track name.</summary>
    public const string MusicPattern = AddressableMusicClipLoader.DefaultPathPattern;

    /// <summary>Frames to wait before the first load: the splash's scenario asks for its music in its first frames.</summary>
    public const int StartDelayFrames = 30;

    private readonly ContentLoader _content;
    private readonly Queue<Func<AsyncOperationHandle>> _pending = new();
    private readonly List<AsyncOperationHandle> _held = [];
    private int _frames;

    public MainMenuPreload(ContentLoader content, ICommonSettingsConfigDataProvider commonSettings, ITrackParser trackParser)
    {
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(trackParser);
        _content = content ?? throw new ArgumentNullException(nameof(content));
        _pending.Enqueue(() => _content.LoadAssetAsync<Sprite>(MainMenuSceneBuilder.BackgroundPicture));
        _pending.Enqueue(() => LetGoOnceLoaded(_content.LoadAssetAsync<Sprite>(MainMenuSceneBuilder.CurtainPicture)));
        trackParser.ParseTrack(commonSettings.GetMainMenuData().Music, 1f, out var track, out _);
        var music = string.Format(CultureInfo.InvariantCulture, MusicPattern, track);
        if (track.Length > 0 && _content.Exists(music))
        {
            _pending.Enqueue(() => _content.LoadAssetAsync<AudioClip>(music));
        }
    }

    /// <summary>The loads asked for so far, in order.</summary>
    public IReadOnlyList<AsyncOperationHandle> Held => _held;

    /// <summary>Whether every asset has been asked for and has loaded (or failed, which the loader has said).</summary>
    public bool IsDone => _pending.Count == 0 && _held.TrueForAll(h => h.IsDone);

    public void Tick()
    {
        if (++_frames > StartDelayFrames && _held.TrueForAll(h => h.IsDone) && _pending.TryDequeue(out var load))
        {
            _held.Add(load());
        }
    }

    // The curtains are drawn only once a screen closes them, which gets their pixels back ahead (see
    // MainMenuDecorator); until then the picture keeps only its way back to them.
    private static AsyncOperationHandle LetGoOnceLoaded(AsyncOperationHandle<Sprite> handle)
    {
        handle.Completed += _ => handle.Result?.Texture.LetPixelsGo();
        return handle;
    }

    public void Dispose()
    {
        foreach (var handle in _held)
        {
            if (handle.IsValid)
            {
                handle.Release();
            }
        }

        _held.Clear();
        _pending.Clear();
    }
}
