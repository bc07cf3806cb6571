using System.Globalization;
using System.Text.Json;
using EduTumbli.EduGames.Birthday.Balloons;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Content;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// What the three party scenes share for the run: the mini-games document (its "BirthdayTask"
/// rows), the balloons and fruits of the content's "BirthdayItems", and the one birthday record.
/// </summary>
public sealed class BirthdayContent
{
    public const string ItemsAsset = "BirthdayItems";

    private static readonly string[] PictureFolders = ["other", "words"];

    public BirthdayContent(RawSheetDocumentReadonly sheets, IReadOnlyList<BirthdayBalloonData> balloons, IReadOnlyList<BirthdayFruit> fruits, BirthdaySave save)
    {
        Sheets = sheets ?? throw new ArgumentNullException(nameof(sheets));
        Balloons = balloons ?? throw new ArgumentNullException(nameof(balloons));
        Fruits = fruits ?? throw new ArgumentNullException(nameof(fruits));
        Save = save ?? throw new ArgumentNullException(nameof(save));
    }

    public RawSheetDocumentReadonly Sheets { get; }

    public IReadOnlyList<BirthdayBalloonData> Balloons { get; }

    public IReadOnlyList<BirthdayFruit> Fruits { get; }

    public BirthdaySave Save { get; }

    /// <summary>Reads the document and the items of the content folder; the record is made here and loads itself on first use.</summary>
    public static BirthdayContent Load(string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        var sheets = CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(contentRoot, "sheets"));
        using var items = JsonDocument.Parse(ContentDataFile.Read(contentRoot, ItemsAsset, "{}"));
        var balloons = new List<BirthdayBalloonData>();
        var fruits = new List<BirthdayFruit>();
        if (items.RootElement.TryGetProperty("balloons", out var b))
        {
            balloons.AddRange(b.EnumerateArray().Select(e => new BirthdayBalloonData(
                Text(e, "_correctBalloonId"), Address(contentRoot, Text(e, "_contourSprite")), Enum.Parse<AudioMapItem>(Text(e, "_audioMapItem")))));
        }

        if (items.RootElement.TryGetProperty("fruits", out var f))
        {
            fruits.AddRange(f.EnumerateArray().Select(e => new BirthdayFruit(
                Text(e, "_id"), Address(contentRoot, Text(e, "_sprite")), Hex(Text(e, "_color")), Enum.Parse<AudioMapItem>(Text(e, "_audioMapItem")))));
        }

        return new BirthdayContent(sheets, balloons, fruits, new BirthdaySave());
    }

    /// <summary>The colour of a "#RRGGBB" text.</summary>
    public static Color Hex(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var v = int.Parse(text.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f, 1f);
    }

    private static string Text(JsonElement e, string name) => e.GetProperty(name).GetString() ?? "";

    /// <summary>A picture of the items is one of the other pictures or a word picture.</summary>
    private static string Address(string contentRoot, string key)
    {
        foreach (var folder in PictureFolders)
        {
            if (File.Exists(Path.Combine(contentRoot, "pictures", folder, key + ".svg")))
            {
                return $"Pictures/{folder}/{key}";
            }
        }

        return "Pictures/other/" + key;
    }
}
