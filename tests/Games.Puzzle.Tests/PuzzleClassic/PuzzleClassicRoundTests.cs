/*
 * Runs single rounds of the classic puzzle straight from the scene, without the letter screen, and
 * checks the rules inside them. Each test starts its own GameSession on a temporary folder, runs
 * the scene with Args and drives it through PuzzleClassicStage; Opened goes on to the three taps
 * for tests that need the board in play. Game time moves only as the session is stepped, so the
 * lengths of the steps decide whether a glide or a shake is still under way when a test looks. Fx
 * records the effect clips for the test that compares sounds.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.PuzzleClassic;
using EduTumbli.MetaGame.Audio;
using EduTumbli.MinigamesConfigs;
using EduTumbli.PlayerData.Puzzle;
using Galvor.Audio;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Puzzle.PuzzleClassic;

/// <summary>A classic puzzle round from its scene: the gift's taps, the pictures in turn, the board's sides and panel, right and wrong drops.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PuzzleClassicRoundTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_first_two_taps_shake_the_gift_with_a_sound_and_leave_its_lid_a_notch_higher_each_and_the_third_opens_it_without_one()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(PuzzleClassicScene.Name, Args("К"));
        var stage = new PuzzleClassicStage(session);
        stage.WaitForGift();
        var sounds = stage.Gift.SoundsService!;
        var lid = stage.Gift.Lid!;
        // Read before any tap, as the base the later heights are compared with.
        var closed = lid.Position.Y;

        stage.TapGift();
        // Looked at straight after the tap, while the shake is still the gift's state.
        Assert.Equal("Click", stage.Gift.State);

        // Long after the shake the first tap still shows: the lid stands off the box.
        session.StepSeconds(2f);
        var first = lid.Position.Y;
        Assert.True(first > closed + 0.2f, $"the lid at {first:0.00} after the first tap, closed at {closed:0.00}");
        stage.TapGift();
        session.StepSeconds(2f);
        Assert.False(stage.Gift.Opened);
        Assert.True(lid.Position.Y > first + 0.2f, $"the lid at {lid.Position.Y:0.00} after the second tap, {first:0.00} after the first");
        stage.TapGift();

        Assert.True(stage.Gift.Opened);
        Assert.Equal(3, stage.Gift.CurrentTapCount);
        // Three taps but two tap sounds: the opening tap counts as a tap and plays the appear
        // sound's part only, once.
        Assert.Equal(2, sounds.TapCount);
        Assert.Equal(1, sounds.AppearCount);
        session.StepUntil(() => stage.Board.Shown, "the board to come in");
    }

    [Fact]
    public void A_letters_rounds_take_its_pictures_in_turn_from_the_stored_index_which_runs_back_to_0_after_10()
    {
        using var session = GameSession.Start(_folder.Path);
        var save = session.Resolve<PuzzleUserSave>();
        var sets = session.Resolve<IImageDatabaseProvider>().GetSetsForKey("М");
        Assert.True(sets.Count > 1, "М has several word pictures");

        session.RunGameScene(PuzzleClassicScene.Name, Args("М"));
        var stage = new PuzzleClassicStage(session);
        stage.WaitForGift();
        Assert.Equal(sets[0].Word, stage.Scenario.TaskWord);
        // The round has taken picture 0 and already moved the stored index on to 1, so the list
        // below starts from 1.
        Assert.Equal(1, save.GetLetterIndex("М").Index);

        var seen = new List<int>();
        for (var i = 0; i < 11; i++)
        {
            seen.Add(PuzzleScenario.PictureIndex(save.GetLetterIndex("М").Index, 3));
            save.IncrementLetterIndex("М");
        }

        // The stored index runs 1 to 10 and then 0, and with three pictures the remainder is
        // taken: 9 gives 0, 10 gives 1, and the wrapped 0 gives 0. Without the wrap the last would
        // be 11, which gives 2.
        Assert.Equal([1, 2, 0, 1, 2, 0, 1, 2, 0, 1, 0], seen);
    }

    [Fact]
    public void Every_inner_edge_has_a_tab_on_one_side_and_its_blank_on_the_other_and_borders_are_straight()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(PuzzleClassicScene.Name, Args("С"));
        var stage = new PuzzleClassicStage(session);
        stage.WaitForGift();
        var map = stage.Board.Pairs;

        // The map is indexed by column and then row, so [1, 0] is the top right. Variants are
        // indexed by side: 0 top, 1 bottom, 2 left, 3 right.
        var (topLeft, topRight, bottomLeft, bottomRight) = (map[0, 0]!.DragController, map[1, 0]!.DragController, map[0, 1]!.DragController, map[1, 1]!.DragController);
        // A tab and its blank are variants 1 and 2 in either order, so two facing sides add up to
        // 3; a straight side is 0.
        Assert.Equal(3, topLeft.Variants[1] + bottomLeft.Variants[0]);
        Assert.Equal(3, topRight.Variants[1] + bottomRight.Variants[0]);
        Assert.Equal(3, topLeft.Variants[3] + topRight.Variants[2]);
        Assert.Equal(3, bottomLeft.Variants[3] + bottomRight.Variants[2]);
        Assert.All(new[] { topLeft.Variants[0], topLeft.Variants[2], topRight.Variants[0], topRight.Variants[3], bottomLeft.Variants[1], bottomLeft.Variants[2], bottomRight.Variants[1], bottomRight.Variants[3] }, v => Assert.Equal(0, v));
        Assert.Equal(4, stage.Pairs().Select(p => p.DragController.ID).Distinct().Count());
    }

    [Fact]
    public void A_panel_of_two_slots_offers_two_parts_and_each_freed_slot_takes_the_next()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(PuzzleClassicScene.Name, Args("Р"));
        var stage = Opened(session);

        var first = stage.WaitForOfferedPart();
        // WaitForOfferedPart returns as soon as one part is ready; the extra second lets the
        // second slot fill too.
        session.StepSeconds(1f);
        Assert.Equal(2, stage.Pairs().Count(p => p.DragController.IsPlaced));
        stage.Drop(first, first);

        Assert.True(first.Paired);
        session.StepSeconds(0.5f);
        // A part on its place still counts as placed: one at home and two in the panel make 3, and
        // the fourth waits for the next free slot.
        Assert.Equal(3, stage.Pairs().Count(p => p.DragController.IsPlaced));
    }

    [Fact]
    public void A_drop_on_a_neighbours_place_gives_only_the_fail_sound_and_the_part_glides_back_to_its_slot()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(PuzzleClassicScene.Name, Args("Л"));
        var stage = Opened(session);
        var part = stage.WaitForOfferedPart();
        // Kept before the drag, so that the end of the glide can be compared with the slot the
        // part came from.
        var slot = part.DragController.Transform.Parent!;
        var neighbour = stage.Pairs().First(p => p != part);
        var clips = Fx(session);

        // Dragged through the session and not with stage.Drop, whose 0.7 seconds of waiting would
        // let the glide end before the lock is checked.
        session.Drag(part.DragController.SceneObject, neighbour.DropController.Transform.Position);

        // One sound, and it is the interface's fail sound.
        Assert.Single(clips);
        // Played on purpose after the count was checked: it adds the known fail clip as the second
        // entry, to compare with the one the drop gave.
        session.Resolve<AudioFxService>().PlayFail();
        Assert.Equal(clips[0], clips[1]);
        Assert.Equal(0, stage.Gift.SoundsService!.PlacedCount);
        Assert.False(part.Paired);
        Assert.False(part.DropController.Hint);
        Assert.True(part.DragController.Locked, "locked while it glides back");
        session.StepSeconds(0.6f);
        Assert.False(part.DragController.Locked);
        Assert.Equal(slot.Position, part.DragController.Transform.Position);
        // Back in the panel the part must also have its reduced panel size again.
        Assert.Equal(part.DragController.LayoutScale, part.DragController.Transform.LocalScale);
    }

    [Fact]
    public void A_part_pressed_while_another_glides_back_is_placed_when_dropped_on_its_place()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(PuzzleClassicScene.Name, Args("Н"));
        var stage = Opened(session);
        stage.WaitForOfferedPart();
        // Both slots must be filled, since the test needs one part to glide and another to hold.
        session.StepSeconds(1f);
        var offered = stage.Pairs().Where(p => p.DragController.IsPlaced).ToList();
        var (gliding, held) = (offered[0], offered[1]);

        // Dropped on the held part's place, which is wrong for it, so it is sent back and locked.
        session.Drag(gliding.DragController.SceneObject, held.DropController.Transform.Position);
        Assert.True(gliding.DragController.Locked);

        // Held for about a second: the other part's glide back ends meanwhile.
        var from = held.DragController.Transform.Position;
        var to = held.DropController.Transform.Position;
        // The 61 points run from i / 60 = 0 to 1, both ends included, so the last one is exactly
        // the part's place.
        session.DragAlong(held.DragController.SceneObject, Enumerable.Range(0, 61).Select(i => Vector3.Lerp(from, to, i / 60f)));

        Assert.False(gliding.DragController.Locked);
        Assert.True(held.Paired, "the held part is on its place");
    }

    [Theory]
    [InlineData("Birthday", "the theme \"Birthday\" has no gift")]
    [InlineData("", "the theme \"\" has no gift")]
    public void A_theme_without_a_gift_ends_the_round_failed_with_one_line(string theme, string line)
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene(PuzzleClassicScene.Name, new EduGameArgs("М", "М", theme, "Letter", 1, 0, 1, false)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Exactly one entry at error level or above may carry the line; a failure logged twice
        // would break this too.
        Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error && e.Message.Contains(line, StringComparison.Ordinal));
    }

    private static PuzzleClassicStage Opened(GameSession session)
    {
        var stage = new PuzzleClassicStage(session);
        stage.WaitForGift();
        for (var i = 0; i < 3; i++)
        {
            stage.TapGift();
        }

        // Returns right after the third tap, with the board perhaps still coming in, so callers
        // wait for a part before they touch one.
        return stage;
    }

    /// <summary>Every clip played on the effects channel from now on.</summary>
    private static List<AudioClip?> Fx(GameSession session)
    {
        var audio = session.Resolve<GalvorAudio>();
        var clips = new List<AudioClip?>();
        // The handler stays attached, so the returned list keeps growing after the method returns.
        // Clips sent to other outputs are left out.
        audio.PlayAudio += e =>
        {
            if (e.Output == audio.Fx)
            {
                clips.Add(e.Clip);
            }
        };
        return clips;
    }

    private static EduGameArgs Args(string letter) => new(letter, letter, PuzzleClassicScene.GiftTheme, "Letter", 1, 0, 1, false);
}
