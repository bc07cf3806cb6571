/*
 * Checks the settings page against the real settings model and mixer of the stage, with fakes for
 * the services and hints. A tap on a switch changes the model, the model's change event counts as
 * a save, and the stage's listener passes the new value to the mixer, so one tap can be followed
 * through stored value, save count and level. A level of -80 is a silenced group and 0 one left at
 * full. Other tests cover the buttons that open flows, the closing of the page and the language
 * popup.
 */
using EduTumbli.MetaGame.Settings;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Audio;

namespace Tumbli.Game.Tests.MetaGame.Settings;

/// <summary>The parents' page: the switches show the stored settings, save only a real change and move the mixer; the buttons open their flows.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SettingsScreenTests : IDisposable
{
    private readonly ParentsStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Entering_shows_the_stored_switches_without_saving_and_places_the_marker_five_frames_later()
    {
        // Set directly on the stored data before the page opens, which raises no save, so the zero
        // below speaks for the page alone.
        var data = _stage.Settings.userData;
        (data.EnableSoundEffects, data.EnableMusic, data.LetterSound) = (true, false, false);
        // Pushed by hand so that a single frame passes before the first checks; the stage's Push
        // would step three.
        var screen = _stage.Navigation.PushScreenAsync<SettingsScreen>(false).GetAwaiter().GetResult();
        _stage.Step(1);

        Assert.Equal((true, false, false), (screen.SoundButton!.Value, screen.MusicButton!.Value, screen.SoundsToggle!.Value));
        Assert.Equal(0, _stage.Saves);
        Assert.Equal(["stop"], _stage.Hints.Calls);
        // The marker is not yet at the off position although the switch already reads off; it
        // moves after the delay.
        Assert.NotEqual(screen.SoundsToggleOff!.Position, screen.SoundsToggleState!.Position);

        _stage.Step(SettingsScreen.MarkerDelayFrames);
        Assert.Equal(screen.SoundsToggleOff!.Position, screen.SoundsToggleState!.Position);
    }

    [Theory]
    [InlineData("Sound", AudioMixer.FxGroupName)]
    [InlineData("Music", AudioMixer.MusicGroupName)]
    [InlineData("LetterSound", null)]
    public void Each_tap_on_a_switch_saves_the_new_value_once_and_the_mixer_follows(string name, string? group)
    {
        // The three switches start on, so the first tap turns the chosen one off and makes the
        // first save.
        var screen = _stage.Push<SettingsScreen>();
        var toggle = name switch
        {
            "Sound" => screen.SoundButton!,
            "Music" => screen.MusicButton!,
            _ => screen.SoundsToggle!,
        };
        // A local function, so each call reads the model afresh after the taps.
        bool Stored() => name switch
        {
            "Sound" => _stage.Settings.SoundEffects,
            "Music" => _stage.Settings.MusicEffects,
            _ => _stage.Settings.LetterSound,
        };

        _stage.Tap(toggle);
        Assert.Equal((false, false, 1), (Stored(), toggle.Value, _stage.Saves));
        if (group is not null)
        {
            Assert.Equal(-80f, _stage.Level(group));
        }

        // These two taps go on and off again: the value ends false, and three saves in total mean
        // one for each tap.
        _stage.Tap(toggle);
        _stage.Tap(toggle);
        Assert.Equal((false, 3), (Stored(), _stage.Saves));
        if (group is not null)
        {
            Assert.Equal(-80f, _stage.Level(group));
        }
    }

    [Fact]
    public void The_sound_switch_silences_voice_effects_and_interface_but_not_the_music()
    {
        var screen = _stage.Push<SettingsScreen>();

        _stage.Tap(screen.SoundButton!);

        // The one sound switch drives three mixer groups, while music has its own switch and keeps
        // its level.
        Assert.Equal((-80f, -80f, -80f, 0f), (_stage.Level(AudioMixer.VoiceGroupName), _stage.Level(AudioMixer.FxGroupName), _stage.Level(AudioMixer.UIGroupName), _stage.Level(AudioMixer.MusicGroupName)));
    }

    [Fact]
    public void The_letter_sound_marker_follows_the_switch()
    {
        var screen = _stage.Push<SettingsScreen>();
        // The marker is placed late on opening, so the delay has to pass before its position means
        // anything. After the tap below no such wait is needed.
        _stage.Step(SettingsScreen.MarkerDelayFrames);
        Assert.Equal(screen.SoundsToggleOn!.Position, screen.SoundsToggleState!.Position);

        _stage.Tap(screen.SoundsToggle!);

        Assert.Equal(screen.SoundsToggleOff!.Position, screen.SoundsToggleState!.Position);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("parent@example.org", 0)]
    public void The_account_button_signs_in_only_when_nobody_is(string email, int logins)
    {
        // Set before the page opens; an empty address means nobody is signed in.
        _stage.Services.Email = email;
        var screen = _stage.Push<SettingsScreen>();

        _stage.Tap(screen.AuthButton!);

        Assert.Equal(logins, _stage.Services.Logins);
    }

    [Fact]
    public void The_feedback_button_starts_the_app_services_flow_and_the_page_stays()
    {
        var screen = _stage.Push<SettingsScreen>();

        _stage.Tap(screen.FeedbackButton!);
        // Ends the flow before the checks, so the page is seen to survive its finish as well as
        // its start.
        _stage.Services.EndFeedback(Galvor.Bootstrap.FeedbackStatus.Success);
        _stage.Step(2);

        Assert.Equal(1, _stage.Services.Feedbacks);
        Assert.Same(screen, _stage.Top<SettingsScreen>());
    }

    [Fact]
    public void Closing_the_page_lets_the_hints_resume_and_its_switches_write_nothing_more()
    {
        var screen = _stage.Push<SettingsScreen>();
        // Kept from before the close so that the switch can still be changed once the page is
        // gone. That late change must not reach the settings, which would count as a save.
        var music = screen.MusicButton!;

        screen.Close(false);
        _stage.Step(3);
        music.Value = false;

        // Opening the page stops the hints and closing it starts them again.
        Assert.Equal(["stop", "play"], _stage.Hints.Calls);
        Assert.Equal(0, _stage.Saves);
    }

    [Fact]
    public void The_language_popup_opens_with_russian_chosen_only_logs_a_choice_and_covers_the_page()
    {
        var screen = _stage.Push<SettingsScreen>();
        _stage.Tap(screen.LanguageButton!);
        _stage.Step(3);
        var popup = Assert.IsType<LanguagePopup>(_stage.Top<LanguagePopup>());
        Assert.Equal((true, false), (popup.RuToggle!.Value, popup.EnToggle!.Value));

        _stage.Tap(popup.EnToggle!);
        // The tap goes to the place on the screen where the music switch is drawn, so the popup
        // above must catch it. The switch staying on shows that the page below gets no input.
        _stage.Tap(screen.MusicButton!);

        Assert.True(screen.MusicButton!.Value);
        Assert.Contains(_stage.Host.Log.Entries, e => e.Message == "Switch language to en");
        Assert.Equal((false, true), (popup.RuToggle!.Value, popup.EnToggle!.Value));
        // The choice moves the two toggles and writes a log line, but stores nothing.
        Assert.Equal(0, _stage.Saves);
    }
}
