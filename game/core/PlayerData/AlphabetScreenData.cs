namespace EduTumbli.PlayerData;

/// <summary>The alphabet screen of one language.</summary>
[Serializable]
public sealed class AlphabetScreenData
{
    public string Language = string.Empty;
    public int ScrollPosition;
}
