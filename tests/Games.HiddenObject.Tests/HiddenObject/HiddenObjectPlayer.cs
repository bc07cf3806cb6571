using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.HiddenObject;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.HiddenObject;

/// <summary>Searches a round's picture as a child does: once a part's silhouettes are in, every asked object is tapped where it is drawn.</summary>
internal static class HiddenObjectPlayer
{
    /// <summary>
    /// Plays the round to its end from its first part; with <paramref name="wrongFirst"/> the child first
    /// taps an object that is not asked for (twice, the second time while it shakes) and idles a while in
    /// each part; <paramref name="shot"/> is handed the moments to shoot.
    /// </summary>
    public static HiddenObjectScenario PlayAll(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var scenario = session.WaitFor<HiddenObjectScenario>();
        session.StepUntil(() => scenario.Season is not null, "the round's level");
        var season = scenario.Season!;
        var panel = session.WaitFor<HiddenObjectItemIconsLevelPanel>();
        var character = session.WaitFor<HiddenObjectCharacterController>();
        for (var part = 0; part < HiddenObjectSeason.PartsPerRound; part++)
        {
            var index = part;
            session.StepUntil(() => season.CurrentLevel == index && !season.IsChangingLevel && panel.IsDown, $"part {index} to be searched");
            var level = season.Levels[index];
            session.StepSeconds(0.6f);
            Assert.Equal(5, level.ActiveItems.Count);
            Assert.All(panel.ItemsIcons, icon => Assert.NotNull(icon.GrayIcon!.Sprite));
            shot?.Invoke($"{1 + (index * 3)}-part-{index}");
            if (wrongFirst)
            {
                TapWrong(session, level, character);
            }

            var asked = level.ActiveItems.ToList();
            for (var i = 0; i < asked.Count; i++)
            {
                session.Tap(asked[i].SceneObject);
                Assert.True(asked[i].IsComplete, $"{asked[i].Name} taken as found");
                Assert.Equal(character.YesTrigger, character.LastTrigger);
                if (i == 1)
                {
                    session.StepSeconds(0.9f);
                    shot?.Invoke($"{2 + (index * 3)}-flying-{index}");
                }
            }

            session.StepUntil(() => level.ActiveItems.Count == 0, $"every object of part {index} to land in its slot");
            Assert.All(asked, item => Assert.Contains(panel.ItemsIcons, icon => icon.Icon == item.SpriteRenderer!.Transform));
            Assert.All(level.OtherItems, item => Assert.False(item.IsEnabled, $"{item.Name} still takes taps after its part"));
            if (index == 0)
            {
                session.StepSeconds(1.5f);
                shot?.Invoke("3-walking");
            }
        }

        Assert.Equal(character.JumpTrigger, character.LastTrigger);
        shot?.Invoke("7-found-all");
        return scenario;
    }

    /// <summary>A tap on an object that is not asked for shakes it; a second tap while it shakes does nothing; after the shake it shakes again; then the child idles.</summary>
    private static void TapWrong(GameSession session, HiddenObjectLevel level, HiddenObjectCharacterController character)
    {
        var other = level.OtherItems[0];
        var look = other.SpriteRenderer!.Transform;
        var rest = look.Position;
        session.Tap(other.SceneObject);
        Assert.True(other.IsBusy, "the object shakes");
        Assert.Equal(character.NoTrigger, character.LastTrigger);
        character.Yes();
        session.StepSeconds(0.1f);
        Assert.NotEqual(rest.X, look.Position.X);
        session.Tap(other.SceneObject);
        Assert.Equal(character.YesTrigger, character.LastTrigger);
        session.StepSeconds(0.7f);
        Assert.False(other.IsBusy);
        Assert.Equal(rest.X, look.Position.X, 3);
        Assert.False(other.IsComplete);
        session.Tap(other.SceneObject);
        Assert.Equal(character.NoTrigger, character.LastTrigger);
        var passes = level.IdlePasses;
        session.StepSeconds(9f);
        Assert.True(level.IdlePasses > passes, "the idle animations went on while the child waited");
    }
}
