using EduTumbli.EduGames.Core;
using Galvor.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Director;
using Tumbli.Engine.Injection;

namespace EduTumbli.Theatre;

/// <summary>
/// A theatre play's scenario: its timeline stands at the first frame while the scene loads, plays
/// from the run's start, and the run ends <see cref="FinishMinusTime"/> seconds before the
/// timeline's end, the picture held where it got to. A play of that length or shorter would end
/// before it began: its run fails with one line instead of finishing, so it is never counted as
/// watched. The exit menu's pause holds the timeline where it is; a resume goes on from there.
/// </summary>
public class TheatreCutsceneScenario : TheatreScenario
{
    public const float FinishMinusTime = 2f;

    private double _directorTimeBeforePause;

    public PlayableDirector? Director { get; set; }

    /// <summary>The play's sound: muted until the run starts.</summary>
    public AudioSource? AudioSource { get; set; }

    /// <summary>The play's voice lines, loaded with the scene.</summary>
    public TheatreVoice? Voice { get; set; }

    public double DirectorTimeBeforePause => _directorTimeBeforePause;

    [Inject]
    public void Construct([Inject(Optional = true)] GalvorAudio? audio)
    {
        if (AudioSource is { } source && audio?.Voice is { } voice)
        {
            source.Output = voice;
        }
    }

    protected override Promise OnLoadAsync() => Voice?.LoadAsync() ?? base.OnLoadAsync();

    protected override void OnStart()
    {
        if (AudioSource is { } source)
        {
            source.Mute = true;
        }

        Director?.Play();
        OnPause();
    }

    protected override void OnPause()
    {
        if (Director is { } director)
        {
            director.Speed = 0d;
            _directorTimeBeforePause = director.Time;
        }
    }

    protected override void OnResume()
    {
        if (Director is { } director)
        {
            director.Speed = 1d;
            director.Time = _directorTimeBeforePause;
        }
    }

    /// <exception cref="InvalidOperationException">The play is no longer than <see cref="FinishMinusTime"/>: there is nothing to watch.</exception>
    protected override async Promise OnRunAsync()
    {
        var duration = Director?.Duration ?? 0d;
        var wait = (float)duration - FinishMinusTime;
        if (wait <= 0f)
        {
            throw new InvalidOperationException($"Theatre: the play '{SceneObject.Scene.Name}' lasts {duration:0.##} s, no longer than the {FinishMinusTime} s it ends before its end; there is nothing to watch.");
        }

        if (AudioSource is { } source)
        {
            source.Mute = false;
        }

        OnResume();
        await Timeline.Delay(wait);
        if (Director is { } director)
        {
            director.Speed = 0d;
        }
    }
}
