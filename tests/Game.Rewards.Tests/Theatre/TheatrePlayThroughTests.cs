/*
 * Runs a real play from the main menu to the reward menu and watches it on each step. References
 * to the stage's components are gathered once the scene is up; the stepping condition then records
 * peaks and lows and checks the held end, until the scene changes. What those records, the voice,
 * the analytics log and the watched count say is compared with the play's description in
 * TheatrePlays. The temporary folder holds the player's data and the log, and is new for each
 * case, so counts start from nothing.
 */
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

/// <summary>
/// Each play watched whole in the running game: it plays its lines with bubbles and voice, its
/// costumes, shadows, wind and passing scenery, ends before its timeline's end, is reported and
/// counted as watched and comes back to the reward menu.
/// </summary>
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

        var costumes = session.FindAll<Costume>();
        var tea = session.FindAll<CostumeHider>().Single().ShowParts;
        var shadows = session.FindAll<ShadowFader>();
        var leaves = session.FindAll<Wind>().SelectMany(w => w.Particles).ToList();
        // Looping scenery comes round again, so only the items of forests that do not loop can be
        // expected to go by.
        var passing = session.FindAll<ForestScroll>().Where(f => !f.Loop).SelectMany(f => f.Items).ToList();
        Assert.Equal(play.Actors.Count, shadows.Count);
        Assert.Equal(play.Actors.Count(a => a.Costume is not null), costumes.Count);
        Assert.Equal(play.Passing.Count, passing.Count);
        Assert.All(passing, p => Assert.InRange(p.Position.X, -1f, 10f));

        // Extremes over the whole play: the most bubbles, costumes and leaves at one moment, and
        // the lowest share of its alpha any shadow fell to.
        var (shown, dressed, faded, blowing) = (0, 0, 1f, 0);
        session.StepUntil(() =>
        {
            // Once the stage is left its objects are no longer read; the wait goes on through any
            // scene in between until the reward menu is there.
            if (session.Scene.Name != play.Scene)
            {
                return session.Scene.Name == "RewardMenu";
            }

            shown = Math.Max(shown, bubbles.Count(b => b.IsActive));
            dressed = Math.Max(dressed, costumes.Count(c => c.CostumeObject!.ActiveSelf));
            faded = Math.Min(faded, shadows.Min(s => s.SpriteRenderer!.Color.A / s.DefaultAlpha));
            blowing = Math.Max(blowing, leaves.Sum(l => l.ParticleCount));
            // The play is held 2 s before its timeline's end; the further 0.2 s checks the last
            // dozen steps before the hold too.
            if (director.Time >= duration - 2.2d)
            {
                // The held end: the costumes are off and the tea is out, the passing scenery has gone by, the wind has dropped.
                Assert.All(costumes, c => Assert.False(c.CostumeObject!.ActiveSelf));
                // In a play without costumes the tea must stay hidden.
                Assert.All(tea, t => Assert.Equal(costumes.Count > 0, t.ActiveSelf));
                Assert.All(passing, p => Assert.True(p.Position.X < -10f, $"{p.SceneObject.Name} has gone by"));
                Assert.All(leaves, l => Assert.Equal(0, l.ParticleCount));
            }

            // Only the change of scene ends the wait. A play of 60 s gets 60 * 60 + 1200 = 4800
            // steps.
            return false;
        }, "the play to end and the reward menu to come back", (int)(duration * 60) + 1200);

        Assert.Equal(play.Lines.Select((_, i) => $"Voice/{language}/{play.LineKey(i)}"), voice.Played);
        Assert.True(shown >= 1, "the speakers' bubbles showed");
        // The record counts costumes worn together, so at some moment all of them were on.
        Assert.Equal(costumes.Count, dressed);
        Assert.InRange(faded, 0f, 0.5f);
        Assert.Equal(play.Wind, blowing > 0);
        Assert.Equal([$"TheatreStart:{id}", $"TheatreComplete:{id}"], TheatreReports.Read(_folder.Path));
        // This call adds a viewing itself and returns the new total: 2 means the play had been
        // counted exactly once.
        Assert.Equal(2, session.Resolve<ITheatreWatchedResolver>().AddWatchedTheatre(id));
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
