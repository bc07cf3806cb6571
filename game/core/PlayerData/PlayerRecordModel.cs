using Galvor.Storage;
using Galvor.Storage.UserModel;
using Tumbli.Engine.Core;

namespace EduTumbli.PlayerData;

/// <summary>
/// A stored player record of the game. On top of the framework's model it keeps a stored text it
/// could not read: the text is copied once under the record's name with <see cref="UnreadSuffix"/>
/// before anything can overwrite it, so a parent's progress survives a broken or newer record and
/// can be recovered by hand. The game goes on with the defaults.
/// </summary>
public abstract class PlayerRecordModel<T> : GalvorUserModel<T>
    where T : class, new()
{
    public const string UnreadSuffix = ".unread";

    private bool _afterLoadRan;

    /// <summary>The name under which an unreadable stored text is kept.</summary>
    public string UnreadName => fileName + UnreadSuffix;

    public override void Load()
    {
        _afterLoadRan = false;
        base.Load();
        if (_afterLoadRan)
        {
            return;
        }

        var storage = GalvorStorage.defaultStorage;
        if (storage.Exists(fileName) && !storage.Exists(UnreadName))
        {
            storage.Write(UnreadName, storage.Read(fileName));
            Log.Warning($"{fileName} could not be read; its stored text is kept as \"{UnreadName}\" and the game goes on with what it has.");
        }
    }

    protected sealed override void AfterLoad()
    {
        _afterLoadRan = true;
        OnLoaded();
    }

    /// <summary>Runs after every load, also when nothing was stored; not after a load that failed.</summary>
    protected virtual void OnLoaded()
    {
    }
}
