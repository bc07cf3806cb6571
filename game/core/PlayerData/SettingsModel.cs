/*
 * Holds the settings switches and the first-start date, and tells subscribers of each save.
 * Property setters go through Change, which writes the field and calls Save; BeforeSave then fills
 * the date's text form and raises UserModelChanged, so handlers already see the new value. After a
 * load, OnLoaded turns that text back into the date.
 */
using System.Globalization;
using Tumbli.Engine.Core;

namespace EduTumbli.PlayerData;

/// <summary>The stored settings; every setter saves only when the value changes.</summary>
public sealed class SettingsModel : PlayerRecordModel<SettingsData>
{
    /// <summary>Raised just before every save of the settings.</summary>
    public event Action? UserModelChanged;

    public bool SoundEffects
    {
        get => userData.EnableSoundEffects;
        set => Change(ref userData.EnableSoundEffects, value);
    }

    public bool MusicEffects
    {
        get => userData.EnableMusic;
        set => Change(ref userData.EnableMusic, value);
    }

    public bool LetterSound
    {
        get => userData.LetterSound;
        set => Change(ref userData.LetterSound, value);
    }

    public DateTime FirstLaunchData
    {
        get => userData.InstallData;
        set => Change(ref userData.InstallData, value);
    }

    /// <summary>
    /// Saves on every call, even when the flag is already set, so UserModelChanged is raised again.
    /// </summary>
    public void RateUsProceed()
    {
        userData.RateUsProceed = true;
        Save();
    }

    public bool IsRateUsProceed() => userData.RateUsProceed;

    protected override void BeforeSave()
    {
        // MinValue means never set and is stored as empty text, which OnLoaded skips.
        userData.InstallDataText = userData.InstallData == DateTime.MinValue
            ? string.Empty
            : userData.InstallData.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture);
        UserModelChanged?.Invoke();
    }

    protected override void OnLoaded()
    {
        var text = userData.InstallDataText;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
        {
            userData.InstallData = date.ToUniversalTime();
        }
        else
        {
            Log.Warning($"{fileName}: the install date \"{text}\" is not a date; it counts as never set.");
        }
    }

    /// <summary>
    /// Takes the field by ref so the record holds the new value before Save runs; an equal value
    /// raises no event.
    /// </summary>
    private void Change<TValue>(ref TValue field, TValue value)
    {
        if (EqualityComparer<TValue>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Save();
    }
}
