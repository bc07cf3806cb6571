using EduTumbli.EduGames.DragSymbol;
using Galvor.Audio;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Audio;
using Tumbli.TestKit.Games;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Voice;

/// <summary>
/// A letter of the other alphabet than the voice's, played through the kit with what the voice
/// channel plays recorded: the letter and its words are heard in their own language, the task
/// lines in the voice's.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ScriptVoicePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ru", "English", "B", "en")]
    [InlineData("en", "Russian", "Д", "ru")]
    public void DragSymbol_says_the_word_and_its_letters_in_their_own_language_and_the_task_in_the_voices(string voice, string alphabet, string letter, string own)
    {
        using var session = GameSession.Start(_folder.Path, voiceLanguage: voice);
        var heard = session.RecordVoice();
        var audio = session.Resolve<GalvorAudio>();
        var game = session.PlayLetterGame("DragSymbolCastle", alphabet, letter);

        var words = new List<string>();
        for (var round = 0; round < game.Rounds.Count; round++)
        {
            game.WaitForRound(round);
            words.Add(game.Rounds[round].Args.Task);
            var scenario = session.WaitFor<DragSymbolScenario>();
            session.StepUntil(() => scenario.GameActive, "the letters to become draggable");
            foreach (var place in scenario.InsertingPlaces)
            {
                // A letter gives way to a line that is still speaking; the child waits for the voice.
                var element = scenario.InsertingElements.First(e => !e.IsComplete && e.Task == place.Task && place.IsMatch(e));
                session.StepUntil(() => element.DraggableItem.IsEnabled && !audio.IsVoiceChannelBusy(), $"letter {element.Task} to be free to drag in silence");
                session.Drag(element.SceneObject, place.SceneObject);
            }
        }

        Assert.True(game.WaitForResult().Completed);
        var letters = words.SelectMany(DragSymbolScenario.Letters).Distinct();
        AssertHeard(
            session,
            heard,
            [.. words.Select(w => $"{own}/{Key(w)}"), .. letters.Select(l => session.LetterClip(own, l)), $"{voice}/task.dragsymbolcastle"],
            [$"{own}/task.dragsymbolcastle"]);
    }

    [Theory]
    [InlineData("ru", "English", "K", "en")]
    [InlineData("en", "Russian", "Ж", "ru")]
    public void TapFruits_says_the_letter_in_its_own_language_and_the_task_in_the_voices(string voice, string alphabet, string letter, string own)
    {
        using var session = GameSession.Start(_folder.Path, voiceLanguage: voice);
        var heard = session.RecordVoice();
        var game = session.PlayLetterGame("TapFruits", alphabet, letter);

        game.WaitForRound(0);
        var stage = new TapFruitsStage(session);
        stage.Attach();
        var count = stage.Scenario.FruitsLeft;
        for (var i = 0; i < count; i++)
        {
            stage.TapAFruit();
        }

        Assert.True(game.WaitForResult().Completed);
        AssertHeard(session, heard, [session.LetterClip(own, letter), $"{voice}/task.tapobjects", $"{voice}/end.tapobjects"], [$"{own}/task.tapobjects"]);
    }

    private static string Key(string text) => text.Trim().ToLowerInvariant();

    /// <summary>
    /// Each voice clip ("en/bee") at its address, as the game's content loader holds it: the clips the
    /// game loaded stay loaded, so the same address gives the very clip the game played.
    /// </summary>
    private static void AssertHeard(GameSession session, IReadOnlyList<AudioClip> heard, IEnumerable<string> wanted, IEnumerable<string> unwanted)
    {
        var names = string.Join(", ", heard.Select(c => c.Name));
        Assert.All(wanted, clip => Assert.True(session.VoiceClip(clip) is { } c && heard.Contains(c), $"{clip} was not heard; the voice played {names}"));
        Assert.All(unwanted, clip => Assert.False(session.VoiceClip(clip) is { } c && heard.Contains(c), $"{clip} was heard"));
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Message.Contains("has no voice clip", StringComparison.Ordinal));
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
