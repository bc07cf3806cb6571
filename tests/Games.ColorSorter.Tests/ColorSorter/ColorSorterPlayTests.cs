using EduTumbli.EduGames.ColorSorter;
using EduTumbli.EduGames.ColorSorter.Controllers;
using Galvor.Framework.Tests.Support;
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.ColorSorter;

/// <summary>The sorter from its tile on the single-games screen: every stage sorted, the celebration, the main menu with its reward.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ColorSorterPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_sorts_every_stage_and_is_back_on_the_main_menu(bool wrongFirst)
    {
        var game = PlayThrough.SingleGame(_folder.Path, ColorSorterGame.Id, round =>
        {
            var scenario = SorterPlayer.PlayAll(round.Session, wrongFirst);
            round.Session.StepUntil(() => scenario.Controller.IsFinished, "the celebration to end", 900);
            Xunit.Assert.Equal(3, scenario.Controller.CompletedStages);

            // Three of the six creatures have run to the three places behind the boxes and hop
            // there, each its place's child at its origin; the other three never left their side.
            var walk = round.Session.Host.FindObjectOfType<FinalCharacterAnimationController>()!;
            var arrived = walk.Targets.Select(t => { Xunit.Assert.Equal(1, t.ChildCount); return t.GetChild(0); }).ToList();
            Xunit.Assert.All(arrived, c => Xunit.Assert.True(c.LocalPosition.Length() < 1e-3f, $"{c.SceneObject.Name} at {c.LocalPosition}"));
            Xunit.Assert.All(arrived, c => Xunit.Assert.True(c.SceneObject.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(CharacterAnimations.Finish), $"{c.SceneObject.Name} hops"));
            var stayed = walk.Characters.Select(a => a.Transform).Except(arrived).ToList();
            Xunit.Assert.Equal(ColorSorterScene.CharacterStarts.Count - ColorSorterScene.CharacterPlaces.Count, stayed.Count);
            Xunit.Assert.All(stayed, c => Xunit.Assert.Contains(c.Position.X, ColorSorterScene.CharacterStarts));
        });

        Xunit.Assert.Single(game.Rounds);
    }
}
