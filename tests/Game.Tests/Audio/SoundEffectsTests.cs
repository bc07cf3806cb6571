/*
 * Checks which clips reach the PlayAudio event, and on which mixer group, when sounds are asked
 * for through the effects service, the popup components or a scene's own effects. The constructor
 * installs audio and content, loads the effects configuration from a catalogue of three addresses
 * and steps the host before it builds the service. Each test then makes its requests and reads the
 * shared _played list, which keeps clips in the order they were played.
 */
using EduTumbli.GameCore.Content;
using EduTumbli.MetaGame.Audio;
using EduTumbli.MetaGame.Audio.SceneAudio;
using Galvor.Audio;
using Galvor.Content;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.Audio;

/// <summary>The interface sounds, the popup sound components and a scene's named, repeated effects.</summary>
public sealed class SoundEffectsTests : IDisposable
{
    private const float Dt = 0.25f;

    private readonly EngineHost _host = new();
    private readonly ClipCatalogue _sounds = new ClipCatalogue("Sounds").Add("success").Add("popup_show").Add("popup_hide");
    private readonly Container _container = new();
    private readonly GalvorAudio _audio;
    private readonly List<(string Clip, AudioMixerGroup? Output)> _played = [];
    private readonly AudioFxService _fx;

    public SoundEffectsTests()
    {
        var mixer = AudioSystem.Install(_host, new NullAudioDevice()).Mixer;
        _audio = _host.CreateObject("Audio").AddComponent<GalvorAudio>();
        (_audio.Voice, _audio.Fx, _audio.UI) = (mixer.Voice, mixer.Fx, mixer.UI);
        // Listening to the event means that a request which plays nothing leaves no entry, and
        // that is how a missing sound is seen to be silent.
        _audio.PlayAudio += e => _played.Add((e.Clip!.Name, e.Output));
        var config = AudioFxConfig.Load(new ClipLoader(ContentLoader.Install(_host, _sounds)));
        // Content loads over frames, so these steps come before any test asks for a sound.
        _host.RunFrames(3, Dt);
        _fx = new AudioFxService(config, _audio);
        _container.BindInstance(_fx);
        _container.BindInstance(_audio);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Interface_sounds_play_on_the_effects_channel_over_each_other_and_missing_ones_are_silent()
    {
        _fx.PlaySuccess();
        _fx.PlaySuccess();
        _fx.PlayFail();
        _fx.PlayGetReward();
        _fx.PlayStarAppear();

        Assert.Equal([("Sounds/success", _audio.Fx), ("Sounds/success", _audio.Fx)], _played);
        // The three absent clips share one warning that lists their addresses, rather than one
        // warning for each play.
        var absent = Assert.Single(_host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("\"Sounds/fail\", \"Sounds/get_reward\", \"Sounds/star_appear\"", absent.Message, StringComparison.Ordinal);
        Assert.False(_host.Log.HasErrors);
    }

    [Fact]
    public void A_popup_sound_plays_every_time_its_object_becomes_active()
    {
        var popup = _host.CreateObject("Popup");
        // The popup is switched off before its component is added, so only the two later
        // activations sound. "Closing" is active already, so its sound comes first in the expected
        // list.
        popup.SetActive(false);
        _container.InstantiateComponent<FxInvokerPopupShow>(popup);
        _container.InstantiateComponent<FxInvokerPopupHide>(_host.CreateObject("Closing"));

        popup.SetActive(true);
        popup.SetActive(false);
        popup.SetActive(true);

        Assert.Equal(["Sounds/popup_hide", "Sounds/popup_show", "Sounds/popup_show"], _played.Select(p => p.Clip));
    }

    [Fact]
    public void A_new_repeat_of_one_form_ends_the_one_before_and_the_random_form_runs_beside_it()
    {
        var scene = _container.InstantiateComponent<SceneAudioFxService>(_host.CreateObject("Scene"));
        scene.AudioConfig.Audios.AddRange([Entry("bird"), Entry("wind"), Entry("drop")]);

        scene.PlaySound("bird");
        scene.PlaySound("nothing");
        scene.PlayWithDelay("bird", 2f);
        scene.PlayWithDelay("wind", 3f);
        // Equal bounds leave the random delay no spread: a drop falls every second and the six
        // seconds hold exactly six.
        scene.PlayWithDelay("drop", 1f, 1f);
        _host.RunFrames(24, Dt);

        // Six seconds: the bird's 2 s repeat was ended by the wind's 3 s one; the 1 s drops ran beside it.
        var counts = _played.GroupBy(p => p.Clip).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<string, int> { ["bird"] = 1, ["wind"] = 2, ["drop"] = 6 }, counts);
        // The single bird comes from PlaySound, which plays at once. Its repeat was not due until
        // 2 s and had already been replaced by the wind's.
        Assert.Equal("bird", _played[0].Clip);
    }

    private static SceneAudio Entry(string name) => new(name, new AudioInfo(VoiceStage.Clip(name, 0.1f)));
}
