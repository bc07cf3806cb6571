namespace Tumbli.Engine.Director;

/// <summary>
/// The per-play state of a custom clip, made by its <see cref="IPlayableAsset"/> when a director
/// starts the timeline and destroyed when the director stops. <c>playerData</c> is the object bound
/// to the track (or null). Calls, per clip: <see cref="OnClipStart"/> when the time enters it,
/// <see cref="ProcessFrame"/> on each frame inside it (and once at its end when a frame passes the
/// end), <see cref="OnClipEnd"/> when the time leaves it or the director stops, and
/// <see cref="OnDestroy"/> when the director stops.
/// </summary>
public interface IPlayableBehaviour
{
    void OnClipStart(PlayableFrame frame, object? playerData)
    {
    }

    void ProcessFrame(PlayableFrame frame, object? playerData);

    void OnClipEnd(PlayableFrame frame, object? playerData)
    {
    }

    void OnDestroy()
    {
    }
}
