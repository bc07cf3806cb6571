/*
 * Runs the sorting scene in a GameSession and follows its character through the body animator's
 * state. The ordinary scene is sent straight to its finish to time the character's entrance, while
 * the edible variant, registered by AddEdibleScene under a name of its own, is played with real
 * drags onto the zones. Both tests first wait for the scenario and its set-up, because the
 * character and the zones are read from it.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.TypeSorter;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Galvor.Sheets.Api;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TypeSorter;

/// <summary>
/// The play's character: in the ordinary game it is the template of the run's index, hidden until
/// the zones have gone and then popping in to hop; in the edible variant it stands there from the
/// start and answers the first zone's drops, a nod for a picture that lands and a head shake for
/// the other kind.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class TypeSorterCharacterTests : IDisposable
{
    private const string EdibleScene = "TypeSorterEdible";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Runs 1 and 7 get the same template and run 6 the one before it, so the run index wraps over
    /// the templates.
    /// </summary>
    [Theory]
    [InlineData(6, "Character1")]
    [InlineData(1, "Character2")]
    [InlineData(7, "Character2")]
    public void The_run_index_chooses_the_character_who_comes_on_after_the_zones_go_and_hops(int runIndex, string template)
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(TypeSorterScene.Name, Args(runIndex));
        var scenario = session.WaitFor<TypeSorterScenario>(1800);
        session.StepUntil(() => scenario.Task is not null, "the set-up");
        var character = scenario.Character!;
        Assert.StartsWith(template, character.SceneObject.Name, StringComparison.Ordinal);
        Assert.False(character.SceneObject.ActiveSelf, "hidden while the child sorts");

        // Skips the sorting, so the test reaches the finish without placing a picture.
        scenario.ShowStartAndFinishOnly = true;
        session.StepUntil(() => scenario.IsFinishing, "the finish");
        var finishAt = session.Host.Time.Time;
        session.StepUntil(() => character.SceneObject.ActiveSelf, "the character to come on");
        // The character may appear only on a whole frame, so the delay is allowed to be 0.05 s off
        // either way.
        Assert.InRange(session.Host.Time.Time - finishAt, new TypeSorterConfig().CharacterShowDelay - 0.05f, new TypeSorterConfig().CharacterShowDelay + 0.05f);
        // Half a second lets the pop-in grow the character's first child to nearly full size
        // before its scale is read.
        session.StepSeconds(0.5f);
        Assert.True(character.BodyAnimator!.GetCurrentAnimatorStateInfo(0).IsName(CharacterAnimations.Finish), "it hops for joy");
        Assert.True(character.Transform.GetChild(0).LocalScale.X > 0.9f, "popped in");

        // The zones and the bar have gone: nothing of them is drawn any more.
        var gone = scenario.Drops.Select(d => d.SceneObject).Append(scenario.ProgressBar!.SceneObject).SelectMany(o => session.FindAll<SpriteRenderer>().Where(r => r.Transform.IsChildOf(o.Transform))).ToList();
        // Assert.All passes on an empty list, so this guards against a search that found no
        // renderers at all.
        Assert.NotEmpty(gone);
        Assert.All(gone, r => Assert.False(r.Enabled, $"{r.SceneObject.Name} of {r.Transform.Parent!.SceneObject.Name} is still drawn"));
        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(1800).Result);
    }

    [Fact]
    public void In_the_edible_variant_the_character_stands_from_the_start_and_answers_the_first_zones_drops()
    {
        using var session = GameSession.Start(_folder.Path, addScenes: AddEdibleScene);
        session.RunGameScene(EdibleScene, Args(6));
        var scenario = session.WaitFor<TypeSorterScenario>(1800);
        var stage = scenario.SorterStage!;
        session.StepUntil(() => stage.SubjectImage is { Drag.IsEnabled: true }, "the first picture");
        var character = scenario.Character!;
        Assert.True(character.SceneObject.ActiveInHierarchy, "on stage from the start");
        // Reads the animator afresh on each call, so it can serve as the condition of a StepUntil.
        bool Plays(string state) => character.BodyAnimator!.GetCurrentAnimatorStateInfo(0).IsName(state);

        // The first zone is the character's: the other kind let go over it, then a picture of its own kind.
        var first = scenario.Drops[0];
        // Which kind comes first depends on the shuffle, so the loop sorts pictures of the other
        // kind until one for the first zone turns up, and ends there. The counter follows
        // scenario.Placed, which rises by one per landed picture.
        for (var placed = 0; ; placed++)
        {
            // The count alone is not enough: the next picture must also be on stage, not yet
            // placed and open to dragging, or the drag would have nothing to take hold of.
            session.StepUntil(() => scenario.Placed == placed && stage.SubjectImage is { IsPlaced: false } p && p.Drag!.IsEnabled, $"picture {placed + 1}");
            var picture = stage.SubjectImage!;
            if (picture.ItemType == first.ItemType)
            {
                session.Drag(picture.SceneObject, first.SceneObject);
                session.StepUntil(() => Plays(CharacterAnimations.Yes), "a nod for a picture that lands in the first zone", 120);
                Assert.Equal(placed + 1, scenario.Placed);
                break;
            }

            session.Drag(picture.SceneObject, first.SceneObject);
            session.StepUntil(() => Plays(CharacterAnimations.No), "a head shake for the other kind", 60);
            // Gives the refusal time to play out before the same picture is picked up again.
            session.StepSeconds(1f);
            // Relies on the second zone taking whatever the first refuses; otherwise the count
            // would not rise and the wait below would fail.
            session.Drag(picture.SceneObject, scenario.Drops[1].SceneObject);
            session.StepUntil(() => scenario.Placed == placed + 1, "the picture to land in its own zone");
        }
    }

    /// <summary>
    /// Builds the scene from the app's real sheets and pictures, changing just IsEdible in a copy
    /// of the loaded config. A background name without a word picture falls back to a path under
    /// "Pictures/other/".
    /// </summary>
    private static void AddEdibleScene(SceneCatalogue catalogue)
    {
        var root = Tumbli.App.GameApp.ContentRoot;
        var sheets = CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(root, "sheets"));
        var images = ImagesAllSettings.FromContent(root, TypeSorterGame.ImageFolders);
        var config = TypeConfig.Load(root, TypeSorterScene.Backgrounds, name => images.GetSpriteByName(name) ?? "Pictures/other/" + name) with { IsEdible = true };
        catalogue.Add(EdibleScene, scene => TypeSorterScene.Build(scene, sheets, images, config, new TypeSorterConfig()));
    }

    /// <summary>
    /// The run index is the one value that varies, as it decides which character comes on.
    /// </summary>
    private static EduGameArgs Args(int runIndex) => new("", "", "", "", runIndex, 0, 1, false);
}
