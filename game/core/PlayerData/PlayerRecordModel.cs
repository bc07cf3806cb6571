using Galvor.Storage;
using Galvor.Storage.UserModel;
using Tumbli.Engine.Core;

namespace EduTumbli.PlayerData;

/// <summary>
/// A stored player record of the game. On top of the framework's model it keeps a stored text it
/// could not read, whatever the reason (no key deciphers it, it is cut, it is not this record's
/// JSON): the text is copied under the record's name with <see cref="UnreadSuffix"/> before
/// anything can overwrite it, so a parent's progress survives a broken or newer record and can be
/// recovered by hand. The game goes on with the defaults.
/// </summary>
public abstract class PlayerRecordModel<T> : GalvorUserModel<T>
    where T : class, new()
{
    public const string UnreadSuffix = ".unread";

    /// <summary>The name under which an unreadable stored text is kept.</summary>
    public string UnreadName => fileName + UnreadSuffix;

    protected sealed override void AfterLoad() => OnLoaded();

    /// <summary>
    /// Copies the text aside once: a copy that already holds the same text is left as it is, and a
    /// different text that does not load later is kept beside it (".unread.2", ...), so no copy
    /// overwrites another.
    /// </summary>
    protected sealed override void OnUnreadable(UnreadableRecordException e)
    {
        ArgumentNullException.ThrowIfNull(e);
        try
        {
            Log.Warning($"{e.Message}; its stored text is kept as \"{KeepAside()}\" and the game goes on with what it has.");
        }
        catch (Exception copy)
        {
            Log.Error($"{e.Message}; its stored text could not be kept aside ({copy.GetType().Name}: {copy.Message}) and the game goes on with what it has.");
        }
    }

    private string KeepAside()
    {
        var storage = GalvorStorage.defaultStorage;
        var text = storage.Read(fileName);
        var name = UnreadName;
        for (var n = 2; storage.Exists(name) && storage.Read(name) != text; n++)
        {
            name = $"{UnreadName}.{n}";
        }

        if (!storage.Exists(name))
        {
            storage.Write(name, text);
        }

        return name;
    }

    /// <summary>Runs after every load, also when nothing was stored; not after a load that failed.</summary>
    protected virtual void OnLoaded()
    {
    }
}
