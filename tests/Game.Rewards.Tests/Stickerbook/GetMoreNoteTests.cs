using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Storage;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Stickerbook;

/// <summary>
/// The sticker book's note that more stickers come by playing: it pops up, says the gift is not
/// there yet (while the voice is free) and goes by itself; shows within 3 s of game time of the
/// last taken one do nothing.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class GetMoreNoteTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_show_pops_the_note_and_speaks_and_a_show_within_three_seconds_of_the_last_does_nothing()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        session.Resolve<IRewardResolver>().StickerbookTutorialCompleted = true;
        session.Resolve<IStickerBookSceneRunner>().RunStickerBook("stickerbook_1", string.Empty, new RewardMenuArgs(), tutorialLaunch: false);
        session.WaitForScene(StickerbookScene.Name, frameLimit: 1200);
        var note = session.WaitFor<GetMoreNote>(1200);
        session.StepSeconds(1f);
        var look = note.Transform.GetChild(0);
        Assert.Equal(0f, look.LocalScale.X);
        var heard = session.RecordVoice();

        // Game time since the scene opened, whether the show there is taken, and whether its phrase is
        // heard: the phrase (4.8 s) gives way while the voice still says the last one.
        (float At, bool Taken, bool Heard)[] shows = [(0f, true, true), (1f, false, false), (2.9f, false, false), (3.1f, true, false), (8.5f, true, true)];
        var start = session.Host.Time.Time;
        foreach (var (at, taken, spoken) in shows)
        {
            session.StepUntil(() => session.Host.Time.Time - start >= at, $"game time {at} s");
            var before = (note.Shown, heard.Count);
            note.Show();
            session.StepSeconds(0.35f);
            Assert.Equal(before.Shown + (taken ? 1 : 0), note.Shown);
            Assert.Equal(before.Count + (spoken ? 1 : 0), heard.Count);
            if (taken)
            {
                Assert.Equal(1f, look.LocalScale.X, 2);
            }
        }

        // Untouched, the note goes by itself within its 3 s.
        session.StepSeconds(3f);
        Assert.Equal(0f, look.LocalScale.X, 2);
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
