using Galvor.Audio;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.SymbolJourney;

/// <summary>A letter of the other alphabet than the voice's: the caught letters and the caught picture's word are heard in their own language, the task in the voice's.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SymbolJourneyVoiceTests : IDisposable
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
        var game = session.PlayLetterGame("SymbolJourneySpace", alphabet, letter);
        game.WaitForRound(0);
        var stage = new SymbolJourneyStage(session);
        stage.Attach();
        stage.WaitForPlay();
        // The wrong letter caught is the one the vehicle has just touched, still on its way out when it is told.
        var wrong = new List<string>();
        stage.Player.Vehicle!.OnIncorrectSymbolCollected += () => wrong.AddRange(stage.Factory.ActiveSymbols.Where(s => s.WasTouched && !s.IsCorrect && !s.IsImage).Select(s => s.Value!));
        stage.SteerUntil(() => stage.WrongCatches >= 1, wrongFirst: 1);
        stage.SteerUntil(() => stage.Factory.IsPaused);
        // The picture caught is the one the vehicle touched: a later picture may have come in meanwhile.
        var caught = stage.Factory.ActiveSymbols.First(s => s.IsImage && s.WasTouched).Value!;
        // The letter, a short pause and the word are said while the picture is shown.
        session.StepUntil(() => !stage.Factory.IsPaused, "the picture's showcase to end", 600);
        session.StepUntil(() => !audio.IsVoiceChannelBusy(), "the word to be said", 600);

        string[] wanted =
        [
            session.LetterClip(own, letter), session.LetterClip(own, wrong[0]), $"{own}/{caught.Trim().ToLowerInvariant()}", $"{voice}/task.symboljourney",
        ];
        var names = string.Join(", ", heard.Select(c => c.Name));
        Assert.NotEmpty(wrong);
        Assert.All(wanted, clip => Assert.True(session.VoiceClip(clip) is { } c && heard.Contains(c), $"{clip} was not heard; the voice played {names}"));
        Assert.False(session.VoiceClip($"{own}/task.symboljourney") is { } task && heard.Contains(task), "the task was said in the letter's language");
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Message.Contains("has no voice clip", StringComparison.Ordinal));
    }
}
