using System.Text.Json;
using System.Text.Json.Nodes;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shadows.Configs;

/// <summary>The game's animals, found by id whatever the letter case and the blanks around it.</summary>
public sealed class ShadowsDatabase
{
    /// <summary>The data file of the animals, in the content's data folder.</summary>
    public const string Asset = "ShadowsDatabase";

    public IReadOnlyList<ShadowsItemData> AllItems { get; init; } = [];

    /// <summary>The first animal whose id, trimmed and in lower case, is <paramref name="id"/> trimmed and in lower case; none when there is none.</summary>
    public ShadowsItemData? GetItemById(string? id)
    {
        var key = Key(id);
        return AllItems.FirstOrDefault(i => Key(i.Id) == key);
    }

    /// <summary>A database of copies of the animals, for one scene to dress with its own pictures and clips.</summary>
    public ShadowsDatabase Fresh() => new()
    {
        AllItems = [.. AllItems.Select(i => new ShadowsItemData
        {
            Id = i.Id,
            AnimalPicture = i.AnimalPicture,
            SilhouettePicture = i.SilhouettePicture,
            VoiceWord = i.VoiceWord,
            AnimalOffset = i.AnimalOffset,
            AnimalScale = i.AnimalScale,
        })],
    };

    /// <summary>The animals of the content folder, their names in the voice's language ("ru", "en").</summary>
    public static ShadowsDatabase Load(string contentRoot, string language) => Read(ContentDataFile.Read(contentRoot, Asset), language);

    /// <summary>The animals of the data file's text; one that cannot be read leaves the game with none, said in one log line.</summary>
    public static ShadowsDatabase Read(string json, string language)
    {
        try
        {
            var items = JsonNode.Parse(json)?["AllItems"]?.AsArray() ?? [];
            return new ShadowsDatabase
            {
                AllItems = [.. items.Select(a => new ShadowsItemData
                {
                    Id = (string?)a!["Id"] ?? string.Empty,
                    AnimalPicture = (string?)a["AnimalSprite"] ?? string.Empty,
                    SilhouettePicture = (string?)a["SilhouetteSprite"] ?? string.Empty,
                    VoiceWord = a["VoiceSound"] is JsonObject words ? (string?)words[language] ?? string.Empty : (string?)a["VoiceSound"] ?? string.Empty,
                })],
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"Shadows: the animals' data could not be read ({e.Message}); no round can start.");
            return new ShadowsDatabase();
        }
    }

    private static string Key(string? id) => (id ?? string.Empty).Trim().ToLowerInvariant();
}
