using System.Text.Json.Serialization;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Birthday;

/// <summary>The three liquid colours of the last cocktail that was finished, bottom to top.</summary>
[Serializable]
public sealed class BirthdayCocktailData
{
    // Not readonly: the record reader fills stored fields in place.
#pragma warning disable IDE0044
    [JsonInclude]
    private BirthdaySavedColor _botColor = new();

    [JsonInclude]
    private BirthdaySavedColor _midColor = new();

    [JsonInclude]
    private BirthdaySavedColor _topColor = new();
#pragma warning restore IDE0044

    public BirthdayCocktailData()
    {
    }

    public BirthdayCocktailData(Color botColor, Color midColor, Color topColor)
    {
        _botColor = new BirthdaySavedColor(botColor);
        _midColor = new BirthdaySavedColor(midColor);
        _topColor = new BirthdaySavedColor(topColor);
    }

    /// <summary>The cocktail of a party before any was mixed, and the colour of a layer that was never filled.</summary>
    public static Color DefaultColor { get; } = new(1f, 0.85f, 0.45f, 1f);

    public static BirthdayCocktailData Default => new(DefaultColor, DefaultColor, DefaultColor);

    public Color BotColor => _botColor.ToColor();

    public Color MidColor => _midColor.ToColor();

    public Color TopColor => _topColor.ToColor();
}
