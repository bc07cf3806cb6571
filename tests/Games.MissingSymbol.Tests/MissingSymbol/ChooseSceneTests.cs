/*
 * Enters the choose scene alone, through SceneBus, and checks what it shows and what it hands on.
 * The play number decides each animal's colour, and the choice is read from the scene's config
 * after the run has ended, where later scenes look for it.
 */
using EduTumbli.EduGames.MissingSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>The choose scene on its own: the colours of the play, the one tap that counts and the choice it leaves behind.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ChooseSceneTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_animal_wears_its_colour_of_the_play(int play)
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "Russian", "А", 0, play);
        var choose = session.WaitFor<ChooseScenario>();
        session.StepSeconds(0.3f);

        foreach (var animal in choose.Animals)
        {
            // The colour is an index, not a tint: it picks an entry in the animal's own row of
            // AnimalTints, and every coloured part must carry that same tint.
            var color = AnimalConfig.ColorOf(play, animal.Name);
            Assert.Equal(color, animal.Color);
            Assert.All(animal.AnimalColors, part => Assert.Equal(MissingSymbolPieces.AnimalTints[(int)animal.Name][color], part.SpriteRenderer!.Color));
        }
    }

    [Fact]
    public void Only_the_first_tap_counts_the_others_leave_and_the_choice_stays_for_the_next_scenes()
    {
        using var session = GameSession.Start(_folder.Path);
        var scene = SceneBus.Start(session, "English", "A", 0, play: 3);
        var player = new MissingSymbolPlayer(session);

        var choose = player.Choose(AnimalName.RABBIT);
        var rabbit = choose.SelectedAnimal!;
        Assert.False(choose.Raycaster!.Enabled);
        // With the raycaster off, a tap on the cat cannot land, and the session reports that by
        // throwing.
        Assert.Throws<SessionStepException>(() => session.Tap(choose.Animals[(int)AnimalName.CAT].SceneObject));

        // The config and the positions are checked only after the run's result, when the rabbit
        // has reached its place.
        Assert.True(scene.Run.WaitForResult().Completed);
        Assert.Equal((AnimalName.RABBIT, AnimalConfig.ColorOf(3, AnimalName.RABBIT)), (scene.Config.SelectedName, scene.Config.SelectedColor));
        Assert.Equal(rabbit.Animator!.SelectedPoint!.Position, rabbit.Transform.Position);
        Assert.All(choose.Animals.Where(a => a != rabbit), a => Assert.True(SceneBus.IsIn(a.Animator!.Animator!, "Hide")));
        Assert.False(rabbit.TapEnabled, "a tap plays no tap animation in this scene");
    }
}
