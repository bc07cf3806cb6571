using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Director;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The end: the outro plays, then the whole letter jumps for joy, with a second's pause on either side.</summary>
public sealed class OutroChapter : PayloadChapterRunner<OutroChapterArgs>
{
    public PlayableDirector? PlayableDirector { get; set; }

    public override void Init()
    {
    }

    public override async Promise Run()
    {
        PlayableDirector?.Play();
        await Timeline.Delay(1f);
        if (Payload is { } payload)
        {
            await payload.PuzzlePresenter.SetFinish();
        }

        await Timeline.Delay(1f);
    }
}
