/*
 * Plays the game from choosing an animal through three word rounds, with the voice set to one
 * language and the letter taken from the other alphabet. The voice is recorded from before the
 * game starts, so no early line is missed, and each round's word is noted as it comes up. At round
 * 4 the expected clip names are built from those words, the letter and two task lines, then each
 * is loaded and looked for in the recording.
 */
using EduTumbli.EduGames.MissingSymbol;
using EduTumbli.PlayerData;
using Galvor.Audio;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Audio;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>A letter of the other alphabet than the voice's: its words and the letter are heard in their own language, the game's lines in the voice's.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MissingSymbolVoiceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ru", "English", "B", "en")]
    [InlineData("en", "Russian", "Ж", "ru")]
    public void The_words_and_the_letter_are_heard_in_their_own_language_and_the_lines_in_the_voices(string voice, string alphabet, string letter, string own)
    {
        using var session = GameSession.Start(_folder.Path, voiceLanguage: voice);
        var heard = session.RecordVoice();
        var audio = session.Resolve<GalvorAudio>();
        var player = new MissingSymbolPlayer(session);
        var game = session.PlayLetterGame(MissingSymbolGame.Id, alphabet, letter);
        game.WaitForRound(0);
        player.Choose(AnimalName.DOG);
        var words = new List<string>();
        for (var round = 1; round <= 3; round++)
        {
            game.WaitForRound(round);
            var word = player.WaitForWord();
            words.Add(word.Word);
            // The letter is dropped only once the voice channel is idle, so the drop cannot cut
            // the task line short.
            session.StepUntil(() => !audio.IsVoiceChannelBusy(), "the task to be said");
            player.DropOnGap(word, player.Right(word));
        }

        // The bath says nothing: the last word's ending is the game's last line.
        game.WaitForRound(4);

        // With LetterSound off the clip's name takes an underscore in front: "Ж" is looked for as
        // "ru/ж" when the setting is on and as "ru/_ж" when it is off.
        var letterKey = (session.Resolve<SettingsModel>().LetterSound ? "" : "_") + letter.ToLowerInvariant();
        var wanted = words.Select(w => $"{own}/{w}").Append($"{own}/{letterKey}").Append($"{voice}/task.missingsymbolchoose").Append($"{voice}/task.missingsymbolword");
        var clips = heard.ToHashSet();
        var loader = session.Resolve<ContentLoader>();
        foreach (var clip in wanted)
        {
            var handle = loader.LoadAssetAsync<AudioClip>($"{StandardContent.VoiceGroup}/{clip}");
            session.StepUntil(() => handle.IsDone, $"the clip {clip} to load");
            // The loaded clip itself must be among the heard ones, names serving only the message;
            // a load that ends in null fails too.
            Assert.True(handle.Result is { } c && clips.Contains(c), $"{clip} was not heard; heard {string.Join(", ", heard.Select(h => h.Name))}");
        }

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
