using System.Text.Json.Serialization;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The theatre plays seen in the reward menu, stored as "TheatreUserData".</summary>
[Serializable]
public sealed class TheatreUserData
{
    [JsonInclude]
    private TheatreStatusData[] _theatres = [];

    public TheatreStatusData[] Theatres
    {
        get => _theatres;
        set => _theatres = value ?? [];
    }
}
