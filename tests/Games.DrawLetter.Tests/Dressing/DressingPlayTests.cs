/*
 * Runs whole rounds of the dressing scene in a started app, using taps and drags. A round waits
 * until the scenario reports that dressing can begin, fills the slots' accessories in one after
 * another, and ends with the complete button. The helpers wait for a slot to offer something and
 * play a drop that misses the body. A letter missing from the catalogue takes the short path,
 * where the round fails without any input.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DrawLetter;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Dressing;

/// <summary>The dressing scene played through the kit: accessories dropped on the body, then the complete button.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DressingPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The last case first drops an accessory beside the body, which must not change how the round
    /// ends.
    /// </summary>
    [Theory]
    [InlineData("Ж", false)]
    [InlineData("C", false)]
    [InlineData("М", true)]
    public void Accessories_dropped_on_the_body_stay_and_the_complete_button_ends_the_round(string letter, bool wrongFirst)
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(DressingScene.Name, new EduGameArgs(letter, letter, "Meadow", "Letter", 1, 1, 3, true));
        var scenario = session.WaitFor<DressingScenario>();
        session.StepUntil(() => scenario.IsDressing, "the character to be ready for dressing");
        var body = scenario.Character!.AccessoryDropPoint!;
        var button = scenario.CompleteButton!;

        // Tapped with nothing on the body, the button must leave the round running.
        session.Tap(button.SceneObject);
        Assert.False(run.IsDone, "the complete button waits for a first accessory");
        if (wrongFirst)
        {
            DropBeside(session, scenario);
        }

        foreach (var slot in scenario.AccessorySpawners)
        {
            var accessory = Offered(session, slot);
            // Let go 0.6 above the body's position, the accessory becomes a child of the drop
            // point.
            session.Drag(accessory.SceneObject, body.Transform.Position + new Vector3(0f, 0.6f, 0f));
            Assert.Same(body.Transform, accessory.Transform.Parent);
        }

        // One for each slot; a drop beside the body adds nothing.
        Assert.Equal(3, button.AccessoriesPlaced);
        session.Tap(button.SceneObject);
        var result = run.WaitForResult(frameLimit: 600);

        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        // The log entries become the failure message, so a failing run shows what was logged.
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void A_letter_the_catalogue_lacks_ends_the_round_failed_with_one_line()
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene(DressingScene.Name, new EduGameArgs("7", "7", "Meadow", "Letter", 1, 1, 3, true)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Exactly one entry may name the missing letter; entries with other text are not counted.
        Assert.Single(session.Host.Log.Entries, e => e.Message.Contains("has no letter \"7\"", StringComparison.Ordinal));
    }

    /// <summary>An accessory let go on the grass shrinks away and its slot offers the next picture.</summary>
    private static void DropBeside(GameSession session, DressingScenario scenario)
    {
        var slot = scenario.AccessorySpawners[0];
        var accessory = Offered(session, slot);
        // Read while the first accessory is still on offer: by then Index points at the picture
        // that comes after it.
        var next = slot.Index;

        session.Drag(accessory.SceneObject, new Vector3(2.8f, -4f, 0f));
        // The refused accessory goes inactive only after its shrinking, so the checks wait for
        // that.
        session.StepSeconds(0.7f);

        Assert.False(accessory.SceneObject.ActiveSelf);
        var replacement = Offered(session, slot);
        Assert.NotSame(accessory, replacement);
        Assert.Equal(slot.Config.Sprites[next], replacement.SpriteRenderer!.Sprite);
        Assert.Equal(0, scenario.CompleteButton!.AccessoriesPlaced);
    }

    /// <summary>
    /// Waits for the slot to have a child, then lets another 0.6 seconds pass before handing it
    /// over to be dragged.
    /// </summary>
    private static Accessory Offered(GameSession session, AccessorySpawner slot)
    {
        session.StepUntil(() => slot.Transform.ChildCount > 0, $"{slot.Name} to offer an accessory");
        var accessory = slot.Transform.GetChild(0).SceneObject.GetComponent<Accessory>()!;
        session.StepSeconds(0.6f);
        return accessory;
    }
}
