using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>The round of the kit's test scene: tap the button, then the piece shows; drag it into the slot and the round is won.</summary>
public sealed class KitTestScenario : Behaviour, IScenarioRun<KitTestResult, VoidType>
{
    public KitTapTarget? Button { get; set; }

    public KitDragTarget? Piece { get; set; }

    public async Promise<KitTestResult> RunAsync(VoidType args)
    {
        await Button!.Tapped;
        Piece!.SceneObject.SetActive(true);
        await Piece.Placed;
        return new KitTestResult { Completed = true, Taps = Button.Taps, Drops = Piece.Drops };
    }
}
