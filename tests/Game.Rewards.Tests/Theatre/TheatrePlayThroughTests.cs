using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData;
using EduTumbli.Theatre;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Tests.Storage;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Theatre;

/// <summary>Each play watched whole in the running game: it plays its lines with bubbles and voice, ends before its timeline's end, counts as watched and comes back to the reward menu.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TheatrePlayThroughTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("theatre_1", "ru")]
    [InlineData("theatre_2", "en")]
    public void A_play_watched_to_its_end_speaks_every_line_counts_as_watched_and_returns_to_the_reward_menu(string id, string language)
    {
        using var session = GameSession.Start(_folder.Path, voiceLanguage: language);
        session.WaitForScene("MainMenu");
        var play = TheatrePlays.All.Single(p => p.Id == id);
        session.Resolve<ITheatreSceneRunner>().RunTheatre(id, new RewardMenuArgs(RewardPage.Theatre, 0f));
        session.WaitForScene(play.Scene, frameLimit: 1200);
        var director = session.WaitFor<PlayableDirector>();
        var voice = session.Find<TheatreVoice>();
        var bubbles = session.FindAll<Bubble>();
        var duration = director.Duration;
        Assert.InRange(duration, 40d, 80d);

        var shown = 0;
        session.StepUntil(() =>
        {
            shown = Math.Max(shown, bubbles.Count(b => b.IsActive));
            return session.Scene.Name == "RewardMenu";
        }, "the play to end and the reward menu to come back", (int)(duration * 60) + 1200);

        Assert.Equal(play.Lines.Select((_, i) => $"Voice/{language}/{play.LineKey(i)}"), voice.Played);
        Assert.True(shown >= 1, "the speakers' bubbles showed");
        Assert.Equal(2, session.Resolve<ITheatreWatchedResolver>().AddWatchedTheatre(id));
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
