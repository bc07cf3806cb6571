/*
 * Plays the forest run with a voice of one language and a letter of the other, then checks which
 * language each spoken clip came from. The recorder is set up before the letter game is started,
 * because the checks look back over the clips heard from the intro until three seconds into the
 * run.
 */
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.JumpingRunner;

/// <summary>A letter of the other alphabet than the voice's: the intro's letter and word are heard in their own language, the task in the voice's.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class JumpingRunnerVoiceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ru", "English", "B", "en")]
    [InlineData("en", "Russian", "Д", "ru")]
    public void The_letter_and_the_word_are_said_in_their_own_language_and_the_task_in_the_voices(string voice, string alphabet, string letter, string own)
    {
        using var session = GameSession.Start(_folder.Path, voiceLanguage: voice);
        var heard = session.RecordVoice();
        var game = session.PlayLetterGame("JumpingRunnerForest", alphabet, letter);
        game.WaitForRound(0);
        var stage = new JumpingRunnerStage(session);
        stage.Attach();
        stage.WaitForTheRun();
        session.StepSeconds(3f);
        var word = stage.Scenario.Content!.Word;

        // For the row with voice ru and letter B, this wants the English clip of the letter, "en/"
        // plus the trimmed, lower-cased word, and "ru/task.jumpingrunner".
        string[] wanted = [session.LetterClip(own, letter), $"{own}/{word.Trim().ToLowerInvariant()}", $"{voice}/task.jumpingrunner"];
        var names = string.Join(", ", heard.Select(c => c.Name));
        Assert.All(wanted, clip => Assert.True(session.VoiceClip(clip) is { } c && heard.Contains(c), $"{clip} was not heard; the voice played {names}"));
        // The pattern fails on null, so a task clip that does not exist in the letter's language
        // passes too; only one that exists and was heard fails.
        Assert.False(session.VoiceClip($"{own}/task.jumpingrunner") is { } task && heard.Contains(task), "the task was said in the letter's language");
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Message.Contains("has no voice clip", StringComparison.Ordinal));
    }
}
