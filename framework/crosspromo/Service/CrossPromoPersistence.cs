using System.Text.Json;
using System.Text.Json.Serialization;
using Galvor.Storage.Json;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>How many times the app has been launched, kept in the stored settings as {"_launchCounter": n}.</summary>
[Serializable]
public sealed class CrossPromoPersistence
{
    public const string PersistenceKey = "Galvor.Core.CrossPromo.CrossPromoPersistence";

    [JsonInclude]
    private int _launchCounter;

    public int LaunchCounter
    {
        get => _launchCounter;
        set => _launchCounter = value;
    }

    /// <summary>The stored counter; a missing one starts at 0, an unreadable one again at 0 with one line.</summary>
    public static CrossPromoPersistence Read(IStoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var text = settings.GetString(PersistenceKey);
        if (string.IsNullOrWhiteSpace(text))
        {
            return new CrossPromoPersistence();
        }

        try
        {
            return RecordJson.FromJson<CrossPromoPersistence>(text);
        }
        catch (JsonException e)
        {
            Log.Warning($"The cross-promotion's launch counter \"{PersistenceKey}\" does not read ({e.Message}); it starts again at 0.");
            return new CrossPromoPersistence();
        }
    }

    /// <summary>Writes and flushes at once; a failed write is logged and the count kept in memory.</summary>
    public void Save(IStoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        try
        {
            settings.SetString(PersistenceKey, RecordJson.ToJson(this));
            settings.Save();
        }
        catch (IOException e)
        {
            Log.Error("The cross-promotion's launch counter could not be stored: " + e.Message);
        }
    }
}
