/*
 * Plays the shadows game through from its start, once with correct drops only and once with wrong
 * drops first in every round. PlayThrough calls the lambda for each round, ShadowsPlayer does the
 * dragging, and the lambda then checks the finished board and the sounds played.
 */
using EduTumbli.EduGames.Shadows;
using EduTumbli.EduGames.Shadows.Services;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Shadows;

/// <summary>The shadows game from its tile: three rounds, every animal dragged onto its shadow, each name said, and the main menu back with the game's reward.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ShadowsPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_animal_reaches_its_shadow_in_each_round_and_the_game_returns_to_the_main_menu(bool wrongFirst)
    {
        var game = PlayThrough.SingleGame(_folder.Path, ShadowsGame.Id, round =>
        {
            var scenario = ShadowsPlayer.PlayRound(round.Session, wrongFirst);
            var controller = scenario.Controller;
            var items = scenario.CurrentRoundItems!;
            // The index counts from 0, so the rounds have 3, 4 and 5 animals.
            Assert.Equal(round.Index + 3, items.Count);
            Assert.Equal(items.Select(i => i.Id), controller.Clouds.Select(c => c.Data!.Id));
            Assert.All(controller.Clouds, c => Assert.True(c.IsFilled));
            Assert.Equal(items.Count, controller.MatchesCount);
            Assert.Same(controller.GetLayoutParent(items.Count)!.SpawnPoints[0], controller.Clouds[0].Transform.Parent);
            Assert.Empty(controller.Inventory!.GetActiveItems());
            var played = controller.AudioService!.Played;
            round.Session.StepSeconds(0.1f);
            // Names and finishing bounces must match the number of animals even when wrong drops
            // came first, so a wrong drop may add neither.
            Assert.Equal(items.Count, played.Count(p => p == nameof(ShadowsAudioService.PlayVoice)));
            Assert.Equal(items.Count, played.Count(p => p == nameof(ShadowsAudioService.PlayFinishBounce)));
            Assert.All(items, i => Assert.NotNull(i.VoiceSound));
        });

        Assert.Equal(3, game.Rounds.Count);
    }
}
