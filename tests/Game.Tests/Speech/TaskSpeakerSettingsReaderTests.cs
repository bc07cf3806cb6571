/*
 * Checks how speaker settings are read from JSON and how their clips are loaded. The reader and
 * the catalogue turn keys into addresses through a pattern and hand them to a clip loader, which
 * fills the clips in over later frames. The tests therefore step the stage before looking at
 * clips, then check the warnings and errors in the log.
 */
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using Tumbli.Engine.Core;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.Speech;

/// <summary>The speaker's settings read from the content data: clips come in as they load, and bad entries are said once.</summary>
public sealed class TaskSpeakerSettingsReaderTests : IDisposable
{
    private readonly VoiceStage _stage = new(voice => voice.Add("ru/praise.1").Add("ru/praise.2").Add("ru/leaving").Add("ru/task.tap"));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The key praise.9 has no clip but keeps its place as null, so the others do not shift. The
    /// start delay "soon" is not a number and falls back to 0.4, while the time-out 7 is taken from
    /// the data. Two bad entries, two warnings.
    /// </summary>
    [Fact]
    public void The_common_lines_arrive_in_their_order_and_a_key_without_a_clip_stays_silent()
    {
        var common = TaskSpeakerSettingsReader.ReadCommon(
            """{"_praiseClips":["praise.1","praise.9","praise.2"],"_hintClips":[],"_leavingClip":"leaving","_minigamesPraiseTimeout":7,"_minigamesPraiseStartDelay":"soon"}""",
            "Voice/ru/{0}",
            new ClipLoader(_stage.Content));
        _stage.Step(3);

        Assert.Equal(["Voice/ru/praise.1", null, "Voice/ru/praise.2"], common.PraiseClips.Select(c => c?.Name));
        Assert.Equal("Voice/ru/leaving", common.LeavingClip?.Name);
        Assert.Null(common.NoGiftsLeftClip);
        Assert.Equal((7f, 0.4f), (common.MinigamesPraiseTimeout, common.MinigamesPraiseStartDelay));
        Assert.Equal(2, _stage.Warnings.Count());
        Assert.False(_stage.Host.Log.HasErrors);
    }

    /// <summary>
    /// An unlisted scene still gets a settings object, with null clips. Asking for it twice must
    /// warn only once, and a listed scene returns the same object again.
    /// </summary>
    [Fact]
    public void A_scene_the_data_does_not_list_gets_no_lines_and_one_log_line()
    {
        var catalogue = new TaskSpeakerGameSettingsCatalogue("""{"TapObjects":{"_taskClip":"task.tap"}}""", "Voice/ru/{0}", new ClipLoader(_stage.Content));

        var tap = catalogue.Get("TapObjects");
        var other = catalogue.Get("Nowhere");
        catalogue.Get("Nowhere");
        _stage.Step(3);

        Assert.Same(tap, catalogue.Get("TapObjects"));
        Assert.Equal("Voice/ru/task.tap", tap.TaskClip?.Name);
        Assert.Null(tap.TaskEndClip);
        Assert.Null(other.TaskClip);
        Assert.Single(_stage.Warnings, w => w.Message.Contains("\"Nowhere\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Broken text must not throw: the caller gets settings with an empty praise list, not null.
    /// </summary>
    [Fact]
    public void Settings_that_are_not_json_are_one_error_and_every_line_stays_silent()
    {
        var common = TaskSpeakerSettingsReader.ReadCommon("{not json", "Voice/ru/{0}", new ClipLoader(_stage.Content));

        Assert.Empty(common.PraiseClips);
        Assert.Single(_stage.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Twenty requests for one address lead to twenty callbacks but a single fetch. The first frame
    /// takes LoadsPerFrame of them off the queue; the eight frames in all suffice only while that
    /// number is at least 3.
    /// </summary>
    [Fact]
    public void Clips_start_loading_a_few_a_frame_so_the_first_frame_is_not_held_up()
    {
        var clips = new ClipLoader(_stage.Content);
        var arrived = 0;
        for (var i = 0; i < 20; i++)
        {
            clips.Load("Voice/ru/leaving", _ => arrived++);
        }

        _stage.Step();
        Assert.Equal(20 - ClipLoader.LoadsPerFrame, clips.WaitingCount);
        _stage.Step(7);

        Assert.Equal(20, arrived);
        Assert.Equal(0, clips.WaitingCount);
        Assert.Equal(1, _stage.Voice.Fetches["Voice/ru/leaving"]);
    }
}
