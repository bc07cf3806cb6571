using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduGames.Coloring;

/// <summary>Colour the letter: the picture is the letter's own shape; at the end the finish phrase and the letter are said.</summary>
public sealed class ColoringSymbolScenario : ColoringRLEScenario
{
    public float FinishTimeout { get; set; } = 5f;

    /// <summary>What jumps for joy when the letter is coloured: the picture.</summary>
    public Transform? CompleteTarget { get; set; }

    public override string ConfigFileName => CurrentRound!.LetterFileName;

    protected override async Promise OnRunAsync()
    {
        _ = Speaker.SayTaskWithLetter(CurrentRound!.Letter);
        await Controller.Run();
        await Finish();
    }

    protected override async Promise Finish()
    {
        await SayFinishAsync();
        SceneObject.Promise(SayLetterAsync, PromiseMode.Single);
        CompleteTarget?.DoPunchScale(new System.Numerics.Vector3(0.12f, 0.12f, 0f), 0.6f).SetLink(SceneObject);
        await Timeline.Delay(FinishTimeout);
    }
}
