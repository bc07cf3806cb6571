/*
 * Tests the speaker through a voice stage that records the names of played clips. A line starts
 * within the call when nothing holds it back, so many checks need no step; stepping lets a line
 * run out and its promise complete. A refused line returns a promise that is already complete,
 * which is how the tests tell refusal from waiting.
 */
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.Speech;

/// <summary>
/// The speaker's slot rules: the newest line cuts the one being said, optional lines give way to a
/// busy channel or the lock, hints and praise come in turn across games, and praise keeps its time-out.
/// </summary>
public sealed class TaskSpeakerTests : IDisposable
{
    /// <summary>
    /// Only this word has a clip; the tests use other words to reach the cases without one.
    /// </summary>
    private readonly VoiceStage _stage = new(voice => voice.Add("ru/кот"));
    private readonly TaskSpeakerGameSettings _game = new()
    {
        TaskClip = VoiceStage.Clip("task"),
        TaskEndClip = VoiceStage.Clip("end"),
        SpecialHintClip = VoiceStage.Clip("special"),
    };

    public TaskSpeakerTests()
    {
        _stage.Speaker.SetGameSettings(_game);
        _stage.Map.Load("кот");
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    private TaskSpeaker Speaker => _stage.Speaker;

    /// <summary>
    /// The cut word's promise completes within the SayTask call, before any frame, so code awaiting
    /// it is not left hanging.
    /// </summary>
    [Fact]
    public void The_newest_line_cuts_off_the_one_being_said_and_the_cut_line_ends()
    {
        var word = Speaker.SayWord("кот");
        _stage.Step(2);

        var task = Speaker.SayTask();

        Assert.True(word.GetAwaiter().IsCompleted);
        Assert.Equal(["Voice/ru/кот", "task"], _stage.Played);
        Assert.True(_stage.Audio.IsPlaying(_game.TaskClip));
        Assert.False(task.GetAwaiter().IsCompleted);
        _stage.Step(4);
        Assert.True(task.GetAwaiter().IsCompleted);
        Assert.False(_stage.Audio.IsVoiceChannelBusy());
    }

    [Fact]
    public void Optional_lines_give_way_to_a_line_being_said_and_to_the_lock()
    {
        Speaker.SayTask();

        var hint = Speaker.SaySpecialHint();
        Speaker.SayUnavailableGift();
        var letter = Speaker.SayLetter("м");

        Assert.True(hint.GetAwaiter().IsCompleted && letter.GetAwaiter().IsCompleted);
        Assert.Equal(["task"], _stage.Played);

        // Muting empties the channel, so that the lock alone stands in the way of the next lines.
        Speaker.Mute();
        _stage.Audio.SetVoiceChannelLocked(true);
        Speaker.SayUnavailableGift();
        Assert.True(Speaker.SaySpecialHint().GetAwaiter().IsCompleted);
        Assert.Equal(["task"], _stage.Played);

        // Muting also lets go of the lock: the gift line after it plays with no call to unlock,
        // and then keeps the special hint out.
        Speaker.Mute();
        _stage.Common.UnvailiableGiftClip = VoiceStage.Clip("gift");
        Speaker.SayUnavailableGift();
        Assert.True(Speaker.SaySpecialHint().GetAwaiter().IsCompleted);
        Assert.Equal(["task", "gift"], _stage.Played);
    }

    /// <summary>
    /// Four hints give A, B, C, A. New game settings do not reset the turn, so the fifth is B. The
    /// four frames between hints let the line being said end first.
    /// </summary>
    [Fact]
    public void Hints_come_in_turn_and_the_turn_goes_on_in_the_next_game()
    {
        _stage.Common.HintClips = [VoiceStage.Clip("A"), VoiceStage.Clip("B"), VoiceStage.Clip("C")];

        for (var i = 0; i < 4; i++)
        {
            Speaker.SayHint();
            _stage.Step(4);
        }

        Speaker.SetGameSettings(new TaskSpeakerGameSettings());
        Speaker.SayHint();

        Assert.Equal(["A", "B", "C", "A", "B"], _stage.Played);
    }

    /// <summary>
    /// Requests at 5 s and 15 s fall within the time-out and end at once. Refused requests use up
    /// no turn, so "great" still follows "good".
    /// </summary>
    [Fact]
    public void Praise_asked_by_a_game_waits_its_time_out_and_its_start_delay()
    {
        _stage.Common.PraiseClips = [VoiceStage.Clip("good"), VoiceStage.Clip("great")];

        _stage.StepTo(5f);
        var early = Speaker.SayMinigamePraise();
        Assert.True(early.GetAwaiter().IsCompleted);

        _stage.StepTo(12f);
        var praise = Speaker.SayMinigamePraise();
        // Even an undelayed request is refused while the first praise is only waiting out its
        // start delay.
        var during = Speaker.SayMinigamePraise(delayed: false);
        Assert.True(during.GetAwaiter().IsCompleted);
        // Three frames are still inside the start delay; the fourth brings the clip.
        _stage.Step(3);
        Assert.Empty(_stage.Played);
        _stage.Step();
        Assert.Equal(["good"], _stage.Played);
        _stage.Step(4);
        Assert.True(praise.GetAwaiter().IsCompleted);

        _stage.StepTo(15f);
        Assert.True(Speaker.SayMinigamePraise().GetAwaiter().IsCompleted);
        _stage.StepTo(22.25f);
        Speaker.SayMinigamePraise(delayed: false);
        Assert.Equal(["good", "great"], _stage.Played);
    }

    /// <summary>
    /// The capital letter finds the clip of the small one. With no task clip there is nothing to
    /// wait for, so the letter plays within the call.
    /// </summary>
    [Fact]
    public void The_letter_follows_the_task_and_comes_at_once_when_the_task_has_no_clip()
    {
        var line = Speaker.SayTaskWithLetter("М");
        Assert.Equal(["task"], _stage.Played);
        _stage.Step(4);
        Assert.Equal(["task", "м"], _stage.Played);
        _stage.Step(4);
        Assert.True(line.GetAwaiter().IsCompleted);

        _stage.Played.Clear();
        Speaker.SetGameSettings(new TaskSpeakerGameSettings());
        Speaker.SayTaskWithLetter("М");
        Assert.Equal(["м"], _stage.Played);
    }

    /// <summary>
    /// The missing word must neither fail the promise nor leave the channel busy after the task.
    /// </summary>
    [Fact]
    public void A_word_without_a_clip_leaves_only_the_task_and_the_line_ends_normally()
    {
        var line = Speaker.SayTaskWithWord("дом");
        _stage.Step(4);

        Assert.True(line.GetAwaiter().IsCompleted);
        Assert.Equal(["task"], _stage.Played);
        Assert.False(_stage.Audio.IsVoiceChannelBusy());
    }

    [Fact]
    public void Muting_stops_the_line_its_promise_ends_and_the_channel_is_free()
    {
        var task = Speaker.SayTask();

        Speaker.Mute();

        Assert.True(task.GetAwaiter().IsCompleted);
        Assert.False(_stage.Audio.IsPlaying(_game.TaskClip));
        Assert.False(_stage.Audio.IsVoiceChannelBusy());
    }

    /// <summary>
    /// Terminating from outside skips the rest of the line, so the word never follows, and the
    /// channel must be free one frame later.
    /// </summary>
    [Fact]
    public void A_terminated_locking_line_lets_go_of_the_lock()
    {
        var line = Speaker.SayTaskWithWord("кот");
        Assert.True(_stage.Audio.IsVoiceChannelBusy());

        line.Terminate();
        _stage.Step();

        Assert.False(_stage.Audio.IsVoiceChannelBusy());
        Assert.Equal(["task"], _stage.Played);
    }

    [Fact]
    public void A_game_line_before_the_game_gave_its_lines_is_logged_and_skipped()
    {
        // A fresh stage is needed because the constructor has already given the shared one its
        // game settings.
        using var stage = new VoiceStage();

        Promise[] lines = [stage.Speaker.SayTask(), stage.Speaker.SayFinishWithWord("кот"), stage.Speaker.SaySpecialHint()];

        Assert.All(lines, l => Assert.True(l.GetAwaiter().IsCompleted));
        // GetResult would rethrow a stored exception, so this proves the skipped lines ended
        // without one.
        Assert.All(lines, l => l.GetAwaiter().GetResult());
        Assert.Equal(3, stage.Warnings.Count());
        Assert.Empty(stage.Played);
    }

    /// <summary>
    /// The word "аа" has no clip of its own and is said with the clip of its letter. The last
    /// played clip is checked because a task or finish line may come before it; ten frames leave
    /// time for both.
    /// </summary>
    [Theory]
    [InlineData("SayWord")]
    [InlineData("SayTaskWithWord")]
    [InlineData("SayFinishWithWord")]
    public void A_word_of_one_repeated_letter_is_heard_in_every_word_line(string line)
    {
        var said = line switch
        {
            "SayWord" => Speaker.SayWord("аа"),
            "SayTaskWithWord" => Speaker.SayTaskWithWord("аа"),
            _ => Speaker.SayFinishWithWord("аа"),
        };
        _stage.Step(10);

        Assert.Equal("а", _stage.Played[^1]);
        Assert.True(said.GetAwaiter().IsCompleted);
        Assert.False(_stage.Audio.IsVoiceChannelBusy());
    }
}
