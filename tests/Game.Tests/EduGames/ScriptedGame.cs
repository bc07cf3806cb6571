using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;

namespace Tumbli.Game.Tests.EduGames;

/// <summary>A mini-game whose round does what the test says and writes what it did.</summary>
public sealed class ScriptedGame : EduGamesScenario
{
    public enum Play
    {
        /// <summary>Ends inside the call.</summary>
        AtOnce,

        /// <summary>Ends after <see cref="Frames"/> frames.</summary>
        Frames,

        /// <summary>Waits for a child that never acts.</summary>
        Forever,

        /// <summary>Fails after <see cref="Frames"/> frames.</summary>
        Fails,
    }

    public Play Mode { get; set; } = Play.Frames;

    public int Frames { get; set; } = 3;

    public List<string> Trace { get; } = [];

    public bool FailLoad { get; set; }

    /// <summary>Thrown by the set-up, after it is traced.</summary>
    public Exception? InitFault { get; set; }

    private readonly PromiseCompletionSource _child = new();

    protected override void OnInit()
    {
        Trace.Add($"init {Args.Content}");
        if (InitFault is { } fault)
        {
            throw fault;
        }
    }

    protected override Promise OnLoadAsync() => FailLoad ? throw new InvalidOperationException("the load broke") : base.OnLoadAsync();

    protected override async Promise OnRunAsync()
    {
        Trace.Add($"run {Args.Content}");
        switch (Mode)
        {
            case Play.AtOnce:
                break;
            case Play.Frames:
                await Timeline.SkipFrames(Frames);
                break;
            case Play.Forever:
                await _child.promise;
                break;
            case Play.Fails:
                await Timeline.SkipFrames(Frames);
                throw new InvalidOperationException("the round broke");
        }

        Trace.Add("played");
    }
}
