namespace EduTumbli.PlayerData;

/// <summary>The parents' settings and the first start, stored as "SettingsData".</summary>
[Serializable]
public sealed class SettingsData
{
    public bool EnableSoundEffects = true;
    public bool EnableMusic = true;
    public bool LetterSound = true;

    /// <summary>The moment of the first start (UTC); the record format does not write dates, see <see cref="InstallDataText"/>.</summary>
    public DateTime InstallData = DateTime.MinValue;

    /// <summary>
    /// <see cref="InstallData"/> as ISO-8601 text ("o"), written before every save and read back after
    /// every load, so that later starts keep the first date; empty while it was never set.
    /// </summary>
    public string InstallDataText = string.Empty;

    public bool RateUsProceed;
}
