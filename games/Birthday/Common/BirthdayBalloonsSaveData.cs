using System.Text.Json.Serialization;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Birthday;

/// <summary>One inflated balloon: its id (as the task sheet names it) and the colours it was shown in.</summary>
[Serializable]
public sealed class BirthdayBalloonsSaveData
{
    // Not readonly: the record reader fills stored fields in place.
#pragma warning disable IDE0044
    [JsonInclude]
    private string _balloonId = "";

    [JsonInclude]
    private BirthdaySavedColor _mainColor = new();

    [JsonInclude]
    private BirthdaySavedColor _flashColor = new();
#pragma warning restore IDE0044

    public BirthdayBalloonsSaveData()
    {
    }

    public BirthdayBalloonsSaveData(string balloonId, Color mainColor, Color flashColor)
    {
        _balloonId = balloonId ?? throw new ArgumentNullException(nameof(balloonId));
        _mainColor = new BirthdaySavedColor(mainColor);
        _flashColor = new BirthdaySavedColor(flashColor);
    }

    public string BalloonId => _balloonId;

    public Color MainColor => _mainColor.ToColor();

    public Color FlashColor => _flashColor.ToColor();
}
