/*
 * Plays one round of the summer game with the voice in one language and the letter from the other
 * alphabet, recording the voice clips from before the game starts. The test taps a wrong card,
 * then the right one, waiting for the voice channel to fall quiet before each tap, and compares
 * the recording with the expected clips once the end scene has played.
 */
using Galvor.Audio;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TouchSymbol;

/// <summary>A letter of the other alphabet than the voice's: the cards' letters and the picture's word are heard in their own language, the task in the voice's.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TouchSymbolVoiceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ru", "English", "B", "en")]
    [InlineData("en", "Russian", "Д", "ru")]
    public void The_letters_and_the_word_are_said_in_their_own_language_and_the_task_in_the_voices(string voice, string alphabet, string letter, string own)
    {
        using var session = GameSession.Start(_folder.Path, voiceLanguage: voice);
        var heard = session.RecordVoice();
        var audio = session.Resolve<GalvorAudio>();
        var game = session.PlayLetterGame("TouchSymbolSummer", alphabet, letter);
        game.WaitForRound(0);
        var stage = new TouchSymbolStage(session);
        stage.Attach();
        stage.WaitForTheCards();
        var cards = stage.Scenario.Intro.GetActiveSymbols();
        var wrong = cards.First(c => !c.IsCorrect);
        session.StepUntil(() => !audio.IsVoiceChannelBusy(), "the task to be said");
        stage.Tap(wrong);
        // The letter may not have started in the frame of the tap, and the channel would then look
        // free at once. This pause lets it begin before the next wait checks for its end.
        session.StepSeconds(0.4f);
        session.StepUntil(() => !audio.IsVoiceChannelBusy(), "the wrong card's letter to be said");
        stage.Tap(cards.Single(c => c.IsCorrect));
        var word = stage.Scenario.ImageWord.Name;
        session.StepUntil(() => stage.Scenario.End.Played, "the end scene to play", 900);
        session.StepSeconds(3f);

        // With a Russian voice and "B", both letters and the word are wanted from "en" and the
        // task from "ru".
        string[] wanted = [session.LetterClip(own, letter), session.LetterClip(own, wrong.Literal), $"{own}/{word.Trim().ToLowerInvariant()}", $"{voice}/task.touchsymbol"];
        var names = string.Join(", ", heard.Select(c => c.Name));
        // A clip that does not exist fails here just like one that was not played, and the message
        // lists what was heard.
        Assert.All(wanted, clip => Assert.True(session.VoiceClip(clip) is { } c && heard.Contains(c), $"{clip} was not heard; the voice played {names}"));
        // Here a missing clip is fine: the check fails only if the task exists in the letter's
        // language and was played.
        Assert.False(session.VoiceClip($"{own}/task.touchsymbol") is { } task && heard.Contains(task), "the task was said in the letter's language");
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Message.Contains("has no voice clip", StringComparison.Ordinal));
    }
}
