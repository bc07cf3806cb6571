using System.Text.Json.Serialization;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// What the birthday scenes hand on to the party, stored as "BirthdayData": the last finished
/// cocktail (none until the first), the balloons of the last finished balloon game in the order they
/// were inflated, and the index that picks the party's variants.
/// </summary>
[Serializable]
public sealed class BirthdayData
{
    [JsonInclude]
    private BirthdayCocktailData? _cocktailData;

    [JsonInclude]
    private BirthdayBalloonsSaveData[]? _balloonsData;

    [JsonInclude]
    private int _celebrateIndex;

    /// <summary>None until a cocktail was finished.</summary>
    public BirthdayCocktailData? CocktailData => _cocktailData;

    /// <summary>None or empty until a balloon game was finished.</summary>
    public BirthdayBalloonsSaveData[]? BalloonsData => _balloonsData;

    public int CelebrateIndex => _celebrateIndex;

    public void SetCocktailData(BirthdayCocktailData? data) => _cocktailData = data;

    public void SetBalloonData(BirthdayBalloonsSaveData[]? data) => _balloonsData = data;

    public void SetCelebrateIndex(int index) => _celebrateIndex = index;
}
