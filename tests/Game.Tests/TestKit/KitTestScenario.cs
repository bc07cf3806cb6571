using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>The round of the kit's test scene: tap the button, then the piece shows; drag it into the slot and the round is won.</summary>
public sealed class KitTestScenario : EduGamesScenario
{
    public KitTapTarget? Button { get; set; }

    public KitDragTarget? Piece { get; set; }

    protected override async Promise OnRunAsync()
    {
        await Button!.Tapped;
        Piece!.SceneObject.SetActive(true);
        await Piece.Placed;
    }
}
