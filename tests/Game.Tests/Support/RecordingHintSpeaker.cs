using EduTumbli.MetaGame.MainMenu;

namespace Tumbli.Game.Tests.Support;

/// <summary>The menu's idle hints, written to a list: "stop" and "play".</summary>
public sealed class RecordingHintSpeaker : IHintSpeaker
{
    public List<string> Calls { get; } = [];

    public void PlayHint() => Calls.Add("play");

    public void StopHints() => Calls.Add("stop");
}
