using Tumbli.Engine.Audio;
using Tumbli.Engine.Injection;

namespace EduTumbli.PlayerData;

/// <summary>
/// Turns the sound switches into mixer levels: "Music" follows the music switch, "Voice", "Fx" and
/// "UI" the sound switch. It follows every save of the settings (the model raises its change
/// just before saving), so a value that was set without a change moves nothing.
/// </summary>
public sealed class SettingsChangedListener(SettingsModel settings, AudioMixer mixer) : ISettingsChangedListener, IInitializable
{
    public const float OnDecibels = 0f;
    public const float OffDecibels = -80f;

    private readonly SettingsModel _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly AudioMixer _mixer = mixer ?? throw new ArgumentNullException(nameof(mixer));

    public void Initialize()
    {
        _settings.UserModelChanged += OnSettingsChanged;
        OnSettingsChanged();
    }

    public void OnSettingsChanged()
    {
        var data = _settings.userData;
        _mixer.SetFloat(AudioMixer.MusicGroupName, Level(data.EnableMusic));
        _mixer.SetFloat(AudioMixer.VoiceGroupName, Level(data.EnableSoundEffects));
        _mixer.SetFloat(AudioMixer.FxGroupName, Level(data.EnableSoundEffects));
        _mixer.SetFloat(AudioMixer.UIGroupName, Level(data.EnableSoundEffects));
    }

    private static float Level(bool on) => on ? OnDecibels : OffDecibels;
}
