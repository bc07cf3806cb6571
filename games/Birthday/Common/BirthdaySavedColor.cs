using System.Text.Json.Serialization;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Birthday;

/// <summary>A colour as the birthday record stores it: an object of its four components r, g, b, a (0 to 1).</summary>
[Serializable]
public sealed class BirthdaySavedColor
{
    [JsonInclude]
    public float r;

    [JsonInclude]
    public float g;

    [JsonInclude]
    public float b;

    [JsonInclude]
    public float a;

    public BirthdaySavedColor()
    {
    }

    public BirthdaySavedColor(Color color) => (r, g, b, a) = (color.R, color.G, color.B, color.A);

    public Color ToColor() => new(r, g, b, a);
}
