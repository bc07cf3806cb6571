/*
 * Runs one tracing round on top of LineFigureRound, which supplies the figure. Construct has to
 * run before the other overrides, since they use the injected services without a null check.
 * OnLoadAsync loads the clip of the picture's word, OnFigureReady speaks the task, and RunFigure
 * awaits the opening, the tracing and a closing pause in turn.
 */
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>One CopyArt round: the child traces the picture's outline behind the guide; at the end the picture's word is said.</summary>
public sealed class CopyArtScenario : LineFigureRound
{
    private LineFigureFactory? _lineFigureFactory;
    private BugFactory? _fishFactory;
    private AudioMapService? _audioMap;
    private ITaskSpeaker? _taskSpeaker;
    private AudioFxService? _audioFxService;

    /// <summary>
    /// Seconds from the last traced part until RunFigure ends, whatever the sounds are doing, as
    /// they are not awaited. With the defaults the word starts about 0.3 s in, which leaves it
    /// about 3.7 s.
    /// </summary>
    public float FinishTime { get; set; } = 4f;

    public float HandAngle { get; set; } = 30f;

    /// <summary>Seconds between the success sound and the picture's word.</summary>
    public float FinalSoundsPause { get; set; } = 0.3f;

    protected override string GameName => "CopyArt";

    protected override float TutorialHandAngle => HandAngle;

    protected override LineFigureFactory? FigureFactory => _lineFigureFactory;

    protected override BugFactory? GuideFactory => _fishFactory;

    [Inject]
    public void Construct(LineFigureFactory lineFigureFactory, BugFactory fishFactory, AudioMapService audioMap, ITaskSpeaker taskSpeaker, AudioFxService audioFxService) =>
        (_lineFigureFactory, _fishFactory, _audioMap, _taskSpeaker, _audioFxService) = (lineFigureFactory, fishFactory, audioMap, taskSpeaker, audioFxService);

    protected override void OnFigureReady(LineFigureController figure) => _taskSpeaker!.SayTask().Forget();

    protected override async Promise OnLoadAsync()
    {
        // A null figure or an empty clip name loads nothing; PlayFinalSound likewise skips the
        // word when the name is empty.
        if (Figure is { AudioClipName.Length: > 0 } figure)
        {
            await _audioMap!.Load(figure.AudioClipName);
        }
    }

    protected override async Promise RunFigure(LineFigureController figure)
    {
        await figure.StartSequence();
        await figure.Show();
        await figure.RunScenarioByParts();
        // Started without awaiting, so the sounds overlap the finish sequence on the next line.
        PlayFinalSound(figure).Forget();
        figure.FinishSequence().Forget();
        await Timeline.Delay(FinishTime);
    }

    private async Promise PlayFinalSound(LineFigureController figure)
    {
        _audioFxService!.PlaySuccess();
        await Timeline.Delay(FinalSoundsPause);
        if (figure.AudioClipName.Length > 0)
        {
            await _taskSpeaker!.SayWord(figure.AudioClipName);
        }
    }
}
