/*
 * Plays the hen scene and then the missing-letter scene in one session whose voice language
 * differs from that of the letter, recording the clips heard throughout. Recording has to begin
 * before the first scene so that both task lines are caught. Once both rounds are complete, the
 * expected clips are loaded by address through Clip and looked up in the record.
 */
using EduTumbli.EduGames.Eggs.EggsSymbol;
using EduTumbli.EduGames.Eggs.EggsSymbolWord;
using EduTumbli.PlayerData;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Audio;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Eggs;

/// <summary>A letter of the other alphabet than the voice's: its letter and word are heard in their own language, the task lines in the voice's.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EggsVoiceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ru", "K", "key", "en")]
    [InlineData("en", "Ш", "шар", "ru")]
    public void The_letter_and_the_word_are_said_in_their_own_language(string voice, string letter, string word, string own)
    {
        using var session = GameSession.Start(_folder.Path, voiceLanguage: voice);
        var heard = session.RecordVoice();
        var stage = new EggsStage(session);

        var hen = session.RunGameScene(EggsSymbolScene.Name, EggsStage.Args(letter, word));
        var scenario = stage.WaitForHen();
        // The loop runs over a copy, so the level may change its own list as eggs reach the hen.
        foreach (var egg in scenario.Level.CorrectEggsList.ToList())
        {
            stage.BringToHen(scenario, egg);
        }

        Assert.True(hen.WaitForResult().Completed);
        var slot = session.RunGameScene(EggsSymbolWordScene.Name, EggsStage.Args(letter, word));
        var missing = stage.WaitForWord();
        stage.IntoSlot(missing, EggsStage.Answer(missing, letter));
        Assert.True(slot.WaitForResult().Completed);

        // The setting decides which recording of the letter is expected: "K" gives "en/k" with
        // LetterSound on and "en/_k" with it off.
        var key = (session.Resolve<SettingsModel>().LetterSound ? "" : "_") + letter.ToLowerInvariant();
        Assert.Contains(Clip(session, $"{own}/{key}"), heard);
        Assert.Contains(Clip(session, $"{own}/{word}"), heard);
        Assert.Contains(Clip(session, $"{voice}/task.eggssymbol"), heard);
        Assert.Contains(Clip(session, $"{voice}/task.eggssymbolword"), heard);
        // The log is searched as well, since the clips found above would not reveal another line
        // that had no recording.
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Message.Contains("has no voice clip", StringComparison.Ordinal));
    }

    /// <summary>The clip at its voice address, as the game's loader holds it: the very clip the game played.</summary>
    private static AudioClip Clip(GameSession session, string clip)
    {
        // Loading is asynchronous and needs the session stepped to finish; a null result throws
        // with the clip's name instead of reaching the assertions.
        var handle = session.Resolve<ContentLoader>().LoadAssetAsync<AudioClip>($"{StandardContent.VoiceGroup}/{clip}");
        session.StepUntil(() => handle.IsDone, $"the clip {clip} to load");
        return handle.Result ?? throw new InvalidOperationException($"there is no clip {clip}");
    }
}
